namespace Pelloran.Services;

/// <summary>What the game does when it loses the focus, regains it or quits. Nothing is saved at any of them.</summary>
public sealed class ApplicationEventHandler(Save saves)
{
    /// <summary>Raised on leaving and again on coming back, so that the user returns to a match that is standing still.</summary>
    public event Action? MatchMustPause;

    public bool isPaused { get; private set; }

    /// <remarks>The history database is left alone: a routine may be reading it, and if it is closed its next query opens it.</remarks>
    public void ChangePauseStatus(bool paused)
    {
        if (paused == isPaused)
            return;

        isPaused = paused;
        MatchMustPause?.Invoke();
    }

    public void Quit() => saves.History.CloseConnection();
}
