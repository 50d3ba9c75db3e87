using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>A turning stadium, which turns only while it is in the window; without OpenGL it shows the club's ground as a picture.</summary>
public sealed class StadiumModelView : Panel
{
    readonly StageView view = new() { IsVisible = false };
    readonly GroundPicture picture = new();

    public StadiumModelView()
    {
        Children.Add(picture);
        view.Failed += ShowPicture;
    }

    public int FramesDrawn => view.FramesDrawn;

    StadiumModel? Model => DataContext as StadiumModel;

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        view.Stage = Model?.Stage;
        picture.Id = Model?.ClubID ?? 0;
    }

    protected override async void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // The 3D view joins the window only where it can draw, since an OpenGL control without OpenGL reports an error.
        var canDraw = await StageView.IsAvailable();
        if (canDraw && !Children.Contains(view))
            Children.Add(view);
        (view.IsVisible, picture.IsVisible) = (canDraw, !canDraw);
        Model?.SetShown(canDraw && VisualRoot is not null);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        Model?.SetShown(false);
    }

    void ShowPicture()
    {
        (view.IsVisible, picture.IsVisible) = (false, true);
        Model?.SetShown(false);
    }
}
