using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The tabs beside the pitch: the instructions, the takers and the formations.</summary>
public sealed partial class TacticsPanels : UserControl
{
    public TacticsPanels() => InitializeComponent();
}
