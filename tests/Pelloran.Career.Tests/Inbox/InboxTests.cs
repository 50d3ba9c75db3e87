/*
 * Checks how the inbox grows, ages and empties. The clean-up tests set the career's date and
 * message list by hand, while the others start from a career under way and put messages in with
 * Send. They then act through Messages and compare its return values and events with what is left
 * in Messages.All, so the order of calls within a test matters.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class InboxCleanUpTests : OpenCareer
{
    /// <summary>
    /// Ages are in days, oldest first, and left counts the messages kept at the newest end. With
    /// 15, 14, 1 the 15 goes and the 14 stays. With 20, 18, 3 only the 3 would stay, so nothing
    /// goes; with 20, 18, 16 the inbox ends empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 18, 3, 1 }, 2)]
    [InlineData(new[] { 20, 18, 16 }, 0)]
    [InlineData(new[] { 20, 18, 3 }, 3)]
    [InlineData(new[] { 30 }, 0)]
    [InlineData(new[] { 15, 14, 1 }, 2)]
    public void Messages_over_a_fortnight_old_go_unless_only_the_newest_would_stay(int[] ages, int left)
    {
        Career.CurrentDate = new(2019, 9, 1);
        List<Message> inbox = [.. ages.Select(age => new Message { Date = Career.CurrentDate.AddDays(-age) })];
        // The inbox gets its own copy, so that removals cannot shrink the expected list.
        Career.managedClub.messages = [.. inbox];

        Messages.CleanupInbox();

        Assert.Equal(inbox[^left..], Messages.All);
    }
}

public sealed class InboxTests() : StartedCareer(rank: 12)
{
    static Message Send(int type, params MessageParams parameters) => Assert.IsType<Message>(Messages.Add(type, parameters));

    [Fact]
    public void The_inbox_tells_of_every_change_and_of_nothing_else()
    {
        Messages.DeleteAllMessages();
        List<int> unread = [];
        Career.InboxChanged += () => unread.Add(Messages.UnreadCount);

        var first = Send(CONST_MESSAGE_TYPE_NEW_JOBS_AVAILABLE);
        var second = Send(CONST_MESSAGE_TYPE_NEW_JOBS_AVAILABLE);
        Messages.MarkRead(first);
        Messages.MarkRead(first);
        Messages.Delete(second);
        Messages.Delete(second);
        Messages.Disable();
        Assert.Null(Messages.Add(CONST_MESSAGE_TYPE_NEW_JOBS_AVAILABLE));

        // Two sends give 1 and 2, reading the first gives 1 and deleting the second gives 0. The
        // repeated calls and the refused Add must raise no event, or the list would be longer.
        Assert.Equal([1, 2, 1, 0], unread);
        Assert.Equal([first], Messages.All);
    }

    [Fact]
    public void News_of_a_healed_injury_a_served_ban_or_rested_players_goes_by_itself()
    {
        // 89 and 90 lie on either side of the limit: 89 still counts as tired, 90 as rested.
        var (tired, fit) = (LineUp[1], LineUp[2]);
        Managed.PlayerStatus[tired].fitness = 89;
        Managed.PlayerStatus[fit].fitness = 90;
        Messages.DeleteAllMessages();
        Send(CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_LONG_TERM_INJURED, fit);
        Send(CONST_MESSAGE_TYPE_PLAYER_BANNED_FROM_LAST_MATCH, fit, UsersClub, 1, CONST_COMPETITION_TYPE_LEAGUE, 1, new Fixture());
        var fitness = Send(CONST_MESSAGE_PLAYERS_LOW_FITNESS, new[] { tired, fit });

        Assert.Equal([tired], Messages.ReviewTiredPlayers(fitness));
        Messages.CheckForRedundantMessages();
        Assert.Equal([fitness], Messages.All);

        (Managed.PlayerStatus[tired].fitness, Managed.PlayerStatus[fit].fitness) = (90, 50);
        // The first review dropped the fit player from the message for good, so his fall to 50
        // does not bring him back, and the message becomes redundant.
        Assert.Empty(Messages.ReviewTiredPlayers(fitness));
        Messages.CheckForRedundantMessages();
        Assert.Empty(Messages.All);
    }

    [Theory]
    [InlineData(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED, true)]
    [InlineData(CONST_MESSAGE_TRAINING_IMPROVED, true)]
    [InlineData(CONST_MESSAGE_TRAINING_WORSE, true)]
    [InlineData(CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_5, true)]
    [InlineData(CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED, false)]
    [InlineData(CONST_MESSAGE_RANDEV_LOW_BALANCE, false)]
    public void Important_news_can_be_thrown_away_only_once_there_is_nothing_left_to_do_about_it(int type, bool deletable)
    {
        Assert.True(Messages.CanBeDeleted(new Message { Type = type }));
        Assert.Equal(deletable, Messages.CanBeDeleted(new Message { Type = type, Important = true }));
    }

    [Fact]
    public void A_declined_job_cannot_be_accepted_but_another_can()
    {
        var (oldClub, declined, taken) = (UsersClub, ClubsOf("ENG")[0], ClubsOf("ENG")[1]);
        var unwanted = Send(CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT, declined);
        var wanted = Send(CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT, taken);

        // Declining works once and closes the offer to acceptance too. The user's club must stay
        // the same until the other offer is accepted.
        Assert.True(Messages.DeclineJobOffer(unwanted));
        Assert.False(Messages.DeclineJobOffer(unwanted));
        Assert.False(Messages.AcceptJobOffer(unwanted));
        Assert.Equal(declined, Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_JOB_APPLICATION_REJECTED)).InfoBoxID1);
        Assert.Equal(oldClub, UsersClub);

        Assert.True(Messages.AcceptJobOffer(wanted));
        Assert.Equal(taken, UsersClub);
    }
}
