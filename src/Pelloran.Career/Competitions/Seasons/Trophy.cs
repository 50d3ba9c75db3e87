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
}
