/*
 * Fills the open game's competitions from sections of the world data file: continental cups,
 * domestic cups with their winners and venues, playable and unplayable leagues, and league match
 * times. In each group the records that define a competition are read first, and the rows that add
 * entrants, stadiums, winners or times then look it up by id. A row that names an unknown
 * competition is dropped, in some cases with a line in the console log, and reading goes on.
 * ReadCups needs the countries loaded, and ReadCupVenues and ReadGameTimes need the cups and
 * leagues.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The stage at which a club enters a continental competition in the first season.</summary>
public enum ContinentalEntry
{
    /// <summary>
    /// These numbers are cast straight from a field of the data file, so they are part of its
    /// format and must not be renumbered.
    /// </summary>
    Qualifying = 0,
    PlayOff = 1,
    Direct = 2,
    Holder = 5,
}

public static partial class StaticDataParser
{
    /// <summary>Uruguay's one cup is kept under this id, whatever id its row gives.</summary>
    public const int UruguayanCupID = 0;

    /// <summary>By competition: its continents, and its first month where that is not the usual one.</summary>
    static readonly Dictionary<int, (int[] Continents, int? StartMonth)> ContinentalHomes = new()
    {
        [CONTICOMP_UEFA_CHAMPIONS_LEAGUE] = ([CONST_CONTINENT_EUROPE], null),
        [CONTICOMP_UEFA_EUROPA_LEAGUE] = ([CONST_CONTINENT_EUROPE], null),
        [CONTICOMP_COPA_LIBERTADORES] = ([CONST_CONTINENT_NORTH_AMERICA, CONST_CONTINENT_SOUTH_AMERICA], 3),
        [CONTICOMP_AFC_CHAMPIONS_LEAGUE] = ([CONST_CONTINENT_ASIA, CONST_CONTINENT_AUSTRALIA], 4),
        [CONTICOMP_COPA_SUBAMERICA] = ([CONST_CONTINENT_NORTH_AMERICA, CONST_CONTINENT_SOUTH_AMERICA], 6),
        [CONTICOMP_UEFA_SUPER_CUP] = ([CONST_CONTINENT_EUROPE], null),
    };

    static void ReadContinentalCompetitions(Game game, DataSection[] sections)
    {
        // Two rows make one competition: its description, then its honours. They have to be stored
        // before the two loops below, which find them by id.
        foreach (var rows in sections[CONST_CONTINENTALCOMPNAMES_SECTION].Records(2))
        {
            game.g_continentalCompetitions[rows[0].Int(0)] = ReadContinentalCompetition(rows[0], rows[1]);
            game.g_continental_seasonlog.Add(new());
        }

        foreach (var row in sections[CONST_CONTINENTALCOMPENTRANTS_SECTION].Rows())
        {
            // A row holds competition, club and stage. Stages 2 and 5 both put the club straight
            // into the main list, while a number with no case, such as 3, gives no list and the
            // row is passed over.
            if (CompetitionOf(row, "add a default entrant") is { } competition)
                EntrantsAt(competition, (ContinentalEntry)row.Int(2))?.Add(row.Int(1));
        }

        foreach (var row in sections[CONST_CONTINENTALCOMPSTADIUM_SECTION].Rows())
            CompetitionOf(row, "add a cup final stadium for it")?.stadiums.Add(row.Int(1));

        // Logs an unknown id and returns null, which makes both callers skip the row.
        ContinentalComp? CompetitionOf(DataRow row, string purpose)
        {
            if (!game.g_continentalCompetitions.TryGetValue(row.Int(0), out var competition))
                WarnOfUndefined($"continental cup {row.Int(0)}", purpose);
            return competition;
        }
    }

    static ContinentalComp ReadContinentalCompetition(DataRow row, DataRow honours)
    {
        ContinentalComp competition = new()
        {
            competitionid = row.Int(0),
            name = row.Text(1),
            numclubs = row.Int(2),
            numgroups = row.Int(3),
            LogoFilename = row.Text(4),
        };

        // A competition that the table lacks keeps the continents and first month it was
        // constructed with; a null month in the table likewise leaves the month alone.
        if (ContinentalHomes.TryGetValue(competition.competitionid, out var home))
        {
            competition.continents = [.. home.Continents];
            competition.startmonth = home.StartMonth ?? competition.startmonth;
        }

        // From field 5 on, the row is pairs of association and places. A row of 9 fields gives two
        // pairs, (5, 6) and (7, 8), so the field count must be odd for the last pair to be whole.
        for (var field = 5; field < row.Count; field += 2)
        {
            var places = row.Int(field + 1);
            // The Europa League gives each association one place fewer than its row says, but not
            // less than none: 3 becomes 2, and 0 stays 0. An association left with 0 is still
            // listed.
            if (competition.competitionid == CONTICOMP_UEFA_EUROPA_LEAGUE)
                places = Math.Max(places - 1, 0);
            competition.associations.Add(new(row.Int(field), places));
        }

        honours.Reading(() => competition.LoadCupHonors(honours.Ints()));
        return competition;
    }

    /// <summary>The list of the clubs that enter at a stage; null for a stage that the game does not play.</summary>
    public static List<int>? EntrantsAt(ContinentalComp competition, ContinentalEntry stage) => stage switch
    {
        ContinentalEntry.Qualifying => competition.qualifiers.InCup,
        ContinentalEntry.PlayOff => competition.playoffAutoQualifyClubs,
        ContinentalEntry.Direct or ContinentalEntry.Holder => competition.clubs,
        _ => null,
    };

    static void ReadCups(Game game, DataSection[] sections)
    {
        foreach (var rows in sections[CONST_CUPDATA_SECTION].Records(2))
        {
            // When the id is already known, the row's description is ignored and only its honours
            // are loaded, into the existing cup.
            if (!game.g_CupData.TryGetValue(rows[0].Int(3), out var cup))
            {
                cup = ReadCup(rows[0]);
                // The key is the cup's own id and not the row's, because ReadCup gives the
                // Uruguayan cup a fixed one.
                game.g_CupData[cup.CupDataID] = cup;
            }

            rows[1].Reading(() => cup.LoadCupHonors(rows[1].Ints()));
        }

        foreach (var row in sections[CONST_CUPDATA_LAST_SEASON_WINNERS_SECTION].Rows())
        {
            if (CupData.GetCupData(row.Int(0)) is { } cup)
                cup.LastSeasonsWinner = row.Int(1);
            else
                WarnOfUndefined($"cup {row.Int(0)}", "store last seasons winner");
        }

        // Unlike the winners above, an entrant of an unknown cup is skipped without a log line.
        foreach (var row in sections[CONST_SUPERCUP_ENTRANTS_SECTION].Rows())
            CupData.GetCupData(row.Int(0))?.Entrants.Add(row.Int(1));
    }

    static void ReadCupVenues(Game game, DataSection section)
    {
        foreach (var row in section.Rows())
        {
            var (stadium, code) = (row.Int(1), row.TextToEnd(2));
            // The stadium goes to every cup of the country, and a repeated row adds it only once.
            // The filter runs while the loop adds, which works because the loop changes a cup's
            // own list and not the dictionary being enumerated.
            foreach (var cup in game.g_CupData.Values.Where(cup => cup.CountryCode == code && !cup.stadiumID.Contains(stadium)))
                cup.stadiumID.Add(stadium);
        }
    }

    static CupData ReadCup(DataRow row)
    {
        CupData cup = new() { CountryCode = row.Text(0), CupOrderIndex = row.Int(5) };
        // Only the country code and order index are taken from a Uruguayan row. The name is built
        // from the nationality, so the countries must be loaded by now, and the logo and subtype
        // keep their initial values.
        if (cup.CountryCode == "URU")
        {
            cup.CupDataID = UruguayanCupID;
            cup.Name = $"{CountryData.GetNationality(CountryData.GetCountryIDFromCode(cup.CountryCode))} {Translation.GetText("cup")}";
        }
        else
        {
            (cup.Name, cup.LogoFilename, cup.CupDataID, cup.SubType) = (row.Text(1), row.Text(2), row.Int(3), (CupTypeID)row.Int(4));
        }

        return cup;
    }

    static void ReadLeagues(Game game, DataSection[] sections)
    {
        // Five rows make one league, and the first three build it. A league missing from either
        // transfer table is logged but stays in the game.
        foreach (var rows in sections[CONST_LEAGUEDATA_SECTION].Records(5))
        {
            var id = rows[0].Int(0);
            game.g_LeagueData[id] = new(rows[0], rows[1].Ints(), rows[2]);
            if (!TransferLeagueData.LEAGUE_TRANSFER_TIERS.ContainsKey(id))
                Log.Error($"League ID - {id} is not in TransferLeagueData::LEAGUE_TRANSFER_TIERS");
            if (!TransferLeagueData.CONST_LEAGUE_TO_LEAGUE_TRANSFERS.ContainsKey(id))
                Log.Error($"League ID - {id} is not in TransferLeagueData::CONST_LEAGUE_TO_LEAGUE_TRANSFERS");
        }

        // Here the order is reversed: the list of numbers comes first, and the second row carries
        // the id and description.
        foreach (var rows in sections[CONST_UNPLAYABLE_LEAGUEDATA_SECTION].Records(2))
            game.g_UnplayableLeagueData[rows[1].Int(0)] = new(rows[1], rows[0].Ints());
    }

    static void ReadGameTimes(DataSection section)
    {
        // The time is parsed only once the league is found, so a row for an unknown league is
        // skipped even if its time is malformed.
        foreach (var row in section.Rows().Where(row => row.TextToEnd(5) == "League"))
            LeagueData.GetLeague(row.Int(0))?.GameTimes.Add((row.Int(1), ReadTime(row, 2)));

        // A text that holds only a time of day parses to that time on the current date, so the
        // date part carries no meaning then. A text that cannot be parsed stops the whole load.
        static DateTime ReadTime(DataRow row, int field) =>
            DateTime.TryParse(row.Text(field), CultureInfo.InvariantCulture, out var time)
                ? time
                : throw row.Refuse($"field {field} is not a time");
    }

    static void WarnOfUndefined(string record, string purpose) =>
        Game.LogConsole($"ERROR - populateStaticData() - {record} was undefined when trying to {purpose}");
}
