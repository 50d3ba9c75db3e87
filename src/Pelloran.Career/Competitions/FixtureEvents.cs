namespace Pelloran.Career;

/// <summary>What happened in a fixture, each kind in the order recorded. An event's side is that of its player.</summary>
public sealed class FixtureEvents
{
    public List<Goal> goal { get; init; } = [];
    public List<Assist> assist { get; init; } = [];
    public List<GameEvent> yellow { get; init; } = [];

    /// <summary>A second booking is two yellows and one red.</summary>
    public List<GameEvent> red { get; init; } = [];

    public List<Injury> injury { get; init; } = [];
    public List<Sub> sub { get; init; } = [];
}

/// <summary>A player and the minute of the match. By itself, a card.</summary>
public record GameEvent(int playerid, int time);

/// <summary>An own goal names the player who put the ball into his own net, and counts for the other side.</summary>
public sealed record Goal(int playerid, int time, int type) : GameEvent(playerid, time);

public sealed record Assist(int playerid, int time, int type) : GameEvent(playerid, time);

/// <summary>An injury of a kind from the catalogue, lasting <paramref name="length"/> days.</summary>
public sealed record Injury(int playerid, int time, int length, int type) : GameEvent(playerid, time);

public sealed record Sub(int playeronid, int playeroffid, int time);
