namespace Pelloran.DevTools;

/// <summary>
/// The developers' tools of a career: running it on to a date, dated checkpoints on the way, and checks of its schedule, players,
/// training and facilities. Its settings live for the whole program and are never saved.
/// </summary>
public static partial class DebugTools
{
    public enum TabType
    {
        Schedule = 0,
        Respawn = 1,
        PlayerRatings = 2,
        Facilities = 3,
    }

    public enum CheckpointType
    {
        Weekly = 0,
        Monthly = 1,
        Seasonally = 2,
    }

    /// <summary>The text key of the toast that refuses a date.</summary>
    public const string RefusalKey = "you-done-goofed";

    public static CheckpointType SaveCheckpointType { get; set; } = CheckpointType.Weekly;

    public static bool UseSaveCheckpoints { get; private set; }

    /// <summary>When the last weekly checkpoint was made, or the run began.</summary>
    public static DateTime DateLastSaved { get; private set; }

    /// <summary>The month of the last monthly checkpoint, or of the run's start.</summary>
    public static int LastSaveMonth { get; private set; }

    /// <summary>A seasonal checkpoint has been made and the new season's month has not come since. Kept from run to run.</summary>
    public static bool SavedThisSeason { get; private set; }

    public static bool GetSaveCheckpointsEnabled() => UseSaveCheckpoints;

    public static void ToggleSaveCheckpoints() => UseSaveCheckpoints = !UseSaveCheckpoints;

    public static void SelectCheckpointType(CheckpointType selected) => SaveCheckpointType = selected;

    /// <summary>Puts the settings back as the program starts with them.</summary>
    internal static void Reset()
    {
        (SaveCheckpointType, UseSaveCheckpoints, SavedThisSeason) = (CheckpointType.Weekly, false, false);
        (DateLastSaved, LastSaveMonth) = (default, 0);
    }
}
