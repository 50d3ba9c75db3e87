using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class PlayerCareerStats
{
    static string CurrentSeasonID => Game.instance.g_season.SeasonID;

    /// <summary>
    /// Adds a played fixture to its players' statistics. A friendly does not count, and a play-off counts as a league game.
    /// </summary>
    public static void RecordAllPlayerStats(Fixture fix)
    {
        if (!fix.isPlayed || fix.competitiontype == CONST_COMPETITION_TYPE_FRIENDLY)
            return;

        var compType = fix.competitiontype is CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF or CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF
            ? CONST_COMPETITION_TYPE_LEAGUE
            : fix.competitiontype;
        RecordGeneralStats(fix.fixtureClubs[Fixture.Home], fix.competitionid, compType, fix.awayScore);
        RecordGeneralStats(fix.fixtureClubs[Fixture.Away], fix.competitionid, compType, fix.homeScore);

        fix.goal.ForEach(goal => Credit(goal.playerid, goal.type == CONST_GOALTYPE_OWNGOAL ? StatType.OwnGoals : StatType.Goal));
        fix.assist.ForEach(assist => Credit(assist.playerid, StatType.Assist));
        Credit(fix.manofmatch, StatType.MotM);
        fix.yellow.ForEach(card => Credit(card.playerid, StatType.Yellows));
        fix.red.ForEach(card => Credit(card.playerid, StatType.Reds));

        void Credit(int playerID, StatType type)
        {
            if (playerID != 0)
                GetAllStatsForPlayer(playerID).AddToStats(1, Player.GetClubID(playerID), fix.competitionid, compType, type);
        }
    }

    /// <summary>Records the appearances, minutes, marks and clean sheets of the players of one side who were given a mark.</summary>
    public static void RecordGeneralStats(FixtureClub club, int compID, int compType, int oppScore)
    {
        var seasonID = CurrentSeasonID;
        foreach (var entry in club.playerData)
        {
            if (entry.performance == 0 || entry.playerId == 0)
                continue;

            var rows = new ClubRows(GetAllStatsForPlayer(entry.playerId), seasonID, compID, compType, club.clubId);
            if (entry.TimePlayed > 0)
            {
                if (entry.timeStarted >= 0)
                {
                    rows.Add(entry.timeStarted == 0 ? StatType.App : StatType.SubApp, 1);
                    rows.Add(StatType.TotalPerf, entry.performance);
                }

                rows.Add(StatType.MinsPlayed, entry.TimePlayed);
            }

            if (oppScore == 0 && (Player.GetPosition(entry.playerId, preferred: false) & PLAYER_POS_GK) != 0)
                rows.Add(StatType.CleanSheets, 1);
        }
    }

    /// <summary>
    /// A player's rows for one club in one competition, of the season and of the running month, looked up once and made, as
    /// <see cref="AddToStats"/> makes them, when the first statistic is added.
    /// </summary>
    struct ClubRows(PlayerCareerStats stats, string seasonID, int compID, int compType, int clubID)
    {
        StatContainer? season, month;

        public void Add(StatType type, int value)
        {
            if (season is null || month is null)
                (season, month) = (Row(stats.SeasonStats), Row(stats.LatestMonthStats));

            season.ChangeStat(type, value);
            month.ChangeStat(type, value);
        }

        readonly StatContainer Row(Dictionary<string, SeasonStatsContainer> seasons) =>
            CreateSeasonRecordIfNeeded(seasons, seasonID).AllCompStats
                .GetOrAdd(SeasonStatsContainer.CreateCompInfoObject(compID, compType)).AllClubStats.GetOrAdd(clubID);
    }

    /// <summary>Adds to one statistic of both the season and the running month.</summary>
    public void AddToStats(int value, int clubId, int compID, int compType, StatType statType)
    {
        CreateSeasonRecordIfNeeded(SeasonStats, CurrentSeasonID).AddStat(statType, value, compID, compType, clubId);
        CreateSeasonRecordIfNeeded(LatestMonthStats, CurrentSeasonID).AddStat(statType, value, compID, compType, clubId);
    }

    /// <summary>Starts a new month for everybody, once the monthly awards are given.</summary>
    /// <remarks>No map rather than an emptied one, which would keep its room: the records of retired players never use it again.</remarks>
    public static void ResetLatestMonthObject()
    {
        foreach (var stats in Game.instance.g_playerCareerStats.Values)
        {
            stats.latestMonthStats = null;
        }
    }

    /// <summary>
    /// Packs every player's seasons before the current one. Only the current season is ever recorded in, so once another has begun
    /// the earlier ones stay as they are; they are still read, and saved, as before.
    /// </summary>
    public static void PackFinishedSeasons()
    {
        var (current, lists) = (CurrentSeasonID, Game.instance.g_seasonIdLists);
        foreach (var stats in Game.instance.g_playerCareerStats.Values)
            stats.PackSeasonsBefore(current, lists);
    }

    /// <summary>Packs his seasons other than <paramref name="currentSeasonID"/>, which stays in <see cref="SeasonStats"/>.</summary>
    /// <param name="lists">Where the lists of season ids are kept once.</param>
    public void PackSeasonsBefore(string currentSeasonID, SeasonIdLists lists)
    {
        if (seasonStats is not { } seasons || seasons.Count == 1 && seasons.ContainsKey(currentSeasonID))
            return;

        List<(string, SeasonStatsContainer)> finished = [.. seasons.Where(entry => entry.Key != currentSeasonID).Select(entry => (entry.Key, entry.Value))];
        if (finished.Any(entry => Finished.Holds(entry.Item1)))
        {
            // A season recorded again once packed, which no rule does: it is merged, so that each season is kept once.
            var merged = Finished.UnpackAll().ToDictionary(entry => entry.SeasonID, entry => entry.Season);
            foreach (var (seasonID, season) in finished)
                Merge(merged.GetOrAdd(seasonID), season);
            Finished = FinishedSeasons.None.Append([.. merged.Select(entry => (entry.Key, entry.Value))], lists);
        }
        else
        {
            Finished = Finished.Append(finished, lists);
        }

        // A new map rather than removals, which would let the next season take an earlier one's place in the order.
        SeasonStats = seasons.Where(entry => entry.Key == currentSeasonID).ToDictionary();
    }

    static void Merge(SeasonStatsContainer into, SeasonStatsContainer season)
    {
        foreach (var (competition, clubs) in season.AllCompStats)
        {
            foreach (var (club, stats) in clubs.AllClubStats)
                into.AllCompStats.GetOrAdd(competition).AllClubStats.GetOrAdd(club).AddAllStats(stats);
        }
    }

    /// <summary>Writes the season of every player of these associations' leagues to the history store.</summary>
    public static void PersistSeasonStats(IEnumerable<int> completedLeagueAssociations)
    {
        var season = Game.instance.g_season;
        var seasonNumber = season.seasonIdStringManager.FindID(season.SeasonID);
        List<CareerItemRec> rows =
        [
            .. from associationID in completedLeagueAssociations
               from league in season.Leagues
               where league.AssocID == associationID
               from playerID in league.BuildAllPlayersList()
               from row in HistoryRows(playerID, seasonNumber)
               select row,
        ];
        Game.instance.Ports.History.AddCareerItems(rows);
    }

    static IEnumerable<CareerItemRec> HistoryRows(int playerID, int seasonNumber) =>
        from competition in Game.instance.g_playerCareerStats.GetValueOrDefault(playerID)?.RecordedSeasons.GetValueOrDefault(CurrentSeasonID)
            ?.AllCompStats ?? []
        from club in competition.Value.AllClubStats
        let stats = club.Value
        select new CareerItemRec(playerID, club.Key, seasonNumber, competition.Key.compID, competition.Key.compType)
        {
            Goal = stats[StatType.Goal],
            Assist = stats[StatType.Assist],
            App = stats[StatType.App],
            SubApp = stats[StatType.SubApp],
            Yellows = stats[StatType.Yellows],
            Reds = stats[StatType.Reds],
            TotalPerf = stats[StatType.TotalPerf],
            MotM = stats[StatType.MotM],
            MinsPlayed = stats[StatType.MinsPlayed],
            CleanSheets = stats[StatType.CleanSheets],
            OwnGoals = stats[StatType.OwnGoals],
        };
}
