namespace Pelloran.Career;

/// <summary>One stadium of the world. Clubs and fixtures name it by its key in <c>Game.g_StadiumData</c>.</summary>
public sealed partial class StadiumData
{
    public string Name = "STADIUM NAME UNKNOWN";

    /// <summary>The capacity in the world data, without the seats that the user has added.</summary>
    public int Size;

    public int CountryDataID;

    /// <summary>The id under which name packs list the stadium.</summary>
    public int StadiumDataID;
}
