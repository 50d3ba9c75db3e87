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
        Children.AddRange([picture, view]);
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
        var canDraw = await StageView.IsAvailable();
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
