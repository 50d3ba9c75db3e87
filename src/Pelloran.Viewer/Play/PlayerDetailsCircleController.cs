namespace Pelloran.Viewer;

/// <summary>A line from a player to his place in the formation. One who has left the shape is <paramref name="Independent"/>.</summary>
public readonly record struct FormationLine(v3d To, bool Independent);

/// <summary>The points of a player's zone, as offsets from <paramref name="Centre"/>, in the order of the triangle strip that covers it.</summary>
public sealed record FormationZone(v3d Centre, IReadOnlyList<v2d> Corners);

/// <summary>What is shown with one player on any pitch: his name and colour, and the match editor's rings and lines. Null hides a part.</summary>
public sealed class PlayerDetailsCircleController(cPlayer player, Rgba colour)
{
    public cPlayer associatedPlayer => player;

    public string Name => player.playerSetup.surName;

    /// <summary>That of the disc at his feet.</summary>
    public Rgba Colour => colour;

    public bool nameVisible { get; private set; }

    /// <summary>The name is the large one, which comes with the stamina bar.</summary>
    public bool ShowsStamina { get; private set; }

    /// <summary>The stamina bar's fill, from 0 to 1.</summary>
    public float Fitness { get; set; } = 1;

    public float FitnessMax { get; set; } = 1;

    public bool IsHovered { get; set; }

    public bool IsSelected { get; set; }

    /// <summary>A developer is steering him.</summary>
    public bool IsControlled
    {
        get;
        set => (DirectionArrow, field) = (value == field ? DirectionArrow : null, value);
    }

    /// <summary>The way he is being steered: a turn about the vertical, and a strength.</summary>
    public (float Degrees, float Opacity)? DirectionArrow { get; private set; }

    public CapturedStateData? Run { get; set; }

    public FormationLine? FormationLine { get; set; }

    /// <summary>The line while its end is being dragged.</summary>
    public FormationLine? FormationLineTemp { get; set; }

    public FormationZone? FormationZone { get; set; }

    public string? DebugText { get; set; }

    /// <summary>A name that is already showing keeps its size.</summary>
    public void SetNameVisible(bool visible, bool yourTeam)
    {
        if (visible != nameVisible)
            (nameVisible, ShowsStamina) = (visible, visible && yourTeam);
    }

    /// <summary>No direction hides the arrow.</summary>
    public void UpdateMovementDirection(v2d direction)
    {
        var strength = MathF.Max(MathF.Abs(direction.x), MathF.Abs(direction.y));
        var degrees = float.RadiansToDegrees(MathF.Atan2(direction.x, direction.y)) + (direction.x < 0 ? 360 : 0);
        DirectionArrow = strength == 0 ? null : (degrees + 90, 0.6f * strength + 0.2f);
    }
}
