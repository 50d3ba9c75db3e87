/*
 * Sets up the headless Avalonia application the UI tests run in, and gives them helpers to show a
 * control in a window and click it. A control must be shown first, because a click needs its
 * laid-out bounds.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Styling;
using Pelloran.Ui.Tests;

[assembly: AvaloniaTestApplication(typeof(ThemedApp))]
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Pelloran.Ui.Tests;

/// <summary>An application with the game's theme and nothing else, for trying widgets without a display.</summary>
public sealed class ThemedApp : Application
{
    /// <summary>
    /// Headless drawing is turned off so that Skia paints real pixels, which a captured frame
    /// depends on.
    /// </summary>
    public static AppBuilder BuildAvaloniaApp() =>
        AppBuilder.Configure<ThemedApp>().UseSkia().UseHarfBuzz().WithInterFont().UseHeadless(new() { UseHeadlessDrawing = false });

    public static Window Show(Control content)
    {
        var window = new Window { Content = content, Width = 1280, Height = 720 };
        window.Show();
        return window;
    }

    public static void Click(Window window, Control target)
    {
        // The centre is worked out in the control's own coordinates; translation gives null when
        // the two share no visual tree.
        var centre = target.TranslatePoint(new Rect(target.Bounds.Size).Center, window) ?? throw new InvalidOperationException("Not shown.");
        window.MouseDown(centre, MouseButton.Left);
        window.MouseUp(centre, MouseButton.Left);
    }

    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Dark;
        Styles.Add(new PelloranTheme());
        DataTemplates.Add(new ViewLocator());
    }
}
