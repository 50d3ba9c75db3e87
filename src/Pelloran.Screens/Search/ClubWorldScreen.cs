using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>One of the world screen's continent buttons and the continents its list holds.</summary>
public sealed record ContinentButton(string Name, string Caption, int Picture, int[] Continents)
{
    public IRelayCommand OpenCommand { get; } = new RelayCommand(() => ModalController.SelectContinent(Continents));
}

/// <summary>The world: a button for each continent, which lists its popular countries, their leagues and so their clubs.</summary>
public sealed class ClubWorldScreen : Screen
{
    /// <summary>Asia and Australasia share one list.</summary>
    static readonly int[] AsiaAndAustralasia = [CONST_CONTINENT_AUSTRALIA, CONST_CONTINENT_ASIA];

    public IReadOnlyList<ContinentButton> Continents { get; } =
    [
        new("europe", Translation.GetText("europe"), CONST_CONTINENT_EUROPE, [CONST_CONTINENT_EUROPE]),
        new("southamerica", Translation.GetText("southamerica"), CONST_CONTINENT_SOUTH_AMERICA, [CONST_CONTINENT_SOUTH_AMERICA]),
        new("northamerica", Translation.GetText("northamerica"), CONST_CONTINENT_NORTH_AMERICA, [CONST_CONTINENT_NORTH_AMERICA]),
        new("africa", Translation.GetText("africa"), CONST_CONTINENT_AFRICA, [CONST_CONTINENT_AFRICA]),
        new("asia", Translation.GetText("asia"), CONST_CONTINENT_ASIA, AsiaAndAustralasia),
        new("austrilasia", Translation.GetText("austrilasia"), CONST_CONTINENT_AUSTRALIA, AsiaAndAustralasia),
    ];

    public override void Draw(int screenID, ScreenStackOpts? options) => Redraw();
}

public sealed partial class ClubWorldView : UserControl
{
    public ClubWorldView() => InitializeComponent();
}
