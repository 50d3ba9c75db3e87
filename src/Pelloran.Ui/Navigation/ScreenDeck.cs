using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Pelloran.Ui;

/// <summary>
/// Holds the view of every screen visited, one over another, and shows only the screen in front and, while that one waits to slide
/// in, the one it replaces. A view stays in the window between visits, so that it is not styled and laid out anew each time it is
/// shown; a hidden one is neither measured nor drawn, and what runs below it learns from <see cref="IsOnShowProperty"/> to rest. The
/// one being left is held where it stood until it goes.
/// </summary>
public sealed class ScreenDeck : Panel
{
    public static readonly StyledProperty<Screen?> ShownProperty = AvaloniaProperty.Register<ScreenDeck, Screen?>(nameof(Shown));

    public static readonly StyledProperty<Screen?> LeavingProperty = AvaloniaProperty.Register<ScreenDeck, Screen?>(nameof(Leaving));

    public static readonly StyledProperty<double> OffsetProperty = AvaloniaProperty.Register<ScreenDeck, double>(nameof(Offset));

    public static readonly StyledProperty<Thickness> ScreenMarginProperty =
        AvaloniaProperty.Register<ScreenDeck, Thickness>(nameof(ScreenMargin));

    /// <summary>
    /// False below a screen's view while the screen is hidden, while it waits out of sight to slide in, and while it stays in view,
    /// still, as the one being left. Timers, turning models and 3D views rest on it, and go on when it turns true again.
    /// </summary>
    public static readonly AttachedProperty<bool> IsOnShowProperty =
        AvaloniaProperty.RegisterAttached<ScreenDeck, Visual, bool>("IsOnShow", defaultValue: true, inherits: true);

    readonly Dictionary<Screen, SlideHost> hosts = [];

    /// <summary>Where the screen being left stood when it began to leave, in the coordinates of the deck's parent.</summary>
    Rect? leavingPlace;

    /// <summary>Where the deck's parent places it in the layout under way.</summary>
    Point arrangedAt;

    /// <summary>A screen being left that is held larger than the deck is cut off at its edges, not drawn over the bars.</summary>
    public ScreenDeck() => ClipToBounds = true;

    public Screen? Shown { get => GetValue(ShownProperty); set => SetValue(ShownProperty, value); }

    public Screen? Leaving { get => GetValue(LeavingProperty); set => SetValue(LeavingProperty, value); }

    /// <summary>How far the screen in front still has to slide in, in widths of the deck.</summary>
    public double Offset { get => GetValue(OffsetProperty); set => SetValue(OffsetProperty, value); }

    public Thickness ScreenMargin { get => GetValue(ScreenMarginProperty); set => SetValue(ScreenMarginProperty, value); }

    /// <summary>The screens whose views the deck keeps.</summary>
    public IReadOnlyCollection<Screen> Kept => hosts.Keys;

    /// <summary>Whether any of the screen in front can be seen, rather than all of it waiting out of sight to slide in.</summary>
    bool IsInSight => Offset < 1;

    public static bool GetIsOnShow(Visual visual) => visual.GetValue(IsOnShowProperty);

    /// <summary>Lets go of every view but those on show, for screens that will be made anew.</summary>
    public void Forget()
    {
        foreach (var (screen, host) in hosts.Where(pair => pair.Key != Shown && pair.Key != Leaving).ToList())
        {
            hosts.Remove(screen);
            Children.Remove(host);
            ((ContentControl)host.Child!).Content = null;
        }
    }

    /// <summary>Lets go of the view of one screen that will be made anew.</summary>
    public void Forget(Screen screen)
    {
        if (!hosts.Remove(screen, out var host))
            return;

        Children.Remove(host);
        ((ContentControl)host.Child!).Content = null;
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == LeavingProperty)
        {
            HoldLeaving();
            InvalidateMeasure();
        }

        if (change.Property == ShownProperty || change.Property == LeavingProperty)
            Restack();
        else if (change.Property == OffsetProperty && Shown is { } shown && hosts.TryGetValue(shown, out var host))
        {
            host.Offset = Offset;
            host.SetValue(IsOnShowProperty, IsInSight);
        }
        else if (change.Property == ScreenMarginProperty)
        {
            foreach (var kept in hosts.Values)
                kept.Child!.Margin = ScreenMargin;
        }
    }

    /// <summary>Puts the screen in front over the one leaving, and hides the rest.</summary>
    void Restack()
    {
        var (shown, leaving) = (Shown, Leaving);
        foreach (var screen in new[] { leaving, shown }.OfType<Screen>())
        {
            if (!hosts.ContainsKey(screen))
                Children.Add(hosts[screen] = HostFor(screen));
        }

        foreach (var (screen, host) in hosts)
        {
            var onShow = screen == shown || screen == leaving;
            if (!onShow && host.IsVisible)
                LetGoOfFocus(host);

            host.IsVisible = onShow;
            host.SetValue(IsOnShowProperty, screen == shown && IsInSight);
            host.IsHitTestVisible = screen == shown;
            host.ZIndex = screen == shown ? 1 : 0;
            host.Offset = screen == shown ? Offset : 0;
        }
    }

    /// <summary>
    /// The screen being left stays in view, still, until the next one slides in. The bars around the deck are dressed for the next
    /// screen at once, and a strip of tabs that comes or goes resizes the deck: the screen being left keeps its place and size even so,
    /// cut off where a bar now stands, rather than being laid out and drawn again, all of it, for the moment it has left.
    /// </summary>
    void HoldLeaving() => leavingPlace = Leaving is { } leaving && hosts.TryGetValue(leaving, out var host) && host.IsVisible
        && host.Bounds is { Width: > 0, Height: > 0 }
        ? new Rect(Bounds.Position + host.Bounds.Position, host.Bounds.Size)
        : null;

    Rect? HeldPlace(Control host) => leavingPlace is { } place && Leaving is { } leaving && hosts.GetValueOrDefault(leaving) == host
        ? place.Translate(new Vector(-arrangedAt.X, -arrangedAt.Y))
        : null;

    protected override Size MeasureOverride(Size availableSize)
    {
        var size = default(Size);
        foreach (var host in Children)
        {
            if (HeldPlace(host) is { } held)
            {
                host.Measure(held.Size);
                continue;
            }

            host.Measure(availableSize);
            size = new(Math.Max(size.Width, host.DesiredSize.Width), Math.Max(size.Height, host.DesiredSize.Height));
        }

        return size;
    }

    protected override void ArrangeCore(Rect finalRect)
    {
        // The deck has no margin and fills what it is given, so this is where its parent puts it.
        arrangedAt = finalRect.Position;
        base.ArrangeCore(finalRect);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var host in Children)
            host.Arrange(HeldPlace(host) ?? new Rect(finalSize));
        return finalSize;
    }

    SlideHost HostFor(Screen screen) => new()
    {
        Child = new ContentControl { Content = screen, Margin = ScreenMargin },
    };

    /// <summary>A hidden view must not keep the keys: they go back to the window, where the back key is heard.</summary>
    static void LetGoOfFocus(Visual hidden)
    {
        if (TopLevel.GetTopLevel(hidden)?.FocusManager is { } focus
            && focus.GetFocusedElement() is Visual focused
            && hidden.IsVisualAncestorOf(focused))
            focus.Focus(null);
    }
}
