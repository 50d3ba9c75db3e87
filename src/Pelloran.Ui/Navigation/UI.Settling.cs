namespace Pelloran.Ui;

// A screen's view is kept in the window between visits, so most of what building it allocates lives on, and the runtime's next young
// collection has to copy it: 12-76 ms in which nothing moves. Left to the runtime, that collection comes whenever its allowance runs out,
// which is as often as not in the middle of the player's next screen change. Once a screen has slid in and been drawn, though, the player
// reads it before he clicks on; collecting then, when the next change could run the allowance out, gives that change the allowance free.
public sealed partial class UI
{
    /// <summary>
    /// The room left in the allowance below which a settled screen has the young generations collected. Timing every screen of a
    /// career three times over, 19 changes in 20 allocated less than this from the click to the end of their slide; the rest were first
    /// visits, the biggest of which (the scout's grounds, another club's home) allocate more than the whole allowance (16 MB where this was measured).
    /// </summary>
    public const long RoomForAScreenChange = 8 * 1024 * 1024;

    /// <summary>How long a screen at rest must show the same before it settles again.</summary>
    const double QuietSeconds = 0.3;

    Screen? settling;
    Screen? changedScreen;
    double lastChange;

    /// <summary>The next change could run the allowance out.</summary>
    bool IsRoomShort => young.Allowance > 0 && young.AllocatedSinceCollection > young.Allowance - RoomForAScreenChange;

    /// <summary>The window, while the frame is shown in one; the screens settle only where they are drawn.</summary>
    public IDrawnFrames? DrawnFrames { get; set; }

    /// <summary>The screen on show has come to rest, and waits to go quiet or for the window to draw it before it settles.</summary>
    public bool IsSettling => ShownScreen is not null && (settling == ShownScreen || changedScreen == ShownScreen);

    /// <summary>Nothing moves or works on its own, so that a pause cannot be seen.</summary>
    bool IsStill => Scene is null && !inMatch && movingScreen is null && LeavingScreen is null && !Loading.IsShown
        && !Loop.IsWorking && !Loop.IsAnimating;

    /// <summary>At the first tick after the screen at rest has been drawn, collects the young generations if all is still and the next
    /// change could run out of room. Only the latest screen to come to rest settles, once for each time that it comes to rest.</summary>
    void Settle(Screen screen)
    {
        if (DrawnFrames is not { } window)
            return;

        settling = screen;
        window.AfterNextFrame(() => Loop.Post(() =>
        {
            if (settling != screen)
                return;

            settling = null;
            if (ShownScreen == screen && IsStill && IsRoomShort)
                young.Collect();
        }));
    }

    /// <summary>
    /// Work done outside the screens, such as days played through with the screens held still, has ended with the screen on show
    /// unchanged: it settles as it would have had it just slid in.
    /// </summary>
    public void SettleShownScreen()
    {
        if (ShownScreen is { } screen && movingScreen is null)
            Settle(screen);
    }

    partial void OnShownScreenChanged(Screen? oldValue, Screen? newValue)
    {
        oldValue?.PropertyChanged -= SettleAgain;
        newValue?.PropertyChanged += SettleAgain;
    }

    /// <summary>
    /// A screen at rest that shows something else, such as another of its tabs, allocates much as a screen change does. Once it has
    /// changed nothing for <see cref="QuietSeconds"/>, so that the player is reading it rather than working it, it settles again.
    /// </summary>
    void SettleAgain(object? sender, System.ComponentModel.PropertyChangedEventArgs change)
    {
        if (sender is Screen screen && screen == ShownScreen && movingScreen is null)
            (changedScreen, lastChange) = (screen, Loop.Now);
    }

    /// <summary>Keeps count of what the game allocates, and settles a screen that has gone quiet.</summary>
    void WatchSettling()
    {
        young.Observe();
        if (changedScreen is not { } screen || Loop.Now - lastChange < QuietSeconds)
            return;

        changedScreen = null;
        if (screen == ShownScreen && movingScreen is null && settling != screen)
            Settle(screen);
    }
}
