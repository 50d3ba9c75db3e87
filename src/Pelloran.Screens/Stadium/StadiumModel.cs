using System.Numerics;
using Pelloran.Grounds;
using Pelloran.Media;

namespace Pelloran.Screens;

/// <summary>
/// A club's stadium on its own, turning steadily: another club's on its home and stadium screens, the managed club's on the home screen.
/// One model can stand in several views; it turns while any of them shows it.
/// </summary>
public sealed class StadiumModel : ViewModel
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
    readonly HashSet<object> showingViews = [];
    float angle;

    /// <summary>Frames a stadium that its generator has drawn.</summary>
    StadiumModel(int clubID, string drawnState, StadiumGenerator generator)
    {
        (ClubID, DrawnState, this.generator) = (clubID, drawnState, generator);
        Stage.Root.Add(turntable).Add(generator.Root);
        Stage.ShadowRadius = 110;
        Stage.Lighting = NightSky;
        Stage.Camera.Target = LookingAt;
        Stage.Camera.FieldOfView = 36;
        Stage.Camera.Position = LookingAt + LookingFrom * (FramingDistance * OuterReach(generator.currentPieces));
    }

    public int ClubID { get; }

    /// <summary>The state of the club's stadium when it was drawn; the model is true while the club's state is the same.</summary>
    public string DrawnState { get; }

    public Stage Stage { get; } = new();

    /// <summary>The stadium's seats, which the picture's colours follow.</summary>
    public Tint SeatColour => generator.SeatColour;

    /// <summary>The pieces as drawn, by location.</summary>
    public IReadOnlyList<StadiumPiece> Pieces => generator.currentPieces;

    /// <summary>Whether any view shows the model, which then turns.</summary>
    public bool IsShown => showingViews.Count > 0;

    /// <summary>
    /// The state that a club's model is drawn from. The managed club's pieces change as they are built, and his pitch as it is mown;
    /// another club's stadium never changes.
    /// </summary>
    public static string StateOf(int clubID) => clubID != Game.GetCurrentUserClubID() ? "" : StadiumUpgrades.DrawnState();

    /// <summary>Draws the managed club's stadium from his own pieces, which it caps; this is for the window's thread alone.</summary>
    public static StadiumModel OfManagedClub()
    {
        var clubID = Game.GetCurrentUserClubID();
        var generator = new StadiumGenerator();
        generator.GenerateStadium(clubID, -1, showCrowd: false, forceRegenerate: true);
        return Framed(clubID, StateOf(clubID), generator);
    }

    /// <summary>
    /// What another club's stadium is drawn from, read on the window's thread: its pieces, made afresh for the drawing, its colours and
    /// its grass cut.
    /// </summary>
    public static Func<StadiumModel> DrawingOfOtherClub(int clubID)
    {
        var (pieces, home, pattern, state) =
            (Stadium.SetupStadium(clubID, forceRegen: false), Club.Of(clubID), StadiumGenerator.PitchPatternOf(clubID), StateOf(clubID));
        return () =>
        {
            var generator = new StadiumGenerator();
            generator.Generate(pieces, home, null, showCrowd: false, pattern);
            return Framed(clubID, state, generator);
        };
    }

    /// <summary>
    /// Merges the still parts now rather than on the first frame that shows them, which would otherwise send every part to the card
    /// unmerged, draw each apart, and then send the merged ones as well.
    /// </summary>
    static StadiumModel Framed(int clubID, string state, StadiumGenerator generator)
    {
        generator.Update(0);
        return new(clubID, state, generator);
    }

    /// <summary>From the middle of the pitch to the outside of the deepest stand at a corner: the ground keeps within it as it turns.</summary>
    static float OuterReach(IEnumerable<StadiumPiece> pieces)
    {
        var depth = pieces.Max(piece => piece.pieceLevel > 0 ? new StandProfile(piece.pieceLevel).Depth : 0);
        return new Vector2(StadiumPlan.HalfSide + depth, StadiumPlan.HalfEnd + depth).Length();
    }

    /// <summary>A view shows the model or stops showing it. It turns while any view shows it, and costs nothing otherwise.</summary>
    public void SetShown(object view, bool shown)
    {
        var wasShown = IsShown;
        if (shown)
            showingViews.Add(view);
        else
            showingViews.Remove(view);

        if (IsShown == wasShown)
            return;

        if (IsShown)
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
}
