namespace Pelloran.Career;

// What is on its way to the inbox.
public sealed partial class Game
{
    /// <summary>While false, no message reaches the inbox.</summary>
    public bool ClubMessagesEnabled = true;

    /// <summary>The messages to be delivered later, earliest first.</summary>
    public List<ScheduledMessage> g_scheduledMessages = [];

    /// <summary>Reactions to the manager's answers that will show in training. Not saved.</summary>
    public List<RandEvReaction> g_futureRespQueue = [];

    /// <summary>Keeps the media to one question for each press of Continue, which clears it. Not saved.</summary>
    public bool MEDIA_QUESTION_SENT_TODAY;

    /// <summary>Raised after a message has arrived, been read, been written anew or been deleted.</summary>
    public event Action? InboxChanged;

    public DateTime g_nextScheduledMessageDate => g_scheduledMessages.Count > 0 ? g_scheduledMessages[0].date : DateTime.MinValue;

    /// <summary>Has a message delivered at the first step of the day loop on or after <paramref name="date"/>.</summary>
    /// <remarks>Messages with the same date arrive in the reverse of the order in which they were scheduled.</remarks>
    public void ScheduleMessage(DateTime date, int msgType, params MessageParams parameters)
    {
        var place = g_scheduledMessages.TakeWhile(pending => pending.date < date).Count();
        g_scheduledMessages.Insert(place, new([msgType, .. parameters], date));
    }

    /// <summary>Delivers every scheduled message whose date has come.</summary>
    /// <remarks>One that is scheduled while they are delivered waits for the next step, even when its date has passed.</remarks>
    public void sendScheduledMessages()
    {
        var due = g_scheduledMessages.TakeWhile(pending => pending.date <= CurrentDate).Count();
        if (due == 0)
            return;

        var delivering = g_scheduledMessages[..due];
        g_scheduledMessages.RemoveRange(0, due);
        foreach (var message in delivering)
            Messages.Add(message.type, message.Params);
    }

    internal void OnInboxChanged() => InboxChanged?.Invoke();
}
