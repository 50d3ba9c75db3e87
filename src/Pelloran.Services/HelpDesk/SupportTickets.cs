using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>One message of a support ticket.</summary>
/// <param name="isCust">The user wrote it; otherwise the support staff did.</param>
/// <param name="timestamp">Seconds since 1970, UTC.</param>
public sealed record SupportMessage(bool isCust, string message, int timestamp)
{
    public static SupportMessage From(JsonReply reply) =>
        new(reply["isCust"].IsTrue, reply["message"].Text ?? "", reply["timestamp"].Int ?? 0);
}

/// <summary>The user's one support ticket: a conversation with the support staff. An id below 1 means that there is none.</summary>
public sealed record TicketData(int debug, int ticketID, int lastMessageTime, int status, IReadOnlyList<SupportMessage> messages)
{
    public const int SUPPORT_TICKET_STATUS_CLOSED = 3;

    public static readonly TicketData None = new(0, 0, 0, 0, []);

    public bool Exists => ticketID >= 1;

    public bool IsClosed => status == SUPPORT_TICKET_STATUS_CLOSED;

    /// <summary>A reply without a ticket counts as no ticket; a key that is missing leaves its field at its default.</summary>
    public static TicketData From(JsonReply reply)
    {
        var ticket = reply["ticketData"];
        return ticket.IsObject
            ? new(ticket["debug"].Int ?? 0, ticket["ticketID"].Int ?? 0, ticket["lastMessageTime"].Int ?? 0, ticket["status"].Int ?? 0,
                [.. ticket["messages"].Items.Select(SupportMessage.From)])
            : None;
    }
}

/// <summary>The last ticket that the help fetched, kept for the launch.</summary>
public sealed class HelpModel
{
    public TicketData? ticketData { get; set; }

    public bool isTicketOpen => ticketData is { Exists: true, IsClosed: false };
}

/// <summary>Fetches the user's support ticket and the questions and answers, and sends his messages.</summary>
public sealed class SupportTickets(GameServices services)
{
    public const int SUPPORT_FORM_MIN_CHARS = 25;
    public const int SUPPORT_TICKET_REPLY_MIN_CHARS = 4;

    public HelpModel Model { get; } = new();

    /// <summary>No backend is set, so the ticket is kept on this computer and nobody answers it.</summary>
    public bool IsKeptOnThisMachine => services.IsBackendEmbedded;

    /// <summary>The user's ticket; null when the backend could not be asked.</summary>
    public async Task<TicketData?> GetInitialData() =>
        await services.Backend.Post("getSupportInitialData", services.CustomerField) is { } reply ? TicketData.From(reply) : null;

    /// <summary>A reply to the ticket, from the help's ticket view; too short a reply is not sent.</summary>
    /// <returns>Whether the backend took it; null when it was not sent or no reply came.</returns>
    public async Task<bool?> SendReply(string text)
    {
        if (text.Length < SUPPORT_TICKET_REPLY_MIN_CHARS)
            return null;

        return await services.Backend.Post("sendSupportMessage", [new("supportmessage", text), .. Account()]) is { } reply
            ? reply["success"].IsTrue
            : null;
    }

    /// <summary>A message from the support desk's form, which starts a ticket, or a reply to the ticket shown there.</summary>
    /// <param name="name">Null for a reply, which is sent without a name.</param>
    /// <returns>The backend's copy of the ticket, whose first message is the one just stored; null when no reply came.</returns>
    public async Task<TicketData?> SendMessage(string? name, string text)
    {
        NamedValue[] named = name is null ? [] : [new("supportname", name)];
        return await services.Backend.Post("sendSupportMessage", [.. named, new("supportmessage", text), .. Account()]) is { } reply
            ? TicketData.From(reply)
            : null;
    }

    /// <summary>The questions and answers of the support desk, once fetched; the desk asks for them at most once in a launch.</summary>
    public FAQData? faqtData { get; private set; }

    /// <summary>The questions and answers of the support desk; null when the backend could not be asked.</summary>
    public async Task<FAQData?> GetFAQData()
    {
        if (faqtData is not null)
            return faqtData;

        if (await services.Backend.Post("getFAQInitialData", services.CustomerField) is not { } reply)
            return null;

        return faqtData = FAQDataDownload.From(reply).faqData;
    }

    /// <summary>The stored manager name, the name a user message is signed with.</summary>
    public string ManagerName => services.Settings.GetString(PLAYER_USERNAME_KEY);

    NamedValue[] Account() => [services.CustomerField, new("saveversion", services.Saves.buildVersion)];
}

/// <summary>The backend's reply to the help desk's request for its questions: they come under "faqData".</summary>
public sealed record FAQDataDownload(FAQData faqData)
{
    /// <summary>A negative count in the reply counts as none.</summary>
    public static FAQDataDownload From(JsonReply reply)
    {
        var faq = reply["faqData"];
        return new(new FAQData(
            [.. faq["catTitle"].Texts],
            [.. faq["catCnt"].Items.Select(count => Math.Max(count.Int ?? 0, 0))],
            [.. faq["title"].Texts],
            [.. faq["answer"].Texts]));
    }
}
