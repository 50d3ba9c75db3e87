namespace Pelloran.Ui;

/// <summary>The tidy vertical ranges of the charts.</summary>
public static class ChartScale
{
    const double Headroom = 1.05;

    /// <summary>A range that holds 0 and every value, with a little room beyond them.</summary>
    public static (double Origin, double Size) ForLines(ReadOnlySpan<double> values)
    {
        var (lowest, highest) = (0.0, 0.0);
        foreach (var value in values)
            (lowest, highest) = (Math.Min(lowest, value), Math.Max(highest, value));

        var origin = Headroom * lowest;
        var range = Math.Round(Headroom * highest - origin);
        return (origin, Math.Max(1, Math.Ceiling(range / Step(range))) * Step(range));
    }

    public static double ForBars(ReadOnlySpan<double> values)
    {
        var highest = 0.0;
        foreach (var value in values)
            highest = Math.Max(highest, value);

        var range = Math.Round(Headroom * highest);
        return Math.Max(1, Math.Round(range / Step(range))) * Step(range);
    }

    /// <summary>5 up to two digits, 50 for three, 500 for four and so on.</summary>
    static double Step(double range) => 5 * Math.Pow(10, Math.Max(0, $"{(long)range}".Length - 2));
}
