/*
 * Covers the review that lowers the spirits of a player who is left out too often. The constructor
 * prepares the worst case: ten played league games without the player, and a club rated far above
 * its rivals that stands last. The tests then alter one input, his happiness or the number of
 * games in the table, run Club.ProcessClubMorale and read the result from the managed club's
 * statuses and messages.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class MoraleReviewTests : HandMadeClubs
{
    const string SeasonID = "2019/2020";

    readonly int ours;

    /// <summary>A midfielder of the bench, whose training suits him whatever its intensity.</summary>
    readonly int benched;

    public MoraleReviewTests()
    {
        // The base class switches club messages off, and the complaints checked here are such
        // messages.
        Career.ClubMessagesEnabled = true;
        Career.g_LeagueData[LeagueID].SeasonOneStart = 7;
        Career.g_association[Country].CurrentSeason = Career.g_season.SeasonID = SeasonID;
        ours = AddClub(rating: 80);
        int[] others = [AddClub(rating: 60), AddClub(rating: 60), AddClub(rating: 60)];
        Manage(ours);
        // Number 13 is past the first eleven, so he is rated 70 where the starters have 80.
        benched = PlayerOf(ours, 13);
        Assert.Equal(PLAYER_POS_MC, PlayerData.GetPosition(benched));

        // Ten league games played without him, and the strongest club at the bottom of the table.
        for (var day = 10; day > 0; day--)
        {
            var game = NewFixture(ours, others[day % others.Length]);
            (game.Time, game.isPlayed) = (Now.AddDays(-day), true);
            Career.g_season.Schedule.schedule.Add(new() { Date = game.Time.Date, Fixtures = [game] });
        }

        // Ten is the smallest number of games at which the review acts; with nine it does nothing.
        // The table has its own count, so adding fixtures to the schedule does not raise it.
        Table.GamesPld[Table.SlotOf(ours)] = 10;
        // Our club was added first and so stood first; reversing the four slots puts it last.
        Array.Reverse(Table.ClubIX, 0, Table.NumClubs);
    }

    OrderedDictionary<int, PlayerStatusInfo> Status => Career.managedClub.PlayerStatus;

    /// <summary>
    /// Happiness 5 falls to 4 with the mildest complaint, and lower values bring sterner ones. At 1
    /// it cannot fall further, yet morale still drops from 5 to 4. At 6 both fall but no message is
    /// sent.
    /// </summary>
    [Theory]
    [InlineData(5, CONST_MESSAGE_TYPE_PLAYERS_WANT_MORE_GAMES)]
    [InlineData(4, CONST_MESSAGE_TYPE_PLAYERS_UPSET_WITH_NUM_GAMES)]
    [InlineData(3, CONST_MESSAGE_TYPE_PLAYERS_NOT_HAPPY_WITH_NUM_GAMES)]
    [InlineData(2, CONST_MESSAGE_TYPE_PLAYERS_ANGRY_WITH_NUM_GAMES)]
    [InlineData(1, CONST_MESSAGE_TYPE_PLAYERS_ANGRY_WITH_NUM_GAMES)]
    [InlineData(6, null)]
    public void A_player_short_of_games_loses_one_of_happiness_and_morale_and_says_how_he_takes_it(int happiness, int? complaint)
    {
        Status[benched].happiness = happiness;
        Assert.Equal(CONST_GAME_INVOLVEMENT_HAPPINESS_POOR, Player.GetGameInvolvementHappiness(benched));
        Assert.Equal(CONST_CLUB_LEAGUE_PERFORMANCE_WORSE_THAN_EXPECTED, Club.GetClubPerformanceInLeague(ours));

        Club.ProcessClubMorale(ours, [benched]);

        Assert.Equal((Math.Max(1, happiness - 1), 4), (Status[benched].happiness, Status[benched].morale));
        // All the complaints share one message type. Parameter 0 names the player and parameter 1
        // says how strongly he puts it.
        var messages = Career.managedClub.messages.FindAll(message => message.Type == CONST_MESSAGE_TYPE_PLAYERS_WANT_MORE_GAMES);
        Assert.Equal(complaint is { } code ? [(benched, code)] : [], messages.Select(message => (message.Params.GetInt(0), message.Params.GetInt(1))));
    }

    [Fact]
    public void Nobody_is_reviewed_before_ten_league_games()
    {
        Table.GamesPld[Table.SlotOf(ours)] = 9;
        // An unchanged seed shows that the review stopped before drawing any random number.
        var seed = Career.Random.GetSeed();

        Club.ProcessClubMorale(ours);

        Assert.All(Club.GetPlayers(ours), player => Assert.Equal(5, Status[player].morale));
        Assert.Equal(seed, Career.Random.GetSeed());
    }
}
