using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The monthly step that turns seasons over, retires players and starts new editions of the cups.
public sealed partial class Game
{
    const int FreeAgentRetirementMonth = 8;

    static readonly int[] ReportedSeasonCounts = [1, 2, 3, 4, 5, 10, 15, 20];

    /// <summary>Runs at 01:00 on the first of every month.</summary>
    public void BringSeasonsUpToDate()
    {
        var month = CurrentDate.Month;
        var endOfLastMonth = CurrentDate.AddHours(-2);
        var starting = ChosenCountries.FindAll(assocID => Association.GetTopDivision(assocID)?.SeasonOneStart == month);
        if (starting.Count > 0)
            TurnSeasonsOver(starting, endOfLastMonth);

        Helpers.calculateTableEntries();
        ProcessMonthsRetirementsAndRespawns(month);
        ReInitialiseContinentalCompetitions(endOfLastMonth, month);
        ReInitialiseCups(starting);
    }

    /// <summary>Retires and replaces the old players of every association, played or not, whose season starts in the month.</summary>
    public void ProcessMonthsRetirementsAndRespawns(int currentMonth)
    {
        g_player_respawnprofile.FillRespawnProfile(setOriginalRatings: false);

        List<int> playersToRespawn = [];
        foreach (var league in g_LeagueData.Values.Where(league => league.Division == 1 && league.SeasonOneStart == currentMonth))
            Player.RetireAssoc(league.AssociationID, playersToRespawn);
        if (currentMonth == FreeAgentRetirementMonth)
            Player.RetireAssoc(CONST_NO_ASSOCIATION_CODE, playersToRespawn);
        Player.Respawn(playersToRespawn);
    }

    /// <summary>Starts the editions that are due. The first of them resets every competition, and the day loop restarts the rest.</summary>
    public static void ReInitialiseContinentalCompetitions(DateTime currentdate, int currentMonth)
    {
        var competitions = instance.g_continentalCompetitions.Values;
        var isReset = false;
        foreach (var competition in competitions.Where(competition => IsEditionDue(competition, currentMonth)))
        {
            var seasonID = ContinentSeasonID(competition.continents[0], currentdate.AddMonths(1));
            if (seasonID is null || competition.SeasonID == seasonID)
                continue;

            if (!isReset)
                competitions.ToList().ForEach(other => other.Reset());
            isReset = true;
            competition.NewSeason(seasonID);
        }
    }

    /// <summary>Starts this season's edition of each of the associations' cups.</summary>
    public static void ReInitialiseCups(IEnumerable<int> assocsToInitialise)
    {
        var season = instance.g_season;
        foreach (var assocID in assocsToInitialise)
        {
            season.Cups.RemoveAll(cup => cup is { CupOrderIndex: CupData.SecondCup or CupData.SuperCup, InCup.Count: 1 });
            if (assocID is CONST_FRIENDLY_ASSOCIATION_CODE or CONST_NO_ASSOCIATION_CODE)
                continue;

            var code = CountryData.GetCode(assocID);
            foreach (var cup in instance.g_CupData.Values.Where(cup => cup.CountryCode == code && Enum.IsDefined(cup.SubType)))
                Cup.Init(cup.CupDataID, assocID, season.SeasonID, cup.SubType);
        }
    }

    /// <summary>All the chosen associations start in the same month, so nothing in the schedule is still needed.</summary>
    void TurnSeasonsOver(List<int> starting, DateTime endOfLastMonth)
    {
        Ports.History.RemoveAllFixtures();
        g_season.Schedule.RemoveAllFixtures();
        Season.ProcessContinentalSeasonLog();

        foreach (var assocID in starting)
        {
            // Before the first season no season has finished: a log made up for it would be "repaired" from tables of no match and
            // swap clubs between divisions.
            if (Association.GetAllSeasonIDsForDate(assocID, endOfLastMonth) is [.., var finished])
                PromoteAndRelegate(assocID, finished);
            StartSeason(assocID, Association.GetCurrentSeasonID(assocID));
        }

        CountSeasonPlayed();
    }

    static void PromoteAndRelegate(int assocID, string finishedSeasonID)
    {
        if (!Season.SeasonLogExists(assocID, finishedSeasonID))
        {
            Log.Error($"Game::BringSeasonsUpToDate() - no seasonlog existed for season {finishedSeasonID} of assoc {assocID}"
                + " - pretty sure this is bad");
        }

        Season.ProcessSeasonLog(assocID, Season.CreateOrGetSeasonLog(assocID, finishedSeasonID));
    }

    void StartSeason(int assocID, string seasonID)
    {
        ManagedProfile.CareerHistory.GetValueOrDefault(managedClub.ClubID)?.seasonHistory.TryAdd(seasonID, new());

        GameHealthCheck.SetSeasonSuccessState(false);
        Season.NewSeason(seasonID, assocID, Association.GetSeasonStartDate(assocID, seasonID), useInitialClubIDs: false);
        GameHealthCheck.SetSeasonSuccessState(GameHealthCheck.CheckLeaguesInSeason(g_season));
    }

    void CountSeasonPlayed()
    {
        var seasons = ++Ports.Account.Counters.NumSeasonsPlayed;
        NumSeasonsPlayedThisSave++;
        if (ReportedSeasonCounts.Contains(seasons))
        {
            LogClubEvent($"seasoncomplete_x{seasons}");
            Ports.Analytics.TrackEvent($"Season_Complete_{seasons}");
        }

        SendTrackingToDatabase("seasoncomplete", seasons, NumSeasonsPlayedThisSave);
    }

    /// <summary>The two big European competitions need an extra month for their qualifying rounds.</summary>
    static bool IsEditionDue(ContinentalComp competition, int month) => competition.competitionid switch
    {
        CONTICOMP_COPA_SUBAMERICA => false,
        CONTICOMP_UEFA_CHAMPIONS_LEAGUE or CONTICOMP_UEFA_EUROPA_LEAGUE => competition.startmonth == month + 2,
        _ => competition.startmonth == month + 1,
    };

    /// <summary>The season, at a date, of the continent's first playable country to have one.</summary>
    static string? ContinentSeasonID(int continent, DateTime date) => instance.g_CountryData
        .Where(country => country.Value.Popular && country.Value.Continent == continent && instance.HasTopDivision(country.Key))
        .Select(country => Association.GetAllSeasonIDsForDate(country.Key, date).LastOrDefault())
        .FirstOrDefault(seasonID => seasonID is not null);
}
