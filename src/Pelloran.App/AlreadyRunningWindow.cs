using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.App;

/// <summary>
/// What a copy of the game shows that may not have its data folder: another copy is already using it, or nothing can be written there.
/// Closing it ends this copy.
/// </summary>
sealed class AlreadyRunningWindow : Window
{
    public AlreadyRunningWindow(string text)
    {
        Title = "Pelloran 2020";
        (Width, SizeToContent, CanResize) = (480, SizeToContent.Height, false);
        WindowStartupLocation = WindowStartupLocation.CenterScreen;

        var close = new Button { Content = Translation.GetText("ok"), HorizontalAlignment = HorizontalAlignment.Right, IsDefault = true };
        close.Classes.Add("go");
        close.Click += (_, _) => Close();
        Content = new StackPanel
        {
            Margin = new(24),
            Spacing = 20,
            Children = { new TextBlock { Text = text, TextWrapping = TextWrapping.Wrap, FontSize = 15 }, close },
        };
    }

    /// <summary>In the player's language, read from the settings without writing to the folder.</summary>
    public static string Text(string directory, FolderRefusal refusal)
    {
        Translation.LoadTranslationFromFile(new(directory));
        return refusal == FolderRefusal.CannotWrite
            ? $"{Translation.GetText("data-folder-read-only")}\n\n{directory}"
            : Translation.GetText("game-already-running");
    }
}
