using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Avalonia.VisualTree;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui.Tests;

/// <summary>A screen with an unread count, read afresh on each visit as the inbox reads its own.</summary>
public sealed class CountingScreen(Func<int> count) : Screen
{
    int unread;

    public int Unread { get => unread; set => SetProperty(ref unread, value); }

    public override void Draw(int screenID, ScreenStackOpts? options) => Unread = count();

    public override void Refresh() => Unread = count();
}

public sealed class CountingView : UserControl
{
    public CountingView()
    {
        Blob.Bind(CountBlob.CountProperty, new Avalonia.Data.Binding(nameof(CountingScreen.Unread)));
        Content = new Card { Title = "Inbox", Corner = Blob, Content = new Border { Height = 200 } };
    }

    public CountBlob Blob { get; } = new();
}

/// <summary>A kept view shows what changed while it was hidden measured for its new content, however the visits fall.</summary>
public sealed class KeptViewLayoutTests : IScreenCatalogue
{
    readonly SteppedClock clock = new();
    readonly UI ui;
    int count = 5;

    public KeptViewLayoutTests() => ui = new(this, new BareHost(), clock);

    Window Window => field ??= ThemedApp.Show(new ContentControl { Content = ui });

    /// <param name="framesAway">Frames drawn with another screen in front before the count changes.</param>
    /// <param name="framesChanged">Frames drawn with the count changed before the screen is opened again.</param>
    /// <param name="emptiedFirst">The count falls to nothing, its plate hidden, before it grows.</param>
    [AvaloniaTheory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(10, 10, false)]
    [InlineData(2, 3, true)]
    public void A_count_that_grows_between_visits_stands_whole_on_a_plate_that_has_grown_with_it(int framesAway, int framesChanged, bool emptiedFirst)
    {
        _ = Window;
        ui.ChangeScreen(INBOX_SCREEN);
        Pass(frames: 20);
        var narrowest = Plate().Bounds.Width;

        foreach (var unread in (int[])[31, 44, 108])
        {
            if (emptiedFirst)
            {
                count = 0;
                ui.Refresh();
                Pass(frames: 1);
            }

            ui.ChangeScreen(SHOP_SCREEN);
            Pass(framesAway);
            count = unread;
            ui.Refresh();
            Pass(framesChanged);
            ui.ChangeScreen(INBOX_SCREEN);
            Pass(frames: 20);

            var text = Plate().GetVisualDescendants().OfType<TextBlock>().Single();
            Assert.Equal($"{unread}", text.Text);
            Assert.True(text.IsMeasureValid, $"{unread} was never measured");
            Assert.True(text.Bounds.Width >= text.DesiredSize.Width, $"{unread} is cut off");
            Assert.True(Plate().Bounds.Width > narrowest, $"{unread} stands on a plate as narrow as for one digit");
        }
    }

    Pill Plate() => Window.GetVisualDescendants().OfType<CountingView>().Single(view => view.IsEffectivelyVisible)
        .Blob.GetVisualDescendants().OfType<Pill>().Single();

    void Pass(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            clock.Ticks += TimeSpan.TicksPerSecond / 10;
            ui.Loop.Tick();
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
            Dispatcher.UIThread.RunJobs();
        }
    }

    Screen IScreenCatalogue.CreateScreen(int screenID) => screenID == INBOX_SCREEN ? new CountingScreen(() => count) : new BlankScreen([]);

    Scene IScreenCatalogue.CreateMatchScene() => throw new NotSupportedException();

    void IScreenCatalogue.ShowSettings() => throw new NotSupportedException();

    void IScreenCatalogue.ConfirmLeaving(bool onStartScreen)
    {
    }
}
