/*
 * Tests how a player's rating and potential develop over time and what is derived from them. Most
 * tests add players with a chosen rating, potential and age, then either pass a date to Player's
 * methods or move Career.CurrentDate. Values that look random must repeat for the same player
 * without touching Career.Random, while the methods that generate new potentials are judged by the
 * spread of many results.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class RatingTests : SmallWorld
{
    [Fact]
    public void A_rating_climbs_to_the_potential_holds_it_and_then_falls_to_a_floor()
    {
        foreach (var id in AddPlayers(40, rating: 70, potential: 88, age: 18))
        {
            var peak = Player.GetPotentialDate(id);
            var months = Enumerable.Range(0, 12 * 40).Select(Start.AddMonths).ToList();
            var rising = months.Where(date => date < peak).Select(date => Player.GetRatingPrecise(id, date)).ToList();
            var falling = months.Where(date => date >= peak).Select(date => Player.GetRatingPrecise(id, date)).ToList();

            Assert.Equal(Player.GetPotentialAge(id), Player.GetAge(id, peak));
            Assert.Equal(70, rising[0]);
            Assert.Equal(rising.Order(), rising);
            // Growth follows the square root of the time elapsed. Halfway to the peak the rating
            // is 70 + 18 * 0.707, about 82.73, so well over half of the gain comes in the first
            // half.
            Assert.Equal(70 + 18 * Math.Sqrt(0.5), Player.GetRatingPrecise(id, Start + (peak - Start) / 2), 0.02);
            Assert.All(falling.Take(23), rating => Assert.Equal(88, rating));
            Assert.Equal(falling.OrderDescending(), falling);
            // The last monthly sample lies 13 to 18 points under the peak of 88, which puts the
            // floor between 70 and 75.
            Assert.InRange(Math.Round(88 - falling[^1]), 13, 18);
        }
    }

    [Fact]
    public void A_player_in_decline_falls_from_the_first_day_but_never_below_60()
    {
        var id = AddPlayer(rating: 66, potential: 80, age: 33);
        PlayerData.Of(id).InDecline = true;

        Assert.Equal(66, Player.GetRating(id, Start.AddYears(-1)));
        Assert.Equal(65, Player.GetRating(id, Start.AddMonths(1)));
        Assert.Equal(60, Player.GetRating(id, Start.AddYears(30)));
    }

    [Fact]
    public void Only_the_gains_of_training_count_and_only_up_to_99()
    {
        var (plain, star) = (AddPlayer(rating: 80, age: 22), AddPlayer(rating: 98, age: 22));
        // Both players share one training object. Its gains of 30 and 20 lift a rating by 2, with
        // the loss of 40 left out, and the star's 98 + 2 is cut to 99.
        var training = Career.g_TrainingPlayer[plain] = Career.g_TrainingPlayer[star] = new();
        (training.attributeAlterations[0], training.attributeAlterations[1], training.attributeAlterations[2]) = (30, 20, -40);

        Assert.Equal(80, Player.GetRating(plain));
        Career.CurrentDate = Start.AddDays(1);
        Assert.Equal((82, 99), (Player.GetRating(plain), Player.GetRating(star)));
    }

    [Fact]
    public void Asking_about_a_player_repeats_and_leaves_the_generator_alone()
    {
        var id = AddPlayer(rating: 70, potential: 90, age: 30);
        Career.CurrentDate = Start.AddYears(6);

        var first = Ask();
        Assert.Equal(4711, Career.Random.GetSeed());
        // Another seed must leave the answers as they were, which shows that they hang on the
        // player and not on the generator's state.
        Career.Random.SetSeed(99);
        Assert.Equal(first, Ask());

        double[] Ask() =>
        [
            Player.GetRatingPrecise(id), Player.GetPotentialAge(id), Player.GetRetirementAge(id), Player.GetFitness(id),
            Player.GetMorale(id), Player.CalcContract(id), Player.GetRatingChangeDate(id, 2021, 3),
            Player.IsPlayerOpenToMoveToBiggerClub(id) ? 1 : 0, .. Attributes.GetAttributesForMatchEngine(id).attrs,
        ];
    }

    [Fact]
    public void Ratings_are_read_without_allocating()
    {
        int[] players = [AddPlayer(rating: 70, potential: 90, age: 18), AddPlayer(age: 34)];
        Career.CurrentDate = Start.AddYears(3);
        // A first round lets one-time work, such as compiling methods or filling caches, allocate
        // before the count is taken.
        ReadAll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        ReadAll();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void ReadAll()
        {
            foreach (var id in players)
                _ = Player.GetRating(id) + Player.GetRatingQuick(id) + Player.GetDisplayRating(id) + Player.GetValue(id);
        }
    }

    /// <summary>
    /// The current rating is 80 in every row. At 20, a potential of 85 lifts it to 83, one of 81
    /// stops it at 81, and the 70 in the fourth row does not pull it below 80. The age limit varies
    /// with position: a keeper of 27 still gains a point, a midfielder of 26 none.
    /// </summary>
    [Theory]
    [InlineData(85, 20, PLAYER_POS_MC, 83)]
    [InlineData(81, 20, PLAYER_POS_MC, 81)]
    [InlineData(90, 26, PLAYER_POS_MC, 80)]
    [InlineData(70, 30, PLAYER_POS_MC, 80)]
    [InlineData(90, 24, PLAYER_POS_DMC, 82)]
    [InlineData(90, 27, PLAYER_POS_GK, 81)]
    public void The_market_credits_youth_up_to_the_potential(int potential, int age, int position, int expected) =>
        Assert.Equal(expected, Player.GetTransferRating(80, potential, age, position));

    [Fact]
    public void The_yearly_refresh_skips_the_retired_and_only_a_single_refresh_marks_decline()
    {
        var (young, old, other, retired) = (AddPlayer(potential: 90, age: 17), AddPlayer(age: 34), AddPlayer(age: 34), AddPlayer(age: 34));
        PlayerData.SetStatus(retired, CONST_PLAYER_DATA_STATUS_RETIRED);
        Career.CurrentDate = Start.AddYears(5);

        // The single refresh goes first, and its decline mark must outlast the yearly one, which
        // lowers the other veteran's rating without marking him.
        Player.RefreshPlayerCachedRating(old);
        Player.RefreshPlayerCachedRatings();

        Assert.True(Player.GetRatingQuick(young) > 75 && Player.GetRatingQuick(other) < 75);
        Assert.Equal(75, Player.GetRatingQuick(retired));
        Assert.Equal((true, false), (PlayerData.GetIndecline(old), PlayerData.GetIndecline(other)));
    }

    [Fact]
    public void The_rating_history_runs_in_date_order_from_the_start_rating()
    {
        var id = AddPlayer(rating: 70, potential: 88, age: 20);
        Career.CurrentDate = new(2049, 1, 31);

        var history = Helpers.getPlayerRatingHistory(id);

        Assert.Equal(history.OrderBy(step => step.date), history);
        Assert.Equal((70, 88), (history[0].oldRating, history.Max(step => step.newRating)));
        // Each step has to begin at the rating where the previous one ended, so a missing or
        // repeated change breaks the chain.
        Assert.Equal(history.SkipLast(1).Select(step => step.newRating), history.Skip(1).Select(step => step.oldRating));
        Assert.Equal(Player.GetRating(id, new(2049, 1, 1)), Player.GetLastRatingChange(id)?.newRating);
    }

    [Theory]
    [InlineData(30, 79, 80, 79, 80)]
    [InlineData(23, 70, 75, 73, 76)]
    [InlineData(17, 70, 75, 73, 80)]
    public void A_career_moves_a_potential_within_the_bounds_of_the_age(int age, int rating, int potential, int lowest, int highest)
    {
        var id = AddPlayer(rating: rating, potential: potential, age: age);

        // Both ends of the range must turn up among the thousand draws. From a potential of 75, a
        // player of 23 can land on 73 to 76, and one of 17 can rise as far as 80.
        var drawn = Enumerable.Range(0, 1000).Select(_ => Player.GeneratePlayerPotential(id)).ToList();

        Assert.Equal((lowest, highest), (drawn.Min(), drawn.Max()));
    }

    [Fact]
    public void The_top_potentials_of_each_young_year_group_are_rationed()
    {
        var young = AddPlayers(600, rating: 70, potential: 96, age: 18);
        var seniors = AddPlayers(20, rating: 96, age: 30);

        Player.GenerateAllPlayersPotential();

        // All 600 begin at 96, so there are enough candidates to fill each quota exactly. The
        // others are moved down, but not below 84.
        Assert.All(CONST_POTENTIAL_RATING_ALLOCATION_GUIDE, quota =>
            Assert.Equal(quota.Value, young.Count(id => Player.GetPotential(id) == quota.Key)));
        Assert.Equal(84, young.Min(Player.GetPotential));
        Assert.All(seniors, id => Assert.InRange(Player.GetPotential(id), 96, 97));
    }

    [Fact]
    public void Ages_turn_on_the_birthday_or_round_to_the_even_year()
    {
        var id = AddPlayer();
        var born = PlayerData.GetDateOfBirth(id);

        Assert.Equal((17, 18), (Player.GetAge(id, born.AddYears(18).AddDays(-1)), Player.GetAge(id, born.AddYears(18))));
        // The approximate age divides the days by 365 and rounds a tie to the even number, so 20.5
        // gives 20 and 21.5 gives 22.
        Assert.Equal((20, 22), (Player.GetApproxAge(id, born.AddDays(20.5 * 365)), Player.GetApproxAge(id, born.AddDays(21.5 * 365))));
        Assert.Equal(25 * 12 + 1, Player.GetAgeInMonths(id));
    }
}
