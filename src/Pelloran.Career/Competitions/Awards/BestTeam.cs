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
        foreach (var (playerID, score) in ranking.TakeWhile(_ => Slots.Any(HasRoom)))
        {
            var preferred = SlotsFor(Player.GetPosition(playerID, preferred: true)).Take(1);
            var (key, _) = preferred.Concat(SlotsFor(Player.GetPosition(playerID, preferred: false))).FirstOrDefault(HasRoom);
            if (key != 0)
                team.GetOrAdd(key).Add(new(playerID, score, Player.GetClubID(playerID)));
        }

        return team;

        bool HasRoom((int Key, int Places) slot) => (team.GetValueOrDefault(slot.Key)?.Count ?? 0) < slot.Places;
    }

    public static bool HasEverySlot(BestTeamDictionary team) => team.Count == Slots.Count;

    static IEnumerable<(int Key, int Places)> SlotsFor(int positions) => Slots.Where(slot => (slot.Key & positions) != 0);
}
