/*
 * Reads the open career's register of players and clubs, and reduces the ratings and ages of those
 * it picks to a handful of figures, all zero when no player qualifies.
 */
namespace Pelloran.Soak;

/// <summary>How good and how old the players at the clubs of the chosen countries are, at one moment.</summary>
sealed record Population(int Players, double RatingMean, double RatingSpread, int RatingP10, int RatingP90, double AgeMean, double AgeSpread)
{
    public static Population OfChosenCountries()
    {
        var career = Game.instance;
        var clubs = career.ChosenCountries.SelectMany(country => Association.GetClubList(country)).ToHashSet();
        var players = career.g_playerclub.Where(entry => clubs.Contains(entry.Value)).Select(entry => entry.Key).ToList();
        // Sorted because Percentile picks by position; the ages go only into a mean and a spread,
        // which need no order.
        var ratings = players.Select(player => (double)Player.GetRating(player)).Order().ToList();
        var ages = players.Select(player => (double)Player.GetAge(player)).ToList();
        return new(
            players.Count,
            Round(Mean(ratings)), Round(Spread(ratings)), (int)Percentile(ratings, 10), (int)Percentile(ratings, 90),
            Round(Mean(ages)), Round(Spread(ages)));
    }

    /// <summary>
    /// An empty list gives 0, where Average alone would throw.
    /// </summary>
    static double Mean(List<double> values) => values.DefaultIfEmpty().Average();

    /// <summary>The standard deviation.</summary>
    static double Spread(List<double> values)
    {
        var mean = Mean(values);
        // Divides by the full count, not one less: 60 and 70 give 5.
        return Math.Sqrt(values.Select(value => (value - mean) * (value - mean)).DefaultIfEmpty().Average());
    }

    /// <summary>
    /// Integer division rounds the position down, without interpolating: for 25 values, the 90th
    /// percentile is at index 24 * 90 / 100 = 21.
    /// </summary>
    static double Percentile(List<double> sorted, int percent) => sorted.Count == 0 ? 0 : sorted[(sorted.Count - 1) * percent / 100];

    static double Round(double value) => Math.Round(value, 2);
}
