using System.Numerics;
using Pelloran.Media;
using static Pelloran.Engine.cSoccerEngine;
using static Pelloran.Grounds.PitchModel;

namespace Pelloran.Viewer;

/// <summary>
/// One goal's net as cloth. The ball pushes the netting out of its way, carrying it on as it slows, and the netting springs back once the
/// ball has gone. Each panel is held by its frame and by the cords that part it into patches, and bellies out between them. Only while it
/// is switched on does the net move; switched off, it hangs still.
/// </summary>
public sealed class GoalNetting
{
    const float CellSize = 0.25f;

    /// <summary>The farthest that the middle of a patch is carried out of its place.</summary>
    const float MostBulge = 0.6f;

    /// <summary>A patch's pull back to its place, per metre out, and the damping of its swing.</summary>
    const float Stiffness = 90, Damping = 9;

    /// <summary>A patch whose bump is weaker than this where the ball meets it is taken to meet the ball there.</summary>
    const float WeakestBump = 0.3f;

    const float LongestStep = 1 / 30f;

    readonly Node node;
    readonly List<Patch> patches = [];
    readonly Matrix4x4[] skin;


    Vector3? lastBall;

    /// <param name="net">The ground's net, which this one replaces in place: its mesh gives way to one that can move.</param>
    /// <param name="end">+1 at the east end, −1 at the west end.</param>
    public GoalNetting(Node net, float end)
    {
        (node, End) = (net, end);
        var (left, right) = (new Vector3(pitchHalfLength, 0, -goalY / 2), new Vector3(pitchHalfLength, 0, goalY / 2));
        var (up, behind) = (Vector3.UnitY * goalZ, Vector3.UnitX * NetDepth);
        List<Vertex> vertices = [];
        List<uint> indices = [];
        Panel(left, behind, up, -Vector3.UnitZ, 1);
        Panel(right, behind, up, Vector3.UnitZ, 1);
        // The match stops the ball at its own back netting, a little in front of the one drawn, which the ball must still be seen to meet.
        Panel(left + behind, right - left, up, Vector3.UnitX, 4, reach: NetDepth - goalDepth);
        Panel(left + up, right - left, behind, Vector3.UnitY, 4);

        skin = [.. Enumerable.Repeat(Matrix4x4.Identity, patches.Count + 1)];
        net.Mesh = new Mesh([.. vertices], [.. indices]);
        net.Skin = skin;

        // A panel from its corner along two edges, in the given number of patches across; vertex bone 0 never moves.
        void Panel(Vector3 corner, Vector3 across, Vector3 upward, Vector3 outward, int parts, float reach = 0)
        {
            var firstBone = patches.Count + 1;
            for (var part = 0; part < parts; part++)
                patches.Add(new(corner + across * part / parts, across / parts, upward, outward, reach));

            var (columns, rows) = ((int)MathF.Ceiling(across.Length() / CellSize), (int)MathF.Ceiling(upward.Length() / CellSize));
            var start = (uint)vertices.Count;
            for (var row = 0; row <= rows; row++)
                for (var column = 0; column <= columns; column++)
                {
                    var (s, t) = ((float)column / columns, (float)row / rows);
                    var part = Math.Min((int)(s * parts), parts - 1);
                    var share = MathF.Sin(MathF.PI * (s * parts - part)) * MathF.Sin(MathF.PI * t);
                    vertices.Add(new(corner + across * s + upward * t, outward, NetMeshesPerMetre * new Vector2(s * across.Length(), t * upward.Length()),
                        Tint.White, new(0, (byte)(firstBone + part), (byte)MathF.Round(Math.Clamp(share, 0, 1) * byte.MaxValue))));
                }

            for (var row = 0; row < rows; row++)
                for (var column = 0; column < columns; column++)
                {
                    var corner0 = start + (uint)(row * (columns + 1) + column);
                    var above = corner0 + (uint)(columns + 1);
                    indices.AddRange([corner0, corner0 + 1, above + 1, corner0, above + 1, above]);
                }
        }
    }

    /// <summary>+1 for the net at the east end of the scene, −1 for its mirror at the west end.</summary>
    public float End { get; }

    /// <summary>Whether the net moves. Switched off, it goes back to its place at once.</summary>
    public bool IsOn { get; private set; }

    /// <summary>How far the netting stands out of its place at its farthest.</summary>
    public float Bulge => patches.Max(patch => patch.Out);

    /// <summary>Moves the netting on by some seconds of the match, with the ball's centre where it now is in the scene.</summary>
    public void Update(bool isOn, Vector3 ballCentre, float ballRadius, float matchSeconds)
    {
        if (isOn != IsOn)
        {
            IsOn = isOn;
            lastBall = null;
            foreach (var patch in patches)
                (patch.Out, patch.Speed) = (0, 0);
            Pose();
        }

        if (!IsOn || matchSeconds <= 0)
            return;

        // The net is built at the east end, so the west one sees the ball mirrored.
        var ball = ballCentre with { X = ballCentre.X * End };
        var velocity = lastBall is { } last ? (ball - last) / matchSeconds : Vector3.Zero;
        lastBall = ball;
        for (var left = matchSeconds; left > 0; left -= LongestStep)
        {
            var step = MathF.Min(left, LongestStep);
            foreach (var patch in patches)
                patch.Move(ball, ballRadius, velocity, step);
        }

        Pose();
    }

    void Pose()
    {
        for (var index = 0; index < patches.Count; index++)
            skin[index + 1] = Matrix4x4.CreateTranslation(patches[index].Outward * patches[index].Out);
        node.Skin = skin;
    }

    /// <summary>A piece of netting between cords, which bellies out along <paramref name="outward"/>.</summary>
    /// <param name="reach">How far in front of it the ball already meets it.</param>
    sealed class Patch(Vector3 corner, Vector3 across, Vector3 upward, Vector3 outward, float reach)
    {
        public Vector3 Outward => outward;

        /// <summary>How far its middle stands out of its place, and how fast that changes.</summary>
        public float Out, Speed;

        public void Move(Vector3 ball, float radius, Vector3 velocity, float seconds)
        {
            var offset = ball - corner;
            var (u, v) = (Vector3.Dot(offset, across) / across.LengthSquared(), Vector3.Dot(offset, upward) / upward.LengthSquared());
            var beyond = Vector3.Dot(offset, outward) + radius + reach;
            var bump = MathF.Sin(MathF.PI * Math.Clamp(u, 0, 1)) * MathF.Sin(MathF.PI * Math.Clamp(v, 0, 1));
            var touches = u is >= 0 and <= 1 && v is >= 0 and <= 1 && beyond > 0 && beyond < 2 * radius + MostBulge;
            var pushedTo = touches ? MathF.Min(MostBulge, beyond / MathF.Max(bump, WeakestBump)) : 0;
            if (pushedTo > Out)
            {
                // The ball takes the netting with it, as far as it goes and as fast as it goes.
                Out = pushedTo;
                Speed = MathF.Max(0, Vector3.Dot(velocity, outward)) / MathF.Max(bump, WeakestBump);
                return;
            }

            Speed += (-Stiffness * Out - Damping * Speed) * seconds;
            Out = Math.Clamp(Out + Speed * seconds, -MostBulge, MostBulge);
        }
    }
}
