namespace Pelloran.Persistence;

/// <summary>
/// The saved fields of <see cref="Game"/>, in the order stored. They are read in five chunks, so that the loading bar can move.
/// </summary>
/// <remarks>
/// A few items hold no value worth keeping: a length whose elements store nothing, a figure worked out from another item, or a slot that
/// the game no longer fills. They keep their places, so that every item after them stays where it belongs.
/// </remarks>
static class CareerLayout
{
    /// <summary>The game has one user.</summary>
    const int OnlyUser = 0;

    public static readonly IReadOnlyList<Chunk> Chunks =
    [
        new(Competitions, new(0.1f, "loading-save-game")),
        new(World, new(0.2f, "downloading-game-data")),
        new(MarketAndTraining, new(0.4f, "loading-images")),
        new(StaffAndManagedClub, new(0.6f, "loading-league")),
        new(Progress, new(0.8f, "loading-schedule-data")),
    ];

    public delegate void ChunkLayout(ref Archive a, Game g);

    /// <summary>Begins to encode, ahead of their places, the maps that the chunks write as large ones.</summary>
    /// <param name="kept">What earlier saves kept of the maps' items, to be used and kept up; none for encoding every item.</param>
    /// <remarks>When the second cannot begin, the first is ended before the failure goes on: nothing is left reading the career.</remarks>
    public static SlicedMaps.Encoding?[] BeginLargeMaps(Game g, KeptItems? kept = null)
    {
        var players = SlicedMaps.Begin(g.g_PlayerData);
        try
        {
            return [players, SlicedMaps.Begin(g.g_playerCareerStats, kept?.StatsWriter)];
        }
        catch
        {
            players?.Dispose();
            throw;
        }
    }

    /// <summary>Writes with the large maps begun (<see cref="BeginLargeMaps"/>), and ends their encodings once it has returned or failed.</summary>
    public static void WithLargeMaps(Game g, KeptItems? kept, Action<SlicedMaps.Encoding?[]> write)
    {
        var begun = BeginLargeMaps(g, kept);
        try
        {
            write(begun);
        }
        finally
        {
            foreach (var encoding in begun)
                encoding?.Dispose();
        }
    }

    /// <summary>Some of the items, and what the loading panel shows once they are read.</summary>
    public sealed record Chunk(ChunkLayout Describe, RoutineStep Progress);

    static void Competitions(ref Archive a, Game g)
    {
        a.Value(Constants.LATEST_SAVE_FILE_VERSION);
        a.Value(OnlyUser);
        a.Item(ref g.g_matchday_saveseed).Item(ref g.g_scheduledMessages);
        a.Value(g.g_nextScheduledMessageDate);

        // The manager's last tactic change and its reason store nothing, and the aims of the sides are no longer kept.
        a.Value(Array.Empty<int>());

        a.Item(ref g.g_bringUpToDate).Item(ref g.g_matchday_flowpos).Item(ref g.ClubMessagesEnabled).Item(ref g.g_loadingSaveGame);
        a.Item(ref g.g_managedFixtures).Value(g.g_managedFixturesLength);
        a.Item(ref g.g_thingsThatHaveHappenedThisSeason).Item(ref g.g_association_seasonlog).Item(ref g.g_continentalCompetitions);
    }

    static void World(ref Archive a, Game g)
    {
        a.Item(ref g.g_continental_seasonlog);
        a.Item(ref g.g_tm).Item(ref g.g_season).Item(ref g.g_association)
            .Item(ref g.g_injuredPlayers).Item(ref g.g_recentbans)
            .Item(ref g.PlayerImageURL).Item(ref g.ClubImageURL).Item(ref g.LeagueImageURL).Item(ref g.CupImageURL)
            .Item(ref g.g_CountryData).Item(ref g.g_CupData)
            .LargeMap(ref g.g_PlayerData).Item(ref g.g_PlayerData_NextPlayerID)
            .Item(ref g.g_ClubData).Item(ref g.g_ClubDataLastClubIndex)
            .Item(ref g.g_LeagueData).Item(ref g.g_UnplayableLeagueData)
            .Item(ref g.g_StadiumData).Item(ref g.g_StadiumDataIDLookup)
            .Item(ref g.g_ManagerData).Item(ref g.g_ClubPlayer).Item(ref g.g_playerclub);
    }

    static void MarketAndTraining(ref Archive a, Game g)
    {
        a.Item(ref g.g_playerclub_int).Item(ref g.g_clubdata_transferprofile).Item(ref g.g_clubdata_transferlist)
            .Item(ref g.g_playerdata_clubsinterested).Item(ref g.g_clubdata_lastloandate);
        a.Item(ref g.g_PlayerData_ManagedRating).Item(ref g.g_PlayerData_ManagedAttributes).Item(ref g.g_transfertiers).Item(ref g.g_transferRatingPlayerLookup)
            .Item(ref g.FacilityLevels).Item(ref g.FacilityUnlocks)
            .Item(ref g.g_FacilityUnlockInProgress).Item(ref g.FacilityUnlocksInProgress)
            .Item(ref g.g_clubdata_playerswantingbigclubtransfer)
            .Item(ref g.g_ScoutingSearch).Item(ref g.g_lastScoutSearch).Item(ref g.g_lastScoutCountries).Item(ref g.g_PlayersScouted)
            .Item(ref g.g_TrainingPlayer).Item(ref g.g_LastTrainingReport).Item(ref g.g_SelectedDrills)
            .Item(ref g.g_DrillsByTime).Item(ref g.g_DrillIntensity).Item(ref g.CanAutoPickDrills).Item(ref g.DrillAutoPick);
    }

    static void StaffAndManagedClub(ref Archive a, Game g)
    {
        a.Item(ref g.g_RequiredYouthPlayer).Item(ref g.g_PromotedYouthPlayers).Item(ref g.g_NewPromotedYouthPlayers)
            .Item(ref g.g_staffdata).Item(ref g.g_staffdata_nextstaffid).Item(ref g.staffcreationqueue)
            .Item(ref g.g_stafftransferbids).Item(ref g.g_staffdata_attributes)
            .Item(ref g.g_vipPackage).Item(ref g.g_vipCountryCode).Item(ref g.g_vip_respawn_firstname).Item(ref g.g_vip_respawn_lastname)
            .Item(ref g.g_player_respawnprofile);
        a.Item(ref g.g_eq_tmstats).Item(ref g.g_fixtureTime).Item(ref g.g_boardConfidencePercentage);

        // The game has room for one managed club, stored as a list of them.
        ManagedClub[] managed = [g.managedClub];
        a.Item(ref managed);
        g.managedClub = managed is [var only] ? only : throw new InvalidDataException($"A career manages one club, not {managed.Length}.");

        a.Item(ref g.ManagedProfile).Item(ref g.ManagedCountry);
    }

    static void Progress(ref Archive a, Game g)
    {
        a.Item(ref g.g_startClubID).Item(ref g.g_clubRating).Item(ref g.ManagerPoints).Item(ref g.ManagerLevel);

        // The balance is brought back through the career's own setter.
        g.SetClubPoints(a.Value(g.ClubPoints));
        ProgressAfterClubPoints(ref a, g);
    }

    static void ProgressAfterClubPoints(ref Archive a, Game g) => a
        .Item(ref g.g_trophies)
        .Item(ref g.CurrentDate).Item(ref g.timeLocked).Item(ref g.StartDate).Item(ref g.g_transferhistory).Item(ref g.Seed)
        .Item(ref g.g_StadiumPieces).Item(ref g.g_StadiumPieceConstructionFinish).Item(ref g.g_StadiumUpgradeInProgress)
        .Item(ref g.g_AddedStadiumSeats).Item(ref g.g_BuildingSeats)
        .Item(ref g.g_Scouts).Item(ref g.ChosenCountries).Item(ref g.transferInstance).Item(ref g.g_coachReports)
        .Item(ref g.jobApplicationManager)
        .Item(ref g.g_LeagueFinances).Item(ref g.g_LeagueFinanceSchedule).Item(ref g.BalanceSheetTime)
        .Optional(ref g.g_matchday_nextfix)
        .Item(ref g.NumGamesPlayedThisSave).Item(ref g.NumSeasonsPlayedThisSave)
        .Item(ref g.NumTimesPromotedThisSave).Item(ref g.NumTimesRelegatedThisSave)
        .Item(ref g.NumLeaguesWonThisSave).Item(ref g.NumCupsWonThisSave)
        .Item(ref g.WageExceedingIncomeDetectionDate).LargeMap(ref g.g_playerCareerStats)
        .Item(ref g.WorldPlayerOfYearAwards).Item(ref g.WorldGKOfYearAwards).Item(ref g.Goal50Awards).Item(ref g.NxGnU19Awards)
        .Item(ref g.WorldPlayerOfYearRunnersUp).Item(ref g.WorldGKOfYearRunnersUp)
        .Item(ref g.g_RestingPlayers).Item(ref g.FirstSeasonGoal50);
}
