/*
 * Takes an injured player through assessment, treatment and withdrawal, one match state per call.
 * Each call halts those involved, lets Treat pick the next state and its duration from the
 * injury's data, and reshapes both sides round the foul. The last steps lead back to info.foulEs,
 * the state the foul itself called for.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// Seeing to a player who has been hurt by a foul. His side is in play throughout.
public sealed partial class cTeam
{
    const float ShortestWithdrawal = 5;

    void processInjury()
    {
        if (!IsInPlay)
            return;

        var info = match.Info;
        var foul = info.foulEsi ?? throw new InvalidOperationException("An injury needs the foul that caused it.");
        var injured = playerCache[info.playerNum];
        // Halting comes before Treat, which may give the injured player a new run.
        HaltForInjury(injured, foul);

        var (next, duration) = Treat(injured, info);
        ShapeBothSides(FoulPos, homeAway);

        var treated = cInjuries.isInjuryRecordState(match.engineState);
        if (treated)
        {
            squad.injure(injured.playerNum - 1, match.time, info.injID, info.injLen);
            // The stoppage is counted from the foul, not from this state: a foul at 100 and a
            // state of 5 starting at 130 give 35, ending at 135.
            match.referee.recordStoppage(match.time + duration, match.time + duration - foul.t, match.currentPeriod);
        }

        ContinueWith(next, duration, treated ? foul : info);
    }

    void HaltForInjury(cPlayer injured, StateInfo foul)
    {
        players.GetValueOrDefault(match.playerOnBall)?.standStill();
        match.referee.standStill();
        injured.standStill();
        if (foul.type == InfoType.Card)
            getOtherTeam().players.GetValueOrDefault(foul.playerNum)?.standStill();
        match.ball.stop();
    }

    (int next, float duration) Treat(cPlayer injured, StateInfo info)
    {
        var injury = cInjuries.data[info.injID];
        // An injury that needs no physio takes 5 to assess and 3 in the default arm, 8 in all,
        // before play returns to info.foulEs.
        return match.engineState switch
        {
            INJURY_ASSESS => (cInjuries.needsPhysio(injury) ? INJURY_PHYSIO_RUN_ON : INJURY_NO_WITHDRAWAL, 5),
            INJURY_PHYSIO_RUN_ON => (INJURY_PHYSIO_ASSESS, CallPhysio(injured.getPosition(0))),
            INJURY_PHYSIO_ASSESS => (cInjuries.needsMedics(injury) ? INJURY_MEDICS_ASSESS : INJURY_TEMP_WITHDRAWAL, 4),
            INJURY_MEDICS_ASSESS => (INJURY_WITHDRAWAL, 3),
            INJURY_WITHDRAWAL => (info.foulEs, HelpOff(injured)),
            INJURY_TEMP_WITHDRAWAL => (info.foulEs, GetUp(injured, SendPhysioOff(cRun.jogSpeed))),
            _ => (info.foulEs, GetUp(injured, duration: 3)),
        };
    }

    float CallPhysio(v3d patient)
    {
        const float Beside = 0.7f;
        // The physio stops short of the patient on the side of the halfway line: for a patient at
        // (10, 5) he runs to (9.3, 4.3).
        return match.physio.runToFoulPos(patient + new v3d(patient.vx > 0 ? -Beside : Beside, -Beside, 0));
    }

    float SendPhysioOff(float speed) => MathF.Max(ShortestWithdrawal, match.physio.withdrawFromPos(speed));

    float GetUp(cPlayer injured, float duration)
    {
        injured.removeRun();
        injured.AddPlayerAnimation(PlayerAnimation.GET_UP, match.time - 2);
        return duration;
    }

    float HelpOff(cPlayer injured)
    {
        // The physio must be sent off first, because the injured player's run is built from his.
        var duration = SendPhysioOff(cRun.walkSpeed);
        injured.removeRun();
        injured.setRun(cRun.createFollowingRun(match.physio.run, followStartPos: injured.getPosition(0), lag: 0.02f));
        // Ends the run with the state, also when ShortestWithdrawal has stretched the duration.
        injured.run.stop = duration;
        FaceAlongRun(injured, timeLimit: 5);
        injured.AddPlayerAnimation(PlayerAnimation.GET_UP_INJURED, match.time - 3);
        return duration;
    }
}
