using System.Globalization;

namespace Pelloran.Career;

/// <summary>Watches a career for seasons and draws that failed to build, and asks the user for a report when one has.</summary>
/// <remarks>A step is recorded as failed before it runs and by its outcome after, so that one that throws is noticed too.</remarks>
public static partial class GameHealthCheck
{
    const string StopperTitle = "Error Detected!";

    const string StopperText = "Thank you for testing QZ20 Beta.\n\nAn error was detected in your saved game.\n\n"
        + "Could you spare a minute to send us a bug report describing what you were just doing?";

    /// <summary>Whether the stopper has been turned on since this career was opened.</summary>
    public static bool ShouldStopGame => State.StopGame;

    static HealthCheckState State => Game.instance.healthChecks;

    public static void SetSeasonSuccessState(bool success) => State.SeasonCreatedSuccessfully = success;

    public static void SetLeaguePlayoffSuccessState(int assocID, bool success) => State.LeaguePlayoffDrawSuccess[assocID] = success;

    public static void SetPlayoffSuccessState(int compid, bool success) => State.ContinentalPlayoffDrawSuccess[compid] = success;

    public static void SetGroupStageSuccessState(int compid, bool success) => State.ContinentalGroupStageSuccess[compid] = success;

    /// <summary>Plays whatever yesterday left unplayed, then reports every failure that has not been made good.</summary>
    public static void DailyHealthCheck()
    {
        CheckAllGamesHaveBeenPlayed();
        CheckContinentalPlayoffSuccess();
        CheckContinentalGroupStageSuccess();
        CheckLeaguePlayoffSuccess();
        CheckSeasonSuccess();
    }

    static DateTime Yesterday => Game.instance.CurrentDate.AddDays(-1);

    /// <summary>Plays every fixture of yesterday that was left unplayed. Nothing is reported.</summary>
    static void CheckAllGamesHaveBeenPlayed()
    {
        var day = Yesterday;

        // Copies, because a result can bring a draw that adds fixtures and moves others.
        foreach (var set in Game.instance.g_season.Schedule.getFixtureSetsForDateDay(day).ToList())
        {
            foreach (var fixture in set.Fixtures.ToList().Where(fixture => !fixture.isPlayed && !fixture.IsForClub(0)))
            {
                fixture.PreFixture(set.Date);
                EngineQuick.PlayFixture(fixture, set.Date);
                fixture.PostFixture(set.Date);
            }
        }
    }

    static void CheckContinentalPlayoffSuccess()
    {
        foreach (var id in Failures(State.ContinentalPlayoffDrawSuccess))
            TurnOnGameStopper(State.ErrorMessage ?? $"Continental comp id = {id} has failed to generated playoffs");
    }

    static void CheckContinentalGroupStageSuccess()
    {
        foreach (var id in Failures(State.ContinentalGroupStageSuccess))
            TurnOnGameStopper(State.ErrorMessage ?? $"Continental comp id = {id} has failed to generated group stage");
    }

    /// <summary>Each league's failure has its own text, whatever else is pending.</summary>
    static void CheckLeaguePlayoffSuccess()
    {
        foreach (var id in Failures(State.LeaguePlayoffDrawSuccess))
            TurnOnGameStopper($"League id = {id} has failed to generated playoffs");
    }

    /// <summary>The flag stays down until a season is created well, so the stopper comes back each day until then.</summary>
    static void CheckSeasonSuccess()
    {
        if (State.SeasonCreatedSuccessfully)
            return;

        var day = Yesterday.ToString("dd MMM yyyy", CultureInfo.InvariantCulture);
        TurnOnGameStopper(State.ErrorMessage ?? $"Season has failed to generate on {day}");
    }

    /// <summary>Opens a dialog whose only way out is the bug report, with the message filled in. The career goes on.</summary>
    public static void TurnOnGameStopper(string message)
    {
        var prompts = Game.instance.Ports.Prompts;
        (State.StopGame, State.ErrorMessage) = (true, null);
        Log.Error(message);
        prompts.Show(new Prompt.Confirm(StopperTitle, StopperText, OpenReport, HideCloseButtons: true));

        void OpenReport()
        {
            prompts.CloseModal();
            prompts.Show(new Prompt.HealthCheckReport(message));
        }
    }

    /// <summary>The ids whose step failed. Those whose step succeeded are forgotten.</summary>
    static List<int> Failures(Dictionary<int, bool> outcomes)
    {
        foreach (var (id, _) in outcomes.Where(outcome => outcome.Value).ToList())
            outcomes.Remove(id);
        return [.. outcomes.Keys];
    }
}
