namespace Pelloran.Career;

/// <summary>One club's squad.</summary>
public sealed partial class ClubPlayer
{
    /// <summary>The squad, weakest first by match-day rating, and among equals the higher id first.</summary>
    public List<int> players = [];

    /// <summary>The match-day rating of the player at the same index; 0 in squads that play no matches.</summary>
    public List<int> matchdayratings = [];

    /// <summary>The club's players who are out on loan. They are not in <see cref="players"/>.</summary>
    public List<int> loanedoutplayers = [];
}
