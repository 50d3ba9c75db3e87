namespace Pelloran.Career;

/// <summary>Keeps prompts for whoever plays in the user's place.</summary>
public sealed class PromptQueue : IPrompts
{
    readonly List<Prompt> waiting = [];

    /// <summary>Hands over the toasts and the dialogs still open, oldest first, and forgets them.</summary>
    public List<Prompt> TakeAll()
    {
        List<Prompt> taken = [.. waiting];
        waiting.Clear();
        return taken;
    }

    public void Show(Prompt prompt) => waiting.Add(prompt);

    public void CloseModal()
    {
        if (waiting.FindLastIndex(IsDialog) is >= 0 and var topmost)
            waiting.RemoveAt(topmost);
    }

    public void CloseAllModals() => waiting.RemoveAll(IsDialog);

    static bool IsDialog(Prompt prompt) =>
        prompt is not (Prompt.Toast or Prompt.ManagerPointsToast or Prompt.SaveToast or Prompt.MusicToast);
}
