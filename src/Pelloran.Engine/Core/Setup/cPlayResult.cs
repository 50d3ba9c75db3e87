namespace Pelloran.Engine;

/// <summary>What a state decides about the state that follows it.</summary>
public sealed class cPlayResult
{
    /// <summary>Seconds from the start of this state to the start of the next.</summary>
    public float t;

    public int engineState;
    public StateInfo? engineStateInfo;
    public string? teamInPlay;
    public actions action;

    /// <summary>A squad number; 0 for nobody.</summary>
    public int playerOnBall;

    public bool backpass;
}
