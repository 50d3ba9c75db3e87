/*
 * Picks random celebrations and flourishes from weighted tables. Each public getter hands its
 * table, the sum of that table's weights and a default value to one shared generic picker, which
 * scales a random number to the sum and walks the table until the running total passes it. The
 * tables and sums are static and never written after initialisation, so the random source is the
 * only state a pick changes.
 */
namespace Pelloran.Engine;

public enum celebTypes
{
    KNEE_SLIDE,
    ARMS_DOWN,
    ARMS_OUT,
    HANDS_OUT,
    POINT_TO_SKY,
    CAN_YOU_HEAR_ME,
    AEROPLANE,
    FISTPUMP,
}

public enum flourishTypes
{
    CHEERING,
    CLAPPING,
    FIST_PUMP,
    FLEX,
    NUMBER1,
    KISS_FINGER,
}

public enum backgroundFlourishTypes
{
    ARMS_UP,
    ARMS_OUT,
    PUMP,
    FIST_PUMP,
}

public sealed partial class cSoccerEngine
{
    public const float KNEE_SLIDE_CHANCE = 1, ARMS_OUT_CHANCE = 1, HANDS_OUT_CHANCE = 1, POINT_TO_SKY_CHANCE = 1;
    /// <summary>
    /// Weights are relative, not probabilities: with the other seven celebrations at 1 the sum is
    /// 7.3, so 0.3 gives about a 4% chance.
    /// </summary>
    public const float CAN_YOU_HEAR_ME_CHANCE = 0.3f, AEROPLANE_CHANCE = 1, ARMS_DOWN_CHANCE = 1, FISTPUMP_CHANCE = 1;
    public const float KISS_FINGER_CHANCE = 1;

    public const float FLOURISH_CHEERING_CHANCE = 1, FLOURISH_CLAPPING_CHANCE = 1, FLOURISH_FIST_PUMP_CHANCE = 1, FLOURISH_FLEX_CHANCE = 1;
    public const float FLOURISH_NUMBER1_CHANCE = 1, FLOURISH_KISS_FINGER_CHANCE = 1;

    public const float BACKGROUND_FLOURISH_ARMS_UP_CHANCE = 1, BACKGROUND_FLOURISH_ARMS_OUT_CHANCE = 1, BACKGROUND_FLOURISH_PUMP_CHANCE = 1;
    public const float BACKGROUND_FLOURISH_FIST_PUMP_CHANCE = 1;

    /// <summary>The sums of the weights of the flourish tables, by which their draws are scaled.</summary>
    public const float TOTAL_FLOURISH_CHANCE = FLOURISH_CHEERING_CHANCE + FLOURISH_CLAPPING_CHANCE + FLOURISH_FIST_PUMP_CHANCE
        + FLOURISH_FLEX_CHANCE + FLOURISH_NUMBER1_CHANCE + FLOURISH_KISS_FINGER_CHANCE;

    /// <summary>
    /// Written out by hand, unlike the celebrations' sum, so a new table entry must be added here
    /// too. A sum that is too small puts the end of the table out of reach, and one that is too
    /// large sends the excess draws to the fallback.
    /// </summary>
    public const float TOTAL_BACKGROUND_FLOURISH_CHANCE = BACKGROUND_FLOURISH_ARMS_UP_CHANCE + BACKGROUND_FLOURISH_ARMS_OUT_CHANCE
        + BACKGROUND_FLOURISH_PUMP_CHANCE + BACKGROUND_FLOURISH_FIST_PUMP_CHANCE;

    // A pick walks each table in this order.
    static readonly (celebTypes, float)[] celebrationChances =
    [
        (celebTypes.KNEE_SLIDE, KNEE_SLIDE_CHANCE),
        (celebTypes.ARMS_OUT, ARMS_OUT_CHANCE),
        (celebTypes.HANDS_OUT, HANDS_OUT_CHANCE),
        (celebTypes.POINT_TO_SKY, POINT_TO_SKY_CHANCE),
        (celebTypes.CAN_YOU_HEAR_ME, CAN_YOU_HEAR_ME_CHANCE),
        (celebTypes.AEROPLANE, AEROPLANE_CHANCE),
        (celebTypes.ARMS_DOWN, ARMS_DOWN_CHANCE),
        (celebTypes.FISTPUMP, FISTPUMP_CHANCE),
    ];

    static readonly (flourishTypes, float)[] flourishChances =
    [
        (flourishTypes.CHEERING, FLOURISH_CHEERING_CHANCE), (flourishTypes.CLAPPING, FLOURISH_CLAPPING_CHANCE),
        (flourishTypes.FIST_PUMP, FLOURISH_FIST_PUMP_CHANCE), (flourishTypes.FLEX, FLOURISH_FLEX_CHANCE),
        (flourishTypes.NUMBER1, FLOURISH_NUMBER1_CHANCE), (flourishTypes.KISS_FINGER, FLOURISH_KISS_FINGER_CHANCE),
    ];

    static readonly (backgroundFlourishTypes, float)[] backGroundFlourishChances =
    [
        (backgroundFlourishTypes.ARMS_UP, BACKGROUND_FLOURISH_ARMS_UP_CHANCE),
        (backgroundFlourishTypes.ARMS_OUT, BACKGROUND_FLOURISH_ARMS_OUT_CHANCE),
        (backgroundFlourishTypes.PUMP, BACKGROUND_FLOURISH_PUMP_CHANCE),
        (backgroundFlourishTypes.FIST_PUMP, BACKGROUND_FLOURISH_FIST_PUMP_CHANCE),
    ];

    /// <summary>The sum of the celebrations' weights, by which their draw is scaled.</summary>
    static readonly float totalCelebrationChance = SumOf(celebrationChances);

    /// <summary>Adds the weights in order, as floats.</summary>
    static float SumOf((celebTypes, float weight)[] chances)
    {
        // Runs during static initialisation, which follows textual order, so the table must stay
        // declared above the field that holds its sum.
        var total = 0f;
        foreach (var (_, weight) in chances)
            total += weight;
        return total;
    }

    public celebTypes GetRandomCelebration() => PickWeighted(celebrationChances, totalCelebrationChance, celebTypes.ARMS_OUT);

    public flourishTypes GetRandomFlourish() => PickWeighted(flourishChances, TOTAL_FLOURISH_CHANCE, flourishTypes.CHEERING);

    public backgroundFlourishTypes GetRandomBackgroundFlourish() =>
        PickWeighted(backGroundFlourishChances, TOTAL_BACKGROUND_FLOURISH_CHANCE, backgroundFlourishTypes.ARMS_UP);

    /// <summary>
    /// Takes exactly one random number per pick, whatever the outcome. For celebrations, 0.56
    /// scales to 4.088, which passes the first four entries (sum 4) and stops at CAN_YOU_HEAR_ME
    /// (sum 4.3).
    /// </summary>
    T PickWeighted<T>((T value, float weight)[] chances, float total, T fallback)
    {
        var draw = rand.Float() * total;
        var sum = 0f;
        foreach (var (value, weight) in chances)
        {
            sum += weight;
            // The strict comparison gives a draw equal to a boundary to the next entry, and keeps
            // an entry of weight 0 from being picked.
            if (draw < sum)
                return value;
        }

        // Reached when the draw is not below the sum of the whole table, as with an empty one.
        return fallback;
    }
}
