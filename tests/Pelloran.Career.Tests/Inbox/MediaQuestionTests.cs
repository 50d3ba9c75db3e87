/*
 * Checks when the press asks the user something and what the answers do. SendMediaQuestion decides
 * by cause and by chance whether a question is sent, so Asked repeats a trigger over many presses
 * and the tests compare counts with a range or collect the distinct variants. The answering tests
 * send questions directly, pass them to Messages.Answer and then look at morale, balance,
 * follow-up messages and the queue of later reactions. The tests change the running career as they
 * go, so later steps rest on earlier ones.
 */
using static Pelloran.Career.RandomEvent;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class MediaQuestionTests() : StartedCareer(rank: 4)
{
    /// <summary>
    /// Looked up on each read, so an index can name another player once someone has left the club.
    /// </summary>
    List<int> Squad => ClubPlayer.GetPlayers(UsersClub).players;
    SeasonHistory Record => Career.ManagedProfile.SeasonAt(UsersClub);

    static Message Send(int type, params MessageParams parameters) => Assert.IsType<Message>(Messages.Add(type, parameters));

    /// <summary>The questions that one trigger brings in a number of presses of Continue.</summary>
    List<Message> Asked(int presses, Func<bool> trigger)
    {
        // Starting from an empty inbox means that the returned list holds just what the trigger
        // sent. What the trigger returns is ignored.
        Messages.DeleteAllMessages();
        for (var press = 0; press < presses; press++)
        {
            // The flag holds back a second question on the same day. Without this reset, one
            // question would silence the presses after it.
            Career.MEDIA_QUESTION_SENT_TODAY = false;
            trigger();
        }

        return [.. Messages.All];
    }

    Fixture Against(int opponent) => new() { clubId = [opponent, UsersClub] };

    void SetEveryonesMorale(int morale) => Squad.ForEach(player => Managed.PlayerStatus[player].morale = morale);

    [Fact]
    public void One_press_brings_one_question_at_most()
    {
        // Three times the player's value makes the fee a cause for a question, but only when the
        // buyer is the user's club. In the second check && makes the next call only after a first
        // success, and the flag must then stop it: one message, and a count raised by one.
        var overpriced = (int)(3 * Player.GetValue(Squad[0]));
        bool Sign(int buyer) => SendMediaQuestion(QuestionType.NewSigning, null, Squad[0], 0, buyer, overpriced);
        var before = Record.mediaQuestionsReceived;

        Assert.Empty(Asked(1, () => Sign(ClubsOf("ENG")[0])));
        Assert.Equal(CONST_MESSAGE_RANDEV_SIGNING_EXPENSIVE, Assert.Single(Asked(1, () => Sign(UsersClub) && Sign(UsersClub))).Type);
        Assert.Equal(before + 1, Record.mediaQuestionsReceived);
    }

    [Fact]
    public void Money_and_discipline_come_up_now_and_then_when_there_is_cause()
    {
        SetEveryonesMorale(8);
        // With morale at 8 and the starting balance there is no cause, so even 2000 presses bring
        // nothing. The || tries discipline whenever the balance brought no question.
        Assert.Empty(Asked(2000, () => SendMediaQuestion(QuestionType.LowBalance) || SendMediaQuestion(QuestionType.Discipline)));

        // Forty per cent of the starting balance is low enough to be asked about. The range of 30
        // to 70 in 5000 presses allows for a chance of about one in a hundred.
        Managed.Balance = 0.4 * Economy.CalcStartBalance(UsersClub);
        Assert.InRange(Asked(5000, () => SendMediaQuestion(QuestionType.LowBalance)).Count, 30, 70);

        // One unhappy player is the only cause, so each offence must name him. Here 20 to 60
        // questions are expected in 1000 presses, about four in a hundred.
        Managed.PlayerStatus[Squad[3]].morale = 2;
        var offences = Asked(1000, () => SendMediaQuestion(QuestionType.Discipline));
        Assert.InRange(offences.Count, 20, 60);
        Assert.All(offences, offence => Assert.Equal(Squad[3], offence.InfoBoxID1));
    }

    [Fact]
    public void A_cup_question_suits_the_gap_between_the_sides_and_none_comes_on_the_first_day()
    {
        var clubs = Enumerable.Range(1, 3).SelectMany(division => ClubsOf("ENG", division)).Where(club => club != UsersClub).ToList();
        // Returns the distinct variants asked about an opponent rated exactly lead points below
        // the user's club. First throws if the three divisions hold no such club. The variant is
        // read from position 2 of the parameters, and 40 presses give each one a chance to turn
        // up.
        IEnumerable<int> Variants(int lead)
        {
            var opponent = clubs.First(club => Club.GetAverageRating(UsersClub) - Club.GetAverageRating(club) == lead);
            var asked = Asked(40, () => SendMediaQuestion(QuestionType.Cup, Against(opponent), 0, 1, UsersClub, opponent));
            return asked.Select(question => question.Params.GetInt(2)).Distinct().Order();
        }

        // A lead of 7 brings nothing on the first day but variants 0, 1 and 2 a day later, so it
        // is the date that holds the question back.
        Assert.Empty(Variants(lead: 7));
        Career.CurrentDate = Career.CurrentDate.AddDays(1);
        Assert.Equal([0, 1, 2], Variants(lead: 7));
        // A lead of 6 falls between the groups: 7 draws on one set of variants, 2 and 1 on two
        // others.
        Assert.Empty(Variants(lead: 6));
        Assert.Equal([5, 7, 8], Variants(lead: 2));
        Assert.Equal([3, 4, 6], Variants(lead: 1));
    }

    [Fact]
    public void A_derby_brings_questions_that_are_cleared_once_it_is_played()
    {
        var rival = Career.g_ClubData.Keys.First(club => Club.AreRivals(UsersClub, club));

        var asked = Asked(100, () => SendMediaQuestion(QuestionType.NextFixture, Against(rival)));
        Assert.Equal([604, 605, 608], asked.Select(question => question.Type).Distinct().Order());

        // A question that has nothing to do with a fixture shows that the clearing picks out the
        // derby questions and does not empty the inbox.
        var other = Send(CONST_MESSAGE_RANDEV_LOW_BALANCE);
        ClearOldMessages();
        Assert.Equal([other], Messages.All);
    }

    [Fact]
    public void Every_answer_to_every_question_can_be_given_once()
    {
        using var errors = new LoggedErrors();
        var answers = 0;
        var before = Record.mediaQuestionsAnswered;

        foreach (var (type, parameters) in new MessageCases(ClubsOf("ENG")[0]).Where(row => row.Type is >= 600 and <= 670))
        {
            // The condition sends a fresh question on every pass, so each answer goes to one not
            // yet answered. The pass that ends the loop leaves its question unanswered.
            for (var answer = 0; Send(type, parameters) is var question && answer < question.questions.Count; answer++, answers++)
            {
                Assert.True(Messages.Answer(question, answer));
                Assert.False(Messages.Answer(question, answer));
                // An index equal to the number of answers is out of range, and it throws even
                // though this question has already been answered.
                Assert.Throws<ArgumentOutOfRangeException>(() => Messages.Answer(question, question.questions.Count));
            }
        }

        // One answer has a report that comes later. Moving the clock on an hour makes it due, and
        // the date filter finds the one sent at that moment.
        Career.CurrentDate = Career.CurrentDate.AddHours(1);
        Career.sendScheduledMessages();
        Assert.Single(MessagesOf(CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER_RESP_0_F1), report => report.Date == Career.CurrentDate);
        Assert.InRange(answers, 116, 122); // the two offences share their answers
        Assert.Equal(before + answers, Record.mediaQuestionsAnswered);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(2, +1, RandEvReactionType.MoraleRose)]
    [InlineData(3, -1, RandEvReactionType.MoraleFell)]
    public void Words_about_a_cup_draw_move_a_few_players_about_three_times_in_ten(int answer, int direction, RandEvReactionType reaction)
    {
        const int Neutral = 4;
        var opponent = ClubsOf("ENG", 3)[0];
        // Collects the sign of each player's change over 300 answers. The set must end as 0 and
        // the expected direction, so some players stay unmoved and nobody moves the other way.
        HashSet<int> directions = [];

        for (var time = 0; time < 300; time++)
        {
            SetEveryonesMorale(Neutral);
            Messages.Answer(Send(CONST_MESSAGE_RANDEV_CUP_DRAW, UsersClub, 0, 0, 1, opponent), answer);
            directions.UnionWith(Squad.Select(player => Math.Sign(Player.GetMorale(player) - Neutral)));
        }

        Assert.Equivalent(new[] { 0, direction }, directions, strict: true);
        // The queue is not cleared between answers, so it holds the reactions to all 300. Three in
        // ten would be 90, and 60 to 120 leaves room for chance.
        Assert.InRange(Career.g_futureRespQueue.Count, 60, 120);
        Assert.All(Career.g_futureRespQueue, queued => Assert.True(queued.type == reaction && queued.playerIDs.Count <= 3));
    }

    [Fact]
    public void An_offender_can_be_fined_or_listed_while_he_is_still_at_the_club_and_the_squad_still_hears_the_answer_after()
    {
        var player = Squad[0];
        Message Offence() => Send(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING, player, UsersClub, 0, 0, 0, 0);
        // One question is kept back while the player is still at the club, to be answered after he
        // has left.
        var (balance, leftUnanswered) = (Managed.Balance, Offence());

        // Answer 4 fines him: four times his wages go to the club, and a report names him.
        Messages.Answer(Offence(), 4);
        Assert.Equal(balance + 4 * Player.GetWages(player), Managed.Balance);
        Assert.Equal(player, Assert.Single(MessagesOf(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_4)).InfoBoxID1);

        Managed.PlayerStatus[player].transferDate = Career.CurrentDate.AddYears(-2);
        Messages.Answer(Offence(), 5);
        Assert.True(Transfers.IsOnTransferList(player));
        // Answer 5 put him on the list, so a new question about him offers five answers, without
        // that one.
        Assert.Equal(5, Offence().questions.Count);

        Assert.True(Transfers.ReleasePlayer(player));
        balance = Managed.Balance;
        // The answer is still accepted after his release, but it brings in no money and no second
        // report.
        Assert.True(Messages.Answer(leftUnanswered, 4));
        Assert.Equal(balance, Managed.Balance);
        Assert.Single(MessagesOf(CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING_RESP_4));

        // Answering for a signing who has gone again still stirs the squad now and then, but says nothing more of him.
        var signing = Send(CONST_MESSAGE_RANDEV_SIGNING_EXPENSIVE, Squad[1], ClubsOf("ENG")[0], UsersClub, 1e6f);
        // Read before the release, since Squad[1] would afterwards name somebody else.
        var gone = Squad[1];
        Assert.True(Transfers.ReleasePlayer(gone));
        Career.g_futureRespQueue.Clear();
        var stirred = 0;
        for (var time = 0; time < 100; time++)
        {
            SetEveryonesMorale(4);
            // Calls the handler directly, because Messages.Answer takes a given message only once
            // and the effect needs many tries to show.
            RandomEvent.AnswerQuestion(0, signing);
            stirred += Squad.Count(player => Player.GetMorale(player) < 4);
        }

        Assert.InRange(stirred, 1, 200);
        Assert.DoesNotContain(Career.g_futureRespQueue, reaction => reaction.playerIDs.Contains(gone));
    }
}
