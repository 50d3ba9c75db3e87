using System.Collections.Immutable;

namespace Pelloran.Persistence;

/// <summary>What a career has added to its history since its last save. It is immutable, so a failed save can go back to it.</summary>
sealed record PendingHistory
{
    /// <summary>A new season has begun, and the database's fixtures are those of an earlier one.</summary>
    public bool RemovesStoredFixtures { get; init; }

    public ImmutableList<Transfer> Transfers { get; init; } = [];
    public ImmutableList<CareerItemRec> CareerItems { get; init; } = [];
}
