namespace Pelloran.Ui;

/// <summary>The tidy vertical ranges of the charts.</summary>
public static class ChartScale
{
    const double Headroom = 1.05;

    /// <summary>A range that holds 0 and every value, with a little room beyond them.</summary>
    public static (double Origin, double Size) ForLines(IReadOnlyCollection<double> values)
    {
        var origin = Headroom * values.Append(0).Min();
        var range = Math.Round(Headroom * values.Append(0).Max() - origin);
        return (origin, Math.Max(1, Math.Ceiling(range / Step(range))) * Step(range));
    }

    public static double ForBars(IEnumerable<double> values)
    {
        var range = Math.Round(Headroom * values.Append(0).Max());
        return Math.Max(1, Math.Round(range / Step(range))) * Step(range);
    }

    /// <summary>5 up to two digits, 50 for three, 500 for four and so on.</summary>
    static double Step(double range) => 5 * Math.Pow(10, Math.Max(0, $"{(long)range}".Length - 2));
}
