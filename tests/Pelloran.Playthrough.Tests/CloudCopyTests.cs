/*
 * Takes a career's save to the cloud and back, in some tests through the load dialog and in others
 * straight through the upload and cloud save services. Some tests put a BackendOverHttp behind the
 * app by handing its transport to AppDriver; the rest run without one, where a copy stays on this
 * computer but can be fetched in the same way. Requests run as tasks, so the tests wait through
 * WaitFor or Await, which keep passing app time until a condition holds or a task ends. What
 * arrives is judged by comparing slot files or by asking whether the slot holds a career.
 */
using System.Diagnostics;
using Pelloran.Services.Tests;

namespace Pelloran.Playthrough.Tests;

public class CloudCopyTests
{
    [AvaloniaFact]
    public void Through_the_cloud_tab_a_career_goes_up_over_http_and_comes_back_into_another_slot()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        var clubName = Club.GetName(app.UsersClub);
        // The club's name is read before the relaunch, while the career is running; afterwards the
        // app stands at the start screen, where LoadGameBtn is.
        app.Relaunch();
        var slotFile = File.ReadAllBytes(app.Host.Services.Saves.Files.SlotFile(0));

        app.Click("LoadGameBtn");
        app.Snap("saves-local");
        var dialog = app.Dialog<SaveLoadDialog>();
        Assert.Equal(Translation.GetText("cloud-slots"), dialog.CloudLabel);
        // This click sends nothing yet. It moves the dialog to the cloud tab, where an UploadTo
        // button names the target, and those rows appear once the list has been fetched.
        // CloudNotice goes into the failure message if they never do.
        app.Click("UploadSlot0");
        WaitFor(app, () => dialog.CloudSlots.Count > 0, () => dialog.CloudNotice);
        Assert.Equal(SaveLoadDialog.Tabs.Cloud, dialog.currentTab);
        app.SnapInBothSizes("cloud-tab-choosing");

        app.Click("UploadTo1");
        WaitFor(app, () => !dialog.IsBlocked);
        Assert.Contains(Translation.GetText("upload-complete"), app.Toasts);
        // CloudSlots holds the empty rows too, so only filled ones are compared: the career must
        // be in slot 1 and nowhere else. The label's "(1)" below counts the filled ones.
        Assert.Equal([1], dialog.CloudSlots.Where(slot => slot.IsFilled).Select(slot => slot.Number));
        Assert.Contains(clubName, app.Read("CloudSlot1"));
        Assert.Equal($"{Translation.GetText("cloud-slots")} (1)", dialog.CloudLabel);
        app.SnapInBothSizes("cloud-tab");

        // Choosing where a career goes leaves a copy's delete button where it was.
        app.Click("LocalTab");
        app.Click("UploadSlot0");
        WaitFor(app, () => dialog.IsOnCloud && dialog.CloudSlots.Count > 0);
        Assert.True(app.Shows("UploadTo1") && app.CanReach(app.Find("DeleteCloud1")));
        app.Snap("cloud-tab-choosing-over-a-copy");

        // A copy deleted meanwhile leaves a row that offers nothing, while the rows drawn empty still take the career.
        app.Click("DeleteCloud1");
        app.Click(Translation.GetText("ok"));
        Assert.Equal((false, false, true), (app.Shows("UploadTo1"), app.Shows("DeleteCloud1"), app.Shows("UploadTo0")));
        app.Snap("cloud-tab-choosing-after-a-delete");
        app.Click("UploadTo0");
        // The copy in slot 1 has just been deleted, so a count of 1 means that slot 0 now holds
        // the sole copy.
        WaitFor(app, () => !dialog.IsBlocked && dialog.CloudSaveCount == 1);
        app.Click("LocalTab");
        app.Click("CloudTab");
        WaitFor(app, () => dialog.CloudSaveCount == 1);

        // A download mirrors an upload: the click on the copy leads to the local tab, and
        // ChooseSlot then names the slot that receives it.
        app.Click("Download0");
        Assert.True(dialog.IsOnLocal);
        app.Click("ChooseSlot2");
        // Two slots are expected, the career's own slot 0 and the newly filled slot 2.
        WaitFor(app, () => !dialog.IsBlocked && dialog.Slots.Count == 2);
        Assert.Equal(slotFile, File.ReadAllBytes(app.Host.Services.Saves.Files.SlotFile(2)));
        Assert.Contains(clubName, app.Read("Slot2"));

        app.Click("CloudTab");
        WaitFor(app, () => dialog.CloudSaveCount == 1);
        app.Click("DeleteCloud0");
        app.Click(Translation.GetText("ok"));
        // The count is read without waiting, so the dialog must drop the row as soon as the
        // deletion is confirmed. Settle then lets the request run before the service is asked
        // again, which shows that the copy is gone from the backend and not just from the dialog.
        Assert.Equal(((int?)0, false), (dialog.CloudSaveCount, app.Shows("DeleteCloud0")));
        app.Settle();
        Assert.Empty(Await(app, app.Host.Services.CloudSaves.GetAndDrawCloudSaveSlotMetadata())!);
    }

    [AvaloniaFact]
    public void A_cloud_copy_goes_up_over_http_comes_back_into_another_slot_and_can_be_deleted()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        var services = app.Host.Services;
        var saved = services.Saves.LoadMetaData(0)!;

        Assert.Equal(UploadOutcome.Sent, Await(app, services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 2, localSlot: 0)));
        Assert.Contains(Translation.GetText("upload-complete"), app.Toasts);
        // No working copy of the upload may stay in the data directory. The prefix ends in an
        // underscore, so an ordinary slot file such as QZ20_save_1 would not match it.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(app.DataDirectory), entry => Path.GetFileName(entry).StartsWith("QZ20_save_1_"));

        var copy = Assert.Single(Await(app, services.CloudSaves.GetAndDrawCloudSaveSlotMetadata())!);
        // The cloud list gives the save date in whole seconds, so the fraction is cut off before
        // comparing. A time of 12:30:15.7 leaves a remainder of 7,000,000 ticks out of 10,000,000
        // per second, and subtracting it gives 12:30:15.0.
        var savedToTheSecond = saved.SaveDate.AddTicks(-(saved.SaveDate.Ticks % TimeSpan.TicksPerSecond));
        Assert.Equal((2, saved.clubId, savedToTheSecond, saved.GameDate), (copy.Key, copy.Value.clubId, copy.Value.SaveDate, copy.Value.GameDate));

        Assert.True(Await(app, services.CloudSaves.GetFileFromCloud(cloudSlot: 2, localSlot: 3)));
        Assert.Equal(File.ReadAllBytes(services.Saves.Files.SlotFile(0)), File.ReadAllBytes(services.Saves.Files.SlotFile(3)));
        // Here the date needs no rounding: the metadata is read from the fetched slot, not from
        // the cloud list, so it must match in full.
        Assert.Equal(saved, services.Saves.LoadMetaData(3));

        // Nothing is awaited from the deletion, so Settle has to let it finish before the list is
        // fetched.
        services.CloudSaves.DeleteFromCloud(2);
        app.Settle();
        Assert.Empty(Await(app, services.CloudSaves.GetAndDrawCloudSaveSlotMetadata())!);
    }

    [AvaloniaFact]
    public void A_cloud_copy_put_into_a_slot_goes_over_its_career_at_once()
    {
        using var app = AppDriver.InCareer();
        var slotFile = app.Host.Services.Saves.Files.SlotFile(0);
        Await(app, app.Host.Services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 0, localSlot: 0));
        app.Relaunch();
        // The copy was made from this same slot, so its contents can't show whether the download
        // replaced anything. The time of the last write can.
        var written = File.GetLastWriteTimeUtc(slotFile);

        app.Click("LoadGameBtn");
        app.Click("CloudTab");
        var dialog = app.Dialog<SaveLoadDialog>();
        WaitFor(app, () => dialog.CloudSaveCount == 1);
        app.Click("Download0");
        Assert.Equal(Translation.GetText("save-to-slot"), app.Read("ChooseSlot0"));
        // One click is enough although slot 0 holds a career: no question comes up that would need
        // another click before the dialog is free again.
        app.Click("ChooseSlot0");
        WaitFor(app, () => !dialog.IsBlocked);
        Assert.NotEqual(written, File.GetLastWriteTimeUtc(slotFile));
        Assert.True(app.Host.Services.Saves.HoldsCareer(0));
    }

    [AvaloniaFact]
    public void After_a_download_into_a_slot_far_down_the_list_the_slots_show_again_from_the_first()
    {
        using var app = AppDriver.InCareer();
        Await(app, app.Host.Services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 0, localSlot: 0));
        // A list as long after the download as before it.
        foreach (var slot in Enumerable.Range(1, 8))
            app.Host.Services.Saves.SaveData(slot, showAnimation: false);
        app.Relaunch();
        // Ten slots are numbered 0 to 9. Slots 0 to 8 are filled by now, so slot 9 is the free one
        // at the bottom of the list.
        app.Host.Settings.SetString(PREFS_SERVER_SAVE_SLOTS, "10");

        app.Click("LoadGameBtn");
        app.Click("CloudTab");
        var dialog = app.Dialog<SaveLoadDialog>();
        WaitFor(app, () => dialog.CloudSaveCount == 1);
        app.Click("Download0");
        var list = app.Find<Avalonia.Controls.ScrollViewer>("LocalScrollView");
        // The full extent is more than can be scrolled, and the viewer limits the offset to the
        // furthest position it can reach.
        list.Offset = list.Offset.WithY(list.Extent.Height);
        app.Settle();
        // Without this check the final offset of 0 would prove nothing, since a list too short to
        // scroll would be at 0 all along.
        Assert.True(list.Offset.Y > 0);
        app.Click("ChooseSlot9");
        WaitFor(app, () => !dialog.IsBlocked);
        app.Settle();

        Assert.Equal((true, 0.0), (app.Host.Services.Saves.HoldsCareer(9), list.Offset.Y));
    }

    [AvaloniaFact]
    public void With_no_career_on_this_computer_the_cloud_tab_of_the_start_screen_offers_the_copies()
    {
        using var app = AppDriver.InCareer();
        Await(app, app.Host.Services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 3, localSlot: 0));
        // The upload comes before the deletion, so the career now exists in cloud slot 3 alone.
        app.Host.Services.Saves.DeleteSaveGame(0);
        app.Relaunch();
        app.Settle();

        app.Click("LoadGameBtn");
        var dialog = app.Dialog<SaveLoadDialog>();
        // The dialog opens on the local tab even when that tab has no career to offer.
        Assert.True(dialog.IsOnLocal);
        Assert.True(app.Shows(Translation.GetText("no-saved-games")));
        app.Click("CloudTab");
        WaitFor(app, () => dialog.CloudSaveCount == 1);
        app.Click("Download3");
        app.Click("ChooseSlot0");
        WaitFor(app, () => !dialog.IsBlocked);
        Assert.True(app.Host.Services.Saves.HoldsCareer(0));
    }

    [AvaloniaFact]
    public void An_upload_sends_the_slot_as_it_is_now_even_over_the_leftovers_of_one_that_was_cut_short()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        var services = app.Host.Services;
        // A folder under the upload's own working name, with a stale file in it, stands for an
        // upload that was cut short. If that file were sent in place of the slot, the byte
        // comparison after the download would fail.
        var staging = Path.Combine(app.DataDirectory, "QZ20_save_1_0");
        Directory.CreateDirectory(staging);
        File.WriteAllText(Path.Combine(staging, "QZ20_save_0"), "an older copy");

        Assert.Equal(UploadOutcome.Sent, Await(app, services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 1, localSlot: 0)));
        Assert.True(Await(app, services.CloudSaves.GetFileFromCloud(cloudSlot: 1, localSlot: 2)));
        Assert.Equal(File.ReadAllBytes(services.Saves.Files.SlotFile(0)), File.ReadAllBytes(services.Saves.Files.SlotFile(2)));
        Assert.False(Directory.Exists(staging));
    }

    [AvaloniaFact]
    public void An_upload_whose_copy_cannot_be_made_fails_and_leaves_no_half_made_copy_behind()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        var services = app.Host.Services;
        // The history's connection is closed first, because an open database file can't be deleted
        // on Windows. The slot file stays, so what the upload lacks is the database that belongs
        // to it.
        services.Saves.History.CloseConnection();
        File.Delete(services.Saves.Files.Database(0));

        Assert.Equal(UploadOutcome.Failed, Await(app, services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 1, localSlot: 0)));
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(app.DataDirectory), entry => Path.GetFileName(entry).StartsWith("QZ20_save_1_"));
    }

    [AvaloniaFact]
    public void Neither_a_damaged_copy_nor_a_missing_one_nor_a_strange_customer_id_touches_a_file_and_only_the_damaged_copy_is_told()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        var services = app.Host.Services;
        var slotFile = File.ReadAllBytes(services.Saves.Files.SlotFile(0));
        Await(app, services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 0, localSlot: 0));
        var copy = backend.FileOf(EmbeddedBackend.CloudCopiesFolder, "QZ20_save_1_0");
        // The copy loses its last byte and is otherwise intact, so even the smallest shortening
        // has to be noticed before slot 0 is written.
        File.WriteAllBytes(copy, slotFile[..^1]);

        Assert.False(Await(app, services.CloudSaves.GetFileFromCloud(cloudSlot: 0, localSlot: 0)));
        Assert.Equal(slotFile, File.ReadAllBytes(services.Saves.Files.SlotFile(0)));
        Assert.Equal(Translation.GetText("cloud-copy-not-fetched"), app.Toasts[^1]);
        // The number of toasts is kept to show that asking for a copy that isn't there, from cloud
        // slot 4, adds no message, unlike the damaged one just before.
        var told = app.Toasts.Count;
        Assert.False(Await(app, services.CloudSaves.GetFileFromCloud(cloudSlot: 4, localSlot: 1)));
        Assert.False(File.Exists(services.Saves.Files.SlotFile(1)));
        Assert.Equal(told, app.Toasts.Count);

        // An id with "../" in it would change the folder if it became part of a path. Upload and
        // download must both fail with it, although cloud slot 0 does hold a file and slot 0 a
        // good career.
        services.Settings.SetString(PREFS_SERVER_CID, "../1");
        Assert.Equal(UploadOutcome.Failed, Await(app, services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 1, localSlot: 0)));
        Assert.False(Await(app, services.CloudSaves.GetFileFromCloud(cloudSlot: 0, localSlot: 1)));
        Assert.Contains(Translation.GetText("msg-save-failed"), app.Toasts);
        Assert.False(File.Exists(backend.FileOf(EmbeddedBackend.CloudCopiesFolder, "QZ20_save_1_1")));
    }

    /// <summary>
    /// The first case fails by its HTTP status; the second answers 200 but says in its body that it
    /// did not succeed. Both have to count as a failed upload, so the status alone doesn't decide.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(500, "{}")]
    [InlineData(200, """{"success": false}""")]
    public void An_upload_that_the_backend_refuses_or_fails_says_so_and_lists_nothing(int status, string reply)
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = AppDriver.InCareer(backend: backend.Transport());
        // The current handler is kept in a local because the replacement passes on whatever isn't
        // a multipart request. Reading Server.Answer inside the lambda instead would make it call
        // itself without end. The list fetched below therefore gets a real answer, and just the
        // upload is refused.
        var embedded = backend.Server.Answer;
        backend.Server.Answer = request => request.ContentType?.StartsWith("multipart") == true ? new(reply, status) : embedded(request);

        Assert.Equal(UploadOutcome.Failed, Await(app, app.Host.Services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 0, localSlot: 0)));
        Assert.Contains(Translation.GetText("msg-save-failed"), app.Toasts);
        Assert.DoesNotContain(Translation.GetText("upload-complete"), app.Toasts);
        Assert.Empty(Await(app, app.Host.Services.CloudSaves.GetAndDrawCloudSaveSlotMetadata())!);
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(app.DataDirectory), entry => Path.GetFileName(entry).StartsWith("QZ20_save_1_"));
    }

    [AvaloniaFact]
    public void Without_a_backend_a_copy_and_a_ticket_say_that_they_stay_on_this_computer()
    {
        using var app = AppDriver.InCareer();
        var services = app.Host.Services;

        Assert.Equal(UploadOutcome.KeptOnThisMachine, Await(app, services.Uploads.StartUpload("QZ20_save_0", cloudSlot: 1, localSlot: 0)));
        Assert.Equal(UploadOutcome.KeptOnThisMachine, Await(app, services.Uploads.StartTicketFileUpload("QZ20_save_0", localSlot: 0, ticketID: 12)));
        // Filtering on "this computer" leaves out unrelated toasts. The comparison also fixes the
        // order and allows each message once.
        Assert.Equal(
            [Translation.GetText("upload-kept-on-this-machine"), Translation.GetText("attachment-kept-on-this-machine")],
            app.Toasts.Where(toast => toast.Contains("this computer")));
        // The folder is named after the ticket id, and the career's database goes along with the
        // ticket.
        Assert.True(File.Exists(Path.Combine(app.DataDirectory, EmbeddedBackend.AttachmentsFolder, "12", "QZ20_0.db")));
        Assert.True(Await(app, services.CloudSaves.GetFileFromCloud(cloudSlot: 1, localSlot: 2)));
        Assert.True(services.Saves.HoldsCareer(2));
    }

    /// <summary>
    /// Polls until the condition holds. Each round passes a little app time, so that the interface
    /// can take in results, and sleeps a millisecond of real time for work on other threads. The
    /// limit of 30 seconds is real time. If the condition holds at the start, no app time passes.
    /// The message is built in every round, not just on failure, so state is called each time and
    /// must be cheap and free of side effects.
    /// </summary>
    internal static void WaitFor(AppDriver app, Func<bool> isReached, Func<string>? state = null)
    {
        for (var waited = Stopwatch.StartNew(); !isReached(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, $"The dialog does not get there: {state?.Invoke()}");
            app.Pass(0.1);
        }
    }

    /// <summary>
    /// Waits as WaitFor does, but for a task. Blocking on Result at once could hang, as the task's
    /// continuations may need the very thread that would be blocked. A task that faults also counts
    /// as completed, and its exception then comes out of Result wrapped in an AggregateException.
    /// </summary>
    static T Await<T>(AppDriver app, Task<T> task)
    {
        for (var waited = Stopwatch.StartNew(); !task.IsCompleted; Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The request does not end.");
            app.Pass(0.1);
        }

        return task.Result;
    }
}
