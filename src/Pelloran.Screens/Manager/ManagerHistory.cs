using System.Globalization;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>Every season of the manager's career: club by club from the first, and each club's newest season first.</summary>
public sealed class ManagerHistory : ViewModel
{
    public IReadOnlyList<ManagedSeason> Seasons { get; } =
    [
        .. from spell in Game.instance.ManagedProfile.CareerHistory
           from season in spell.Value.seasonHistory.Reverse()
           select new ManagedSeason(season.Key, spell.Key, season.Value),
    ];

    public string Name { get; } = ManagerData.GetName(0);

    public string WinShareHeading => $"{Translation.GetText("w")} %";
}

public sealed record ManagedSeason(string SeasonID, int ClubID, SeasonHistory Record)
{
    public int CountryID => Club.GetCountryDataID(ClubID);

    public int Wins => Record.wins;

    public int Draws => Record.draws;

    public int Losses => Record.loses;

    public string WinShare =>
        Record.gamesPlayed == 0 ? "0%" : string.Create(CultureInfo.InvariantCulture, $"{(float)Wins / Record.gamesPlayed * 100:N2}%");

    /// <summary>Of the whole career: trophies are not recorded by season.</summary>
    public int Trophies => Game.instance.g_trophies.Values.Sum(trophy => trophy.playerWonCount);
}

public sealed partial class ManagerHistoryView : UserControl
{
    public ManagerHistoryView() => InitializeComponent();
}
