/*
 * Checks the texts that Translation returns, the plural form and language it chooses, and how
 * Currency is picked and restored. Text lookups go straight to static methods, while the language
 * and currency tests pass in a StoredSettings and look at what the call leaves there or in
 * Currency.Current. Most theories put an input beside its expected result, so a new language or
 * currency rule is covered by adding a row.
 */
namespace Pelloran.Data.Tests;

public class TranslationTests
{
    [Fact]
    public void A_key_reads_the_same_with_its_prefix_and_a_missing_one_is_noted_but_not_reported()
    {
        // The log is static and other tests may write to it at the same time, hence a concurrent
        // bag and checks for single entries instead of the whole content.
        var entries = new System.Collections.Concurrent.ConcurrentBag<LogEntry>();
        Log.Written += entries.Add;
        var missing = Translation.GetText("string-no-such-key");
        Log.Written -= entries.Add;

        Assert.Equal("January", Translation.GetText("string-date-January"));
        Assert.Equal("January", Translation.GetText("date-January"));
        // The prefix is stripped before the lookup, so both the marked text and the warning show
        // the bare key.
        Assert.Equal("###no-such-key###", missing);
        Assert.Contains(new LogEntry(LogLevel.Warning, "Missing text: no-such-key"), entries);
        Assert.DoesNotContain(entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("no-such-key"));
    }

    [Theory]
    [InlineData(Constants.SearchEnquiry.FreeAgent, "Free Agent")]
    [InlineData(Constants.SearchEnquiry.ThreeMonths, "Contract ends within 3 months")]
    [InlineData(Constants.SearchEnquiry.EighteenMonths, "Contract ends within 18 months")]
    [InlineData(Constants.SearchEnquiry.TwentyFourMonths, "Contract ends within 24 months")]
    [InlineData((Constants.SearchEnquiry)9, "Contract ends within 24 months")]
    public void The_contract_filter_reads_as_free_agents_or_a_number_of_months(Constants.SearchEnquiry length, string expected) =>
        Assert.Equal(expected, Translation.GetContractSearchEnquiryString(length));

    /// <summary>Each row: a language and the form that 0, 1, 2, 3, 5, 11, 12, 21, 22, 25, 101, 111 and 1000 take in it.</summary>
    [Theory]
    [InlineData("en_EN", "1011111111111")]
    [InlineData("de_DE", "1011111111111")]
    [InlineData("fr_FR", "0011111111111")]
    [InlineData("ru_RU", "2011222012022")]
    [InlineData("ar_EG", "0123344444545")]
    [InlineData("ja_JP", "0000000000000")]
    [InlineData("tr_TR", "0000000000000")]
    public void A_count_takes_the_form_that_its_language_gives_it(string language, string forms)
    {
        // The digit at each position of forms belongs to the count at the same position here. For
        // ru_RU, 1, 21 and 101 take form 0, 2, 3 and 22 take form 1, and the others, 11 and 111
        // among them, take form 2.
        long[] counts = [0, 1, 2, 3, 5, 11, 12, 21, 22, 25, 101, 111, 1000];

        Assert.Equal(forms, string.Concat(counts.Select(count => Translation.FormIndex(language, count))));
        // An index must stay below the language's own number of forms, or it would point past the
        // last one.
        Assert.All(counts, count => Assert.InRange(Translation.FormIndex(language, count), 0, Translation.FormCount(language) - 1));
    }

    /// <summary>
    /// The count is passed twice: once to choose the form, and once as the value that fills the
    /// number placeholder.
    /// </summary>
    [Theory]
    [InlineData(1, "1 day")]
    [InlineData(0, "0 days")]
    [InlineData(14, "14 days")]
    public void A_counted_text_reads_in_the_form_of_its_count(int days, string expected) =>
        Assert.Equal(expected, Translation.GetCountText("number-of-days", days, ("number", days)));

    /// <summary>
    /// Values are filled in one after the other, Score first. A {Club Name} brought in by the score
    /// is therefore still replaced, while a {Score} brought in by the club name stays. The $0 must
    /// come out as plain text, not as a regex substitution, and {Club Name 2} is a different
    /// placeholder.
    /// </summary>
    [Theory]
    [InlineData("{CLUB NAME} win", "$0 {Score} win")]
    [InlineData("{Club Name 2} {Other}", "{Club Name 2} {Other}")]
    [InlineData("{Score}", "2-1 for $0 {Score}")]
    public void Placeholders_are_filled_in_order_whatever_their_case(string text, string expected) =>
        Assert.Equal(expected, Translation.TemplateReplace(text, [new("Score", "2-1 for {Club Name}"), new("Club Name", "$0 {Score}")]));

    /// <summary>
    /// A stored language that is not accepted, such as pl_PL, gives way to the device's. That is
    /// matched by language and not by region, so de-AT gives de_DE, and sv-SE, which has no match,
    /// falls back to en_EN.
    /// </summary>
    [Theory]
    [InlineData("pl_PL", "de-AT", "de_DE")]
    [InlineData("", "pt-BR", "pt_PT")]
    [InlineData("", "sv-SE", "en_EN")]
    [InlineData("ja_JP", "de-DE", "ja_JP")]
    public void Without_a_valid_choice_the_language_of_the_device_is_stored(string stored, string device, string expected)
    {
        var settings = new StoredSettings();
        settings.SetString("PrefLang", stored);
        // GetSavedLanguage takes only the settings, so the device's language reaches it through
        // the current UI culture.
        System.Globalization.CultureInfo.CurrentUICulture = new(device);

        Assert.Equal(expected, Translation.GetSavedLanguage(settings));
        Assert.Equal(expected, settings.GetString("PrefLang"));
    }

    /// <summary>
    /// Zulu is found by its name, and en_EN, whose second part is no country, must still give a
    /// real culture.
    /// </summary>
    [Theory]
    [InlineData("de_DE", "de-DE")]
    [InlineData("Zulu", "zu-ZA")]
    [InlineData("en_EN", "en-US")]
    public void A_date_culture_is_found_by_language_code_or_name(string language, string expected) =>
        Assert.Equal(expected, Translation.GetLanguageISOCultureCode(language));

    [Theory]
    [InlineData("GB", "£")]
    [InlineData("PL", "€")]
    [InlineData("DK", "$")]
    public void The_country_chooses_the_currency_only_once(string country, string symbol)
    {
        var settings = new StoredSettings();

        Currency.SetCurrency(settings, country);
        // The second country must change nothing, because the settings already hold a currency by
        // now.
        Currency.SetCurrency(settings, "FR");
        Currency.Restore(settings);

        Assert.Equal(symbol, Currency.Current.Symbol);
    }

    [Fact]
    public void A_stored_currency_that_names_none_is_forgotten_and_money_shows_in_pounds()
    {
        var settings = new StoredSettings();
        // The number 4 stands for no currency, so Restore must drop the key as well as fall back
        // to pounds.
        settings.SetInt(Constants.PREFS_CURRENCY, 4);

        Currency.Restore(settings);

        Assert.Equal(("£", false), (Currency.Current.Symbol, settings.HasKey(Constants.PREFS_CURRENCY)));
    }
}
