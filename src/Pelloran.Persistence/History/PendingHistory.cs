using System.Collections.Immutable;

namespace Pelloran.Persistence;

/// <summary>What a career has added to its history since its last save. It is immutable, so a failed save can go back to it.</summary>
sealed record PendingHistory
{
    /// <summary>A new season has begun, and the database's fixtures are those of an earlier one.</summary>
    public bool RemovesStoredFixtures { get; init; }

    /// <summary>Their ids follow one another.</summary>
    public ImmutableList<StoredFixture> Fixtures { get; init; } = [];

    public ImmutableList<TransferRec> Transfers { get; init; } = [];
    public ImmutableList<CareerItemRec> CareerItems { get; init; } = [];

    public StoredFixture? FindFixture(int id) => Fixtures is [var first, ..] ? Fixtures.ElementAtOrDefault(id - first.Row.Id) : null;
}

/// <summary>All that the history keeps of one fixture.</summary>
public sealed record StoredFixture(FixtureRec Row, FixtureClub[] Sides, FixtureEvents Events);
