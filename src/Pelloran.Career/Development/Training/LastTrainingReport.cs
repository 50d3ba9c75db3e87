namespace Pelloran.Career;

/// <summary>What the last training session did.</summary>
public sealed partial class LastTrainingReport
{
    /// <summary>No date until a session has run.</summary>
    public DateTime lastTrainingRun;

    /// <summary>The selected-drill slots at that time.</summary>
    public int[] lastTrainingDrills = [];

    /// <summary>By drill: the changes that it made.</summary>
    public Dictionary<int, PlayerTrainingAttributeReportList> lastAttributeChanges = [];
}

public readonly record struct PlayerTrainingAttributeReport(int playerId, int attributeId, float fullAttributeChange);

/// <summary>The changes that one drill made.</summary>
public sealed partial class PlayerTrainingAttributeReportList
{
    public List<PlayerTrainingAttributeReport> List = [];
}
