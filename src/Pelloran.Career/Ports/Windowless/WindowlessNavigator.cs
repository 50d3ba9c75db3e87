namespace Pelloran.Career;

/// <summary>Draws nothing, but knows which screen would be on show.</summary>
public sealed class WindowlessNavigator : INavigator
{
    public int CurrentScreen { get; private set; }
    public ScreenStackOpts? CurrentOptions { get; private set; }

    /// <summary>A match waits to be played. It lasts until the career opens a screen again.</summary>
    public bool IsInMatch { get; private set; }

    public void ChangeScreen(int screen, ScreenStackOpts? options = null) =>
        (CurrentScreen, CurrentOptions, IsInMatch) = (screen, options, false);

    public void EnterMatch() => IsInMatch = true;

    /// <summary>The tab that the user's squad screen was last drawn on, by <see cref="DrawManagedSquad"/>.</summary>
    public SquadGroup? ShownSquadGroup { get; private set; }

    public void DrawManagedSquad(SquadGroup shown = SquadGroup.FirstTeam)
    {
        if (CurrentScreen == Constants.SQUAD_SCREEN)
            ShownSquadGroup = shown;
    }

    // With no back key there is no stack, with no bars or panels nothing to put away, and with no screens nothing goes stale.
    public void ClearStack() { }
    public void Refresh() { }
    public void UpdateFacilitiesSideBarBlobs() { }
    public void UpdateFacilitiesBlobs() { }
    public void HideBoostBar() { }
    public void HideLoadingPanel() { }
    public void ResetForNewClub() { }
}
