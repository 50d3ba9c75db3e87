using System.Numerics;
using Pelloran.Grounds;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// The club's grounds in 3D behind the facility screens. It is made with the first of them and kept until the screens are dropped;
/// it is drawn and moves only while one of them is on show, and where the window has no OpenGL the screens keep the plain background.
/// The grounds take longer to build than a frame, so they are built away from the window's thread, and the screens stand over the
/// plain background until they are there.
/// </summary>
public sealed class ClubZoneBackdrop : Backdrop, IClubZoneScreens
{
    static readonly int[] ZoneScreens = [FACILITIES_OVERVIEW_SCREEN, TRAINING_SCREEN, SCOUT_SCREEN, YOUTH_SCREEN, STADIUM_SCREEN];

    readonly UI frame;

    // Unknown until the view has asked the window; until then the grounds stay hidden and take no input.
    bool? canDraw;
    Facilities3D? zone;
    bool dropped;

    /// <summary>A click beside the dialogs over the overview has handed the grounds back, until the next dialog opens.</summary>
    bool handedBack;

    ClubZoneBackdrop(UI frame)
    {
        this.frame = frame;
        frame.ScreenChanged += Follow;
        frame.ScreensForgotten += Drop;
        frame.Modals.BackgroundClicked += HandBackOnOverview;
        frame.Modals.Opened += TakeBack;
        FrameLoop.Start(Build());
        FrameLoop.Start(AskTheWindow());
    }

    /// <summary>The grounds, once they are built.</summary>
    /// <exception cref="InvalidOperationException">They are still being built.</exception>
    public Facilities3D Zone => zone ?? throw new InvalidOperationException("The grounds are still being built.");

    public bool IsBuilt => zone is not null;

    /// <summary>Raised after each frame in which the grounds have moved on.</summary>
    public event Action? Moved;

    /// <summary>The grounds, while they are on show.</summary>
    public static ClubZoneBackdrop? Shown => UI.Instance.Backdrop is ClubZoneBackdrop { IsShown: true } shown ? shown : null;

    public static bool IsZoneScreen(int screenID) => ZoneScreens.Contains(screenID);

    /// <summary>
    /// The areas' headings belong to the grounds seen whole, on the overview. An area's screen stands over the grounds, and a heading
    /// of the picture behind it would float over the screen's own rows.
    /// </summary>
    public bool ShowsHeadings => frame.CurrentScreen == FACILITIES_OVERVIEW_SCREEN;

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

    /// <summary>The grounds of the club left are put away, and those of the new club are built, hidden until a facility screen shows them.</summary>
    public override void ResetForNewClub()
    {
        Drop();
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
        if (zone is null || !IsZoneScreen(frame.CurrentScreen))
            return false;

        var flying = Zone.moveToPosition != Facilities3D.MovePosition.NONE;
        if (Zone.needsReset)
            Zone.ResetStadiumSettings();
        return frame.CurrentScreen == FACILITIES_OVERVIEW_SCREEN && flying;
    }

    /// <summary>Where a piece's box goes over its stand, as fractions of the window; null while the camera is not at the stadium.</summary>
    public Vector2? PlaceOfPiece(int location) =>
        zone is { isStadiumActive: true, moveToPosition: Facilities3D.MovePosition.NONE } ? zone.PlaceOfPiece(location) : null;

    /// <summary>Brings the camera round to the stadium, where it is not there already, so that its stands can be worked on.</summary>
    public void FaceTheStadium() => zone?.LookAtStadium();

    /// <summary>
    /// Builds the grounds on another thread from what the career holds now, and puts them in place at a later frame, brought up to
    /// date with whatever the user has done meanwhile.
    /// </summary>
    async Task Build()
    {
        var building = Facilities3D.Building(this);
        var built = await frame.Loop.Receive(_ => Task.Run(building));
        if (dropped)
            return;

        zone = built;
        zone.isModalActive = true;
        zone.Refresh();
        frame.Refreshed += zone.Refresh;
        OnPropertyChanged(nameof(Zone));
        Follow();
    }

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
    /// a dialog, until a click beside the dialogs on the overview hands them back. The overview's cards leave the grounds in view between
    /// them and take their own clicks, so the grounds stay live. An area's screen lets a flight that it asked for run behind it; a dialog
    /// holds that one up too.
    /// </summary>
    public void Tick(double seconds)
    {
        var screenCovers = frame.CurrentScreen != FACILITIES_OVERVIEW_SCREEN && !Zone.isFlyingForOpenScreen;
        Zone.isModalActive = screenCovers || (frame.Modals.IsModalDisplayed && !handedBack);
        Zone.Update(seconds);
        Moved?.Invoke();
    }

    void HandBackOnOverview() => handedBack |= frame.CurrentScreen == FACILITIES_OVERVIEW_SCREEN;

    void TakeBack() => handedBack = false;

    void Follow()
    {
        var wasShown = IsShown;
        Show(canDraw == true && zone is not null && IsZoneScreen(frame.CurrentScreen));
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
        dropped = true;
        Show(false);
        frame.ScreenChanged -= Follow;
        if (zone is not null)
            frame.Refreshed -= zone.Refresh;
        frame.ScreensForgotten -= Drop;
        frame.Modals.BackgroundClicked -= HandBackOnOverview;
        frame.Modals.Opened -= TakeBack;
        if (frame.Backdrop == this)
            frame.Backdrop = null;
    }
}
