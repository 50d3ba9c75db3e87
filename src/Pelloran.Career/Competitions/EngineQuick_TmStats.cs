namespace Pelloran.Career;

/// <summary>One side's tallies during a quick result, by line-up slot.</summary>
public sealed partial class EngineQuick_TmStats
{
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
}
