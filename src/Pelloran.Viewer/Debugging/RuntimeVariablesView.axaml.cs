/*
 * Loads the panel's markup during construction, so its named controls exist afterwards.
 */
using Avalonia.Controls;

namespace Pelloran.Viewer;

public sealed partial class RuntimeVariablesView : UserControl
{
    public RuntimeVariablesView() => InitializeComponent();
}
