/*
 * Maps a screen's number to the title for the top bar, looking the text up at each call so that
 * nothing is stored here. Screens for the managed club and their unmanaged counterparts mostly
 * share an arm, and so a title. Several facility screens take their title from the facility's own
 * name key, so rewording that text changes the title as well.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>
/// A screen without an arm gets null. A title does not mean that the bar is seen: Overlay hides it
/// for the shop, the match preview, the match report and the cup draw, though all four have titles
/// here. The arms match constants, so a new screen number that repeats one in an earlier arm will
/// not compile. Club search alone joins two texts, in a fixed order.
/// </summary>
public static class PageTitles
{
    /// <summary>The title of a screen in the top bar, or null for a screen that has none.</summary>
    public static string? TranslateScreenName(int screenID) => screenID switch
    {
        FINANACE_SCREEN => Translation.GetText("finances"),
        CLUB_OVERVIEW_SCREEN or UNMANAGEABLE_CLUB_OVERVIEW_SCREEN or UNMANAGED_OVERVIEW_SCREEN or FACILITIES_OVERVIEW_SCREEN =>
            Translation.GetText("overview"),
        WORLD_SCREEN => Translation.GetText("world"),
        SEARCH_SCREEN => Translation.GetText("search"),
        SHOP_SCREEN => Translation.GetText("shop"),
        SQUAD_SCREEN or UNMANAGED_SQUAD_SCREEN => Translation.GetText("squad"),
        SCHEDULE_SCREEN or UNMANAGED_SCHEDULE_SCREEN => Translation.GetText("schedule"),
        LEAGUE_TABLES_SCREEN => Translation.GetText("league"),
        TRAINING_SCREEN => Translation.GetText("facilities-name-training-ground"),
        TACTICS_SCREEN => Translation.GetText("tactics"),
        MANAGER_SCREEN => Translation.GetText("manager"),
        PLAYER_COMPARE_SCREEN => Translation.GetText("compare"),
        CONTINENTAL_COMP_SCREEN => Translation.GetText("continental-comp"),
        MATCHDAY_RESULTS_SCREEN => Translation.GetText("fixtures"),
        SCOUT_SCREEN => Translation.GetText("facilities-name-scouting-network"),
        PLAYER_PROFILE_SCREEN or UNMANAGED_PLAYER_PROFILE_SCREEN => Translation.GetText("Squad-Player"),
        MANAGER_TRAITS_SCREEN => Translation.GetText("manager-traits"),
        PLAYER_TRAITS_SCREEN => Translation.GetText("player-traits"),
        INBOX_SCREEN => Translation.GetText("inbox"),
        MATCHDAY_PREVIEW_SCREEN or MATCH_PREVIEW_SCREEEN => Translation.GetText("MatchPreview"),
        MATCHDAY_LINEUPS_SCREEN => Translation.GetText("Squad-LineUp"),
        TROPHY_SCREEN => Translation.GetText("trophies"),
        CLUB_LIST_SCREEEN => Translation.GetText("club-list"),
        MATCH_REPORT_SCREEEN => Translation.GetText("MatchReport"),
        CUP_DRAW_SCREEN => Translation.GetText("cup-draw"),
        UNMANAGED_TRANSFERS_SCREEN or SHORT_LIST_SCREEN or TRANSFER_SCREEN => Translation.GetText("transfers"),
        CLUB_TRANSFERS_SCREEN => Translation.GetText("club-transfers"),
        YOUTH_SCREEN => Translation.GetText("facilities-name-youth-academy"),
        MEDICAL_SCREEN => Translation.GetText("facilities-name-medical-centre"),
        STADIUM_SCREEN or UNMANAGED_STADIUM_SCREEN => Translation.GetText("facilities-name-stadium-capacity"),
        CUP_SCREEN => Translation.GetText("cup"),
        CLUB_SEARCH_SCREEN => $"{Translation.GetText("club")} {Translation.GetText("search")}",
        _ => null,
    };
}
