using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>
/// Shows a competition's page, and keeps the view of each kind of page once it is built, hidden while another is on show. A tab seen
/// again, or another competition's page of the same kind, takes over the view that is there rather than having one built anew, or
/// styled anew as it comes back into the window.
/// </summary>
public sealed class PageDeck : Panel
{
    public static readonly StyledProperty<ViewModel?> PageProperty = AvaloniaProperty.Register<PageDeck, ViewModel?>(nameof(Page));

    static readonly ViewLocator Views = new();

    public ViewModel? Page { get => GetValue(PageProperty); set => SetValue(PageProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == PageProperty)
            Show(Page);
    }

    void Show(ViewModel? page)
    {
        var kind = ViewLocator.ViewTypeOf(page?.GetType());
        var view = kind is null ? null : Children.FirstOrDefault(child => child.GetType() == kind);
        if (view is not null)
            view.DataContext = page;
        else if (page is not null && Views.Build(page) is { } built)
            Children.Add(view = built);

        foreach (var child in Children)
            child.IsVisible = child == view;
    }
}
