using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What is made of the true rating: the cached one for mass comparisons, the market's, and the one that screens show.
public static partial class Player
{
    const int RecentRatingChangeDays = 30;
    const int RecentManagedRatingChangeDays = 152;

    /// <summary>His rating as of the last refresh, at the start of the career or on 1 January; 60 for an unknown id.</summary>
    public static int GetRatingQuick(int playerID) => Math.Max(PlayerData.Find(playerID)?.CacheRating ?? 0, MinRating);

    /// <summary><see cref="GetRatingQuick"/> of the player whose record this is.</summary>
    internal static int GetRatingQuick(PlayerData record) => Math.Max(record.CacheRating, MinRating);

    public static int GetMatchDayRating(int playerID) => GetRatingQuick(playerID);

    /// <summary>The overall value that screens show as his rating. It is on a scale of its own, and no rule reads it.</summary>
    public static int GetDisplayRating(int playerID) => Attributes.GetOverallRating(playerID, Game.instance.CurrentDate);

    public static float GetDisplayRatingByDate(int playerID, DateTime date) => Attributes.GetOverallRating(playerID, date);

    /// <summary>The rating at which the market values a player: a young one gets credit for some of the growth ahead of him.</summary>
    public static int GetTransferRating(int currentRating, int potentialRating, int age, int position)
    {
        var primeAge = (position & PLAYER_POS_GK) != 0 ? 29 : (position & PLAYER_POS_ANY_DEF) != 0 ? 27 : 26;
        var credit = (primeAge - age) switch
        {
            < 1 => 0,
            <= 2 => 1,
            <= 4 => 2,
            _ => 3,
        };
        return credit == 0 ? currentRating : Math.Min(currentRating + credit, potentialRating);
    }

    /// <summary>Refreshes one player's cached ratings. A rating found to have fallen puts him in decline for good.</summary>
    public static void RefreshPlayerCachedRating(int playerId)
    {
        if (PlayerData.Find(playerId) is not { } record)
            return;

        var before = record.CacheRating;
        CacheRatings(playerId, record);
        record.InDecline |= record.CacheRating < before;
    }

    public static void RefreshPlayerCachedRatings()
    {
        foreach (var (id, record) in ActivePlayers())
            CacheRatings(id, record);
    }

    public static void InitTransferRatingPlayerLookup()
    {
        for (var rating = MinRating; rating <= CONST_PLAYER_MAX_RATING; rating++)
            Game.instance.g_transferRatingPlayerLookup[rating] = [];
    }

    /// <summary>The day, 1 to 28, on which his rating history shows that month's change.</summary>
    public static int GetRatingChangeDate(int playerID, int year, int month)
    {
        var game = Game.instance;
        using var stream = game.Random.Derive(unchecked(year * 100 + month * 1000 + playerID * game.Seed * 10) % MAX_SEED);
        return game.Random.GetRand(1, 28);
    }

    public static PlayerRatingHistory? GetLastRatingChange(int playerID, DateTime theDate = default) =>
        Helpers.getPlayerRatingHistory(playerID, theDate) is [.., var last] ? last : null;

    public static bool HasRecentOrImminentRatingChange(int playerID)
    {
        var now = Game.instance.CurrentDate;
        return GetLastRatingChange(playerID)?.date > now.AddDays(-RecentRatingChangeDays)
            || GetRating(playerID) != GetRating(playerID, now.AddDays(RecentRatingChangeDays));
    }

    public static bool HasRecentManagedRatingChange(int playerID)
    {
        var since = Game.instance.CurrentDate.AddDays(-RecentManagedRatingChangeDays);
        return Game.instance.g_PlayerData_ManagedRating.TryGetValue(playerID, out var changes)
            && Enumerable.Reverse(changes).TakeWhile(change => change.timestamp >= since).Sum(change => change.rating) != 0;
    }

    static void CacheRatings(int playerID, PlayerData record)
    {
        record.CacheRating = GetRating(playerID);
        record.CacheTransferRating = GetTransferRating(record.CacheRating, record.Potential, GetApproxAge(playerID), record.Position);
    }
}
