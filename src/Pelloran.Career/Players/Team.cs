namespace Pelloran.Career;

/// <summary>One side as it goes into a match: who plays, and how.</summary>
public sealed partial class Team : PlainInstructions
{
    public const int NumStarters = 11;

    /// <summary>The starters and the substitutes.</summary>
    public const int NumSlots = cTactics.LineUpSize;

    public int clubid;

    /// <summary>What the side wants from the match: a draw will do, a win, or a win it must have.</summary>
    public int aim = Constants.CONST_TEAM_AIM_WIN;

    /// <summary>The player in each slot: the starters in formation order from the goalkeeper, then the bench. 0 is an empty slot.</summary>
    public int[] lineup = new int[NumSlots];

    /// <summary>The rating by which each slot's player was picked.</summary>
    public int[] plyrating = new int[NumSlots];

    public int[] shirtnum = new int[NumSlots];
    public int[] fitness = new int[NumSlots];
    public int[] morale = new int[NumSlots];

    public Team()
    {
        (tacklingstyle, mentality, passingstyleid, attackingstyle, tempoid, pressingid) = (3, 3, 2, 1, 2, 2);
        (width, backline, creativity, attforwards, attmidfielders, attwingers) = (3, 3, 2, 3, 3, 3);
    }
}
