using System.Globalization;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>A player's figures over some matches. Its view sets out a season's headline figures.</summary>
public sealed class PlayerFigures(StatContainer stats) : ViewModel
{
    /// <summary>As the scout reports them: the appearances from the bench left out, and the figures more briefly named.</summary>
    public bool AsScouted { get; init; }

    public string AppearancesTitle => Translation.GetText(AsScouted ? "Squad-Apps" : "appearance");

    public string GoalsTitle => Translation.GetText(AsScouted ? "goals" : "playerinfo-goal");

    public string AssistsTitle => Translation.GetText(AsScouted ? "assists" : "playerinfo-assist");

    public string AverageTitle => Translation.GetText(AsScouted ? "average-per-game" : "Squad-AvgPerformance");

    public string ManOfTheMatchTitle => Translation.GetText(AsScouted ? "MoM" : "playerinfo-manofmatch");

    public string Appearances => AsScouted ? $"{stats[StatType.App]}" : $"{stats[StatType.App]} ({stats[StatType.SubApp]})";

    public int Goals => stats[StatType.Goal];

    public int Assists => stats[StatType.Assist];

    public int ManOfTheMatch => stats[StatType.MotM];

    public string Average => stats.GetAveragePerformance().ToString("N2", CultureInfo.GetCultureInfo(Helpers.GetLocale()));

    public int YellowCards => stats[StatType.Yellows];

    public int RedCards => stats[StatType.Reds];

    public int OwnGoals => stats[StatType.OwnGoals];

    public int CleanSheets => stats[StatType.CleanSheets];

    public int Minutes => stats[StatType.MinsPlayed];
}

public sealed partial class PlayerFiguresView : UserControl
{
    public PlayerFiguresView() => InitializeComponent();
}
