namespace Pelloran.Career;

public static partial class Training
{
    public static int GetOverallDrillIntensity() => throw new NotImplementedException();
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
