namespace Pelloran.Career;

/// <summary>An award's winner, with his club at the time.</summary>
public sealed record AwardsContainer(int clubid, int playerid);

/// <summary>A season's players of the month.</summary>
public sealed partial class MonthlyPlayerAwardsContainer
{
    /// <summary>By month, from 1 to 12.</summary>
    public Dictionary<int, AwardsContainer> playerAwards = [];
}

/// <summary>A season's teams of the month, by month from 1 to 12.</summary>
public sealed partial class MonthlyBestTeamContainer : Dictionary<int, BestTeamDictionary>;

/// <summary>A best eleven: the players of each slot, keyed by the slot's position mask, in the order in which they were placed.</summary>
public sealed partial class BestTeamDictionary : Dictionary<int, List<PlayerForBestTeam>>;

/// <summary>A member of a best eleven, with the average mark that placed him and his club at the time.</summary>
public sealed record PlayerForBestTeam(int playerID, float playerAvg, int clubID);
