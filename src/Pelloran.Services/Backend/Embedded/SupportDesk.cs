using System.Text.Json.Nodes;

namespace Pelloran.Services;

// The support ticket and the questions and answers. With no staff behind it, the ticket holds only what the user wrote.
public sealed partial class EmbeddedBackend
{
    public const string TicketFileName = "support-ticket.json";

    /// <summary>The categories of questions and answers, and how many questions each has; their texts are translated.</summary>
    static readonly (string Category, int Questions)[] FAQCategories =
    [
        ("desk-faq-cat-1", 4),
        ("desk-faq-cat-2", 4),
        ("desk-faq-cat-3", 4),
        ("desk-faq-cat-4", 3),
        ("desk-faq-cat-5", 4),
    ];

    string TicketPath => Path.Combine(directory, TicketFileName);

    /// <summary>A ticket file that holds anything but a ticket is set aside, so that a new ticket never takes the place of the old one.</summary>
    JsonObject StoredTicket => DamagedFiles.ReadObject(TicketPath, IsTicket) ?? [];

    /// <summary>A message joins the ticket, which it starts when there is none. The reply holds the new message alone.</summary>
    JsonObject AddToTicket(string text)
    {
        var ticket = StoredTicket;
        JsonObject message = new() { ["isCust"] = true, ["message"] = text, ["timestamp"] = Now };
        if (ticket["ticketID"] is null)
        {
            ticket["ticketID"] = Now;
            ticket["status"] = 0;
            ticket["messages"] = new JsonArray();
        }

        ticket["lastMessageTime"] = Now;
        ((JsonArray)ticket["messages"]!).Add(message);
        AtomicFile.Write(TicketPath, ticket.ToJsonString());
        return new()
        {
            ["success"] = true,
            ["ticketID"] = ticket["ticketID"]!.DeepClone(),
            ["lastMessageTime"] = Now,
            ["status"] = ticket["status"]!.DeepClone(),
            ["messages"] = new JsonArray(message.DeepClone()),
        };
    }

    static bool IsTicket(JsonObject ticket) => ticket["ticketID"] is null || (ticket["messages"] is JsonArray && ticket["status"] is not null);

    JsonObject DescribeTicket() => new() { ["ticketData"] = StoredTicket };

    static JsonObject ListQuestions()
    {
        var questions = FAQCategories.SelectMany((category, index) =>
            Enumerable.Range(1, category.Questions).Select(question => $"desk-faq-{index + 1}-{question}")).ToList();
        return new()
        {
            ["faqData"] = new JsonObject
            {
                ["catTitle"] = new JsonArray([.. FAQCategories.Select(category => (JsonNode)Translation.GetText(category.Category))]),
                ["catCnt"] = new JsonArray([.. FAQCategories.Select(category => (JsonNode)category.Questions)]),
                ["title"] = new JsonArray([.. questions.Select(question => (JsonNode)Translation.GetText(question + "-q"))]),
                ["answer"] = new JsonArray([.. questions.Select(question => (JsonNode)Translation.GetText(question + "-a"))]),
            },
        };
    }
}
