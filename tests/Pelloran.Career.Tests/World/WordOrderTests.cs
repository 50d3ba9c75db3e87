namespace Pelloran.Career.Tests;

/// <summary>Names and counts are whole texts of the language, so that each language puts their words in its own order.</summary>
public sealed class WordOrderTests : StartedCareer
{
    int Them => ClubsOf("ENG")[1];

    /// <summary>
    /// English reads exactly as it always has; German and Russian put the words of a cup where their grammar wants them, while a shield is
    /// the nationality and the word, as in every language. A super cup with no name of its own is the "Super Cup" in every language.
    /// </summary>
    [Theory]
    [InlineData(
        "en_EN",
        "English League Cup|English Shield|Super Cup|English Cup|He is banned for 3 matches.|He is banned for 5 matches.|about 2 weeks|2 years|5 May 2019|May 2019",
        "1 day|2 days|5 days|21 days")]
    [InlineData(
        "de_DE",
        "Ligapokal England|England Schild|Super Cup|Pokal England|Er ist für 3 Spiele gesperrt.|Er ist für 5 Spiele gesperrt.|etwa 2 Wochen|2 Jahre|5 Mai 2019|Mai 2019",
        "1 Tag|2 Tage|5 Tage|21 Tage")]
    [InlineData(
        "ru_RU",
        "Английский кубок лиги|Английский Щит|Super Cup|Английский кубок|Он дисквалифицирован на 3 матча.|Он дисквалифицирован на 5 матчей."
        + "|примерно на 2 недели|2 года|5 мая 2019|май 2019",
        "1 день|2 дня|5 дней|21 день")]
    public void Cup_names_and_counted_texts_follow_the_language(string language, string expected, string days)
    {
        var player = ClubPlayer.GetPlayers(UsersClub).players[^1];
        var england = CountryData.GetCountryIDFromCode("ENG");
        var settings = new StoredSettings();
        settings.SetString(Constants.PREF_LANG, language);
        try
        {
            Translation.LoadTranslationFromFile(settings);
            var nationality = CountryData.GetNationality(england);
            string[] texts =
            [
                .. ((int[])[CupData.MainCup, CupData.SecondCup, CupData.SuperCup, 0]).Select(kind => CountryData.GetCupName(kind, nationality)),
                .. ((int[])[3, 5]).Select(matches => Sent(106, [player, Them, matches, Constants.CONST_COMPETITION_TYPE_LEAGUE]).Split('\n')[^1]),
                Sent(105, [player, Them, 11, default(DateTime), 100]),
                Helpers.GetTimeRemaining(new(2019, 7, 1), new(2021, 7, 1)),
                Helpers.GetCurrentDateString(new(2019, 5, 5)),
                Helpers.GetShortMonthAndYear(new(2019, 5, 5)),
            ];

            var wanted = expected.Split('|');
            Assert.Equal(wanted[..6], texts[..6]);
            Assert.Contains(wanted[6], texts[6]);
            Assert.Equal(wanted[7..], texts[7..]);
            Assert.Equal(days, string.Join('|', ((int[])[1, 2, 5, 21]).Select(count => Translation.GetCountText("number-of-days", count, ("number", count)))));
        }
        finally
        {
            settings.SetString(Constants.PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }
    }

    static string Sent(int type, MessageParams parameters) => Assert.IsType<Message>(Messages.Add(type, parameters)).FullText;
}
