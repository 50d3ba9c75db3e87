/*
 * Drives the touch and key controls of the pitch by hand, frame by frame, along with the set-piece
 * target and the direction arrow. The test class plays the keyboard: its key sets are filled by
 * the tests and read by the buttons. The router asks a lookup which control lies under a new
 * touch, then sends that finger's later moves to the same control. Buttons share one power bar, so
 * the order in which they are pressed matters.
 */
using System.Numerics;
using Avalonia.Input;

namespace Pelloran.Viewer.Tests;

public sealed class PitchInputTests : IPitchKeys
{
    const float Frame = 0.05f;

    static readonly Vector2 OnButton = new(10, 10);
    static readonly Vector2 OnStick = new(100, 100);
    static readonly Vector2 Elsewhere = new(500, 500);

    readonly HashSet<Key> down = [], up = [], held = [];
    readonly MatchPowerBar bar = new();
    readonly PitchThumbstick stick = new(baseWidth: 200, referenceWidth: 1000, screenWidth: 1000, anchoredPosition: new(150, 150));
    readonly PitchButton shoot;
    readonly PitchInputHandler router;

    public PitchInputTests()
    {
        shoot = new(this, bar) { type = ButtonType.Shoot, holdable = true, key = Key.D };
        // The lookup compares for equality, so only these two exact places have a control and a
        // finger that moves even a little is over nothing.
        router = new(place => place == OnButton ? shoot : place == OnStick ? stick : null);
    }

    public bool WentDown(Key key) => down.Contains(key);

    public bool WentUp(Key key) => up.Contains(key);

    public bool IsHeld(Key key) => held.Contains(key);

    [Fact]
    public void A_finger_keeps_the_control_it_first_touched_and_one_that_began_elsewhere_drives_none()
    {
        router.Update([new(1, TouchPhase.Began, Elsewhere, default)]);
        // Finger 1 slides onto the button without having begun there and gets nothing, while
        // finger 2 begins on it and keeps it when it moves away in the next update.
        router.Update([new(1, TouchPhase.Moved, OnButton, default), new(2, TouchPhase.Began, OnButton, default)]);
        router.Update([new(2, TouchPhase.Moved, Elsewhere, default)]);
        Assert.True(shoot.pressed);
        Assert.Single(router.currentInputs);

        // Finger 1 ends over the button and finger 2 far from it; the button is released by finger
        // 2, which owns it.
        router.Update([new(1, TouchPhase.Ended, OnButton, default), new(2, TouchPhase.Ended, Elsewhere, default)]);

        Assert.False(shoot.pressed);
        Assert.Empty(router.currentInputs);
    }

    [Fact]
    public void Holding_fills_the_bar_after_a_dead_time_and_it_is_full_from_the_frame_after_the_hold_time()
    {
        shoot.Press();
        List<float> powers = [];
        // Fourteen frames of 0.05 s make 0.7 s. The power is 0 up to 0.15 s, just above 0 at 0.2
        // s, still below 1 at 0.55 s and full from 0.65 s on; the frame at 0.6 s is not checked.
        for (var frame = 0; frame < 14; frame++)
        {
            shoot.Update(Frame);
            powers.Add(shoot.power);
        }

        Assert.All(powers.Take(3), power => Assert.Equal(0, power));
        Assert.True(powers[3] is > 0 and < 0.05f);
        Assert.True(powers[10] < 1);
        Assert.All(powers.Skip(12), power => Assert.Equal(1, power));
        shoot.Reset();
        Assert.Equal((0f, ButtonType.Unset), (bar.Opacity, bar.currentType));
    }

    [Fact]
    public void The_button_pressed_last_owns_the_bar_and_a_tackle_never_touches_it()
    {
        var pass = new PitchButton(this, bar) { type = ButtonType.Pass, holdable = true };
        var tackle = new PitchButton(this, bar) { type = ButtonType.Tackle, holdable = true };
        shoot.Press();
        pass.Press();
        tackle.Press();
        for (var frame = 0; frame < 10; frame++)
        {
            shoot.Update(Frame);
            pass.Update(Frame);
            tackle.Update(Frame);
        }

        // Resetting the tackle must leave the bar with the pass button, where resetting the shot
        // in the test above clears it.
        tackle.Reset();

        Assert.Equal((0f, 0f, ButtonType.Pass), (shoot.power, tackle.power, bar.currentType));
        Assert.True(pass.power > 0);
    }

    [Fact]
    public void A_button_that_is_not_usable_answers_a_touch_but_not_its_key()
    {
        // Both buttons listen to the same key, so the usable one below shows that the key press
        // itself was there to be seen.
        var unusable = new PitchButton(this, bar) { type = ButtonType.Shoot, holdable = true, usable = false, key = Key.D };
        down.Add(Key.D);
        unusable.Update(Frame);
        Assert.False(unusable.pressed);

        unusable.Press();
        unusable.Update(Frame);
        Assert.Equal((true, 0f), (unusable.pressed, unusable.power));

        shoot.Update(Frame);
        Assert.True(shoot.pressed);
        down.Clear();
        up.Add(Key.D);
        shoot.Update(Frame);
        Assert.False(shoot.pressed);
    }

    [Fact]
    public void The_stick_gives_at_most_a_unit_push_and_returns_to_rest_when_let_go()
    {
        router.Update([new(3, TouchPhase.Began, OnStick, new(50, 0))]);
        // This place has no control under it; the stick still follows, because the finger began on
        // it.
        router.Update([new(3, TouchPhase.Moved, OnStick + new Vector2(100, 0), new(50, 0))]);

        // The push is cut to length 1, while the raw input keeps its length of 2. The base moves
        // to where the finger began and goes back to its anchored place on release.
        Assert.Equal((1f, 2f), (stick.inputVector.Length(), stick.unNormalizedInput.Length()));
        Assert.Equal(OnStick, stick.BasePosition);

        router.Update([new(3, TouchPhase.Ended, OnStick, default)]);
        Assert.Equal((Vector3.Zero, new Vector2(150, 150), false), (stick.inputVector, stick.BasePosition, stick.IsTrailingNubShown));
    }

    /// <summary>
    /// The goal line is at 52. Without a constraint the 8 m beyond it become height, so 60 is shown
    /// at 52 and 8 m up. PITCH_ONLY stops at the line on the grass, and GOAL_ONLY brings 30 forward
    /// to the line at height 0.
    /// </summary>
    [Theory]
    [InlineData(60, SetPieceTargetController.TargetMode.NO_CONSTRAINT, 52, 8, false)]
    [InlineData(60, SetPieceTargetController.TargetMode.PITCH_ONLY, 52, 0, true)]
    [InlineData(30, SetPieceTargetController.TargetMode.GOAL_ONLY, 52, 0, false)]
    [InlineData(30, SetPieceTargetController.TargetMode.NO_CONSTRAINT, 30, 0, true)]
    public void The_aiming_point_turns_into_a_place_on_the_goal_mouth_past_the_goal_line(
        float x, SetPieceTargetController.TargetMode mode, float shownX, float height, bool onTheGrass)
    {
        var target = new SetPieceTargetController(pos => new(pos.vx, pos.vz, -pos.vy));

        target.ShowTarget(new(x, 5, 0), mode);

        Assert.Equal((shownX, height, onTheGrass), (target.targetPosition.vx, target.targetPosition.vz, target.IsPitchTargetShown));
        Assert.Equal(new Vector3(shownX, height, -5), target.LocalPosition);
        // The target point keeps the unclamped 60 when there is no constraint, although the marker
        // is shown at 52.
        Assert.Equal(mode == SetPieceTargetController.TargetMode.NO_CONSTRAINT ? x : 52, target.SetPieceTargetPoint.vx);
    }

    [Fact]
    public void The_arrow_runs_through_its_middle_and_its_pattern_crawls_without_growing()
    {
        var arrow = new MatchDirectionArrow();
        arrow.Show(new(0, 0, 0), new(10, 0, 4));
        // Fifty seconds of updates: an offset that only added up would have time to leave the
        // range checked below.
        for (var frame = 0; frame < 1000; frame++)
            arrow.Update(Frame);

        Assert.Equal([new(0, 0, 0), new(5, 0, 2), new(10, 0, 4)], arrow.Points);
        Assert.InRange(arrow.matOffset.X, -10, 0);
        arrow.Hide();
        Assert.Empty(arrow.Points);
    }
}
