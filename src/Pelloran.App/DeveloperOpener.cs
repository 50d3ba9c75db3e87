using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Pelloran.DevTools;
using Pelloran.Viewer;

namespace Pelloran.App;

/// <summary>The developers' way in to their tools: a corner button over every screen, and F12; and the crowd's keys in a 3D match.</summary>
static class DeveloperOpener
{
    public static Control Around(Window window, UI frame)
    {
        var button = new Button
        {
            Name = "DeveloperToolsBtn",
            Content = "DEV",
            // On the left edge, half-way down, where no bar of the career or the match has a control.
            HorizontalAlignment = HorizontalAlignment.Left,
            VerticalAlignment = VerticalAlignment.Center,
            Padding = new(6, 10),
            Opacity = 0.8,
        };
        button.Click += (_, _) => ModalController.ShowDeveloperMenu();
        window.KeyBindings.Add(new KeyBinding { Gesture = new(Key.F12), Command = new CommunityToolkit.Mvvm.Input.RelayCommand(ModalController.ShowDeveloperMenu) });
        return new Panel { Children = { new ContentControl { Content = frame }, button } };
    }

    /// <summary>The crowd's keys in a 3D match: the brackets move the supporters' moods, in every build of the game.</summary>
    public static void TakeCrowdKeys(Window window, UI frame) =>
        window.AddHandler(InputElement.TextInputEvent, (_, e) => e.Handled |= e.Text is [var key] && frame.Scene is SeController match && match.TakeDeveloperKey(key), RoutingStrategies.Tunnel);
}
