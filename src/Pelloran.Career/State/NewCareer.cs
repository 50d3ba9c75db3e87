using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Turning a freshly built world into a career.
public sealed partial class Game
{
    const int NumCareerSeeds = 1000;

    /// <summary>Starts a career at a club of one of the <see cref="ChosenCountries"/>, and saves it into the current slot.</summary>
    /// <param name="seed">Null draws one.</param>
    /// <param name="gameLoading">Leaves out the staff, and leaves the club's manager in his job.</param>
    /// <exception cref="InvalidOperationException">A career has been started in this world already.</exception>
    /// <exception cref="ArgumentException">The club plays in no league of the chosen countries.</exception>
    public IEnumerable<RoutineStep> Init(int clubID, int? seed = null, bool gameLoading = false)
    {
        if (StartDate != DateTime.MinValue)
            throw new InvalidOperationException("A career changes its world for good. Start the next one in a new world.");
        if (LeagueData.GetLeague(Club.GetLeagueDataIdQuick(clubID)) is not { } league || !ChosenCountries.Contains(league.AssociationID))
            throw new ArgumentException($"Club {clubID} plays in no league of the chosen countries.", nameof(clubID));

        return SetUpCareer(clubID, league, seed ?? Ports.Chance.Next(NumCareerSeeds), gameLoading);
    }

    /// <summary>Sets the clock to 14:00 on the eve of the first season of a league's country.</summary>
    public void SetStartDate(int leagueDataID)
    {
        // The first season is looked up from the start date, or from a fixed one while there is none.
        StartDate = DateTime.MinValue;
        var seasonStart = Association.GetFirstSeasonDetails(LeagueData.GetAssocID(leagueDataID)).StartDate;
        CurrentDate = StartDate = seasonStart.Date.AddDays(-1).AddHours(14);
    }

    IEnumerable<RoutineStep> SetUpCareer(int clubID, LeagueData league, int seed, bool gameLoading)
    {
        yield return new(0.2f, "loading-fixture-data");
        var existingManagerId = SetScene(clubID, league, seed);

        yield return new(0.4f, "loading-fixture-data");
        SetUpCompetitions();

        yield return new(0.6f, "loading-squad-data");
        Player.GenerateAllPlayersPotential();
        yield return default;
        Player.RefreshPlayerCachedRatings();
        yield return default;
        Player.InitPlayerProfiles();
        Scouting.Init();
        ClubPlayer.RefreshRatings();
        yield return default;
        ManagedClub.Init(managedClub = new(), clubID);
        Player.RefreshPlayerHappiness();

        yield return new(0.75f, "loading-league");
        Transfers.SetupPreGameLoans();
        Player.GeneratePlayerContracts();
        EnrolSquadForTraining();
        yield return default;
        Transfers.Process();

        yield return new(0.85f, "loading-transfer-data");
        Stadium.SetupStadium(Stadium.YourClub, forceRegen: true);
        if (!gameLoading)
            Staff.GenerateStaff();

        yield return new(0.9f, "loading-please-wait");
        AnnounceFirstSeason(league.AssociationID);
        if (existingManagerId != -1 && !gameLoading)
            MoveManager(existingManagerId, 0);

        yield return new(0.95f, "loading-please-wait");
        Helpers.calculateTableEntries();
        (g_playerDataIDLookup, g_ClubDataIDLookup) = ([], []);
        SetUpManager(clubID);
        MakeFirstSave();
        ReportNewCareer();
        RemindOfFirstMatch();
    }

    /// <returns>The manager who held the club until the user took it; -1 for none.</returns>
    int SetScene(int clubID, LeagueData league, int seed)
    {
        (g_startClubID, ManagedCountry, Seed) = (clubID, Club.GetAssociationID(clubID), seed);
        Random.SetSeed(seed);

        var continent = CountryData.GetContinent(ChosenCountries[0]);
        foreach (var (id, _) in g_continentalCompetitions.Where(entry => !entry.Value.continents.Contains(continent)).ToList())
            g_continentalCompetitions.Remove(id);
        foreach (var leagueID in g_LeagueData.Keys)
            LeagueData.Init(leagueID);

        SetStartDate(league.LeagueID);
        jobApplicationManager = new(StartDate);
        var existingManagerId = Club.GetManagerID(clubID);
        g_ManagerData[UserManagerID].ClubID = clubID;
        return existingManagerId;
    }

    void SetUpCompetitions()
    {
        foreach (var country in ChosenCountries)
            Helpers.CreateAndInitAssociation(country);
        foreach (var continental in g_continentalCompetitions.Values)
            continental.ReadContinentalStructureFromXML();
        ReInitialiseCups(ChosenCountries);
    }

    void AnnounceFirstSeason(int association)
    {
        var seasonID = Association.GetAllSeasonIDsForDate(association, StartDate)[^1];
        Season.processNewSeasonManagedClub(seasonID, association);
        Transfers.SendTransferWindowInfoMessages(association);
        Transfers.SendPlayerRetirementWarningMessages();
    }

    void SetUpManager(int clubID)
    {
        ManagedProfile = new(clubID, DEFAULT_MANAGER_NAME);
        ManagedProfile.OpenSpell(clubID);
        AddTrophies();
        Ports.Backend.GetInitialData();
        g_clubRating = Helpers.getClubPlayersRating(clubID);
    }

    void MakeFirstSave()
    {
        var slot = Ports.Saves.CurrentSlot.ToString(CultureInfo.InvariantCulture);
        var now = Ports.Clock.GetLocalNow().DateTime.GetEpochSecondsLong();
        Ports.Settings.SetString(CreationTimeKey, now.ToString(CultureInfo.InvariantCulture));
        Ports.Settings.SetString(PREFS_DATE_VISTED_TRAINING + slot, "0");

        // Before the save, or a career loaded from it would have no training week.
        Training.AutoPickDrills_Default();
        Ports.Saves.SaveData(showAnimation: true, firstSave: true);
    }

    void ReportNewCareer()
    {
        var countries = ChosenCountries.Count.ToString(CultureInfo.InvariantCulture);
        LogClubEvent("newgame");
        Ports.Analytics.LogEvent("Country_" + countries);
        SendTrackingToDatabase("newgame", 0, 0);
        Ports.Analytics.TrackEvent("newGame");
        Ports.Analytics.TrackEvent("Num_of_Countries_Chosen", countries);
        if (Transfers.insideTransferWindow(ManagedCountry))
            Ports.Analytics.LogAndTrack("transferwindowopen");
    }

    void RemindOfFirstMatch()
    {
        if (GetNextFixture(managedClub.ClubID)?.fixture is not { } first)
            return;

        var match = FixtureHelperFactory.GetFixtureHelper(first);
        var text = Translation.GetText(
            "push-notification-friendly-match", ("your club", match.ownClubName), ("Club Name", match.oppClubName));
        Ports.Notifications.ScheduleNotification(TimeSpan.FromHours(12), text, Fixture.FirstFriendlyReminder);
    }
}
