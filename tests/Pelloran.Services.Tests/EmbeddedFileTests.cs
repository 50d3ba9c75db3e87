/*
 * Checks that the embedded backend survives damaged files of its own: it renames them with
 * ".damaged" at the end and carries on. Each test writes the files straight into the
 * installation's folder, posts ordinary requests and then looks at the reply and at what is on
 * disk.
 */
namespace Pelloran.Services.Tests;

public class EmbeddedFileTests : Installation
{
    /// <summary>
    /// Damage includes valid JSON of the wrong shape: an array instead of an object, or messages
    /// that are a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""[{"ticketID": 5, "messages": []}]""")]
    [InlineData("""{"ticketID": 5, "messages": 3}""")]
    public void A_damaged_ticket_is_set_aside_and_a_new_message_starts_a_ticket_of_its_own(string damaged)
    {
        File.WriteAllText(PathOf(EmbeddedBackend.TicketFileName), damaged);

        var described = Finish(Services.Backend.Post("getSupportInitialData"));
        var sent = Finish(Services.Backend.Post("sendSupportMessage", new("supportmessage", "Where is my trophy?"), new("bugcategory", "1")));

        Assert.NotNull(described);
        Assert.True(Assert.NotNull(sent)["success"].IsTrue);
        // The damaged text is kept unchanged beside the new ticket, so nothing is lost.
        Assert.Equal(damaged, File.ReadAllText(PathOf(EmbeddedBackend.TicketFileName + ".damaged")));
        Assert.Contains("Where is my trophy?", File.ReadAllText(PathOf(EmbeddedBackend.TicketFileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_cloud_summary_is_set_aside_and_the_other_copies_are_still_listed()
    {
        var folder = Directory.CreateDirectory(PathOf(EmbeddedBackend.CloudCopiesFolder)).FullName;
        // The first copy is good, the second is cut off, and the third parses but its slot is no
        // number.
        File.WriteAllText(Path.Combine(folder, "QZ20_save_7_1.json"), """{"SlotNum": 1, "ClubID": 4}""");
        File.WriteAllText(Path.Combine(folder, "QZ20_save_7_2.json"), """{"SlotNum": "two""");
        File.WriteAllText(Path.Combine(folder, "QZ20_save_7_3.json"), """{"SlotNum": "three"}""");

        var listed = Assert.NotNull(Finish(Services.Backend.Post("getcloudmeta")));

        Assert.Equal([1], listed["Slots"].Items.Select(slot => slot["SlotNum"].Int));
        Assert.True(File.Exists(Path.Combine(folder, "QZ20_save_7_2.json.damaged")));
        Assert.True(File.Exists(Path.Combine(folder, "QZ20_save_7_3.json.damaged")));
    }
}
