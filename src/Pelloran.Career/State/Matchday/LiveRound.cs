using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The day's other matches as far as the user's clock has revealed them, and the table as it would stand if all ended now.</summary>
public sealed class LiveRound
{
    readonly Fixture usersMatch;
    readonly IReadOnlyList<LiveScoresOutput> events;
    readonly List<LiveScoresOutput> games;
    readonly List<LiveTableOutput> table;

    int liveScoresCounter;

    /// <param name="events">The goals and red cards of the other matches, by minute.</param>
    /// <param name="table">
    /// The standings before the round; empty where the competition has none. The round moves copies of its rows as goals go in, so
    /// that the career's standings stay as they were and a second look at the round starts from them again.
    /// </param>
    public LiveRound(
        Fixture usersMatch, IReadOnlyList<LiveScoresOutput> events, IEnumerable<LiveScoresOutput> games, IEnumerable<LiveTableOutput> table)
    {
        (this.usersMatch, this.events) = (usersMatch, events);
        this.games = [.. games.Select(game => game with { homeScore = 0, awayScore = 0 })];
        this.table = [.. table.Select(row => row.Copy())];
        AddStartGameDrawPoints();
    }

    /// <summary>Raised when an event has been revealed, or the table has moved.</summary>
    public event Action? Changed;

    /// <summary>The events so far, the earliest first.</summary>
    public IEnumerable<LiveScoresOutput> Revealed => events.Take(liveScoresCounter);

    /// <summary>The other matches with their running scores.</summary>
    public IReadOnlyList<LiveScoresOutput> Games => games;

    public IReadOnlyList<LiveTableOutput> Table => table;

    bool IsLeague => usersMatch.competitiontype == CONST_COMPETITION_TYPE_LEAGUE;

    /// <summary>The round that the career has prepared around the user's match.</summary>
    public static LiveRound Around(Fixture match)
    {
        var career = Game.instance;
        var hasTable = match.competitiontype == CONST_COMPETITION_TYPE_LEAGUE
            || (match.competitiontype == CONST_COMPETITION_TYPE_CONTINENTAL && match.Continental.Status == ContinentalCompStatus.GroupStage);
        return new(match, career.g_LiveScores, career.g_allGames, hasTable ? career.g_LiveTable : []);
    }

    /// <summary>Reveals every event whose minute the clock has reached. In a continental group they leave the table alone.</summary>
    public void UpdateLiveScore(int clockMinutes)
    {
        var revealedBefore = liveScoresCounter;
        for (; liveScoresCounter < events.Count && events[liveScoresCounter].eventTime <= clockMinutes; liveScoresCounter++)
        {
            var news = events[liveScoresCounter];
            if (games.Find(game => game.homeClubID == news.homeClubID) is { } running)
                (running.homeScore, running.awayScore) = (news.homeScore, news.awayScore);
            if (IsLeague)
                UpdateLivetable(news.homeClubID, news.awayClubID, news.homeScore, news.awayScore);
        }

        if (liveScoresCounter > revealedBefore)
            Changed?.Invoke();
    }

    public void UpdateUsersScore(int homeScore, int awayScore)
    {
        UpdateLivetable(usersMatch.homeClubId, usersMatch.awayClubId, homeScore, awayScore);
        Changed?.Invoke();
    }

    /// <summary>
    /// Every match starts as a draw. The order stands until something happens. The user's match is counted with the others, so on a day
    /// when it is the only one nobody is.
    /// </summary>
    void AddStartGameDrawPoints()
    {
        if (games.Count == 0)
            return;

        int[] playing = [.. usersMatch.clubId, .. games.SelectMany(game => (int[])[game.homeClubID, game.awayClubID])];
        foreach (var row in table.Where(row => playing.Contains(row.clubID)))
        {
            row.played++;
            Credit(row.clubID, lead: 0);
        }
    }

    void UpdateLivetable(int homeClubID, int awayClubID, int homeScore, int awayScore)
    {
        Credit(homeClubID, homeScore - awayScore);
        Credit(awayClubID, awayScore - homeScore);
        table.StableSort(HigherFirst);
        foreach (var (index, row) in table.Index())
            row.currentPosition = index + 1;
    }

    void Credit(int clubID, int lead)
    {
        if (table.Find(row => row.clubID == clubID) is not { } row)
            return;

        row.currentGoalDifference = row.StartingGD + lead;
        row.currentPoints = row.startingPoints + Helpers.PointsFor(lead > 0 ? 1 : 0, lead == 0 ? 1 : 0);
    }

    int HigherFirst(LiveTableOutput first, LiveTableOutput second)
    {
        var order = (second.currentPoints, second.currentGoalDifference).CompareTo((first.currentPoints, first.currentGoalDifference));
        return order == 0 && IsLeague ? CustomSort.Names.Compare(second.clubName, first.clubName) : order;
    }
}
