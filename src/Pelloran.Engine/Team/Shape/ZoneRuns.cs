using System.Runtime.CompilerServices;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// The runs that take a side to its open-play positions, and how hard each player runs.
public sealed partial class cTeam
{
    const float AmbleSpeed = 2.4f;

    /// <summary>
    /// A run planned on trial that is left standing until the final pass: when that pass would plan it from the very same start,
    /// start velocity, target, speed and acceleration, it is the run the pass would make, and it stays.
    /// </summary>
    /// <remarks>
    /// It is written where it is kept, field by field: made by a constructor, it was put together on the stack piece by piece and copied
    /// over whole, which the processor cannot forward from its pending writes.
    /// </remarks>
    struct StandingTrial
    {
        public v3d from, startVelocity, target;
        public float speed, accel;

        /// <summary>False for a slot whose player has no trial run standing.</summary>
        public bool pending;

        public readonly bool PlannedFrom(cPlayer player, in v3d to, float pace, float acceleration) =>
            SameBits(from, player.startPosition) && SameBits(startVelocity, player.startVelocity) && SameBits(target, to)
            && SameBits(speed, pace) && SameBits(accel, acceleration);

        static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

        static bool SameBits(in v3d a, in v3d b) => SameBits(a.vx, b.vx) && SameBits(a.vy, b.vy) && SameBits(a.vz, b.vz);
    }

    /// <summary>By slot.</summary>
    readonly StandingTrial[] standingTrials = new StandingTrial[SlotCount];

    void PlayersToFormationPositions(ReadOnlySpan<v2d> positions, in FormationReport report, v3d ballPos, bool isTemporary, float maxTime)
    {
        var keepersBall = OwnFrame(BallToFormOn(ballPos, match.ball.startPosition, match.teamInPlay));

        // Whether the side is in play is a comparison of names, which nothing in here changes, so it is made once.
        bool inPlay = IsInPlay;
        foreach (var player in quickTeamPos)
        {
            // The slot is read where it lies: only its mark is cleared, and a trial made below writes every field again.
            ref var trial = ref standingTrials[player.teamPos - 1];
            bool trialStands = !isTemporary && trial.pending;
            trial.pending = false;
            if (!isTemporary)
                RevertFormationRun(player, trialStands);

            player.formationRunSpeed = 0;
            bool staysInGoal = player.IsKeeper && player.currentFormationData.formationAction != formationActions.KEEPER_CHARGE;
            var target = SpotToPitch(staysInGoal ? KeeperSpot(player, keepersBall) : positions[player.teamPos - 1]);
            player.formationPosChanged = true;

            // A standing trial is a run that would have been taken back, which leaves him without one.
            player.willMakeFormationRun = trialStands || !player.hasRun() || (player.independent && player.run.stop <= player.indyTime);

            if (player.willMakeFormationRun)
            {
                // His acceleration depends on his fitness and position alone, which nothing here changes.
                float accel = player.maxAccel();
                player.formationSpeed = ZoneRunSpeed(player, target, report, ballPos, inPlay);
                if (trialStands && trial.PlannedFrom(player, target, player.formationSpeed, accel))
                {
                    (player.runFromFormation, player.makingIndependentRun) = (true, false);
                }
                else
                {
                    if (trialStands)
                        player.RemoveTrialRun();
                    MakeZoneRun(player, target, accel, maxTime, isTemporary, ref trial);
                }
            }
            else
            {
                player.makingIndependentRun = true;
                player.formationSpeed = stateLength > 0 ? v3d.dist(player.startPosition, player.getPosition(stateLength)) / stateLength : 0;
            }

            // Noted only once his run is made: copied straight after it was put together, the place was read back whole from memory
            // that was still being written piece by piece.
            player.lastFormationFromBallPos = target;
            if (isTemporary)
            {
                // Where he ends the state is noted while his run is at hand: nobody else's run changes his, so it is where he would be
                // found once both sides have made theirs.
                player.stateEndPosition = player.run.positionByCount(stateLength);
                var aim = player.willMakeFormationRun ? target : v3d.flattenZ(player.run.sections[^1].pos);
                player.formationPosBaseShape = aim - SpotToPitch(player.formationNoise);
            }
        }

        offsideTrapLine = -HalfLength;
    }

    /// <summary>
    /// Sends him on his run to his place and notes it, if made on trial, as one that may stand. It is compiled on its own: inlined in the
    /// loop over the side, the planning used up what the compiler will inline into one method, and the small helpers after it were
    /// left as calls whose results came back through memory piece by piece.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void MakeZoneRun(cPlayer player, in v3d target, float accel, float maxTime, bool isTemporary, ref StandingTrial trial)
    {
        var startVelocity = player.startVelocity;
        RunToFormation(player, target, player.formationSpeed, maxTime);
        player.run.stopAtEnd(accel);

        // A detour round the goal cannot be taken back, and an independent run is cut back instead.
        if (isTemporary && !player.independent && player.oldRun is not null)
        {
            (trial.from, trial.startVelocity, trial.target) = (player.startPosition, startVelocity, target);
            (trial.speed, trial.accel, trial.pending) = (player.formationSpeed, accel, true);
        }
    }

    /// <summary>
    /// Takes back his trial run as the final pass reaches him: nothing that the pass does for the players before him reads another
    /// player's run, so it is as if every trial had been taken back first.
    /// </summary>
    static void RevertFormationRun(cPlayer player, bool trialStands)
    {
        // A standing trial is settled by the final pass.
        if (!player.willMakeFormationRun || trialStands)
            return;

        if (player.independent)
            player.purifyIndependent();
        else
            player.RemoveTrialRun();
        player.willMakeFormationRun = false;
    }

    float ZoneRunSpeed(cPlayer player, in v3d target, in FormationReport report, in v3d ballPos, bool inPlay)
    {
        if (player.formationRunSpeed != 0)
            return UnhurriedSpeed(v3d.dist(player.startPosition, target));

        var job = player.currentFormationData;
        if (job is { formationAction: formationActions.MARKING or formationActions.PRESSURE_POB, formationActionTargetPlayer: { } man })
            return TrackingSpeed(player, man, target);

        float slowness = job.formationAction == formationActions.MAKE_RUN ? 0.1f : Slowness(player, target, report, ballPos, inPlay);
        return Lerp(player.maxSpeed(), AmbleSpeed, slowness);
    }

    /// <summary>A marker or presser takes his pace from his man, and doubles it when caught on the wrong side of him.</summary>
    float TrackingSpeed(cPlayer player, cPlayer man, in v3d target)
    {
        if (Forward(player.startPosition) > Forward(man.startPosition) - 2)
            return MathF.Min(2 * man.formationSpeed, player.maxSpeed());

        float keepUp = man.formationSpeed * (player.currentFormationData.formationAction == formationActions.PRESSURE_POB ? 1.3f : 0.8f);
        float closeGap = v3d.distSquared(target, player.startPosition) * stateLength / 16;
        return MathF.Min(MathF.Max(MathF.Max(keepUp, closeGap), AmbleSpeed), player.maxSpeed());
    }

    /// <summary>From 0 for a sprint to 1 for an amble.</summary>
    float Slowness(cPlayer player, in v3d target, in FormationReport report, in v3d ballPos, bool inPlay)
    {
        float x = Forward(player.startPosition), ballX = Forward(ballPos);
        if (!inPlay && ballX < DefensiveThird && x < DefensiveThird)
            return 0;
        if (match.engineState == engineStates.KEEPER_MAKING_SAVE
            && match.nextEngineState is engineStates.KEEPER_KICK_PAUSE or engineStates.OUT_OF_PLAY)
        {
            return 0.9f;
        }

        if (player.currentTacticalPos == TacticalPos.GK)
            return 0.2f;

        bool bypassed = player.currentTacticalPos is TacticalPos.DC or TacticalPos.DM && ballX < x;
        bool leftBehind = x + HalfLength < report.fromX - 3;
        float slowness = bypassed || leftBehind ? 0 : 1 - Clamp01((v3d.distSquared(player.startPosition, target) - 4) / 256);
        return CanTakeItEasy(player.currentTacticalRole, inPlay) ? slowness + (1 - slowness) / 2 : slowness;
    }

    static bool CanTakeItEasy(PlayerRoles role, bool inPlay) => inPlay
        ? role is PlayerRoles.STOPPER or PlayerRoles.GENERAL_DEF or PlayerRoles.BALL_PLAYING_DEF
        : role is PlayerRoles.WINGER or PlayerRoles.ADV_PLAYMAKER or PlayerRoles.SUPPORT_STRIKER
            or (>= PlayerRoles.TARGET_MAN and <= PlayerRoles.GENERAL_FORWARD);
}
