/*
 * Checks who reaches a moving ball first and what follows. Roll kicks a free ball and returns the
 * outcome that the kicker's interception search finds, while the early tests try the reach
 * calculations on a single player. The outcomes covered are a pass received, a ball cut out, a
 * contest, a ball crossing a line and an own goal diverted. Positions and velocities are given as
 * the home side sees them, so a test can run in either direction.
 */
namespace Pelloran.Engine.Tests;

public class InterceptionTests
{
    static cPlayResult Roll(Tableau play, cPlayer kicker, v3d velocity, PruneUp pruneUp = PruneUp.None)
    {
        // OwnFrame turns the velocity into pitch terms for the side's direction. The ball is
        // kicked before the search, and the kicker is ignored so that he can't simply collect his
        // own ball.
        var flight = kicker.calcFreeBall(play.Home.OwnFrame(velocity));
        play.Match.ball.kick(flight);
        return kicker.interceptFreeBallNew(flight, meConst.gTimeStep, pruneUp, ignore: kicker);
    }

    [Fact]
    public void A_sprinter_reaches_a_near_point_quickly_but_cannot_stop_on_it()
    {
        var player = new Tableau().Home.players[7];
        player.run = new(v3d.zero, new(8, 0, 0));
        var point = new v3d(1, 0, 0);

        // At 8 metres a second the metre takes 0.125 seconds. By 0.4 he would have run 3.2 metres,
        // well past the point, but 2 seconds leave him time to come back.
        Assert.InRange(player.getInterceptPointTime(point, 0), 0.11f, 0.13f);
        Assert.False(player.interceptPoint(point, 0.4f));
        Assert.True(player.interceptPoint(point, 2));
        Assert.Equal(0, player.interceptPointList([1], [v3d.zero, point], 0, 0.4f, 0, 0, 0, 0, 0));
    }

    [Fact]
    public void The_closing_speed_is_the_lesser_of_his_top_speed_and_his_speed_towards_the_point_bit_for_bit()
    {
        (float topSpeed, float toward)[] cases =
        [
            (8, 3), (8, 9), (8, 8), (8, -5), (8, float.PositiveInfinity), (8, float.NegativeInfinity), (8, float.NaN),
            (float.NaN, 3), (float.PositiveInfinity, 3), (0f, -0f), (-0f, 0f), (0f, 0f), (-0f, -0f),
        ];
        foreach (var (topSpeed, toward) in cases)
        {
            // From the origin to a point a metre along the pitch, with no speed across it that could change the sign of a zero.
            var closing = new Reach(v3d.zero, new(toward, -0f, 0), topSpeed, 4).ClosingSpeed(new(1, 0, 0), 1);
            // Bits are compared because ordinary equality treats 0 and -0 as the same and
            // not-a-number as different from itself.
            Assert.True(
                BitConverter.SingleToInt32Bits(MathF.Min(topSpeed, toward)) == BitConverter.SingleToInt32Bits(closing),
                $"top speed {topSpeed}, towards {toward}: {closing}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_pass_reaches_its_receiver_unless_an_opponent_stands_in_the_lane(int direction)
    {
        var play = new Tableau(direction);
        var receiver = play.Place(play.Home.players[9], 20, 0);
        var clear = Roll(play, play.GiveBall(7, 0, 0), new(20, 0, 0));
        Assert.Equal((actions.PASS, "home", 9), (clear.action, clear.teamInPlay, clear.playerOnBall));
        Near.Equal(play.Match.ball.getPosition(clear.t), receiver.getPosition(clear.t), 0.2f);

        play.Place(play.Away.players[5], 10, 0.5f);
        var cutOut = Roll(play, play.GiveBall(7, 0, 0), new(20, 0, 0));
        Assert.Equal((actions.INTERCEPT, "away", 5), (cutOut.action, cutOut.teamInPlay, cutOut.playerOnBall));
        Assert.Null(cutOut.engineStateInfo?.checkFoul);
    }

    [Fact]
    public void Two_who_arrive_together_contest_the_ball_and_the_referee_is_asked()
    {
        var play = new Tableau();
        cPlayer[] rivals = [play.Place(play.Home.players[9], 15, 1), play.Place(play.Away.players[5], 15, -1)];
        var result = Roll(play, play.GiveBall(7, 0, 0), new(15, 0, 0));

        var challenge = Assert.IsType<cFoul>(result.engineStateInfo?.checkFoul);
        // Either rival may be named the tackler, so the pair is compared as a set.
        Assert.Equal(rivals.ToHashSet(), [challenge.tackler, challenge.tackledPlayer]);
        Assert.Equal(challenge.tackler.playerNum, result.playerOnBall);
    }

    [Fact]
    public void A_rising_ball_can_be_kept_from_a_side()
    {
        var play = new Tableau();
        play.Place(play.Home.players[8], 2, 0);
        Assert.InRange(Roll(play, play.GiveBall(7, 0, 0), new(15, 0, 9)).t, 0, 0.3f);
        // At 15 metres a second the ball passes the team-mate, 2 metres away, after about 0.13
        // seconds. Leaving out the home side while it rises puts the first touch after 1 second.
        Assert.True(Roll(play, play.GiveBall(7, 0, 0), new(15, 0, 9), PruneUp.Home).t > 1);
    }

    [Theory]
    [InlineData(45, 0, 20, 0, engineStates.GOAL)]
    [InlineData(45, 10, 20, 0, engineStates.OUT_OF_PLAY)]
    [InlineData(0, -35, 0, -20, engineStates.OUT_OF_PLAY)]
    public void A_ball_that_nobody_reaches_is_dead_where_it_crosses_the_line(float x, float y, float vx, float vy, int state)
    {
        var play = new Tableau();
        var result = Roll(play, play.GiveBall(7, x, y), new(vx, vy, 0));
        Assert.Equal(state, result.engineState);
        Assert.Equal(new cPlayerID(7, "home"), result.engineStateInfo?.players?[0]);
    }

    [Theory]
    [InlineData(-48)]
    [InlineData(-52.2f)]
    public void An_unchallenged_own_goal_is_diverted_and_the_diversion_ends(float x)
    {
        // The test also relies on Roll returning at all, since a diversion that kept starting
        // again would not finish. The ball ends up moving across the pitch.
        var play = new Tableau();
        Roll(play, play.GiveBall(4, x, 0), new(-20, 0, 0));
        Near.Equal(new(0, 4, 0), play.Match.ball.getVelocity(0));
    }
}
