/*
 * Plays seeded matches through EngineQuick and checks that their results hold together, then
 * checks how level ties are decided. Play seeds the career's generator, prepares the fixture and
 * runs the engine; PlayMany repeats this on a new fixture for each seed from 1 upwards, so a
 * failing match can be played again. AssertConsistent holds the rules that a result must meet,
 * even with depleted sides. SecondLeg builds the continental tie on which the away-goal and
 * penalty tests depend.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class QuickResultTests : HandMadeClubs
{
    /// <summary>
    /// The hook runs between PreFixture and the engine. The line-ups are already picked by then, so
    /// what it clears or removes is what the engine meets.
    /// </summary>
    Fixture Play(Fixture fixture, int seed, Action? beforeKickOff = null)
    {
        Career.Random.SetSeed(seed);
        fixture.PreFixture(Now);
        beforeKickOff?.Invoke();
        EngineQuick.PlayFixture(fixture, Now);
        return fixture;
    }

    List<Fixture> PlayMany(Func<Fixture> create, int count = 300) => [.. Enumerable.Range(1, count).Select(seed => Play(create(), seed))];

    static void AssertConsistent(Fixture fixture)
    {
        int SideOf(int player) => fixture.fixtureClubs[Fixture.Home].Contains(player) ? Fixture.Home : Fixture.Away;
        // An own goal counts for the other side: the exclusive or turns a home scorer's 0 into 1
        // and an away scorer's 1 into 0.
        var credited = fixture.goal.ConvertAll(goal => SideOf(goal.playerid) ^ (goal.type == CONST_GOALTYPE_OWNGOAL ? 1 : 0));
        Assert.Equal(fixture.score, Enumerable.Range(0, 2).Select(side => credited.Count(scorer => scorer == side)));

        GameEvent[] events = [.. fixture.goal, .. fixture.yellow, .. fixture.injury];
        // Goals, yellow cards, injuries and substitutions may not share a time. Red cards and
        // assists are checked only for a real player.
        Assert.Distinct(events.Select(incident => incident.time).Concat(fixture.sub.Select(change => change.time)));
        Assert.DoesNotContain(events.Concat(fixture.red).Concat(fixture.assist), incident => incident.playerid == 0);
        Assert.NotEqual(0, fixture.manofmatch);
        Assert.Equal(100, fixture.homePosession + fixture.awayPosession);
        foreach (var (side, sheet) in fixture.fixtureClubs.Index())
        {
            // Goals cannot exceed shots on target, nor those the total of shots.
            Assert.InRange(sheet.shotsontarget, fixture.score[side], sheet.shotsongoal);
            // A player who never came on has a negative start, no time and no mark; one who did
            // has a mark from 3 to 10. A mixture of the two fails.
            Assert.All(sheet.playerData, line => Assert.True(
                line is { timeStarted: < 0, TimePlayed: 0, performance: 0 } or { timeStarted: >= 0, performance: >= 3 and <= 10 }));
        }
    }

    [Fact]
    public void Events_marks_and_statistics_agree_with_the_score()
    {
        var (weak, strong) = (AddClub(70), AddClub(80));

        var results = PlayMany(() => NewFixture(weak, strong), 2000);

        Assert.All(results, AssertConsistent);
        // The exact maxima hold for these 2,000 seeds. A change in the number or order of the
        // engine's random draws can move them even when the averages stay in range.
        Assert.Equal((2, 5), (results.Max(result => result.homeScore), results.Max(result => result.awayScore)));
        Assert.InRange(results.Average(result => result.homeScore + result.awayScore), 2.65, 2.95);
        Assert.InRange(results.Average(result => result.yellow.Count), 1.8, 2.2);
        Assert.InRange(results.Average(result => result.injury.Count), 0.4, 0.6);
        Assert.Equal(4, results.SelectMany(result => result.goal).Select(goal => goal.type).Except([CONST_GOALTYPE_CORNER]).Count());
    }

    [Fact]
    public void Equal_sides_draw_and_a_seed_repeats_its_match()
    {
        var (home, away) = (AddClub(), AddClub());

        var results = PlayMany(() => NewFixture(home, away), 50);

        Assert.All(results, result => Assert.Equal((result.homeScore, Fixture.NoScore), (result.awayScore, result.homePenalties)));
        // Seed 50 was the last that PlayMany used, so this new fixture must repeat the goals and
        // marks of the last result.
        var again = Play(NewFixture(home, away), 50);
        Assert.Equal(results[^1].goal, again.goal);
        Assert.Equal(results[^1].tm2.Select(line => line.performance), again.tm2.Select(line => line.performance));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    public void A_side_with_empty_slots_still_gets_a_result(int players)
    {
        var (home, away) = (AddClub(70), AddClub(80));

        // Clears each line-up from the given slot on, for both sides: with 2, only slots 0 and 1
        // keep a player. AssertConsistent then proves that no event went to an empty slot.
        for (var seed = 1; seed <= 200; seed++)
            AssertConsistent(Play(NewFixture(home, away), seed, () => Array.ForEach(Career.g_tm, tm => tm.lineup.AsSpan(players).Clear())));
    }

    [Fact]
    public void A_side_without_a_goalkeeper_may_draw_an_assister_past_its_list_which_falls_to_the_first()
    {
        const string pastTheList = "EngineQuick::GetGoalAssist failed (index: 18)";
        var outfield = AddClub(UsualPositions.Select(position => (position == PLAYER_POS_GK ? PLAYER_POS_DC : position, 85)));
        var usual = AddClub(70);
        using var errors = new LoggedErrors();

        var results = PlayMany(() => NewFixture(outfield, usual), 100);

        Assert.All(results, AssertConsistent);
        // The message must appear at least once, and no other may. The results still pass
        // AssertConsistent, so the fallback credits a real player.
        Assert.Contains(pastTheList, errors);
        Assert.All(errors, error => Assert.Equal(pastTheList, error));
    }

    [Fact]
    public void A_side_whose_club_has_no_squad_counts_no_strength_and_says_so()
    {
        var (stray, usual) = (AddClub(85), AddClub(70));
        using var errors = new LoggedErrors();

        // The squad is removed only after the line-ups are picked, so the engine has players to
        // use but no squad to rate.
        var fixture = Play(NewFixture(stray, usual), 1, () => Career.g_ClubPlayer.Remove(stray));

        AssertConsistent(fixture);
        Assert.Equal([$"EngineQuick Playfixture error: club {stray} has no squad"], errors);
    }

    /// <summary>
    /// The first-leg score belongs to the second leg's away club first. With 1-1 and then 0-0, the
    /// second leg's home club goes through on its away goal. With 1-0 and then 1-0 neither has one,
    /// so penalties are needed; none have been entered, and winningClub then names the second leg's
    /// away club. In the last row that club simply leads 2-1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, true, false)]
    [InlineData(1, 1, 1, 1, true, false)]
    [InlineData(1, 1, 0, 0, false, true)]
    [InlineData(2, 1, 1, 0, false, true)]
    [InlineData(2, 0, 1, 0, false, false)]
    public void A_level_tie_is_settled_by_away_goals_and_then_penalties(
        int home1, int away1, int home2, int away2, bool penalties, bool awayGoals)
    {
        var second = SecondLeg(AddClub(), AddClub(), home1, away1);
        (second.score, second.isPlayed) = ([home2, away2], true);

        var details = EngineQuick.IsContinentalSecondLeg(second);
        var tie = new Fixture2LegHelper(second);

        Assert.Equal((true, penalties, awayGoals), (details.isSecondLeg, details.penaltiesRequired, details.awayGoalWin));
        Assert.Equal((penalties, awayGoals), (tie.penaltiesRequired, tie.awayGoalWin));
        Assert.Equal(awayGoals ? second.homeClubId : second.awayClubId, tie.winningClub);
    }

    [Fact]
    public void A_second_leg_has_a_shoot_out_exactly_when_nothing_else_decides_it()
    {
        var (home, away) = (AddClub(80), AddClub(70));

        var results = PlayMany(() => SecondLeg(home, away, 1, 0));

        // After a 1-0 defeat away, only a 1-0 win leaves the tie undecided; a 2-1 win is level on
        // aggregate but loses on away goals. Without a shoot-out both penalty scores are equal.
        Assert.All(results, result => Assert.Equal(result.score is [1, 0], result.homePenalties != result.awayPenalties));
        var shootOuts = results.Where(result => result.score is [1, 0]);
        Assert.Equal([home, away], shootOuts.Select(result => new Fixture2LegHelper(result).winningClub).Distinct().Order());
    }

    [Fact]
    public void A_level_cup_tie_of_one_leg_goes_to_penalties()
    {
        var (home, away) = (AddClub(80), AddClub(70));
        Career.g_season.Cups.Add(new() { CupDataID = LeagueID, NumRounds = 1 });

        var results = PlayMany(() => NewFixture(home, away, CONST_COMPETITION_TYPE_CUP), 50);

        // The actual scores include the shoot-out, so they differ even when the goals are level.
        Assert.All(results, result => Assert.NotEqual(result.homeActualScore, result.awayActualScore));
        Assert.All(results, result => Assert.Equal(result.homeScore == result.awayScore, result.homePenalties >= 0));
    }

    /// <summary>
    /// The clubs swap venues between the legs, so firstHomeGoals belong to the away club of the
    /// returned fixture. The first leg's score is stored both on that leg and on the second, and
    /// both legs stand in the competition's cup in playing order.
    /// </summary>
    Fixture SecondLeg(int home, int away, int firstHomeGoals, int firstAwayGoals)
    {
        var first = NewFixture(away, home, CONST_COMPETITION_TYPE_CONTINENTAL);
        var second = NewFixture(home, away, CONST_COMPETITION_TYPE_CONTINENTAL);
        (first.score, first.isPlayed) = ([firstHomeGoals, firstAwayGoals], true);
        second.setleg1Score(firstHomeGoals, firstAwayGoals);
        Career.g_continentalCompetitions[second.competitionid] = new()
        {
            Status = ContinentalCompStatus.CupStage,
            cup = new() { InCup = [home, away, 98, 99], Turn = [new() { Fixture = [first] }, new() { Fixture = [second] }] },
        };
        return second;
    }
}
