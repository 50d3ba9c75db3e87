/*
 * Checks how real seconds passed to Advance become match seconds, in the intro, open play, dead
 * balls, highlights and quick results. Most tests bring a session to a chosen phase with Begun,
 * PastTheIntro or PlayUntil, then read TimeScale or measure the time shown by one Advance. Phases
 * override each other, so tests of the chosen speed first wait until no highlight is running. The
 * last test follows the half-time hold through a substitution to the second kick-off.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine.Tests;

public class PlaybackTests
{
    /// <summary>
    /// Returns match seconds, not real ones: at a time scale of 7, one real second gives about 7,
    /// and a held match gives 0.
    /// </summary>
    static float SecondsShownIn(MatchSession session, float realSeconds)
    {
        var before = session.Time;
        session.Advance(realSeconds);
        return session.Time - before;
    }

    /// <summary>A match whose first frame has been drawn, which has also begun the walk-out's highlight.</summary>
    static MatchSession Begun(int seed)
    {
        var session = Matches.Managed(seed);
        session.Advance(1f / 30);
        Assert.True(session.InHighlight);
        return session;
    }

    /// <summary>
    /// A real second of the intro shows seven seconds of the walk-out, less a step for each time that its window is widened while on
    /// screen: the screen is then held just inside the window's start, which is where it already stands.
    /// </summary>
    static void IntroSecondShown(MatchSession session) =>
        Assert.InRange(SecondsShownIn(session, 1), 7 - 2 * MatchSession.StepLength, 7.001f);

    static MatchSession PastTheIntro(int seed)
    {
        var session = Matches.Managed(seed);
        while (session.InIntro)
            session.Advance(0.5f);
        return session;
    }

    [Fact]
    public void The_intro_runs_at_seven_times_with_the_clock_and_the_tactics_held_but_a_quick_result_has_none()
    {
        var session = Begun(1);
        Assert.Equal(7, session.TimeScale);
        IntroSecondShown(session);
        Assert.Equal("0:00", session.ClockText);
        Assert.False(session.OpenTactics());

        // The first Back holds the match, so a whole real second shows nothing. After the second,
        // the quick result covers 80 match seconds in 0.1 real seconds, or 800 times real time,
        // with no intro to slow it.
        session.Back();
        Assert.Equal(0, SecondsShownIn(session, 1));
        session.Back();
        session.SpeedLevel = MatchSession.QuickResultLevel;
        Assert.Equal(80, SecondsShownIn(session, 0.1f), 0.1);
    }

    [Fact]
    public void The_intro_lasts_five_real_seconds_even_when_the_match_is_paused_in_it()
    {
        var session = Begun(1);
        IntroSecondShown(session);
        session.Pause();
        // About 1.03 real seconds have passed before the pause. These 30 frames add 3, giving
        // 4.03, which is still inside the five seconds; the next 20 bring it to 6.03, so the intro
        // ends although the match never moved.
        for (var frame = 0; frame < 30; frame++)
            session.Advance(0.1f);
        Assert.True(session.InIntro);

        for (var frame = 0; frame < 20; frame++)
            session.Advance(0.1f);
        session.Resume();
        Assert.False(session.InIntro);
        // At the intro's rate 0.1 seconds would show only 0.7, so more than 1 proves that the rate
        // has changed.
        Assert.True(SecondsShownIn(session, 0.1f) > 1, "The walk-out goes on at the speed of play, not of the intro.");
    }

    [Theory]
    [InlineData(HighlightMode.HIGHLIGHT_FULL)]
    [InlineData(HighlightMode.HIGHLIGHT_EXTENDED)]
    [InlineData(HighlightMode.HIGHLIGHT_NONE)]
    public void The_last_speed_level_is_the_quick_result_whatever_highlights_are_chosen_and_leaving_it_brings_them_back(HighlightMode chosen)
    {
        var session = PastTheIntro(2);
        session.SpeedLevel = MatchSession.QuickResultLevel;
        // The mode is set after the speed level, to show that choosing highlights does not end the
        // quick result.
        session.HighlightMode = chosen;
        Assert.True(session.IsQuickResult);
        Assert.Equal(80, SecondsShownIn(session, 0.1f), 0.1);

        // This choice is made while the quick result still overrides it, and must reach the view
        // once the level drops to 1.
        session.HighlightMode = HighlightMode.HIGHLIGHT_KEY;
        session.SpeedLevel = 1;
        Assert.Equal((false, HighlightMode.HIGHLIGHT_KEY), (session.IsQuickResult, session.Match.view.highlightMode));
        session.AdvanceTo(session.Time + MatchSession.StepLength);
        session.PlayUntil(() => session.Match.engineState == PLAYER_IN_CONTROL && !session.InHighlight);
        Assert.Equal(MatchSession.MatchSpeeds[1], session.TimeScale);
    }

    [Fact]
    public void Open_play_runs_at_the_chosen_speed_and_a_dead_ball_at_twenty_five_times()
    {
        var session = PastTheIntro(1);
        session.SpeedLevel = 2;
        session.PlayUntil(() => session.Match.engineState == PLAYER_IN_CONTROL && !session.InHighlight);
        Assert.Equal(10, session.TimeScale);

        session.PlayUntil(() => session.Match.engineState == THROW_IN_RETRIEVE && !session.InHighlight);
        Assert.Equal(25, session.TimeScale);
    }

    [Fact]
    public void A_long_frame_stops_where_a_highlight_begins_so_that_it_is_seen_from_its_start()
    {
        var session = PastTheIntro(3);
        session.PlayUntil(() => session.Match.engineState == PLAYER_IN_CONTROL && !session.InHighlight);

        // Sixty real seconds would carry play far past the next highlight, so the stop has to come
        // from the highlight itself. The screen may overshoot its start by one step at most.
        session.Advance(60);

        Assert.True(session.InHighlight);
        Assert.InRange(session.Time - session.Match.minorityReport.startTime, 0, MatchSession.StepLength);
    }

    [Fact]
    public void A_goal_is_shown_in_real_time_and_its_celebration_can_be_skipped()
    {
        var session = PastTheIntro(3);
        session.PlayUntil(GOAL);
        Assert.True(session.InHighlight);
        Assert.Equal(1, session.TimeScale);
        Assert.Equal(SkipReason.GOAL_CELEBRATION, session.CurrentSkip);

        // One skip must end both the celebration and its highlight. Playing on to the kick-off
        // then shows that no skip reason is left over.
        session.Skip();
        Assert.False(session.CanSkip || session.InHighlight);
        session.PlayUntil(KICK_OFF);
        Assert.Equal(SkipReason.NONE, session.CurrentSkip);
    }

    [Fact]
    public void Half_time_holds_the_match_until_the_tactics_close_and_the_clock_restarts_from_45()
    {
        var session = Matches.Managed(1);
        // Read before play, because the sides change ends at half time and the sign is expected to
        // flip.
        var direction = session.Match.teams.home.goalDirection;
        session.PlayUntil(() => session.Prompt?.Reason == TacticsSuggestion.HalfTime);
        // Resume alone must not release the match while the half-time prompt is open: five real
        // seconds show nothing.
        session.Resume();
        Assert.Equal(0, SecondsShownIn(session, 5));

        // Swap confirms the tactics, which closes the prompt and frees the match. Number 18 takes
        // the place of number 10, so he is expected in position 10 and the exchange counts as one
        // substitution.
        Assert.True(session.Swap(10, 18).success);
        session.PlayUntil(KICK_OFF);
        Assert.Equal("45:00", session.ClockText);
        Assert.Equal(-direction, session.Match.teams.home.goalDirection);
        Assert.Equal(18, session.Match.teams.home.teamPos[10].playerNum);
        Assert.Single(session.Stats.teams.home.sub);
    }
}
