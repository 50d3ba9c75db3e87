/*
 * Builds the gallery's view from its markup and reopens the floating window on request, after it
 * was closed.
 */
using Avalonia.Controls;
using Avalonia.Interactivity;

namespace Pelloran.DevTools;

public sealed partial class WidgetGalleryView : UserControl
{
    public WidgetGalleryView() => InitializeComponent();

    void ReopenFloatingWindow(object? sender, RoutedEventArgs e) => FloatingWindow.OpenWindow();
}
