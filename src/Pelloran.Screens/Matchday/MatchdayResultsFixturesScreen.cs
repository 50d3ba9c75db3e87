using Avalonia.Controls;
using static Pelloran.Data.Constants;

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

        // A report left open from a match settled without the viewer would hide the day's results.
        if (Game.instance.managedClub.MatchdayType == MATCHDAY_ENGINE_QUICK && ModalController.Instance.Find<MatchReportDialog>() is { } report)
            ModalController.Instance.Close(report);

        List = FixtureList.ByCompetition(Matchday.GetListedFixtures(set.scheduleIndex));
        Redraw();
    }
}

public sealed partial class MatchdayResultsFixturesView : UserControl
{
    public MatchdayResultsFixturesView() => InitializeComponent();
}
