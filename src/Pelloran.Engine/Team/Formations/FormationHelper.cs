namespace Pelloran.Engine;

/// <summary>A formation summed up as the positions that a squad must cover. An invalid formation needs none.</summary>
public sealed class FormationHelper
{
    /// <summary>The position mask of each of the eleven slots.</summary>
    public readonly int[] formationPositions = new int[11];

    /// <summary>How many slots have each mask.</summary>
    public readonly IReadOnlyDictionary<int, int> formationPosCount;

    /// <summary>The distinct masks, in slot order.</summary>
    public readonly IReadOnlyList<int> uniqueFormationPositions;

    internal FormationHelper(int formationId)
    {
        var grid = FormationData.GetFormationPositionGrid(formationId);
        var masks = FormationData.g_formations[formationId].Select(cell => grid[cell]).ToArray();
        masks.CopyTo(formationPositions, 0);
        formationPosCount = masks.CountBy(mask => mask).ToDictionary();
        uniqueFormationPositions = [.. masks.Distinct()];
    }
}

public static class FormationHelperFactory
{
    static readonly FormationHelper[] Helpers = [.. FormationData.g_formations.Select((_, id) => new FormationHelper(id))];

    public static FormationHelper GetFormationHelper(int formationId) => Helpers[formationId];
}

/// <summary>The formation that a club has played since a given time.</summary>
public sealed class Formation
{
    public int formationid;
    public int clubid;
    public int time;
}
