namespace Pelloran.Viewer;

/// <summary>A line drawn from a hover target: through <paramref name="Points"/>, with a mark at its end when <paramref name="Target"/> is set.</summary>
public sealed record TargetLine(IReadOnlyList<v3d> Points, v3d? Target);

/// <summary>A drawn copy that shows a text while the pointer rests on it.</summary>
public sealed record DistanceBand(float Radius, bool HasRing, string Tooltip);

public sealed record DistanceCircle(v3d Centre, float Radius, bool HasRing, string Tooltip);

/// <summary>
/// A boundary across the pitch along one axis, with the side that passes the test. The engine's value is measured from the other end:
/// the boundary stands at <paramref name="AxisValue"/> turned about the centre spot, and its passing side turns with it.
/// </summary>
public sealed record DecisionBoundary(cDecisionAxis Axis, cDecisionOperator Direction, float AxisValue, bool Valid, string Tooltip)
{
    /// <summary>Where the boundary stands on its axis.</summary>
    public float Place => -AxisValue;

    /// <summary>+1 or −1: the way from the boundary into the side that passes.</summary>
    public float PassingSide => Direction == cDecisionOperator.GREATER_THAN ? -1 : 1;
}

public sealed record RunOffsetArc(IReadOnlyList<v3d> Points, Rgba Colour, v3d LabelAt, string Label);

public sealed record TargetZone(cRect Rectangle, string Tooltip);

public enum HoverLook
{
    Idle,
    Hovered,
    Selected,
}

/// <summary>
/// A marker that the match editor puts on the pitch for one recorded decision, or for a plan, and on which it draws what the engine
/// weighed: where the kick goes, the receiver, the direction, the cross zone, distance bands and circles, runs into space, the ball's
/// path and the radius considered. It answers to hovering and selection.
/// </summary>
public sealed class PitchHoverTarget(v3d position)
{
    /// <summary>The radius of the marker's own disc, by which the pointer picks it, in metres.</summary>
    public const float HitboxRadius = 0.6f;

    /// <summary>The drawings sit just above the grass.</summary>
    public static readonly v3d Lift = new(0, 0, 0.01f);

    /// <summary>A container that holds this many drawn copies, besides its template, takes no more.</summary>
    const int MostChildren = 49;

    const float BallPathSpacingSquared = 0.08f;

    object? lastDrawnBands, lastDrawnCircles, lastDrawnLines, lastDrawnSpaceBallData, lastDrawnBallPoints;

    public v3d Position { get; set; } = position;

    public cPlayer? associatedPlayer { get; set; }

    public List<cDecisionScore> decisionList { get; set; } = [];

    public cDecisionData? decisionData { get; private set; }

    /// <summary>Which of a candidate's score arrays the editor shows; the editor keeps it in range.</summary>
    public int distanceBandIndex { get; set; }

    public bool isSelected { get; private set; }

    public bool isHovered { get; private set; }

    /// <summary>Only the drawings show: the marker's own disc and label are hidden.</summary>
    public bool IsInvisible { get; private set; }

    public string Label { get; private set; } = "";

    public TargetLine? line { get; private set; }

    public TargetLine? line2 { get; private set; }

    /// <summary>The landing radius at the end of the first line.</summary>
    public (v3d At, float Radius)? radiusSprite { get; private set; }

    public (v3d From, v3d To)? dashedLine { get; private set; }

    /// <summary>The end of the arrow's shaft and its head, as offsets from the marker, and the head's turn in degrees.</summary>
    public (v3d Shaft, v3d Head, float HeadDegrees)? directionArrow { get; private set; }

    public float? considerationRadius { get; private set; }

    public List<DistanceBand> distanceBands { get; } = [];

    public bool ShowsDistanceBands { get; private set; }

    public List<DistanceCircle> distanceCircles { get; } = [];

    public bool ShowsDistanceCircles { get; private set; }

    public List<DecisionBoundary> decisionLines { get; } = [];

    public bool ShowsDecisionLines { get; private set; }

    public List<RunOffsetArc> spaceBallVisuals { get; } = [];

    public bool ShowsSpaceBallVisuals { get; private set; }

    public IReadOnlyList<v3d>? ballPointVisual { get; private set; }

    public TargetZone? targetRect { get; private set; }

    /// <summary>The look that the marker shows, which changes only when it is hovered, left or (de)selected.</summary>
    public HoverLook Look { get; private set; }

    /// <summary>Unless the marker is selected, it looks hovered while the pointer is on it, also just after it has been deselected.</summary>
    public void SetHovered(bool hovered)
    {
        isHovered = hovered;
        if (!isSelected)
            Look = hovered ? HoverLook.Hovered : HoverLook.Idle;
    }

    /// <summary>Deselecting shows the idle look even while the pointer is on the marker, which still counts as hovering it.</summary>
    public void SetSelected(bool selected)
    {
        if (selected == isSelected)
            return;

        isSelected = selected;
        Look = selected ? HoverLook.Selected : HoverLook.Idle;
    }

    public void SetInvisible() => IsInvisible = true;

    public void SetVisible() => IsInvisible = false;

    public void SetTextLabel(string text) => Label = text;

    public void SetDecisionData(cDecisionData data) => decisionData = data;

    /// <summary>Straight along the ground, or else an arc that peaks at 0.11 of its length above the middle.</summary>
    public void ShowLineDestination(v3d pos, bool alongGround, bool showTarget, bool secondLine, float radius)
    {
        var drawn = new TargetLine(Path(Position + Lift, pos + Lift, alongGround), showTarget ? pos + Lift : null);
        if (secondLine)
        {
            line2 = drawn;
            return;
        }

        line = drawn;
        radiusSprite = radius > 0 ? (pos + Lift, radius) : null;
    }

    public void HideLine(bool secondLine)
    {
        if (secondLine)
        {
            line2 = null;
            return;
        }

        (line, radiusSprite) = (null, null);
    }

    public void ShowConsiderationRadius(float radius) => considerationRadius = radius;

    public void HideConsiderationRadius() => considerationRadius = null;

    /// <summary>A ring of half each distance for each band, measured in 52 m when the distances are shares of it.</summary>
    public void DrawDistanceBands(cScoreArrayData data)
    {
        if (!MayDraw(data, lastDrawnBands, distanceBands.Count))
            return;

        distanceBands.Clear();
        for (var pair = 0; pair + 1 < data.scoreArray.Length; pair += 2)
        {
            var value = data.scoreArray[pair] * (data.normalisedX ? 52 : 1);
            distanceBands.Add(new(value * 0.5f, value > 0, $"{data.arrayDescription} : {Number(data.scoreArray[pair + 1])}"));
        }

        (ShowsDistanceBands, lastDrawnBands) = (true, data);
    }

    public void HideDistanceBands() => (ShowsDistanceBands, lastDrawnBands) = (false, null);

    public void DrawDistanceCircles(List<cDistanceCircleData> circles)
    {
        if (!MayDraw(circles, lastDrawnCircles, distanceCircles.Count))
            return;

        distanceCircles.Clear();
        distanceCircles.AddRange(circles.Select(circle =>
            new DistanceCircle(circle.position with { vz = 0 } + Lift, circle.radius, circle.radius > 0, circle.description)));
        (ShowsDistanceCircles, lastDrawnCircles) = (true, circles);
    }

    public void HideDistanceCircles() => (ShowsDistanceCircles, lastDrawnCircles) = (false, null);

    public void DrawDecisionLines(List<cDecisionLine> lines)
    {
        if (!MayDraw(lines, lastDrawnLines, decisionLines.Count))
            return;

        decisionLines.Clear();
        decisionLines.AddRange(lines.Select(boundary => new DecisionBoundary(
            boundary.axis, boundary.direction, boundary.axisValue, boundary.valid, $"{boundary.description}\n{Number(boundary.axisValue)}")));
        (ShowsDecisionLines, lastDrawnLines) = (true, lines);
    }

    public void HideDecisionLines() => (ShowsDecisionLines, lastDrawnLines) = (false, null);

    /// <summary>An arc to the run's end, red where the run is not valid, green for the best score, with the run's score over its end.</summary>
    public void DrawSpaceBallRunOffsets(cPlayerSpecificDecisionData candidate)
    {
        if (candidate.runOffsetData is not { } run || !MayDraw(candidate, lastDrawnSpaceBallData, spaceBallVisuals.Count))
            return;

        Rgba colour = candidate.isBestScore ? new(0, 255, 0, 102) : !run.valid ? new(255, 0, 0, 102) : new(255, 255, 255, 102);
        var from = candidate.position.GetValueOrDefault() with { vz = 0 };
        var to = run.pos with { vz = 0 };
        var arc = Path(from + Lift, to + Lift, alongGround: false);
        spaceBallVisuals.Clear();
        spaceBallVisuals.Add(new(arc, colour, arc[^1] + new v3d(0, 0, 0.5f), run.score.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)));
        (ShowsSpaceBallVisuals, lastDrawnSpaceBallData) = (true, candidate);
    }

    public void HideSpaceBallRunOffsets() => (ShowsSpaceBallVisuals, lastDrawnSpaceBallData) = (false, null);

    /// <summary>The first point, and each later one more than about 0.28 m from the last kept.</summary>
    public void DrawBallPoints(v3d[] points, int count)
    {
        if (ReferenceEquals(points, lastDrawnBallPoints))
            return;

        List<v3d> kept = [];
        foreach (var point in points.Take(count))
        {
            if (kept.Count == 0 || v3d.lengthSquared(point - kept[^1]) > BallPathSpacingSquared)
                kept.Add(point);
        }

        (ballPointVisual, lastDrawnBallPoints) = (kept, points);
    }

    public void HideBallPoints() => (ballPointVisual, lastDrawnBallPoints) = (null, null);

    public void DrawPassIntendedTarget(v3d startPos, v3d endPos) => dashedLine = (startPos + Lift, endPos + Lift);

    public void HidePassIntendedTarget() => dashedLine = null;

    public void DrawDirectionArrow(v3d direction)
    {
        var flat = direction with { vz = 0 };
        var degrees = float.RadiansToDegrees(MathF.Atan2(direction.vx, direction.vy)) - 90;
        directionArrow = (flat * 2.5f + Lift, flat * 3.2f + Lift, degrees);
    }

    public void HideDirectionArrow() => directionArrow = null;

    public void DrawPitchTargetRect(cRect rectangle, string hoverText) => targetRect = new(rectangle, hoverText);

    public void HidePitchTargetRect() => targetRect = null;

    /// <summary>The text of the smallest drawn copy with a tooltip under a point of the pitch, if any.</summary>
    public string? TooltipAt(v3d point, float lineReach)
    {
        var offset = v3d.distXY(point, Position);
        if (ShowsDistanceBands && distanceBands.Where(band => offset <= band.Radius).MinBy(band => band.Radius) is { } band)
            return band.Tooltip;
        if (ShowsDistanceCircles
            && distanceCircles.Where(circle => v3d.distXY(point, circle.Centre) <= circle.Radius).MinBy(circle => circle.Radius) is { } circle)
            return circle.Tooltip;
        if (ShowsDecisionLines
            && decisionLines.FirstOrDefault(boundary => MathF.Abs(point[(int)boundary.Axis] - boundary.Place) <= lineReach) is { } boundary)
            return boundary.Tooltip;
        if (targetRect is { Rectangle: var zone } && Inside(zone, point))
            return targetRect.Tooltip;
        return null;
    }

    /// <summary>Points on a circle in the ground plane.</summary>
    public static v3d GetPointOnCircle(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0);

    static bool Inside(cRect zone, v3d point) =>
        point.vx >= MathF.Min(zone.topLeft.vx, zone.bottomRight.vx) && point.vx <= MathF.Max(zone.topLeft.vx, zone.bottomRight.vx)
        && point.vy >= MathF.Min(zone.topLeft.vy, zone.bottomRight.vy) && point.vy <= MathF.Max(zone.topLeft.vy, zone.bottomRight.vy);

    static bool MayDraw(object input, object? lastDrawn, int copies) => !ReferenceEquals(input, lastDrawn) && copies + 1 <= MostChildren;

    /// <summary>Two points along the ground; otherwise eleven, raised by the distance x 0.11 x sin(pi i / 10).</summary>
    static List<v3d> Path(v3d start, v3d end, bool alongGround)
    {
        if (alongGround)
            return [start, end];

        var distance = v3d.dist(start, end);
        return [.. Enumerable.Range(0, 11).Select(i => start + (end - start) * (i / 10f) + new v3d(0, 0, distance * 0.11f * MathF.Sin(MathF.PI * i / 10)))];
    }

    static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
