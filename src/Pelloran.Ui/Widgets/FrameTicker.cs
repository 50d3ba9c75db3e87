using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>
/// Calls <paramref name="step"/> once a frame with the seconds since the last call, while it runs and its owner is shown. While the
/// owner's screen is kept out of sight it rests, asking for no frame, and it goes on from where it was when the screen is shown again.
/// Given a frame rate, it steps at most that often, however fast the display draws.
/// </summary>
public sealed class FrameTicker
{
    /// <summary>A display frame may come this much early and still count, so that a rate that divides the display's is kept.</summary>
    static readonly TimeSpan EarlyFrame = TimeSpan.FromSeconds(1 / 240.0);

    /// <summary>The clock that all animations below a control run on. Tests set one that they move themselves.</summary>
    public static readonly AttachedProperty<TimeProvider> ClockProperty =
        AvaloniaProperty.RegisterAttached<FrameTicker, Control, TimeProvider>("Clock", TimeProvider.System, inherits: true);

    readonly Control owner;
    readonly Action<double> step;
    readonly TimeSpan shortestStep;
    long lastFrame;
    bool frameRequested;
    bool resting;

    /// <param name="framesPerSecond">The most steps in a second; null for one at every frame that the display draws.</param>
    public FrameTicker(Control owner, Action<double> step, int? framesPerSecond = null)
    {
        (this.owner, this.step) = (owner, step);
        shortestStep = framesPerSecond is { } rate ? TimeSpan.FromSeconds(1.0 / rate) - EarlyFrame : TimeSpan.Zero;
        owner.PropertyChanged += (_, change) =>
        {
            if (change.Property == ScreenDeck.IsOnShowProperty && ScreenDeck.GetIsOnShow(owner) && resting)
                Wake();
        };
    }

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

        if (!ScreenDeck.GetIsOnShow(owner))
        {
            resting = true;
            return;
        }

        if (TopLevel.GetTopLevel(owner) is not { } window)
        {
            Stop();
            return;
        }

        frameRequested = true;
        window.RequestAnimationFrame(_ => RunFrame());
        owner.InvalidateVisual();
    }

    /// <summary>The time spent hidden does not count as time run.</summary>
    void Wake()
    {
        resting = false;
        lastFrame = Clock.GetTimestamp();
        RequestFrame();
    }

    void RunFrame()
    {
        frameRequested = false;
        if (!IsRunning)
            return;

        var now = Clock.GetTimestamp();
        var elapsed = Clock.GetElapsedTime(lastFrame, now);
        if (elapsed >= shortestStep)
        {
            lastFrame = now;
            step(elapsed.TotalSeconds);
        }

        RequestFrame();
    }
}
