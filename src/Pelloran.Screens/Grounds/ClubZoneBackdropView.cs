using System.ComponentModel;
using System.Numerics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Pelloran.Grounds;

namespace Pelloran.Screens;

/// <summary>The grounds drawn across the window, with the areas' headings over them; it passes the pointer and the wheel on to them.</summary>
public sealed class ClubZoneBackdropView : Panel
{
    readonly StageView view = new();
    readonly Canvas headings = new() { IsHitTestVisible = false, ClipToBounds = true };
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
        backdrop?.Moved += PlaceHeadings;
        backdrop?.PropertyChanged += FollowShown;
        FollowShown(this, new(nameof(ClubZoneBackdrop.Zone)));
        FollowShown(this, new(nameof(Backdrop.IsShown)));
    }

    /// <summary>The grounds, once built.</summary>
    Facilities3D? Zone => backdrop is { IsBuilt: true } built ? built.Zone : null;

    // The grounds stay in the window while they are hidden, so that showing them again is quick; their view stops drawing meanwhile.
    void FollowShown(object? sender, PropertyChangedEventArgs e)
    {
        if (e.PropertyName == nameof(Backdrop.IsShown))
            view.IsVisible = backdrop?.IsShown == true;
        else if (e.PropertyName == nameof(ClubZoneBackdrop.Zone))
            view.Stage = Zone?.Stage;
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
            Zone?.PointerPressed(At(e), Size);
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        Zone?.PointerMoved(At(e), Size);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (e.InitialPressMouseButton == MouseButton.Left)
            Zone?.PointerReleased(At(e), Size);
    }

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e)
    {
        base.OnPointerWheelChanged(e);
        Zone?.Wheel((float)e.Delta.Y, At(e), Size);
    }

    Vector2 Size => new((float)Bounds.Width, (float)Bounds.Height);

    Vector2 At(PointerEventArgs e)
    {
        var point = e.GetPosition(this);
        return new((float)point.X, (float)point.Y);
    }

    /// <summary>Each heading floats over its area, and is gone while the camera is close to it or a screen stands over the grounds.</summary>
    void PlaceHeadings()
    {
        if (Zone is not { } zone)
            return;

        var places = backdrop!.ShowsHeadings ? zone.LabelPlaces().ToList() : [];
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
