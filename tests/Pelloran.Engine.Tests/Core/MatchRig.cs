namespace Pelloran.Engine.Tests;

/// <summary>Drives an engine directly, without a session, and notes every state shown.</summary>
sealed class MatchRig
{
    const float TimeStep = 0.25f;
    const float LongestMatch = 4 * 3600;

    public MatchRig(int seed = 1, Action<SeFixtureInfoData>? setUp = null, bool friendly = false)
    {
        var fixture = Exhibition.Fixture(seed);
        fixture.home.isAI = false;
        setUp?.Invoke(fixture);
        Engine = new(fixture, new StandaloneCareer(fixture) { IsFriendly = friendly }, new() { debugRecordMatch = true });
        Match.StateWentLive += (state, _) => Shown.Add(state);
    }

    public cSoccerEngine Engine { get; }
    public cMatch Match => Engine.match;
    public cMatchStats Stats => Engine.matchStats;
    public List<cState> Shown { get; } = [];
    public float Time { get; private set; }

    /// <summary>After each update the cursor is moved on to the newest state generated, as if nobody watched.</summary>
    public bool LeaveCursorOnNewest { get; init; }

    public void PlayUntil(Func<bool> done)
    {
        while (!done())
        {
            Assert.True(Time < LongestMatch, $"Still in state {Match.engineState}.");
            Time = Match.update(Time + TimeStep);
            Match.halfTimeRun |= Match.engineState == engineStates.HALF_END_DEPART_END;
            if (LeaveCursorOnNewest)
                Match.loadState(Match.stateHistory[^1]);
        }
    }

    public void PlayFor(float seconds)
    {
        var end = Time + seconds;
        PlayUntil(() => Time >= end);
    }

    /// <summary>Plays to the final whistle, cutting each period down to a few seconds.</summary>
    public void HurryToTheEnd()
    {
        Match.StateGenerated += state =>
        {
            var period = Match.periods[state.currentPeriod];
            if (state.engineState == engineStates.KICK_OFF && period.simStart == state.time)
                period.simStart -= period.clockEnd - period.clockStart - Match.aheadTime;
        };
        PlayUntil(() => Match.finished);
    }

    /// <summary>The figures of a match that depend on how each state is counted: timings, score, shots, possession, changes, marks.</summary>
    public static IEnumerable<object> Figures(cMatchStats stats) =>
        stats.timingEvents.Cast<object>().Concat(new[] { stats.teams.home, stats.teams.away }.SelectMany(side =>
            new object[] { side.score, side.shot, side.realPoss, side.poss, side.sub.Count }.Concat(
                side.playerStats.Skip(1).Select(player => (object)(player.performance, player.fitness)))));

    /// <summary>Asks for the home side's last outfield starter to make way for the first outfield substitute.</summary>
    public void RequestSubstitution()
    {
        var tactics = Match.getTeamTactics("home", ignorePending: true);
        (tactics.lineUp[10], tactics.lineUp[12]) = (tactics.lineUp[12], tactics.lineUp[10]);
        Assert.True(Match.setTeamTactics(tactics).success);
        Match.RollBackTo(Time);
    }
}
