namespace Pelloran.Career;

public sealed record ClubScheduleInfo(int ClubID, DateTime Date, Fixture Fixture);

public static partial class Training
{
    public static int GetOverallDrillIntensity() => throw new NotImplementedException();
}

public sealed partial class Association
{
    public static string GetCurrentSeasonID(int assocID) => throw new NotImplementedException();
    public static List<int> GetPlayerList(int assocID) => throw new NotImplementedException();
}

public sealed partial class Club
{
    public sealed record PlayedFixtureDetails(DateTime fixturetime, Fixture fixture);
    public static Dictionary<int, double> CalculateExpectedNumGames(int clubId) => throw new NotImplementedException();
    public static int GetClubPerformanceInLeague(int clubId) => throw new NotImplementedException();
    public static int GetNumberOfLeagueGamesPlayed(int clubId) => throw new NotImplementedException();
    public static List<PlayedFixtureDetails> GetPlayedFixtures(int clubid, DateTime startdate, DateTime enddate) => throw new NotImplementedException();
    public static List<int> GetPlayersInclLoanedOut(int clubid) => throw new NotImplementedException();
    public static List<ClubScheduleInfo> GetSchedule(int clubid) => throw new NotImplementedException();
    public static void SetSquadNoAvailablity(int clubid, int squadNo, bool available) => throw new NotImplementedException();
}

public sealed partial class ClubPlayer
{
    public static void RemovePlayer(int clubid, int playerID) => throw new NotImplementedException();
}

public sealed partial class Team
{
    public static int PickBestReplacementPlayer(int playerID) => throw new NotImplementedException();
    public static void replaceSubstitutePlayer(int playerID) => throw new NotImplementedException();
    public static void PickTeam(Team tm, int formationID, DateTime date, int rotation) => throw new NotImplementedException();
    public static void PickTactics(Team tm, int side, bool quickLoad, DateTime date, int ratingGap) => throw new NotImplementedException();
}

public sealed partial class Fixture
{
    public float GetPlayerShareOfMatch(int playerID) => throw new NotImplementedException();
}

public sealed partial class Game
{
    public NextFixtureInfo? GetNextFixture(int clubid, int? comptype = null) => throw new NotImplementedException();
}

public sealed partial class League
{
    public List<int> BuildAllPlayersList() => throw new NotImplementedException();
}

public sealed partial class Transfers
{
    public static TransferBid? GetTransferBid(int clubID, int playerID) => throw new NotImplementedException();
    public static bool IsOnLoanList(int playerID) => throw new NotImplementedException();
    public static bool IsOnTransferList(int playerID) => throw new NotImplementedException();
    public static bool IsPlayerOnTransferList(int playerID, bool forUIPurposes) => throw new NotImplementedException();
    public static bool ReleasePlayer(int playerID) => throw new NotImplementedException();
    public static void RetirePlayer(int playerID, int clubID, bool refreshClub) => throw new NotImplementedException();
    public static bool clubSquadCapReached(int clubId) => throw new NotImplementedException();
    public static int getImminentTransferBidIndex(int playerID) => throw new NotImplementedException();
    public static int getUnprocessedBidIndex(int playerId, int clubIdFrom) => throw new NotImplementedException();
    public static int giveRespawnToManagedClub(int clubId, int position) => throw new NotImplementedException();
    public static bool playerIsTransferBanned(int playerid) => throw new NotImplementedException();
    public static void rejectTransferBid(TransferBid bid, int reason, float requiredBid) => throw new NotImplementedException();
    public static void removeUnprocessedTransferBids(int playerID, int clubID) => throw new NotImplementedException();
    public static Transfer? transferPlayer(int playerID, int clubFromID, int clubToID, int value, int wages, DateTime contractExpiry, bool refreshClub) => throw new NotImplementedException();
}
