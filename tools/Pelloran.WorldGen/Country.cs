/*
 * Reads the countries and the cultures of their people from text tables. ReadAll builds the
 * cultures first, because each country line names its cultures with weights and is linked to the
 * finished objects. A Culture takes its word lists from one table entry and draws people's names
 * from them.
 */
namespace Pelloran.WorldGen;

/// <summary>A country of the world, and the cultures that its people come from.</summary>
sealed record Country(int ID, CountryData Record, (Culture Culture, int Weight)[] Cultures)
{
    public string Code => Record.Code;

    /// <summary>The countries by code, in order of id.</summary>
    public static Dictionary<string, Country> ReadAll()
    {
        var cultures = TableEntry.ReadAll("Cultures").ToDictionary(entry => entry.Heading, entry => new Culture(entry));
        // A repeated code makes ToDictionary throw, as an unknown culture name does in Parse.
        return TableEntry.Lines("Countries").Select(Parse).ToDictionary(country => country.Code);

        Country Parse(string line)
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            // The nationality cell must match exactly one known spelling once that is trimmed. The
            // key itself is stored, with any spaces around it, so that it still works for lookups.
            CountryData record = new()
            {
                Code = cells[1],
                Name = cells[2],
                Nationality = Nationalities.TextKeys.Keys.Single(spelling => spelling.Trim() == cells[3]),
                Continent = int.Parse(cells[4]),
                Economy = int.Parse(cells[5]),
                Latitude = (float)TableEntry.ParseNumber(cells[6]),
                Longitude = (float)TableEntry.ParseNumber(cells[7]),
                HomeColour1 = cells[8],
            };
            return new(
                int.Parse(cells[0]),
                record,
                [.. TableEntry.ParseShares(cells[9]).Select(share => (cultures[share.Name], share.Weight))]);
        }
    }
}

/// <summary>The names and looks of a people.</summary>
sealed class Culture(TableEntry entry)
{
    public string[] Forenames { get; } = entry.Words("forenames");

    public string[] Surnames { get; } = entry.Words("surnames");

    /// <summary>Whether there are so few surnames that team-mates are bound to share them.</summary>
    public bool FewSurnames { get; } = entry.Flag("few surnames");

    /// <summary>
    /// Cultures refer to looks by name, and an unknown name fails here while the table is being
    /// read.
    /// </summary>
    public Looks Looks { get; } = Looks.ByName[entry.Text("looks")];

    public string[] GroundPatterns { get; } = entry.Items("grounds");

    public string[] Sites { get; } = entry.Words("sites");

    /// <summary>
    /// Names early in the lists come up more often, so the order of the words matters. With 100
    /// forenames, a draw of 0.5 picks index 37 rather than 50.
    /// </summary>
    public PersonName DrawName(Dice dice) => new(dice.PickCommon(Forenames), dice.PickCommon(Surnames));
}

readonly record struct PersonName(string Forename, string Surname)
{
    public override string ToString() => $"{Forename} {Surname}";
}
