namespace Pelloran.Grounds;

/// <summary>One bank of seats in cross-section. X is metres back from the front of the stand, and Y metres up.</summary>
public readonly record struct Tier(Vector2 Front, Vector2 Back, int Rows);

/// <summary>The cross-section of a stand or corner of some level.</summary>
public sealed class StandProfile
{
    const float RowDepth = 0.8f;
    const float FrontWall = 1.3f;
    const float Balcony = 3.2f;
    const float Overhang = 2.4f;

    /// <summary>The rows of each tier, by level.</summary>
    static readonly int[][] RowsByLevel = [[], [5], [9], [14], [20], [16, 10], [20, 16], [20, 16, 10], [22, 18, 16]];

    /// <summary>Each tier is steeper than the one below.</summary>
    static readonly float[] RisePerRow = [0.44f, 0.56f, 0.66f];

    public StandProfile(int level)
    {
        List<Tier> tiers = [];
        var front = new Vector2(0.3f, FrontWall - 0.4f);
        foreach (var rows in RowsByLevel[level])
        {
            var back = front + rows * new Vector2(RowDepth, RisePerRow[tiers.Count]);
            tiers.Add(new(front, back, rows));
            front = back + new Vector2(-Overhang, Balcony + 1);
        }

        Tiers = tiers;
        Top = tiers.Count > 0 ? tiers[^1].Back : new(0.3f, FrontWall);
    }

    public IReadOnlyList<Tier> Tiers { get; }

    /// <summary>The back of the last row.</summary>
    public Vector2 Top { get; }

    /// <summary>The outside of the back wall.</summary>
    public float Depth => Top.X + 1;

    public Vector2 RoofBack => new(Depth, Top.Y + 3.6f);

    public Vector2 RoofFront => new(0.12f * Depth, RoofBack.Y + 0.09f * Depth);
}
