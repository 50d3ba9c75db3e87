namespace Pelloran.Career;

/// <summary>The manager's inbox. Every change raises <see cref="Game.InboxChanged"/>.</summary>
public static partial class Messages
{
    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<Message> All => Inbox;

    public static int UnreadCount => Inbox.Count(message => !message.Read);

    static List<Message> Inbox => Game.instance.managedClub.messages;

    /// <summary>Its place in <see cref="All"/>, or -1 once it has gone.</summary>
    public static int IndexOf(Message message) => Inbox.IndexOf(message);

    /// <summary>Writes a message in the current language and puts it into the inbox.</summary>
    /// <returns>The message, or null when messages are switched off. One that could not be written is returned too, though not kept.</returns>
    public static Message? Add(int msgType, params MessageParams parameters)
    {
        var game = Game.instance;
        if (!game.ClubMessagesEnabled)
            return null;

        var message = new Message { Date = game.CurrentDate, Type = msgType, Params = parameters };
        try
        {
            GenerateText(message);
        }
        catch (Exception error)
        {
            // The event that the message reports has happened; its sender must be able to finish.
            Log.Error($"Message::Add() An Exception occurred - msgType: {msgType} params: {parameters} {error.Message}", error);
            return message;
        }

        Inbox.Add(message);
        game.OnInboxChanged();
        return message;
    }

    /// <summary>Writes every message anew, after a load or a change of currency. Variants are drawn again.</summary>
    public static void RefreshMessageContent()
    {
        foreach (var message in Inbox)
        {
            var (text, fullText) = (message.Text, message.FullText);
            (message.Text, message.FullText) = ("", "");
            try
            {
                GenerateText(message);
            }
            catch (Exception error)
            {
                // What a message speaks of, such as a scout's report, can be gone by now.
                (message.Text, message.FullText) = (text, fullText);
                Log.Warning($"A message of type {message.Type} ({message.Params}) keeps its old text: {error.Message}");
            }
        }

        Game.instance.OnInboxChanged();
    }

    /// <summary>The manager reads a message. False when it turns out to have nothing left to say, and is deleted instead.</summary>
    public static bool Open(Message message)
    {
        if (message.Type == Constants.CONST_MESSAGE_PLAYERS_LOW_FITNESS && ReviewTiredPlayers(message).Count == 0)
        {
            Delete(message);
            return false;
        }

        MarkRead(message);
        return true;
    }

    public static void MarkRead(Message message)
    {
        if (message.Read)
            return;

        message.Read = true;
        Game.instance.OnInboxChanged();
    }

    public static void Enable() => Game.instance.ClubMessagesEnabled = true;

    public static void Disable() => Game.instance.ClubMessagesEnabled = false;

    /// <summary>Builds the title, body and layout from the type and parameters. A failure leaves the title and body as they were.</summary>
    /// <summary>A message is written once: one that has its body already is left as it is.</summary>
    static void GenerateText(Message message)
    {
        if (message.FullText.Length == 0)
            new MessageWriter(message).Write();
    }
}
