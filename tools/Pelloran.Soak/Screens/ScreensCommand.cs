using System.Diagnostics;
using System.Reflection;
using System.Reflection.PortableExecutable;
using Avalonia.Controls;
using Avalonia.Rendering.Composition;
using Avalonia.VisualTree;
using Pelloran.App;
using Pelloran.Screens;
using Pelloran.Ui;
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>
/// Opens every screen that a career can reach, in the game's real window, and times each from the call that changes the screen to the
/// frame that first shows it. The slide that brings a screen in plays after that frame, and is left out.
/// </summary>
static class ScreensCommand
{
    /// <summary>The longest that a screen may take to be drawn.</summary>
    const double MostMs = 100;

    /// <summary>The name under which a frame that follows no change is timed.</summary>
    const string StillFrame = "stillFrame";

    /// <summary>How long a screen is given to finish what it started, such as its slide, before the next is opened.</summary>
    static readonly TimeSpan LongestRest = TimeSpan.FromSeconds(3);

    public static readonly SoakCommand Command = new("screens", "[--at mid-season|turnover] [--runs 3] [--seed 1] [--only NAME,NAME] [--first-launch]", Run);

    static Report Run(Options options)
    {
        var at = options.Text("--at", "mid-season");
        if (at is not ("mid-season" or "turnover"))
            throw new UsageException("--at needs mid-season or turnover.");
        var (runs, seed) = (options.Number("--runs", 3, minimum: 1), options.Number("--seed", 1));
        var only = options.Text("--only", "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet();

        using var findings = new Findings();
        var (date, times, resting) = FramesCommand.InWindow(
            host => Measure(host, at == "turnover", runs, seed, only), out var recorded, options.Flag("--first-launch"));
        findings.Errors.AddRange(resting);
        var still = Math.Round(times.Remove(StillFrame, out var stillTimes) ? stillTimes.Max() : 0, 1);
        var slowest = times.Select(pair => new ScreenTime(pair.Key, Math.Round(pair.Value.Max(), 1))).ToList();
        var worst = slowest.MaxBy(screen => screen.SlowestMs)!;
        var figures = new
        {
            At = at,
            Date = date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture),
            Runs = runs,
            CompiledAheadOfTime = IsCompiledAheadOfTime(typeof(UI).Assembly),
            CompiledMethodsFromEarlierLaunch = recorded,
            StillFrameMs = still,
            Screens = slowest,
            SlowestScreen = worst.Screen,
            SlowestMs = worst.SlowestMs,
            OverLimit = slowest.Where(screen => screen.SlowestMs > MostMs).Select(screen => screen.Screen).ToList(),
            Errors = findings.All.ToList(),
        };
        return new(figures, Passed: figures.OverLimit.Count == 0 && figures.Errors.Count == 0);
    }

    /// <summary>
    /// Whether the game's code was compiled ahead of time, as the game ships, rather than on its first run, which a screen's first
    /// visit pays for. The tool runs so once published with ReadyToRun.
    /// </summary>
    static bool IsCompiledAheadOfTime(Assembly assembly)
    {
        using var reader = new PEReader(File.OpenRead(assembly.Location));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    sealed record ScreenTime(string Screen, double SlowestMs);

    /// <remarks>
    /// With <paramref name="only"/> naming screens, the others are not opened, nor are a competition's other pages unless named; a
    /// screen so timed is the first of its kind to be built, so its figures compare builds, not screens of a full run.
    /// </remarks>
    static async Task<(DateTime Date, Dictionary<string, List<double>> Times, List<string> Resting)> Measure(
        GameHost host, bool afterTurnover, int runs, int seed, IReadOnlySet<string> only)
    {
        var frame = host.Frame;
        await frame.Loop.Until(() => frame.ShownScreen is not null);
        FramesCommand.StartCareer(host, seed);
        Advance(afterTurnover);
        // The player's own Continue ends on a screen that slides in and settles; the days played here leave the screens still.
        frame.SettleShownScreen();
        await Rest(frame);
        var date = Game.instance.CurrentDate;
        Console.Error.WriteLine($"Timing the screens on {date:d MMM yyyy}.");

        var visits = ScreenVisit.All();
        var unknown = only.Where(name => !visits.Any(visit => name.StartsWith(visit.Name, StringComparison.Ordinal))).ToList();
        if (unknown.Count > 0)
            throw new UsageException($"--only names no screen of this career: {string.Join(", ", unknown)}. The screens: {string.Join(", ", visits.Select(visit => visit.Name))}.");

        bool Timed(string name) => only.Count == 0 || only.Contains(name);
        Dictionary<string, List<double>> times = [];
        for (var run = 0; run < runs; run++)
        {
            // What a frame costs when nothing has changed, for comparison.
            await Time(StillFrame, () => { });
            foreach (var visit in visits.Where(visit => Timed(visit.Name) || only.Any(name => name.StartsWith(visit.Name, StringComparison.Ordinal))))
            {
                await Time(visit.Name, () => visit.Open(frame));
                if (frame.ShownScreen is CompetitionsScreen { ShownTabs: [_, .. var others] } competition && visit.HasPages)
                {
                    foreach (var tab in others.Select(tab => tab.Id).Where(tab => Timed($"{visit.Name}{tab}")).ToList())
                        await Time($"{visit.Name}{tab}", () => competition.SwitchTabs(tab));
                }
            }
        }

        foreach (var (name, list) in times)
            Console.Error.WriteLine($"{name}: {string.Join(", ", list.Select(ms => Math.Round(ms, 1)))}");
        return (date, times, await CheckThatHiddenStadiumsRest(host));

        async Task Time(string name, Action change)
        {
            var ms = await TimeDrawing(host.Window, change);
            if (!times.TryGetValue(name, out var list))
                times[name] = list = [];
            list.Add(ms);
            frame.Modals.CloseAllModals();
            await Rest(frame);
        }
    }

    /// <summary>
    /// The home screen's stadium turns while the screen is shown; from the moment another screen takes its place, its view, kept in the
    /// window and still in sight while the new screen waits to slide in, draws nothing.
    /// </summary>
    static async Task<List<string>> CheckThatHiddenStadiumsRest(GameHost host)
    {
        if (!await StageView.IsAvailable())
            return [];

        var frame = host.Frame;
        frame.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        await Rest(frame);
        var stadium = host.Window.GetVisualDescendants().OfType<StadiumModelView>().FirstOrDefault(view => view.IsEffectivelyVisible);
        if (stadium is null)
            return ["The home screen shows no stadium."];

        var before = stadium.FramesDrawn;
        await Task.Delay(TimeSpan.FromSeconds(1));
        var shown = stadium.FramesDrawn - before;

        before = stadium.FramesDrawn;
        frame.ChangeScreen(INBOX_SCREEN);
        await Rest(frame);
        await Task.Delay(TimeSpan.FromSeconds(1));
        var hidden = stadium.FramesDrawn - before;

        List<string> faults = [];
        if (shown == 0)
            faults.Add("The home screen's stadium drew no frame in a second on show.");
        if (hidden > 0)
            faults.Add($"The home screen's stadium drew {hidden} frames after the inbox took its place.");
        return faults;
    }

    /// <summary>Plays on, unwatched, to the middle of the first season or to just after its turnover, and stops at a match day's preview.</summary>
    static void Advance(bool afterTurnover)
    {
        var career = Game.instance;
        var (start, seasons) = (career.CurrentDate, career.NumSeasonsPlayedThisSave);
        career.DEBUG_TOOLS_PROCESSING = true;
        try
        {
            bool Reached() => afterTurnover ? career.NumSeasonsPlayedThisSave > seasons : career.CurrentDate >= start.AddMonths(5);
            while (!Reached() || !IsAtLeaguePreview(career))
            {
                if (career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS)
                    AutoManager.PickTeam();
                career.Continue().RunToEnd();
                UI.Instance.Modals.CloseAllModals();
            }
        }
        finally
        {
            career.DEBUG_TOOLS_PROCESSING = false;
        }
    }

    static bool IsAtLeaguePreview(Game career) => career is
    {
        g_matchday_flowpos: CONST_MATCHDAY_FLOW_POS_MATCHDAY_TYPE_SELECTA,
        g_matchday_nextfix.competitiontype: CONST_COMPETITION_TYPE_LEAGUE,
    };

    /// <summary>
    /// Milliseconds from <paramref name="change"/> to the moment the render thread has drawn the window's next frame. That frame is
    /// laid out after the change, so it holds everything that the new screen costs to build, measure and draw.
    /// </summary>
    static async Task<double> TimeDrawing(Window window, Action change)
    {
        var compositor = ElementComposition.GetElementVisual(window)?.Compositor
            ?? throw new InvalidOperationException("The window has no compositor, so nothing can be timed.");
        var start = Stopwatch.GetTimestamp();
        change();

        var drawn = new TaskCompletionSource<long>();
        window.RequestAnimationFrame(_ => compositor.RequestCompositionBatchCommitAsync().Rendered.ContinueWith(
            rendered => drawn.TrySetResult(Stopwatch.GetTimestamp()),
            TaskContinuationOptions.ExecuteSynchronously));
        return Stopwatch.GetElapsedTime(start, await drawn.Task).TotalMilliseconds;
    }

    /// <summary>
    /// Lets the screen slide in, be drawn at rest and finish what it started, as a player would before he clicks on: he reads the
    /// screen, so what the game does once it has settled comes before his next click, not in it.
    /// </summary>
    static async Task Rest(UI frame)
    {
        var since = Stopwatch.GetTimestamp();
        await frame.Loop.Until(() => (frame.Loop.IsIdle && !frame.IsSettling) || Stopwatch.GetElapsedTime(since) > LongestRest);
    }
}

/// <summary>A screen as a player reaches it, with what it is opened with. A competition's other pages are reached by its tabs.</summary>
sealed record ScreenVisit(string Name, Action<UI> Open, bool HasPages = false)
{
    static Game Career => Game.instance;

    /// <summary>Every screen of the career, with the user's club, another club, two of his players and each of his competitions.</summary>
    public static List<ScreenVisit> All()
    {
        var club = Game.GetCurrentUserClubID();
        var schedule = Club.GetSchedule(club);
        var other = schedule.Select(match => match.OpponentID).First(id => id != club);
        var players = Club.GetPlayers(club).GetPlayersSorted(CustomSort.SortByRatingDesc);
        var played = schedule.LastOrDefault(match => match.Fixture.isPlayed)?.Fixture;
        var next = Career.g_tm;

        List<ScreenVisit> visits =
        [
            Screen("overview", CLUB_OVERVIEW_SCREEN),
            Screen("otherOverview", UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(other)),
            Screen("inbox", INBOX_SCREEN),
            Screen("matchdayFixtures", MATCHDAY_RESULTS_SCREEN, new MatchdayResultsFixturesScreenStackOpts(Career.g_season.Schedule.GetUnplayedScheduleIndex())),
            Screen("tactics", TACTICS_SCREEN),
            Screen("matchPreview", MATCH_PREVIEW_SCREEEN, new MatchPreviewScreenStackOpts(next[Fixture.Home].lineup, next[Fixture.Away].lineup)),
            Screen("squad", SQUAD_SCREEN),
            Screen("otherSquad", UNMANAGED_SQUAD_SCREEN, new SquadScreenStackOpts(other)),
            Screen("playerCompare", PLAYER_COMPARE_SCREEN, new PlayerCompareScreenStackOpts(players[0], players[1])),
            Screen("schedule", SCHEDULE_SCREEN),
            Screen("otherSchedule", UNMANAGED_SCHEDULE_SCREEN, new ClubScreenStackOpts(other)),
            Screen("clubTransfers", CLUB_TRANSFERS_SCREEN),
            Screen("otherTransfers", UNMANAGED_TRANSFERS_SCREEN, new ClubScreenStackOpts(other)),
            .. Enum.GetValues<TransferPage>().Select(page => Screen($"transfers{page}", TRANSFER_SCREEN, new TransferScreenStackOpts(page))),
            Screen("playerSearch", SEARCH_SCREEN, new NewSearchStackOpts()),
            Screen("clubSearch", CLUB_SEARCH_SCREEN),
            Screen("world", WORLD_SCREEN),
            Screen("scout", SCOUT_SCREEN),
            Screen("finances", FINANACE_SCREEN),
            .. Enum.GetValues<ManagerPage>().Select(page => Screen($"manager{page}", MANAGER_SCREEN, new ManagerScreenStackOpts(page))),
            Screen("facilities", FACILITIES_OVERVIEW_SCREEN),
            Screen("training", TRAINING_SCREEN),
            Screen("youth", YOUTH_SCREEN),
            Screen("stadium", STADIUM_SCREEN),
            Screen("otherStadium", UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(other)),
            .. Enum.GetValues<ShopPage>().Select(page => Screen($"shop{page}", SHOP_SCREEN, new ShopScreenStackOpts(page))),
        ];
        if (played is not null)
            visits.Add(Screen("matchReport", MATCH_REPORT_SCREEEN, new MatchReportScreenStackOpts(played)));

        visits.AddRange(Competitions(schedule).Select(shown =>
            new ScreenVisit(shown.Name, frame => frame.ChangeScreen(shown.ScreenID, shown.Options), HasPages: true)));
        return visits;
    }

    static ScreenVisit Screen(string name, int screenID, ScreenStackOpts? options = null) => new(name, frame => frame.ChangeScreen(screenID, options));

    /// <summary>Each competition that the user's club plays in this season, opened as its schedule opens it.</summary>
    static IEnumerable<(string Name, int ScreenID, ScreenStackOpts Options)> Competitions(List<ClubScheduleInfo> schedule)
    {
        foreach (var match in schedule.DistinctBy(match => (match.CompetitionType, match.CompetitionID)))
        {
            var id = match.CompetitionID;
            switch (match.CompetitionType)
            {
                case CONST_COMPETITION_TYPE_LEAGUE:
                    yield return ($"league{id}", LEAGUE_TABLES_SCREEN, new LeagueScreenStackOpts(id));
                    break;
                case CONST_COMPETITION_TYPE_CONTINENTAL:
                    yield return ($"continental{id}", CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(id));
                    break;
                case CONST_COMPETITION_TYPE_CUP when Cup.GetCupFromCompID(id) is { } cup:
                    yield return ($"cup{id}", CUP_SCREEN, new CupScreenStackOpts(cup));
                    break;
            }
        }
    }
}
