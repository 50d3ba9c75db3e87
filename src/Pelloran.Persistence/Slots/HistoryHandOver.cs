namespace Pelloran.Persistence;

/// <summary>
/// Moves a career's older transfers and its played fixtures to its history, for the length of a save. The save file must hold the
/// fixtures' row ids and must not hold those transfers, so the career changes before it is written; unless the hand-over is completed,
/// disposing takes every change back.
/// </summary>
sealed class HistoryHandOver(Game career, SQLiteService history) : IDisposable
{
    readonly PendingHistory pendingBefore = history.Pending;
    readonly Transfer[] transfersBefore = [.. career.g_transferhistory];
    readonly Fixture[] unstored = [.. career.g_season.Schedule.AllFixtures.Where(fixture => fixture.fixtureID == Fixture.NotStored)];
    bool completed;

    /// <summary>Runs while the history's staging copy is open, so each move and fixture is written as it is handed over.</summary>
    public void Begin()
    {
        TransferHistoryManager.PersistTransferHistory();
        career.g_season.Schedule.PersistPlayedFixtures();
    }

    /// <summary>The database now holds all that was handed over, so other clubs' sides and events can leave memory.</summary>
    public void Complete(string databasePath)
    {
        completed = true;
        history.SaveComplete(databasePath);
        foreach (var fixture in career.g_season.Schedule.AllFixtures)
            fixture.ClearSQL();
    }

    public void Dispose()
    {
        if (completed)
            return;

        history.Pending = pendingBefore;
        career.g_transferhistory.Clear();
        career.g_transferhistory.AddRange(transfersBefore);
        foreach (var fixture in unstored)
            fixture.fixtureID = Fixture.NotStored;
    }
}
