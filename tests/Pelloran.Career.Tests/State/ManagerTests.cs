/*
 * Checks the figures by which a manager is judged: his level and points, the board's confidence in
 * results and finances, his reputation, and the words the board uses for league position and cup
 * rounds. Most tests are tables of inputs with a worked result, set straight on the open career or
 * passed to a calculation that needs no career. Confidence figures run from 0 to 100, while
 * ratings of a league or cup run go from 0 to 1, with -1 for a cup not yet rated.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class ManagerTests : OpenCareer
{
    LocalAccount Account => (LocalAccount)Career.Ports.Account;

    /// <summary>
    /// Level 1 needs 100 points: 90 + 25 leaves 15, and a VIP's doubled award, 90 + 50, leaves 40.
    /// An award of 3000 still gives one level, with the other 2900 carried over. At level 10 the
    /// points go on growing without a rise.
    /// </summary>
    [Theory]
    [InlineData(1, 90, 25, false, 2, 15, 10)]
    [InlineData(1, 90, 25, true, 2, 40, 10)]
    [InlineData(1, 0, 3000, false, 2, 2900, 10)]
    [InlineData(4, 0, 25, false, 4, 25, 0)]
    [InlineData(10, 5000, 25, false, 10, 5025, 0)]
    public void An_award_raises_the_manager_by_one_level_at_most(
        int level, int points, int award, bool vip, int newLevel, int left, int credits)
    {
        (Career.ManagerLevel, Career.ManagerPoints, Account.IsVip) = (level, points, vip);

        Career.AddManagerPoints(new("won-game", award), showToast: true);

        Assert.Equal((newLevel, left, credits), (Career.ManagerLevel, Career.ManagerPoints, Account.QZCredits));
        Assert.Equal(newLevel > level, Career.showLevelUpModalOnContinue);
        // A rise sets the flag for the level-up window and queues no prompt. Of these rows only
        // the one at level 4 leaves a prompt behind.
        Assert.Equal(level == 4, ((PromptQueue)Career.Ports.Prompts).TakeAll().Count > 0);
    }

    /// <summary>
    /// Lower-case "null" is treated as no name at all, while "Null" and "NULL" are kept as names
    /// someone may really have.
    /// </summary>
    [Theory]
    [InlineData(null, "Squad-Manager")]
    [InlineData("null", "Squad-Manager")]
    [InlineData("Null", "Null")]
    [InlineData("NULL", "NULL")]
    [InlineData("Nulla Vero", "Nulla Vero")]
    public void The_users_name_falls_back_to_the_default_and_keeps_it_when_none_is_stored(string? stored, string expected)
    {
        var settings = Career.Ports.Settings;
        if (stored is not null)
            settings.SetString(PLAYER_USERNAME_KEY, stored);
        var shown = expected == "Squad-Manager" ? Translation.GetText(expected) : expected;

        Assert.Equal(shown, ManagerData.GetName(Game.UserManagerID));
        // The default is written back to the settings, so the next reading finds a stored name.
        Assert.Equal(shown, settings.GetString(PLAYER_USERNAME_KEY));
    }

    /// <summary>
    /// Points equal to the fair share rate 0.5, and the standing adds more as the season goes on:
    /// nothing after 5 games, 0.075 after 12 and 0.125 after 19 of 38. First place where second was
    /// expected adds 0.25. With a share of 0, any points rate 1 and none rate 0.5.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 2, 2, 5, 0.5f)]
    [InlineData(20, 20, 2, 2, 12, 0.575f)]
    [InlineData(20, 20, 2, 2, 19, 0.625f)]
    [InlineData(20, 20, 1, 2, 19, 0.75f)]
    [InlineData(20, 20, 2, 5, 19, 0.5f)]
    [InlineData(10, 20, 9, 2, 19, 0)]
    [InlineData(3, 0, 2, 5, 8, 1)]
    [InlineData(0, 0, 20, 19, 8, 0.5f)]
    public void The_league_run_is_rated_against_a_fair_share(int points, int share, int place, int expected, int played, float rating)
    {
        var bonus = ManagerProfile.StandingBonus(place, expected, played, seasonLength: 38);
        Assert.Equal(rating, ManagerProfile.RateLeagueRun(points, share, bonus), 0.0001f);
    }

    /// <summary>
    /// The league is perfect in every row, so what is missing from 100 is the weight of the failed
    /// cups. The main cup weighs 15 when it alone is rated, but 10 beside the other two, as the
    /// last two rows show: 60 against 70.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -1, 100)]
    [InlineData(0, -1, -1, 85)]
    [InlineData(-1, 0, 0, 70)]
    [InlineData(0, 0, 0, 60)]
    [InlineData(1, 0, 0, 70)]
    public void A_cup_weighs_on_the_results_only_once_it_is_rated(float mainCup, float secondCup, float continental, float expected)
    {
        var profile = new ManagerProfile { tier1Confidence = mainCup, tier2Confidence = secondCup, contConfidence = continental };
        Assert.Equal(expected, profile.BlendResults(league: 1), 0.001f);
    }

    [Theory]
    [InlineData(150, 100, false, 100)]
    [InlineData(40, 100, false, 0)]
    [InlineData(40, 100, true, 50)]
    [InlineData(40, 0, false, 50)]
    public void Financial_confidence_follows_the_running_costs(double income, double costs, bool lateTakeover, double expected)
    {
        // Transfers and prize money are made huge because they must not count; if the prize money
        // did, an income of 40 against costs of 100 could not end at 0.
        Career.managedClub.BalanceSheet = [new() { Sponsor = income, PlayerWages = costs, TransfersOut = 1e6, PrizeMoney = 1e7 }];
        // A late takeover holds the figure at the neutral 50 where the same books would otherwise
        // give 0.
        Career.jobApplicationManager.midSeasonTakeover = lateTakeover;
        Assert.Equal(expected, Career.ManagedProfile.CalculateFinancialConfidence());
    }

    [Fact]
    public void Reputation_is_points_per_game_plus_the_level()
    {
        (Career.managedClub.ClubID, Career.ManagerLevel) = (5, 3);
        var profile = Career.ManagedProfile;
        // No points over no games is 0 / 0, which gives NaN and not an exception.
        Assert.True(double.IsNaN(profile.CalculateCurrentClubManagerRep()));

        (profile.CurrentSeason.gamesPlayed, profile.CurrentSeason.gamePoints) = (10, 15);
        // 15 points in 10 games make 1.5, and level 3 brings it to 4.5.
        Assert.Equal(4.5, profile.CalculateCareerManagerRep());
    }

    /// <summary>
    /// The same fifth place gets different words by division and continent, and null where no
    /// statement fits. Tenth of 20 in the top division already gets the relegation text.
    /// </summary>
    [Theory]
    [InlineData(10, true, 1, "string-msg-progress-relegation-zone")]
    [InlineData(9, false, 2, "string-msg-progress-promotion-place-not-top-league")]
    [InlineData(5, false, 2, "string-msg-progress-top-5-january-window")]
    [InlineData(5, true, 1, "string-msg-progress-top-half-top-table-europe")]
    [InlineData(5, true, 2, null)]
    public void The_boards_mid_season_word_suits_the_table(int position, bool isTopDivision, int continent, string? key) =>
        Assert.Equal(key is null ? null : Translation.GetText(key), Game.ProgressStatement(position, 20, isTopDivision, continent));

    /// <summary>
    /// A stage above 0 takes precedence over the rounds: 1 names the final, 3 the quarter-final,
    /// and 4 gives an empty text. With stage 0 the first round above zero is shown, so 0, 3, 5
    /// gives 3, and with none above zero the result is null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0, null)]
    [InlineData(new[] { -1, -1, -1 }, 0, null)]
    [InlineData(new[] { 0, 3, 5 }, 0, "3")]
    [InlineData(new[] { 0, 3, 5 }, 1, "competition-round-Final")]
    [InlineData(new[] { 0, 3, 5 }, 3, "competition-round-Quarter")]
    [InlineData(new[] { 0, 3, 5 }, 4, "")]
    public void The_boards_cup_target_is_its_nearest_round_or_the_stage_short_of_the_final(int[] expected, int stage, string? shown)
    {
        (Career.ManagedProfile.expectedCupResults, Career.managedClub.expectedCupFinal) = (expected, stage);
        Assert.Equal(shown?.StartsWith("competition-") == true ? Translation.GetText(shown) : shown, Career.ManagedProfile.ExpectedCupRound());
    }

    /// <summary>
    /// Each cup as the round it is playing (counted from 0, as a cup keeps it), its number of rounds and how many clubs are left
    /// in it, the user's club among them; the board counts rounds from 1, so a cup playing its round 3 of 6 is in round 4 of 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 6, 8, 3, 5, 4 }, "competition-round-Quarter", null)]
    [InlineData(new[] { 5, 6, 2 }, "competition-round-Final", null)]
    [InlineData(new[] { 4, 6, 4 }, "competition-round-Semi", null)]
    [InlineData(new[] { 1, 9, 256 }, null, "2")]
    [InlineData(new[] { 0, 6, 64 }, null, null)]
    [InlineData(new[] { 0, 1, 1, 2, 8, 64 }, null, "3")]
    [InlineData(new[] { 8, 6, 4 }, null, "9")]
    [InlineData(new[] { 100, 200, 4 }, null, null)]
    [InlineData(new[] { 1, 10, 1, 2, 10, 8 }, "competition-round-Final", null)]
    [InlineData(new[] { 3, 10, 8, 3, 10, 1 }, null, "4")]
    [InlineData(new int[0], null, null)]
    public void The_board_names_the_furthest_cup_round_from_the_final_back_and_counts_the_others_from_one(
        int[] cups, string? key, string? shown)
    {
        const int UsersClub = 5;
        Career.managedClub.ClubID = UsersClub;
        // Every three numbers make one cup. The user's club is one of the clubs left, so 256 means
        // club 5 and 255 others numbered from 100, and 1 means the user's club alone. An empty
        // array gives no cups.
        Career.g_season.Cups = [.. cups.Chunk(3).Select(cup => new Cup
        {
            CurrentRound = cup[0], NumRounds = cup[1], InCup = [UsersClub, .. Enumerable.Range(100, cup[2] - 1)],
        })];

        Assert.Equal(key is null ? shown : Translation.GetText(key), ManagerProfile.CurrentCupRound());
    }

    [Fact]
    public void The_boards_round_names_agree_with_the_cups_own_round_names()
    {
        // The board and the cup take their round names from different translation keys, so each
        // round is asked of both and the pairs are compared. The four clubs and six rounds stay
        // fixed while the current round goes from 3 to 5.
        const int UsersClub = 5;
        Career.managedClub.ClubID = UsersClub;
        Cup cup = new() { NumRounds = 6, InCup = [UsersClub, 100, 101, 102] };
        Career.g_season.Cups = [cup];
        (string Board, string Cup)[] names = [.. Enumerable.Range(3, 3).Select(round =>
        {
            // The round has to be set before either name is read, since CurrentCupRound takes it
            // from the cup.
            cup.CurrentRound = round;
            return (ManagerProfile.CurrentCupRound()!, cup.GetRoundName(round));
        })];

        Assert.Equal(
            [
                (Translation.GetText("competition-round-Quarter"), Translation.GetText("string-cup-quarter-final")),
                (Translation.GetText("competition-round-Semi"), Translation.GetText("string-cup-semi-final")),
                (Translation.GetText("competition-round-Final"), Translation.GetText("string-cup-final")),
            ],
            names);
    }

    /// <summary>
    /// At a rating of 99, 2,500 becomes 2,000 but 3,500 becomes 4,000, as when halves go to the
    /// even thousand. A weaker squad gets far less: at 80 a pack of 1,000,000 shrinks to 42,000.
    /// </summary>
    [Theory]
    [InlineData(2_500, 99, 2_000)]
    [InlineData(3_500, 99, 4_000)]
    [InlineData(300_000, 99, 250_000)]
    [InlineData(1_000_000, 80, 42_000)]
    public void A_cash_pack_is_scaled_to_the_squad_and_rounded(long amount, int squadRating, float expected) =>
        Assert.Equal(expected, Game.ScaleCashToSquad(amount, squadRating));
}
