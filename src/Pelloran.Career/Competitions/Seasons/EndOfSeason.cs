using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Closing an association's season. The clubs change divisions only when the next one is built.
public sealed partial class Season
{
    const int MonthsToNextSeasonNotice = 13;

    /// <summary>Sets up the play-offs of an association whose league fixtures are all played.</summary>
    public static void ProcessLeaguePlayoffs(int countryID)
    {
        Association.GetAllLeagues(countryID).ForEach(league => league.FillPlayoffs());

        var complete = Game.instance.g_season.CountriesLeaguesComplete;
        if (!complete.Contains(countryID))
            complete.Add(countryID);
    }

    /// <summary>Writes the season's log and honours, and gives the user his rewards. A season is closed only once.</summary>
    public static void ProcessEndOfSeason(int countryID)
    {
        var game = Game.instance;
        try
        {
            Helpers.calculateTableEntries();
            if (game.g_season.CountriesBetweenSeasons.Contains(countryID))
                return;

            game.g_season.CountriesBetweenSeasons.Add(countryID);
            Close(countryID, Association.GetCurrentSeasonID(countryID));
        }
        catch (Exception error)
        {
            // The career goes on, and the user is offered to report the fault: whatever the log lacks is filled in from the tables when
            // the next season is built.
            game.processEndOfSeasonErrorLogMessage = $"{error.Message} {error.StackTrace}";
            game.showErrorReportBugModal = true;
            Log.Error($"SEASON_processEndOfSeason ERROR: {error.Message}", error);
        }
    }

    static void Close(int countryID, string seasonID)
    {
        var isUsersAssociation = Game.GetCurrentUserClubID() is not 0 and var userClub && Club.GetAssociationID(userClub) == countryID;
        if (isUsersAssociation)
        {
            Game.instance.g_thingsThatHaveHappenedThisSeason = [];
            YouthAcademy.ClearYouthPlayersList();
        }

        var log = CreateOrGetSeasonLog(countryID, seasonID);
        var leagues = Association.GetAllLeagues(countryID);
        LogFinalTables(leagues, log, isUsersAssociation);
        LogCupWinners(Association.GetAllCups(countryID), log);
        foreach (var (league, division) in leagues.Zip(log.Leagues))
        {
            // A league whose static record has gone keeps no honours.
            if (Game.instance.g_LeagueData.TryGetValue(league.LeagueDataID, out var data))
                HonoursHelper.AddWinnerToHonours(data, division.PromotedClubs[0], seasonID);
        }

        if (isUsersAssociation)
            RewardUser(countryID, seasonID);
    }

    /// <param name="isUsersAssociation">Whether the user is told of his club's promotion or relegation.</param>
    static void LogFinalTables(List<League> leagues, SeasonLog log, bool isUsersAssociation)
    {
        foreach (var (index, league) in leagues.Index())
        {
            var division = log.Leagues[index];
            division.AllLeaguePositions = [.. league.Table];
            if (index == 0)
                Fill(division.PromotedClubs, league.Table);
            if (index + 1 < leagues.Count)
                LogExchanges(league, division, leagues[index + 1], log.Leagues[index + 1], isUsersAssociation);
        }
    }

    /// <summary>A slot that a play-off has filled keeps its club; the tables fill the others.</summary>
    static void LogExchanges(League upper, PromotionLog upperLog, League lower, PromotionLog lowerLog, bool isUsersAssociation)
    {
        var userClub = Game.GetCurrentUserClubID();
        var places = Game.instance.g_LeagueData[upper.LeagueDataID].NumRelegated;
        for (var slot = 0; slot < places; slot++)
        {
            if (upperLog.RelegatedClubs[slot] == 0)
                upperLog.RelegatedClubs[slot] = upper.GetClubAtPos(upper.NumClubs - places + slot);
            if (isUsersAssociation && upperLog.RelegatedClubs[slot] == userClub)
            {
                Messages.Add(CONST_MESSAGE_TYPE_COMPS_RELEGATED, userClub);
                ChangeSquadMorale(onEvenDraw: -1, onOddDraw: -2);
            }

            if (lowerLog.PromotedClubs[slot] == 0)
                lowerLog.PromotedClubs[slot] = lower.GetClubAtPos(slot);
            if (isUsersAssociation && lowerLog.PromotedClubs[slot] == userClub)
            {
                Messages.Add(CONST_MESSAGE_TYPE_COMPS_PROMOTED, userClub);
                ChangeSquadMorale(onEvenDraw: 1, onOddDraw: 2);
            }
        }
    }

    /// <summary>The winners are found by their place in the list, so none is logged unless the main cup has one.</summary>
    static void LogCupWinners(List<Cup> cups, SeasonLog log)
    {
        if (cups is not [{ InCup.Count: 1 }, ..])
            return;

        var game = Game.instance;
        foreach (var winner in cups.Where(cup => cup.InCup.Count == 1).Select(cup => cup.InCup[0]))
        {
            log.CupWinners.Add(winner);
            if (winner == Game.GetCurrentUserClubID())
                CountMilestone("cupwon", ref game.Ports.Account.Counters.NumCupsWon, ref game.NumCupsWonThisSave);
        }
    }

    static void RewardUser(int countryID, string seasonID)
    {
        var game = Game.instance;
        var club = Game.GetCurrentUserClubID();
        var position = Club.GetLeaguePosition(club);
        var prize = Economy.AwardPrizeMoney4League(position);

        var leagueID = Club.GetLeagueDataId(club);
        var champion = League.GetCurrentTopClub(leagueID);
        Messages.Add(CONST_MESSAGE_TYPE_COMPS_WON_LEAGUE, champion, leagueID);
        Trophy.AddToTrophyWinList(champion, game.CurrentDate.Year, Trophy.LeagueKey(leagueID));
        if (position == 1)
        {
            ChangeSquadMorale(onEvenDraw: 2, onOddDraw: 3);
            CountMilestone("leaguewon", ref game.Ports.Account.Counters.NumLeaguesWon, ref game.NumLeaguesWonThisSave);
        }

        var nextSeason = Association.GetSeasonStartDate(countryID, seasonID).AddMonths(MonthsToNextSeasonNotice);
        Messages.Add(CONST_MESSAGE_TYPE_SEASON_FINISHED, seasonID, club, position, prize, nextSeason);
    }

    static void ChangeSquadMorale(int onEvenDraw, int onOddDraw)
    {
        foreach (var player in Club.GetPlayers(Game.GetCurrentUserClubID()))
            Player.ChangeMorale(player, int.IsOddInteger(Game.instance.Random.GetRand()) ? onOddDraw : onEvenDraw);
    }

    /// <summary>Adds one to the account's and the career's count of something that the user has done, and reports it.</summary>
    static void CountMilestone(string name, ref int inAllCareers, ref int inThisCareer)
    {
        var game = Game.instance;
        game.Ports.Analytics.LogEvent(name);
        game.Ports.Analytics.TrackEvent(name);
        game.SendTrackingToDatabase(name, ++inAllCareers, ++inThisCareer);
    }

    /// <summary>Fills the slots from the first on, as far as the clubs and the slots go.</summary>
    static void Fill(int[] slots, IEnumerable<int> clubs) => clubs.Take(slots.Length).ToList().CopyTo(slots);
}
