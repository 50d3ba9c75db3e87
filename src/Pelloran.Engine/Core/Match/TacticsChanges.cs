using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cMatch
{
    const float TacticsPause = 2;
    const float RestartShapeSpeed = 4;

    /// <summary>Makes the next state a window for changes, whatever is going on in it.</summary>
    public bool forceSub;

    /// <summary>Set as the screen reaches the cause; whoever acts on it clears it.</summary>
    public TacticsSuggestion tacticsChangeSuggested;

    /// <summary>Substitutions made in a break reach the statistics as they are generated, so a rollback has to take them out.</summary>
    readonly List<(int stateCount, string side, cSubStats sub)> breakSubs = [];

    /// <summary>A new record of the side's tactics: those it has asked for, if any, unless <paramref name="ignorePending"/>.</summary>
    public cTactics getTeamTactics(string homeAway, bool ignorePending)
    {
        var squad = squads[homeAway];
        var pending = ignorePending ? null : squad.getPendingChangesStringKeys();
        var lineUp = pending?.lineUp ?? squad.currentLineUp;
        return new(0, pending?.inst ?? squad.getCurrentInstStringKeys(), lineUp[..squad.totalPlayers], pending is not null);
    }

    /// <summary>Asks for a change, to be made at the next dead ball. Without a side it is the user's.</summary>
    public cSquad.cChanges setTeamTactics(cTactics tactics, string? homeAway = null) =>
        squads[string.IsNullOrEmpty(homeAway) ? managedTeam : homeAway].requestChanges(tactics, liveMatchTime, false);

    public void clearPendingTactics(string homeAway) => squads[homeAway].clearPendingChanges();

    public bool subAllowed(int state) =>
        forceSub
        || state is KICK_OFF_PREPARE or THROW_IN_PREPARE or GOAL_KICK_PREPARE or CORNER_PREPARE or PENALTY_PREPARE
            or THROW_IN_RETRIEVE or GOAL_KICK_RETURN or FREE_KICK_PLAYER_SELECT;

    public static bool isSubState(int state) => state is >= TACTICS_PREPARE and <= INST_END;

    public void ResetModdedPlayerAttributes()
    {
        foreach (var side in BothSides)
        {
            foreach (var player in teams[side].playerCache.Values)
                player.RevertAttributeMods();
        }
    }

    public void ResetModdedTacticOptions()
    {
        foreach (var side in BothSides)
        {
            var tactics = getTeamTactics(side, ignorePending: true);
            tactics.inst.RevertTacticsMods();
            setTeamTactics(tactics, side);
        }
    }

    void OfferTacticsWindow()
    {
        if (!subAllowed(engineState) || isSubState(prevEngineState))
            return;

        forceSub = false;
        if (squads.home.hasPendingInstructions() || squads.away.hasPendingInstructions())
            triggerInstructionState();
    }

    void triggerInstructionState()
    {
        var candidates = UsablePendingChanges();
        if (candidates.Count == 0)
            return;

        if (halfStart)
        {
            foreach (var (side, changes) in candidates)
                ChangeDuringBreak(side, changes);
            return;
        }

        // Who goes first must not disturb the match's sequence of draws.
        var seed = rand.getSeed();
        var first = candidates[rand.Int(candidates.Count)];
        rand.setSeed(seed);
        StopPlayForChanges(first.side, first.changes);
    }

    /// <summary>Tests what each side has asked for, and drops a request that no longer holds or changes nothing.</summary>
    List<(string side, cSquad.cPendingRes changes)> UsablePendingChanges()
    {
        List<(string, cSquad.cPendingRes)> usable = [];
        foreach (var side in BothSides)
        {
            var squad = squads[side];
            if (!squad.hasPendingInstructions())
                continue;

            if (squad.testPendingInstructions() is { success: true, hasChanges: true } changes)
                usable.Add((side, changes));
            else
                squad.clearPendingChanges();
        }

        return usable;
    }

    void ChangeDuringBreak(string side, cSquad.cPendingRes changes)
    {
        var subs = matchStats.teams[side].sub;
        var madeBefore = subs.Count;
        teams[side].halftimeInstructions(changes);
        for (var index = madeBefore; index < subs.Count; index++)
            breakSubs.Add((GeneratingStateCount, side, subs[index]));
    }

    void DropBreakSubsAfter(int keptStateCount)
    {
        while (breakSubs is [.., var last] && last.stateCount > keptStateCount)
        {
            matchStats.teams[last.side].sub.Remove(last.sub);
            breakSubs.RemoveAt(breakSubs.Count - 1);
        }
    }

    void StopPlayForChanges(string side, cSquad.cPendingRes changes)
    {
        var info = new StateInfo(InfoType.Instructions)
        {
            team = side,
            doneTeam = side,
            playersOff = changes.subs[0],
            playersOn = changes.subs[1],
            swapsOff = changes.swaps[0],
            swapsOn = changes.swaps[1],
            instChanges = changes.instChanges,
            lineUp = changes.lineUp,
            preInstEs = engineState,
            preInstEsi = engineStateInfo,
        };
        ball.stop();
        endPendingPlan();
        engineState = TACTICS_PREPARE;
        engineStateInfo = info;

        if (info.preInstEs == KICK_OFF_PREPARE)
        {
            StandAllStill(teams.home);
            StandAllStill(teams.away);
        }
        else
        {
            ShapeBothSides(ball.getPosition(0), teamInPlay, new() { speed = RestartShapeSpeed });
        }

        var next = info.playersOff.Count > 0 || info.swapsOff.Count > 0 ? SUB_START
            : info.instChanges < 0 ? TACTICS_FAIL
            : INST_START;
        SetNextState(Step(TacticsPause, next, info));
    }

    static void StandAllStill(cTeam team)
    {
        foreach (var player in team.quickTeamPos)
        {
            player.removeRun();
            player.standStill();
        }
    }
}
