using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>The match clock, in seconds, at the end of each period's regular time.</summary>
public sealed class cPeriods
{
    public float halfTime = 45 * 60, fullTime = 90 * 60, etHalfTime = 105 * 60, etFullTime = 120 * 60;
}

/// <summary>Where a period lies on the match clock and in simulation time.</summary>
public sealed class MatchPeriod(float clockStart, float clockEnd)
{
    public readonly float clockStart = clockStart;

    /// <summary>The end of regular time.</summary>
    public readonly float clockEnd = clockEnd;

    /// <summary>The simulation time at which the period's clock starts to run.</summary>
    public float simStart = clockStart;
    public float simEnd = clockEnd;

    /// <summary>The simulation time of the whistle that ended the period, once it has been generated.</summary>
    public float? endMark;

    public float ClockAt(float simTime) => clockStart + (simTime - simStart);
}

/// <summary>What follows the end of a period.</summary>
public enum PeriodSequel
{
    Break,
    ExtraTime,
    Penalties,
    MatchEnds,
}

/// <param name="winner">Null when the tie is level.</param>
public readonly record struct TieResult(string? winner, bool onAwayGoals = false)
{
    public bool tied => winner is null;
}

public sealed partial class cMatch
{
    public const int FirstHalf = 0, SecondHalf = 1, ExtraTimeFirstHalf = 2, ExtraTimeSecondHalf = 3, ShootoutPeriod = 4;

    const float ShootoutLength = 3600;
    const float ShootoutDelay = 0.1f;
    const float StandstillSpread = 10;

    public readonly MatchPeriod[] periods;
    public int currentPeriod;

    public bool endOfHalf() => engineState is MATCH_END or MATCH_END_DEPART or HALF_END_DEPART or HALF_END_DEPART_END;

    public bool ballOutOfPlay() => engineState is GOAL or OUT_OF_PLAY or GOAL_CELEBRATION or END_GOAL_CELEBRATION or KICKOFF_RETURN;

    /// <summary>The match clock in seconds. Added time reads past the period's end; a time before a period, as its start.</summary>
    public float simTimeToMatchTime(float t) => simTimeToMatchTime(t, currentPeriod);

    /// <summary>The match clock in seconds as it reads in the given period, the latest that the time can fall in.</summary>
    public float simTimeToMatchTime(float t, int latestPeriod)
    {
        for (var index = 0; ; index++)
        {
            var period = periods[index];
            t = MathF.Max(t, period.simStart);
            if (t < period.simEnd || index == latestPeriod)
                return period.ClockAt(t);
        }
    }

    /// <summary>Who is ahead: on aggregate and then on away goals in a second leg, whose sides have swapped grounds.</summary>
    public static TieResult scoresTied(int homeScore, int awayScore, bool isLeg2, int leg1HomeScore, int leg1AwayScore)
    {
        var homeLead = homeScore - awayScore + (isLeg2 ? leg1AwayScore - leg1HomeScore : 0);
        return homeLead != 0 ? new(homeLead > 0 ? Home : Away)
            : isLeg2 && awayScore != leg1AwayScore ? new(awayScore > leg1AwayScore ? Away : Home, onAwayGoals: true)
            : new(null);
    }

    public PeriodSequel gameEndsInThisHalf()
    {
        if (currentPeriod is not (SecondHalf or ExtraTimeSecondHalf))
            return PeriodSequel.Break;

        var result = scoresTied(GoalsOf(Home), GoalsOf(Away), fixtureInfo.isLeg2, fixtureInfo.leg1HomeScore, fixtureInfo.leg1AwayScore);
        return !result.tied ? PeriodSequel.MatchEnds
            : fixtureInfo.extraTime && currentPeriod == SecondHalf ? PeriodSequel.ExtraTime
            : fixtureInfo.penalties ? PeriodSequel.Penalties
            : PeriodSequel.MatchEnds;
    }

    /// <summary>The side's goals, counting any that have been generated but not yet shown.</summary>
    int GoalsOf(string homeAway)
    {
        var count = matchStats.teams[homeAway].score;
        foreach (var state in stateHistory)
        {
            if (state.engineState == GOAL && state.stateCount > liveMatchStateCount && SideAttackingBallEnd(state) == homeAway)
                count++;
        }

        return count;
    }

    MatchPeriod[] CreatePeriods()
    {
        var lengths = seSetup.periods;
        var extraHalfTime = fixtureInfo.extraTime ? lengths.etHalfTime : lengths.fullTime;
        var end = fixtureInfo.extraTime ? lengths.etFullTime : lengths.fullTime;
        return
        [
            new(0, lengths.halfTime),
            new(lengths.halfTime, lengths.fullTime),
            new(lengths.fullTime, extraHalfTime),
            new(extraHalfTime, end),
            new(end, end + ShootoutLength),
        ];
    }

    /// <summary>Blows for the end of the period once its added time is up; in regular time, lets waiting changes be made.</summary>
    void CheckClock()
    {
        var period = periods[currentPeriod];
        if (period.endMark is not null)
            return;

        var clock = period.ClockAt(time);
        if (clock < period.clockEnd)
            OfferTacticsWindow();
        else if (clock >= period.clockEnd + 60 * referee.getStoppageMinutes(time, currentPeriod) && goodTimeToBlowWhistle())
            triggerPeriodEndState();
    }

    bool goodTimeToBlowWhistle() =>
        engineState == PLAYER_IN_CONTROL
        && !soccerEngine.inPenaltyArea(ball.startPosition, -1)
        && !soccerEngine.inPenaltyArea(ball.startPosition, 1);

    void triggerPeriodEndState()
    {
        var interruptedInfo = engineStateInfo;
        engineStateInfo = new();
        engineState = currentPeriod switch
        {
            FirstHalf => FIRST_HALF_END,
            SecondHalf => SECOND_HALF_END,
            ExtraTimeFirstHalf => ET_FIRST_HALF_END,
            ExtraTimeSecondHalf => ET_SECOND_HALF_END,
            _ => engineState,
        };
        if (currentPeriod == SecondHalf)
            kickoffTeam = rand.list(BothSides);

        periods[currentPeriod].endMark = time;
        var sequel = gameEndsInThisHalf();
        if (sequel == PeriodSequel.Penalties)
        {
            endCurrentPeriod(time + ShootoutDelay, shootout: true);
            periods[ShootoutPeriod].endMark = time;
        }

        var next = sequel switch
        {
            PeriodSequel.MatchEnds => MATCH_END_DEPART,
            PeriodSequel.Penalties => SHOOTOUT_PREPARE,
            _ => HALF_END_DEPART,
        };
        endPendingPlan();
        LetBallRun();
        SetNextState(Step(formationsToStandstill(null, StandstillSpread), next, interruptedInfo));
    }

    /// <summary>Starts the next period's clock at <paramref name="t"/>, so that the break does not count.</summary>
    void endCurrentPeriod(float t, bool shootout)
    {
        periods[currentPeriod].simEnd = t;
        if (shootout)
        {
            currentPeriod = ShootoutPeriod;
        }
        else
        {
            currentPeriod++;
            teams.home.changeEnds();
            teams.away.changeEnds();
        }

        periods[currentPeriod].simStart = t;
        int? code = currentPeriod switch
        {
            SecondHalf => cMatchSetup.CONST_TIMING_HT,
            ExtraTimeSecondHalf => cMatchSetup.CONST_TIMING_ETKO,
            ShootoutPeriod => cMatchSetup.CONST_TIMING_ETHT,
            _ => null,
        };
        if (code is { } timing)
            matchStats.registerTimingEvent(MathF.Floor(time), timing);
    }
}
