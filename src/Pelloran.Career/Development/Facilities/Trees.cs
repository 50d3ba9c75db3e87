using System.Collections.Frozen;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The managed club's four facilities, each a tree of upgrades.</summary>
/// <remarks>A plain id is an unlockable's; a facility id is a tree's.</remarks>
public static partial class Facilities
{
    /// <summary>The answer of a look-up for an id that is in no tree.</summary>
    public const int NotFound = -1;

    static readonly FrozenDictionary<int, Placement> Placements = (
        from tree in CONST_FACILITY_TECH_TREES
        from branch in tree.Value.Branches
        from item in branch.Unlockables
        select new Placement(tree.Key, branch, item)).ToFrozenDictionary(placement => placement.Item.ID);

    public static int GetFacilityTree(int id) => Placements.GetValueOrDefault(id)?.Tree ?? NotFound;

    /// <summary>The facility whose tree holds it: the same answer as <see cref="GetFacilityTree"/>.</summary>
    public static int GetFacility(int id) => GetFacilityTree(id);

    /// <summary>The name of the branch that holds it.</summary>
    public static string? GetFacilityBranch(int id) => Placements.GetValueOrDefault(id)?.Branch.Name;

    public static FacilityUnlockable? GetFacilityUnlockable(int id) => Placements.GetValueOrDefault(id)?.Item;

    /// <summary>The unlockable with that id in this tree only.</summary>
    public static FacilityUnlockable? GetFacilityUnlockable(int id, FacilityTree tree) =>
        tree.Branches.SelectMany(branch => branch.Unlockables).FirstOrDefault(item => item.ID == id);

    /// <summary>The base cost. What the club pays is <see cref="GetPrice"/>.</summary>
    public static int GetFacilityCost(int id) => GetFacilityUnlockable(id)?.Cost ?? NotFound;

    public static int GetFacilityNumLevels(int id) => GetFacilityUnlockable(id)?.LevelsAvailable ?? NotFound;

    /// <summary>Its text key, or with <paramref name="translation"/> off its name in analytics; empty outside the tree.</summary>
    public static string GetNameFromTree(int id, int treeid, bool translation)
    {
        var name = CONST_FACILITY_TECH_TREES.GetValueOrDefault(treeid) is { } tree && GetFacilityUnlockable(id, tree) is { } item ? item.Name : "";
        return translation ? name : name.Replace('-', '_');
    }

    /// <summary>Every unlockable of a tree, branch by branch.</summary>
    public static IEnumerable<FacilityUnlockable> GetUnlockables(int facilityID) =>
        CONST_FACILITY_TECH_TREES[facilityID].Branches.SelectMany(branch => branch.Unlockables);

    public static int GetFacilityLevelsUpgraded(int facilityID) => GetUnlockables(facilityID).Count(item => IsUnlocked(item.ID));

    public static int GetFacilityTotalLevels(int facilityID) => GetUnlockables(facilityID).Sum(item => item.LevelsAvailable);

    /// <summary>Out of five, in halves: the first upgrade earns half a star, and only the last one the fifth.</summary>
    public static double GetStars(int facilityID)
    {
        var (upgraded, total) = (GetFacilityLevelsUpgraded(facilityID), GetFacilityTotalLevels(facilityID));
        var stars = (upgraded > 0 ? 0.5f : 0) + (float)upgraded / total * 4.5f;
        return upgraded == total ? 5 : Math.Floor(stars * 2) / 2;
    }

    /// <summary>The base cost of everything in every tree.</summary>
    public static int GetFacilityTotalCost() => Placements.Values.Sum(placement => placement.Item.Cost * placement.Item.LevelsAvailable);

    /// <summary>The base cost of the upgrades completed so far.</summary>
    public static int GetClubPointsSpent() =>
        Game.instance.FacilityLevels.Sum(upgrades => Math.Max(GetFacilityCost(upgrades.Key), 0) * upgrades.Value);

    /// <summary>The text keys of what is still locked in the tier below.</summary>
    public static List<string> GetRequiredFacilityUnlocks(FacilityUnlockable unlock, FacilityBranch branch) =>
        [.. branch.Unlockables.Where(item => item.Tier == unlock.Tier - 1 && !IsUnlocked(item.ID)).Select(item => item.Name)];

    /// <summary>The tier up to which nothing in the branch is locked; 0 for an unknown branch.</summary>
    public static int GetHighestFullyUnlockedFacilityTier(int facilityID, string branchKey) =>
        !CONST_FACILITY_TECH_TREES.TryGetValue(facilityID, out var tree) ? NotFound
        : tree.Branches.FirstOrDefault(branch => branch.Name == branchKey) is { } branch ? CompletedTier(branch)
        : 0;

    static int CompletedTier(FacilityBranch branch) =>
        branch.Unlockables.FirstOrDefault(item => GetFacilityLevel(item.ID) < item.LevelsAvailable)?.Tier - 1
        ?? branch.Unlockables.LastOrDefault()?.Tier
        ?? 0;

    sealed record Placement(int Tree, FacilityBranch Branch, FacilityUnlockable Item);
}
