/*
 * Checks the helpers that turn amounts, dates, names and lists into what the player sees, along
 * with the rounding and calendar arithmetic behind them. The tests that depend on language write a
 * language into a fresh StoredSettings, load it, compare, and load English again in a finally
 * block. That last step matters because the loaded translation is static state which the helpers
 * read, so a language left behind would change the results of later tests. The currency test
 * restores its own static state in the same way.
 */
using System.Globalization;

namespace Pelloran.Career.Tests;

public class UtilityTests
{
    /// <summary>
    /// The suffix comes from the unrounded value: 999,600 is below a million, so it stays in
    /// thousands and rounds to £1000k, and 999.999 gets no suffix at all. Thousands show no
    /// decimals and round halves away from zero (2,500 gives £3k), while millions keep up to two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(1_234_567, "£1.23m")]
    [InlineData(2_000_000, "£2m")]
    [InlineData(999_600, "£1000k")]
    [InlineData(2_500, "£3k")]
    [InlineData(999.999, "£1000")]
    [InlineData(12.5, "£12.5")]
    [InlineData(0, "£0")]
    [InlineData(-1_500, "- £2k")]
    [InlineData(1_500_000_000, "£1.5bn")]
    public void A_short_money_text_picks_its_suffix_before_rounding(double value, string expected) =>
        Assert.Equal(expected, Helpers.GetValueText(value));

    /// <summary>
    /// The strings stand in the order of the parameters, one for each helper called below. In the
    /// Arabic row U+2068 and U+2069 open and close an isolated run, and U+200F is a right-to-left
    /// mark. The one-digit day and month show which formats pad with a zero.
    /// </summary>
    [Theory]
    [InlineData("en_EN", "5 Mar 2019", "05 Mar 2019", "05/03/19", "05/03/2019", "Mar 2019", "Tue 5 Mar 2019")]
    [InlineData("de_DE", "5 Mär 2019", "05 März 2019", "05.03.19", "05.03.2019", "Mär 2019", "Di, 5 Mär 2019")]
    [InlineData(
        "ar_EG", "\u20685\u2069 \u2068مارس\u2069 \u20682019\u2069", "05\u200f/03\u200f/2019", "05\u200f/03\u200f/19", "05\u200f/03\u200f/2019",
        "مارس 2019", "\u2068الثلاثاء\u2069 \u2068\u20685\u2069 \u2068مارس\u2069 \u20682019\u2069\u2069")]
    [InlineData("ja_JP", "2019年3月5日", "2019年3月5日", "19/03/05", "2019/03/05", "3月 2019", "2019年3月5日(火)")]
    public void Dates_are_written_in_the_order_and_with_the_names_of_the_language(
        string language, string withMonth, string inCulture, string numeric, string numericFull, string monthAndYear, string withWeekday)
    {
        var settings = new StoredSettings();
        settings.SetString(Constants.PREF_LANG, language);
        var date = new DateTime(2019, 3, 5, 15, 0, 0);
        try
        {
            // Loading reads the language from the settings, so the preference has to be stored
            // first.
            Translation.LoadTranslationFromFile(settings);
            Assert.Equal(
                (withMonth, inCulture, numeric, numericFull, monthAndYear, withWeekday),
                (Helpers.GetCurrentDateString(date), Helpers.FormatShortDateForVersion(date), Helpers.FormatShorterDateForVersion(date),
                    Helpers.FormatNumericDate(date), Helpers.GetShortMonthAndYear(date),
                    Helpers.WithWeekday(date, Helpers.GetCurrentDateString(date))));
        }
        finally
        {
            settings.SetString(Constants.PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }
    }

    [Theory]
    [InlineData("en_EN", false)]
    [InlineData("ar_EG", true)]
    public void A_name_in_a_sentence_written_from_right_to_left_is_set_apart_as_a_run_of_its_own(string language, bool isolated)
    {
        var settings = new StoredSettings();
        settings.SetString(Constants.PREF_LANG, language);
        try
        {
            Translation.LoadTranslationFromFile(settings);
            var text = Translation.GetText("msg-cup-managers-club", ("Manager Name", "Damián Ferraro"), ("Club Name", "Förde Kiel"));
            // The two checks are opposites: Arabic must wrap both names in isolating marks, and
            // English must give the bare sentence with no invisible characters, which the exact
            // comparison would catch.
            Assert.Equal(isolated, text.Contains("\u2068Damián Ferraro\u2069") && text.Contains("\u2068Förde Kiel\u2069"));
            Assert.Equal(!isolated, text == "Damián Ferraro's Förde Kiel");
        }
        finally
        {
            settings.SetString(Constants.PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }
    }

    /// <summary>
    /// Turkish has a dotted capital İ, so the same lower-case "i" gives different capitals in the
    /// two languages. "Éire" covers a first letter outside ASCII, and null must come back as an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("en_EN", "Istanbul", "IZMIR")]
    [InlineData("tr_TR", "İstanbul", "İZMİR")]
    public void Capitals_on_show_follow_the_players_language(string language, string firstLetter, string inCapitals)
    {
        var settings = new StoredSettings();
        settings.SetString(Constants.PREF_LANG, language);
        try
        {
            Translation.LoadTranslationFromFile(settings);
            Assert.Equal((firstLetter, "Éire", ""), ("istanbul".FirstLetterToUpperCaseOrConvertNullToEmptyString(),
                "éire".FirstLetterToUpperCaseOrConvertNullToEmptyString(), ((string?)null).FirstLetterToUpperCaseOrConvertNullToEmptyString()));
            Assert.Equal(inCapitals, "izmir".InCapitals());
            // Search text put in capitals under the same language must still match: "IZM" in
            // "IZMIR", "İZM" in "İZMİR".
            Assert.True(Helpers.SearchString(inCapitals, "izm".InCapitals()));
        }
        finally
        {
            settings.SetString(Constants.PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }
    }

    [Fact]
    public void Money_is_converted_only_for_show()
    {
        Currency.SetCurrency(new StoredSettings(), Constants.CONST_CURRENCY_EURO);
        // All three texts are built before the currency is restored and compared only afterwards,
        // so a failed comparison cannot leave the euro set. At the rate of 1.1, 1,000,000 shows as
        // €1.1m and -1,250 as €-1,375; without conversion only the sign of the currency changes.
        string[] texts = [Helpers.GetValueText(1e6), Helpers.GetValueText(1e6, userConversion: false), Helpers.GetLongValueText(-1250)];
        Currency.Restore(new StoredSettings());

        Assert.Equal(["€1.1m", "€1m", "€-1,375"], texts);
    }

    /// <summary>
    /// The step grows with the amount. 245 and 255 both lie halfway between tens and both go down;
    /// 12,345,678 goes to the nearest half million, but 50,600,000 to the nearest whole million, as
    /// half millions would give 50,500,000.
    /// </summary>
    [Theory]
    [InlineData(245, 240)]
    [InlineData(255, 250)]
    [InlineData(4_999_999, 5_000_000)]
    [InlineData(12_345_678, 12_500_000)]
    [InlineData(50_600_000, 51_000_000)]
    public void Amounts_round_to_tidy_figures_of_their_size(double amount, int expected) =>
        Assert.Equal(expected, Helpers.RoundMonetaryValue(amount));

    /// <summary>
    /// At a boundary the step depends on the direction: 50 goes up by 5 but down by 2, the step of
    /// the values below it. With rounding on, 1,030 lands on 1,250 and 750 instead of keeping its
    /// odd 30.
    /// </summary>
    [Theory]
    [InlineData(49, false, 51, 47)]
    [InlineData(50, false, 55, 48)]
    [InlineData(1_030, true, 1_250, 750)]
    public void A_stepper_moves_by_the_step_of_its_value(double value, bool round, double up, double down) =>
        Assert.Equal((up, down), (Helpers.IncrementMonetaryValue(value, round), Helpers.DecrementMonetaryValue(value, round)));

    /// <summary>
    /// September 2019 has Mondays on 2, 9, 16, 23 and 30. February has only four, so asking for a
    /// fifth gives DateTime.MinValue, not an exception. Month 13 means January of the following
    /// year.
    /// </summary>
    [Theory]
    [InlineData(3, 9, "2019-09-16")]
    [InlineData(5, 9, "2019-09-30")]
    [InlineData(5, 2, "0001-01-01")]
    [InlineData(1, 13, "2020-01-06")]
    public void The_nth_Monday_of_a_month_is_found(int index, int month, DateTime expected) =>
        Assert.Equal(expected, Helpers.GetNthDayOfMonth(index, DayOfWeek.Monday, month, 2019));

    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    public void A_month_past_next_january_is_refused(int month) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Helpers.GetNthDayOfMonth(1, DayOfWeek.Monday, month, 2019));

    /// <summary>
    /// From Saturday 13 July the third Saturday after is 3 August, which is week 1; week 0 is the
    /// Saturday before. The weekday counts only for midweek dates, which fall after that week's
    /// Saturday: Tuesday of week 2 is 13 August, and a midweek Saturday is a full week later, not
    /// the same day.
    /// </summary>
    [Theory]
    [InlineData(1, false, DayOfWeek.Tuesday, "2019-08-03 15:00")]
    [InlineData(0, false, DayOfWeek.Tuesday, "2019-07-27 15:00")]
    [InlineData(2, true, DayOfWeek.Tuesday, "2019-08-13 20:00")]
    [InlineData(1, true, DayOfWeek.Saturday, "2019-08-10 20:00")]
    public void Weeks_count_from_the_third_Saturday_after_the_start(int week, bool midweek, DayOfWeek day, DateTime expected) =>
        Assert.Equal(expected, Helpers.GetDateFromWeekNum(week, new DateTime(2019, 7, 13), midweek, day));

    /// <summary>
    /// 540 days are 1.48 years and still shown in months; 548 days are 1.501 years, which rounds to
    /// two.
    /// </summary>
    [Theory]
    [InlineData(540, "18 months")]
    [InlineData(548, "2 years")]
    public void Time_remaining_is_in_months_until_it_rounds_to_two_years(int days, string expected) =>
        Assert.Equal(expected, Helpers.GetTimeRemaining(DateTime.UnixEpoch, DateTime.UnixEpoch.AddDays(days)));

    [Fact]
    public void Date_seeds_keep_changing_after_2038()
    {
        var day = new DateTime(2040, 1, 1);

        Assert.Equal(1_562_976_000, new DateTime(2019, 7, 13).GetEpochSeconds());
        // Seconds since 1970 outgrow a signed 32-bit number in January 2038. A value stuck at that
        // limit would make the two days equal and this difference zero.
        Assert.Equal(86_400, day.AddDays(1).GetEpochSeconds() - day.GetEpochSeconds());
    }

    /// <summary>
    /// Half past goes up, and so does a time one tick (100 nanoseconds) short of it; two ticks
    /// short goes down. A time already on the hour stays put in all three directions.
    /// </summary>
    [Theory]
    [InlineData("10:47:00", "10:00:00", "11:00:00", "11:00:00")]
    [InlineData("10:30:00", "10:00:00", "11:00:00", "11:00:00")]
    [InlineData("10:29:59.9999999", "10:00:00", "11:00:00", "11:00:00")]
    [InlineData("10:29:59.9999998", "10:00:00", "11:00:00", "10:00:00")]
    [InlineData("10:00:00", "10:00:00", "10:00:00", "10:00:00")]
    public void A_time_moves_to_a_whole_hour_down_up_or_to_the_nearer(string time, string floor, string ceil, string round)
    {
        var (date, hour) = (new DateTime(2019, 7, 13) + TimeSpan.Parse(time, CultureInfo.InvariantCulture), TimeSpan.FromHours(1));

        Assert.Equal(
            new[] { floor, ceil, round }.Select(text => new DateTime(2019, 7, 13) + TimeSpan.Parse(text, CultureInfo.InvariantCulture)),
            [date.Floor(hour), date.Ceil(hour), date.Round(hour)]);
    }

    /// <summary>
    /// English treats Ç as a variant of C, so "Çayır" comes before "Cesur" by its second letter;
    /// Turkish sorts Ç as a letter after C. 1 January 2021 was a Friday: week 51 counts that short
    /// first week, week 50 does not.
    /// </summary>
    [Theory]
    [InlineData("en_EN", new[] { "Çayır", "Cesur", "Dalga" }, 50)]
    [InlineData("tr_TR", new[] { "Cesur", "Çayır", "Dalga" }, 51)]
    public void Names_and_week_numbers_follow_the_players_language(string language, string[] inOrder, int weekOfSaturday18December2021)
    {
        var settings = new StoredSettings();
        settings.SetString(Constants.PREF_LANG, language);
        try
        {
            Translation.LoadTranslationFromFile(settings);
            Assert.Equal(inOrder, new[] { "Dalga", "Cesur", "Çayır" }.Order(CustomSort.Names));
            Assert.Equal(weekOfSaturday18December2021, new DateTime(2021, 12, 18, 15, 0, 0).GetWeekOfYearInPlayersCalendar());
        }
        finally
        {
            settings.SetString(Constants.PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }
    }

    [Theory]
    [InlineData(2019, 1, 1, 1, 1)]
    [InlineData(2019, 1, 6, 2, 2)]
    [InlineData(2019, 7, 1, 27, 1)]
    [InlineData(2017, 1, 1, 1, 1)]
    public void Weeks_start_on_Sunday_and_the_first_holds_1_January(int year, int month, int day, int weekOfYear, int weekOfMonth)
    {
        var date = new DateTime(year, month, day);

        Assert.Equal((weekOfYear, weekOfMonth), (date.GetWeekOfYear(), date.GetWeekOfMonth()));
    }

    [Fact]
    public void A_splice_takes_a_range_out_and_a_slice_stops_at_the_end()
    {
        List<int> list = [1, 2, 3, 4, 5];

        // The cast picks the extension method. List has a Slice of its own, which throws when the
        // range runs past the end.
        Assert.Equal([4, 5], ((IEnumerable<int>)list).Slice(3, 10));
        Assert.Equal([2, 3], list.Splice(1, 2));
        Assert.Equal([1, 4, 5], list);
        // The first splice left three items, so five from index 2 do not exist and the call must
        // throw.
        Assert.Throws<ArgumentException>(() => list.Splice(2, 5));
    }

    /// <summary>
    /// Only the round trip is checked, not the compressed form. The letters outside ASCII would
    /// expose an encoding that loses characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Çağlar 日本")]
    public void A_compressed_text_comes_back(string text) => Assert.Equal(text, Helpers.DecompressString(Helpers.CompressString(text)));
}
