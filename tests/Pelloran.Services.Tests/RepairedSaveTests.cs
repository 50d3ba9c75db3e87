/*
 * Drives the download of a repaired save against a scripted server and checks that a refused one
 * returns false, ends with a toast and leaves the slot file as it was. The log-in comes first
 * because its reply is what names the repaired save.
 */
namespace Pelloran.Services.Tests;

public class RepairedSaveTests : Installation
{
    [Theory]
    [InlineData("../settings.json", false)]
    [InlineData("QZ20_save_7_0_repaired", true)]
    public void A_repaired_save_must_be_a_plain_name_and_a_whole_save_file_or_the_slot_is_left_alone(string name, bool isFetched)
    {
        Server.Answer = request => request.Method == "GET"
            ? new("not a save file")
            : new(new System.Text.Json.Nodes.JsonObject
            {
                ["RepairedSaves"] = new System.Text.Json.Nodes.JsonObject { ["TicketID"] = 4, ["SaveFilename"] = name, ["Message"] = "Fixed" },
            }.ToJsonString());
        Finish(Open(online: true).LogIn.StartBackendSync());
        File.WriteAllText(Services.Saves.Files.SlotFile(1), "the user's own file");

        Assert.False(Finish(Services.CloudSaves.DownloadRepairedSaveFile(1)));

        Assert.Equal("the user's own file", File.ReadAllText(Services.Saves.Files.SlotFile(1)));
        // The name with a path in it is refused before any GET is sent; the plain one is fetched
        // and its body refused.
        Assert.Equal(isFetched, Server.Requests.Any(request => request.Method == "GET" && request.Path == "/saves/" + name));
        Assert.False(IsLoading);
        Assert.Equal(new Prompt.Toast(Translation.GetText("cloud-copy-not-fetched")), Prompts.TakeAll().Last());
    }
}
