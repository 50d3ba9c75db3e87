/*
 * Exercises the season's schedule and what is read from it: how fixtures are grouped into dated
 * sets, moved to other dates, looked up for a club and counted into tables. The tests put fixtures
 * in through Add, set the career's date or country where it matters, then call Schedule, Game,
 * Career or Helpers and read the result back. These calls work on the same Career state, so the
 * date and fixtures must be in place before the call.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ScheduleTests : SmallWorld
{
    /// <summary>
    /// A Saturday at 15:00. Other times are written as offsets from it, so AddDays(2).AddHours(5)
    /// is Monday at 20:00.
    /// </summary>
    static readonly DateTime Saturday = new(2019, 9, 14, 15, 0, 0);

    Schedule Schedule => Career.g_season.Schedule;

    Fixture Add(DateTime time, int type = CONST_COMPETITION_TYPE_LEAGUE, int home = Ours, int away = Theirs, int country = Country)
    {
        var fixture = new Fixture { homeClubId = home, awayClubId = away, competitiontype = type, countryid = country };
        Schedule.AddFixture(fixture, time);
        return fixture;
    }

    [Fact]
    public void Sets_stay_in_date_order_and_the_display_date_follows_only_the_users_country()
    {
        Career.ManagedCountry = Country;
        Add(Saturday.AddDays(1));
        Add(Saturday, country: 11);
        Add(Saturday.AddHours(2));
        Add(Saturday, home: 3, away: 4, country: 11);

        // The two Saturday fixtures at 15:00 share a set although one was added after the 17:00
        // fixture. Both belong to country 11, so the display date passes over them to 17:00.
        Assert.Equal([(15, 2), (17, 1), (15, 1)], Schedule.schedule.Select(set => (set.Date.Hour, set.Fixtures.Count)));
        Assert.Equal((Saturday, Saturday.AddHours(2)), (Schedule.UnplayedScheduleDate, Schedule.UnplayedScheduleDateForDisplay));
    }

    [Fact]
    public void An_emptied_schedule_keeps_no_match_day_of_the_fixtures_it_held()
    {
        Career.ManagedCountry = Country;
        Add(Saturday);
        Career.CurrentDate = Saturday.AddDays(3);

        Schedule.RemoveAllFixtures();
        Add(Saturday.AddDays(7));

        // The current date lies three days after the removed fixture, so a match day still
        // remembered from it would show up here as a match waiting to be played.
        Assert.False(Schedule.UnplayedMatchExistsForDisplay());
        Assert.Equal((Saturday.AddDays(7), Saturday.AddDays(7)), (Schedule.UnplayedScheduleDate, Schedule.UnplayedScheduleDateForDisplay));
    }

    /// <summary>
    /// Sharing a day is not enough for a clash: the cup match at 16:00 passes, while the one at the
    /// league match's own 15:00 is logged. Day 4 is a Wednesday, when 20:00 is accepted, and day 3
    /// a Tuesday, when 15:00 is not.
    /// </summary>
    [Theory]
    [InlineData(4, 20, CONST_COMPETITION_TYPE_CUP, null)]
    [InlineData(0, 16, CONST_COMPETITION_TYPE_CUP, null)]
    [InlineData(1, 0, CONST_COMPETITION_TYPE_LEAGUE, "at midnight")]
    [InlineData(3, 15, CONST_COMPETITION_TYPE_LEAGUE, "at the wrong time for a weekday")]
    [InlineData(0, 15, CONST_COMPETITION_TYPE_CUP, "league and cup match on the same day")]
    public void An_odd_kick_off_or_a_clash_is_logged_and_scheduled_all_the_same(int days, int hour, int type, string? complaint)
    {
        Add(Saturday);
        using var errors = new LoggedErrors();

        Add(Saturday.Date.AddDays(days).AddHours(hour), type, away: 3);

        Assert.Equal(2, Schedule.DEBUG_GetScheduledGamesCount());
        Assert.Equal(complaint is not null, errors.Count > 0);
        Assert.All(errors, error => Assert.Contains(complaint ?? "", error));
    }

    /// <summary>
    /// In turn: Monday and Sunday matches before a Tuesday tie go back to Saturday, a Saturday
    /// match after a Thursday tie goes on to Sunday at 16:00, and a Wednesday tie moves nothing. In
    /// the last case today is the 15th, so the Saturday slot has passed and the Monday match stays.
    /// </summary>
    [Theory]
    [InlineData("09-16 20", "09-17", "09-01", "09-14 15")]
    [InlineData("09-15 16", "09-17", "09-01", "09-14 15")]
    [InlineData("09-14 15", "09-12", "09-01", "09-15 16")]
    [InlineData("09-16 20", "09-18", "09-01", "09-16 20")]
    [InlineData("09-16 20", "09-17", "09-15", "09-16 20")]
    public void A_league_match_makes_way_for_a_Tuesday_or_Thursday_tie_but_never_into_the_past(
        string match, string tie, string today, string expected)
    {
        Career.CurrentDate = Time(today + " 12");
        var fixture = Add(Time(match));

        Schedule.RescheduleLeagueFixtureIfRequired(Ours, Time(tie + " 20"));

        Assert.Equal(Time(expected), fixture.Time);
        Assert.Equal(Time(expected), Assert.Single(Schedule.schedule, set => set.Fixtures.Count > 0).Date);

        static DateTime Time(string text) => DateTime.ParseExact("2019-" + text, "yyyy-MM-dd HH", null);
    }

    [Fact]
    public void A_Monday_match_comes_forward_to_the_associations_usual_kick_off()
    {
        Add(Saturday, home: 3, away: 4);
        Add(Saturday.AddDays(1).AddHours(1), home: 5, away: 6);
        var monday = Add(Saturday.AddDays(2).AddHours(5));

        Schedule.MoveMondayLeagueGames([Theirs]);

        Assert.Equal(Saturday, monday.Time);
        // The Monday match has joined the Saturday set, and no empty set is left behind for
        // Monday.
        Assert.Equal([2, 1], Schedule.schedule.Select(set => set.Fixtures.Count));
    }

    [Fact]
    public void A_clubs_fixtures_are_seen_from_the_present_hour()
    {
        var lastSunday = Add(Saturday.AddDays(-6));
        var midweekFirst = Add(Saturday.AddDays(-3).AddHours(5), CONST_COMPETITION_TYPE_CUP);
        var midweek = Add(Saturday.AddDays(-3).AddHours(5), CONST_COMPETITION_TYPE_CUP, away: 3);
        var today = Add(Saturday);
        var monday = Add(Saturday.AddDays(2).AddHours(5));
        Add(Saturday.AddDays(7), CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, home: 0, away: 0);

        Career.CurrentDate = Saturday.AddHours(-1);
        Assert.Same(today, Game.ClubHasUnplayedMatchToday(Ours));
        Assert.Null(Game.ClubHasUnplayedMatchNow(Ours, Career.CurrentDate));
        // The week's list reaches back to Wednesday's two matches, already past, and stops before
        // Monday.
        Assert.Equal([midweekFirst, midweek, today], Career.GetNextThisWeeksFixtures(Ours)!.Select(next => next.fixture));

        Career.CurrentDate = Saturday;
        Assert.Same(today, Game.ClubHasUnplayedMatchNow(Ours, Saturday));
        today.isPlayed = true;
        Assert.Null(Game.ClubHasUnplayedMatchToday(Ours));
        // Next fixtures go by time and not by isPlayed, so the match of this very hour is still
        // listed first after it was played. The last fixture has to lie before this hour.
        Assert.Equal([today, monday], Career.GetNextFixtureMultiple(5, Ours)!.Select(next => next.fixture));
        Assert.Same(midweek, Career.GetLastFixture(Ours)?.fixture);
        Assert.Same(lastSunday, Career.GetLastFixture(Ours, CONST_COMPETITION_TYPE_LEAGUE)?.fixture);
        // Club 0 gets null although the play-off fixture has 0 on both sides.
        Assert.Equal((null, null, null), (Career.GetNextFixture(0), Career.GetNextFixtureMultiple(5, 0), Career.GetNextThisWeeksFixtures(0)));
    }

    [Fact]
    public void A_set_gives_a_club_at_most_one_friendly()
    {
        Add(Saturday, CONST_COMPETITION_TYPE_FRIENDLY);
        Add(Saturday, CONST_COMPETITION_TYPE_FRIENDLY, away: 3);
        Add(Saturday.AddDays(7), CONST_COMPETITION_TYPE_FRIENDLY, home: 3, away: Ours);

        Assert.Equal([(Saturday, Theirs, "home"), (Saturday.AddDays(7), 3, "away")],
            Career.GetFriendlyFixtures(Ours).Select(match => (match.Date, match.Opponent, match.Venue)));
    }

    [Fact]
    public void This_weeks_fixtures_go_by_the_weeks_number_and_end_at_a_set_eight_days_ahead()
    {
        // Monday 30 December 2019 is in week 53, Wednesday 1 January 2020 in week 1, and Monday 28 December 2020 in week 53 again.
        var tuesday = Add(new DateTime(2019, 12, 31, 15, 0, 0));
        Add(new DateTime(2020, 1, 1, 15, 0, 0));
        Add(new DateTime(2020, 12, 28, 15, 0, 0));

        Career.CurrentDate = new DateTime(2019, 12, 30, 9, 0, 0);

        Assert.Equal([tuesday], Career.GetNextThisWeeksFixtures(Ours)!.Select(next => next.fixture));
    }

    [Fact]
    public void Tables_rank_by_points_then_goal_difference_then_goals_then_name()
    {
        foreach (var id in Enumerable.Range(3, 6))
            Career.g_ClubData[id] = new() { Name = $"Club {id}" };
        var league = new League { NumClubs = 8, ClubID = [8, 7, 6, 5, 4, 3, 2, 1], ClubIX = [0, 1, 2, 3, 4, 5, 6, 7] };
        Career.g_season.Leagues.Add(league);
        foreach (var (home, away, scored, conceded) in new[] { (1, 2, 1, 0), (3, 4, 2, 3), (5, 6, 2, 0), (8, 7, 0, 0) })
        {
            var result = Add(Saturday, home: home, away: away);
            (result.isPlayed, result.score) = (true, [scored, conceded]);
        }

        Schedule.UnplayedScheduleDate = DateTime.MinValue;
        Helpers.calculateTableEntries();
        // The second run shows that totals are built afresh: adding to the first run's would give
        // each club two letters in Form.
        Helpers.calculateTableEntries();

        // Clubs 5, 4 and 1 have 3 points and goal differences of 2, 1 and 1; club 4 scored three
        // goals and club 1 only one. Clubs 7 and 8 differ in name alone.
        Assert.Equal([5, 4, 1, 7, 8, 3, 2, 6], league.Table);
        Assert.Equal("DDLWWLLW", string.Concat(league.Form));

        league.Form[league.SlotOf(Theirs)] = "WWWDWLW";
        // Six letters count: four wins and a draw make 13, while all seven would make 16.
        Assert.Equal(13, Club.FindPointsFromLast6Games(Theirs));
    }

    [Fact]
    public void Level_clubs_in_a_group_run_from_Z_to_A()
    {
        var group = new CupGroup { numclubs = 2, clubid = [Ours, Theirs], clubix = [0, 1] };
        // One array serves all four tallies, so the clubs are level on each and only the final
        // tie-break orders them.
        group.gameswon = group.gamesdrawn = group.goalsfor = group.goalsagainst = [0, 0];

        Helpers.SortLeagueTables(group);

        Assert.Equal([1, 0], group.clubix);
    }
}
