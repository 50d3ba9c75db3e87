namespace Pelloran.Engine;

/// <summary>One engine's switches. Apart from <see cref="UseNewF2B"/> they are for developers and off in normal play.</summary>
public sealed class EngineSwitches
{
    /// <summary>Shapes each side in open play from its zones and the opposition's positions.</summary>
    public bool UseNewF2B = true;

    /// <summary>Keeps the engine's own seed in place of the fixture's, and opens no highlight windows.</summary>
    public bool debugManyMatches;
    public bool debugSpeedThrough;

    /// <summary>Keeps every state in <see cref="cMatch.debugStateHistory"/>.</summary>
    public bool debugRecordMatch;

    /// <summary>Shows recorded states instead of generating new ones.</summary>
    public bool debugReplayMatch;

    /// <summary>Jumps to the shoot-out at the next state; the engine clears it.</summary>
    public bool debugTriggerShootout;

    /// <summary>By side index: 0 leaves fouls to the referee, n forces foul level n - 1.</summary>
    public readonly int[] debugForceFouls = new int[2];

    /// <summary>0 leaves injuries to chance, n forces the injury draw to n - 1.</summary>
    public int debugForceInjuries;
    public bool debugForcePenalty;
    public bool debugNoOffsides;

    public bool debugKnobbleBots;
    public bool debugNoBotPass;
    public bool debugNoBotSlide;
    public bool debugNoBotTackle;

    public bool debugNoPassError;
    public bool debugNoLongballError;
    public bool debugNoSpaceballError;
    public bool debugNoCrossError;
    public bool debugNoCornerError;
    public bool debugNoShotError;
    public bool debugNoShotCurl;
    public bool debugDribbleVelocity;

    /// <summary>What a developer's kick out of play aims for, by whose playing direction, and on which flank.</summary>
    public DebugSpotType debugSpotType = DebugSpotType.OverTouchline;
    public bool debugSpotHome = true;
    public bool debugSpotSide;
}
