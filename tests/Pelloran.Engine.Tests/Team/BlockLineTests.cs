namespace Pelloran.Engine.Tests;

public sealed class BlockLineTests
{
    [Theory]
    [InlineData(10, 89)]
    [InlineData(21, 78)]
    [InlineData(36.5f, 51.25f)] // halfway between 62.5 and 40
    [InlineData(52, 40)]
    [InlineData(70, 40)]
    public void The_defenders_front_line_stands_off_the_attackers_back_line_and_drops_as_it_pushes_up(float attackersBack, float front) =>
        Assert.Equal(front, cTeam.DefendingFrontline(attackersBack), 0.001);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(32.5f, 0.5f)]
    [InlineData(55, 0)]
    [InlineData(90, 0)]
    public void The_defence_squeezes_fully_near_its_goal_and_not_at_all_from_depth_55(float ballDepth, float squeeze) =>
        Assert.Equal(squeeze, cTeam.DefensiveSqueeze(ballDepth), 0.001);

    [Fact]
    public void The_attackers_front_line_stops_2_m_short_of_the_defenders_back_line() =>
        Assert.Equal(72, cTeam.AttackingFrontline(30));

    [Theory]
    [InlineData(engineStates.PLAYER_IN_CONTROL, 13, 3, 5)] // the ball behind the line, close to the goal
    [InlineData(engineStates.PLAYER_IN_CONTROL, 20, 12, 20)] // the ball behind the line: it holds
    [InlineData(engineStates.KEEPER_KICK_RUN_UP, 20, 12, 26)] // a kick from the keeper's hands
    public void The_attackers_back_line_follows_the_ball_but_never_below_5_m(int state, float line, float ballDepth, float expected)
    {
        var play = new Tableau();
        play.Match.engineState = state;
        (play.Home.prevFormationFromX, play.Home.prevFormationToX, play.Home.stateLength) = (line, 60, 10);
        Assert.Equal(expected, play.Home.AttackingBackline(play.At(ballDepth - 52, 0)), 0.001);
    }

    [Theory]
    [InlineData(30, 20, 15)] // more than 5 m behind the ball already: straight to 5 m behind it
    [InlineData(10, 60, 15.2f)] // far behind a ball out of the area: most of the way up at once
    public void The_defenders_back_line_keeps_5_m_behind_the_ball_and_steps_up_when_it_is_far(float line, float ballDepth, float expected)
    {
        var play = new Tableau();
        (play.Away.prevFormationFromX, play.Away.prevFormationToX, play.Away.stateLength) = (line, 50, 1);
        var ball = play.Away.OwnFrame(new v3d(ballDepth - 52, 0, 0));
        Assert.Equal(expected, play.Away.DefendingBackline(ball), 0.01);
    }

    [Theory]
    [InlineData(true, 41, 0, 40, 5, 33.97f, 5.86f)] // out of the area, then onto the circle round the spot
    [InlineData(false, 45, 36, 50, 38, 36.5f, 32.6f)] // the circle's point lies off the pitch both ways: mirrored
    [InlineData(true, 41, 0, 30, 5, 30, 5)] // far enough already
    public void Encroaching_players_are_sent_back_out_of_the_area_and_onto_the_circle(
        bool penalty, float ballX, float ballY, float x, float y, float expectedX, float expectedY)
    {
        var play = new Tableau();
        var player = play.Place(play.Home.players[7], x, y);

        play.Home.fixEncroachment(play.At(ballX, ballY), 9.15f, 0, penalty);

        var end = play.Home.OwnFrame(player.getPosition(60));
        Assert.Equal((expectedX, expectedY), (MathF.Round(end.vx, 2), MathF.Round(end.vy, 2)));
    }
}
