using System.Numerics;
using Pelloran.Grounds;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// The club's grounds in 3D behind the facility screens. It is made with the first of them and kept until the screens are dropped;
/// it is drawn and moves only while one of them is on show, and where the window has no OpenGL the screens keep the plain background.
/// </summary>
public sealed class ClubZoneBackdrop : Backdrop, IClubZoneScreens
{
    static readonly int[] ZoneScreens = [FACILITIES_OVERVIEW_SCREEN, TRAINING_SCREEN, SCOUT_SCREEN, YOUTH_SCREEN, STADIUM_SCREEN];

    readonly UI frame;

    // Unknown until the view has asked the window; until then the grounds stay hidden and take no input.
    bool? canDraw;

    ClubZoneBackdrop(UI frame)
    {
        this.frame = frame;
        Zone = new(this);
        frame.ScreenChanged += Follow;
        frame.Refreshed += Zone.Refresh;
        frame.ScreensForgotten += Drop;
        Zone.isModalActive = true;
        FrameLoop.Start(AskTheWindow());
    }

    public Facilities3D Zone { get; }

    /// <summary>Raised after each frame in which the grounds have moved on.</summary>
    public event Action? Moved;

    /// <summary>The grounds, while they are on show.</summary>
    public static ClubZoneBackdrop? Shown => UI.Instance.Backdrop is ClubZoneBackdrop { IsShown: true } shown ? shown : null;

    public static bool IsZoneScreen(int screenID) => ZoneScreens.Contains(screenID);

    public bool IsListShown
    {
        get => frame.ShownScreen is FacilitiesOverviewScreen { ShowsCards: true };
        set
        {
            if (frame.ShownScreen is FacilitiesOverviewScreen overview)
                overview.ShowsCards = value;
        }
    }

    /// <summary>Puts the grounds behind the screens, the first time that one of the facility screens is made.</summary>
    public static void Ensure()
    {
        var frame = UI.Instance;
        if (frame.Backdrop is not ClubZoneBackdrop)
            frame.Backdrop = new ClubZoneBackdrop(frame);
    }

    /// <summary>This window cannot draw the grounds: the screens stay over the plain background.</summary>
    public void CannotDraw()
    {
        canDraw = false;
        Show(false);
    }

    public void OpenZoneScreen(int screenID, int forceScreen) => frame.ChangeScreen(screenID, new FacilityScreenStackOpts(forceScreen));

    public void ReturnToOverview() => frame.ChangeScreenBack(FACILITIES_OVERVIEW_SCREEN);

    /// <summary>On an area's screen the way back first turns the camera home; on the overview, during a flight, that is all it does.</summary>
    public override bool HandleBack()
    {
        if (!IsZoneScreen(frame.CurrentScreen))
            return false;

        var flying = Zone.moveToPosition != Facilities3D.MovePosition.NONE;
        if (Zone.needsReset)
            Zone.ResetStadiumSettings();
        return frame.CurrentScreen == FACILITIES_OVERVIEW_SCREEN && flying;
    }

    /// <summary>Where a piece's box goes over its stand, as fractions of the window; null while the camera is not at the stadium.</summary>
    public Vector2? PlaceOfPiece(int location) =>
        Zone.isStadiumActive && Zone.moveToPosition == Facilities3D.MovePosition.NONE ? Zone.PlaceOfPiece(location) : null;

    /// <summary>Brings the camera round to the stadium, where it is not there already, so that its stands can be worked on.</summary>
    public void FaceTheStadium() => Zone.LookAtStadium();

    async Task AskTheWindow()
    {
        if (!await StageView.IsAvailable())
        {
            CannotDraw();
            return;
        }

        canDraw ??= true;
        Follow();
    }

    /// <summary>
    /// Moves the grounds on, each frame while they are on show. Whatever covers them holds their input and flights: an area's screen or
    /// a dialog. The overview's cards leave the grounds in view between them and take their own clicks, so the grounds stay live.
    /// </summary>
    public void Tick(double seconds)
    {
        Zone.isModalActive = frame.CurrentScreen != FACILITIES_OVERVIEW_SCREEN || frame.Modals.IsModalDisplayed;
        Zone.Update(seconds);
        Moved?.Invoke();
    }

    void Follow()
    {
        var wasShown = IsShown;
        Show(canDraw == true && IsZoneScreen(frame.CurrentScreen));
        if (IsShown && !wasShown)
        {
            Zone.ResetCamera();
            Zone.checkForUpdatedModels();

            // The grounds are set up and placed now, not at their first tick, which may come after the first frame that shows them.
            Zone.Update(0);
        }
    }

    void Show(bool shown)
    {
        if (shown == IsShown)
            return;

        IsShown = shown;
        if (shown)
            frame.Loop.Frame += Tick;
        else
            frame.Loop.Frame -= Tick;
    }

    void Drop()
    {
        Show(false);
        frame.ScreenChanged -= Follow;
        frame.Refreshed -= Zone.Refresh;
        frame.ScreensForgotten -= Drop;
        if (frame.Backdrop == this)
            frame.Backdrop = null;
    }
}
