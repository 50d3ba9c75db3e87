/*
 * Checks that constructing the match controls alone carries the stored speed and highlights into
 * the session and writes defaults where none are stored.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Viewer.Tests;

public class MatchControlsTests
{
    /// <summary>
    /// Speed 5 or stored highlights of 5 each make a quick result. With both, the session shows
    /// HIGHLIGHT_KEY although the stored 5 is kept; with neither stored, speed 4 and highlights 1
    /// are written.
    /// </summary>
    [Theory]
    [InlineData(null, null, 4, HighlightMode.HIGHLIGHT_KEY, false)]
    [InlineData(5, 5, 5, HighlightMode.HIGHLIGHT_KEY, true)]
    [InlineData(5, 2, 5, HighlightMode.HIGHLIGHT_EXTENDED, true)]
    [InlineData(3, 0, 3, HighlightMode.HIGHLIGHT_FULL, false)]
    [InlineData(4, 5, 4, HighlightMode.HIGHLIGHT_NONE, true)]
    public void A_match_is_shown_as_the_stored_speed_and_highlights_say_and_stores_the_usual_ones_where_none_are(
        int? speed, int? highlights, int speedLevel, HighlightMode chosen, bool quickResult)
    {
        var ports = new CareerPorts();
        if (speed is { } level)
            ports.Settings.SetInt(PREFS_MATCH_SPEED, level);
        if (highlights is { } mode)
            ports.Settings.SetInt(PREFS_HIGHLIGHT_MODE, mode);
        var session = new MatchSession(Exhibition.Fixture(3));

        _ = new MatchControls(session, ports);

        Assert.Equal((speedLevel, chosen, quickResult), (session.SpeedLevel, session.HighlightMode, session.IsQuickResult));
        Assert.Equal((speedLevel, highlights ?? 1), (ports.Settings.GetInt(PREFS_MATCH_SPEED), ports.Settings.GetInt(PREFS_HIGHLIGHT_MODE)));
    }
}
