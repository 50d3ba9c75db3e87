/*
 * Checks where the ball and players are at restarts, mainly by playing whole matches and
 * inspecting each one that arises. AtEvery listens for generated states that lead into a given
 * restart, and Ball and Place read positions at the end of such a state, which is the moment of
 * the kick. Positions are usually multiplied by goalDirection or turned by pitchPos, so that one
 * expected number serves both ends of the pitch. The wall and the order of shoot-out takers are
 * asked for directly instead.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

/// <summary>Restarts are checked at the moment of the kick, as they arise in play.</summary>
public class SetPieceTests
{
    /// <summary>
    /// Plays the session to its end and runs the check on every state whose successor is the given
    /// restart. The count guards against a match without that restart, which would otherwise pass
    /// with nothing checked.
    /// </summary>
    static void AtEvery(int engineState, MatchSession session, Action<cMatch> check)
    {
        var checks = 0;
        session.Match.StateGenerated += state =>
        {
            if (state.nextEngineState != engineState)
                return;

            checks++;
            check(session.Match);
        };
        session.PlayToEnd();
        Assert.NotEqual(0, checks);
    }

    /// <summary>
    /// getPosition takes seconds since the state began, so the state's full length gives the place
    /// where it ends.
    /// </summary>
    static v3d Ball(cMatch match) => match.ball.getPosition(match.nextStateTime - match.time);

    static v3d Place(cPlayer player) => player.getPosition(player.match.nextStateTime - player.match.time);

    /// <summary>
    /// The instruction counts from zero, so 3 selects squad number 4, which the corner test looks
    /// for.
    /// </summary>
    static void ChooseNumberFour(SeFixtureInfoData fixture) =>
        fixture.home.inst.cornertakerleft = fixture.home.inst.cornertakerright = new(3);

    static IEnumerable<cPlayer> Opponents(cMatch match) => match.TeamInPlay.getOtherTeam().players.Values;

    [Fact]
    public void At_a_kick_off_everybody_is_in_his_half_and_the_opponents_are_outside_the_circle() =>
        AtEvery(KICK_OFF, Matches.Managed(1), match =>
        {
            Assert.Equal(v3d.zero, Ball(match));
            Assert.All(Opponents(match), player => Assert.True(v3d.length(player.startPosition) > 9.1f));
            // Multiplied by goalDirection, a player's own half is negative whichever way he
            // attacks; 0.01 allows for standing on the line.
            Assert.All(Opponents(match).Concat(match.TeamInPlay.players.Values),
                player => Assert.True(player.startPosition.vx * player.team.goalDirection < 0.01f));
        });

    [Fact]
    public void A_throw_in_is_taken_from_just_outside_the_touchline_and_never_by_the_keeper() =>
        AtEvery(THROW_IN, Matches.Managed(2), match =>
        {
            var thrower = match.TeamInPlay.players[match.nextPlayerOnBall];
            Assert.False(thrower.IsKeeper);
            Assert.Equal(39.15, MathF.Abs(Place(thrower).vy), 0.5);
        });

    [Fact]
    public void A_goal_kick_is_taken_by_the_keeper_from_the_corner_of_his_goal_area() =>
        AtEvery(GOAL_KICK, Matches.Managed(3), match =>
        {
            // Turned so that the kicking side attacks towards positive x, its own goal line lies
            // at -52, and -46.5 is 5.5 m in front of it.
            var ball = v3d.pitchPos(match.TeamInPlay.goalDirection, Ball(match));
            Assert.Equal(-46.5, ball.vx, 0.01);
            Assert.Equal(8.15, MathF.Abs(ball.vy), 0.01);
            Assert.True(v3d.dist(Place(match.TeamInPlay.getKeeper()), Ball(match)) < 1);
        });

    [Fact]
    public void A_corner_is_taken_from_the_arc_by_the_users_chosen_taker_with_the_box_filled() =>
        AtEvery(CORNER, Matches.Managed(4, ChooseNumberFour), match =>
        {
            var side = match.TeamInPlay;
            Assert.Equal(51.353, Ball(match).vx * side.goalDirection, 0.01);
            // The taker was chosen for the home side only, so corners of the away side pass on the
            // first condition.
            Assert.True(side.homeAway == meConst.KEY_away || match.nextPlayerOnBall == 4);
            Assert.True(side.players.Values.Count(player => match.soccerEngine.inPenaltyArea(Place(player), side.goalDirection)) >= 3);
        });

    [Fact]
    public void At_a_penalty_the_ball_is_on_the_spot_and_the_keeper_on_his_line()
    {
        var session = Matches.Managed(5);
        session.Engine.switches.debugForcePenalty = true;
        AtEvery(PENALTY, session, match =>
        {
            var side = match.TeamInPlay;
            // The goal line is 52 m from the centre, so the spot, 11 m out, is at 41 towards the
            // goal attacked.
            Assert.Equal(new v3d(41 * side.goalDirection, 0, 0), Ball(match));
            Assert.True(v3d.dist(Place(side.getOtherTeam().getKeeper()), new(52 * side.goalDirection, 0, 0)) < 3);
        });
    }

    [Fact]
    public void While_a_penalty_is_set_up_everybody_the_shape_places_ends_outside_both_areas_and_ten_yards_from_the_spot()
    {
        var session = Matches.Managed(1);
        session.Engine.switches.debugForcePenalty = true;
        var match = session.Match;
        var checks = 0;
        match.StateGenerated += _ =>
        {
            // This looks at the state being played, not the next one, because the placing must
            // hold throughout the preparation.
            if (match.engineState is not (PENALTY_PREPARE or PENALTY_BALL_RETURN or PENALTY_RUN_DOWN or PENALTY_RUN_UP))
                return;

            checks++;
            var spot = new v3d(41 * match.TeamInPlay.goalDirection, 0, 0);

            // The taker, the player fetching the ball and the keepers have runs of their own; a player coming back from behind a goal
            // line goes round the goal on a run that cannot be taken back.
            var placed = match.TeamInPlay.players.Values.Concat(Opponents(match))
                .Where(player => player is { runFromFormation: true, IsKeeper: false } && player.hasRun()
                    && cSoccerEngine.isOnPitch(player.startPosition));
            Assert.All(placed, player =>
            {
                var end = player.getPosition(player.run.stop);
                // Where the run stops is what counts, not where the player is now. Absolute values
                // cover both areas at once, each starting 35.5 m from the centre, 16.5 m from its
                // goal line.
                Assert.False(MathF.Abs(end.vx) > 35.5f && MathF.Abs(end.vy) < 20.15f, $"{player.playerNum} ends at {end}");
                Assert.False(cTeam.tooCloseToDeadBall(9.15f, spot, end), $"{player.playerNum} ends at {end}");
            });
        };
        session.PlayToEnd();
        Assert.True(checks > 40);
    }

    [Fact]
    public void A_wall_stands_ten_yards_from_the_ball_towards_the_near_post_without_the_keeper()
    {
        var session = Matches.Managed(1);
        session.PlayUntil(KICK_OFF_DECISION);
        var defenders = session.Match.teams.home;
        // The kick is given as the attackers see it, and pitchPos with the same direction later
        // turns the wall's places back into that view.
        var kick = v3d.pitchPos(-defenders.goalDirection, new(30, -10, 0));
        List<int> wall = [];
        var time = defenders.buildWall(kick, 4, wall);

        var places = wall.Select(number => v3d.pitchPos(-defenders.goalDirection, defenders.players[number].getPosition(time))).ToList();
        // From the ball at (30, -10), the vector (22, 5.34) leads to (52, -4.66), the post nearer
        // the ball. Scaled to 9.15 m, it gives the point round which the wall is built.
        var centre = new v3d(30, -10, 0) + v3d.normScale(new(22, 5.34f, 0), 9.15f);
        // The distances are unsigned. With the first two men on one side of the centre and the
        // others on the opposite side, they stand 0.75 m apart: -1.2, -0.45, 0.3 and 1.05.
        Assert.Equal([1.2, 0.45, 0.3, 1.05], places.Select(place => Math.Round(v3d.dist(place, centre), 2)));
        Assert.True(places[0].vy > places[^1].vy);
        Assert.DoesNotContain(defenders.getKeeperNum(), wall);
    }

    [Fact]
    public void Shoot_out_takers_go_best_first_and_start_again_when_the_smaller_side_runs_out()
    {
        // Line-up slots count from 1, so clearing 10 and 11 leaves the away side nine men. The
        // home order must therefore repeat from the tenth kick, although that side has eleven.
        var side = Matches.Managed(1, fixture => Array.Clear(fixture.away.players, 10, 2)).Match.teams.home;
        var order = Enumerable.Range(0, 10).Select(side.getShootoutTakerNum).ToList();
        Assert.Equal(order[0], order[9]);
        // The sort keeps equal ratings in their given order, so ties cannot fail the test, while
        // Distinct makes a repeated taker do so.
        Assert.Equal(order[..9].OrderByDescending(number => side.players[number].attributes.penalties).Distinct(), order[..9]);
    }
}
