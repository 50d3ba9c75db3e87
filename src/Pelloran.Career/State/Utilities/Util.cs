namespace Pelloran.Career;

/// <summary>Stable sorts of player ids by rating and then surname. Each leaves its input as it was.</summary>
public static class Util
{
    public static List<int> SortListDescending(IEnumerable<int> playerIDs) =>
        [.. playerIDs.Order(Comparer<int>.Create(CustomSort.SortByRatingQuickDesc))];

    public static List<int> SortListAscending(IEnumerable<int> playerIDs) =>
        [.. playerIDs.Order(Comparer<int>.Create(CustomSort.SortByRatingQuickAsc))];

    /// <summary>By true rating, lowest first. An unknown player counts as rated 0.</summary>
    public static int[] SortArrayAscending(IEnumerable<int> playerIDs) =>
    [
        .. playerIDs
            .OrderBy(id => PlayerData.PlayerExists(id) ? Player.GetRating(id) : 0)
            .ThenBy(id => PlayerData.PlayerExists(id) ? PlayerData.GetSurname(id) : "", CustomSort.Names),
    ];
}
