/*
 * Runs a seeded match and checks what the viewer makes of it: names, discs, crowd, cameras and
 * flags. Tests that need a whole match loop over Frames, which advances the shared session before
 * each turn of the loop, so the body sees the state after the step. The others set the engine
 * state, team and ball by hand and call one update. xUnit builds a new instance for each test and
 * each row of data, so no test sees a session that another has played.
 */
using Pelloran.Grounds;
using static Pelloran.Grounds.StadiumCrowd.Action;

namespace Pelloran.Viewer.Tests;

public class PlayOnScreenTests
{
    readonly MatchSession session = new(Exhibition.Fixture(seed: 3));

    cMatch Match => session.Match;

    [Fact]
    public void Only_those_at_the_heart_of_the_play_are_named()
    {
        var markers = new PlayerMarkers(Match, new());
        HashSet<int> namedIn = [];
        foreach (var _ in Frames(realSeconds: 0.02f))
        {
            markers.UpdateNames();
            var named = markers.All.Where(marker => marker.nameVisible).Select(marker => marker.associatedPlayer).ToList();
            if (named.Count > 0)
                namedIn.Add(Match.engineState);

            // No names while the ball is free or the sides line up. In open play there are two,
            // one from each side, and just one of them is on the ball.
            if (Match.IsFreeBall || Match.engineState is KICKOFF_LINEUP_START or KICKOFF_LINEUP_PAUSE or KICKOFF_LINEUP_END)
                Assert.Empty(named);
            else if (Match.engineState == PLAYER_IN_CONTROL)
                Assert.Equal((2, 1, 2), (named.Count, named.Count(Match.IsOnBall), named.DistinctBy(player => player.team).Count()));
            else if (Match.engineState == YELLOW_CARD)
                Assert.Equal([(Match.Info.team, Match.Info.playerNum)], named.Select(player => ((string?)player.team.homeAway, player.playerNum)));
            else if (Match.engineState == SUB_START)
                Assert.All(Match.Info.playersOn, number => Assert.Contains(named, player => player.playerNum == number));
        }

        // The checks in the loop run only when their state comes up, so this proves that names
        // were really shown in these three states.
        Assert.Superset(new HashSet<int> { PLAYER_IN_CONTROL, YELLOW_CARD, SUB_START }, namedIn);
    }

    [Fact]
    public void Drawing_a_match_leaves_it_as_it_is_and_no_disc_jumps_in_open_play()
    {
        var markers = new PlayerMarkers(Match, new());
        var (pitch, ball) = (new FlatPitch(session, markers, new()), new BallTracker(session));
        var before = new Dictionary<Figure, v3d>();
        var framesInRealTime = 0;
        session.HighlightMode = HighlightMode.HIGHLIGHT_FULL;

        foreach (var seconds in Frames(realSeconds: 1 / 60f))
        {
            ball.Update(seconds);
            markers.UpdateNames();
            pitch.Update(seconds, isShown: true);
            // Counts frames in a row of open play at normal speed and starts again from zero at
            // any break. The jump check begins at the 31st such frame, about half a second in,
            // when a figure may still move no more than 0.5 in one frame.
            framesInRealTime = session.TimeScale == 1 && Match.engineState == PLAYER_IN_CONTROL ? framesInRealTime + 1 : 0;
            foreach (var (figure, _) in pitch.Players)
            {
                Assert.False(figure.Centre.hasNaN);
                if (framesInRealTime > 30)
                    Assert.InRange(v3d.distXY(figure.Centre, before[figure]), 0, 0.5);
                before[figure] = figure.Centre;
            }
        }

        // The same seed played without any drawing must end at the same time and with the same
        // home possession, or drawing has changed the match.
        var unwatched = new MatchSession(Exhibition.Fixture(seed: 3));
        unwatched.PlayToEnd();
        Assert.Equal((unwatched.Time, unwatched.Stats.teams.home.realPoss), (session.Time, session.Stats.teams.home.realPoss));
        Assert.Equal(1, ball.ballRot.Length(), tolerance: 0.001);
    }

    /// <summary>
    /// Distances count from the goal that the home side attacks: 30 puts the ball 22 from the
    /// centre, and 104 puts it at the other end. A seated crowd rises at 30 but not at 36, while a
    /// standing one stays up at 36 and sits at 40, so it does not bob up and down around one limit.
    /// </summary>
    [Theory]
    [InlineData(SITTING, 30, PLAYER_IN_CONTROL, "home", STANDING)]
    [InlineData(SITTING, 30, PLAYER_IN_CONTROL, "away", SITTING)]
    [InlineData(SITTING, 36, PLAYER_IN_CONTROL, "home", SITTING)]
    [InlineData(STANDING, 36, PLAYER_IN_CONTROL, "away", STANDING)]
    [InlineData(STANDING, 40, PLAYER_IN_CONTROL, "home", SITTING)]
    [InlineData(STANDING, 0, GOAL, "home", CHEERING)]
    [InlineData(STANDING, 104, GOAL, "away", DISAPPOINTED)]
    [InlineData(CHEERING, 0, GOAL, "home", CHEERING)]
    [InlineData(CHEERING, 0, KICK_OFF_PREPARE, "away", SITTING)]
    public void The_home_crowd_rises_near_the_goal_that_its_side_attacks(
        StadiumCrowd.Action before, float fromGoal, int state, string onBall, StadiumCrowd.Action after)
    {
        var crowd = new StadiumCrowd();
        crowd.SetCrowdState(StadiumCrowd.Team.HOME, before);
        (Match.engineState, Match.teamInPlay, Match.nextTeamInPlay) = (state, onBall, onBall);

        crowd.UpdateCrowd(Match, new(Match.teams.home.goalDirection * (52 - fromGoal), 0, 0));

        Assert.Equal(after, crowd.HomeCurrentAction);
    }

    [Theory]
    [InlineData(PLAYER_IN_CONTROL, 20, 20, null)]
    [InlineData(PLAYER_IN_CONTROL, 40, 44, 1)]
    [InlineData(FREE_KICK, 20, 30, null)]
    [InlineData(FREE_KICK, 42, 47, 1)]
    public void The_cameras_are_led_towards_the_goal(int state, float ballX, float lookX, int? net)
    {
        var (ball, end) = (new BallTracker(session), Match.TeamInPlay.goalDirection);
        Match.engineState = state;
        Match.ball.move(new(end * ballX, 0, 0));

        // With no time passing, the first update must already give the led point.
        ball.Update(0);

        // A null net stays null when multiplied by the direction, so one expression covers the
        // rows with and without a net.
        Assert.Equal((end * lookX, end * net), (ball.LookAhead.vx, ball.NetInPlay));
    }

    [Fact]
    public void A_linesman_holds_his_flag_up_for_offside_but_not_while_he_runs_to_a_throw_in()
    {
        var pitch = new FlatPitch(session, new PlayerMarkers(Match, new()), new());
        HashSet<linesmanStates> seen = [];
        foreach (var _ in Frames(realSeconds: 0.1f))
        {
            pitch.Update(0.1f, isShown: true);
            var flagging = Match.linesmen.Where(linesman => linesman.lineState == linesmanStates.OFFSIDE).ToList();
            Assert.Equal(flagging.Count, pitch.LinesmenFlagging.Count());
            seen.UnionWith(Match.linesmen.Select(linesman => linesman.lineState));
        }

        // Both states must have occurred, or the equal counts above would say nothing about a
        // linesman who runs to a throw-in.
        Assert.Superset(new HashSet<linesmanStates> { linesmanStates.OFFSIDE, linesmanStates.THROW_IN }, seen);
    }

    IEnumerable<float> Frames(float realSeconds)
    {
        // The end is tested only when the caller asks for another frame, so the step that finishes
        // the match is still handed over.
        while (!session.IsFinished)
        {
            session.ConfirmTacticChanges(null);
            session.Advance(realSeconds);
            yield return realSeconds;
        }
    }
}
