namespace Pelloran.Career;

/// <summary>The injury register, by player. His three lists run in parallel: entry i of each describes his i-th injury.</summary>
public sealed partial class InjuredPlayers
{
    public Dictionary<int, ListDate> InjuryStart = [];

    /// <summary>The first moment at which he is fit again.</summary>
    public Dictionary<int, ListDate> InjuryEnd = [];

    public Dictionary<int, ListInt> InjuryType = [];

    /// <summary>Registers an injury, unless he already has one that starts at the same time.</summary>
    public void AddPlayerInjury(int playerID, DateTime start, DateTime end, int type)
    {
        if (!InjuryStart.TryGetValue(playerID, out var starts))
            AddPlayer(playerID);
        else if (starts.Contains(start))
            return;

        AddInjuryForPlayer(playerID, start, end, type);
    }

    /// <summary>Gives a player his three empty lists.</summary>
    public void AddPlayer(int playerID) => (InjuryStart[playerID], InjuryEnd[playerID], InjuryType[playerID]) = ([], [], []);

    /// <summary>Appends an injury to a player's lists.</summary>
    public void AddInjuryForPlayer(int playerID, DateTime start, DateTime end, int type)
    {
        InjuryStart[playerID].Add(start);
        InjuryEnd[playerID].Add(end);
        InjuryType[playerID].Add(type);
    }
}
