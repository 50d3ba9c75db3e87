using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class WorldRequirements
{
    const int MostClubsInACountry = byte.MaxValue;
    const int FewestInAFullSquad = 18;

    /// <summary>The transfer tiers of the clubs that the market treats as the world's elite, and the rating they need for it.</summary>
    const int EliteTiers = 4;
    const int EliteRating = 88;

    /// <summary>
    /// The countries that rules name by id: the big spenders of the market, the country with a fifth division, and those whose
    /// seasons would end in a month of their own if no continental calendar set it.
    /// </summary>
    static readonly (int Id, string Code)[] CountriesNamedByRules =
    [
        (13, "ARG"), (32, "BRA"), (41, "CHI"), (CHINA_COUNTRY_ID, "CHN"), (64, "ENG"), (68, "ESP"), (74, "FRA"), (81, "GER"),
        (107, "ITA"),
    ];

    /// <summary>The league ids that the transfer tables and the competition formats expect, top division first.</summary>
    static readonly (string Code, int[] Leagues)[] LeaguesByCountry =
    [
        ("ENG", [28, 29, 30, 31, 32]), ("ESP", [89, 90]), ("ITA", [51, 52]), ("GER", [39, 40, 41]), ("FRA", [36, 37, 38]),
        ("TUR", [95, 96]), ("BRA", [14, 15]), ("SCO", [80, 81, 82, 83]), ("POR", [74, 75]), ("NED", [66, 67]), ("CHN", [18, 197]),
        ("ARG", [2]), ("AUS", [5]), ("AUT", [6]), ("BEL", [10]), ("CHI", [17]), ("COL", [19]), ("CRO", [21]), ("CZE", [24]),
        ("DEN", [25]), ("GRE", [45]), ("JPN", [55]), ("KOR", [58]), ("MEX", [62]), ("NOR", [68]), ("RUS", [78]), ("SCG", [84]),
        ("SWE", [91]), ("SUI", [93]), ("UKR", [97]), ("USA", [98]), ("URU", [99]), ("POL", [153]),
    ];

    /// <summary>The top divisions that must field enough clubs for their continental places.</summary>
    static readonly (string Code, int Clubs)[] LargeTopDivisions = [("ARG", 16), ("COL", 12), ("CHI", 12), ("URU", 12)];

    void CheckGeography()
    {
        foreach (var (id, code) in CountriesNamedByRules)
            Require(CountryData.GetCode(id) == code, code, $"the id {id.ToString(CultureInfo.InvariantCulture)}");

        foreach (var (code, leagues) in LeaguesByCountry)
        {
            var association = CountryData.GetCountryIDFromCode(code);
            var found = game.g_LeagueData.Values.Where(league => league.AssociationID == association).OrderBy(league => league.Division);
            Require(found.Select(league => league.LeagueID).SequenceEqual(leagues), code, $"the leagues {string.Join(", ", leagues)}");
            Require(
                Associations.Where(country => country.Key == association).SelectMany(country => country).Sum(league => league.NumTeams)
                    <= MostClubsInACountry,
                code,
                $"at most {MostClubsInACountry} league clubs");
        }

        foreach (var (dataID, tier) in TransferLeagueData.CLUB_TRANSFER_TIERS.Where(entry => entry.Value <= EliteTiers))
        {
            var club = game.g_ClubData.GetValueOrDefault(game.g_ClubDataIDLookup.GetValueOrDefault(dataID));
            Require(club?.OrigAverageRating >= EliteRating, $"The club of tier {tier} with data id {dataID}", $"a rating of {EliteRating}");
        }

        foreach (var (code, clubs) in LargeTopDivisions)
        {
            var top = LeagueData.GetLeague(1, CountryData.GetCountryIDFromCode(code));
            Require(top?.NumTeams >= clubs, code, $"a top division of {clubs} clubs or more");
        }

        foreach (var league in game.g_LeagueData.Values)
        {
            Require(league.ClubIDs.Count == league.NumTeams, league.Name, "a list of exactly its clubs");
            Require(
                TransferWindowDate(league.BeginTransferMonth, league.BeginTransferDay)
                    && TransferWindowDate(league.EndTransferMonth, league.EndTransferDay),
                league.Name,
                "a mid-season window of real dates, or none");
        }

        static bool TransferWindowDate(int month, int day) =>
            (month, day) is (-1, -1) || (month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(CONST_GAME_START_YEAR, month));
    }

    /// <summary>Clubs that the competitions borrow from outside the leagues must be able to field a side.</summary>
    void CheckStandIns()
    {
        var romania = LeagueData.GetLeague(1, CountryData.GetCountryIDFromCode("ROM"), inclUnplayable: true);
        Require(romania?.ClubIDs.All(CanFieldASide) == true, "Romania", "squads and grounds for its clubs");
        foreach (var competition in game.g_continentalCompetitions.Values)
            Require(Entrants(competition).TrueForAll(CanFieldASide), competition.name, "entrants with squads and grounds");

        var uruguay = CupsOf(CountryData.GetCountryIDFromCode("URU"));
        Require(uruguay is [{ CupDataID: StaticDataParser.UruguayanCupID }], "Uruguay", "its one cup under the id 0");
    }

    bool CanFieldASide(int club) =>
        game.g_ClubPlayer.TryGetValue(club, out var squad)
        && squad.players.Count >= FewestInAFullSquad
        && StadiumData.GetSizeOrig(Club.GetStadiumDataID(club)) > 0;

    static bool IsColour(string text) => text.Length == 6 && text.All(char.IsAsciiHexDigit);

    /// <summary>What a player looks like on the page: an age, a height and a weight of a professional footballer.</summary>
    static bool HasAFootballersBuild(PlayerData player) =>
        AgeAtStart(player) is >= 15 and <= 42 && player is { Height: >= 160 and <= 205, Weight: >= 55 and <= 105 };
}
