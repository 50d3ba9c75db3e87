namespace Pelloran.Persistence;

/// <summary>What the logs note of a player, as of today.</summary>
readonly record struct LoggedPlayer(int ID)
{
    public string Name => Player.GetName(ID, longName: false);
    public LoggedClub Club => new(Player.GetClubID(ID));
    public DateTime DateOfBirth => PlayerData.GetDateOfBirth(ID);
    public int Age => Player.GetApproxAge(ID);
    public int PositionGroup => Player.GetGenericPositionMask(Player.GetPosition(ID, preferred: false));
    public int Role => (int)Player.PrimaryRole(ID);
    public int Skill => Player.GetRatingQuick(ID);
    public int Potential => Player.GetPotential(ID);
    public int PotentialAge => Player.GetPotentialAge(ID);
}

/// <summary>What the logs note of a club, as of today.</summary>
readonly record struct LoggedClub(int ID)
{
    public string Name => Club.GetName(ID);
    public int League => Club.GetLeagueDataId(ID);
    public string LeagueName => LeagueData.GetName(League);
}
