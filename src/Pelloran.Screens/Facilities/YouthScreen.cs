using Avalonia.Controls;

namespace Pelloran.Screens;

public sealed class YouthScreen() : FacilitiesTechTree(Constants.CONST_FACILITIES_YOUTH_ACADEMY)
{
    readonly List<int> shown = [];
    YouthPlayers? activity;

    public override string Title => Translation.GetText("facilities-name-youth-academy");

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        base.Draw(screenID, options);
        MarkGraduatesSeen();
    }

    protected override void SwitchScreens()
    {
        base.SwitchScreens();
        MarkGraduatesSeen();
    }

    /// <summary>
    /// Only on coming into view: clearing the count redraws the screen, so doing it on every drawing would never end.
    /// </summary>
    void MarkGraduatesSeen()
    {
        if (!ShowsTree && YouthAcademy.GetNumUnviewedYouthPlayers() > 0)
            YouthAcademy.SetAllYouthPlayersViewed();
    }

    /// <summary>
    /// The same players are shown by the same view, which is then kept rather than built again: each card brings itself up to date.
    /// </summary>
    protected override ViewModel DrawActivity()
    {
        Facilities.SetUpgradesSeen(Constants.CONST_FACILITIES_YOUTH_ACADEMY);
        shown.InsertRange(0, [.. YouthAcademy.GetPromotedYouthPlayers().Except(shown).Reverse()]);
        shown.RemoveAll(playerID => Player.GetClubID(playerID) != Game.GetCurrentUserClubID());
        return activity is { } kept && kept.Players.SequenceEqual(shown) ? kept : activity = new YouthPlayers([.. shown]);
    }
}

/// <summary>The players whom the academy has brought through, the newest first.</summary>
public sealed class YouthPlayers(IReadOnlyList<int> players) : ViewModel
{
    public IReadOnlyList<int> Players => players;
}

public sealed partial class YouthPlayersView : UserControl
{
    public YouthPlayersView() => InitializeComponent();
}
