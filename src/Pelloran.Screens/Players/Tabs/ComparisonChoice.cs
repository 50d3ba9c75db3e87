using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The user's first-team players who share a position with a player, to compare him with.</summary>
public sealed partial class ComparisonChoice(int playerID, Action<int> compare) : ViewModel
{
    public IReadOnlyList<ComparisonCandidate> Candidates { get; } = Game.GetCurrentUserClubID() is var clubID and not 0
        ?
        [
            .. from id in Club.GetPlayersByPosition(clubID, Player.GetPosition(playerID, preferred: false))
               where id != playerID && Player.GetFirstTeam(id)
               orderby Player.GetDisplayRating(id) descending
               select new ComparisonCandidate(id),
        ]
        : [];

    [RelayCommand]
    void Compare(ComparisonCandidate other) => compare(other.PlayerID);
}

public sealed record ComparisonCandidate(int PlayerID)
{
    public string Positions => Helpers.GetPlayerPositionString(Player.GetPosition(PlayerID, preferred: false));

    public Rgba PositionColour => Player.GetPositionColour(PlayerID);

    public string Name => Player.GetName(PlayerID);

    public int Rating => Player.GetDisplayRating(PlayerID);
}

public sealed partial class ComparisonChoiceView : UserControl
{
    public ComparisonChoiceView() => InitializeComponent();
}
