using Avalonia.Controls;

namespace Pelloran.Screens;

public sealed class YouthScreen() : FacilitiesTechTree(Constants.CONST_FACILITIES_YOUTH_ACADEMY)
{
    readonly List<int> shown = [];

    protected override ViewModel DrawActivity()
    {
        YouthAcademy.SetAllYouthPlayersViewed();
        Facilities.SetUpgradesSeen(Constants.CONST_FACILITIES_YOUTH_ACADEMY);
        shown.InsertRange(0, [.. YouthAcademy.GetPromotedYouthPlayers().Except(shown).Reverse()]);
        shown.RemoveAll(playerID => Player.GetClubID(playerID) != Game.GetCurrentUserClubID());
        return new YouthPlayers([.. shown]);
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
