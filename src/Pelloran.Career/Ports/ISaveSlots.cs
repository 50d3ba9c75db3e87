namespace Pelloran.Career;

/// <summary>Where the career is saved.</summary>
public interface ISaveSlots
{
    public const int NoSlot = -1;

    /// <summary>The slot of the open career, or <see cref="NoSlot"/>.</summary>
    int CurrentSlot { get; }

    /// <summary>Whether any slot holds a career.</summary>
    bool HasSaveData { get; }

    /// <summary>Saves the open career into its slot. A save that fails tells the user itself and leaves the slot as it was.</summary>
    /// <param name="showAnimation">Whether a toast follows the save.</param>
    /// <param name="firstSave">The career is new: it replaces whatever the slot held, history included.</param>
    void SaveData(bool showAnimation, bool firstSave = false);
}
