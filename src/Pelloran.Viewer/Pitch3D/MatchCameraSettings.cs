using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// How the television camera frames play near one point of the pitch: its lens, its zoom, its safe zone and where it looks, for play
/// going each way. The same record holds the blend of the nearest points.
/// </summary>
public sealed class MatchCameraSetting
{
    public float cameraFOV { get; set; } = 15;

    public float leftRightFOVOffset { get; set; }

    public float rightLeftFOVOffset { get; set; }

    /// <summary>Metres along the camera's view that it moves in: zoom by closing in.</summary>
    public float cameraZoom { get; set; }

    public float leftRightZoomOffset { get; set; }

    public float rightLeftZoomOffset { get; set; }

    /// <summary>Margins of the safe zone, as fractions of the picture: left, right, top, bottom.</summary>
    public Vector4 leftToRightViewportLimits { get; set; }

    public Vector4 rightToLeftViewportLimits { get; set; }

    public Vector3 leftRightTargetOffset { get; set; }

    public Vector3 rightLeftTargetOffset { get; set; }

    /// <summary>Scene x and z of the point.</summary>
    public Vector2 pitchPosition { get; set; }

    public float weight { get; set; }

    public MatchCameraSetting Copy() => (MatchCameraSetting)MemberwiseClone();

    /// <summary>Every blended value to nothing; the position stays.</summary>
    public void Reset()
    {
        (weight, cameraFOV, cameraZoom) = (0, 0, 0);
        (leftRightFOVOffset, rightLeftFOVOffset, leftRightZoomOffset, rightLeftZoomOffset) = (0, 0, 0, 0);
        (leftToRightViewportLimits, rightToLeftViewportLimits, leftRightTargetOffset, rightLeftTargetOffset) = (default, default, default, default);
    }

    /// <summary>
    /// Turns this point's settings into those of its twin on the other half: the safe zones change direction with their side margins
    /// swapped, the lens and zoom offsets trade directions, and the look offsets keep their direction with x turned round.
    /// </summary>
    public void MirrorLeftToRight()
    {
        (leftToRightViewportLimits, rightToLeftViewportLimits) = (SwapSides(rightToLeftViewportLimits), SwapSides(leftToRightViewportLimits));
        (leftRightFOVOffset, rightLeftFOVOffset) = (rightLeftFOVOffset, leftRightFOVOffset);
        (leftRightZoomOffset, rightLeftZoomOffset) = (rightLeftZoomOffset, leftRightZoomOffset);
        leftRightTargetOffset = leftRightTargetOffset with { X = -leftRightTargetOffset.X };
        rightLeftTargetOffset = rightLeftTargetOffset with { X = -rightLeftTargetOffset.X };

        static Vector4 SwapSides(Vector4 limits) => new(limits.Y, limits.X, limits.Z, limits.W);
    }

    /// <summary>Adds a weighted share of another point's settings to this blend.</summary>
    internal void Add(MatchCameraSetting node, float share)
    {
        cameraFOV += node.cameraFOV * share;
        cameraZoom += node.cameraZoom * share;
        leftRightTargetOffset += node.leftRightTargetOffset * share;
        rightLeftTargetOffset += node.rightLeftTargetOffset * share;
        leftRightFOVOffset += node.leftRightFOVOffset * share;
        rightLeftFOVOffset += node.rightLeftFOVOffset * share;
        leftRightZoomOffset += node.leftRightZoomOffset * share;
        rightLeftZoomOffset += node.rightLeftZoomOffset * share;
        leftToRightViewportLimits += node.leftToRightViewportLimits * share;
        rightToLeftViewportLimits += node.rightToLeftViewportLimits * share;
    }
}

/// <summary>
/// The framing points of the television camera over the pitch, laid over one half and mirrored onto the other, and their blend at
/// the point that the camera looks ahead to: the nearest point weighs most, and one more than ten times as far as the nearest not at all.
/// </summary>
public sealed class MatchCameraSettingTree
{
    /// <summary>A point exactly under the look-ahead point counts as this far away, so that it takes the whole weight.</summary>
    const float AtThePoint = 0.001f;

    /// <summary>A point this many times as far as the nearest drops out.</summary>
    const float FarthestShare = 0.1f;

    /// <param name="halfPitch">The points of one half; each gets its mirrored twin.</param>
    public MatchCameraSettingTree(IReadOnlyList<MatchCameraSetting> halfPitch)
    {
        var twins = halfPitch.Select(node =>
        {
            var twin = node.Copy();
            twin.pitchPosition = node.pitchPosition with { X = -node.pitchPosition.X };
            twin.MirrorLeftToRight();
            return twin;
        });
        matchCameraSettingNodes = [.. halfPitch, .. twins];
    }

    /// <summary>The game's own framing: wider near the goals and the corner flags on the camera's side, tighter in midfield.</summary>
    public static MatchCameraSettingTree Standard() => new(
    [
        Point(8, 0, fov: 24, ahead: 0.4f, behind: 0.25f),
        Point(28, 0, fov: 27, ahead: 0.38f, behind: 0.25f),
        Point(46, 0, fov: 33, ahead: 0.3f, behind: 0.28f),
        Point(46, 28, fov: 37, ahead: 0.3f, behind: 0.28f),
        Point(46, -28, fov: 30, ahead: 0.3f, behind: 0.28f),
        Point(20, 28, fov: 29, ahead: 0.38f, behind: 0.25f),
        Point(20, -28, fov: 23, ahead: 0.38f, behind: 0.25f),
    ]);

    public IReadOnlyList<MatchCameraSetting> matchCameraSettingNodes { get; }

    /// <summary>Scene x and z of the point to blend for.</summary>
    public Vector2 targetPos { get; set; }

    public MatchCameraSetting cameraData { get; } = new();

    public void UpdateWeights()
    {
        if (matchCameraSettingNodes.Count == 0)
            return;

        var nearest = float.MaxValue;
        foreach (var node in matchCameraSettingNodes)
            nearest = MathF.Min(nearest, DistanceTo(node));

        var total = 0f;
        foreach (var node in matchCameraSettingNodes)
        {
            var closeness = nearest / DistanceTo(node);
            node.weight = closeness < FarthestShare ? 0 : closeness * closeness * closeness;
            total += node.weight;
        }

        cameraData.Reset();
        foreach (var node in matchCameraSettingNodes)
        {
            node.weight /= total;
            if (node.weight > 0)
                cameraData.Add(node, node.weight);
        }
    }

    float DistanceTo(MatchCameraSetting node) => Vector2.Distance(targetPos, node.pitchPosition) is var distance and > 0 ? distance : AtThePoint;

    /// <summary>
    /// A point whose safe zone leaves more room ahead of the play than behind it. Play going left to right has its room on the right.
    /// </summary>
    static MatchCameraSetting Point(float x, float z, float fov, float ahead, float behind) => new()
    {
        pitchPosition = new(x, z),
        cameraFOV = fov,
        leftToRightViewportLimits = new(behind, ahead, 0.35f, 0.3f),
        rightToLeftViewportLimits = new(ahead, behind, 0.35f, 0.3f),
    };
}
