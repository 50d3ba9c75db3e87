namespace Pelloran.Career;

/// <summary>What belongs to the user and outlasts any one career.</summary>
public interface IAccount
{
    /// <summary>The balance of the premium currency. It is spent through <see cref="IBackend.SpendCredits"/>.</summary>
    int QZCredits { get; }

    /// <summary>A VIP earns double manager points.</summary>
    bool IsVip { get; }

    BoostStock Boosts { get; }
    AccountCounters Counters { get; }

    /// <summary>When the shop's special offer opened, or null while none is open.</summary>
    DateTime? SpecialOfferDate { get; }

    /// <summary>Shows a grant at once. It lasts only if the backend is told of it too.</summary>
    void AddQZCredits(int amount);
}

/// <summary>The boosts that the user owns.</summary>
public sealed class BoostStock
{
    public int HealBoosts;
    public int FitnessBoosts;
    public int MoraleBoosts;
    public int SuspensionBoosts;

    public int Total => HealBoosts + FitnessBoosts + MoraleBoosts + SuspensionBoosts;
}

/// <summary>The user's milestones over all his careers.</summary>
public sealed class AccountCounters
{
    public int NumGamePlayed;
    public int NumSeasonsPlayed;
    public int NumTimesPromoted;
    public int NumTimesRelegated;
    public int NumLeaguesWon;
    public int NumCupsWon;
}
