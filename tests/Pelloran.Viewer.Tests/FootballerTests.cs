/*
 * Tests how a footballer's body is animated, from the layers of the shared controller up to the
 * gestures that PlayerVisuals starts. Most tests call one of its methods, step the animator by
 * hand with Update, then read the parameters, layer states or weights that result. Others drive
 * the Footballer model frame by frame to measure its feet, play the referee's card states, or
 * check when a head may turn. The match session is shared, while visuals and models are built anew
 * in each test.
 */
using System.Numerics;
using Pelloran.Media;
using static Pelloran.Viewer.PlayerAnimLayers;

namespace Pelloran.Viewer.Tests;

public class FootballerTests
{
    /// <summary>
    /// Shared by the tests as a source of players; none of them advances it.
    /// </summary>
    static readonly MatchSession Session = new(Exhibition.Fixture(seed: 5));

    static readonly PersonLook Look = new(Tint.White, Tint.White, HairCut.Short, Beard.None, new(Tint.White, Tint.White, Tint.White, Tint.White));

    /// <summary>
    /// Picks the first home player of the wanted kind, so repeated calls wrap the same player in
    /// new visuals. The seed fixes the random choices, which keeps a test's outcome repeatable.
    /// </summary>
    static PlayerVisuals NewVisuals(bool keeper = false, int seed = 7)
    {
        var player = Session.Match.teams.home.players.Values.First(candidate => candidate.IsKeeper == keeper);
        return new(player, new(Look, new Pelloran.Media.Material(), 1.8f, keeper), new PointTarget(), new Random(seed));
    }

    [Fact]
    public void The_controller_has_its_thirteen_layers_in_order_each_resting_where_it_should()
    {
        var layers = FootballAnimator.Controller.Layers;
        // The layers are addressed by casting the enum to int, so a layer added or moved in one
        // place must be added or moved in the other.
        Assert.Equal(Enum.GetNames<PlayerAnimLayers>(), layers.Select(layer => layer.Name));
        // These layers lie over the base movement, so they have to start in a state tagged Off.
        foreach (var resting in (PlayerAnimLayers[])[BODY_OFFSET, HOLD_BALL, ACTIONS_PREV, ACTIONS_CURR, UPPER_BODY, UPPER_BODY_NO_ROOT, REFEREE, LINESMAN, PHYSIO])
            Assert.Equal(FootballAnimator.Off, layers[(int)resting].DefaultState.Tag);
        Assert.Equal(PlayerAnimationData.Clips.Length, FootballAnimator.Actions.Count);
    }

    [Theory]
    [InlineData(1.4f, 0)]
    [InlineData(2.4f, 0)]
    [InlineData(3.6f, 0)]
    [InlineData(7, 0)]
    [InlineData(-1.6f, 0)]
    [InlineData(0, 2.6f)]
    [InlineData(0, -4.3f)]
    public void A_planted_foot_stays_where_it_was_put_down_at_any_pace(float speed, float strafe)
    {
        var model = new Footballer(Look, new Pelloran.Media.Material(), 1.8f, isKeeper: false);
        // Forward speed runs along Z and a positive strafe along negative X, matching a model
        // placed with a turn of 0.
        var velocity = new Vector3(-strafe, 0, speed);
        var (place, slips) = (Vector3.Zero, new List<float>());
        (Bone Foot, Vector3 At)? last = null;
        for (var frame = 0; frame < 90; frame++)
        {
            // Placing, following, animating and finishing come in this order in each frame, and
            // the feet are read after Finish, when the pose is complete.
            model.Place(place, 0);
            model.Follow(speed, strafe);
            model.Animate(1 / 30f);
            model.Finish();
            // The measured point lies 8.5 cm below the foot bone and 3 cm along it, near the sole,
            // because the bone itself also turns as the foot rolls.
            var (left, right) = (model.PointOn(Bone.LeftFoot, new(0, -0.085f, 0.03f)), model.PointOn(Bone.RightFoot, new(0, -0.085f, 0.03f)));
            // The lower of the two feet is taken as the one bearing the weight.
            var planted = left.Y < right.Y ? (Bone.LeftFoot, left) : (Bone.RightFoot, right);
            // The first 21 frames are left out while the stride settles. A slip counts if the same
            // foot was lowest in both frames and under 2 cm each time, so a change of foot is not
            // mistaken for a slide.
            if (frame > 20 && last is { } before && before.Foot == planted.Item1 && before.At.Y < 0.02f && planted.Item2.Y < 0.02f)
                slips.Add(new Vector2(planted.Item2.X - before.At.X, planted.Item2.Z - before.At.Z).Length());
            last = planted;
            // The body moves on after the measurement, by a thirtieth of a second's travel: 12 cm
            // at 3.6 m/s.
            place += velocity / 30;
        }

        // A skating foot would slide by the ground covered in a frame: 5 to 23 cm here.
        Assert.NotEmpty(slips);
        Assert.True(slips.Average() < 0.01f, $"The planted foot slides {slips.Average():0.000} m a frame on average.");
    }

    [Theory]
    [InlineData(celebTypes.ARMS_DOWN, 0, 0.04f)]
    [InlineData(celebTypes.ARMS_OUT, 0.95f, 1.04f)]
    [InlineData(celebTypes.HANDS_OUT, 1.95f, 2.04f)]
    [InlineData(celebTypes.POINT_TO_SKY, 3, 3)]
    [InlineData(celebTypes.CAN_YOU_HEAR_ME, 4, 4)]
    [InlineData(celebTypes.AEROPLANE, 5, 5)]
    public void A_celebration_trots_with_its_own_gesture_at_a_pace_of_its_own(celebTypes type, float lowest, float highest)
    {
        var visuals = NewVisuals();
        var animator = visuals.Model.Animator;
        visuals.MakePlayerDoCelebration(type);

        Assert.True(visuals.isCelebrating);
        Assert.Equal(1, visuals.celebrationLayerWeight);
        Assert.True(animator.GetBool("Trotting") && animator.GetBool("CelebrateRepeat"));
        // Gestures are blended by number, and the first three may stray a little around 0, 1 and
        // 2. Where both bounds are equal, as for POINT_TO_SKY at 3, the number must be exact.
        Assert.InRange(animator.GetFloat("CelebrateNum"), lowest, highest);
        Assert.InRange(animator.GetFloat("CelebrateSpeed"), 0.9f, 1.09f);

        // It shows on the celebration layer over the trot.
        animator.Update(0.5f);
        Assert.Equal("Celebrate", animator.CurrentState((int)UPPER_BODY_NO_ROOT).Name);
        Assert.Equal("Trot", animator.CurrentState((int)BASE_LAYER).Name);
    }

    [Fact]
    public void A_knee_slide_drops_the_celebration_layer_and_a_fist_pump_changes_nothing_else()
    {
        var slider = NewVisuals();
        slider.MakePlayerDoCelebration(celebTypes.KNEE_SLIDE);
        // A single short step can leave the animator still blending into the slide, so the
        // assertion below accepts the tag on the current state or on the next.
        slider.Model.Animator.Update(0.05f);
        Assert.Equal(0, slider.celebrationLayerWeight);
        Assert.True(slider.Model.Animator.HasTag((int)BASE_LAYER, FootballAnimator.Sliding) || slider.Model.Animator.NextHasTag((int)BASE_LAYER, FootballAnimator.Sliding));

        var pumper = NewVisuals();
        pumper.MakePlayerDoCelebration(celebTypes.FISTPUMP);
        Assert.True(pumper.isCelebrating);
        Assert.False(pumper.Model.Animator.GetBool("Trotting"));
        // Zero is also the number near which ARMS_DOWN lies, so the missing trot is what sets the
        // fist pump apart here.
        Assert.Equal(0, pumper.Model.Animator.GetFloat("CelebrateNum"));
    }

    [Theory]
    [InlineData(flourishTypes.CHEERING, 1)]
    [InlineData(flourishTypes.KISS_FINGER, 6)]
    public void A_flourish_plays_its_numbered_gesture_once(flourishTypes type, int number)
    {
        var visuals = NewVisuals();
        visuals.MakePlayerDoFlourish(type);
        var animator = visuals.Model.Animator;

        Assert.Equal(number, animator.GetFloat("FlourishNum"));
        animator.Update(0.1f);
        Assert.Equal("Flourish", animator.CurrentState((int)UPPER_BODY_NO_ROOT).Name);
        // Sixty steps of 0.05 s make 3 s, enough for the gesture to run out; the layer must then
        // fall back to Off without being told to.
        for (var i = 0; i < 60; i++)
            animator.Update(0.05f);
        Assert.Equal(FootballAnimator.Off, animator.CurrentState((int)UPPER_BODY_NO_ROOT).Name);
    }

    [Fact]
    public void A_disappointment_once_is_one_of_three_and_again_and_again_one_of_five()
    {
        var once = NewVisuals();
        once.MakePlayerUpset(repeat: false);
        Assert.True(once.isUpset);
        // One-off disappointments use gestures 0 to 2 and start at offset 0.
        Assert.InRange(once.Model.Animator.GetFloat("Disappointment"), 0, 2);
        Assert.Equal(0, once.Model.Animator.GetFloat("AnimOffset"));
        once.Model.Animator.Update(0.05f);
        Assert.Equal("Upset", once.Model.Animator.CurrentState((int)UPPER_BODY).Name);

        var seen = new HashSet<float>();
        // Each pass has its own seed, so 200 draws reach all five repeated gestures, and a sixth
        // would show up as well. The seeds are fixed, so the set is the same on each run.
        for (var i = 0; i < 200; i++)
        {
            var again = NewVisuals(seed: i);
            again.MakePlayerUpset(repeat: true);
            seen.Add(again.Model.Animator.GetFloat("Disappointment"));
            again.MakePlayerStopBeingUpset();
            Assert.False(again.Model.Animator.GetBool("UpsetRepeat"));
        }

        Assert.Equal([0, 1, 2, 3, 4], seen.Order());
    }

    [Fact]
    public void A_dive_is_shaped_by_the_ball_and_lasts_as_long_as_the_hands_take_to_reach_it()
    {
        var keeper = NewVisuals(keeper: true);
        var animator = keeper.Model.Animator;
        keeper.MakePlayerDive(new v3d(0, -2.2f, 1.4f), diveLeft: true);

        // The sideways distance loses its sign, -2.2 becoming 2.2, and the side is carried by
        // MirrorAnim instead. One set of dives thus serves both directions.
        Assert.Equal(2.2f, animator.GetFloat("BallSaveX"), 4);
        Assert.Equal(1.4f, animator.GetFloat("BallSaveY"), 4);
        Assert.True(animator.GetBool("MirrorAnim"));
        animator.Update(0.02f);
        var dive = animator.CurrentState((int)BASE_LAYER);
        Assert.Equal(FootballAnimator.Uninterrupted, dive.Tag);
        // DiveReach is the share of the clip at which the hands arrive, so the whole clip lasts
        // the dive time divided by it. With a share of 0.5, a dive time of 0.6 s would give a clip
        // of 1.2 s.
        Assert.Equal(PlayerAnimationData.GetDiveTime(2.2f, 1.4f) / FootballGestures.DiveReach, dive.LengthFor(animator.Values), 4);
    }

    [Fact]
    public void A_player_named_for_the_wall_stands_in_it_and_jumps_from_it()
    {
        var visuals = NewVisuals();
        var animator = visuals.Model.Animator;
        visuals.JoinWall();
        animator.Update(0.05f);
        Assert.Equal("WallStand", animator.CurrentState((int)BASE_LAYER).Name);
        // Half a second lets the change into the stance finish before the jump is asked for.
        animator.Update(0.5f);

        visuals.MakePlayerWallJump();
        animator.Update(0.05f);
        Assert.Equal("WallJump", animator.CurrentState((int)BASE_LAYER).Name);
        // After 1.5 s the jump is over, and he returns to the wall stance, not to Locomotion,
        // because he has not left the wall yet.
        for (var i = 0; i < 30; i++)
            animator.Update(0.05f);
        Assert.Equal("WallStand", animator.CurrentState((int)BASE_LAYER).Name);

        visuals.LeaveWall();
        animator.Update(0.05f);
        Assert.Equal("Locomotion", animator.CurrentState((int)BASE_LAYER).Name);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.21f, true)]
    [InlineData(0.8f, true)]
    [InlineData(0.85f, false)]
    public void The_referee_holds_the_card_up_from_a_fifth_to_four_fifths_of_the_way_through(float time, bool up)
    {
        var referee = new Footballer(Look, new Pelloran.Media.Material(), 1.85f, isKeeper: false).Animator;
        referee.SetLayerWeight((int)REFEREE, 1);
        // The state is entered at a given fraction of its length, so no stepping is needed. The
        // card is up at 0.21 and still at 0.8, but down at 0.85.
        referee.Play((int)REFEREE, FootballAnimator.Controller.Layers[(int)REFEREE].Find("Card")!, time);
        Assert.Equal(up, FootballAnimator.IsCardUp(referee));
    }

    [Fact]
    public void A_booking_is_weighed_up_then_shown_and_a_second_yellow_ends_in_red()
    {
        var referee = new Footballer(Look, new Pelloran.Media.Material(), 1.85f, isKeeper: false).Animator;
        var layer = (int)REFEREE;
        // A warning with the decision already made shows no card, so the layer stays Off.
        referee.SetBool("MadeDecision", true);
        referee.SetTrigger("IssueWarning");
        referee.Update(0.1f);
        Assert.Equal(FootballAnimator.Off, referee.CurrentState(layer).Name);

        referee.SetBool("MadeDecision", false);
        // The trigger and the decision are cleared so that the warning cannot leak into the
        // booking that follows.
        referee.ResetTrigger("IssueWarning");
        referee.Update(0.5f);
        referee.SetBool("MadeDecision", true);
        referee.SetTrigger("ShowCard");
        // Both triggers are set together: the first brings out the ordinary card, the second makes
        // the sequence go on to the red one.
        referee.SetTrigger("ShowCard2");
        referee.Update(0.5f);
        Assert.Equal("Card", referee.CurrentState(layer).Name);
        // Stops at the first step that reaches the red card, since running on could pass it; 3 s
        // is the limit.
        for (var i = 0; i < 30 && !referee.HasTag(layer, FootballAnimator.RedCard); i++)
            referee.Update(0.1f);
        Assert.True(referee.HasTag(layer, FootballAnimator.RedCard));
    }

    [Fact]
    public void A_goalkeeper_never_turns_his_head_to_the_ball_but_does_to_another_target()
    {
        var keeper = NewVisuals(keeper: true);
        keeper.playerIK.AfterAnimation(isValidLookState: true);
        Assert.Equal(0, keeper.playerIK.LookWeight);

        keeper.playerIK.SetLookTarget(IKLookTarget.REFEREE, new PointTarget { LookPosition = new(3, 1.7f, 3) });
        // Refreshes the motion flags that the expected weight is read from. The other target gets
        // full weight unless he faces away or is close to the ball.
        keeper.Motion.UpdateSpeedAndRotation(0, 0, 0);
        keeper.playerIK.AfterAnimation(isValidLookState: true);
        Assert.Equal(keeper.Motion.isFacingAway || keeper.Motion.isCloseToBall ? 0 : 1, keeper.playerIK.LookWeight);
    }

    [Theory]
    [InlineData("onBall")]
    [InlineData("clapping")]
    [InlineData("upset")]
    [InlineData("state")]
    public void A_player_busy_with_something_else_does_not_turn_his_head(string busy)
    {
        var visuals = NewVisuals();
        var target = new PointTarget { LookPosition = new(0, 1.7f, 30) };
        visuals.playerIK.SetLookTarget(IKLookTarget.MARKER, target);
        visuals.Motion.UpdateSpeedAndRotation(0, 0, 0, lookTarget: new v3d(30, 0, 0));
        // Exactly one of the four obstacles holds in each case, so each must be enough alone to
        // bring the weight to 0.
        visuals.playerIK.onBall = busy == "onBall";
        visuals.isClapping = busy == "clapping";
        visuals.isUpset = busy == "upset";

        visuals.playerIK.AfterAnimation(isValidLookState: busy != "state");
        Assert.Equal(0, visuals.playerIK.LookWeight);
    }

    [Fact]
    public void A_look_target_changes_only_with_its_kind()
    {
        var visuals = NewVisuals();
        var (first, second) = (new PointTarget(), new PointTarget());
        visuals.playerIK.SetLookTarget(IKLookTarget.MARKER, first);
        // A second target of the kind already set is ignored, even though it is another object;
        // the kind is what is compared.
        visuals.playerIK.SetLookTarget(IKLookTarget.MARKER, second);
        Assert.Same(first, visuals.playerIK.lookTarget);

        visuals.playerIK.SetLookTarget(IKLookTarget.REFEREE, second);
        Assert.Same(second, visuals.playerIK.lookTarget);
    }

    [Theory]
    [InlineData(engineStates.GOAL, true)]
    [InlineData(engineStates.KICK_OFF, false)]
    [InlineData(engineStates.SUB_START, false)]
    [InlineData(engineStates.INJURY, false)]
    [InlineData(engineStates.PLAYER_IN_CONTROL, true)]
    public void Heads_turn_in_open_play_and_at_a_goal_but_not_while_the_play_is_set_up(int state, bool valid)
    {
        Assert.Equal(valid, SolidPitch.IsValidPlayerLookState(state, isQuickResult: false));
        // A quick result overrules the state, even those in which heads would otherwise turn.
        Assert.False(SolidPitch.IsValidPlayerLookState(state, isQuickResult: true));
    }
}
