namespace Pelloran.Career;

/// <summary>
/// Keeps a squad weakest first: in ascending order of match-day rating, and among equal ratings the higher id first. No two entries
/// share an id, so the order is fully fixed by that key.
/// </summary>
public static class ClubPlayerSort
{
    public static void Sort(ClubPlayer squad) => Sort(squad, 0, squad.players.Count - 1);

    /// <summary>A quicksort of the entries from <paramref name="left"/> to <paramref name="right"/>, pivoting on the middle one.</summary>
    public static void Sort(ClubPlayer squad, int left, int right)
    {
        while (left < right)
        {
            var pivot = Partition(squad, left + (int)Math.Ceiling((right - left) * 0.5), left, right);
            Sort(squad, left, pivot - 1);
            left = pivot + 1;
        }
    }

    /// <summary>Puts every entry that goes before the pivot to its left, and answers where the pivot ends up.</summary>
    public static int Partition(ClubPlayer squad, int pivot, int left, int right)
    {
        var (rating, id) = ((byte)squad.matchdayratings[pivot], squad.players[pivot]);
        Swap(squad, pivot, right);
        var store = left;
        for (var i = left; i < right; i++)
        {
            var other = (byte)squad.matchdayratings[i];
            if (other < rating || (other == rating && squad.players[i] > id))
                Swap(squad, i, store++);
        }

        Swap(squad, right, store);
        return store;
    }

    /// <summary>Exchanges two entries together with their match-day ratings.</summary>
    public static void Swap(ClubPlayer squad, int a, int b)
    {
        (squad.players[a], squad.players[b]) = (squad.players[b], squad.players[a]);
        (squad.matchdayratings[a], squad.matchdayratings[b]) = (squad.matchdayratings[b], squad.matchdayratings[a]);
    }
}
