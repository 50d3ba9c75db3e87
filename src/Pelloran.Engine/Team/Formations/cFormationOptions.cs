namespace Pelloran.Engine;

/// <summary>How a side moves into its shape. A value left at 0 asks for the usual behaviour.</summary>
public sealed record cFormationOptions
{
    public float jiggleDist;
    public float pullScale;

    /// <summary>Added to the shape's bias along the pitch.</summary>
    public float biasMod;

    public bool destOffside;
    public float maxTime;
    public float speed;

    /// <summary>The squad numbers of the players who take no part in the move.</summary>
    public List<int>? playersToIgnore;

    public cRange? pause;
    public bool throwin;
    public bool freeKick;
}
