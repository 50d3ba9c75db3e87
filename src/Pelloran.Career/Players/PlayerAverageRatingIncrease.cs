namespace Pelloran.Career;

/// <summary>A reference table of the rating that players gain at each age, on average. The rating curve does not use it.</summary>
public static class PlayerAverageRatingIncrease
{
    public const int minAge = 15;
    public const int maxAge = 40;

    /// <summary>By age in years.</summary>
    public static readonly IReadOnlyList<float> averageRatingIncrease =
        [.. new float[minAge + 1], 5, 2.5f, 2.5f, 2.5f, 2, 1.5f, 1.5f, 1.5f, .. Enumerable.Repeat(1f, 13), .. Enumerable.Repeat(0.5f, 4)];

    /// <summary>By age in years: the sum of the gains so far.</summary>
    public static readonly IReadOnlyList<float> cumTotal =
        [.. averageRatingIncrease.Select((_, age) => averageRatingIncrease.Take(age + 1).Sum())];
}
