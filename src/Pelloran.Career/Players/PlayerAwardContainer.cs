namespace Pelloran.Career;

public enum AwardType
{
    ClubPlayerMonth,
    LeaguePlayerMonth,
    LeagueTeamMonth,
    ClubPlayerYear,
    LeaguePlayerYear,
    LeagueYoungPlayerYear,
    LeagueGoldenBoot,
    LeagueGoldenGlove,
    LeaguePlaymaker,
    LeagueTeamYear,
    ContiTeamYear,
    WorldPlayerYear,
    WorldGKYear,
    Goal50,
    NxGnU19,
}

/// <summary>One award that a player has won.</summary>
public sealed partial class PlayerAwardContainer
{
    /// <summary>His club at the time; 0 when he had none.</summary>
    public int clubid;

    public AwardType awardType;

    /// <summary>0 for January.</summary>
    public int month;

    public string seasonID = "";
    public int compType;
    public int compid;
}
