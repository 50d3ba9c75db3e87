/*
 * Builds a complete simulated result on a fixture from sides already loaded into the game's g_tm.
 * Play is the way in: it draws the score, then has DrawEvents fill each side's tally with goals,
 * cards and substitutions to fit it. Marks are worked out from those tallies and copied to the
 * club sheets, where the search for the best player reads the time played. All steps share one
 * random generator and the table of taken minutes, so moving a step changes the outcome of those
 * after it.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>
/// One quick result: the score first, then events, marks and statistics to go with it. A result must repeat from its seed, so the number
/// and order of the draws matter throughout.
/// </summary>
sealed partial class QuickMatch
{
    readonly Fixture fixture;
    readonly RNG random;
    readonly Side home;
    readonly Side away;

    public QuickMatch(Fixture fixture, Game game)
    {
        this.fixture = fixture;
        random = game.Random;
        // Each side holds references to the game's own team and tally objects, so drawing events
        // writes straight into shared game state.
        Side Take(int index) => new(index, game.g_tm[index], game.g_eq_tmstats[index], fixture.fixtureClubs[index]);
        (home, away) = (Take(Fixture.Home), Take(Fixture.Away));
    }

    sealed record Side(int Index, Team Team, EngineQuick_TmStats Tally, FixtureClub Sheet)
    {
        public int[] Lineup => Team.lineup;
    }

    public void Play()
    {
        Side[] sides = [home, away];
        foreach (var side in sides)
        {
            side.Tally.Initialise(side.Lineup);
            fixture.FormationId(side.Index, side.Team.formationid);
        }

        // The score must exist before the events, because DrawEvents draws one goal for each
        // counted in fixture.score; a red card therefore never alters the result.
        DrawScore();
        if (EngineQuick.NeedsShootOut(fixture))
            DrawShootOut();

        var lead = fixture.homeScore - fixture.awayScore;
        // The margin needed is EQ_BIG_SCORE_WIN or one more, by a coin toss. The second toss
        // happens only when the first test fails, so swapping the tests shifts later draws.
        var isBigWin = lead >= Draw(2) + EQ_BIG_SCORE_WIN || -lead >= Draw(2) + EQ_BIG_SCORE_WIN;
        DrawEvents(home, away);
        DrawEvents(away, home);
        // Marks wait for both sides' events, since an own goal among the away side's goals is
        // entered in the home tally.
        DrawMarks(home, lead, isBigWin);
        DrawMarks(away, -lead, isBigWin);
        DrawStatistics(lead, isBigWin);

        fixture.manofmatch = FindMoM();
        foreach (var side in sides)
        {
            side.Sheet.managerId = Club.GetManagerID(side.Sheet.clubId);
            side.Sheet.corners = Draw(6) + 3;
        }
    }

    /// <summary>From 0 to <paramref name="count"/> - 1.</summary>
    int Draw(int count) => random.GetRand() % count;

    /// <summary>From 0 to <paramref name="count"/> - 1, the low values the likelier.</summary>
    int DrawLow(int count) => random.GetRand() % (Draw(count) + 1);

    /// <summary>The starters' match-day ratings in their squad. A club without a squad has none to give.</summary>
    static int Strength(Side side)
    {
        if (!Game.instance.g_ClubPlayer.TryGetValue(side.Sheet.clubId, out var squad))
        {
            Log.Error($"EngineQuick Playfixture error: club {side.Sheet.clubId} has no squad");
            // Two clubs without squads both rate 0, which DrawScore treats as equal and turns into
            // a draw.
            return 0;
        }

        return side.Lineup.Take(Team.NumStarters).Sum(squad.RatingOf);
    }

    /// <summary>The stronger side scores up to five, the weaker up to two. Equals draw, and playing at home counts for nothing.</summary>
    void DrawScore()
    {
        const int ClearGap = 3;
        var gap = Strength(home) - Strength(away);
        if (gap == 0)
        {
            // Gives 0 to 3 goals each: a roll of 77 gives 2, and 78 to 99 give 3.
            var goals = Draw(100) / 26;
            fixture.HomeScore(goals);
            fixture.AwayScore(goals);
            return;
        }

        var (stronger, weaker) = gap > 0 ? (home, away) : (away, home);
        fixture.Score(stronger.Index, 7 * Draw(100) / 130);
        // The rolls are independent, so the weaker side can still win. Its second goal needs a
        // roll of 87 when the gap is under 3, and 94 otherwise.
        fixture.Score(weaker.Index, 3 * Draw(100) / (Math.Abs(gap) < ClearGap ? 130 : 140));
    }

    void DrawShootOut()
    {
        var (homeGoals, awayGoals) = Helpers.GetPenScore(Draw(100), random.OneIn(2));
        fixture.setPenalties(homeGoals, awayGoals);
    }

    void DrawMarks(Side side, int lead, bool isBigWin)
    {
        var tally = side.Tally;
        for (var slot = 0; slot < Team.NumSlots; slot++)
        {
            var played = tally.timestart[slot] != FixturePlayer.DidNotPlay;
            tally.performance[slot] = played ? DrawMark(tally, slot, lead, isBigWin) : 0;
            var finish = played ? tally.timefinnish[slot] : FixturePlayer.DidNotPlay;
            side.Sheet.playerData[slot].Update(side.Lineup[slot], tally.timestart[slot], finish, tally.performance[slot]);
        }
    }

    int DrawMark(EngineQuick_TmStats tally, int slot, int lead, bool isBigWin)
    {
        const int Lowest = 3;
        const int Highest = 10;
        // Before adjustments a winner gets 6 to 10, a drawing side 5 to 9 and a loser 5 to 8.
        var mark = (lead > 0 ? 6 : 5) + Draw(lead < 0 ? 2 : 3) + Draw(3);
        if (isBigWin)
            mark = Math.Min(Highest, mark + Draw(2));

        var blame = (tally.owngoal[slot] > 0 ? 1 : 0) + (tally.red[slot] > 0 ? 2 : tally.yellow[slot] > 0 ? 1 : 0);
        var credit = tally.goal[slot] switch { >= 3 => 2, > 0 => 1, _ => 0 };
        // The floor applies before credit: a 5 with an own goal and a red card falls to 2, is
        // raised to 3, and one goal makes it 4.
        return Math.Min(Highest, Math.Max(Lowest, mark - blame) + credit);
    }

    void DrawStatistics(int lead, bool isBigWin)
    {
        // The winner comes first, or the home side in a draw.
        var (first, second) = lead < 0 ? (away.Sheet, home.Sheet) : (home.Sheet, away.Sheet);
        if (lead == 0)
        {
            first.possession = Draw(20) + 40;
            first.shotsongoal = Draw(5) + Draw(5) + 7;
            second.shotsongoal = Draw(5) + Draw(5) + 7;
        }
        else
        {
            first.possession = isBigWin ? 70 - DrawLow(25) : 65 - DrawLow(20);
            first.shotsongoal = Draw(5) + Draw(5) + (isBigWin ? 12 : 9);
            second.shotsongoal = Draw(6) + Draw(6) + 4;
        }

        second.possession = 100 - first.possession;
        foreach (var (side, sheet) in fixture.fixtureClubs.Index())
        {
            // Nine shots give 0 to 8 on target, then at least the goals scored. Totals start at 4
            // or more, so Draw never divides by zero.
            sheet.shotsontarget = Math.Max(fixture.score[side], sheet.shotsongoal - 1 - Draw(sheet.shotsongoal));
            sheet.shotsongoal = Math.Max(fixture.score[side], sheet.shotsongoal);
        }
    }

    /// <summary>The best mark among those who played at least half the match; then the most goals; then the first found.</summary>
    int FindMoM()
    {
        const int Half = 45;
        // If nobody qualifies, the award stays with the home side's slot 0.
        var (bestSide, bestSlot, best) = (home, 0, (Mark: 0, Goals: 0));
        foreach (var side in (ReadOnlySpan<Side>)[home, away])
        {
            for (var slot = 0; slot < Team.NumSlots; slot++)
            {
                var showing = (side.Tally.performance[slot], side.Tally.goal[slot]);
                if (side.Sheet.playerData[slot].TimePlayed >= Half && showing.CompareTo(best) > 0)
                    (bestSide, bestSlot, best) = (side, slot, showing);
            }
        }

        bestSide.Tally.ismon[bestSlot] = 1;
        return bestSide.Lineup[bestSlot];
    }
}
