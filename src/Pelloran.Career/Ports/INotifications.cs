namespace Pelloran.Career;

/// <summary>Reminders that the device shows later, in real time, under the game's name.</summary>
public interface INotifications
{
    /// <summary>Schedules a translated text. Its type is the number by which it can be cancelled.</summary>
    void ScheduleNotification(TimeSpan delay, string text, int type);

    void CancelScheduledNotificationsByType(int type);

    /// <summary>Replaces every scheduled notification by the reminders of the user's next match.</summary>
    void ScheduleNextMatchReminders(string clubName, string opponentName);
}
