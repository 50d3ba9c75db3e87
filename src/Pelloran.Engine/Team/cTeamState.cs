namespace Pelloran.Engine;

/// <summary>One side inside a key-frame.</summary>
public sealed class cTeamState
{
    /// <summary>The players on the pitch, in ascending player number.</summary>
    public required cPlayerState[] players;

    public int goalDirection;
    public float lastFreshnessUpdate;
    public float prevFromX, prevToX, prevY, fromX, toX, formY;
    public float playsafe;
    public cPlayer? runMaker, targettedPassReciever;
    public v3d runDestination;
    public float runEndTime, nextRunStartTime;
    public int keeperCharging, slideDribbleCount;
    public float zonePointScore;

    /// <summary>A developer's check that a live side is the one stored here.</summary>
    public bool equals(cTeam team) =>
        lastFreshnessUpdate == team.lastFreshnessUpdate
        && players.All(saved => team.players.TryGetValue(saved.playerNum, out var player) && saved.equals(player));
}
