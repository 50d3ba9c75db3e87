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

    public override void Draw(int screenID, ScreenStackOpts? options) =>
        Board = !HasClub ? null : Board?.Reopen(ClubTeamSheet.Open()) ?? new(ClubTeamSheet.Open());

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
