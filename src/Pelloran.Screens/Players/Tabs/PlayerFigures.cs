using System.Globalization;
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>A player's figures over some matches. Its view sets out a season's headline figures.</summary>
public sealed class PlayerFigures(StatContainer stats) : ViewModel
{
    /// <summary>Leaves out the appearances from the bench.</summary>
    public bool StartsOnly { get; init; }

    public string Appearances => StartsOnly ? $"{stats[StatType.App]}" : $"{stats[StatType.App]} ({stats[StatType.SubApp]})";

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
