/*
 * Turns the engine's figures for a finished match into the fixture's score, events, player rows
 * and man of the match. SaveFixtureFromSE works out what the two sides share, then runs one
 * EngineResult for each side and picks the best player last, from what those have recorded. Player
 * numbers become player IDs through the team sheets in g_fixInfo, so these must still be the ones
 * the match was played with.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Reads the user's match back from the engine.
public sealed partial class Game
{
    /// <summary>Copies the result of the match in <see cref="g_fixInfo"/> into its fixture, unless that has one.</summary>
    public void SaveFixtureFromSE(Fixture fixture, cMatchStats matchStats, cMatchSetup matchSetup)
    {
        // A second call stops here, so goals, cards and substitutions are not added twice.
        if (fixture.isPlayed)
            return;

        var wentToExtraTime = matchStats.timingEvents.Exists(timing => timing.code == cMatchSetup.CONST_TIMING_ETKO);
        var finalWhistle = wentToExtraTime ? matchSetup.periods.etFullTime : matchSetup.periods.fullTime;
        var (home, away) = matchStats.teams;
        var info = g_fixInfo.fixtureInfo;
        // With no possession on either side the split is 50, which avoids dividing by zero. The
        // away side gets 100 minus this figure, so the two rounded shares still add up to 100.
        var homeShare = home.poss + away.poss == 0 ? 50 : (int)Math.Round(home.poss / (home.poss + away.poss) * 100);

        if (!fixture.HasSides)
            fixture.InitPreMatch();
        fixture.isPlayed = true;
        new EngineResult(fixture, Fixture.Home, home, info.home, info.away).Record(homeShare, finalWhistle);
        // The sheets swap places: a side's own comes first, and the other is needed for own goals.
        new EngineResult(fixture, Fixture.Away, away, info.away, info.home).Record(100 - homeShare, finalWhistle);
        fixture.setPenalties(home.shootout, away.shootout);
        fixture.manofmatch = FindSeMoM(fixture);
    }

    /// <summary>The winners' best player, unless the losers' is two marks better; 0 when nobody played half an hour.</summary>
    public static int FindSeMoM(Fixture fixture)
    {
        const int FewestMinutes = 30;
        const int LosersMargin = 2;

        // Equal marks are split by goals. The count to beat carries over from the home side to the away side.
        var goalsToBeat = 0;
        var (home, away) = (BestOf(fixture.tm1), BestOf(fixture.tm2));
        // If the home side won and its best mark is 7, an away 8 leaves the award at home, while a
        // 9 takes it away. After a draw, equal marks favour the home player.
        var isHomes = (fixture.homeActualScore - fixture.awayActualScore) switch
        {
            > 0 => away.performance - home.performance < LosersMargin,
            < 0 => home.performance - away.performance >= LosersMargin,
            _ => home.performance >= away.performance,
        };
        return (isHomes ? home : away).playerId;

        FixturePlayer BestOf(FixturePlayer[] sheet)
        {
            var best = new FixturePlayer();
            foreach (var row in sheet.Where(row => row.playerId != 0 && row.TimePlayed >= FewestMinutes))
            {
                var goals = fixture.goalsForPlayer(row.playerId);
                // Both comparisons are strict, so of players level on marks and goals the one
                // listed first stays.
                if (row.performance > best.performance || (row.performance == best.performance && goals > goalsToBeat))
                    (best, goalsToBeat) = (row, goals);
            }

            return best;
        }
    }
}

/// <summary>One side's share of a result. The engine names players by their numbers on the team sheet, from 1.</summary>
sealed class EngineResult(Fixture fixture, int side, cTeamStats stats, SeFixtureInfoTeamData sheet, SeFixtureInfoTeamData opponents)
{
    const int AverageMark = 5;
    const int BestMark = 10;

    /// <param name="possession">In percent.</param>
    /// <param name="finalWhistle">In seconds of the match clock.</param>
    public void Record(int possession, float finalWhistle)
    {
        fixture.score[side] = stats.score;
        fixture.UpdateClubStats(side, possession, stats.shot, stats.shotot, stats.corner);
        fixture.fixtureClubs[side].formationId = sheet.inst.formationid;
        RecordGoals();
        RecordCards();
        RecordInjuries();
        foreach (var sub in stats.sub)
            fixture.addSub(IdOf(sub.playerOff), IdOf(sub.playerOn), Minute(sub.time));
        // Slot 0 holds the engine's player 1, the same shift that LoadTeamToSE makes.
        foreach (var (slot, row) in fixture.fixtureClubs[side].playerData.Index())
            RecordPlayer(row, slot + 1, Minute(finalWhistle));
    }

    static int Minute(float seconds) => cMatchStats.minuteOf(seconds);

    /// <summary>
    /// Gives 0, the ID of an empty place, when the number is not on this side's sheet.
    /// </summary>
    int IdOf(int number) => sheet.FindPlayer(number)?.id ?? 0;

    void RecordGoals()
    {
        foreach (var number in stats.scorerIDs)
        {
            foreach (var goal in stats.scorerInfo[number])
            {
                // An own goal is listed under the side that gains from it, but its number belongs
                // to an opponent. The sheet is therefore chosen goal by goal: number 4 can mean a
                // different man in two goals of one list.
                var (scorer, type) = goal.goalType switch
                {
                    goalTypes.OWN_GOAL => (opponents.FindPlayer(number)?.id ?? 0, CONST_GOALTYPE_OWNGOAL),
                    goalTypes.PENALTY => (IdOf(number), CONST_GOALTYPE_PENALTY),
                    _ => (IdOf(number), CONST_GOALTYPE_OPENPLAY),
                };
                fixture.addGoal(scorer, Minute(goal.time), type);
                if (goal.assister != 0)
                    fixture.addAssist(IdOf(goal.assister), Minute(goal.time), CONST_ASSISTTYPE_OPENPLAY);
            }
        }
    }

    void RecordCards()
    {
        foreach (var number in stats.ycIDs)
        {
            foreach (var time in stats.ycInfo[number])
                fixture.addYellow(IdOf(number), Minute(time));
        }

        foreach (var number in stats.rcIDs)
            fixture.addRed(IdOf(number), Minute(stats.rcInfo[number]));
    }

    /// <summary>Only a player's worst injury counts. One that he shook off is recorded with a length of -1.</summary>
    void RecordInjuries()
    {
        foreach (var number in stats.injIDs)
        {
            // Lengths of 3 and 10 give the 10. If none is above 0, the placeholder supplies time 0
            // and type 0 instead of the knock's own.
            var worst = stats.injInfo[number].Where(hurt => hurt.injLen > 0).DefaultIfEmpty(new(0, -1, 0)).MaxBy(hurt => hurt.injLen);
            fixture.addInjury(IdOf(number), Minute(worst.time), Facilities.TreatInjury(worst.injLen), worst.injType);
        }
    }

    void RecordPlayer(FixturePlayer row, int number, int lastMinute)
    {
        var playerID = IdOf(number);
        // Starters come on at minute 0. Anyone else needs a substitution that brought him on, or
        // he is booked as not having played and his fitness is left alone.
        if ((number <= Team.NumStarters ? 0 : MinuteOfSub(sub => sub.playerOn == number)) is not { } cameOn)
        {
            row.Update(playerID, FixturePlayer.DidNotPlay, FixturePlayer.DidNotPlay, performance: 0);
            return;
        }

        var figures = stats.playerStats[number];
        // A substitute on at 91 when the whistle counts as minute 90 gets 91 to 91, never a
        // negative spell.
        var wentOff = Math.Max(cameOn, MinuteOfSub(sub => sub.playerOff == number) ?? lastMinute);
        // A mark of 7.8 is cut to 7, and one outside 0 to 10 becomes 5.
        row.Update(playerID, cameOn, wentOff, figures.performance is >= 0 and <= BestMark ? (int)figures.performance : AverageMark);
        if (fixture.UserSide == side && Player.GetStatus(playerID) is { } status)
            status.fitness = (int)figures.fitness;
    }

    /// <summary>
    /// Null means no such substitution, which keeps it apart from a real minute 0.
    /// </summary>
    int? MinuteOfSub(Predicate<cSubStats> isHis) => stats.sub.FindIndex(isHis) is >= 0 and var index ? Minute(stats.sub[index].time) : null;
}
