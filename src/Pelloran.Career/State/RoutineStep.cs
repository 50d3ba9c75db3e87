namespace Pelloran.Career;

/// <summary>
/// What a long routine yields wherever it may be paused. Whatever a step leaves out stays on the loading panel as it was, so
/// <c>yield return default</c> is a plain pause.
/// </summary>
/// <param name="Fraction">How much is done, from 0 to 1.</param>
/// <param name="TextKey">The key of a text that says what is being done.</param>
/// <param name="ShowsClock">The career's clock has moved on, and a panel that shows it is to show the new hour.</param>
public readonly record struct RoutineStep(float? Fraction = null, string? TextKey = null, bool ShowsClock = false)
{
    /// <summary>A pause at which the loading panel shows the career's date and hour.</summary>
    public static RoutineStep Clock => new(ShowsClock: true);
}

public static class Routines
{
    /// <summary>Runs a long routine without pausing.</summary>
    public static void RunToEnd(this IEnumerable<RoutineStep> routine)
    {
        foreach (var _ in routine)
        {
            // Walking the routine is what runs it.
        }
    }
}
