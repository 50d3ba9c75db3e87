namespace Pelloran.Engine;

/// <summary>Instructions and a line-up, and the match time from which they apply.</summary>
public sealed class cTactics(float time, cInstructions inst, int[]? lineUp = null, bool pending = false)
{
    public const int LineUpSize = 18;

    public cInstructions inst = inst;

    /// <summary>
    /// In a match: by squad index, each player's slot (0 in goal, 1 to 10 outfield, 11 to 17 on the bench).
    /// In the career: by slot, the id of the player who fills it.
    /// </summary>
    public int[] lineUp = lineUp ?? new int[LineUpSize];

    public float time = time;

    /// <summary>The change has been asked for but not yet carried out.</summary>
    public bool pending = pending;

    public cTactics() : this(0, new())
    {
    }
}

/// <summary>The kinds of tactical change, one decimal digit each.</summary>
public static class tacticChanges
{
    public const int CONST_TACTIC_CHANGE_NONE = 0;
    public const int CONST_TACTIC_CHANGE_DEFENSIVE = 1;
    public const int CONST_TACTIC_CHANGE_ATTACKING = 10;
    public const int CONST_TACTIC_CHANGE_SWAPPLAYER = 100;
    public const int CONST_TACTIC_CHANGE_SUB = 1000;
    public const int CONST_TACTIC_CHANGE_HUMAN_INITIATED = 10000;
}
