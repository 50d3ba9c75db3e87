using static Pelloran.Data.Constants;
using Type = Pelloran.Grounds.FacilitySection.Type;

namespace Pelloran.Grounds;

// The camera rig: a pivot that turns and moves over the grounds, with the camera placed in its frame; swipes, zoom, coasting and flights.
public sealed partial class Facilities3D
{
    const float SwipeThreshold = 5;
    const float FlightFieldOfView = 38;
    const float FieldOfViewBlend = 0.05f;
    const float AccelerationStep = 0.025f;
    const float CoastSlowing = 2;
    const float CoastTurn = 0.2f;

    /// <summary>A wheel notch zooms by this many steps, one a tick.</summary>
    const int ZoomStepsPerNotch = 4;

    public const float maxSpeed = 0.3f;
    public const int swipeLimit = 30;

    readonly Dictionary<Type, Vector3> cameraPositions;
    readonly Dictionary<Type, Quaternion> cameraRotations;
    readonly Dictionary<Type, float> originRotations;

    // What the pointer did since the last tick, and where it is now, in pixels of the view.
    Vector2 pointer;
    Vector2 viewSize = new(1280, 720);
    bool pointerHeld, pointerWentDown, pointerWentUp;

    // A flight asked for by the screen already open over the grounds: it runs behind that screen and opens none on arrival.
    bool flightStaysOnScreen;
    int pendingZoomSteps;

    public float rotation { get; set; } = -90;

    public float acceleration { get; private set; }

    public Vector2 prevMousePos { get; private set; }

    public Vector2 startMousePos { get; private set; }

    public Vector2 mouseDelta { get; private set; }

    public bool isSwiping { get; private set; }

    public bool needSmoothing { get; private set; }

    public bool isStadiumActive { get; private set; }

    public MovePosition moveToPosition { get; set; }

    public float moveSpeed { get; set; } = 0.05f;

    public float zoomSpeed { get; set; } = 0.03f;

    public float curZoom { get; private set; }

    public float zoomCap { get; set; } = 1;

    public float zoomDist { get; set; } = 1;

    /// <summary>An area has been chosen, so the way back first flies the camera home.</summary>
    public bool needsReset { get; private set; }

    public bool enableZoom { get; set; } = true;

    public Vector3 startPos { get; } = new(0, 50, -70);

    public Quaternion cameraStartRot { get; } = EulerAngles.ToRotation(new(40, 0, 0));

    public Quaternion originStartRot { get; } = Quaternion.Identity;

    /// <summary>The point that a zoom closes in on, in the grounds' frame, latched at the gesture's first step.</summary>
    public Vector3 hitPos { get; private set; }

    public bool hasHitPos { get; private set; }

    public bool isZooming { get; private set; }

    /// <summary>The pivot, in the grounds' frame.</summary>
    public Vector3 originPosition { get; set; }

    public Quaternion originRotation { get; set; } = Quaternion.Identity;

    /// <summary>The camera, in the pivot's frame: it looks along its +z.</summary>
    public Vector3 cameraLocalPosition { get; set; }

    public Quaternion cameraLocalRotation { get; set; } = Quaternion.Identity;

    public IReadOnlyDictionary<Type, Vector3> CameraPositions => cameraPositions;

    // The pointer, as the view reports it. A press is read at the next tick.
    public void PointerPressed(Vector2 at, Vector2 size)
    {
        (pointer, viewSize, pointerHeld, pointerWentDown) = (at, size, true, true);
    }

    public void PointerMoved(Vector2 at, Vector2 size) => (pointer, viewSize) = (at, size);

    public void PointerReleased(Vector2 at, Vector2 size)
    {
        (pointer, viewSize, pointerHeld, pointerWentUp) = (at, size, false, true);
    }

    /// <summary>Forward notches zoom in, backward ones out.</summary>
    public void Wheel(float notches, Vector2 at, Vector2 size)
    {
        (pointer, viewSize) = (at, size);
        pendingZoomSteps = Math.Clamp(pendingZoomSteps + (int)MathF.Round(notches * ZoomStepsPerNotch), -4 * ZoomStepsPerNotch, 4 * ZoomStepsPerNotch);
    }

    /// <summary>The way back: the stadium's heading shows again and the camera flies home.</summary>
    public void ResetStadiumSettings()
    {
        labelsShown[ClubZoneMap.Labels[0].Path] = true;
        (moveToPosition, flightStaysOnScreen) = (MovePosition.OVERVIEW, false);
    }

    /// <summary>
    /// Flies the camera to the stadium for the stadium screen that is already open, as a click on the stadium would, but with no
    /// screen to open on arrival. The way back flies home as usual. Nothing happens while the camera is at the stadium or on its way.
    /// </summary>
    public void LookAtStadium()
    {
        if (isStadiumActive)
            return;

        (moveToPosition, needsReset, isStadiumActive, flightStaysOnScreen) = (MovePosition.STADIUM, true, true, true);
        labelsShown[ClubZoneMap.Labels[0].Path] = false;
    }

    /// <summary>Puts the camera back over the grounds at once, leaving the pivot where it stands.</summary>
    public void ResetCamera()
    {
        (startMousePos, prevMousePos, mouseDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rotation = 0;
        cameraLocalPosition = startPos;
        cameraLocalRotation = cameraStartRot;
        originRotation = originStartRot;
        isStadiumActive = false;
        labelsShown[ClubZoneMap.Labels[0].Path] = true;
        PlaceCamera();
    }

    /// <summary>Whether the camera is on a flight that the screen open over the grounds asked for, which that screen does not hold up.</summary>
    public bool isFlyingForOpenScreen => flightStaysOnScreen && moveToPosition != MovePosition.NONE;

    public void ChangeStadiumCameraAngle() => (moveToPosition, flightStaysOnScreen) = (MovePosition.STADIUM, false);

    /// <summary>
    /// One tick of the rig: a flight under way, or else the wheel, the pointer where it is to be read, and the coasting. While
    /// something covers the grounds, nothing moves and a flight waits.
    /// </summary>
    void FrameStep(bool readsPointer)
    {
        if (moveToPosition != MovePosition.NONE)
        {
            if (isModalActive)
                return;
            if (moveToPosition == MovePosition.OVERVIEW)
                ResetCameraPosition();
            else
                MoveCameraToPosition(ZoneOf(moveToPosition));
            return;
        }

        if (isModalActive)
            return;

        ReadWheel();
        if (isZooming)
            return;

        if (readsPointer)
            ReadPointer();
        if (needSmoothing)
            SmoothCameraMovement();
    }

    void ReadWheel()
    {
        if (pendingZoomSteps != 0 && !isStadiumActive && enableZoom)
        {
            if (pendingZoomSteps > 0)
                ZoomIn();
            else
                ZoomOut();
            pendingZoomSteps -= Math.Sign(pendingZoomSteps);
            return;
        }

        // The gesture is over: the next one latches a point of its own.
        if (isZooming)
            hasHitPos = false;
        (pendingZoomSteps, isZooming) = (0, false);
    }

    void ReadPointer()
    {
        // The grounds are drawn mirror-wise to the screen's x, so a drag to the right turns them the other way round.
        var at = new Vector2(-pointer.X, pointer.Y);
        if (pointerWentDown)
            prevMousePos = startMousePos = at;

        if (pointerHeld)
        {
            isSwiping = Vector2.Distance(startMousePos, prevMousePos) > SwipeThreshold;
            if (isSwiping)
            {
                mouseDelta = at - prevMousePos;
                rotation += mouseDelta.X * acceleration;
                originRotation = Yaw(rotation);
                if (acceleration <= maxSpeed)
                    acceleration += AccelerationStep;
            }

            prevMousePos = at;
            if (mouseDelta.X == 0)
                acceleration = 0;
        }

        if (pointerWentUp)
        {
            if (isSwiping && mouseDelta.X != 0)
                needSmoothing = true;
            acceleration = 0;
            if (!isSwiping && !isModalActive)
                Tap();
            isSwiping = false;
        }
    }

    void Tap()
    {
        if (SectionUnder(pointer) is not { } section)
            return;

        var (flight, stadium) = section.type switch
        {
            Type.STADIUM when !isStadiumActive => (MovePosition.STADIUM, true),
            Type.STADIUM => (MovePosition.NONE, false),
            Type.TRAINING => (MovePosition.TRAINING, false),
            Type.YOUTH_ACADEMY => (MovePosition.YOUTH, false),
            Type.SCOUTING => (MovePosition.SCOUTING, false),
            _ => (MovePosition.CLUBZONE, false),
        };
        if (flight == MovePosition.NONE)
            return;

        screens.IsListShown = false;
        (moveToPosition, needsReset, flightStaysOnScreen) = (flight, true, false);
        if (stadium)
        {
            isStadiumActive = true;
            labelsShown[ClubZoneMap.Labels[0].Path] = false;
        }
    }

    /// <summary>One coasting step after a swipe: the turn slows by 2 pixels a tick and stops once it is within 2.</summary>
    public void SmoothCameraMovement()
    {
        var d = mouseDelta.X;
        if (d < -CoastSlowing)
            d = MathF.Max(d, -swipeLimit) + CoastSlowing;
        else if (d > CoastSlowing)
            d = MathF.Min(d, swipeLimit) - CoastSlowing;
        else
        {
            needSmoothing = false;
            return;
        }

        mouseDelta = mouseDelta with { X = d };
        rotation += d * CoastTurn;
        originRotation = Yaw(rotation);
    }

    /// <summary>
    /// One step closer to the point under the pointer, latched at the gesture's first step. The point is taken into the frame of
    /// what moves: the grounds' for the pivot, the pivot's for the camera.
    /// </summary>
    public void ZoomIn()
    {
        if (curZoom >= zoomCap)
            return;

        isZooming = true;
        if (GroundHit(pointer) is { } hit)
        {
            if (!hasHitPos)
                (hitPos, hasHitPos) = (hit, true);
            originPosition = Blend(originPosition, hitPos with { Y = 0 }, zoomSpeed);
        }

        var inPivotFrame = Vector3.Transform(hitPos - originPosition, Quaternion.Inverse(originRotation));
        cameraLocalPosition = Blend(cameraLocalPosition, inPivotFrame, zoomSpeed);
        curZoom = Math.Clamp(curZoom + zoomSpeed, 0, zoomCap);
    }

    public void ZoomOut()
    {
        isZooming = true;
        cameraLocalPosition = Blend(cameraLocalPosition, startPos, zoomSpeed);
        originPosition = Blend(originPosition, Vector3.Zero, zoomSpeed);
        curZoom = Math.Clamp(curZoom - zoomSpeed, 0, zoomCap);
    }

    /// <summary>One step of a flight to an area. On arrival its screen opens and the grounds wait behind it.</summary>
    public void MoveCameraToPosition(Type type)
    {
        Stage.Camera.FieldOfView = Blend(Stage.Camera.FieldOfView, FlightFieldOfView, FieldOfViewBlend);
        originPosition = Blend(originPosition, Vector3.Zero, moveSpeed);
        originRotation = Quaternion.Lerp(originRotation, Yaw(originRotations[type]), moveSpeed);
        cameraLocalPosition = Blend(cameraLocalPosition, cameraPositions[type], moveSpeed);
        cameraLocalRotation = Quaternion.Lerp(cameraLocalRotation, cameraRotations[type], moveSpeed);
        if (Vector3.Distance(cameraLocalPosition, cameraPositions[type]) >= zoomDist)
            return;

        moveToPosition = MovePosition.NONE;
        if (flightStaysOnScreen)
        {
            flightStaysOnScreen = false;
            return;
        }

        var (screen, forceScreen) = type switch
        {
            Type.STADIUM => (STADIUM_SCREEN, 2),
            Type.TRAINING => (TRAINING_SCREEN, 1),
            Type.YOUTH_ACADEMY => (YOUTH_SCREEN, 1),
            Type.SCOUTING => (SCOUT_SCREEN, 1),
            _ => (STADIUM_SCREEN, 1),
        };
        screens.OpenZoneScreen(screen, forceScreen);
        if (type == Type.STADIUM)
            Game.instance.Ports.Analytics.LogAndTrack("stadiumvisited");
        isModalActive = true;
    }

    /// <summary>One step of the flight home. The pivot keeps the turn of the area it flew to, and the next swipe goes on from there.</summary>
    public void ResetCameraPosition()
    {
        cameraLocalPosition = Blend(cameraLocalPosition, startPos, moveSpeed);
        cameraLocalRotation = Quaternion.Lerp(cameraLocalRotation, cameraStartRot, moveSpeed);
        needsReset = false;
        if (Vector3.Distance(cameraLocalPosition, startPos) >= zoomDist)
            return;

        if (!screens.IsListShown)
            screens.IsListShown = true;
        screens.ReturnToOverview();
        moveToPosition = MovePosition.NONE;
        isStadiumActive = false;
        rotation = (EulerAngles.Of(originRotation).Y + 360) % 360;
    }

    /// <summary>Where the middle of a stadium piece shows, as fractions of the picture from its top left.</summary>
    public Vector2? PlaceOfPiece(int location)
    {
        const float Depth = 14, Height = 6;
        PlaceCamera();
        return Stage.Camera.Project(Root.Position + StadiumPlan.PointOn(location, 0.5f, Depth, Height) * ClubZoneMap.StadiumScale);
    }

    /// <summary>The area under a place in the view, if any.</summary>
    public FacilitySection? SectionUnder(Vector2 at)
    {
        PlaceCamera();
        var (from, direction) = Ray(at);
        return ClubZoneMap.Sections
            .Select(section => (section, distance: section.Hit(from, direction)))
            .Where(hit => hit.distance is not null)
            .OrderBy(hit => hit.distance)
            .Select(hit => hit.section)
            .FirstOrDefault();
    }

    /// <summary>Where the ray through a place in the view meets the ground, in the grounds' frame.</summary>
    Vector3? GroundHit(Vector2 at)
    {
        var (from, direction) = Ray(at);
        if (direction.Y > -1e-4f)
            return null;

        return from + direction * (-from.Y / direction.Y);
    }

    /// <summary>The ray from the camera through a place in the view, in the grounds' frame.</summary>
    (Vector3 From, Vector3 Direction) Ray(Vector2 at)
    {
        var camera = Stage.Camera;
        camera.Aspect = viewSize.X / MathF.Max(1, viewSize.Y);
        return (camera.Position - Root.Position, camera.RayThrough(at / Vector2.Max(viewSize, Vector2.One)));
    }

    /// <summary>Hands the rig's pose to the picture's camera.</summary>
    void PlaceCamera()
    {
        var camera = Stage.Camera;
        var turn = Quaternion.Concatenate(cameraLocalRotation, originRotation);
        camera.Position = Root.Position + originPosition + Vector3.Transform(cameraLocalPosition, originRotation);
        camera.Target = camera.Position + Vector3.Transform(Vector3.UnitZ, turn);
        camera.Up = Vector3.Transform(Vector3.UnitY, turn);
    }

    void ClearFrameInput() => (pointerWentDown, pointerWentUp) = (false, false);

    static Type ZoneOf(MovePosition flight) => flight switch
    {
        MovePosition.STADIUM => Type.STADIUM,
        MovePosition.TRAINING => Type.TRAINING,
        MovePosition.YOUTH => Type.YOUTH_ACADEMY,
        MovePosition.SCOUTING => Type.SCOUTING,
        _ => Type.CLUB_ZONE,
    };

    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    static Vector3 Blend(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Math.Clamp(share, 0, 1));

    static float Blend(float from, float to, float share) => from + (to - from) * Math.Clamp(share, 0, 1);
}
