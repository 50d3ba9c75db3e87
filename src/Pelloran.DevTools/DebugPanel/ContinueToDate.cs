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
        if (ParseField(day) is not { } d || ParseField(month) is not { } m || ParseField(year) is not { } y)
        {
            Refuse();
            return RunOutcome.NotANumber;
        }

        var career = Game.instance;
        var outcome = Run(career, d, m, y, career.Continue);
        if (outcome is RunOutcome.BadDate)
            Refuse();
        return outcome;
    }

    /// <param name="continuePress">Makes a fresh press of Continue, which has run no step yet.</param>
    internal static RunOutcome Run(Game career, int day, int month, int year, Func<IEnumerable<RoutineStep>> continuePress)
    {
        DateTime target;
        try
        {
            target = new DateTime(year, month, day);
        }
        catch (ArgumentOutOfRangeException failure)
        {
            Log.Error(FailurePrefix + failure.Message + " " + failure.StackTrace);
            return Redrawn(career, RunOutcome.BadDate);
        }

        if (target <= career.CurrentDate)
            return Redrawn(career, RunOutcome.BadDate);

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
                var press = continuePress();
                DoSaveCheckpoints();
                var before = (career.CurrentDate, career.g_matchday_flowpos);
                press.RunToEnd();
                idle = (career.CurrentDate, career.g_matchday_flowpos) == before ? idle + 1 : 0;
                if (idle == MostIdlePresses)
                    throw new InvalidOperationException($"The career has stopped moving at {career.CurrentDate:u}.");
            }

            return RunOutcome.Reached;
        }
        catch (Exception failure)
        {
            // The run is a developer's: whatever breaks, the career stands where it came to and the panel stays usable.
            Log.Error(FailurePrefix + failure.Message + " " + failure.StackTrace);
            return RunOutcome.Failed;
        }
        finally
        {
            // Screens were only noted on the way: the one that the career asked for last is drawn now.
            career.DEBUG_TOOLS_PROCESSING = false;
            Redraw(career.Ports.Navigator);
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
