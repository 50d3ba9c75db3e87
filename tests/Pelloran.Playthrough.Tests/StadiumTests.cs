using System.Numerics;
using Avalonia.Controls;
using Pelloran.Grounds;

namespace Pelloran.Playthrough.Tests;

public class StadiumTests
{
    static readonly Vector2 View = new(1280, 720);

    [AvaloniaFact]
    public void A_stand_is_paid_for_built_through_a_save_and_opens_its_seats_on_its_day()
    {
        using var app = AppDriver.InCareer();
        var career = app.Career;
        career.managedClub.Balance = 300_000_000;
        var ground = Club.GetStadiumDataID(app.UsersClub);
        var seats = StadiumData.GetSize(ground);
        app.Open(STADIUM_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        var builder = Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity);
        Assert.Equal($"{seats:#,###0}", app.Read("CapacityText"));

        app.Click("EditButton");
        app.Snap("stadium-edit");
        var box = builder.Boxes.Where(box => box.IsShown && box.CanUpgrade).MinBy(box => StadiumUpgrades.Offer(box.Location).BuildDays)!;
        app.Click(app.All<Button>().First(button => button.DataContext == box));
        var offer = Assert.IsType<UpgradePicker>(builder.Picker).Offer;
        app.Snap("stadium-picker");

        app.Click("BuildButton");

        Assert.Equal(300_000_000 - offer.Price, career.managedClub.Balance, 1);
        Assert.True(Stadium.yourStadium[offer.Location].underConstruction);
        Assert.True(app.Shows("FinishNowButton"));
        Assert.Equal(offer.Location, builder.BoxUnderConstruction?.Location);
        Assert.DoesNotContain(app.All<Button>(), button => button.DataContext is StadiumEditBox && button.IsEffectivelyVisible);
        var grounds = Assert.IsType<ClubZoneBackdrop>(app.Frame.Backdrop);
        grounds.Tick(0.1);
        Assert.True(grounds.Zone.Stadium.pieceObjects[offer.Location].ConstructionProps?.IsVisible);
        app.Snap("stadium-building");

        app.Host.Services.Saves.SaveData(0, showAnimation: false);
        app.Relaunch();
        app.Click("ContinueGameButton");
        Assert.Equal(
            (true, true, offer.CompletionDate),
            (career.g_StadiumUpgradeInProgress, Stadium.yourStadium[offer.Location].underConstruction, career.g_StadiumPieceConstructionFinish));

        app.PlayUntil(offer.CompletionDate);

        Assert.Single(Messages.All, message => message.Type == CONST_MESSAGE_TYPE_STADIUM_EXPANSION_COMPLETION);
        app.Open(STADIUM_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        Assert.Equal($"{seats + offer.CapacityDifference:#,###0}", app.Read("CapacityText"));
        Assert.False(app.Shows("FinishNowButton"));
        app.Open(CLUB_OVERVIEW_SCREEN);
        var home = app.Screen<OverviewScreen>().Ground;
        Assert.Equal(offer.OfferedLevel, home?.Pieces[offer.Location].pieceLevel);
        Assert.False(home?.Pieces[offer.Location].underConstruction);
    }

    [AvaloniaFact]
    public void A_click_on_the_training_ground_flies_there_and_back_and_a_finished_facility_changes_its_building()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.Balance = 300_000_000;
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        app.Click("ToggleBtn");
        var grounds = Assert.IsType<ClubZoneBackdrop>(app.Frame.Backdrop);
        var zone = grounds.Zone;
        grounds.Tick(0.1);

        var training = zone.Stage.Camera.Project(zone.Root.Position + ClubZoneMap.Sections[(int)FacilitySection.Type.TRAINING].Centre + Vector3.UnitY);
        zone.PointerPressed(training!.Value * View, View);
        grounds.Tick(0.02);
        zone.PointerReleased(training.Value * View, View);
        TickUntil(app, grounds, () => app.Frame.CurrentScreen == TRAINING_SCREEN);
        Assert.Equal(new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN), app.Frame.CurrentOptions);

        app.Escape();
        Assert.Equal(FACILITIES_OVERVIEW_SCREEN, app.Frame.CurrentScreen);
        TickUntil(app, grounds, () => zone.moveToPosition == Facilities3D.MovePosition.NONE);
        Assert.Equal((FACILITIES_OVERVIEW_SCREEN, true), (app.Frame.CurrentScreen, app.Screen<FacilitiesOverviewScreen>().ShowsCards));
        Assert.Equal(zone.startPos, zone.cameraLocalPosition, new Vector3Within(1));

        var pitches = zone.Slots.Single(slot => slot.Slot.Name == "Training_attacking").Slot;
        Assert.Null(Facilities.StartUpgrade(CONST_FACILITY_TRAINING_GROUND_SET_PIECES));
        app.PlayUntil(() => Facilities.IsUnlocked(CONST_FACILITY_TRAINING_GROUND_SET_PIECES));
        Assert.Equal((1, CONST_FACILITY_TRAINING_GROUND_SET_PIECES), (pitches.Level, pitches.CurrentID));
    }

    [AvaloniaFact]
    public void Another_clubs_stadium_shows_its_own_layout_and_colours_and_cannot_be_edited()
    {
        using var app = AppDriver.InCareer();
        var rival = app.Rival;
        app.Open(UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(rival));
        app.Snap("stadium-other-club");

        var builder = Assert.IsType<StadiumBuilder>(app.Screen<StadiumScreen>().Activity);
        Assert.False(app.Shows("EditButton") || app.Shows("ToggleView") || app.Shows("FinishNowButton"));
        Assert.Contains(StadiumData.GetName(Club.GetStadiumDataID(rival)), app.Read("StatsPanel"), StringComparison.OrdinalIgnoreCase);
        var model = Assert.IsType<StadiumModel>(builder.Model);
        Assert.Equal(StadiumGenerator.SeatColourOf(Club.Of(rival)), model.SeatColour);
        Assert.Equal(Stadium.SetupStadium(rival, forceRegen: false).Select(piece => piece.pieceLevel), model.Pieces.Select(piece => piece.pieceLevel));
    }

    [AvaloniaFact]
    public void The_managed_clubs_stadium_opens_on_the_club_zone_upgrades_and_switches_to_its_build_panel()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.Balance = 300_000_000;
        Facilities.StartUpgrade(CONST_FACILITY_STADIUM_CLUB_SHOP);
        Facilities.UpgradeFacility(CONST_FACILITY_STADIUM_CLUB_SHOP);
        Assert.Equal(1, Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY));

        app.Open(STADIUM_SCREEN);
        var screen = app.Screen<StadiumScreen>();
        Assert.Equal((true, Translation.GetText("club-zone")), (screen.ShowsTree, screen.Title));
        Assert.Equal(0, Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY));

        app.Click("ToggleView");
        Assert.False(screen.ShowsTree);
        Assert.True(app.Shows("EditButton"));

        app.Open(UNMANAGED_STADIUM_SCREEN, new StadiumScreenStackOpts(app.Rival));
        app.Open(STADIUM_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        Assert.Equal((-1, app.UsersClub), (screen.UnmanagedClubID, Assert.IsType<StadiumBuilder>(screen.Activity).ClubID));
        Assert.True(app.Shows("EditButton"));
    }

    static void TickUntil(AppDriver app, ClubZoneBackdrop grounds, Func<bool> isDone)
    {
        for (var tick = 0; !isDone(); tick++)
        {
            Assert.True(tick < 600, "The camera never got there.");
            grounds.Tick(1.0 / Facilities3D.TicksPerSecond);
        }

        app.Settle();
    }

    sealed class Vector3Within(float distance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < distance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
