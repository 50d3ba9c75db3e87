namespace Pelloran.Services;

/// <summary>What the game does when it loses the focus, regains it or quits. Nothing is saved at any of them.</summary>
public sealed class ApplicationEventHandler(Save saves)
{
    /// <summary>Raised on leaving and again on coming back, so that the user returns to a match that is standing still.</summary>
    public event Action? MatchMustPause;

    public bool isPaused { get; private set; }

    /// <summary>A loss of focus and a pause are one event, and so are their ends.</summary>
    /// <remarks>
    /// An open history database is left as it is, since a routine such as Continue may be reading it. One that is closed is opened
    /// again by its next query.
    /// </remarks>
    public void ChangePauseStatus(bool paused)
    {
        if (paused == isPaused)
            return;

        isPaused = paused;
        if (!paused)
            Log.Info("Application returning from pause - reopen database connection");
        MatchMustPause?.Invoke();
    }

    public void Quit() => saves.History.CloseConnection();
}
