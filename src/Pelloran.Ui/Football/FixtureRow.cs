using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;

namespace Pelloran.Ui;

/// <summary>A match in a list: the clubs, as links, either side of the score or the kick-off time. The user's own match stands out.</summary>
public sealed class FixtureRow : Border
{
    public static readonly StyledProperty<Fixture?> FixtureProperty = AvaloniaProperty.Register<FixtureRow, Fixture?>(nameof(Fixture));

    readonly ClubLink home = new() { PictureSide = Dock.Right, HorizontalAlignment = HorizontalAlignment.Right };
    readonly ClubLink away = new() { [Grid.ColumnProperty] = 2 };
    readonly Pill score = new() { MinWidth = 56 };
    readonly TextBlock penalties = new() { Classes = { "small", "muted" }, HorizontalAlignment = HorizontalAlignment.Center };

    public FixtureRow()
    {
        (MinHeight, Padding, CornerRadius) = (32, new(8, 0), new(6));
        var middle = new StackPanel { VerticalAlignment = VerticalAlignment.Center, [Grid.ColumnProperty] = 1, Children = { score, penalties } };
        Child = new Grid { ColumnDefinitions = new("*,Auto,*"), ColumnSpacing = 12, Children = { home, middle, away } };
    }

    public Fixture? Fixture { get => GetValue(FixtureProperty); set => SetValue(FixtureProperty, value); }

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
        if (change.Property == FixtureProperty)
            Draw();
    }

    void Draw()
    {
        if (Fixture is not { } match)
            return;

        (home.Id, away.Id) = (match.homeClubId, match.awayClubId);
        score.Text = match.isPlayed ? $"{match.homeScore} – {match.awayScore}" : match.Time.ToString("HH:mm", CultureInfo.InvariantCulture);
        score.Background = match.isPlayed ? Palette.Line : Palette.Raised;
        penalties.IsVisible = match.isPlayed && (match.homePenalties > 0 || match.awayPenalties > 0);
        penalties.Text = Translation.GetText("fixture-row-penalties", ("home", match.homePenalties), ("away", match.awayPenalties));
        Background = MarksOwnMatch && match.IsForClub(Game.GetCurrentUserClubID()) ? Palette.AccentWash : null;
    }
}
