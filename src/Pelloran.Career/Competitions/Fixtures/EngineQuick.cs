using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Settles the fixtures that nobody watches, by a statistical model instead of the match engine.</summary>
public static class EngineQuick
{
    /// <param name="firstLegFix">Null unless this is a second leg.</param>
    /// <param name="awayGoalWin">The tie is level on aggregate and decided by away goals.</param>
    public readonly record struct ContinentalSecondLegDetails(
        bool isSecondLeg, Fixture? firstLegFix, bool penaltiesRequired, bool awayGoalWin);

    /// <summary>Draws the result of the sides that <see cref="Fixture.PreFixture"/> has loaded. A played fixture is left alone.</summary>
    public static void PlayFixture(Fixture fixture, DateTime fixturetime)
    {
        var game = Game.instance;
        game.g_fixtureTime = fixturetime;
        if (fixture.isPlayed)
            return;

        fixture.InitPreMatch();
        if (game.g_tm.Any(tm => !tm.lineup.ContainsAnyExcept(0)))
        {
            Log.Error("ENGINEQUICK_playfixture - ERROR - one of the teams could not field a side - setting score to 0-0 for now");
            (fixture.homeScore, fixture.awayScore) = (0, 0);
        }
        else
        {
            new QuickMatch(fixture, game).Play();
            if (fixture.UserSide is not null)
                Matchday.AddFixtureClubMessages(fixture, fixturetime);
            fixture.isPlayed = true;
        }

        EvenOutMissingPossession(fixture);
        fixture.DebugForceResult();
    }

    /// <summary>A match that was never played out has no possession to show.</summary>
    static void EvenOutMissingPossession(Fixture fixture)
    {
        var (home, away) = (fixture.fixtureClubs[Fixture.Home].possession, fixture.fixtureClubs[Fixture.Away].possession);
        if (home != 0 && away != 0)
            return;

        Log.Error($"ENGINEQUICK_playfixture() - ERROR - possession was: {home}/{away} - setting to 50/50");
        fixture.setPosession(50, 50);
    }

    /// <summary>Whether two clubs are left in the knock-out of the fixture's competition.</summary>
    public static bool IsContinentalFinal(Fixture fixture) => fixture.Continental.cup.InCup.Count == 2;

    /// <summary>Whether a fixture of the stage being played is a second leg and, once it has a result, how its tie is decided.</summary>
    public static ContinentalSecondLegDetails IsContinentalSecondLeg(Fixture fixture) => SecondLegDetails(fixture, fixture.isPlayed);

    /// <summary>Whether the score just drawn leaves a knock-out tie without a winner.</summary>
    internal static bool NeedsShootOut(Fixture fixture)
    {
        var isLevel = fixture.homeScore == fixture.awayScore;
        return fixture.competitiontype switch
        {
            Constants.CONST_COMPETITION_TYPE_CONTINENTAL =>
                (isLevel && IsContinentalFinal(fixture)) || SecondLegDetails(fixture, hasResult: true).penaltiesRequired,
            Constants.CONST_COMPETITION_TYPE_CUP when Cup.GetCupFromCompID(fixture.competitionid) is { } cup =>
                Cup.IsCurrentRoundMultiLegged(cup)
                    ? Cup.IsCurrentRoundSecondLeg(cup) && new Fixture2LegHelper(fixture).penaltiesRequired
                    : isLevel,
            _ => false,
        };
    }

    static ContinentalSecondLegDetails SecondLegDetails(Fixture fixture, bool hasResult)
    {
        var comp = fixture.Continental;
        var turns = TurnsToSearch(comp, fixture);
        if (turns == comp.cup.Turn && IsContinentalFinal(fixture) && turns is [.., var last] && last.Fixture.Contains(fixture))
            return new() { penaltiesRequired = fixture.homeScore == fixture.awayScore };

        // First legs are the even turns, each followed by its return legs.
        var index = turns.FindLastIndex(turn => turn.Fixture.Exists(fixture.HasSameClubs));
        if (index % 2 != 1)
            return default;

        var firstLeg = turns[index - 1].Fixture.Find(leg => leg.homeClubId == fixture.awayClubId);
        if (!hasResult || firstLeg is null || firstLeg.awayScore + fixture.homeScore != firstLeg.homeScore + fixture.awayScore)
            return new() { isSecondLeg = true, firstLegFix = firstLeg };

        var equalAwayGoals = firstLeg.awayScore == fixture.awayScore;
        return new(isSecondLeg: true, firstLeg, penaltiesRequired: equalAwayGoals, awayGoalWin: !equalAwayGoals);
    }

    /// <summary>
    /// The last play-off legs of the two European competitions are still asked about when their own results have opened the group
    /// stage.
    /// </summary>
    static List<Turn> TurnsToSearch(ContinentalComp comp, Fixture fixture) => comp.Status switch
    {
        ContinentalCompStatus.Qualifiers or ContinentalCompStatus.PlayOffs or ContinentalCompStatus.AwaitingPlayoffDraw =>
            comp.qualifiers.Turn,
        ContinentalCompStatus.CupStage or ContinentalCompStatus.AwaitingCupDraw => comp.cup.Turn,
        ContinentalCompStatus.GroupStage
            when comp.competitionid is CONTICOMP_UEFA_CHAMPIONS_LEAGUE or CONTICOMP_UEFA_EUROPA_LEAGUE
            && comp.qualifiers.Turn is [_, _, _, var playOffs] && playOffs.Fixture.Contains(fixture) => comp.qualifiers.Turn,
        _ => [],
    };
}
