using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// How much a player has played, how much he expected to, and how well he did.
public static partial class Player
{
    /// <summary>Playing time is judged once he could have played this many games, and then also over this many latest ones.</summary>
    const int GamesToJudgeBy = 10;

    const int FormLength = 5;
    const int PerformanceWindow = 6;
    const int LeastPerformanceWindow = 5;

    /// <summary>What <see cref="GetRecentAveragePerformance"/> gives when there is too little to judge.</summary>
    public const float NoRecentPerformance = -1;

    /// <summary>The club's competitive games this season since he joined for which he was not injured.</summary>
    public static int GetSeasonPotentialNumGamesSoFar(int playerID, int clubID)
    {
        var joined = PlayerData.Of(playerID).LastTransferDate;
        var since = joined != DateTime.MinValue ? joined : SeasonStart(Game.GetCurrentUserClubAssociation());
        return Club.GetPlayedFixtures(clubID, since, Game.instance.CurrentDate)
            .Count(played => IsCompetitive(played.fixture) && played.fixturetime > joined && !IsInjured(playerID, played.fixturetime));
    }

    /// <summary>His starts for the club this season, and one more for every two appearances from the bench.</summary>
    public static float GetCurrentSeasonNumGamesPlayed(int playerID, int clubID)
    {
        var stats = PlayerCareerStats.GetCurrentSeasonStatsForClub(playerID, clubID);
        return stats[StatType.App] + stats[StatType.SubApp] / 2;
    }

    /// <summary>How much he played of the club's latest competitive games.</summary>
    public static float GetRecentNumGamesPlayed(int playerID, int clubID, int numGames) =>
        SharesOfLatestGames(playerID, clubID).Take(numGames).Sum();

    public static int GetNumberOfConsecutiveGamesPlayed(int playerid, int clubID) =>
        SharesOfLatestGames(playerid, clubID).TakeWhile(share => share != 0).Count();

    /// <summary>The share of his club's games that he expects to play.</summary>
    public static double GetExpectedNumberOfGames(int playerId)
    {
        var clubID = GetClubID(playerId);
        if (clubID == 0)
            return 0;

        var known = clubID == ManagedClubID ? Game.instance.g_playersExpectedGames : null;
        return (known ?? Club.CalculateExpectedNumGames(clubID)).GetValueOrDefault(playerId);
    }

    /// <summary>How he rates his playing time. A good recent run makes up for a thin season.</summary>
    public static int GetGameInvolvementHappiness(int playerId)
    {
        var clubID = GetClubID(playerId);
        var possible = GetSeasonPotentialNumGamesSoFar(playerId, clubID);
        if (possible < GamesToJudgeBy)
            return CONST_GAME_INVOLVEMENT_HAPPINESS_UNKNOWN;

        var expected = GetExpectedNumberOfGames(playerId);
        var played = GetCurrentSeasonNumGamesPlayed(playerId, clubID);
        if (played >= Math.Floor((expected + 0.2) * possible))
            return CONST_GAME_INVOLVEMENT_HAPPINESS_GOOD;

        return played >= Math.Floor(expected * possible)
            || GetRecentNumGamesPlayed(playerId, clubID, GamesToJudgeBy) >= Math.Floor(expected * GamesToJudgeBy)
            ? CONST_GAME_INVOLVEMENT_HAPPINESS_NORMAL
            : CONST_GAME_INVOLVEMENT_HAPPINESS_POOR;
    }

    /// <summary>His last five marks of the season, oldest first, filled up with zeros.</summary>
    public static List<int> GetPlayerForm(int playerID)
    {
        List<int> form = [];
        if (GetClubID(playerID) is var clubID and not 0)
        {
            var fixtures = Club.GetPlayedFixtures(clubID, SeasonStart(Club.GetAssociationID(clubID)), Game.instance.CurrentDate);
            form.AddRange(Enumerable.Reverse(fixtures)
                .SelectMany(played => MarkedEntries(played.fixture.fixtureClubs.Where(side => side.clubId == clubID), playerID))
                .Select(entry => entry.performance)
                .Take(FormLength)
                .Reverse());
        }

        return [.. form, .. new int[FormLength - form.Count]];
    }

    /// <summary>His whole-number average mark over the six games that he was marked in up to his latest appearance.</summary>
    public static float GetRecentAveragePerformance(int playerID)
    {
        var window = LatestGames(GetClubID(playerID))
            .SelectMany(fixture => MarkedEntries(fixture.fixtureClubs, playerID))
            .SkipWhile(entry => !Appeared(entry))
            .Take(PerformanceWindow)
            .ToList();
        return window.Count < LeastPerformanceWindow
            ? NoRecentPerformance
            : window.Where(Appeared).Sum(entry => entry.performance) / window.Count(Appeared);

        static bool Appeared(FixturePlayer entry) => entry.TimePlayed >= 1 && entry.timeStarted >= 0;
    }

    static IEnumerable<FixturePlayer> MarkedEntries(IEnumerable<FixtureClub> sides, int playerID) =>
        sides.SelectMany(side => side.playerData).Where(entry => entry.playerId == playerID && entry.performance != 0).Take(1);

    /// <summary>The club's played fixtures of this season, the latest first.</summary>
    static IEnumerable<Fixture> LatestGames(int clubID) =>
        clubID == 0 ? [] : Club.GetSchedule(clubID).Select(row => row.Fixture).Where(fixture => fixture.isPlayed).Reverse();

    static IEnumerable<float> SharesOfLatestGames(int playerID, int clubID) =>
        LatestGames(clubID).Where(IsCompetitive).Select(fixture => fixture.GetPlayerShareOfMatch(playerID));

    static bool IsCompetitive(Fixture fixture) => fixture.competitiontype != CONST_COMPETITION_TYPE_FRIENDLY;

    static DateTime SeasonStart(int associationID) =>
        Association.GetSeasonStartDate(associationID, Association.GetCurrentSeasonID(associationID));
}
