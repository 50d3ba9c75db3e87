using System.Text.Json.Nodes;

namespace Pelloran.Services;

// Reports of errors, which go no further than a file that the user can pass on.
public sealed partial class EmbeddedBackend
{
    public const string ReportFileName = "error-reports.log";

    /// <summary>In characters. The oldest reports make way.</summary>
    const int LongestReportFile = 500_000;

    /// <summary>A ticket is a report in the file. Its number is the time at which it was filed.</summary>
    JsonObject FileTicket(Form form)
    {
        KeepReport(form, form["supportmessage"]);
        return new() { ["ticketData"] = new JsonObject { ["success"] = true, ["ticketID"] = Now } };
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
