using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Finding the club for a continental place: by last season's log where the leagues are played, and by rating elsewhere.
public sealed partial class ContinentalComp
{
    const string BackupCountryCode = "ROM";
    const int BackupPositions = 9;

    /// <summary>By competition: the holder until the career has a winner of its own.</summary>
    static readonly Dictionary<int, int> DefaultWinners = new()
    {
        [CONTICOMP_UEFA_CHAMPIONS_LEAGUE] = 198,
        [CONTICOMP_UEFA_EUROPA_LEAGUE] = 186,
        [CONTICOMP_COPA_LIBERTADORES] = 628,
        [CONTICOMP_COPA_SUBAMERICA] = 462,
    };

    /// <summary>Whether a club has a continental place. The first competition that is under way answers for all those after it.</summary>
    public static bool IsClubAlreadyIncluded(int clubID)
    {
        foreach (var comp in All)
        {
            if (comp.Status == ContinentalCompStatus.CupStage)
                return comp.cup.InCup.Contains(clubID);
            if (comp.Status == ContinentalCompStatus.GroupStage)
                return comp.clubs.Contains(clubID);
            if (comp.Entrants.Contains(clubID))
                return true;
        }

        return false;
    }

    /// <summary>The first club from index <paramref name="from"/> on that has no place yet.</summary>
    public static int? GetNextBestClub(IEnumerable<int> ranking, int from = 0) =>
        Known(ranking.Skip(from).FirstOrDefault(clubID => !IsClubAlreadyIncluded(clubID)));

    /// <summary>
    /// The winner of a country's first or second cup or, where no cup was played, the best club of its top division that has no place
    /// yet, if the division is one of the game's playable leagues.
    /// </summary>
    public static int? GetCupWinnerClub(int countryID, int position) => LastSeason(countryID) is { } log
        ? Known(log.CupWinners.ElementAtOrDefault(position == ENTRY_FIRST_CUP_WINNER ? 0 : 1))
        : GetNextBestClub(RatingOrder(countryID, inclUnplayable: false));

    /// <summary>The club that finished at a position, counted from 1, of a country's top division.</summary>
    public int? GetClubFromLeaguePosition(int countryID, int position)
    {
        var row = position - 1;
        if (LastSeason(countryID)?.Leagues[0] is not { } division)
            return Known(RatingOrder(countryID).ElementAtOrDefault(row));

        return row < division.PromotedClubs.Length ? Known(division.PromotedClubs[row])
            : row < division.AllLeaguePositions.Count ? division.AllLeaguePositions[row]
            : competitionid is CONTICOMP_COPA_LIBERTADORES or CONTICOMP_COPA_SUBAMERICA ? DrawClubByLot(countryID, row)
            : null;
    }

    /// <summary>The club for a position or a cup or, when that has a place already, the next one down the table that has none.</summary>
    public int? GetNextBestLeagueClub(int countryID, int position) =>
        (Game.instance.ChosenCountries.Contains(countryID) ? IfFree(ClubFor(countryID, position)) : null)
        ?? GetNextBestClub(FinalTable(countryID), from: Math.Max(position, 0));

    /// <summary>A club that is in no competition, to fill an empty place: in Europe a Romanian one, else the best there is.</summary>
    public int? GetBackupClub()
    {
        var taken = All.SelectMany(comp => comp.Entrants).ToHashSet();
        if (Known(Substitutes().FirstOrDefault(clubID => !taken.Contains(clubID))) is { } substitute)
            return substitute;

        Log.Error("ContinentalComp::GetBackupClub() could not find a club");
        return null;
    }

    static int? Known(int clubID) => clubID > 0 ? clubID : null;

    static int? IfFree(int? clubID) => clubID is { } id && !IsClubAlreadyIncluded(id) ? id : null;

    static int PreviousWinner(int competitionID, string seasonID) =>
        Known(Season.GetContinentalWinner(competitionID, Season.GetPreviousSeasonID(seasonID))) ?? DefaultWinners[competitionID];

    /// <summary>Null when the country's leagues are not played, or have not had a season yet.</summary>
    static SeasonLog? LastSeason(int countryID)
    {
        var game = Game.instance;
        var seasonID = game.g_season.SeasonID;
        return game.ChosenCountries.Contains(countryID) && !Season.IsFirstSeason(seasonID, countryID)
            ? Season.CreateOrGetSeasonLog(countryID, Season.GetPreviousSeasonID(seasonID))
            : null;
    }

    /// <summary>Last season's final table, or else the rating order of the top division, by default among the playable leagues.</summary>
    static IEnumerable<int> FinalTable(int countryID, bool inclUnplayable = false) =>
        LastSeason(countryID)?.Leagues[0].AllLeaguePositions is [_, ..] table ? table : RatingOrder(countryID, inclUnplayable);

    static List<int> TopDivisionClubs(int countryID, bool inclUnplayable = true) =>
        LeagueData.GetLeague(1, countryID, inclUnplayable)?.ClubIDs ?? [];

    static IEnumerable<int> RatingOrder(int countryID, bool inclUnplayable = true) => ByRating(TopDivisionClubs(countryID, inclUnplayable));

    static IEnumerable<int> ByRating(IEnumerable<int> clubIDs) =>
        clubIDs.OrderByDescending(clubID => Club.GetAverageRating(clubID)).ThenByDescending(clubID => clubID);

    int? ClubFor(int countryID, int position) =>
        position < 0 ? GetCupWinnerClub(countryID, position) : GetClubFromLeaguePosition(countryID, position);

    /// <summary>Stands in for a row that last season's table lacks.</summary>
    int? DrawClubByLot(int countryID, int row)
    {
        var league = TopDivisionClubs(countryID);
        if (row >= league.Count || league.TrueForAll(clubs.Contains))
        {
            Log.Error($"ContinentalComp::GetClubFromLeaguePosition() no club of country {countryID} is left for comp {competitionid}");
            return null;
        }

        do
            league.Shuffle();
        while (clubs.Contains(league[row]));
        return league[row];
    }

    IEnumerable<int> Substitutes()
    {
        var backupCountry = CountryData.GetCountryIDFromCode(BackupCountryCode);
        var preferred = continents.Contains(CONST_CONTINENT_EUROPE) ? FinalTable(backupCountry, inclUnplayable: true).Take(BackupPositions) : [];
        return preferred.Concat(ByRating(associations.SelectMany(association => TopDivisionClubs(association.associd))));
    }
}
