namespace Pelloran.Career;

/// <summary>All that a player's attributes are derived from.</summary>
public record struct AttrPlayerStruct
{
    public int playerid;

    /// <summary>The mask of his positions.</summary>
    public int pos;

    /// <summary>The mask of his preferred position; 0 for none.</summary>
    public int prefpos;

    /// <summary>His playing type; 0 when it is to be derived from his position.</summary>
    public int desc;

    public double rating;
    public int potential;
    public int age;

    /// <summary>The ranking of his attributes, as <see cref="PlayerData.AttributesRank"/>.</summary>
    public string? attrsstr;

    /// <summary>The ranking is followed only when this is set and it has votes behind it.</summary>
    public bool usevotes;

    public int numvotes;
}
