using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Screens;

/// <summary>Every trophy of the career's world. Those that the manager has yet to win stand in the dark.</summary>
public sealed class TrophyCabinet : ViewModel
{
    public IReadOnlyList<CabinetTrophy> Trophies { get; } =
        [.. Game.instance.g_trophies.Select(trophy => new CabinetTrophy(trophy.Key, trophy.Value.trophyName, trophy.Value.playerWonCount))];
}

public sealed record CabinetTrophy(string Key, string Name, int TimesWon)
{
    public IImage Picture => IsWon ? ImageController.GetTrophy(Key) : ImageController.GetTrophyInBlack(Key);

    public bool IsWon => TimesWon > 0;
}

public sealed partial class TrophyCabinetView : UserControl
{
    public TrophyCabinetView() => InitializeComponent();
}
