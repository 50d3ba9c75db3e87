/*
 * Plays a whole career headless through `AppDriver` and checks the stadium, the training ground
 * and the grounds drawn behind the screens, both in the game's data and in what is shown. Each
 * test starts a career of its own and disposes of it at the end. The grounds are moved on by hand:
 * `ShowGrounds` puts their backdrop on show and returns it with its view, and `TickUntil` then
 * runs a camera flight tick by tick until a condition holds. `InWindow` turns a share of that view
 * into a window point, so that clicks and positions can be compared with what the camera projects.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Pelloran.Grounds;

namespace Pelloran.Playthrough.Tests;

public class StadiumTests
{
    /// <summary>
    /// The view size handed to the zone along with pointer positions. `Project` answers in shares
    /// of the view, so a share is multiplied by this to get pixels: (0.5, 0.5) becomes (640, 360).
    /// </summary>
    static readonly Vector2 View = new(1280, 720);

    [AvaloniaFact]
    public void A_stand_is_paid_for_built_through_a_save_and_opens_its_seats_on_its_day()
    {
        using var app = AppDriver.InCareer();
        var career = app.Career;
        // The balance is set to a known sum, which pays for the stand and from which the price is
        // subtracted again in the check after the build is ordered.
        career.managedClub.Balance = 300_000_000;
        var ground = Club.GetStadiumDataID(app.UsersClub);
        // Read before anything is built, because the capacity expected at the end is this number
        // plus the gain of the offer.
        var seats = StadiumData.GetSize(ground);
        app.Open(STADIUM_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        var builder = Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity);
        Assert.Equal($"{seats:#,###0}", app.Read("CapacityText"));

        app.Click("EditButton");
        app.Snap("stadium-edit");
        // Of the boxes on show that can be upgraded, the one with the fewest build days is taken,
        // which keeps down the days that `PlayUntil` has to play through later.
        var box = builder.Boxes.Where(box => box.IsShown && box.CanUpgrade).MinBy(box => StadiumUpgrades.Offer(box.Location).BuildDays)!;
        app.Click(app.All<Button>().First(button => button.DataContext == box));
        // The offer is kept from the picker before the build is ordered. Its price, location,
        // completion date, level and capacity gain are what the rest of the test is measured
        // against.
        var offer = Assert.IsType<UpgradePicker>(builder.Picker).Offer;
        app.Snap("stadium-picker");

        app.Click("BuildButton");

        // The last argument is a number of decimals: both sums are compared after rounding to one
        // decimal place.
        Assert.Equal(300_000_000 - offer.Price, career.managedClub.Balance, 1);
        Assert.True(Stadium.yourStadium[offer.Location].underConstruction);
        Assert.True(app.Shows("FinishNowButton"));
        Assert.Equal(offer.Location, builder.BoxUnderConstruction?.Location);
        // Edit boxes may still exist among the controls while a stand is being built, so the check
        // is that none is visible, not that there is none.
        Assert.DoesNotContain(app.All<Button>(), button => button.DataContext is StadiumEditBox && button.IsEffectivelyVisible);
        var grounds = Assert.IsType<ClubZoneBackdrop>(app.Frame.Backdrop);
        grounds.Tick(0.1);
        // If the piece has no construction props the expression is null, and `Assert.True` fails
        // on null just as it does on false.
        Assert.True(grounds.Zone.Stadium.pieceObjects[offer.Location].ConstructionProps?.IsVisible);
        app.Snap("stadium-building");

        // The save goes to slot 0 and the app is started again, so the building work has to come
        // through a save and a load before its finish date is played up to.
        app.Host.Services.Saves.SaveData(0, showAnimation: false);
        app.Relaunch();
        app.Click("ContinueGameButton");
        Assert.Equal(
            (true, true, offer.CompletionDate),
            (career.g_StadiumUpgradeInProgress, Stadium.yourStadium[offer.Location].underConstruction, career.g_StadiumPieceConstructionFinish));

        app.PlayUntil(offer.CompletionDate);

        // `Single` fails on no message as well as on two, so the completion must be reported
        // exactly once.
        Assert.Single(Messages.All, message => message.Type == CONST_MESSAGE_TYPE_STADIUM_EXPANSION_COMPLETION);
        app.Open(STADIUM_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        Assert.Equal($"{seats + offer.CapacityDifference:#,###0}", app.Read("CapacityText"));
        Assert.False(app.Shows("FinishNowButton"));
        app.Open(CLUB_OVERVIEW_SCREEN);
        var home = app.Screen<OverviewScreen>().Ground;
        // A ground that is missing would give null here and in the next line, and null fails both:
        // it is not the offered level, and `Assert.False` does not take it for false.
        Assert.Equal(offer.OfferedLevel, home?.Pieces[offer.Location].pieceLevel);
        Assert.False(home?.Pieces[offer.Location].underConstruction);
    }

    /// <summary>
    /// The click is given straight to the zone here, in pixels of `View`, without passing through
    /// the window. The test on the window's clicks further down covers the way through the
    /// controls.
    /// </summary>
    [AvaloniaFact]
    public void A_click_on_the_training_ground_flies_there_and_back_and_a_finished_facility_changes_its_building()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.Balance = 300_000_000;
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        // The overview opens with its cards on show, so this click puts them away. After the
        // flight back they have to be on show again.
        app.Click("ToggleBtn");
        var (grounds, _) = ShowGrounds(app);
        var zone = grounds.Zone;

        // Section centres are relative to the zone's root, so the root's position is added before
        // projecting, and the point is raised one unit above the centre. The result is a share of
        // the view and depends on where the camera stands at this moment.
        var training = zone.Stage.Camera.Project(zone.Root.Position + ClubZoneMap.Sections[(int)FacilitySection.Type.TRAINING].Centre + Vector3.UnitY);
        // A press and a release at the same point, with one short tick between them, count as a
        // click and not as a drag.
        zone.PointerPressed(training!.Value * View, View);
        grounds.Tick(0.02);
        zone.PointerReleased(training.Value * View, View);
        Assert.Contains(Translation.GetText("facilities-name-training-ground"), ShownHeadings(app));
        TickUntil(app, grounds, () => app.Frame.CurrentScreen == TRAINING_SCREEN);
        Assert.Equal(new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN), app.Frame.CurrentOptions);
        // The view is put on show again first. `ShownHeadings` counts only visible labels, so with
        // a hidden view the empty list would prove nothing.
        ShowGrounds(app);
        Assert.Empty(ShownHeadings(app));

        app.Escape();
        // The screen has changed back at once, while the camera still has its way home to fly. The
        // ticks that follow bring it there.
        Assert.Equal(FACILITIES_OVERVIEW_SCREEN, app.Frame.CurrentScreen);
        TickUntil(app, grounds, () => zone.moveToPosition == Facilities3D.MovePosition.NONE);
        Assert.Equal((FACILITIES_OVERVIEW_SCREEN, true), (app.Frame.CurrentScreen, app.Screen<FacilitiesOverviewScreen>().ShowsCards));
        Assert.Equal(zone.startPos, zone.cameraLocalPosition, new Vector3Within(1));

        // The slot is taken before the upgrade and read after it, so the new level and ID must
        // appear on the same object.
        var pitches = zone.Slots.Single(slot => slot.Slot.Name == "Training_attacking").Slot;
        // Null is the answer for an upgrade that has been started. The days are then played until
        // the facility is unlocked, so the test does not depend on how long the upgrade takes.
        Assert.Null(Facilities.StartUpgrade(CONST_FACILITY_TRAINING_GROUND_SET_PIECES));
        app.PlayUntil(() => Facilities.IsUnlocked(CONST_FACILITY_TRAINING_GROUND_SET_PIECES));
        Assert.Equal((1, CONST_FACILITY_TRAINING_GROUND_SET_PIECES), (pitches.Level, pitches.CurrentID));
    }

    /// <summary>The texts of the areas' headings that float over the grounds now.</summary>
    static List<string?> ShownHeadings(AppDriver app) =>
        [.. app.All<ClubZoneBackdropView>().SelectMany(view => view.GetVisualDescendants()).OfType<Border>()
            .Where(label => label.IsEffectivelyVisible && label.Child is TextBlock).Select(label => ((TextBlock)label.Child!).Text)];

    /// <summary>
    /// Input goes through the window here, so what lies on top decides who receives it: the grounds
    /// where they are free, a control where one covers them.
    /// </summary>
    [AvaloniaFact]
    public void The_grounds_behind_the_overview_take_the_windows_clicks_drags_and_wheel_while_the_cards_keep_theirs()
    {
        using var app = AppDriver.InCareer();
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        var (grounds, view) = ShowGrounds(app);
        var zone = grounds.Zone;
        Assert.True(app.Screen<FacilitiesOverviewScreen>().ShowsCards);

        // A drag across the lower half turns the grounds, one frame at a time, and they coast on once it is let go.
        var from = InWindow(view, new(0.3f, 0.65f));
        app.Window.MouseDown(from, MouseButton.Left);
        // Ten moves of 20 units end at 200, which is also where the button is let go, so the
        // release adds no movement of its own.
        for (var step = 1; step <= 10; step++)
        {
            app.Window.MouseMove(from + new Point(step * 20, 0), RawInputModifiers.LeftMouseButton);
            grounds.Tick(1.0 / Facilities3D.TicksPerSecond);
        }

        app.Window.MouseUp(from + new Point(200, 0), MouseButton.Left);
        grounds.Tick(1.0 / Facilities3D.TicksPerSecond);
        var turned = zone.rotation;
        Assert.True(zone.needSmoothing);
        Assert.NotEqual(-90, turned);
        // Four ticks' worth of time pass with the button up. A rotation that still changes can
        // come only from the coasting.
        grounds.Tick(4.0 / Facilities3D.TicksPerSecond);
        Assert.NotEqual(turned, zone.rotation);
        // The coasting is run out first, so that nothing of the drag is left when the wheel is
        // tried.
        TickUntil(app, grounds, () => !zone.needSmoothing);

        // The wheel zooms in where the pointer is.
        app.Window.MouseWheel(InWindow(view, new(0.5f, 0.5f)), new Avalonia.Vector(0, 1));
        grounds.Tick(0.1);
        Assert.True(zone.curZoom > 0);

        // A control over the grounds keeps its click to itself.
        app.Click("ToggleBtn");
        grounds.Tick(0.1);
        // The cards have been toggled and the camera has no target, so the one click reached the
        // button and did not fall through to the grounds.
        Assert.Equal((false, Facilities3D.MovePosition.NONE), (app.Screen<FacilitiesOverviewScreen>().ShowsCards, zone.moveToPosition));
        app.Click("ToggleBtn");
        (grounds, view) = ShowGrounds(app);

        // A click on the training ground, with the cards on show, flies there and opens its screen.
        zone.ResetCamera();
        // Projected only after the camera is reset, because the drag and the wheel have moved it
        // and an earlier projection would point elsewhere.
        var training = zone.Stage.Camera.Project(zone.Root.Position + ClubZoneMap.Sections[(int)FacilitySection.Type.TRAINING].Centre + Vector3.UnitY);
        app.ClickAt(InWindow(view, training!.Value));
        TickUntil(app, grounds, () => app.Frame.CurrentScreen == TRAINING_SCREEN);
    }

    [AvaloniaFact]
    public void A_click_beside_a_dialog_over_the_overview_hands_the_grounds_back_also_when_the_dialog_stays_until_the_next_one_opens()
    {
        using var app = AppDriver.InCareer();
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        var (grounds, _) = ShowGrounds(app);
        // With `CanClose` false, a click beside the dialog does not take it away. That is what
        // parts the two states checked below: a dialog on display, and grounds that are held by
        // it.
        app.Career.Ports.Prompts.Show(new Prompt.DataPackChoice(CanClose: false));
        app.Settle();
        // `isModalActive` is read only after a tick in this test, once for each change of the
        // dialogs.
        grounds.Tick(0.1);
        Assert.True(grounds.Zone.isModalActive);

        app.ClickAt(new Point(8, 8));
        grounds.Tick(0.1);
        Assert.True(app.Frame.Modals.IsModalDisplayed);
        Assert.False(grounds.Zone.isModalActive);

        // A newly opened dialog holds the grounds again, although the click had released them from
        // the one before.
        ModalController.ShowTextModal("Board", "The board has spoken.");
        app.Settle();
        grounds.Tick(0.1);
        Assert.True(grounds.Zone.isModalActive);
    }

    [AvaloniaFact]
    public void Expanding_the_stadium_brings_the_camera_round_to_it_unless_a_dialog_holds_it_and_sets_each_box_over_its_stand()
    {
        using var app = AppDriver.InCareer();
        // The overview is opened before the stadium so that Escape has it to go back to at the
        // end.
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        app.Open(STADIUM_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        var (grounds, view) = ShowGrounds(app);
        var builder = Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity);
        Assert.False(grounds.Zone.isStadiumActive);

        app.Click("EditButton");
        // One tick sets the camera going, so the position noted next is one on the way and not the
        // end of the flight.
        grounds.Tick(1.0 / Facilities3D.TicksPerSecond);
        var halted = grounds.Zone.cameraLocalPosition;

        // A dialog over the screen holds the flight where it is until it closes.
        ModalController.ShowTextModal("stadium", "stadium");
        // Thirty ticks would carry a free camera on. The position is then compared exactly, so
        // even a small movement under the dialog fails.
        for (var tick = 0; tick < 30; tick++)
            grounds.Tick(1.0 / Facilities3D.TicksPerSecond);
        Assert.Equal(halted, grounds.Zone.cameraLocalPosition);
        app.Frame.Modals.CloseModal();
        TickUntil(app, grounds, () => grounds.Zone.moveToPosition == Facilities3D.MovePosition.NONE);

        Assert.Equal((STADIUM_SCREEN, true, true), (app.Frame.CurrentScreen, builder.IsEditing, grounds.Zone.isStadiumActive));
        var boxes = app.All<Button>().Where(button => button.DataContext is StadiumEditBox { IsShown: true } && button.IsEffectivelyVisible).ToList();
        // Without this, a screen with no boxes would pass, as the loop below would have nothing to
        // check.
        Assert.NotEmpty(boxes);
        foreach (var box in boxes)
        {
            var stand = InWindow(view, grounds.PlaceOfPiece(((StadiumEditBox)box.DataContext!).Location)!.Value);
            // Centred on its stand, unless that would put it past the panel's edge, where it is held.
            var panel = box.FindAncestorOfType<PiecePlacesPanel>()!;
            var inPanel = panel.TranslatePoint(default, app.Window)!.Value;
            var size = box.Bounds.Size;
            // Worked for one axis: with a box 100 wide in a panel from 0 to 800, a stand at 40
            // asks for a left edge of -10 and gets 0, a stand at 780 asks for 730 and gets 700,
            // and a stand at 400 gets 350, exactly centred.
            var expected = new Point(
                Math.Clamp(stand.X - size.Width / 2, inPanel.X, inPanel.X + panel.Bounds.Width - size.Width),
                Math.Clamp(stand.Y - size.Height / 2, inPanel.Y, inPanel.Y + panel.Bounds.Height - size.Height));
            var corner = box.TranslatePoint(default, app.Window)!.Value;
            Assert.True(Point.Distance(expected, corner) < 1, $"The box of piece {((StadiumEditBox)box.DataContext!).Location} is at {corner}, its stand at {stand}.");
        }

        // The way back flies home before it leaves the screen.
        app.Escape();
        ShowGrounds(app);
        TickUntil(app, grounds, () => grounds.Zone.moveToPosition == Facilities3D.MovePosition.NONE);
        Assert.Equal((FACILITIES_OVERVIEW_SCREEN, false), (app.Frame.CurrentScreen, grounds.Zone.isStadiumActive));
    }

    [AvaloniaFact]
    public void Another_clubs_stadium_shows_its_own_layout_and_colours_and_cannot_be_edited()
    {
        using var app = AppDriver.InCareer();
        var rival = app.Rival;
        app.Open(UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(rival));
        app.Snap("stadium-other-club");

        var builder = Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity);
        // One check for three buttons: it fails as soon as any of them is shown.
        Assert.False(app.Shows("EditButton") || app.Shows("ToggleView") || app.Shows("FinishNowButton"));
        Assert.Contains(StadiumData.GetName(Club.GetStadiumDataID(rival)), app.Read("StatsPanel"), StringComparison.OrdinalIgnoreCase);
        AssertIsStadiumOf(rival, builder.Model);
    }

    [AvaloniaFact]
    public void Another_clubs_home_and_stadium_show_one_model_of_its_ground_which_turns_while_either_shows_it_and_outlasts_the_screens()
    {
        using var app = AppDriver.InCareer();
        var rival = app.Rival;
        app.Open(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(rival));
        var ground = Assert.IsType<StadiumModel>(app.Screen<OverviewScreen>().Ground);
        Assert.Equal(rival, ground.ClubID);

        app.Open(UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(rival));
        // `Same` compares the object itself, so a second model with equal contents would fail.
        Assert.Same(ground, Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity).Model);

        // Two plain objects stand for the two screens that show the model. It counts as shown
        // while at least one of them has it on, so the first to let go does not stop it and the
        // last one does.
        var (home, stadium) = (new object(), new object());
        ground.SetShown(home, true);
        ground.SetShown(stadium, true);
        ground.SetShown(home, false);
        Assert.True(ground.IsShown);
        ground.SetShown(stadium, false);
        Assert.False(ground.IsShown);

        // A match drops every screen; the ground stays as it was made.
        app.Frame.ForgetScreens();
        app.Open(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(rival));
        // The screens are new but the model is the earlier object, so it must be kept somewhere
        // that outlives them.
        Assert.Same(ground, app.Screen<OverviewScreen>().Ground);
    }

    [AvaloniaFact]
    public void Another_clubs_home_shows_nothing_of_the_club_before_while_its_own_ground_is_being_drawn()
    {
        using var app = AppDriver.InCareer();
        var (first, second) = TwoRivals(app);
        app.Open(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(first));
        Assert.Equal(first, app.Screen<OverviewScreen>().Ground?.ClubID);

        // The frame's own `ChangeScreen` is called and `Settle` only later, so that the moment
        // before the second ground is ready can be looked at.
        app.Frame.ChangeScreen(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(second));
        // A ground that is still null passes as well. Only the ground of the club before is ruled
        // out.
        Assert.NotEqual(first, app.Screen<OverviewScreen>().Ground?.ClubID);
        app.Settle();
        AssertIsStadiumOf(second, app.Screen<OverviewScreen>().Ground);
    }

    [AvaloniaFact]
    public void One_other_clubs_stadium_after_another_shows_only_the_second_ones_layout_and_colours()
    {
        using var app = AppDriver.InCareer();
        var (first, second) = TwoRivals(app);
        app.Open(UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(first));
        // Kept so that the second club's model can be shown to be another object, not the first
        // one refilled.
        var before = Assert.IsType<StadiumModel>(Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity).Model);

        app.Open(UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(second));

        var model = Assert.IsType<StadiumModel>(Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity).Model);
        Assert.NotSame(before, model);
        AssertIsStadiumOf(second, model);
        Assert.Contains(StadiumData.GetName(Club.GetStadiumDataID(second)), app.Read("StatsPanel"), StringComparison.OrdinalIgnoreCase);
    }

    [AvaloniaFact]
    public void The_managed_clubs_stadium_opens_on_the_club_zone_upgrades_and_switches_to_its_build_panel()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.Balance = 300_000_000;
        // Starting and then completing the shop upgrade by direct calls leaves one unseen upgrade,
        // without any days being played.
        Facilities.StartUpgrade(CONST_FACILITY_STADIUM_CLUB_SHOP);
        Facilities.UpgradeFacility(CONST_FACILITY_STADIUM_CLUB_SHOP);
        Assert.Equal(1, Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY));

        // Opened without options the screen shows the tree, and drawing the tree counts the
        // upgrade as seen.
        app.Open(STADIUM_SCREEN);
        var screen = app.Screen<StadiumScreen>();
        Assert.Equal((true, Translation.GetText("club-zone")), (screen.ShowsTree, screen.Title));
        Assert.Equal(0, Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY));

        // The switch leaves the title as it was drawn, so the way back stays at hand.
        app.Click("ToggleView");
        Assert.False(screen.ShowsTree);
        Assert.True(app.Shows("EditButton"));
        Assert.Equal((true, Translation.GetText("club-zone")), (app.Shows("Title"), screen.Title));

        // An upgrade marked meanwhile stays marked when the switch brings the tree back; drawing the screen again sees it.
        app.Career.FacilityBlobs[CONST_FACILITY_STADIUM_CLUB_SHOP] = CONST_FACILITIES_STADIUM_CAPACITY;
        app.Click("ToggleView");
        Assert.True(screen.ShowsTree);
        Assert.Equal(1, Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY));
        app.Open(STADIUM_SCREEN);
        Assert.Equal(0, Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY));

        // Drawn on its build panel, as from the stadium in the grounds, the screen shows no title.
        app.Open(UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(app.Rival));
        app.Open(STADIUM_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        // `screen` was taken before the rival's stadium was opened. The ID of -1 says that it
        // shows no other club, and the builder must be back on the user's own.
        Assert.Equal((-1, app.UsersClub), (screen.UnmanagedClubID, Assert.IsType<StadiumBuilder>(screen.Activity).ClubID));
        Assert.True(app.Shows("EditButton"));
        Assert.False(app.Shows("Title"));
    }

    /// <summary>
    /// The grounds as the window shows them where it can draw them. Headless windows have no OpenGL, so the grounds' view is put on
    /// show over the plain background, which is enough for the pointer to reach them.
    /// </summary>
    /// <summary>Two clubs of the user's league other than his own.</summary>
    static (int First, int Second) TwoRivals(AppDriver app)
    {
        // The second rival is the first club in the league's list that is neither the user's nor
        // the first rival. `First` throws if the league has no such club.
        var first = app.Rival;
        return (first, app.Career.g_LeagueData[Club.GetLeagueDataId(app.UsersClub)].ClubIDs.First(club => club != app.UsersClub && club != first));
    }

    /// <summary>
    /// The expected colour and layout are worked out again from the club's own data. The levels are
    /// compared piece by piece in order, so a missing or an extra piece fails too.
    /// </summary>
    static void AssertIsStadiumOf(int clubID, StadiumModel? model)
    {
        Assert.NotNull(model);
        Assert.Equal((clubID, StadiumGenerator.SeatColourOf(Club.Of(clubID))), (model.ClubID, model.SeatColour));
        Assert.Equal(Stadium.SetupStadium(clubID, forceRegen: false).Select(piece => piece.pieceLevel), model.Pieces.Select(piece => piece.pieceLevel));
    }

    /// <summary>
    /// The order matters: the backdrop is put on show, ticked and settled before the one visible
    /// view is looked for. Callers come back here after a change of screen, because the view may
    /// have been hidden or replaced by then.
    /// </summary>
    static (ClubZoneBackdrop Grounds, ClubZoneBackdropView View) ShowGrounds(AppDriver app)
    {
        var grounds = Assert.IsType<ClubZoneBackdrop>(app.Frame.Backdrop);
        grounds.IsShown = true;
        grounds.Tick(0.1);
        app.Settle();
        return (grounds, Assert.Single(app.All<ClubZoneBackdropView>(), view => view.IsEffectivelyVisible));
    }

    /// <summary>
    /// The share runs from 0 to 1 on each axis. In a view of 1280 by 720 at the window's corner,
    /// (0.3, 0.65) gives the point (384, 468). The view has to be in a window, as the point is
    /// translated to its top level.
    /// </summary>
    static Point InWindow(Control view, Vector2 share) =>
        view.TranslatePoint(new Point(share.X * view.Bounds.Width, share.Y * view.Bounds.Height), TopLevel.GetTopLevel(view)!)!.Value;

    /// <summary>
    /// The condition is tested before each tick, so one that already holds costs none. After 600
    /// ticks without it the test fails instead of running for ever. `Settle` follows, so that
    /// callers find the controls up to date.
    /// </summary>
    static void TickUntil(AppDriver app, ClubZoneBackdrop grounds, Func<bool> isDone)
    {
        for (var tick = 0; !isDone(); tick++)
        {
            Assert.True(tick < 600, "The camera never got there.");
            grounds.Tick(1.0 / Facilities3D.TicksPerSecond);
        }

        app.Settle();
    }

    /// <summary>
    /// Takes two positions as equal when they lie less than `distance` apart. Such nearness does
    /// not carry over from one pair to the next, so it suits a single comparison and not a set or a
    /// dictionary.
    /// </summary>
    sealed class Vector3Within(float distance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < distance;

        /// <summary>
        /// Positions that count as equal must have the same hash, and near ones may differ in every
        /// bit, so all get the same.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
