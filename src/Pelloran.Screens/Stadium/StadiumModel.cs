using System.Numerics;
using Pelloran.Grounds;
using Pelloran.Media;

namespace Pelloran.Screens;

/// <summary>A club's stadium on its own, turning steadily: another club's on its stadium screen, the managed club's on the home screen.</summary>
public sealed class StadiumModel : ViewModel, IDisposable
{
    const float RotationSpeed = 50;

    /// <summary>How far the camera stands back, in widths of the ground from its middle to its outermost corner.</summary>
    const float FramingDistance = 2.7f;

    static readonly Vector3 LookingAt = new(0, -6, 0);
    static readonly Vector3 LookingFrom = Vector3.Normalize(new(0, 121, 180));

    /// <summary>The sky behind a model on its own is the window's own dark, so that the stadium stands in the page.</summary>
    public static readonly Lighting NightSky = new() { Zenith = Tint.FromRgb(0x14161C), Horizon = Tint.FromRgb(0x1D1F27) };

    readonly StadiumGenerator generator;
    readonly Node turntable = new();
    float angle;
    bool isListening;
    string drawn = "";

    StadiumModel(int clubID, StadiumGenerator generator)
    {
        (ClubID, this.generator) = (clubID, generator);
        Stage.Root.Add(turntable).Add(generator.Root);
        Stage.ShadowRadius = 110;
        Stage.Lighting = NightSky;
        Stage.Camera.Target = LookingAt;
        Stage.Camera.FieldOfView = 36;
        Draw();
    }

    public int ClubID { get; }

    public Stage Stage { get; } = new();

    /// <summary>The stadium's seats, which the picture's colours follow.</summary>
    public Tint SeatColour => generator.SeatColour;

    /// <summary>The pieces as drawn, by location.</summary>
    public IReadOnlyList<StadiumPiece> Pieces => generator.currentPieces;

    /// <summary>
    /// The model kept from before when it is of the same club and still true, or else a new one, drawn by the kept one's generator:
    /// its pitch and crowd take long to make, and stay the same from one stadium to the next.
    /// </summary>
    public static StadiumModel Keep(StadiumModel? kept, int clubID)
    {
        if (kept?.ClubID == clubID && kept.drawn == Signature(clubID))
            return kept;

        kept?.Dispose();
        return new(clubID, kept?.generator ?? new());
    }

    /// <summary>Draws the stadium again, after a piece has been bought or finished.</summary>
    public void Draw()
    {
        generator.GenerateStadium(ClubID, -1, showCrowd: false, forceRegenerate: true);

        // The still parts are merged now rather than on the first frame that shows them, which would otherwise send every part to the
        // card unmerged, draw each apart, and then send the merged ones as well.
        generator.Update(0);
        drawn = Signature(ClubID);
        Stage.Camera.Position = LookingAt + LookingFrom * (FramingDistance * OuterReach(generator.currentPieces));
    }

    /// <summary>From the middle of the pitch to the outside of the deepest stand at a corner: the ground keeps within it as it turns.</summary>
    static float OuterReach(IEnumerable<StadiumPiece> pieces)
    {
        var depth = pieces.Max(piece => piece.pieceLevel > 0 ? new StandProfile(piece.pieceLevel).Depth : 0);
        return new Vector2(StadiumPlan.HalfSide + depth, StadiumPlan.HalfEnd + depth).Length();
    }

    // The managed club's pieces change as they are built; another club's stadium never does.
    static string Signature(int clubID) => clubID != Game.GetCurrentUserClubID() ? "" : StadiumUpgrades.DrawnState();

    /// <summary>Turns while it is in the window, and stops when it is not, costing nothing.</summary>
    public void SetShown(bool shown)
    {
        if (shown == isListening)
            return;

        isListening = shown;
        if (shown)
            UI.Instance.Loop.Frame += Update;
        else
            UI.Instance.Loop.Frame -= Update;
    }

    public void Update(double seconds)
    {
        angle = (angle + RotationSpeed * (float)seconds) % 360;
        turntable.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(angle));
        generator.Update(seconds);
    }

    public void Dispose() => SetShown(false);
}
