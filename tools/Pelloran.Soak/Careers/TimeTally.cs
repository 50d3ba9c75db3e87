namespace Pelloran.Soak;

/// <summary>
/// Durations counted by their milliseconds to one decimal, the precision that the report gives: its percentiles are those of the
/// durations themselves, and it holds one count for each distinct figure, however long the run.
/// </summary>
sealed class TimeTally
{
    readonly Dictionary<double, int> counts = [];

    public int Count { get; private set; }

    /// <summary>In milliseconds; null when nothing was timed.</summary>
    public double? Longest { get; private set; }

    public void Add(TimeSpan time)
    {
        var milliseconds = Math.Round(time.TotalMilliseconds, 1);
        counts[milliseconds] = counts.GetValueOrDefault(milliseconds) + 1;
        Count++;
        Longest = Math.Max(Longest ?? milliseconds, milliseconds);
    }

    /// <summary>In milliseconds, the figure that <paramref name="percent"/> of the durations come before; null if none was timed.</summary>
    public double? Percentile(int percent)
    {
        if (Count == 0)
            return null;

        var before = Count * percent / 100;
        foreach (var milliseconds in counts.Keys.Order())
        {
            before -= counts[milliseconds];
            if (before < 0)
                return milliseconds;
        }

        throw new InvalidOperationException("The counts do not add up to the number of durations.");
    }
}
