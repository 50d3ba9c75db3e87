using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>Repeats an action while something is held: at once, then at gaps that shrink from the upper limit to the lower.</summary>
public sealed class HoldRepeat
{
    readonly FrameTicker ticker;
    Action? action;
    double interval;
    double sinceLast;
    bool speedsUp;

    public HoldRepeat(Control owner) => ticker = new(owner, Advance);

    public double UpperLimit { get; set; } = 0.25;

    public double LowerLimit { get; set; } = 0.05;

    public bool IsHeld => ticker.IsRunning;

    /// <summary>How often the action has run since the last hold began.</summary>
    public int Repeats { get; private set; }

    /// <param name="atOnce">Run the action as the hold begins, and not only after the first gap.</param>
    /// <param name="speedsUp">Let the gaps shrink toward the lower limit; otherwise each is the upper limit.</param>
    public void Hold(Action repeated, bool atOnce = true, bool speedsUp = true)
    {
        (action, interval, sinceLast, Repeats, this.speedsUp) = (repeated, UpperLimit, 0, 0, speedsUp);
        ticker.Start();
        if (atOnce)
            Run();
    }

    public void Release() => ticker.Stop();

    void Advance(double seconds)
    {
        sinceLast += seconds;
        if (sinceLast >= interval)
        {
            sinceLast = 0;
            Run();
        }

        if (speedsUp)
            interval = double.Lerp(interval, LowerLimit, Math.Min(seconds, 1));
    }

    void Run()
    {
        Repeats++;
        action?.Invoke();
    }
}
