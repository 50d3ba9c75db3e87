using Avalonia.Controls;

namespace Pelloran.DevTools;

public sealed partial class WidgetGalleryView : UserControl
{
    public WidgetGalleryView() => InitializeComponent();
}
