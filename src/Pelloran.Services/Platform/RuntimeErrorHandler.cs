/*
 * Subscribes to the log and turns at most one error per instance into a report. Start records the
 * thread and subscribes before it asks the backend for more list entries, so the built-in entries
 * already apply while the reply is pending. LogCallback then filters each entry, and either offers
 * the user a bug report or sends the message without asking. Dispose ends the subscription.
 */
using System.Diagnostics;

namespace Pelloran.Services;

/// <summary>Watches the log, and reports the first error of a run that is worth reporting.</summary>
public sealed class RuntimeErrorHandler(GameServices services) : IDisposable
{
    // An entry matches an error whose message or stack trace holds it.
    readonly List<string> errorsForSubmitBugModal = ["no seasonlog existed for season"];

    readonly HashSet<string> errorsToIgnore =
    [
        "EGL_BAD_ALLOC",
        "Cannot load image: download failed",
        "EGL_BAD_NATIVE_WINDOW",
        "Screen position out of view frustum",
        "The ':' character, hexadecimal value 0x3A, cannot be included in a name",
        "new_app",
        "Messaging already shut down.",
        "Visual.InvalidateVisual",
        "<SetUpHeaderAndHeaderButtons>",
        "<DrawInboxOverviewScreen>",
        "PlayerCard.GetPlayerImage",
        "DrawHistoryContent",
        "DisplayMessageContent",
        "Club.GetHomePrimaryColour",
        "InboxScreen.DeleteMessage",
        "Help.GetInitialDataCallback",
        "IComparer.Compare() method returns inconsistent results",
        "ClubPicker",
    ];

    /// <summary>
    /// Managed id of the thread that called Start; LogCallback drops entries written on other
    /// threads.
    /// </summary>
    int mainThread;

    public bool hasHandledErrorThisSession { get; private set; }

    /// <summary>Starts listening to this thread, and asks the backend for further entries of both lists.</summary>
    public async Task Start()
    {
        mainThread = Environment.CurrentManagedThreadId;
        Log.Written += LogCallback;
        if (await services.Backend.Post("geterrorhandlingdata") is not { } reply)
            return;

        // Without a reply this is never reached, and the built-in entries stay the only ones.
        errorsForSubmitBugModal.AddRange(reply["SubmitBugErrors"].Texts);
        errorsToIgnore.UnionWith(reply["ErrorsToIgnore"].Texts);
    }

    public void Dispose() => Log.Written -= LogCallback;

    void LogCallback(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || Environment.CurrentManagedThreadId != mainThread || hasHandledErrorThisSession)
            return;

        // Without an exception, the trace is that of the code that wrote the entry, less this
        // method's own frame, so method names in the lists can still match.
        var stackTrace = entry.Exception?.ToString() ?? new StackTrace(skipFrames: 1).ToString();
        if (errorsToIgnore.Any(Matches))
            return;

        // Set only after the ignore check, so an ignored error does not use up the one report, and
        // before reporting, so an error logged meanwhile on this thread cannot start a second.
        hasHandledErrorThisSession = true;
        var report = $"{entry.Message},{stackTrace}";
        if (errorsForSubmitBugModal.Exists(Matches))
            ShowReportErrorModal(report);
        else
            SendErrorMessageSilently(report);

        // Case-sensitive: "no seasonlog existed for season 3" matches the built-in entry, "No
        // seasonlog" does not.
        bool Matches(string text) => entry.Message.Contains(text) || stackTrace.Contains(text);
    }

    void ShowReportErrorModal(string report)
    {
        services.Loading.HideGenericLoading();
        services.Show(new Prompt.Confirm(Translation.GetText("error"), Translation.GetText("error-msg"), () =>
        {
            // The confirmation is closed first, then the bug report opens with the text captured
            // when the error was logged.
            services.Ports.Prompts.CloseModal();
            services.Show(new Prompt.BugReport(report));
        }));
    }

    void SendErrorMessageSilently(string report) => services.Backend.Send(
        "sendSupportMessage",
        new("supportname", services.Settings.GetString(Constants.PLAYER_USERNAME_KEY)),
        new("supportmessage", report),
        services.CustomerField,
        new("bugcategory", Constants.SUPPORT_TICKET_CATEGORY_AUTO_SUBMITTED),
        new("device", services.Platform.DeviceModel),
        new("saveversion", services.Saves.buildVersion));
}
