namespace Pelloran.Career.Tests;

/// <summary>
/// Opens a windowless game that holds a fresh copy of the built-in world, with no career started, for the length of each test.
/// </summary>
public abstract class OpenWorld : OpenCareer
{
    protected OpenWorld()
        : base(Game.OpenNewWorld(new CareerPorts()))
    {
    }

    /// <summary>The clubs of a country's division, the strongest first.</summary>
    protected static List<int> ClubsOf(string countryCode, int division = 1)
    {
        var league = LeagueData.GetLeague(division, CountryData.GetCountryIDFromCode(countryCode), inclUnplayable: true);
        Assert.NotNull(league);
        return [.. league.ClubIDs.OrderByDescending(club => Club.Of(club).OrigAverageRating)];
    }
}
