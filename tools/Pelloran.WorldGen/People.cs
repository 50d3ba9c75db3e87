namespace Pelloran.WorldGen;

/// <summary>Decides where a club's people come from and what they are called.</summary>
sealed class People(Dice dice, Dictionary<string, Country> countries)
{
    const int WorldClass = 90;

    /// <summary>The day on which people have the age that they were made with.</summary>
    static readonly DateTime Today = new(CONST_GAME_START_YEAR, 7, 1);

    /// <summary>Where world-class players come from, wherever they play.</summary>
    static readonly (string, int)[] GreatNations =
        TableEntry.ParseShares("BRA:18 FRA:16 ESP:14 ARG:12 GER:9 BEL:7 POR:7 NED:6 ITA:4 URU:4 CRO:4 COL:3 SEN:2 POL:2 SCG:2 DEN:2 EGY:1");

    readonly HashSet<PersonName> names = [];

    public DateTime BirthDate(int age) => Today.AddYears(-age).AddDays(-dice.Between(0, 364));

    /// <summary>
    /// The share of foreigners among a club's senior players: the table's figure at the best club, hardly any at the worst.
    /// </summary>
    public static double ForeignShare(Side club)
    {
        var standing = Math.Max(0, 1 - ((club.Nation.Divisions[0].Clubs[0].Strength - club.Strength) / 26));
        return club.Nation.Table.Number("foreigners") / 100 * Math.Pow(standing, 1.5);
    }

    public Country Homeland(Side club, double foreignChance, int rating) => dice.Chance(foreignChance)
        ? countries[dice.Weighted(rating >= WorldClass ? GreatNations : TableEntry.ParseShares(club.Nation.Table.Text("imports")))]
        : club.Nation.Country;

    /// <summary>A name that nobody else has, and that is not easily confused with a team-mate's.</summary>
    public PersonName PlayerName(Culture culture, List<PlayerData> teamMates) => Claim(
        culture,
        name => teamMates.Count(mate => mate.Forename == name.Forename) < 2
            && teamMates.Count(mate => mate.Surname == name.Surname) < (culture.FewSurnames ? 4 : 1));

    public ManagerData Manager(Side club)
    {
        var country = Homeland(club, ForeignShare(club) / 2, (int)club.Strength);
        var name = Claim(country.Cultures[0].Culture, name => !name.Surname.Contains('\''));
        return new()
        {
            Forename = name.Forename,
            Surname = name.Surname,
            CountryDataID = country.ID,
            DateOfBirth = BirthDate((int)dice.Around(51, 6)),
            ClubID = club.ID,
        };
    }

    PersonName Claim(Culture culture, Func<PersonName, bool> suitable)
    {
        var name = Dice.Preferably(
            () => Dice.Preferably(() => culture.DrawName(dice), name => name.Forename != name.Surname && suitable(name)),
            name => !names.Contains(name));
        names.Add(name);
        return name;
    }
}
