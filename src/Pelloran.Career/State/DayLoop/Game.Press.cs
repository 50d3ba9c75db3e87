namespace Pelloran.Career;

// What one press of Continue gathers, and the developer's switches. None of it is saved.
public sealed partial class Game
{
    public const int NoScreen = -1;

    /// <summary>The screen that the end of the press opens.</summary>
    public int nextScreen = NoScreen;

    /// <summary>The cup whose draw the next screen shows.</summary>
    public Cup? cup;

    /// <summary>The continental competition whose draw the next screen shows. It goes before <see cref="cup"/>.</summary>
    public ContinentalComp? competition;

    /// <summary>Asks for a save at the end of the press.</summary>
    public bool SaveNextContinue;

    // Dialogs asked for. The end of a press opens the first of them at most.
    public bool showLevelUpModalOnContinue;
    public bool showRateAppModalOnContinue;
    public bool showFacebookModalOnContinue;

    public HealthCheckState healthChecks = new();

    /// <summary>What went wrong in the last failed end-of-season run, for diagnosis.</summary>
    public string processEndOfSeasonErrorLogMessage = "";

    public bool showErrorReportBugModal;

    /// <summary>Set while the developer tools drive the day loop: no job offers, no saves, and quick results only.</summary>
    public bool DEBUG_TOOLS_PROCESSING;

    public DebugForceResults debugForceResults;
    public bool debugFast2DPitchEngine;
}

/// <summary>A developer's setting that forces the quick result of the user's matches.</summary>
public enum DebugForceResults
{
    OFF,
    WIN,
    LOSE,
}
