using Avalonia.Input;

namespace Pelloran.Viewer;

/// <summary>The action of an on-screen button of a hand-played match.</summary>
public enum ButtonType
{
    Unset,
    ThroughBall,
    Pass,
    Shoot,
    Sprint,
    SwitchPlayer,
    Tackle,
    Slide,
    Camera,
    Settings,
    Tactics,
    Options,
    Expand,
}

/// <summary>The keys as the match's controls see them in one frame.</summary>
public interface IPitchKeys
{
    bool WentDown(Key key);

    bool WentUp(Key key);

    bool IsHeld(Key key);
}

/// <summary>
/// An on-screen button: pressed by a touch or by its key, and, when holdable, filling the power bar while it is held. Touches press it
/// whether or not it is usable; only the key and the power need that.
/// </summary>
public sealed class PitchButton(IPitchKeys keys, MatchPowerBar powerBar)
{
    const float UsableOpacity = 0.5f;
    const float UnusableOpacity = 0.2f;

    /// <summary>The buttons whose label the game writes; the others keep the one that they were laid out with.</summary>
    static readonly Dictionary<ButtonType, string> Labels = new()
    {
        [ButtonType.ThroughBall] = "string-ability-through-ball",
        [ButtonType.Pass] = "string-match-pass",
        [ButtonType.Shoot] = "string-match-shoot",
        [ButtonType.SwitchPlayer] = "string-match-switch-player",
        [ButtonType.Tackle] = "string-match-tackle",
        [ButtonType.Slide] = "string-match-slide-tackle",
    };

    public bool usable { get; init; } = true;

    public ButtonType type { get; init; }

    public bool allowKeyboardInput { get; init; } = true;

    public Key key { get; init; } = Key.Back;

    public bool holdable { get; init; }

    public float maxHoldTime { get; init; } = 0.6f;

    public float power { get; private set; }

    public bool pressed { get; private set; }

    /// <summary>Set to release the button on the next frame.</summary>
    public bool needsResetting { get; set; }

    public bool ignoreRelease { get; private set; }

    public bool IsVisible { get; private set; } = true;

    public float Opacity { get; private set; } = 1;

    /// <summary>The laid-out label, or the game's words for the button's action.</summary>
    public string Function { get; private set; } = "";

    /// <summary>The name of the key, which is kept hidden.</summary>
    public string KeyboardLabel { get; private set; } = "";

    bool OwnsPowerBar => holdable && type != ButtonType.Tackle;

    /// <summary>When the scene starts.</summary>
    public void Start(string laidOutLabel)
    {
        Opacity = usable ? UsableOpacity : UnusableOpacity;
        KeyboardLabel = key.ToString();
        Function = Labels.TryGetValue(type, out var text) ? Translation.GetText(text) : laidOutLabel;
    }

    public void Press()
    {
        if (pressed)
            return;

        pressed = true;
        if (OwnsPowerBar)
            powerBar.StartFilling(type, maxHoldTime);
    }

    public void Release() => Reset();

    public void Reset()
    {
        pressed = false;
        if (OwnsPowerBar)
            powerBar.FinishFilling();
    }

    public void Update(float frameSeconds)
    {
        if (needsResetting)
        {
            Reset();
            needsResetting = false;
        }

        if (!usable)
            return;

        if (allowKeyboardInput)
        {
            if (keys.WentDown(key))
            {
                Press();
                ignoreRelease = false;
            }

            if (keys.WentUp(key))
            {
                if (ignoreRelease)
                    ignoreRelease = false;
                else
                    Reset();
            }
        }

        if (OwnsPowerBar && pressed)
            power = powerBar.Increase(type, frameSeconds);
    }

    /// <summary>A key already held when the button appears was pressed before it could see it; a hidden button sees no key-up.</summary>
    public void SetVisible(bool visible)
    {
        IsVisible = visible;
        if (!keys.IsHeld(key))
            return;

        if (visible)
            ignoreRelease = true;
        else
            Reset();
    }
}
