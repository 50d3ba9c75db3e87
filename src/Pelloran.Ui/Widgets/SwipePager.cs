using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>Lays its children side by side as pages, which a sideways drag or flick turns.</summary>
public sealed class SwipePager : Panel
{
    const double TouchDeadzone = 15;
    const double SwipeThreshold = 3;
    const double SnapSeconds = 0.4;

    readonly FrameTicker snapping;
    (Point First, Point Last)? press;
    Orientation? lockDirection;
    double velocity;

    // In pages from the first.
    double position;
    double snapFrom;
    double snapProgress;

    public SwipePager()
    {
        snapping = new(this, Snap);
        (ClipToBounds, Background) = (true, Brushes.Transparent);
    }

    public int CurrentPage { get; private set; }

    public void MoveToScreen(int page)
    {
        (CurrentPage, snapFrom, snapProgress) = (Math.Clamp(page, 0, Math.Max(0, Children.Count - 1)), position, 0);
        snapping.Start();
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var (index, page) in Children.Index())
            page.Arrange(new Rect(finalSize).WithX((index - position) * finalSize.Width));
        return finalSize;
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e) =>
        (press, lockDirection, velocity) = ((e.GetPosition(this), e.GetPosition(this)), null, 0);

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        if (press is not var (first, last))
            return;

        var at = e.GetPosition(this);
        press = (first, at);
        if (lockDirection == Orientation.Horizontal)
        {
            snapping.Stop();
            velocity = last.X - at.X;
            position += velocity / Bounds.Width;
            InvalidateArrange();
        }
        else if (lockDirection is null && Point.Distance(at, first) > TouchDeadzone)
        {
            var direction = ((Vector)(at - first)).Normalize();
            lockDirection = Math.Abs(direction.Y) < 0.5 ? Orientation.Horizontal
                : Math.Abs(direction.X) < 0.5 ? Orientation.Vertical
                : null;
        }
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        press = null;
        if (lockDirection != Orientation.Horizontal)
            return;

        var dragged = position - CurrentPage;
        var forward = velocity > SwipeThreshold || dragged > 0.5;
        var back = velocity < -SwipeThreshold || dragged < -0.5;
        lockDirection = null;
        MoveToScreen(CurrentPage + (forward ? 1 : 0) - (back ? 1 : 0));
    }

    void Snap(double seconds)
    {
        snapProgress = Math.Min(1, snapProgress + seconds / SnapSeconds);
        position = double.Lerp(snapFrom, CurrentPage, snapProgress);
        InvalidateArrange();
        if (snapProgress >= 1)
            snapping.Stop();
    }
}
