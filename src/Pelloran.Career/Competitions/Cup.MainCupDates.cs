namespace Pelloran.Career;

// The Saturdays of a main cup that has no set-up of its own. The leagues keep them free.
public sealed partial class Cup
{
    /// <summary>Eighteen weeks into the season for a cup of seven rounds, and four weeks later for each round fewer.</summary>
    public static DateTime GetMainCupFirstRoundDate(int assocID, int numRounds) => Association
        .GetSeasonStartDate(assocID, Game.instance.g_season.SeasonID)
        .AddDays(126 + 28 * (7 - numRounds))
        .AddHours(Constants.CONST_FIXTURE_HOUR_SATURDAY);

    /// <summary>Midnight on the second Saturday of the next month.</summary>
    public static DateTime GetMainCupNextRoundDate(DateTime previous) =>
        Helpers.GetNthDayOfMonth(2, DayOfWeek.Saturday, previous.Month + 1, previous.Year);
}
