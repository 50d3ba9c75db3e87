namespace Pelloran.Career;

public enum CupTypeID
{
    DomesticCup,
    CommunityShield,
}

/// <summary>The name, venues and past winners of one domestic cup.</summary>
public sealed partial class CupData
{
    public int CupDataID;
    public string Name = "";
    public string LogoFilename = "";

    /// <summary>The neutral venues.</summary>
    public List<int> stadiumID = [];

    public string CountryCode = "";
    public CupTypeID SubType;

    /// <summary>The cup's place among its country's cups: 1 the main cup, 2 the second cup, 3 the super cup.</summary>
    public int CupOrderIndex;

    /// <summary>The winner of the season before the career starts.</summary>
    public int LastSeasonsWinner;

    /// <summary>The winner of each year.</summary>
    public Dictionary<int, int> Honours = [];

    /// <summary>The clubs that contest a super cup in the first season.</summary>
    public List<int> Entrants = [];
}
