using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Turns a ranking into a best eleven, in a 4-4-2.</summary>
public static class BestTeam
{
    /// <summary>The positions of the slots overlap, and a player belongs to the first that fits him.</summary>
    public static readonly IReadOnlyList<(int Key, int Places)> Slots =
    [
        (PLAYER_POS_GK, 1),
        (DefenceRightMask, 1),
        (PLAYER_POS_DC, 2),
        (DefenceLeftMask, 1),
        (MidfieldRightMask, 1),
        (MidfieldCentreMask, 2),
        (MidfieldLeftMask, 1),
        (ForwardCentreMask, 2),
    ];

    /// <summary>Each player in turn takes the slot of his preferred position or, when that is full, another that he can play.</summary>
    public static BestTeamDictionary GenerateStructure(IEnumerable<RankedPlayer> ranking)
    {
        var team = new BestTeamDictionary();
        foreach (var (playerID, score) in ranking.TakeWhile(_ => Slots.Any(slot => HasRoom(team, slot.Key))))
        {
            var preferred = GetPlayerPreferedPosMask(Player.GetPosition(playerID, preferred: true));
            if (preferred != 0 && HasRoom(team, preferred))
                Place(team, preferred, playerID, score);
            else
                AddMultiPositionToBestTeam(Player.GetPosition(playerID, preferred: false), team, playerID, score);
        }

        return team;
    }

    /// <summary>The first slot that a player of these positions fits; 0 when none does.</summary>
    public static int GetPlayerPreferedPosMask(int positions) => GetMultiPosMask(positions).FirstOrDefault();

    /// <summary>Every slot that a player of these positions fits, in the order in which they are tried.</summary>
    public static List<int> GetMultiPosMask(int positions) => [.. Slots.Where(slot => (slot.Key & positions) != 0).Select(slot => slot.Key)];

    /// <summary>Puts the player into the first slot of his positions that has room.</summary>
    /// <returns>Whether he found one.</returns>
    public static bool AddMultiPositionToBestTeam(int positions, BestTeamDictionary team, int playerID, float score)
    {
        var key = GetMultiPosMask(positions).Find(slot => HasRoom(team, slot));
        if (key == 0)
            return false;

        Place(team, key, playerID, score);
        return true;
    }

    public static bool HasEverySlot(BestTeamDictionary team) => team.List.Count == Slots.Count;

    static bool HasRoom(BestTeamDictionary team, int key) =>
        (team.List.GetValueOrDefault(key)?.Count ?? 0) < Slots.First(slot => slot.Key == key).Places;

    static void Place(BestTeamDictionary team, int key, int playerID, float score) =>
        team.List.GetOrAdd(key).Add(new(playerID, score, Player.GetClubID(playerID)));
}
