using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Picks a club's eleven and bench for one formation: the best by position first, and then whoever is left for the gaps.</summary>
sealed class TeamSelection
{
    const int Goal = 0;
    const int FirstOutfield = 1;
    const int FirstSub = Team.NumStarters;

    static readonly int[] BenchPositions =
        [PLAYER_POS_GK, PLAYER_POS_D, PLAYER_POS_ANY_MID, PLAYER_POS_F, PLAYER_POS_D, PLAYER_POS_ANY_MID, PLAYER_POS_F];

    /// <summary>The first row whose level is reached and whose squad size is exceeded says who may be rested.</summary>
    static readonly (int Level, int SquadAbove, int Rests, int OneIn)[] Rotations =
    [
        (CONST_TEAM_PICK_RESTALL, 26, 8, 2),
        (CONST_TEAM_PICK_REST, 23, 5, 3),
        (CONST_TEAM_PICK_NORMAL, 20, 2, 9),
    ];

    /// <summary>Weakest first.</summary>
    readonly Candidate[] candidates;

    /// <summary>The positions that suit each slot.</summary>
    readonly int[] wanted;

    readonly Candidate[] slots = new Candidate[Team.NumSlots];

    public TeamSelection(IEnumerable<Candidate> squad, int formationID)
    {
        candidates = [.. squad.OrderBy(player => player.Rating)];
        wanted = [PLAYER_POS_GK, .. FormationData.g_formations[formationID].Skip(1).Select(Team.NaturalPositions), .. BenchPositions];
    }

    /// <summary>A player to choose from, or the holder of a slot. The default value is an empty slot.</summary>
    public readonly record struct Candidate(int Id, int Rating, int Positions, int Preferred, bool IsAvailable)
    {
        public bool IsNobody => Id == 0;

        public bool IsKeeper => Plays(PLAYER_POS_GK);

        public bool Plays(int positions) => (Positions & positions) != 0;
    }

    /// <summary>The holder of each slot.</summary>
    public Candidate[] Pick(int rotationLevel, RNG random)
    {
        PlaceByPosition(rotationLevel, random);
        FillGapsWithWeakest();
        for (var bench = FirstSub; bench < slots.Length; bench++)
            PromoteIfBetter(bench);
        CompleteEleven();
        CompleteBench();
        TakeKeepersOffTheField();
        PutKeeperInGoal();
        return slots;
    }

    /// <summary>From the best down, the weakest of all aside. An unavailable player can use up a rest.</summary>
    void PlaceByPosition(int rotationLevel, RNG random)
    {
        var (_, _, rests, oneIn) = rotationLevel > CONST_TEAM_PICK_RESTALL
            ? default
            : Array.Find(Rotations, row => rotationLevel >= row.Level && candidates.Length > row.SquadAbove);

        var placed = 0;
        for (var i = candidates.Length - 1; i > 0 && placed < slots.Length; i--)
        {
            if (rests > 0 && candidates.Length > slots.Length + rests && random.OneIn(oneIn))
            {
                rests--;
            }
            else if (candidates[i].IsAvailable && FreeSlotFor(candidates[i]) is { } slot)
            {
                slots[slot] = candidates[i];
                placed++;
            }
        }
    }

    /// <summary>A starting place in the position that he prefers, or else the first place out of goal that he can fill.</summary>
    int? FreeSlotFor(Candidate player)
    {
        int? fallback = null;
        for (var slot = 0; slot < slots.Length; slot++)
        {
            if (!slots[slot].IsNobody || !player.Plays(wanted[slot]))
                continue;
            if (player.Preferred < 1 || (slot < FirstSub && (wanted[slot] & player.Preferred) != 0))
                return slot;
            if (slot != Goal)
                fallback ??= slot;
        }

        return fallback;
    }

    /// <summary>A stopgap counts as unrated, so that any substitute who can play there takes his place.</summary>
    void FillGapsWithWeakest()
    {
        for (var slot = slots.Length - 1; slot >= 0; slot--)
        {
            if (slots[slot].IsNobody)
                slots[slot] = Weakest(IsUnpicked) with { Rating = 0 };
        }
    }

    /// <summary>Starts a substitute in place of a weaker man, or of one who can move across to push a weaker man out.</summary>
    void PromoteIfBetter(int bench)
    {
        const int Unbeatable = CONST_PLAYER_MAX_RATING;
        var substitute = slots[bench];
        if (substitute.IsNobody || substitute.IsKeeper)
            return;

        (int Takes, int Dropped)? change = null;
        for (var slot = FirstOutfield; slot < FirstSub; slot++)
        {
            if (!substitute.Plays(wanted[slot]))
                continue;

            var holder = slots[slot];
            var weakest = Unbeatable;
            if (holder.Rating < Math.Min(substitute.Rating, Unbeatable))
                (change, weakest) = ((slot, slot), holder.Rating);

            for (var other = FirstOutfield; other < FirstSub; other++)
            {
                if (other != slot && holder.Plays(wanted[other]) && slots[other].Rating < Math.Min(substitute.Rating, weakest))
                    (change, weakest) = ((slot, other), slots[other].Rating);
            }
        }

        if (change is var (takes, dropped))
        {
            Swap(takes, dropped);
            Swap(takes, bench);
        }
    }

    /// <summary>In a short squad the bench gives up its players to the eleven.</summary>
    void CompleteEleven()
    {
        bool IsNoStarter(Candidate player) => SlotOf(player) is null or >= FirstSub;

        for (var slot = FirstOutfield; slot < FirstSub; slot++)
        {
            if (!slots[slot].IsNobody)
                continue;

            var line = Team.LineOf(wanted[slot]);
            var natural = Weakest(player => player.Plays(line) && IsNoStarter(player));
            var chosen = natural.IsNobody ? Weakest(IsNoStarter) : natural;
            if (SlotOf(chosen) is { } bench)
                slots[bench] = default;
            slots[slot] = chosen;
        }
    }

    void CompleteBench()
    {
        for (var slot = FirstSub; slot < slots.Length; slot++)
        {
            if (slots[slot].IsNobody)
                slots[slot] = Weakest(IsUnpicked);
        }
    }

    void TakeKeepersOffTheField()
    {
        for (var slot = FirstOutfield; slot < FirstSub; slot++)
        {
            if (slots[slot].IsKeeper && Weakest(player => !player.IsKeeper && IsUnpicked(player)) is { IsNobody: false } outfielder)
                slots[slot] = outfielder;
        }
    }

    void PutKeeperInGoal()
    {
        if (slots[Goal].IsKeeper || Weakest(player => player.IsKeeper) is not { IsNobody: false } keeper)
            return;

        if (SlotOf(keeper) is { } slot)
            Swap(Goal, slot);
        else
            slots[Goal] = keeper;
    }

    /// <summary>The weakest available player who suits; nobody when there is none.</summary>
    Candidate Weakest(Func<Candidate, bool> suits) => Array.Find(candidates, player => player.IsAvailable && suits(player));

    bool IsUnpicked(Candidate player) => SlotOf(player) is null;

    int? SlotOf(Candidate player) => Array.FindIndex(slots, holder => holder.Id == player.Id) is >= 0 and var slot ? slot : null;

    void Swap(int a, int b) => (slots[a], slots[b]) = (slots[b], slots[a]);
}
