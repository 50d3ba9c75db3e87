using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;

namespace Pelloran.Ui;

/// <summary>
/// A match in a list: the clubs, as links, either side of the kick-off time or of the score, which opens the report. Below it stands what
/// else decides a tie. The user's own match stands out.
/// </summary>
public sealed class FixtureRow : Border
{
    public static readonly StyledProperty<Fixture?> FixtureProperty = AvaloniaProperty.Register<FixtureRow, Fixture?>(nameof(Fixture));
    public static readonly StyledProperty<TieLines> TiesProperty = AvaloniaProperty.Register<FixtureRow, TieLines>(nameof(Ties));

    readonly ClubLink home = new() { PictureSide = Dock.Right, HorizontalAlignment = HorizontalAlignment.Right };
    readonly ClubLink away = new() { [Grid.ColumnProperty] = 2 };
    readonly Pill score = new() { MinWidth = 56 };
    readonly Button report = new() { Name = "Score", Classes = { "link" }, [Grid.ColumnProperty] = 1 };
    readonly TextBlock tie =
        new() { Classes = { "small", "muted" }, Margin = new(0, 0, 0, 6), HorizontalAlignment = HorizontalAlignment.Center };

    public FixtureRow()
    {
        (Padding, CornerRadius) = (new(8, 0), new(6));
        home.NoClubText = away.NoClubText = Translation.GetText("fixture-club-undecided");
        report.Content = score;
        report.Click += (_, _) => OpenReport();
        var line = new Grid { MinHeight = 32, ColumnDefinitions = new("*,Auto,*"), ColumnSpacing = 12, Children = { home, report, away } };
        Child = new StackPanel { VerticalAlignment = VerticalAlignment.Center, Children = { line, tie } };
    }

    public Fixture? Fixture { get => GetValue(FixtureProperty); set => SetValue(FixtureProperty, value); }

    /// <summary>What the list that holds the row tells under a match.</summary>
    public TieLines Ties { get => GetValue(TiesProperty); set => SetValue(TiesProperty, value); }

    /// <summary>Off for a list in which every match is the user's.</summary>
    public bool MarksOwnMatch { get; set; } = true;

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Draw();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == FixtureProperty || change.Property == TiesProperty)
            Draw();
    }

    void OpenReport()
    {
        if (Fixture is { } match)
            UI.Instance.ShowMatchReport(match);
    }

    void Draw()
    {
        if (Fixture is not { } match)
            return;

        (home.Id, away.Id) = (match.homeClubId, match.awayClubId);
        score.Text = match.isPlayed ? ScoreTexts.Score(match) : match.Time.ToString("HH:mm", CultureInfo.GetCultureInfo(Helpers.GetLocale()));
        score.Background = match.isPlayed ? Palette.Line : Palette.Raised;
        report.IsHitTestVisible = report.Focusable = match.isPlayed;
        ToolTip.SetTip(report, match.isPlayed ? Translation.GetText("MatchReport") : null);
        tie.Text = ScoreTexts.TieInList(match, Ties);
        tie.IsVisible = tie.Text != "";
        Background = MarksOwnMatch && match.UserSide is not null ? Palette.AccentWash : null;
    }
}
