namespace Pelloran.Career.Tests;

public class ScheduledMessageTests : OpenCareer
{
    static DateTime Day(int day) => new(2019, 8, day);

    [Fact]
    public void Messages_wait_in_date_order_with_the_newest_first_among_equals_and_leave_when_due()
    {
        foreach (var (day, type) in new[] { (5, 1), (9, 2), (2, 3), (5, 4) })
            Career.ScheduleMessage(Day(day), type);
        Assert.Equal([3, 4, 1, 2], Career.g_scheduledMessages.Select(message => message.type));

        Messages.Disable();
        Career.CurrentDate = Day(5);
        Career.sendScheduledMessages();
        Assert.Equal(Day(9), Career.g_nextScheduledMessageDate);

        Career.CurrentDate = Day(9);
        Career.sendScheduledMessages();
        Assert.Equal(DateTime.MinValue, Career.g_nextScheduledMessageDate);
    }
}
