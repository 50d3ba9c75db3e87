using System.ComponentModel;
using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Screens;

/// <summary>The grounds drawn across the window, with the areas' headings over them; it passes the pointer and the wheel on to them.</summary>
public sealed class ClubZoneBackdropView : Panel
{
    readonly StageView view = new();
    readonly Canvas headings = new() { IsHitTestVisible = false };
    readonly List<Border> labels = [];
    ClubZoneBackdrop? backdrop;

    public ClubZoneBackdropView()
    {
        // A 3D view, and what is drawn or pressed over it, is the same way round in every language.
        FlowDirection = FlowDirection.LeftToRight;
        Background = Brushes.Transparent;
        Children.Add(headings);
        view.Failed += () => backdrop?.CannotDraw();
    }

    public int FramesDrawn => view.FramesDrawn;

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        backdrop?.Moved -= PlaceHeadings;
        backdrop?.PropertyChanged -= FollowShown;
        backdrop = DataContext as ClubZoneBackdrop;
        view.Stage = backdrop?.Zone.Stage;
        backdrop?.Moved += PlaceHeadings;
        backdrop?.PropertyChanged += FollowShown;
        FollowShown(this, new(nameof(Backdrop.IsShown)));
    }

    // The grounds stay in the window while they are hidden, so that showing them again is quick; their view stops drawing meanwhile.
    void FollowShown(object? sender, PropertyChangedEventArgs e)
    {
        if (e.PropertyName == nameof(Backdrop.IsShown))
            view.IsVisible = backdrop?.IsShown == true;
    }

    protected override async void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // An OpenGL control without OpenGL reports an error, so the view joins the window only where it can draw.
        if (await StageView.IsAvailable() && !Children.Contains(view))
            Children.Insert(0, view);
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        if (e.GetCurrentPoint(this).Properties.IsLeftButtonPressed)
            backdrop?.Zone.PointerPressed(At(e), Size);
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        backdrop?.Zone.PointerMoved(At(e), Size);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (e.InitialPressMouseButton == MouseButton.Left)
            backdrop?.Zone.PointerReleased(At(e), Size);
    }

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e)
    {
        base.OnPointerWheelChanged(e);
        backdrop?.Zone.Wheel((float)e.Delta.Y, At(e), Size);
    }

    Vector2 Size => new((float)Bounds.Width, (float)Bounds.Height);

    Vector2 At(PointerEventArgs e)
    {
        var point = e.GetPosition(this);
        return new((float)point.X, (float)point.Y);
    }

    /// <summary>Each heading floats over its area, and is gone while the camera is close to it.</summary>
    void PlaceHeadings()
    {
        if (backdrop is null)
            return;

        var places = backdrop.Zone.LabelPlaces().ToList();
        while (labels.Count < places.Count)
        {
            var label = new Border
            {
                Background = Palette.Surface,
                CornerRadius = new(6),
                Padding = new(10, 4),
                Child = new TextBlock { Classes = { "strong" }, HorizontalAlignment = HorizontalAlignment.Center },
            };
            labels.Add(label);
            headings.Children.Add(label);
        }

        for (var index = 0; index < labels.Count; index++)
        {
            var label = labels[index];
            label.IsVisible = index < places.Count;
            if (!label.IsVisible)
                continue;

            var (text, place) = places[index];
            ((TextBlock)label.Child!).Text = text;
            var size = label.DesiredSize;
            Canvas.SetLeft(label, place.X * Bounds.Width - size.Width / 2);
            Canvas.SetTop(label, place.Y * Bounds.Height - size.Height / 2);
        }
    }
}
