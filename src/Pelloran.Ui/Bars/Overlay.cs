using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>The bars around a career's screens, and which of them each screen has.</summary>
public sealed class Overlay
{
    public TopBar TopBar { get; } = new();

    public SideBar SideBar { get; } = new();

    public SideMenu Menu { get; } = new();

    public BottomBar BottomBar { get; } = new();

    /// <summary>Dresses the bars for the screen that has just been drawn.</summary>
    public void Show(int screenID, ScreenStackOpts? options)
    {
        var fillsTheWindow = screenID is MATCH_PREVIEW_SCREEEN or MATCH_REPORT_SCREEEN or CUP_DRAW_SCREEN;
        var shownClub = UI.IsOppositionClubScreen(screenID) ? (options as ClubScreenStackOpts)?.clubID : null;

        TopBar.Show(screenID, shownClub, isShown: !fillsTheWindow && screenID != SHOP_SCREEN);
        SideBar.Show(screenID, options);
        BottomBar.Show(isShown: !fillsTheWindow);
        Menu.Close();
    }

    public void Refresh()
    {
        TopBar.Refresh();
        Menu.Refresh();
        BottomBar.Refresh();
    }
}
