using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>
/// A club's stadium. For the managed club it holds the build panel and, in its other view, the club zone's tree of upgrades; another
/// club's stadium has only the panel, which cannot be edited.
/// </summary>
public sealed class StadiumScreen() : FacilitiesTechTree(CONST_FACILITIES_STADIUM_CAPACITY)
{
    int screenID = STADIUM_SCREEN;

    /// <summary>The club whose stadium the panel shows; -1 for the managed club's own view.</summary>
    public int UnmanagedClubID { get; private set; } = -1;

    public bool IsUnmanaged => screenID == UNMANAGED_STADIUM_SCREEN;

    /// <summary>The view that the screen was drawn with; switching views leaves the title as that drawing made it.</summary>
    bool drawnOnTree;

    public override string Title => Translation.GetText(drawnOnTree ? "club-zone" : "stadium");

    public override bool CanSwitchViews => !IsUnmanaged;

    /// <summary>A screen drawn on its build panel shows no title; one drawn on the club zone keeps its title, and the switch in it.</summary>
    public override bool ShowsTitle => drawnOnTree;

    protected override bool OpensOnTree => !IsUnmanaged;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        this.screenID = screenID;
        UnmanagedClubID = IsUnmanaged && options is ClubScreenStackOpts { clubID: var club } ? club : -1;
        (Activity as StadiumBuilder)?.Close();
        base.Draw(screenID, options);
        drawnOnTree = ShowsTree;

        // The club zone's markers are seen once the screen is drawn on the tree; switching to it later leaves them standing.
        if (ShowsTree)
            Facilities.SetUpgradesSeen(CONST_FACILITIES_STADIUM_CAPACITY);
        Redraw();
    }

    public override void Leave() => (Activity as StadiumBuilder)?.Leave();

    protected override ViewModel DrawActivity()
    {
        var club = IsUnmanaged ? UnmanagedClubID : Game.GetCurrentUserClubID();
        var panel = Activity as StadiumBuilder is { } kept && kept.ClubID == club ? kept : new StadiumBuilder(club);
        panel.PlaceOfPiece = location => ClubZoneBackdrop.Shown?.PlaceOfPiece(location);
        panel.FaceTheStands = () => ClubZoneBackdrop.Shown?.FaceTheStadium();
        panel.Refresh();
        return panel;
    }
}
