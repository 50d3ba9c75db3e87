namespace Pelloran.Career;

/// <summary>A player's attributes at one date. They are derived on request and never stored.</summary>
public sealed partial class PlayerAttributes
{
    /// <summary>The length of every array that is indexed by attribute id.</summary>
    public const int Count = 30;

    /// <summary>From 1 to 20; 0 for an attribute that he does not have.</summary>
    public double[] attrs = new double[Count];

    /// <summary>From 5 to 100, as shown; -1 for an attribute hidden from the user.</summary>
    public float[] attrsDisplay = new float[Count];

    /// <summary>The values of the goalkeeper's or the outfield groups; -1 for a hidden one.</summary>
    public int[] groupedAttrs = [];

    /// <summary>The ranking that shaped the values, best first, or null when none did.</summary>
    public List<(int AttributeID, int Score)>? orderedAttrsVotes;

    /// <summary>The position description that was used.</summary>
    public int desc;

    /// <summary>He has a goalkeeper's attributes and groups.</summary>
    public bool isKeeper;
}
