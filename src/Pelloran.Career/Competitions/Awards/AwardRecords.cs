namespace Pelloran.Career;

/// <summary>An award's winner, with his club at the time.</summary>
public sealed record AwardsContainer(int clubid, int playerid)
{
    /// <summary>The player at his present club. Player 0 records that nobody won.</summary>
    public static AwardsContainer For(int playerID) => new(playerID == 0 ? 0 : Player.GetClubID(playerID), playerID);
}

/// <summary>Several winners of one award, such as a year's runners-up, best first.</summary>
public sealed class AwardsContainerList : SaveableList<AwardsContainer>;

/// <summary>A season's players of the month.</summary>
public sealed partial class MonthlyPlayerAwardsContainer
{
    /// <summary>By month, from 1 to 12.</summary>
    public Dictionary<int, AwardsContainer> playerAwards = [];

    /// <summary>Month 0, that before January, is December.</summary>
    public void AddNewPlayerForMonth(int playerID, int month) => playerAwards[AwardMonth.Of(month)] = AwardsContainer.For(playerID);
}

/// <summary>A season's teams of the month, by month from 1 to 12.</summary>
public sealed partial class MonthlyBestTeamContainer : Dictionary<int, BestTeamDictionary>
{
    /// <summary>A month that has a team keeps it. Month 0, that before January, is December.</summary>
    public void AddNewTeamForMonth(int month, BestTeamDictionary team) => TryAdd(AwardMonth.Of(month), team);
}

static class AwardMonth
{
    public static int Of(int month) => month == 0 ? 12 : month;
}

/// <summary>A best eleven: the players of each slot, keyed by the slot's position mask, in the order in which they were placed.</summary>
public sealed partial class BestTeamDictionary
{
    public Dictionary<int, PlayerForBestTeamList> List = [];

    public IEnumerable<PlayerForBestTeam> Members => List.Values.SelectMany(slot => slot);

    /// <summary>How many were at the user's club when the team was picked.</summary>
    public int CountUsersPlayers() => Members.Count(member => member.clubID == Game.GetCurrentUserClubID());
}

/// <summary>The players of one slot of a best eleven.</summary>
public sealed class PlayerForBestTeamList : SaveableList<PlayerForBestTeam>;

/// <summary>A member of a best eleven, with the average mark that placed him and his club at the time.</summary>
public sealed record PlayerForBestTeam(int playerID, float playerAvg, int clubID);
