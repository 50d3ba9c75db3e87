using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// Carrying out a side's requested substitutions, swaps and instructions while play is stopped.
public sealed partial class cTeam
{
    const float ChangePause = 3;
    const float ChangeTurnLimit = 5;

    /// <summary>The earliest meeting at the touchline when nobody comes on: later than any, so that a change of places alone is no highlight.</summary>
    const float NoMeeting = 1000;

    /// <summary>The changes are being made with the players off the pitch, so they take no time.</summary>
    bool ChangingAtBreak => match.Info.preInstEs == HALF_END_DEPART_END;

    /// <summary>Applies a tested change at once, before a period kicks off.</summary>
    public void halftimeInstructions(cSquad.cPendingRes change)
    {
        var (playersOff, playersOn) = (change.subs[0], change.subs[1]);
        foreach (var number in playersOn)
            playerCache[number].initState();

        squad.doPendingInstructions(match.time);
        foreach (var (on, off) in playersOn.Zip(playersOff))
            match.matchStats.registerSub(homeAway, on, off, MathF.Floor(match.time));
    }

    void processInstructions()
    {
        var info = match.Info;
        if (info.team != homeAway)
            return;

        var (next, duration, nextInfo) = match.engineState switch
        {
            TACTICS_START => (SUB_START, ChangePause, info),
            SUB_START => (SUB_END, StartSubstitutions(info), info),
            SUB_END => (INST_START, EndSubstitutions(info), info),
            SWAP_START => (SWAP_END, ChangePause, info),
            SWAP_END => (INST_START, ChangePause, info),
            INST_START => (INST_END, info.instChanges < 0 ? ChangePause : SwitchFormation(info), info),
            INST_END => (TACTICS_END, 0.25f, info),
            _ => HandOverOrResume(info),
        };
        if (!ChangingAtBreak)
            ShapeBothSides(match.ball.getPosition(0), match.teamInPlay, new() { speed = DeadBallPace });
        ContinueWith(next, duration, nextInfo);

        // The substitutes join the key-frame last: they have no place in the shape yet.
        if (match.engineState == SUB_START)
        {
            foreach (var number in info.playersOn)
                PutOnPitch(playerCache[number]);
        }
    }

    float StartSubstitutions(StateInfo info)
    {
        // The request may have been dropped or replaced since play was stopped for it, by something shown in the meantime.
        Describe(info, squad.testPendingInstructions());

        var positions = getSubOnPositions();
        var longest = ChangePause;
        (info.meetTimeMin, info.meetTimeMax) = (NoMeeting, 0);
        foreach (var (off, on) in info.playersOff.Zip(info.playersOn))
        {
            var (outgoing, incoming) = (playerCache[off], playerCache[on]);
            incoming.initState();

            // He is on the bench until the change takes effect, whatever slot a discarded future gave him.
            incoming.teamPos = squad.currentLineUp[on - 1] + 1;
            var takesOver = players.ContainsKey(off) && squad.isAvailable(off - 1);
            var meeting = takesOver ? MeetAtTouchline(outgoing, incoming) : RunOnAlone(incoming, SubOnTarget(info, on, positions));
            info.meetTimeMin = MathF.Min(info.meetTimeMin, meeting);
            info.meetTimeMax = MathF.Max(info.meetTimeMax, meeting);
            longest = MathF.Max(longest, MathF.Max(incoming.run.stop, takesOver ? outgoing.run.stop : 0));
        }

        var requested = match.getTeamTactics(homeAway, ignorePending: false).lineUp;
        foreach (var squadIndex in info.swapsOff)
            longest = MathF.Max(longest, JogToNewPlace(squadIndex + 1, slot: requested[squadIndex] + 1));

        var duration = ChangingAtBreak ? ShortestStep : longest;
        squad.doPendingInstructions(match.time + duration);
        match.referee.recordStoppage(match.time + duration, soccerEngine.matchSetup.timings.subStoppageTime, match.currentPeriod);
        return duration;
    }

    static void Describe(StateInfo info, cSquad.cPendingRes change)
    {
        (info.playersOff, info.playersOn) = (change.subs[0], change.subs[1]);
        (info.swapsOff, info.swapsOn) = (change.swaps[0], change.swaps[1]);
        info.instChanges = change.instChanges;
    }

    v3d SubOnTarget(StateInfo info, int number, v2d[] positions)
    {
        var place = info.lineUp.ToList().IndexOf(number - 1);
        return place >= 0 && place < positions.Length ? getFormationPos(place, positions) : v3d.zero;
    }

    /// <summary>The substitute waits at the touchline for the man he replaces, then takes his place. Returns when they meet.</summary>
    float MeetAtTouchline(cPlayer outgoing, cPlayer incoming)
    {
        const float InsideTouchline = 37;
        var places = soccerEngine.places;
        var position = outgoing.getPosition(0);
        var approach = cRun.subApproachPitch(places, goalDirection, enter: true);
        var exit = cRun.leaveOrEnterPitch(places, position, PitchExit.SubEntrance, goalDirection, enter: false);
        var (atTouchline, atEntrance) = (approach.stop, approach.stop + exit.stop);
        var target = MathF.Abs(position.vy) > HalfWidth ? position with { vy = InsideTouchline * SignOf(position.vy) } : position;

        RunInTurn(incoming, approach, cRun.standStill(places.subEntrance[dirIndex], exit.stop), EntryTo(target));
        RunInTurn(outgoing, cRun.standStill(position, atTouchline), exit, cRun.subApproachPitch(places, goalDirection, enter: false));
        return atEntrance;
    }

    /// <summary>The man he replaces has already left. Returns when the substitute reaches the touchline.</summary>
    float RunOnAlone(cPlayer incoming, v3d target)
    {
        var approach = cRun.subApproachPitch(soccerEngine.places, goalDirection, enter: true);
        var atTouchline = approach.stop;
        RunInTurn(incoming, approach, cRun.standStill(soccerEngine.places.subEntrance[dirIndex], 1), EntryTo(target));
        return atTouchline;
    }

    cRun EntryTo(v3d target) => cRun.leaveOrEnterPitch(soccerEngine.places, target, PitchExit.SubEntrance, goalDirection, enter: true);

    static void RunInTurn(cPlayer player, cRun first, params ReadOnlySpan<cRun> others)
    {
        player.run = cRun.combine(first, others);
        player.playerMoved = true;
        FaceAlongRun(player, ChangeTurnLimit);
        player.showNameOverride = true;
    }

    float JogToNewPlace(int moverNum, int slot)
    {
        if (!players.TryGetValue(moverNum, out var mover))
            return 0;

        var target = teamPos.GetValueOrDefault(slot, mover).getPosition(0);
        RunInTurn(mover, cRun.createRunFromTo(mover.getPosition(0), target, cRun.jogSpeed));
        return mover.run.stop;
    }

    float EndSubstitutions(StateInfo info)
    {
        if (ChangingAtBreak)
            standstill(null, 0);
        foreach (var number in info.playersOff)
            playerCache[number].onPitch = false;

        return ChangingAtBreak ? ShortestStep : ChangePause;
    }

    float SwitchFormation(StateInfo info)
    {
        setFormation(info.instChanges);
        var duration = ShortestStep;
        if (ChangingAtBreak)
            returnPlayersToKickOffPositions(match.halfStart ? ReturnPace.Direct : ReturnPace.Walk, match.teamInPlay);
        else
            duration = MathF.Max(ChangePause, moveToFormation(formationToPos(InterruptedRestartFocus(), match.teamInPlay)));

        // A request that has come in since and brings somebody on waits for a stoppage of its own.
        if (squad.hasPendingInstructions() && squad.testPendingInstructions().subs[1] is [])
            squad.doPendingInstructions(match.time + duration);
        return duration;
    }

    /// <summary>Goes on to the other side's changes if it has any waiting, and otherwise back to the interrupted state.</summary>
    (int next, float duration, StateInfo? info) HandOverOrResume(StateInfo info)
    {
        const float Pause = 0.5f;
        var other = getOtherTeam();
        if (other.homeAway != info.doneTeam && other.squad.hasPendingInstructions())
        {
            var change = other.squad.testPendingInstructions();
            if (change.success)
            {
                var first = change.subs[1].Count > 0 ? SUB_START
                    : change.swaps[0].Count > 0 ? SWAP_START
                    : change.instChanges < 0 ? TACTICS_FAIL
                    : INST_START;
                var theirs = info with { team = other.homeAway, lineUp = [.. change.lineUp.Take(SlotCount)] };
                Describe(theirs, change);
                return (first, Pause, theirs);
            }

            if (other.squad.isAI)
                other.squad.clearPendingChanges();
        }

        return (info.preInstEs, Pause, info.preInstEsi);
    }
}
