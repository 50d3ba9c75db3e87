namespace Pelloran.Career;

/// <summary>A weighted list of nationalities, from which generated players draw theirs.</summary>
public sealed partial class PlayerNationalityChance
{
    public List<(int CountryID, int Weight)> list = [];

    public void Add((int CountryID, int Weight) chance) => list.Add(chance);

    public List<(int CountryID, int Weight)> Get() => list;
}

/// <summary>The nationality mix of one cell of the respawn profile.</summary>
public sealed partial class PlayerNationalityProfile
{
    /// <summary>The number of players of each country.</summary>
    public Dictionary<int, int> nationalityCount = [];

    /// <summary>The countries, the commonest first.</summary>
    public List<int> nationalityList = [];

    /// <summary>Counts one more player of the country.</summary>
    public void Count(int countryID) => nationalityCount[countryID] = nationalityCount.GetValueOrDefault(countryID) + 1;
}
