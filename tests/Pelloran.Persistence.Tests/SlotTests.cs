/*
 * Exercises the save slots through real files: summaries, ids, copies, deletion, queued requests,
 * loading and checkpoints. Most tests save with SaveInto from the SavedCareer base, move the
 * shared test clock where two saves must be told apart, and then read the result through Save or
 * from the files on disk. Load replaces the running Game.instance, so what is asserted after it
 * concerns the career just loaded. A slot consists of a save file and a history database, which is
 * why file counts go up in twos.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Persistence.Tests;

public class SlotTests : SavedCareer
{
    /// <summary>
    /// The balance is cut to a whole number towards zero, so -1234.9 shows as -1234, and 5e9 is
    /// held at int.MaxValue because it does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(-1234.9, -1234)]
    [InlineData(5e9, int.MaxValue)]
    public void The_summary_describes_the_career(double balance, int shown)
    {
        Career.managedClub.Balance = balance;

        Career.Ports.Saves.SaveData(showAnimation: true, firstSave: true);

        SaveMetadata expected = new("Club 1", "", Start, Clock.Now.DateTime, Save.AppVersion,
            "03/01/2024 12:00:00_0_1", shown, 2, Ours);
        Assert.Equal(expected, Save.LoadMetaData(0));
        Assert.Equal([new Prompt.SaveToast(SaveToastState.Saving), new Prompt.SaveToast(SaveToastState.Saved)], TakePrompts());
    }

    [Fact]
    public void A_copy_in_another_slot_has_the_careers_id_and_whole_history_and_takes_nothing_from_its_own_slot()
    {
        PlayMonth(1);
        SaveInto();
        PlayMonth(2);
        // The id contains a time, so an id made anew for the copy would differ from the first and
        // fail the comparison below.
        Clock.Now += TimeSpan.FromHours(1);

        SaveInto(slot: 1);
        PlayMonth(3);
        // No slot is named here, and the save goes to slot 0: copying to slot 1 did not make that
        // the current slot. Month 3 therefore belongs to slot 0 alone.
        Career.Ports.Saves.SaveData(showAnimation: false);

        Assert.Equal(Save.GetSaveUniqueID(0), Save.GetSaveUniqueID(1));
        Load(slot: 1);
        AssertMonths(1, 2);
        Load(slot: 0);
        // Deleted while slot 0 is open, to show that the two histories share nothing; the two
        // files left are slot 0's own.
        Save.DeleteSaveGame(1);
        AssertMonths(1, 2, 3);
        Assert.Equal(2, FilesOnDisk().Count);
    }

    [Fact]
    public void A_save_carries_the_id_in_the_current_slots_summary_and_makes_a_new_one_when_that_cannot_be_read()
    {
        SaveInto();
        var id = Save.GetSaveUniqueID(0);
        Clock.Now += TimeSpan.FromHours(1);
        SaveInto(slot: 1);
        Assert.Equal(id, Save.GetSaveUniqueID(1));

        // Slot 1's summary still holds the old id at this point, yet the next save makes a new
        // one, because the id is looked up in the current slot, 0.
        File.WriteAllText(Save.Files.SlotFile(0), "not a save");
        SaveInto(slot: 1);
        Assert.NotEqual(id, Save.GetSaveUniqueID(1));
        Assert.EndsWith("_1_1", Save.GetSaveUniqueID(1));
    }

    [Fact]
    public void A_deleted_slot_whose_history_cannot_be_deleted_is_still_deleted_and_no_failure_waits()
    {
        SaveInto(slot: 1);
        var database = Save.Files.Database(1);
        File.Delete(database);
        // A folder with something in it stands where the database file was, so deleting the
        // database as a file fails.
        Directory.CreateDirectory(Path.Combine(database, "held"));

        Save.DeleteSaveGame(1);

        Assert.Equal((false, false, true), (File.Exists(Save.Files.SlotFile(1)), Save.saveError, Directory.Exists(database)));
        SaveInto(slot: 1);
        Assert.NotNull(Save.LoadMetaData(1));
    }

    /// <summary>
    /// With no setting, slots 1, 3 and 7 are listed, and 3 wins because it shares the latest time
    /// with 7. A setting of "2" leaves slot 1, while "-1" and "many" leave nothing and give -1.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 1, 3, 7 }, 3)]
    [InlineData("2", new[] { 1 }, 1)]
    [InlineData("-1", new int[0], -1)]
    [InlineData("many", new int[0], -1)]
    public void The_list_covers_the_accounts_slots_and_the_lowest_of_the_latest_is_the_most_recent(string? count, int[] listed, int recent)
    {
        SaveInto(slot: 1);
        Clock.Now += TimeSpan.FromHours(1);
        SaveInto(slot: 7);
        SaveInto(slot: 3);
        // An unreadable slot 0 is left out of the list. The slot count below stays 3 whatever the
        // setting says.
        File.WriteAllText(Save.Files.SlotFile(0), "not a save");
        if (count is not null)
            Career.Ports.Settings.SetString(PREFS_SERVER_SAVE_SLOTS, count);

        Assert.Equal(listed, Save.GetSaveGameSlotMetadata().Keys);
        Assert.Equal((recent, 3), (Save.GetMostRecentSaveID(), Save.GetNumSaveSlots()));
    }

    [Fact]
    public void Of_the_requests_made_during_a_save_only_the_last_is_run()
    {
        // Both requests are refused while slot 0 is being written, and the second replaces the
        // first, so slot 2 is saved afterwards and slot 1 is not. The HoldsCareer check stops the
        // handler from asking again during the save of slot 2.
        Save.StepStarting += step =>
        {
            if (step == SaveStep.WriteCareer && !Save.HoldsCareer(0))
                Assert.False(SaveInto(slot: 1) | SaveInto(slot: 2));
        };

        SaveInto();

        Assert.Equal([0, 2], Save.GetSaveGameSlotMetadata().Keys);
    }

    [Fact]
    public void A_load_moves_the_bar_and_opens_the_career_only_at_its_end()
    {
        SaveInto(slot: 2);
        Save.LeaveCareer();
        // With no career open there is no version to compare with, so the call throws; after the
        // load the same call answers.
        Assert.Throws<InvalidOperationException>(() => Save.saveVersionCompareTo("1.1.3"));

        // The steps are produced one at a time as ToList asks for them, so each tuple records
        // which game was running at that step. All six must still show the old career.
        var steps = Save.LoadData(2, Career.Ports).Select(step => (step.Fraction, Translation.HasText(step.TextKey ?? ""), Game.instance));

        Assert.Equal([.. new float?[] { 0, 0.1f, 0.2f, 0.4f, 0.6f, 0.8f }.Select(fraction => (fraction, true, Career))], steps.ToList());
        Assert.NotSame(Career, Game.instance);
        Assert.Equal(2, Game.instance.Ports.Saves.CurrentSlot);
        Assert.True(Save.saveVersionCompareTo("1.1.3") < 0);
    }

    [Fact]
    public void What_was_one_object_before_a_load_is_one_after_it()
    {
        // The same fixture is reached from the season, the cup and the next match, and the same
        // honours from two places. Had loading made copies, a change through one path would not
        // show through the others.
        var tie = Schedule(Ours, CONST_COMPETITION_TYPE_CUP);
        Career.g_CupData[5] = new() { CupDataID = 5 };
        Career.g_season.Cups.Add(new() { CupDataID = 5, Honours = Career.g_CupData[5].Honours, Turn = [new() { Fixture = [tie] }] });
        Career.g_matchday_nextfix = tie;
        SaveInto();

        var loaded = Load();

        var cup = loaded.g_season.Cups[0];
        Assert.Same(cup.Turn[0].Fixture[0], Assert.Single(Fixtures));
        Assert.Same(cup.Turn[0].Fixture[0], loaded.g_matchday_nextfix);
        Assert.Same(cup.Honours, loaded.g_CupData[5].Honours);
    }

    [Fact]
    public void A_developers_run_leaves_dated_checkpoints()
    {
        Save.SaveCheckpointsEnabled = true;
        SaveInto();
        // Enabling checkpoints is not enough: without the debug flag set below, a save leaves the
        // slot's two files and no dated ones.
        Assert.Equal(2, FilesOnDisk().Count);

        Career.DEBUG_TOOLS_PROCESSING = true;
        SaveInto();

        var files = FilesOnDisk();
        Assert.Equal((files["QZ20_save_0"], files["QZ20_0.db"]), (files["QZ20_save_2019_08_16"], files["QZ20_2019_08_16.db"]));
    }
}
