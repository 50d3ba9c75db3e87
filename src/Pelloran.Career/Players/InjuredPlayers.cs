namespace Pelloran.Career;

/// <summary>The injury register, by player. His three lists run in parallel: entry i of each describes his i-th injury.</summary>
public sealed partial class InjuredPlayers
{
    public Dictionary<int, List<DateTime>> InjuryStart = [];

    /// <summary>The first moment at which he is fit again.</summary>
    public Dictionary<int, List<DateTime>> InjuryEnd = [];

    public Dictionary<int, List<int>> InjuryType = [];

    /// <summary>Registers an injury, unless he already has one that starts at the same time.</summary>
    public void AddPlayerInjury(int playerID, DateTime start, DateTime end, int type)
    {
        var starts = InjuryStart.GetOrAdd(playerID);
        if (starts.Contains(start))
            return;

        starts.Add(start);
        InjuryEnd.GetOrAdd(playerID).Add(end);
        InjuryType.GetOrAdd(playerID).Add(type);
    }
}
