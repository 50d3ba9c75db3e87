/*
 * Builds the window from its markup; GameHost supplies content and handlers.
 */
using Avalonia.Controls;

namespace Pelloran.App;

public sealed partial class MainWindow : Window
{
    public MainWindow() => InitializeComponent();
}
