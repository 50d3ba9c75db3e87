/*
 * Covers the squad list and the figures worked out from it. A ClubPlayer holds ids and match-day
 * ratings in two parallel lists, weakest first, and signings, departures and RefreshRatings keep
 * them in step. Above it, Club and Team derive averages, strength, expected games and
 * replacements. Most tests build a squad from bare ratings, change it and read the result again,
 * which would expose a figure left over from before the change.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class SquadTests : HandMadeClubs
{
    /// <summary>
    /// Everyone is a midfielder, so only ratings set the players apart. With no arguments it makes
    /// a club without players.
    /// </summary>
    int ClubRated(params int[] ratings) => AddClub(ratings.Select(rating => (PLAYER_POS_MC, rating)));

    [Fact]
    public void A_squad_stays_weakest_first_as_players_leave_and_ratings_change()
    {
        var club = ClubRated(65, 65, 70);
        var squad = Club.GetPlayers(club);
        var (first, second, best) = (PlayerOf(club, 0), PlayerOf(club, 1), PlayerOf(club, 2));
        // He is already in the squad, so he must still appear only once. Equal ratings put the
        // higher id first, hence second before first.
        ClubPlayer.AddPlayer(club, first, Now);
        Assert.Equal([second, first, best], squad);

        ClubPlayer.RemovePlayer(club, second);
        Assert.Equal([first, best], squad);

        Career.g_PlayerData[first].CacheRating = 80;
        // Reads the new CacheRating, sorts again and moves the ratings along with the ids.
        ClubPlayer.RefreshRatings();
        Assert.Equal([best, first], squad);
        Assert.Equal([70, 80], squad.matchdayratings);
    }

    [Fact]
    public void A_foreign_club_is_rated_only_while_it_is_in_a_continental_competition_and_its_signings_wait_for_the_next_refresh()
    {
        // With no country chosen the club counts as foreign, and a refresh gives it no strength
        // until a continental competition lists it.
        Career.ChosenCountries = [];
        var club = ClubRated(70, 80);
        ClubPlayer.RefreshRatings();
        Assert.Equal(0, Team.GetStrength(club));

        Career.g_continentalCompetitions[0] = new() { playoffAutoQualifyClubs = [club] };
        ClubPlayer.RefreshRatings();
        Assert.Equal(80, Team.GetStrength(club));

        Career.g_PlayerData[9] = new() { CacheRating = 90 };
        ClubPlayer.AddPlayer(club, 9, Now);
        // The signing is stored with rating 0 and so sorts to the front, until a refresh reads his
        // 90.
        Assert.Equal((9, 0), (Club.GetPlayers(club)[0], Club.GetPlayers(club).RatingOf(9)));
        Assert.Equal(150, Team.GetStrength(club));

        ClubPlayer.RefreshRatings();
        // The strengths here equal the sum of all ratings but the lowest: 80 from 70 and 80, then
        // 70 + 80 = 150 with the newcomer still at 0, and now 80 + 90 = 170.
        Assert.Equal(170, Team.GetStrength(club));
    }

    [Fact]
    public void A_scrambled_squad_is_sorted_weakest_first_and_the_higher_id_first_among_equals()
    {
        var random = new Random(7);
        var squad = new ClubPlayer();
        foreach (var id in Enumerable.Range(1, 40).OrderBy(_ => random.Next()))
        {
            squad.players.Add(id);
            // Only six ratings, 60 to 65, for forty players, so ties are certain and the order by
            // id is really tested.
            squad.matchdayratings.Add(60 + random.Next(6));
        }

        // ToList must run before the sort: Zip and OrderBy are lazy and would otherwise read the
        // lists after Sort has rearranged them in place.
        var expected = squad.players.Zip(squad.matchdayratings).OrderBy(entry => entry.Second).ThenByDescending(entry => entry.First).ToList();
        ClubPlayerSort.Sort(squad);

        Assert.Equal(expected, squad.players.Zip(squad.matchdayratings));
    }

    [Fact]
    public void The_shared_sortable_list_holds_the_last_squad_copied_in_with_its_empty_slots_last()
    {
        var (strong, weak) = (ClubRated(70, 80, 75), ClubRated(65));
        // The list returned is shared. Each later call refills the same object, so a caller must
        // finish with it before another squad is copied in.
        var sortable = Club.GetPlayers(strong).GetPlayersAsSortableListStatic().Sort(CustomSort.SortByRatingDesc);
        Assert.Equal([PlayerOf(strong, 1), PlayerOf(strong, 2), PlayerOf(strong, 0)], sortable);
        Assert.Equal((3, 0), (sortable.Count, sortable[3]));

        var again = Club.GetPlayers(weak).GetPlayersAsSortableListStatic();
        // The variable from the first call now shows the second squad, and nothing of the longer
        // one is left behind.
        Assert.Equal([PlayerOf(weak, 0)], sortable);
        Assert.Equal((1, -1), (again.Count, again.IndexOf(PlayerOf(strong, 1))));

        Club.GetPlayers(ClubRated()).GetPlayersAsSortableListStatic();
        Assert.Equal(0, sortable.Count);
    }

    [Fact]
    public void A_full_squad_refuses_another_player()
    {
        var club = AddClub(size: CONST_MAX_SQUADSIZE);

        Assert.Throws<ArgumentOutOfRangeException>(() => ClubPlayer.AddPlayer(club, 9, Now));
        // The refused signing leaves the number of players as it was.
        Assert.Equal(CONST_MAX_SQUADSIZE, Club.GetNumPlayers(club));
    }

    [Fact]
    public void A_squad_reads_empty_past_its_players_and_refuses_an_index_past_the_largest_squad()
    {
        var squad = Club.GetPlayers(ClubRated(70));

        // Slots between the last player and the largest squad size read as 0, which stands for
        // nobody.
        Assert.Equal(0, squad[CONST_MAX_SQUADSIZE - 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => squad[CONST_MAX_SQUADSIZE]);
    }

    /// <summary>
    /// Two players are averaged over two, not eleven. The first figure rounds halves to even, 72.5
    /// to 72 and 73.5 to 74, while the second drops the fraction. In the last row the fifteen give
    /// (11 × 80 + 4 × 65) / 15 = 76, and the 60 is left out.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 60, 0)]
    [InlineData(new[] { 72, 73 }, 72, 72)]
    [InlineData(new[] { 73, 74 }, 74, 73)]
    [InlineData(new[] { 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 80, 65, 65, 65, 65, 60 }, 80, 76)]
    public void A_club_is_rated_by_its_best_players(int[] ratings, int eleven, int fifteen)
    {
        var club = ClubRated(ratings);

        Assert.Equal((eleven, fifteen), (Club.GetAverageRating(club), Club.GetTopFifteenTeamRating(club)));
    }

    [Fact]
    public void A_clubs_rating_follows_every_signing_departure_and_quick_rating_set_since_it_was_last_worked_out()
    {
        var club = ClubRated([.. Enumerable.Repeat(70, 11)]);
        var (first, second) = (PlayerOf(club, 0), PlayerOf(club, 1));
        Assert.Equal((70, 70f), Rating());

        const int Star = 9_999;
        Career.g_PlayerData[Star] = new() { Position = PLAYER_POS_MC, Rating = 92, CacheRating = 92, DateOfBirth = Now.AddYears(-25) };
        ClubPlayer.AddPlayer(club, Star, Now);
        // The best eleven are now 92 and ten at 70: 792 / 11 = 72.
        Assert.Equal((72, 72f), Rating());

        // Set on the player's record with no refresh, and the average must still notice: 92 + 81 +
        // 9 × 70 = 803, and 803 / 11 = 73.
        Career.g_PlayerData[first].CacheRating = 81;
        Assert.Equal((73, 73f), Rating());

        ClubPlayer.RemovePlayer(club, Star);
        // Without the star, 81 and ten at 70 give 781 / 11 = 71.
        Assert.Equal((71, 71f), Rating());

        // A change made to the list itself, as when a squad is read in, counts as much as one made through the squad.
        Club.GetPlayers(club).players[Club.GetPlayers(club).IndexOf(second)] = Star;
        Assert.Equal((73, 73f), Rating());

        (int Average, float Precise) Rating() => (Club.GetAverageRating(club), Club.GetAverageRatingPrecise(club));
    }

    /// <summary>
    /// An average over no players would divide zero by zero, so 60 stands in for it; the
    /// top-fifteen figure is 0 instead.
    /// </summary>
    [Fact]
    public void A_club_without_players_is_rated_sixty_and_never_as_not_a_number()
    {
        var club = ClubRated();

        Assert.Equal((60, 60f, 0), (Club.GetAverageRating(club), Club.GetAverageRatingPrecise(club), Club.GetTopFifteenTeamRating(club)));
    }

    /// <summary>
    /// Ranks count from 0, so 1 to 5 skips the 90 and takes 75, 70 and then empty places, which
    /// count as 60. The smaller bound comes first.
    /// </summary>
    [Fact]
    public void Missing_players_count_as_sixty_in_a_range_of_ratings() =>
        Assert.Equal(new(60, 75), Club.GetPlayersMaxMinRating(ClubRated(90, 75, 70), 1, 5));

    [Fact]
    public void Players_expect_games_by_their_rank_and_the_best_always_expect_some()
    {
        int[] keepers = [80, 78, 61];
        int[] outfield = [.. Enumerable.Repeat(95, 11), 90, 89, 70, 69, 68, 67, 66, 65];
        var club = AddClub([.. keepers.Select(rating => (PLAYER_POS_GK, rating)), .. outfield.Select(rating => (PLAYER_POS_MC, rating))]);
        Manage(club);

        var shares = Club.CalculateExpectedNumGames(club);

        // Keepers are ranked apart from the rest: 0, 1 and 2 are the first, second and third
        // keeper. 14, 15, 17 and 21 are the 12th, 13th, 15th and 19th outfield players.
        int[] players = [0, 1, 2, 14, 15, 17, 21];
        Assert.Equal([0.85f, 0.1f, 0, 0.55f, 0.35f, 0.15f, 0.1f], players.Select(n => shares[PlayerOf(club, n)]));
        // The shares are also kept on the career, as the very same object.
        Assert.Same(shares, Career.g_playersExpectedGames);
    }

    [Fact]
    public void A_departing_starter_is_replaced_in_his_position_and_nobody_is_named_twice()
    {
        var club = AddClub();
        var lineUp = Manage(club).currentTactics.lineUp;

        Assert.Equal(PlayerOf(club, 11), Team.PickBestReplacementPlayer(lineUp[0]));
        // Naming number 12 in slot 3 leaves him in bench slot 12 as well, until
        // replaceSubstitutePlayer clears the double.
        var standIn = lineUp[3] = Team.PickBestReplacementPlayer(lineUp[3]);
        Assert.Equal(PlayerOf(club, 12), standIn);

        ClubPlayer.RemovePlayer(club, PlayerOf(club, 3));
        Team.replaceSubstitutePlayer(standIn);
        // Only 18 and 19 were outside the line-up and still at the club, because player 3 has
        // left.
        Assert.InRange(lineUp[12], PlayerOf(club, 18), PlayerOf(club, 19));
    }

    /// <summary>
    /// The first differing value decides, and the larger goes first, age included. Equal triples
    /// give -1, so the comparer never returns 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 70, 60, 25 }, new[] { 70, 60, 24 }, -1)]
    [InlineData(new[] { 70, 60, 24 }, new[] { 70, 60, 25 }, 1)]
    [InlineData(new[] { 70, 59, 30 }, new[] { 70, 60, 20 }, 1)]
    [InlineData(new[] { 71, 50, 20 }, new[] { 70, 60, 30 }, -1)]
    [InlineData(new[] { 70, 60, 25 }, new[] { 70, 60, 25 }, -1)]
    public void Triples_sort_highest_first_and_never_tie(int[] a, int[] b, int expected) =>
        Assert.Equal(expected, new SortRatingThenMatchdayRatingThenAge().Compare(a, b));
}
