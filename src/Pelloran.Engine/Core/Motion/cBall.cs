using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>The ball in a saved state.</summary>
/// <param name="team">The carrier's side; empty for a free ball.</param>
/// <param name="playerNum">The carrier's squad number; 0 for a free ball.</param>
/// <remarks>A record that only a key-frame gone from the history held is filled again for a new one.</remarks>
public sealed record cBallState(p3d movement, string team, int playerNum, float zpos0, float zpos1, float startTime)
{
    public p3d movement { get; internal set; } = movement;
    public string team { get; internal set; } = team;
    public int playerNum { get; internal set; } = playerNum;
    public float zpos0 { get; internal set; } = zpos0;
    public float zpos1 { get; internal set; } = zpos1;
    public float startTime { get; internal set; } = startTime;
}

/// <summary>The match ball: in flight, at rest or carried. Its times are seconds from the start of the current state.</summary>
public sealed class cBall(cSoccerEngine soccerEngine)
{
    const int MaxSamples = 600;

    public p3d movement = new(v3d.zero);

    /// <summary>Who carries the ball. Only the caller lets go of it: kicking, moving or stopping the ball does not.</summary>
    public cPlayer? player;

    /// <summary>The height of a carried ball at the start of the state.</summary>
    public float playerZPos0;

    /// <summary>The height of a carried ball at the end of the state.</summary>
    public float playerZPos1;

    /// <summary>The match time of the last kick.</summary>
    public float startTime;

    public v3d startPosition;
    public v3d startVelocity;
    public v3d stateEndPosition;

    /// <summary>The samples of the latest <see cref="p3d.genPoints"/>.</summary>
    public readonly v3d[] posList = new v3d[MaxSamples];

    public int posListLength;

    /// <summary>
    /// Where each player can get to, as a flight scan sees it. A scan never runs inside another, since they share the samples above, so
    /// one room serves them all; room carved out of the stack would have the scan compiled once, fully, never with what the runtime
    /// learns of how it runs.
    /// </summary>
    internal Reach[] reachRoom = new Reach[2 * cTeam.SlotCount];

    cMatch match => soccerEngine.match;

    public static v3d posFromMatchState(cState state) => state.ball.movement.vInitPosition;

    public static v3d velFromMatchState(cState state) => state.ball.movement.vInitVelocity;

    public void initState() => Follow(new(v3d.zero));

    /// <summary>Puts the ball down, at rest.</summary>
    public void move(v3d position) => movement = new(position);

    /// <summary>Sends the ball on a flight. The checks apply only to a flight whose bounces are not yet worked out.</summary>
    public void kick(p3d flight, bool checkGoal = false, bool checkSides = false)
    {
        if (flight.numSections == 0)
            flight.preCalcSections(checkGoal, checkSides);

        movement = flight;
        startTime = match.time;
    }

    public void stop() => move(v3d.flattenZ(getPosition()));

    /// <remarks>
    /// Inlined, with the carried ball's case left in a call of its own: a vector worked out in a call is handed back through memory piece
    /// by piece and read back whole, which the processor cannot forward, and the ball's position is asked for all through a state.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d getPosition(float interval = 0) => player is null ? movement.position(interval) : CarriedPosition(player, interval);

    v3d CarriedPosition(cPlayer player, float interval)
    {
        var stateLength = match.nextStateTime - match.time;
        var progress = interval > 0 && stateLength > 0 ? interval / stateLength : 0;
        return player.getPosition(interval) with { vz = playerZPos0 + progress * (playerZPos1 - playerZPos0) };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d getVelocity(float interval = 0) => player is null ? movement.velocity(interval) : player.getVelocity(interval);

    /// <summary>Goes on from where the flight has got to, along one arc with the usual drag, until the next kick.</summary>
    public void prepareNextState(float interval)
    {
        var (position, velocity) = (movement.position(interval), movement.velocity(interval));
        var flight = match.SpareFlight();
        if (flight is null)
        {
            flight = new(position, velocity);
        }
        else
        {
            flight.Restart(position, velocity);
        }

        Follow(flight);
    }

    /// <remarks>
    /// A key-frame and the cursor share the flight: it is changed only while a state is being run, and each state begins on a flight of
    /// its own (<see cref="prepareNextState"/>), so what a key-frame holds stays as it was saved.
    /// </remarks>
    /// <param name="into">A record that nothing reads any more, to be filled in place of making one.</param>
    public cBallState saveState(cBallState? into = null)
    {
        var (team, number) = (player?.team.homeAway ?? "", player?.playerNum ?? 0);
        if (into is null)
            return new(movement, team, number, playerZPos0, playerZPos1, startTime);

        (into.movement, into.team, into.playerNum, into.zpos0, into.zpos1, into.startTime) =
            (movement, team, number, playerZPos0, playerZPos1, startTime);
        return into;
    }

    public void loadState(cBallState state)
    {
        Follow(state.movement);
        player = state.team == "" ? null : match.teams[state.team].players.GetValueOrDefault(state.playerNum);
        (playerZPos0, playerZPos1, startTime) = (state.zpos0, state.zpos1, state.startTime);
    }

    void Follow(p3d flight) => (movement, startPosition, startVelocity) = (flight, flight.position(0), flight.velocity(0));
}
