namespace Pelloran.Career;

/// <summary>One career: its clock, the user's club and the whole world. The rules reach it through <see cref="instance"/>.</summary>
/// <remarks>Throughout the career's records, <see cref="DateTime.MinValue"/> means "no date" and an id of 0 "nobody".</remarks>
public sealed partial class Game(CareerPorts ports)
{
    /// <summary>The open career, or null when there is none.</summary>
    public static Game? Current { get; private set; }

    /// <summary>The open career.</summary>
    /// <exception cref="InvalidOperationException">No career is open.</exception>
    public static Game instance => Current ?? throw new InvalidOperationException("No career is open.");

    /// <summary>Makes <paramref name="game"/> the career that the rules work on, in place of any other.</summary>
    public static Game Open(Game game) => Current = game;

    /// <summary>Drops the open career, and with it everything that the rules remembered.</summary>
    public static void Close() => Current = null;

    /// <summary>The career's own console log, for what only a developer reading the log needs. It writes nothing unless the build
    /// switches it on.</summary>
    public static void LogConsole(string message)
    {
        if (Constants.LOGGING_ENABLED)
            Log.Info(message);
    }

    /// <summary>The career's ways out to the screens, the disk and the account.</summary>
    public CareerPorts Ports { get; } = ports;

    /// <summary>The career's clock, always on a whole hour.</summary>
    public DateTime CurrentDate;

    /// <summary>14:00 on the day before the first season starts.</summary>
    public DateTime StartDate;

    /// <summary>While set, the day loop runs its steps without moving the clock. The match-day flow holds it.</summary>
    public bool timeLocked;

    /// <summary>The career seed, 0 to 999. Results that must repeat are drawn under a seed derived from it.</summary>
    public int Seed;

    /// <summary>The career's generator. Its running state is not saved.</summary>
    public readonly RNG Random = new();

    /// <summary>The user's club. Its club id is 0 before a career starts and while he is out of work.</summary>
    public ManagedClub managedClub = new();

    public ManagerProfile ManagedProfile = new();
    public JobApplicationManager jobApplicationManager = new();

    /// <summary>The association of the club picked at the start.</summary>
    public int ManagedCountry;

    public int g_startClubID;

    /// <summary>The squad rating of the picked club at the start.</summary>
    public int g_clubRating;

    /// <summary>The associations whose leagues are played. All start their seasons in the same month.</summary>
    public List<int> ChosenCountries = [];

    /// <summary>When the last weekly balance sheet was drawn up.</summary>
    public DateTime BalanceSheetTime;

    public DateTime WageExceedingIncomeDetectionDate;

    /// <summary>The points gathered inside the current manager level.</summary>
    public int ManagerPoints;

    public int ManagerLevel = 1;

    /// <summary>The currency of facility upgrades.</summary>
    public int ClubPoints = 10;

    public int g_boardConfidencePercentage = 60;

    /// <summary>The trophy cabinet, by trophy key.</summary>
    public Dictionary<string, Trophy> g_trophies = [];

    // This career's twins of the account's counters.
    public int NumGamesPlayedThisSave;
    public int NumSeasonsPlayedThisSave;
    public int NumTimesPromotedThisSave;
    public int NumTimesRelegatedThisSave;
    public int NumLeaguesWonThisSave;
    public int NumCupsWonThisSave;

    // Carried by the save file; no rule reads them.
    public bool g_vipPackage;
    public string g_vipCountryCode = "UK";
    public string g_vip_respawn_firstname = "";
    public string g_vip_respawn_lastname = "";
}
