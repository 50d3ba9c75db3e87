/*
 * Fills a competition's entrant lists from last season's league tables, its title holders and
 * fixed tables of places per country. Each Populate method walks its table and asks for a club by
 * country and position; when that club is missing or already in, most of them turn to a
 * substitute. The choices depend on what the lists hold at that moment, so the order of the calls
 * and of the table entries decides who gets in.
 */
using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

using EntryTable = IReadOnlyDictionary<int, ImmutableArray<string>>;

// Choosing each competition's entrants. The first season keeps those of the world data.
// Every list is filled in place, because a club counts as taken from the moment it is in one.
public sealed partial class ContinentalComp
{
    // The places that open up when a European holder has qualified through its league anyway.
    static readonly (string Code, int Position)[] HoldersSparePlaces = [("FRA", 3), ("AUT", 1)];

    /// <summary>
    /// A table's key is the league position and its value the countries that have a place there:
    /// key 3 with two codes yields the third place of each of the two.
    /// </summary>
    static IEnumerable<(string Code, int Country, int Position)> PlacesIn(EntryTable table) =>
        table.SelectMany(entry => entry.Value.Select(code => (code, CountryData.GetCountryIDFromCode(code), entry.Key)));

    /// <summary>Gives each place of a table to the club that <paramref name="pick"/> finds for its country and position.</summary>
    static void FillPlaces(List<int> entrants, EntryTable table, Func<int, int, int?> pick, string failure)
    {
        // Emptied first so that last season's entrants do not count as taken. A place without a
        // club is only logged, so the list can end up shorter than the table.
        entrants.Clear();
        foreach (var (code, country, position) in PlacesIn(table))
        {
            if (pick(country, position) is { } clubID)
                entrants.Add(clubID);
            else
                Log.Info($"{failure} from {code}");
        }
    }

    void PopulateCLGroupStageAutomaticClubs(string seasonID, bool isFirstSeason)
    {
        if (!isFirstSeason)
        {
            clubs = [];
            foreach (var (_, country, position) in PlacesIn(CONST_CL_AUTO_QUALIFY))
                EnterOrSubstitute(GetClubFromLeaguePosition(country, position));
        }

        int[] holders = [PreviousWinner(CONTICOMP_UEFA_CHAMPIONS_LEAGUE, seasonID), PreviousWinner(CONTICOMP_UEFA_EUROPA_LEAGUE, seasonID)];
        // Taken before any holder is entered, so the status tells who qualified through the
        // league. A club that won both titles from outside is listed twice, and its second place
        // goes to the backup club.
        var outsiders = Array.FindAll(holders, holder => !clubs.Contains(holder));
        WinnerQualifyStatus = outsiders.Length switch
        {
            0 => ContinentalWinnersQualifyStatus.Both,
            1 => ContinentalWinnersQualifyStatus.One,
            _ => ContinentalWinnersQualifyStatus.None,
        };
        if (isFirstSeason)
            return;

        foreach (var holder in outsiders)
            EnterOrSubstitute(holder);

        var spareClubs = HoldersSparePlaces
            .Select(place => GetClubFromLeaguePosition(CountryData.GetCountryIDFromCode(place.Code), place.Position));
        // The query runs again on each pass and sees the club just entered. With no outsiders
        // there are two passes: the first enters the French third, the second finds it taken and
        // enters the Austrian champion. With one outsider there is a single pass. If neither club
        // is new, the place goes to the backup club.
        for (var place = outsiders.Length; place < holders.Length; place++)
            EnterOrSubstitute(spareClubs.FirstOrDefault(IsNewcomer));
    }

    void PopulateCLQualifyingClubs()
    {
        const string Failure = "ContinentalComp::CreateChampionsLeagueQualifiers() unable to find team for";
        FillPlaces(qualifiers.InCup, CONST_CL_QUALIFIER_NATIONS, Pick, $"{Failure} qualifiers");
        FillPlaces(playoffAutoQualifyClubs, CONST_CL_AUTO_PLAYOFF, Pick, $"{Failure} playoffs");

        int? Pick(int country, int position) => IfFree(GetClubFromLeaguePosition(country, position)) ?? GetBackupClub();
    }

    void PopulateELGroupStageAutomaticClubs()
    {
        clubs = [];
        foreach (var (_, country, position) in PlacesIn(CONST_EL_AUTO_QUALIFY))
            EnterOrSubstitute(IfFree(ClubFor(country, position)) ?? GetNextBestClub(FinalTable(country)));
    }

    void PopulateELQualifyingClubs()
    {
        const string Failure = "ContinentalComp::CreateEuropaLeagueQualifiers() unable to find a club for";
        // The play-offs pick before the qualifiers, so a country named in both tables fills its
        // play-off places first.
        FillPlaces(playoffAutoQualifyClubs, CONST_EL_AUTO_PLAYOFF, GetNextBestLeagueClub, $"{Failure} playoffs");
        FillPlaces(qualifiers.InCup, CONST_EL_QUALIFIER_NATIONS, GetNextBestLeagueClub, $"{Failure} qualifiers");
    }

    void PopulateCopaLibGroupClubs(string seasonID)
    {
        var holder = PreviousWinner(CONTICOMP_COPA_LIBERTADORES, seasonID);
        var otherHolder = PreviousWinner(CONTICOMP_COPA_SUBAMERICA, seasonID);
        var hasSparePlace = holder == otherHolder;
        clubs = hasSparePlace ? [holder] : [holder, otherHolder];

        foreach (var (code, places) in CONST_COPA_LIB_GROUPS)
        {
            var country = CountryData.GetCountryIDFromCode(code);
            // One club holding both titles frees a place, which goes to the champion of the first
            // listed country other than its own. EnterFromLeague then skips that champion, so a
            // country with 3 places sends the clubs in positions 1 to 4.
            if (hasSparePlace && country != Club.GetAssociationID(holder))
            {
                EnterOrSubstitute(GetClubFromLeaguePosition(country, 1));
                hasSparePlace = false;
            }

            EnterFromLeague(country, places);
        }
    }

    void PopulateAsianChampGroupStage()
    {
        clubs = [];
        foreach (var (code, places) in CONST_ASIAN_CHAMP_GROUPS)
            EnterFromLeague(CountryData.GetCountryIDFromCode(code), places);
    }

    /// <summary>The best clubs that missed the senior competition, and those that came third in its groups.</summary>
    void PopulateCopaSubClubs(bool isFirstSeason)
    {
        var senior = Of(CONTICOMP_COPA_LIBERTADORES);
        if (!isFirstSeason)
        {
            clubs = [];
            // The search starts at the position equal to the country's senior places, for example
            // third when it has 3, and passes over the clubs that entered there. Each code must
            // therefore also be in the senior table.
            foreach (var (code, places) in CONST_COPA_SUB_GROUPS)
                EnterFromLeague(CountryData.GetCountryIDFromCode(code), places, from: CONST_COPA_LIB_GROUPS[code], barred: senior.clubs);
        }

        clubs.AddRange(senior.ClubsPlaced(CupGroup.Third));
    }

    /// <summary>Goes down a country's table, leaving out its bottom club, until the places are filled.</summary>
    void EnterFromLeague(int countryID, int places, int from = 1, List<int>? barred = null)
    {
        // The target is fixed before the loop, so skipped clubs use up no place. With 20 clubs the
        // last position tried is 19; places still open after that stay empty, without a
        // substitute.
        var (full, bottom) = (clubs.Count + places, TopDivisionClubs(countryID).Count);
        for (var position = from; position < bottom && clubs.Count < full; position++)
        {
            if (GetClubFromLeaguePosition(countryID, position) is { } clubID && IsNewcomer(clubID) && barred?.Contains(clubID) != true)
                clubs.Add(clubID);
        }
    }

    void EnterOrSubstitute(int? clubID)
    {
        // Null counts as not new, so a missing club and a repeated one both lead to the backup
        // club. Without a backup the place stays empty.
        if ((IsNewcomer(clubID) ? clubID : GetBackupClub()) is { } entrant)
            clubs.Add(entrant);
    }

    bool IsNewcomer(int? clubID) => clubID is { } id && !clubs.Contains(id);
}
