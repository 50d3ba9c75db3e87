using Pelloran.Engine;
using Pelloran.Viewer;

namespace Pelloran.Playthrough.Tests;

public class MatchSceneTests
{
    [AvaloniaFact]
    public void A_whole_match_can_be_watched()
    {
        using var app = AppDriver.InCareer();
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        var m = app.KickOff();
        app.Watch(1.5);
        app.Snap("match-intro");
        app.WatchUntil(() => m.Session.ClockMinutes > 20 && m.Session.InHighlight && m.Session.TimeScale == 1);
        app.Watch(3);
        app.Snap("match-play");
        app.WatchUntil(() => m.Scoreboard.Goal is not null);
        app.Watch(1);
        app.Snap("match-goal");
        app.WatchUntil(() => m.Session.ClockMinutes > 80);
        app.Click("Controls");
        app.Snap("match-controls");
        app.Click("Play");
        app.Click("OverviewTab");
        app.Snap("match-overview");
        app.Click("LiveScoresBtn");
        app.Snap("match-live-scores");
        app.Click("LiveTableBtn");
        app.Snap("match-live-table");
        app.Click("PlayerStatsTab");
        app.Snap("match-players");
        app.WatchUntil(() => m.IsContinueEnabled);
        app.Snap("match-outro");
        app.FinishMatch();
        app.Snap("match-report");
    }
}
