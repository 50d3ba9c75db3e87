using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

/// <summary>The team sheet between matches.</summary>
public sealed partial class TacticsScreen : Screen
{
    /// <summary>Null while the user has no club.</summary>
    [ObservableProperty]
    public partial TacticsBoard? Board { get; private set; }

    static bool HasClub => Game.GetCurrentUserClubID() != 0;

    /// <summary>
    /// Makes the shirts that the team sheet will show, while the career is being entered, which its first visit would otherwise make:
    /// the club's kit and the goalkeeper's.
    /// </summary>
    public static void PrepareShirts()
    {
        if (!HasClub)
            return;

        foreach (var positions in (ReadOnlySpan<int>)[Constants.PLAYER_POS_GK, Constants.PLAYER_POS_MC])
            ImageController.GetShirt(TacticsPlayer.KitFor(positions), number: null);
    }

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        var board = !HasClub ? null : Board?.Reopen(ClubTeamSheet.Open()) ?? new(ClubTeamSheet.Open());
        board?.WaitsOutOfSight = UI.Instance.OpensOutOfSight(screenID, this);
        Board = board;
    }

    // The rules call this in the middle of their work, so only a visit repairs the line-up.
    public override void Refresh()
    {
        if (HasClub)
            Board?.DrawAfresh();
        else
            Board = null;
    }
}

public sealed partial class TacticsView : UserControl
{
    public TacticsView() => InitializeComponent();
}
