namespace Pelloran.DevTools;

/// <summary>One facility that the developer may unlock for nothing.</summary>
/// <param name="ID">The unlockable's id: two of them may share a translated name.</param>
public sealed record LockedFacility(int ID, string Name)
{
    public override string ToString() => Name;
}

public static partial class DebugTools
{
    /// <summary>The managed club's facilities not yet unlocked, in the order of the trees, their branches and their tiers.</summary>
    public static List<LockedFacility> DrawFacilitiesDebug() =>
        [.. Constants.CONST_FACILITY_TECH_TREES.Values
            .SelectMany(tree => tree.Branches)
            .SelectMany(branch => branch.Unlockables)
            .Where(unlockable => !Facilities.IsUnlocked(unlockable.ID))
            .Select(unlockable => new LockedFacility(unlockable.ID, Translation.GetText(unlockable.Name)))];

    /// <summary>Unlocks a facility as a finished upgrade does, for nothing, unless it has been unlocked since it was listed.</summary>
    /// <returns>Whether it has been unlocked now.</returns>
    public static bool UnlockFacility(LockedFacility facility)
    {
        if (Facilities.IsUnlocked(facility.ID))
            return false;

        Facilities.UpgradeFacility(facility.ID);
        return true;
    }
}
