/*
 * Checks which reminders are scheduled on a device, when they are due and when they are replaced.
 * The fake device stores them by id and lets no time pass for them, so a test reads what was asked
 * for. Clearing the store between two steps shows whether the second one schedules anything.
 */
namespace Pelloran.Services.Tests;

public class NotificationTests : Installation
{
    sealed class Device : ILocalNotifications, IPlatform
    {
        public DeviceKind Kind => DeviceKind.Android;
        public string DeviceID => "device";
        public string DeviceModel => "phone";
        public string Language => "English";
        public ILocalNotifications Notifications => this;

        /// <summary>
        /// Sorted by id, so the delays read from Values line up with the ids read from Keys.
        /// Scheduling an id again replaces its entry.
        /// </summary>
        public SortedDictionary<int, (TimeSpan Delay, string Title, string Text)> Pending { get; } = [];

        public void Schedule(int id, TimeSpan delay, string title, string text) => Pending[id] = (delay, title, text);

        public void Cancel(int id) => Pending.Remove(id);
    }

    [Fact]
    public void The_first_launch_reminds_of_the_free_pack_and_the_offer_once_per_installation()
    {
        var device = new Device();
        Finish(Open(platform: device).Launch());
        Assert.Equal([1, 2, 3, 401], device.Pending.Keys);
        // In order of id, these are 4 hours and 40 seconds, 12 hours, 24 hours, and for reminder
        // 401 again 12 hours, which its text must name.
        Assert.Equal([14440, 43200, 86400, 43200], device.Pending.Values.Select(reminder => reminder.Delay.TotalSeconds));
        Assert.Contains("12 hours", device.Pending[401].Text);

        device.Pending.Clear();
        // The second launch uses the same folder, where the settings record that the reminders
        // were scheduled.
        Finish(Open(platform: device).Launch());
        Assert.Empty(device.Pending);
    }

    [Fact]
    public void Next_match_reminders_replace_the_last_ones_and_name_both_clubs()
    {
        var device = new Device();
        var reminders = Open(platform: device).Notifications;
        reminders.ScheduleNextMatchReminders("Leeds Trinity", "Docklands United");
        // The second call reuses ids 101 to 104, so four reminders remain instead of eight and
        // none names the earlier opponent.
        reminders.ScheduleNextMatchReminders("Leeds Trinity", "Brighton Regency");

        Assert.Equal([101, 102, 103, 104], device.Pending.Keys);
        Assert.Equal([12, 24, 48, 72], device.Pending.Values.Select(reminder => reminder.Delay.TotalHours));
        Assert.Equal("Leeds Trinity face Brighton Regency next. Pick your team!", device.Pending[101].Text);
        Assert.All(device.Pending.Values, reminder => Assert.DoesNotContain("Docklands", reminder.Text));
    }

    [Fact]
    public void Opening_a_free_pack_puts_its_reminders_back_to_count_from_then_and_a_refused_one_leaves_them()
    {
        var device = new Device();
        Finish(Open(platform: device).LogIn.StartBackendSync());

        Assert.NotNull(Finish(Services.Account.OpenPack(FIRST_FREE_PACK)));
        Assert.Equal([1, 2, 3], device.Pending.Keys);

        // The refused pack must add nothing to the emptied store; scheduling before the backend's
        // reply would show up here.
        device.Pending.Clear();
        Assert.Null(Finish(Services.Account.OpenPack(FIRST_FREE_PACK)));
        Assert.Empty(device.Pending);
        Prompts.TakeAll();
    }

    [Fact]
    public void Without_reminders_on_the_device_nothing_fails()
    {
        Launch();
        Services.Notifications.ScheduleFreePack();
        Services.Ports.Notifications.ScheduleNextMatchReminders("A", "B");
        // The launch is marked as having scheduled its reminders even though there is no device to
        // hold them.
        Assert.Equal(1, Settings.GetInt(PREF_HAS_SCHEDULED_NOTIFICATIONS));
    }
}
