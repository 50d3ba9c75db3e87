namespace Pelloran.Career;

public enum SquadGroup
{
    FirstTeam,
    Reserves,
    LoanedOut,
}

public sealed partial class Club
{
    /// <summary>The players of one group, in squad order. Any beyond a full first team count as reserves.</summary>
    public static List<int> GetSquadGroup(int clubID, SquadGroup group) => group switch
    {
        SquadGroup.FirstTeam => [.. Squad(clubID).Where(Player.GetFirstTeam).Take(Constants.CONST_NUM_FIRST_TEAM_PLAYERS)],
        SquadGroup.Reserves => [.. Squad(clubID).Except(GetSquadGroup(clubID, SquadGroup.FirstTeam))],
        _ => GetLoanedOutPlayers(clubID).FindAll(id => Player.GetClubID(id) != clubID),
    };
}
