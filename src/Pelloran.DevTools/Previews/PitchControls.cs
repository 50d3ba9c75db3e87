using System.Numerics;
using Avalonia.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Pelloran.Engine;
using Pelloran.Viewer;

namespace Pelloran.DevTools;

/// <summary>
/// The touch controls of a hand-played match on a pad of their own, since no match uses them: the buttons with their keys and power
/// bar, the floating stick, which here steers the set-piece target, and the arrow from the ball to the target. The mouse is a finger.
/// </summary>
public sealed partial class PitchControls : Dialog, IPitchKeys
{
    public const float Width = 880, Height = 480;

    /// <summary>The lower band of the pad holds the stick on the left and the buttons on the right.</summary>
    public const float ControlsTop = 300;

    /// <summary>The pitch drawn above, with room beyond each goal line for the aim on the goal mouth.</summary>
    public static readonly (float Left, float Top, float Width, float Height) PitchArea = (40, 16, 800, 264);

    /// <summary>Metres from the centre spot shown along and across the pitch area.</summary>
    public const float ShownHalfLength = 64, ShownHalfWidth = 34;

    public const float ButtonRadius = 30, StickBaseWidth = 140;

    static readonly v3d PenaltySpot = new(41, 0, 0);

    /// <summary>Each button, where it sits on the pad, and its key.</summary>
    static readonly (ButtonType Type, Key Key, bool Holdable, float X, float Y)[] Layout =
    [
        (ButtonType.Shoot, Key.D, true, 800, 405),
        (ButtonType.Pass, Key.S, true, 730, 415),
        (ButtonType.ThroughBall, Key.W, true, 790, 335),
        (ButtonType.SwitchPlayer, Key.Q, false, 660, 415),
        (ButtonType.Tackle, Key.A, true, 590, 415),
        (ButtonType.Slide, Key.E, false, 720, 345),
        (ButtonType.Sprint, Key.LeftShift, false, 520, 415),
    ];

    readonly HashSet<Key> held = [], wentDown = [], wentUp = [];
    readonly PitchInputHandler router;

    public PitchControls() : base("Pitch controls")
    {
        Buttons = [.. Layout.Select(place => new PlacedButton(new(this, PowerBar) { type = place.Type, key = place.Key, holdable = place.Holdable }, new(place.X, place.Y)))];
        foreach (var placed in Buttons)
            placed.Button.Start(placed.Button.type.ToString());
        Stick = new(StickBaseWidth, Width, Width, new(110, 385));
        Target = new(PadPoint);
        router = new(ControlAt);
        Target.ShowTarget(PenaltySpot, SetPieceTargetController.TargetMode.NO_CONSTRAINT);
        Arrow.Show(PadPoint(new(0, 0, 0)), Target.LocalPosition);
    }

    public IReadOnlyList<PlacedButton> Buttons { get; }

    public MatchPowerBar PowerBar { get; } = new();

    public PitchThumbstick Stick { get; }

    public SetPieceTargetController Target { get; }

    public MatchDirectionArrow Arrow { get; } = new();

    [ObservableProperty]
    public partial string StickText { get; private set; } = "";

    [ObservableProperty]
    public partial string TargetText { get; private set; } = "";

    [ObservableProperty]
    public partial string ButtonsText { get; private set; } = "";

    /// <summary>One frame, with the fingers on the pad in it.</summary>
    public void Update(IReadOnlyList<PitchTouch> touches, float frameSeconds)
    {
        router.Update(touches);
        foreach (var placed in Buttons)
            placed.Button.Update(frameSeconds);
        wentDown.Clear();
        wentUp.Clear();

        Target.currentJoystickDirection = new(Stick.inputVector.X, Stick.inputVector.Y);
        Target.Update(frameSeconds);
        if (Target.IsShown)
            Arrow.Show(PadPoint(new(0, 0, 0)), Target.LocalPosition);
        Arrow.Update(frameSeconds);
        Describe();
    }

    public void KeyWentDown(Key key)
    {
        if (held.Add(key))
            wentDown.Add(key);
    }

    public void KeyWentUp(Key key)
    {
        if (held.Remove(key))
            wentUp.Add(key);
    }

    public bool WentDown(Key key) => wentDown.Contains(key);

    public bool WentUp(Key key) => wentUp.Contains(key);

    public bool IsHeld(Key key) => held.Contains(key);

    [RelayCommand]
    void AimAnywhere() => Aim(SetPieceTargetController.TargetMode.NO_CONSTRAINT);

    [RelayCommand]
    void AimOnTheGrass() => Aim(SetPieceTargetController.TargetMode.PITCH_ONLY);

    [RelayCommand]
    void AimAtTheGoal() => Aim(SetPieceTargetController.TargetMode.GOAL_ONLY);

    [RelayCommand]
    void HideTarget()
    {
        Target.HideTarget();
        Arrow.Hide();
    }

    void Aim(SetPieceTargetController.TargetMode mode) => Target.ShowTarget(Target.IsShown ? Target.SetPieceTargetPoint : PenaltySpot, mode);

    /// <summary>The button or the stick under a point of the pad: the stick takes the whole left of the lower band.</summary>
    object? ControlAt(Vector2 point) =>
        (object?)Buttons.FirstOrDefault(placed => Vector2.Distance(placed.Centre, point) <= ButtonRadius)?.Button
        ?? (point.Y >= ControlsTop && point.X < Width / 2 ? Stick : null);

    /// <summary>Where a pitch position is drawn: x along the pad, the engine's y down it, and the height kept in z.</summary>
    static Vector3 PadPoint(v3d pitch) => new(
        PitchArea.Left + PitchArea.Width * (pitch.vx + ShownHalfLength) / (2 * ShownHalfLength),
        PitchArea.Top + PitchArea.Height * (pitch.vy + ShownHalfWidth) / (2 * ShownHalfWidth),
        pitch.vz);

    void Describe()
    {
        StickText = $"Stick {Stick.inputVector.X:0.00}, {Stick.inputVector.Y:0.00} (raw length {Stick.unNormalizedInput.Length():0.00})";
        var aim = Target.targetPosition;
        var mode = Target.currentTargetMode switch
        {
            SetPieceTargetController.TargetMode.PITCH_ONLY => "kept on the grass",
            SetPieceTargetController.TargetMode.GOAL_ONLY => "kept on the goal mouth",
            _ => "free",
        };
        TargetText = !Target.IsShown ? "Target hidden"
            : Target.IsPitchTargetShown ? $"Target on the grass at {aim.vx:0.0}, {aim.vy:0.0} m, {mode}"
            : $"Target on the goal mouth, {aim.vy:0.0} m across, {aim.vz:0.0} m up, {mode}";
        var pressed = Buttons.Where(placed => placed.Button.pressed).Select(placed => $"{placed.Button.Function} {placed.Button.power:0.00}").ToList();
        ButtonsText = pressed.Count == 0 ? "No button pressed" : $"Held: {string.Join(", ", pressed)}";
    }
}

/// <summary>A button and the centre of its circle on the pad.</summary>
public sealed record PlacedButton(PitchButton Button, Vector2 Centre);
