namespace Pelloran.Career;

/// <summary>Where the career is saved.</summary>
public interface ISaveSlots
{
    public const int NoSlot = -1;

    /// <summary>The slot of the open career, or <see cref="NoSlot"/>.</summary>
    int CurrentSlot { get; }

    /// <summary>How many slots the user has: ten, unless the backend has said otherwise.</summary>
    static int Count(StoredSettings settings) => Math.Max(0, settings.GetInt(Constants.PREFS_SERVER_SAVE_SLOTS, fallback: 10));

    bool HoldsCareer(int slot);

    /// <summary>Compares a version with the one that started the career in the current slot, as text.</summary>
    /// <exception cref="InvalidOperationException">No slot is current.</exception>
    int saveVersionCompareTo(string version);

    /// <summary>Saves the open career into its slot. A save that fails tells the user itself and leaves the slot as it was.</summary>
    /// <param name="showAnimation">Whether a toast follows the save.</param>
    /// <param name="firstSave">The career is new: it replaces whatever the slot held, history included.</param>
    void SaveData(bool showAnimation, bool firstSave = false);
}
