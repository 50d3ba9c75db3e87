namespace Pelloran.Engine;

// A side's offside line is the deeper of the ball and its second-deepest player.
public sealed partial class cTeam
{
    /// <summary>The own-frame x below which the next grid placement puts no outfield player.</summary>
    float offsideTrapLine = -HalfLength;

    /// <summary>The opponents' line at the start of the state, in this side's own frame.</summary>
    float oppStartingOffsideLine;

    /// <summary>This side's line in the attackers' frame, misjudged in their favour by up to <paramref name="error"/> metres.</summary>
    public float findOffsideLine(float interval = 0, float error = 0)
    {
        var defenders = new LastDefenders();
        foreach (var player in quickTeamPos)
            defenders.Add(Forward(player.getPosition(interval)));

        float line = -defenders.LineWithBallAt(Forward(match.ball.getPosition(interval)));
        return error > 0 ? line + rand.Float() * error : line;
    }

    /// <summary>This side's line in the attackers' frame, once it stands in the formation. Both arguments are in its own frame.</summary>
    public float findDestOffsideLine(ReadOnlySpan<v2d> formation, v3d ballPos)
    {
        var defenders = new LastDefenders();
        foreach (var player in quickTeamPos)
            defenders.Add(formation[player.teamPos - 1].x);

        return -defenders.LineWithBallAt(ballPos.vx);
    }

    /// <summary>The flag against a ball played now to a player of this side, who would receive it at the given time.</summary>
    public cPlayResult? checkOffsideNew(cPlayer kicker, int receiverNum, string receiverTeam, float time)
    {
        const float BenefitOfTheDoubt = 1.2f;

        if (soccerEngine.switches.debugNoOffsides || soccerEngine.switches.debugKnobbleBots)
            return null;
        if (Forward(kicker.getPosition(0)) <= 0 || receiverTeam != homeAway || receiverNum == kicker.playerNum)
            return null;

        var receiver = players[receiverNum];
        if (Forward(receiver.getPosition(0)) <= getOtherTeam().findOffsideLine() + BenefitOfTheDoubt * rand.Float())
            return null;

        return new cPlayResult
        {
            t = time,
            engineState = engineStates.PLAYER_IN_CONTROL,
            teamInPlay = homeAway,
            playerOnBall = receiverNum,
            engineStateInfo = new(InfoType.Offside) { t = match.time, foulPos = cMatch.clampToPitch(receiver.getPosition(time), 0.5f) },
        };
    }

    void CalculateStartingOffsideLine()
    {
        var opponents = getOtherTeam();
        var defenders = new LastDefenders();
        foreach (var player in opponents.quickTeamPos)
            defenders.Add(opponents.Forward(player.startPosition));

        oppStartingOffsideLine = -defenders.LineWithBallAt(opponents.Forward(match.ball.startPosition));
    }

    /// <summary>Holds the attackers who have no other job level with the opponents' planned line, as well as each concentrates.</summary>
    public void StayOnside(v3d ballPos, Span<v2d> positions, ReadOnlySpan<v2d> oppPositions)
    {
        var opponents = getOtherTeam();
        float line = opponents.findDestOffsideLine(oppPositions, opponents.OwnFrame(ballPos));
        foreach (var player in quickTeamPos)
        {
            if (player.IsKeeper || player.playerNum == match.playerOnBall || player.currentFormationData.IsSet
                || player == targettedPassReciever)
            {
                continue;
            }

            float limit = line + (rand.Float() - 0.55f) * 2 * (1 - player.attributes.concentration) * 6;
            ref var spot = ref positions[player.teamPos - 1];
            if (spot.x > limit)
                spot = spot with { x = limit };
        }
    }

    /// <summary>Keeps everybody but the pressers from dropping behind the side's line, as well as each concentrates.</summary>
    public void KeepOffsideLine(Span<v2d> positions, in FormationReport report)
    {
        var defenders = new LastDefenders();
        foreach (var player in quickTeamPos)
            defenders.Add(Forward(player.stateEndPosition));

        float line = defenders.LineWithBallAt(Forward(match.ball.stateEndPosition));
        if (Depth(match.ball.stateEndPosition) > BoxDepth && report.fromX > line + HalfLength)
            line = BoxDepth - HalfLength;

        foreach (var player in quickTeamPos)
        {
            float limit = line + (rand.Float() - 0.8f) * 1.5f * (1 - player.attributes.concentration) * 3;
            bool pressing = player.currentFormationData.formationAction is formationActions.PRESSURE_POB or formationActions.PRESS_BALL;
            ref var spot = ref positions[player.teamPos - 1];
            if (!player.IsKeeper && !pressing && spot.x < limit)
                spot = spot with { x = limit };
        }
    }

    /// <summary>Steps the line up for the next grid placement, if the side plays the trap and the ball is in front of it.</summary>
    public void offsideTrap()
    {
        if (!squad.currentInst.playoffside || match.nextTeamInPlay == homeAway)
            return;

        var ball = match.ball.getPosition(0);
        float line = 1.5f - findOffsideLine();
        if (Forward(ball) >= 0 || Forward(ball) <= line + 3)
            return;

        foreach (var player in quickTeamPos)
        {
            var position = player.getPosition(0);
            if (Forward(position) < line && IsWithin(position, ball, 30))
                offsideTrapLine = MathF.Max(offsideTrapLine, line);
        }
    }

    /// <summary>Tracks the two lowest own-frame x values of a side.</summary>
    struct LastDefenders()
    {
        float deepest = float.PositiveInfinity, second = float.PositiveInfinity;

        public void Add(float x)
        {
            if (x < deepest)
                (deepest, second) = (x, deepest);
            else if (x < second)
                second = x;
        }

        public readonly float LineWithBallAt(float ballX) => MathF.Min(ballX, float.IsFinite(second) ? second : 0);
    }
}
