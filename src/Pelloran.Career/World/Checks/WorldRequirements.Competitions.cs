/*
 * Tests leagues, domestic cups, continental competitions and the calendar they share against what
 * the rules expect, reading the loaded game and three built-in XML set-ups. A failed test adds a
 * sentence to the shared problem list through Require and the checks carry on, so one run can
 * report several faults. The small helpers turn XML into lists of rounds and dates, with absent
 * entries read as empty or zero. Dates become half-week numbers, 2 × week for a weekend and one
 * more for a midweek, so that league, cup and continental dates can be compared directly.
 */
using System.Globalization;
using System.Xml.Linq;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public sealed partial class WorldRequirements
{
    /// <summary>
    /// By competition id: the clubs that enter directly, at the play-off and at the qualifying round in the first season.
    /// </summary>
    static readonly (int Direct, int PlayOff, int Qualifying)[] FirstEntrants =
        [(26, 2, 20), (17, 11, 38), (32, 0, 0), (16, 0, 0), (24, 0, 0), (2, 0, 0)];

    /// <summary>
    /// Club ids with the continent each must belong to; CheckContinentalCompetitions compares them
    /// with the loaded world.
    /// </summary>
    static readonly (int Club, int Continent)[] DefaultHolders =
    [
        (198, CONST_CONTINENT_EUROPE), (186, CONST_CONTINENT_EUROPE), (628, CONST_CONTINENT_SOUTH_AMERICA),
        (462, CONST_CONTINENT_SOUTH_AMERICA),
    ];

    /// <summary>
    /// These documents are parsed while the instance is being built, so malformed XML throws before
    /// any check runs instead of being listed as a problem.
    /// </summary>
    readonly XElement leagueDates = XElement.Parse(BuiltInResources.Read("LeagueDates"));
    readonly XElement cupConfig = XElement.Parse(BuiltInResources.Read("CupConfig"));
    readonly XElement contiConfig = XElement.Parse(BuiltInResources.Read("ContiConfig"));

    /// <summary>
    /// Grouping keeps the order in which leagues are enumerated, and the test of divisions in
    /// CheckLeagues depends on that order.
    /// </summary>
    IEnumerable<IGrouping<int, LeagueData>> Associations => game.g_LeagueData.Values.GroupBy(league => league.AssociationID);

    /// <summary>
    /// Finds the first child of the root with this id and yields the elements at all depths beneath
    /// it, not the entry itself. With no match the result is empty, so a missing entry surfaces
    /// later as missing rounds or dates.
    /// </summary>
    static IEnumerable<XElement> Entry(XElement document, string key, int id) =>
        document.Elements().Where(entry => (int?)entry.Attribute(key) == id).Take(1).Descendants();

    /// <summary>
    /// Turns "3,5,,8" into 3, 5, 8. A missing attribute gives an empty list, while text that is not
    /// a number throws.
    /// </summary>
    static int[] Weeks(XElement element, string attribute) =>
    [
        .. ((string?)element.Attribute(attribute) ?? "")
        .Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(week => int.Parse(week, CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// A missing element or attribute counts as zero, which lets a round without newTeams mean that
    /// nobody joins.
    /// </summary>
    static int Clubs(XElement? element) => (int?)element?.Attribute("numteams") ?? 0;

    /// <summary>The dates of a round, counted in half weeks: a weekend, then the midweek that follows it.</summary>
    static IEnumerable<int> Slots(XElement round) =>
        Weeks(round, "weeknum").Select(week => (2 * week) + ((int?)round.Attribute("midweek") ?? 0));

    /// <summary>
    /// Duplicates are kept on purpose: the test for one place per club needs to see them.
    /// </summary>
    static List<int> Entrants(ContinentalComp competition) =>
        [.. competition.clubs, .. competition.playoffAutoQualifyClubs, .. competition.qualifiers.InCup];

    /// <summary>
    /// Rounds come in document order, which CheckCup needs in order to carry the survivors of one
    /// round into the next.
    /// </summary>
    List<XElement> RoundsOf(CupData cup) => [.. Entry(cupConfig, "cupdataid", cup.CupDataID).Where(element => element.Name == "round")];

    List<CupData> CupsOf(int association) => [.. game.g_CupData.Values.Where(cup => cup.CountryCode == CountryData.GetCode(association))];

    void CheckLeagues()
    {
        foreach (var league in game.g_LeagueData.Values)
        {
            // Pairs the number of meetings with the league sizes allowed for it. The range for two
            // meetings also admits odd sizes such as 9, so evenness is tested separately below.
            var paired =
                (league.NumRounds, league.NumTeams) is (2, >= 8 and <= CONST_MAX_CLUBS_PER_LEAGUE) or (3, 10 or 12) or (4, 8 or 10);
            // Null when no division is found below; the relegation test then expects zero clubs to
            // go down.
            var below = LeagueData.GetLeague(league.Division + 1, league.AssociationID);
            Require(paired && league.NumTeams % 2 == 0, league.Name, "a size that has a pairing table");
            // Counts only listed clubs whose own record points back to this league, so a list and
            // a club that disagree are caught.
            Require(
                league.ClubIDs.Count(club => Club.GetLeagueDataIdQuick(club) == league.LeagueID) == league.NumTeams,
                league.Name,
                "a club for each place");
            Require(
                league.NumRelegated == (below?.NumPromoted ?? 0) && league.NumRelegated <= CONST_MAX_TEAMS_RELEGATED_PER_LEAGUE,
                league.Name,
                "as many clubs going down as come up");
            Require(
                league is { NumPlayoffPromoted: 0 or 4, NumPlayoffRelegated: 0 or 2 },
                league.Name,
                "play-offs of a size that can be played");
            var season = LeagueData.ContinentalSeason(CountryData.GetContinent(league.AssociationID));
            Require((league.SeasonOneStart, league.SeasonOneEnd) == season, league.Name, "its continent's season");
        }

        // A country with three leagues must yield exactly 1, 2, 3 in enumeration order; a gap, a
        // repeat or a different order fails.
        foreach (var leagues in Associations)
            Require(
                leagues.Select(league => league.Division).SequenceEqual(Enumerable.Range(1, leagues.Count())),
                CountryData.GetName(leagues.Key),
                "its divisions from the top down");

        // If the league is not found, the comparison with null is false and the problem is still
        // reported.
        var romania = LeagueData.GetLeague(1, CountryData.GetCountryIDFromCode("ROM"), inclUnplayable: true);
        Require(romania?.ClubIDs.Count >= RomanianSubstitutes, "Romania", $"{RomanianSubstitutes} clubs to stand in for others in Europe");
    }

    void CheckCups()
    {
        foreach (var leagues in Associations)
        {
            var cups = CupsOf(leagues.Key);
            var knockouts = CONST_EXTRA_CUP_COUNTRY_CODES.Contains(CountryData.GetCode(leagues.Key)) ? 2 : 1;
            // A super cup is left out of the sequence, so having one or not does not affect this
            // test.
            var orders = cups.Select(cup => cup.CupOrderIndex).Where(order => order != CupData.SuperCup);
            Require(
                orders.SequenceEqual(Enumerable.Range(CupData.MainCup, knockouts)),
                CountryData.GetName(leagues.Key),
                $"{knockouts} cups, the main one first");
            foreach (var cup in cups)
                CheckCup(cup, leagues.Sum(league => league.NumTeams));
        }
    }

    void CheckCup(CupData cup, int clubsAvailable)
    {
        Require(
            !StaticDataParser.ContinentalCupKeys.ContainsKey(cup.CupDataID),
            cup.Name,
            "an id that name packs do not use for a continental cup");
        Require(cup.stadiumID.TrueForAll(game.g_StadiumDataIDLookup.ContainsKey), cup.Name, "venues that exist");
        Require(cup.SubType != CupTypeID.CommunityShield || cup.Entrants.Distinct().Count(Club.Exists) >= 2, cup.Name, "two entrants");

        // Survivors start at zero, so the first round must be filled by joining clubs alone. For
        // example, 8 joining clubs leave 4, then 2, then 1, with 8 entered in total. A cup without
        // rounds ends with zero survivors and fails the last test.
        var (survivors, entered) = (0, 0);
        foreach (var round in RoundsOf(cup))
        {
            var joining = Clubs(round.Element("newTeams"));
            Require(
                Clubs(round) == survivors + joining && Clubs(round) % 2 == 0,
                cup.Name,
                $"the right number of clubs for its round of {Clubs(round)}");
            Require(Slots(round).Count() == ((int?)round.Attribute("legs") ?? 1), cup.Name, "a week for each leg");
            // Rounds of 8, 4 and 2 clubs may omit the round number; other sizes must carry one.
            Require(Clubs(round) is 2 or 4 or 8 || round.Attribute("roundnumber") is not null, cup.Name, "a name for each round");
            (survivors, entered) = (Clubs(round) / 2, entered + joining);
        }

        Require(survivors == 1 && entered <= clubsAvailable, cup.Name, "rounds that leave one winner, and enough clubs for them");
    }

    void CheckContinentalCompetitions()
    {
        var competitions = game.g_continentalCompetitions.Values.ToList();
        Require(
            competitions.Select(competition => competition.competitionid).SequenceEqual(Enumerable.Range(0, FirstEntrants.Length)),
            "The world",
            "six continental competitions in order");
        // Zip pairs by position, so the expected numbers match the right competition only if the
        // ids run in order, as tested just above. It stops at the shorter list.
        foreach (var (competition, entrants) in competitions.Zip(FirstEntrants))
        {
            Require(
                (competition.clubs.Count, competition.playoffAutoQualifyClubs.Count, competition.qualifiers.InCup.Count) == entrants,
                competition.name,
                $"{entrants} entrants");
            Require(
                Entrants(competition).TrueForAll(club => competition.continents.Contains(ContinentOf(club))),
                competition.name,
                "entrants from its continent");
            Require(
                competition.competitionid == CONTICOMP_UEFA_SUPER_CUP || competition.stadiums.Exists(game.g_StadiumData.ContainsKey),
                competition.name,
                "a venue");
        }

        // The super cup is excluded, so its clubs may also hold a place in another competition.
        var contested = competitions.Where(competition => competition.competitionid != CONTICOMP_UEFA_SUPER_CUP);
        Require(AllDifferent(contested.SelectMany(Entrants)), "Every continental entrant", "only one place");
        foreach (var (club, continent) in DefaultHolders)
            Require(ContinentOf(club) == continent, $"The title holder {club}", $"to be on continent {continent}");

        static int ContinentOf(int club) => CountryData.GetContinent(Club.GetAssociationID(club));
    }

    /// <summary>Nothing resolves a clash of dates, so there must be none for a club that stays in every competition.</summary>
    void CheckCalendars()
    {
        foreach (var league in game.g_LeagueData.Values)
        {
            // A date in week 10 becomes 20 under a weekend element and 21 under a midweek one.
            var rounds = Entry(leagueDates, "leaguedataid", league.LeagueID)
                .SelectMany(dates => Weeks(dates, "nums").Select(week => (2 * week) + (dates.Name == "midweek" ? 1 : 0)))
                .ToList();
            // Each cup keeps its own list of dates, because the order of rounds is tested per cup
            // further down.
            var cups = CupsOf(league.AssociationID)
                .Where(cup => cup.SubType == CupTypeID.DomesticCup)
                .Select(cup => RoundsOf(cup).SelectMany(Slots).ToList())
                .ToList();
            var continental = game.g_continentalCompetitions.Values
                .Where(competition => competition.continents.Contains(CountryData.GetContinent(league.AssociationID)))
                .SelectMany(competition => Entry(contiConfig, "compid", competition.competitionid).SelectMany(Slots));
            // DefaultIfEmpty makes this zero for a league without dates instead of throwing; the
            // count of rounds then reports it.
            var lastRound = rounds.DefaultIfEmpty().Max();

            // Twenty clubs meeting twice need 19 × 2 = 38 dates. An even last number means a
            // weekend.
            Require(
                rounds.Count == (league.NumTeams - 1) * league.NumRounds && lastRound % 2 == 0,
                league.Name,
                "a date for each round, the last at a weekend");
            // Continental dates are made distinct first, so competitions may share a date with one
            // another. League and cup dates are not, so a repeat among them fails too.
            Require(
                AllDifferent([.. rounds, .. cups.SelectMany(cup => cup), .. continental.Distinct()]),
                league.Name,
                "dates that clash with no cup");
            // The pattern demands at least one domestic cup whose list has a last date, and takes
            // that date from the first cup as the final. Only that cup must finish after the
            // league, but the rounds of all of them must be in order.
            Require(
                cups.TrueForAll(cup => cup.SequenceEqual(cup.Order())) && cups is [[.., var final], ..] && final > lastRound,
                league.Name,
                "cup rounds in order, and the final after its last round");
        }
    }
}
