/*
 * Takes a free kick through a chain of engine states: choose the taker, return the ball, step
 * back, run up, kick. processFreeKick works out the spot and runs the one step that fits the
 * current state, and that step passes the next state and its duration to ContinueWith. The first
 * step creates the StateInfo that holds the foul spot, the taker, the kind and later the wall, so
 * the other steps need it to have run. A failed ball return leads back to the first step. The kick
 * itself ends the chain through setMatchState.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cTeam
{
    const float LongestRunUp = 5;

    /// <summary>The point that both sides form around when a free kick threatens the goal.</summary>
    v3d InFrontOfGoal => new(45 * goalDirection, 0, 0);

    void processFreeKick()
    {
        if (!IsInPlay)
            return;

        // GoalmouthKeeperSpot compares this with its own goalDirection to tell which side defended
        // the kick.
        match.afterGoalmouthDeadball = goalDirection;
        // The foul spot comes first; without it the ball carrier's position serves, and the
        // keeper's if that number is not in players.
        var spot = match.engineStateInfo?.foulPos ?? (players.GetValueOrDefault(match.playerOnBall) ?? getKeeper()).getPosition(0);
        var halfwayToGoal = spot with { vx = (spot.vx + HalfLength * goalDirection) / 2 };
        switch (match.engineState)
        {
            case FREE_KICK_PLAYER_SELECT: ChooseFreeKickTaker(spot, halfwayToGoal); break;
            case FREE_KICK_BALL_RETURN: ReturnBallForFreeKick(spot, halfwayToGoal); break;
            case FREE_KICK_PREPARE: StepBackFromFreeKick(spot, halfwayToGoal); break;
            case FREE_KICK_RUN_UP: RunUpToFreeKick(spot, halfwayToGoal); break;
            case FREE_KICK: TakeFreeKick(spot); break;
        }
    }

    static DeadBallType AsDeadBall(FreeKickType kind) => kind switch
    {
        FreeKickType.Direct => DeadBallType.Direct,
        FreeKickType.Wide => DeadBallType.Wide,
        _ => DeadBallType.Indirect,
    };

    void ChooseFreeKickTaker(v3d spot, v3d formationPos)
    {
        const float KeepersRange = 30;
        var specialist = IsManagedByUser
            ? NamedBy(spot.vy * goalDirection < 0 ? inst.deadballtakerleft : inst.deadballtakerright) ?? NearestOutfielder(spot)
            : BestAt(player => player.attributes.freekicks);
        // The kind is judged with the specialist as kicker, so it has to be known before the
        // actual taker is chosen: only a direct kick is sure to stay with him.
        var kind = cMatch.getFreeKickType(spot, specialist, goalDirection);
        var taker = kind switch
        {
            FreeKickType.Direct => specialist,
            FreeKickType.Wide => getCornerTaker(spot),
            _ when v3d.dist(spot, OwnGoal) < KeepersRange => getKeeper(),
            _ => NearestOutfielder(spot),
        };

        var step = deadballPlayerSelect(taker, spot, kind == FreeKickType.Direct ? InFrontOfGoal : formationPos, AsDeadBall(kind));
        var info = new StateInfo(InfoType.FreeKick) { foulPos = spot, takerNum = taker.playerNum, fkType = kind };
        ContinueWith(FREE_KICK_BALL_RETURN, step.time, info, step.playerNum);
    }

    void ReturnBallForFreeKick(v3d spot, v3d formationPos)
    {
        var info = match.Info;
        if (deadballReturn(spot, formationPos, AsDeadBall(info.fkType)) is not { } step)
        {
            StartRestartAgain(FREE_KICK_PLAYER_SELECT);
            return;
        }

        var duration = step.time;
        if (info.fkType == FreeKickType.Direct)
        {
            const float FullWallFrom = 25.5f;
            // A Forward(spot) of 30 gives a wall of four; 25.5 or less gives two.
            var wallSize = Forward(spot) > FullWallFrom ? 4 : 2;
            // This state can repeat until the ball is at the spot, and buildWall appends, so a
            // list carried over would name men twice.
            info.wallPlayers = [];
            duration = MathF.Max(duration, getOtherTeam().buildWall(spot, wallSize, info.wallPlayers));
        }

        freekickFormations(info.fkType, spot, formationPos, duration);
        ContinueWith(step.atSpot ? FREE_KICK_PREPARE : FREE_KICK_BALL_RETURN, duration, info, step.playerNum);
    }

    /// <summary>The player with this number; if he has left the pitch, the nearest outfield player becomes the taker.</summary>
    cPlayer FreeKickTaker(int number, v3d spot)
    {
        if (players.TryGetValue(number, out var taker))
            return taker;

        taker = NearestOutfielder(spot);
        match.Info.takerNum = taker.playerNum;
        return taker;
    }

    void StepBackFromFreeKick(v3d spot, v3d formationPos)
    {
        var taker = FreeKickTaker(match.Info.takerNum, spot);
        PlaceBall(v3d.flattenZ(spot));
        var runUpStart = match.getKickerPos(spot, goalDirection, taker, LongestRunUp);
        var walk = MathF.Max(ShortestStep, taker.move(runUpStart, runTypes.SPEED, cRun.walkRange.min));
        Face(taker, runUpStart, spot);
        getOtherTeam().freezeWall(spot, jump: false);
        ContinueWith(FREE_KICK_RUN_UP, freekickFormations(match.Info.fkType, spot, formationPos, walk), match.Info, taker.playerNum);
    }

    void RunUpToFreeKick(v3d spot, v3d formationPos)
    {
        var taker = FreeKickTaker(match.Info.takerNum, spot);
        var runUp = taker.move(spot, runTypes.SPEED, RandomJog());
        Face(taker, taker.startPosition, spot);
        getOtherTeam().freezeWall(spot, jump: false);
        freekickFormations(match.Info.fkType, spot, formationPos, runUp);

        var options = new cFormationOptions { speed = DeadBallPace, destOffside = true };
        scaleFormations(formationPos, homeAway, options, options, runUp);
        // Only the taker's run sets the length of this state, so the kick comes as he reaches the
        // ball.
        ContinueWith(FREE_KICK, runUp, match.Info, taker.playerNum);
    }

    void TakeFreeKick(v3d spot)
    {
        var taker = FreeKickTaker(match.playerOnBall, spot);
        // Judged again rather than read from fkType, since the man on the ball may not be the one
        // the kind was chosen for.
        var kind = cMatch.getFreeKickType(spot, taker, goalDirection);
        // GoalmouthSpot reads this to draw players towards the goal after a direct kick.
        match.afterDirectFreekick = kind == FreeKickType.Direct;
        var result = taker.freeKick(kind, match.Info.wallPlayers);
        setMatchState(result);

        // The jumps are cued between 0.85 and 0.35 before match.time, spread so that the wall does
        // not rise as one.
        getOtherTeam().freezeWall(spot, jump: true);
        if (kind == FreeKickType.Wide)
            wideFreeKickPositioning(spot, result.t);
        else
            formationsToBallPos(result.t, match.ball.getPosition(result.t), homeAway);
    }
}
