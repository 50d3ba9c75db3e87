using System.Text.RegularExpressions;

namespace Pelloran.WorldGen;

/// <summary>A country that has clubs. Its table says what its football is like.</summary>
sealed class Nation(Country country, TableEntry table)
{
    public Country Country => country;

    public TableEntry Table => table;

    /// <summary>From the top down.</summary>
    public List<Division> Divisions { get; } = [];

    /// <summary>The main cup, then any second cup and super cup.</summary>
    public List<CupData> Cups { get; } = [];

    /// <summary>The top division as it finished the season before careers start.</summary>
    public List<Side> LastTable { get; set; } = [];

    public StadiumData? NationalStadium { get; set; }

    public int Continent => country.Record.Continent;

    public bool Playable => table.Find("cups") is not null;

    public IEnumerable<Side> Clubs => Divisions.SelectMany(division => division.Clubs);

    /// <summary>The nations in the order in which the game offers them.</summary>
    public static List<Nation> ReadAll(Dictionary<string, Country> countries)
    {
        List<Nation> nations = [];
        foreach (var entry in TableEntry.ReadAll("Football"))
        {
            if (countries.TryGetValue(entry.Heading, out var country))
                nations.Add(new(country, entry));
            else
                nations[^1].Divisions.Add(new(nations[^1], entry));
        }

        return [.. nations.OrderBy(nation => g_countrydata_playable_list.IndexOf(nation.Country.Code))];
    }
}

sealed class Division
{
    public Division(Nation nation, TableEntry table)
    {
        (Nation, Table, ID, Level) = (nation, table, int.Parse(table.Heading), nation.Divisions.Count + 1);
        RivalGroups = [.. table.Items("clubs").Select(group => group.Split(" | ").Select(club => new Side(this, club)).ToArray())];
        Clubs = [.. RivalGroups.SelectMany(group => group)];

        var ratings = table.Words("ratings").Select(TableEntry.ParseNumber).ToArray();
        var (best, worst, giants) = (ratings[0], ratings[1], table.Number("giants", 1.3));
        foreach (var (place, club) in Clubs.Index())
            club.Strength = worst + ((best - worst) * Math.Pow(1 - (place / (Clubs.Count - 1.0)), giants));
    }

    public Nation Nation { get; }

    public TableEntry Table { get; }

    public int ID { get; }

    /// <summary>1 for the top division.</summary>
    public int Level { get; }

    /// <summary>The strongest first.</summary>
    public List<Side> Clubs { get; }

    public List<Side[]> RivalGroups { get; }

    /// <summary>The champion of each year.</summary>
    public Dictionary<int, int> Honours { get; set; } = [];

    public int Meetings => (int)Table.Number("meetings", 2);

    public int Promoted => (int)Table.Number("promoted", 0);

    public int Relegated => Nation.Divisions.ElementAtOrDefault(Level)?.Promoted ?? 0;
}

/// <summary>A club while the world is being made.</summary>
sealed partial class Side
{
    public Side(Division division, string entry)
    {
        var parts = Entry().Match(entry) is { Success: true } match ? match.Groups : throw new FormatException($"'{entry}' is not a club.");
        Division = division;
        Town = parts["town"].Value;
        Record.Name = parts["before"].Value + Town + parts["after"].Value;
        Record.ClubDataID = parts["data"].Success ? int.Parse(parts["data"].Value) : 0;
        ID = parts["id"].Success ? int.Parse(parts["id"].Value) : 0;
    }

    public Division Division { get; }

    public string Town { get; }

    public Club Record { get; } = new();

    public int ID { get; set; }

    /// <summary>The average rating that its first eleven is made to have.</summary>
    public double Strength { get; set; }

    public StadiumStaticData.StadiumBuilding? Layout { get; set; }

    public List<PlayerData> Squad { get; } = [];

    public Nation Nation => Division.Nation;

    [GeneratedRegex(@"^(?<before>[^<]*)<(?<town>[^>]+)>(?<after>[^@#]*)(@(?<data>\d+))?(#(?<id>\d+))?$")]
    private static partial Regex Entry();
}
