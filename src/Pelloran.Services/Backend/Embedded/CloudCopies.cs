/*
 * Stores uploaded save games and ticket attachments as plain files under the data directory.
 * Upload sorts the parts into text fields and files, then hands them to KeepCloudCopy or
 * KeepAttachments. Each cloud copy is a pair, the save itself and a JSON summary named after it;
 * ListCloudCopies reads only the summaries, while Download returns only the saves. Listing and
 * deleting arrive as actions through Send, whereas Upload and Download are called directly.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text.Json.Nodes;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

// Cloud copies and the saves attached to tickets. With no backend set they stay in the data directory, beside the slots.
public sealed partial class EmbeddedBackend : ISaveFileCarrier
{
    public const string CloudCopiesFolder = "cloud-copies";
    public const string AttachmentsFolder = "ticket-attachments";

    /// <summary>
    /// Added to the copy's own name, so this ending alone tells a summary from a save.
    /// </summary>
    const string SummaryExtension = ".json";

    string CloudCopies => Path.Combine(directory, CloudCopiesFolder);

    /// <summary>
    /// The constructor merges these into the action table that Send looks in.
    /// </summary>
    IEnumerable<KeyValuePair<string, Func<Form, JsonObject>>> CloudActions() =>
    [
        new("getcloudmeta", _ => ListCloudCopies()),
        new("deleteCloudSlot", DeleteCloudCopy),
    ];

    public Task<string> Upload(IReadOnlyList<UploadPart> parts, CancellationToken cancellation)
    {
        try
        {
            // Parts without a file become a Form, so missing fields read as empty here as they do
            // in Send.
            var form = new Form([.. parts.Where(part => part.File is null).Select(part => new NamedValue(part.Name, part.Value))]);
            var files = parts.Where(part => part.File is not null).ToDictionary(part => part.Name, part => part);
            // A missing custid reads as empty and is refused too.
            if (form["custid"] != CustomerID)
                throw new BackendException("The upload is not for this account.");

            // An archive takes precedence: when zipdata is present, the ticket flags are not
            // looked at.
            if (files.GetValueOrDefault("zipdata") is { File: { } archive })
                KeepCloudCopy(form, archive);
            else if (form["bugticket"] == "1" || form["bugbetaticket"] == "1")
                KeepAttachments(form, files.Values);
            else
                throw new BackendException("The upload holds nothing to keep.");

            return Task.FromResult(Success().ToJsonString());
        }
        catch (Exception failure) when (failure is BackendException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A broken zip raises InvalidDataException, which Send has no need to catch. The
            // message is kept and the cause goes along as the inner exception.
            return Task.FromException<string>(new BackendException(failure.Message, failure));
        }
    }

    public Task<byte[]> Download(string objectName, CancellationToken cancellation)
    {
        // Directories in the name are dropped, so the file is looked for in the cloud folder
        // itself.
        var path = Path.Combine(CloudCopies, Path.GetFileName(objectName));
        return File.Exists(path) && !path.EndsWith(SummaryExtension, StringComparison.Ordinal)
            ? Task.FromResult(File.ReadAllBytes(path))
            : Task.FromException<byte[]>(new BackendException("There is no such cloud copy."));
    }

    /// <summary>
    /// Slot 3 gives the prefix followed by "1_3". Storing and deleting both build the name here, so
    /// they must keep agreeing on it.
    /// </summary>
    static string CloudCopyName(int slot) => $"{SAVE_GAME_FILENAME_PREFIX}{CustomerID}_{slot.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Keeps the slot file of the archive, as the backend's storage does; the history database is not kept.</summary>
    void KeepCloudCopy(Form form, byte[] archive)
    {
        var slot = form.Count("slotnum");
        using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
        // Name equals FullName only for an entry at the root of the archive; one inside a folder
        // is passed over.
        var entry = zip.Entries.FirstOrDefault(entry =>
                entry.Name == entry.FullName && entry.Name.StartsWith(SAVE_GAME_FILENAME_PREFIX, StringComparison.Ordinal))
            ?? throw new InvalidDataException("The archive holds no save file.");
        using var copy = new MemoryStream();
        using (var stream = entry.Open())
            stream.CopyTo(copy);

        // Built before anything is written, so a bad club id or date fails the upload and leaves
        // an earlier copy untouched.
        JsonObject summary = new()
        {
            ["SlotNum"] = slot,
            ["ClubID"] = form.Count("clubid"),
            ["SaveDate"] = DateText(form["savedate"]),
            ["GameDate"] = DateText(form["gamedate"]),
        };
        Directory.CreateDirectory(CloudCopies);
        // The save goes first: if its write fails, no summary is written for a copy that is not
        // there.
        AtomicFile.Write(Path.Combine(CloudCopies, CloudCopyName(slot)), copy.ToArray());
        AtomicFile.Write(Path.Combine(CloudCopies, CloudCopyName(slot) + SummaryExtension), summary.ToJsonString());
    }

    /// <summary>The uploader sends whole seconds since 1970, read as the date that was stored.</summary>
    static string DateText(string seconds) =>
        long.TryParse(seconds, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count)
            ? DateTime.UnixEpoch.AddSeconds(count).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
            : throw new BackendException("A date of the upload is not a number of seconds.");

    JsonObject ListCloudCopies()
    {
        // GetFiles throws when the folder is missing, as it is before the first upload. Summaries
        // set aside end in ".damaged" and no longer match.
        string[] summaries = Directory.Exists(CloudCopies) ? Directory.GetFiles(CloudCopies, "*" + SummaryExtension) : [];
        // ReadObject gives null for a damaged summary and OfType drops it. IsSummary has checked
        // that SlotNum is an int, which the cast in the sort relies on.
        return new()
        {
            ["Slots"] = new JsonArray([.. summaries.Select(path => DamagedFiles.ReadObject(path, IsSummary)).OfType<JsonObject>()
                .OrderBy(summary => (int)summary["SlotNum"]!)]),
        };
    }

    /// <summary>A damaged summary is set aside, and its copy is no longer listed; the copy itself stays where it is.</summary>
    static bool IsSummary(JsonObject summary) => summary["SlotNum"] is JsonValue slot && slot.TryGetValue<int>(out _);

    JsonObject DeleteCloudCopy(Form form)
    {
        var name = CloudCopyName(form.Count("slotnum"));
        // File.Delete accepts a file that is already gone, so a deletion that stopped between the
        // two files can be repeated.
        File.Delete(Path.Combine(CloudCopies, name));
        File.Delete(Path.Combine(CloudCopies, name + SummaryExtension));
        return Success();
    }

    void KeepAttachments(Form form, IEnumerable<UploadPart> files)
    {
        // The ticket id is parsed and printed again, so the folder name is digits only: "007"
        // becomes "7".
        var folder = Path.Combine(directory, AttachmentsFolder, form.Count("ticketid").ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        // For a file part, Value is the file's name. Two files of one ticket with the same name
        // share a path.
        foreach (var file in files)
            AtomicFile.Write(Path.Combine(folder, Path.GetFileName(file.Value)), file.File!);
    }
}
