using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>Calls <paramref name="step"/> once a frame with the seconds since the last call, while it runs and its owner is shown.</summary>
public sealed class FrameTicker(Control owner, Action<double> step)
{
    /// <summary>The clock that all animations below a control run on. Tests set one that they move themselves.</summary>
    public static readonly AttachedProperty<TimeProvider> ClockProperty =
        AvaloniaProperty.RegisterAttached<FrameTicker, Control, TimeProvider>("Clock", TimeProvider.System, inherits: true);

    long lastFrame;
    bool frameRequested;

    public bool IsRunning { get; private set; }

    TimeProvider Clock => owner.GetValue(ClockProperty);

    public void Start()
    {
        if (!IsRunning)
            lastFrame = Clock.GetTimestamp();

        IsRunning = true;
        RequestFrame();
    }

    public void Stop() => IsRunning = false;

    void RequestFrame()
    {
        if (!IsRunning || frameRequested)
            return;

        if (TopLevel.GetTopLevel(owner) is not { } window)
        {
            Stop();
            return;
        }

        frameRequested = true;
        window.RequestAnimationFrame(_ => RunFrame());
        owner.InvalidateVisual();
    }

    void RunFrame()
    {
        frameRequested = false;
        if (!IsRunning)
            return;

        var now = Clock.GetTimestamp();
        var elapsed = Clock.GetElapsedTime(lastFrame, now);
        lastFrame = now;
        step(elapsed.TotalSeconds);
        RequestFrame();
    }
}
