/*
 * Fixes the numbers and names by which the user interface refers to its parts: enums for overlay
 * elements, bottom bars and a contract filter, then integer ids for screens, their views and
 * scenes. Each group is numbered on its own, so an integer has meaning only together with its
 * group: 1 is FINANACE_SCREEN, the tech tree view, the squad's stats view and the generated menu
 * scene. The compiler copies a const into the code that uses it, so an assembly built against an
 * older value keeps that value until it is rebuilt.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>The parts of the overlay, each created when first needed.</summary>
    public enum OverlayElement
    {
        /// <summary>
        /// Values follow the order of the members from 0, so a member inserted in the middle
        /// renumbers those after it.
        /// </summary>
        SIDE_BAR,
        TOP_BAR,
        BOTTOM_BAR,
        MODAL_CONTROLLER,
    }

    /// <summary>The bottom bars, of which at most one is shown.</summary>
    public enum ScreenBottomBars
    {
        /// <summary>
        /// Distinct from the overlay part of the same name: this one is 0 while
        /// OverlayElement.BOTTOM_BAR is 2, so a cast between the two enums would land on another
        /// member.
        /// </summary>
        BOTTOM_BAR,
        MSG_BOTTOM_BAR,
        LEAGUE_TABLES_BOTTOM_BAR,
        PLAYER_PROFILE_BOTTOM_BAR,
        SEARCH_BOTTOM_BAR,
        SQUAD_BOTTOM_BAR,
        UNMANAGED_CLUB_BOTTOM_BAR,
        UNMANAGED_PLAYER_PROFILE_BOTTOM_BAR,
    }

    /// <summary>The search filter on how soon a player's contract ends.</summary>
    public enum SearchEnquiry
    {
        /// <summary>
        /// The value is a position and not a number of months: ThreeMonths is 1 and
        /// TwentyFourMonths is 5.
        /// </summary>
        FreeAgent,
        ThreeMonths,
        SixMonths,
        TwelveMonths,
        EighteenMonths,
        TwentyFourMonths,
    }

    // Screen ids. An UNMANAGED screen shows a club other than the user's.
    public const int SPLASH_SCREEN = 0;
    public const int FINANACE_SCREEN = 1;
    public const int CLUB_PICKER_SCREEN = 2;
    public const int CLUB_INBOX_SCREEN = 3;
    public const int CLUB_OVERVIEW_SCREEN = 4;
    public const int WORLD_SCREEN = 5;
    public const int SEARCH_SCREEN = 6;
    public const int CLUB_SCREEN = 7;
    public const int SHOP_SCREEN = 8;
    public const int SQUAD_SCREEN = 9;
    public const int PLAYER_SCREEN = 10;
    public const int SCHEDULE_SCREEN = 11;
    public const int LEAGUE_TABLES_SCREEN = 12;
    public const int TRAINING_SCREEN = 13;
    public const int TACTICS_SCREEN = 14;
    public const int MANAGER_SCREEN = 15;
    public const int PLAYER_COMPARE_SCREEN = 16;
    public const int CONTINENTAL_COMP_SCREEN = 17;
    public const int SAVE_LOAD_SCREEN = 18;
    public const int MATCHDAY_RESULTS_SCREEN = 19;
    public const int SCOUT_SCREEN = 20;
    public const int PLAYER_PROFILE_SCREEN = 21;
    public const int COUNTRY_PICKER_SCREEN = 22;
    public const int MANAGER_TRAITS_SCREEN = 23;
    public const int UNMANAGEABLE_CLUB_OVERVIEW_SCREEN = 24;
    public const int PLAYER_TRAITS_SCREEN = 25;
    public const int INBOX_SCREEN = 26;
    /// <summary>
    /// An UNMANAGED id has no fixed distance from its counterpart (squad 9 and 27, schedule 11 and
    /// 38, stadium 43 and 49), so one cannot be computed from the other.
    /// </summary>
    public const int UNMANAGED_SQUAD_SCREEN = 27;
    public const int MATCHDAY_PREVIEW_SCREEN = 28;
    public const int MATCHDAY_LINEUPS_SCREEN = 29;
    public const int UNMANAGED_PLAYER_PROFILE_SCREEN = 30;
    /// <summary>
    /// The ids skip 31, so a loop or table that covers 0 to 50 must allow for an id with no screen.
    /// </summary>
    public const int TROPHY_SCREEN = 32;
    public const int CLUB_LIST_SCREEEN = 33;
    public const int MATCH_PREVIEW_SCREEEN = 34;
    public const int MATCH_REPORT_SCREEEN = 35;
    public const int CUP_DRAW_SCREEN = 36;
    public const int UNMANAGED_OVERVIEW_SCREEN = 37;
    public const int UNMANAGED_SCHEDULE_SCREEN = 38;
    public const int UNMANAGED_TRANSFERS_SCREEN = 39;
    public const int CLUB_TRANSFERS_SCREEN = 40;
    public const int YOUTH_SCREEN = 41;
    public const int MEDICAL_SCREEN = 42;
    public const int STADIUM_SCREEN = 43;
    public const int ASSISTANT_SCREEN = 44;
    public const int FACILITIES_OVERVIEW_SCREEN = 45;
    public const int SHORT_LIST_SCREEN = 46;
    public const int TRANSFER_SCREEN = 47;
    public const int CUP_SCREEN = 48;
    public const int UNMANAGED_STADIUM_SCREEN = 49;
    public const int CLUB_SEARCH_SCREEN = 50;
    /// <summary>
    /// The two debug ids lie far above the run that ends at 50, so a table sized for that run does
    /// not cover them.
    /// </summary>
    public const int SCHEDULE_DEBUG_SCREEN = 100;
    public const int DEBUG_TOOLS_PANEL = 101;

    public const string CLUB_OVERVIEW_SCREEN_NAME = "overviewScreen";

    // The two views of a facility's screen.
    public const int CONST_FACILITY_TECH_TREE_SCREEN = 1;
    public const int CONST_FACILITY_ACTIVITY_SCREEN = 2;

    // The column sets of the squad list.
    public const int CONST_SQUAD_GENERAL_VIEW = 0;
    public const int CONST_SQUAD_STATS_VIEW = 1;
    public const int CONST_SQUAD_ATTR_VIEW = 2;
    public const int CONST_SQUAD_CONTRACT_VIEW = 3;

    // Scenes.
    public const int SCENE_INDEX_SPLASH = 0;
    public const int SCENE_INDEX_GENERATED_MENU = 1;
    public const int SCENE_INDEX_MATCH = 2;

    /// <summary>The reference aspect ratio, width over height: the match camera's overview lens was chosen for it.</summary>
    public const float defaultAspect = 16f / 9f;
}
