/*
 * Builds a cup's rounds from its entry in the set-up document and checks that their numbers agree.
 * ReadCupStructureFromXML clears the old rounds, then goes through the elements in document order:
 * ReadRound opens a new round, and ReadCount adds joiners or byes to the latest one. A damaged
 * entry throws, whereas CheckCupXMLData only logs, and it needs the rounds to be filled in
 * beforehand.
 */
namespace Pelloran.Career;

// Reading and checking a cup's entry in the set-up document.
public sealed partial class Cup
{
    const string ConfigDocument = "CupConfig";

    /// <summary>Replaces the cup's rounds with those of its entry in <paramref name="document"/>, by default the built-in one.</summary>
    /// <returns>Whether there is such an entry.</returns>
    /// <exception cref="DataFileException">The entry is damaged.</exception>
    public static bool ReadCupStructureFromXML(int cupDataID, Cup cup, string? document = null)
    {
        // Rounds are numbered from NumRounds and a repeated count is refused, so leftovers from an
        // earlier read would shift the numbering or make a good entry fail. A cup without an entry
        // is left with no rounds.
        cup.ClearRounds();
        if (SetUpElement.ReadEntry(ConfigDocument, document, ("cup", "cupdataid", cupDataID), "round", "newTeams", "bye") is not { } entry)
            return false;

        foreach (var element in entry)
        {
            if (element.Name == "round")
                cup.ReadRound(element);
            else
                cup.ReadCount(element);
        }

        if (cup.NumRounds == 0 || !cup.LeagueTeamsForRound.ContainsKey(0))
            throw new DataFileException($"{ConfigDocument}, cup {cupDataID}: it needs a first round that league clubs join.");
        return true;
    }

    /// <summary>Logs whatever does not add up in the cup's rounds.</summary>
    public static void CheckCupXMLData(Cup cup)
    {
        if (cup.WeekNumsForRound.Count != cup.NumRounds)
            cup.LogConfigError("Number of rounds and number of dates provided doesnt match");
        if (cup.WeekNumsForRound.Count != cup.NumTeamsPerRound.Count)
            cup.LogConfigError("Number of rounds and number of teams per round list doesnt match");

        var survivors = 0;
        foreach (var (round, clubs) in cup.NumTeamsPerRound.Index())
        {
            var joining = cup.JoinersIn(round);
            if (survivors + joining != clubs)
            {
                cup.LogConfigError(
                    $"Number of teams in round {round} is incorrect, the number of teams from the last round is {survivors} and the number"
                    + $" of teams joining this round is {joining} but the number of teams required for this round is{clubs}");
            }

            // Byes and tie winners go on to the next round. A round of 12 clubs with 4 byes and 4
            // ties passes on 8, so a next round of 16 needs 8 joiners. The first round starts from
            // 0, so all its clubs must be joiners.
            survivors = cup.ByesIn(round) + cup.TiesIn(round);
        }
    }

    void ClearRounds()
    {
        NumRounds = 0;
        NumTeamsPerRound = [];
        LeagueTeamsForRound = [];
        ContinentalTeamsForRound = [];
        ByesForRound = [];
        LegsForRound = [];
        ExtraTimeForRound = [];
        WeekNumsForRound = [];
        RoundNames = [];
    }

    void ReadRound(SetUpElement element)
    {
        var round = NumRounds++;
        NumTeamsPerRound.Add(element.Number("numteams"));
        if (ReadRoundName(element, NumTeamsPerRound[round]) is { } name)
            RoundNames[round] = name;

        // The first round is always a single match.
        if (element.OptionalNumber("legs", min: 1, max: round == 0 ? 1 : 2) is { } legs)
            LegsForRound[round] = legs;
        if (element.OptionalBool("extratime") is { } extraTime)
            ExtraTimeForRound[round] = extraTime;
        // Without weeks the round gets no entry, and GetRoundDate falls back to the main cup's
        // first date.
        if (element.Text("weeknum") is null)
            return;

        var weeks = element.Numbers("weeknum");
        // GetRoundDate picks the week by leg number, so a second leg with only one week listed
        // would have none to read. Extra weeks are accepted. The legs must be stored before this
        // test.
        if (weeks.Count < LegsIn(round))
            throw element.Refuse("needs a week for each leg");
        WeekNumsForRound[round] = new(element.Flag("midweek") ? WeekNumType.Midweek : WeekNumType.Weekend, string.Join(',', weeks));
    }

    /// <summary>
    /// A round number wins over a name key, and the club count decides only when both are absent.
    /// Null leaves the round without an entry in RoundNames.
    /// </summary>
    static string? ReadRoundName(SetUpElement element, int clubs) =>
        element.OptionalNumber("roundnumber", int.MinValue, int.MaxValue) is { } number ? NumberedRoundName(number)
        : element.Text("roundname") is { } key ? Translation.GetText(key)
        : clubs switch
        {
            2 => Translation.GetText("final"),
            4 => Translation.GetText("semi-final"),
            8 => Translation.GetText("quarter-final"),
            _ => null,
        };

    /// <summary>Reads the joiners or the byes of the last round read.</summary>
    void ReadCount(SetUpElement element)
    {
        var counts = element.Name == "bye" ? ByesForRound : element.Flag("continental") ? ContinentalTeamsForRound : LeagueTeamsForRound;
        // A count that stands before any round goes to round 0. One round can take a league count,
        // a continental count and a bye count, but not two of the same kind.
        if (!counts.TryAdd(Math.Max(NumRounds - 1, 0), element.Number("numteams")))
            throw element.Refuse("is the second of its kind in one round");
    }

    void LogConfigError(string problem) => Log.Error($"Cup XML data check error in cup: {CupDataID}. {problem}");
}
