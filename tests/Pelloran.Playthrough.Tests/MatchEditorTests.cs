/*
 * Drives the developer's match editor, the debug options and the soak test on a league match, by
 * clicks where a control is under test and by direct calls where exact input is needed. The test
 * framework makes a new instance for each test, so each starts from a fresh career and disposes of
 * its AppDriver at the end. All tests but the soak test begin with OpenEditorInPlay, which leaves
 * the editor open on a paused match. Much of the state is brought up to date by frames, so a
 * change is often followed by a short Watch or an Update before its effect is read.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.VisualTree;
using Pelloran.DevTools;
using Pelloran.Engine;
using Pelloran.Viewer;

namespace Pelloran.Playthrough.Tests;

public sealed class MatchEditorTests : IDisposable
{
    readonly AppDriver app = AppDriver.InCareer(rank: 10, developerMode: true);

    /// <summary>
    /// Looked up on each use, because app.Match becomes another controller when a soak test goes on
    /// to its next match. Session and Editor follow it.
    /// </summary>
    SeController Match => app.Match;

    MatchSession Session => Match.Session;

    MatchEditor Editor => Assert.IsType<MatchEditor>(Match.matchEditScreen);

    public void Dispose() => app.Dispose();

    [AvaloniaFact]
    public void A_developer_pauses_scrubs_back_reads_why_a_player_passed_opens_every_panel_and_returns_to_live_play()
    {
        OpenEditorInPlay();
        // This is the live moment, the time to which JumpLive returns however far the replay has
        // been scrubbed back.
        var live = Session.debugReplayBaseTime;
        Assert.True(Session.IsPaused);
        Assert.Equal((true, false), (app.Shows("EditModePanel"), app.Shows("MatchOverlay")));
        Assert.Equal((true, false, false), (Editor.CanRegenerate, Editor.CanRevert, Editor.CanGoToLastRegen));
        app.Snap("match-editor");

        app.Click("PlayPause");
        app.Watch(40);
        Assert.True(Session.Time > live + 30, "With the match playing on, the editor follows the live moment.");
        app.Click("PlayPause");
        // The live moment moved on while the match played, so it is read again once the match is
        // paused.
        live = Session.debugReplayBaseTime;
        var (passer, decision) = ScrubBackToAPass();
        Assert.True(Session.Time < live && Session.IsReplayPaused);
        ClickOnPitch(Match.Pitch2D.PlaceOf(passer) ?? throw new InvalidOperationException("The passer is off the pitch."));
        Assert.Equal(passer, Editor.SelectedPlayer);
        // A keeper is listed with 15 attributes and an outfield player with 26; the pass that was
        // found may be by either.
        Assert.Equal(passer.teamPos == cTeam.KeeperSlot ? 15 : 26, Editor.attributeDrawer.Rows.Count);
        Assert.NotEmpty(Editor.decisionObjects);

        // Picks the marker of the very decision found by the scrub, since the player may have
        // others on show. Selecting it also moves the editor to the time of that decision.
        var marker = Editor.decisionObjects.First(target => target.decisionData == decision);
        ClickOnPitch(marker.Position);
        Assert.Equal(marker, Editor.selectedEvent);
        Assert.Equal(decision.decisionTime, Editor.newDebugTime);
        var chosen = decision.decisionScores[decision.bestDecisionIndex];
        var receiver = Assert.IsType<cPlayer>(chosen.options.footTurn?.receiver);
        Assert.Equal(decision.decisionScores.Count, Editor.decisionDrawer.Rows.Count);
        Assert.Contains($"{receiver.playerSetup.foreName} {receiver.playerSetup.surName}", app.Texts);
        Assert.Contains($"{chosen.options.subPlan}", app.Texts);
        app.Snap("match-editor-pass");

        // The walk is lazy, so each drawer's IsOpen is read when its turn comes, after the clicks
        // on the drawers before it.
        foreach (var drawer in AllDrawers(Editor.Properties).Where(drawer => drawer.Interactable && !drawer.IsOpen))
            app.Click($"Drawer{drawer.title}");
        Assert.All(AllDrawers(Editor.Properties).Where(drawer => drawer.Interactable), drawer => Assert.True(drawer.ShowsContents, drawer.title));
        Assert.NotEmpty(Editor.stateInfoDrawer.Rows);
        Assert.Single(Editor.formationDataDrawer.Rows);
        Assert.Equal(4, Editor.teamTacticsDrawer.Rows.Count);
        app.Snap("match-editor-panels");

        app.Click("JumpLive");
        app.Watch(0.1);
        // The match stayed paused during the scrub, so the jump lands exactly on the moment noted
        // before it.
        Assert.Equal((live, false, false), (Session.Time, Session.IsReplayPaused, Editor.CanJumpLive));

        app.Click("CloseButton");
        // Closed at the live moment, the editor releases the match and leaves the pace at 1.
        // Closing while scrubbed back behaves differently and has its own test.
        Assert.Equal((false, false, 1f), (Match.inEditMode, Session.IsPaused, Session.debugGameSpeed));
        Assert.NotEmpty(Session.Match.debugStateHistory);
        app.Watch(1);
        Assert.True(Session.Time > live);
    }

    [AvaloniaFact]
    public void Closing_while_scrubbed_holds_the_replayed_moment_at_the_pace_the_editor_set_until_the_editor_returns_to_live_and_keeps_every_value_in_range()
    {
        OpenEditorInPlay();
        var live = Session.debugReplayBaseTime;

        string[] speeds = [.. Enumerable.Range(0, 6).Select(_ =>
        {
            app.Click("PlaySpeed");
            return Editor.speedText;
        })];
        Assert.Equal(["2x", "8x", "30x", "0.25x", "0.5x", "1x"], speeds);
        // Six clicks went once round the speeds to 1x, and the seventh gives 2x. It stays set,
        // because this is the pace expected after the editor is closed and when it is opened
        // again.
        app.Click("PlaySpeed");
        Assert.Equal(2, Session.debugGameSpeed);

        var player = Session.Match.teams[Session.UserSide].teamPos[4];
        Editor.SelectPlayer(player);
        var (atCentre, substitute) = (player.team.teamPos[7], player.team.playerCache.Values.First(member => member.teamPos > cTeam.SlotCount));
        // The default v3d is a real place, the origin, and not a sign for a missing position: this
        // player still gets a line to it, while the substitute, who holds no slot, gets none.
        atCentre.lastFormationFromBallPos = default;
        Editor.DrawFormationPositions(player);
        Assert.Equal(default(v3d), Match.Markers[atCentre].FormationLine?.To);
        Assert.Null(Match.Markers[substitute].FormationLine);
        player.formationNoise = new(1.5f, -2);
        Editor.DrawFormationZone(player);
        var noiseMark = Match.Pitch2D.Debug.Points[^1];
        // The mark shows the zone's centre moved by the noise, both flat on the ground. With a
        // centre of (10, 4) and noise of (1.5, -2) it would lie at (11.5, 2).
        var zoneCentre = player.formationPosBaseShape with { vz = 0 };
        Assert.Equal((zoneCentre, zoneCentre + new v3d(1.5f, -2, 0), 0.15f, false),
            (Match.Markers[player].FormationZone?.Centre, noiseMark.Point, noiseMark.Scale, noiseMark.Transparent));
        // The mark is there after 4.8 seconds and gone after 5.2, so it lasts about five.
        app.Watch(4.8);
        Assert.Contains(noiseMark, Match.Pitch2D.Debug.Points);
        app.Watch(0.4);
        Assert.DoesNotContain(noiseMark, Match.Pitch2D.Debug.Points);
        var fitness = player.playerSetup.fitness.value;
        (string Typed, float Stored)[] entries = [("75", 75), ("-4", 0), ("250", 100), ("ten", 100)];
        // The order of the entries matters. Numbers are held between 0 and 100, so "-4" gives 0
        // and "250" gives 100, and "ten", which is no number, is expected to leave the 100 of the
        // entry before it.
        foreach (var (typed, stored) in entries)
        {
            Editor.AttributeModified(player, AttributeType.FITNESS, typed);
            Assert.Equal(stored, player.playerSetup.fitness.value);
        }

        // Skills are typed as percentages but stored as shares from 0 to 1, so "75" becomes 0.75,
        // while fitness above is stored as typed. The value before the edits is kept for the check
        // after the revert.
        var passing = player.attributes.passing;
        (string Typed, float Skill)[] shares = [("75", 0.75f), ("-3", 0), ("250", 1), ("ten", 1)];
        foreach (var (typed, skill) in shares)
        {
            Editor.AttributeModified(player, AttributeType.PASSING, typed);
            Assert.Equal(skill, player.attributes.passing, 4);
        }

        Assert.Equal("100", AttributeRow(AttributeType.PASSING).Field);
        app.Watch(0.05);
        Assert.True(Editor.CanRevert);

        // Fourteen steps are more than the range holds: the captain's value stops at 10 to the
        // right and at 0 to the left and doesn't wrap. The row is fetched again for each step, so
        // the loop doesn't depend on one row outliving a change.
        foreach (var _ in Enumerable.Range(0, 14))
            ((CyclerRow)RoleGroup().Rows[0]).RightCommand.Execute(null);
        Assert.Equal(10, Session.Match.getTeamTactics(player.team.homeAway, ignorePending: true).inst.captain.value);
        foreach (var _ in Enumerable.Range(0, 14))
            ((CyclerRow)RoleGroup().Rows[0]).LeftCommand.Execute(null);
        Assert.Equal(0, Session.Match.getTeamTactics(player.team.homeAway, ignorePending: true).inst.captain.value);

        // The newest state is kept by reference. Regenerating must put another object in its
        // place, and reverting must bring back this very one, not a copy.
        var (newest, cutOff) = (Session.Match.stateHistory[^1], Session.Match.time);
        Editor.RegenTimeLine();
        Editor.Update(0);
        Assert.Equal((cutOff, true, true), (Editor.lastRegenTime, Editor.CanGoToLastRegen, Editor.ShowsRegenLine));
        Assert.NotSame(newest, Session.Match.stateHistory[^1]);

        Editor.RevertTimeLine();
        // A lastRegenTime of -1 means that no regeneration is in force. The revert also undoes the
        // edits, so the fields below show the rounded values from before them.
        Assert.Equal((false, false, -1f), (player.playerSetup.fitness.modded, player.playerSetup.passing.modded, Editor.lastRegenTime));
        Assert.Same(newest, Session.Match.stateHistory[^1]);
        Assert.Equal($"{MathF.Round(fitness)}", AttributeRow(AttributeType.FITNESS).Field);
        Assert.Equal($"{MathF.Round(passing * 100)}", AttributeRow(AttributeType.PASSING).Field);

        // Goes back to the oldest recorded state. The updates pass no time, so the match doesn't
        // play on, and the limit of 400 ends the loop even if the time stops moving.
        for (var step = 0; step < 400 && Editor.newDebugTime > Editor.oldestStateStartTime; step++)
        {
            Editor.SkipBack();
            Match.Update(0);
            Match.Update(0);
        }

        // There is no state before this one, so a further skip must leave the time where it is.
        var oldest = Editor.newDebugTime;
        Editor.SkipBack();
        Match.Update(0);
        Assert.Equal(oldest, Editor.newDebugTime);
        Assert.True(oldest > 0, "A skip back with no state before went to the kick-off.");
        app.Watch(0.1);
        Assert.True(Session.IsReplayPaused && Session.Time < live, $"{Session.IsReplayPaused} {Session.Time} {live}");
        // Closing releases the match's own pause but not the replay's, so after a second of frames
        // the time is still the oldest moment.
        app.Click("CloseButton", settle: false);
        app.Watch(1);
        Assert.Equal((oldest, true, false, 2f), (Session.Time, Session.IsReplayPaused, Session.IsPaused, Session.debugGameSpeed));
        Assert.Equal(Session.Match.view.SpeedLevel, app.Host.Settings.GetInt(PREFS_MATCH_SPEED));

        // Opened again, the editor is where it was left, and its jump to live lets the match play on.
        app.Click("DeveloperToolsBtn");
        app.Click("OpenMatchEditor");
        app.Watch(0.1);
        Assert.Equal((oldest, "2x", true), (Editor.newDebugTime, Editor.speedText, Editor.CanJumpLive));
        app.Click("JumpLive");
        app.Watch(0.1);
        Assert.Equal((live, false), (Session.Time, Session.IsReplayPaused));

        // Finds the row anew on each call, so that the field is read as it stands after the latest
        // edit or revert.
        AttributeRow AttributeRow(AttributeType type) => Editor.attributeDrawer.Rows.OfType<AttributeRow>().Single(row => row.Type == type);

        PropertyDrawer RoleGroup() => Editor.teamTacticsDrawer.Rows.OfType<PropertyDrawer>().Single(group => group.title == "Role");
    }

    [AvaloniaFact]
    public void A_candidate_s_score_reads_as_its_parts_and_the_distance_band_stays_within_each_candidate_s_tables()
    {
        OpenEditorInPlay();
        var (kicker, first, second) = (Player(2), Player(9), Player(10));
        Editor.SelectPlayer(kicker);
        // The decision is built by hand so that its figures are known: the first candidate has
        // four score values and three distance bands, the second a single band and no score
        // values.
        var pass = new cExtraDecisionData(kicker, ExtraDecisionType.PASS) { self = null };
        var wide = new cPlayerSpecificDecisionData(first) { position = new(10, 5, 0), scoreArrays = [Band("near"), Band("mid"), Band("far")] };
        wide.scoreValues.AddRange([("Open", 2), ("{f}Pressure", 1.5f), ("Angle", 1), ("Offside", 0)]);
        var narrow = new cPlayerSpecificDecisionData(second) { position = new(5, -5, 0), scoreArrays = [Band("only")] };
        pass.players.AddRange([wide, narrow]);
        pass.attributesInvolved.AddRange([AttributeType.PASSING, AttributeType.LONG_PASSING]);
        var decision = new cDecisionData(Session.Match.time);
        decision.decisionScores.Add(new(4, new ActionInfo(subPlan.PASS) { passPos = new(10, 5, 0) }, pass));
        Editor.DrawDecisions([new(decision, kicker.getPosition(0), [null])]);
        Editor.SelectEvent(Editor.decisionObjects.Single(), leftShift: true);

        var score = Assert.IsType<DecisionBox>(Assert.IsType<DecisionBox>(Editor.decisionDrawer.Rows.Single()).Rows[0]);
        var candidates = score.Rows.OfType<DecisionBox>().ToList();
        // Another row comes first, so indexes 1 to 4 are Open, Pressure, Angle and Offside.
        // Pressure is shown without its {f} prefix and as a factor, and Offside, with a value of
        // 0, is dimmed to 0.3.
        Assert.Equal(("4.00", "Pressure:", "x1.5"), (candidates[0].Value, Row(candidates[0], 2).Label, Row(candidates[0], 2).Text));
        Assert.Equal((1.0, 0.3), (Row(candidates[0], 1).Opacity, Row(candidates[0], 4).Opacity));
        Assert.All(Editor.attributeDrawer.Rows.OfType<AttributeRow>(), row =>
            Assert.Equal(row.Type is AttributeType.PASSING or AttributeType.LONG_PASSING ? 1 : 0.5, row.Opacity));

        var bands = candidates[0].Rows.OfType<ScoreArrayRow>().Single();
        // The bands wrap round: one step left of "near" at index 0 is "far" at index 2, and the
        // step right further down leads from 2 back to 0.
        bands.LeftCommand.Execute(null);
        Assert.Equal(("far", 2), (bands.Name, Editor.selectedEvent!.distanceBandIndex));
        // The chosen index is still 2 here, but this candidate has one table only, so the index
        // must be brought within its length, which gives "only".
        Editor.HoverDecision(candidates[1]);
        Assert.Equal("only : 1", Editor.selectedEvent.distanceBands[0].Tooltip);
        // Two clicks bring the toggle back to where it began, and the editor's mode and the button
        // must agree that it is on.
        app.Click("Tooltips");
        app.Click("Tooltips");
        Assert.Equal((true, true), (Editor.IsTooltipMode, app.Find<ToggleButton>("Tooltips").IsChecked));
        Editor.PointAt(Editor.selectedEvent.Position + new v3d(2, 0, 0), clicked: false);
        Assert.Equal("only : 1", Editor.TooltipText);
        bands.RightCommand.Execute(null);
        Assert.Equal(("near", 0), (bands.Name, Editor.selectedEvent.distanceBandIndex));

        // This ends the dimming checked above: attributes that the pass doesn't involve go back
        // from 0.5 to 1.
        Editor.SetDecisionSelected(0);
        Assert.All(Editor.attributeDrawer.Rows.OfType<AttributeRow>(), row => Assert.Equal(1, row.Opacity));

        cPlayer Player(int number) => Session.Match.teams[Session.UserSide].players[number];
        static cScoreArrayData Band(string name) => new(name, [10, 1], 1, normalisedX: false);
        static EditorRow Row(DecisionBox box, int index) => box.Rows.OfType<EditorRow>().ElementAt(index);
    }

    [AvaloniaFact]
    public void The_runtime_variables_are_built_once_and_from_then_on_lead_the_match()
    {
        OpenEditorInPlay();
        app.Click("CloseButton");
        Match.showDebugMarkings = true;
        // Counted before the options are built. New marks are appended, so skipping this many
        // leaves the ones that came with the options.
        var marks = Match.Pitch2D.Debug.Points.Count;
        app.Click("DeveloperToolsBtn");
        app.Click("OpenDebugOptions");
        var options = Assert.IsType<RuntimeVariables>(Match.DebugOptions);

        // The debug markings mark 15 of the pitch's own points and a grid of 21 by 6, once.
        DebugPoint[] lookAhead = Match.LookAheadMarks is var (next, afterNext) ? [next, afterNext] : [];
        var drawn = Match.Pitch2D.Debug.Points.Skip(marks).Except(lookAhead).ToList();
        Assert.Equal(15 + 126, drawn.Count);
        Assert.Contains(drawn, mark => mark.Point == Session.Engine.places.backPost[1] + new v3d(0, 0, 2.44f));
        Assert.Contains(drawn, mark => mark.Point == Session.Engine.places.penaltyArea[1].topLeft);
        Assert.Contains(drawn, mark => mark.Point == new v3d(-10, 0, 5));

        // From then on two more marks follow where the ball starts one and two states ahead.
        app.Watch(0.5);
        var (nextMark, afterNextMark) = Assert.NotNull(Match.LookAheadMarks);
        var history = Session.Match.stateHistory;
        Assert.Equal(history[Session.Match.GetFutureLiveStateIndex(1)].ball.movement.position(0), nextMark.Point);
        Assert.Equal(history[Session.Match.GetFutureLiveStateIndex(2)].ball.movement.position(0), afterNextMark.Point);
        // The two moving marks join the fixed 141, so that the total at the end of the test, 143
        // above the first count, takes them in.
        drawn.AddRange([nextMark, afterNextMark]);
        var (controls, watches) = (options.Controls.Count, options.Watches.Count);
        Assert.Equal(20, watches);
        app.Snap("match-runtime-variables");

        // The options write their switches into the match as frames pass, so a value set directly
        // is overwritten by the switch, which is still off. Only setting the switch itself, as
        // below, lasts.
        Session.Match.switches.debugNoOffsides = true;
        app.Watch(0.1);
        Assert.False(Session.Match.switches.debugNoOffsides);
        options.Controls.OfType<RuntimeSwitch>().Single(row => row.Label == "No Offsides").IsOn = true;
        app.Watch(0.1);
        Assert.True(Session.Match.switches.debugNoOffsides);
        Assert.Contains(options.Watches, row => row.Text.StartsWith("Curr :  " + engineStates.GetConstantName(Session.Match.engineState), StringComparison.Ordinal));
        var replayTime = options.Controls.OfType<RuntimeSlider>().Single(row => row.Label == "ReplayTime");
        // The slider covers 0 to 300, so a time of 350 would show as 300.
        Assert.Equal(Math.Clamp(Session.Time, 0, 300), replayTime.Value, 3);
        options.Controls.OfType<RuntimeSwitch>().Single(row => row.Label == "Pause").IsOn = false;
        app.Watch(0.1);
        Assert.False(Session.debugReplayPause);

        int[] clubs = [Session.Match.fixtureInfo.home.clubDataID, Session.Match.fixtureInfo.away.clubDataID];
        app.Click("Hide Club Badges");
        // Hiding doesn't remove the badges from the scoreboard; they stay with an id that belongs
        // to neither club, so the ids are what is checked.
        var topBadges = app.All<ScoreboardView>().SelectMany(view => view.GetVisualDescendants().OfType<ClubBadge>()).ToList();
        Assert.NotEmpty(topBadges);
        Assert.All(topBadges, badge => Assert.DoesNotContain(badge.Id, clubs));

        app.Click("DeveloperToolsBtn");
        app.Click("OpenDebugOptions");
        app.Click("DeveloperToolsBtn");
        app.Click("OpenDebugOptions");
        // Opened twice more, the options show the same controls, watches and marks, and no second
        // set is added.
        Assert.Equal((controls, watches, true), (options.Controls.Count, options.Watches.Count, Match.ShowsDebugOptions));
        Assert.Equal(marks + drawn.Count, Match.Pitch2D.Debug.Points.Count);

        app.Click("DeveloperToolsBtn");
        app.Click("OpenMatchEditor");
        Assert.Equal((true, false), (app.Shows("EditModePanel"), app.Shows("DebugOptions")));
    }

    [AvaloniaFact]
    public void A_soak_test_plays_match_after_match_and_writes_its_averages_into_the_data_directory()
    {
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        // The first match's controller is kept, because its score is needed after app.Match has
        // moved on to the next one.
        var first = app.KickOff();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenDebugOptions");
        app.Click("Many Matches");
        app.WatchUntil(() => Match != first);

        var soak = Assert.IsType<SoakStatistics>(Match.Soak);
        Assert.Equal((1, 3, true), (soak.debugStats.played, soak.seed, Match.Session.IsRunThrough));
        var report = File.ReadAllText(Path.Combine(app.DataDirectory, SoakStatistics.FileName));
        var (home, away) = first.Session.Stats.teams;
        // After a single match the averages equal the score, so a 2-1 reads "[2 1] goals: [2.00
        // 1.00]". With more matches played, adding ".00" to one score would no longer do.
        Assert.StartsWith($"played: 1 [{home.score} {away.score}] goals: [{home.score}.00 {away.score}.00]", report);
        Assert.EndsWith("\r\n\r\n", report);
        // The next match takes over the same options object instead of building its own.
        Assert.Same(Match.DebugOptions, first.DebugOptions);
    }

    /// <summary>
    /// Call it once, at the start of a test, as it kicks off the match itself. On return the match
    /// is paused, so the live moment stands still until the test lets play go on.
    /// </summary>
    void OpenEditorInPlay()
    {
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        app.KickOff();

        // The scene was set up with its editor, which waits hidden.
        Assert.Same(MatchEditor.Instance, Match.matchEditScreen);
        Assert.False(Match.inEditMode || app.Shows("EditModePanel"));
        // The conditions must hold in the same frame: enough play to have states to go back to, no
        // highlight running, and a player in control of the ball.
        app.WatchUntil(() => Session.ClockMinutes >= 8 && !Session.InHighlight && Session.Match.engineState == engineStates.PLAYER_IN_CONTROL);
        app.Click("DeveloperToolsBtn");
        app.Click("OpenMatchEditor");
        app.Watch(0.1);
        Assert.True(Match.inEditMode);
    }

    /// <summary>Steps back state by state until a player on the pitch has passed near the moment on screen.</summary>
    (cPlayer Passer, cDecisionData Decision) ScrubBackToAPass()
    {
        for (var step = 0; step < 60; step++)
        {
            app.Click("SkipBack");
            app.Watch(0.1);
            foreach (var player in Session.Match.teams.home.players.Values.Concat(Session.Match.teams.away.players.Values))
            {
                // What a player did is the option at bestDecisionIndex. It counts only if it is a
                // pass or long ball with a known receiver, whose name the caller looks for, and
                // the passer must have a place on the pitch to be clicked.
                var passes = Session.Match.CaptureStateData(player).decisionData.Select(captured => captured.decisions)
                    .Where(decision => decision.decisionScores[decision.bestDecisionIndex].options is
                    { subPlan: subPlan.PASS or subPlan.LONG_BALL, footTurn.receiver: not null });
                if (passes.FirstOrDefault() is { } pass && Match.Pitch2D.PlaceOf(player) is not null)
                    return (player, pass);
            }
        }

        throw new InvalidOperationException("Nobody passed in the recorded minute.");
    }

    void ClickOnPitch(v3d point)
    {
        var pitch = app.Find<FlatPitchView>("EditorPitch");
        // The point goes from the pitch to the view and then to the window, whose coordinates
        // ClickAt takes. The short watch afterwards lets the editor handle the click before the
        // caller reads the selection.
        var at = pitch.TranslatePoint(pitch.View.ToScreen(point), app.Window) ?? throw new InvalidOperationException("The pitch is not on show.");
        app.ClickAt(at);
        app.Watch(0.05);
    }

    /// <summary>
    /// Lists each drawer before the ones nested in it, at any depth, so that a caller clicking
    /// through them opens the outer drawer first.
    /// </summary>
    static IEnumerable<PropertyDrawer> AllDrawers(IEnumerable<object> rows) =>
        rows.OfType<PropertyDrawer>().SelectMany(drawer => (IEnumerable<PropertyDrawer>)[drawer, .. AllDrawers(drawer.Rows)]);
}
