/*
 * Measures how fast the 3D match draws. Main turns the arguments into Options, and FramesApp
 * builds the session, stadium, kits, light and view from them before the window opens. A timer on
 * the UI thread then advances the match, the ball tracker and the pitch together. After a warm-up
 * it notes the view's counters, and when the asked time is over it prints the differences and
 * shuts down. The exit code is 2 for bad arguments and 1 if the driver cannot draw.
 */
using System.Diagnostics;
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Threading;

namespace Pelloran.Frames;

/// <summary>
/// Opens one scene in a real window, plays it for a while and reports how fast it drew:
/// <c>frames --scene match3d [--seed N] [--from SECONDS] [--seconds N] [--speed N] [--size 1280x720] [--until ENGINE_STATE] [--night yes] [--weather sunny|overcast|lightrain|heavyrain|lightsnow|heavysnow]</c>.
/// It prints "ready" once the picture is steady, so that a script can take a screenshot, and its figures at the end.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        var options = Options.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine("Usage: frames --scene match3d [--seed N] [--from SECONDS] [--seconds N] [--speed N] [--size WxH] [--until ENGINE_STATE] [--night yes] [--weather KIND]");
            return 2;
        }

        // Emptying the blacklist lets Avalonia use GLX renderers that it turns down by default on
        // X11, such as llvmpipe.
        return AppBuilder.Configure(() => new FramesApp(options))
            .UsePlatformDetect()
            .With(new X11PlatformOptions { GlxRendererBlacklist = [] })
            .StartWithClassicDesktopLifetime(args);
    }
}

sealed record Options(int Seed, float From, float Seconds, float Speed, int Width, int Height, bool Night, Weather? Weather, int WeatherIndex, int? Until)
{
    public static Options? Parse(string[] args)
    {
        var values = new Dictionary<string, string>();
        // Arguments are read in pairs of name and value. A last name without a value is dropped,
        // and a repeated name keeps its last value.
        for (var i = 0; i + 1 < args.Length; i += 2)
            values[args[i]] = args[i + 1];

        if (values.GetValueOrDefault("--scene") != "match3d")
            return null;

        // "1280x720" splits into 1280 and 720. Without an x there is no second part, and the index
        // error caught below leads to the usage text.
        var size = values.GetValueOrDefault("--size", "1280x720").Split('x');
        try
        {
            Weather? weather = values.TryGetValue("--weather", out var name) ? Enum.Parse<Weather>(name, ignoreCase: true) : null;
            return new(Int("--seed", "3"), Float("--from", "0"), Float("--seconds", "10"), Float("--speed", "1"), int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture),
                values.GetValueOrDefault("--night") == "yes", weather, 5, values.TryGetValue("--until", out var state) ? StateNamed(state) : null);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }

        // Finds the engine state by reflection, so the name must match the field exactly, case
        // included. An unknown name throws an ArgumentException, which the catch above turns into
        // null.
        static int StateNamed(string name) =>
            typeof(engineStates).GetField(name)?.GetValue(null) as int? ?? throw new ArgumentException($"No engine state is called {name}.");

        // The invariant culture makes 0.5 mean the same whatever the machine's language.
        int Int(string name, string fallback) => int.Parse(values.GetValueOrDefault(name, fallback), CultureInfo.InvariantCulture);
        float Float(string name, string fallback) => float.Parse(values.GetValueOrDefault(name, fallback), CultureInfo.InvariantCulture);
    }
}

sealed class FramesApp(Options options) : Application
{
    /// <summary>
    /// Seconds of real time to let pass before counting, so that start-up work does not weigh on
    /// the figures.
    /// </summary>
    const float Warmup = 2;

    /// <summary>Plays on, without drawing, to the first moment of an engine state.</summary>
    static void PlayUntil(MatchSession session, int state)
    {
        const float Step = 0.25f;
        // Returns at once if the state already holds, and gives up when the match ends without it.
        while (session.Match.engineState != state && !session.IsFinished)
            session.AdvanceTo(session.Time + Step);
    }

    public override void OnFrameworkInitializationCompleted()
    {
        DataTemplates.Add(new ViewLocator());
        var desktop = (IClassicDesktopStyleApplicationLifetime)ApplicationLifetime!;
        var session = new MatchSession(Exhibition.Fixture(options.Seed));
        session.HighlightMode = HighlightMode.HIGHLIGHT_FULL;
        if (options.From > 0)
            session.AdvanceTo(options.From);
        // The search starts from the moment that --from has reached, so the two options combine.
        if (options.Until is { } wanted)
            PlayUntil(session, wanted);

        var stadium = new StadiumGenerator();
        var (home, away) = (new Club { HomeColour1 = "C8102E", HomeColour2 = "FFFFFF" }, new Club { HomeColour1 = "1D4F91", HomeColour2 = "FFFFFF" });
        stadium.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, location % 2 == 0 ? 4 : 2) { roofType = 1 })], home, away, showCrowd: true, pitchPattern: 0);
        var kits = new FixtureKitHelper();
        kits.SetFixtureKits("C8102E", "FFFFFF", "1D4F91", "FFFFFF", "F2F2F2", "1D4F91");
        kits.SetKitStyle(ClubKitStyle.Stripes, ClubKitStyle.Hoops, ClubKitStyle.Block);
        // All twelve entries are the same, so the pick among them does not matter.
        var light = new MatchTimeOfDay(new(options.Seed)) { ALWAYS_NIGHT_MATCHES = options.Night }.RandomiseTimeOfDay(new([.. Enumerable.Repeat(options.WeatherIndex, 12)]), 1, 15);
        // A weather asked for by name replaces the drawn one but keeps its night flag and the
        // position of the sun.
        if (options.Weather is { } weather)
            light = MatchTimeOfDay.LightFor(weather, light.nightMatch, light.SunTilt, light.SunHeading);
        var tracker = new BallTracker(session);
        var pitch = new SolidPitch(session, tracker, kits, stadium, light);
        Console.WriteLine($"{(light.nightMatch ? "night" : "day")}, {light.Weather}, fog {light.fogDensity}");
        var view = new SolidPitchView { DataContext = pitch };
        var window = new Window { Title = "Pelloran frames", Width = options.Width, Height = options.Height, Content = view, CanResize = false };
        pitch.Failed += () =>
        {
            Console.Error.WriteLine("The graphics driver cannot draw the 3D match.");
            desktop.Shutdown(1);
        };

        var clock = Stopwatch.StartNew();
        var (last, steadyFrom, framesAtSteady, bytesAtSteady) = (0.0, (double?)null, 0, 0L);
        DispatcherTimer.Run(() =>
        {
            var now = clock.Elapsed.TotalSeconds;
            // A stall moves the match by at most a quarter of a second: after a pause of 0.6 s it
            // advances 0.25 s. The frame rate below still uses the uncapped clock.
            var seconds = (float)Math.Min(now - last, 0.25);
            last = now;
            // The session goes first, because the tracker and the pitch show the state that it has
            // reached.
            session.Advance(seconds * options.Speed);
            tracker.Update(seconds * options.Speed);
            pitch.Update(seconds * options.Speed, isShown: true);

            if (steadyFrom is null && now >= Warmup)
            {
                (steadyFrom, framesAtSteady, bytesAtSteady) = (now, view.FramesDrawn, view.BytesAllocatedDrawing);
                Console.WriteLine("ready");
            }

            // The time counts from the steady moment, so 10 seconds end about 12 after the clock
            // started. 600 frames in that span give 60.0 frames/s. Returning false stops the
            // timer.
            if (steadyFrom is { } start && now - start >= options.Seconds)
            {
                var frames = view.FramesDrawn - framesAtSteady;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"frames/s {frames / (now - start):F1}, drawCalls {view.DrawCalls}, renderer bytes allocated in steady frames {view.BytesAllocatedDrawing - bytesAtSteady}, match time {session.Match.time:F0} s"));
                desktop.Shutdown();
                return false;
            }

            return true;
        }, TimeSpan.FromMilliseconds(1000 / 60.0));

        // The desktop lifetime shows its main window itself when it starts, so there is no call to
        // Show.
        desktop.MainWindow = window;
        base.OnFrameworkInitializationCompleted();
    }
}
