namespace Pelloran.Career;

/// <summary>The injury register, by player. His three lists run in parallel: entry i of each describes his i-th injury.</summary>
public sealed partial class InjuredPlayers
{
    public Dictionary<int, List<DateTime>> InjuryStart = [];

    /// <summary>The first moment at which he is fit again.</summary>
    public Dictionary<int, List<DateTime>> InjuryEnd = [];

    public Dictionary<int, List<int>> InjuryType = [];
}
