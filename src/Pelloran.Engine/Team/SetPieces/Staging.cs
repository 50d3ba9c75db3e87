namespace Pelloran.Engine;

// The small moves that every restart and stoppage is staged from.
public sealed partial class cTeam
{
    /// <summary>The pace, in m/s, at which players take up their places while the ball is dead.</summary>
    const float DeadBallPace = 4;

    /// <summary>The braking, in m/s², of a player who comes to rest at the end of a run.</summary>
    const float RestingBrake = 9;

    const float StagedAcceleration = 10;

    /// <summary>The least time that a staged state reports, even when nobody has to move.</summary>
    const float ShortestStep = 0.1f;

    bool IsManagedByUser => match.managedTeam == homeAway;

    /// <summary>The facing angle towards the goal that the side attacks.</summary>
    float AttackingAngle => goalDirection * MathF.PI / 2;

    float RandomWalk() => cRun.randSpeed(Gait.walk, rand);
    float RandomJog() => cRun.randSpeed(Gait.jog, rand);
    float RandomSprint() => cRun.randSpeed(Gait.sprint, rand);

    /// <summary>-1 below zero, otherwise +1.</summary>
    static int SignOf(float value) => value < 0 ? -1 : 1;

    /// <summary>Ends the state after <paramref name="duration"/> with the same side in play.</summary>
    void ContinueWith(int state, float duration, StateInfo? info, int playerOnBall)
    {
        match.nextEngineState = state;
        match.nextEngineStateInfo = info;
        match.nextStateTime = match.time + duration;
        match.nextTeamInPlay = match.teamInPlay;
        match.nextPlayerOnBall = playerOnBall;
    }

    void ContinueWith(int state, float duration, StateInfo? info) => ContinueWith(state, duration, info, match.playerOnBall);

    /// <summary>
    /// The player who wears number 1, whom the restarts never choose as their taker or target from the outfield, even when he is no
    /// longer in goal; a substitute keeper may be chosen like anyone else.
    /// </summary>
    internal const int NumberOne = 1;

    /// <summary>The nearest player, number 1 left out.</summary>
    cPlayer NearestOutfielder(v3d point) => players[getClosestPlayers(point, [NumberOne])[0]];

    /// <summary>The nearest player by the sum of the distances along and across the pitch, number 1 left out.</summary>
    cPlayer CloseOutfielder(v3d point) => players[getClosePlayer(point, 0, [NumberOne])];

    /// <summary>The first player with the highest value of a skill, the keeper included.</summary>
    cPlayer BestAt(Func<cPlayer, float> skill) => players.Values.OrderByDescending(skill).First();

    /// <summary>The player in the slot that a captain's or taker's instruction names.</summary>
    cPlayer? NamedBy(TacticsOption duty) => teamPos.GetValueOrDefault(duty.value + 1);

    void LetBallRoll() => match.ball.kick(new p3d(match.ball.getPosition(0), match.ball.getVelocity(0)), true, true);

    void CarryBall(cPlayer carrier, float fromHeight)
    {
        const float CarryHeight = 1.2f;
        match.ball.player = carrier;
        match.ball.playerZPos0 = fromHeight;
        match.ball.playerZPos1 = CarryHeight;
    }

    void PlaceBall(v3d spot)
    {
        match.ball.player?.AddPlayerAnimation(PlayerAnimation.PLACE_BALL, match.time);
        match.ball.player = null;
        match.ball.move(spot);
    }

    /// <summary>Shapes both sides to the ball after a restart's kick, first the side that gets the ball, without its receiver.</summary>
    void ShapeAfterKick(v3d ballPos, float maxTime = 0)
    {
        var receiving = match.teams[match.nextTeamInPlay ?? homeAway];
        receiving.formationToBallPos(ballPos, homeAway, new() { playersToIgnore = [match.nextPlayerOnBall], maxTime = maxTime });
        receiving.getOtherTeam().formationToBallPos(ballPos, homeAway);
    }

    /// <summary>Gives the player a run whether or not he has one in this state.</summary>
    static float Redirect(cPlayer player, v3d target, float speed, float brake = 0)
    {
        player.removeRun();
        return player.move(target, runTypes.SPEED, speed, stopAtEnd: brake);
    }

    /// <summary>Starts a scripted run: the player stands at <paramref name="start"/> until a time, and legs are added from there.</summary>
    static void WaitAt(cPlayer player, v3d start, float until)
    {
        player.run = new cRun(start, v3d.zero, until);
        player.playerMoved = true;
    }

    static void AddLeg(cPlayer player, v3d target, float speed, float acceleration = StagedAcceleration) =>
        player.run.append(target, speed, acceleration);

    static void StandAtEndOfRun(cPlayer player, v3d spot) => player.run.addSection(player.run.stop, spot, v3d.zero);

    static void StretchRun(cPlayer player, float duration)
    {
        if (player.run.stop > 0)
            player.scaleRun(duration / player.run.stop);
    }

    static void TurnNow(cPlayer player, float angle) => player.rot = cRot.moveTo(player.rot.angle(0), angle, player.rot.angvel(0));

    static void Face(cPlayer player, v3d from, v3d point) => TurnNow(player, cRot.vectorToAngle(from, point));

    static void FaceAlongRun(cPlayer player, float timeLimit) => player.rot = cRot.rotFromRun(player.run, player.rot.angle(0), timeLimit);
}
