using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Viewer;

/// <summary>
/// Shows a <see cref="SolidPitch"/> in an OpenGL view, with the names of the players in the duel over their heads; if the driver cannot
/// draw it, the pitch says so and play goes on in 2D.
/// </summary>
public sealed class SolidPitchView : Panel
{
    readonly StageView view = new();
    readonly OverheadNames names = new() { IsHitTestVisible = false };

    public SolidPitchView()
    {
        // A 3D view, and what is drawn or pressed over it, is the same way round in every language.
        FlowDirection = FlowDirection.LeftToRight;
        Children.AddRange([view, names]);
        view.Failed += () => (DataContext as SolidPitch)?.Fail();
        view.FrameStarted += names.Capture;
        view.FrameShown += names.ShowCaptured;
    }

    public int FramesDrawn => view.FramesDrawn;

    public int DrawCalls => view.DrawCalls;

    public long BytesAllocatedDrawing => view.BytesAllocatedDrawing;

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        var pitch = DataContext as SolidPitch;
        view.Stage = pitch?.Stage;
        names.Pitch = pitch;
    }
}

/// <summary>
/// The name tags of the players whom the match names, in the same tags as on the flat pitch, over their heads. The tags shown are those
/// of the moment that the 3D picture under them shows, so that they move with the players.
/// </summary>
sealed class OverheadNames : Control
{
    /// <summary>A tag's middle stands this many pixels above the point over the head, so that its edge clears the player.</summary>
    const double Clearance = 10;

    List<(string Name, Vector2 Place)> captured = [], shown = [];
    Tokens? tokens;

    public SolidPitch? Pitch
    {
        get;
        set
        {
            field = value;
            captured.Clear();
            shown.Clear();
            InvalidateVisual();
        }
    }

    public void Capture()
    {
        captured.Clear();
        if (Pitch is { } pitch)
            captured.AddRange(pitch.ShownNames);
    }

    public void ShowCaptured()
    {
        if (captured.Count == 0 && shown.Count == 0)
            return;

        (shown, captured) = (captured, shown);
        InvalidateVisual();
    }

    public override void Render(DrawingContext context)
    {
        if (shown.Count == 0)
            return;

        var density = TopLevel.GetTopLevel(this)?.RenderScaling ?? 1;
        if (tokens?.Fits(0, density) != true)
        {
            tokens?.Dispose();
            tokens = new(0, density);
        }

        // Players who stand close, as at a substitution, would have their tags on top of one another: a tag that would cover another
        // moves up until it is clear (down where the top of the picture stops it), as on the flat pitch.
        var tags = shown.Select(label => tokens.NameTag(label.Name)).ToList();
        var centres = NameLayout.Place([.. shown.Zip(tags, (label, tag) => (WantedCentre(label.Place), tokens.SizeOf(tag), -1))], new Rect(Bounds.Size));
        foreach (var (tag, centre) in tags.Zip(centres))
            tokens.Draw(context, tag, centre);
    }

    Point WantedCentre(Vector2 place) => new(place.X * Bounds.Width, place.Y * Bounds.Height - Clearance);

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        tokens?.Dispose();
        tokens = null;
    }
}
