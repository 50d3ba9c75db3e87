using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>Repeats an action while something is held: at once, then at gaps that shrink from the upper limit to the lower.</summary>
public sealed class HoldRepeat
{
    readonly FrameTicker ticker;
    Action? action;
    double interval;
    double sinceLast;

    public HoldRepeat(Control owner) => ticker = new(owner, Advance);

    public double UpperLimit { get; set; } = 0.25;

    public double LowerLimit { get; set; } = 0.05;

    public bool IsHeld => ticker.IsRunning;

    public void Hold(Action repeated)
    {
        (action, interval, sinceLast) = (repeated, UpperLimit, 0);
        ticker.Start();
        repeated();
    }

    public void Release() => ticker.Stop();

    void Advance(double seconds)
    {
        sinceLast += seconds;
        if (sinceLast >= interval)
        {
            sinceLast = 0;
            action?.Invoke();
        }

        interval = double.Lerp(interval, LowerLimit, Math.Min(seconds, 1));
    }
}
