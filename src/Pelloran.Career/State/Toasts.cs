namespace Pelloran.Career;

// Notices that go away by themselves. While no game is open there is nowhere to show them, and they are dropped.
public static partial class Helpers
{
    /// <summary>Shows a translated line.</summary>
    public static void ShowToast(string text) => Notify(new Prompt.Toast(text));

    public static void ShowSaveToast() => Notify(new Prompt.SaveToast(SaveToastState.Saving));

    public static void ShowSaveToastDone() => Notify(new Prompt.SaveToast(SaveToastState.Saved));

    public static void ShowSaveToastFailed() => Notify(new Prompt.SaveToast(SaveToastState.Failed));

    /// <summary>Names the piece that starts to play, unless the music is off.</summary>
    public static void ShowMusicToast(string songName)
    {
        if (Game.Current?.Ports.Settings.GetInt(Constants.PREFS_MUSIC) == 1)
            Notify(new Prompt.MusicToast(songName));
    }

    /// <summary>Whether any of the user's slots holds a career.</summary>
    public static bool HasSaveData()
    {
        var ports = Game.instance.Ports;
        return Enumerable.Range(0, ISaveSlots.Count(ports.Settings)).Any(ports.Saves.HoldsCareer);
    }

    static void Notify(Prompt toast) => Game.Current?.Ports.Prompts.Show(toast);
}
