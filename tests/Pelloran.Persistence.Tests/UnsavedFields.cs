namespace Pelloran.Persistence.Tests;

/// <summary>The fields of a career that a save leaves out on purpose. Every other field must come back from a load.</summary>
static class UnsavedFields
{
    public static readonly HashSet<string> Names =
    [
        // Part of the running game, not of the career.
        .. Of("Game", "Ports Random maxStaticDataClubDataID maxStaticDataPlayerDataID maxNamePackClubDataID maxNamePackPlayerDataID"),
        .. Of("Game", "DEBUG_TOOLS_PROCESSING debugForceResults debugFast2DPitchEngine InboxChanged trainingTuning"),
        .. Of("Moddable", "modded unmoddedValue"),

        // They last for one press of Continue, one match or one visit to a screen.
        .. Of("Game", "nextScreen cup competition SaveNextContinue MEDIA_QUESTION_SENT_TODAY g_futureRespQueue healthChecks"),
        .. Of("Game", "showLevelUpModalOnContinue showRateAppModalOnContinue showFacebookModalOnContinue"),
        .. Of("Game", "processEndOfSeasonErrorLogMessage showErrorReportBugModal transferWindowAnalytics"),
        .. Of("Game", "g_fixInfo g_tm g_eq_tmstats g_LiveScores g_allGames g_LiveTable"),
        .. Of("Game", "ReturningFromMatchday SkipMatch matchdayBoost matchReportVisible FacilityBlobs FacilityRewardVideoID"),

        // Worked out again when needed, or by the load.
        .. Of("Game", "LeagueRatingCache TopLeagueRatingCache g_playersExpectedGames g_leaguePlayerLookup potentialTypeMinRating"),
        .. Of("Game", "quickRatingsSet"),
        .. Of("ClubPlayer", "bestElevenSquad bestEleven bestElevenRatingsSet"),
        .. Of("League", "resultsToAddUp formToAddUp"),
        .. Of("PlayerData", "namesakes packed quickRating"),
        .. Of("PlayerDetails", "Happiness"),
        .. Of("Game", "g_packedPlayerDetails g_seasonIdLists"),
        .. Of("PlayerCareerStats", "Finished"),
        .. Of("PlayerRespawnProfile", "isInitialised lastupdate currsummary diffsummary currprofile nationalitychance"),
        .. Of("Scout", "ratingForesightMonths ratingMarginOfError potentialMarginOfError"),
        .. Of("Scout", "startingMaxRating startingMinRating squadMaxRating squadMinRating youthMaxRating"),
        .. Of("Message", "SubType ButtonText ButtonCallback ButtonCallbackParams ResponseRequired SharePopup ShareText shareParams"),
        .. Of("Message", "questions isQuillarHeader isPlayerMediaQuestion"),
        .. Of("Transfers", "g_lastDateTransfersProcessed g_managedBidsThisTurn sixWeeksAgo oneWeekAgo associationsOutsideOfTransferWindow"),
        .. Of("Transfers", "g_transferWindows g_transferWindowCurrentStartDates g_transferWindowEndDates g_transferWindowNextStartDates"),
        .. Of("Transfers", "g_internationalTransferAssociations g_internationalTransferAssociationPartners"),
        .. Of("Transfers", "g_internationalTransferLeaguePartners g_transfersinprogress g_transferBlackList"),
        .. Of("Transfers", "unattached unattachedIndex searchCandidates academyCandidates _requiredBands profilePositionCount clubsToRefresh loanCandidatesListed"),

        // In the history database.
        .. Of("Fixture", "sides events"),

        // Needed only while a world, a season or a cup is set up.
        .. Of("Game", "g_ClubDataIDLookup g_playerDataIDLookup"),
        .. Of("League", "AllLeagueFixtureDates"),
        .. Of("Cup", "WeekNumsForRound"),

        // No rule both writes and reads them.
        .. Of("Game", "g_managedFixtures g_PlayerData_ManagedRating g_PlayerData_ManagedAttributes g_vip_respawnid"),
        .. Of("LeagueData", "TopTierContAuto TopTierContQual SecTierContAuto SecTierContQual GameTimes"),
        .. Of("Club", "ViceCaptain cleanSheetsTally"),
        .. Of("CoachReport", "potentialRatingRange"),
        .. Of("ManagedClub", "WageBudget TransferBudget"),
        .. Of("ManagerProfile", "expectedCupFinal"),
        .. Of("MatchBanHistory", "Date Length"),
    ];

    static IEnumerable<string> Of(string type, string fields) => fields.Split(' ').Select(field => $"{type}.{field}");
}
