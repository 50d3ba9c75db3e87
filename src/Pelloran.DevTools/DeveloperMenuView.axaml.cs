/*
 * Builds the developer menu's view from its markup, without further logic.
 */
using Avalonia.Controls;

namespace Pelloran.DevTools;

public sealed partial class DeveloperMenuView : UserControl
{
    public DeveloperMenuView() => InitializeComponent();
}
