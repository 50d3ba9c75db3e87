using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>A screen's tutorial: a title and tips, by text key, and the setting that marks its first visit, if it shows them by itself.</summary>
public sealed record ScreenTips(string TitleKey, string[] TipKeys, string? FirstVisitKey = null);

/// <summary>Which tips each screen has. The Manager's Handbook gathers the same texts.</summary>
public static class TutorialTips
{
    /// <summary>The social network's tip, which only a device that has the network shows.</summary>
    public const string SocialTip = "facebook-prompt";

    static readonly ScreenTips Search = new("search", ["tut-8-1"]);
    static readonly ScreenTips Competitions = new("tut-6-t", ["tut-6-1a", "tut-6-1b", "tut-6-2"]);
    static readonly ScreenTips Manager = new("Squad-Manager", ["tut-4-6a", "tut-4-6b", "tut-4-6c"]);

    static readonly Dictionary<int, ScreenTips> ByScreen = new()
    {
        [FINANACE_SCREEN] = new("finances", ["tut-4-4"]),
        [CLUB_OVERVIEW_SCREEN] = new(
            "tut-3-t",
            ["tut-3-1a", "tut-3-1b", "tut-3-1c", SocialTip, "tut-extra-help", "tut-extra-handbook"],
            PREFS_FIRST_HOME_SCREEN),
        [WORLD_SCREEN] = Search,
        [SEARCH_SCREEN] = Search,
        [CLUB_LIST_SCREEEN] = Search,
        [CLUB_SEARCH_SCREEN] = Search,
        [SHOP_SCREEN] = new("shop", ["tut-10-1a", "tut-10-1b", "tut-10-1c", "tut-10-1d", "tut-10-1e"], PREFS_FIRST_SHOP_SCREEN),
        [SQUAD_SCREEN] = new("faq-5-t", ["tut-4-1a", "tut-4-2a", "tut-4-2b", "tut-4-2c"], PREFS_FIRST_CLUB_SCREEN),
        [SCHEDULE_SCREEN] = new("schedule", ["tut-4-3a", "tut-4-3b"]),
        [LEAGUE_TABLES_SCREEN] = Competitions,
        [CONTINENTAL_COMP_SCREEN] = Competitions,
        [CUP_SCREEN] = Competitions,
        [TRAINING_SCREEN] = new("training", ["tut-5-2a", "tut-5-2b", "tut-5-2c", "tut-5-2d"]),
        [TACTICS_SCREEN] = new(
            "faq-4-t", ["tut-2-1a", "tut-2-1b", "tut-2-2a", "tut-2-2b", "tut-2-2c", "tut-2-2d", "tut-2.3"], PREFS_FIRST_TACTICS_SCREEN),
        [MANAGER_SCREEN] = Manager,
        [PLAYER_COMPARE_SCREEN] = Manager,
        [SCOUT_SCREEN] = new("scouting", ["tut-5-4a", "tut-5-4b"]),
        [CLUB_TRANSFERS_SCREEN] = new("faq-7-t", ["tut-4-5"]),
        [YOUTH_SCREEN] = new("youth", ["tut-5-5a", "tut-5-5b"]),
        [STADIUM_SCREEN] = new("stadium", ["tut-5-3"]),
        [FACILITIES_OVERVIEW_SCREEN] = new("tut-5-t", ["tut-5-1a", "tut-5-1b"], PREFS_FIRST_FACILITIES_SCREEN),
        [TRANSFER_SCREEN] = new("tut-7-t", ["tut-7-1a", "tut-7-1b", "tut-7-1c"]),
    };

    /// <summary>The tips of a player's profile, which has its own button.</summary>
    public static readonly ScreenTips PlayerProfile = new("profile", ["tut-9-1a", "tut-9-1b", "tut-9-1c", "tut-9-1d"]);

    /// <summary>Screens that are not the user's to learn from: the tutorial button is greyed out on them.</summary>
    public static readonly IReadOnlySet<int> WithoutTutorial = new HashSet<int>
    {
        MATCHDAY_RESULTS_SCREEN, INBOX_SCREEN, UNMANAGED_SQUAD_SCREEN, MATCHDAY_PREVIEW_SCREEN, UNMANAGED_PLAYER_PROFILE_SCREEN,
        UNMANAGED_OVERVIEW_SCREEN, UNMANAGED_SCHEDULE_SCREEN, UNMANAGED_TRANSFERS_SCREEN, UNMANAGED_STADIUM_SCREEN,
    };

    public static ScreenTips? Of(int screenID) => ByScreen.GetValueOrDefault(screenID);

    /// <summary>The title line, "Tutorial: " and the title, followed by the tips.</summary>
    /// <param name="hasSocialNetwork">The device has the social network that one tip speaks of; without it that tip is left out.</param>
    public static List<string> Lines(ScreenTips tips, bool hasSocialNetwork = false) =>
    [
        $"{Translation.GetText("tutorial")}: {Translation.GetText(tips.TitleKey)}",
        .. tips.TipKeys.Where(key => key != SocialTip || hasSocialNetwork).Select(Tip),
    ];

    /// <summary>What the button shows on a screen that has no tips: the tutorial's title, and a pointer to the handbook.</summary>
    public static List<string> NoTips() => [Translation.GetText("tutorial"), Translation.GetText("tut-no-tips")];

    /// <summary>A tip's text, with the names of the facilities filled in where it mentions them.</summary>
    public static string Tip(string key) => key switch
    {
        "tut-5-1a" => Translation.TemplateReplace(Translation.GetText(key), FacilityNames()),
        SocialTip => Translation.GetText(key, ("Facebook", "Facebook")),
        _ => Translation.GetText(key),
    };

    static Dictionary<string, string> FacilityNames() => new()
    {
        ["Stadium"] = Translation.GetText("stadium"),
        ["Training"] = Translation.GetText("training"),
        ["Youth Academy"] = Translation.GetText("youth-academy"),
        ["Scouting Network"] = Translation.GetText("facilities-name-scouting-network"),
        ["Club Zone"] = Translation.GetText("club-zone"),
    };
}
