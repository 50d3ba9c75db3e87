using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>An arrow drawn on the pitch from one point to another, whose pattern crawls along it at 8 repeats a second.</summary>
public sealed class MatchDirectionArrow
{
    const float Wrap = 10;

    public float speed { get; init; } = 8;

    public bool shown { get; private set; }

    /// <summary>The line's points: the start, the middle and the end while shown, none while hidden.</summary>
    public IReadOnlyList<Vector3> Points { get; private set; } = [];

    public Vector2 matOffset { get; private set; }

    public void Show(Vector3 start, Vector3 end) => (Points, shown) = ([start, (start + end) / 2, end], true);

    public void Hide() => (Points, shown) = ([], false);

    public void Update(float frameSeconds)
    {
        if (!shown)
            return;

        // The pattern repeats every whole unit, so winding back by ten keeps the offset small without a jump.
        var x = matOffset.X - frameSeconds * speed;
        matOffset = matOffset with { X = x < -Wrap ? x + Wrap : x };
    }
}
