namespace Pelloran.Soak;

/// <summary>Follows every competition from edition to edition, and requires each edition that gives way to have had one winner.</summary>
sealed class WinnersAudit
{
    readonly HashSet<Kind> kindsFinished = [];
    HashSet<Edition> running = [];

    enum Kind
    {
        League,
        Cup,
        Continental,
    }

    /// <summary>How many editions it has seen to their end.</summary>
    public int Finished { get; private set; }

    static Game Career => Game.instance;

    /// <summary>Describes the editions that have gone without a winner since the last look.</summary>
    public List<string> FindFailures()
    {
        var before = running;
        running = [.. Editions()];
        var ended = before.Except(running).ToList();
        Finished += ended.Count;
        kindsFinished.UnionWith(ended.Select(edition => edition.Kind));
        return [.. ended.Where(edition => !HadOneWinner(edition)).Select(edition => $"{edition} has ended without one winner.")];
    }

    /// <summary>Describes each kind of competition of which no edition was seen to its end, though the seasons played should have ended one.</summary>
    public List<string> FindUnfinished(int seasons) =>
    [
        .. Enum.GetValues<Kind>()
            .Where(kind => seasons >= SeasonsToEnd(kind) && !kindsFinished.Contains(kind))
            .Select(kind => $"No {kind.ToString().ToLowerInvariant()} competition was seen to its end in {seasons} seasons."),
    ];

    /// <summary>
    /// A continental edition gives way only when the next one starts, which may come after the season's turnover; a continent without
    /// competitions has none to end.
    /// </summary>
    static int SeasonsToEnd(Kind kind) => kind switch
    {
        Kind.Continental => Career.g_continentalCompetitions.Count == 0 ? int.MaxValue : 2,
        _ => 1,
    };

    static IEnumerable<Edition> Editions()
    {
        var season = Career.g_season;
        return
        [
            .. season.Leagues.Select(league => new Edition(Kind.League, league.LeagueDataID, league.AssocID, season.SeasonID)),
            .. season.Cups.Select(cup => new Edition(Kind.Cup, cup.CupDataID, cup.AssocID, season.SeasonID)),
            .. Career.g_continentalCompetitions.Values
                .Where(competition => competition.Status != ContinentalCompStatus.NotInitialised)
                .Select(competition => new Edition(Kind.Continental, competition.competitionid, 0, competition.SeasonID)),
        ];
    }

    /// <summary>The honours and the season's log are written at different moments, and must name the same club.</summary>
    static bool HadOneWinner(Edition edition)
    {
        var (log, year) = (Season.GetSeasonLog(edition.Country, edition.SeasonID), Season.GetEndYear(edition.SeasonID));
        switch (edition.Kind)
        {
            case Kind.League:
                var league = Career.g_LeagueData[edition.ID];
                return log?.Leagues[league.Division - 1].AllLeaguePositions is [var first, ..]
                    && league.Honours.GetValueOrDefault(year) == first;
            case Kind.Cup:
                return Career.g_CupData[edition.ID].Honours.TryGetValue(year, out var winner) && log?.CupWinners.Contains(winner) == true;
            default:
                var holder = Season.GetContinentalWinner(edition.ID, edition.SeasonID);
                return holder > 0 && Career.g_continentalCompetitions[edition.ID].Honours.GetValueOrDefault(year) == holder;
        }
    }

    sealed record Edition(Kind Kind, int ID, int Country, string SeasonID);
}
