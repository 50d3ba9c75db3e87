/*
 * Plays out a card from the referee's decision to the restart, one match state per call. The
 * fouled side runs processCard, which gathers both sides at the foul and then either calls the
 * offender over or records the outcome. A red or second yellow leads to SENDING_OFF, which
 * processSendingOff handles on the offender's own side; otherwise play goes on to info.kickState.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// The referee's word with an offender. The fouled side is in play throughout.
public sealed partial class cTeam
{
    v3d FoulPos => match.Info.foulPos ?? throw new InvalidOperationException($"State {match.engineState} needs the place of the foul.");

    void processCard()
    {
        if (!IsInPlay)
            return;

        var info = match.Info;
        var duration = GatherAtFoul(info.fouledNum);
        var offender = getOtherTeam().players.GetValueOrDefault(info.playerNum);
        if (match.engineState == CARD_DECISION)
        {
            if (offender is not null)
                CallOver(offender);
            ContinueWith(info.cardState, duration, info);
            return;
        }

        // Player numbers count from 1 and squad indexes from 0, so player 7 is entered at index 6.
        // The extra time is added only afterwards, but it is 0 for a red card, so the stoppage
        // recorded there still ends with this state.
        RecordCard(info.playerNum - 1, duration);
        duration += match.engineState switch { SECOND_YELLOW_CARD => 2, NO_CARD => 1, _ => 0 };
        if (match.engineState is RED_CARD or SECOND_YELLOW_CARD)
        {
            // The sending-off follows even for an offender who has left the pitch: it is where his side's manager reacts.
            if (offender is not null)
            {
                offender.removeRun();
                offender.standStill();
                offender.AddPlayerAnimation(PlayerAnimation.SENT_OFF, match.time);
            }

            ContinueWith(SENDING_OFF, duration, info);
        }
        else
        {
            // The restart gets a fresh info with just the place of the foul, so the card's details
            // go no further.
            ContinueWith(info.kickState, duration, new(InfoType.Foul) { foulPos = FoulPos });
        }
    }

    float GatherAtFoul(int fouledNum)
    {
        NearestOutfielder(FoulPos).standStill();
        players.GetValueOrDefault(fouledNum)?.standStill();
        var ours = formationToBallPos(FoulPos, homeAway, new() { speed = DeadBallPace, maxTime = 1 });
        // This side's result becomes the other side's maxTime, and the other side's result is what
        // the caller gets as its duration.
        var theirs = getOtherTeam().formationToBallPos(FoulPos, homeAway, new() { speed = DeadBallPace, maxTime = ours });
        match.ball.stop();
        return theirs;
    }

    void CallOver(cPlayer offender)
    {
        match.referee.standStill();
        offender.removeRun();
        offender.move(match.referee.getPlayerApproachPos(offender.getPosition(0)), runTypes.SPEED, 3, stopAtEnd: RestingBrake);
    }

    void RecordCard(int squadIndex, float duration)
    {
        var offenders = getOtherTeam().squad;
        if (match.engineState is YELLOW_CARD or SECOND_YELLOW_CARD)
        {
            offenders.giveYC(squadIndex, match.time);
        }
        else if (match.engineState == RED_CARD)
        {
            offenders.sendOff(squadIndex, match.time);
            match.referee.recordStoppage(match.time + duration, soccerEngine.matchSetup.timings.goalStoppageTime, match.currentPeriod);
        }
    }

    void processSendingOff()
    {
        var info = match.Info;
        if (info.team != homeAway)
            return;

        squad.clearPendingChanges();
        // Gives the state a length even when the offender is already off the pitch; otherwise his
        // walk counts if it is longer.
        var walk = ShortestStep;
        if (players.TryGetValue(info.playerNum, out var offender))
        {
            offender.removeRun();
            walk = MathF.Max(walk, offender.leavePitch(PitchExit.Tunnel));
        }

        match.referee.standStill();
        ShapeBothSides(FoulPos, homeAway, new() { speed = DeadBallPace });
        ContinueWith(info.kickState, walk, info);
    }

    void ShapeBothSides(v3d ballPos, string teamInPlay, cFormationOptions? options = null)
    {
        formationToBallPos(ballPos, teamInPlay, options);
        getOtherTeam().formationToBallPos(ballPos, teamInPlay, options);
    }
}
