namespace Pelloran.Viewer;

/// <summary>A line that a developer's tool draws over the pitch, in metres on the pitch.</summary>
public readonly record struct DebugLine(v3d From, v3d To, Rgba Colour, double Width);

/// <summary>
/// A developer's aid beside the match: a Shift-click tags the player nearest to it, and every tagged player shows where he is turning
/// from, where he means to turn to and where he faces now. Nothing that it does reaches the play.
/// </summary>
public sealed class cDebugMatch
{
    /// <summary>The directions drawn for a tagged player: all of them.</summary>
    public const int TaggedRotFlags = 3;

    const float DirectionLength = 1.5f;
    const double DirectionWidth = 4;
    const float CrossHalf = 0.5f;
    const double CrossWidth = 3;

    static readonly Rgba TurnFrom = Rgba.FromHex("FF0000");
    static readonly Rgba TurnTo = Rgba.FromHex("000000");
    static readonly Rgba FacingNow = Rgba.FromHex("00FF00");
    static readonly Rgba Marker = Rgba.FromHex("FFFFFF");

    public cPlayer? taggedPlayer;

    /// <summary>Tags the player of either side nearest to a point at a time into the state; tagging the tagged one again untags him.</summary>
    public void tagPlayer(cMatch match, v3d point, float liveTime)
    {
        var (nearest, _) = match.findNearestPlayer(point, liveTime);
        if (nearest is null)
            return;

        if (taggedPlayer is { } tagged)
            tagged.debugRotFlags = 0;
        if (nearest == taggedPlayer)
        {
            taggedPlayer = null;
            return;
        }

        nearest.debugRotFlags = TaggedRotFlags;
        taggedPlayer = nearest;
    }

    /// <summary>
    /// For each player with directions to show: the start of his turn in red, its aim in black and his facing now in green; and a white
    /// cross on the tagged one.
    /// </summary>
    /// <param name="beyond">Metres from a player's centre at which his lines begin, where his marker hides that much of them.</param>
    public List<DebugLine> update(cMatch match, float liveTime, float beyond = 0)
    {
        List<DebugLine> lines = [];
        foreach (var team in (cTeam[])[match.teams.home, match.teams.away])
        {
            foreach (var player in team.teamPos.Values.Where(player => player.debugRotFlags != 0))
            {
                var at = player.getPosition(liveTime);
                lines.Add(Direction(at, beyond, player.rot.sections[0].ang, TurnFrom));
                lines.Add(Direction(at, beyond, player.rot.debugAng1, TurnTo));
                lines.Add(Direction(at, beyond, player.rot.angle(liveTime), FacingNow));
            }
        }

        if (taggedPlayer is { } tagged)
            lines.AddRange(debugCross(tagged.getPosition(liveTime), Marker, CrossHalf + beyond));
        return lines;
    }

    /// <summary>Two short diagonals through a point, each reaching <paramref name="half"/> metres across and along from it.</summary>
    public static IEnumerable<DebugLine> debugCross(v3d p, Rgba colour, float half = CrossHalf)
    {
        var (one, other) = (new v3d(half, -half, 0), new v3d(-half, -half, 0));
        return [new(p + one, p - one, colour, CrossWidth), new(p + other, p - other, colour, CrossWidth)];
    }

    // Angle 0 faces down the pitch's width, towards -y.
    static DebugLine Direction(v3d from, float beyond, float angle, Rgba colour)
    {
        var way = new v3d(MathF.Sin(angle), -MathF.Cos(angle), 0);
        return new(from + way * beyond, from + way * (beyond + DirectionLength), colour, DirectionWidth);
    }
}
