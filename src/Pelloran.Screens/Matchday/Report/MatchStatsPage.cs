using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Screens;

/// <summary>A scorer and the minutes of his goals, read as a line of the report rather than as a way to his page.</summary>
public sealed record ScorerRow(int PlayerID, string Minutes)
{
    public string Name => Player.GetShortName(PlayerID);

    /// <summary>"J. Smith 12, 67": his name and the minutes.</summary>
    public string Text => $"{Name} {Minutes}";
}

/// <summary>One side's part of a pair of bars.</summary>
public sealed record StatBar(string Text, GridLength Length, ISolidColorBrush Fill)
{
    public IBrush Ink => Palette.TextOn(Fill.Color);
}

public sealed record StatPair(string Title, StatBar Home, StatBar Away);

/// <summary>The scorers, and six statistics as pairs of bars in the colours of the shirts.</summary>
public sealed class MatchStatsPage(MatchSummary summary) : ViewModel
{
    public IReadOnlyList<ScorerRow> HomeScorers => ScorersFor(Fixture.Home);

    public IReadOnlyList<ScorerRow> AwayScorers => ScorersFor(Fixture.Away);

    /// <summary>
    /// Each scorer has one row, in the list of the side that his first goal counted for; his later goals follow on it, an own goal
    /// among them marked as such.
    /// </summary>
    List<ScorerRow> ScorersFor(int side)
    {
        List<(int Side, int PlayerID, List<string> Minutes)> rows = [];
        foreach (var goal in summary.Timeline.Where(incident => incident.Type == MatchEventType.Goal))
        {
            if (rows.Find(row => row.PlayerID == goal.PlayerID) is { Minutes: { } minutes })
                minutes.Add(MinuteOf(goal));
            else
                rows.Add((goal.Side, goal.PlayerID, [MinuteOf(goal)]));
        }

        return [.. rows.Where(row => row.Side == side).Select(row => new ScorerRow(row.PlayerID, string.Join(", ", row.Minutes)))];
    }

    public bool HasDetails => summary.Players[Fixture.Home].Count > 0;

    public IReadOnlyList<StatPair> Stats =>
    [
        Pair(Translation.GetText("possession"), side => Sides[side].possession, unit: "%"),
        Pair(Translation.GetText("shots"), side => Sides[side].shotsongoal),
        Pair(Translation.GetText("shots-on-target"), side => Sides[side].shotsontarget),
        Pair(Translation.GetText("attr-corners"), side => Sides[side].corners),
        Pair(Translation.GetText("yellow-cards"), side => summary.Count(MatchEventType.YellowCard, side)),
        Pair(Translation.GetText("red-cards"), side => summary.Count(MatchEventType.RedCard, side)),
    ];

    FixtureClub[] Sides => summary.Fixture.fixtureClubs;

    static string MinuteOf(TimelineEvent goal) =>
        goal.IsOwnGoal ? $"{goal.Minute} ({Translation.GetText("player-own-goals")})" : $"{goal.Minute}";

    StatPair Pair(string title, Func<int, int> valueOf, string unit = "")
    {
        var total = valueOf(Fixture.Home) + valueOf(Fixture.Away);
        return new(title, Bar(Fixture.Home), Bar(Fixture.Away));

        StatBar Bar(int side) => new(
            $"{valueOf(side)}{unit}",
            new(total == 0 ? 1 : valueOf(side), GridUnitType.Star),
            LineUp.KitOf(summary.Fixture, side).First.ToBrush());
    }
}

public sealed partial class MatchStatsPageView : UserControl
{
    public MatchStatsPageView() => InitializeComponent();
}
