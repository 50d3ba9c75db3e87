namespace Pelloran.Career;

/// <summary>Gives each season id a lasting number: its place in the order of creation, from 0.</summary>
public sealed class SeasonIDStringManager
{
    public List<string> seasonIdIndex = [];

    public void AddEntry(string seasonId)
    {
        if (seasonIdIndex.Contains(seasonId))
            return;

        Log.Info($"SeasonIDStringManager - Adding seasonID {seasonId}");
        seasonIdIndex.Add(seasonId);
    }

    /// <summary>The season's number. One that is not yet known gets the number it would have if it were added next.</summary>
    public int FindID(string seasonId) => seasonIdIndex.IndexOf(seasonId) is >= 0 and var index ? index : seasonIdIndex.Count;

    public string FindStr(int index) => seasonIdIndex[index];
}
