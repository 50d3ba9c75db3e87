/*
 * Checks that sorting player ids by rating copes with an id that belongs to no player.
 */
namespace Pelloran.Career.Tests;

public sealed class PlayerSortTests() : StartedCareer(rank: 4)
{
    [Fact]
    public void Sorting_by_rating_puts_a_player_who_no_longer_exists_among_the_lowest_rather_than_failing()
    {
        const int Unknown = int.MaxValue;
        var squad = ClubPlayer.GetPlayers(UsersClub).players.Take(5).ToList();

        // The unknown id goes in last, so finding it first proves that the sort has moved it.
        var sorted = Util.SortArrayAscending([.. squad, Unknown]);

        Assert.Equal(Unknown, sorted[0]);
        Assert.Equal(squad.Select(id => Player.GetRating(id)).Order(), sorted.Skip(1).Select(id => Player.GetRating(id)));
    }
}
