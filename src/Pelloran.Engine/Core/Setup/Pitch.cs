using System.Collections.Immutable;

namespace Pelloran.Engine;

// The size of the pitch, in metres.
public sealed partial class cSoccerEngine
{
    public const float pitchLength = 104;
    public const float pitchWidth = 78;
    public const float pitchHalfLength = 52;
    public const float pitchHalfWidth = 39;
    public const float pitchThirdLength = 34.666668f;
    public const float pitchQuarterLength = 26;
    public const float pitchQuarterWidth = 19.5f;
    public const float goalDepth = 1.8f;

    /// <summary>The width of the goal.</summary>
    public const float goalY = 7.32f;

    /// <summary>The height of the goal.</summary>
    public const float goalZ = 2.44f;

    public const float linesmenOffset = 1.5f;
}

/// <summary>The pitch markings and the distances that the laws prescribe, in metres.</summary>
public sealed class cDimensions
{
    public readonly v2d pitchmin = new(90, 41.7f);
    public readonly v2d pitchmax = new(120, 90);

    /// <summary>Depth from the goal line, and width.</summary>
    public readonly v2d penaltyarea = new(16.5f, 40.3f);

    /// <summary>Depth from the goal line, and width.</summary>
    public readonly v2d goalarea = new(5.5f, 18.3f);

    public readonly float penaltyspot = 11;

    /// <summary>Depth, width and height.</summary>
    public readonly v3d goal = new(2, cSoccerEngine.goalY, cSoccerEngine.goalZ);

    public readonly float post = 0.05f;
    public readonly float centreCircle = 9.15f;
    public readonly float wall = 9.15f;
    public readonly float cornerwall = 9.15f;
    public readonly float penwall = 9.15f;
    public readonly float cornerarc = 0.915f;
    public readonly v3d tunnel = new(0, -41.7f, 0);
}

/// <summary>Fixed positions. In each pair, element 0 belongs to the end at x = -52 and element 1 to the end at x = +52.</summary>
public sealed class cPlaces(cDimensions dimensions)
{
    const float GoalLine = cSoccerEngine.pitchHalfLength;
    const float Touchline = cSoccerEngine.pitchHalfWidth;

    public readonly ImmutableArray<v3d> topCorner = AtBothEnds(GoalLine, -Touchline);
    public readonly ImmutableArray<v3d> bottomCorner = AtBothEnds(GoalLine, Touchline);
    public readonly v3d corner = new(GoalLine, Touchline, 0);
    public readonly ImmutableArray<v3d> goal = AtBothEnds(GoalLine, 0);
    public readonly ImmutableArray<v3d> penaltySpot = AtBothEnds(GoalLine - dimensions.penaltyspot, 0);
    public readonly ImmutableArray<v3d> penaltyTargetDefault = AtBothEnds(GoalLine + dimensions.goal.vz / 2, 0);

    public readonly ImmutableArray<cRect> penaltyArea =
    [
        AcrossTheGoal(-GoalLine, dimensions.penaltyarea.x - GoalLine, dimensions.penaltyarea.y),
        AcrossTheGoal(GoalLine - dimensions.penaltyarea.x, GoalLine, dimensions.penaltyarea.y),
    ];

    public readonly ImmutableArray<v3d> frontPost = AtBothEnds(GoalLine, -dimensions.goal.vy / 2);
    public readonly ImmutableArray<v3d> backPost = AtBothEnds(GoalLine, dimensions.goal.vy / 2);
    public readonly v3d tunnel = dimensions.tunnel;
    public readonly v3d tunnelEnd = dimensions.tunnel - new v3d(0, 15, 0);
    public readonly ImmutableArray<v3d> subEntrance = [new(0, -Touchline, 0), new(0, -Touchline, 0)];
    public readonly ImmutableArray<v3d> bench = AtBothEnds(7, -44);

    static ImmutableArray<v3d> AtBothEnds(float x, float y) => [new(-x, y, 0), new(x, y, 0)];

    static cRect AcrossTheGoal(float minX, float maxX, float width) =>
        new(bottomRight: new(maxX, width / 2, 0), topLeft: new(minX, -width / 2, 0));
}
