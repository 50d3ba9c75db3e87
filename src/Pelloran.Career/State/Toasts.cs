using System.Globalization;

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

    /// <summary>
    /// Whether any of the slots that the account has been given holds a career: the first slot alone until the server has named
    /// a number of its own.
    /// </summary>
    public static bool HasSaveData()
    {
        var ports = Game.instance.Ports;
        var granted = ports.Settings.GetString(Constants.PREFS_SERVER_SAVE_SLOTS);
        var slots = string.IsNullOrEmpty(granted) ? 1 : int.Parse(granted, CultureInfo.InvariantCulture);
        return slots >= 1 && Enumerable.Range(0, slots).Any(ports.Saves.HoldsCareer);
    }

    static void Notify(Prompt toast) => Game.Current?.Ports.Prompts.Show(toast);
}
