/*
 * Runs the game's UI frame headlessly and checks its back key, dialogs, notices, save indicator,
 * loading panel and kept screen views. FrameTests is itself the screen catalogue, so the screens
 * that ui.ChangeScreen opens are made by CreateScreen below. Blank screens, the flying grounds and
 * the leave prompt write to one shared events list, whose order shows who answered a key. Press
 * sends a key to the window, and Pass moves the stepped clock and runs the frames, so nothing
 * waits on real time. The window is made on first use, and tests that need no input or visuals go
 * without it.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Threading;
using Avalonia.VisualTree;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui.Tests;

/// <summary>
/// Logs its draws in the list it is given, so a test can tell which screen was drawn, in what order
/// and whether its options came along.
/// </summary>
public sealed class BlankScreen(List<string> events) : Screen
{
    public int Visits { get; private set; }

    public bool Holds { get; set; }

    public override bool HoldsBack => Holds;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        // The suffix tells a screen reopened with its options from one reopened bare.
        events.Add($"{screenID}{(options is null ? "" : " with options")}");
        // The count goes up before Redraw, so what the redraw reads already includes this visit.
        Visits++;
        Redraw();
    }
}

/// <summary>Counts the visits it is shown for, in a box that takes the keys, and ticks while it is on show.</summary>
public sealed class BlankView : UserControl
{
    public BlankView()
    {
        Content = new StackPanel { Children = { Visits, Box } };
        // Bound by name to the data context, so the number appears only if the view has been given
        // a BlankScreen there.
        Visits.Bind(TextBlock.TextProperty, new Avalonia.Data.Binding(nameof(BlankScreen.Visits)));
        Ticker = new(this, _ => Ticks++);
        // Nothing here stops the ticker when the view is hidden; the kept view test reads Ticks to
        // see that it rests.
        AttachedToVisualTree += (_, _) => Ticker.Start();
    }

    public TextBlock Visits { get; } = new();

    public TextBox Box { get; } = new();

    public FrameTicker Ticker { get; }

    public int Ticks { get; private set; }
}

/// <summary>A screen that, being drawn, finds it has nothing to show and leads on to another, as an empty inbox goes home.</summary>
public sealed class LeadingOn(Func<UI> frame, int next) : Screen
{
    /// <summary>
    /// Calls ChangeScreen from inside the draw, so a second change runs while the first is still
    /// under way. The frame comes as a function and is looked up at that moment.
    /// </summary>
    public override void Draw(int screenID, ScreenStackOpts? options) => frame().ChangeScreen(next);
}

/// <summary>Grounds whose camera may be away on a flight, which the back key only brings home.</summary>
public sealed class FlyingGrounds(List<string> events) : Backdrop
{
    public bool Flying { get; set; } = true;

    public override bool HandleBack()
    {
        // Logged whether or not the press is taken, so a test can tell grounds that were asked and
        // let the press go on from grounds that were not asked.
        events.Add("camera");
        return Flying;
    }
}

public sealed class FrameTests : IScreenCatalogue
{
    readonly SteppedClock clock = new();
    readonly List<string> events = [];
    readonly UI ui;

    /// <summary>
    /// The field initialisers have run by now, so the clock and the events list exist before the
    /// frame receives this object as its catalogue.
    /// </summary>
    public FrameTests() => ui = new(this, new BareHost(), clock);

    /// <summary>
    /// Made once, on first use, and kept for the rest of the test; the frame is in no window until
    /// then.
    /// </summary>
    Window Window => field ??= ThemedApp.Show(new ContentControl { Content = ui });

    /// <summary>
    /// Four presses give three events, because the first closes the dialog. The second goes from
    /// the cup to the shop, passing over the cup draw, the third to the club overview, and the
    /// fourth asks about leaving instead of going on to the inbox that was opened first.
    /// </summary>
    [AvaloniaFact]
    public void Escape_closes_a_dialog_then_walks_back_to_home_and_then_asks()
    {
        ui.ChangeScreen(INBOX_SCREEN);
        ui.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        ui.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
        ui.ChangeScreen(CUP_DRAW_SCREEN);
        ui.ChangeScreen(CUP_SCREEN);
        ModalController.ShowTextModal("Title", "Text");
        // Opening the screens logged their draws too; clearing leaves just what the presses cause.
        events.Clear();

        for (var i = 0; i < 4; i++)
            Press(PhysicalKey.Escape);

        Assert.Equal([$"{SHOP_SCREEN} with options", $"{CLUB_OVERVIEW_SCREEN}", "leave?"], events);
    }

    /// <summary>
    /// Shows who gets the back key first. At the club overview, with nothing to go back to, the
    /// grounds are not asked and the dialog closes. One screen further on, the grounds are asked
    /// before the dialog, and then before the step back.
    /// </summary>
    [AvaloniaFact]
    public void With_somewhere_to_go_back_to_the_grounds_have_the_back_key_before_a_dialog_and_a_screen_may_hold_it_from_both()
    {
        var grounds = new FlyingGrounds(events);
        ui.Backdrop = grounds;
        ui.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        ModalController.ShowTextModal("Title", "Text");
        events.Clear();

        Press(PhysicalKey.Escape);
        Assert.Empty(events);
        Assert.False(ui.Modals.IsModalDisplayed);

        ui.ChangeScreen(FACILITIES_OVERVIEW_SCREEN);
        ModalController.ShowTextModal("Title", "Text");
        events.Clear();
        Press(PhysicalKey.Escape);
        Assert.Equal(["camera"], events);
        // The camera took the press, so both the dialog and the screen stay.
        Assert.Equal((true, FACILITIES_OVERVIEW_SCREEN), (ui.Modals.IsModalDisplayed, ui.CurrentScreen));

        grounds.Flying = false;
        Press(PhysicalKey.Escape);
        // Asked a second time, the grounds return false, and the same press goes on to close the
        // dialog.
        Assert.Equal(["camera", "camera"], events);
        Assert.False(ui.Modals.IsModalDisplayed);
        Press(PhysicalKey.Escape);
        Assert.Equal(["camera", "camera", "camera", $"{CLUB_OVERVIEW_SCREEN}"], events);

        ((BlankScreen)ui.ShownScreen!).Holds = true;
        // Back at the club overview a press would close this dialog, as it did at the start, but
        // the screen now holds the key.
        ModalController.ShowTextModal("Title", "Text");
        Press(PhysicalKey.Escape);
        Assert.True(ui.Modals.IsModalDisplayed);
    }

    /// <summary>
    /// The player comparison screen is a LeadingOn, so the change to the shop is finished inside
    /// the outer change. The outer one must not then put its own screen back as the current one,
    /// the shown one or the newest in the stack.
    /// </summary>
    [AvaloniaFact]
    public void A_screen_that_leads_on_while_being_drawn_leaves_the_one_led_to_current_and_newest_on_the_way_back()
    {
        ui.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        ui.ChangeScreen(SCHEDULE_SCREEN);
        ui.ChangeScreen(PLAYER_COMPARE_SCREEN);

        Assert.Equal((SHOP_SCREEN, ui.GetScreen(SHOP_SCREEN), true), (ui.CurrentScreen, ui.ShownScreen, ui.CheckLastInStackScreenID(SHOP_SCREEN)));
    }

    [AvaloniaFact]
    public void Enter_confirms_only_the_top_dialog_and_nothing_while_the_game_is_loading()
    {
        ModalController.ShowConfirmModal("Lower", "?", () => events.Add("lower"));
        ModalController.ShowConfirmModal("Upper", "?", () => events.Add("upper"));

        Press(PhysicalKey.Enter);
        ui.Loading.ShowGenericLoading();
        Press(PhysicalKey.Enter);
        Press(PhysicalKey.Escape);
        ui.Loading.Hide();
        // A click in the corner of the window must leave the remaining dialog open.
        Window.MouseDown(new(5, 5), MouseButton.Left);
        Window.MouseUp(new(5, 5), MouseButton.Left);
        Assert.Single(ui.Modals.ActiveModals);
        Press(PhysicalKey.Enter);

        Assert.Equal(["upper", "lower"], events);
    }

    /// <summary>
    /// The lock is tried on both sides of its limit: Escape does nothing after 9 seconds and closes
    /// the dialog after 11.
    /// </summary>
    [AvaloniaFact]
    public void A_dialog_that_waits_for_a_reply_can_be_closed_again_after_ten_seconds()
    {
        ModalController.ShowTextModal("Title", "Text");
        ui.Modals.TakeRequestLock();

        Pass(seconds: 9);
        Press(PhysicalKey.Escape);
        Assert.True(ui.Modals.IsModalDisplayed);
        Pass(seconds: 2);
        Press(PhysicalKey.Escape);

        Assert.False(ui.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void A_timed_close_takes_whichever_dialog_is_on_top_by_then()
    {
        ModalController.ShowTextModal("Lower", "Text");
        var lower = ui.Modals.Top!;
        // The close is asked for with the lower dialog, yet the upper one, opened before the
        // second is over, is the one that goes.
        var closing = ui.Modals.closeModalAfterTime(lower, 1);
        ModalController.ShowTextModal("Upper", "Text");

        Pass(seconds: 2);

        Assert.True(closing.IsCompleted);
        Assert.Equal([lower], ui.Modals.ActiveModals);
    }

    /// <summary>
    /// The first two notices are up at 1.5 seconds and gone at 3, while the third, shown at 1.5, is
    /// still there at 3 and gone at 4.5. A repeat thus neither merges with the notice it matches
    /// nor lengthens its stay.
    /// </summary>
    [AvaloniaFact]
    public void Notices_stack_each_for_its_own_time_even_when_they_repeat_one_another()
    {
        const string Unreachable = "The server could not be reached.";
        ui.Toasts.ShowToast(Unreachable);
        ui.Toasts.ShowToast("Saved to your shortlist.");
        Pass(seconds: 1.5);
        ui.Toasts.ShowToast(Unreachable);
        Assert.Equal([Unreachable, "Saved to your shortlist.", Unreachable], ui.Toasts.Notices.Select(shown => shown.Text));

        Pass(seconds: 1.5);
        Assert.Equal(Unreachable, Assert.Single(ui.Toasts.Notices).Text);
        Pass(seconds: 1.5);
        Assert.Empty(ui.Toasts.Notices);
    }

    /// <summary>
    /// A press at 200 sends the notice to the lower half, but with a dialog open the same press
    /// leaves it in the upper half. Presses at 650 and at 30 leave it there too.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(650, false, true)]
    [InlineData(200, false, false)]
    [InlineData(200, true, true)]
    [InlineData(30, false, true)]
    public void A_notice_stands_at_the_top_unless_the_press_that_it_answers_is_there_and_always_clear_of_a_dialogs_buttons(double pressY, bool dialogOpen, bool atTop)
    {
        _ = Window;
        Window.MouseDown(new(640, pressY), MouseButton.Left);
        Window.MouseUp(new(640, pressY), MouseButton.Left);
        if (dialogOpen)
            ModalController.ShowTextModal("Title", "Text");

        ui.Toasts.ShowToast("Bid accepted.");
        Pass(seconds: 0.5);

        var notice = Shown<Border>().Single(border => border.Name == "Notice");
        // Bounds are relative to the parent, so the centre is taken in the notice's own
        // coordinates and then translated to the window's.
        var centre = notice.TranslatePoint(new Rect(notice.Bounds.Size).Center, Window)!.Value;
        Assert.Equal(atTop, centre.Y < Window.Bounds.Height / 2);
    }

    /// <summary>
    /// The result gets its full showing however long the save took: 15 seconds of saving do not
    /// count against it.
    /// </summary>
    [AvaloniaFact]
    public void A_slow_save_still_shows_that_it_failed()
    {
        ui.Toasts.ShowSaveToast();
        Pass(seconds: 15);
        ui.Toasts.ShowDoneSaving(success: false);

        Pass(seconds: 2.5);
        Assert.True(Assert.Single(ui.Toasts.Indicators).IsFailure);
        Pass(seconds: 5);
        // The indicator stays in the list once hidden, so its end is seen in IsShown and not in an
        // empty list.
        Assert.False(Assert.Single(ui.Toasts.Indicators).IsShown);
    }

    /// <summary>
    /// One indicator object serves both saves, so the test keeps hold of it and watches its text
    /// change.
    /// </summary>
    [AvaloniaFact]
    public void A_save_shows_its_saving_state_at_once_even_over_the_last_saves_result()
    {
        ui.Toasts.ShowSaveToast();
        ui.Toasts.ShowDoneSaving(success: true);
        Pass(seconds: 3);
        var indicator = Assert.Single(ui.Toasts.Indicators);
        Assert.Equal((Translation.GetText("msg-save-successful"), 1d), (indicator.Text, indicator.Opacity));

        ui.Toasts.ShowSaveToast();
        // Read with no Pass in between, since the saving text must be there before another frame
        // runs.
        Assert.Equal((Translation.GetText("saving-please-wait"), false), (indicator.Text, indicator.IsFailure));
        // This takes the clock 8 seconds past the first result, whose hiding must not take the new
        // save's text with it.
        Pass(seconds: 5);
        Assert.Equal((Translation.GetText("saving-please-wait"), 1d), (indicator.Text, indicator.Opacity));

        ui.Toasts.ShowDoneSaving(success: false);
        Pass(seconds: 2.5);
        Assert.Equal((Translation.GetText("msg-save-failed"), true), (indicator.Text, indicator.IsFailure));
    }

    /// <summary>
    /// The stray success at the start must not add an indicator. The failure reported 1 second
    /// after the real success must not have replaced its text 2 seconds later.
    /// </summary>
    [AvaloniaFact]
    public void A_success_without_a_save_under_way_shows_nothing()
    {
        ui.Toasts.ShowDoneSaving(success: true);
        ui.Toasts.ShowSaveToast();
        ui.Toasts.ShowDoneSaving(success: true);
        Pass(seconds: 1);
        ui.Toasts.ShowDoneSaving(success: false);
        Pass(seconds: 2);

        Assert.Equal(Translation.GetText("msg-save-successful"), Assert.Single(ui.Toasts.Indicators).Text);
    }

    [AvaloniaFact]
    public void A_failed_save_that_is_reported_again_shows_once_and_a_later_failure_shows_again()
    {
        ui.Toasts.ShowSaveToast();
        ui.Toasts.ShowDoneSaving(success: false);
        Pass(seconds: 2.5);
        ui.Toasts.ShowDoneSaving(success: false);
        var indicator = Assert.Single(ui.Toasts.Indicators);
        Assert.True(indicator.IsFailure);

        Pass(seconds: 7);
        Assert.False(indicator.IsShown);
        // No save was started again: a failure shows without one, where a success would not.
        ui.Toasts.ShowDoneSaving(success: false);
        Pass(seconds: 2.5);
        Assert.Equal((true, 1d), (indicator.IsFailure, indicator.Opacity));
    }

    /// <summary>
    /// ShowCalendar changes what the panel holds without hiding it, and the next ShowGenericLoading
    /// must undo that.
    /// </summary>
    [AvaloniaFact]
    public void The_calendar_takes_the_place_of_the_logo_on_the_loading_panel_and_the_next_wait_has_the_logo_again()
    {
        ui.Loading.ShowGenericLoading();
        Assert.True(ui.Loading.ShowsLogo);
        ui.Loading.ShowCalendar(new DateTime(2019, 7, 20, 15, 0, 0));
        Assert.Equal((false, true), (ui.Loading.ShowsLogo, ui.Loading.IsShown));
        ui.Loading.ShowGenericLoading();
        Assert.Equal((true, Translation.GetText("loading")), (ui.Loading.ShowsLogo, ui.Loading.Text));
    }

    [AvaloniaFact]
    public void A_screen_opened_behind_the_loading_panel_slides_in_behind_it_after_its_pause_and_the_last_goes_at_once()
    {
        ui.ChangeScreen(CLUB_OVERVIEW_SCREEN);
        Pass(seconds: 1);

        ui.Loading.ShowCalendar(new DateTime(2019, 7, 20));
        ui.ChangeScreen(INBOX_SCREEN);
        // Pass rounds up to whole tenths, so this runs three frames, 0.3 seconds. The new screen
        // is still at the start of its slide, offset 1, while the old one has already gone.
        Pass(seconds: 0.25);
        Assert.Equal((1, null), (ui.SlideOffset, ui.LeavingScreen));
        Pass(seconds: 0.3);
        Assert.Equal((0, null, true), (ui.SlideOffset, ui.LeavingScreen, ui.Loading.IsShown));
    }

    [AvaloniaFact]
    public void A_screen_keeps_its_view_between_visits_which_rests_while_hidden_and_shows_the_new_visit()
    {
        ui.ChangeScreen(INBOX_SCREEN);
        Pass(seconds: 1);
        var inbox = Assert.Single(Shown<BlankView>());
        // Focus is put inside the view so that hiding it can be seen to take the focus away.
        inbox.Box.Focus();
        Pass(seconds: 1);
        Assert.True(inbox.Ticks > 0);

        ui.ChangeScreen(SHOP_SCREEN);
        Pass(seconds: 1);
        var shop = Assert.Single(Shown<BlankView>());
        // Read a second after the change, when the slide is over and the hidden view should have
        // stopped ticking.
        var ticks = inbox.Ticks;
        Pass(seconds: 1);
        Assert.NotSame(inbox, shop);
        Assert.False(inbox.Box.IsFocused);
        Assert.False(ScreenDeck.GetIsOnShow(inbox.Box));
        Assert.Equal(ticks, inbox.Ticks);

        ui.ChangeScreen(INBOX_SCREEN);
        Pass(seconds: 1);
        Assert.Same(inbox, Assert.Single(Shown<BlankView>()));
        Assert.Equal("2", inbox.Visits.Text);
        Assert.True(inbox.Ticks > ticks);

        ui.ForgetScreens();
        // Searches the whole visual tree and not Shown, which would pass over a view that was
        // merely hidden.
        Assert.Empty(Window.GetVisualDescendants().OfType<BlankView>());
    }

    /// <summary>
    /// Switching the 44 high tabs moves and resizes the deck in the middle of a change. The leaving
    /// screen must keep the rectangle it had before, while the next one is laid out to the deck's
    /// new bounds less the margin of 12.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_being_left_keeps_its_place_and_size_while_tabs_above_the_screens_come_or_go(bool tabsGo)
    {
        var tabs = new Border { Height = 44, IsVisible = tabsGo };
        var deck = new ScreenDeck { ScreenMargin = new(12) };
        DockPanel.SetDock(tabs, Dock.Top);
        var window = ThemedApp.Show(new DockPanel { Children = { tabs, deck } });
        var (left, next) = (new BlankScreen(events), new BlankScreen(events));
        deck.Shown = left;
        window.UpdateLayout();
        var place = Place(left);

        tabs.IsVisible = !tabsGo;
        (deck.Offset, deck.Leaving, deck.Shown) = (1, left, next);
        window.UpdateLayout();
        Assert.Equal(place, Place(left));
        // At offset 1 the next screen stands off to the side, so its X is replaced and just its Y
        // and size are compared.
        Assert.Equal(deck.Bounds.Deflate(12), Place(next).WithX(deck.Bounds.X + 12));

        // Once gone, it fills the deck again on its next visit.
        (deck.Offset, deck.Leaving) = (0, null);
        window.UpdateLayout();
        (deck.Offset, deck.Leaving, deck.Shown) = (1, next, left);
        (deck.Offset, deck.Leaving) = (0, null);
        window.UpdateLayout();
        Assert.Equal(deck.Bounds.Deflate(12), Place(left));

        // Finds the view by the screen in its data context and gives its rectangle in window
        // coordinates. That matches deck.Bounds because the dock panel fills the window from its
        // origin.
        Rect Place(Screen screen)
        {
            var view = window.GetVisualDescendants().OfType<BlankView>().Single(view => view.DataContext == screen);
            return new(view.TranslatePoint(default, window)!.Value, view.Bounds.Size);
        }
    }

    [AvaloniaFact]
    public void A_routine_that_throws_fails_its_task_and_frees_the_loop()
    {
        // The sequence is lazy, so the exception is thrown when the loop asks for the third step
        // and not when Run is called.
        var task = ui.Loop.Run(Enumerable.Range(0, 3).Select(step => step < 2 ? default(RoutineStep) : throw new IOException()));

        Pass(seconds: 1);

        // A task wraps what it failed with in an AggregateException, hence the inner exception.
        Assert.IsType<IOException>(task.Exception?.InnerException);
        Assert.True(ui.Loop is { IsIdle: true, IsWorking: false });
    }

    /// <summary>
    /// Blank screens get the test's own events list, so their draws appear in it between the camera
    /// and leave entries.
    /// </summary>
    Screen IScreenCatalogue.CreateScreen(int screenID) => screenID == PLAYER_COMPARE_SCREEN ? new LeadingOn(() => ui, SHOP_SCREEN) : new BlankScreen(events);

    /// <summary>
    /// Throws so that a test that strays into a match fails at once.
    /// </summary>
    Scene IScreenCatalogue.CreateMatchScene() => throw new NotSupportedException();

    void IScreenCatalogue.ShowSettings() => throw new NotSupportedException();

    /// <summary>
    /// Records the question instead of asking it, whichever screen it came from.
    /// </summary>
    void IScreenCatalogue.ConfirmLeaving(bool onStartScreen) => events.Add("leave?");

    void Press(PhysicalKey key)
    {
        Window.KeyPressQwerty(key, RawInputModifiers.None);
        Window.KeyReleaseQwerty(key, RawInputModifiers.None);
    }

    /// <summary>
    /// Runs frames of a tenth of a second, rounding a part frame up: 0.25 seconds runs three.
    /// </summary>
    void Pass(double seconds)
    {
        for (var frame = 0; frame < seconds * 10; frame++)
        {
            // The clock moves first so that the loop and the render tick see the new time; the
            // dispatcher runs last to finish work they have queued.
            clock.Ticks += TimeSpan.TicksPerSecond / 10;
            ui.Loop.Tick();
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
            Dispatcher.UIThread.RunJobs();
        }
    }

    /// <summary>
    /// Hidden views stay in the tree, so they are filtered out by effective visibility, which also
    /// counts hidden parents.
    /// </summary>
    List<TView> Shown<TView>()
        where TView : Control => [.. Window.GetVisualDescendants().OfType<TView>().Where(view => view.IsEffectivelyVisible)];
}
