using Avalonia.Threading;

namespace Pelloran.App;

/// <summary>Ticks the frame loop sixty times a second, and while a routine works, as often as input and drawing leave time for.</summary>
public sealed class FramePump
{
    readonly FrameLoop loop;
    readonly DispatcherTimer timer = new(DispatcherPriority.Background) { Interval = TimeSpan.FromSeconds(1 / 60.0) };
    bool isHurrying;

    public FramePump(FrameLoop loop)
    {
        this.loop = loop;
        timer.Tick += (_, _) =>
        {
            if (!isHurrying)
                Tick();
        };
        timer.Start();
    }

    public void Stop() => timer.Stop();

    void Tick()
    {
        isHurrying = false;
        if (!timer.IsEnabled)
            return;

        loop.Tick();
        isHurrying = loop.IsWorking;
        if (isHurrying)
            Dispatcher.UIThread.Post(Tick, DispatcherPriority.Background);
    }
}
