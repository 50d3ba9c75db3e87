namespace Pelloran.Career;

/// <summary>The rules, members and past champions of one league. A name-only league has members but is never scheduled.</summary>
public sealed partial class LeagueData
{
    public int LeagueID;
    public string Name = "";
    public bool SpecialChars;
    public string PhotoFilename = "";
    public int BaseImgURLType;
    public int AssociationID;

    /// <summary>1 for the top division.</summary>
    public int Division;

    public int NumPromoted;
    public int NumRelegated;
    public int NumPlayoffPromoted;
    public int NumPlayoffRelegated;

    /// <summary>How often each pair of clubs meets in a season: 2, 3 or 4.</summary>
    public int NumRounds;

    public int NumTeams;

    // Starts and ends are months, 1 to 12; a break is a week of the year, 0 for none.
    public int SeasonOneStart;
    public int SeasonOneEnd;
    public int SeasonOneBreak;
    public int SeasonOneBreakLength;
    public int SeasonTwoStart;
    public int SeasonTwoEnd;
    public int SeasonTwoBreak;
    public int SeasonTwoBreakLength;

    // The mid-season transfer window; -1 for none.
    public int BeginTransferMonth;
    public int BeginTransferDay;
    public int EndTransferMonth;
    public int EndTransferDay;

    // Places in the two tiers of continental competition, direct and through qualifying.
    public int TopTierContAuto;
    public int TopTierContQual;
    public int SecTierContAuto;
    public int SecTierContQual;

    public List<(int Number, DateTime Time)> GameTimes = [];
    public List<int> ClubIDs = [];

    /// <summary>The champion of each year.</summary>
    public Dictionary<int, int> Honours = [];

    /// <summary>The league's rating when the career started.</summary>
    public int OrigAverageRating;
}
