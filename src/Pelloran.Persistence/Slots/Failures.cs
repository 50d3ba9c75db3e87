using Microsoft.Data.Sqlite;

namespace Pelloran.Persistence;

// Keeping the last failure until the user and the backend have been told of it.
public sealed partial class Save
{
    const int SqliteFull = 13;
    const int SqliteReadOnly = 8;
    const int SqliteCannotOpen = 14;

    /// <summary>Permission denied, and a read-only file system, as Linux numbers them.</summary>
    static readonly int[] NoAccessCodes = [13, 30];

    /// <summary>A full disk or quota, as Linux, macOS and Windows number it.</summary>
    static readonly int[] DiskFullCodes = [28, 122, 69, unchecked((int)0x80070027), unchecked((int)0x80070070)];

    /// <summary>A failure waits for <see cref="PollForSaveError"/>.</summary>
    public bool saveError { get; private set; }

    /// <summary>That failure was a full disk or exhausted memory.</summary>
    public bool isOutOfMemoryError { get; private set; }

    public string errorMethod { get; private set; } = "";
    public string errorMessage { get; private set; } = "";
    public string errorStackTrace { get; private set; } = "";

    /// <summary>
    /// Tells the user of a waiting failure, and reports it. The screens call it every two seconds, with or without a career, so that a
    /// save that fails as the career is left is still told and reported.
    /// </summary>
    /// <param name="latestVersion">The newest version of the game, as the backend has named it; empty until it has.</param>
    public void PollForSaveError(string latestVersion, IBackend backend, IPrompts prompts)
    {
        if (!saveError)
            return;

        if (isOutOfMemoryError)
        {
            prompts.Show(new Prompt.Toast(Translation.GetText("out-of-memory")));
        }
        else
        {
            SendErrorToDatabase(latestVersion, backend);
            prompts.Show(new Prompt.SaveToast(SaveToastState.Failed));
        }

        (saveError, isOutOfMemoryError) = (false, false);
    }

    /// <summary>Sends the last failure to the backend, unless the machine is to blame or the game is out of date.</summary>
    public void SendErrorToDatabase(string latestVersion, IBackend backend)
    {
        if (errorMessage.Contains("Disk full") || errorMessage.Contains("Too many open files") || latestVersion != AppVersion)
            return;

        backend.Post(
            "reportSaveError",
            new("custid", settings.GetString(Constants.PREFS_SERVER_CID)),
            new("errormsg", $"{errorMethod} - {errorMessage} - {errorStackTrace}"));
    }

    void RecordFailedSave(Exception failure, int clubID)
    {
        // A history that cannot be brought up to date leaves the slot file untouched: the toast says so, and nothing waits for the poll.
        if (step == SaveStep.StageHistory)
        {
            Log.Warning($"SQLiteService.Persist() failed. {failure.Message}");
            Log.Warning("Save Game Failed");
            return;
        }

        if (IsNoAccess(failure) || IsOutOfRoom(failure))
            Log.Warning($"Save Game Failed: {failure.Message}");
        else
            Log.Error("Save Game Failed", failure);

        // Files that cannot be swapped in leave the old ones in place, and the toast has said so; nothing of it is waiting to be told.
        if (step is SaveStep.BackUpHistory or SaveStep.InstallHistory or SaveStep.ReplaceSlotFile)
            return;

        // A full disk is told as such while the summary is written; while the career is written, only exhausted memory is.
        if (step == SaveStep.WriteMetadata ? failure is IOException && IsOutOfRoom(failure) : step == SaveStep.WriteCareer && failure is OutOfMemoryException)
        {
            (saveError, isOutOfMemoryError) = (true, true);
            return;
        }

        switch (step)
        {
            case SaveStep.WriteMetadata:
                RecordFailure("Save::SaveGame()", failure);
                break;
            case SaveStep.WriteCareer:
                RecordFailure("Save::SaveInBackgroundThread()", failure, $"ClubID = {clubID} - ");
                break;
            case SaveStep.CheckDraft:
                RecordFailure("Save::SaveSuccess()", $" No Meta data found after Save - ClubID = {clubID}", stackTrace: "");
                break;
            default:
                RecordFailure("Save::SaveSuccess()", failure);
                break;
        }
    }

    void RecordFailure(string method, Exception failure, string detail = "") =>
        RecordFailure(method, $"{failure.GetType().Name} - {detail}{failure.Message}", failure.StackTrace ?? "");

    void RecordFailure(string method, string message, string stackTrace) =>
        (errorMethod, errorMessage, errorStackTrace, saveError) = (method, message, stackTrace, true);

    static bool IsNoAccess(Exception failure) => failure is UnauthorizedAccessException
        or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen }
        || (failure is IOException && NoAccessCodes.Contains(failure.HResult));

    static bool IsOutOfRoom(Exception failure) => failure is OutOfMemoryException or SqliteException { SqliteErrorCode: SqliteFull }
        || (failure is IOException && (DiskFullCodes.Contains(failure.HResult) || failure.Message.Contains("Disk full")));
}
