using System.Globalization;
using System.Text.Json.Nodes;

namespace Pelloran.Services;

// Reports of errors, which go no further than a file that the user can pass on.
public sealed partial class EmbeddedBackend
{
    public const string ReportFileName = "error-reports.log";

    /// <summary>In characters. The oldest reports make way.</summary>
    const int LongestReportFile = 500_000;

    /// <summary>
    /// A message is a report in the file, and what the user wrote joins his ticket, whose number is the time it was started. An error
    /// that the game reports by itself stays in the file: only a report that the user wrote carries his text before the error.
    /// </summary>
    JsonObject FileTicket(Form form)
    {
        var message = form["supportmessage"];
        KeepReport(form, message);
        var written = form["bugcategory"] != Constants.SUPPORT_TICKET_CATEGORY_AUTO_SUBMITTED.ToString(CultureInfo.InvariantCulture)
            ? message
            : message.IndexOf(BugReports.AttachmentMarker, StringComparison.Ordinal) is >= 0 and var end ? message[..end] : null;
        return written is null
            ? new() { ["ticketData"] = new JsonObject { ["success"] = true, ["ticketID"] = StoredTicket["ticketID"]?.DeepClone() ?? 0 } }
            : new() { ["success"] = true, ["ticketData"] = AddToTicket(written) };
    }

    /// <summary>A beta report is filed under the time at which it came.</summary>
    JsonObject FileBetaReport(Form form)
    {
        var reply = KeepReport(form, $"{form["type"]}: {form["message"]}");
        reply["ID"] = Now;
        return reply;
    }

    JsonObject KeepReport(Form form, string report)
    {
        var path = Path.Combine(directory, ReportFileName);
        var heading = $"{clock.GetUtcNow():u} {form["action"]}, version {form["version"]} {form["device"]}".TrimEnd();
        var reports = $"{(File.Exists(path) ? File.ReadAllText(path) : "")}{heading}\n{report}\n\n";
        AtomicFile.Write(path, reports[Math.Max(0, reports.Length - LongestReportFile)..]);
        return Success();
    }
}
