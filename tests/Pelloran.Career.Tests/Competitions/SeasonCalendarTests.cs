/*
 * Checks the dates that frame a season: which season ID a date belongs to, when a season opens, on
 * which days a league's turns fall and when each match of a turn kicks off. Turns come either from
 * weeks listed in XML, through LeagueCalendar.FromWeeks, or from LeagueCalendar.WorkedOut, while
 * TurnKickOffs gives times to single matches. The tests change the league, club or career data
 * first, because these calls read it.
 */
namespace Pelloran.Career.Tests;

public class SeasonCalendarTests : SmallWorld
{
    LeagueData TopDivision => Career.g_LeagueData[LeagueID];

    /// <summary>
    /// A season from August to May has a two-year ID, one from March to November a single year. By
    /// June 2019 the first kind has ended, so 2019/2020 is next.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 1, "2018/2019")]
    [InlineData(8, 5, 6, "2019/2020")]
    [InlineData(8, 5, 12, "2019/2020")]
    [InlineData(3, 11, 2, "2018")]
    [InlineData(3, 11, 11, "2019")]
    [InlineData(3, 11, 12, "2020")]
    public void The_first_season_is_the_one_under_way_or_about_to_start(int start, int end, int careerMonth, string expected)
    {
        (TopDivision.SeasonOneStart, TopDivision.SeasonOneEnd) = (start, end);
        Career.StartDate = new(2019, careerMonth, 10);

        Assert.Equal(expected, Association.GetFirstSeasonDetails(Country).SeasonID);
    }

    [Fact]
    public void Seasons_open_on_the_third_Saturday_and_count_from_the_first_of_that_month()
    {
        Assert.Equal(new DateTime(2020, 8, 15), Association.GetSeasonStartDate(Country, Season.GetNextSeasonID("2019/2020")));
        // No season counts before 1 August 2019, yet GetCurrentSeasonID still answers with the
        // first one.
        Assert.Empty(Association.GetAllSeasonIDsForDate(Country, new(2019, 7, 31)));
        Assert.Equal("2019/2020", Association.GetCurrentSeasonID(Country, new(2019, 7, 31)));
        Assert.Equal(["2019/2020", "2020/2021", "2021/2022"], Association.GetAllSeasonIDsForDate(Country, new(2021, 8, 1)));
        Assert.Equal("2019", Season.GetPreviousSeasonID("2020"));
    }

    [Fact]
    public void A_manager_out_of_work_keeps_the_calendar_of_his_first_country()
    {
        (Career.managedClub.ClubID, Career.ManagedCountry, Career.CurrentDate) = (0, Country, new(2020, 8, 1));

        Assert.Equal("2020/2021", Season.GetCurrentSeasonID());
        Assert.Equal("2020/2021", Association.GetCurrentSeasonID(Constants.CONST_NO_ASSOCIATION_CODE));
    }

    [Fact]
    public void Listed_weeks_are_merged_in_order_and_a_short_list_is_reported_and_continued()
    {
        var document = """
            <leagues>
              <league leaguedataid="1"><midweek nums="2"/><weekend nums="9"/><weekend nums="2, 1"/></league>
              <league leaguedataid="2"><midweek nums="7"/></league>
            </leagues>
            """;
        using var errors = new LoggedErrors();

        var weeks = LeagueDates.ReadLeagueDatesXMLData(1, document);
        LeagueDates.CheckLeagueXMLData(weeks, 1, numTurns: 4);

        Assert.EndsWith("Not enough turns have been read from XML", Assert.Single(errors));
        // Weekends 1 and 2 and midweek 2 make three turns, one fewer than asked; weekend 9 is not
        // among them. Midweek 2 is the Wednesday after weekend 2, and the missing turn becomes the
        // next Saturday, the 21st.
        Assert.Equal(
            [new(2019, 9, 7, 15, 0, 0), new(2019, 9, 14, 15, 0, 0), new(2019, 9, 18, 20, 0, 0), new(2019, 9, 21, 15, 0, 0)],
            LeagueCalendar.FromWeeks(weeks, 4, new(2019, 8, 17)).Turns);
        Assert.Empty(LeagueDates.ReadLeagueDatesXMLData(3, document));
    }

    [Theory]
    [InlineData(18, 3, null)]
    [InlineData(20, 0, 19)]
    [InlineData(24, 0, 15)]
    public void A_worked_out_calendar_avoids_the_cup_and_plays_midweek_only_late_in_a_long_season(int clubs, int breakWeeks, int? earliest)
    {
        (TopDivision.NumTeams, TopDivision.SeasonOneBreak, TopDivision.SeasonOneBreakLength) = (clubs, 50, breakWeeks);
        foreach (var year in Enumerable.Range(2019, 12))
        {
            Career.g_season.SeasonID = $"{year}/{year + 1}";

            var (turns, end) = LeagueCalendar.WorkedOut(TopDivision, 2 * clubs - 2, Association.GetSeasonStartDate(Country, $"{year}"));

            var firstMidweek = turns.ToList().FindIndex(turn => turn.DayOfWeek == DayOfWeek.Wednesday);
            // FindIndex gives -1 when no turn is on a Wednesday, the only result allowed for 18
            // clubs. With 20 clubs there are 38 turns, and the first Wednesday must have an index
            // from 19 to 36.
            Assert.InRange(firstMidweek, earliest ?? -1, earliest is null ? -1 : turns.Count - 2);
            Assert.DoesNotContain(Cup.GetMainCupFirstRoundDate(Country, 5), turns);
            // A break of three weeks on top of the usual seven days makes a gap of 28.
            Assert.Equal(breakWeeks > 0, turns.Zip(turns.Skip(1)).Any(pair => (pair.Second - pair.First).Days >= 28));
            Assert.All([turns[^1], end], date => Assert.Equal((DayOfWeek.Saturday, 15), (date.DayOfWeek, date.Hour)));
        }
    }

    /// <summary>
    /// When Saturday is 25 December 2021, its matches go to Sunday the 26th. In 2023 Monday is the
    /// 25th, so the two Monday matches go back to Saturday at 20:00.
    /// </summary>
    [Theory]
    [InlineData("ENG", "2019-09-14", "14 15,15 16,16 20,15 16,14 15,14 15,14 15,14 15")]
    [InlineData("ITA", "2019-09-14", "14 17,14 17,15 15,15 15,15 15,15 15,15 15,15 15")]
    [InlineData("ESP", "2019-09-14", "16 20,16 20,14 16,14 20,14 16,14 20,15 12,15 20")]
    [InlineData("ENG", "2021-12-25", "26 16,26 16,27 20,26 16,26 16,26 16,26 16,26 16")]
    [InlineData("ESP", "2023-12-23", "23 20,23 20,23 16,23 20,23 16,23 20,24 12,24 20")]
    public void A_turn_is_spread_over_its_weekend_and_spares_Christmas_Day(string code, DateTime saturday, string expected)
    {
        Career.g_CountryData[Country].Code = code;
        (Career.g_ClubData[13], Career.g_ClubData[23]) = (new() { Rivals = [23] }, new());
        // Match 1 has the Sunday club at home, match 2 the Monday club away, and match 3 pairs
        // rivals, which under ENG moves it to Sunday too.
        var turn = new TurnKickOffs(Country, saturday.AddHours(15), isLastTurn: false, sundayClub: 11, mondayClub: 22);

        var kickOffs = Enumerable.Range(0, 8).Select(match => turn.Next(new() { homeClubId = 10 + match, awayClubId = 20 + match }));

        Assert.Equal(expected, string.Join(',', kickOffs.Select(time => $"{time.Day} {time.Hour}")));
    }
}
