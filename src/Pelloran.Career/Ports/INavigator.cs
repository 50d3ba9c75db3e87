namespace Pelloran.Career;

/// <summary>Moves the user between screens, and remembers where he is: the match-day flow advances only from the right screen.</summary>
public interface INavigator
{
    /// <summary>The id of the screen on show.</summary>
    int CurrentScreen { get; }

    /// <summary>What that screen was opened with.</summary>
    ScreenStackOpts? CurrentOptions { get; }

    void ChangeScreen(int screen, ScreenStackOpts? options = null);

    /// <summary>Empties the back stack.</summary>
    void ClearStack();

    /// <summary>Leaves the screens for the match in <see cref="Game.g_fixInfo"/>. Whoever plays it hands the result back.</summary>
    void EnterMatch();

    /// <summary>Tells the bars, their badges and the screen on show that the career has changed under them.</summary>
    void Refresh();

    /// <summary>
    /// Sets the side menu's facilities badge to the facilities news (<see cref="Facilities.GetFacilitiesBlobCount"/>). The badge keeps
    /// what it was last given until something gives it another.
    /// </summary>
    void UpdateFacilitiesSideBarBlobs();

    /// <summary>
    /// Brings the facilities badges of the screen on show up to date: the home screen's tiles, and on the home, training, youth and
    /// scouting screens the side menu's badge as well; any other screen keeps its badges.
    /// </summary>
    void UpdateFacilitiesBlobs();

    /// <summary>
    /// Draws the user's squad screen again, after a change to one of his players, when it is the screen on show (any other time it is
    /// drawn anew when next shown): from its first team, and then on the tab given.
    /// </summary>
    void DrawManagedSquad(SquadGroup shown = SquadGroup.FirstTeam);

    /// <summary>Puts away the bottom bar's boost counts. Each hour that Continue runs outside a match-day stop closes them.</summary>
    void HideBoostBar();

    /// <summary>Puts away the loading panel, with the calendar on it, when it is up: a match report is not kept waiting behind it.</summary>
    void HideLoadingPanel();

    /// <summary>Forgets whatever the screens keep of the club that the user has left.</summary>
    void ResetForNewClub();
}
