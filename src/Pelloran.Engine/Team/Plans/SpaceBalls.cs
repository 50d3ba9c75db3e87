namespace Pelloran.Engine;

// Balls into the space round team-mates who are level with the kicker or ahead of him.
public sealed partial class cTeam
{
    /// <summary>
    /// Scales every space ball's score. The other options are balanced without space balls, so at 0 none is offered to a player who
    /// has anything else to play.
    /// </summary>
    const float SpaceBallAppetite = 0;

    const float spaceBallTimestep = 0.0666666f;
    const float PASS_ERROR_HIGH = 0.5f, PASS_ERROR_LOW = 0.2f;
    const float GOAL_DIFF_WEIGHT = 1, DIFF_WEIGHT = 8, DIST_WEIGHT = 1, VEL_WEIGHT = 2, SIDE_WEIGHT = 10;

    // Pairs of a measure and its score: how much nearer goal the ball gets, the ground it gains, its length, the receiver's forward speed.
    static readonly float[] spaceBallGoalDiff = [-60, -30, -10, 0, 0, 0, 11, 10, 60, 10];
    static readonly float[] spaceBallDiff = [-60, -10, 0, 0, 11, 10, 60, 10];
    static readonly float[] spaceBallDist = [0, -1, 10, -1, 11, 1, 30, 1, 31, -1, 45, -1];
    static readonly float[] spaceBallVel = [-20, -10, 0, -1, 10, 1, 20, 1];

    // Own-frame offsets from the point where a pass would reach the receiver.
    static readonly v3d[] spaceBallTargetOffsetsFar = [new(15, 6, 0), new(15, -6, 0), new(15, 0, 0)];
    static readonly v3d[] spaceBallTargetOffsetsMid = [new(10, 8, 0), new(10, -8, 0), new(10, 0, 0)];
    static readonly v3d[] spaceBallTargetOffsetsClose = [new(5, 0, 0), new(4, 6, 0), new(4, -6, 0)];

    static readonly (float, float) spaceBallKickArc = (0.4363323f, FifteenDegrees);

    readonly List<cSpaceBallResult> spaceBallPlayers = [];

    /// <summary>The space balls scoring above the threshold that only their receiver would reach. Valid until the next call.</summary>
    public List<cSpaceBallResult> spaceBallScore(cPlayer kicker, float threshold, float interceptTime, float interval)
    {
        spaceBallPlayers.Clear();
        float weight = soccerEngine.matchSetup.weights.MODDED_SPACEBALL_WEIGHT * SpaceBallAppetite;
        var kickerPos = kicker.getPosition(interval);
        var place = soccerEngine.matchSetup.kick.place;
        foreach (var receiver in quickTeamPos)
        {
            if (receiver == kicker || receiver.IsKeeper || Forward(receiver.startPosition) < Forward(kicker.startPosition) - 5)
                continue;

            // The runs are drawn for every receiver, even when no space ball can score: the draws that follow depend on it.
            var (far, mid, close) = (rand.Int(3), rand.Int(3), rand.Int(3));
            if (weight == 0 && threshold >= 0)
                continue;

            ReadOnlySpan<v3d> offsets =
                [spaceBallTargetOffsetsFar[far], spaceBallTargetOffsetsMid[mid], spaceBallTargetOffsetsClose[close], new(-3, 0, 0)];

            var meeting = receiver.receiveBallPos(kickerPos, place, interval);
            for (int i = 0; i < offsets.Length; i++)
            {
                var target = cMatch.clampToPitch(meeting + OwnFrame(offsets[i]), 5);
                float score = weight * SpaceBallMerit(OwnFrame(kickerPos), OwnFrame(target), Forward(receiver.getVelocity(interval)));
                if (v3d.dist(target, kickerPos) <= 70 && score > threshold)
                    TrySpaceBall(kicker, new SpaceBall(receiver, meeting, i, target, score), interceptTime, interval);
            }
        }

        return spaceBallPlayers;
    }

    float SpaceBallMerit(v3d from, v3d to, float receiverSpeed)
    {
        float goalBefore = v3d.dist(from, ownFrameTargetGoal), goalAfter = v3d.dist(to, ownFrameTargetGoal);
        bool approachesGoal = goalBefore < 30 && goalAfter > 12;
        return (approachesGoal ? GOAL_DIFF_WEIGHT * cGameutil.scoreFromArray(goalBefore - goalAfter, spaceBallGoalDiff) : 0)
            + DIFF_WEIGHT * cGameutil.scoreFromArray(to.vx - from.vx, spaceBallDiff)
            + DIST_WEIGHT * cGameutil.scoreFromArray(v3d.dist(to, from), spaceBallDist)
            + VEL_WEIGHT * cGameutil.scoreFromArray(receiverSpeed, spaceBallVel)
            + SIDE_WEIGHT * SideMerit(from, to);
    }

    void TrySpaceBall(cPlayer kicker, in SpaceBall idea, float interceptTime, float interval)
    {
        const float LoftedAngle = 0.5235988f;

        var ball = match.ball.getPosition(interval);
        var turn = kicker.chooseFootAndTurn(ball, idea.target, spaceBallKickArc, interval, PlayerAnimation.PASS_LONG);
        if (!CanPlayOnside(kicker, idea.receiver, turn, interceptTime, interval))
            return;

        float length = v3d.dist(idea.target, kicker.getPosition(interval));
        bool alongGround = length <= 22 || (length < 28 && rand.Float() >= (length - 22) / 6);
        float kickTime = turn.turn.time + interval;
        var start = turn is { turn.time: >= 0.01f, playerPos: { } stance } ? v3d.flattenZ(stance + turn.offsetFromBall) : ball;
        var flight = alongGround
            ? kicker.calcKick(idea.target, soccerEngine.matchSetup.kick.place, 0, v3d.zero, 0.1f, 0.1f, true, kickTime, start)
            : kicker.calcKickFromAngle(LoftedAngle, start, idea.target);

        var chasers = getOtherTeam().GetPlayersInCircle(idea.meeting + OwnFrame(new v3d(7, 0, 0)), 30, interval);
        var race = kicker.interceptPointGen(
            flight, [.. chasers, idea.receiver], spaceBallTimestep, 0, PruneUp.None, false, interval, turn.turn.time,
            wanted: idea.receiver);
        if (race.player0 != idea.receiver || race.player1 is not null)
            return;

        turn.receiver = idea.receiver;
        turn.receiverPos = cPlayer.getBestInterceptPoint(race.ballPoints, race.index0, race.index1, spaceBallTimestep, out float time);
        turn.interceptTime = time + turn.turn.time;
        float errorFactor = soccerEngine.switches.debugNoSpaceballError
            ? 0
            : Lerp(PASS_ERROR_HIGH, PASS_ERROR_LOW, kicker.attributes.longPassing);
        string label = $"Spaceball {idea.receiver.playerNum} {idea.targetIndex}";
        spaceBallPlayers.Add(new cSpaceBallResult(idea.score, idea.target, errorFactor * length * 0.1f, alongGround, turn, label));
    }

    readonly record struct SpaceBall(cPlayer receiver, v3d meeting, int targetIndex, v3d target, float score);
}
