namespace Pelloran.Screens;

/// <summary>
/// What a save button does: it saves the running career into its slot, then rests for five seconds, a press while it rests doing
/// nothing. It lives as long as the dialog that holds the button, and a new one starts rested.
/// </summary>
public sealed class SaveGame(UI frame)
{
    /// <summary>How long the button rests after a save, in seconds.</summary>
    public const double cooldown = 5;

    /// <summary>The seconds still to rest.</summary>
    public double remainingCooldown { get; private set; }

    public bool coolingDown { get; private set; }

    /// <summary>The button can be pressed again, or has just stopped being pressable.</summary>
    public event Action? Changed;

    /// <summary>The button's action.</summary>
    public void Press()
    {
        if (coolingDown)
            return;

        var saves = frame.Host.Services.Saves;
        saves.SaveData(saves.CurrentSlot, showAnimation: true);
        (coolingDown, remainingCooldown) = (true, cooldown);
        frame.Loop.Frame += CoolDown;
        Changed?.Invoke();
    }

    /// <summary>The dialog has gone, and with it the button.</summary>
    public void Stop() => frame.Loop.Frame -= CoolDown;

    void CoolDown(double frameSeconds)
    {
        if (remainingCooldown > 0)
        {
            remainingCooldown -= frameSeconds;
            return;
        }

        Stop();
        coolingDown = false;
        Changed?.Invoke();
    }
}
