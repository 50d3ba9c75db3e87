namespace Pelloran.Engine;

public sealed partial class cMatch
{
    /// <summary>
    /// The first state of the match, then an unbroken run from about ten seconds ago to the newest state; from the one on screen while
    /// nobody watches (<see cref="unwatched"/>).
    /// </summary>
    public List<cState> stateHistory = [];

    /// <summary>The state that the cursor was last saved to or loaded from.</summary>
    public cState? currentState;

    public int historyLength => stateHistory.Count;

    /// <summary>
    /// The runs and facings that the players and officials held in states gone from the history, for later states to make over: a match
    /// makes 22 facings at every state, and more runs, and nothing reads a state once it has left, nor holds what only such a state held.
    /// The developers' record of the match keeps every state, so none is taken back meanwhile.
    /// </summary>
    readonly Stack<cRot> spareRots = new();

    readonly Stack<cRun> spareRuns = new();

    /// <summary>
    /// States leave the history in bursts, after a long one, while runs, facings and flights are made steadily: enough of each are kept
    /// to see a burst through, and no more, for when fewer are made than let go of.
    /// </summary>
    const int MostSpares = 1024;

    /// <summary>
    /// The sides' records of states gone from the history, each still with the records of the players that it held, to be filled again
    /// in place. A side's players are saved together and read together, so their records are kept together, as they were first made,
    /// rather than each going its own way among the spares of other sides and states. Each side has its own, so that a side down to ten
    /// men lets go of its spares for eleven only once.
    /// </summary>
    /// <remarks>
    /// A player's record here still holds the run and the facing that he had in the state gone: they are taken back as the record is
    /// filled again or let go (<see cref="TakeBackHeld"/>), when the record is at hand, rather than read from it as the state leaves.
    /// </remarks>
    readonly Sides<Stack<cTeamState>> spareTeamStates = new(new(), new());

    /// <summary>
    /// A side's record with room for this many players, if its next spare has it; one with other room is let go. The records of the one
    /// returned still hold what they held in the state gone, to be taken back before each is filled.
    /// </summary>
    internal cTeamState? SpareTeamState(string homeAway, int players)
    {
        if (!spareTeamStates[homeAway].TryPop(out var spare))
            return null;
        if (spare.players.Length == players)
            return spare;

        foreach (var player in spare.players)
            TakeBackHeld(player);
        return null;
    }

    internal cRot? SpareRot() => spareRots.TryPop(out var spare) ? spare : null;

    /// <summary>The ball's flights in states gone from the history: every state starts the ball on a flight of its own.</summary>
    readonly Stack<p3d> spareFlights = new();

    internal p3d? SpareFlight() => spareFlights.TryPop(out var spare) ? spare : null;

    /// <summary>Takes a facing that nothing holds, to be made over into a later one; none while every state is being kept.</summary>
    internal void KeepSpareRot(cRot unheld)
    {
        if (!KeepsEveryState && spareRots.Count < MostSpares)
            spareRots.Push(unheld);
    }

    bool KeepsEveryState => switches.debugRecordMatch || historyCopy is not null;

    internal cRun? SpareRun() => spareRuns.TryPop(out var spare) ? spare : null;

    /// <summary>
    /// Kick settings that a choice weighed and turned down, which nothing holds once it is made: a player on the ball sets himself for
    /// a dozen kicks at each choice and keeps one or two of them.
    /// </summary>
    readonly Stack<cFootTurnRes> spareFootTurns = new();

    internal cFootTurnRes? SpareFootTurn() => spareFootTurns.TryPop(out var spare) ? spare : null;

    /// <summary>Takes kick settings that nothing holds any more, to be made over in a later choice.</summary>
    internal void KeepSpareFootTurn(cFootTurnRes? unheld)
    {
        if (unheld is not null && spareFootTurns.Count < MostSpares)
            spareFootTurns.Push(unheld);
    }

    void TakeBackPlayerStates(cState gone)
    {
        if (KeepsEveryState)
            return;

        TakeBack(gone.teams.home, spareTeamStates.home);
        TakeBack(gone.teams.away, spareTeamStates.away);
        LetGoInfos(gone);
        if (goneStates.Count < 2 * StatesHeldBack)
            goneStates.Enqueue(gone);

        foreach (var run in (ReadOnlySpan<cRun>)[gone.referee.movement, gone.linesman1.movement, gone.linesman2.movement,
                     gone.physio.movement, gone.medics.movement])
            KeepSpareRun(run);

        if (spareFlights.Count < MostSpares)
            spareFlights.Push(gone.ball.movement);
    }

    void TakeBack(cTeamState side, Stack<cTeamState> spares)
    {
        if (spares.Count < MostSpares)
        {
            spares.Push(side);
            return;
        }

        foreach (var player in side.players)
            TakeBackHeld(player);
    }

    /// <summary>Takes back the run and the facing that a player's record held for a state gone from the history.</summary>
    internal void TakeBackHeld(cPlayerState gone)
    {
        spareRots.Push(gone.rot);
        KeepSpareRun(gone.run);
    }

    void KeepSpareRun(cRun run)
    {
        if (spareRuns.Count < MostSpares)
            spareRuns.Push(run);
    }

    /// <summary>The <see cref="cState.stateCount"/> that the state being generated will carry.</summary>
    public int GeneratingStateCount => stateCount + 1;

    /// <summary>The index of the state last handed to the live updates.</summary>
    public int LiveStateIndex { get; private set; }

    public int GetFutureLiveStateIndex(int ahead) => Math.Min(LiveStateIndex + ahead, stateHistory.Count - 1);

    public bool stateLoadedForTime(float time) => currentState is not null && currentState.Contains(time);

    /// <summary>Leaves the cursor where it is when no kept state contains the time.</summary>
    public bool loadStateFromHistory(float time)
    {
        var index = IndexContaining(stateHistory, time);
        if (index >= 0)
            loadState(stateHistory[index]);
        return index >= 0;
    }

    /// <summary>The kept state that contains a time, if any.</summary>
    /// <remarks>
    /// An unwatched match asks at every step for the state on screen, which is mostly the one last handed to the live updates or the
    /// one after it; the kept states follow one another without overlapping, so that one, if it contains the time, is the only one.
    /// </remarks>
    public cState? StateContaining(float time)
    {
        for (var index = LiveStateIndex; index <= LiveStateIndex + 1 && index < stateHistory.Count; index++)
        {
            if (stateHistory[index].Contains(time))
                return stateHistory[index];
        }

        return IndexContaining(stateHistory, time) is var found and >= 0 ? stateHistory[found] : null;
    }

    /// <summary>The state that starts exactly at a time.</summary>
    public cState? findStateInHistory(float time) => stateHistory.Find(state => state.time == time);

    public int findStateIndexInHistory(float time) => Math.Max(stateHistory.FindIndex(state => state.time == time), 0);

    public void loadState(cState state)
    {
        currentState = state;
        stateCount = state.stateCount;
        time = state.time;
        currentPeriod = state.currentPeriod;
        squads.home.update(time);
        squads.away.update(time);

        engineState = state.engineState;
        nextStateTime = state.nextStateTime;
        nextEngineState = state.nextEngineState;
        teamInPlay = state.teamInPlay;
        nextTeamInPlay = state.nextTeamInPlay;
        teams.home.loadState(state.teams.home);
        teams.away.loadState(state.teams.away);
        ball.loadState(state.ball);
        rand.setSeed(state.seed);
        referee.loadState(state.referee);
        linesmen[0].loadState(state.linesman1);
        linesmen[1].loadState(state.linesman2);
        physio.loadState(state.physio);
        medics.loadState(state.medics);

        engineStateInfo = state.engineStateInfo;
        playerOnBall = state.playerOnBall;
        action = state.action;
        nextEngineStateInfo = state.nextEngineStateInfo;
        nextPlayerOnBall = state.nextPlayerOnBall;
        prevStateTime = state.prevStateTime;
        prevEngineState = state.prevEngineState;
        prevEngineStateInfo = state.prevEngineStateInfo;
        prevTeamInPlay = state.prevTeamInPlay;
        prevPlayerOnBall = state.prevPlayerOnBall;
        prevAction = state.prevAction;
        prevBallPos = state.prevBallPos;
        plan = state.plan;
        planNext = state.planNext;
        preActionInfo = state.actionInfo;
        lastHoldPos = state.lastHoldPos;
        kickReceiverTemp = state.kickReceiver;
        passMadeBy = state.passMadeBy;
        halfStart = state.halfStart;
        afterGoalmouthDeadball = state.afterGoalmouthDeadball;
        afterDirectFreekick = state.afterDirectFreekick;
        timeTaken = state.timeTaken;
    }

    /// <summary>Adds the cursor to the history as its newest state.</summary>
    cState saveState()
    {
        stateCount++;
        currentState = goneStates.Count > StatesHeldBack ? SnapshotInto(goneStates.Dequeue()) : Snapshot();
        stateHistory.Add(currentState);
        if (switches.debugRecordMatch)
            debugStateHistory.Add(currentState);
        return currentState;
    }

    /// <summary>A key-frame of the cursor that belongs to no history.</summary>
    public cState Snapshot() => SnapshotInto(new()
    {
        teamInPlay = teamInPlay,
        prevTeamInPlay = prevTeamInPlay,
        teams = default,
        ball = null!,
    });

    /// <summary>Makes a key-frame of the cursor in one that nothing holds any more, or in a new one.</summary>
    internal cState SnapshotInto(cState into)
    {
        into.stateCount = stateCount;
        into.time = time;
        into.currentPeriod = currentPeriod;
        into.engineState = engineState;
        into.engineStateInfo = Saved(engineStateInfo);
        into.teamInPlay = teamInPlay;
        into.playerOnBall = playerOnBall;
        into.action = action;
        into.nextStateTime = nextStateTime;
        into.nextEngineState = nextEngineState;
        into.nextEngineStateInfo = Saved(nextEngineStateInfo);
        into.nextTeamInPlay = nextTeamInPlay;
        into.nextPlayerOnBall = nextPlayerOnBall;
        into.prevStateTime = prevStateTime;
        into.prevEngineState = prevEngineState;
        into.prevEngineStateInfo = Saved(prevEngineStateInfo);
        into.prevTeamInPlay = prevTeamInPlay;
        into.prevPlayerOnBall = prevPlayerOnBall;
        into.prevAction = prevAction;
        into.prevBallPos = prevBallPos;
        into.seed = rand.getSeed();
        into.plan = plan;
        into.planNext = planNext;
        into.actionInfo = preActionInfo;
        into.lastHoldPos = lastHoldPos;
        into.kickReceiver = kickReceiverTemp;
        into.passMadeBy = passMadeBy;
        into.halfStart = halfStart;
        into.afterGoalmouthDeadball = afterGoalmouthDeadball;
        into.afterDirectFreekick = afterDirectFreekick;
        into.timeTaken = timeTaken;
        into.teams = new(teams.home.saveState(), teams.away.saveState());
        into.ball = ball.saveState(into.ball);
        into.referee = referee.saveState();
        into.linesman1 = linesmen[0].saveState();
        into.linesman2 = linesmen[1].saveState();
        into.physio = physio.saveState();
        into.medics = medics.saveState();
        return into;
    }

    /// <summary>
    /// Key-frames gone from the history, oldest first, to be made over into new ones. Each is made over only once sixteen more have gone
    /// after it, so that whatever still looks at a state that has just gone, as the commentary does at the last one shown, finds it as
    /// it was; and not much later, since one made over soon after it went is still in the processor's cache.
    /// </summary>
    readonly Queue<cState> goneStates = new();

    const int StatesHeldBack = 16;

    StateInfo? Saved(StateInfo? info) => info is { type: InfoType.None } ? unsavedInfo : info;

    /// <summary>
    /// What the key-frames of this match hold in place of info without a type: one empty record for all of them. Nothing edits an info
    /// that it has from a key-frame, since a state works on its own copy of the one that it was left, so this stays empty. An action
    /// that leaves the next state nothing to go on hands it on as it is, since a key-frame would hold it in place of a new empty one.
    /// </summary>
    internal readonly StateInfo unsavedInfo = new();

    static int IndexContaining(List<cState> states, float time)
    {
        for (var index = 0; index < states.Count; index++)
        {
            if (states[index].Contains(time))
                return index;
        }

        return -1;
    }

    /// <summary>Moves everybody to the end of the state at the cursor, and the cursor to the start of the next.</summary>
    void prepareNextState(cState ended)
    {
        var interval = nextStateTime - time;
        squads.home.update(nextStateTime);
        teams.home.prepareNextState(interval);
        squads.away.update(nextStateTime);
        teams.away.prepareNextState(interval);
        ball.prepareNextState(interval);
        referee.prepareNextState(interval);
        linesmen[0].prepareNextState(interval);
        linesmen[1].prepareNextState(interval);
        physio.prepareNextState(interval);
        medics.prepareNextState(interval);

        // Whatever was drawn since, a state starts from its predecessor's seed; and it adds to a copy of the info that it was left.
        rand.setSeed(ended.seed);
        time = ended.nextStateTime;
        engineState = ended.nextEngineState;
        engineStateInfo = ended.nextEngineStateInfo is { } info ? CopyToWorkOn(info) : null;
        teamInPlay = ended.nextTeamInPlay ?? Home;
        playerOnBall = ended.nextPlayerOnBall;
        action = default;
        passMadeBy = null;

        nextStateTime = 0;
        nextEngineState = 0;
        nextEngineStateInfo = null;
        nextTeamInPlay = null;
        nextPlayerOnBall = 0;

        // A player who keeps the ball does not become his own predecessor.
        var keepsBall = prevTeamInPlay == ended.teamInPlay
            && ended.playerOnBall == ended.nextPlayerOnBall
            && ended.nextEngineState is engineStates.PLAYER_IN_CONTROL or engineStates.GOAL;
        if (!keepsBall)
            prevPlayerOnBall = ended.playerOnBall;
        prevStateTime = ended.time;
        prevEngineState = ended.engineState;
        prevEngineStateInfo = ended.engineStateInfo;
        prevTeamInPlay = ended.teamInPlay;
        prevAction = ended.action;
    }

    /// <summary>The copy of its info that the newest state was left to work on.</summary>
    StateInfo? workingInfo;

    /// <summary>A copy of the info that a state is left, for it to add to.</summary>
    /// <remarks>
    /// The copy that the state before worked on is made over if it is still the cursor's and still without a type. Then no key-frame
    /// holds it, since they hold the one empty record in place of info without a type, and nothing else does: whatever keeps the info of
    /// a state (the changes that interrupt it, the end of a period) puts another in the cursor's, and nothing gives an info its type back.
    /// </remarks>
    StateInfo CopyToWorkOn(StateInfo info)
    {
        if (workingInfo is { type: InfoType.None } unheld && ReferenceEquals(engineStateInfo, unheld))
        {
            unheld.CopyFrom(info);
            return unheld;
        }

        if (SpareInfo() is { } spare)
        {
            spare.CopyFrom(info);
            return workingInfo = spare;
        }

        return workingInfo = info with { };
    }

    /// <summary>
    /// The infos that only states gone from the history held, oldest first. Each is made over only once more have gone after it than
    /// sixteen states hold, so that whatever still looks at a state that has just gone, as the commentary does at the last one shown,
    /// finds it as it was; and not much later, since one made over soon after it went is still in the processor's cache.
    /// </summary>
    readonly Queue<StateInfo> goneInfos = new();

    const int InfosHeldBack = 32;

    /// <summary>An info of a type, made over from one that nothing holds any more when there is one.</summary>
    internal StateInfo NewInfo(InfoType type)
    {
        if (SpareInfo() is not { } spare)
            return new(type);

        spare.Reset(type);
        return spare;
    }

    StateInfo? SpareInfo() => goneInfos.Count > InfosHeldBack ? goneInfos.Dequeue() : null;

    /// <summary>Takes the infos that only a state gone from the history held.</summary>
    /// <remarks>
    /// A state's own info is also the info before of the state after it, which the history still holds, so it is taken when that one
    /// goes, as the info before of the state gone; and its info for the next state is copied, not passed on, unless it is its own. The
    /// infos that a stoppage keeps to go back to (<see cref="StateInfo.foulEsi"/>, <see cref="StateInfo.preInstEsi"/>) belong to no
    /// key-frame until they are given to the state after the stoppage as its info, and by then every state of the stoppage is older.
    /// What is held is the record itself: two records alike in every field are still two, so they are told apart by reference.
    /// </remarks>
    void LetGoInfos(cState gone)
    {
        if (gone.nextEngineStateInfo is { } next && !ReferenceEquals(next, gone.engineStateInfo))
            LetGoInfo(next);
        if (gone.prevEngineStateInfo is { } prev && !ReferenceEquals(prev, gone.nextEngineStateInfo))
            LetGoInfo(prev);
    }

    void LetGoInfo(StateInfo info)
    {
        var first = stateHistory[0];
        if (!ReferenceEquals(info, unsavedInfo) && !ReferenceEquals(info, first.engineStateInfo)
            && !ReferenceEquals(info, first.nextEngineStateInfo) && !ReferenceEquals(info, first.prevEngineStateInfo)
            && goneInfos.Count < 2 * InfosHeldBack)
        {
            goneInfos.Enqueue(info);
        }
    }

    /// <summary>Discards the states after the one on screen, unless the period's final whistle is among them.</summary>
    public void RollBackTo(float shownTime)
    {
        var index = IndexContaining(stateHistory, shownTime);
        if (index >= 0 && periods[stateHistory[index].currentPeriod].endMark is null)
            DiscardStatesAfter(index);
    }

    /// <summary>Cuts the history, and with it all that the states cut have recorded outside their key-frames.</summary>
    void DiscardStatesAfter(int index)
    {
        var kept = stateHistory[index];
        stateHistory.RemoveRange(index + 1, stateHistory.Count - index - 1);
        debugStateHistory.RemoveAll(state => state.stateCount > kept.stateCount);
        DropRecordsAfter(kept);
        loadState(kept);
    }

    /// <summary>Forgets what the states after this one recorded outside their key-frames: stoppages, changes in a break, cues.</summary>
    void DropRecordsAfter(cState kept)
    {
        referee.DropStoppagesAfter(kept.stateCount);
        DropBreakSubsAfter(kept.stateCount);
        foreach (var side in BothSides)
        {
            squads[side].invalidateFuture(kept.time);
            foreach (var player in teams[side].playerCache.Values)
                player.DropCuesAfter(kept);
        }
    }
}
