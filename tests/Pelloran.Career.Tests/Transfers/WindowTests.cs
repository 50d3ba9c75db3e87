/*
 * Tests when transfer windows open and close, from a single TransferWindow to the dates that
 * Transfers keeps for a country. The first test needs only the window's own days and months. The
 * others run the career to a date or initialise Transfers again, then read the current and next
 * window. Initialising takes the league's season months and the career date as they stand, so a
 * test sets both beforehand.
 */
using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class WindowTests : SmallMarket
{
    static DateTime Day(string date) => DateTime.Parse(date, CultureInfo.InvariantCulture);

    /// <summary>
    /// A window from November to January belongs to two years, so 10 January 2020 still falls in
    /// the one opened in 2019. An end on 29 February becomes the 28th in 2021, whereas an end on 31
    /// April gives no window.
    /// </summary>
    [Theory]
    [InlineData(1, 11, 31, 1, "2019-11-15", "2020-01-31")]
    [InlineData(1, 11, 31, 1, "2020-01-10", "2020-01-31")]
    [InlineData(1, 11, 31, 1, "2020-02-01", null)]
    [InlineData(1, 1, 29, 2, "2021-01-10", "2021-02-28")]
    [InlineData(1, 3, 31, 4, "2021-03-10", null)]
    [InlineData(5, 1, 20, 1, "2021-01-20", "2021-01-20")]
    [InlineData(5, 1, 20, 1, "2021-01-21", null)]
    public void A_window_is_open_from_its_first_day_to_its_last(int day, int month, int endDay, int endMonth, string date, string? end) =>
        Assert.Equal(end is null ? null : Day($"{end} 23:59"), new TransferWindow(day, month, endDay, endMonth).Around(Day(date))?.End);

    [Fact]
    public void The_user_is_reminded_before_each_window_closes_and_opens()
    {
        RunUntil(new(2019, 9, 30));
        Assert.True(Transfers.insideTransferWindow(Country));
        NextDays();
        Assert.True(Transfers.outsideTransferWindow(Country));
        RunUntil(new(2020, 1, 1));

        Assert.Equal(Day("2020-01-31 23:59"), Transfers.getCurrentTransferWindowEndDate(Country));
        Assert.Equal(new(2020, 4, 30), Transfers.getNextTransferWindowDate(Country));
        // The run stops on 1 January, before the second window nears its end, so these reminders
        // belong to the first window alone.
        Assert.Equal([7, 3, 1], Inbox(CONST_MESSAGE_TYPE_TRANSFER_WINDOW_CLOSED_SOON).Select(message => message.Params.GetInt(2)));
        Assert.Equal([7, 1], Inbox(CONST_MESSAGE_TYPE_TRANSFER_WINDOW_OPEN_SOON).Select(message => message.Params.GetInt(2)));
    }

    [Theory]
    [InlineData("2019-09-01 12:00")]
    [InlineData("2019-10-01 03:00")]
    [InlineData("2020-01-01 03:00")]
    [InlineData("2020-01-15 12:00")]
    public void Loading_finds_the_windows_as_they_were_and_counts_an_open_one_from_a_week_before_the_career_began(string saved)
    {
        // A save made before the day's processing hour belongs to the day before, because that
        // day's transfers have not yet run. The career is therefore run only as far as the last
        // processed day.
        RunUntil(Day(saved).AddHours(-CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY).Date);
        Career.CurrentDate = Day(saved);
        var before = Dates();

        // A fresh instance holds no windows, so whatever is found afterwards was rebuilt from the
        // date.
        Career.transferInstance = new();
        Transfers.initialise(Career.CurrentDate, isLoadGame: true);

        Assert.Equal(before, Dates());
        var open = Transfers.insideTransferWindow(Country);
        // The true opening day is not recovered on loading: an open window starts 7 days before
        // the career, and a closed one has DateTime.MinValue.
        Assert.Equal(open ? Career.StartDate.AddDays(-7) : DateTime.MinValue, Transfers.getCurrentTransferWindowStartDate(Country));

        static (DateTime, DateTime) Dates() => (Transfers.getCurrentTransferWindowEndDate(Country), Transfers.getNextTransferWindowDate(Country));
    }

    [Fact]
    public void A_season_that_starts_in_December_has_a_window_to_the_end_of_January()
    {
        var league = Career.g_LeagueData[LeagueID];
        (league.SeasonOneStart, league.SeasonOneEnd) = (12, 9);

        Transfers.initialise(Career.CurrentDate, isLoadGame: true);

        Assert.Equal(new(31, 8, 31, 1), Transfers.GetInstance().g_transferWindows[Country][^1]);
    }
}
