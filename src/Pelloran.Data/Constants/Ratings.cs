namespace Pelloran.Data;

public static partial class Constants
{
    public const int CONST_PLAYER_MAX_RATING = 99;
    public static readonly bool SHOW_OVERALL_RATING = true;
    public const int NUM_PLAYER_RATING_CACHE_ELEMENTS = 25;

    // Rating bands. The first also takes every rating below 60.
    public const int CONST_NUM_RATING_BANDINGS = 6;
    public const int CONST_RATING_BANDING_60_69 = 0;
    public const int CONST_RATING_BANDING_70_79 = 1;
    public const int CONST_RATING_BANDING_80_84 = 2;
    public const int CONST_RATING_BANDING_85_89 = 3;
    public const int CONST_RATING_BANDING_90_94 = 4;
    public const int CONST_RATING_BANDING_95_99 = 5;

    // The least average rating of its best eleven that earns a club each grade.
    public const int CONST_RATING_A = 91;
    public const int CONST_RATING_B = 87;
    public const int CONST_RATING_C = 82;
    public const int CONST_RATING_D = 75;

    /// <summary>The least rating of a candidate for the yearly top fifty.</summary>
    public const int GOAL50_RATING = 87;

    /// <summary>For each high potential, how many players of one age may hold it when a career begins.</summary>
    public static readonly IReadOnlyDictionary<int, int> CONST_POTENTIAL_RATING_ALLOCATION_GUIDE = new Dictionary<int, int>
    {
        [99] = 0,
        [98] = 0,
        [97] = 1,
        [96] = 1,
        [95] = 2,
        [94] = 3,
        [93] = 3,
        [92] = 7,
        [91] = 14,
        [90] = 21,
        [89] = 38,
        [88] = 59,
        [87] = 87,
        [86] = 102,
        [85] = 142,
    }.AsReadOnly();

    // The ages to which those quotas apply.
    public const int CONST_POTENTIAL_RATING_ALLOCATION_MIN_AGE = 14;
    public const int CONST_POTENTIAL_RATING_ALLOCATION_MAX_AGE = 27;
}
