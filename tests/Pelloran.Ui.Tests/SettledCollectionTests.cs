/*
 * Checks when the UI has the young generations collected: after a new screen or tab has come to
 * rest and been drawn, if little room is left before their allowance is used up. The tests hold
 * time, drawn frames and the allocated amount in their own hands, and the class itself is the
 * catalogue that supplies the screens. Their usual order is Pass to let movement end, Draw to
 * report a frame, then Pass again so that the loop can act before Collections is read. The last
 * test measures the runtime's real counter instead.
 */
using Avalonia.Headless.XUnit;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui.Tests;

/// <summary>Young generations whose use a test sets, and which count the collections asked of them.</summary>
sealed class CountedGenerations : IYoungGenerations
{
    public const long SixteenMegabytes = 16L << 20;

    public long AllocatedSinceCollection { get; set; }

    public long Allowance => SixteenMegabytes;

    public int Collections { get; private set; }

    public void Collect()
    {
        // The amount falls to zero as after a real collection, so a test that wants another one
        // must set it again.
        Collections++;
        AllocatedSinceCollection = 0;
    }

    public void Observe()
    {
    }
}

/// <summary>A screen that shows another of its tabs when a test says so.</summary>
sealed class TabbedScreen : Screen
{
    int tab;

    public int Tab => tab;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
    }

    /// <summary>
    /// The property's name is given outright, as the change is made from a method with another
    /// name.
    /// </summary>
    public void SwitchTab() => SetProperty(ref tab, tab + 1, nameof(Tab));
}

/// <summary>A window that draws its frames only when a test says so.</summary>
sealed class HeldFrames : IDrawnFrames
{
    readonly List<Action> waiting = [];

    public void AfterNextFrame(Action drawn) => waiting.Add(drawn);

    public void Draw()
    {
        // The list is copied and emptied before the calls, so a callback that asks for a further
        // frame waits for the next Draw and does not disturb the list being walked.
        var drawn = waiting.ToList();
        waiting.Clear();
        drawn.ForEach(call => call());
    }
}

public sealed class SettledCollectionTests : IScreenCatalogue
{
    /// <summary>
    /// One byte too many: the room left is RoomForAScreenChange - 1. Past - 2 leaves
    /// RoomForAScreenChange + 1, which is enough, so the two values stand on either side of the
    /// limit.
    /// </summary>
    const long Past = CountedGenerations.SixteenMegabytes - UI.RoomForAScreenChange + 1;

    readonly SteppedClock clock = new();
    readonly CountedGenerations young = new();
    readonly HeldFrames frames = new();
    readonly UI ui;

    /// <summary>
    /// The UI needs this object as its catalogue, so it cannot be made in a field initializer. The
    /// test framework makes a new instance for each case, so no count carries over.
    /// </summary>
    public SettledCollectionTests() => ui = new(this, new BareHost(), clock, young) { DrawnFrames = frames };

    public enum Before { Nothing, TooLittleAllocated, AnotherScreen, Match, Routine, Animation }

    [AvaloniaTheory]
    [InlineData(Before.Nothing, 1)]
    [InlineData(Before.TooLittleAllocated, 0)]
    [InlineData(Before.AnotherScreen, 0)]
    [InlineData(Before.Match, 0)]
    [InlineData(Before.Routine, 0)]
    [InlineData(Before.Animation, 0)]
    public void A_screen_that_has_slid_in_and_been_drawn_has_the_young_generations_collected_if_all_is_still_and_room_is_short(
        Before before, int collections)
    {
        young.AllocatedSinceCollection = before == Before.TooLittleAllocated ? Past - 2 : Past;
        ui.ChangeScreen(INBOX_SCREEN);
        // This frame is drawn while the screen is still sliding, so it must not count as the one
        // that settles it.
        frames.Draw();
        Pass(seconds: 0.4);
        Assert.True(ui.SlideOffset > 0);
        Assert.Equal(0, young.Collections);

        Pass(seconds: 0.5);
        Assert.True(ui.IsSettling);
        var routineEnds = false;
        // Each case disturbs the rest between the end of the slide and the next drawn frame, which
        // is when the collection would come.
        switch (before)
        {
            case Before.AnotherScreen:
                ui.ChangeScreen(SHOP_SCREEN);
                break;
            case Before.Match:
                ui.ShowScene(new BlankScene());
                break;
            case Before.Routine:
                FrameLoop.Start(ui.Loop.Run(Working(() => routineEnds)));
                // One step gets the routine under way before the frame is drawn.
                Pass(seconds: 0.1);
                break;
            case Before.Animation:
                FrameLoop.Start(ui.Loop.Animate(1, _ => { }));
                break;
        }

        frames.Draw();
        Pass(seconds: 0.1);
        // The routine ends only after that frame. The further frame below shows that the missed
        // collection is dropped, not made up for later.
        routineEnds = true;
        Pass(seconds: 0.1);
        frames.Draw();
        Pass(seconds: 0.1);

        Assert.Equal(collections, young.Collections);
        // After a change to another screen, the settling may be that of the new screen, so this
        // case is left out.
        Assert.False(ui.IsSettling && before != Before.AnotherScreen);
    }

    [AvaloniaFact]
    public void A_screen_settles_once_and_a_screen_that_does_not_slide_settles_on_its_first_frame()
    {
        young.AllocatedSinceCollection = Past;
        ui.ChangeScreen(STADIUM_SCREEN);
        frames.Draw();
        Pass(seconds: 0.1);
        Assert.Equal(1, young.Collections);

        // Room is short again, yet neither time, another frame nor a refresh of the same screen
        // brings a second collection; only the change of screen below does.
        young.AllocatedSinceCollection = Past;
        Pass(seconds: 1);
        frames.Draw();
        Pass(seconds: 0.1);
        ui.Refresh();
        frames.Draw();
        Pass(seconds: 0.1);
        Assert.Equal(1, young.Collections);

        ui.ChangeScreen(INBOX_SCREEN);
        Pass(seconds: 1);
        frames.Draw();
        Pass(seconds: 0.1);
        Assert.Equal(2, young.Collections);
    }

    [AvaloniaFact]
    public void A_screen_at_rest_that_shows_another_tab_settles_again_once_it_has_gone_quiet()
    {
        ui.ChangeScreen(INBOX_SCREEN);
        Pass(seconds: 1);
        frames.Draw();
        Pass(seconds: 0.1);
        Assert.False(ui.IsSettling);

        young.AllocatedSinceCollection = Past;
        var screen = (TabbedScreen)ui.ShownScreen!;
        // The switches come 0.2 seconds apart, and each starts the wait afresh, so the frames
        // drawn between them settle nothing.
        for (var tab = 0; tab < 5; tab++)
        {
            screen.SwitchTab();
            Pass(seconds: 0.2);
            frames.Draw();
        }

        Assert.True(ui.IsSettling);
        Assert.Equal(0, young.Collections);
        // Now 0.4 seconds have gone by since the last switch, which is quiet enough.
        Pass(seconds: 0.2);
        frames.Draw();
        Pass(seconds: 0.1);
        Assert.Equal(1, young.Collections);
        Assert.False(ui.IsSettling);

        // The tab settles as before, but there is still room for a screen change, so the count
        // stays at 1.
        young.AllocatedSinceCollection = Past - 2;
        screen.SwitchTab();
        Pass(seconds: 0.4);
        frames.Draw();
        Pass(seconds: 0.1);
        Assert.Equal(1, young.Collections);
    }

    [Fact]
    public void The_runtime_s_young_generations_count_what_was_allocated_since_a_collection_of_any_kind()
    {
        const int Megabytes = 4;
        var young = new RuntimeYoungGenerations();
        // A collection of the youngest generation, a full one that need not block, and the class's
        // own: the count must start again after each of them.
        Action[] collections = [() => GC.Collect(0), () => GC.Collect(2, GCCollectionMode.Forced, blocking: false), young.Collect];
        foreach (var collect in collections)
        {
            collect();
            young.Observe();
            // 4096 arrays of 1 KB hold 4 MB, and each is small enough to stay off the large object
            // heap. The upper bound of 8 MB leaves room for array headers and whatever else is
            // allocated meanwhile.
            var kept = Enumerable.Range(0, Megabytes * 1024).Select(_ => new byte[1024]).ToList();
            young.Observe();
            Assert.InRange(young.AllocatedSinceCollection, Megabytes << 20, 2 * Megabytes << 20);
            GC.KeepAlive(kept);
        }
    }

    static IEnumerable<RoutineStep> Working(Func<bool> ends)
    {
        // The condition is asked again at each step, so a test ends the routine by changing the
        // variable it captured.
        while (!ends())
            yield return default;
    }

    void Pass(double seconds)
    {
        // Time goes by in frames of a tenth of a second, so 0.4 makes 4 frames. The clock moves
        // before the tick so that the loop sees the new time, and the dispatcher then runs what
        // the tick has posted.
        for (var frame = 0; frame < Math.Round(seconds * 10); frame++)
        {
            clock.Ticks += TimeSpan.TicksPerSecond / 10;
            ui.Loop.Tick();
            Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        }
    }

    /// <summary>
    /// Only the inbox has tabs, which the cast in the tab test relies on.
    /// </summary>
    Screen IScreenCatalogue.CreateScreen(int screenID) => screenID == INBOX_SCREEN ? new TabbedScreen() : new BlankScreen([]);

    Scene IScreenCatalogue.CreateMatchScene() => throw new NotSupportedException();

    void IScreenCatalogue.ShowSettings() => throw new NotSupportedException();

    void IScreenCatalogue.ConfirmLeaving(bool onStartScreen) => throw new NotSupportedException();

    sealed class BlankScene : Scene
    {
        public override void HandleBack()
        {
        }
    }
}
