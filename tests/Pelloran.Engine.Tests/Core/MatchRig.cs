namespace Pelloran.Engine.Tests;

/// <summary>Drives an engine between two ordinary sides directly, with a computer manager who changes nothing.</summary>
sealed class MatchRig
{
    const float TimeStep = 0.25f;
    const float LongestMatch = 4 * 3600;

    public MatchRig(int seed = 1, Action<SeFixtureInfoData>? setUp = null, bool friendly = false)
    {
        var fixture = new SeFixtureInfoData { seed = seed, home = Side(isAI: false), away = Side(isAI: true) };
        setUp?.Invoke(fixture);
        Engine = new(fixture, new IdleCareer(friendly), new() { debugRecordMatch = true });
        Match.enableMinorityReport(false);
        Match.StateWentLive += (state, _) => Shown.Add(state);
    }

    public cSoccerEngine Engine { get; }
    public cMatch Match => Engine.match;
    public cMatchStats Stats => Engine.matchStats;
    public List<cState> Shown { get; } = [];
    public float Time { get; private set; }

    public void PlayUntil(Func<bool> done)
    {
        while (!done())
        {
            Assert.True(Time < LongestMatch, $"Still in state {Match.engineState}.");
            Time = Match.update(Time + TimeStep);
            Match.halfTimeRun |= Match.engineState == engineStates.HALF_END_DEPART_END;
        }
    }

    public void PlayFor(float seconds)
    {
        var end = Time + seconds;
        PlayUntil(() => Time >= end);
    }

    /// <summary>Plays to the final whistle, moving the clock on to the end of each period once it has kicked off.</summary>
    public void HurryToTheEnd()
    {
        Match.StateGenerated += state =>
        {
            var period = Match.periods[state.currentPeriod];
            if (state.engineState == engineStates.KICK_OFF && period.ClockAt(state.time) < period.clockEnd)
                period.simStart -= period.clockEnd - period.clockStart;
        };
        PlayUntil(() => Match.finished);
    }

    /// <summary>Asks for the home side's last outfield starter to make way for the first substitute.</summary>
    public void RequestSubstitution()
    {
        var tactics = Match.getTeamTactics("home", ignorePending: true);
        (tactics.lineUp[10], tactics.lineUp[11]) = (tactics.lineUp[11], tactics.lineUp[10]);
        Assert.True(Match.setTeamTactics(tactics).success);
        Match.rollback = true;
    }

    static SeFixtureInfoTeamData Side(bool isAI)
    {
        var side = new SeFixtureInfoTeamData { isAI = isAI };
        for (var number = 1; number < side.players.Length; number++)
        {
            var player = side.players[number] = new() { pos = number == 1 ? SePlayerInfo.GoalkeeperPos : 0 };
            foreach (var attribute in Enum.GetValues<AttributeType>().Where(type => type != AttributeType.FITNESS))
                player[attribute].value = 15;
        }

        return side;
    }

    sealed record IdleCareer(bool IsFriendly) : IMatchCareer
    {
        public int GetCurrentInjuryCount(int clubDataID) => 0;

        public float GetRand(float min, float max) => max;

        public TacticAction? ChangeTactics(TacticInfo info, int minute, int homeScore, int awayScore, int side) => null;

        public int? GetBestSub(TacticInfo info, int side, int slot) => null;

        public int GetRoleIndex(int side, int squadIndex, int formationID, int slot) => 0;
    }
}
