/*
 * Pins four twelve-month finance projections of the user's club to exact figures, once at the
 * start of a career and again five months in. One local function runs the projections and then
 * takes a number from the career's random sequence, so the text it builds holds both the money and
 * the state in which the projections left the sequence. Career state runs through the whole test:
 * the second expectation depends on the play between, and on the draw that the first forecast
 * took.
 */
using System.Globalization;

namespace Pelloran.Career.Tests;

/// <summary>The finance screen's forecasts of a real career, pinned to the penny, with the draws they take from its sequence.</summary>
public sealed class ForecastTests : StartedCareer
{
    /// <summary>
    /// The number of columns in each of the first four rows of the expected texts. A balance moves
    /// by its own column's income less outgoings: 105009947.32 + 2860359 - 5772947.28 gives the
    /// second balance, 102097359.04 but for rounding of the double.
    /// </summary>
    const int Months = 12;

    // Balance, income, outgoings and wages, a month to a column; then the career's next draw.
    const string OnTheEve = """
        105009947.32 102097359.03999999 99184770.75999999 96272182.47999999 93359594.19999999 90447005.91999999 87534417.63999999 84621829.35999998 81709241.07999998 78796652.79999998 76365134.11999997 73933615.43999997
        11532341 2860359 2860359 2860359 2860359 2860359 2860359 2860359 2860359 2860359 1764935 1764935
        4196453.68 5772947.28 5772947.28 5772947.28 5772947.28 5772947.28 5772947.28 5772947.28 5772947.28 5772947.28 4196453.68 4196453.68
        2867736 2867736 2867736 2867736 2867736 2867736 2867736 2867736 2867736 2867736 2867736 2867736
        2051676124
        """;

    const string MidSeason = """
        103895414.90505804 100975144.12505804 98054873.34505804 95134602.56505804 92214331.78505804 89775130.60505804 87335929.42505804 95044134.24505803 92503863.46505803 89963592.68505803 87423321.90505803 84883051.12505803
        2860359 2860359 2860359 2860359 2860359 1764935 1764935 11532341 2860359 2860359 2860359 2860359
        5780629.78 5780629.78 5780629.78 5780629.78 5780629.78 4204136.18 4204136.18 3824136.1799999997 5400629.78 5400629.78 5400629.78 5400629.78
        2872986 2872986 2872986 2872986 2872986 2872986 2872986 2492986 2492986 2492986 2492986 2492986
        314942859
        """;

    [Fact]
    public void Forecasts_of_a_career_give_the_same_figures_and_take_the_same_draws()
    {
        var club = UsersClub;
        // The draw comes last so that it shows any change in how many numbers the projections
        // consumed. The '\n' must match the line ends inside the raw strings, which are those of
        // the source text itself.
        string Forecast() => string.Join(
            '\n',
            Line(Economy.GetBalanceProjection(club, Months)),
            Line(Economy.GetIncomeProjection(club, Months)),
            Line(Economy.GetOutgoingsProjection(club, Months)),
            Line(Economy.GetWageProjection(club, Months)),
            Career.Random.GetRand().ToString(CultureInfo.InvariantCulture));

        Assert.Equal(OnTheEve, Forecast());
        // Play must come after the first forecast, whose closing draw has already moved the
        // sequence on.
        PlayUntil(Career.CurrentDate.AddMonths(5));
        Assert.Equal(MidSeason, Forecast());
    }

    /// <summary>
    /// "R" writes a double so that it reads back as the same value, hence tails such as .03999999.
    /// The invariant culture keeps the decimal point whatever the machine's locale.
    /// </summary>
    static string Line(List<double> values) => string.Join(' ', values.Select(value => value.ToString("R", CultureInfo.InvariantCulture)));
}
