namespace Pelloran.Career;

// Reading a competition's calendar from the set-up document, and turning it into dates.
public sealed partial class ContinentalComp
{
    const string ConfigDocument = "ContiConfig";

    /// <summary>Adds the rounds of this competition's section in <paramref name="document"/>, by default the built-in one.</summary>
    /// <exception cref="DataFileException">The section is damaged.</exception>
    public void ReadContinentalStructureFromXML(string? document = null)
    {
        var section = SetUpElement.ReadEntry(
            ConfigDocument, document, ("conticomp", "compid", competitionid), "qualifiers", "groupstage", "knockout", "round", "newTeams");

        List<ContinentalRound>? stage = null;
        foreach (var element in section ?? [])
        {
            stage = element.Name switch
            {
                "qualifiers" => qualifiersConfig,
                "groupstage" => groupStageConfig,
                "knockout" => knockoutConfig,
                _ => stage,
            };
            if (element.Name == "round")
                (stage ?? throw element.Refuse("belongs to no stage")).Add(ReadRound(element));
        }
    }

    /// <summary>The kick-off of a group match day, counted from 0; null when the groups have no calendar.</summary>
    internal DateTime? GroupMatchDay(int day) => groupStageConfig.Count == 0 ? null : KickOff(groupStageConfig, "groupstage", 0, day);

    static ContinentalRound ReadRound(SetUpElement element) => new(
        element.Number("numteams"),
        element.OptionalNumber("legs") ?? 1,
        element.Flag("midweek") ? WeekNumType.Midweek : WeekNumType.Weekend,
        element.Numbers("weeknum", sbyte.MinValue, sbyte.MaxValue),
        (DayOfWeek?)element.OptionalNumber("day", max: (int)DayOfWeek.Saturday) ?? DayOfWeek.Wednesday);

    static DateTime Evening(DateTime day) => day.Date.AddHours(Constants.CONST_FIXTURE_HOUR_WEEKDAY);

    DateTime QualifyingDate(int turn) => KickOff(qualifiersConfig, "qualifiers", turn / Legs, turn % Legs);

    /// <summary>Null when the knock-out has no calendar.</summary>
    DateTime? KnockoutDate(int turn) => knockoutConfig.Count == 0 ? null : KickOff(knockoutConfig, "knockout", turn / Legs, turn % Legs);

    /// <summary>
    /// Weeks are those of the managed country's season. Continental matches are always played in midweek, on the round's day,
    /// whatever the round says of its week numbering, so that they never fall on a league weekend.
    /// </summary>
    DateTime KickOff(List<ContinentalRound> stage, string stageName, int round, int turn) =>
        stage.ElementAtOrDefault(round) is { } config && turn < config.FixtureWeekNums.Count
            ? Helpers.GetDateFromWeekNum(config.FixtureWeekNums[turn], Game.instance.ManagedCountry, useMidweek: true, config.DayOfWeek)
            : throw MissingFromConfig($"week {turn + 1} of round {round + 1} in <{stageName}>");

    DataFileException MissingFromConfig(string what) => new($"{ConfigDocument}, competition {competitionid}: {what} is missing.");
}
