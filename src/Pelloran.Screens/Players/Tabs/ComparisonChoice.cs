using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>
/// The user's first-team players who share a position with a player, to compare him with: from the goalkeepers to the forwards, the
/// best first among those of one position.
/// </summary>
public sealed partial class ComparisonChoice(int playerID, Action<int> compare) : ViewModel
{
    public IReadOnlyList<ComparisonCandidate> Candidates { get; } = Game.GetCurrentUserClubID() is var clubID and not 0
        ?
        [
            .. from id in Club.GetSquadGroup(clubID, SquadGroup.FirstTeam)
               where id != playerID && (Player.GetPosition(id, preferred: false) & Player.GetPosition(playerID, preferred: false)) != 0
               orderby Player.GetPosition(id, preferred: true), Player.GetRating(id) descending
               select new ComparisonCandidate(id),
        ]
        : [];

    [RelayCommand]
    void Compare(ComparisonCandidate other) => compare(other.PlayerID);
}

public sealed record ComparisonCandidate(int PlayerID)
{
    public string Positions => Helpers.GetPlayerPositionString(Player.GetPosition(PlayerID, preferred: true));

    public Rgba PositionColour => Player.GetPositionColour(PlayerID);

    public string Name => Player.GetName(PlayerID, longName: false);

    public int Rating => Player.GetDisplayRating(PlayerID);
}

public sealed partial class ComparisonChoiceView : UserControl
{
    public ComparisonChoiceView() => InitializeComponent();
}
