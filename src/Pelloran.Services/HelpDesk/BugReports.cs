using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>How a bug report ended.</summary>
public enum ReportOutcome
{
    Filed,

    /// <summary>No backend is set: the report is in a file in the data directory, for the user to pass on.</summary>
    KeptOnThisMachine,

    Refused,

    /// <summary>No reply came; the backend client has told the user.</summary>
    Unreachable,
}

/// <summary>The help dialog's bug reports: a support message, and then the most recent save attached to the new ticket.</summary>
public sealed class BugReports(GameServices services)
{
    /// <summary>Stands between what the user wrote and the text attached to it.</summary>
    public const string AttachmentMarker = " ###";

    /// <param name="text">What the user typed.</param>
    /// <param name="attached">A text that the opener attached, such as an error and its stack; empty when the user chose the form.</param>
    public async Task<ReportOutcome> SubmitBug(string text, string attached)
    {
        var reply = await services.Backend.Post(
            "sendSupportMessage",
            new("supportname", services.Settings.GetString(PLAYER_USERNAME_KEY)),
            new("supportmessage", attached == "" ? text : $"{text}{AttachmentMarker}{attached}"),
            services.CustomerField,
            new("bugcategory", (attached == "" ? SUPPORT_TICKET_CATEGORY_USER_SUBMITTED : SUPPORT_TICKET_CATEGORY_AUTO_SUBMITTED)
                .ToString(CultureInfo.InvariantCulture)),
            new("device", services.Platform.DeviceModel),
            new("saveversion", services.Saves.buildVersion));
        if (reply is not { } answer)
            return ReportOutcome.Unreachable;

        var ticket = answer["ticketData"];
        var outcome = Announce(accepted: ticket["success"].IsTrue);

        var slot = services.Saves.GetMostRecentSaveID();
        if (outcome != ReportOutcome.Refused && slot != ISaveSlots.NoSlot)
            await services.Uploads.StartTicketFileUpload(CustomerFiles.SlotFileName(slot), slot, ticket["ticketID"].Int ?? 0);
        return outcome;
    }

    /// <summary>A report of the beta form: a bug, which takes the most recent save along, or feedback, which never does.</summary>
    /// <param name="attached">A text that the opener attached, such as what the health check found; empty for none.</param>
    /// <param name="healthCheck">The report comes from a failed health check; the attachment is marked as such.</param>
    public async Task<ReportOutcome> SubmitBetaBug(BetaReportType type, string text, string attached, bool healthCheck)
    {
        var reply = await services.Backend.Post(
            "sendBetaBugReport",
            new("type", type.ToString()),
            new("typeid", ((int)type).ToString(CultureInfo.InvariantCulture)),
            new("ManagerName", services.Settings.GetString(PLAYER_USERNAME_KEY)),
            services.CustomerField,
            new("message", attached == "" ? text : $"{attached} -- {text}"));
        if (reply is not { } answer)
            return ReportOutcome.Unreachable;

        var outcome = Announce(accepted: !answer["success"].Exists || answer["success"].IsTrue);

        var slot = services.Saves.GetMostRecentSaveID();
        if (outcome != ReportOutcome.Refused && type == BetaReportType.Bug && slot != ISaveSlots.NoSlot)
            await services.Uploads.StartBetaFileUpload(CustomerFiles.SlotFileName(slot), slot, answer["ID"].Int ?? 0, healthCheck);
        return outcome;
    }

    /// <summary>Tells the user how a report that the backend answered has ended.</summary>
    ReportOutcome Announce(bool accepted)
    {
        var outcome = !accepted ? ReportOutcome.Refused
            : services.IsBackendEmbedded ? ReportOutcome.KeptOnThisMachine
            : ReportOutcome.Filed;
        var bugReport = ("Bug Report", (object)Translation.GetText("bug-report"));
        services.ShowToast(outcome switch
        {
            ReportOutcome.Filed => Translation.GetText("bug-report-success", bugReport),
            ReportOutcome.KeptOnThisMachine => Translation.GetText("bug-report-kept-on-this-machine"),
            _ => Translation.GetText("bug-report-failure", bugReport),
        });
        return outcome;
    }
}

public enum BetaReportType
{
    Bug = 0,
    Feedback = 1,
}
