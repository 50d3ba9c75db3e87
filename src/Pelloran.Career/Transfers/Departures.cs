using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Leaving a club for none: by release or by retirement.
public sealed partial class Transfers
{
    const int SquadKeptByChairman = 21;

    /// <summary>By basic position: the chairman allows a release only from a line with more players than this.</summary>
    static readonly int[] LineKeptByChairman = [2, 5, 7, 4];

    /// <summary>The user lets one of his players go. The caller settles his contract and takes back his shirt.</summary>
    /// <returns>False when the chairman will not have it: he is needed, too good, or in the middle of a deal.</returns>
    public static bool ReleasePlayer(int playerID)
    {
        var club = Player.GetClubID(playerID);
        var line = PreferredLine(playerID);
        if (!IsManaged(club)
            || Club.GetNumPlayers(club) <= SquadKeptByChairman
            || CountInPosition(club, LineMasks[line]) <= LineKeptByChairman[line]
            || Player.GetRatingQuick(playerID) > CONST_TRANSFERS_RELEASE_FREE_MAX_RATING
            || PlayerData.GetPendingTransferExists(playerID)
            || getUnprocessedBidCountForPlayer(playerID) > 0)
            return false;

        Game.instance.g_transferhistory.Add(new() { ClubIDOld = club, PlayersIn = playerID, Date = Now });
        ChangeSquads(playerID, club, to: 0);
        LeaveManagedClub(playerID, forGood: true);
        updateClubTransferProfile(club, setOriginalRatings: false);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_RELEASED, playerID, club);
        return true;
    }

    /// <summary>Takes a player who has just retired from the club off the market, and ends any loan of his.</summary>
    public static void RetirePlayer(int playerID, int clubID, bool refreshClub)
    {
        CutLoanShort(playerID);
        CountOutOf(clubID, playerID);
        if (refreshClub)
            refreshClubTopPlayerProfile(clubID);

        removePlayerFromClubTransferList(clubID, playerID);
        removePlayerFromLoanList(playerID);
        Game.instance.g_clubdata_playerswantingbigclubtransfer.GetValueOrDefault(clubID)?.List.Remove(playerID);
    }

    /// <summary>Tells a new manager which of his players are about to retire.</summary>
    public static void SendPlayerRetirementWarningMessages()
    {
        var statuses = Game.instance.managedClub.PlayerStatus;
        var retiring = Squad(ManagedClubID).FindAll(id => statuses.GetValueOrDefault(id) is { retirementWarned: true });
        if (retiring.Count > 0)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_RETIRING_SOON, retiring, ManagedClubID);
    }
}
