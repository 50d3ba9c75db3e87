using System.Globalization;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>
/// Every season of the manager's career. A season keeps the place where it was first listed, and one that is new to the list goes to
/// the top: a list made afresh reads club by club from the first, each club's newest season first.
/// </summary>
public sealed class ManagerHistory : ViewModel
{
    /// <param name="listed">The seasons, by season and club, in the order that the screen has listed them so far; new ones are added.</param>
    public ManagerHistory(List<string> listed)
    {
        Dictionary<string, ManagedSeason> seasons = [];
        foreach (var (clubID, spell) in Game.instance.ManagedProfile.CareerHistory.Reverse())
        {
            foreach (var (seasonID, record) in spell.seasonHistory)
            {
                var key = seasonID + Club.GetName(clubID);
                if (!listed.Contains(key))
                    listed.Insert(0, key);
                seasons[key] = new(seasonID, clubID, record);
            }
        }

        Seasons = [.. listed.Where(seasons.ContainsKey).Select(key => seasons[key])];
    }

    public IReadOnlyList<ManagedSeason> Seasons { get; }

    public string Name { get; } = ManagerData.GetName(0);

    public string WinShareHeading => $"{Translation.GetText("w")} %";
}

public sealed record ManagedSeason(string SeasonID, int ClubID, SeasonHistory Record)
{
    public int CountryID => Club.GetCountryDataID(ClubID);

    public string ClubName => Club.GetName(ClubID);

    public int Wins => Record.wins;

    public int Draws => Record.draws;

    public int Losses => Record.loses;

    public string WinShare =>
        Record.gamesPlayed == 0 ? "0%" : string.Create(CultureInfo.CurrentCulture, $"{(float)Wins / Record.gamesPlayed * 100:N2}%");

    /// <summary>Of the whole career: trophies are not recorded by season.</summary>
    public int Trophies => Game.instance.g_trophies.Values.Sum(trophy => trophy.playerWonCount);
}

public sealed partial class ManagerHistoryView : UserControl
{
    public ManagerHistoryView() => InitializeComponent();
}
