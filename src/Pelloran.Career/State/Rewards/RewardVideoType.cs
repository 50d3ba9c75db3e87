namespace Pelloran.Career;

/// <summary>What a rewarded video is watched for. The values travel to analytics and stay as they are.</summary>
public enum RewardVideoType
{
    /// <summary>The manager points of a won match, once more.</summary>
    DoubleMatchReward = 0,

    /// <summary>The second free pack of the club overview.</summary>
    ExtraFreePackReward = 1,

    /// <summary>The first free pack of the club overview.</summary>
    FirstFreePackReward = 2,

    /// <summary>The match-day boost of the player chosen before the match.</summary>
    PreMatchPlayerBoost = 3,

    /// <summary>A week off the facility work in progress.</summary>
    FacilityUpgradeReduce = 4,

    MoraleBoost = 5,
    FitnessBoost = 6,
    HealBoost = 7,
    SuspensionBoost = 8,
    TeamFitnessReward = 9,
    ScoutReport = 10,
    TrainingReport = 11,
    CashReward = 12,
    OfferWall = 13,
}
