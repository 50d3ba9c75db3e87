namespace Pelloran.Career;

public enum CupTypeID
{
    DomesticCup,
    CommunityShield,
}

/// <summary>The name, venues and past winners of one domestic cup.</summary>
public sealed partial class CupData
{
    // The values of CupOrderIndex.
    public const int MainCup = 1;
    public const int SecondCup = 2;
    public const int SuperCup = 3;

    public int CupDataID;
    public string Name = "";
    public string LogoFilename = "";

    /// <summary>The neutral venues.</summary>
    public List<int> stadiumID = [];

    public string CountryCode = "";
    public CupTypeID SubType;

    /// <summary>The cup's place among its country's cups.</summary>
    public int CupOrderIndex;

    /// <summary>The winner of the season before the career starts.</summary>
    public int LastSeasonsWinner;

    /// <summary>The winner of each year.</summary>
    public Dictionary<int, int> Honours = [];

    /// <summary>The clubs that contest a super cup in the first season.</summary>
    public List<int> Entrants = [];

    /// <summary>Adds the past winners of a list of (club id, year) pairs; an odd list adds none.</summary>
    /// <exception cref="DataFileException">A year has two winners in the list.</exception>
    public void LoadCupHonors(IReadOnlyList<int> honours)
    {
        foreach (var (year, club) in HonoursHelper.FromPairs(honours, Constants.CONST_GAME_START_YEAR))
            Honours[year] = club;
    }

    public static CupData? GetCupData(int cupID) => Game.instance.g_CupData.GetValueOrDefault(cupID);

    public static string GetName(int cupID) => GetCupData(cupID)?.Name ?? "UNKNOWN";

    /// <summary>The association's main cup; 0 when it has none.</summary>
    public static int GetFirstCupIDForCountry(int associationID)
    {
        var code = CountryData.GetCode(associationID);
        var cups = Game.instance.g_CupData.Values;
        return cups.FirstOrDefault(cup => cup.CountryCode == code && cup.CupOrderIndex == MainCup)?.CupDataID ?? 0;
    }
}
