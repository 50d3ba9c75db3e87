using System.Globalization;

namespace Pelloran.DevTools;

/// <summary>
/// Whether an association's season ends before its next one starts, and, on request, how many match turns every league's season
/// needs, grouped by the length of season that its size gives it.
/// </summary>
public static class LeagueScheduleDebug
{
    /// <summary>A league of more clubs than this plays a long season; one of fewer than <see cref="MediumSeasonClubs"/>, a short one.</summary>
    const int LongSeasonAbove = 20;

    const int MediumSeasonClubs = 18;

    /// <summary>Turns that a season needs beside its rounds: the cup and the breaks between.</summary>
    const int ExtraTurns = 3;

    /// <summary>A season of fewer turns than these can start its midweek rounds at level 1, then 2; any longer one at level 3.</summary>
    const int FirstLevelBelow = 41;

    const int SecondLevelBelow = 47;

    static readonly string[] SeasonLengths = ["short", "medium", "long"];

    /// <summary>Writes the report to the log, line by line, and returns its lines. An association that the world does not hold is refused.</summary>
    public static List<string> RunSeasonFixtureListTests(int assocId, bool showExtraDebug)
    {
        var career = Game.instance;
        var association = career.g_association.TryGetValue(assocId, out var found) ? found
            : throw new ArgumentOutOfRangeException(nameof(assocId), assocId, "The world has no such association.");
        var nextSeason = Season.GetNextSeasonID(Association.GetAllSeasonIDsForDate(assocId, career.CurrentDate)[^1]);
        var nextStart = Association.GetSeasonStartDate(assocId, nextSeason);
        var lastFixture = career.g_season.Schedule.GetLastMatchDateForCountry(assocId);
        var endsInTime = lastFixture.Year < nextStart.Year || (lastFixture.Year <= nextStart.Year && lastFixture.Month < nextStart.Month);

        List<string> lines = [];
        Write(lines, string.Create(CultureInfo.InvariantCulture,
                $"{CountryData.GetName(assocId)}{(endsInTime ? " - SEASON OK" : " - SEASON NOT OK!!")} - currentSeason = {association.CurrentSeason}"
                + $" - nextSeason = {nextSeason} - nextSeasonStartDate = {nextStart.ToString(CultureInfo.CurrentCulture)}"
                + $" - nextSeasonStartMonth = {nextStart.Month} - nextSeasonStartYear = {nextStart.Year}"
                + $" - lastFixtureOfSeason = {lastFixture.ToString(CultureInfo.CurrentCulture)} - lastFixtureMonth = {lastFixture.Month}"
                + $" - lastFixtureYear = {lastFixture.Year}"));
        if (showExtraDebug)
        {
            foreach (var line in TurnsOfEveryLeague())
                Write(lines, line);
        }

        return lines;
    }

    /// <summary>
    /// The report goes where the game's failures go, so that it is found beside them, each line as soon as it is made: a failure
    /// part-way through leaves the lines before it in the log.
    /// </summary>
    static void Write(List<string> lines, string line)
    {
        Log.Error(line);
        lines.Add(line);
    }

    static IEnumerable<string> TurnsOfEveryLeague()
    {
        var (least, most) = (new[] { int.MaxValue, int.MaxValue, int.MaxValue }, new int[3]);
        foreach (var league in Game.instance.g_LeagueData.Values)
        {
            var size = league.NumTeams > LongSeasonAbove ? 3 : league.NumTeams < MediumSeasonClubs ? 1 : 2;
            var turns = league.NumRounds * (league.NumTeams - 1) + ExtraTurns;
            var withBreak = turns + league.SeasonOneBreakLength;
            (least[size - 1], most[size - 1]) = (Math.Min(least[size - 1], withBreak), Math.Max(most[size - 1], withBreak));
            var level = withBreak < FirstLevelBelow ? 1 : withBreak < SecondLevelBelow ? 2 : 3;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{CountryData.GetName(league.AssociationID)} division = {league.Division} - numTeams = {league.NumTeams}"
                + $" - numRounds = {league.NumRounds} - numTurns = {turns} - newNumTurns = {withBreak}"
                + $" - SeasonOneBreakLength = {league.SeasonOneBreakLength} - SeasonTwoBreakLength = {league.SeasonTwoBreakLength}"
                + $" - current midweekStart = {size} - current newMidWeekStartLevel = {level}");
        }

        for (var size = 0; size < SeasonLengths.Length; size++)
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{SeasonLengths[size]} season: minNumTurns = {least[size]} maxNumTurns = {most[size]}");
    }
}
