/*
 * Plays the tactics screen through real drags, clicks and sliders and checks the line-up, the
 * duties, the roles and the boosts behind it. Both classes open a career and the tactics screen in
 * their constructors, and as xUnit makes a new instance for each test, no test sees another's
 * changes. `LineUp` and `Inst` read the managed club's live tactics, so a test can change them
 * directly or watch what a gesture did to them. The first `Team.NumStarters` places of the line-up
 * are the starters, beginning with the goalkeeper, and the bench follows.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Avalonia.VisualTree;
using Pelloran.Engine;

namespace Pelloran.Playthrough.Tests;

public sealed class TacticsTests : IDisposable
{
    /// <summary>
    /// These three are places in the line-up, not player IDs. Who stands there changes with each
    /// drag, so tests note the ID first when they want to follow the man.
    /// </summary>
    const int RightBack = 1;
    const int CentreBack = 3;
    const int Striker = 8;

    readonly AppDriver app = AppDriver.InCareer();

    public TacticsTests()
    {
        // The formation is fixed and a fit side is picked before the screen is opened, so that the
        // places named above mean the same in each test and the board is drawn with them.
        Inst.formationid = 0;
        AppDriver.PickFitSide();
        app.Click("MenuBtn");
        app.Click("MenuTactics");
    }

    /// <summary>
    /// Returns the career's own array, not a copy: writing to it changes the team, and comparing it
    /// with an earlier state needs `ToArray` first.
    /// </summary>
    int[] LineUp => app.Career.managedClub.currentTactics.lineUp;

    cInstructions Inst => app.Career.managedClub.currentTactics.inst;

    /// <summary>
    /// The first man on the bench who is no goalkeeper. It is worked out at each use, so after a
    /// substitution it may name someone else, which is why tests hold it in a variable.
    /// </summary>
    int OutfieldSub => LineUp.Skip(Team.NumStarters).First(id => !PlayerData.IsGoalKeeper(id));

    /// <summary>
    /// The first outfield player in neither the line-up nor on the bench, worked out at each use in
    /// the same way.
    /// </summary>
    int OutfieldSpare => ClubTeamSheet.Open().PlayersNotInLineup.First(id => !PlayerData.IsGoalKeeper(id));

    public void Dispose() => app.Dispose();

    [AvaloniaFact]
    public void Over_the_tactics_screen_the_squad_list_leaves_the_line_up_to_be_dragged_and_the_release_beside_it_puts_it_away()
    {
        // A large window leaves part of the line-up uncovered beside the list.
        app.Resize(2560, 1440);
        app.Career.Ports.Prompts.Show(new Prompt.SquadList(app.UsersClub, OutfieldSpare));
        app.Settle();
        app.Snap("squad-list-over-tactics");
        // Only markers the pointer can reach are taken, as the list covers some. Goalkeepers are
        // left out because an outfield player may not change places with a fit one.
        var beside = LineUp.Take(Team.NumStarters).Where(player => !PlayerData.IsGoalKeeper(player) && app.CanReach(app.Marker(player))).ToList();
        Assert.True(beside.Count >= 2, "The list covers the whole line-up.");
        // The places are noted before the drag, since afterwards the same IDs are found at each
        // other's place.
        var (first, second) = (Array.IndexOf(LineUp, beside[0]), Array.IndexOf(LineUp, beside[1]));
        app.DragPlayer(beside[0], beside[1]);
        Assert.Equal((beside[1], beside[0]), (LineUp[first], LineUp[second]));
        Assert.False(app.Frame.Modals.IsModalDisplayed);

        // The bars are no part of the screen: a press on them is one beside the dialog, and no more.
        var today = app.Career.CurrentDate;
        app.Career.Ports.Prompts.Show(new Prompt.SquadList(app.UsersClub, OutfieldSpare));
        app.Settle();
        app.Click("ContinueBtn");
        // The press on the bar closed the list but did not play on, so the date is unchanged.
        Assert.Equal((false, today), (app.Frame.Modals.IsModalDisplayed, app.Career.CurrentDate));

        // Any other dialog covers the screen.
        ModalController.ShowTextModal("Board", "The board has spoken.");
        app.Settle();
        Assert.DoesNotContain(LineUp, player => app.CanReach(app.Marker(player)));
    }

    [AvaloniaFact]
    public void A_player_held_when_the_tactics_screen_is_left_is_put_back_where_he_was()
    {
        var back = LineUp[RightBack];
        // `beforeRelease` runs while the button is still down, so the screen goes away under a
        // held player and the release then falls on another screen.
        app.Drag(app.Marker(back), app.Marker(OutfieldSpare), beforeRelease: () => app.Frame.ChangeScreen(CLUB_OVERVIEW_SCREEN));
        Assert.Equal(back, LineUp[RightBack]);

        app.Open(TACTICS_SCREEN);
        // Back on the screen, nothing may be left of the broken drag: no player held, and his
        // marker at full opacity.
        Assert.Null(Assert.Single(app.All<DragDropController>()).DraggedItem);
        Assert.Equal(1, app.Marker(back).Opacity);
    }

    [AvaloniaFact]
    public void Dragged_players_change_places_and_duties_follow_the_man_or_pass_to_his_replacement()
    {
        app.Snap("tactics");
        // All four IDs are noted now, because `LineUp`, `OutfieldSub` and `OutfieldSpare` give
        // other answers once players have moved.
        var (back, striker, sub, spare) = (LineUp[CentreBack], LineUp[Striker], OutfieldSub, OutfieldSpare);
        app.Click("Roles");
        app.Drag(app.Marker(back), app.Find("Captain"));
        app.Drag(app.Marker(striker), app.Find("Penalties"));

        app.DragPlayer(back, striker);
        Assert.Equal((striker, back), (LineUp[CentreBack], LineUp[Striker]));
        // Duties store a place. Two starters have changed places and each keeps his duty, so the
        // captain's place goes from 3 to 8 and the penalty taker's from 8 to 3.
        Assert.Equal((Striker, CentreBack), (Inst.captain.value, Inst.penaltytaker.value));
        Assert.NotNull(app.MarkerPart(back, "Armband"));
        Assert.Equal(Colors.Red, NameColour(back));
        app.Snap("tactics-roles");

        var bench = Array.IndexOf(LineUp, sub);
        app.DragPlayer(sub, striker);
        // The substitute comes on at place 3 and the striker takes his seat on the bench. The
        // penalties do not follow the striker off but pass to the man who replaced him.
        Assert.Equal((sub, striker, sub), (LineUp[CentreBack], LineUp[bench], Inst.penaltytakerid));
        Assert.Contains(app.Shown(sub).Name, app.Read("Penalties"));

        app.DragPlayer(back, spare);
        // The same with a man from outside the line-up: he takes place 8 and the captaincy, and
        // the former captain becomes a row in the list.
        Assert.Equal((spare, spare), (LineUp[Striker], Inst.captainid));
        Assert.IsType<TacticsRow>(app.Marker(back));

        // The striker now sits on the bench, so the man dropped on him takes that seat and not a
        // place in the team.
        app.DragPlayer(back, striker);
        Assert.Equal(back, LineUp[bench]);
        Assert.False(app.Frame.Modals.IsModalDisplayed);

        app.Resize(1920, 1080);
        app.Drag(app.Marker(LineUp[RightBack]), app.Marker(spare), beforeRelease: () => app.Snap("tactics-dragging-large"));
    }

    [AvaloniaFact]
    public void Only_the_best_seven_of_the_first_team_outside_the_line_up_stand_beside_the_bench()
    {
        // A full first team fills the line-up and seven rows; with two reserves on the bench, two more are left out.
        var reserves = Club.GetPlayers(app.Career.managedClub.ClubID).Where(id => !Player.GetFirstTeam(id) && !LineUp.Contains(id)).ToList();
        (LineUp[^1], LineUp[^2]) = (reserves[0], reserves[1]);
        // The screen is opened anew so that the board works out its list with the two reserves on
        // the bench.
        app.Click("MenuBtn");
        app.Click("MenuTactics");
        var others = ClubTeamSheet.Open().PlayersNotInLineup;
        // Guards the test itself: with no more players than rows, leaving some out could not be
        // seen.
        Assert.True(others.Count > TacticsBoard.SquadListLength, "Every one of them would have a row anyway.");

        Assert.Equal(others.Take(TacticsBoard.SquadListLength), app.Screen<TacticsScreen>().Board!.Others.Select(marker => marker.PlayerID));
        var seventh = others[TacticsBoard.SquadListLength - 1];
        app.DragPlayer(seventh, LineUp[Striker]);
        Assert.Equal(seventh, LineUp[Striker]);

        // The list is worked out again when one of it comes into the line-up, and otherwise only on the next visit.
        var listed = ClubTeamSheet.Open().PlayersNotInLineup.Take(TacticsBoard.SquadListLength).ToList();
        Assert.Equal(listed, Others());
        // Moving the first of the list to the reserves does not take him off it yet. A refresh
        // keeps the list as it was, and the new visit drops him.
        Assert.True(Player.SetReserveTeam(listed[0]));
        app.Frame.Refresh();
        Assert.Equal(listed, Others());
        app.Click("MenuBtn");
        app.Click("MenuTactics");
        Assert.DoesNotContain(listed[0], Others());

        // Reads the markers afresh at each call, so that each check sees the list as it stands at
        // that point.
        List<int> Others() => [.. app.Screen<TacticsScreen>().Board!.Others.Select(marker => marker.PlayerID)];
    }

    [AvaloniaFact]
    public void Drops_that_break_a_rule_change_nothing_until_the_keeper_is_injured()
    {
        // `ToArray` makes a copy. Without it the line-up would be compared with itself, and the
        // check below could not fail.
        var (before, keeper, sub) = (LineUp.ToArray(), LineUp[0], OutfieldSub);
        app.Click("Roles");
        var takers = (Inst.captainid, Inst.penaltytakerid, Inst.captain.value, Inst.penaltytaker.value);

        // Five drops that are refused, in this order: an outfield substitute for a fit goalkeeper,
        // one substitute on another, the goalkeeper as penalty taker, a substitute as captain, and
        // a man from outside the line-up as captain. None may change anything or show a message.
        app.DragPlayer(sub, keeper);
        app.DragPlayer(sub, LineUp.Last(id => id != sub));
        app.Drag(app.Marker(keeper), app.Find("Penalties"));
        app.Drag(app.Marker(sub), app.Find("Captain"));
        app.Drag(app.Marker(OutfieldSpare), app.Find("Captain"));
        Assert.Equal(before, LineUp);
        Assert.Equal(takers, (Inst.captainid, Inst.penaltytakerid, Inst.captain.value, Inst.penaltytaker.value));
        Assert.Empty(app.Toasts);

        Injure(keeper, days: 10.5);
        // One marker has more than one tip: over the badge it names the injury, and over the shirt
        // it is the player's own.
        app.PointAt(keeper, "Injured");
        Assert.Equal("Injured", ToolTip.GetTip(app.Marker(keeper)));
        app.PointAt(keeper, "PlayerShirt");
        Assert.Equal(app.Shown(keeper).Tip, ToolTip.GetTip(app.Marker(keeper)));
        // The very drop that was refused at first is accepted now that the goalkeeper is injured.
        app.DragPlayer(sub, keeper);
        Assert.Equal(sub, LineUp[0]);

        // The automatic pick puts a goalkeeper back in goal and leaves the injured one out of the
        // bench as well.
        app.Click("AutoPickButton");
        Assert.True(PlayerData.IsGoalKeeper(LineUp[0]));
        Assert.DoesNotContain(keeper, LineUp);
    }

    [AvaloniaFact]
    public void The_board_kept_from_the_last_visit_shows_the_line_up_and_instructions_as_they_now_stand()
    {
        var (striker, spare) = (LineUp[Striker], OutfieldSpare);
        var board = Assert.IsType<TacticsScreen>(app.Frame.ShownScreen).Board;
        app.Open(CLUB_OVERVIEW_SCREEN);
        // From here to the next visit the team is changed behind the board's back: another
        // striker, another formation, and a role other than the first.
        LineUp[Striker] = spare;
        var formation = FormationData.validFormationIds.First(id => id != Inst.formationid);
        Inst.formationid = formation;
        Inst.playerRoles[Striker].value = 2;

        app.Open(TACTICS_SCREEN);

        // It is the same board object, so what it shows next must have been brought up to date and
        // not built anew.
        Assert.Same(board, app.Screen<TacticsScreen>().Board);
        Assert.Equal(spare, app.Shown(spare).PlayerID);
        Assert.DoesNotContain(app.All<TacticsShirt>(), shirt => (shirt.DataContext as TacticsPlayer)?.PlayerID == striker);
        Assert.Contains(app.All<TacticsRow>(), row => (row.DataContext as TacticsPlayer)?.PlayerID == striker);
        Assert.Equal(FormationData.GetName(formation), board!.Formations.CurrentName);

        // A formation changed by other means is applied as a choice of it is, so every place is back in its first role.
        Assert.All(Inst.playerRoles, role => Assert.Equal(0, role.value));
        Inst.playerRoles[Striker].value = 2;
        // Opening the formations does not count as choosing one, so the role set just before has
        // to survive it.
        app.Click("FormationsButton");
        Assert.Equal(2, Inst.playerRoles[Striker].value);
    }

    [AvaloniaFact]
    public void A_held_shirt_shows_where_he_fits_and_is_put_back_when_the_screen_is_left()
    {
        var (before, striker) = (LineUp.ToArray(), LineUp[Striker]);

        // While the player is still held, the screen is left and opened again. The release then
        // falls on a newly drawn tactics screen and must not count as a drop there.
        app.Drag(app.Marker(striker), app.Marker(LineUp[CentreBack]), seconds: 0.1, beforeRelease: () =>
        {
            // Where he is at home the name keeps its colour; elsewhere it shows how badly he would fit.
            Assert.Equal((Colors.White, Colors.Red), (NameColour(striker), NameColour(LineUp[CentreBack])));
            app.Snap("tactics-dragging");
            app.Escape();
            app.Open(TACTICS_SCREEN);
        });

        Assert.Equal(before, LineUp);
        Assert.Equal(Colors.White, NameColour(LineUp[CentreBack]));
        Assert.False(app.Frame.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void A_fitness_bar_eases_to_a_new_fitness()
    {
        var striker = LineUp[Striker];
        // The bar is first brought to rest at 1, so that the easing starts from a known value.
        Player.GetStatus(striker)!.fitness = 100;
        app.Frame.Refresh();
        app.Pass(1, drawing: true);
        Assert.Equal(1, app.Marker(striker).FitnessFraction, 1e-9);

        Player.GetStatus(striker)!.fitness = 60;
        app.Frame.Refresh();
        app.Pass(0.25, drawing: true);
        // The way goes from 1 to 0.6. A value between 0.65 and 0.95 after a quarter of a second
        // shows that the bar has left the start but has not jumped to the end.
        Assert.InRange(app.Marker(striker).FitnessFraction, 0.65, 0.95);
        app.Pass(1, drawing: true);
        Assert.Equal(0.6, app.Marker(striker).FitnessFraction, 1e-9);
        Assert.Contains("60%", app.Marker(striker).Texts);
    }

    [AvaloniaFact]
    public void The_rating_lifted_for_the_match_sparkles_on_its_shirt_each_time_the_sheet_is_opened()
    {
        var striker = LineUp[Striker];
        // `selectedPlayer` is an index into the boost's options, so the player and his new rating
        // are both put at position 0.
        var boost = new MatchdayBoost { selectedPlayer = 0, success = true };
        (boost.playerOptions[0], boost.playerNewRating[0]) = (striker, 99);
        app.Career.matchdayBoost = boost;
        var effects = app.Rewards(onScreen: true);

        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Click("MenuBtn");
        // The click does not wait for the screen to settle, and only 0.2 seconds are drawn after
        // it, so that the sparkles are caught while they are in the air.
        app.Click("MenuTactics", settle: false);
        app.Pass(0.2, drawing: true);

        var marker = app.Marker(striker);
        // The shirt's centre is translated to the coordinates of the effects' view, because the
        // particles are given in those.
        var centre = marker.TranslatePoint(new Point(marker.Bounds.Width / 2, marker.Bounds.Height / 2), effects)!.Value;
        Assert.Contains("99", marker.Texts);
        // `Assert.All` passes on an empty list, so there have to be particles for the next check
        // to mean anything.
        Assert.NotEmpty(effects.Particles);
        Assert.All(effects.Particles, particle => Assert.True(Point.Distance(particle, centre) < marker.Bounds.Width));
        app.Settle();

        // Under the tips of the screen, which come up over the sheet on a first visit, the sparkles stay below them with the shirt.
        app.Frame.Modals.DisplayModal(new TutorialDialog(["Tactics", "A tip"], isFirstVisit: false, app.Frame.Loop, openHandbook: null));
        app.Frame.Refresh();
        app.Pass(0.2, drawing: true);
        Assert.NotEmpty(effects.Particles);
        Assert.Empty(app.Rewards().Particles);
        List<Visual> layers = [.. app.Window.GetVisualDescendants().Where(part => part is RewardEffectsView or ModalControllerView)];
        // Siblings are drawn in order, later ones on top. So the effects of the screen lie under
        // the dialogs, and the other effects view, which stays empty here, lies over them.
        Assert.Equal([effects, app.All<ModalControllerView>()[0], app.Rewards()], layers);
        app.Snap("boost-sparkles-under-tips");
    }

    [AvaloniaFact]
    public void A_long_name_stands_whole_in_the_lists_beside_the_pitch()
    {
        var (sub, spare) = (OutfieldSub, OutfieldSpare);
        // Both men get the long surname before the screen is drawn, one on the bench and one in
        // the list, as the two lists are laid out separately.
        PlayerData.Of(sub).Surname = PlayerData.Of(spare).Surname = "Radovanović";
        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Open(TACTICS_SCREEN);

        foreach (var id in (int[])[sub, spare])
        {
            var name = app.MarkerPart(id, "PlayerNameBox");
            Assert.NotNull(name);
            // The name is laid out once more with the same font and size and no limit on its
            // width. That gives the room it needs, and a narrower box would cut it off.
            var whole = new TextLayout(name.Text, new Typeface(TypeScale.Family), TypeScale.Content, Brushes.White);
            Assert.Equal(Player.GetShortName(id), name.Text);
            Assert.True(name.Bounds.Width >= whole.Width, $"{name.Text} has {name.Bounds.Width} of the {whole.Width} it needs.");
        }
    }

    /// <summary>
    /// The press starts and ends on the same shirt, so only its length counts: 0.2 seconds still
    /// open the card, 0.21 no longer do.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.2, true)]
    [InlineData(0.21, false)]
    public void Only_a_short_press_opens_the_card(double seconds, bool opens)
    {
        var shirt = app.Marker(LineUp[Striker]);
        app.Drag(shirt, shirt, seconds);
        Assert.Equal(opens, app.Frame.Modals.Top is PlayerCardDialog);
    }

    [AvaloniaFact]
    public void Instructions_are_stored_at_once_and_width_and_mentality_move_the_shirts()
    {
        (Inst.tempoid.value, Inst.pressingid.value, Inst.attforwards.value, Inst.creativity.value) = (5, 0, 3, 1);
        // The values set before are drawn here, and the check below that the tempo is still 5
        // shows that drawing does not write to them.
        app.Open(TACTICS_SCREEN);
        Assert.Contains("Fast", app.Read("Tempo"));
        Assert.Equal(5, Inst.tempoid.value);

        app.SlideToEnd("Width", highest: false);
        app.SlideToEnd("Mentality", highest: false);
        // Both distances are measured from the goalkeeper's marker, so the board's own position
        // drops out. They are noted at the lowest settings and compared at the highest.
        var (narrow, deep) = (FromKeeper(RightBack).X, FromKeeper(Striker).Y);
        app.SlideToEnd("Width", highest: true);
        app.SlideToEnd("Mentality", highest: true);
        Assert.Equal((5, 5), (Inst.width.value, Inst.mentality.value));
        // Y grows downwards, so a smaller value means that the striker has moved up the screen.
        Assert.True(narrow > 0 && FromKeeper(Striker).Y < deep);
        // At the lowest width the right back stands at 0.6 of his widest distance from the
        // goalkeeper, for example 60 against 100, within 0.01 of the ratio.
        Assert.Equal(0.6, narrow / FromKeeper(RightBack).X, 0.01);

        app.ClickIn("Creativity", "leftButton");
        app.Click("Attack");
        app.ClickIn("Forwards", "rightButton");
        Assert.Contains("Mixed", app.Read("Forwards"));
        app.Snap("tactics-attack");
        app.Click("Defence");
        app.ClickIn("Pressing", "rightButton");
        // Traced from the values set at the start: creativity goes left from 1 to 3, the forwards
        // go right from 3 to 1, and pressing goes right from 0 to 2. Other starting values would
        // need other results here.
        Assert.Equal((3, 1, 2), (Inst.creativity.value, Inst.attforwards.value, Inst.pressingid.value));
    }

    [AvaloniaFact]
    public void The_arrows_step_a_duty_round_the_starters_and_only_the_captain_may_be_in_goal()
    {
        app.Click("Roles");
        // Place 10 is the last starter, so one step to the right has to go round to the beginning.
        // The captaincy lands on the goalkeeper at place 0, while the corners pass over him to
        // place 1.
        foreach (var duty in (string[])["Captain", "Corners · Left"])
        {
            app.Drag(app.Marker(LineUp[10]), app.Find(duty));
            app.ClickIn(duty, "RightBtn");
        }

        Assert.Equal((LineUp[0], LineUp[1]), (Inst.captainid, Inst.cornertakerleftid));
        // One step back from place 0 goes round the other way, to place 10.
        app.ClickIn("Captain", "LeftBtn");
        Assert.Equal(10, Inst.captain.value);
    }

    [AvaloniaFact]
    public void A_new_formation_resets_the_roles_and_keeps_the_takers()
    {
        Inst.playerRoles[Striker].value = 2;
        var captain = Inst.captainid;
        app.Click("FormationsButton");
        // The box clicked is the formation already in use. Choosing it again is no change, so the
        // role set above stays at 2.
        app.Click(app.All<Button>().Single(button => button.DataContext is FormationBox { IsCurrent: true }));
        Assert.Equal(2, Inst.playerRoles[Striker].value);

        app.Click("5-3-2 B");
        // A different formation puts the roles back to 0, while the captain is still the same man
        // by his ID.
        Assert.Equal((17, captain, "5-3-2 B"), (Inst.formationid, Inst.captainid, app.Read("FormationsButton")));
        Assert.All(Inst.playerRoles, role => Assert.Equal(0, role.value));
        app.Snap("tactics-formations");

        app.Click("AllFormations");
        app.Click("3-1-3-3");
        app.Snap("tactics-formations-dialog");
        Assert.Equal(27, Inst.formationid);
        Assert.Equal(27, Assert.Single(app.Dialog<FormationsDialog>().Picker.Boxes, box => box.IsCurrent).FormationID);
    }

    [AvaloniaFact]
    public void The_card_shows_an_injury_and_a_ban_and_steps_a_starter_round_his_roles()
    {
        app.PlayDays(60);
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        var striker = LineUp[Striker];
        // A role of -1 stands for none, which the card shows as "None". One step left from there
        // gives the deep-lying forward, and two steps right from him end on role 1.
        Inst.playerRoles[Striker].value = -1;
        app.Career.g_association[Player.GetAssociationID(striker)].MatchBan[striker] = 3;
        Injure(striker, days: 10.5);

        // The badges stand side by side, two pixels apart, and end a shirt's column from the marker's edge.
        var (injured, banned) = (app.MarkerPart(striker, "Injured")!.Bounds, app.MarkerPart(striker, "Suspended")!.Bounds);
        Assert.Equal((injured.Right + 2, app.Marker(striker).Bounds.Width - 20), (banned.X, banned.Right));

        app.Click(app.Marker(striker));
        // The injury has 10.5 days to run, which is one and a half weeks and is rounded up to two.
        Assert.EndsWith("2 weeks", app.Read("InjuryPanel"));
        Assert.EndsWith("3 games", app.Read("SuspensionsPanel"));
        Assert.Equal([BoostKind.Fitness, BoostKind.Morale, BoostKind.Injury, BoostKind.Suspension], BoostsOnCard());
        Assert.Equal(["25", "25", "50", ""], app.Dialog<PlayerCardDialog>().Boosts.Select(boost => boost.Figure));
        // Each boost has its reward video beside it.
        Assert.Equal(
            [RewardVideoType.FitnessBoost, RewardVideoType.MoraleBoost, RewardVideoType.HealBoost, RewardVideoType.SuspensionBoost],
            app.Dialog<PlayerCardDialog>().Boosts.Select(boost => boost.Video));
        // With one heal boost held, the button leads to a question that is not short. The case of
        // none held follows with the suspension boost.
        Game.instance.Ports.Account.Boosts.HealBoosts = 1;
        app.Click("Heal boost");
        Assert.Equal(BoostKind.Injury, app.Dialog<BoostConfirmDialog>().Kind);
        // A click beside the boost's question puts it away, back to the card.
        app.ClickAt(new(4, 4));
        // The result is not used. The call checks that the card is the dialog on show again.
        app.Dialog<PlayerCardDialog>();
        // With none of a boost held, the card still asks how many, and the question cannot be confirmed.
        Game.instance.Ports.Account.Boosts.SuspensionBoosts = 0;
        app.Click("Suspension boost");
        Assert.Equal((BoostKind.Suspension, true), (app.Dialog<BoostConfirmDialog>().Kind, app.Dialog<BoostConfirmDialog>().IsShort));
        Assert.False(app.Find<Button>("ConfirmBtn").IsEffectivelyEnabled);
        app.Escape();
        app.Dialog<PlayerCardDialog>();
        Assert.Equal("None", app.Read("Role"));
        app.ClickIn("Role", "LeftBtn");
        Assert.Equal(Tactics.PlayerRoles.DEEP_LYING_FORWARD, app.Shown(striker).Role);
        app.Snap("tactics-card");
        app.ClickIn("Role", "RightBtn");
        app.ClickIn("Role", "RightBtn");
        Assert.Equal(1, Inst.playerRoles[Striker].value);

        app.Career.g_association[Player.GetAssociationID(striker)].MatchBan.Remove(striker);
        // The card is still open while the ban is lifted, so the refresh alone has to take the
        // panel away.
        app.Frame.Refresh();
        Assert.False(app.Shows("SuspensionsPanel"));
        app.Escape();
        app.Snap("tactics-mid-season");
        app.Click("ResetPlayerInstructionsButton");
        Assert.Equal(Tactics.PlayerRoles.GENERAL_FORWARD, app.Shown(striker).Role);

        // The substitute is tired but neither injured nor banned. His card therefore offers only
        // the fitness and morale boosts, and shows a preferred role instead of the role he plays.
        Player.GetStatus(OutfieldSub)!.fitness = 50;
        app.Click(app.Marker(OutfieldSub));
        Assert.Equal((false, false, true), (app.Shows("Role"), app.Shows("InjuryPanel"), app.Shows("PreferredRole")));
        Assert.Equal([BoostKind.Fitness, BoostKind.Morale], BoostsOnCard());
        // A fitness boost that has worked closes the card it was asked from.
        app.Click("Fitness boost");
        app.Click("ConfirmBtn");
        app.Pass(1);
        // The boost adds 10 to the fitness of 50, and both the question and the card beneath it
        // are gone.
        Assert.Equal((60, false), (Player.GetFitness(OutfieldSub), app.Frame.Modals.IsModalDisplayed));
        // Shorter lay-offs are given in days, rounded up: 3.2 becomes 4, and a whole 10 stays 10.
        Assert.Equal(["10 days", "4 days"], new[] { 10, 3.2 }.Select(PlayerCardDialog.LayOff));
    }

    [AvaloniaFact]
    public void A_visit_repairs_a_line_up_with_a_gap_or_a_stranger_and_every_role_has_its_arrow()
    {
        // Three faults at once: a place with no player, a bench seat held by a player of another
        // club, and a formation number that is not accepted and comes back as 0.
        LineUp[Striker] = 0;
        LineUp[12] = app.Career.g_PlayerData.Keys.First(id => Player.GetClubID(id) != app.UsersClub);
        Inst.formationid = 28;
        app.Open(TACTICS_SCREEN);

        Assert.All(LineUp, id => Assert.Equal(app.UsersClub, Player.GetClubID(id)));
        Assert.Equal((0, 11), (Inst.formationid, app.All<TacticsShirt>().Count));
        Assert.Equal(15, Enum.GetValues<Tactics.PlayerRoles>().Count(role => RoleArrow.ShapeOf(role) is not null));
    }

    /// <summary>
    /// The injury begins a day before the current date, so the player is already out, and `days` is
    /// what is left from now on. The kind of injury is simply the first in the data. The refresh
    /// and the settling afterwards let the markers show it.
    /// </summary>
    void Injure(int playerID, double days)
    {
        var now = app.Career.CurrentDate;
        app.Career.g_injuredPlayers.AddPlayerInjury(playerID, now.AddDays(-1), now.AddDays(days), InjuriesData.g_newInjuries.Keys.First());
        app.Frame.Refresh();
        app.Settle();
    }

    List<BoostKind> BoostsOnCard() => [.. app.Dialog<PlayerCardDialog>().Boosts.Select(boost => boost.Kind)];

    /// <summary>
    /// If the markers could not be related to each other this gives (0, 0), and the check that the
    /// narrow distance is above zero would fail.
    /// </summary>
    Point FromKeeper(int place) => app.Marker(LineUp[place]).TranslatePoint(default, app.Marker(LineUp[0])) ?? default;

    /// <summary>
    /// Null when the name is not drawn in a single plain colour, which equals none of the colours
    /// the tests expect.
    /// </summary>
    Color? NameColour(int playerID) => (app.Marker(playerID).NameColour as ISolidColorBrush)?.Color;
}

/// <summary>
/// The choosing and spending of boosts on the tactics board. The setup is that of the tests above
/// except that the formation is left as the career has it, since no named places are used here.
/// </summary>
public sealed class TacticsBoostTests : IDisposable
{
    readonly AppDriver app = AppDriver.InCareer();

    public TacticsBoostTests()
    {
        AppDriver.PickFitSide();
        app.Click("MenuBtn");
        app.Click("MenuTactics");
    }

    TacticsBoard Board => app.Screen<TacticsScreen>().Board!;

    public void Dispose() => app.Dispose();

    [AvaloniaFact]
    public void A_chosen_boost_marks_the_players_it_would_help_and_a_tap_spends_one_on_them_alone()
    {
        var lineUp = app.Career.managedClub.currentTactics.lineUp;
        // Only the first of the two has fitness to gain, so a fitness boost must mark him and
        // leave the other alone.
        var (tired, fresh) = (lineUp[2], lineUp[3]);
        (Player.GetStatus(tired)!.fitness, Player.GetStatus(fresh)!.fitness) = (80, 100);
        app.Frame.Refresh();
        app.Settle();
        var owned = Shop.Owned(BoostKind.Fitness);
        // At least one boost has to be held, because with none the button opens the shop instead
        // of choosing a boost.
        Assert.True(owned > 0);

        app.Click("FitnessBoost");
        Assert.Equal(TacticsScreen.boosts.fitness, Board.currentSelectedBoostToApply);
        Assert.True(app.Shown(tired).IsBoostHighlighted);
        Assert.False(app.Shown(fresh).IsBoostHighlighted);
        app.SnapInBothSizes("tactics-boosts");

        // Choosing a second boost replaces the first, and choosing it once more leaves none
        // chosen.
        app.Click("MoraleBoost");
        Assert.Equal(TacticsScreen.boosts.morale, Board.currentSelectedBoostToApply);
        // Gives the fill as a number in the order alpha, red, green, blue, so 0xFF at the front
        // means fully opaque.
        uint Fill(string button) => ((ISolidColorBrush)((Button)app.Find(button)).Background!).Color.ToUInt32();
        Assert.Equal((0xFF00EE08u, 0xFF085464u), (Fill("MoraleBoost"), Fill("FitnessBoost")));
        app.Click("MoraleBoost");
        Assert.Equal(TacticsScreen.boosts.none, Board.currentSelectedBoostToApply);
        Assert.DoesNotContain(Board.Starters, marker => marker.IsBoostHighlighted);

        // A change on the board keeps the boost chosen; only a draw of the screen puts it back.
        app.Click("FitnessBoost");
        // The two men change places, and the mark must go with the tired man, not stay at his old
        // place.
        app.DragPlayer(tired, fresh);
        Assert.Equal(TacticsScreen.boosts.fitness, Board.currentSelectedBoostToApply);
        Assert.True(app.Shown(tired).IsBoostHighlighted);
        app.Frame.Refresh();
        app.Settle();
        Assert.Equal(TacticsScreen.boosts.none, Board.currentSelectedBoostToApply);

        app.Click("FitnessBoost");
        // While a boost is chosen, a tap on a man it cannot help does nothing: no card opens and
        // no boost is spent.
        app.Click(app.Marker(fresh));
        Assert.False(app.Frame.Modals.IsModalDisplayed);
        Assert.Equal(owned, Shop.Owned(BoostKind.Fitness));
        var effects = app.Rewards(onScreen: true);
        app.Click(app.Marker(tired), settle: false);
        // Waits in real time until the boost is spent, giving up after 30 seconds, while each turn
        // also moves the app on by 0.05 seconds. The loop ends as soon as the number held changes,
        // so the sparkles can be looked at before `Settle` lets them run out.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); Shop.Owned(BoostKind.Fitness) == owned; Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The boost never came through.");
            app.Pass(0.05);
        }

        var marker = app.Marker(tired);
        var centre = marker.TranslatePoint(new Avalonia.Point(marker.Bounds.Width / 2, marker.Bounds.Height / 2), effects)!.Value;
        Assert.All(effects.Particles, particle => Assert.True(Avalonia.Point.Distance(particle, centre) < marker.Bounds.Width));
        Assert.NotEmpty(effects.Particles);
        app.Settle();
        // The fitness goes from 80 to 90 for exactly one boost, and after that none is chosen any
        // more.
        Assert.Equal((90, owned - 1), (Player.GetStatus(tired)!.fitness, Shop.Owned(BoostKind.Fitness)));
        Assert.Equal(TacticsScreen.boosts.none, Board.currentSelectedBoostToApply);
    }

    [AvaloniaFact]
    public void A_boost_that_the_user_has_none_of_opens_its_page_of_the_shop()
    {
        app.Career.Ports.Account.Boosts.SuspensionBoosts = 0;
        // The screen is drawn again after the count was set to zero, so that the click meets
        // buttons which know of it.
        app.Frame.Refresh();
        app.Settle();
        app.Click("SuspensionBoost");
        var shop = app.Screen<ShopScreen>();
        Assert.Equal(BoostKind.Suspension, shop.BoostKind);
    }
}
