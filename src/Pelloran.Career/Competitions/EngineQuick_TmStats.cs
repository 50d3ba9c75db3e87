namespace Pelloran.Career;

/// <summary>One side's tallies during a quick result, by line-up slot.</summary>
public sealed partial class EngineQuick_TmStats
{
    public const int FullTime = 90;

    /// <summary>The mark out of ten; 0 for a player who did not play.</summary>
    public readonly int[] performance = new int[Team.NumSlots];

    public readonly int[] goal = new int[Team.NumSlots];
    public readonly int[] assist = new int[Team.NumSlots];
    public readonly int[] owngoal = new int[Team.NumSlots];
    public readonly int[] red = new int[Team.NumSlots];
    public readonly int[] yellow = new int[Team.NumSlots];
    public readonly int[] injury = new int[Team.NumSlots];

    /// <summary>1 for the man of the match.</summary>
    public readonly int[] ismon = new int[Team.NumSlots];

    /// <summary>The minute in which he came on; -1 while he is on the bench.</summary>
    public readonly int[] timestart = new int[Team.NumSlots];

    /// <summary>The minute in which he went off; 0 while he is on the bench.</summary>
    public readonly int[] timefinnish = new int[Team.NumSlots];

    /// <summary>Clears the tallies and puts the starters on the pitch. An empty slot is never on it.</summary>
    public void Initialise(int[] lineup)
    {
        foreach (var tally in (ReadOnlySpan<int[]>)[performance, goal, assist, owngoal, red, yellow, injury, ismon])
            Array.Clear(tally);
        for (var slot = 0; slot < Team.NumSlots; slot++)
        {
            var starts = slot < Team.NumStarters && lineup[slot] != 0;
            (timestart[slot], timefinnish[slot]) = starts ? (0, FullTime) : (FixturePlayer.DidNotPlay, 0);
        }
    }

    /// <summary>The minutes in which he comes on and goes off both count.</summary>
    public bool IsPlyOnPitch(int slot, int minute) =>
        timestart[slot] != FixturePlayer.DidNotPlay && timestart[slot] <= minute && minute <= timefinnish[slot];
}
