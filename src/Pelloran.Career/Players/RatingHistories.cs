namespace Pelloran.Career;

/// <summary>A change of a managed player's rating, in points.</summary>
public sealed record ManagedRating(int rating, DateTime timestamp);

/// <summary>The changes of a managed player's attributes at one time.</summary>
public sealed record ManagedAttributes(List<ManagedAttributeChange> attributes, DateTime timestamp);

public readonly record struct ManagedAttributeChange(int attrid, double change);

/// <summary>A managed player's rating changes, oldest first.</summary>
public sealed class ManagedRatingList : SaveableList<ManagedRating>;

/// <summary>A managed player's attribute changes, oldest first.</summary>
public sealed class ManagedAttributesList : SaveableList<ManagedAttributes>;

/// <summary>One step of the rating history on a player's page.</summary>
public readonly record struct PlayerRatingHistory(DateTime date, int oldRating, int newRating)
{
    public int change => newRating - oldRating;
}
