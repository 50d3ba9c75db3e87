namespace Pelloran.Career;

/// <summary>One entry of the inbox. Its texts, button and answers are built from its type and parameters, and again after a load.</summary>
public sealed class Message
{
    public DateTime Date;
    public int Type;

    /// <summary>The variant, where the type has several.</summary>
    public int SubType;

    public MessageParams Params = [];

    /// <summary>The title.</summary>
    public string Text = "";

    /// <summary>The body.</summary>
    public string FullText = "";

    public bool Read;
    public bool Important;

    // The action button: its label, the name of its action, and that action's arguments.
    public string ButtonText = "";
    public string ButtonCallback = "";
    public MessageParams ButtonCallbackParams = [];

    /// <summary>The message waits for an answer.</summary>
    public bool ResponseRequired;

    /// <summary>The layout in which the inbox shows the message.</summary>
    public int InfoBoxType;

    // What that layout shows: a club, a player, a facility.
    public int InfoBoxID1;
    public int InfoBoxID2;

    // The offer to share the news: whether there is one, the key of its text, and that text's values.
    public bool SharePopup;
    public string ShareText = "";
    public MessageParams shareParams = [];

    /// <summary>The answers on offer; empty unless the message is a question.</summary>
    public List<QuestionDetails> questions = [];

    /// <summary>Shown under the news site's header.</summary>
    public bool isQuillarHeader;

    /// <summary>A media question about a player.</summary>
    public bool isPlayerMediaQuestion;
}

/// <summary>One answer to a question.</summary>
/// <param name="i">The answer's index, from 0.</param>
/// <param name="text">The answer as shown.</param>
/// <param name="msgID">The question's identity: its parameters as text.</param>
/// <param name="msgType">The question's message type, as decimal text.</param>
/// <param name="qType">The question's variant, where the type has several.</param>
public sealed record QuestionDetails(int i, string text, string msgID, string msgType, string qType = "");

/// <summary>A message that is decided now and delivered later.</summary>
/// <param name="typeAndParams">The message's type, then its parameters.</param>
/// <param name="date">When it is due.</param>
public sealed record ScheduledMessage(MessageParams typeAndParams, DateTime date)
{
    public ScheduledMessage() : this([], DateTime.MinValue)
    {
    }

    public int type => typeAndParams.GetInt(0);

    /// <summary>The parameters that the message is added with: all that follow its type.</summary>
    public MessageParams Params => [.. typeAndParams.Skip(1)];
}
