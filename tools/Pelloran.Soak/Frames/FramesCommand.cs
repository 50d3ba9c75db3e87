using System.Diagnostics;
using Avalonia.Threading;
using Pelloran.App;
using Pelloran.Media;

namespace Pelloran.Soak;

/// <summary>Shows a scene in the game's real window, at its opening size, and times the frames.</summary>
static class FramesCommand
{
    /// <summary>Seconds left out at the start, while code is compiled and pictures are painted.</summary>
    const double WarmUp = 3;

    const string Country = "ENG";

    static readonly string SceneNames = string.Join('|', FrameScene.All.Select(scene => scene.Name));

    public static readonly SoakCommand Command = new(
        "frames", $"--scene {SceneNames} [--seconds 30] [--seed 1] [--first-launch] {ChosenMoment.Usage} | --strips", Run);

    static Report Run(Options options)
    {
        if (options.Flag("--strips"))
            return new(FrameStrips.Write(), Passed: true);

        var scene = FrameScene.All.FirstOrDefault(known => known.Name == options.Text("--scene", ""))
            ?? throw new UsageException($"--scene needs one of {SceneNames}.");
        var (seconds, seed) = (options.Number("--seconds", 30, minimum: 1), options.Number("--seed", 1));

        var moment = ChosenMoment.From(options);
        // A moment is waited for in a match, so elsewhere the frames would never end.
        if (moment.IsChosen && !scene.ShowsAMatch)
            throw new UsageException($"The {scene.Name} scene has no match, so it has no moment to choose or picture to take.");
        using var findings = new Findings();
        DrawnStage? stage = null;
        List<double> frames = [.. InWindow(
            host => Measure(host, scene, seconds, seed, moment, stage = new(host.Window)), out var recorded, options.Flag("--first-launch")).Order()];
        if (frames.Count == 0)
            throw new InvalidOperationException("The window drew no frame to time.");
        var medianFps = 1 / frames[frames.Count / 2];
        // Where a 3D view is shown, the rate that counts is its own: the window draws on without waiting for it.
        var fps3D = stage is { IsShown: true } ? Math.Round(stage.FramesPerSecond, 1) : (double?)null;
        var judgedFps = fps3D ?? medianFps;
        var figures = new
        {
            Scene = scene.Name,
            CompiledMethodsFromEarlierLaunch = recorded,
            Frames = frames.Count,
            MedianFps = Math.Round(medianFps, 1),
            P99FrameMs = Math.Round(1000 * frames[(int)(frames.Count * 0.99)], 1),
            WorstFrameMs = Math.Round(1000 * frames[^1], 1),
            DrawCalls = stage is { IsShown: true } ? stage.MostDrawCalls : (int?)null,
            BytesAllocatedDrawing = stage is { IsShown: true } ? stage.BytesAllocatedDrawing : (long?)null,
            Frames3D = stage?.FramesDrawn,
            Fps3D = fps3D,
            Frames3DThatAllocated = stage?.FramesThatAllocated,
            MedianDrawingBytes = stage is { IsShown: true } ? stage.MedianBytesPerFrame : (long?)null,
            Errors = findings.All.ToList(),
        };
        var fastEnough = (scene.LeastFps is not { } leastFps || judgedFps >= leastFps || moment.IsChosen)
            && (scene.MostWorstFrameMs is not { } mostMs || figures.WorstFrameMs <= mostMs)
            && stage?.IsLean != false;
        return new(figures, Passed: figures.Errors.Count == 0 && fastEnough);
    }

    /// <summary>
    /// Runs the game, silent and on a data directory of its own, until the work is done. Like the game's own launch, it first has the
    /// runtime compile ahead of need what the last launch recorded in the game's data folder, and record this one there.
    /// </summary>
    /// <param name="earlierLaunchRecorded">Whether a record of an earlier launch was there to compile ahead of need.</param>
    /// <param name="asFirstLaunch">Whether to run as the game's first launch does, with no such record: any earlier one is deleted.</param>
    internal static T InWindow<T>(Func<GameHost, Task<T>> work, out bool earlierLaunchRecorded, bool asFirstLaunch = false)
    {
        var gameData = DataDirectory.Open();
        if (asFirstLaunch)
        {
            File.Delete(Path.Combine(gameData, CompiledMethods.StartUpFile));
            File.Delete(Path.Combine(gameData, CompiledMethods.CareerFile));
        }
        earlierLaunchRecorded = CompiledMethods.StartRecording(gameData);
        PelloranApp.Configure().SetupWithoutStarting();
        var directory = Directory.CreateTempSubdirectory("pelloran-frames-");
        try
        {
            using var host = new GameHost(directory.FullName, TimeProvider.System, new SilentDevice());
            var pump = new FramePump(host.Frame.Loop);
            host.Window.Show();

            using var done = new CancellationTokenSource();
            var result = Dispatcher.UIThread.InvokeAsync(() => work(host));
            result.GetAwaiter().OnCompleted(done.Cancel);
            Dispatcher.UIThread.MainLoop(done.Token);
            pump.Stop();
            return result.GetAwaiter().GetResult();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>The length of each frame that the window drew, in seconds.</summary>
    /// <remarks>With a moment chosen, the frames run until it has been shown, however long that takes.</remarks>
    static async Task<List<double>> Measure(GameHost host, FrameScene scene, int seconds, int seed, ChosenMoment moment, DrawnStage stage)
    {
        var frame = host.Frame;
        await frame.Loop.Until(() => frame.ShownScreen is not null);
        StartCareer(host, seed);
        moment.Prepare(host);
        var keepMoving = scene.Open(host);

        var drawn = new DrawnFrames(host.Window);
        var start = Stopwatch.GetTimestamp();
        while (moment.IsChosen ? !moment.IsDone(host) : Stopwatch.GetElapsedTime(start).TotalSeconds < WarmUp + seconds)
        {
            await drawn.NextPass();
            if (!stage.IsShown && Stopwatch.GetElapsedTime(start).TotalSeconds >= WarmUp)
                stage.Start();
            stage.Sample();
            frame.Modals.CloseAllModals();
            keepMoving();
        }

        return drawn.LengthsSince(moment.IsChosen ? start : start + (long)(WarmUp * Stopwatch.Frequency));
    }

    internal static void StartCareer(GameHost host, int seed)
    {
        var career = Game.instance;
        career.ChosenCountries = [CountryData.GetCountryIDFromCode(Country)];
        host.Services.Saves.BeginCareer(CareerRun.Slot);
        career.Init(Association.GetClubList(career.ChosenCountries[0])[0], seed).RunToEnd();
        host.Frame.DrawInGameUI();
    }
}
