using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Pelloran.Ui;

/// <summary>
/// Holds the view of every screen visited, one over another, and shows only the screen in front and, while that one waits to slide
/// in, the one it replaces. A view stays in the window between visits, so that it is not styled and laid out anew each time it is
/// shown; a hidden one is neither measured nor drawn, and what runs below it learns from <see cref="IsOnShowProperty"/> to rest.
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

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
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
