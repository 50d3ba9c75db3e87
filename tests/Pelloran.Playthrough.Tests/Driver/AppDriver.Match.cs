using Pelloran.Viewer;

namespace Pelloran.Playthrough.Tests;

// The match scene. It moves only with frames that are drawn, so these run its frames directly, and draw the last.
public sealed partial class AppDriver
{
    /// <summary>Real seconds. A whole match at normal speed takes less.</summary>
    const double LongestMatch = 3 * 3600;

    /// <summary>The match on show.</summary>
    public SeController Match => Assert.IsType<SeController>(Frame.Scene);

    /// <summary>Goes from the team selection through the preview into the match.</summary>
    public SeController KickOff(bool quickPlay = false)
    {
        Continue();
        Click(quickPlay ? "Quick Play" : "Play Match");
        return Match;
    }

    /// <summary>Watches until something holds. Tactics that open before then are left with Continue.</summary>
    public void WatchUntil(Func<bool> isReached)
    {
        for (var watched = 0.0; !isReached(); watched += FrameSeconds)
        {
            Assert.True(watched < LongestMatch && !Match.IsContinueEnabled, $"The match has come to {Match.Session.ClockText} without getting there.");
            if (Match.Session.IsTacticsOpen)
                Click("ConfirmBtn");
            else
                Match.Update(FrameSeconds);
        }

        Match.Update(0);
        Draw();
    }

    public void Watch(double seconds)
    {
        var frames = Math.Round(seconds / FrameSeconds);
        WatchUntil(() => frames-- <= 0);
    }

    /// <summary>Watches the rest of the match, and goes on to its report.</summary>
    public void FinishMatch()
    {
        WatchUntil(() => Match.IsContinueEnabled);
        Click("EndContinueButton");
    }
}
