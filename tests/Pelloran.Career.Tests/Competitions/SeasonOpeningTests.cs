/*
 * Checks that opening a new season for a managed club schedules a reminder seven days before its
 * first league match, with the date as day/month/year under three different languages.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class SeasonOpeningTests : CupWorld
{
    [Theory]
    [InlineData("de_DE")]
    [InlineData("ja_JP")]
    [InlineData(Translation.English)]
    public void The_reminder_of_the_first_league_match_gives_its_date_as_day_month_year_in_every_language(string language)
    {
        Messages.Disable();
        var england = Choose("ENG");
        var club = Association.GetTopDivisionClubs(england)[0];
        Manage(club);
        var settings = new StoredSettings();
        settings.SetString(PREF_LANG, language);
        try
        {
            Translation.LoadTranslationFromFile(settings);
            Season.processNewSeasonManagedClub(Career.g_season.SeasonID, england);
        }
        finally
        {
            // The loaded translation outlives this test, so English is put back even when opening
            // the season throws.
            settings.SetString(PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }

        var opener = Career.g_season.GetFirstFixtureDetails(club)!.Date;
        var reminder = Assert.Single(Career.g_scheduledMessages, message => message.type == CONST_MESSAGE_TYPE_SEASON_STARTING_SOON);
        Assert.Equal(opener.AddDays(-7), reminder.date);
        // The expected text is built from separate numbers, so no culture's date order or
        // separator can enter it.
        Assert.Contains($"{opener.Day:00}/{opener.Month:00}/{opener.Year}", reminder.Params.GetString(0));
    }
}
