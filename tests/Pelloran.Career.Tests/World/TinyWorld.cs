/*
 * Supplies a small set of static data as text, held in a dictionary from section number to
 * content. A derived test edits Sections first and then calls Load, which lines the sections up by
 * number, passes them through Join and gives the result to the parser; a later edit has no effect
 * until Load runs again. Join swaps the readable ';' and '|' for the real delimiters, and hides
 * the semicolon that ends "&#39;" behind a NUL meanwhile, so that it is not taken for the end of a
 * row.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>
/// A data file of three clubs that a test can alter before loading it. A section is written with ';' between rows and '|' between fields.
/// </summary>
public abstract class TinyWorld : OpenCareer
{
    protected const int England = 64, Uruguay = 232, Brazil = 32;

    protected Dictionary<int, string> Sections { get; } = new()
    {
        [CONST_COUNTRYDATA_SECTION] = string.Join(
            ';',
            CountryRow(England, "England", "English", CONST_CONTINENT_EUROPE, "ENG"),
            CountryRow(1, "Ignored", "Ignored", CONST_CONTINENT_EUROPE, "XXX"),
            CountryRow(Brazil, "Brazil", "Brazilian", CONST_CONTINENT_SOUTH_AMERICA, "BRA"),
            CountryRow(Uruguay, "Uruguay", "Uruguayan", CONST_CONTINENT_SOUTH_AMERICA, "URU")),
        [CONST_LEAGUEDATA_SECTION] = $"{LeagueRow(28, England)};1|2;1|2018|2|2019;;",
        [CONST_CLUBDATA_SECTION] =
            $"{ClubRow(1, dataID: 163, formation: 21)};{ClubRow(2, dataID: 140, formation: 3)};{ClubRow(3, dataID: 777, formation: 0)}",
        [CONST_STADIUMDATA_SECTION] = "1||30000||||64|501;2||9000||||64|502;3||10000||||64|503",
        [CONST_PLAYERDATA_SECTION] = $"{PlayerRow(0, 900)};{PlayerRow(5, 2772)}|2|1|6|3|86400|9;{PlayerRow(7, 5678)}",
        [CONST_PLAYERCLUBDATA_SECTION] = "5|1;7|1|0;8|1;5|99",
        [CONST_CLUBRIVALSDATA_SECTION] = "1|3;1|99",
        [CONST_MANAGERDATA_SECTION] = "1|Pat|O'Shea|64|-86400|1||1|0|11;2|No|Body|64|0|2||0|0|12",
        [CONST_PLAYERATTRIBUTESRANK_SECTION] = "5|4|0,2,1;8|1|1",
        [CONST_CONTINENTALCOMPNAMES_SECTION] = "1|Second Cup|48|12||232|3|13|0;1|2019|2|2020",
        [CONST_CONTINENTALCOMPENTRANTS_SECTION] = "1|1|0;1|2|1;1|3|5;1|4|3;9|1|2",
        [CONST_CUPDATA_SECTION] = "ENG|The Cup|cup.png|4|0|1;1|2018|2;URU|Copa|copa.png|9|1|1;2|2018",
        [CONST_CUPVENUES_SECTION] = "|1|ENG;|1|ENG",
        [CONST_GAMETIMES_SECTION] = "28|1|2019-08-10 15:00|||League;28|2|never|||Cup",
        [CONST_UNPLAYABLE_LEAGUEDATA_SECTION] = $"3;{LeagueRow(11, Brazil)}",
    };

    /// <summary>
    /// The default months, "8|5", hold a separator and so fill two fields; a replacement needs two
    /// as well, or the fields after it shift.
    /// </summary>
    protected static string LeagueRow(int id, int country, string months = "8|5", int rounds = 2, int breakWeek = 0) =>
        $"{id}|||{country}|1|3|3|{rounds}|0|0|2|{months}|{breakWeek}|2|0|0|0|0|1|1|1|31|||||||4|0|1|0|";

    /// <summary>Joins sections, written as above, into a data file or a name pack.</summary>
    protected static string Join(params IEnumerable<string> sections) =>
        string.Join(SECTION_DELIMITER, sections)
            .Replace("&#39;", "&#39\0")
            .Replace(';', ROW_DELIMITER)
            .Replace('\0', ';')
            .Replace('|', FIELD_DELIMITER);

    /// <summary>
    /// A section's place in the file is its number, so a missing one is written as an empty text to
    /// keep the later ones in place. The range ends at the unplayable leagues; a key above that
    /// number would not be written.
    /// </summary>
    protected void Load() => StaticDataParser.PopulateStaticData(
        Join(Enumerable.Range(0, CONST_UNPLAYABLE_LEAGUEDATA_SECTION + 1).Select(section => Sections.GetValueOrDefault(section, ""))));

    static string CountryRow(int id, string name, string nationality, int continent, string code) =>
        $"{id}|{name}|x|{nationality}|{continent}|5|-34.25|0.5|||||||FFFFFF||||||{code}|";

    static string ClubRow(int id, int dataID, int formation) =>
        $"{id}||64|{id}|1900|10||5000|FF0000|FFFFFF|000000|FF0000|57|1|||||{dataID}|{formation}|3|3|2|1|2|2|5|7|0|0|80|5|7|0|";

    /// <summary>
    /// Ends without a separator so that more fields can be appended, as the row of player 5 does.
    /// </summary>
    static string PlayerRow(int id, int dataID) => $"{id}|||{PLAYER_POS_DMC}|0|64|80|631152000|1||180|75|85|-1|20|0|{dataID}";
}
