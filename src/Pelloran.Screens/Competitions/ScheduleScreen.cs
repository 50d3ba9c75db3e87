using System.Windows.Input;
using Avalonia.Controls;
using Avalonia.VisualTree;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>One match of a club's season, as that club sees it.</summary>
public sealed class ScheduleRow(ClubScheduleInfo match)
{
    public ClubScheduleInfo Match => match;

    public string Date => Helpers.FormatShortDateForVersion(match.Date);

    public string Score => ScoreTexts.Score(match.Fixture);

    public string ShootOut => ScoreTexts.ShootOut(match.Fixture);

    /// <summary>A shoot-out decides it too.</summary>
    public Rgba ResultColour => (GoalsOf(match.ClubID) - GoalsOf(match.OpponentID)) switch
    {
        > 0 => COLOUR_GREEN,
        < 0 => COLOUR_RED,
        _ => COLOUR_BLUE,
    };

    public bool HasCompetitionPage => CompetitionPage is not null;

    public ICommand OpenCompetitionCommand => field ??= new RelayCommand(() =>
    {
        if (CompetitionPage is var (screenID, options))
            UI.Instance.ChangeScreen(screenID, options);
    });

    public ICommand OpenReportCommand => field ??= new RelayCommand(() => UI.Instance.ShowMatchReport(match.Fixture));

    (int ScreenID, ScreenStackOpts Options)? CompetitionPage => match.CompetitionType switch
    {
        CONST_COMPETITION_TYPE_LEAGUE => (LEAGUE_TABLES_SCREEN, new LeagueScreenStackOpts(match.CompetitionID)),
        CONST_COMPETITION_TYPE_CONTINENTAL => (CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(match.CompetitionID)),
        CONST_COMPETITION_TYPE_CUP when Cup.GetCupFromCompID(match.CompetitionID) is { } cup => (CUP_SCREEN, new CupScreenStackOpts(cup)),
        _ => null,
    };

    int GoalsOf(int clubID) => match.Fixture.ActualScore(match.Fixture.SideOf(clubID));
}

public sealed class ScheduleList : ViewModel
{
    readonly List<ClubScheduleInfo> matches;
    readonly List<ShownMatch> shown;
    readonly string language = Translation.CustomerLang;

    public ScheduleList(int clubID)
    {
        ClubID = clubID;
        matches = Club.GetSchedule(clubID);
        shown = matches.ConvertAll(ShownMatch.Of);
        Rows = matches.ConvertAll(match => new ScheduleRow(match));
    }

    public int ClubID { get; }

    public IReadOnlyList<ScheduleRow> Rows { get; }

    /// <summary>Whether the club's season reads as these rows show it: the same matches, opponents and results, in the same language.</summary>
    public bool Shows(int clubID, List<ClubScheduleInfo> season) =>
        clubID == ClubID && language == Translation.CustomerLang && season.Count == matches.Count
        && season.Select(ShownMatch.Of).SequenceEqual(shown);

    /// <summary>What a row shows of a match, its fixture being changed in place once it is drawn or played.</summary>
    readonly record struct ShownMatch(ClubScheduleInfo Match, int Opponent, bool Played, string Score, string ShootOut)
    {
        public static ShownMatch Of(ClubScheduleInfo match) =>
            new(match, match.OpponentID, match.Played, ScoreTexts.Score(match.Fixture), ScoreTexts.ShootOut(match.Fixture));
    }
}

/// <summary>The whole season of the user's club, or of another.</summary>
public sealed class ScheduleScreen : Screen
{
    public ScheduleList? List { get; private set; }

    /// <summary>The list has been drawn for a visit, and shows from its top.</summary>
    public event Action? Drawn;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        // Back finds the user's own schedule as he left it.
        if (UI.Instance.backBtnPressed && screenID == SCHEDULE_SCREEN && List is not null)
            return;

        // A season that reads as it did keeps its rows, and the table the cells that show them.
        var clubID = (screenID == UNMANAGED_SCHEDULE_SCREEN ? (options as ClubScreenStackOpts)?.clubID : null) ?? Game.GetCurrentUserClubID();
        if (List?.Shows(clubID, Club.GetSchedule(clubID)) != true)
            List = new(clubID);
        Redraw();
        Drawn?.Invoke();
    }
}

public sealed partial class ScheduleListView : UserControl
{
    public ScheduleListView() => InitializeComponent();
}

public sealed partial class ScheduleView : UserControl
{
    ScheduleScreen? shown;

    public ScheduleView() => InitializeComponent();

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        shown?.Drawn -= ToTop;
        shown = DataContext as ScheduleScreen;
        shown?.Drawn += ToTop;
    }

    void ToTop()
    {
        foreach (var scroller in this.GetVisualDescendants().OfType<ScrollViewer>())
            scroller.Offset = default;
    }
}
