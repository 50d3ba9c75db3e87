namespace Pelloran.Career;

public sealed partial class League
{
    /// <summary>A row of the league's table of club values.</summary>
    public readonly record struct ClubValue(int ClubID, int Value);
}
