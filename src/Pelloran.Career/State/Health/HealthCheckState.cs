namespace Pelloran.Career;

/// <summary>What the draws and the season's set-up have reported to the daily health check. Not saved.</summary>
public sealed partial class HealthCheckState
{
    /// <summary>By continental competition: whether its latest play-off draw succeeded.</summary>
    public Dictionary<int, bool> ContinentalPlayoffDrawSuccess = [];

    /// <summary>By continental competition: whether its latest group stage was created in full.</summary>
    public Dictionary<int, bool> ContinentalGroupStageSuccess = [];

    /// <summary>By association: whether its league play-offs were set up.</summary>
    public Dictionary<int, bool> LeaguePlayoffDrawSuccess = [];

    public bool SeasonCreatedSuccessfully = true;

    /// <summary>A failure that the user has not yet been told of.</summary>
    public string? ErrorMessage;

    public bool StopGame;
}
