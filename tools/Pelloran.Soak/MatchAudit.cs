/*
 * Follows one match through its state changes: each state that goes live is checked against the
 * one before, searched for goals and fouls, and folded into a running digest. The match's records
 * are compared with those counts only when the problems are read, so read them once play has
 * ended. Create the audit before play starts, because states that went live earlier are neither
 * counted nor hashed.
 */
using Pelloran.Engine;

namespace Pelloran.Soak;

/// <summary>Watches a match as it is shown: hashes every event, and notes whatever cannot be right.</summary>
sealed class MatchAudit
{
    /// <summary>No state takes this many seconds: the slowest are walks across the whole pitch.</summary>
    const float LongestState = 150;

    readonly MatchSession session;
    readonly List<string> problems = [];
    float shownUntil;

    public MatchAudit(MatchSession session)
    {
        this.session = session;
        // Starts from the end of the state already in place, so the first one to go live is
        // checked too.
        shownUntil = session.Match.nextStateTime;
        session.Match.StateWentLive += (state, _) => Watch(state);
    }

    /// <summary>A hash of every state shown so far, with the positions of the ball and the players.</summary>
    public ulong Digest { get; private set; } = 14695981039346656037;

    public int Goals { get; private set; }
    public int Fouls { get; private set; }

    /// <summary>What went wrong during play, and any disagreement between the play and its records.</summary>
    public IEnumerable<string> Problems => problems.Concat(CheckRecords());

    /// <summary>FNV-1a, a word at a time.</summary>
    public static ulong Hash(ulong hash, ulong value) => unchecked((hash ^ value) * 1099511628211);

    void Watch(cState state)
    {
        Goals += state.engineState == engineStates.GOAL ? 1 : 0;
        Fouls += EndsInFoul(state) ? 1 : 0;
        // The comparison is exact: a start even one rounding step away from the last end is
        // reported.
        if (state.time != shownUntil)
            Report(state, $"does not follow the state that ended at {shownUntil}");
        // Written as a negated range so that NaN, which fails both bounds, is reported as well.
        if (state.nextStateTime - state.time is not (> 0 and < LongestState))
            Report(state, $"lasts until {state.nextStateTime}");
        shownUntil = state.nextStateTime;

        Add(state.time);
        Add(state.engineState);
        Add((int)state.action);
        // Tells the sides apart: player 7 adds 7 with the home side in play and 107 otherwise.
        Add(state.playerOnBall + (state.teamInPlay == meConst.KEY_home ? 0 : 100));
        Add(state, cBall.posFromMatchState(state));
        foreach (var side in (ReadOnlySpan<cTeamState>)[state.teams.home, state.teams.away])
        {
            foreach (var player in side.players)
                Add(state, player.run.position(state.nextStateTime - state.time));
        }
    }

    /// <summary>
    /// A foul is known by what the state leads to; with nothing to follow, the type is null and
    /// matches none.
    /// </summary>
    static bool EndsInFoul(cState state) =>
        state.engineState is engineStates.PLAYER_IN_CONTROL or engineStates.INTERCEPT or engineStates.SLIDING_TACKLE
        && state.nextEngineStateInfo?.type is InfoType.Foul or InfoType.Card or InfoType.Injury;

    void Add(cState state, v3d position)
    {
        if (!float.IsFinite(v3d.lengthSquared(position)))
            Report(state, "holds a position that is not a number");
        Add(position.vx);
        Add(position.vy);
    }

    /// <summary>
    /// Hashes the bits, so the smallest difference changes the digest; whole numbers arrive
    /// converted to float.
    /// </summary>
    void Add(float value) => Digest = Hash(Digest, BitConverter.SingleToUInt32Bits(value));

    void Report(cState state, string problem) =>
        problems.Add($"{engineStates.GetConstantName(state.engineState)} at {state.time} {problem}.");

    /// <summary>
    /// Runs afresh at each enumeration, after the problems found in play.
    /// </summary>
    IEnumerable<string> CheckRecords()
    {
        var (home, away) = session.Stats.teams;
        if (home.score + away.score != Goals)
            yield return $"{Goals} goals were shown, but the score is {home.score}-{away.score}.";

        foreach (var side in new[] { home, away })
        {
            if (side.scorerInfo.Sum(goals => goals.Count) is var recorded && recorded != side.score)
                yield return $"A score of {side.score} has {recorded} goal records.";
            if (side.sub.Count > session.Engine.matchSetup.playerSetup.subsPermitted)
                yield return $"A side made {side.sub.Count} substitutions.";
            var players = side.playerStats;
            if ((players.Sum(player => player.passes), players.Sum(player => player.successfulPasses)) != (side.pass, side.cpass))
                yield return $"A side's {side.pass} passes, {side.cpass} completed, are not its players' sum.";
        }
    }
}
