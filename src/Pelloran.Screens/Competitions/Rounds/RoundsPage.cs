using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public sealed record FixtureRound(string Heading, IReadOnlyList<Fixture> Fixtures);

/// <summary>A competition's results or fixtures, one round at a time.</summary>
/// <param name="rounds">Those that the user can step through.</param>
/// <param name="opening">The index of the one to start on, or of the nearest to it.</param>
/// <param name="emptyText">Why there are none, if so.</param>
/// <param name="name">Heads the page while there are none.</param>
public sealed partial class RoundsPage(IReadOnlyList<FixtureRound> rounds, int opening, string emptyText, string name = "") : ViewModel
{
    public const int First = 0;
    public const int Last = int.MaxValue;

    int index = Math.Max(0, Math.Min(opening, rounds.Count - 1));

    public FixtureRound Round => rounds.ElementAtOrDefault(index) ?? new(name, []);

    public FixtureList List => new(Round.Fixtures, emptyText) { Ties = Ties };

    /// <summary>What the lists tell under a match besides its score.</summary>
    public TieLines Ties { get; init; }

    public bool HasPrevious => index > 0;

    public bool HasNext => index + 1 < rounds.Count;

    /// <summary>The steps are on show; a knock-out with no result yet has none to offer.</summary>
    public bool ShowsSteps { get; init; } = true;

    [RelayCommand]
    void Previous() => Step(-1);

    [RelayCommand]
    void Next() => Step(+1);

    void Step(int direction)
    {
        index += direction;
        Redraw();
    }
}

/// <summary>Results and fixtures share one view, which takes over the other's rows rather than building its own.</summary>
public sealed partial class RoundsPageView : UserControl, ISpareView
{
    public RoundsPageView() => InitializeComponent();
}
