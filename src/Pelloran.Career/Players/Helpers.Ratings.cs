using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public static partial class Helpers
{
    /// <summary>The average quick rating of the club's best eleven, in which a missing player counts as 0.</summary>
    public static int GetClubValue(int clubID)
    {
        var squad = Game.instance.g_ClubPlayer.GetValueOrDefault(clubID)?.players ?? [];
        return squad.Select(Player.GetRatingQuick).OrderDescending().Take(Team.NumStarters).Sum() / Team.NumStarters;
    }

    /// <summary>The grade of the club's best eleven, from 1 to 5.</summary>
    public static int getClubPlayersRating(int clubID) => GetClubValue(clubID) switch
    {
        >= CONST_RATING_A => 5,
        >= CONST_RATING_B => 4,
        >= CONST_RATING_C => 3,
        >= CONST_RATING_D => 2,
        _ => 1,
    };

    /// <summary>The changes of his rating before the date, or before now, oldest first.</summary>
    public static List<PlayerRatingHistory> getPlayerRatingHistory(int playerID, DateTime endDate = default)
    {
        var game = Game.instance;
        if (!game.g_PlayerData.TryGetValue(playerID, out var player))
            return [];

        var end = endDate == DateTime.MinValue ? game.CurrentDate : endDate;
        var managed = game.g_PlayerData_ManagedRating.GetValueOrDefault(playerID, []).Select(entry => (entry.timestamp.Date, entry.rating));
        var changes = MonthlyRatingChanges(playerID, player, end).Concat(managed)
            .AggregateBy(change => change.Date, 0, (sum, change) => sum + change.Item2)
            .Where(day => day.Key < end && day.Value != 0)
            .OrderBy(day => day.Key);

        List<PlayerRatingHistory> history = [];
        var rating = player.Rating;
        foreach (var (date, change) in changes)
            history.Add(new(date, rating, rating += change));
        return history;
    }

    /// <summary>Ratings are read on the first of each month, and a change is shown on the player's own day of that month.</summary>
    static IEnumerable<(DateTime Date, int Change)> MonthlyRatingChanges(int playerID, PlayerData player, DateTime end)
    {
        var previous = player.Rating;
        for (var month = GetFirstOfMonthDate(Player.CurveStart(player)); month < end; month = month.AddMonths(1))
        {
            var rating = Player.GetRating(playerID, month);
            yield return (month.AddDays(Player.GetRatingChangeDate(playerID, month.Year, month.Month) - 1), rating - previous);
            previous = rating;
        }
    }
}
