namespace Pelloran.Career;

/// <summary>The manager's inbox.</summary>
public static partial class Messages
{
    /// <summary>Writes a message in the current language and puts it into the inbox.</summary>
    /// <returns>The message, or null when messages are switched off or this one could not be written.</returns>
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
            return null;
        }

        game.managedClub.messages.Add(message);
        return message;
    }

    public static void Enable() => Game.instance.ClubMessagesEnabled = true;

    public static void Disable() => Game.instance.ClubMessagesEnabled = false;
}
