/*
 * Works out the share of games each player expects and moves his happiness and morale in the
 * periodic review. The expected shares come from a player's rank, rating and age, with goalkeepers
 * and outfield players ranked apart. ProcessClubMorale reads the club's performance and drill
 * intensity once, then ReviewMorale weighs them for each player, with MoodFromGames supplying the
 * part that depends on games and chance. A player left short of games may also send a complaint.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What share of the games each player expects, and how he takes what he gets.
public sealed partial class Club
{
    /// <summary>By happiness, from 1: how a player who is short of games puts it.</summary>
    static readonly int[] GamesComplaints =
    [
        CONST_MESSAGE_TYPE_PLAYERS_ANGRY_WITH_NUM_GAMES,
        CONST_MESSAGE_TYPE_PLAYERS_NOT_HAPPY_WITH_NUM_GAMES,
        CONST_MESSAGE_TYPE_PLAYERS_UPSET_WITH_NUM_GAMES,
        CONST_MESSAGE_TYPE_PLAYERS_WANT_MORE_GAMES,
    ];

    /// <summary>The monthly review of the given players, or of the whole squad. It starts once ten league games are played.</summary>
    public static void ProcessClubMorale(int clubId, IEnumerable<int>? playerList = null)
    {
        const int FirstReviewedGame = 10;
        if (GetNumberOfLeagueGamesPlayed(clubId) < FirstReviewedGame)
            return;

        // On many days nobody's turn comes, and ranking the league by strength for nobody is work thrown away.
        var players = playerList ?? Squad(clubId);
        // A lazy playerList is run through twice, here and in the loop below, so it has to give
        // the same players both times.
        if (!players.Any())
            return;

        var performance = GetClubPerformanceInLeague(clubId);
        var intensity = Training.GetOverallDrillIntensity();
        foreach (var playerID in players)
            ReviewMorale(playerID, performance, intensity);
    }

    /// <summary>The share of the club's games that each player expects to play. The user's club's table is kept on the career.</summary>
    public static Dictionary<int, double> CalculateExpectedNumGames(int clubId)
    {
        // ToDictionary throws on a repeated key. The two tables cannot share a player, because
        // IsGoalKeeper puts each one on one side only.
        var shares = GetOutfieldExpectedNumGames(clubId).Concat(GetGoalkeeperExpectedNumGames(clubId)).ToDictionary();
        if (clubId == Game.GetCurrentUserClubID())
            Game.instance.g_playersExpectedGames = shares;
        return shares;
    }

    public static Dictionary<int, double> GetGoalkeeperExpectedNumGames(int clubid)
    {
        var keepers = Squad(clubid).FindAll(PlayerData.IsGoalKeeper);
        // With no keepers this is 0 / 0 in floating point, which gives NaN and no exception; the
        // rule below is then never called.
        var mean = MathF.Round((float)keepers.Sum(id => Player.GetRating(id)) / keepers.Count);
        // The first matching arm wins. If keepers rated 84, 82 and 60 rank in that order, the mean
        // is 75: the first gets the first-team share, the second the rotation share, and the third
        // is judged by age.
        return ExpectedShares(keepers, (rank, rating, age) =>
            rank == 0 || rating > 88 ? CONST_GOALKEEPER_EXPECTED_GAMES_FIRST_TEAM
            : rating > mean ? CONST_GOALKEEPER_EXPECTED_GAMES_SQUAD_ROTATION
            : age < 28 ? CONST_GOALKEEPER_EXPECTED_GAMES_MIN_GRADUATE
            : CONST_GOALKEEPER_EXPECTED_GAMES_MIN_SENIOR);
    }

    /// <summary>
    /// Arms are tried from the top, so a high rating can lift a low rank: rank 15 with a rating of
    /// 89 gets the rotation share. From rank 18 on, a 21-year-old rated 86 expects nothing, while
    /// one rated 87 gets the graduate share.
    /// </summary>
    public static Dictionary<int, double> GetOutfieldExpectedNumGames(int clubid) =>
        ExpectedShares(Squad(clubid).FindAll(id => !PlayerData.IsGoalKeeper(id)), (rank, rating, age) =>
            rank < 6 ? CONST_OUTFIELD_EXPECTED_GAMES_KEY
            : rank < 11 || rating > 89 ? CONST_OUTFIELD_EXPECTED_GAMES_FIRST_TEAM
            : rank < 14 || rating > 88 ? CONST_OUTFIELD_EXPECTED_GAMES_SQUAD_ROTATION
            : rank < 18 ? CONST_OUTFIELD_EXPECTED_GAMES_SQUAD_BACKUP
            : rating > 87 || age > 23 ? CONST_OUTFIELD_EXPECTED_GAMES_MIN_SENIOR
            : age < 22 && rating < 87 ? 0
            : CONST_OUTFIELD_EXPECTED_GAMES_MIN_GRADUATE);

    delegate float ShareRule(int rank, int rating, int age);

    static Dictionary<int, double> ExpectedShares(List<int> players, ShareRule shareOf)
    {
        // This sorts the caller's list in place, so pass a list of its own, as both callers do
        // with FindAll. The position after sorting is the rank, from 0.
        players.StableSort(CustomSort.ExpectedNumberOfGamesSort);
        return players.Index().ToDictionary(
            player => player.Item,
            player => (double)shareOf(player.Index, Player.GetRating(player.Item), Player.GetAge(player.Item)));
    }

    static void ReviewMorale(int playerID, int performance, int intensity)
    {
        var involvement = Player.GetGameInvolvementHappiness(playerID);
        var games = MoodFromGames(involvement, performance);
        var workRate = (int)Attributes.GetAttributesForDisplay(playerID).attrsDisplay[CONST_ATTRIBUTE_WORKRATE];
        // Only −1 and 1 count as a view on training; any other result is taken as neutral.
        var training = Player.IsTrainingAsDesired(workRate, intensity) is var wish and (-1 or 1) ? wish : 0;
        // Only the sign is kept, so a review moves a player by one step at most. Games at −2 with
        // training at 1 give −1, while games at −1 with training at 1 cancel out and end the
        // review without a complaint.
        var change = Math.Sign(games + training);
        if (change == 0)
            return;

        Player.ChangeHappiness(playerID, change);
        Player.ChangeMorale(playerID, change);

        // Read after the change, so the complaint matches his new mood. The range 1 to 4 keeps the
        // index inside the four entries of GamesComplaints.
        var happiness = Player.GetHappiness(playerID);
        if (involvement == CONST_GAME_INVOLVEMENT_HAPPINESS_POOR && !Player.IsInjured(playerID) && happiness is >= 1 and <= 4)
            Messages.Add(CONST_MESSAGE_TYPE_PLAYERS_WANT_MORE_GAMES, playerID, GamesComplaints[happiness - 1]);
    }

    /// <summary>
    /// Gives −2 or −1 to a player short of games, whom good club results do not console, and −1 to
    /// 2 to anyone else. Chance is drawn only in the arms that are reached, the player's own before
    /// the club's, so reordering them changes what a seeded generator yields.
    /// </summary>
    static int MoodFromGames(int involvement, int performance)
    {
        var random = Game.instance.Random;
        int OneIn(int chance) => random.OneIn(chance) ? 1 : 0;

        if (involvement == CONST_GAME_INVOLVEMENT_HAPPINESS_POOR)
            return performance == CONST_CLUB_LEAGUE_PERFORMANCE_WORSE_THAN_EXPECTED ? -1 - OneIn(4) : -1;

        var own = involvement switch
        {
            CONST_GAME_INVOLVEMENT_HAPPINESS_GOOD => 1,
            CONST_GAME_INVOLVEMENT_HAPPINESS_NORMAL => OneIn(2),
            _ => 0,
        };
        return own + performance switch
        {
            CONST_CLUB_LEAGUE_PERFORMANCE_BETTER_THAN_EXPECTED => OneIn(2),
            CONST_CLUB_LEAGUE_PERFORMANCE_AS_EXPECTED => OneIn(4),
            _ => -OneIn(4),
        };
    }
}
