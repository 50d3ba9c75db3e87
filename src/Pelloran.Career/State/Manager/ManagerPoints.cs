using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The manager's experience and levels, and the club points that pay for facilities.
public sealed partial class Game
{
    public static int TopManagerLevel => CONST_MANAGER_LEVEL_POINTS.Length;

    /// <summary>Credits an award, doubled for a VIP. It raises the level by one at most; the points left carry over.</summary>
    /// <param name="showToast">Tells the user of the points, unless he has a new level to be told of.</param>
    public void AddManagerPoints(ManagerPointAward award, bool showToast)
    {
        var points = Ports.Account.IsVip ? 2 * award.ManagerPoints : award.ManagerPoints;
        ManagerPoints += points;
        if (ManagerLevel < TopManagerLevel && ManagerPoints >= CONST_MANAGER_LEVEL_POINTS[ManagerLevel])
            RaiseManagerLevel();

        if (showToast && ManagerLevel < TopManagerLevel && !DEBUG_TOOLS_PROCESSING && !showLevelUpModalOnContinue)
            Ports.Prompts.Show(new Prompt.ManagerPointsToast(ToastReason(award), points));
        Ports.Navigator.Refresh();
    }

    /// <summary>The reason, with a space before the points; nothing for an award without one.</summary>
    static string ToastReason(ManagerPointAward award) =>
        string.IsNullOrEmpty(award.ReasonTextKey) ? "" : Translation.GetText(award.ReasonTextKey) + " ";

    /// <summary>Grants a level's credits and boosts. Its club points and cash are not paid.</summary>
    public void GiveManagerLevelUpReward(ManagerLevelReward reward)
    {
        var (heal, fitness, morale, suspension) = (reward.Boosts[0], reward.Boosts[1], reward.Boosts[2], reward.Boosts[3]);
        Ports.Backend.Post(
            "addLevelUpRewards",
            new("credits", reward.Credits),
            new("healamount", heal),
            new("fitnessamount", fitness),
            new("moraleamount", morale),
            new("suspensionamount", suspension),
            new("clubdataid", Club.GetClubDataID(managedClub.ClubID)));

        var stock = Ports.Account.Boosts;
        stock.HealBoosts += heal;
        stock.FitnessBoosts += fitness;
        stock.MoraleBoosts += morale;
        stock.SuspensionBoosts += suspension;
        Ports.Account.AddQZCredits(reward.Credits);
        Ports.Navigator.Refresh();
    }

    /// <summary>Replaces the balance, as a saved career brings it back.</summary>
    public void SetClubPoints(int amount) => ClubPoints = amount;

    public void AddClubPoints(int amount) => ClubPoints += amount;

    public void SpendClubPoints(int amount) => ClubPoints -= amount;

    /// <summary>The points of a match in a table of managers, where the weaker club earns more for a result.</summary>
    public static (int First, int Second) calculatePointsForManagerAward(int rating1, int rating2, int score1, int score2)
    {
        return (Points(score1 - score2, isOutsider: rating1 < rating2), Points(score2 - score1, isOutsider: rating2 < rating1));

        static int Points(int lead, bool isOutsider) => lead switch
        {
            > 0 => isOutsider ? 5 : 3,
            0 => isOutsider ? 2 : 1,
            _ => 0,
        };
    }

    /// <summary>From when matches count towards the award of the season, or of the month that has just ended.</summary>
    public DateTime getTeamAwardMinDate(bool forSeason)
    {
        if (forSeason)
            return Association.GetSeasonStartDate(managedClub.AssociationID, g_season.SeasonID);

        var lastMonth = CurrentDate.AddDays(-28);
        return lastMonth.AddDays(1 - lastMonth.Day);
    }

    void RaiseManagerLevel()
    {
        GiveManagerLevelUpReward(CONST_MANAGER_LEVEL_REWARDS[ManagerLevel + 1]);
        showLevelUpModalOnContinue |= !DEBUG_TOOLS_PROCESSING;
        ManagerPoints -= CONST_MANAGER_LEVEL_POINTS[ManagerLevel++];
        LogClubEvent($"managerlevelup{ManagerLevel}");
        Ports.Analytics.TrackEvent($"Manager_Level_Up_{ManagerLevel}");
    }
}

public static partial class Helpers
{
    /// <summary>Tells the backend of a win.</summary>
    public static void updateManagerPoints() => Game.instance.Ports.Backend.Post(
        "updatemanagerpoints", new("managerpoints", CONST_MANAGER_REWARD_WIN_MATCH.ManagerPoints), new("custid", Game.instance.CustomerID));

    /// <summary>Such as "40 / 250".</summary>
    public static string GetManagerLevelProgressText(int points, int level) =>
        $"{points} / {CONST_MANAGER_LEVEL_POINTS[Math.Min(level, Game.TopManagerLevel - 1)]}";

    public static int GetManagerLevelCashReward(int newLevel, int clubReputation) =>
        (int)Math.Round(clubReputation / 20.0 * (clubReputation * 5) * (newLevel * 10_000));
}
