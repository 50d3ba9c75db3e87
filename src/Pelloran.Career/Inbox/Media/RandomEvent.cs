using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Decides when the press, the coaches or the board turn to the manager.</summary>
/// <remarks>A pick from a list never takes its last entry, unless that is the only one.</remarks>
public static partial class RandomEvent
{
    public enum QuestionType
    {
        LowBalance,
        Discipline,
        Cup,
        NextFixture,
        NewSigning,
        Goal,
    }

    /// <summary>What the press would like to ask before a match. Only some of it suits any one fixture.</summary>
    enum Topic { General, Challenge, Favourites, KeyPlayer, DropPlayer, Performance, InterestingResults, Other }

    /// <summary>The variants of the question about a goalscorer.</summary>
    enum GoalStory { GoalAGame, MidfieldMilestone, OutscoresKeyForward }

    static RNG Random => Game.instance.Random;

    static int UserClub => Game.GetCurrentUserClubID();

    /// <summary>Tries for a question of one kind, unless this press of Continue has already brought one.</summary>
    /// <remarks>
    /// The numbers are the association, round, user's club and opponent of a cup draw, or the player, old club, new club and fee of a
    /// signing. Cup, next-fixture and goal questions need the fixture.
    /// </remarks>
    /// <returns>Whether this press has brought a question, now or earlier.</returns>
    public static bool SendMediaQuestion(QuestionType type, Fixture? fix = null, int one = -1, int two = -1, int three = -1, int four = -1)
    {
        var game = Game.instance;
        if (game.MEDIA_QUESTION_SENT_TODAY)
            return true;

        return game.MEDIA_QUESTION_SENT_TODAY = (type, fix) switch
        {
            (QuestionType.LowBalance, _) => isLowBalanceEvent(),
            (QuestionType.Discipline, _) => isDisciplineEvent(),
            (QuestionType.NewSigning, _) => IsNewSigningEvent(one, two, three, four),
            (QuestionType.Cup, not null) => isCupDrawEvent(fix, one, two, three, four),
            (QuestionType.NextFixture, not null) => IsNextFixtureEvent(fix),
            (QuestionType.Goal, not null) => IsGoalsEvent(fix),
            _ => throw new ArgumentNullException(nameof(fix), $"A question of the kind {type} needs its fixture."),
        };
    }

    /// <summary>Whether this is a question about a coming match, which loses its point once the match is played.</summary>
    public static bool IsPreMatchMessage(int messageType) =>
        messageType is >= CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL and <= CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS
            or CONST_MESSAGE_RANDEV_CUP_DRAW;

    public static void ClearOldMessages() => Messages.DeleteWhere(message => IsPreMatchMessage(message.Type));

    static bool isLowBalanceEvent() =>
        Random.GetRand(CONST_LOW_BALANCE_PROMPT_CHANCE) < 5
        && UserClub != 0
        && Game.instance.managedClub.Balance < Economy.CalcStartBalance(UserClub) / 2.0
        && AskAndCount(CONST_MESSAGE_RANDEV_LOW_BALANCE);

    static bool isDisciplineEvent()
    {
        int? offence = Random.GetRand(50) switch
        {
            1 => CONST_MESSAGE_RANDEV_DISCIPLINE_TRAINING,
            2 => CONST_MESSAGE_RANDEV_DISCIPLINE_NIGHTCLUB,
            _ => null,
        };
        if (offence is null || Player.GetRandomBasedOnLowMorale() is not { Count: > 0 } unhappy)
            return false;

        var playerID = Pick(unhappy);
        return !Player.IsInjured(playerID) && AskAndCount(offence.Value, playerID, UserClub, 0, 0, 0, 0);
    }

    static bool isCupDrawEvent(Fixture fix, int associd, int round, int managedclubid, int opponentclubid)
    {
        int[] variants = RatingLead(managedclubid, opponentclubid) switch
        {
            >= 7 => [0, 1, 2],
            6 => [],
            >= -1 and <= 1 => [3, 4, 6],
            _ => [5, 7, 8],
        };
        if (variants.Length == 0)
            return false;

        var variant = variants[Random.GetRand(variants.Length)];
        return Game.instance.CurrentDate.Date != Game.instance.StartDate.Date
            && AskAndCount(
                CONST_MESSAGE_RANDEV_CUP_DRAW, managedclubid, associd, variant, round, opponentclubid,
                fix.homeClubId, fix.awayClubId, fix.competitionid, fix.competitiontype);
    }

    static bool IsNextFixtureEvent(Fixture fixture)
    {
        if (!fixture.IsForClub(UserClub))
            return false;

        var opponent = OpponentIn(fixture);
        var outOfForm = Player.GetUnderPerformingPlayer() is { Count: > 0 } players ? Pick(players) : 0;
        var topic = Pick([.. Enum.GetValues<Topic>().Where(topic => topic != Topic.Performance || outOfForm != 0)]);

        if (Club.AreRivals(UserClub, opponent))
        {
            return topic switch
            {
                Topic.Challenge => AskAboutMatch(CONST_MESSAGE_RANDEV_RIVALGAME_CHALLENGE),
                Topic.KeyPlayer => AskAboutPlayer(CONST_MESSAGE_RANDEV_RIVALGAME_KEY_PLAYER, Player.GetKeyPlayer()),
                Topic.DropPlayer => AskAboutPlayer(CONST_MESSAGE_RANDEV_RIVALGAME_DROP_PLAYER, outOfForm),
                Topic.Performance => AskAboutMatch(CONST_MESSAGE_RANDEV_RIVALGAME_PERFORMANCE),
                _ => AskAboutMatch(CONST_MESSAGE_RANDEV_RIVALGAME_GENERAL),
            };
        }

        if (Club.IsKeyGame(UserClub, opponent))
            return topic == Topic.Favourites && Ask(CONST_MESSAGE_RANDEV_RIVALGAME_FAVOURITES, opponent, UserClub);

        return topic == Topic.InterestingResults
            && Club.AreSimilarRatedTeams(UserClub, opponent)
            && Ask(CONST_MESSAGE_RANDEV_RIVALGAME_INTERESTING_RESULTS, opponent, UserClub);

        bool AskAboutMatch(int type) => Ask(type, opponent, UserClub, fixture.competitionid, fixture.competitiontype, fixture.countryid);

        bool AskAboutPlayer(int type, int playerID) => playerID != 0 && Ask(type, opponent, UserClub, playerID, opponent);
    }

    static bool IsNewSigningEvent(int playerID, int clubIdFrom, int clubIdTo, int fee)
    {
        if (fee <= 0 || clubIdTo != UserClub)
            return false;

        return fee > 2 * Player.GetValue(playerID)
            ? AskAndCount(CONST_MESSAGE_RANDEV_SIGNING_EXPENSIVE, playerID, clubIdFrom, clubIdTo, fee)
            : Random.GetRand(10) == 1 && AskAndCount(CONST_MESSAGE_RANDEV_SIGNING_PLEASED, playerID, clubIdFrom, clubIdTo, fee);
    }

    /// <summary>Asks about the first scorer who averages a goal a game, or else about the last with any other story.</summary>
    static bool IsGoalsEvent(Fixture fixture)
    {
        if (!fixture.IsForClub(UserClub))
            return false;

        MessageParams? question = null;
        var keyPlayer = Player.GetKeyPlayer();
        foreach (var scorer in fixture.goal.Select(goal => goal.playerid).Where(playerID => Player.GetClubID(playerID) == UserClub))
        {
            var (goals, games) = SeasonOf(scorer);
            if (games > 10 && goals >= games)
                return Ask(CONST_MESSAGE_RANDEV_GOALS, Story(scorer, GoalStory.GoalAGame, scorer));

            if (goals is 5 or 10 or 15 && Player.GetPosition(scorer, preferred: false) == (PLAYER_POS_M | PLAYER_POS_AM))
                question = Story(scorer, GoalStory.MidfieldMilestone, scorer);
            else if (Player.GetPosition(keyPlayer, preferred: false) == PLAYER_POS_F && SeasonOf(keyPlayer).Goals < goals)
                question = Story(scorer, GoalStory.OutscoresKeyForward, keyPlayer);
        }

        return question is not null && Ask(CONST_MESSAGE_RANDEV_GOALS, question);

        MessageParams Story(int scorer, GoalStory story, int playerQuoted)
        {
            var (goals, games) = SeasonOf(playerQuoted);
            return [scorer, UserClub, (int)story, goals, games, OpponentIn(fixture)];
        }

        static (int Goals, int Games) SeasonOf(int playerID)
        {
            var stats = PlayerCareerStats.GetCurrentSeasonStats(playerID);
            return (stats[StatType.Goal], stats[StatType.App]);
        }
    }

    static bool Ask(int type, params MessageParams parameters)
    {
        Messages.Add(type, parameters);
        return true;
    }

    /// <summary>Asks a question that counts against the manager's standing with the media until he answers it.</summary>
    static bool AskAndCount(int type, params MessageParams parameters)
    {
        ManagersSeason.mediaQuestionsReceived++;
        return Ask(type, parameters);
    }

    static SeasonHistory ManagersSeason => Game.instance.ManagedProfile.SeasonAt(UserClub);

    static T Pick<T>(List<T> list) => list[Random.GetRand(list.Count - 1)];

    static int OpponentIn(Fixture fixture) => fixture.homeClubId == UserClub ? fixture.awayClubId : fixture.homeClubId;

    static int RatingLead(int clubID, int opponentID) => Club.GetAverageRating(clubID) - Club.GetAverageRating(opponentID);
}
