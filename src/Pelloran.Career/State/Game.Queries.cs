namespace Pelloran.Career;

public sealed partial class Game
{
    // A value takes the colour of the first band whose bound it does not pass.
    static readonly (float UpTo, string Colour)[] MarkColours =
        [(2, "FFFFFF"), (6, "FF0000"), (7, "FF7000"), (9, "A1CF00"), (float.MaxValue, "00FF21")];

    static readonly (float UpTo, string Colour)[] FitnessColours =
        [(60, "921000"), (70, "D7702C"), (75, "E7C600"), (80, "EBFF2B"), (90, "B2FF35"), (95, "5DFF3B"), (float.MaxValue, "26D241")];

    /// <summary>The record of the user's club; none while no career is open.</summary>
    public static ManagedClub? GetCurrentUserClub() => Current?.managedClub;

    /// <summary>The user's club; 0 while he is out of work or no career is open.</summary>
    public static int GetCurrentUserClubID() => Current?.managedClub.ClubID ?? 0;

    /// <summary>The association of the user's club; 0 when no career is open.</summary>
    public static int GetCurrentUserClubAssociation() => Current?.managedClub.AssociationID ?? 0;

    /// <summary>The colour, as RRGGBB, in which a mark out of ten is shown.</summary>
    public static string getColourForText(float value) => ColourOf(value, MarkColours);

    /// <summary>The colour, as RRGGBB, in which a fitness percentage is shown.</summary>
    public static string getColourForFitnessText(float value) => ColourOf(value, FitnessColours);

    public static int[] GetAllContinents() => [.. Enumerable.Range(Constants.CONST_CONTINENT_EUROPE, Constants.CONST_CONTINENT_AUSTRALIA)];

    /// <summary>The continent's countries that have a top division, by name.</summary>
    public List<int> GetCountriesFromContinent(int continentid) =>
    [
        .. g_CountryData
            .Where(country => country.Value.Continent == continentid && HasTopDivision(country.Key))
            .OrderBy(country => country.Value.Name, StringComparer.InvariantCulture)
            .Select(country => country.Key),
    ];

    public List<int> getLeagueIDsForAssoc(int associd) =>
        [.. g_LeagueData.Values.Where(league => league.AssociationID == associd).Select(league => league.LeagueID)];

    /// <summary>The player with a data-source id; 0 when there is none.</summary>
    public int playerDataIDToIndex(int playerDataID) => g_playerDataIDLookup.Count > 0
        ? g_playerDataIDLookup.GetValueOrDefault(playerDataID)
        : g_PlayerData.FirstOrDefault(player => player.Value.PlayerDataID == playerDataID).Key;

    public TransferProfile? getTransferProfile(int clubid) => g_clubdata_transferprofile.GetValueOrDefault(clubid);

    public DateTime getLastLoanDate(int clubid) => g_clubdata_lastloandate.GetValueOrDefault(clubid);

    /// <summary>The club's own list of players for sale, not a copy.</summary>
    public List<int>? getTransferList(int clubid) => g_clubdata_transferlist.GetValueOrDefault(clubid)?.List;

    bool HasTopDivision(int associd) => g_LeagueData.Values.Any(league => league.AssociationID == associd && league.Division == 1);

    // A loop rather than a query: a query over these pairs is compiled at run time, in the first screen that shows a colour.
    static string ColourOf(float value, (float UpTo, string Colour)[] bands)
    {
        foreach (var band in bands)
        {
            if (value <= band.UpTo)
                return band.Colour;
        }

        return bands[^1].Colour;
    }
}
