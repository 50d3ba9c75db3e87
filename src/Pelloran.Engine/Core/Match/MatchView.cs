namespace Pelloran.Engine;

public enum MatchViewType
{
    View_3D = 1,
    View_2D = 2,
}

public enum HighlightMode
{
    HIGHLIGHT_FULL,
    HIGHLIGHT_KEY,
    HIGHLIGHT_EXTENDED,
    HIGHLIGHT_COMMENTARY,
    HIGHLIGHT_DEBUG,
    HIGHLIGHT_NONE,
}

public enum HighlightState
{
    NORMAL_PLAY,
    IN_HIGHLIGHT,
    IN_REPLAY,
}

/// <summary>How the moment on screen is to be presented.</summary>
public enum MatchEvent
{
    NONE,
    FREE_PLAY,
    FAST_FORWARD,
    FAST_FORWARD_2D,
    NORMAL_2D,
    GOAL_CUTSCENE,
}

/// <summary>The break, or the loss of a player, that calls for the user's attention to his tactics.</summary>
public enum TacticsSuggestion
{
    None,
    HalfTime,
    ExtraTime,
    ExtraHalfTime,
    Injury,
    SendingOff,
}

/// <summary>How the match is being watched. It decides the highlights and the presentation, never the play.</summary>
public sealed class MatchView
{
    public HighlightMode highlightMode = HighlightMode.HIGHLIGHT_KEY;
    public MatchViewType currentMatchView = MatchViewType.View_3D;
    public MatchViewType currentHighlightView = MatchViewType.View_3D;
    public bool introDelay;

    /// <summary>Simulation seconds shown per real second; 0 while paused.</summary>
    public float TimeScale = 1;

    /// <summary>The chosen fast-forward level; 0 is normal speed.</summary>
    public int SpeedLevel;
}
