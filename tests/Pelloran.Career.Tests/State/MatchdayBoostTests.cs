/*
 * Checks the offer of a boost to one of three players before a match. FillPlayerOptions picks the
 * players and fills three parallel arrays, with id, percentage and new rating at the same index.
 * SelectPlayer then takes an index into them, but has an effect only after AwardPreMatchBoost has
 * granted the reward. The same offer object can be filled again, and it keeps those players who
 * are still available.
 */
namespace Pelloran.Career.Tests;

public class MatchdayBoostTests : SmallWorld
{
    [Fact]
    public void The_best_of_three_gets_the_smallest_boost_wherever_he_stands_and_nobody_rises_past_99()
    {
        int[] players = [AddPlayer(Ours, rating: 70), AddPlayer(Ours, rating: 85), AddPlayer(Ours, rating: 80)];
        var offer = new MatchdayBoost();

        Assert.True(offer.FillPlayerOptions());

        Assert.Equal(players.Order(), offer.playerOptions.Order());
        // The order of the options is not fixed, so the boosts are looked up by player and not by
        // position.
        var byRating = offer.playerOptions.Zip(offer.playerBoostAmount).ToDictionary(pair => pair.First, pair => pair.Second);
        // The boost runs against the rating: 85 gets 5 per cent, 80 gets 8 and 70 gets 12.
        Assert.Equal([12f, 5f, 8f], players.Select(id => byRating[id]));
        foreach (var (id, percent, rating) in offer.playerOptions.Zip(offer.playerBoostAmount, offer.playerNewRating))
        {
            var displayed = Player.GetDisplayRating(id);
            // The gain is rounded up before the cap: 12 per cent of a displayed 70 is 8.4, so he
            // gains 9 and reaches 79.
            Assert.Equal(Math.Min(99, displayed + (int)Math.Ceiling(percent * displayed / 100.0)), rating);
        }
    }

    [Fact]
    public void Only_fit_first_team_players_free_to_play_are_offered_and_fewer_than_three_make_no_offer()
    {
        var injured = AddPlayer(Ours, rating: 90);
        // The injury began the day before the start and lasts nine days beyond it, so it covers
        // the day of the offer.
        Career.g_injuredPlayers.AddPlayerInjury(injured, Start.AddDays(-1), Start.AddDays(9), type: 0);
        var reserve = AddPlayer(Ours, rating: 90);
        Career.managedClub.PlayerStatus[reserve].firstTeam = false;
        AddPlayer(Ours);
        AddPlayer(Ours);
        var offer = new MatchdayBoost();

        Assert.False(offer.FillPlayerOptions());
        // A failed filling leaves all three places at 0, not two of them taken.
        Assert.Equal([0, 0, 0], offer.playerOptions);

        // He is the third player available, and the offer that failed a moment ago now succeeds.
        var fit = AddPlayer(Ours);
        Assert.True(offer.FillPlayerOptions());
        Assert.DoesNotContain(injured, offer.playerOptions);
        Assert.DoesNotContain(reserve, offer.playerOptions);
        Assert.Contains(fit, offer.playerOptions);
    }

    [Fact]
    public void Filling_again_after_a_sale_replaces_only_the_player_who_left()
    {
        // Six players leave three in reserve, so a replacement can be found.
        for (var i = 0; i < 6; i++)
            AddPlayer(Ours, rating: 70 + i);
        var offer = new MatchdayBoost();
        offer.FillPlayerOptions();
        var sold = offer.playerOptions[1];
        var kept = (offer.playerOptions[0], offer.playerOptions[2]);

        Career.g_ClubPlayer[Ours].players.Remove(sold);
        // Club membership is held in two lookups as well as in the clubs' player lists, and all of
        // them must agree for the sale to be complete.
        Career.g_playerclub[sold] = Career.g_playerclub_int[sold] = Theirs;
        Career.g_ClubPlayer[Theirs].players.Add(sold);
        offer.FillPlayerOptions();

        // The two who stayed keep their places, and the newcomer takes the free one in the middle.
        Assert.Equal(kept, (offer.playerOptions[0], offer.playerOptions[2]));
        Assert.NotEqual(sold, offer.playerOptions[1]);
        // The newcomer may change who is best, but the three still share out one boost of each
        // size.
        Assert.Equal([5f, 8f, 12f], offer.playerBoostAmount.Order());
    }

    [Fact]
    public void A_player_is_boosted_only_once_his_reward_has_been_granted()
    {
        for (var i = 0; i < 3; i++)
            AddPlayer(Ours);
        var offer = new MatchdayBoost();
        offer.FillPlayerOptions();

        // Choosing before the reward is granted leaves the selection empty: player -1 and zeros.
        offer.SelectPlayer(2);
        Assert.Equal((-1, 0f, 0), (offer.GetSelectedPreMatchBoostPlayer(), offer.GetSelectedPreMatchBoostAmount(), offer.GetSelectedPreMatchNewRating()));

        // The grant alone selects nobody here; the choice has to be made after it.
        offer.AwardPreMatchBoost();
        offer.SelectPlayer(0);
        Assert.Equal(
            (offer.playerOptions[0], offer.playerBoostAmount[0], offer.playerNewRating[0]),
            (offer.GetSelectedPreMatchBoostPlayer(), offer.GetSelectedPreMatchBoostAmount(), offer.GetSelectedPreMatchNewRating()));
    }
}
