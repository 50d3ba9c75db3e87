namespace Pelloran.Engine;

/// <summary>What the injury check knows of a foul.</summary>
/// <param name="teamPos">The fouled player's slot.</param>
/// <param name="height">How high the challenge was.</param>
public readonly record struct cInjuryProps(int teamPos, float playerHeight, float height, float danger);

/// <summary>The injuries that a match can cause, and what each asks of the medical staff.</summary>
public sealed partial class cInjuries(cRand rand)
{
    public enum Cause
    {
        ANY,
        CHALLENGE,
        RUN,
    }

    public enum BodyArea
    {
        NONE,
        FOOT,
        LOWLEG,
        HIGHLEG,
        BODY,
        HEAD,
    }

    public enum Direction
    {
        ANY,
        FRONT,
        BACK,
    }

    /// <param name="severity">From 1, a knock, to 5.</param>
    public sealed record cInjuredPart(string id, int minDays, int maxDays, int severity, Cause cause, BodyArea height, Direction direction);

    /// <summary>Where the parts of a body end, as shares of its height.</summary>
    public readonly record struct HumanDims(float ankle, float knee, float leg, float headHeight);

    public static bool needsPhysio(cInjuredPart injury) => injury.severity > 1;

    public static bool needsMedics(cInjuredPart injury) => injury.severity > 3;

    public static bool isMatchEnding(cInjuredPart injury) => needsMedics(injury);

    /// <summary>Whether this is one of the states in which the verdict on an injury is recorded.</summary>
    public static bool isInjuryRecordState(int engineState) =>
        engineState is engineStates.INJURY_NO_WITHDRAWAL or engineStates.INJURY_WITHDRAWAL or engineStates.INJURY_TEMP_WITHDRAWAL;

    /// <summary>The keys of the injuries that fit, in the catalogue's order.</summary>
    public static List<int> filter(Func<cInjuredPart, bool> fits) => [.. data.Where(entry => fits(entry.Value)).Select(entry => entry.Key)];

    public static List<int> getInjuryIDsFromLength(int days) => filter(injury => injury.minDays <= days && days <= injury.maxDays);

    public static BodyArea heightToBodyArea(float challengeHeight, float playerHeight, HumanDims dims) =>
        challengeHeight < dims.ankle * playerHeight ? BodyArea.FOOT
        : challengeHeight < dims.knee * playerHeight ? BodyArea.LOWLEG
        : challengeHeight < dims.leg * playerHeight ? BodyArea.HIGHLEG
        : challengeHeight < dims.headHeight * playerHeight ? BodyArea.BODY
        : challengeHeight < playerHeight ? BodyArea.HEAD
        : BodyArea.NONE;

    /// <summary>Days out: from the least up to, not including, the most.</summary>
    public int getDuration(cInjuredPart injury) => (int)rand.minMax(injury.minDays, injury.maxDays);

    /// <summary>The key of any injury of this severity; 0 when there is none.</summary>
    public int getTestInjury(int severity) => rand.list(filter(injury => injury.severity == severity));
}
