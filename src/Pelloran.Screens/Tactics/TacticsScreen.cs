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
    /// Makes the shirts that the team sheet will show, while the career is being entered. Each shirt is a picture of its own, with its
    /// number in lettering, and the sheet shows some thirty of them at once, which its first visit would otherwise make together.
    /// </summary>
    public static void PrepareShirts()
    {
        if (!HasClub)
            return;

        foreach (var playerID in Club.GetPlayers(Game.GetCurrentUserClubID()).GetPlayersAsList())
        {
            var number = PlayerTexts.ShirtNumber(playerID);
            foreach (var preferred in (ReadOnlySpan<bool>)[false, true])
                ImageController.GetShirt(TacticsPlayer.KitFor(Player.GetPosition(playerID, preferred)), number);
        }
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
            Board?.Update();
        else
            Board = null;
    }
}

public sealed partial class TacticsView : UserControl
{
    public TacticsView() => InitializeComponent();
}
