/*
 * Writes match statistics by hand into an engine session, has the career turn them into a fixture,
 * and checks what the fixture then holds. xUnit builds a new instance for each test, so the
 * constructor's seeded exhibition and the empty fixture start afresh every time. A test changes
 * Home or Away, calls Save, and reads the fixture's score, events, player rows or man of the
 * match.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

// In an exhibition the home players' ids are 100 plus their numbers, and the away players' 200 plus.
public sealed class EngineResultTests : OpenCareer
{
    readonly Fixture fixture = new() { clubId = [1, 2] };
    readonly MatchSession session;

    public EngineResultTests() => session = new(Career.g_fixInfo.fixtureInfo = Exhibition.Fixture(seed: 1));

    cTeamStats Home => session.Stats.teams.home;
    cTeamStats Away => session.Stats.teams.away;

    [Fact]
    public void Events_are_filed_under_the_right_players_and_minutes_once()
    {
        Career.FacilityUnlocks = [CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE, CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE];
        (Home.score, Home.poss, Away.poss) = (2, 1.25f, 0.75f);
        // Possession of 1.25 and 0.75 out of 2 is 62.5 and 37.5 per cent; the stored 62 and 38
        // still add up to 100.
        Home.scorerIDs.AddRange([9, 4]);
        // Event times are in seconds and a minute begun counts: 5400 is minute 90, 61 is minute 2.
        // The own goal sits in the home team's list, yet its scorer is resolved to away player
        // 204.
        Home.scorerInfo[9].Add(new(5400, goalTypes.OPEN_PLAY, assister: 7));
        Home.scorerInfo[4].Add(new(61, goalTypes.OWN_GOAL, assister: 0));
        Away.injIDs.Add(3);
        // Two injuries to one player leave a single record, that of the later one: 600 seconds is
        // minute 10.
        Away.injInfo[3].AddRange([new(60, 2, 5), new(600, 40, 8)]);
        Away.sub.Add(new(3000, playerOn: 13, playerOff: 3));

        Save();
        // The second save must change nothing: the score stays 2 and no event is filed twice.
        Home.score = 9;
        Save();

        Assert.Equal((2, 62, 38), (fixture.homeScore, fixture.homePosession, fixture.awayPosession));
        Assert.Equal([new Goal(109, 90, CONST_GOALTYPE_OPENPLAY), new Goal(204, 2, CONST_GOALTYPE_OWNGOAL)], fixture.goal);
        Assert.Equal([new Assist(107, 90, CONST_ASSISTTYPE_OPENPLAY)], fixture.assist);
        Assert.Equal([new Injury(203, 10, 23, 8)], fixture.injury);
        // Rows are indexed by shirt number less one; an unused player keeps -1 for both times.
        Assert.Equal([(0, 50), (50, 90), (-1, -1)], new[] { 2, 12, 13 }.Select(slot => Minutes(fixture.tm2[slot])));
    }

    [Fact]
    public void Extra_time_counts_towards_the_minutes_played()
    {
        session.Stats.timingEvents.Add(new(105 * 60, cMatchSetup.CONST_TIMING_ETKO));
        // The change at minute 122 falls after the 120 credited to the others, so that substitute
        // finishes at 122 too, not before he started.
        Home.sub.AddRange([new(100 * 60, playerOn: 12, playerOff: 2), new(122 * 60, playerOn: 13, playerOff: 3)]);

        Save();

        Assert.Equal([(0, 120), (100, 120), (122, 122)], new[] { 0, 11, 12 }.Select(slot => Minutes(fixture.tm1[slot])));
    }

    /// <summary>
    /// A winner marked 7 keeps the award against a loser's 8 but loses it to a 9. After a draw the
    /// higher mark wins, and equal marks go to the home player.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 7, 8, 105)]
    [InlineData(1, 0, 7, 9, 205)]
    [InlineData(0, 1, 8, 7, 205)]
    [InlineData(0, 0, 7, 7, 105)]
    [InlineData(0, 0, 7, 8, 205)]
    public void A_loser_is_man_of_the_match_only_when_two_marks_better(int home, int away, int homeMark, int awayMark, int expected)
    {
        (Home.score, Away.score, Home.playerStats[5].performance, Away.playerStats[5].performance) = (home, away, homeMark, awayMark);
        // The substitute who comes on at minute 61 has the highest mark of all, 10, and still must
        // not be chosen.
        Home.sub.Add(new(61 * 60, playerOn: 12, playerOff: 2));
        Home.playerStats[12].performance = 10;

        Save();

        Assert.Equal(expected, fixture.manofmatch);
    }

    static (int, int) Minutes(FixturePlayer row) => (row.timeStarted, row.timeFinished);

    void Save() => Career.SaveFixtureFromSE(fixture, session.Stats, session.Engine.matchSetup);
}
