namespace Pelloran.DevTools;

public static partial class DebugTools
{
    /// <summary>December comes before a season that starts in January.</summary>
    const int MonthsInYear = 12;

    /// <summary>A seasonal checkpoint is made from this day of the month before the new season.</summary>
    const int SeasonalCheckpointDay = 22;

    /// <summary>
    /// Saves the slot in use when the chosen rule asks for a checkpoint at the game's date. A failed save is left to the save layer
    /// to report, and the rule's bookkeeping moves on as after a good one: a full disk costs that checkpoint, not a retry at every
    /// press that follows.
    /// </summary>
    internal static void DoSaveCheckpoints()
    {
        if (!UseSaveCheckpoints)
            return;

        var now = Game.instance.CurrentDate;
        switch (SaveCheckpointType)
        {
            case CheckpointType.Weekly when (now - DateLastSaved).TotalDays >= 7.0:
                SaveCheckpoint();
                DateLastSaved = now;
                break;
            case CheckpointType.Monthly when LastSaveMonth < now.Month || (LastSaveMonth == MonthsInYear && now.Month == 1):
                SaveCheckpoint();
                LastSaveMonth = now.Month;
                break;
            case CheckpointType.Seasonally:
                CheckSeason(now);
                break;
        }
    }

    static void CheckSeason(DateTime now)
    {
        var seasonStart = SeasonStartMonth();
        var monthBefore = seasonStart == 1 ? MonthsInYear : seasonStart - 1;
        if (now.Month == monthBefore && now.Day >= SeasonalCheckpointDay && !SavedThisSeason)
        {
            SaveCheckpoint();
            SavedThisSeason = true;
        }
        else if (now.Month == seasonStart)
            SavedThisSeason = false;
    }

    static int SeasonStartMonth()
    {
        var association = Club.GetAssociationID(Game.GetCurrentUserClubID());
        return (Association.GetTopDivision(association)
            ?? throw new InvalidOperationException($"Association {association} has no top division.")).SeasonOneStart;
    }

    static void SaveCheckpoint()
    {
        var saves = Game.instance.Ports.Saves as Save ?? throw new InvalidOperationException("The career has no save slots.");
        saves.SaveData(saves.CurrentSlot, showAnimation: false, firstSave: false);
    }
}
