/*
 * Writes the questions put to the manager and stores the answers he can choose from. QuestionCase
 * picks a method by message type; that method writes the title and any introduction, then adds the
 * question and its answers, mostly through Ask. Text keys are built from a family's prefix: "-IT-"
 * for an introduction, "-FUQ-" for a question and "-RO-" for an answer. OfferAnswers turns the
 * answer texts into message.questions and marks the message important, and a call to Show or
 * ShowQuestionOn then sets the layout.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Questions to the manager. They come in families; question n of a family offers its answers 5n to 5n + 4.
sealed partial class MessageWriter
{
    /// <summary>
    /// Serves both as the distance between the first answers of two questions and as the usual
    /// number offered, so changing it also changes which text keys are looked up.
    /// </summary>
    const int AnswersToAQuestion = 5;

    const string SigningFamily = "randev-NS";
    const string RivalryFamily = "randev-RTF";
    const string CupDrawFamily = "randev-DCD";
    const string GoalsFamily = "randev-PG";
    const string DisciplineFamily = "randev-PD";

    /// <summary>
    /// The club's position in Params differs among the types that share AskAboutPlayer, 3 for two
    /// of them and 1 for the third, so it is passed in; the player is at position 2 for all three.
    /// </summary>
    Action? QuestionCase => message.Type switch
    {
        CONST_MESSAGE_RANDEV_SIGNING_EXPENSIVE => () => AskAboutSigning(question: 3, answers: 2),
        CONST_MESSAGE_RANDEV_SIGNING_PLEASED => () => AskAboutSigning(question: 0, answers: 0),
        CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL => () => AskAboutDerby(question: 0, Int(1), Int(0)),
        CONST_MESSAGE_RANDEV_RIVALGAME_CHALLENGE => () => AskAboutOpposingManager(question: 1),
        CONST_MESSAGE_RANDEV_RIVALGAME_FAVOURITES => () => AskAboutOpposingManager(question: 2),
        CONST_MESSAGE_RANDEV_RIVALGAME_UNDERPERFORMING_PLAYER => () => AskAboutPlayer(question: 3, club: Int(3), "randev-title-news"),
        CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER => () => AskAboutPlayer(question: 4, club: Int(3)),
        CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER => () => AskAboutPlayer(question: 5, club: Int(1)),
        CONST_MESSAGE_RANDEV_RIVALGAME_PERFORMANCE => () => AskAboutDerby(question: 6),
        CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS => AskAboutEvenMatch,
        CONST_MESSAGE_RANDEV_CUP_DRAW => AskAboutCupDraw,
        CONST_MESSAGE_RANDEV_GOALS => AskAboutScorer,
        CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING => () => AskAboutOffence(offence: 0, "randev-title-coaches"),
        CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB => () => AskAboutOffence(offence: 1, "randev-title-about-player"),
        _ => null,
    };

    /// <summary>
    /// Question and answers are numbered apart, which is why this does not go through Ask. Question
    /// 3 goes with answer set 2, texts 10 to 14; question 0 goes with texts 0 to 4. The answers are
    /// given no values, so a placeholder in them would not be filled.
    /// </summary>
    void AskAboutSigning(int question, int answers)
    {
        var player = Int(0);
        Open("randev-title-media", $"{SigningFamily}-IT-0", ShortName(player));
        Sentence($"{SigningFamily}-FUQ-{question}", ShortName(player));
        OfferAnswers(SigningFamily, answers, []);
        ShowQuestionOn(player);
    }

    /// <summary>
    /// The introduction is a paragraph, and the question follows it after a space. Question 6
    /// leaves both ids of the layout at 0.
    /// </summary>
    void AskAboutDerby(int question, int clubShown = 0, int opponentShown = 0)
    {
        var opponent = Int(0);
        Open("randev-title-media", $"{RivalryFamily}-IT-0", ClubName(opponent));
        Ask(RivalryFamily, question, ClubName(opponent));
        Show(CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES, clubShown, opponentShown);
    }

    void AskAboutOpposingManager(int question)
    {
        var (opponent, club) = (Int(0), Int(1));
        Title("randev-title-media");
        // Nothing is in the body yet, so the question opens it without a separator.
        Ask(RivalryFamily, question, ClubName(opponent), ManagerOf(opponent));
        Show(CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES, club, opponent);
    }

    void AskAboutPlayer(int question, int club, string titleKey = "randev-title-media")
    {
        var player = Int(2);
        Title(titleKey);
        Ask(RivalryFamily, question, ClubName(club), ShortName(player), ManagerOf(club));
        ShowQuestionOn(player);
    }

    void AskAboutEvenMatch()
    {
        var (opponent, club) = (Int(0), Int(1));
        Title("randev-title-media");
        Ask(RivalryFamily, question: 7, FirstClub(club), SecondClub(opponent));
        Show(CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES);
    }

    void AskAboutCupDraw()
    {
        // The variant is the question's number within the family: variant 1 asks question 1 and
        // offers answers 5 to 9.
        var (variant, opponent) = (Int(2), Int(4));
        Open("randev-title-media", $"{CupDrawFamily}-IT-0", FirstClub(UserClub), SecondClub(opponent));
        Ask(CupDrawFamily, variant, FirstClub(UserClub), SecondClub(opponent));
        Show(CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES);
    }

    void AskAboutScorer()
    {
        var (player, variant, goals, games) = (Int(0), Int(2), Int(3), Int(4));
        Title("randev-title-media");
        Ask(GoalsFamily, variant, ShortName(player), ("num goals", goals), ("num games", games));
        // The message is flagged as a question about a player, but the layout gets an id of 0
        // although the scorer is known.
        ShowQuestionOn(player: 0);
    }

    /// <summary>Offers a sixth answer, the transfer list, unless he is on it already.</summary>
    void AskAboutOffence(int offence, string titleKey)
    {
        var player = Int(0);
        var isListed = Transfers.IsPlayerOnTransferList(player, forUIPurposes: true);
        Open(titleKey, $"{DisciplineFamily}-IT-{offence}", ShortName(player));
        Sentence($"{DisciplineFamily}-FUQ-0");

        // The coaches' report ends its question with a line of its own.
        if (offence == 0)
            AppendLine("");
        // Both offences use question 0. A listed player gets texts 0 to 4 and any other gets 0 to
        // 5; text 5 would be the first answer of a question 1, so adding such a question to this
        // family would make the two share it.
        OfferAnswers(DisciplineFamily, question: 0, [ShortName(player)], isListed ? AnswersToAQuestion : AnswersToAQuestion + 1);
        ShowQuestionOn(player);
    }

    /// <summary>
    /// The values fill the question and its answers alike. They are an array, not a span as in
    /// Sentence, because OfferAnswers captures them in a lambda, which a span does not allow.
    /// </summary>
    void Ask(string family, int question, params (string, object)[] values)
    {
        Sentence($"{family}-FUQ-{question}", values);
        OfferAnswers(family, question, values);
    }

    void OfferAnswers(string family, int question, (string, object)[] values, int count = AnswersToAQuestion)
    {
        // Cup draw and goals questions have their number chosen by a parameter, and it is kept
        // with each answer; the other families leave it empty.
        var variant = family is CupDrawFamily or GoalsFamily ? question.ToString(CultureInfo.InvariantCulture) : "";
        var answers = Enumerable.Range(AnswersToAQuestion * question, count).Select(n => Translation.GetText($"{family}-RO-{n}", values));
        var (identity, type) = (Params.ToString(), message.Type.ToString(CultureInfo.InvariantCulture));
        // The index i counts from 0 within the question, whatever the text's number: cup draw
        // question 2 uses texts 10 to 14, but its answers are 0 to 4. The query is lazy and runs
        // once, here.
        message.questions = [.. answers.Select((text, i) => new QuestionDetails(i, ShownAnswer(text, i, identity), identity, type, variant))];
        MarkImportant();
    }

    /// <summary>
    /// An answer's text may name the choice that it makes, as the inbox's form knows it. "{text}" stands for the text of the answer
    /// taken as a key, looked up only where it is asked for.
    /// </summary>
    string ShownAnswer(string text, int i, string identity)
    {
        // A text without a brace has nothing to replace and is shown as it is.
        if (!text.Contains('{'))
            return text;

        List<KeyValuePair<string, string>> values =
        [
            new("name", "message-opt"),
            new("value", string.Create(CultureInfo.InvariantCulture, $"{i}-{identity}-{message.Type}")),
            new("checked", i == 0 ? "checked=\"checked\"" : ""),
        ];
        // The whole unreplaced text serves as the key. The pair goes in at index 2, ahead of
        // "checked".
        if (text.Contains("{text}", StringComparison.OrdinalIgnoreCase))
            values.Insert(2, new("text", Translation.GetText(text)));
        return Translation.TemplateReplace(text, values);
    }

    void ShowQuestionOn(int player)
    {
        Show(CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES, player);
        message.isPlayerMediaQuestion = true;
    }
}
