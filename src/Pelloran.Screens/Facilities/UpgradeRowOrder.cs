namespace Pelloran.Screens;

/// <summary>
/// Where each upgrade stands in a tree's list. Going through the tree in order, a row that can be started, or is under way, goes after
/// those of its kind placed so far; one that is locked goes after every row placed so far that needs the same manager level or a
/// lower one. A row is moved from where it stood before, so the list keeps its memory between visits for as long as the screen
/// lives, and a finished upgrade leaves its place only once every row has been placed.
/// </summary>
public sealed class UpgradeRowOrder
{
    /// <summary>The highest manager level that an upgrade can ask for.</summary>
    public const int MaxLevelReq = 9;

    readonly List<int> ids = [];

    /// <param name="tree">Every unlockable's row, in the order of the tree's branches.</param>
    public IReadOnlyList<UpgradeRow> Arrange(IReadOnlyList<UpgradeRow> tree)
    {
        var rows = tree.ToDictionary(row => row.Item.ID);
        return [.. Arrange(tree.Select(row => new Placement(row.Item.ID, row.Item.ManagerLevel, row.IsLocked, row.IsUnlocked))).Select(id => rows[id])];
    }

    /// <inheritdoc cref="Arrange(IReadOnlyList{UpgradeRow})"/>
    /// <returns>The ids of the upgrades still to be built, top first.</returns>
    public IReadOnlyList<int> Arrange(IEnumerable<Placement> tree)
    {
        var levelPos = new int[MaxLevelReq];
        var available = 0;
        HashSet<int> finished = [];
        foreach (var (id, managerLevel, isLocked, isUnlocked) in tree)
        {
            if (isUnlocked)
            {
                finished.Add(id);
                continue;
            }

            var level = Math.Clamp(managerLevel, 1, MaxLevelReq);
            var position = isLocked ? levelPos[level - 1] : available++;
            for (var later = level - 1; later < MaxLevelReq; later++)
                levelPos[later]++;

            ids.Remove(id);
            ids.Insert(Math.Min(position, ids.Count), id);
        }

        ids.RemoveAll(finished.Contains);
        return [.. ids];
    }

    /// <summary>What places an upgrade's row.</summary>
    /// <param name="IsLocked">It waits on the manager's level or on a lower tier, rather than being on offer or under way.</param>
    public readonly record struct Placement(int ID, int ManagerLevel, bool IsLocked, bool IsUnlocked);
}
