/*
 * Covers screens that are not built yet: drawing one only logs a warning, and the view shows a
 * fixed notice.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

public sealed class UnbuiltScreen : Screen
{
    public override void Draw(int screenID, ScreenStackOpts? options) => Unbuilt.Show($"Screen {screenID}");
}

public sealed class UnbuiltView : UserControl
{
    public UnbuiltView() => Content = new EmptyNotice { Text = "This screen is not built yet." };
}

public static class Unbuilt
{
    public static void Show(object what) => Log.Warning($"{what} is not built yet.");
}
