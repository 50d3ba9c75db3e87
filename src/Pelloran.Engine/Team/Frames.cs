using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

// Conversions between the pitch and the side's own frame, and the arithmetic that the shape is built from.
public sealed partial class cTeam
{
    /// <summary>The own-frame x at which the defensive third ends.</summary>
    const float DefensiveThird = -17.333332f;

    bool IsInPlay => match.teamInPlay == homeAway;
    v3d OwnGoal => soccerEngine.places.goal[dirIndex];

    /// <summary>Turns a pitch point into the side's own frame, or back again.</summary>
    public v3d OwnFrame(v3d point) => v3d.pitchPos(goalDirection, point);

    public static v3d flipCoords(v3d coord) => new(-coord.vx, -coord.vy, coord.vz);

    /// <summary>An own-frame formation on the pitch.</summary>
    public v2d[] formationFlip(v2d[] formation) =>
        goalDirection >= 0 ? formation : Array.ConvertAll(formation, spot => -spot);

    /// <summary>The pitch position of entry <paramref name="slotIndex"/> (slot - 1) of an own-frame formation.</summary>
    public v3d getFormationPos(int slotIndex, v2d[] formation) => SpotToPitch(formation[slotIndex]);

    // The two turns between a spot and the pitch are inlined: a point handed to or back from a call goes out piece by piece and is
    // read back whole, which the processor cannot forward.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    v3d SpotToPitch(v2d spot) => new(spot.x * goalDirection, spot.y * goalDirection, 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    v2d PitchToSpot(v3d point) => new(point.vx * goalDirection, point.vy * goalDirection);

    /// <summary>The own-frame x of a pitch point.</summary>
    float Forward(v3d point) => point.vx * goalDirection;

    float Depth(v3d point) => Forward(point) + HalfLength;

    static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far the value has come on the way from one bound to the other, from 0 to 1.</summary>
    static float Fraction(float value, float from, float to) =>
        from != to ? Clamp01((value - from) / (to - from))
        : value > from ? 1
        : 0;
}
