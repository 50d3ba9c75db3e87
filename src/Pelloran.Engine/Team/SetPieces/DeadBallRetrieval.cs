namespace Pelloran.Engine;

/// <summary>The restart that a ball is being fetched for, which decides how the sides re-form meanwhile.</summary>
public enum DeadBallType
{
    /// <summary>A goal kick or a penalty.</summary>
    PlaceKick,
    ThrowIn,
    Shootout,
    Direct,
    Wide,
    Indirect,
}

/// <summary>One step of bringing a dead ball back.</summary>
/// <param name="playerNum">Who has the ball at the end of the step.</param>
/// <param name="time">How long the step takes.</param>
/// <param name="atSpot">The taker then stands at the spot with the ball.</param>
public readonly record struct cDeadballPlayerNum(int playerNum, float time, bool atSpot);

public sealed partial class cTeam
{
    const float RetrievalTimeStep = 1f / 30;

    public static bool tooCloseToDeadBall(float minDist, v3d ballPos, v3d playerPos) =>
        v3d.distSquared(playerPos, ballPos) < (minDist - 0.1f) * (minDist - 0.1f);

    /// <summary>The first step of a restart: whoever can reach the loose ball first fetches it, while the taker goes to the spot.</summary>
    public cDeadballPlayerNum deadballPlayerSelect(cPlayer kickTaker, v3d kickPos, v3d formationPos, DeadBallType type)
    {
        LetBallRoll();
        var (retriever, time) = SendRetriever();
        if (retriever != kickTaker)
            kickTaker.move(kickPos, runTypes.SPEED, cRun.jogSpeed, stopAtEnd: RestingBrake);

        if (type is not (DeadBallType.ThrowIn or DeadBallType.Shootout))
        {
            var options = new cFormationOptions { speed = DeadBallPace, destOffside = true, freeKick = type == DeadBallType.Indirect };
            if (type is DeadBallType.Direct or DeadBallType.Wide)
                options = options with { pullScale = 1 };
            scaleFormations(formationPos, homeAway, options, options, time);
        }

        return new(retriever.playerNum, time, atSpot: false);
    }

    /// <summary>
    /// A further step: the ball is played back to the taker, or he carries it to the spot. Null when he or the holder is off the pitch.
    /// </summary>
    public cDeadballPlayerNum? deadballReturn(v3d kickPos, v3d formationPos, DeadBallType type)
    {
        const float ShortestReturn = 0.01f;
        if (!players.TryGetValue(match.Info.takerNum, out var taker) || !players.TryGetValue(match.playerOnBall, out var holder))
            return null;

        float time;
        if (taker == holder)
        {
            taker.moveAndRotate(kickPos, runTypes.SPEED, cRun.jogSpeed, stopAtEnd: RestingBrake);
            CarryBall(taker, fromHeight: 0);
            time = MathF.Max(ShortestReturn, taker.run.stop);
        }
        else
        {
            time = kickerIntercept(taker, kickPos, ShortestReturn);
        }

        if (type is DeadBallType.PlaceKick or DeadBallType.Indirect)
        {
            var options = new cFormationOptions { speed = DeadBallPace, destOffside = true };
            scaleFormations(formationPos, homeAway, options, options, time);
        }

        return new(taker.playerNum, time, atSpot: taker == holder);
    }

    /// <summary>Lobs the ball towards the spot and returns the time, at least <paramref name="time"/>, until the taker has it.</summary>
    public float kickerIntercept(cPlayer kickTaker, v3d kickPos, float time)
    {
        const float ShareOfTheWay = 0.6f, WaitForItToStop = 6;
        var aim = v3d.Lerp(match.ball.getPosition(0), kickPos, ShareOfTheWay);
        match.ball.kick(Lob(kickTaker, aim, new(15, 35)), false, false);

        time = MathF.Max(time, TimeToJogToBall(kickTaker) ?? WaitForItToStop);
        return MathF.Max(time, kickTaker.moveAndRotate(match.ball.getPosition(time), runTypes.SPEED, cRun.jogSpeed));
    }

    static p3d Lob(cPlayer kicker, v3d target, cRange speed) =>
        kicker.calcKick(target, speed, v3d.degToRad(30), v3d.zero, meConst.BALL_FRICTION, meConst.BALL_AIR_FRICTION, stayFlat: false);

    /// <summary>The ball's path, lines ignored, and the indexes of its points that are low enough to be reached.</summary>
    (v3d[] points, int[] reachable) SampleDeadBall(float duration)
    {
        var points = match.ball.movement.genPoints(match.ball, duration, RetrievalTimeStep, ignoreSideline: true);
        return (points, p3d.prunePoints(points, match.ball.posListLength, ignoreSideline: true));
    }

    (cPlayer retriever, float time) SendRetriever()
    {
        const float LookAhead = 4, WaitForItToStop = 8;
        var (points, reachable) = SampleDeadBall(LookAhead);
        var first = checkInterception(points, reachable, RetrievalTimeStep, reachable.Length - 1, 0, 0, null, cRun.jogSpeed, 0, 0);
        if (first.player is { } retriever)
        {
            var time = reachable[first.index] * RetrievalTimeStep;
            retriever.moveAndRotate(match.ball.getPosition(time), runTypes.TIME, cRun.jogSpeed, time);
            return (retriever, time);
        }

        var restingPlace = match.ball.getPosition(WaitForItToStop);
        var nearest = players[getClosePlayer(restingPlace, 0)];
        nearest.move(restingPlace, runTypes.SPEED, cRun.jogSpeed, stopAtEnd: RestingBrake);
        return (nearest, WaitForItToStop);
    }

    /// <summary>When the player can first reach the ball at a jog; null when that takes more than two seconds.</summary>
    float? TimeToJogToBall(cPlayer player)
    {
        var (points, reachable) = SampleDeadBall(duration: 2);
        var entry = player.interceptPointList(reachable, points, reachable.Length - 1, RetrievalTimeStep, 0, 0, cRun.jogSpeed, 0, 0);
        return entry >= 0 ? reachable[(int)entry] * RetrievalTimeStep : null;
    }
}
