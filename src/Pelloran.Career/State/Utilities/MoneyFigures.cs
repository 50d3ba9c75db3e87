/*
 * Turns raw amounts into tidy figures and steps them up or down by an amount that grows with their
 * size. Both jobs take the first matching row of a table, so the rows must stay in ascending order
 * of bound. Anything past the last row works in whole millions.
 */
namespace Pelloran.Career;

public static partial class Helpers
{
    static readonly (double Below, int Multiple)[] TidyFigures =
    [
        (250, 10),
        (1_000, 25),
        (5_000, 50),
        (10_000, 100),
        (50_000, 500),
        (100_000, 1_000),
        (5_000_000, 5_000),
        (10_000_000, 100_000),
        (50_000_000, 500_000),
    ];

    static readonly (double Bound, int Step)[] MoneySteps =
    [
        (50, 2),
        (100, 5),
        (500, 25),
        (1_000, 50),
        (5_000, 250),
        (10_000, 500),
        (50_000, 2_500),
        (100_000, 5_000),
        (500_000, 25_000),
        (1_000_000, 50_000),
        (5_000_000, 250_000),
        (10_000_000, 500_000),
    ];

    const int Million = 1_000_000;

    /// <summary>The amount as a tidy figure of its size.</summary>
    public static int RoundMonetaryValue(double num)
    {
        foreach (var (below, multiple) in TidyFigures)
        {
            // An amount on a bound belongs to the next row: 249 goes to the nearest 10, but 250 to
            // the nearest 25.
            if (num < below)
                return toNearest(num, multiple);
        }

        return toNearest(num, Million);
    }

    /// <summary>Halves go to the even multiple.</summary>
    public static int toNearest(double num, double nearest) => (int)(Math.Round(num / nearest) * nearest);

    public static int toNearestUp(double num, double nearest) => (int)(Math.Ceiling(num / nearest) * nearest);

    public static double IncrementMonetaryValue(double value, bool round) => StepMoney(value, MoneyStep(bound => value < bound), round);

    /// <summary>
    /// A bound counts as inside its row here but not on the way up, so 50 falls by 2 to 48 and
    /// rises by 5 to 55.
    /// </summary>
    public static double DecrementMonetaryValue(double value, bool round) => StepMoney(value, -MoneyStep(bound => value <= bound), round);

    static int MoneyStep(Func<double, bool> isWithin) =>
        MoneySteps.Where(row => isWithin(row.Bound)).Select(row => row.Step).FirstOrDefault(Million);

    /// <summary>
    /// Rounding follows the step: 1,010 goes up by 250 to 1,260 and settles on 1,250.
    /// </summary>
    static double StepMoney(double value, int step, bool round) => round ? step * Math.Round((value + step) / step) : value + step;
}
