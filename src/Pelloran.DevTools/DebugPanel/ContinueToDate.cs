using System.Globalization;

namespace Pelloran.DevTools;

/// <summary>How a run to a date ended.</summary>
public enum RunOutcome
{
    /// <summary>The career has reached the date.</summary>
    Reached,

    /// <summary>A field held no whole number; nothing was tried.</summary>
    NotANumber,

    /// <summary>The three numbers make no date, or not one later than the game's.</summary>
    BadDate,

    /// <summary>The career failed on the way, or stopped moving; it stands where it came to.</summary>
    Failed,
}

public static partial class DebugTools
{
    /// <summary>
    /// Presses in a row that may leave both the clock and the match day where they were: a match-day press waits for its screen
    /// to be the current one, and moves on at the next.
    /// </summary>
    const int MostIdlePresses = 3;

    const string FailurePrefix = "DebugTools::DoContinue() - exception: ";

    /// <summary>
    /// Presses Continue until the career reaches midnight of a typed date, with nothing that waits for the user and no save but
    /// the checkpoints. The clock can pass the date, since each press runs to its own stop. A refused date is toasted.
    /// </summary>
    public static RunOutcome DoContinue(string day, string month, string year)
    {
        var outcome = RunOutcome.Reached;
        DoContinueSteps(day, month, year, ended => outcome = ended).RunToEnd();
        return outcome;
    }

    /// <summary>The run as steps, every one of which runs at once: what a step yields is not waited for.</summary>
    /// <param name="ended">Told how the run ended, once the last step has run.</param>
    static IEnumerable<RoutineStep> DoContinueSteps(string day, string month, string year, Action<RunOutcome>? ended = null)
    {
        if (ParseField(day) is not { } d || ParseField(month) is not { } m || ParseField(year) is not { } y)
        {
            Refuse();
            ended?.Invoke(RunOutcome.NotANumber);
            yield break;
        }

        var career = Game.instance;
        var outcome = RunOutcome.Reached;
        foreach (var step in Steps(career, d, m, y, career.Continue, result => outcome = result))
            yield return step;
        if (outcome is RunOutcome.BadDate)
            Refuse();
        ended?.Invoke(outcome);
    }

    /// <param name="continuePress">Makes a fresh press of Continue, which has run no step yet.</param>
    internal static RunOutcome Run(Game career, int day, int month, int year, Func<IEnumerable<RoutineStep>> continuePress)
    {
        var outcome = RunOutcome.Reached;
        Steps(career, day, month, year, continuePress, result => outcome = result).RunToEnd();
        return outcome;
    }

    static IEnumerable<RoutineStep> Steps(Game career, int day, int month, int year, Func<IEnumerable<RoutineStep>> continuePress,
        Action<RunOutcome> ended)
    {
        if (TargetOf(day, month, year) is not { } target || target <= career.CurrentDate)
        {
            ended(Redrawn(career, RunOutcome.BadDate));
            yield break;
        }

        var outcome = RunOutcome.Failed;
        try
        {
            LastSaveMonth = career.CurrentDate.Month;
            DateLastSaved = career.CurrentDate;
            career.DEBUG_TOOLS_PROCESSING = true;
            if (career.Ports.Saves is Save saves)
                saves.SaveCheckpointsEnabled = UseSaveCheckpoints;

            var idle = 0;
            while (career.CurrentDate < target)
            {
                var before = (career.CurrentDate, career.g_matchday_flowpos);
                var press = Guarded(() =>
                {
                    var fresh = continuePress().GetEnumerator();
                    DoSaveCheckpoints();
                    return fresh;
                });
                if (press is null)
                    yield break;

                using (press)
                {
                    while (true)
                    {
                        var more = Guarded<bool?>(() => press.MoveNext());
                        if (more is null)
                            yield break;
                        if (more is false)
                            break;
                        yield return press.Current;
                    }
                }

                idle = (career.CurrentDate, career.g_matchday_flowpos) == before ? idle + 1 : 0;
                if (idle == MostIdlePresses)
                {
                    Log.Error(FailurePrefix + $"The career has stopped moving at {career.CurrentDate:u}.");
                    yield break;
                }
            }

            outcome = RunOutcome.Reached;
        }
        finally
        {
            // Screens were only noted on the way: the one that the career asked for last is drawn now.
            career.DEBUG_TOOLS_PROCESSING = false;
            Redraw(career.Ports.Navigator);
            ended(outcome);
        }
    }

    /// <summary>
    /// Runs a step of the run. The run is a developer's: whatever breaks is logged, the career stands where it came to and the panel
    /// stays usable.
    /// </summary>
    /// <returns>What it gave; null when it failed.</returns>
    static T? Guarded<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception failure)
        {
            Log.Error(FailurePrefix + failure.Message + " " + failure.StackTrace);
            return default;
        }
    }

    /// <summary>Midnight of the typed day; null, with the reason logged, when the numbers make no date.</summary>
    static DateTime? TargetOf(int day, int month, int year)
    {
        try
        {
            return new DateTime(year, month, day);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            Log.Error(FailurePrefix + failure.Message + " " + failure.StackTrace);
            return null;
        }
    }

    static RunOutcome Redrawn(Game career, RunOutcome outcome)
    {
        Redraw(career.Ports.Navigator);
        return outcome;
    }

    /// <summary>Draws the current screen again with what it was opened for: a draw, say, needs its cup.</summary>
    static void Redraw(INavigator navigator) => navigator.ChangeScreen(navigator.CurrentScreen, navigator.CurrentOptions);

    /// <summary>A signed whole number of 32 bits, with blanks allowed around it.</summary>
    static int? ParseField(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out var value) ? value : null;

    static void Refuse() => Helpers.ShowToast(Translation.GetText(RefusalKey));
}
