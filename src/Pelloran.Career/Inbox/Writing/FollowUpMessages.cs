/*
 * Turns the outcome of an answered question into a short report, driven by a table instead of a
 * writer for each type. FollowUpCase looks up the message's type, WriteFollowUp builds the
 * translation keys from the row, and NamesOf supplies the names that the text needs. The row's
 * Cast fixes which parameters are read for the names, and its Card fixes those read for the box
 * beside the text, so the two must suit the same order of parameters. A new report with a known
 * Cast and Card needs only a row and its translations.
 */
using System.Collections.Frozen;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// One-paragraph reports of what came of an answer. Each carries the first parameters of its question.
sealed partial class MessageWriter
{
    /// <summary>
    /// Each row gives the source for the title, the text's key without its "randev-" prefix, the
    /// names, the box and whether the report is about a player. For example, the row with "fans"
    /// and "RTF-FUM1-0" opens with randev-title-fans and randev-RTF-FUM1-0, names both clubs and
    /// the manager, and shows the two clubs against each other. Two types may share a text, as two
    /// of the cup draw rows do. A type entered twice would not throw: the later row would silently
    /// replace the earlier one. The table is built once and shared by all writers.
    /// </summary>
    static readonly FrozenDictionary<int, FollowUp> FollowUps = new Dictionary<int, FollowUp>
    {
        [CONST_MESSAGE_RANDEV_SIGNING_EXPENSIVE_RESP_3] = new("board", "NS-FUM1-board", Cast.OnePlayer, Card.Player),

        [CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL_RESP_4] = new("news", "RTF-MUNMHF-4", Cast.NumberedClubs, Card.PressOnMatch),
        [CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL_RESP_4_F1] = new("fans", "RTF-FUM1-0", Cast.NumberedClubs, Card.Match),
        [CONST_MESSAGE_RANDEV_RIVALGAME_CHALLENGE_RESP_3] = new("news", "RTF-MUNMHF-8", Cast.NumberedClubs, Card.PressOnMatch),
        [CONST_MESSAGE_RANDEV_RIVALGAME_FAVOURITES_RESP_0] = new("news", "RTF-MUNMHF-10", Cast.NumberedClubs, Card.PressOnMatch),
        [CONST_MESSAGE_RANDEV_RIVALGAME_UNDERPERFORMING_RESP_0] =
            new("news", "RTF-MUNMHF-15", Cast.ClubsAndPlayer, Card.Press, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_UNDERPERFORMING_RESP_0_F1] =
            new("player", "RTF-FUM1-3", Cast.NumberedClubsAndPlayer, Card.Press, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_UNDERPERFORMING_RESP_2] =
            new("news", "RTF-MUNMHF-17", Cast.ClubsAndPlayer, Card.Press, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_0] = new("news", "RTF-MUNMHF-20", Cast.ClubsAndPlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_1] = new("news", "RTF-MUNMHF-21", Cast.ClubsAndPlayer, Card.Player, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_3] = new("news", "RTF-MUNMHF-23", Cast.ClubsAndPlayer, Card.Player, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_4] = new("news", "RTF-MUNMHF-24", Cast.ClubsAndPlayer, Card.Player, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_1_F1] = new("player", "RTF-FUM1-6", Cast.ClubsAndPlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_4_F1] =
            new("player", "RTF-FUM2-3", Cast.ClubsAndPlayer, Card.Player, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER_RESP_4_F2] =
            new("player", "RTF-MUNMHFO-0", Cast.ClubsAndPlayer, Card.Player, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_0] =
            new("news", "RTF-MUNMHF-25", Cast.OpponentAndPlayer, Card.Press, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_3] = new("news", "RTF-MUNMHF-28", Cast.ClubsAndPlayer, Card.Plain, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_4] = new("news", "RTF-MUNMHF-29", Cast.ClubsAndPlayer, Card.Plain, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_0_F1] =
            new("player", "RTF-FUM1-9", Cast.ClubsAndPlayer, Card.Player, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_3_F1] =
            new("player", "RTF-FUM1-10", Cast.ClubsAndPlayer, Card.Plain, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_4_F1] =
            new("player", "RTF-FUM1-11", Cast.ClubsAndPlayer, Card.Plain, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_RIVALGAME_PERFORMANCE_RESP_3] = new("news", "RTF-MUNMHF-33", Cast.Clubs, Card.Press),
        [CONST_MESSAGE_RANDEV_RIVALGAME_PERFORMANCE_RESP_3_F1] = new("fans", "RTF-FUM1-12", Cast.Clubs, Card.Press),
        [CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS_RESP_0] = new("news", "RTF-MUNMHF-35", Cast.Clubs, Card.Press),
        [CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS_RESP_2] = new("news", "RTF-MUNMHF-37", Cast.Clubs, Card.Press),

        [CONST_MESSAGE_RANDEV_CUP_DRAW_0_4] = new("news", "DCD-MUNMHF-0", Cast.CupDraw, Card.Press),
        [CONST_MESSAGE_RANDEV_CUP_DRAW_1_4] = new("news", "DCD-MUNMHF-1", Cast.CupClubs, Card.Press),
        [CONST_MESSAGE_RANDEV_CUP_DRAW_7_0] = new("news", "DCD-MUNMHF-2", Cast.CupClubs, Card.Press),
        [CONST_MESSAGE_RANDEV_CUP_DRAW_8_0] = new("news", "DCD-MUNMHF-2", Cast.CupClubs, Card.Press),
        [CONST_MESSAGE_RANDEV_GOALS_2_4] = new("news", "PG-MUNMHF-14", Cast.OnePlayer, Card.Press, OnPlayer: true),

        [CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_0] = new("coaches", "PD-FUMIAIE-0", Cast.OnePlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_1] = new("player", "PD-FUMIAIE-1", Cast.OnePlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_2] = new("player", "PD-FUMIAIE-2", Cast.OnePlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_3] = new("player", "PD-FUMIAIE-3", Cast.OnePlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_4] = new("player", "PD-FUMIAIE-4", Cast.OnePlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_5] = new("player", "PD-FUMIAIE-5", Cast.OnePlayer, Card.Player),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_0] =
            new("coaches", "PD-FUMIAIE-6", Cast.OnePlayer, Card.PressOnPlayer, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_1] =
            new("player", "PD-FUMIAIE-7", Cast.OnePlayer, Card.PressOnPlayer, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_2] =
            new("player", "PD-FUMIAIE-8", Cast.OnePlayer, Card.PressOnPlayer, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_3] =
            new("player", "PD-FUMIAIE-9", Cast.OnePlayer, Card.PressOnPlayer, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_4] =
            new("player", "PD-FUMIAIE-10", Cast.OnePlayer, Card.PressOnPlayer, OnPlayer: true),
        [CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB_RESP_5] =
            new("player", "PD-FUMIAIE-11", Cast.OnePlayer, Card.PressOnPlayer, OnPlayer: true),
    }.ToFrozenDictionary();

    /// <summary>Whom a report names, and under which placeholders.</summary>
    enum Cast { OnePlayer, Clubs, ClubsAndPlayer, OpponentAndPlayer, NumberedClubs, NumberedClubsAndPlayer, CupDraw, CupClubs }

    /// <summary>What the inbox shows beside a report.</summary>
    enum Card { Plain, Player, Match, Press, PressOnPlayer, PressOnMatch }

    /// <summary>
    /// Looks the row up once and keeps it in the action, so running the action needs no second
    /// search. A type without a row gives null, as in the other groups of messages.
    /// </summary>
    Action? FollowUpCase => FollowUps.TryGetValue(message.Type, out var followUp) ? () => WriteFollowUp(followUp) : null;

    /// <summary>
    /// Every report takes this one path, so a change here affects each row of the table. For a
    /// report on one player, the club named is the one he belongs to when the message is written,
    /// because it is looked up from the player and not carried as a parameter.
    /// </summary>
    void WriteFollowUp(FollowUp followUp)
    {
        // Both keys are put together at run time, so a missing or renamed translation is not
        // caught by the compiler. Reports from the same source share a title.
        Open($"randev-title-{followUp.Source}", $"randev-{followUp.Key}", NamesOf(followUp.Cast));
        // The ids depend on where the question kept them. A question about one player has him
        // first, while a pre-match question has the opponent at 0, the user's club at 1 and the
        // player at 2, hence the choice of index for Card.Player. The match cards put the user's
        // club before the opponent, the reverse of the parameters. Card.Press falls to the last
        // arm and passes no ids, and Card.Plain uses the player box with a player id of 0.
        var (infoBoxType, id1, id2) = followUp.Card switch
        {
            Card.Plain => (CONST_MESSAGE_INFO_BOX_TYPE_PLAYER, 0, 0),
            Card.Player => (CONST_MESSAGE_INFO_BOX_TYPE_PLAYER, Int(followUp.Cast == Cast.OnePlayer ? 0 : 2), 0),
            Card.Match => (CONST_MESSAGE_INFO_BOX_TYPE_VERSUS, Int(1), Int(0)),
            Card.PressOnPlayer => (CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES, Int(0), 0),
            Card.PressOnMatch => (CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES, Int(1), Int(0)),
            _ => (CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES, 0, 0),
        };
        Show(infoBoxType, id1, id2);
        // Set from the row and not worked out from the Cast, since some reports name a player
        // without being marked as about him. The table sets it only in rows whose Cast does name a
        // player.
        message.isPlayerMediaQuestion = followUp.OnPlayer;
        MarkImportant();
    }

    /// <summary>A pre-match question carries the opponent, the user's club and any player. A cup question has his club first.</summary>
    (string, object)[] NamesOf(Cast cast) => cast switch
    {
        Cast.Clubs => [ClubName(Int(1)), SecondClub(Int(0)), UserName()],
        Cast.ClubsAndPlayer => [.. NamesOf(Cast.Clubs), ShortName(Int(2))],
        Cast.OpponentAndPlayer => [ClubName(Int(0)), ShortName(Int(2)), UserName()],
        Cast.NumberedClubs => [FirstClub(Int(1)), SecondClub(Int(0)), UserName("Manager Name 1")],
        Cast.NumberedClubsAndPlayer => [.. NamesOf(Cast.NumberedClubs), ShortName(Int(2))],
        Cast.CupDraw => [FirstClub(Int(0)), SecondClub(Int(4)), UserName("Manager Name 1")],
        Cast.CupClubs => [FirstClub(Int(0)), SecondClub(Int(1)), UserName("Manager Name 1")],
        _ => [ShortName(Int(0)), FirstClub(Player.GetClubID(Int(0))), UserName("Manager Name 1")],
    };

    /// <summary>
    /// OnPlayer is false unless a row says otherwise. Nothing checks that Cast and Card fit
    /// together, so the table has to keep to it: PressOnPlayer goes with OnePlayer, whose first
    /// parameter is the player, and the two match cards go with NumberedClubs, whose first two
    /// parameters are clubs.
    /// </summary>
    sealed record FollowUp(string Source, string Key, Cast Cast, Card Card, bool OnPlayer = false);
}
