namespace Pelloran.Career;

// A cup's rounds and turns, and finding a cup in the season.
public sealed partial class Cup
{
    static List<Cup> SeasonCups => Game.instance.g_season.Cups;

    public static Cup? GetCupFromCompID(int cupDataID) => Game.instance.g_season.GetCupFromID(cupDataID);

    /// <summary>The cup's place among its association's cups; -1 when the season has no such cup.</summary>
    public static int GetCupOrderIndex(int cupDataID) => GetCupFromCompID(cupDataID)?.CupOrderIndex ?? -1;

    public static string GetCupNameFromOrderIndex(int assocID, int orderIndex) => Find(assocID, orderIndex)?.Name ?? "UNKNOWN";

    public static bool Exists(int assocID, int orderIndex) => Find(assocID, orderIndex) is not null;

    /// <summary>Puts the drawn, unplayed cup fixtures back into a loaded schedule, so that cup and schedule share them again.</summary>
    public static void RefreshScheduleAfterGameLoad() =>
        ScheduleUnplayed(SeasonCups.SelectMany(cup => cup.Turn).SelectMany(turn => turn.Fixture).Where(fixture => fixture.homeClubId != 0));

    public static bool IsRoundMultiLegged(Cup cup, int round) => cup.LegsIn(round) > 1;

    public static bool IsCurrentRoundMultiLegged(Cup cup) => IsRoundMultiLegged(cup, cup.CurrentRound);

    public static bool DoesRoundHaveExtraTime(Cup cup, int round) => cup.ExtraTimeForRound.GetValueOrDefault(round, true);

    public static bool DoesCurrentRoundHaveExtraTime(Cup cup) => DoesRoundHaveExtraTime(cup, cup.CurrentRound);

    /// <summary>The round that a turn belongs to; 0 for a turn beyond the last round.</summary>
    public static int GetRoundNumFromTurnIx(Cup cup, int turnIx) =>
        cup.LocateTurn(turnIx).Round is var round && round < cup.NumRounds ? round : 0;

    /// <summary>The turn that holds a fixture; the number of turns when none does.</summary>
    public static int GetTurnIxFromCupFixture(Cup cup, Fixture fixture) =>
        cup.Turn.TakeWhile(turn => !turn.Fixture.Contains(fixture)).Count();

    /// <summary>Whether a turn is the last of its round, as the only turn of a one-legged round is.</summary>
    public static bool IsRoundSecondLeg(Cup cup, int turnIx) => cup.LocateTurn(turnIx) is var (round, leg) && leg == cup.LegsIn(round) - 1;

    public static bool IsCurrentRoundSecondLeg(Cup cup) => IsRoundSecondLeg(cup, cup.CurrentTurnIx);

    public static bool AreAllMatchesInCurrentTurnPlayed(Cup cup) => cup.Turn[cup.CurrentTurnIx].IsPlayed;

    /// <summary>The name of a round, by default the current one.</summary>
    public string GetRoundName(int? round = null)
    {
        var index = round ?? CurrentRound;
        if (IsFromXML)
            return RoundNames.GetValueOrDefault(index) ?? NumberedRoundName(index + 1);

        return (NumRounds - index) switch
        {
            1 => Translation.GetText("string-cup-final"),
            2 => Translation.GetText("string-cup-semi-final"),
            3 => Translation.GetText("string-cup-quarter-final"),
            _ => NumberedRoundName(index + 1),
        };
    }

    /// <summary>The mean rating of the clubs still in.</summary>
    public int GetRoundRating() => InCup.Count == 0 ? 0 : (int)InCup.Average(Club.GetAverageRatingPrecise);

    internal static void ScheduleUnplayed(IEnumerable<Fixture> fixtures)
    {
        foreach (var fixture in fixtures.Where(fixture => !fixture.isPlayed))
            Game.instance.g_season.Schedule.AddFixture(fixture, fixture.Time);
    }

    static Cup? Find(int assocID, int orderIndex) => Game.instance.g_season.GetCupFromOrderIx(assocID, orderIndex);

    /// <summary>Such as "3rd Round"; each language places the ordinal where its grammar wants it.</summary>
    static string NumberedRoundName(int number) =>
        Translation.GetText("string-cup-round", ("Ordinal", Helpers.GetOrdinalString(number))).FirstLetterToUpperCaseOrConvertNullToEmptyString();

    int LegsIn(int round) => LegsForRound.GetValueOrDefault(round, 1);

    int ByesIn(int round) => ByesForRound.GetValueOrDefault(round);

    int JoinersIn(int round) => LeagueTeamsForRound.GetValueOrDefault(round) + ContinentalTeamsForRound.GetValueOrDefault(round);

    int TiesIn(int round) => (NumTeamsPerRound[round] - ByesIn(round)) / 2;

    /// <summary>Round and leg, both from 0.</summary>
    (int Round, int Leg) LocateTurn(int turnIx)
    {
        var (round, leg) = (0, turnIx);
        while (leg >= LegsIn(round))
            leg -= LegsIn(round++);
        return (round, leg);
    }
}

public sealed partial class Turn
{
    public bool IsPlayed => Fixture.TrueForAll(fixture => fixture.isPlayed);

    /// <summary>Hands a first leg's score to its return fixture in this turn, if that is here.</summary>
    internal void CarryOver(Fixture firstLeg) => Fixture
        .Find(fixture => fixture.homeClubId == firstLeg.awayClubId && fixture.awayClubId == firstLeg.homeClubId)
        ?.setleg1Score(firstLeg.homeScore, firstLeg.awayScore);
}
