/*
 * Turns the manager's chosen answer into its consequences: morale changes, training reactions,
 * fines, transfer listing and follow-up messages. AnswerQuestion finds the row of effects for the
 * question's type, and for cup and goal questions its variant, then runs the one at the answer's
 * index. The tables are built once from small factories, so an effect keeps no state and reads the
 * clubs, player and ratings from the question when it runs. Conditional factories pick a branch at
 * that moment, and OnSubject guards the parts that concern one player. Many effects draw from the
 * career's random sequence, so their order is part of the result.
 */
using System.Collections.Frozen;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What each answer does. The texts of the answers are written to suit these effects, index by index.
public static partial class RandomEvent
{
    /// <summary>Effects joined with + take place from left to right.</summary>
    delegate void Effect(Message question);

    /// <summary>Applies an answer. <see cref="Messages.Answer"/> also takes the question out of the inbox.</summary>
    internal static void AnswerQuestion(int selectResponse, Message question)
    {
        // The result is thrown away, but the draw must stay ahead of the effects: without it, each
        // later draw of a career with the same seed would shift by one.
        SkipDraw();
        if (question.Type is CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING or CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB)
            SkipDraw();

        // The index must lie within the row, or this throws before the answer is counted. A
        // question type that has no entry throws KeyNotFoundException here, with the draws above
        // already spent.
        EffectsOf(question)[selectResponse](question);

        // Goes up for each answered question, whereas mediaQuestionsReceived goes up only for
        // those sent through AskAndCount. Answering a rival-game question therefore raises this
        // count alone.
        ManagersSeason.mediaQuestionsAnswered++;
    }

    /// <summary>
    /// Cup-draw and goal questions both carry their variant at position 2, and it indexes their
    /// tables directly. The rows of GoalEffects must therefore keep the order of GoalStory, and
    /// those of CupDrawEffects the variant numbers chosen in isCupDrawEvent.
    /// </summary>
    static Effect[] EffectsOf(Message question) => question.Type switch
    {
        CONST_MESSAGE_RANDEV_CUP_DRAW => CupDrawEffects[question.Params.GetInt(2)],
        CONST_MESSAGE_RANDEV_GOALS => GoalEffects[question.Params.GetInt(2)],
        _ => Effects[question.Type],
    };

    /// <summary>
    /// Keyed by message type, then by answer index, so moving an entry within a row gives its
    /// effect to another answer. Answer 2 to the training offence, for example, lowers the player's
    /// morale by 1, sends the follow-up message, then pays one week's wages to the club.
    /// </summary>
    static readonly FrozenDictionary<int, Effect[]> Effects = new Dictionary<int, Effect[]>
    {
        [CONST_MESSAGE_RANDEV_SIGNING_EXPENSIVE] =
        [
            Squad(3, -2) + Single(+3) + TrainsBetter,
            Squad(3, -2) + Single(+2),
            Squad(3, -2) + Single(+2),
            Squad(4, +3) + Single(+3),
            Squad(4, +3) + Single(+3),
        ],
        [CONST_MESSAGE_RANDEV_SIGNING_PLEASED] =
        [
            Single(+3) + Squad(4, -3) + TrainsBetter,
            Single(+2) + Squad(4, +3),
            None,
            IfYoungerThan(23, Single(+2), Single(-2)) + Squad(4, +2),
            Single(+2) + Squad(2, +2),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL] =
        [
            ByOwnLead(Squad(2, +2), Squad(2, +1), None),
            ByOwnLead(Squad(1, +2), Squad(2, +1), Squad(2, -2)),
            ByOwnLead(Squad(1, -2), Squad(2, +1), Squad(2, -2)),
            ByOwnLead(Squad(2, -2), Squad(2, -2), Squad(3, -3)),
            ByOwnLead(Squad(2, +1), None, Squad(2, -1)),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_CHALLENGE] =
        [
            ByOwnLead(Squad(2, +2), Squad(2, +1), None),
            ByOwnLead(Squad(2, +2), Squad(2, +1), None),
            ByOwnLead(Squad(3, -2), Squad(2, +1), None),
            ByOwnLead(Squad(2, +2), Squad(3, +3), Squad(2, +2)),
            ByOwnLead(Squad(2, +2), Squad(1, +1), None),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_FAVOURITES] =
        [
            ByOwnLead(Squad(2, +2), Squad(3, +2), Squad(1, +2)),
            ByOwnLead(Squad(2, +1), None, Squad(2, -2)),
            ByOwnLead(None, Squad(3, +2), Squad(1, -2)),
            ByOwnLead(Squad(2, +2), Squad(3, +2), Squad(1, +2)),
            ByOwnLead(Squad(2, +2), Squad(3, +2), Squad(1, +2)),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_UNDERPERFORMING_PLAYER] =
        [
            IfYoungerThan(24, MatesAndPlayer(2, +3) + MayThankManager, MatesAndPlayer(2, -3)),
            MatesAndPlayer(2, +2),
            Single(+3) + MayThankManager,
            None,
            MatesAndPlayer(2, -2),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER] =
        [
            MatesAndPlayer(2, +1),
            MatesAndPlayer(3, +2),
            Squad(3, +3),
            If(question => Player.GetMorale(SubjectOf(question)) <= 5, MatesAndPlayer(3, +2), Single(-3)),
            Single(-3) + Mates(3, +3),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER] =
        [
            MatesAndPlayer(2, +4) + ReportLater(CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_0_F1),
            MatesAndPlayer(4, -3),
            None,
            Single(-3) + Mates(2, -1),
            Single(-2) + Mates(4, +3) + ReportLater(CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_4_F1),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_PERFORMANCE] =
        [
            ByOpponentsLead(Squad(3, +2), Squad(3, +2), Squad(1, +2)),
            ByOpponentsLead(Squad(3, +2), Squad(3, +2), None),
            ByOpponentsLead(None, None, Squad(3, -2)),
            ByOpponentsLead(Squad(3, +2), Squad(3, +2), None),
            ByOpponentsLead(Squad(3, -2), None, None),
        ],
        [CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS] = [Squad(2, +2), None, Squad(3, +3), Squad(3, -2), Squad(1, -1)],
        [CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING] =
        [
            MatesAndPlayer(2, -3) + Report(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_0),
            Single(+3) + Mates(2, +2) + Report(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_1),
            Single(-1) + Report(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_2) + Fine(weeks: 1),
            Single(-1) + Mates(2, +1) + Report(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_3) + Fine(weeks: 2),
            MatesAndPlayer(2, -3) + Report(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_4) + Fine(weeks: 4),
            MatesAndPlayer(3, -3) + TransferList + Report(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_5),
        ],
        [CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB] =
        [
            Single(-3) + Mates(2, +3),
            MatesAndPlayer(2, +3),
            Single(-1) + Fine(weeks: 1),
            Single(-1) + Mates(2, +1) + Fine(weeks: 2),
            MatesAndPlayer(2, -3) + Fine(weeks: 4),
            MatesAndPlayer(3, -3) + TransferList,
        ],
    }.ToFrozenDictionary();

    /// <summary>By variant.</summary>
    static readonly Effect[][] CupDrawEffects =
    [
        [RespectMinnows, TrustPlayers, Squad(4, +3), Squad(4, -2), WarnOfUpset],
        [RespectMinnows, Squad(4, +2), None, FearMinnows, Squad(3, +2)],
        [TrustPlayers, None, FearMinnows, RespectMinnows, WarnOfUpset],
        [Squad(2, +2), Squad(2, +1), None, Squad(3, -2), Squad(4, -3)],
        [Squad(3, -2), Squad(4, +2), None, Squad(2, -1), Squad(4, -2)],
        [Squad(3, -2), Squad(2, +1), None, Squad(3, +2), Squad(4, +3)],
        [Squad(2, +1), Squad(3, +2), Squad(2, +1), None, Squad(3, -2)],
        [Squad(4, +3), Squad(2, +1), None, Squad(3, +2), Squad(3, -2)],
        [Squad(4, +3), Squad(2, +1), None, Squad(3, +2), Squad(3, -2)],
    ];

    /// <summary>By <see cref="GoalStory"/>.</summary>
    static readonly Effect[][] GoalEffects =
    [
        [Single(+3), Single(+2), MatesAndPlayer(3, +2), Single(-2), MatesAndPlayer(4, +3)],
        [Single(+3), Single(+3), Mates(4, +2), Single(-3), MatesAndPlayer(3, +2)],
        [Single(+3), None, Single(+2), Single(-2), Single(-2) + Mates(4, +3)],
    ];

    // What the favourites' manager can say of a weaker cup opponent. How it is taken depends on how much weaker they are.
    static Effect RespectMinnows => IfCupLeadBelow(10, Squad(4, +2), Squad(4, -1));
    /// <summary>
    /// Three outcomes from two nested tests: a lead of 9 gives Squad(4, +2), exactly 10 gives
    /// nothing, and 11 or more gives Squad(3, +1).
    /// </summary>
    static Effect TrustPlayers => IfCupLeadBelow(10, Squad(4, +2), IfCupLeadBelow(11, None, Squad(3, +1)));
    static Effect WarnOfUpset => IfCupLeadBelow(10, Squad(2, +2), None);
    /// <summary>
    /// The threshold is 11 here, not 10, so a lead of exactly 10 still does no harm.
    /// </summary>
    static Effect FearMinnows => IfCupLeadBelow(11, None, Squad(4, -2));

    /// <summary>
    /// A property rather than a field, like the other named effects: static fields are initialised
    /// in textual order, so a field declared down here would still be null while the tables above
    /// are built.
    /// </summary>
    static Effect None => _ => { };

    /// <summary>
    /// Moves no morale. It only queues a training reaction for the player, and of the +1 only the
    /// sign counts.
    /// </summary>
    static Effect TrainsBetter => OnSubject(question => AdviseManagerOfPlayerConcerns(+1, [SubjectOf(question)]));

    static Effect TransferList => OnSubject(question => Transfers.AddToTransferList(SubjectOf(question)));

    /// <summary>
    /// The draw passes for 0 to 20 out of 0 to 49, a chance of 21 in 50. It is made even if the
    /// player has left, because only ReportLater checks that.
    /// </summary>
    static Effect MayThankManager =>
        If(_ => Random.GetRand(50) <= 20, ReportLater(CONST_MESSAGE_RANDEV_RIVALGAME_UNDERPERFORMING_RESP_0_F1), None);

    /// <summary>
    /// The amount is drawn when the answer is given: +3 adds 1 or 2, while -1 and -2 both take
    /// exactly 1.
    /// </summary>
    static Effect Single(int change) => OnSubject(question => affectMoraleSingle(SubjectOf(question), change));

    /// <summary>
    /// Not wrapped in OnSubject, so it also suits questions that are about no player. The count is
    /// an exclusive limit: Squad(4, +3) makes at most three picks, and the same player can be
    /// picked twice.
    /// </summary>
    static Effect Squad(int maxAffected, int change) => _ => affectMorale(maxAffected, change);

    static Effect Mates(int maxAffected, int change) =>
        OnSubject(question => affectFavouriteTeammatesMorale(maxAffected, change, SubjectOf(question), affectPlayer: false));

    /// <summary>
    /// The player himself only joins the training reaction. To move his morale as well, a row needs
    /// Single.
    /// </summary>
    static Effect MatesAndPlayer(int maxAffected, int change) =>
        OnSubject(question => affectFavouriteTeammatesMorale(maxAffected, change, SubjectOf(question), affectPlayer: true));

    /// <summary>
    /// Credits the club: with wages of 5,000, a fine of two weeks adds 10,000 to the balance.
    /// </summary>
    static Effect Fine(int weeks) => OnSubject(question => Game.instance.managedClub.Balance += weeks * Player.GetWages(SubjectOf(question)));

    /// <summary>
    /// Passes on the question's first four parameters, so the player keeps his position in the
    /// follow-up.
    /// </summary>
    static Effect Report(int type) => OnSubject(question => Messages.Add(type, [.. question.Params.Take(4)]));

    /// <summary>
    /// The player's club is checked now, when the answer is given, not an hour later when the
    /// message is due. The parameters are copied, as the question itself leaves the inbox.
    /// </summary>
    static Effect ReportLater(int type) =>
        OnSubject(question => Game.instance.ScheduleMessage(Game.instance.CurrentDate.AddHours(1), type, [.. question.Params.Take(4)]));

    /// <summary>
    /// The condition is tested when the answer is given, and only the chosen branch runs, so the
    /// other one spends no random draws.
    /// </summary>
    static Effect If(Predicate<Message> holds, Effect then, Effect otherwise) => question => (holds(question) ? then : otherwise)(question);

    /// <summary>
    /// The limit is exclusive: with 23, a player aged 22 takes the first branch and one aged 23 the
    /// second.
    /// </summary>
    static Effect IfYoungerThan(int age, Effect then, Effect otherwise) =>
        If(question => Player.GetAge(SubjectOf(question)) < age, then, otherwise);

    /// <summary>
    /// Fits cup-draw questions only, which hold the user's club at position 0 and the opponent at
    /// 4. Ratings are read afresh, so the lead may differ from the one that selected the variant.
    /// </summary>
    static Effect IfCupLeadBelow(int lead, Effect then, Effect otherwise) =>
        If(question => RatingLead(question.Params.GetInt(0), question.Params.GetInt(4)) < lead, then, otherwise);

    /// <summary>
    /// Questions about the next fixture hold the opponent at position 0 and the user's club at 1,
    /// hence the order 1, 0.
    /// </summary>
    static Effect ByOwnLead(Effect slight, Effect clear, Effect hugeOrBehind) => ByLead(1, 0, slight, clear, hugeOrBehind);

    static Effect ByOpponentsLead(Effect slight, Effect clear, Effect hugeOrBehind) => ByLead(0, 1, slight, clear, hugeOrBehind);

    /// <summary>Chooses by how far the press rates one club above the other. The clubs are given by their parameters' positions.</summary>
    static Effect ByLead(int club, int over, Effect slight, Effect clear, Effect hugeOrBehind) => question =>
    {
        // A result of 5 is still slight, 6 to 20 is clear, and 21 or more takes the last branch.
        var effect = Fixture.GetFavouritesBasedOnValue(question.Params.GetInt(club), question.Params.GetInt(over)) switch
        {
            <= 5 => slight,
            <= 20 => clear,
            _ => hugeOrBehind,
        };
        effect(question);
    };

    /// <summary>
    /// What an answer does to or through the player it is about. Once he has left the club he can no longer be praised, fined or
    /// listed, nor have his team mates or his own reply reported; what the answer does to the squad as a whole still takes place.
    /// </summary>
    static Effect OnSubject(Effect effect) => question =>
    {
        // Checked for each part joined with +, not once for the whole answer. If the player has
        // been sold, Single(+3) + Squad(4, -3) skips the first part and still runs the second.
        // Questions without the flag skip the club check altogether.
        if (!question.isPlayerMediaQuestion || Player.GetClubID(SubjectOf(question)) == UserClub)
            effect(question);
    };

    /// <summary>The player whom a question is about.</summary>
    static int SubjectOf(Message question) => question.Params.GetInt(IsPreMatchMessage(question.Type) ? 2 : 0);
}
