namespace Pelloran.Career;

public sealed partial class LeagueData
{
    const string Unknown = "UNKNOWN";

    /// <summary>The playable league with this id.</summary>
    public static LeagueData? GetLeague(int leagueID) => Game.instance.g_LeagueData.GetValueOrDefault(leagueID);

    public static LeagueData? GetLeague(int division, int associationID, bool inclUnplayable = false)
    {
        var game = Game.instance;
        return Among(game.g_LeagueData) ?? (inclUnplayable ? Among(game.g_UnplayableLeagueData) : null);

        LeagueData? Among(Dictionary<int, LeagueData> leagues) =>
            leagues.Values.FirstOrDefault(league => league.Division == division && league.AssociationID == associationID);
    }

    /// <summary>The playable or name-only league with this id, which must exist.</summary>
    public static LeagueData GetLeagueData(int leagueID) => GetLeague(leagueID) ?? Game.instance.g_UnplayableLeagueData[leagueID];

    public static List<LeagueData> GetAllPlayableAndUnplayableLeagueData() =>
        [.. Game.instance.g_LeagueData.Values, .. Game.instance.g_UnplayableLeagueData.Values];

    public static string GetName(int leagueID) => Find(leagueID)?.Name ?? Unknown;

    public static string GetLogoFilename(int leagueID) => Find(leagueID)?.PhotoFilename ?? Unknown;

    public static string GetLink(int leagueID) =>
        GetLeague(leagueID) is { } league ? Helpers.GetLinkText(league.Name, Helpers.LinkTextType.League, leagueID) : Unknown;

    /// <summary>1 for a top division; -1 for a league that is not playable.</summary>
    public static int GetDivision(int leagueID) => GetLeague(leagueID)?.Division ?? -1;

    public static int GetAssocID(int leagueID) => Find(leagueID)?.AssociationID ?? -1;

    /// <summary>The rating of a playable league when the career started.</summary>
    public static int GetRatingOrig(int leagueID) => Game.instance.g_LeagueData[leagueID].OrigAverageRating;

    /// <summary>Records a playable league's rating at the start of a career.</summary>
    public static void Init(int leagueID) => Game.instance.g_LeagueData[leagueID].OrigAverageRating = GetRating(leagueID);

    /// <summary>The mean rating of the league's clubs, rounded down; 0 when there is no such league.</summary>
    public static int GetRating(int leagueID) => leagueID != 0 && Find(leagueID) is { ClubIDs: { Count: > 0 } clubs }
        ? clubs.Sum(club => Club.GetAverageRating(club, false)) / clubs.Count
        : 0;

    /// <summary><see cref="GetRating"/>, worked out once a game day.</summary>
    public static int GetRatingQuick(int leagueID)
    {
        var game = Game.instance;
        if (!game.LeagueRatingCache.TryGetValue(leagueID, out var cached))
            game.LeagueRatingCache[leagueID] = cached = new() { date = game.CurrentDate, value = GetRating(leagueID) };
        else if (cached.date.Date != game.CurrentDate.Date)
            (cached.date, cached.value) = (game.CurrentDate, GetRating(leagueID));

        return cached.value;
    }

    public static int GetTopLeagueRating() => Game.instance.g_LeagueData.Keys.Select(GetRating).DefaultIfEmpty().Max();

    /// <summary>
    /// The best of the leagues' <see cref="GetRatingQuick"/>, worked out once a game day: once one day's ratings are worked out, nothing
    /// changes them before the next.
    /// </summary>
    public static int GetTopLeagueRatingQuick()
    {
        var game = Game.instance;
        if (game.TopLeagueRatingCache is not { } cached || cached.date.Date != game.CurrentDate.Date)
        {
            var best = game.g_LeagueData.Keys.Select(GetRatingQuick).DefaultIfEmpty().Max();
            game.TopLeagueRatingCache = cached = new() { date = game.CurrentDate, value = best };
        }

        return cached.value;
    }

    internal static LeagueData? Find(int leagueID) =>
        GetLeague(leagueID) ?? Game.instance.g_UnplayableLeagueData.GetValueOrDefault(leagueID);
}

/// <summary>A value and the game date for which it was worked out; its owner stamps it afresh when the date has moved on.</summary>
public sealed class IntValueCache
{
    public DateTime date;
    public int value;
}
