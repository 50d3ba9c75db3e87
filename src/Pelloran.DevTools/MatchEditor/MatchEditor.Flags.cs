/*
 * Keeps the editor's switches in force and refills the panels that follow the engine.
 * DrawEditorFlags makes a row for each flag and registers it in editorFlags; until then
 * UpdateEditorFlagTriggers has nothing to work on. Each update reads the rows and passes the flags
 * through Apply, which draws or hides runs and the ball line, or sets revertBeforeRegen. The
 * state, plan and formation panels are independent of the flags and are rebuilt from the match at
 * each call.
 */
using System.Reflection;

namespace Pelloran.DevTools;

// The editor's flags, and the panels that follow the engine from state to state: the state information, the plans and the
// selected player's formation data.
public sealed partial class MatchEditor
{
    const float MinimumFormationSpeed = 2.4f;

    /// <summary>
    /// Looked up once, as reflection is slow. Only public instance fields are listed: a new one
    /// gets its row by itself, a property does not.
    /// </summary>
    static readonly FieldInfo[] StateInfoFields = typeof(StateInfo).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// NaN is unequal to every number, so the first update applies the flags whatever the engine
    /// time is.
    /// </summary>
    float lastRunDrawTime = float.NaN;

    /// <summary>
    /// A new flag needs a value here, a call in DrawEditorFlags and a case in Apply.
    /// </summary>
    public enum EditorFlagType
    {
        NONE,
        HOME_TEAM_RUNS,
        AWAY_TEAM_RUNS,
        BALL_POS_LINE,
        REVERT_ON_REGEN,
    }

    /// <summary>One switch of the flags row, and whether its drawing or setting is in force.</summary>
    public sealed class EditorFlagData
    {
        /// <summary>
        /// The state of the switch at the last update; a difference from the row is what counts as
        /// a change.
        /// </summary>
        public bool enabled;
        public FlagRow? toggle;
        /// <summary>
        /// Set once the flag has been applied, so that only a flag that was in force is undone.
        /// </summary>
        public bool drawn;
        /// <summary>
        /// Marks a flag as undone during an update and is reset before that update ends.
        /// </summary>
        public bool hidden;
        public EditorFlagType flagType;
    }

    public EditorFlagData ED_homeTeamRuns { get; } = new();

    public EditorFlagData ED_awayTeamRuns { get; } = new();

    public EditorFlagData ED_ballPositionLine { get; } = new();

    public EditorFlagData ED_revertOnRegen { get; } = new();

    public List<EditorFlagData> editorFlags { get; } = [];

    /// <summary>
    /// Follows its switch at the next update, not at the moment of the click.
    /// </summary>
    public bool revertBeforeRegen { get; private set; }

    /// <summary>A flag was switched this frame.</summary>
    public bool valuesChanged { get; private set; }

    /// <summary>
    /// Adds to the rows and to editorFlags without clearing either, so a second call would list
    /// each flag twice.
    /// </summary>
    void DrawEditorFlags()
    {
        AddEditorFlag("Show home team runs", ED_homeTeamRuns, EditorFlagType.HOME_TEAM_RUNS);
        AddEditorFlag("Show away team runs", ED_awayTeamRuns, EditorFlagType.AWAY_TEAM_RUNS);
        AddEditorFlag("Visualise ball position", ED_ballPositionLine, EditorFlagType.BALL_POS_LINE);
        AddEditorFlag("Revert timeline when regenerating future", ED_revertOnRegen, EditorFlagType.REVERT_ON_REGEN);
    }

    void AddEditorFlag(string flagDescription, EditorFlagData flagData, EditorFlagType flagType)
    {
        // The row starts from the flag's stored state, so a flag enabled beforehand appears
        // switched on.
        flagData.toggle = DrawEditorFlagBox(flagDescription, flagData.enabled);
        flagData.flagType = flagType;
        editorFlags.Add(flagData);
    }

    FlagRow DrawEditorFlagBox(string flagName, bool boolReference)
    {
        var row = new FlagRow(flagName) { IsOn = boolReference };
        editorFlagsDrawer.Rows.Add(row);
        return row;
    }

    /// <summary>A flag that is on is applied again at every new engine time and once when switched on; switched off, it is undone once.</summary>
    public void UpdateEditorFlagTriggers()
    {
        valuesChanged = false;
        foreach (var flag in editorFlags)
        {
            // A flag that has no row yet counts as off.
            var on = flag.toggle?.IsOn ?? false;
            valuesChanged |= flag.enabled != on;
            flag.enabled = on;
        }

        // Any difference in time counts, backwards too. While time stands still and no switch
        // moves, nothing is redrawn; one moved switch applies all the enabled flags again.
        if (lastRunDrawTime != match.time || valuesChanged)
        {
            foreach (var flag in editorFlags)
            {
                if (flag.enabled)
                {
                    Apply(flag.flagType, on: true);
                    flag.drawn = true;
                }
                else if (flag.drawn)
                {
                    Apply(flag.flagType, on: false);
                    flag.hidden = true;
                }
            }
        }

        // Forgets the undone flags, so they are not undone again. A flag on at times 10 and 11 is
        // applied twice; switched off, it is undone once and then left alone.
        foreach (var flag in editorFlags.Where(flag => flag.drawn && flag.hidden))
            (flag.drawn, flag.hidden) = (false, false);
        lastRunDrawTime = match.time;
    }

    void Apply(EditorFlagType type, bool on)
    {
        switch (type)
        {
            case EditorFlagType.HOME_TEAM_RUNS or EditorFlagType.AWAY_TEAM_RUNS:
                var side = type == EditorFlagType.HOME_TEAM_RUNS ? meConst.KEY_home : meConst.KEY_away;
                foreach (var player in match.teams[side].playerCache.Values)
                {
                    // Passing false leaves the decision markers alone both ways, so switching a
                    // side's runs does not remove those of the selected player.
                    if (on)
                        DrawOnPitchData(player, false);
                    else
                        HideOnPitchData(player, false);
                }

                break;
            case EditorFlagType.BALL_POS_LINE:
                if (on)
                    DrawBallPositionLine();
                else
                    HideBallPositionLine();
                break;
            case EditorFlagType.REVERT_ON_REGEN:
                revertBeforeRegen = on;
                break;
        }
    }

    /// <summary>
    /// Hands over the points captured now, which is why the flag is applied again when the engine
    /// time changes.
    /// </summary>
    public void DrawBallPositionLine() => viewer.ballDebugLine = match.CaptureBallData().runPoints;

    public void HideBallPositionLine() => viewer.ballDebugLine = null;

    /// <summary>The player's run around the moment on screen, his side's shape and his zone; with decisions, his decision markers too.</summary>
    public void DrawOnPitchData(cPlayer player, bool ignoreDecisionRedraw)
    {
        // One capture serves both the run and the decisions, so the two show the same moment.
        var capture = match.CaptureStateData(player);
        viewer.Markers[player].Run = capture;
        DrawFormationPositions(player);
        DrawFormationZone(player);
        // The markers are drawn when the argument is true; false leaves the existing ones as they
        // are.
        if (ignoreDecisionRedraw)
            DrawDecisions(capture.decisionData);
    }

    public void DrawEngineStates()
    {
        stateInfoDrawer.Rows.Clear();
        DrawEngineStateInfo(match.prevEngineStateInfo, "Prev ESI");
        DrawEngineStateInfo(match.engineStateInfo, "Current ESI");
        DrawEngineStateInfo(match.nextEngineStateInfo, "Next ESI");
    }

    /// <summary>A row for each entry of the information that is set; "empty" when none is, and "null" when there is no information.</summary>
    void DrawEngineStateInfo(StateInfo? esi, string nameTag)
    {
        List<EditorRow> rows = [];
        if (esi is null)
        {
            rows.Add(DrawEngineStateRow("", "null"));
        }
        else
        {
            // A new StateInfo supplies the default of each field. A field is listed only if it
            // differs, so one set to its default value does not appear.
            var blank = new StateInfo();
            foreach (var field in StateInfoFields)
            {
                var value = field.GetValue(esi);
                if (!Equals(value, field.GetValue(blank)))
                    rows.Add(DrawEngineStateRow(field.Name, OptionParameters.Text(value)));
            }

            if (rows.Count == 0)
                rows.Add(DrawEngineStateRow("", "empty"));
        }

        stateInfoDrawer.Rows.Add(new EngineStateBlock(nameTag, rows));
    }

    static EditorRow DrawEngineStateRow(string label, string dataToDisplay) => new($"{label}:", dataToDisplay);

    /// <summary>Kept for a control of the panel to call; the panel is rebuilt whole each time.</summary>
    public static void ClearEngineStateData()
    {
    }

    /// <summary>
    /// isPlanNext travels on to DrawPlanVisuals, where it decides the time at which the drawing's
    /// start position is taken.
    /// </summary>
    public void DrawPlan()
    {
        DrawPlanDrawer(match.plan, planDrawer, isPlanNext: false);
        DrawPlanDrawer(match.planNext, planNextDrawer, isPlanNext: true);
    }

    public void DrawFormationData(cPlayer player)
    {
        formationDataDrawer.Rows.Clear();
        var job = player.currentFormationData;
        // Measured at the session's live time, which need not be the moment on screen.
        var dist = v3d.distXY(player.getPosition(viewer.Session.LiveTime), player.lastFormationFromBallPos);
        // Without a target player the row gets a real null, whereas a missing pass receiver is
        // shown as the text "null".
        formationDataDrawer.Rows.Add(new FormationDataRow(
            $"{job.formationAction}",
            job.HasTargetPlayer && job.formationActionTargetPlayer is { } target ? FullName(target) : null,
            F2(player.formationSpeed),
            F2(dist),
            F2(player.maxSpeed()),
            F2(MinimumFormationSpeed),
            player.team.targettedPassReciever is { } receiver ? FullName(receiver) : "null"));
    }

    static string FullName(cPlayer player) => $"{player.playerSetup.foreName} {player.playerSetup.surName}";
}
