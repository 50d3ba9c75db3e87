namespace Pelloran.Career;

/// <summary>One trophy of the cabinet.</summary>
public sealed partial class Trophy
{
    public string trophyName = "";

    /// <summary>Its place on display.</summary>
    public int position;

    // The past winners and their years, newest first.
    public List<int> clubIDs = [];
    public List<int> years = [];

    /// <summary>How often the managed club has won it.</summary>
    public int playerWonCount;

    public Trophy()
    {
    }

    /// <summary>A trophy with its past winners, newest first; the lists are kept as they are.</summary>
    /// <param name="id">The competition's id. The cabinet's key names the competition, so it is not kept.</param>
    public Trophy(List<int> clubIDs, List<int> years, string trophyName, int id)
    {
        (this.clubIDs, this.years, this.trophyName) = (clubIDs, years, trophyName);
    }
}
