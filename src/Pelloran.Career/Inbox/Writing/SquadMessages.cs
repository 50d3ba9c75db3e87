/*
 * Writes the messages about players joining, leaving and retiring, changes in their ratings, their
 * wish for more games, and training. SquadCase maps the message's type to a method, or gives null
 * so that Write tries the next subject. Several types that differ only in their texts share
 * NewsOfPlayer, and the two training reactions share TrainingReaction. Methods read Params by
 * position and add to the shared title and body; most finish by choosing the layout, with a
 * player's id or with 0.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The squad's comings and goings, its moods and its training.
sealed partial class MessageWriter
{
    /// <summary>The most names for which a "player-list-" text has places.</summary>
    const int LongestPlayerList = 5;

    Action? SquadCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_PLAYER_YOUTH_PROMOTION => () => NewsOfPlayer("msg-youth-promotion-title", "msg-youth-promotion-1"),
        CONST_MESSAGE_TYPE_CHAIRMAN_SIGNS_PLAYER => () => NewsOfPlayer("msg-chairman-signing-title", "msg-chairman-signing-message"),
        CONST_MESSAGE_TYPE_TRANSFER_CAUSED_LINEUP_CHANGE => () => NewsOfPlayer("msg-tactics-playerleft-title", "msg-tactics-playerleft"),
        CONST_MESSAGE_TYPE_NO_YOUTH_PLAYERS_SQUAD_FULL => SquadFull,
        CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_RELEASED => Released,
        CONST_MESSAGE_TYPE_PLAYER_LEAVES_FREE_AGENT => LeavesAsFreeAgent,
        CONST_MESSAGE_TYPE_TRANSFERS_PLAYER_RETIRING_SOON => RetiringSoon,
        CONST_MESSAGE_TYPE_PLAYER_RETIRED => Retired,
        CONST_MESSAGE_TYPE_PLAYER_RATING_INCREASE => RatingRose,
        CONST_MESSAGE_TYPE_PLAYER_RATING_DECREASE => RatingFell,
        CONST_MESSAGE_TYPE_PLAYERS_WANT_MORE_GAMES => WantsMoreGames,
        CONST_MESSAGE_TYPE_TRAINING_ATTRIBUTES_CHANGE => AttributesChanged,
        CONST_MESSAGE_TRAINING_IMPROVED => () => TrainingReaction("training-improved"),
        CONST_MESSAGE_TRAINING_WORSE => () => TrainingReaction("training-worse"),
        _ => null,
    };

    /// <summary>
    /// Needs the player at position 0 and a text under both keys, each of which receives his short
    /// name. It does not set the news flag.
    /// </summary>
    void NewsOfPlayer(string titleKey, string key)
    {
        var player = Int(0);
        Open(titleKey, key, ShortName(player));
        ShowPlayer(player);
    }

    /// <summary>
    /// Reads no parameters and chooses no layout, so the message's info box fields stay as they
    /// were.
    /// </summary>
    void SquadFull()
    {
        Open("msg-squad-cap-reached-title", "squad-cap-reached");
        Paragraph("no-more-youth-players-allowed");
    }

    void Released()
    {
        // The texts are given the club alone; the player is passed just to the layout.
        var (player, club) = (Int(0), Int(1));
        Open("player-released-title", "players-released", ClubName(club));
        ShowPlayer(player);
        MarkAsNews();
    }

    void LeavesAsFreeAgent()
    {
        var (player, club, date) = (Int(0), Int(1), Params.GetDate(2));
        Title("msg-player-leaves-free-agent-title", Surname(player), ClubName(club));
        Paragraph("msg-player-leaves-free-agent", FullName(player), ClubName(club), Day(date));
        ShowPlayer(player);
    }

    void RetiringSoon()
    {
        // The pattern matches a list of exactly one player. An empty list falls to the plural
        // texts along with longer ones, and those are given no names. SubType records which form
        // was written, 2 for one player and 3 otherwise.
        if (Params.GetInts(0) is [var player])
        {
            message.SubType = 2;
            Open("msg-player-retiring-title", "msg-player-retiring-text", ShortName(player));
            Paragraph("msg-retire-player-advice-1");
        }
        else
        {
            message.SubType = 3;
            Open("msg-players-retiring-title", "msg-players-retiring-text");
            // Adds a single line break, since the text itself is empty. With the two that
            // Paragraph puts before the advice, two blank lines stand between the paragraphs.
            Append("", separator: "\n");
            Paragraph("msg-players-retiring-advice-text");
        }

        ShowPlayer();
    }

    void Retired()
    {
        var (player, club) = (Int(0), Int(1));
        Open("msg-player-retires-title", "msg-player-retires-1", FullName(player), ClubName(club));
        ShowPlayer();
    }

    void RatingRose()
    {
        // The earlier rating comes before the new one in Params. Both go into the placeholders as
        // they stand, without passing through Int.
        var (player, before, now) = (Int(0), Params[1], Params[2]);
        Open("msg-rating-increase-title", "msg-rating-increase-1", FullName(player), ("Rating", now), ("Previous Rating", before));
        ShowPlayer(player);
    }

    void RatingFell()
    {
        var (player, before, now) = (Int(0), Params[1], Params[2]);
        Title("msg-rating-decrease-title");
        // The draw of 0 to 2 is kept in SubType, and the key ends in one more than it, 1 to 3.
        Paragraph($"msg-rating-decrease-{DrawVariant(3) + 1}", ShortName(player), ("Rating", now), ("Previous Rating", before));
        Paragraph("msg-rating-change-visit-training-ground");
        ShowPlayer(player);
    }

    void WantsMoreGames()
    {
        var (player, unrest) = (Int(0), Int(1));
        // The second parameter is itself one of the message type constants, here used as a degree
        // of discontent. Any other value gets the general wording.
        var key = unrest switch
        {
            CONST_MESSAGE_TYPE_PLAYERS_UPSET_WITH_NUM_GAMES => "player-upset-num-appearances",
            CONST_MESSAGE_TYPE_PLAYERS_NOT_HAPPY_WITH_NUM_GAMES => "player-not-happy-num-appearances",
            CONST_MESSAGE_TYPE_PLAYERS_ANGRY_WITH_NUM_GAMES => "player-angry-num-appearances",
            _ => "player-wants-more-games",
        };
        Open("randev-title-player", key, ShortName(player, "Player"));
        ShowPlayer(player);
    }

    void AttributesChanged()
    {
        Open("msg-training-attribute-changes-title", "msg-training-attribute-changes");
        Paragraph("msg-review-training");
        Show(CONST_MESSAGE_INFO_BOX_TYPE_TRAINING_REPORT, Int(0));
    }

    /// <summary>Names the players who have reacted to the manager's words, or his key player when nobody in particular has.</summary>
    void TrainingReaction(string key)
    {
        // A player listed twice counts once, so a list of 7 and 7 takes the text for a single
        // player.
        var players = Params.GetInts(0).Distinct().ToList();
        if (players.Count == 0 && message.Type == CONST_MESSAGE_TRAINING_IMPROVED)
            RandomEvent.SkipDraw();

        Title("randev-title-training-ground");
        if (players.Count < 2)
        {
            // One name fills the place when there is one; an empty list falls back on the key
            // player. The placeholder is numbered as in the lists below, though there is one name.
            Paragraph(key, ShortName(players is [var player] ? player : Player.GetKeyPlayer(), "Player Name 1"));
        }
        else
        {
            // The first place of the longest list takes all the names that have no place of their own.
            var names = players.ConvertAll(Player.GetShortName);
            // Picks the "player-list-" text with a place for each name, up to the longest. This
            // branch has at least two names, so places runs from 2 to 5.
            var places = Math.Min(names.Count, LongestPlayerList);
            // The last places - 1 names get a place each, and the rest are joined into the first.
            // Seven names A to G have 5 places: "A, B, C", then D, E, F and G. With five names or
            // fewer, the first entry is a single name.
            string[] entries = [string.Join(", ", names.SkipLast(places - 1)), .. names.TakeLast(places - 1)];
            Paragraph($"{key}-multi");
            // Placeholders count from 1, and the list follows the opening text in the same
            // paragraph.
            Sentence($"player-list-{places}", [.. entries.Select((entry, i) => ($"Player Name {i + 1}", (object)entry))]);
        }

        ShowPlayer();
    }
}
