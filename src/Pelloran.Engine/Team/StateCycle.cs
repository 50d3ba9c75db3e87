using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// Every state is prepared, run and saved for both sides, home first.
public sealed partial class cTeam
{
    const float FreshnessInterval = 60;

    /// <summary>The team sheet in the order of <see cref="playerCache"/>, which is made once and read at every state.</summary>
    cPlayer[] teamSheet = [];

    /// <summary>Builds the players and lines up the starters, attacking in the given direction.</summary>
    public void initState(int direction)
    {
        setGoalDirection(direction);
        for (int number = 1; number < teamInfo.players.Length; number++)
        {
            if (teamInfo.FindPlayer(number) is null)
                continue;

            var player = new cPlayer(this, teamInfo, number, soccerEngine);
            playerCache[number] = player;
            player.initState();
            if (number <= numStarting && squad.isAvailable(number - 1))
                PutOnPitch(player);
        }

        teamSheet = [.. playerCache.Values];
        inst = squad.currentInst;
        setFormation(inst.formationid);
        kickOffFormation = formationToOwnHalf(formationMetres);
    }

    /// <summary>Carries the side over into the next state, which starts the given time after the last one did.</summary>
    public void prepareNextState(float nextStateInterval)
    {
        keeperCharging--;
        currentStateTactics = TacticsOfTheState();
        PreparePlayers(nextStateInterval);
        RefreshFreshnessIfDue();

        (prevFormationFromX, prevFormationToX, prevFormationY) = (formationFromX, formationToX, formationY);
        (formationFromX, formationToX, formationY) = (NoLine, NoLine, NoSway);

        playedSafeCount *= 0.97f;
        if (playedSafeCount > 0)
            playedSafeCount--;
    }

    /// <summary>
    /// The record of the tactics in force, made anew only when another entry of the squad's timeline is: neither it nor the record is
    /// edited, so every state until the next change can read the same one.
    /// </summary>
    cTactics TacticsOfTheState()
    {
        if (tacticsRecorded != squad.InForce)
            (currentStateTactics, tacticsRecorded) = (match.getTeamTactics(homeAway, ignorePending: true), squad.InForce);
        return currentStateTactics;
    }

    void PreparePlayers(float interval)
    {
        int departing = DepartingPlayerNum();

        // States mostly follow one another with the same men in the same slots, and then the pitch's lookups already hold them: they
        // are made anew only from the first man who differs.
        int placed = 0, before = players.Count;
        bool remade = false;
        var instructions = currentStateTactics.inst;
        foreach (var player in teamSheet)
        {
            int number = player.playerNum;
            int slot = squad.currentLineUp[number - 1] + 1;
            if (slot > numStarting || !(squad.isAvailable(number - 1) || number == departing))
                continue;

            player.prepareNextState(interval, slot, instructions);
            if (!remade && (placed == before || quickList[placed] != player || quickSlots[placed] != slot))
                remade = RemakePitch(placed);
            if (remade)
                PutOnPitch(player);
            else
                player.onPitch = true;

            placed++;
            if (soccerEngine.switches.UseNewF2B)
                player.currentFormationData.Clear();
        }

        if (!remade && placed < before)
            RemakePitch(placed);
    }

    /// <summary>Clears the pitch and puts back the first players of its order, who are still on it in the same slots.</summary>
    bool RemakePitch(int kept)
    {
        ClearPitch();
        for (int i = 0; i < kept; i++)
            PutOnPitch(quickList[i]);
        return true;
    }

    /// <summary>The player who spends the coming state leaving the pitch, and so belongs to it even if unavailable; else 0.</summary>
    int DepartingPlayerNum() =>
        match.nextEngineState is RED_CARD or SENDING_OFF or INJURY_WITHDRAWAL
        && match.nextEngineStateInfo is { } info && info.team == homeAway
            ? info.playerNum
            : 0;

    void RefreshFreshnessIfDue()
    {
        if (lastFreshnessUpdate >= match.nextStateTime - FreshnessInterval)
            return;

        lastFreshnessUpdate = match.nextStateTime;
        foreach (var player in quickTeamPos)
            player.calcFreshness();
    }

    /// <summary>Puts exactly these players on the pitch, each in the slot that he already has.</summary>
    internal void Field(IEnumerable<cPlayer> lineUp)
    {
        ClearPitch();
        foreach (var player in lineUp.OrderBy(player => player.playerNum))
            PutOnPitch(player);
    }

    void ClearPitch()
    {
        foreach (var player in quickTeamPos)
            player.onPitch = false;
        players.Clear();
        teamPos.Clear();
    }

    void PutOnPitch(cPlayer player)
    {
        quickSlots[players.Count] = player.teamPos;
        quickList[players.Count] = player;
        players.Add(player.playerNum, player);
        teamPos.Add(player.teamPos, player);
        player.onPitch = true;
    }

    /// <summary>Hands the state to its handler, which gives out the runs and, for the side that acts, decides the next state.</summary>
    public void runState()
    {
        inst = squad.currentInst;
        if (formationID != inst.formationid)
            setFormation(inst.formationid);

        switch (match.engineState)
        {
            case PLAYER_IN_CONTROL or INTERCEPT or KEEPER_MAKING_SAVE:
                processPlayerInControl();
                break;
            case KICK_OFF or KICK_OFF_PREPARE or KICK_OFF_DECISION:
                processKickOff();
                break;
            case THROW_IN or THROW_IN_PREPARE or THROW_IN_RETRIEVE:
                processThrowIn();
                break;
            case GOAL_KICK or GOAL_KICK_BACK_UP or GOAL_KICK_RUN_DOWN or GOAL_KICK_RUN_UP or GOAL_KICK_PREPARE or GOAL_KICK_RETURN:
                processGoalKick();
                break;
            case KEEPER_KICK or KEEPER_KICK_PAUSE or KEEPER_KICK_RUN_UP or KEEPER_KICK_RUN_DOWN or KEEPER_KICK_RUN_UP_RELEASE:
                processKeeperKick();
                break;
            case CORNER or CORNER_RUN_DOWN or CORNER_BACK_UP or CORNER_PREPARE or CORNER_MOVE_TO_FLAG or CORNER_RUN_UP:
                processCornerKick();
                break;
            case FREE_KICK or FREE_KICK_RUN_UP or FREE_KICK_PREPARE or FREE_KICK_RUN_DOWN or FREE_KICK_PLAYER_SELECT
                or FREE_KICK_BALL_RETURN:
                processFreeKick();
                break;
            case PENALTY or PENALTY_RUN_DOWN or PENALTY_RUN_UP or PENALTY_PREPARE or PENALTY_BALL_RETURN:
                processPenalty();
                break;
            case KICKOFF_LINEUP_START or KICKOFF_LINEUP_PAUSE or KICKOFF_LINEUP_END:
                processLineup();
                break;
            case YELLOW_CARD or RED_CARD or CARD_DECISION or NO_CARD or SECOND_YELLOW_CARD:
                processCard();
                break;
            case SENDING_OFF:
                processSendingOff();
                break;
            case >= INJURY_ASSESS and <= INJURY_TEMP_WITHDRAWAL:
                processInjury();
                break;
            case TACTICS_START or (>= TACTICS_FAIL and <= INST_END):
                processInstructions();
                break;
        }
    }

    void processPlayerInControl()
    {
        if (!IsInPlay)
            return;

        var player = players[match.playerOnBall];
        if (match.engineState == KEEPER_MAKING_SAVE)
        {
            setMatchState(player.processKeeperMakingSave(false, 0));
            return;
        }

        var outcome = player.orchestrate();
        setMatchState(outcome);

        var place = OwnFrame(player.getPosition(0));
        bool attackingDownTheFlank = place.vx > 0 && MathF.Abs(place.vy) > 20;
        formationsToBallPos(outcome.t, match.ball.getPosition(outcome.t), match.teamInPlay, attackingDownTheFlank ? 0.3f : 0);
    }

    /// <summary>Makes an action's outcome the match's next state.</summary>
    public void setMatchState(cPlayResult result)
    {
        match.nextEngineState = result.engineState;
        match.nextEngineStateInfo = result.engineStateInfo;
        match.nextStateTime = match.time + result.t;
        match.nextTeamInPlay = result.teamInPlay;
        match.action = result.action;
        match.nextPlayerOnBall = result.playerOnBall;
    }

    /// <summary>
    /// A record of the side as it stands, in the record of a side in a state gone from the history when there is one, and each player's in
    /// the record that it held for the player in his place, once the run and the facing that it still holds are taken back.
    /// </summary>
    public cTeamState saveState()
    {
        var state = match.SpareTeamState(homeAway, players.Count) ?? new() { players = new cPlayerState[players.Count] };
        for (int i = 0; i < state.players.Length; i++)
        {
            if (state.players[i] is { } gone)
                match.TakeBackHeld(gone);
            state.players[i] = quickList[i].saveState(state.players[i]);
        }

        state.goalDirection = goalDirection;
        state.lastFreshnessUpdate = lastFreshnessUpdate;
        state.prevFromX = prevFormationFromX;
        state.prevToX = prevFormationToX;
        state.prevY = prevFormationY;
        state.fromX = formationFromX;
        state.toX = formationToX;
        state.formY = formationY;
        state.playsafe = playedSafeCount;
        state.targettedPassReciever = targettedPassReciever;
        state.runMaker = runMaker;
        state.runDestination = runDestination;
        state.runEndTime = runEndTime;
        state.nextRunStartTime = nextRunStartTime;
        state.keeperCharging = keeperCharging;
        state.slideDribbleCount = slideDribbleCount;
        state.zonePointScore = zonePointScore;
        return state;
    }

    public void loadState(cTeamState state)
    {
        // States mostly follow one another with the same men in the same slots, and then the pitch's lookups already hold them.
        var sameLineUp = HasOnPitch(state.players);
        if (!sameLineUp)
            ClearPitch();
        for (int i = 0; i < state.players.Length; i++)
        {
            var saved = state.players[i];
            var player = sameLineUp ? quickList[i] : playerCache[saved.playerNum];
            player.loadState(saved);
            if (sameLineUp)
                player.onPitch = true;
            else
                PutOnPitch(player);
        }

        goalDirection = state.goalDirection;
        lastFreshnessUpdate = state.lastFreshnessUpdate;
        (prevFormationFromX, prevFormationToX, prevFormationY) = (state.prevFromX, state.prevToX, state.prevY);
        (formationFromX, formationToX, formationY) = (state.fromX, state.toX, state.formY);
        playedSafeCount = state.playsafe;
        (runMaker, runDestination, runEndTime) = (state.runMaker, state.runDestination, state.runEndTime);
        (nextRunStartTime, zonePointScore) = (state.nextRunStartTime, state.zonePointScore);
        (keeperCharging, slideDribbleCount) = (state.keeperCharging, state.slideDribbleCount);
        targettedPassReciever = state.targettedPassReciever;
    }

    /// <summary>Whether the pitch holds exactly these players, in this order and in these slots.</summary>
    bool HasOnPitch(cPlayerState[] lineUp)
    {
        if (lineUp.Length != players.Count)
            return false;

        for (int i = 0; i < lineUp.Length; i++)
        {
            if (quickList[i].playerNum != lineUp[i].playerNum || quickSlots[i] != lineUp[i].teamPos)
                return false;
        }

        return true;
    }

    public void setGoalDirection(int direction) => goalDirection = direction;

    public void changeEnds() => goalDirection = -goalDirection;

    /// <summary>Counts down every temporary change of pace.</summary>
    public void updatePace(float interval)
    {
        foreach (var player in quickTeamPos)
        {
            if (player.paceTime <= 0)
                continue;

            player.paceTime -= interval;
            if (player.paceTime <= 0)
                player.paceScale = 1;
        }
    }

    /// <summary>Each player's look round over the time given, unless he has a turn planned: the side's players take theirs together.</summary>
    public void updateRotation(float time) => match.LookRound(quickTeamPos, time);

    public void UpdatePlayerAnimations(float time)
    {
        foreach (var player in quickTeamPos)
            player.UpdateAnimations(time);
    }

    public void updateWorkdone(float time)
    {
        foreach (var player in quickTeamPos)
            player.updateWorkdone(time);
    }

    public void setDribbleCount() => slideDribbleCount = match.action == actions.DRIBBLE ? slideDribbleCount + 1 : 0;

    /// <summary>Gives each player the given chance of having the score added to his form.</summary>
    public void teamFormAddons(float chance, float score)
    {
        foreach (var player in quickTeamPos)
        {
            if (chance > rand.Float())
                player.formAddons += score;
        }
    }
}
