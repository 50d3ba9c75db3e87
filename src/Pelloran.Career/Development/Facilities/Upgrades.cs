using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public enum UpgradeRefusal
{
    AlreadyUnlocked,
    ManagerLevelTooLow,
    LowerTierLocked,
    AlreadyRunning,
    CannotAfford,
}

// Buying, hurrying and completing upgrades. Each takes the id of an unlockable that is in a tree.
public static partial class Facilities
{
    const int CreditsPerWeekSaved = 25;
    const int DaysSavedByVideo = 7;

    static readonly Dictionary<int, string> CompletionEvents = new()
    {
        [CONST_FACILITIES_STADIUM_CAPACITY] = "facilityupgrade_stadium",
        [CONST_FACILITIES_YOUTH_ACADEMY] = "facilityupgrade_youth",
        [CONST_FACILITIES_TRAINING_GROUND] = "facilityupgrade_training",
        [CONST_FACILITIES_SCOUTING_NETWORK] = "facilityupgrade_scout",
    };

    /// <summary>What the managed club pays for the upgrade today.</summary>
    public static int GetPrice(int id) => GetCost(Placements[id].Item.Cost, Placements[id].Item.Tier);

    /// <summary>A base cost scaled by the square of the tier and the sixth power of the squad's rating.</summary>
    public static int GetCost(int cost, int upgradeLevel)
    {
        var discount = Math.Pow(CONST_PLAYER_MAX_RATING, 6) / Math.Pow(Club.GetAverageRating(Game.GetCurrentUserClubID()), 6);
        return (int)(upgradeLevel * upgradeLevel / discount * cost);
    }

    public static bool IsUpgrading(int id) => Game.instance.FacilityUnlocksInProgress.ContainsKey(id);

    public static UpgradeRefusal? CheckUpgrade(int id)
    {
        var (_, branch, item) = Placements[id];
        return IsUnlocked(id) ? UpgradeRefusal.AlreadyUnlocked
            : Game.instance.ManagerLevel < item.ManagerLevel ? UpgradeRefusal.ManagerLevelTooLow
            : CompletedTier(branch) < item.Tier - 1 ? UpgradeRefusal.LowerTierLocked
            : IsUpgrading(id) ? UpgradeRefusal.AlreadyRunning
            : Game.instance.managedClub.Balance < GetPrice(id) ? UpgradeRefusal.CannotAfford
            : null;
    }

    /// <summary>Pays for an upgrade and starts the building work.</summary>
    public static UpgradeRefusal? StartUpgrade(int id)
    {
        if (CheckUpgrade(id) is { } refusal)
            return refusal;

        var game = Game.instance;
        game.managedClub.PayOtherOutgoings(GetPrice(id));
        game.g_FacilityUnlockInProgress = true;
        game.FacilityUnlocksInProgress[id] = game.CurrentDate.AddDays(Placements[id].Item.daysToComplete);
        game.Ports.Navigator.Refresh();
        return null;
    }

    /// <summary>The whole days until a running upgrade is complete.</summary>
    public static int GetDaysLeft(int id) => (Game.instance.FacilityUnlocksInProgress[id] - Game.instance.CurrentDate).Days;

    /// <summary>The credits that finish a running upgrade at once.</summary>
    public static int GetUnlockCost(int id) => Math.Max(GetDaysLeft(id) / 7, 1) * CreditsPerWeekSaved;

    public static FinishNowRefusal? CheckUnlockForCredits(int id) =>
        IsUpgrading(id) ? CreditPurchase.CheckCredits(GetUnlockCost(id)) : FinishNowRefusal.NotRunning;

    /// <summary>
    /// Finishes a running upgrade at once and has the backend charge for it. The upgrade stays finished whatever the answer: a refusal
    /// only tells the user that his credits fall short. Without a connection to the backend, or without a network, nothing is asked of it and nothing changes.
    /// </summary>
    public static FinishNowRefusal? UnlockForCredits(int id)
    {
        var offline = IsUpgrading(id) && (Game.instance.Ports.Backend.ShowOffineText || !Helpers.HasInternetConnection());
        if ((offline ? FinishNowRefusal.Offline : CheckUnlockForCredits(id)) is { } refusal)
            return CreditPurchase.Explain(refusal);

        var purchase = new CreditPurchase("facilityupgrade", GetUnlockCost(id));
        CompleteEarly(id);
        purchase.Charge(() => true, () => purchase.Report("In_Game_Purchase_Facility"));
        return null;
    }

    /// <summary>The screens whose upgrade list a reward video finishes at once; elsewhere the day loop finishes it.</summary>
    static readonly int[] ScreensOfUpgradeLists = [TRAINING_SCREEN, SCOUT_SCREEN, YOUTH_SCREEN, STADIUM_SCREEN];

    /// <summary>
    /// Takes a week off the upgrade for which a reward video was watched: <see cref="Game.FacilityRewardVideoID"/>. While a facility's
    /// upgrade list is on show, one that is then due is finished at once and the list is redrawn.
    /// </summary>
    public static void GrantVideoReward()
    {
        var game = Game.instance;
        var id = game.FacilityRewardVideoID;
        if (!IsUpgrading(id))
            return;

        game.FacilityUnlocksInProgress[id] = game.FacilityUnlocksInProgress[id].AddDays(-DaysSavedByVideo);

        // Only an upgrade list shows the new date, or finishes what is now due; any other screen is left as it is drawn.
        if (!ScreensOfUpgradeLists.Contains(game.Ports.Navigator.CurrentScreen))
            return;

        if (IsDue(id))
            CompleteEarly(id);
        game.Ports.Navigator.Refresh();
    }

    /// <summary>The day loop's hourly step.</summary>
    public static void CompleteDueUpgrades()
    {
        if (!Game.instance.g_FacilityUnlockInProgress)
            return;

        foreach (var id in Game.instance.FacilityUnlocksInProgress.Keys.Where(IsDue).ToList())
            UpgradeFacility(id);
    }

    /// <summary>Completes an upgrade. It was paid for when it started.</summary>
    /// <returns>How often it has now been completed.</returns>
    public static int UpgradeFacility(int id)
    {
        var game = Game.instance;
        var tree = Placements[id].Tree;
        if (!IsUnlocked(id))
            game.FacilityUnlocks.Add(id);
        game.FacilityLevels[id] = game.FacilityLevels.GetValueOrDefault(id) + 1;
        game.FacilityUnlocksInProgress.Remove(id);
        game.FacilityBlobs[id] = tree;
        game.SaveNextContinue = true;

        Messages.Add(CONST_MESSAGE_TYPE_INSTANT_PURCHASE_CONFIRMATION, CONST_PURCHASE_FACILITY, id);
        game.Ports.Navigator.Refresh();
        game.Ports.Analytics.LogAndTrack(CompletionEvents[tree]);
        game.Ports.Analytics.LogEvent(
            "facilityupgrade",
            new("facility_name", $"upgrade_{GetNameFromTree(id, tree, translation: false)}"),
            new("clubname", Game.FirebaseGetClubString()));
        return game.FacilityLevels[id];
    }

    /// <summary>Locks everything again and drops the running upgrades. Nothing is refunded.</summary>
    public static void ResetFacilities()
    {
        var game = Game.instance;
        game.FacilityLevels.Clear();
        game.FacilityUnlocks.Clear();
        game.FacilityUnlocksInProgress.Clear();
        game.g_FacilityUnlockInProgress = false;
    }

    /// <summary>Locks everything again once the backend has taken the credits, and keeps only the scouts that the network has room for.</summary>
    public static FinishNowRefusal? ResetForCredits()
    {
        if (CreditPurchase.CheckCredits(RESET_FACILITIES_COST) is { } refusal)
            return CreditPurchase.Explain(refusal);

        // A refusal leaves the question open, with nothing said over it.
        var purchase = new CreditPurchase("resetfacilities", RESET_FACILITIES_COST) { WhenRefused = () => { } };
        purchase.Charge(() => true, () =>
        {
            ResetFacilities();
            Scouting.ResetScouts(changeAllScouts: false);
            Stadium.yourGrassCut = 0;
            var ports = Game.instance.Ports;
            ports.Prompts.CloseAllModals();
            ports.Navigator.ChangeScreen(FACILITIES_OVERVIEW_SCREEN);
        });
        return null;
    }

    /// <summary>The count on the side bar's facilities entry.</summary>
    public static int GetFacilitiesBlobCount() =>
        Scouting.GetNumScoutingBlobs() + YouthAcademy.GetNumUnviewedYouthPlayers() + Training.GetNumTraingingBlobs();

    /// <summary>
    /// The news on the four facility cards together, youth and stadium upgrades not yet seen included: what the side bar's facilities
    /// entry counts while the cards are drawn, on the home screen and on the facilities overview.
    /// </summary>
    public static int GetFacilityCardsBlobCount() =>
        Training.GetNumTraingingBlobs() + Scouting.GetNumScoutingBlobs() + YouthAcademy.GetYouthBlobs()
        + GetNumUnseenUpgrades(CONST_FACILITIES_STADIUM_CAPACITY);

    /// <summary>The tree's finished upgrades that the user has not yet seen.</summary>
    public static int GetNumUnseenUpgrades(int facilityID) => Game.instance.FacilityBlobs.Values.Count(tree => tree == facilityID);

    public static void SetUpgradesSeen(int facilityID)
    {
        foreach (var item in GetUnlockables(facilityID))
            Game.instance.FacilityBlobs.Remove(item.ID);
    }

    static bool IsDue(int id) => GetDaysLeft(id) < 1;

    static void CompleteEarly(int id)
    {
        UpgradeFacility(id);
        if (!Game.instance.Ports.Settings.HasKey(PREFS_ANALYTICS_SPENT_CLUB_POINTS))
            Game.instance.Ports.Settings.SetInt(PREFS_ANALYTICS_SPENT_CLUB_POINTS, 1);
    }
}
