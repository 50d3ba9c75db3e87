namespace Pelloran.Media;

/// <summary>All that makes one 3D picture. Y is up, and a unit is a metre.</summary>
public sealed class Stage
{
    public Node Root { get; } = new();

    public Camera Camera { get; } = new();

    public Lighting Lighting { get; set; } = new();

    /// <summary>Shadows fall within <see cref="ShadowRadius"/> of this point; the smaller the radius, the sharper they are.</summary>
    public Vector3 ShadowCentre { get; set; }

    /// <summary>0 for no shadows.</summary>
    public float ShadowRadius { get; set; } = 60;
}

/// <summary>One sun (or bank of floodlights), light from the sky and the ground, and haze. The default is a fine afternoon.</summary>
public sealed record Lighting
{
    public Vector3 TowardsSun { get; init; } = new(-0.45f, 0.8f, 0.4f);

    public Vector3 Sunlight { get; init; } = new(0.62f, 0.58f, 0.5f);

    public Vector3 Skylight { get; init; } = new(0.55f, 0.58f, 0.66f);

    public Vector3 Groundlight { get; init; } = new(0.4f, 0.42f, 0.36f);

    public Tint Zenith { get; init; } = Tint.FromRgb(0x4C8FDB);

    /// <summary>The colour of the low sky, and of the haze.</summary>
    public Tint Horizon { get; init; } = Tint.FromRgb(0xC9E0F2);

    public float HazeStart { get; init; } = 150;

    /// <summary>The distance at which everything has the horizon's colour.</summary>
    public float HazeEnd { get; init; } = 1200;

    /// <summary>Fog that thickens with distance: the share of the horizon's colour at d metres is 1 - e^(-density d). 0 for none.</summary>
    public float FogDensity { get; init; }
}
