/*
 * Checks how a live round reveals other matches' goals as the clock moves and how it reorders the
 * table. UpdateLiveScore takes a minute and reveals the events up to it, while UpdateUsersScore
 * takes the score of the user's own match; both feed the same table. The helpers set up five clubs
 * without points, with Ash and Birch in the user's match and Cedar and Dale in the other.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class LiveRoundTests
{
    static readonly string[] Names = ["Ash", "Birch", "Cedar", "Dale", "Elm"];

    [Fact]
    public void Every_event_up_to_the_clock_is_revealed_however_far_the_clock_has_jumped()
    {
        var round = Round(CONST_COMPETITION_TYPE_LEAGUE, Goal(12, 0, 1), Goal(37, 1, 1), Goal(37, 1, 2), Goal(120, 1, 3));

        // The query is lazy, so the clock moves while the results are being read, in the order of
        // the minutes. The jump from 12 to 61 must reveal both goals of minute 37, and minute 120
        // includes its own goal.
        var seen = ((int[])[11, 12, 61, 119, 120]).Select(minute =>
        {
            round.UpdateLiveScore(minute);
            return (round.Revealed.Count(), round.Games[0].homeScore, round.Games[0].awayScore);
        });

        Assert.Equal([(0, 0, 0), (1, 0, 1), (3, 1, 2), (3, 1, 2), (4, 1, 3)], seen);
    }

    [Fact]
    public void The_users_match_alone_on_its_day_starts_nobody_on_a_draw_and_its_goals_count_from_the_standing_before_it()
    {
        var round = new LiveRound(Match(CONST_COMPETITION_TYPE_LEAGUE), [], [], Table());
        // ToList fixes the kick-off figures now; read later, they would already include the goal.
        var atKickOff = round.Table.Select(club => (club.played, club.currentPoints)).ToList();

        round.UpdateUsersScore(0, 1);

        Assert.Equal([(0, 0), (0, 0), (0, 0), (0, 0), (0, 0)], atKickOff);
        // Birch gain three points and a goal, and Ash drop to -1, but played stays 0 while the
        // match is going on.
        Assert.Equal(
            [("Birch", 0, 3, 1), ("Elm", 0, 0, 0), ("Dale", 0, 0, 0), ("Cedar", 0, 0, 0), ("Ash", 0, 0, -1)],
            round.Table.Select(club => (club.clubName, club.played, club.currentPoints, club.currentGoalDifference)));
    }

    [Fact]
    public void Every_club_playing_today_starts_on_a_draw_and_the_table_keeps_its_order_until_a_goal()
    {
        var round = Round(CONST_COMPETITION_TYPE_LEAGUE, Goal(30, 1, 0));

        // At minute 29 the goal of minute 30 is still hidden, so the four clubs in action have a
        // draw's point each and idle Elm none.
        round.UpdateLiveScore(29);

        Assert.Equal(
            [("Ash", 1), ("Birch", 1), ("Cedar", 1), ("Dale", 1), ("Elm", 0)],
            round.Table.Select(club => (club.clubName, club.currentPoints)));
    }

    /// <summary>
    /// In the league both away wins count: Dale and Birch have 3 points, and Elm pass Cedar and Ash
    /// on goal difference, 0 against -1. In the group Dale's goal is ignored, so Cedar and Dale
    /// keep a point each behind Birch.
    /// </summary>
    [Theory]
    [InlineData(CONST_COMPETITION_TYPE_LEAGUE, "Dale Birch Elm Cedar Ash")]
    [InlineData(CONST_COMPETITION_TYPE_CONTINENTAL, "Birch Cedar Dale Elm Ash")]
    public void A_league_table_follows_every_goal_and_a_group_only_the_users(int competitionType, string order)
    {
        var round = Round(competitionType, Goal(5, 0, 1));

        round.UpdateLiveScore(5);
        round.UpdateUsersScore(0, 1);

        Assert.Equal(order, string.Join(' ', round.Table.Select(club => club.clubName)));
        Assert.Equal([1, 2, 3, 4, 5], round.Table.Select(club => club.currentPosition));
    }

    /// <summary>Ash play Birch in the user's match and Cedar play Dale; Elm are idle.</summary>
    static LiveRound Round(int competitionType, params LiveScoresOutput[] events) => new(Match(competitionType), events, [events[^1]], Table());

    static Fixture Match(int competitionType) => new() { competitiontype = competitionType, clubId = [1, 2] };

    /// <summary>
    /// The scores are the standing after the goal, not the goals added by it.
    /// </summary>
    static LiveScoresOutput Goal(int minute, int home, int away) =>
        new() { homeClubID = 3, awayClubID = 4, eventTime = minute, homeScore = home, awayScore = away, goalEvent = true };

    /// <summary>
    /// Ids count from 1 to match the club ids in the fixtures. Each call yields new rows, so no
    /// test sees another's points.
    /// </summary>
    static IEnumerable<LiveTableOutput> Table() => Names.Select((name, index) => new LiveTableOutput { clubID = index + 1, clubName = name });
}
