namespace Pelloran.Viewer;

/// <summary>A developer's mark on the pitch, at a point with its height. It stays until its owner takes it away.</summary>
public sealed class DebugPoint(v3d point, Rgba colour, bool transparent)
{
    public v3d Point { get; set; } = point;

    public Rgba Colour { get; set; } = colour;

    public bool Transparent => transparent;

    /// <summary>Its size against an ordinary mark's.</summary>
    public float Scale { get; set; } = 1;

    public bool IsShown { get; set; } = true;
}

/// <summary>What the developers' tools draw over the flat pitch. In an ordinary match it stays empty.</summary>
public sealed class PitchDebugDrawings
{
    public List<DebugPoint> Points { get; } = [];

    public List<PitchHoverTarget> HoverTargets { get; } = [];

    /// <summary>The path of the ball, with its height; none while hidden.</summary>
    public IReadOnlyList<v3d>? BallLine { get; set; }

    public bool IsEmpty => Points.Count == 0 && HoverTargets.Count == 0 && BallLine is null;
}
