/*
 * Only loads the markup of the view and adds no behaviour.
 */
using Avalonia.Controls;

namespace Pelloran.DevTools;

public sealed partial class ScheduleDebugView : UserControl
{
    public ScheduleDebugView() => InitializeComponent();
}
