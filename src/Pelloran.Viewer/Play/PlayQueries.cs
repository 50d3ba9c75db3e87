/*
 * Derives its answers from the match's current and next ball holder and keeps no state of its own;
 * a player is matched by number and side together, since a number is looked up within one team.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

public enum PlayDirection
{
    NONE,
    MOVING_LEFT_TO_RIGHT,
    MOVING_RIGHT_TO_LEFT,
}

/// <summary>What the displays ask about the state on screen.</summary>
public static class PlayQueries
{
    extension(cMatch match)
    {
        /// <summary>The ball is about to change hands, or to go out.</summary>
        public bool IsFreeBall => match.teamInPlay != match.nextTeamInPlay || match.playerOnBall != match.nextPlayerOnBall
            || match.engineState == OUT_OF_PLAY || match.nextEngineState == OUT_OF_PLAY;

        public bool IsOnBall(cPlayer player) => player.playerNum == match.playerOnBall && player.team.homeAway == match.teamInPlay;

        public bool IsNextOnBall(cPlayer player) => player.playerNum == match.nextPlayerOnBall && player.team.homeAway == match.nextTeamInPlay;

        // A playerOnBall of 0 means nobody has the ball. Otherwise a goalDirection of -1,
        // attacking the goal at negative x, reads as right to left.
        public PlayDirection CalculatePlayDirection() =>
            match.playerOnBall == 0 ? PlayDirection.NONE
            : match.TeamInPlay.goalDirection == -1 ? PlayDirection.MOVING_RIGHT_TO_LEFT
            : PlayDirection.MOVING_LEFT_TO_RIGHT;
    }
}
