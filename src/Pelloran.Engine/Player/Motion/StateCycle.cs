using System.Runtime.InteropServices;

namespace Pelloran.Engine;

// Saving, loading, and the step from one state into the next.
public sealed partial class cPlayer
{
    public cPlayerActions playerActions = cPlayerActions.None;

    /// <summary>The facing made for this state, until a key-frame holds it: till then it is his alone, and may be made over.</summary>
    cRot? unsavedRot;

    /// <summary>Readies him for the kick-off, or for coming on.</summary>
    public void initState()
    {
        run = new(v3d.zero);
        oldRun = driftRun = null;
        startPosition = startVelocity = v3d.zero;
        playerMoved = independent = isInjured = isSentOff = false;
        recentCues = [];
        startTime = match.time;
        attributes = new(playerSetup);
        freshness = fitnessToFreshness(attributes.fitness);

        // He may already have played in a future that was discarded.
        (workDone, effort, formSuccess, formTries, formAddons) = (0, 0, OpeningSuccess, OpeningTries, 0);
        ReportFitness();
    }

    /// <param name="into">A record that nothing reads any more, to be filled in place of making one.</param>
    public cPlayerState saveState(cPlayerState? into = null)
    {
        // A facing of this state's making that another has replaced is held by nothing.
        if (unsavedRot is not null && unsavedRot != rot)
            match.KeepSpareRot(unsavedRot);
        unsavedRot = null;
        driftRunSaved |= run == driftRun;
        return SavedState(into);
    }

    /// <summary>
    /// The decision last looked at by a save, and the time at which it was taken. A decision never changes its time, and he mostly goes
    /// on holding one taken states ago, whose record has long gone cold: its time is read only when he holds another.
    /// </summary>
    cDecisionData? decisionSeen;

    float decisionSeenTime = float.NaN;

    /// <summary>A record of him as he stands, in the given one if any.</summary>
    cPlayerState SavedState(cPlayerState? into)
    {
        if (decisionData != decisionSeen)
            (decisionSeen, decisionSeenTime) = (decisionData, decisionData?.decisionTime ?? float.NaN);

        var state = into ?? new() { run = run, rot = rot, playerActions = playerActions, recentCues = recentCues };
        state.playerNum = playerNum;
        state.teamPos = teamPos;
        state.run = run;
        state.rot = rot;
        state.playerActions = playerActions;
        state.recentCues = recentCues;
        state.freshness = freshness;
        state.workDone = workDone;
        state.effort = effort;
        state.paceScale = paceScale;
        state.paceTime = paceTime;
        state.startTime = startTime;
        state.formSuccess = formSuccess;
        state.formTries = formTries;
        state.formAddons = formAddons;
        state.blockerNum = blockerNum;
        state.debugMarkee = debugMarkee;
        state.debugMarkSort = debugMarkSort;
        state.standingOff = standOff;
        state.isInjured = isInjured;
        state.isSentOff = isSentOff;
        state.decisionData = decisionSeenTime == match.time ? decisionData : null;
        state.currRotationData = currRotationData;
        state.prevRotationData = prevRotationData;
        state.independent = independent;
        state.independentRun = makingIndependentRun;
        state.indyTime = indyTime;
        state.indyType = indyType;
        state.formationPositionTemp = formationPosBaseShape;
        state.lastFormationFromBallPos = lastFormationFromBallPos;
        state.formationNoise = formationNoise;
        state.prevFormationNoise = prevFormationNoise;
        state.formationSpeed = formationSpeed;
        state.zoneVertexCount = formationZone.Count;
        state.stateEndPosition = stateEndPosition;
        state.zoneRunPos = zoneRunPos;
        state.zoneRunDistance = zoneRunDistance;
        state.tacticalPos = currentTacticalPos;
        state.tacticalRole = currentTacticalRole;
        state.markingPlayer = currentFormationData.formationActionTargetPlayer;
        state.formationAction = currentFormationData.formationAction;
        return state;
    }

    public void loadState(cPlayerState state)
    {
        teamPos = state.teamPos;
        if (!driftRunSaved)
            spareRun = driftRun ?? spareRun;
        (run, rot, oldRun, driftRun, unsavedRot) = (state.run, state.rot, null, null, null);
        (startVelocity, playerMoved) = (run.vel(0, out startPosition), false);
        (playerActions, recentCues, decisionData) = (state.playerActions, state.recentCues, state.decisionData);
        (freshness, workDone, effort) = (state.freshness, state.workDone, state.effort);
        (paceScale, paceTime) = (state.paceScale, state.paceTime);
        (startTime, formSuccess, formTries, formAddons) = (state.startTime, state.formSuccess, state.formTries, state.formAddons);
        (blockerNum, debugMarkee, debugMarkSort) = (state.blockerNum, state.debugMarkee, state.debugMarkSort);
        (standOff, isInjured, isSentOff) = (state.standingOff, state.isInjured, state.isSentOff);
        (currRotationData, prevRotationData) = (state.currRotationData, state.prevRotationData);
        (independent, makingIndependentRun, indyTime, indyType) = (state.independent, state.independentRun, state.indyTime, state.indyType);
        (formationPosBaseShape, lastFormationFromBallPos) = (state.formationPositionTemp, state.lastFormationFromBallPos);
        (formationNoise, prevFormationNoise, formationSpeed) = (state.formationNoise, state.prevFormationNoise, state.formationSpeed);
        (stateEndPosition, zoneRunPos, zoneRunDistance) = (state.stateEndPosition, state.zoneRunPos, state.zoneRunDistance);

        // Of his last zone only the number of vertices carries over: a change in it collapses the next one. The count is mostly the
        // same, and then the list is left alone, since setting it reads the list's storage, which has long gone cold.
        if (formationZone.Count != state.zoneVertexCount)
            CollectionsMarshal.SetCount(formationZone, state.zoneVertexCount);
        (currentTacticalPos, currentTacticalRole) = (state.tacticalPos, state.tacticalRole);
        currentFormationData.formationActionTargetPlayer = state.markingPlayer;
        currentFormationData.formationAction = state.formationAction;
    }

    /// <summary>Carries him to the end of a state that lasted <paramref name="interval"/>, and into a slot of the next.</summary>
    public void prepareNextState(float interval, int slot) => prepareNextState(interval, slot, Instructions);

    /// <inheritdoc cref="prepareNextState(float, int)"/>
    /// <param name="instructions">His side's instructions in the next state, which the side reads once for all its players.</param>
    public void prepareNextState(float interval, int slot, cInstructions instructions)
    {
        startVelocity = run.vel(interval, out startPosition);
        (maxiAccel, maxiSpeed) = (maxAccel(), maxSpeed());
        debugMarkee = debugMarkSort = blockerNum = 0;
        (prevRotationData, currRotationData) = (currRotationData, default);
        (prevFormationNoise, formationNoise) = (formationNoise, default);
        runFromFormation = false;

        teamPos = slot;
        currentTacticalPos = PositionIn(slot, instructions);
        currentTacticalRole = RoleAt(currentTacticalPos, instructions);
        type = getPlayerType();

        playerMoved = independent = independent && CarryOnIndependently(interval);
        driftRun = independent ? null : NextDrift(interval);
        driftRunSaved = false;
        oldRun = run = driftRun ?? run;
        rot = unsavedRot = SlowedFacing(interval);

        // Mostly he has no timed actions, and then none remain.
        if (playerActions.hasActions)
            playerActions = playerActions.After(interval);
    }

    /// <summary>
    /// The drift of the last state serves again when no key-frame holds it, as when he was given a run of his own; or else a run that was
    /// let go of since.
    /// </summary>
    cRun NextDrift(float interval)
    {
        var unheld = driftRunSaved ? TakeSpareRun() : driftRun ?? TakeSpareRun();
        if (unheld is null)
            return new(startPosition, startVelocity, interval);

        unheld.Restart(startPosition, startVelocity, interval);
        return unheld;
    }

    /// <summary>Fixes his present run: it outlives the state, and he reacts to nothing until it ends.</summary>
    public void setIndependent(indyTypes reason) => (independent, indyType, indyTime) = (true, reason, run.stop);

    /// <summary>Drops whatever was appended to his fixed motion.</summary>
    public void purifyIndependent()
    {
        run.chopEnd(indyTime);
        indyTime = run.stop;
    }

    public void clearIndependent(bool clearControlled, bool clearTutorial) =>
        independent &= (indyType == indyTypes.CONTROLLED && !clearControlled) || (indyType == indyTypes.TUTORIAL && !clearTutorial);

    /// <summary>Re-bases his fixed motion on the new state; false when it is over.</summary>
    bool CarryOnIndependently(float interval)
    {
        if (indyType is indyTypes.FROZEN or indyTypes.TUTORIAL)
        {
            (run, startVelocity) = (new(startPosition), v3d.zero);
            return true;
        }

        var remaining = run.copy(TakeSpareRun());
        remaining.chopEnd(indyTime);
        var goesOn = remaining.chop(interval);
        (run, indyTime) = (remaining, remaining.stop);
        if (!goesOn)
            startVelocity = getVelocity(interval);
        return goesOn || indyType == indyTypes.CONTROLLED;
    }
}
