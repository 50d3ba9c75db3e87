namespace Pelloran.Career;

/// <summary>
/// Orders (rating, match-day rating, age) triples from the highest down, element by element. It never calls two triples equal: the
/// first of an equal pair comes first.
/// </summary>
public sealed class SortRatingThenMatchdayRatingThenAge : IComparer<int[]>
{
    public int Compare(int[]? a, int[]? b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        for (var i = 0; i < 2; i++)
        {
            if (a[i] != b[i])
                return a[i] < b[i] ? 1 : -1;
        }

        return a[2] < b[2] ? 1 : -1;
    }
}
