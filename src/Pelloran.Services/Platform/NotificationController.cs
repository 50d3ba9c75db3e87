using static Pelloran.Data.Constants;

namespace Pelloran.Services;

/// <summary>The device's reminders, shown while the game is closed. Each is one-shot, and known by the id that is also its type.</summary>
public interface ILocalNotifications
{
    void Schedule(int id, TimeSpan delay, string title, string text);

    /// <summary>An id with nothing scheduled is no error.</summary>
    void Cancel(int id);
}

/// <summary>Schedules the game's reminders: free packs, the next match, transfer windows, the season, the special offer.</summary>
/// <remarks>Where the device has no reminders, as on the desktop, nothing is scheduled.</remarks>
public sealed class NotificationController(StoredSettings settings, ILocalNotifications? device) : INotifications
{
    public const string GameName = CONST_WEST_GAME_NAME_LONG;

    public const int FreePack1 = 1, FreePack2 = 2, FreePack3 = 3;
    public const int SpecialOffer = 401;
    const int NextMatchFirst = 101;

    static readonly (int Id, TimeSpan Delay)[] FreePackReminders =
    [
        (FreePack1, TimeSpan.FromSeconds(14440)),
        (FreePack2, TimeSpan.FromHours(12)),
        (FreePack3, TimeSpan.FromHours(24)),
    ];

    static readonly TimeSpan[] NextMatchDelays = [TimeSpan.FromHours(12), TimeSpan.FromHours(24), TimeSpan.FromHours(48), TimeSpan.FromHours(72)];

    static readonly TimeSpan SpecialOfferDelay = TimeSpan.FromHours(12);

    /// <summary>Once for each installation: the free-pack reminders and the special offer.</summary>
    public void ScheduleNotificationsForFirstTime()
    {
        if (settings.GetInt(PREF_HAS_SCHEDULED_NOTIFICATIONS) != 0)
            return;

        settings.SetInt(PREF_HAS_SCHEDULED_NOTIFICATIONS, 1);
        ScheduleFreePack();
        ScheduleNotification(SpecialOfferDelay, Translation.GetText("push-notification-special-offer-2", ("number of hours", 12)), SpecialOffer);
    }

    /// <summary>Replaces the free-pack reminders with three that count from now.</summary>
    public void ScheduleFreePack()
    {
        foreach (var (id, _) in FreePackReminders)
            CancelScheduledNotificationsByType(id);
        foreach (var (id, delay) in FreePackReminders)
            device?.Schedule(id, delay, Translation.GetText("free-bonus"), Translation.GetText("you-have-a-free-pack"));
    }

    public void ScheduleNotification(TimeSpan delay, string text, int type) => device?.Schedule(type, delay, GameName, text);

    public void CancelScheduledNotificationsByType(int type) => device?.Cancel(type);

    public void CancelScheduledNotifications()
    {
        foreach (var index in NextMatchDelays.Index())
            CancelScheduledNotificationsByType(NextMatchFirst + index.Index);
    }

    /// <summary>The club names are put in as they stand, where the texts have their places.</summary>
    public void ScheduleNextMatchReminders(string clubName, string opponentName)
    {
        CancelScheduledNotifications();
        foreach (var (index, delay) in NextMatchDelays.Index())
        {
            var text = Translation.GetText($"push-notification-next-match-{index + 1}")
                .Replace("{YourClub}", clubName, StringComparison.Ordinal)
                .Replace("{ClubName}", opponentName, StringComparison.Ordinal);
            ScheduleNotification(delay, text, NextMatchFirst + index);
        }
    }
}
