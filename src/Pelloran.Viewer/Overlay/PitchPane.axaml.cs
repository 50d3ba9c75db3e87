using Avalonia.Controls;

namespace Pelloran.Viewer;

/// <summary>The 3D pitch, or the flat one between its cards, and over either the captions for the walk-out, the goals and the end.</summary>
public sealed partial class PitchPane : UserControl
{
    public PitchPane() => InitializeComponent();
}
