/*
 * Checks FrameTicker's frame rate cap by running one simulated second of display frames on a
 * stepped clock and collecting the seconds passed to each step.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Threading;

namespace Pelloran.Ui.Tests;

public sealed class FrameTickerTests
{
    readonly SteppedClock clock = new();

    /// <summary>
    /// At 144 frames a second a cap of 30 needs 4.8 frames, so a step falls on each fifth: 28 in
    /// all.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(60, null, 60)]
    [InlineData(60, 30, 30)]
    [InlineData(144, 30, 28)]
    [InlineData(120, 30, 30)]
    [InlineData(24, 30, 24)]
    public void A_ticker_given_a_frame_rate_steps_at_most_that_often_and_loses_no_time(int displayRate, int? framesPerSecond, int steps)
    {
        List<double> taken = [];
        var owner = new Border { [FrameTicker.ClockProperty] = clock };
        var ticker = new FrameTicker(owner, taken.Add, framesPerSecond);
        ThemedApp.Show(owner);
        ticker.Start();

        for (var frame = 0; frame < displayRate; frame++)
        {
            clock.Ticks += TimeSpan.TicksPerSecond / displayRate;
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
            Dispatcher.UIThread.RunJobs();
        }

        Assert.Equal(steps, taken.Count(seconds => seconds > 0));
        // The lower bound allows for time still waiting for its step.
        Assert.InRange(taken.Sum(), 1 - 1.5 / steps, 1.0001);
    }
}
