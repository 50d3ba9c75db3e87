using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// How messages leave the inbox.
public static partial class Messages
{
    const int JobOfferDays = 21;

    /// <summary>The fitness at which a player drops off the coaches' list of tired players.</summary>
    const int RecoveredFitness = 90;

    /// <summary>Whether the manager may throw the message away. Most important ones stay until they are dealt with or grow old.</summary>
    public static bool CanBeDeleted(Message message) => !message.Important || message.Type
        is CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED or CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED
        or CONST_MESSAGE_TYPE_TRANSFERS_LOAN_BID_ACCEPTED or CONST_MESSAGE_TYPE_TRANSFERS_LOAN_BID_REJECTED
        or CONST_MESSAGE_TRAINING_IMPROVED or CONST_MESSAGE_TRAINING_WORSE
        or CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_3
        or CONST_MESSAGE_RANDEV_CUP_DRAW_0_4 or CONST_MESSAGE_RANDEV_CUP_DRAW_1_4 or CONST_MESSAGE_RANDEV_CUP_DRAW_8_0
        or (>= CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_0 and <= CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_5);

    /// <summary>Does nothing when the message has already gone.</summary>
    public static void Delete(Message message) => DeleteWhere(other => other == message);

    public static void DeleteAtIndex(int index) => Delete(Inbox[index]);

    public static void DeleteAllMessages() => DeleteWhere(_ => true);

    public static void DeleteWhere(Predicate<Message> match)
    {
        if (Inbox.RemoveAll(match) > 0)
            Game.instance.OnInboxChanged();
    }

    /// <summary>Deletes the news of every bid for one of the user's players.</summary>
    public static void DeleteTransferBidEmail(int playerID) =>
        DeleteWhere(message => message.Type == CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED && message.Params.GetInt(1) == playerID);

    /// <summary>Deletes the job offers of the last three weeks, when their vacancies leave the market.</summary>
    public static void DeleteOldJobOffers() => DeleteWhere(message =>
        message.Type == CONST_MESSAGE_TYPE_JOB_APPLICATION_ACCEPT && message.Date.AddDays(JobOfferDays) > Game.instance.CurrentDate);

    /// <summary>The monthly clear-out of old messages. It spares them all when only the newest would be left.</summary>
    public static void CleanupInbox()
    {
        var now = Game.instance.CurrentDate;
        var old = Inbox.TakeWhile(message => (now - message.Date).Days > CONST_MAX_INBOX_MESSAGE_AGE_DAYS).ToHashSet();
        if (old.Count != Inbox.Count - 1)
            DeleteWhere(old.Contains);
    }

    /// <summary>Deletes the news of injuries that have healed, bans that are served and tired players who have all recovered.</summary>
    public static void CheckForRedundantMessages() => DeleteWhere(IsRedundant);

    /// <summary>Strikes those who have recovered off a low-fitness message for good, and gives the players who remain.</summary>
    public static IReadOnlyList<int> ReviewTiredPlayers(Message message)
    {
        var stillTired = message.Params.GetInts(0).Where(playerID => Player.GetFitness(playerID) < RecoveredFitness).ToList();
        message.Params = [stillTired];
        return stillTired;
    }

    /// <summary>The matches that are left of the ban that a message reports.</summary>
    public static int BanRemaining(Message ban) =>
        Player.getSuspendedNumGames(ban.Params.GetInt(0), ban.Params.GetFixture(5).countryid, ban.Params.GetInt(3), ban.Params.GetInt(4));

    static bool IsRedundant(Message message) => message.Type switch
    {
        CONST_MESSAGE_TYPE_PLAYER_INJURED_FROM_LAST_MATCH or CONST_MESSAGE_TYPE_PLAYER_INJURED_FROM_TRAINING
            or CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_LONG_TERM_INJURED => !Player.IsInjured(message.Params.GetInt(0)),
        CONST_MESSAGE_TYPE_PLAYER_BANNED_FROM_LAST_MATCH => BanRemaining(message) < 1,
        CONST_MESSAGE_PLAYERS_LOW_FITNESS => message.Params.GetInts(0).Count == 0,
        _ => false,
    };
}
