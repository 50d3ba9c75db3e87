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
    static readonly (celebTypes, float)[] celebrationChances =
    [
        (celebTypes.KNEE_SLIDE, 1),
        (celebTypes.ARMS_OUT, 1),
        (celebTypes.HANDS_OUT, 1),
        (celebTypes.POINT_TO_SKY, 1),
        (celebTypes.CAN_YOU_HEAR_ME, 0.3f),
        (celebTypes.AEROPLANE, 1),
        (celebTypes.ARMS_DOWN, 1),
        (celebTypes.FISTPUMP, 1),
    ];

    static readonly (flourishTypes, float)[] flourishChances = EvenChances<flourishTypes>();
    static readonly (backgroundFlourishTypes, float)[] backGroundFlourishChances = EvenChances<backgroundFlourishTypes>();

    public celebTypes GetRandomCelebration() => PickWeighted(celebrationChances, celebTypes.ARMS_OUT);

    public flourishTypes GetRandomFlourish() => PickWeighted(flourishChances, flourishTypes.CHEERING);

    public backgroundFlourishTypes GetRandomBackgroundFlourish() =>
        PickWeighted(backGroundFlourishChances, backgroundFlourishTypes.ARMS_UP);

    static (T, float)[] EvenChances<T>() where T : struct, Enum => Array.ConvertAll(Enum.GetValues<T>(), value => (value, 1f));

    T PickWeighted<T>((T value, float weight)[] chances, T fallback)
    {
        var total = 0f;
        foreach (var (_, weight) in chances)
            total += weight;

        var draw = rand.Float() * total;
        var sum = 0f;
        foreach (var (value, weight) in chances)
        {
            sum += weight;
            if (draw < sum)
                return value;
        }

        return fallback;
    }
}
