/*
 * Checks the queue of scheduled messages: its order, the date of the next one due, and what a
 * delivery does when a handler adds to the queue. The first class works on a bare queue with
 * messages switched off, the second in a started career where delivered statements can be read
 * back.
 */
namespace Pelloran.Career.Tests;

public class ScheduledMessageTests : OpenCareer
{
    static DateTime Day(int day) => new(2019, 8, day);

    [Fact]
    public void Messages_wait_in_date_order_with_the_newest_first_among_equals_and_leave_when_due()
    {
        foreach (var (day, type) in new[] { (5, 1), (9, 2), (2, 3), (5, 4) })
            Career.ScheduleMessage(Day(day), type);
        // Type 4 comes before type 1 because both fall on day 5 and the later addition goes in
        // front.
        Assert.Equal([3, 4, 1, 2], Career.g_scheduledMessages.Select(message => message.type));

        Messages.Disable();
        Career.CurrentDate = Day(5);
        Career.sendScheduledMessages();
        Assert.Equal(Day(9), Career.g_nextScheduledMessageDate);

        Career.CurrentDate = Day(9);
        Career.sendScheduledMessages();
        // The minimum date stands for nothing left to send.
        Assert.Equal(DateTime.MinValue, Career.g_nextScheduledMessageDate);
    }
}

public class ScheduledDeliveryTests : StartedCareer
{
    [Fact]
    public void A_message_scheduled_while_others_are_delivered_waits_for_the_next_step()
    {
        const int statement = Constants.CONST_MESSAGE_TYPE_BOARD_STATEMENT;
        var today = Career.CurrentDate;
        Career.ScheduleMessage(today.AddDays(-1), statement, "first");
        Career.ScheduleMessage(today, statement, "second");
        var late = 0;
        Career.InboxChanged += ScheduleOnce;

        Career.sendScheduledMessages();
        Assert.Equal(["first", "second"], Statements());
        // The late message is already overdue, yet it stays queued and its date becomes the next
        // one.
        Assert.Equal(today.AddDays(-2), Career.g_nextScheduledMessageDate);

        Career.sendScheduledMessages();
        Assert.Equal(["first", "second", "late"], Statements());
        Assert.DoesNotContain(Career.g_scheduledMessages, pending => pending.type == statement);
        Career.InboxChanged -= ScheduleOnce;

        void ScheduleOnce()
        {
            // Only the first raise of the event schedules; otherwise later deliveries would add
            // more.
            if (late++ == 0)
                Career.ScheduleMessage(today.AddDays(-2), statement, "late");
        }
    }

    IEnumerable<string> Statements() =>
        MessagesOf(Constants.CONST_MESSAGE_TYPE_BOARD_STATEMENT).Select(message => message.Params.GetString(0));
}
