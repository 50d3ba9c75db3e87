/*
 * Saves a career played for three days, changes the language, loads the career again and checks
 * that its screens, player tabs and inbox read in the new language. The check rests on a set of
 * telltale English texts, built once from the two translation tables and compared with the texts
 * on show after each step of navigation. The inbox is compared separately, message by message,
 * with a copy taken before the change.
 */
using System.Text.Json;

namespace Pelloran.Playthrough.Tests;

public sealed class LanguageChangeTests
{
    /// <summary>The screens of a career that show what it holds, most of them lists.</summary>
    internal static readonly int[] CareerScreens =
    [
        CLUB_OVERVIEW_SCREEN, INBOX_SCREEN, SQUAD_SCREEN, TACTICS_SCREEN, SCHEDULE_SCREEN, LEAGUE_TABLES_SCREEN, FINANACE_SCREEN,
        TRAINING_SCREEN, MANAGER_SCREEN, CLUB_TRANSFERS_SCREEN, YOUTH_SCREEN, FACILITIES_OVERVIEW_SCREEN, SCOUT_SCREEN, STADIUM_SCREEN,
        TRANSFER_SCREEN, SEARCH_SCREEN, CLUB_SEARCH_SCREEN, WORLD_SCREEN, SHOP_SCREEN,
    ];

    [AvaloniaTheory]
    [InlineData("de_DE")]
    [InlineData("ar_EG")]
    [InlineData("ja_JP")]
    public void A_saved_career_loaded_after_a_change_of_language_reads_in_that_language_inbox_included(string language)
    {
        using var app = AppDriver.InCareer();
        app.PlayDays(3);
        app.Frame.ShowSettings();
        app.Settle();
        app.Click("SaveSetting");
        // Copies the strings before the language changes, because Messages.All is read again after
        // the reload for the comparison at the end.
        List<(string Title, string Body)> inEnglish = [.. Messages.All.Select(message => (message.Text, message.FullText))];
        Assert.NotEmpty(inEnglish);

        app.Click("LanguageSetting");
        app.Click(Constants.AVAILABLE_LANGUAGES[language]);
        Assert.Contains(Translation.GetText("language-change-leaves-career"), app.Texts);
        app.Click("ConfirmBtn");
        // Confirming leaves the career with no slot current, so it has to be loaded from slot 0
        // again below.
        Assert.Equal((language, ISaveSlots.NoSlot), (Translation.CustomerLang, app.Host.Services.Saves.CurrentSlot));
        var englishOnly = EnglishOnlyTexts(language);
        AssertNoEnglish(app, englishOnly, "the start screen");

        app.Click("LoadGameBtn");
        app.Click("ChooseSlot0");
        Assert.True(app.Frame.inGame);
        foreach (var screen in CareerScreens)
        {
            app.Open(screen);
            AssertNoEnglish(app, englishOnly, $"screen {screen}");
        }

        foreach (var player in (int[])[Club.GetPlayers(app.UsersClub).players.First(), app.OtherPlayers().First()])
        {
            foreach (var tab in Enum.GetValues<PlayerTabs>())
            {
                app.OpenPlayer(player, tab);
                AssertNoEnglish(app, englishOnly, $"the {tab} tab of {Player.GetName(player)}");
            }

            app.Escape();
        }

        List<(string Title, string Body)> translated = [.. Messages.All.Select(message => (message.Text, message.FullText))];
        Assert.Equal(inEnglish.Count, translated.Count);
        // Zip pairs the messages by position and stops at the shorter list, which is why the
        // counts are compared first.
        Assert.All(inEnglish.Zip(translated), pair =>
        {
            Assert.NotEqual(pair.First.Title, pair.Second.Title);
            Assert.NotEqual(pair.First.Body, pair.Second.Body);
        });
    }

    /// <summary>The English texts that the other language words differently, and uses nowhere.</summary>
    static HashSet<string> EnglishOnlyTexts(string language)
    {
        // A text that the other language also uses, even under a different key, proves nothing
        // when seen on screen and is left out. Each English key must exist in the other table, or
        // the lookup throws.
        var (english, other) = (Table(Translation.English), Table(language));
        var theirs = other.Values.ToHashSet();
        return [.. english.Where(entry => other[entry.Key] != entry.Value && !theirs.Contains(entry.Value)).Select(entry => entry.Value)];

        static Dictionary<string, string> Table(string code) =>
            JsonSerializer.Deserialize<Dictionary<string, string>>(BuiltInResources.Read($"Translation_File_{code}"))!;
    }

    static void AssertNoEnglish(AppDriver app, HashSet<string> englishOnly, string where)
    {
        // Whole texts are compared, so a template filled in with values doesn't match its entry.
        // The hits are gathered first, so that one failure names them together.
        var english = app.Texts.Where(englishOnly.Contains).Distinct().ToList();
        Assert.True(english.Count == 0, $"On {where} these are still English: {string.Join(" | ", english)}");
    }
}
