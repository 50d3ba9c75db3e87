/*
 * Builds the panel's controls from its paired XAML markup on construction.
 */
using Avalonia.Controls;

namespace Pelloran.DevTools;

public sealed partial class DebugToolsPanelView : UserControl
{
    public DebugToolsPanelView() => InitializeComponent();
}
