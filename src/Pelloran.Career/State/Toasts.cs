namespace Pelloran.Career;

public static partial class Helpers
{
    /// <summary>Shows a line that goes away by itself.</summary>
    public static void ShowToast(string text) => Game.Current?.Ports.Prompts.Show(new Prompt.Toast(text));
}
