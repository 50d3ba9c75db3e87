using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// The open-play update, which gives everybody of both sides who is not busy with the ball a place and a run to it.
public sealed partial class cTeam
{
    /// <summary>The sides keep their corner layout until the ball is further than this from the goal, or held.</summary>
    const float GoalmouthRadius = 22;

    /// <summary>The length of the state being shaped.</summary>
    internal float stateLength;

    // By the width instruction, from 1 to 5.
    static ReadOnlySpan<float> ZoneWidthMargins => [10, 7.5f, 5, 2.5f, 0];

    /// <summary>Moves both sides for a state of the given length, at whose end the ball is at the given point.</summary>
    public void formationsToBallPos(float time, v3d ballPos, string teamInPlay, float attackBiasMod = 0, float defenceBiasMod = 0)
    {
        var attackers = AttackingSide(teamInPlay);
        var defenders = attackers.getOtherTeam();
        attackers.stateLength = defenders.stateLength = match.nextStateTime > match.time ? match.nextStateTime - match.time : time;

        if (match.afterGoalmouthDeadball != 0 && HasLeftGoalmouth(ballPos))
            (match.afterGoalmouthDeadball, match.afterDirectFreekick) = (0, false);

        if (match.afterGoalmouthDeadball != 0)
        {
            attackers.formationToCornerBallPos(ballPos, homeAway, OpenPlayOptions(time, attackBiasMod));
            defenders.markPlayers(time, freekick: false);
            defenders.formationToCornerBallPos(ballPos, homeAway, OpenPlayOptions(time, defenceBiasMod));
            match.afterDirectFreekick = false;
        }
        else if (soccerEngine.switches.UseNewF2B)
        {
            ShapeByZones(attackers, defenders, time, ballPos);
        }
        else
        {
            attackers.offsideTrap();
            attackers.formationToBallPos(ballPos, homeAway, OpenPlayOptions(time, attackBiasMod));
            defenders.offsideTrap();
            defenders.markPlayers(time, freekick: false);
            defenders.formationToBallPos(ballPos, homeAway, OpenPlayOptions(time, defenceBiasMod));
            attackers.markPlayers(time, freekick: false);
        }

        defenders.updateTravel(time);
        attackers.updateTravel(time);
        attackers.updateWorkdone(time);
        defenders.updateWorkdone(time);
    }

    /// <summary>A side about to lose the ball in its own half already defends, and so does one whose keeper is making a save.</summary>
    cTeam AttackingSide(string teamInPlay)
    {
        var side = match.teams[match.nextTeamInPlay is null ? teamInPlay : match.teamInPlay];
        bool turnover = match.nextTeamInPlay is { } next && next != match.teamInPlay;
        bool defends = (turnover && side.Forward(match.ball.startPosition) < 0) || match.engineState == engineStates.KEEPER_MAKING_SAVE;
        return defends ? side.getOtherTeam() : side;
    }

    bool HasLeftGoalmouth(v3d ballPos) =>
        match.ball.player is not null || v3d.dist(ballPos, new v3d(HalfLength * match.afterGoalmouthDeadball, 0, 0)) > GoalmouthRadius;

    static cFormationOptions OpenPlayOptions(float time, float biasMod) => new() { biasMod = biasMod, maxTime = time, destOffside = true };

    void ShapeByZones(cTeam attackers, cTeam defenders, float time, v3d ballPos)
    {
        var (attack, defence) = prevFormationToX != NoLine || prevFormationFromX != NoLine
            ? FollowPreviousBlocks(attackers, defenders, ballPos)
            : AssessAfresh(attackers, defenders, ballPos);

        Span<v2d> attackSpots = stackalloc v2d[SlotCount], defenceSpots = stackalloc v2d[SlotCount];
        defenders.BuildDefaultFormation(defence, attack, squashDefense: true, ballPos, defenceSpots);
        attackers.BuildDefaultFormation(attack, defence, squashDefense: false, ballPos, attackSpots);

        attackers.CalculateTargettedPassReceiver();
        attackers.CalculateStartingOffsideLine();
        defenders.CreateFormationZoneShapes(attacking: false);
        attackers.CreateFormationZoneShapes(attacking: true);
        attackers.AddRandomZoneOffset(attack, attackSpots, ballPos, attacking: true);
        defenders.AddRandomZoneOffset(defence, defenceSpots, ballPos, attacking: false);
        attackers.MakeForwardRuns(attackSpots);

        // The plans react to where everybody would end up, so the runs are first made on trial, each player's end of the state noted
        // with his, and then taken back as the final pass comes to each player.
        attackers.PlayersToFormationPositions(attackSpots, attack, ballPos, isTemporary: true, time);
        defenders.PlayersToFormationPositions(defenceSpots, defence, ballPos, isTemporary: true, time);
        match.ball.stateEndPosition = match.ball.getPosition(stateLength);
        attackers.StayOnside(ballPos, attackSpots, defenceSpots);
        defenders.BuildDefensivePlan(ballPos, defenceSpots, defence);

        attackers.PlayersToFormationPositions(attackSpots, attack, ballPos, isTemporary: false, time);
        defenders.PlayersToFormationPositions(defenceSpots, defence, ballPos, isTemporary: false, time);
    }

    static (FormationReport attack, FormationReport defence) FollowPreviousBlocks(cTeam attackers, cTeam defenders, v3d ballPos)
    {
        var attack = new FormationReport { fromX = attackers.AttackingBackline(ballPos) };
        var defence = new FormationReport
        {
            toX = DefendingFrontline(attack.fromX),
            fromX = defenders.DefendingBackline(ballPos),
            defensiveSqueeze = DefensiveSqueeze(defenders.Depth(ballPos)),
        };
        attack.toX = AttackingFrontline(defence.fromX);
        return (attack, defence);
    }

    static (FormationReport attack, FormationReport defence) AssessAfresh(cTeam attackers, cTeam defenders, v3d ballPos)
    {
        var attack = attackers.AssessThreat(ballPos);
        var defence = defenders.AssessThreat(ballPos);
        attack.frontlinePush = attackers.AssessWeakness(defence, ballPos);
        defence.frontlinePush = defenders.AssessWeakness(attack, ballPos);
        return (attack, defence);
    }

    /// <summary>How the side should stand, judged by the depth of the ball alone.</summary>
    public FormationReport AssessThreat(v3d ballPos)
    {
        var report = new FormationReport();
        foreach (var player in quickTeamPos)
        {
            if (Forward(player.startPosition) < Forward(ballPos))
                report.playersBehindBall++;
        }

        float depth = Depth(ballPos);
        if (depth <= 36)
        {
            float danger = 1 - depth / 36;
            report.backlineDepth = Lerp(0.45f, 1, danger);
            report.bias = Lerp(0.3f, 0, danger);
            report.defensiveRoleOffsets = 1;
            report.defensiveSqueeze = Lerp(0.2f, 1, danger);
        }
        else if (depth < HalfLength)
        {
            float danger = 1 - (depth - 36) / 16;
            report.backlineDepth = Lerp(0.1f, 0.45f, danger);
            report.bias = Lerp(0.5f, 0.3f, danger);
            report.defensiveRoleOffsets = danger;
            report.defensiveSqueeze = Lerp(0, 0.2f, danger);
        }
        else if (depth < 78)
        {
            float caution = 1 - (depth - HalfLength) / 26;
            report.backlineDepth = Lerp(-0.4f, 0.1f, caution);
            report.attackingRoleOffsets = Lerp(1, 0, caution);
        }
        else
        {
            float caution = 1 - (depth - 78) / 26;
            report.backlineDepth = Lerp(-1, -0.4f, caution);
            report.bias = Lerp(0.9f, 0.5f, caution);
            report.attackingRoleOffsets = 1;
        }

        return report;
    }

    /// <summary>The front-line setting that answers the opponents' back line.</summary>
    float AssessWeakness(in FormationReport opponents, v3d ballPos) => opponents.backlineDepth - (Forward(ballPos) < 0 ? 0.2f : 0);

    /// <summary>A line's distance from the goal line: 57 m at a setting of -1, 26 m at 0 and 5 m at 1.</summary>
    static float CalculateBackLineXPosition(float setting) => 26 - 26 * setting + 5 * MathF.Abs(setting);

    void BuildDefaultFormation(
        in FormationReport report, in FormationReport opponents, bool squashDefense, v3d ballPos, Span<v2d> positions)
    {
        float lean = Math.Clamp(ballPos.vy * goalDirection / 34, -1, 1);
        formationY = prevFormationY == NoSway ? lean : Lerp(prevFormationY, lean, stateLength * 0.1f);

        float margin = (ZoneWidthMargins[currentStateTactics.inst.width.value - 1] + 8) * (squashDefense ? 1.1f : 1);
        float shift = 0.5f * margin * lean;
        var block = new Block(
            report.fromX != NoLine ? report.fromX : CalculateBackLineXPosition(report.backlineDepth),
            report.toX != NoLine ? report.toX : PitchLength - CalculateBackLineXPosition(report.frontlinePush) - 3,
            margin + shift, PitchWidth - margin + shift, report.bias);
        CompressFormation(block, report.defensiveSqueeze, opponents.defensiveSqueeze, positions);
    }

    /// <summary>
    /// A side under pressure narrows its defence and drops its midfield; the attack facing it narrows too. The block is fitted as
    /// <see cref="formationCompress"/> fits it, but each outfield player's slot is placed once, with his scales, and only the slots
    /// nobody plays in are placed plainly.
    /// </summary>
    void CompressFormation(in Block block, float squeeze, float opposingSqueeze, Span<v2d> positions)
    {
        var metres = formationMetres;
        (formationFromX, formationToX) = (block.fromX, block.toX);
        positions[0] = new v2d(metres[0].x - HalfLength, metres[0].y - HalfWidth);
        uint scaled = 0;
        foreach (var player in quickTeamPos)
        {
            if (player.IsKeeper)
                continue;

            float depthScale = player.currentTacticalPos switch
            {
                TacticalPos.MC or TacticalPos.DM => Lerp(1, 0.8f, squeeze),
                TacticalPos.MLR or TacticalPos.DMLR => Lerp(1, 0.9f, squeeze),
                _ => 1,
            };
            float widthScale = player.currentTacticalPos switch
            {
                TacticalPos.DC or TacticalPos.DLR => Lerp(1, 0.5f, squeeze),
                >= TacticalPos.MC and <= TacticalPos.FLR => Lerp(1, 0.5f, opposingSqueeze),
                _ => 1,
            };
            int slot = player.teamPos - 1;
            positions[slot] = block.Place(metres[slot], depthScale, widthScale);
            scaled |= 1u << slot;
        }

        for (int slot = 1; slot < metres.Length; slot++)
        {
            if ((scaled & (1u << slot)) == 0)
                positions[slot] = block.Place(metres[slot]);
        }
    }

    /// <summary>How one side means to stand in one open-play update.</summary>
    public struct FormationReport()
    {
        /// <summary>The depths of the back and the front line, or -1 to derive them from the two settings.</summary>
        public float fromX = NoLine, toX = NoLine;

        public float backlineDepth, frontlinePush;

        /// <summary>Where the middle of the block lies between its lines.</summary>
        public float bias = 0.5f;

        public float defensiveRoleOffsets, attackingRoleOffsets;

        /// <summary>From 0 to 1 as the ball nears the side's goal.</summary>
        public float defensiveSqueeze;

        public int playersBehindBall;
    }
}
