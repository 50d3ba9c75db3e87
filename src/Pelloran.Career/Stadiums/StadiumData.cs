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

    public StadiumData()
    {
    }

    /// <summary>Reads a stadium's row of the data file.</summary>
    public StadiumData(DataRow row) => (Size, CountryDataID, StadiumDataID) = (row.Int(2), row.Int(6), row.Int(7));

    public static string GetName(int stadiumID) => Find(stadiumID)?.Name ?? "UNKNOWN STADIUM NAME";

    /// <summary>The capacity, with the seats that the user has added if it is his club's ground.</summary>
    public static int GetSize(int stadiumID) =>
        Find(stadiumID) is not { } stadium ? 0
        : stadiumID == Club.Find(Game.GetCurrentUserClubID())?.StadiumDataID ? stadium.Size + Game.instance.g_AddedStadiumSeats
        : stadium.Size;

    public static int GetSizeOrig(int stadiumID) => Find(stadiumID)?.Size ?? 0;

    public static int GetCountryDataID(int stadiumID) => Find(stadiumID)?.CountryDataID ?? 0;

    internal void LoadNamePack(DataRow row) => Name = row.Count > 1 ? row.Name(1) : Name;

    static StadiumData? Find(int stadiumID) => Game.instance.g_StadiumData.GetValueOrDefault(stadiumID);
}
