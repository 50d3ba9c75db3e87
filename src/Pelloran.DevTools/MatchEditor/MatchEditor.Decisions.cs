/*
 * Shows the recorded decisions of one player as markers on the pitch and as nested boxes in a
 * panel, and draws the plans. DrawDecisions builds the markers and may reselect one;
 * DrawDecisionData fills the panel with a box per option, down to the candidates weighed for it.
 * Clicking an option or hovering a candidate then draws on selectedEvent, the marker these steps
 * share, so its old drawings have to be hidden while it is still the selected one. Plans are drawn
 * on a marker of their own, planVisuals, and do not need a selected decision.
 */
using System.Globalization;
using Avalonia.Media;

namespace Pelloran.DevTools;

// The recorded decisions of the selected player: markers on the pitch, the scored options of the one selected, and the plans.
public sealed partial class MatchEditor
{
    static readonly IBrush NotChosen = new SolidColorBrush(Rgba.FromHex("611F2456").ToColor());
    static readonly IBrush BestCandidate = new SolidColorBrush(Rgba.FromHex("57A800FF").ToColor());

    /// <summary>
    /// Keyed by the decision object that the marker carries, so ReceiverPosition can look it up
    /// through marker.decisionData. Each list runs parallel to that decision's decisionScores.
    /// </summary>
    readonly Dictionary<cDecisionData, IReadOnlyList<v3d?>> receiverPositions = [];
    /// <summary>
    /// Made on the first call of DrawPlanVisuals and reused for both plans.
    /// </summary>
    PitchHoverTarget? planVisuals;

    /// <summary>One option box of the decision panel: the option and the box that shows it.</summary>
    public sealed record DecisionBoxData(cDecisionScore decision, DecisionBox contents);

    /// <summary>
    /// Each marker here is also in Pitch.Debug.HoverTargets; add to and remove from both together.
    /// </summary>
    public List<PitchHoverTarget> decisionObjects { get; } = [];

    /// <summary>The decision time of the marker that was selected when the markers were last rebuilt.</summary>
    public float selectedDecisionTIme { get; private set; }

    /// <summary>
    /// Entry i belongs to decisionScores[i] of the decision in the panel. The array is replaced
    /// with each new decision, so an index kept from the previous one has no meaning.
    /// </summary>
    public DecisionBoxData[] currentDecisionBoxData { get; private set; } = [];

    /// <summary>
    /// An index into currentDecisionBoxData, or -1 when no option is selected.
    /// </summary>
    public int selectedDecisionIndex { get; private set; } = -1;

    /// <summary>
    /// The candidate box last entered by the pointer; UnHoverDecision compares against it to see
    /// whether a leave still matters.
    /// </summary>
    public DecisionBox? hoveredDecisionData { get; private set; }

    /// <summary>
    /// The candidate box pinned by a click. This is separate from the selected option, which
    /// selectedDecisionIndex holds.
    /// </summary>
    public DecisionBox? selectedDecisionData { get; private set; }

    /// <summary>
    /// Kept so that the highlight given by HoverDecision can be taken off the same player later.
    /// </summary>
    public cPlayer? lastHoveredDecisionPlayer { get; private set; }

    public cPlan? selectedPlan { get; private set; }

    /// <summary>The option selected in the decision panel, if any.</summary>
    cDecisionScore? SelectedOption =>
        selectedDecisionIndex >= 0 && selectedDecisionIndex < currentDecisionBoxData.Length ? currentDecisionBoxData[selectedDecisionIndex].decision : null;

    /// <summary>A marker where the player took each recorded decision near the moment on screen, labelled with what he chose.</summary>
    public void DrawDecisions(IReadOnlyList<CapturedDecisionData> decisions)
    {
        // The time has to be read before HideDecisions, which clears selectedEvent when it is one
        // of the old markers. It is what finds the same decision again among the new ones.
        if (selectedEvent?.decisionData is { } selected)
            selectedDecisionTIme = selected.decisionTime;
        if (decisionObjects.Count > 0)
            HideDecisions();

        foreach (var captured in decisions)
        {
            // The clamp below needs at least one option: with an empty list its upper bound would
            // be -1, and Math.Clamp throws when the maximum is below the minimum.
            var decision = captured.decisions.decisionScores.Count > 0 ? captured.decisions : WithNoOption(captured.decisions);
            var marker = new PitchHoverTarget(captured.decisionLocation with { vz = 0 }) { associatedPlayer = selectedPlayer };

            // An index outside the list is pulled to its nearest end: with three options, -1
            // labels the marker with option 0 and 5 with option 2.
            var best = decision.decisionScores[Math.Clamp(decision.bestDecisionIndex, 0, decision.decisionScores.Count - 1)];
            marker.SetTextLabel($"{best.options.subPlan}");
            marker.SetDecisionData(decision);
            marker.decisionList = decision.decisionScores;
            // Stored under the decision as shown, not captured.decisions, because the two differ
            // when the record had no options.
            receiverPositions[decision] = captured.passRecieverPositions;
            decisionObjects.Add(marker);
            Pitch.Debug.HoverTargets.Add(marker);
            // Exact comparison of floats works here because both sides come from the same recorded
            // time, with no arithmetic between.
            if (decision.decisionTime == selectedDecisionTIme)
                SelectEvent(marker);
        }
    }

    /// <summary>A decision without options is shown as one of doing nothing. The engine's own record is left as it is.</summary>
    static cDecisionData WithNoOption(cDecisionData decision)
    {
        // Only the time is carried over. The one option added scores 0, so the panel gets a single
        // box for it.
        var shown = new cDecisionData(decision.decisionTime);
        shown.decisionScores.Add(new(0, new ActionInfo(subPlan.NONE)));
        return shown;
    }

    /// <summary>Takes every decision marker off the pitch. The panel keeps its rows until another marker is selected.</summary>
    public void HideDecisions()
    {
        // Removed one by one, since HoverTargets can hold other markers too, such as the one for
        // the plans.
        foreach (var marker in decisionObjects)
            Pitch.Debug.HoverTargets.Remove(marker);

        // A selected event of another kind stays selected. Both checks look in decisionObjects, so
        // they must come before it is cleared.
        if (selectedEvent is not null && decisionObjects.Contains(selectedEvent))
            selectedEvent = null;
        if (lastHoveredEvent is not null && decisionObjects.Contains(lastHoveredEvent))
            lastHoveredEvent = null;
        decisionObjects.Clear();
        receiverPositions.Clear();
    }

    /// <summary>
    /// Rebuilds the panel from nothing. The array is sized before the loop because DrawDecisionBox
    /// writes each box into its slot, and the index is reset because it pointed into the old array.
    /// </summary>
    public void DrawDecisionData(cDecisionData decision)
    {
        decisionDrawer.Rows.Clear();
        selectedDecisionIndex = -1;
        currentDecisionBoxData = new DecisionBoxData[decision.decisionScores.Count];
        for (var index = 0; index < decision.decisionScores.Count; index++)
        {
            var box = DrawDecisionBox(decision, decision.decisionScores[index], index);
            // Leaves the best option untinted. The index is not clamped here, so one outside the
            // list matches no box and they are all tinted.
            if (index != decision.bestDecisionIndex)
                box.Tint = NotChosen;
        }
    }

    /// <summary>
    /// Builds the box of one option: its score breakdown first, then a row per parameter. The click
    /// handler captures the index parameter, so each box selects its own option.
    /// </summary>
    DecisionBox DrawDecisionBox(cDecisionData decision, cDecisionScore option, int index)
    {
        var box = new DecisionBox($"{option.options.subPlan}", F2(option.score)) { Clicked = () => SetDecisionSelected(index) };
        currentDecisionBoxData[index] = new(option, box);
        box.Rows.Add(DrawScoreBox(option));
        foreach (var (key, value) in OptionParameters.Of(option.options))
            box.Rows.Add(DrawDecisionRow(key, OptionParameters.Text(value)));
        decisionDrawer.Rows.Add(box);
        return box;
    }

    /// <summary>
    /// Breaks a score down into rows. Without extra data only the total remains; with it come the
    /// shot, the candidates, then the weights and modifiers.
    /// </summary>
    DecisionBox DrawScoreBox(cDecisionScore option)
    {
        var score = new DecisionBox("Score:", F2(option.score));
        if (option.extraDecisionData is not { } extra)
            return score;

        if (extra.shootData is { } shot)
        {
            score.Rows.Add(DrawDecisionRow("Shot Type", cShootDecisionData.GetShotTypeName(shot.shotType)));
            score.Rows.Add(DrawDecisionRow("Dist To Goal", F2(shot.distToGoal)));
        }

        if (extra.spaceBallData is { } spaceBall)
        {
            // Groups the runs by player. The first run of a player creates his container and fixes
            // its place in the list, so players stand in the order in which their first runs come.
            Dictionary<cPlayer, DecisionBox> dropDownContents = [];
            foreach (var run in spaceBall.playerData)
            {
                if (!dropDownContents.TryGetValue(run.player, out var container))
                {
                    // The container's heading shows the total of this first run, not the highest
                    // or the sum of his runs.
                    container = DrawEmptyPlayerDropdown(run);
                    dropDownContents[run.player] = container;
                    score.Rows.Add(container);
                }

                container.Rows.Add(DrawPlayerDecisionDropdown(run, container));
            }
        }
        else
        {
            // The player himself comes first, if he was a candidate, then the others. Without a
            // container each box is titled with a surname.
            foreach (var candidate in (extra.self is { } self ? [self] : Enumerable.Empty<cPlayerSpecificDecisionData>()).Concat(extra.players))
                score.Rows.Add(DrawPlayerDecisionDropdown(candidate, null));
        }

        // These rows follow the candidates. A modifier of 0.25 reads "+ 0.25".
        score.Rows.Add(DrawDecisionRow("Unweighted Score", F2(extra.finalScore)));
        score.Rows.Add(DrawDecisionRow("Score Weight", F2(extra.scoreWeight)));
        foreach (var (text, value) in extra.extraMods)
            score.Rows.Add(DrawDecisionRow(text, $"+ {Number(value)}"));
        return score;
    }

    static EditorRow DrawDecisionRow(string label, string text) => new($"{label}:", text);

    /// <summary>One candidate with every part of his score; clicking it keeps his drawing on the pitch.</summary>
    DecisionBox DrawPlayerDecisionDropdown(cPlayerSpecificDecisionData candidate, DecisionBox? container)
    {
        // Numbered by the rows of the container with this one in it, plus one, so the first run tried reads 2.
        var title = candidate.runOffsetData is not null && container is not null
            ? $"Space ball decision {container.Rows.Count + 2}"
            : candidate.player.playerSetup.surName;
        // Declared before it is built so that the click handler can refer to it; by the time of a
        // click it holds the finished box.
        DecisionBox? dropdown = null;
        // The candidate stored in playerDecisionsData is what hovering and pinning draw from; a
        // box without one is ignored by HoverDecision.
        dropdown = new DecisionBox(title, F2(candidate.Total()))
        {
            editorReference = this,
            playerDecisionsData = candidate,
            Clicked = () => PinDropdown(dropdown!),
        };

        // For a numbered run the player's container is tinted as well, because the run itself is
        // only a row inside it.
        if (candidate.isBestScore)
        {
            dropdown.Tint = BestCandidate;
            if (candidate.runOffsetData is not null && container is not null)
                container.Tint = BestCandidate;
        }

        // The rows from here on appear only where the candidate has the data, so two candidates of
        // one option can show different rows.
        if (candidate.rejectReason.Length > 0)
            dropdown.Rows.Add(DrawDecisionRow("Rejected", candidate.rejectReason));
        if (candidate.position is { } position)
            dropdown.Rows.Add(DrawDecisionRow("Position", position.ToString()));
        if (candidate.scoreArrays is { Count: > 0 } arrays)
            dropdown.Rows.Add(DrawScoreArrayRow(arrays));
        if (candidate.runOffsetData is { } run)
            dropdown.Rows.Add(DrawDecisionRow("Run Offset Score", Number(run.score)));
        foreach (var (text, value) in candidate.scoreValues)
        {
            // The mark is cut from the front of a multiplier's name and the value gets an "x": 1.2
            // reads "x1.2", while a plain 1.2 reads "1.20". This relies on IsMultiplier accepting
            // only names that begin with the mark.
            var multiplier = cPlayerSpecificDecisionData.IsMultiplier(text);
            var row = multiplier ? DrawDecisionRow(text[cPlayerSpecificDecisionData.MultiplierMark.Length..], $"x{Number(value)}") : DrawDecisionRow(text, F2(value));
            // Fades a plain value of exactly 0. A multiplier of 0 stays at full strength, and so
            // does 0.001, although it also reads "0.00".
            if (!multiplier && value == 0)
                row.Opacity = 0.3;
            dropdown.Rows.Add(row);
        }

        return dropdown;
    }

    /// <summary>
    /// Keeps at most one candidate pinned: clicking A pins it, clicking B moves the pin to B, and
    /// clicking B again leaves none.
    /// </summary>
    void PinDropdown(DecisionBox dropdown)
    {
        if (selectedDecisionData is { } pinned)
        {
            pinned.IsSelected = false;
            selectedDecisionData = null;
            // The pin has already been cleared above, so returning here is what makes a second
            // click unpin.
            if (pinned == dropdown)
                return;
        }

        dropdown.IsSelected = true;
        selectedDecisionData = dropdown;
    }

    /// <summary>
    /// A container gets no candidate and no click handler, so it only groups the runs and can be
    /// neither drawn nor pinned.
    /// </summary>
    DecisionBox DrawEmptyPlayerDropdown(cPlayerSpecificDecisionData candidate) => new(candidate.player.playerSetup.surName, F2(candidate.Total()));

    /// <summary>The marker's band index picks the table; a candidate with fewer tables shows his last.</summary>
    ScoreArrayRow DrawScoreArrayRow(List<cScoreArrayData> arrays)
    {
        // Declared first because the step handler has to refresh the text of the very row it
        // belongs to.
        ScoreArrayRow? row = null;
        row = new ScoreArrayRow(step =>
        {
            // The chosen table is kept on the marker, so without one there is nothing to step.
            if (selectedEvent is not { } marker)
                return;

            // Steps wrap at both ends: with three tables, +1 from 2 gives 3 and becomes 0, and -1
            // from 0 becomes 2. As the result is stored on the marker, candidates drawn later use
            // it too.
            var index = BandIndex(marker, arrays.Count) + step;
            marker.distanceBandIndex = index < 0 ? arrays.Count - 1 : index >= arrays.Count ? 0 : index;
            marker.HideDistanceBands();
            marker.DrawDistanceBands(arrays[marker.distanceBandIndex]);
            Show(row!);
        });
        Show(row);
        return row;

        void Show(ScoreArrayRow shown)
        {
            // Without a selected marker the row describes the first table.
            var array = arrays[selectedEvent is { } marker ? BandIndex(marker, arrays.Count) : 0];
            (shown.Name, shown.Value) = (array.arrayDescription, F2(array.scoreValue));
        }
    }

    /// <summary>
    /// Needs a count of at least 1, which the callers ensure by testing Count &gt; 0. With three
    /// tables an index of 4 reads as 2, but the marker keeps its 4 for a candidate with more
    /// tables.
    /// </summary>
    static int BandIndex(PitchHoverTarget marker, int count) => Math.Clamp(marker.distanceBandIndex, 0, count - 1);

    /// <summary>Selecting the selected option again clears the selection; the attribute panel follows, for its dimming.</summary>
    public void SetDecisionSelected(int index)
    {
        // The old box is unmarked while selectedDecisionIndex still points at it.
        if (SelectedOption is not null)
            currentDecisionBoxData[selectedDecisionIndex].contents.IsSelected = false;

        // The drawings go as well as the index, so nothing of the option is left on the pitch.
        if (index == selectedDecisionIndex)
        {
            HideDecisionVisualisations();
            selectedDecisionIndex = -1;
        }
        else if (index >= 0 && index < currentDecisionBoxData.Length)
        {
            selectedDecisionIndex = index;
            currentDecisionBoxData[index].contents.IsSelected = true;
            DrawDecisionVisualisations(currentDecisionBoxData[index]);
        }

        // Has to come after the index has changed, because IsDimmed reads SelectedOption while the
        // rows are built.
        if (selectedPlayer is { } player)
            DrawAttributes(player);
    }

    /// <summary>
    /// Call this while selectedEvent is still the marker with the drawings, since the hiding works
    /// on that marker.
    /// </summary>
    public void ClearDecisionSelected()
    {
        HideDecisionVisualisations();
        selectedDecisionIndex = -1;
    }

    /// <summary>Where the option sends the ball, the receiver it is meant for, its direction, and a long ball's target zone.</summary>
    public void DrawDecisionVisualisations(DecisionBoxData box)
    {
        // Runs before the check for a marker, so the highlight of a hovered player is removed even
        // when nothing can be drawn.
        HideDecisionVisualisations();
        if (selectedEvent is not { } marker)
            return;

        var option = box.decision.options;
        var receiver = ReceiverPosition(marker, box.decision);
        // With a pass position the intended target is drawn from there to the receiver; with a
        // receiver alone it starts at the marker. With neither, both are left out.
        if (option.passPos is { } passPos)
        {
            marker.ShowLineDestination(passPos, option.alongGround, showTarget: true, secondLine: false, option.radius);
            if (receiver is { } at)
                marker.DrawPassIntendedTarget(passPos with { vz = 0 }, at with { vz = 0 });
        }
        else if (receiver is { } at)
        {
            marker.DrawPassIntendedTarget(marker.Position, at with { vz = 0 });
        }

        if (option.direction is { } direction)
            marker.DrawDirectionArrow(direction);
        // Velocity is not nullable, so its default value counts as "none".
        if (option.velocity != default)
            marker.DrawDirectionArrow(option.velocity);
        // The cross data and decision lines are read only for this type of option.
        if (box.decision.extraDecisionData is { type: ExtraDecisionType.LONG_BALL } longBall)
        {
            marker.DrawPitchTargetRect(longBall.crossData.targetPlayerZone, longBall.crossData.description);
            marker.DrawDecisionLines(longBall.decisionLines);
        }
    }

    /// <summary>
    /// Gives null unless the option has a foot turn with a receiver and positions were stored for
    /// the marker's decision.
    /// </summary>
    v3d? ReceiverPosition(PitchHoverTarget marker, cDecisionScore option)
    {
        if (option.options.footTurn?.receiver is null || marker.decisionData is not { } decision || !receiverPositions.TryGetValue(decision, out var positions))
            return null;

        // The list of positions may be shorter than the list of options: the third option with
        // only two positions gives null. An entry can also be null itself.
        var index = decision.decisionScores.IndexOf(option);
        return index >= 0 && index < positions.Count ? positions[index] : null;
    }

    /// <summary>
    /// Also ends the highlight of a hovered candidate's player, which is not part of the marker and
    /// so not covered by HideAll.
    /// </summary>
    public void HideDecisionVisualisations()
    {
        if (selectedEvent is { } marker)
            HideAll(marker);

        if (lastHoveredDecisionPlayer is { } player)
        {
            UnHoverPlayer(player);
            lastHoveredDecisionPlayer = null;
        }
    }

    /// <summary>
    /// Clears what the drawing methods here can put on a marker. The two HideLine calls cover the
    /// line of an option or plan (false) and that of a candidate (true). A new kind of drawing
    /// needs its hide call here, or it would outlast the selection.
    /// </summary>
    static void HideAll(PitchHoverTarget marker)
    {
        marker.HideLine(false);
        marker.HideLine(true);
        marker.HideConsiderationRadius();
        marker.HideDistanceBands();
        marker.HideDistanceCircles();
        marker.HideSpaceBallRunOffsets();
        marker.HideBallPoints();
        marker.HideDecisionLines();
        marker.HidePassIntendedTarget();
        marker.HideDirectionArrow();
        marker.HidePitchTargetRect();
    }

    /// <summary>The pointer is on a candidate: his drawing goes on the pitch and his player is highlighted.</summary>
    public void HoverDecision(DecisionBox dropdown)
    {
        // Leaves before any state changes, so containers and parameter boxes do not disturb the
        // current hover.
        if (selectedEvent is null || dropdown.playerDecisionsData is not { } candidate)
            return;

        DrawHoveredDecisionVisuals(dropdown);
        hoveredDecisionData = dropdown;
        HoverPlayer(candidate.player);
        lastHoveredDecisionPlayer = candidate.player;
    }

    /// <summary>
    /// Used both for the box under the pointer and, when the pointer leaves, for the pinned one.
    /// </summary>
    void DrawHoveredDecisionVisuals(DecisionBox dropdown)
    {
        if (selectedEvent is not { } marker || dropdown.playerDecisionsData is not { } candidate)
            return;

        // Takes off the selected option's drawing too, so the candidate is seen alone.
        HideAll(marker);
        // The line ends at the run's offset position where there is one, but is drawn only if the
        // candidate has a position of its own.
        if (candidate.position is { } position)
            marker.ShowLineDestination(candidate.runOffsetData?.pos ?? position, candidate.alongGround, showTarget: true, secondLine: true, 0);
        if (candidate.radius > 0)
            marker.ShowConsiderationRadius(candidate.radius);
        if (candidate.scoreArrays is { Count: > 0 } arrays)
            marker.DrawDistanceBands(arrays[BandIndex(marker, arrays.Count)]);
        if (candidate.runOffsetData is { } run)
        {
            marker.DrawSpaceBallRunOffsets(candidate);
            // The error of the result is drawn as a radius, after the candidate's own radius.
            if (run.spaceBallResult is { } result)
                marker.ShowConsiderationRadius(result.error);
        }

        if (candidate.distanceCircles is { } circles)
            marker.DrawDistanceCircles(circles);
        if (candidate.ballPoints is { } points)
            marker.DrawBallPoints(points, candidate.ballPointCount);
    }

    /// <summary>Leaving a candidate brings back the pinned one's drawing, if there is one.</summary>
    public void UnHoverDecision(DecisionBox dropdown)
    {
        if (selectedEvent is not { } marker)
            return;

        // A leave from a box that is no longer the hovered one keeps hoveredDecisionData and the
        // highlighted player.
        if (dropdown != hoveredDecisionData)
        {
            marker.HideLine(true);
            marker.HideConsiderationRadius();
            return;
        }

        // Drawing the pinned candidate begins with HideAll, which also removes the one just left.
        if (selectedDecisionData is { } pinned)
        {
            DrawHoveredDecisionVisuals(pinned);
        }
        else
        {
            marker.HideLine(true);
            marker.HideConsiderationRadius();
        }

        hoveredDecisionData = null;
        if (lastHoveredDecisionPlayer is { } player)
        {
            UnHoverPlayer(player);
            lastHoveredDecisionPlayer = null;
        }
    }

    /// <summary>The plan's intent and parameters; a drawer without a plan is disabled.</summary>
    public void DrawPlanDrawer(cPlan? plan, PropertyDrawer drawer, bool isPlanNext)
    {
        // Runs for either drawer, so refilling one takes the drawing of whichever plan was shown
        // off the pitch.
        HidePlanVisuals();
        drawer.Rows.Clear();
        if (plan is null)
        {
            drawer.Disable();
            return;
        }

        drawer.Enable();
        // The sub-plan leads, followed by the remaining parameters in the order OptionParameters
        // gives them.
        List<EditorRow> parameters = [DrawPlanActionInfoRow(nameof(ActionInfo.subPlan), plan.actionInfo.subPlan)];
        parameters.AddRange(OptionParameters.Of(plan.actionInfo).Select(parameter => DrawPlanActionInfoRow(parameter.key, parameter.value)));
        PlanContents? contents = null;
        contents = new PlanContents($"{plan.intent}", parameters, () =>
        {
            if (selectedPlan is not null)
            {
                contents!.IsSelected = false;
                // A click on the plan that is already selected clears it and stops before it could
                // be drawn again.
                if (selectedPlan == plan)
                {
                    selectedPlan = null;
                    HidePlanVisuals();
                    return;
                }
            }

            contents!.IsSelected = true;
            selectedPlan = plan;
            DrawPlanVisuals(isPlanNext, plan.actionInfo);
        });
        drawer.Rows.Add(contents);
    }

    static EditorRow DrawPlanActionInfoRow(string key, object? value) => new(key, OptionParameters.Text(value));

    /// <summary>Only the plan's drawings show, from where the next man on the ball will be.</summary>
    public void DrawPlanVisuals(bool isPlanNext, ActionInfo parameters)
    {
        // The marker itself is invisible; it only carries the line and arrows of the plan.
        if (planVisuals is null)
        {
            planVisuals = new(default);
            planVisuals.SetInvisible();
        }

        // HidePlanVisuals takes the marker out of the list, so it is put back here, and the check
        // keeps it from being listed twice.
        if (!Pitch.Debug.HoverTargets.Contains(planVisuals))
            Pitch.Debug.HoverTargets.Add(planVisuals);

        // The marker is reused, so drawings of the last plan would otherwise stay beside the new
        // ones.
        HideAll(planVisuals);
        // The next plan starts from his position at nextStateTime, the current plan from his
        // position at 0. When there is no next player the marker keeps its last position.
        if (viewer.GetNextPlayerOnBall() is { } next)
            planVisuals.Position = next.getPosition(isPlanNext ? match.nextStateTime : 0) with { vz = 0 };
        if (parameters.passPos is { } passPos)
            planVisuals.ShowLineDestination(passPos, parameters.alongGround, showTarget: true, secondLine: false, parameters.radius);
        if (parameters.direction is { } direction)
            planVisuals.DrawDirectionArrow(direction);
        if (parameters.velocity != default)
            planVisuals.DrawDirectionArrow(parameters.velocity);
    }

    /// <summary>
    /// Only unlists the marker. The object is kept, and DrawPlanVisuals clears its drawings before
    /// the next use.
    /// </summary>
    public void HidePlanVisuals()
    {
        if (planVisuals is not null)
            Pitch.Debug.HoverTargets.Remove(planVisuals);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every system: 1.5 reads "1.50".
    /// </summary>
    static string F2(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Unlike F2 this does not cut to two decimals: 0.1234 stays "0.1234" instead of "0.12".
    /// </summary>
    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
