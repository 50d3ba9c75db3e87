namespace Pelloran.Grounds;

/// <summary>One of the five areas of the club's grounds, which a tap on it flies the camera to.</summary>
/// <param name="Centre">The middle of the area on the ground.</param>
/// <param name="HalfSize">Half the size of the box that a tap hits.</param>
public sealed record FacilitySection(FacilitySection.Type type, Vector3 Centre, Vector3 HalfSize)
{
    public enum Type
    {
        STADIUM = 0,
        TRAINING = 1,
        YOUTH_ACADEMY = 2,
        SCOUTING = 3,
        CLUB_ZONE = 4,
    }

    /// <summary>The distance along a ray at which it first meets the box, or null if it misses.</summary>
    public float? Hit(Vector3 from, Vector3 direction)
    {
        var low = new Vector3(Centre.X - HalfSize.X, Centre.Y, Centre.Z - HalfSize.Z);
        var high = new Vector3(Centre.X + HalfSize.X, Centre.Y + 2 * HalfSize.Y, Centre.Z + HalfSize.Z);
        var (near, far) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step) = (from[axis], direction[axis]);
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < low[axis] || start > high[axis])
                    return null;
                continue;
            }

            var (a, b) = ((low[axis] - start) / step, (high[axis] - start) / step);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
                return null;
        }

        return near;
    }
}

/// <summary>One tier of a building: the unlockable that reaches it, and the model that shows it.</summary>
public sealed record PrefabTier(int ID, string PrefabPath);

/// <summary>A place for a building that grows with one branch of a facility tree.</summary>
public sealed class FacilityBuilding(string name, Vector3 position, float heading, IReadOnlyList<PrefabTier> tiers)
{
    public string Name => name;

    public IReadOnlyList<PrefabTier> PrefabTiers => tiers;

    /// <summary>How many of its tiers are reached; 0 while it shows what stood there first.</summary>
    public byte Level { get; set; }

    /// <summary>The unlockable of the tier shown, or 0 for none.</summary>
    public int CurrentID { get; set; }

    /// <summary>The model that <see cref="Root"/> holds, by its path.</summary>
    public string? ModelPath { get; set; }

    /// <summary>Holds the current model, placed where the building stands.</summary>
    public Node Root { get; } = new() { Position = position, Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading) };

    /// <summary>One slot for each branch, whose upgrades are its tiers in the order they are reached.</summary>
    public static IEnumerable<FacilityBuilding> ForBranches(
        IEnumerable<FacilityBranch> branches, string model, IReadOnlyList<(Vector3 Position, float Heading)> places) =>
        branches.Zip(places, (branch, place) => new FacilityBuilding(
            $"{model}_{branch.Name}",
            place.Position,
            place.Heading,
            [.. branch.Unlockables.Select((item, tier) => new PrefabTier(item.ID, $"{model}/{branch.Name}/{tier + 1}"))]));
}
