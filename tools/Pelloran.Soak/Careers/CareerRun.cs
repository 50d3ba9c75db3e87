using System.Diagnostics;
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <param name="Countries">The codes of the countries to play. The manager's club is of the first.</param>
/// <param name="DataDirectory">Where the career is saved, in the first slot.</param>
/// <param name="Watch">The manager's matches go through the match engine.</param>
/// <param name="ReloadMonthly">The career is saved and loaded again each month.</param>
sealed record CareerSetup(string[] Countries, int Seed, string DataDirectory, bool Watch = false, bool ReloadMonthly = false);

/// <summary>A league match's clubs and goals.</summary>
readonly record struct LeagueResult(int Home, int Away, int HomeGoals, int AwayGoals)
{
    public LeagueResult(Fixture match)
        : this(match.clubId[Fixture.Home], match.clubId[Fixture.Away], match.score[Fixture.Home], match.score[Fixture.Away])
    {
    }

    public int Goals => HomeGoals + AwayGoals;

    public IEnumerable<long> Facts => [Home, Away, HomeGoals, AwayGoals];
}

/// <summary>The league matches seen so far: how many, their goals, and their clubs and scores hashed in order.</summary>
sealed class LeagueTally
{
    public int Matches { get; private set; }

    public long Goals { get; private set; }

    /// <summary>Each match's facts in turn, folded as a digest folds them; null before the first.</summary>
    public ulong? Facts { get; private set; }

    public double GoalsPerMatch => Matches == 0 ? 0 : (double)Goals / Matches;

    public void Add(LeagueResult match)
    {
        (Matches, Goals) = (Matches + 1, Goals + match.Goals);
        foreach (var fact in match.Facts)
            Facts = Fold(Facts, fact);
    }

    /// <summary>A hash that starts from the first fact itself, as an aggregate of the facts would.</summary>
    public static ulong? Fold(ulong? hash, long fact) => hash is { } folded ? MatchAudit.Hash(folded, (ulong)fact) : (ulong)fact;
}

/// <summary>A new career with real saves, played by the automatic manager, and watched for anything that goes wrong.</summary>
sealed class CareerRun : IDisposable
{
    public const int Slot = 0;

    readonly CareerSetup setup;
    readonly CareerPorts ports;
    readonly AutoManager manager;
    readonly WinnersAudit winners = new();
    readonly MarketAudit market;
    readonly Stopwatch saving = new();
    TimeSpan saveBegan;
    int monthChecked;

    /// <exception cref="UsageException">The countries cannot be played together.</exception>
    public CareerRun(CareerSetup setup)
    {
        var clock = Stopwatch.StartNew();
        this.setup = setup;
        Saves = new(setup.DataDirectory, new());
        Saves.StepStarting += TimeSave;
        Saves.BeginCareer(Slot);
        ports = Saves.Attach(new() { Clock = new StoppedClock() });
        manager = new(setup.Seed);
        manager.Prompted += Findings.Proofread;

        var career = Game.OpenNewWorld(ports);
        career.ChosenCountries = ChooseCountries(setup.Countries);
        var clubs = Association.GetClubList(career.ChosenCountries[0]);
        career.Init(clubs[new Random(setup.Seed).Next(clubs.Count)], setup.Seed).RunToEnd();
        career.managedClub.MatchdayType = setup.Watch ? MATCHDAY_ENGINE_2DPITCH : MATCHDAY_ENGINE_QUICK;
        NewCareerTime = clock.Elapsed;
        StartDate = career.CurrentDate;
        market = new();
        Populations.Add(Population.OfChosenCountries());
    }

    public Save Saves { get; }
    public Findings Findings { get; } = new();
    public TimeSpan NewCareerTime { get; }
    public DateTime StartDate { get; }

    /// <summary>Without the time spent saving.</summary>
    public TimeTally PressTimes { get; } = new();

    /// <summary>By the last day of the user's transfer window: the presses that took in any of that day, without saves.</summary>
    public Dictionary<DateTime, TimeSpan> DeadlineDayTimes { get; } = [];

    public TimeTally SaveTimes { get; } = new();
    public TimeTally LoadTimes { get; } = new();
    public int Transfers => market.Transfers;

    /// <summary>Of each season finished, in the whole world.</summary>
    public List<int> TransfersPerSeason { get; } = [];
    /// <summary>The processor time of each season finished, on every thread of the process.</summary>
    public List<double> CpuSecondsPerSeason { get; } = [];

    /// <summary>What each season finished allocated, on every thread.</summary>
    public List<double> AllocatedMbPerSeason { get; } = [];

    /// <summary>The heap that a full collection leaves after each turnover: what the career keeps.</summary>
    public List<double> HeapMbAfterTurnover { get; } = [];

    public int CompetitionsFinished => winners.Finished;

    /// <summary>The players of the chosen countries when the career began, and after each turnover.</summary>
    public List<Population> Populations { get; } = [];

    /// <summary>
    /// The league matches of the seasons finished, as they stood before each turnover, folded into the digest and the goals as they come:
    /// the heap after each turnover should show what the career keeps, not what the run has seen.
    /// </summary>
    public LeagueTally LeagueResults { get; } = new();

    static Game Career => Game.instance;

    /// <summary>Plays up to and including the turnover to the next season.</summary>
    public void PlaySeason()
    {
        var (played, results) = (Career.NumSeasonsPlayedThisSave, new List<Fixture>());
        while (Career.NumSeasonsPlayedThisSave == played)
        {
            if (Career.g_season.CountriesBetweenSeasons.Count > 0)
                results = [.. Career.g_season.Schedule.SettledLeagueFixtures];
            Press();
        }

        foreach (var match in results)
            LeagueResults.Add(new(match));
        Populations.Add(Population.OfChosenCountries());
    }

    /// <summary>Lets the manager do his work and press Continue once.</summary>
    public void Press()
    {
        Findings.ProofreadInbox();
        manager.Prepare();
        Findings.ProofreadInbox();

        var (start, saved, began) = (Stopwatch.GetTimestamp(), saving.Elapsed, Career.CurrentDate.Date);
        var deadline = Pelloran.Career.Transfers.getCurrentTransferWindowEndDate(Career.managedClub.AssociationID).Date;
        Career.Continue().RunToEnd();
        var took = Stopwatch.GetElapsedTime(start) - (saving.Elapsed - saved);
        PressTimes.Add(took);
        if (deadline != DateTime.MinValue && began <= deadline && deadline <= Career.CurrentDate.Date)
            DeadlineDayTimes[deadline] = DeadlineDayTimes.GetValueOrDefault(deadline) + took;

        Findings.AddFailures(market.FollowMoves());
        if (Career.CurrentDate.Month == monthChecked || Career.timeLocked)
            return;

        monthChecked = Career.CurrentDate.Month;
        if (setup.ReloadMonthly)
            Reload();
        Check();
    }

    /// <summary>Saves the career, and goes on with what is loaded back.</summary>
    public void Reload()
    {
        Saves.SaveData(Slot, showAnimation: false);
        var start = Stopwatch.GetTimestamp();
        Saves.LoadData(Slot, ports).RunToEnd();
        LoadTimes.Add(Stopwatch.GetElapsedTime(start));
        if (Saves.LoadGameFailure)
            Log.Error("The career could not be loaded again.");
    }

    public void Check()
    {
        Findings.AddFailures([.. Invariants.FindFailures(), .. winners.FindFailures(), .. market.FindStrays()]);
        if (Career.showErrorReportBugModal)
            Log.Error($"The career asks for a bug report: {Career.processEndOfSeasonErrorLogMessage}");
        Career.showErrorReportBugModal = false;
    }

    /// <summary>Requires that the seasons played have seen editions of every kind of competition to their end.</summary>
    public void CheckCoverage(int seasons) => Findings.AddFailures(winners.FindUnfinished(seasons));

    /// <summary>Sums up the results, where every player is, and the user's money.</summary>
    public string Digest()
    {
        var digest = LeagueResults.Facts;
        foreach (var (_, club) in Career.g_playerclub.OrderBy(entry => entry.Key))
            digest = LeagueTally.Fold(digest, club);
        return LeagueTally.Fold(digest, (long)Career.managedClub.Balance)!.Value.ToString("x16");
    }

    public void Dispose()
    {
        Findings.Dispose();
        Saves.Dispose();
        Game.Close();
    }

    static List<int> ChooseCountries(string[] codes)
    {
        var leagues = codes.Distinct().Select(code => Career.g_LeagueData.Values.FirstOrDefault(
            league => league.Division == 1 && CountryData.GetCode(league.AssociationID) == code)
            ?? throw new UsageException($"'{code}' is not the code of a country that can be played.")).ToList();
        return leagues.DistinctBy(league => (league.SeasonOneStart, CountryData.GetContinent(league.AssociationID))).Count() == 1
            ? leagues.ConvertAll(league => league.AssociationID)
            : throw new UsageException("The countries must be of one continent, and start their seasons in the same month.");
    }

    void TimeSave(SaveStep step)
    {
        if (step == SaveStep.StageHistory)
        {
            saveBegan = saving.Elapsed;
            saving.Start();
        }
        else if (step == SaveStep.DropBackup)
        {
            saving.Stop();
            SaveTimes.Add(saving.Elapsed - saveBegan);
        }
    }

    /// <summary>Some rules go by real time, which must not make one run differ from the next.</summary>
    sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2020, 1, 1, 12, 0, 0, TimeSpan.Zero);
    }
}
