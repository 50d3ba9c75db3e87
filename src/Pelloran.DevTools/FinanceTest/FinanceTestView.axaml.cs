/*
 * Builds the finance test's view from its markup, without further logic.
 */
using Avalonia.Controls;

namespace Pelloran.DevTools;

public sealed partial class FinanceTestView : UserControl
{
    public FinanceTestView() => InitializeComponent();
}
