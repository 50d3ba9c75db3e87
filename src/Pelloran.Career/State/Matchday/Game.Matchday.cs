namespace Pelloran.Career;

// The state of the match-day flow.
public sealed partial class Game
{
    /// <summary>Where the flow stands; 0 when no match day is running.</summary>
    public int g_matchday_flowpos;

    /// <summary>The user's match of the running match day, or null when his club does not play.</summary>
    public Fixture? g_matchday_nextfix;

    /// <summary>The generator's state at kick-off: the match seed, and the state that is put back afterwards.</summary>
    public int g_matchday_saveseed;

    /// <summary>The kick-off time handed to the engine.</summary>
    public DateTime g_fixtureTime;

    public bool g_bringUpToDate;
    public bool g_loadingSaveGame;

    /// <summary>The engine's input, rebuilt for each of the user's matches.</summary>
    public SeFixtureInfo g_fixInfo = new();

    /// <summary>The sides of the match being prepared: home, then away.</summary>
    public Team[] g_tm = [new(), new()];

    /// <summary>The quick result's tallies for each side, reused by every match.</summary>
    public EngineQuick_TmStats[] g_eq_tmstats = [new(), new()];

    /// <summary>The goals and red cards of the day's other matches, for the ticker.</summary>
    public List<LiveScoresOutput> g_LiveScores = [];

    /// <summary>The day's other matches.</summary>
    public List<LiveScoresOutput> g_allGames = [];

    public List<LiveTableOutput> g_LiveTable = [];

    /// <summary>Set from entering the match viewer until the career has resumed.</summary>
    public bool ReturningFromMatchday;

    /// <summary>The user chose not to watch.</summary>
    public bool SkipMatch;

    public MatchdayBoost? matchdayBoost;

    /// <summary>The user has come to the match report from the viewer.</summary>
    public bool matchReportVisible;
}
