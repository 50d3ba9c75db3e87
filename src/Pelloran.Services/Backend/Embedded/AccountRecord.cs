using System.Collections.Immutable;

namespace Pelloran.Services;

/// <summary>The one account of the embedded backend, as it is stored.</summary>
sealed record AccountRecord
{
    public required long Registered { get; init; }
    public string GuestKey { get; init; } = "";
    public string? ManagerName { get; init; }
    public bool AcceptsTargetedAds { get; init; }
    public bool IsOver18 { get; init; }

    public int DataPackID { get; init; } = DataPackConstants.DEFAULT_PACK_ID;
    public ImmutableList<RegisteredPack> DataPacks { get; init; } = [];

    public required Holdings Holdings { get; init; }

    /// <summary>When the last regular and extra free packs were opened; null until the first.</summary>
    public long? FreePackDate { get; init; }
    public long? RewardVideoFreePackDate { get; init; }

    /// <summary>The manager points that the user has earned, with when; those of the last week are kept apart.</summary>
    public long ManagerPoints { get; init; }
    public ImmutableList<PointsEarned> RecentPoints { get; init; } = [];

    /// <summary>The first link to a social network has been rewarded.</summary>
    public bool HasClaimedSocialReward { get; init; }

    /// <summary>The invitations whose reward has been paid.</summary>
    public ImmutableList<string> ClaimedInvites { get; init; } = [];

    /// <summary>The latest changes to the holdings, the oldest first.</summary>
    public ImmutableList<LedgerEntry> Ledger { get; init; } = [];

    /// <summary>The user's milestones, by the counter's name.</summary>
    public ImmutableSortedDictionary<string, int> Counters { get; init; } = ImmutableSortedDictionary<string, int>.Empty;
}

sealed record PointsEarned(long Time, int Points);

sealed record RegisteredPack(int ID, string Name, string URL);

sealed record LedgerEntry(string Transaction, string Reason, Holdings Change);

/// <summary>Credits and boosts: what an account holds, or a change to it.</summary>
readonly record struct Holdings(long Credits = 0, long Heal = 0, long Fitness = 0, long Morale = 0, long Suspension = 0)
{
    public static Holdings operator +(Holdings a, Holdings b) =>
        new(a.Credits + b.Credits, a.Heal + b.Heal, a.Fitness + b.Fitness, a.Morale + b.Morale, a.Suspension + b.Suspension);

    /// <summary>Null for a kind of boost that does not exist.</summary>
    public static Holdings? Boosts(string kind, int count) => kind switch
    {
        Constants.CONST_PLAYER_BOOST_HEAL => new(Heal: count),
        Constants.CONST_PLAYER_BOOST_FITNESS => new(Fitness: count),
        Constants.CONST_PLAYER_BOOST_MORALE => new(Morale: count),
        Constants.CONST_PLAYER_BOOST_SUSPENSION => new(Suspension: count),
        _ => null,
    };

    /// <summary>Nothing is overdrawn, or too large for the game to count.</summary>
    public bool CanBeHeld() => new[] { Credits, Heal, Fitness, Morale, Suspension }.All(amount => amount is >= 0 and <= int.MaxValue);
}
