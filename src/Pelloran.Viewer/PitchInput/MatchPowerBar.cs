namespace Pelloran.Viewer;

/// <summary>
/// The bar that fills while a holdable button is held: empty for a short dead time, then slowly at first, full at the button's hold time.
/// The button pressed last owns it.
/// </summary>
public sealed class MatchPowerBar
{
    const float deadZoneTime = 0.15f;
    const float Curve = 1.5f;

    float timeFilling;
    float maxHoldTime;

    public ButtonType currentType { get; private set; } = ButtonType.Unset;

    public float fillAmount { get; private set; }

    /// <summary>Hidden while idle, shown while filling.</summary>
    public float Opacity { get; private set; }

    /// <param name="maxFillTime">Longer than the dead time.</param>
    public void StartFilling(ButtonType newType, float maxFillTime)
    {
        (timeFilling, currentType, maxHoldTime) = (0, newType, maxFillTime);
    }

    /// <summary>The fill after a frame of holding; 0 for a button that does not own the bar.</summary>
    public float Increase(ButtonType typeRequesting, float timeIncrease)
    {
        if (typeRequesting != currentType)
            return 0;

        timeFilling = timeFilling < maxHoldTime ? timeFilling + timeIncrease : maxHoldTime;
        fillAmount = timeFilling > deadZoneTime ? MathF.Pow((timeFilling - deadZoneTime) / (maxHoldTime - deadZoneTime), Curve) : 0;
        Opacity = 1;
        return fillAmount;
    }

    public void FinishFilling() => (currentType, Opacity, timeFilling) = (ButtonType.Unset, 0, 0);
}
