using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// How players and clubs judge each other.
public sealed partial class Transfers
{
    const int Keen = CONST_TRANSFERS_PLAYER_TALK_TO_CLUB_REQUIRED_SCORE;
    const int Lukewarm = CONST_TRANSFERS_PLAYER_ACCEPT_LOAN_BID_SCORE;
    const int NotInterested = 0;

    /// <summary>Nobody joins a club rated this far below his own, or below himself when he has none.</summary>
    const int StepTooFarDown = 5;

    /// <summary>From this far down, squad players hesitate as well as regulars.</summary>
    const int ClearStepDown = 3;

    const int Regulars = 15;

    /// <summary>His interest in joining a club: keen (45), lukewarm (40, enough for a loan) or none (0).</summary>
    public static int GetPlayerRatingForClub(int playerId, int clubId)
    {
        var rating = Club.GetAverageRating(clubId);
        var ownerId = PlayerData.GetOnLoan(playerId) ? Player.GetClubIDLoanParent(playerId) : Player.GetClubID(playerId);
        if (Club.Find(ownerId) is not { } owner)
            return Player.GetRating(playerId) - rating >= StepTooFarDown ? NotInterested : Keen;

        var ownRating = Club.GetAverageRating(ownerId);
        var stepDown = ownRating - rating;
        if (stepDown < 0 || Club.Of(clubId).transferTier < owner.transferTier)
            return Keen;
        if (stepDown >= StepTooFarDown)
            return NotInterested;

        var isProspect = !PlayerData.GetIndecline(playerId)
            && Player.GetApproxAge(playerId) < Player.GetPotentialAge(playerId)
            && PlayerData.GetPotential(playerId) >= ownRating - 1;
        var contented = stepDown >= ClearStepDown ? CONST_NUM_FIRST_TEAM_PLAYERS : Regulars;
        return isProspect || RankedSquad(ownerId).IndexOf(playerId) < contented ? Lukewarm : Keen;
    }

    /// <summary>Whether he would move to the club for good.</summary>
    public static bool playerDecidesTransfer(int playerId, int clubFromId) => GetPlayerRatingForClub(playerId, clubFromId) >= Keen;

    /// <summary>1 for a better tier, or the same tier and a better rating; -1 for a worse tier; otherwise 0.</summary>
    public static int CompareClubTo(Club club, Club comparedClub) =>
        club.transferTier != comparedClub.transferTier ? comparedClub.transferTier.CompareTo(club.transferTier)
        : club.OrigAverageRating > comparedClub.OrigAverageRating ? 1
        : 0;

    /// <summary>Whether the club would let him go this year. It is likelier once his contract is running down.</summary>
    public static bool WouldClubSellPlayer(int clubId, int playerId)
    {
        using var stream = Random.Derive(unchecked((playerId + clubId + Game.instance.Seed + Now.Year) * 1234) % MAX_SEED);
        var mood = (PlayerHappinessState)PlayerData.Of(playerId).Happiness;
        return mood is PlayerHappinessState.Happy or PlayerHappinessState.UnhappyTransferBlocked
            && Random.GetRand(1, 10) > (Player.GetRemainingContractYears(playerId) >= 1.5f ? 3 : 1);
    }

    public static int GetAvgOfPotenialAndRating(int playerId) => (Player.GetRatingQuick(playerId) + Player.GetPotential(playerId)) / 2;

    /// <summary>The first club whose name contains the text; 0 when there is none.</summary>
    public static int getClubIDFromName(string name) =>
        Game.instance.g_ClubData.FirstOrDefault(club => club.Value.Name.Contains(name, StringComparison.Ordinal)).Key;

    static bool IsBiggerClub(int clubId, int otherId) => CompareClubTo(Club.Of(clubId), Club.Of(otherId)) > 0;
}
