namespace Pelloran.Media;

/// <summary>
/// Rain or snow round a point: a fixed cloud of streaks or flakes in a box, built once, that falls and wraps round by moving two
/// stacked copies of the box. Nothing is built again while it falls, so it costs two draw calls and no allocation a frame.
/// </summary>
public sealed class Precipitation
{
    readonly Vector3 size;
    readonly float fallSpeed, drift;
    readonly Node upper, lower;
    float fallen;

    /// <param name="count">Streaks or flakes in the box.</param>
    /// <param name="fallSpeed">Metres a second.</param>
    /// <param name="streak">The length of a streak; 0 draws a flake.</param>
    public Precipitation(Vector3 size, int count, float fallSpeed, float streak, Tint colour, int seed = 1)
    {
        (this.size, this.fallSpeed, drift) = (size, fallSpeed, streak > 0 ? 0 : 0.3f);
        var random = new Random(seed);
        var builder = new MeshBuilder { Colour = colour };
        for (var i = 0; i < count; i++)
        {
            var place = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble(), (float)random.NextDouble() - 0.5f) * size;
            var (width, height) = streak > 0 ? (0.012f, streak) : (0.05f, 0.05f);
            var turn = (float)random.NextDouble() * MathF.PI;
            var across = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * width;
            builder.Quad(place - across, place + across, place + across + Vector3.UnitY * height, place - across + Vector3.UnitY * height);
        }

        var mesh = builder.Build();
        var material = new Material { IsUnlit = true, IsTranslucent = true, IsTwoSided = true, CastsShadow = false, ReceivesShadow = false };
        Root.Add(upper = new(mesh, material));
        Root.Add(lower = new(mesh, material));
    }

    public Node Root { get; } = new();

    /// <param name="centre">The middle of the box's floor, as round the camera.</param>
    /// <param name="seconds">Seconds of the time that it falls in: the match's, so that it follows the match speed.</param>
    public void Update(Vector3 centre, float seconds)
    {
        fallen = (fallen + fallSpeed * seconds) % size.Y;
        var sway = drift * MathF.Sin(fallen * 0.7f);
        Root.Position = centre;
        upper.Position = new(sway, size.Y - fallen, 0);
        lower.Position = new(sway, -fallen, 0);
    }
}
