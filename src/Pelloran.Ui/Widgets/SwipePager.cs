/*
 * Keeps the row's place as a fractional page number, which arranging turns into pixel offsets. A
 * drag that has locked sideways shifts that place directly; letting go picks a target page, and a
 * ticker then glides the place to it. Drag and glide write the same field, so a locked drag stops
 * the ticker first.
 */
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

    /// <summary>How much of a flick's speed is left after a second.</summary>
    const double Friction = 0.8;

    readonly FrameTicker snapping;
    (Point First, Point Last)? press;
    Orientation? lockDirection;
    double velocity;
    long lastMoveAt;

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

    /// <summary>
    /// Starts from wherever the row stands, even mid-glide. The page is clamped to those that
    /// exist, or to 0 when there are none.
    /// </summary>
    public void MoveToScreen(int page)
    {
        (CurrentPage, snapFrom, snapProgress) = (Math.Clamp(page, 0, Math.Max(0, Children.Count - 1)), position, 0);
        snapping.Start();
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        // At position 1.25 and width 400, page 1 lies at -100 and page 2 at 300.
        foreach (var (index, page) in Children.Index())
            page.Arrange(new Rect(finalSize).WithX((index - position) * finalSize.Width));
        return finalSize;
    }

    TimeProvider Clock => GetValue(FrameTicker.ClockProperty);

    protected override void OnPointerPressed(PointerPressedEventArgs e) =>
        (press, lockDirection, velocity, lastMoveAt) = ((e.GetPosition(this), e.GetPosition(this)), null, 0, Clock.GetTimestamp());

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        if (press is not var (first, last))
            return;

        var at = e.GetPosition(this);
        press = (first, at);
        var frameTime = Clock.GetElapsedTime(lastMoveAt).TotalSeconds;
        lastMoveAt = Clock.GetTimestamp();
        if (lockDirection == Orientation.Horizontal)
        {
            snapping.Stop();
            var dx = last.X - at.X;
            // Positive when the pointer moves left, towards later pages. It holds only the latest
            // move's pixels, slightly damped by the time since the move before.
            velocity = dx * Math.Pow(Friction, frameTime);
            position += dx / Bounds.Width;
            InvalidateArrange();
        }
        else if (lockDirection is null && Point.Distance(at, first) > TouchDeadzone)
        {
            // A unit vector, so a part below 0.5 means within 30 degrees of the other axis.
            // Steeper diagonals leave the lock open for the next move to decide; a vertical lock
            // ignores the pointer until the next press.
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

        // How far the row has been dragged, as a share of the whole row. The page before the last is as far as a swipe goes.
        var dragged = (position - CurrentPage) / Math.Max(1, Children.Count);
        lockDirection = null;
        if ((velocity > SwipeThreshold || dragged > 0.5) && CurrentPage + 2 != Children.Count)
            MoveToScreen(CurrentPage + 1);
        if (velocity < -SwipeThreshold || dragged < -0.5)
            MoveToScreen(CurrentPage - 1);
        // Without a turn, this glides the row back to its page; after one, it merely restarts the
        // same glide.
        MoveToScreen(CurrentPage);
        velocity = 0;
    }

    void Snap(double seconds)
    {
        snapProgress = Math.Min(1, snapProgress + seconds / SnapSeconds);
        // A tick of 0.1 seconds adds a quarter: from 1.2 towards 2, the row reaches 1.4.
        position = double.Lerp(snapFrom, CurrentPage, snapProgress);
        InvalidateArrange();
        if (snapProgress >= 1)
            snapping.Stop();
    }
}
