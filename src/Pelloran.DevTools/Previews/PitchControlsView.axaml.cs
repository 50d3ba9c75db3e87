/*
 * Loads the markup for the pitch controls and adds no behaviour.
 */
using Avalonia.Controls;

namespace Pelloran.DevTools;

public sealed partial class PitchControlsView : UserControl
{
    public PitchControlsView() => InitializeComponent();
}
