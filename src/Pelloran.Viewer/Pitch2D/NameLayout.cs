using Avalonia;

namespace Pelloran.Viewer;

/// <summary>
/// Places the name labels of the flat pitch so that none covers another: a label that would overlap one already placed moves on in its
/// own direction, up for a home player and down for an away player, until it is clear.
/// </summary>
public static class NameLayout
{
    /// <summary>Pixels kept between two labels.</summary>
    const double Gap = 2;

    /// <param name="labels">Each label's wanted centre, its size, and the way it moves to get clear: −1 up, +1 down.</param>
    /// <returns>The centres, in the order given.</returns>
    public static Point[] Place(IReadOnlyList<(Point Centre, Size Size, int Direction)> labels)
    {
        var placed = new List<Rect>(labels.Count);
        var centres = new Point[labels.Count];
        for (var index = 0; index < labels.Count; index++)
        {
            var (centre, size, direction) = labels[index];
            var box = Around(centre, size);

            // Each step clears at least one label, so as many steps as there are labels always suffice.
            for (var step = 0; step <= placed.Count && placed.Find(other => other.Intersects(box)) is { Width: > 0 } blocking; step++)
            {
                var shift = direction < 0 ? blocking.Top - Gap - box.Bottom : blocking.Bottom + Gap - box.Top;
                box = box.Translate(new(0, shift));
            }

            placed.Add(box);
            centres[index] = box.Center;
        }

        return centres;
    }

    static Rect Around(Point centre, Size size) => new(centre - new Vector(size.Width / 2, size.Height / 2), size);
}
