using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Screens;

/// <summary>A turning stadium, which turns only while it is in the window; without OpenGL it shows the club's ground as a picture.</summary>
public sealed class StadiumModelView : Panel, IReusableView
{
    readonly StageView view = new() { IsVisible = false };
    readonly GroundPicture picture = new();
    bool canDraw;

    public StadiumModelView()
    {
        // A 3D view, and what is drawn or pressed over it, is the same way round in every language.
        FlowDirection = FlowDirection.LeftToRight;
        Children.Add(picture);
        view.Failed += ShowPicture;
    }

    public int FramesDrawn => view.FramesDrawn;

    StadiumModel? Model { get; set; }

    // One view shows one club's stadium after another, keeping its OpenGL context, which takes long to set up.
    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        Model?.SetShown(this, false);
        Model = DataContext as StadiumModel;
        view.Stage = Model?.Stage;
        picture.Id = Model?.ClubID ?? 0;
        FollowShown();
    }

    protected override async void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        canDraw = await StageView.IsAvailable();
        (view.IsVisible, picture.IsVisible) = (canDraw, !canDraw);
        FollowShown();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        Model?.SetShown(this, false);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ScreenDeck.IsOnShowProperty)
            FollowShown();
    }

    // A kept screen's view stays in the window while the screen is hidden, and the stadium stops turning then. The 3D view joins the
    // window only where it can draw, since an OpenGL control without OpenGL reports an error, and only once the screen can be seen,
    // since setting it up takes long.
    void FollowShown()
    {
        var shown = canDraw && view.IsVisible && VisualRoot is not null && ScreenDeck.GetIsOnShow(this);
        if (shown && !Children.Contains(view))
            Children.Add(view);
        Model?.SetShown(this, shown);
    }

    void ShowPicture()
    {
        (view.IsVisible, picture.IsVisible) = (false, true);
        Model?.SetShown(this, false);
    }
}
