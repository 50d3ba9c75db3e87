/*
 * Checks what a new data pack may be called and where it may live, first by calling the dialog's
 * two validators directly and then by filling in the form against a backend that records each
 * request.
 */
using Pelloran.Services.Tests;

namespace Pelloran.Playthrough.Tests;

public class CreateDataPackTests
{
    /// <summary>
    /// "Sevenab" is one character short, while "Eight ch" reaches exactly eight with its space
    /// counted, so the limit itself passes. Of the three bad addresses, only plain http earns the
    /// extra HTTPS hint.
    /// </summary>
    [Theory]
    [InlineData("Sevenab", "https://packs.example.org/p.txt", "enter-valid-name", "")]
    [InlineData("Eight ch", "http://packs.example.org/p.txt", "enter-valid-url", " (HTTPS)")]
    [InlineData("Eight ch", "ftp://packs.example.org/p.txt", "enter-valid-url", "")]
    [InlineData("Eight ch", "packs.example.org/p.txt", "enter-valid-url", "")]
    [InlineData("Eight ch", "https://packs.example.org/p.txt", null, "")]
    public void A_pack_needs_a_name_of_eight_characters_and_an_https_address(string name, string url, string? refusal, string hint)
    {
        var expected = refusal is null ? null : Translation.GetText(refusal).Replace("{3}", "8") + hint;
        // The address is looked at only when the name gives null, so a bad name wins over a bad
        // address.
        Assert.Equal(expected, CreateDataPackDialog.ValidateDataPackName(name) ?? CreateDataPackDialog.ValidateURL(url));
    }

    [AvaloniaFact]
    public void A_registered_pack_locks_the_form_and_can_then_be_chosen()
    {
        using var backend = new BackendOverHttp(TimeProvider.System);
        using var app = new AppDriver(backend: backend.Transport());
        ModalController.ShowDataPackModal(canClose: true);
        app.Settle();
        app.Click("CreatePack");
        app.Type("Packname", "Short");
        app.Type("URL", "https://packs.example.org/league.txt");
        app.Click("Select");
        Assert.Contains(Translation.GetText("enter-valid-name").Replace("{3}", "8"), app.Toasts);
        // A refused form must stop before the network, so the toast alone is not enough proof.
        Assert.DoesNotContain(backend.Server.Requests, request => request["action"] == "createdatapack");

        app.Type("Packname", "Short and long");
        app.Click("Boxno");
        app.Click("Select");
        var dialog = app.Dialog<CreateDataPackDialog>();
        Assert.True(dialog.IsCreated);
        app.Snap("data-pack-created");
        var sent = backend.Server.Requests.Single(request => request["action"] == "createdatapack");
        Assert.Equal(("Short and long", "False"), (sent["name"], sent["ispublic"]));
        Assert.False(app.Find("Packname").IsEnabled);
        Assert.False(dialog.SubmitNewDataPackCommand.CanExecute(null));
    }
}
