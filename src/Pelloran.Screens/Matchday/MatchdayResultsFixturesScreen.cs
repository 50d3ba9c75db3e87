using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The fixtures of one kick-off time before they are played, and their results afterwards.</summary>
public sealed class MatchdayResultsFixturesScreen : Screen
{
    public string Title { get; } = $"{Translation.GetText("fixtures")}/{Translation.GetText("results")}";

    public FixtureList? List { get; private set; }

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is not MatchdayResultsFixturesScreenStackOpts set)
            return;

        List = FixtureList.ByCompetition(Matchday.GetListedFixtures(set.scheduleIndex));
        Redraw();
    }
}

public sealed partial class MatchdayResultsFixturesView : UserControl
{
    public MatchdayResultsFixturesView() => InitializeComponent();
}
