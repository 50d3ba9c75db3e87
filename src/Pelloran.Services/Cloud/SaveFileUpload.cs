using System.Globalization;
using System.IO.Compression;
using System.Net;

namespace Pelloran.Services;

/// <summary>How an upload of save files ended.</summary>
public enum UploadOutcome
{
    Sent,

    /// <summary>No backend is set, so the embedded one keeps the files in the data directory.</summary>
    KeptOnThisMachine,

    Failed,
}

/// <summary>
/// Sends a local slot's files to the backend: as one archive to become a cloud copy, or as the two files attached to a ticket or a beta
/// bug report. Each upload tells the user how it ended.
/// </summary>
public sealed class SaveFileUpload(GameServices services)
{
    enum Attachment
    {
        CloudCopy,
        Ticket,
        BetaReport,
    }

    string DataDirectory => services.DataDirectory;

    SlotFiles Files => services.Saves.Files;

    public Task<UploadOutcome> StartUpload(string slotFileName, int cloudSlot, int localSlot) =>
        Upload(Attachment.CloudCopy, slotFileName, localSlot, cloudSlot);

    public Task<UploadOutcome> StartTicketFileUpload(string slotFileName, int localSlot, int ticketID) =>
        Upload(Attachment.Ticket, slotFileName, localSlot, localSlot, ticketID);

    /// <param name="healthCheck">Accepted for the callers' sake; it changes nothing.</param>
    public Task<UploadOutcome> StartBetaFileUpload(string slotFileName, int localSlot, int ticketID, bool healthCheck) =>
        Upload(Attachment.BetaReport, slotFileName, localSlot, localSlot, ticketID);

    /// <summary>Copies the slot's two files into the staging folder and packs them, by their names alone, into its archive.</summary>
    /// <returns>The staging folder; the archive is beside it, with ".zip" added.</returns>
    public string CreateZipForSave(int slot)
    {
        var customer = CustomerFiles.CustomerID(services.Settings) ?? throw new InvalidOperationException("There is no valid customer id.");
        var folder = Path.Combine(DataDirectory, CustomerFiles.CloudCopyName(customer, slot));
        Directory.CreateDirectory(folder);
        // A folder left by an upload that was cut short may hold older copies: the slot as it is now is what is sent.
        foreach (var file in new[] { Files.SlotFile(slot), Files.Database(slot) })
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);

        File.Delete(folder + ".zip");
        ZipFile.CreateFromDirectory(folder, folder + ".zip", CompressionLevel.Optimal, includeBaseDirectory: false);
        return folder;
    }

    async Task<UploadOutcome> Upload(Attachment kind, string slotFileName, int localSlot, int slotNumber, int ticketID = 0)
    {
        var outcome = UploadOutcome.Failed;
        string? folder = null;
        try
        {
            if (services.SaveFiles is not { } carrier || CustomerFiles.CustomerID(services.Settings) is not { } customer)
                throw new BackendException("There is no account to upload to.");
            if (services.Saves.LoadMetaData(localSlot) is not { } metadata)
                throw new InvalidDataException($"Slot {localSlot} holds no readable career.");

            // The history database is read by the game only through this connection; let go of it while it is copied.
            services.Saves.History.CloseConnection();
            // (field, file name, path) of each file to send; they are read in the background with the sending.
            List<(string Field, string Name, string Path)> files;
            if (kind == Attachment.CloudCopy)
            {
                Log.Info($"filename = {slotFileName}\ncloud slot no: {slotNumber} local slot no: {localSlot}");
                // Named first, so that a copy cut short is cleared away too.
                folder = Path.Combine(DataDirectory, CustomerFiles.CloudCopyName(customer, localSlot));
                files = [("zipdata", slotFileName, CreateZipForSave(localSlot) + ".zip")];
            }
            else
            {
                files =
                [
                    ("savedata", slotFileName, Files.SlotFile(localSlot)),
                    ("dbdata", Path.GetFileName(Files.Database(localSlot)), Files.Database(localSlot)),
                ];
            }

            var fields = Summary(customer, slotFileName, slotNumber, localSlot, metadata).ToList();
            if (kind != Attachment.CloudCopy)
            {
                fields.Add(new(kind == Attachment.Ticket ? "bugticket" : "bugbetaticket", "1"));
                fields.Add(new("ticketid", ticketID.ToString(CultureInfo.InvariantCulture)));
            }

            var reply = await services.Loop.Receive(async cancellation =>
            {
                var form = new List<UploadPart>();
                foreach (var (field, name, path) in files)
                    form.Add(UploadPart.Attach(field, name, await File.ReadAllBytesAsync(path, cancellation).ConfigureAwait(false)));
                form.AddRange(fields);
                return await carrier.Upload(form, cancellation).ConfigureAwait(false);
            });
            outcome = JsonReply.Parse(reply) is { IsObject: true } answer && answer["success"].Exists && !answer["success"].IsTrue
                ? UploadOutcome.Failed
                : services.IsBackendEmbedded ? UploadOutcome.KeptOnThisMachine : UploadOutcome.Sent;
        }
        catch (Exception failure) when (failure is BackendException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The upload of slot {localSlot} failed: {failure.Message}");
        }
        finally
        {
            RemoveStaging(folder);
        }

        services.ShowToast(Translation.GetText(outcome switch
        {
            UploadOutcome.Sent => "upload-complete",
            UploadOutcome.KeptOnThisMachine => kind == Attachment.CloudCopy ? "upload-kept-on-this-machine" : "attachment-kept-on-this-machine",
            _ => "msg-save-failed",
        }));
        services.Loading.HideGenericLoading();
        return outcome;
    }

    IEnumerable<UploadPart> Summary(string customer, string slotFileName, int slotNumber, int localSlot, SaveMetadata metadata)
    {
        var startDate = services.Settings.GetString($"Slot_{customer}_{localSlot.ToString(CultureInfo.InvariantCulture)}");
        return
        [
            new("mode", "upload"),
            new("filename", slotFileName),
            new("custid", customer),
            new("slotnum", slotNumber.ToString(CultureInfo.InvariantCulture)),
            new("clubid", metadata.clubId.ToString(CultureInfo.InvariantCulture)),
            new("savedate", Seconds(metadata.SaveDate)),
            new("gamedate", Seconds(metadata.GameDate)),
            new("clubname", WebUtility.UrlEncode(metadata.Name)),
            new("logofilename", metadata.ClubBadge),
            new("startdate", long.TryParse(startDate, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _) ? startDate : "0"),
        ];
    }

    /// <summary>Whole seconds since 1970, of the date as it is stored, with no change of time zone.</summary>
    static string Seconds(DateTime date) =>
        ((int)(date - DateTime.SpecifyKind(DateTime.UnixEpoch, date.Kind)).TotalSeconds).ToString(CultureInfo.InvariantCulture);

    static void RemoveStaging(string? folder)
    {
        if (folder is null)
            return;

        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
            Log.Info("deleting dir");
        }
        else
        {
            Log.Info("dir not found");
        }

        if (File.Exists(folder + ".zip"))
        {
            File.Delete(folder + ".zip");
            Log.Info("deleting dir2");
        }
        else
        {
            Log.Info("dir 2 not found");
        }
    }
}
