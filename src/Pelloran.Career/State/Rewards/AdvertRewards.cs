using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>What a watched rewarded video gives the career. The screens grant the rewards that are dialogs of their own.</summary>
public static class AdvertRewards
{
    const int FitnessPerVideo = 10;
    const int DaysPerVideo = 7;
    const double TeamFitnessShare = 0.05;

    /// <summary>Cash of a club of average rating r: ((r + 1) / 100) ^ CashPower × CashScale.</summary>
    const double CashPower = 15;

    const double CashScale = 4_000_000;

    /// <summary>The analytics event of each reward; a type without one sends none.</summary>
    public static string? EventOf(RewardVideoType type) => type switch
    {
        RewardVideoType.ExtraFreePackReward => "adreward_freepacksecond",
        RewardVideoType.FirstFreePackReward => "adreward_freepackfirst",
        RewardVideoType.PreMatchPlayerBoost => "adreward_prematchboost",
        RewardVideoType.FacilityUpgradeReduce => "adreward_facilitybuild",
        RewardVideoType.MoraleBoost => "adreward_boostmorale",
        RewardVideoType.FitnessBoost => "adreward_boostfitness",
        RewardVideoType.HealBoost => "adreward_boostheal",
        RewardVideoType.SuspensionBoost => "adreward_boostsuspension",
        RewardVideoType.ScoutReport => "adreward_scoutreport",
        RewardVideoType.TrainingReport => "adreward_trainingreport",
        RewardVideoType.CashReward => "adreward_cash",
        _ => null,
    };

    /// <summary>Gives the career its part of a reward, for the given player where the reward is his.</summary>
    /// <remarks>The match reward, the free packs and the match-day boost are dialogs, granted by the screens that show them.</remarks>
    public static void Grant(RewardVideoType type, int playerID)
    {
        switch (type)
        {
            case RewardVideoType.FacilityUpgradeReduce:
                Facilities.GrantVideoReward();
                break;
            case RewardVideoType.MoraleBoost:
                if (Player.GetStatus(playerID) is { } moraleStatus)
                    moraleStatus.morale = Math.Min(moraleStatus.morale + 1, PlayerBoosts.MaxMorale);
                break;
            case RewardVideoType.FitnessBoost:
                if (Player.GetStatus(playerID) is { } fitnessStatus)
                    fitnessStatus.fitness = Math.Min(fitnessStatus.fitness + FitnessPerVideo, PlayerBoosts.MaxFitness);
                break;
            case RewardVideoType.HealBoost:
                Heal(playerID);
                break;
            case RewardVideoType.SuspensionBoost:
                ShortenBan(playerID);
                break;
            case RewardVideoType.TeamFitnessReward:
                RaiseTeamFitness();
                break;
            case RewardVideoType.CashReward:
                PayCash();
                break;
        }
    }

    /// <summary>The cash that a club of this average rating is given.</summary>
    public static double CashFor(int averageRating) => Math.Pow((averageRating + 1) / 100.0, CashPower) * CashScale;

    /// <summary>A player who is no longer injured gets nothing.</summary>
    static void Heal(int playerID)
    {
        if (!Player.IsInjured(playerID))
            return;

        var ends = Game.instance.g_injuredPlayers.InjuryEnd[playerID];
        for (var i = 0; i < ends.Count; i++)
            ends[i] = ends[i].AddDays(-DaysPerVideo);
    }

    /// <summary>
    /// One match off his ban for his club's next match: the continental competition's when that match is continental, else the managed
    /// club's association's. A ban held elsewhere is not touched.
    /// </summary>
    static void ShortenBan(int playerID)
    {
        var game = Game.instance;
        var next = game.GetNextFixture(Player.GetClubID(playerID))?.fixture;
        Dictionary<int, int>? bans;
        if (next is { competitiontype: CONST_COMPETITION_TYPE_CONTINENTAL })
        {
            bans = ContinentalComp.Find(next.competitionid)?.matchban;
        }
        else
        {
            var association = game.managedClub.AssociationID;
            bans = association is CONST_NO_ASSOCIATION_CODE or CONST_RESPAWNED_ASSOCIATION_CODE
                ? null
                : game.g_association.GetValueOrDefault(association)?.MatchBan;
        }

        if (bans is null || !bans.TryGetValue(playerID, out var matches))
            return;

        if (matches - 1 < 1)
            bans.Remove(playerID);
        else
            bans[playerID] = matches - 1;
    }

    static void RaiseTeamFitness()
    {
        foreach (var playerID in ClubPlayer.GetPlayers(Game.GetCurrentUserClubID()).players)
        {
            if (Player.GetStatus(playerID) is { } status)
                status.fitness = Math.Min(status.fitness + (int)(status.fitness * TeamFitnessShare), PlayerBoosts.MaxFitness);
        }
    }

    static void PayCash()
    {
        var managed = Game.instance.managedClub;
        var cash = CashFor(Club.GetAverageRating(managed.ClubID));
        managed.Balance += cash;
        managed.CurrentSheet.OtherIncome += cash;
    }
}
