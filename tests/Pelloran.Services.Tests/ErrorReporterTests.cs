/*
 * Checks which logged errors the reporter writes to its local file and which it offers to the user
 * as a bug report. Start comes first, since it sets the reporter going; Fail then logs errors and
 * lets the loop settle.
 */
namespace Pelloran.Services.Tests;

public class ErrorReporterTests : Installation
{
    [Fact]
    public void Only_the_first_error_that_is_not_ignored_goes_into_the_local_file()
    {
        Finish(Services.Errors.Start());

        Log.Warning("a warning");
        // The two texts differ in the case of "ClubPicker", so the ignore list must be matched by
        // exact case.
        Fail("ignored in the ClubPicker", "first in the clubpicker", "second");

        var reports = File.ReadAllText(PathOf(EmbeddedBackend.ReportFileName));
        Assert.Contains("first in the clubpicker,", reports);
        Assert.Contains(nameof(Only_the_first_error_that_is_not_ignored_goes_into_the_local_file), reports);
        Assert.DoesNotMatch("a warning|ignored in|second", reports);
        Assert.Empty(Prompts.TakeAll());
    }

    /// <summary>
    /// The first error is not on the server's list, so the reporter must know it by itself.
    /// </summary>
    [Theory]
    [InlineData("no seasonlog existed for season 3")]
    [InlineData("a listed fault")]
    public void An_error_on_the_report_list_is_offered_to_the_user(string error)
    {
        Server.Answer = _ => new("""{"SubmitBugErrors": ["listed"], "ErrorsToIgnore": ["harmless"]}""");
        Finish(Open(online: true).Errors.Start());
        ShowGenericLoading();

        // The ignored error comes first and must not use up the one offer.
        Fail("a harmless fault", error);

        Assert.False(IsLoading);
        Assert.IsType<Prompt.Confirm>(Assert.Single(Prompts.TakeAll())).OnConfirm();
        Assert.StartsWith($"{error},", Assert.IsType<Prompt.BugReport>(Assert.Single(Prompts.TakeAll())).DefaultMessage);
        Assert.Single(Server.Requests);
    }

    void Fail(params string[] errors)
    {
        foreach (var error in errors)
            Log.Error(error);
        Settle();
        // Takes the intended errors out of the log again.
        Logged.RemoveAll(entry => errors.Contains(entry.Message));
    }
}
