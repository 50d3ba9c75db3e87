/*
 * Plays the training, youth and facility screens through AppDriver and checks what they show
 * against the state of the career. A typical test starts a fresh career, opens a screen, clicks by
 * control name or visible text, then compares the screen with Training, Facilities or YouthAcademy
 * data. Order matters: baselines are read before the change, and a screen is often left and
 * reopened, because a new visit is what brings its page up to date. Small local functions look the
 * page up again on each call, so that a check sees the present view and not an earlier one. Two
 * tests need no running app and use plain Fact.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.VisualTree;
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
        // Emptying the plan first makes both baselines stand for a week without drills, and lets
        // the later count of exactly two come only from the loop.
        app.Click("Clear");
        var (rested, idleForecast) = (app.Read("FitnessTotal"), TrainingForecast.ForSquad().Sum(player => player.Physical));
        var physical = TrainingDrills.getDrillName(TrainingDrills.BASIC_PHYSICAL);

        // The buttons come two to a day, morning first, so indexes 0 and 1 are both sessions of
        // the first day.
        foreach (var session in new[] { 0, 1 })
        {
            app.Click(app.All<Button>().Where(button => button.Name == "DrillBtn").ElementAt(session));
            app.Click(physical);
            // Other lists on the screen may have a selected item too, so the search keeps to items
            // inside the picker; Single then also proves that just one drill is chosen.
            var chosen = app.All<ListBoxItem>().Single(item => item.IsSelected && item.FindAncestorOfType<DrillPickerDialogView>() is not null);
            Assert.Equal(Avalonia.Media.Color.Parse("#882BEB00"), Assert.IsAssignableFrom<Avalonia.Media.ISolidColorBrush>(chosen.Background).Color);
            Assert.Equal("#ff6cdeab", SliderHandle());
            app.Snap("training-drill-picker");
            // The first pass detours through rest to see the slider handle turn grey, then picks
            // the physical drill again. Without that second pick, the confirm below would store
            // rest and the count would be one.
            if (session == 0)
            {
                Assert.True(app.Shows(Translation.GetText("set-drills")));
                app.Click(TrainingDrills.getDrillName(TrainingDrills.REST));
                Assert.Equal("#ff666666", SliderHandle());
                app.Click(physical);
            }
            app.Click("ConfirmBtn");
        }

        // The plan is held per time of day, each with its own list of days, so the sum runs over
        // all the lists. One morning and one later session give 2.
        Assert.Equal(2, app.Career.g_DrillsByTime.Values.Sum(week => week.Count(drill => drill == TrainingDrills.BASIC_PHYSICAL)));
        Assert.NotEqual(rested, app.Read("FitnessTotal"));
        Assert.True(TrainingForecast.ForSquad().Sum(player => player.Physical) > idleForecast);

        app.Click("ProgressButton");
        app.Snap("training-progress");
        Assert.Equal((true, false), (app.Shows("Clear"), app.Shows("Autopick")));
        app.Click("View");
        app.Snap("training-report");

        string SliderHandle() => Assert.IsAssignableFrom<Avalonia.Media.ISolidColorBrush>(
            app.All<Avalonia.Controls.Primitives.Thumb>().Single(thumb => thumb.FindAncestorOfType<DrillPickerDialogView>() is not null).Background)
            .Color.ToString();
    }

    [Fact]
    public void Training_figures_are_written_with_the_decimal_mark_of_the_players_machine()
    {
        // The culture belongs to the running thread, so it is put back in the finally block even
        // when the assertion fails; otherwise later tests on that thread would format numbers the
        // German way.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var forecast = new AttributeForecast("", Now: 99.5f, Later: 100.3f);
            // A gain carries a plus and zero carries no sign. Without a format the digits are
            // written as they are, so 2.5 gives "+2,5" and -2.125 gives "-2,125", while the
            // forecast texts are held to two decimals: 99.5 gives "99,50".
            Assert.Equal(
                ("+0,35", "-0,12", "0,00", "+2,5", "-2,125", "99,50", "100,30"),
                (new Change(0.35f, "0.00").Text, new Change(-0.12f, "0.00").Text, new Change(0, "0.00").Text, new Change(2.5f).Text,
                    new Change(-2.125f).Text, forecast.NowText, forecast.LaterText));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [AvaloniaFact]
    public void A_match_day_can_be_planned_for_the_weeks_without_a_match_but_counts_for_nothing_in_this_one()
    {
        using var app = AppDriver.InCareer();
        app.Open(TRAINING_SCREEN);
        var week = Assert.IsType<DrillWeek>(Assert.IsType<TrainingGround>(app.Screen<TrainingScreen>().Activity).Page);
        // Day is the index of the weekday, and the same number serves below for the buttons, the
        // stored plan and the fitness texts.
        var matchDay = week.Days.First(day => day.IsMatchDay).Day;
        var total = app.Read("FitnessTotal");

        // With two buttons to a day, the morning of day d is button 2 * d: a match on day 5 would
        // give button 10.
        app.Click(app.All<Button>().Where(button => button.Name == "DrillBtn").ElementAt(2 * matchDay));
        app.Click(TrainingDrills.getDrillName(TrainingDrills.BASIC_PHYSICAL));
        app.Click("ConfirmBtn");

        Assert.Equal(TrainingDrills.BASIC_PHYSICAL, app.Career.g_DrillsByTime[Training.TRAINING_MORNING][matchDay]);
        // The drill is in the plan by now, yet the total and the day's own text must stay as they
        // were, since this week the day belongs to the match.
        Assert.Equal(total, app.Read("FitnessTotal"));
        Assert.Equal("-", DayFitness()[matchDay]);

        // Nor does a look at the forecasts, which are worked out from the same plan.
        app.Click("ProgressButton");
        // Going back to the week makes the page show its figures after the forecasts have been
        // worked out.
        app.Click("DrillsButton");
        Assert.Equal("-", DayFitness()[matchDay]);
        app.Snap("training-match-day");

        // The texts are taken in the order of the visual tree, which is the order of the days, so
        // a day's index finds its text.
        List<string> DayFitness() =>
            [.. app.All<TextBlock>().Where(text => text.Name == "DayFitness").Select(text => text.Text ?? "")];
    }

    [AvaloniaFact]
    public void A_look_at_the_forecasts_or_the_tree_counts_as_a_visit_and_opening_the_week_does_not()
    {
        using var app = AppDriver.InCareer();
        // The key ends in the current save slot, so a visit is remembered separately for each
        // slot.
        var (settings, key) = (app.Career.Ports.Settings, $"{PREFS_DATE_VISTED_TRAINING}{app.Career.Ports.Saves.CurrentSlot}");
        // Removing any earlier visit lets the check after opening the screen prove that opening
        // alone writes nothing.
        settings.DeleteKey(key);
        app.Open(TRAINING_SCREEN);
        Assert.False(settings.HasKey(key));

        foreach (var part in new[] { "ProgressButton", "ToggleView" })
        {
            // A day passes before each click so that the date stored by the first part can't
            // satisfy the check for the second.
            app.PlayDays(1);
            app.Open(TRAINING_SCREEN);
            app.Click(part);
            Assert.Equal(app.Career.CurrentDate.Ticks.ToString(CultureInfo.InvariantCulture), settings.GetString(key));
        }
    }

    [AvaloniaFact]
    public void The_forecasts_follow_the_squad_as_players_come_and_go()
    {
        using var app = AppDriver.InCareer();
        var lineUp = app.Career.managedClub.currentTactics.lineUp;
        // The weakest outfield player outside the line-up is chosen, as a release is only allowed
        // for weaker players and must not break the team.
        var leaving = Club.GetPlayers(app.UsersClub).players.Where(id => !lineUp.Contains(id) && !PlayerData.IsGoalKeeper(id)).MinBy(Player.GetRatingQuick);
        var joining = Club.GetPlayers(app.Rival).players.First(id => !PlayerData.IsGoalKeeper(id));
        app.Open(TRAINING_SCREEN);
        app.Click("ProgressButton");
        Assert.Contains(leaving, Rows());
        // Rows() is lazy and reads the page anew when enumerated, so the list is copied now to
        // keep the order from before the transfers.
        var before = Rows().ToList();

        Player.ReleasePlayerConfirmed(leaving);
        Assert.NotNull(Transfers.transferPlayer(joining, app.Rival, app.UsersClub, 0, 500, app.Career.CurrentDate.AddYears(2), refreshClub: true));
        // Leaving for another screen and returning makes a new visit, on which the rows are
        // matched to the squad.
        app.Open(INBOX_SCREEN);
        app.Open(TRAINING_SCREEN);

        Assert.DoesNotContain(leaving, Rows());
        Assert.Contains(joining, Rows());
        // Both sides are sorted because only membership counts here; the order on the page is
        // checked next. With rows a, b, c, where b leaves and d joins, that order is a, c, d.
        Assert.Equal(Club.GetPlayers(app.UsersClub).players.Order(), Rows().Order());

        // The rows that stay keep their places, and the newcomer joins at the foot.
        Assert.Equal([.. before.Where(id => id != leaving), joining], Rows());

        IEnumerable<int> Rows() =>
            Assert.IsType<TrainingProgress>(Assert.IsType<TrainingGround>(app.Screen<TrainingScreen>().Activity).Page).Rows.Select(row => row.PlayerID);
    }

    [AvaloniaFact]
    public void The_week_seen_again_keeps_its_days_and_a_changed_plan_renews_only_the_day_that_changed()
    {
        using var app = AppDriver.InCareer();
        app.Open(TRAINING_SCREEN);
        var week = Week();
        // The copy holds the day objects themselves, so that later checks can tell a kept day from
        // one rebuilt with equal values.
        var days = week.Days.ToList();
        app.Open(INBOX_SCREEN);
        app.Open(TRAINING_SCREEN);
        Assert.Same(week, Week());
        Assert.All(days.Zip(week.Days), pair => Assert.Same(pair.First, pair.Second));

        // Planned from elsewhere, as by a message's link: the next visit shows it.
        var changed = days.First(day => !day.IsMatchDay && day.Sessions[0].Drill.ID != TrainingDrills.BASIC_PHYSICAL).Day;
        // SetDrill returns null when the plan is accepted. The day picked has no match and another
        // morning drill, so the call is a real change and its fitness counts.
        Assert.Null(Training.SetDrill(Training.TRAINING_MORNING, changed, TrainingDrills.BASIC_PHYSICAL, Training.INTENSITY_HIGH));
        app.Open(INBOX_SCREEN);
        app.Open(TRAINING_SCREEN);
        Assert.Equal((TrainingDrills.BASIC_PHYSICAL, true), (week.Days[changed].Sessions[0].Drill.ID, week.Days[changed].Sessions[0].HasIntensity));
        Assert.Equal(TrainingDrills.getFitnessModPerDay(changed), week.Days[changed].Fitness.Amount);
        // Days whose plan is untouched must be the very same objects as at the start.
        Assert.All(days.Zip(week.Days).Where(pair => pair.First.Day != changed), pair => Assert.Same(pair.First, pair.Second));
        Assert.Equal(Training.GetTotalFitnessChange(), week.Total.Amount);

        DrillWeek Week() => Assert.IsType<DrillWeek>(Assert.IsType<TrainingGround>(app.Screen<TrainingScreen>().Activity).Page);
    }

    [AvaloniaFact]
    public void An_upgrade_shows_its_picture_in_a_frame_once_it_is_built_and_in_none_before()
    {
        using var app = AppDriver.InCareer();
        var upgrade = Facilities.GetUnlockables(CONST_FACILITIES_SCOUTING_NETWORK).First(item => !Facilities.IsUnlocked(item.ID));
        // Opens the dialog, reads the frame and closes it again, so each call measures a newly
        // built dialog.
        double FrameWidth()
        {
            ModalController.ShowFacilityUpgradeModal(upgrade);
            app.Settle();
            var width = app.Find<Border>("Frame").BorderThickness.Left;
            app.Frame.Modals.CloseAllModals();
            return width;
        }

        var unbuilt = FrameWidth();
        // The upgrade counts as built once its ID is in this collection; no purchase or waiting is
        // needed.
        app.Career.FacilityUnlocks.Add(upgrade.ID);
        Assert.Equal((0, 2), (unbuilt, FrameWidth()));
    }

    [AvaloniaFact]
    public void A_tap_on_a_drill_of_the_list_tells_what_it_trains_and_a_held_one_is_only_moved()
    {
        using var app = AppDriver.InCareer();
        app.Open(TRAINING_SCREEN);
        app.Click("Clear");
        var name = TrainingDrills.getDrillName(TrainingDrills.BASIC_PHYSICAL);
        var list = app.Find<ItemsControl>("Drills").GetVisualDescendants().OfType<TextBlock>().ToList();
        var item = list.First(text => text.Text == name);
        Assert.DoesNotContain(list, text => text.Text == TrainingDrills.getDrillName(TrainingDrills.REST));

        app.Click(item);
        Assert.Equal(name, app.Dialog<BenefitsDialog>().Title);
        app.Snap("training-drill-info");
        // The dialog from the tap must be gone before the drag, or the check for no open dialog
        // would fail because of it.
        app.Frame.Modals.CloseAllModals();
        app.Settle();

        // Holding for half a second turns the press into a drag. It ends on a session's button,
        // and neither the dialog nor a physical drill in the plan may follow.
        app.Drag(item, app.Find("DrillBtn"), seconds: 0.5);
        Assert.Null(app.Frame.Modals.Top);
        Assert.DoesNotContain(app.Career.g_DrillsByTime.Values, week => week.Contains(TrainingDrills.BASIC_PHYSICAL));
    }

    [AvaloniaFact]
    public void A_drill_says_what_it_trains_and_at_what_level_the_club_has_it()
    {
        using var app = AppDriver.InCareer();
        var advanced = TrainingDrills.All.First(drill => !TrainingDrills.IsBasicDrill(drill) && drill != TrainingDrills.REST);
        app.Open(TRAINING_SCREEN);

        var basic = Describe(TrainingDrills.BASIC_PHYSICAL);
        Assert.Equal(("Level 1", false), (basic.Level, basic.IsLocked));
        // An invisible U+FEFF follows the bullet and is part of the expected text.
        Assert.StartsWith(" \u2022\uFEFF Drill: ", basic.Benefits);
        var locked = Describe(advanced);
        Assert.Equal(("Locked", true), (locked.Level, locked.IsLocked));
        Assert.EndsWith(" +1", locked.Benefits.Split('\n')[^1]);

        // Raises the facility that the drill depends on. The last benefit line then changes from "
        // +1" to " +1-3", so neither ending can pass for the other.
        Facilities.UpgradeFacility(TrainingDrills.Drill2FacilityID(advanced));
        var built = Describe(advanced);
        Assert.Equal(("Level 3", false), (built.Level, built.IsLocked));
        Assert.EndsWith(" +1-3", built.Benefits.Split('\n')[^1]);

        BenefitsDialog Describe(int drill)
        {
            ModalController.Instance.CloseAllModals();
            ModalController.ShowTrainingDrillModal(drill);
            app.Settle();
            return app.Dialog<BenefitsDialog>();
        }
    }

    [AvaloniaFact]
    public void An_upgrade_built_while_the_tree_is_on_show_joins_the_end_of_the_unlocked_list()
    {
        using var app = AppDriver.InCareer();
        List<int> tree = [.. CONST_FACILITY_TECH_TREES[CONST_FACILITIES_TRAINING_GROUND].Branches.SelectMany(branch => branch.Unlockables)
            .Select(item => item.ID)];
        List<int> Shown()
        {
            app.Open(TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
            return [.. app.Screen<TrainingScreen>().Unlocked.Select(row => row.Item.ID)];
        }

        // Built last-first on purpose: on its first showing the list follows the tree, not the
        // order of building.
        Facilities.UpgradeFacility(tree[^1]);
        Facilities.UpgradeFacility(tree[1]);
        Assert.Equal([tree[1], tree[^1]], Shown());

        // The screen has been shown by now, so this upgrade goes to the end although it stands
        // first in the tree.
        Facilities.UpgradeFacility(tree[0]);
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        Assert.Equal([tree[1], tree[^1], tree[0]], Shown());
    }

    [AvaloniaFact]
    public void A_facility_is_bought_and_can_be_finished_early_for_credits()
    {
        using var app = AppDriver.InCareer();
        app.Open(YOUTH_SCREEN);
        app.Snap("youth-empty");
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        Assert.Equal("0 / 68000000", app.Screen<FacilitiesOverviewScreen>().Spending);
        app.Snap("facilities-overview");
        app.Open(TRAINING_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        var (upgrade, balance) = (app.Screen<TrainingScreen>().Upgrades[0], app.Career.managedClub.Balance);

        app.Click(upgrade.Price);
        Assert.Equal($"{upgrade.Name} {upgrade.Price}", app.Read("Heading"));
        app.Click("ConfirmBtn");
        app.Snap("facility-tree");
        Assert.Equal(balance - Facilities.GetPrice(upgrade.Item.ID), app.Career.managedClub.Balance);
        // The row is fetched again because the one held from before the purchase was made for an
        // upgrade not yet started.
        app.Click(app.Screen<TrainingScreen>().Upgrades[0].FinishNowText);
        app.Click("ConfirmBtn");
        app.Click(upgrade.Name);
        app.Snap("facility-details");
        Assert.Equal("1/1", app.Read("Levels"));

        Assert.Equal(upgrade.Item, Assert.Single(app.Screen<TrainingScreen>().Unlocked).Item);
        app.Escape();
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        Assert.Equal("500000 / 68000000", app.Screen<FacilitiesOverviewScreen>().Spending);
        Assert.Equal(500_000, Assert.Single(app.All<Meter>(), meter => meter.Maximum == 68_000_000).Value);

        // What the finished upgrade counts for is kept with the career, and reads the same once it is loaded again.
        app.Host.Services.Saves.SaveData(0, showAnimation: false);
        // The save to slot 0 has to come first, as the relaunch drops the running career and the
        // slot is then loaded through the menu.
        app.Relaunch();
        app.Click("LoadGameBtn");
        app.Click("ChooseSlot0");
        app.Open(FACILITIES_OVERVIEW_SCREEN);
        Assert.Equal("500000 / 68000000", app.Screen<FacilitiesOverviewScreen>().Spending);

        // Gives the account enough credits for the reset; the pause after it lets the new balance
        // arrive before it is read as the baseline.
        app.Career.Ports.Backend.RefundCredits(RESET_FACILITIES_COST);
        app.Pass(1);
        var credits = app.Career.Ports.Account.QZCredits;
        app.Click("ResetButton");
        Assert.Equal("Confirm 500", app.Read("ConfirmBtn"));
        app.Click("ConfirmBtn");
        app.Pass(1);
        Assert.Equal(credits - RESET_FACILITIES_COST, app.Career.Ports.Account.QZCredits);
        Assert.Empty(app.Career.FacilityUnlocks);
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void The_academy_shows_its_graduates_newest_first_and_loses_a_card_when_he_leaves()
    {
        using var app = AppDriver.InCareer();
        var lineUp = app.Career.managedClub.currentTactics.lineUp;
        // Takes the three weakest reserve outfielders outside the line-up, weakest first, and
        // stops with a clear message if there are fewer.
        var (first, second, third) = Club.GetSquadGroup(app.UsersClub, SquadGroup.Reserves)
            .Where(id => !lineUp.Contains(id) && !PlayerData.IsGoalKeeper(id))
            .OrderBy(Player.GetRatingQuick)
            .ToArray() switch
        {
            [var a, var b, var c, ..] => (a, b, c),
            _ => throw new InvalidOperationException("The squad has too few players outside the line-up."),
        };
        YouthAcademy.AddPlayerToYouthPlayersList(first);
        YouthAcademy.AddPlayerToYouthPlayersList(second);
        // One mark is set for each of two facilities, to show that opening the academy clears its
        // own and leaves that of the training ground.
        var youthUpgrade = Facilities.GetUnlockables(CONST_FACILITIES_YOUTH_ACADEMY).First().ID;
        var trainingUpgrade = Facilities.GetUnlockables(CONST_FACILITIES_TRAINING_GROUND).First().ID;
        (app.Career.FacilityBlobs[youthUpgrade], app.Career.FacilityBlobs[trainingUpgrade]) =
            (CONST_FACILITIES_YOUTH_ACADEMY, CONST_FACILITIES_TRAINING_GROUND);

        app.Open(YOUTH_SCREEN);
        Assert.Equal([second, first], Cards());
        Assert.Equal(0, YouthAcademy.GetNumUnviewedYouthPlayers());
        Assert.Equal([trainingUpgrade], app.Career.FacilityBlobs.Keys);
        app.SnapInBothSizes("youth-players");

        // The chairman lets only the weaker players go.
        Player.ReleasePlayerConfirmed(first);
        app.Settle();
        Assert.NotEqual(app.UsersClub, Player.GetClubID(first));
        Assert.Equal([second], Cards());

        // A graduate stays on show for as long as he stays at the club, whatever becomes of the academy's list.
        YouthAcademy.ClearYouthPlayersList();
        app.Click("ToggleView");
        Assert.True(app.Screen<YouthScreen>().ShowsTree);
        app.Click("ToggleView");
        Assert.Equal([second], Cards());
        Assert.Equal([second], app.All<PlayerCard>().Select(card => card.Id));
        app.Click(app.All<TextBlock>().First(text => text.Name == "PlayerName"));
        Assert.Equal(second, app.Dialog<PlayerProfileDialog>().PlayerID);
        app.Escape();

        // The newcomer stays unviewed while the tree is open; only switching to the players brings
        // the count from 1 to 0.
        YouthAcademy.AddPlayerToYouthPlayersList(third);
        app.Open(YOUTH_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_TECH_TREE_SCREEN));
        Assert.Equal((true, 1), (app.Screen<YouthScreen>().ShowsTree, YouthAcademy.GetNumUnviewedYouthPlayers()));

        // Coming back opens the view that the options ask for, whichever was left.
        app.Click("ToggleView");
        Assert.Equal((false, 0), (app.Screen<YouthScreen>().ShowsTree, YouthAcademy.GetNumUnviewedYouthPlayers()));
        app.Open(SQUAD_SCREEN);
        // Escape returns to the academy with the options it was opened with, so the tree shows
        // although the players were on view when it was left.
        app.Escape();
        Assert.Equal((YOUTH_SCREEN, true), (app.Frame.CurrentScreen, app.Screen<YouthScreen>().ShowsTree));

        IReadOnlyList<int> Cards() => Assert.IsType<YouthPlayers>(app.Screen<YouthScreen>().Activity).Players;
    }

    [Fact]
    public void Every_upgrade_and_drill_has_a_picture()
    {
        // A lookup that throws fails the test, and Assert.All still goes through the remaining
        // items, so one run reports all the failures.
        Assert.All(CONST_FACILITY_TECH_TREES.Keys.SelectMany(Facilities.GetUnlockables), item => FacilityIcons.OfUpgrade(item.ID));
        Assert.All(TrainingDrills.All, drill => FacilityIcons.OfDrill(drill));
    }
}
