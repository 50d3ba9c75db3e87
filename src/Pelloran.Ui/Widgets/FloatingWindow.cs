/*
 * Turns pointer input on a panel into moves and resizes by writing its canvas offsets, Width and
 * Height. A press records the pointer, the size and the grabbed edges in one nullable field; each
 * pointer move reads that field and calls the public move or resize method, and the release clears
 * it. Those methods do nothing while the window is hidden, and they raise their events after the
 * change is made. Coming to the front needs a Panel as parent, since the order is worked out among
 * its children.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Pelloran.Ui;

[Flags]
public enum Direction
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 4,
    Right = 8,
}

/// <summary>A titled panel on a <see cref="Canvas"/> that can be closed, brought to the front, moved by its title and resized by its edges.</summary>
public sealed class FloatingWindow : HeaderedContentControl
{
    const double BorderSize = 6;
    const double CornerArea = 5;
    const double TitleHeight = 40;

    (Point Pointer, Size Size, Direction Edges)? drag;

    static FloatingWindow()
    {
        FocusableProperty.OverrideDefaultValue<FloatingWindow>(true);
        MinWidthProperty.OverrideDefaultValue<FloatingWindow>(50);
        MinHeightProperty.OverrideDefaultValue<FloatingWindow>(50);
        MaxWidthProperty.OverrideDefaultValue<FloatingWindow>(1000);
        MaxHeightProperty.OverrideDefaultValue<FloatingWindow>(1000);
    }

    /// <summary>
    /// Tunnelling runs this before the press reaches a child, so a press on a button inside also
    /// brings the window to the front.
    /// </summary>
    public FloatingWindow() => AddHandler(PointerPressedEvent, (_, _) => SetFocus(), RoutingStrategies.Tunnel);

    public event Action? Opened;

    public event Action? Closed;

    public event Action? Dragged;

    public event Action? Resized;

    public bool Draggable { get; set; }

    public bool Resizable { get; set; }

    public Point Position => new(OrZero(Canvas.GetLeft(this)), OrZero(Canvas.GetTop(this)));

    /// <summary>
    /// Width and Height are NaN until they are set, so a window sized by its content is measured by
    /// its bounds.
    /// </summary>
    Size CurrentSize => double.IsNaN(Width) || double.IsNaN(Height) ? Bounds.Size : new(Width, Height);

    public void OpenWindow(bool focusOnOpen = true)
    {
        if (IsVisible)
            return;

        IsVisible = true;
        Opened?.Invoke();
        if (focusOnOpen)
            SetFocus();
    }

    public void CloseWindow()
    {
        if (!IsVisible)
            return;

        IsVisible = false;
        Closed?.Invoke();
    }

    /// <summary>Comes to the front and takes the keyboard focus, whose events tell of both gain and loss.</summary>
    public void SetFocus()
    {
        if (!IsVisible || Parent is not Panel desk)
            return;

        ZIndex = desk.Children.Max(sibling => sibling.ZIndex) + 1;
        // Focus that already sits on a control inside the window is left there.
        if (!IsKeyboardFocusWithin)
            Focus();
    }

    public void MoveWindow(Point position)
    {
        if (!IsVisible)
            return;

        Place(position);
        Dragged?.Invoke();
    }

    /// <summary>Moves the given edges so that the opposite ones stay; with none, the window grows about its centre.</summary>
    public void ResizeWindow(Size size, Direction edges)
    {
        if (!IsVisible)
            return;

        var old = CurrentSize;
        var centred = edges == Direction.None;
        Width = centred || edges.HasFlag(Direction.Left) || edges.HasFlag(Direction.Right) ? Math.Clamp(size.Width, MinWidth, MaxWidth) : old.Width;
        Height = centred || edges.HasFlag(Direction.Up) || edges.HasFlag(Direction.Down) ? Math.Clamp(size.Height, MinHeight, MaxHeight) : old.Height;

        // Growth comes from the clamped size, not the requested one, so the opposite edge holds at
        // a limit: a width of 60 dragged from the left down to 30 stops at 50, growth is -10, and
        // the left side moves right by 10.
        var growth = new Vector(Width - old.Width, Height - old.Height);
        Place(Position - (centred ? growth / 2 : new(edges.HasFlag(Direction.Left) ? growth.X : 0, edges.HasFlag(Direction.Up) ? growth.Y : 0)));
        if (!centred)
            Resized?.Invoke();
    }

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        e.NameScope.Get<Button>("PART_Close").Click += (_, _) => CloseWindow();
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        var at = e.GetPosition(this);
        var edges = Resizable ? EdgesAt(at) : Direction.None;
        if (edges != Direction.None || (Draggable && at.Y < TitleHeight))
            drag = (e.GetPosition(Parent as Visual), CurrentSize, edges);
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        if (drag is not var (from, size, edges))
            return;

        // Measured against the parent, since the window's own coordinates shift as it moves.
        var to = e.GetPosition(Parent as Visual);
        var moved = to - from;
        if (edges == Direction.None)
        {
            MoveWindow(Position + moved);
            // A move is applied in increments, so its start point advances each time; a resize
            // keeps the first pointer and size and applies the whole distance, so time spent
            // beyond a limit adds no drift.
            drag = (to, size, edges);
            return;
        }

        var width = size.Width + (edges.HasFlag(Direction.Left) ? -moved.X : moved.X);
        var height = size.Height + (edges.HasFlag(Direction.Up) ? -moved.Y : moved.Y);
        ResizeWindow(new(width, height), edges);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e) => drag = null;

    static double OrZero(double coordinate) => double.IsNaN(coordinate) ? 0 : coordinate;

    /// <summary>
    /// At (3, 9) the border of 6 gives Left and the wider reach of 11 adds Up, which makes a
    /// corner; at (9, 9) the border gives nothing, so the wider reach is not tried.
    /// </summary>
    Direction EdgesAt(Point at) => EdgesWithin(at, BorderSize) == Direction.None ? Direction.None : EdgesWithin(at, BorderSize + CornerArea);

    Direction EdgesWithin(Point at, double reach) =>
        (at.X < reach ? Direction.Left : at.X > Bounds.Width - reach ? Direction.Right : Direction.None)
        | (at.Y < reach ? Direction.Up : at.Y > Bounds.Height - reach ? Direction.Down : Direction.None);

    void Place(Point position)
    {
        Canvas.SetLeft(this, position.X);
        Canvas.SetTop(this, position.Y);
    }
}
