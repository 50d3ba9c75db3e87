/*
 * Checks the offer of players that changes with the hour: how its seed comes from the clock, how
 * Pick turns a seed into players, and how Current keeps the result in the settings. Pick must give
 * the same answer for the same seed without disturbing the career's own random numbers.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class SpotlightTests : StartedCareer
{
    /// <summary>
    /// Day 10 at 5 o'clock gives 10 x 6 = 60 and day 12 at 4 o'clock gives 12 x 5 = 60, so
    /// different hours can share an offer. The minutes do not count, and 2020 is a leap year, which
    /// allows day 366.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(10, 5, 60)]
    [InlineData(12, 4, 60)]
    [InlineData(366, 23, 8784)]
    public void The_seed_is_the_day_of_the_year_times_the_hour_and_one(int day, int hour, int seed) =>
        Assert.Equal(seed, SpotlightOffer.SeedAt(new DateTimeOffset(2020, 1, 1, hour, 30, 0, TimeSpan.Zero).AddDays(day - 1)));

    [Fact]
    public void A_pick_is_fixed_by_its_seed_and_leaves_the_careers_draws_as_they_were()
    {
        var before = Career.Random.GetSeed();

        var offer = SpotlightOffer.Pick(60);

        Assert.Equal(before, Career.Random.GetSeed());
        Assert.Equal(offer, SpotlightOffer.Pick(60));
        Assert.False(offer.IsEmpty);
        Assert.All(offer.ShownPlayers, id => Assert.NotEqual(UsersClub, Player.GetClubID(id)));
        Assert.Equal(offer.ShownPlayers.Count, offer.ShownPlayers.Distinct().Count());
    }

    [Fact]
    public void The_stored_offer_stands_for_the_hour_until_a_signing_is_answered()
    {
        var offer = SpotlightOffer.Current();
        var settings = Career.Ports.Settings;
        // Overwrites one stored player, so that getting him back proves that the offer is read
        // from the settings and not picked again.
        settings.SetInt(PREFS_SPOTLIGHT_1, offer.SpotlightID2);
        Assert.Equal(offer.SpotlightID2, SpotlightOffer.Current().SpotlightID1);

        // The smallest seed the clock can give is 1, so a stored 0 never matches the hour and
        // forces a new pick, which restores the first offer.
        settings.SetInt(PREFS_SPOTLIGHT_SEED, 0);
        Assert.Equal(offer, SpotlightOffer.Current());
    }

    [Fact]
    public void A_world_with_no_other_players_offers_nobody_instead_of_searching_for_ever()
    {
        foreach (var (clubID, squad) in Career.g_ClubPlayer.Where(entry => entry.Key != UsersClub))
            squad.players.Clear();
        // The list of big players is a second source of candidates, so it has to be emptied along
        // with the other clubs' squads.
        Career.transferInstance.g_bigPlayersList.Clear();

        var offer = SpotlightOffer.Pick(1);

        Assert.True(offer.IsEmpty);
        Assert.Empty(offer.ShownPlayers);
    }

    [Fact]
    public void Repeated_players_and_a_missing_star_are_not_shown_twice() =>
        Assert.Equal([5, 6], new SpotlightOffer(SpotlightOffer.NoStar, 5, 5, 6).ShownPlayers);
}
