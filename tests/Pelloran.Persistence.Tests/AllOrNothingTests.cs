/*
 * Breaks saves and loads at chosen points and checks that the files and the career in memory hold
 * either the old state or the new one, not a mixture. A handler on Save.StepStarting throws as a
 * step begins, or copies the folder at that moment to stand for a process cut off there; other
 * tests damage the files or let a stream or device refuse a write. The tests of messages then call
 * Save.PollForSaveError, which tells of the failure that the save left behind, and they first take
 * away the save's own prompts.
 */
namespace Pelloran.Persistence.Tests;

public class AllOrNothingTests : SavedCareer
{
    const int NoSpaceLeft = 28;

    /// <summary>
    /// Makes two cases for each step, so a step added to SaveStep is tested without a change here.
    /// Steps are passed by name and parsed back in the tests.
    /// </summary>
    public static TheoryData<string, bool> EveryStep
    {
        get
        {
            TheoryData<string, bool> cases = [];
            foreach (var step in Enum.GetNames<SaveStep>())
            {
                cases.Add(step, false);
                cases.Add(step, true);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_failed_step_changes_neither_the_files_nor_the_career(string stepName, bool savedBefore)
    {
        var step = Enum.Parse<SaveStep>(stepName);
        PlayMonth(1);
        Assert.True(!savedBefore || SaveInto());
        var fixture = PlayMonth(2);
        // The snapshot is taken before the failure. ToList copies the list, so a move that the
        // save took out of the career's own list would show.
        var (files, moves, career) = (FilesOnDisk(), Career.g_transferhistory.ToList(), SavedForm(Career));

        var saved = SaveFailingAt(step, new IOException("No space left on device", NoSpaceLeft));

        // Once DropBackup begins the new files are in place, so a failure there still counts as a
        // saved game; a failure at an earlier step must undo everything.
        Assert.Equal(step == SaveStep.DropBackup, saved);
        if (!saved)
        {
            Assert.Equal(files, FilesOnDisk());
            Assert.Equal(career, SavedForm(Career));
            Assert.Equal(moves, Career.g_transferhistory);
            // With no row id given and the sides still in memory, the next save has what it needs
            // to write this match.
            Assert.Equal((Fixture.NotStored, true), (fixture.fixtureID, fixture.HasSides));
            Assert.Equal(new Prompt.SaveToast(SaveToastState.Failed), TakePrompts()[^1]);
        }

        AssertMonths(1, 2);
        PlayMonth(3);
        // The throwing handler is gone by now, so this save must succeed, carry months 1 to 3 and
        // leave only the slot's two files, with no draft or backup beside them.
        Assert.True(SaveInto());
        Load();
        AssertMonths(1, 2, 3);
        Assert.Equal(["QZ20_0.db", "QZ20_save_0"], FilesOnDisk().Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_save_cut_off_before_any_step_leaves_the_old_career_or_the_new_one(string stepName, bool newSeason)
    {
        var step = Enum.Parse<SaveStep>(stepName);
        PlayMonth(1);
        SaveInto();
        SaveInto(slot: 1);
        if (newSeason)
        {
            Career.Ports.History.RemoveAllFixtures();
            Career.g_season.Schedule.RemoveAllFixtures();
        }

        PlayMonth(2);
        var wreck = Directory.CreateDirectory(Path.Combine(Folder, "wreck")).FullName;
        // The copy is made as the step starts, so the wreck holds what the earlier steps left on
        // disk and nothing of this one. GetFiles does not go down into the wreck folder itself.
        Save.StepStarting += starting =>
        {
            foreach (var file in starting == step ? Directory.GetFiles(Folder) : [])
                CopyWhileOpen(file, Path.Combine(wreck, Path.GetFileName(file)));
        };
        SaveInto();

        using var restarted = new Save(wreck, new());
        // Constructing Save already clears up the wreck: before any load, two files for each of
        // the two slots must be left.
        Assert.Equal(4, Directory.GetFiles(wreck).Length);
        Load(slot: 1, restarted);
        AssertMonths(1);
        Load(slot: 0, restarted);
        // Up to DropBackup the old career with month 1 counts; at DropBackup the new one does.
        // With newSeason the fixtures of month 1 were removed before the save, which leaves scorer
        // 2 alone.
        int[] scorers = step != SaveStep.DropBackup ? [1] : newSeason ? [2] : [1, 2];
        Assert.Equal(scorers, Fixtures.Select(fixture => fixture.goal.Single().playerid));
        // Moves outlive the turn of the season: scorers [2] and [1, 2] both expect two moves, and
        // [1] expects one.
        Assert.Equal(scorers[^1], TransferHistoryManager.History().Count);
    }

    /// <summary>An earlier version gave each slot its own unfinished files, which may still lie beside those of a save of today.</summary>
    [Fact]
    public void Saves_cut_off_in_two_slots_under_the_earlier_and_the_present_names_are_each_undone_in_their_own_slot()
    {
        PlayMonth(1);
        SaveInto();
        SaveInto(slot: 1);
        PlayMonth(2);
        var wreck = Directory.CreateDirectory(Path.Combine(Folder, "wreck")).FullName;
        var saving = 0;
        Save.StepStarting += starting =>
        {
            // The first save copies the whole folder. The second copies only slot 1's files and
            // the shared draft and backup, because slot 0's save has finished by then and its
            // files would replace the cut-off ones in the wreck.
            string[] files = saving == 0
                ? Directory.GetFiles(Folder)
                : [Save.Files.SlotFile(1), Save.Files.Database(1), Save.Files.Draft, Save.Files.Backup];
            foreach (var file in starting == SaveStep.ReplaceSlotFile ? files : [])
                CopyWhileOpen(file, Path.Combine(wreck, Path.GetFileName(file)));
        };
        SaveInto();
        // Renaming gives slot 0's leftovers the per-slot names and frees the shared names for the
        // leftovers of slot 1, which are copied next.
        File.Move(Path.Combine(wreck, "QZ20_save_TEMP"), Path.Combine(wreck, "QZ20_save_TEMP_0"));
        File.Move(Path.Combine(wreck, "QZ20_-1.db"), Path.Combine(wreck, "QZ20_-1_0.db"));
        saving = 1;
        SaveInto(slot: 1);

        using var restarted = new Save(wreck, new());
        Assert.Empty(restarted.Files.KeptAside);
        foreach (var slot in (int[])[0, 1])
        {
            Load(slot, restarted);
            Assert.Null(restarted.HistoryNotice);
            AssertMonths(1);
        }
    }

    [Fact]
    public void Cut_altered_and_foreign_files_fail_to_load_and_leave_the_open_career_alone()
    {
        PlayMonth(1);
        SaveInto(slot: 1);
        var good = File.ReadAllBytes(Save.Files.SlotFile(1));
        PlayMonth(2);
        var places = Enumerable.Range(0, good.Length).Where(place => place < 200 || place % 13 == 0 || place == good.Length - 1).ToList();
        // Four kinds of damage: cut at each place (place 0 gives an empty file, the last place a
        // file one byte short), one bit flipped at each place (place 13 flips bit 5, since 13 % 8
        // is 5), one byte too many, and a database in place of a slot file.
        byte[][] damaged =
        [
            .. places.Select(place => good[..place]),
            .. places.Select(place => good.Select((value, at) => (byte)(at == place ? value ^ (1 << (at % 8)) : value)).ToArray()),
            [.. good, 0],
            File.ReadAllBytes(Save.Files.Database(1)),
        ];

        using var errors = new LoggedErrors();
        foreach (var file in damaged)
        {
            File.WriteAllBytes(Save.Files.SlotFile(1), file);
            Save.LoadData(1, Career.Ports).RunToEnd();
            Assert.True(Save.LoadGameFailure);
            // ReplaceSlotFile must refuse the bytes without filling the slot: slot 2 is checked to
            // hold no career after the loop.
            Assert.Throws<InvalidDataException>(() => Save.ReplaceSlotFile(2, file));
        }

        Assert.Empty(errors);
        Assert.Equal((Career, 0, false), (Game.instance, Save.CurrentSlot, Save.HoldsCareer(2)));
        AssertMonths(1, 2);
        Save.ReplaceSlotFile(1, good);
        Load(slot: 1);
        AssertMonths(1);
    }

    [Fact]
    public void A_load_that_fails_in_its_repairs_gives_the_open_career_back_with_its_unsaved_history()
    {
        // A cup fixture without clubs can be saved, yet loading it must fail although the file
        // itself is whole.
        Career.g_season.Cups.Add(new() { Turn = [new() { Fixture = [new() { clubId = [] }] }] });
        SaveInto(slot: 1);
        // Added after the save, this item is in no file; it can be found at the end only if the
        // failed load gives back the open career's own unsaved history.
        Career.Ports.History.AddCareerItems([new(Mover, Theirs, 0, LeagueID, 2)]);

        Save.LoadData(1, Career.Ports).RunToEnd();

        Assert.Equal((true, Career, 0), (Save.LoadGameFailure, Game.instance, Save.CurrentSlot));
        Assert.Single(Career.Ports.History.GetCareersForPlayerId(Mover));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("altered")]
    [InlineData("another save's")]
    public void A_career_beside_a_database_that_is_not_its_own_loads_without_a_past_and_never_shows_another_matchs(string database)
    {
        PlayMonth(1);
        SaveInto();
        PlayMonth(2);
        SaveInto(slot: 1);
        // The connection is closed first, so that the file can be deleted or replaced and nothing
        // of it is still in use.
        Save.History.CloseConnection();
        if (database == "missing")
            File.Delete(Save.Files.Database(0));
        else if (database == "altered")
            File.WriteAllBytes(Save.Files.Database(0), File.ReadAllBytes(Save.Files.Database(0))[..5000]);
        else
            File.Copy(Save.Files.Database(1), Save.Files.Database(0), overwrite: true);

        Load();
        PlayMonth(3);
        SaveInto();
        Load();

        // Playing and saving on top of the lost past must not bring it back or mix it up: month 1
        // keeps its fixture without goals, and only the move of month 3 is left.
        Assert.Equal([[], [3]], Fixtures.Select(fixture => fixture.goal.Select(goal => goal.playerid)));
        Assert.Equal(3, Assert.Single(TransferHistoryManager.History()).Amount);
    }

    [Fact]
    public void A_new_career_takes_nothing_from_its_slot_until_it_has_been_saved()
    {
        PlayMonth(1);
        SaveInto();
        var (files, oldID) = (FilesOnDisk(), Save.GetSaveUniqueID(0));

        // BeginCareer takes the slot for a new career without touching its files, and even a save
        // that fails late, at ReplaceSlotFile, must leave the old career's files as they were.
        Save.BeginCareer(0);
        Career.g_season.Schedule.RemoveAllFixtures();
        Clock.Now += TimeSpan.FromHours(1);
        PlayMonth(2);
        SaveFailingAt(SaveStep.ReplaceSlotFile, new IOException());
        Assert.Equal(files, FilesOnDisk());

        SaveInto();
        Load();
        AssertMonths(2);
        Assert.NotEqual(oldID, Save.GetSaveUniqueID(0));
    }

    /// <summary>
    /// The first three cases expect one report, whose wording depends on the step; CheckDraft
    /// leaves out the exception's text. The last two expect none: one because the version given is
    /// not the app's own, one because of the message.
    /// </summary>
    [Theory]
    [InlineData("WriteMetadata", "Odd", true, "Save::SaveGame() - IOException - Odd")]
    [InlineData("WriteCareer", "Odd", true, "Save::SaveInBackgroundThread() - IOException - ClubID = 1 - Odd")]
    [InlineData("CheckDraft", "Odd", true, "Save::SaveSuccess() -  No Meta data found after Save - ClubID = 1")]
    [InlineData("WriteCareer", "Odd", false, null)]
    [InlineData("WriteCareer", "Too many open files", true, null)]
    public void The_poll_reports_a_failure_once(string step, string message, bool upToDate, string? report)
    {
        SaveFailingAt(Enum.Parse<SaveStep>(step), new IOException(message));
        // Drops the toasts of the save itself, so that those checked below come from the two
        // polls, of which the second must add nothing.
        TakePrompts();

        for (var poll = 0; poll < 2; poll++)
            Save.PollForSaveError(upToDate ? Save.AppVersion : "9.9.9", Backend, Career.Ports.Prompts);

        Assert.Equal([new Prompt.SaveToast(SaveToastState.Failed)], TakePrompts());
        Assert.Equal(report is null ? 0 : 1, Backend.Posts.Count);
        Assert.All(Backend.Posts, post => Assert.StartsWith($"reportSaveError: {report}", post));
    }

    /// <summary>A full disk is told as such while the summary is written; while the career is written, only exhausted memory is.</summary>
    [Theory]
    [InlineData("WriteMetadata", "full", null)]
    [InlineData("WriteMetadata", "memory", "Save::SaveGame() - OutOfMemoryException - ")]
    [InlineData("WriteCareer", "full", "Save::SaveInBackgroundThread() - IOException - ClubID = 1 - No space left on device")]
    [InlineData("WriteCareer", "memory", null)]
    public void Out_of_room_is_told_only_at_the_steps_that_tell_it(string step, string cause, string? report)
    {
        Exception failure = cause == "full" ? new IOException("No space left on device", NoSpaceLeft) : new OutOfMemoryException();
        SaveFailingAt(Enum.Parse<SaveStep>(step), failure);
        TakePrompts();

        Save.PollForSaveError(Save.AppVersion, Backend, Career.Ports.Prompts);

        // A null report means that the player gets the out-of-memory toast and nothing is posted;
        // otherwise the failed toast and a post go together.
        Assert.Equal(
            report is null ? new Prompt.Toast(Translation.GetText("out-of-memory")) : new Prompt.SaveToast(SaveToastState.Failed),
            Assert.Single(TakePrompts()));
        if (report is null)
            Assert.Empty(Backend.Posts);
        else
            Assert.StartsWith($"reportSaveError: {report}", Assert.Single(Backend.Posts));
    }

    /// <summary>
    /// Failures at these steps are shown by the save itself, so the poll afterwards must add
    /// neither a prompt nor a post, even for a cause such as a full disk.
    /// </summary>
    [Theory]
    [InlineData("StageHistory", "Odd")]
    [InlineData("StageHistory", "Disk full")]
    [InlineData("StageHistory", "denied")]
    [InlineData("BackUpHistory", "Odd")]
    [InlineData("InstallHistory", "Disk full")]
    [InlineData("ReplaceSlotFile", "denied")]
    public void A_history_not_brought_up_to_date_or_files_not_swapped_in_show_only_the_failed_toast_whatever_the_cause(
        string step, string cause)
    {
        Exception failure = cause == "denied" ? new UnauthorizedAccessException(cause) : new IOException(cause);
        List<string> logged = [];
        void Collect(LogEntry entry) => logged.Add(entry.Message);
        Log.Written += Collect;

        try
        {
            Assert.False(SaveFailingAt(Enum.Parse<SaveStep>(step), failure));
        }
        finally
        {
            Log.Written -= Collect;
        }

        Assert.Contains(logged, line => line.StartsWith("Save Game Failed", StringComparison.Ordinal));
        Assert.Equal(step == "StageHistory", logged.Contains($"SQLiteService.Persist() failed. {cause}"));
        Assert.Equal([new Prompt.SaveToast(SaveToastState.Failed)], TakePrompts().Where(prompt => prompt is not Prompt.SaveToast { State: SaveToastState.Saving }));
        Save.PollForSaveError(Save.AppVersion, Backend, Career.Ports.Prompts);

        Assert.Empty(TakePrompts());
        Assert.Empty(Backend.Posts);
    }

    [Fact]
    public void A_failure_whose_check_comes_after_the_career_has_closed_is_still_told_and_reported()
    {
        SaveFailingAt(SaveStep.WriteMetadata, new IOException("Odd"));
        // Both are fetched while the career is open, because the poll after Game.Close gets them
        // as arguments.
        var (backend, prompts) = (Backend, Career.Ports.Prompts);
        TakePrompts();
        Game.Close();

        Save.PollForSaveError(Save.AppVersion, backend, prompts);

        Assert.Equal([new Prompt.SaveToast(SaveToastState.Failed)], TakePrompts());
        Assert.StartsWith("reportSaveError: Save::SaveGame() - IOException - Odd", Assert.Single(backend.Posts));
    }

    /// <remarks>The summary is sent to the file before the career is written, so a full disk refuses it and is told as full.</remarks>
    /// <param name="careerAlsoFails">The career would also fail to encode after its first block: the full disk comes first.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disk_that_is_really_full_gives_the_out_of_memory_notice_and_no_report(bool careerAlsoFails)
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "This system has no device that is always full.");
        SaveInto();
        var files = FilesOnDisk();
        if (careerAlsoFails)
            FailToEncodeAfter(blocks: 1);
        var lastStep = SaveStep.StageHistory;
        Save.StepStarting += step =>
        {
            lastStep = step;
            // The link must stand before the draft is opened, so that the save's own writes go to
            // the full device.
            if (step == SaveStep.WriteMetadata)
                File.CreateSymbolicLink(Save.Files.Draft, "/dev/full");
        };

        Assert.False(SaveInto());
        Assert.Equal(SaveStep.WriteMetadata, lastStep);
        TakePrompts();
        Save.PollForSaveError(Save.AppVersion, Backend, Career.Ports.Prompts);

        Assert.Equal([new Prompt.Toast(Translation.GetText("out-of-memory"))], TakePrompts());
        Assert.Empty(Backend.Posts);
        Assert.Equal(files, FilesOnDisk());
    }

    /// <summary>The disk fills up at the first or the second block, and the career then fails to encode before the next is due.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_block_the_disk_refused_is_the_failure_even_when_the_career_then_fails_to_encode(int refused)
    {
        FailToEncodeAfter(blocks: refused);
        using var file = new FillingStream(refused);

        var failure = Assert.ThrowsAny<IOException>(() => SaveFile.WriteCareer(file, Career));
        Assert.Equal(NoSpaceLeft, failure.HResult);
    }

    /// <summary>The disk fills up while the players, encoded on other threads, go to it as they lie, or at the block after them.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_write_the_disk_refused_is_the_failure_when_the_largest_maps_go_to_it_as_encoded(int refused)
    {
        for (var id = 1; id <= 30_000; id++)
            Career.g_PlayerData[10_000 + id] = new() { Forename = $"Forename {id}", Surname = $"Surname {id}", AttributesRank = new('1', 80) };
        using var file = new FillingStream(refused);

        var failure = Assert.ThrowsAny<IOException>(() => SaveFile.WriteCareer(file, Career));
        Assert.Equal(NoSpaceLeft, failure.HResult);
    }

    /// <summary>
    /// Adds today's moves until the career runs to half a block past the given number of the section writer's blocks, and takes away
    /// the coaches' reports, which follow the moves: the career then fails to encode after those blocks have gone to the disk.
    /// </summary>
    void FailToEncodeAfter(int blocks)
    {
        // Half a block past means 1.5 blocks for blocks = 1 and 2.5 for 2. The whole career is
        // encoded again on each pass to measure it.
        while (SavedForm(Career).Length < (blocks * 2 + 1) * SectionWriter.BlockLength / 2)
        {
            for (int i = 0; i < 1000; i++)
                Career.g_transferhistory.Add(new() { ClubIDNew = Theirs, PlayersIn = Mover, Amount = i, Date = Career.CurrentDate });
        }

        // Taken away only after the loop, because SavedForm above needs a career that encodes.
        Career.g_coachReports = null!;
    }

    /// <summary>Takes small writes, and refuses the given one of the large ones as a full disk would.</summary>
    sealed class FillingStream(int refused) : Stream
    {
        readonly MemoryStream written = new();
        int large;

        public override bool CanRead => false;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => written.Length;
        public override long Position { get => written.Position; set => written.Position = value; }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // The && counts only writes of 64 KiB or more. With refused = 2 the first of them is
            // kept, the second throws with nothing written, and later ones pass again.
            if (buffer.Length >= 64 * 1024 && ++large == refused)
                throw new IOException("No space left on device", NoSpaceLeft);
            written.Write(buffer);
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => written.Seek(offset, origin);
        public override void SetLength(long value) => written.SetLength(value);
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Fail throws as the step is announced, before its work begins. SaveInto turns the exception
    /// into its result, and the handler is then removed so that later saves run unhindered.
    /// </summary>
    bool SaveFailingAt(SaveStep step, Exception failure)
    {
        Save.StepStarting += Fail;
        var saved = SaveInto();
        Save.StepStarting -= Fail;
        return saved;

        void Fail(SaveStep starting)
        {
            if (starting == step)
                throw failure;
        }
    }

    /// <summary>All of the career that a save file holds, as it would be written now.</summary>
    static byte[] SavedForm(Game career)
    {
        using var file = new MemoryStream();
        SaveFile.WriteCareer(file, career);
        return file.ToArray();
    }

    static void CopyWhileOpen(string from, string to)
    {
        // FileShare.ReadWrite lets the copy be made while the save still holds the file open for
        // writing, and File.Create empties a copy left by an earlier call.
        using var source = File.Open(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = File.Create(to);
        source.CopyTo(copy);
    }
}
