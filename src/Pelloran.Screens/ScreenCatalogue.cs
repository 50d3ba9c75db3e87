/*
 * Builds a new screen for a numeric id and forwards a few wider actions, such as entering a career
 * or leaving it, to the code that carries them out. CreateScreen first ensures the club zone
 * backdrop where the id calls for it, then passes the id to the switch in Create. The match scene
 * has no id here and comes from the factory given to the constructor. No screen is kept once made,
 * so state that must outlast one has to live elsewhere, as the player search's static filters do.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>Which screen each id stands for. The league tables' screen also serves the cups and the continental competitions.</summary>
public sealed class ScreenCatalogue(Func<Scene> createMatchScene) : IScreenCatalogue
{
    public Screen CreateScreen(int screenID)
    {
        if (ClubZoneBackdrop.IsZoneScreen(screenID))
            ClubZoneBackdrop.Ensure();
        return Create(screenID);
    }

    /// <summary>
    /// A managed and an unmanaged id, such as SQUAD_SCREEN and UNMANAGED_SQUAD_SCREEN, can build
    /// the same class. The constructor is not told which id was asked for; the screen's Draw takes
    /// the id. An id without an arm throws instead of giving null, so a new screen needs its arm
    /// here.
    /// </summary>
    static Screen Create(int screenID) => screenID switch
    {
        SPLASH_SCREEN => new StartScreen(),

        COUNTRY_PICKER_SCREEN => new CountryPickerScreen(),
        CLUB_PICKER_SCREEN => new ClubPickerScreen(),
        CLUB_OVERVIEW_SCREEN => new OverviewScreen(),
        UNMANAGED_OVERVIEW_SCREEN => new OverviewScreen(),

        MATCHDAY_RESULTS_SCREEN => new MatchdayResultsFixturesScreen(),
        MATCH_PREVIEW_SCREEEN => new MatchPreviewScreen(),
        MATCH_REPORT_SCREEEN => new MatchReportScreen(),

        TACTICS_SCREEN => new TacticsScreen(),

        INBOX_SCREEN => new InboxScreen(),

        PLAYER_COMPARE_SCREEN => new PlayerCompareScreen(),

        SEARCH_SCREEN => new ClubSearchScreen(),
        CLUB_SEARCH_SCREEN => new SearchClubScreen(),
        WORLD_SCREEN => new ClubWorldScreen(),

        TRANSFER_SCREEN => new TransferScreen(),

        CLUB_TRANSFERS_SCREEN => new ClubTransfersScreen(),
        UNMANAGED_TRANSFERS_SCREEN => new ClubTransfersScreen(),

        SQUAD_SCREEN => new SquadScreen(),
        UNMANAGED_SQUAD_SCREEN => new SquadScreen(),

        SCHEDULE_SCREEN => new ScheduleScreen(),
        UNMANAGED_SCHEDULE_SCREEN => new ScheduleScreen(),

        LEAGUE_TABLES_SCREEN => new CompetitionsScreen(),
        CUP_DRAW_SCREEN => new CupDrawScreen(),

        FINANACE_SCREEN => new FinanceScreen(),
        MANAGER_SCREEN => new ManagerScreen(),

        FACILITIES_OVERVIEW_SCREEN => new FacilitiesOverviewScreen(),
        TRAINING_SCREEN => new TrainingScreen(),
        YOUTH_SCREEN => new YouthScreen(),

        SCOUT_SCREEN => new ScoutScreen(),

        STADIUM_SCREEN => new StadiumScreen(),
        UNMANAGED_STADIUM_SCREEN => new StadiumScreen(),

        SHOP_SCREEN => new ShopScreen(),

        _ => throw new ArgumentOutOfRangeException(nameof(screenID), screenID, "No screen has this id."),
    };

    public Scene CreateMatchScene() => createMatchScene();

    public void EnterCareer() => TacticsScreen.PrepareShirts();

    public void ShowSettings() => ModalController.ShowSettingsModal();

    public void ConfirmLeaving(bool onStartScreen)
    {
        if (onStartScreen)
            ModalController.ConfirmCloseApp();
        else
            ModalController.ConfirmBackToMainMenu();
    }
}
