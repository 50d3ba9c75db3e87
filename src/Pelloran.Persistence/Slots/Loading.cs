namespace Pelloran.Persistence;

// Loading a slot. The career is read into a game of its own, which takes the open one's place only when nothing can fail any more.
public sealed partial class Save
{
    /// <summary>Whether the last load failed. If so, the game that was open is still open and unchanged.</summary>
    public bool LoadGameFailure => LoadRefusal is not null;

    /// <summary>Why the last load failed; null when it succeeded.</summary>
    public LoadRefusal? LoadRefusal { get; private set; }

    /// <summary>
    /// Set when the last load succeeded without the slot's history. The player is to be told before anything is saved; the next save
    /// sets the history aside rather than replace it.
    /// </summary>
    public HistoryProblem? HistoryNotice { get; private set; }

    /// <summary>Opens the career of a slot, with these ports. It never throws: see <see cref="LoadGameFailure"/> afterwards.</summary>
    public IEnumerable<RoutineStep> LoadData(int slot, CareerPorts ports)
    {
        (LoadRefusal, HistoryNotice) = (null, null);
        using var steps = Load(slot, Attach(ports)).GetEnumerator();
        while (TryNext(steps, slot))
            yield return steps.Current;
    }

    /// <summary>Rebuilds what a save does not hold, and joins up again what it holds twice.</summary>
    static void fillMissingData(Game career)
    {
        Transfers.ResetTransferData();
        Transfers.initialise(career.CurrentDate, isLoadGame: true);

        var schedule = career.g_season.Schedule;
        schedule.RemoveUnplayedCupGames();
        Cup.RefreshScheduleAfterGameLoad();
        ContinentalComp.RefreshScheduleAfterGameLoad();

        // A save made during a match day: the result must go into the schedule's fixture, not into a copy.
        if (career.g_matchday_nextfix is { } copy)
            career.g_matchday_nextfix = schedule.AllFixtures.FirstOrDefault(copy.Equals, copy);

        // A cup's winner is entered through the edition, and lasts in the cup's data.
        foreach (var cup in career.g_season.Cups)
            cup.Honours = CupData.GetCupData(cup.CupDataID)?.Honours ?? cup.Honours;
    }

    /// <summary>What belongs to the running game rather than to a career.</summary>
    static void CarryOver(Game from, Game to)
    {
        to.Random.SetSeed(from.Random.GetSeed());
        (to.maxStaticDataClubDataID, to.maxStaticDataPlayerDataID) = (from.maxStaticDataClubDataID, from.maxStaticDataPlayerDataID);
        (to.maxNamePackClubDataID, to.maxNamePackPlayerDataID) = (from.maxNamePackClubDataID, from.maxNamePackPlayerDataID);
        (to.debugForceResults, to.debugFast2DPitchEngine) = (from.debugForceResults, from.debugFast2DPitchEngine);
    }

    bool TryNext(IEnumerator<RoutineStep> steps, int slot)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception failure)
        {
            // A file can hold anything, so no failure of a load may end the game.
            if (IsFileFailure(failure))
                Log.Warning($"Slot {slot} could not be loaded: {failure.Message}");
            else
                Log.Error($"Slot {slot} could not be loaded.", failure);
            LoadRefusal = LoadRefusals.Of(failure);
            return false;
        }
    }

    IEnumerable<RoutineStep> Load(int slot, CareerPorts ports)
    {
        Files.Recover();
        var (header, items) = ReadSlotFile(slot);
        yield return new(0, "loading-save-game");

        var career = new Game(ports);
        foreach (var progress in SaveFile.ReadCareer(items, career))
            yield return progress;

        var (database, problem) = Files.FindDatabase(slot, header);
        if (problem is not null)
            Log.Warning($"Slot {slot} has no history database that can be read with its career ({problem}). Past matches and moves will not be shown.");
        else if (database is null)
            Log.Info($"Slot {slot} was saved with an empty history, and has none beside it: a fresh one is begun.");
        Open(career, slot, header.Metadata, database);
        (HistoryNotice, loadedWithoutHistory) = (problem, problem is not null);
    }

    (SaveHeader Header, ReadOnlyMemory<byte> Items) ReadSlotFile(int slot)
    {
        using var file = File.OpenRead(Files.SlotFile(slot));
        return (SaveFile.ReadHeader(file), SaveFile.ReadCareerItems(file));
    }

    /// <summary>The rules work on the open game, so the repairs run with the career open, and a failure puts the other back.</summary>
    void Open(Game career, int slot, SaveMetadata metadata, string? database)
    {
        var before = (Game: Game.Current, CurrentSlot, buildVersion, uniqueID, History.DatabasePath, History.Pending);
        try
        {
            if (before.Game is not null)
                CarryOver(before.Game, career);
            Game.Open(career);
            TakeUp(slot, metadata.BuildVersion, metadata.DataFileName, database);

            fillMissingData(career);
            PlayerCareerStats.PackFinishedSeasons();
            PlayerData.PackRecords();
            Messages.RefreshMessageContent();
            Game.CheckManagedClubPlayers();
            Game.CheckManagedRetiredPlayers();
        }
        catch
        {
            TakeUp(before.CurrentSlot, before.buildVersion, before.uniqueID, before.DatabasePath, before.Pending);
            if (before.Game is null)
                Game.Close();
            else
                Game.Open(before.Game);
            throw;
        }
    }
}
