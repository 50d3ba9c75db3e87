using Avalonia;

namespace Pelloran.Viewer;

/// <summary>
/// Places the name labels of the flat pitch so that none covers another and each stays whole in the view: a label that would stand past
/// an edge is brought in, and one that would overlap a label already placed moves on in its own direction, up for a home player and
/// down for an away player, until it is clear; if that would take it past the top or the bottom, it moves the other way instead.
/// </summary>
public static class NameLayout
{
    /// <summary>Pixels kept between two labels, and between a label and the edge of the view.</summary>
    const double Gap = 2;

    /// <param name="labels">Each label's wanted centre, its size, and the way it moves to get clear: −1 up, +1 down.</param>
    /// <param name="view">The area that the labels stay inside; none when they may stand anywhere.</param>
    /// <returns>The centres, in the order given.</returns>
    public static Point[] Place(IReadOnlyList<(Point Centre, Size Size, int Direction)> labels, Rect? view = null)
    {
        var placed = new List<Rect>(labels.Count);
        var centres = new Point[labels.Count];
        var inside = view?.Deflate(Gap);
        for (var index = 0; index < labels.Count; index++)
        {
            var (centre, size, direction) = labels[index];
            var start = Within(Around(centre, size), inside);
            var box = Clear(start, direction, placed);
            if (inside is { } area && (box.Top < area.Top || box.Bottom > area.Bottom))
                box = Clear(start, -direction, placed);

            placed.Add(box);
            centres[index] = box.Center;
        }

        return centres;
    }

    static Rect Clear(Rect box, int direction, List<Rect> placed)
    {
        // Each step clears at least one label, so as many steps as there are labels always suffice.
        for (var step = 0; step <= placed.Count && placed.Find(other => other.Intersects(box)) is { Width: > 0 } blocking; step++)
        {
            var shift = direction < 0 ? blocking.Top - Gap - box.Bottom : blocking.Bottom + Gap - box.Top;
            box = box.Translate(new(0, shift));
        }

        return box;
    }

    /// <summary>The box moved the least way that brings it inside the area, where it fits.</summary>
    static Rect Within(Rect box, Rect? area)
    {
        if (area is not { } inside)
            return box;

        var x = Math.Clamp(box.X, inside.Left, Math.Max(inside.Left, inside.Right - box.Width));
        var y = Math.Clamp(box.Y, inside.Top, Math.Max(inside.Top, inside.Bottom - box.Height));
        return new(new Point(x, y), box.Size);
    }

    static Rect Around(Point centre, Size size) => new(centre - new Vector(size.Width / 2, size.Height / 2), size);
}
