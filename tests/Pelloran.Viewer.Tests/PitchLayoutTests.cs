/*
 * Checks that pitch positions and name labels land where they should on screen. The first test
 * sends points through a mirrored frame, flat and solid, and back again, with the unmirrored view
 * as the yardstick. The other two hand label centres, sizes and sides to NameLayout.Place and
 * rebuild boxes from the returned centres to look for overlaps and cut edges.
 */
using System.Numerics;
using Avalonia;
using Vector = Avalonia.Vector;

namespace Pelloran.Viewer.Tests;

public class PitchLayoutTests
{
    static readonly Size Window = new(1200, 800);

    [Fact]
    public void A_mirrored_pitch_shows_each_end_where_the_other_end_is_shown_at_home_and_maps_a_press_back_to_the_same_spot()
    {
        var (home, away) = (new TopView(Window), new TopView(Window, Frame: new(Mirrored: true)));
        var nearTheRightGoal = new v3d(45, 12, 0);

        Assert.Equal(home.ToScreen(new(-45, -12, 0)), away.ToScreen(nearTheRightGoal));
        Assert.Equal(home.ToScreen(default), away.ToScreen(default));
        var back = away.ToPitch(away.ToScreen(nearTheRightGoal));
        // The trip through screen coordinates scales the values, so they are rounded to three
        // decimals before being compared.
        Assert.Equal((45f, 12f), (MathF.Round(back.vx, 3), MathF.Round(back.vy, 3)));

        var frame = new PitchFrame(Mirrored: true);
        Assert.Equal(Footballer.ToScene(new(-45, -12, 2)), frame.ToScene(new(45, 12, 2)));
        Assert.Equal((225f, PlayDirection.MOVING_RIGHT_TO_LEFT), (frame.Facing(45f), frame.Shown(PlayDirection.MOVING_LEFT_TO_RIGHT)));
        var back3D = frame.ToPitch(frame.ToScene(nearTheRightGoal));
        Assert.Equal((45f, 12f), (back3D.vx, back3D.vy));
        // A half turn takes -Z to +Z, but its float result can carry tiny leftovers, hence the
        // rounding.
        Assert.Equal(Vector3.UnitZ, Vector3.Round(Vector3.Transform(-Vector3.UnitZ, frame.Turn(Quaternion.Identity))));
    }

    [Fact]
    public void Names_that_would_cover_each_other_move_apart_each_the_way_of_its_side()
    {
        var size = new Size(80, 20);
        var spot = new Point(300, 300);
        var centres = NameLayout.Place([(spot, size, -1), (spot, size, -1), (spot + new Vector(20, 0), size, 1), (new Point(600, 300), size, -1)]);

        Assert.Equal(spot, centres[0]);
        Assert.True(centres[1].Y <= spot.Y - size.Height, "A second home name goes above the first.");
        Assert.True(centres[2].Y >= spot.Y + size.Height, "An away name goes below.");
        Assert.Equal(new Point(600, 300), centres[3]);
        var boxes = centres.Select(centre => new Rect(centre - new Vector(40, 10), size)).ToList();
        // Each box intersects itself, so a single match means that it touches no other.
        Assert.All(boxes, box => Assert.Single(boxes, other => other.Intersects(box)));
    }

    [Fact]
    public void Names_stay_whole_inside_the_view_and_one_with_no_room_above_moves_down_instead()
    {
        var (size, view) = (new Size(80, 20), new Rect(0, 0, 800, 500));
        var nearTheCorner = new Point(795, 5);
        // Unmoved, the corner labels would span 755 to 835 across and -5 to 15 down, and the last
        // one 488 to 508 down, all past the edges of an 800 by 500 view.
        var centres = NameLayout.Place([(nearTheCorner, size, -1), (nearTheCorner, size, -1), (new Point(400, 498), size, 1)], view);

        var boxes = centres.Select(centre => new Rect(centre - new Vector(40, 10), size)).ToList();
        Assert.All(boxes, box => Assert.True(view.Contains(box), $"{box} is cut by the edge of {view}."));
        Assert.All(boxes, box => Assert.Single(boxes, other => other.Intersects(box)));
        Assert.True(centres[1].Y > centres[0].Y, "With no room above, the second home name goes below the first.");
    }
}
