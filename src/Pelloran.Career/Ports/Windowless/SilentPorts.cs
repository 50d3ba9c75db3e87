/*
 * Stands in for saving, analytics and reminders where none is wanted: calls return at once without
 * effect, except that save requests are counted and a version comparison throws.
 */
namespace Pelloran.Career;

/// <summary>For a career that is never saved. It only counts how often the rules asked.</summary>
public sealed class NoSaveSlots : ISaveSlots
{
    /// <summary>
    /// Code that builds a key from the slot still works with -1: Stadium.yourGrassCut then uses
    /// "GrassCutType-1".
    /// </summary>
    public int CurrentSlot => ISaveSlots.NoSlot;
    public int SavesRequested { get; private set; }

    public bool HoldsCareer(int slot) => false;

    /// <summary>
    /// No slot is ever current here, so this throws for every version; check CurrentSlot before
    /// calling.
    /// </summary>
    public int saveVersionCompareTo(string version) => throw new InvalidOperationException("Cannot use this outside of a saved game");

    /// <summary>
    /// Both flags are ignored, and no toast follows.
    /// </summary>
    public void SaveData(bool showAnimation, bool firstSave = false) => SavesRequested++;
}

/// <summary>Sends nothing.</summary>
public sealed class SilentAnalytics : IAnalytics
{
    public void LogEvent(string name, params NamedValue[] parameters) { }
    public void TrackEvent(string name, string value = "") { }
    public void TrackEvent(string name, IReadOnlyDictionary<string, string> entries) { }
    public void LogEngineEvent(string name, params NamedValue[] parameters) { }
}

/// <summary>Reminds nobody.</summary>
public sealed class SilentNotifications : INotifications
{
    public void ScheduleNotification(TimeSpan delay, string text, int type) { }
    public void CancelScheduledNotificationsByType(int type) { }
    public void ScheduleNextMatchReminders(string clubName, string opponentName) { }
}
