namespace Pelloran.Career;

/// <summary>One side as it goes into a match: who plays, and how.</summary>
public sealed partial class Team
{
    public const int NumStarters = 11;

    /// <summary>The starters and the substitutes.</summary>
    public const int NumSlots = cTactics.LineUpSize;

    public int clubid;

    /// <summary>0 when a draw will do, 1 to play for a win, 2 when the side must win.</summary>
    public int aim = 1;

    /// <summary>The player in each slot: the starters in formation order from the goalkeeper, then the bench. 0 is an empty slot.</summary>
    public int[] lineup = new int[NumSlots];

    /// <summary>The rating by which each slot's player was picked.</summary>
    public int[] plyrating = new int[NumSlots];

    public int[] shirtnum = new int[NumSlots];
    public int[] fitness = new int[NumSlots];
    public int[] morale = new int[NumSlots];

    public int formationid;
    public int tacklingstyle = 3;
    public int mentality = 3;
    public int passingstyleid = 2;
    public int attackingstyle = 1;
    public int tempoid = 2;
    public int pressingid = 2;
    public int width = 3;
    public int backline = 3;
    public int creativity = 2;
    public int attforwards = 3;
    public int attmidfielders = 3;
    public int attwingers = 3;
    public bool counterattack, menbehindball, tightmarking, playoffside, useplaymaker, usetargetman;

    // The slot of the player with each duty.
    public int captain, penaltytaker, deadballtakerleft, deadballtakerright, cornertakerleft, cornertakerright, playmaker, targetman;

    public int[] plyrinst = new int[NumStarters];

    /// <summary>Each starter's role, as an index into the roles that his position offers.</summary>
    public int[] playerRoles = new int[NumStarters];
}
