using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// A club's best fifteen get the traditional numbers of their positions. The rest start at 12, or at 30 from the thirty-first on.
public static partial class Player
{
    const int NoShirt = 0;
    const int ReserveKeepersShirt = 13;
    const int FirstSquadShirt = 12;
    const int FirstFringeShirt = 30;
    const int PlayersWithTraditionalShirts = 15;
    const int PlayersWithSquadShirts = 30;

    static readonly Dictionary<int, int[]> ShirtsByPreferredPosition = new()
    {
        [PLAYER_POS_GK] = [1],
        [PLAYER_POS_DR] = [2],
        [PLAYER_POS_DMR] = [2],
        [PLAYER_POS_DL] = [3],
        [PLAYER_POS_DML] = [3],
        [PLAYER_POS_DC] = [4, 5],
        [PLAYER_POS_DMC] = [6],
        [PLAYER_POS_MC] = [6, 8],
        [PLAYER_POS_MR] = [7],
        [PLAYER_POS_AMR] = [7],
        [PLAYER_POS_AMC] = [8, 10],
        [PLAYER_POS_FC] = [9],
        [PLAYER_POS_ML] = [11],
        [PLAYER_POS_AML] = [11],
    };

    /// <summary>Second choices, by any of his positions. A full-back whose own number is taken tries the other flank's.</summary>
    static readonly (int Positions, int Shirt)[] ShirtsByAnyPosition =
    [
        (PLAYER_POS_DL | PLAYER_POS_DML, 2),
        (PLAYER_POS_DR | PLAYER_POS_DMR, 3),
        (PLAYER_POS_DC, 4),
        (PLAYER_POS_DC, 5),
        (PLAYER_POS_DMC | PLAYER_POS_MC, 6),
        (PLAYER_POS_MR | PLAYER_POS_AMR, 7),
        (PLAYER_POS_MC | PLAYER_POS_AMC, 8),
        (PLAYER_POS_FC, 9),
        (PLAYER_POS_AMC, 10),
        (PLAYER_POS_ML | PLAYER_POS_AML, 11),
    ];

    /// <summary>Chooses him a number and takes it off his club's free list. It is for the caller to put it on his record.</summary>
    /// <returns>0 when he has no club or no number suits him.</returns>
    public static int SetSquadNo(int playerID)
    {
        if (!Game.instance.g_ClubData.TryGetValue(GetClubID(playerID), out var club))
            return NoShirt;

        var shirt = SetSquadNo(playerID, club.AvailableSquadNo);
        club.AvailableSquadNo.Remove(shirt);
        return shirt;
    }

    /// <summary>Chooses him a number from the list, which it may sort but does not shorten.</summary>
    /// <returns>0 when he has no club or no number suits him.</returns>
    public static int SetSquadNo(int playerID, List<int> availableNo)
    {
        var clubID = GetClubID(playerID);
        if (clubID == 0)
            return NoShirt;

        var place = GetRatingInClub(playerID, clubID);
        var regular = place < PlayersWithTraditionalShirts;
        if (regular && TraditionalShirts(playerID).FirstOrDefault(availableNo.Contains) is var traditional and not NoShirt)
            return traditional;

        var lowest = place < PlayersWithSquadShirts ? FirstSquadShirt : FirstFringeShirt;
        var reserveKeeper = !regular && GetPosition(playerID, preferred: true) == PLAYER_POS_GK;
        availableNo.Sort();
        return availableNo.Find(shirt => shirt == ReserveKeepersShirt ? reserveKeeper : shirt >= lowest);
    }

    static IEnumerable<int> TraditionalShirts(int playerID)
    {
        var positions = GetPosition(playerID, preferred: false);
        return ShirtsByPreferredPosition.GetValueOrDefault(GetPosition(playerID, preferred: true), [])
            .Concat(ShirtsByAnyPosition.Where(choice => (choice.Positions & positions) != 0).Select(choice => choice.Shirt));
    }

    internal static void HandBackShirt(int playerID, int clubID)
    {
        var record = PlayerData.Of(playerID);
        Club.SetSquadNoAvailablity(clubID, record.SquadNo, true);
        record.SquadNo = NoShirt;
    }
}
