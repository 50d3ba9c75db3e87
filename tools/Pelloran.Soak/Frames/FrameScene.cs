using System.Diagnostics;
using Pelloran.App;
using Pelloran.Viewer;
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>Something whose frame rate can be measured.</summary>
/// <param name="LeastFps">
/// The frame rate that it must reach with software rendering: the 3D view's own where one is shown, else the window's median; null where
/// the rate means nothing.
/// </param>
/// <param name="MostWorstFrameMs">The longest that any one frame may take, or null where only the rate counts.</param>
/// <param name="Open">Shows it, from the home screen of a new career, and returns what must be done in each frame to keep it moving.</param>
sealed record FrameScene(string Name, double? LeastFps, double? MostWorstFrameMs, Func<GameHost, Action> Open)
{
    /// <summary>How long the match clock may stand still, in real time, while nothing holds it.</summary>
    static readonly TimeSpan LongestStill = TimeSpan.FromSeconds(2);

    public bool ShowsAMatch => Name.StartsWith("match", StringComparison.Ordinal);

    public static readonly FrameScene[] All =
    [
        new("match2d", LeastFps: 30, MostWorstFrameMs: null, host => WatchMatch(host, MatchViewType.View_2D)),
        new("match3d", LeastFps: 15, MostWorstFrameMs: null, host => WatchMatch(host, MatchViewType.View_3D)),
        new("zone", LeastFps: 15, MostWorstFrameMs: null, ShowClubZone),
        // Between presses the window draws hundreds of idle frames, so only the worst frame says whether it kept answering.
        new("continue", LeastFps: null, MostWorstFrameMs: 500, PressContinue),
    ];

    /// <summary>The club's grounds behind the facilities overview, with its cards put away and the traffic driving.</summary>
    static Action ShowClubZone(GameHost host)
    {
        host.Frame.ChangeScreen(FACILITIES_OVERVIEW_SCREEN);
        if (host.Frame.ShownScreen is Pelloran.Screens.FacilitiesOverviewScreen overview)
            overview.ShowsCards = false;
        var opened = Stopwatch.GetTimestamp();
        return () =>
        {
            // The window is asked first whether it can draw them, which takes a frame or two.
            if (host.Frame.Backdrop is not { IsShown: true } && Stopwatch.GetElapsedTime(opened) > LongestStill)
                throw new InvalidOperationException("The grounds are not on show, so their frames prove nothing.");
        };
    }

    /// <summary>
    /// Continue pressed again as soon as it is free, behind the loading panel, so that the worst frame tells how long the window can
    /// stop answering. Match days are settled without being watched.
    /// </summary>
    static Action PressContinue(GameHost host)
    {
        Game.instance.DEBUG_TOOLS_PROCESSING = true;
        var press = host.Frame.ContinueCommand;
        return () =>
        {
            if (Game.instance.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS)
                AutoManager.PickTeam();
            if (press.CanExecute(null))
                press.Execute(null);
        };
    }

    /// <summary>The next league match as it is usually watched: fast play between the key highlights.</summary>
    static Action WatchMatch(GameHost host, MatchViewType view)
    {
        host.Settings.SetInt(PREFS_MATCH_VIEW, (int)view);
        host.Settings.SetInt(PREFS_HIGHLIGHT_VIEW, (int)view);
        ReachPreview();
        Game.instance.Continue().RunToEnd();

        var match = host.Frame.Scene as SeController ?? throw new InvalidOperationException("The match has not begun.");
        var (time, movedAt) = (-1f, Stopwatch.GetTimestamp());
        return () =>
        {
            if (match.Session.Time != time || match.HasFinishedMatch)
                (time, movedAt) = (match.Session.Time, Stopwatch.GetTimestamp());
            else if (Stopwatch.GetElapsedTime(movedAt) > LongestStill)
                throw new InvalidOperationException("The match stands still, so its frames prove nothing.");

            if (match.Session.IsTacticsOpen)
                match.ConfirmTacticChangesCommand.Execute(null);
            else if (match.IsMatchPaused)
                match.UnPauseGame();
        };
    }

    static void ReachPreview()
    {
        var career = Game.instance;
        career.DEBUG_TOOLS_PROCESSING = true;
        while (career is not
            { g_matchday_flowpos: CONST_MATCHDAY_FLOW_POS_MATCHDAY_TYPE_SELECTA, g_matchday_nextfix.competitiontype: CONST_COMPETITION_TYPE_LEAGUE })
        {
            if (career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_TACTICS)
                AutoManager.PickTeam();
            career.Continue().RunToEnd();
        }

        career.DEBUG_TOOLS_PROCESSING = false;
    }
}
