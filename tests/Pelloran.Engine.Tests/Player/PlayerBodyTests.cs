/*
 * Exercises one player's body in a staged match: his freshness and form, the runs he is ordered to
 * make, the way he faces and the animation cues he holds. Most tests put him on a spot, give him
 * an order, a turn or a cue, and then ask where he is or how he faces so many seconds ahead. Those
 * times count from the current state, whereas cue times are on the match clock. xUnit builds a new
 * instance for each test case, so no case sees the tableau that another has changed.
 */
namespace Pelloran.Engine.Tests;

public class PlayerBodyTests
{
    readonly Tableau play = new();

    cPlayer Midfielder => play.Home.players[7];

    /// <summary>
    /// The three points do not lie on one straight line. From 100 down to 78.5 a point of fitness
    /// costs about 0.007 of freshness, and from 78.5 down to 10 about 0.0095, so a plain scaling
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(100, 1)]
    [InlineData(78.5f, 0.85f)]
    [InlineData(10, 0.2f)]
    public void Fitness_sets_the_freshness_that_a_player_starts_with(float fitness, float freshness) =>
        Assert.Equal(freshness, cPlayer.fitnessToFreshness(fitness), 0.0001f);

    [Fact]
    public void Work_and_knocks_slow_a_player_down()
    {
        var player = Midfielder;
        var fresh = player.maxSpeed();
        // The knock is read back only after calcFreshness, which works freshness out again: 1 less
        // 0.1 gives 0.9.
        player.injuryFreshness(0.1f);
        player.calcFreshness();
        Assert.Equal(0.9f, player.freshness, 0.0001f);

        player.move(v3d.zero, runTypes.SPEED, 20);
        player.updateWorkdone(5000);
        player.calcFreshness();
        Assert.Equal(1, player.workDone);
        // Knock and work together may take only 2 to 4 per cent off his top speed, far less than
        // the tenth of freshness that the knock alone costs.
        Assert.InRange(player.maxSpeed() / fresh, 0.96f, 0.98f);
    }

    [Fact]
    public void Form_counts_only_the_actions_of_his_type_and_stays_between_3_and_10()
    {
        var player = Midfielder;
        // A forward's action must leave a midfielder at his starting 6, although its values are
        // twice those of the midfield action that then lifts him to 7.
        player.updateForm(formPlayerTypes.FORWARD, true, 1, 5, 5);
        Assert.Equal(6, player.getForm(3000), 0.001f);
        player.updateForm(formPlayerTypes.MIDFIELD, true, 1, 2.5f, 2.5f);
        Assert.Equal(7, player.getForm(1500), 0.001f);
        // Set straight on the field to push form far below the scale, so that the floor of 3 is
        // what comes back.
        player.formAddons = -9;
        Assert.Equal(3, player.getForm(3000));
    }

    [Fact]
    public void A_player_takes_one_order_a_state_until_it_is_taken_back()
    {
        var player = play.Place(Midfielder, 0, 0);
        var first = player.move(new(10, 0, 0), runTypes.SPEED, 5);
        // A refused order returns a duration of 0 and leaves the first run standing, so he still
        // reaches (10, 0) when that run ends.
        Assert.Equal(0, player.move(new(0, 10, 0), runTypes.SPEED, 5));
        Near.Equal(new(10, 0, 0), player.getPosition(first));

        // Unlike a second move, appendRun is accepted while a run stands. He is at its target
        // after 3 seconds, with nothing of the run to (10, 0) left in the result.
        player.appendRun(new(0, 10, 0), runTypes.TIME, 0, 3);
        Near.Equal(new(0, 10, 0), player.getPosition(3));
    }

    [Fact]
    public void Taking_a_run_back_never_returns_a_player_to_an_earlier_state()
    {
        var player = play.Place(Midfielder, 0, 0);
        // Advancing by the run's whole duration makes (20, 0) the start of the new state. Taking
        // the run back may then undo only what was ordered since, and must not send him to (0, 0).
        player.prepareNextState(player.move(new(20, 0, 0), runTypes.SPEED, 5), player.teamPos);
        player.removeRun();
        Near.Equal(new(20, 0, 0), player.getPosition(0));
    }

    /// <summary>
    /// In the first two cases the straight line would cut through the net: from (50, 6) to (55, -1)
    /// he would be at y = 2.5 when x is 52.5. The last two have one end inside the net and the
    /// other behind it, so the only way is through the open front, crossing its edge once.
    /// </summary>
    [Theory]
    [InlineData(50, 6, 55, -1, false)]
    [InlineData(55, 0, 48, 1, false)]
    [InlineData(55, 1, 53, 0, true)]
    [InlineData(-53, 0, -55, 2, true)]
    public void A_run_goes_round_the_netting(float fromX, float fromY, float toX, float toY, bool usesTheMouth)
    {
        var player = play.Place(Midfielder, fromX, fromY);
        var duration = player.move(new(toX, toY, 0), runTypes.SPEED, 8);
        Near.Equal(new(toX, toY, 0), player.getPosition(duration), 0.05f);

        static bool InNet(v3d at) => Math.Abs(at.vx) is > 52.1f and < 53.8f && Math.Abs(at.vy) < 3.66f;
        // Both ends of the run are sampled, 201 points in all, and each is paired with the next to
        // find where he passes in or out of the net.
        var path = Enumerable.Range(0, 201).Select(i => player.getPosition(duration * i / 200)).ToList();
        var crossings = path.Zip(path.Skip(1)).Where(step => InNet(step.First) != InNet(step.Second)).ToList();
        Assert.Equal(usesTheMouth ? 1 : 0, crossings.Count);
        // The front edge is at 52.1. Passing through the back would show near 53.8, outside this
        // range. A run that stays out of the net has no crossings, and the check then passes on an
        // empty list.
        Assert.All(crossings, step => Assert.InRange(Math.Abs(step.First.vx), 51.9f, 52.3f));
    }

    [Fact]
    public void A_dive_outlasts_the_state_and_leaves_the_saved_one_as_it_was()
    {
        var keeper = play.Place(play.Away.getKeeper(), 50, 0);
        keeper.keeperDive(new(50, 3, 1), 0.8f, penalty: false);
        keeper.setIndependent(indyTypes.DIVING);
        var saved = keeper.saveState();
        // Read before the state advances, as these are the values that the later checks compare
        // with.
        var (length, landing) = (saved.run.stop, keeper.getPosition(saved.run.stop));

        keeper.prepareNextState(1, 1);
        Assert.True(keeper.hasRun() && keeper.playerActions.IsPerformingAction(playerAction.DIVING, 0));
        // One second of the dive has gone, so length - 1.1 is a tenth of a second before it ends.
        // Even at the landing spot he cannot intercept yet.
        Assert.False(keeper.interceptPoint(landing, length - 1.1f));
        Near.Equal(landing, keeper.getPosition(length));
        // Advancing the keeper must not shorten the run held by the saved state, or loading that
        // state would bring back a different dive.
        Assert.Equal(length, saved.run.stop);

        keeper.prepareNextState(length, 1);
        Assert.False(keeper.independent || keeper.playerActions.hasActions);
    }

    [Fact]
    public void A_player_watches_the_ball_unless_he_is_running_hard()
    {
        play.GiveBall(9, 0, 20);
        var player = play.Place(Midfielder, 0, 0);
        player.updateRotation(2);
        // Angles here run from π towards positive y, through π/2 towards positive x, to -π/2
        // towards negative x. The ball at (0, 20) is therefore at π.
        Near.Angle(MathF.PI, player.rot.angle(2));

        player.move(new(30, 0, 0), runTypes.SPEED, 7);
        Near.Angle(MathF.PI / 2, player.getRotation(2));
    }

    [Fact]
    public void Players_who_look_round_together_face_as_each_would_looking_round_on_his_own()
    {
        // Over three looks: a carrier who stands and so holds the facing that he has planned, a player on the ball's spot who does the
        // same, runners, watchers, and one who has a turn planned already. Both stand spinning, so each look reads the turns before it.
        static Tableau Scene()
        {
            // Built anew on each call, because looking round changes the players and each way of
            // doing it needs its own untouched copy.
            var scene = new Tableau();
            scene.LineUp();
            scene.GiveBall(9, 5, 3).rot = new(0.3f, 2);
            scene.Place(scene.Away.players[4], 5, 3).rot = new(-2.9f, -4);
            scene.Home.players[7].move(scene.At(30, 10), runTypes.SPEED, 7);
            scene.Away.players[8].move(scene.At(-20, -5), runTypes.SPEED, 3);
            scene.Home.players[2].rot = cRot.moveTo(0, 2, 0);
            return scene;
        }

        // One player after another, each looking and then turning, a second at a time.
        static void OnHisOwn(cPlayer player, float interval)
        {
            if (!player.ReadyToLook())
                return;

            for (float t = 1, remaining = interval; ; t++, remaining--)
            {
                // An interval of 2.5 gives looks with 2.5, 1.5 and 0.5 seconds remaining. The last
                // aims at 2.5 rather than 3 and turns for only 0.5. The margin in 1.01 makes a
                // remainder of about one second the last look, instead of leaving a sliver for
                // another.
                var isLast = !(remaining > 1.01f);
                var target = player.getRotation(isLast ? interval : t);
                player.rot.appendByTime(target, isLast ? remaining : 1);
                if (isLast)
                {
                    player.rot.debugAng1 = target;
                    return;
                }
            }
        }

        var (together, byCall, byHand) = (Scene(), Scene(), Scene());
        together.Match.LookRound(2.5f);
        foreach (var (player, same) in byCall.Everybody.Zip(byHand.Everybody))
        {
            player.updateRotation(2.5f);
            OnHisOwn(same, 2.5f);
        }

        // The players stepped by hand are the yardstick for both other ways, the whole match at
        // once and one call for each player.
        foreach (var scene in new[] { together, byCall })
        {
            foreach (var (mine, theirs) in scene.Everybody.Zip(byHand.Everybody))
            {
                Assert.True(mine.rot.equals(theirs.rot), $"{mine.team.homeAway} {mine.playerNum}");
                Assert.Equal((theirs.rot.debugAng1, theirs.currRotationData), (mine.rot.debugAng1, mine.currRotationData));
            }
        }

        // His turn was planned beforehand, so looking round must leave it exactly as it was.
        Assert.True(together.Home.players[2].rot.equals(cRot.moveTo(0, 2, 0)));
    }

    [Fact]
    public void A_player_in_the_air_watches_the_ball_until_his_clip_has_landed()
    {
        play.GiveBall(9, 0, 20);
        var player = play.Place(Midfielder, 0, 0);
        player.move(new(30, 0, 0), runTypes.SPEED, 7);
        player.AddPlayerAnimation(PlayerAnimation.HEADER, play.Match.time + 1);

        // Running hard, he looks where he is going, but not while his jump lasts: from a little before the touch until a little after.
        // The cue is remembered far longer than that.
        Near.Angle(MathF.PI / 2, player.getRotation(0.5f));
        // A fifth of a second after the touch. The angle is taken from where his run has brought
        // him by then, not from where he started.
        var ball = play.Match.ball.getPosition(1.2f);
        Near.Angle(cRot.vectorToAngle(player.getPosition(1.2f), ball), player.getRotation(1.2f));
        Near.Angle(MathF.PI / 2, player.getRotation(1.8f));
        Near.Angle(MathF.PI / 2, player.getRotation(5));
    }

    [Fact]
    public void Facing_does_not_depend_on_how_far_the_display_has_got()
    {
        var player = play.GiveBall(7, 0, 0);
        player.AddPlayerAnimation(new(PlayerAnimation.PASS_SHORT, play.Match.time) { targetPos = new(-10, 0, 0) });
        // A minute on, the cue has been spent and is gone from the list, yet he must still face
        // the pass target at (-10, 0). Facing therefore cannot be read from animationList.
        player.UpdateAnimations(play.Match.time + 60);
        Assert.Empty(player.animationList);
        Near.Angle(-MathF.PI / 2, player.getRotation(0.5f));
    }

    [Fact]
    public void A_carrier_who_keeps_the_ball_looks_where_he_is_going_as_the_next_state_nears()
    {
        // He is the player on the ball and the next one too: there is no passer to look back at, and turning to face himself would
        // leave him facing one fixed way.
        var player = play.GiveBall(7, 0, 0);
        (play.Match.teamInPlay, play.Match.nextTeamInPlay) = ("home", "home");
        // Asking at 0.2 leaves 0.3 seconds before the next state, close enough for the change of
        // carrier to matter.
        play.Match.nextStateTime = play.Match.time + 0.5f;
        player.move(new(30, 0, 0), runTypes.SPEED, 7);
        Near.Angle(MathF.PI / 2, player.getRotation(0.2f));
    }

    [Fact]
    public void Pose_cues_play_once_and_actions_are_timed_to_meet_the_ball()
    {
        var player = Midfielder;
        List<PlayerAnimation> poses = [];
        player.PoseCueDue += (_, cue) => poses.Add(cue.animationID);
        player.AddPlayerAnimation(PlayerAnimation.SHOOT, 101);
        player.AddPlayerAnimation(PlayerAnimation.FALL_OVER, 102);
        player.AddPlayerAnimation(PlayerAnimation.FALL_OVER, 102);

        player.UpdateAnimations(101);
        var action = Assert.NotNull(player.currentAction);
        // The shot was cued for 101, so at 101 the clip must stand at its contact point, not at
        // its start. A clip without one gives -1 here, which keeps a missing contact point from
        // passing as time zero.
        Assert.Equal(action.clip.contactPoint?.contactTime ?? -1, action.nrmTime, 0.001f);
        Assert.Empty(poses);

        player.UpdateAnimations(103);
        // The second update checks that a spent pose is not raised again. The doubled cue must
        // also give a single event.
        player.UpdateAnimations(104);
        Assert.Equal([PlayerAnimation.FALL_OVER], poses);
        Assert.Null(player.currentAction);
    }

    [Fact]
    public void A_match_played_for_its_result_alone_spends_its_cues_but_shows_no_action()
    {
        var player = Midfielder;
        List<PlayerAnimation> poses = [];
        player.PoseCueDue += (_, cue) => poses.Add(cue.animationID);
        // With no highlights the shot never becomes the current action, but the pose event is
        // still raised, so its listeners cannot take it as a sign that the match is being shown.
        player.match.view.highlightMode = HighlightMode.HIGHLIGHT_NONE;
        player.AddPlayerAnimation(PlayerAnimation.SHOOT, 101);
        player.AddPlayerAnimation(PlayerAnimation.FALL_OVER, 101);

        player.UpdateAnimations(102);
        Assert.Null(player.currentAction);
        Assert.Equal([PlayerAnimation.FALL_OVER], poses);
    }

    [Fact]
    public void A_discarded_future_takes_its_cues_with_it()
    {
        var player = Midfielder;
        var before = player.saveState();
        player.AddPlayerAnimation(PlayerAnimation.SENT_OFF, 101);
        // The flag is set as soon as the cue is queued, before its time comes, so a rollback has
        // to clear the flag as well as the list.
        Assert.True(player.isSentOff);

        player.DropCuesAfter(play.Match.stateHistory[0]);
        player.loadState(before);
        Assert.Empty(player.animationList);
        Assert.False(player.isSentOff);
    }

    [Fact]
    public void The_presentation_reads_a_run_in_the_players_own_axes()
    {
        // He faces positive x, so of the velocity (3, 1) the 3 is forward speed and the 1 is
        // sideways. The look target at (-20, 0) is behind him.
        var player = play.Place(Midfielder, 0, 0);
        (player.run, player.rot) = (new(v3d.zero, new(3, 1, 0)), new(MathF.PI / 2));
        var shown = new PlayerPresentation(player);
        // Runs a second of frames before anything is read, so the values are checked once settled
        // and not on the first frame.
        for (var frame = 0; frame < 60; frame++)
            shown.UpdateSpeedAndRotation(frame / 60f, 1 / 60f, 1, lookTarget: new(-20, 0, 0));

        Assert.Equal(3, shown.Speed, 0.01f);
        Assert.Equal(1, shown.Strafe, 0.01f);
        Assert.True(shown.isFacingAway);
    }
}
