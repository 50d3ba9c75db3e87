using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Pelloran.Screens;

/// <summary>The runs that a role makes, with the attack at the top. A role that holds its position shows nothing.</summary>
public static class RoleArrow
{
    const double Radius = 9;

    static readonly IPen Chalk = new ImmutablePen(Palette.Accent.ToImmutable(), 1.5, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round);

    /// <summary>Drawn about the centre, for a player who has the touch line on his left.</summary>
    static readonly Dictionary<string, Geometry> Shapes = new Dictionary<string, string>
    {
        ["ModernKeeper"] = "M-5,4H5 M0,4V-4 M-3,-1L0,-4 3,-1",
        ["Stopper"] = "M0,5V-2 M-3,1L0,-2 3,1 M-4,-5H4",
        ["BallPlayingDefender"] = "M0,5V4 M0,1V0 M-3,-2L0,-5 3,-2",
        ["Wingback"] = "M3,5Q-2,5 -2,-5 M-5,-2L-2,-5 1,-2",
        ["DeepLyingPlaymaker"] = "M0,5V2L-5,-3 M0,2L5,-3 M-5,0V-3H-2 M5,0V-3H2",
        ["BoxToBox"] = "M0,-6V6 M-3,-3L0,-6 3,-3 M-3,3L0,6 3,3",
        ["Playmaker"] = "M-6,0H6 M-3,-3L-6,0 -3,3 M3,-3L6,0 3,3",
        ["WideMid"] = "M5,0H-5 M-2,-3L-5,0 -2,3",
        ["Winger"] = "M4,4L-4,-4 M-4,1V-4H1",
        ["AdvPlaymaker"] = "M-5,3H5 M-4,1L-6,3 -4,5 M4,1L6,3 4,5 M0,3V-6 M-2,-4L0,-6 2,-4",
        ["SupportStriker"] = "M0,5V-5 M-3,-2L0,-5 3,-2",
        ["TargetMan"] = "M-5,0A5,5 0 0 1 5,0A5,5 0 0 1 -5,0 M-1,0H1 M0,-1V1",
        ["Finisher"] = "M-4,-1L0,-5 4,-1 M-4,4L0,0 4,4",
        ["WideForward"] = "M-4,5Q-4,-3 5,-3 M2,-6L5,-3 2,0",
        ["DeepLyingForward"] = "M0,-5V5 M-3,2L0,5 3,2",
    }.ToDictionary(pair => pair.Key, pair => Geometry.Parse(pair.Value));

    /// <summary>Null for a role without an arrow.</summary>
    public static Geometry? ShapeOf(Tactics.PlayerRoles role) => Tactics.GetRoleSpriteName(role) is not "" and var name ? Shapes[name] : null;

    /// <summary>The arrow of <paramref name="role"/> about <paramref name="centre"/>, for a player on the left or the right.</summary>
    public static void Draw(DrawingContext context, Tactics.PlayerRoles role, bool isOnLeft, Point centre)
    {
        if (ShapeOf(role) is not { } shape)
            return;

        using var placed = context.PushTransform(new Matrix(isOnLeft ? 1 : -1, 0, 0, 1, centre.X, centre.Y));
        context.DrawEllipse(Palette.Scrim, null, default, Radius, Radius);
        context.DrawGeometry(null, Chalk, shape);
    }
}
