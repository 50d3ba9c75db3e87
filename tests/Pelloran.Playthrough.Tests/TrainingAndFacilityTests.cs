using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class TrainingAndFacilityTests
{
    [AvaloniaFact]
    public void A_planned_week_changes_fitness_and_the_forecasts()
    {
        using var app = AppDriver.InCareer();
        app.PlayDays(20);
        app.Open(TRAINING_SCREEN);
        app.Snap("training-week");
        app.Click("Clear");
        var (rested, idleForecast) = (app.Read("FitnessTotal"), TrainingForecast.ForSquad().Sum(player => player.Physical));
        var physical = TrainingDrills.getDrillName(TrainingDrills.BASIC_PHYSICAL);

        app.Drag(app.Find(physical), app.Find("DrillBtn"));
        app.Click(app.All<Button>().Where(button => button.Name == "DrillBtn").ElementAt(1));
        app.Click(physical);
        app.Snap("training-drill-picker");
        app.Click("ConfirmBtn");

        Assert.Equal(2, app.Career.g_DrillsByTime.Values.Sum(week => week.Count(drill => drill == TrainingDrills.BASIC_PHYSICAL)));
        Assert.NotEqual(rested, app.Read("FitnessTotal"));
        Assert.True(TrainingForecast.ForSquad().Sum(player => player.Physical) > idleForecast);

        app.Click("ProgressButton");
        app.Snap("training-progress");
        app.Click("View");
        app.Snap("training-report");
    }

    [AvaloniaFact]
    public void A_facility_is_bought_and_can_be_finished_early_for_credits()
    {
        using var app = AppDriver.InCareer();
        app.Open(YOUTH_SCREEN);
        app.Snap("youth-empty");
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        app.Snap("facilities-overview");
        app.Open(TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        var (upgrade, balance) = (app.Screen<TrainingScreen>().Upgrades[0], app.Career.managedClub.Balance);

        app.Click(upgrade.Price);
        app.Click("ConfirmBtn");
        app.Snap("facility-tree");
        Assert.Equal(balance - Facilities.GetPrice(upgrade.Item.ID), app.Career.managedClub.Balance);
        app.Click(app.Screen<TrainingScreen>().Upgrades[0].FinishNowText);
        app.Click("ConfirmBtn");
        app.Click(upgrade.Name);
        app.Snap("facility-details");

        Assert.Equal(upgrade.Item, Assert.Single(app.Screen<TrainingScreen>().Unlocked).Item);
    }

    [Fact]
    public void Every_upgrade_and_drill_has_a_picture()
    {
        Assert.All(CONST_FACILITY_TECH_TREES.Keys.SelectMany(Facilities.GetUnlockables), item => FacilityIcons.OfUpgrade(item.ID));
        Assert.All(TrainingDrills.All, drill => FacilityIcons.OfDrill(drill));
    }
}
