namespace Pelloran.Engine;

/// <summary>What kind of option a <see cref="cExtraDecisionData"/> explains.</summary>
public enum ExtraDecisionType
{
    UNKNOWN,
    PASS,
    LONG_BALL,
    SPACE_BALL,
    CONTROL,
    SHOOT,
}

public enum cDecisionOperator
{
    GREATER_THAN,
    LESS_THAN,
}

public enum cDecisionAxis
{
    X,
    Y,
}

/// <summary>
/// How one option came by its score, kept for the match editor to lay out. Scorers leave it out in play, so an option without it is
/// shown with its score and parameters only.
/// </summary>
public sealed class cExtraDecisionData(cPlayer decider, ExtraDecisionType type)
{
    public ExtraDecisionType type = type;

    /// <summary>The deciding player's own part of the score.</summary>
    public cPlayerSpecificDecisionData? self = new(decider);

    /// <summary>One record for each team-mate weighed as a receiver.</summary>
    public List<cPlayerSpecificDecisionData> players { get; } = [];

    /// <summary>The score before <see cref="scoreWeight"/> is applied.</summary>
    public float finalScore;
    public float scoreWeight;
    public List<(string text, float value)> extraMods { get; } = [];
    public cCrossDecisionData crossData = new();
    public List<cDecisionLine> decisionLines { get; } = [];
    public List<AttributeType> attributesInvolved { get; } = [];
    public List<TacticsInstType> tacticsInvolved { get; } = [];
    public cSpaceBallData? spaceBallData;
    public cShootDecisionData? shootData;
}

/// <summary>The part of an option's score that comes from one player.</summary>
public sealed class cPlayerSpecificDecisionData(cPlayer player)
{
    /// <summary>A score component whose text starts with this is a multiplier; every other component is added.</summary>
    public const string MultiplierMark = "{f}";

    public cPlayer player = player;
    public v3d? position;
    public bool alongGround = true;
    public List<(string text, float value)> scoreValues { get; } = [];

    /// <summary>Empty unless the option was turned down.</summary>
    public string rejectReason = "";
    public bool isBestScore;
    public float radius;
    public List<cScoreArrayData>? scoreArrays;
    public cSpaceBallRunOffsetData? runOffsetData;
    public List<cDistanceCircleData>? distanceCircles;
    public v3d[]? ballPoints;
    public int ballPointCount;

    /// <summary>The components worked through in order from 0: a multiplier multiplies the running total, anything else adds to it.</summary>
    public float Total() => scoreValues.Aggregate(0f, (total, component) =>
        IsMultiplier(component.text) ? total * component.value : total + component.value);

    public static bool IsMultiplier(string text) => text.StartsWith(MultiplierMark, StringComparison.Ordinal);
}

/// <summary>A table of scores by distance: pairs of a distance and its value.</summary>
/// <param name="normalisedX">The distances are shares of 52 m.</param>
public sealed record cScoreArrayData(string arrayDescription, float[] scoreArray, float scoreValue, bool normalisedX);

public sealed record cDistanceCircleData(float radius, v3d position, string description);

public sealed record cDecisionLine(string description, cDecisionOperator direction, cDecisionAxis axis, float axisValue, bool valid);

/// <summary>Where a cross was meant to land, on the pitch.</summary>
public sealed class cCrossDecisionData
{
    public cRect targetPlayerZone;
    public string description = "";
}

public sealed record cShootDecisionData(int shotType, float distToGoal)
{
    public static string GetShotTypeName(int shotType) => shotType switch
    {
        1 => "KICK",
        4 => "HEADER",
        6 => "VOLLEY",
        _ => "NONE",
    };
}

/// <summary>A ball into space: one record for each run tried.</summary>
public sealed class cSpaceBallData
{
    public List<cPlayerSpecificDecisionData> playerData { get; } = [];
}

public sealed record cSpaceBallRunOffsetData(v3d runOffset, v3d pos, bool valid, float score, cSpaceBallResult? spaceBallResult);
