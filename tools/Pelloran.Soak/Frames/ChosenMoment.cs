using System.Diagnostics;
using System.Reflection;
using Avalonia.VisualTree;
using Pelloran.App;
using Pelloran.Viewer;

namespace Pelloran.Soak;

/// <summary>
/// A moment of the 3D match to look at: its weather and light, and the first time that the engine reaches a state from a minute of the
/// match on. Once the moment has been shown for a little while the window's picture is written to a file, and the frames end.
/// </summary>
/// <param name="Hold">Real seconds that the moment plays on screen before the picture is taken, so that the players have moved into it.</param>
/// <param name="Highlights">What the match shows at the usual speed, in place of the usual key highlights.</param>
sealed record ChosenMoment(Weather? Weather, bool Night, int? State, int FromMinute, string? Shot, double Hold, HighlightMode? Highlights)
{
    /// <summary>Tenths of a second, when no hold is given.</summary>
    const int UsualHold = 7;

    /// <summary>The 3D pitch is built after the match opens, and draws a few frames before its picture is whole.</summary>
    const int FramesBeforeTheMoment = 10;

    public const string Usage =
        "[--weather sunny|overcast|light-rain|heavy-rain|light-snow|heavy-snow] [--night] [--until STATE] [--from MINUTE] [--hold TENTHS] [--highlights key|extended|full] [--shot FILE]";

    static readonly Dictionary<string, HighlightMode> HighlightModes = new()
    {
        ["key"] = HighlightMode.HIGHLIGHT_KEY,
        ["extended"] = HighlightMode.HIGHLIGHT_EXTENDED,
        ["full"] = HighlightMode.HIGHLIGHT_FULL,
    };

    static readonly Dictionary<string, Weather> Weathers = new()
    {
        ["sunny"] = Viewer.Weather.Sunny,
        ["overcast"] = Viewer.Weather.Overcast,
        ["light-rain"] = Viewer.Weather.LightRain,
        ["heavy-rain"] = Viewer.Weather.HeavyRain,
        ["light-snow"] = Viewer.Weather.LightSnow,
        ["heavy-snow"] = Viewer.Weather.HeavySnow,
    };

    readonly SortedSet<int> watchedStates = [];
    long? reachedAt;
    int flatFramesSeen;

    public bool IsChosen => Weather is not null || Night || State is not null || Shot is not null || Highlights is not null;

    public static ChosenMoment From(Options options)
    {
        var weatherName = options.Text("--weather", "");
        Weather? weather = weatherName == "" ? null
            : Weathers.TryGetValue(weatherName, out var known) ? known
            : throw new UsageException($"--weather needs one of {string.Join('|', Weathers.Keys)}.");
        var stateName = options.Text("--until", "");
        int? state = stateName == "" ? null : StateNamed(stateName);
        var highlightName = options.Text("--highlights", "");
        HighlightMode? highlights = highlightName == "" ? null
            : HighlightModes.TryGetValue(highlightName, out var mode) ? mode
            : throw new UsageException($"--highlights needs one of {string.Join('|', HighlightModes.Keys)}.");
        var shot = options.Text("--shot", "") is { Length: > 0 } file ? Path.GetFullPath(file) : null;
        return new(weather, options.Flag("--night"), state, options.Number("--from", 0), shot, options.Number("--hold", UsualHold) / 10.0, highlights);
    }

    /// <summary>Sets the light and the highlights of the next match, before the match day chooses how it is watched.</summary>
    public void Prepare(GameHost host)
    {
        SeController.WeatherOverride = Weather;
        SeController.AlwaysAtNight = Night;
        if (Highlights is not { } highlights)
            return;

        // The match day takes the highlights that the user last watched with, and remembers the ones set now as his habit.
        host.Settings.SetInt(Constants.PREFS_HIGHLIGHT_MODE, (int)highlights);
        host.Settings.SetInt(Constants.PREFS_LAST_HIGHLIGHT_MODE, (int)highlights);
    }

    /// <summary>
    /// Called once a frame while the match is shown. Returns true once the moment has been shown and its picture taken; with no state
    /// chosen, the moment is any time from the minute on.
    /// </summary>
    public bool IsDone(GameHost host)
    {
        if (host.Frame.Scene is not SeController { Session: var session } || !IsChosen)
            return false;

        // Fast play between the highlights is seen from the overview camera, so the moment must come while play runs as usual.
        var isWatched = session.Match.currentEvent is not (MatchEvent.FAST_FORWARD or MatchEvent.FAST_FORWARD_2D) && session.TimeScale > 0
            && (PitchView(host) is { FramesDrawn: > FramesBeforeTheMoment } || (FlatView(host) is not null && ++flatFramesSeen > FramesBeforeTheMoment));
        if (isWatched)
            watchedStates.Add(session.Match.engineState);
        if (reachedAt is null && isWatched && session.ClockMinutes >= FromMinute && (State is not { } state || session.Match.engineState == state))
            reachedAt = Stopwatch.GetTimestamp();
        if (reachedAt is null && session.IsFinished)
            throw new InvalidOperationException($"The match ended before the chosen moment came. The states shown at the usual speed were {string.Join(", ", watchedStates.Order().Select(NameOf))}.");
        if (reachedAt is not { } since || Stopwatch.GetElapsedTime(since).TotalSeconds < Hold)
            return false;

        if (Shot is not null)
            TakePicture(Shot);
        return true;
    }

    /// <summary>The 2D pitch, where it is on show.</summary>
    static FlatPitchView? FlatView(GameHost host) => host.Window.GetVisualDescendants().OfType<FlatPitchView>().FirstOrDefault(view => view.IsEffectivelyVisible);

    /// <summary>What the renderer did in the last frame of the 3D pitch, or null where none is shown.</summary>
    public static SolidPitchView? PitchView(GameHost host) => host.Window.GetVisualDescendants().OfType<SolidPitchView>().FirstOrDefault(view => view.IsEffectivelyVisible);

    static string NameOf(int state) =>
        typeof(engineStates).GetFields(BindingFlags.Public | BindingFlags.Static).FirstOrDefault(field => field.IsLiteral && (int)field.GetRawConstantValue()! == state)?.Name
        ?? state.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static int StateNamed(string name) =>
        typeof(engineStates).GetField(name, BindingFlags.Public | BindingFlags.Static) is { IsLiteral: true } field ? (int)field.GetRawConstantValue()!
        : int.TryParse(name, out var number) ? number
        : throw new UsageException($"--until needs the name of an engine state, such as CORNER_RUN_UP, KEEPER_MAKING_SAVE or YELLOW_CARD; '{name}' is none.");

    /// <summary>The whole screen of the display that the window is on, as a person sees it.</summary>
    static void TakePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var import = Process.Start(new ProcessStartInfo("import", ["-window", "root", path]) { RedirectStandardError = true })
            ?? throw new InvalidOperationException("The screen could not be captured: 'import' did not start.");
        import.WaitForExit();
        if (import.ExitCode != 0)
            throw new InvalidOperationException($"The screen could not be captured: {import.StandardError.ReadToEnd().Trim()}");
    }
}
