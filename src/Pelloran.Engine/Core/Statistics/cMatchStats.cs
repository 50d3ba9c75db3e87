namespace Pelloran.Engine;

public enum StatEvent
{
    FailedPass,
    CompletedPass,
    ShotOffTarget,
    ShotOnTarget,
    ShotBlocked,
    Corner,
    Interception,
    FailedTackle,
}

public enum CardColour
{
    Yellow,
    Red,
}

/// <summary>A spell of possession, in seconds weighted as for <see cref="cTeamStats.realPoss"/>.</summary>
public readonly record struct cDomination(string homeAway, float time);

/// <summary>A kick-off, break or final whistle (a <c>CONST_TIMING</c> code) at a match-clock time.</summary>
public readonly record struct TimingEvent(float time, int code);

/// <summary>The match output. It holds what has been shown, not what has been generated ahead. Operations take simulation times.</summary>
public sealed class cMatchStats
{
    const int SpellsKept = 15;
    const int SpellsForAShare = 6;

    public readonly Sides<cTeamStats> teams;

    /// <summary>The latest spells of possession, oldest first.</summary>
    public readonly Queue<cDomination> domination = [];

    /// <summary>The first occurrence of each timing code, in order.</summary>
    public readonly List<TimingEvent> timingEvents = [];

    readonly cSoccerEngine soccerEngine;

    public cMatchStats(cSoccerEngine soccerEngine)
    {
        this.soccerEngine = soccerEngine;
        var squadSize = soccerEngine.matchSetup.playerSetup.starting + soccerEngine.matchSetup.playerSetup.subs;
        teams = new(new(squadSize), new(squadSize));
    }

    /// <summary>The home side's whole-percent share of the latest spells; 50 until there are enough of them.</summary>
    public int RecentHomeShare()
    {
        if (domination.Count < SpellsForAShare)
            return 50;

        double home = 0, all = 0;
        foreach (var spell in domination)
        {
            all += spell.time;
            if (spell.homeAway == meConst.KEY_home)
                home += spell.time;
        }

        return (int)Math.Round(100 * home / all);
    }

    /// <summary>The match clock in the period of the state being counted, if any, else of the one loaded.</summary>
    /// <param name="clamp">Reads the second half's added time as full time, to tell it from extra time.</param>
    public float toClockTime(float time, bool clamp)
    {
        var period = soccerEngine.match.CountedPeriod;
        var clock = soccerEngine.match.simTimeToMatchTime(time, period);
        return clamp && period == cMatch.SecondHalf ? MathF.Min(clock, soccerEngine.matchSetup.periods.fullTime) : clock;
    }

    public void registerGoal(string scoringSide, cPlayerID scorer, goalTypes type, float time, cPlayerID? assister, actions prevAction)
    {
        var side = teams[scoringSide];
        var number = scorer.playerNum;
        soccerEngine.match.debugGoal(scoringSide, type);
        side.score++;

        var assisterNum = type != goalTypes.OWN_GOAL && assister is { } other && other.team == scoringSide && other.playerNum != number
            ? other.playerNum
            : 0;
        if (assisterNum != 0)
            side.playerStats[assisterNum].assists++;

        AddRecord(side.scorerIDs, side.scorerInfo, number, new(Stamp(time), type, assisterNum));
        if (type == goalTypes.OWN_GOAL)
        {
            side.playerStats[number].ownGoals++;
            return;
        }

        side.playerStats[number].goalsScored++;
        if (prevAction == actions.SHOOT)
            registerEvent(scoringSide, number, StatEvent.ShotOnTarget);
    }

    /// <param name="playerNum">0 counts the event for the side alone.</param>
    public void registerEvent(string homeAway, int playerNum, StatEvent statEvent)
    {
        Count(teams[homeAway], statEvent);
        if (playerNum > 0)
            Count(teams[homeAway].playerStats[playerNum], statEvent);
    }

    public void registerCard(string homeAway, int playerNum, CardColour colour, float time)
    {
        var side = teams[homeAway];
        var player = side.playerStats[playerNum];
        if (colour == CardColour.Yellow)
        {
            side.yc++;
            player.yellowCards++;
            AddRecord(side.ycIDs, side.ycInfo, playerNum, Stamp(time));
            if (player.yellowCards < 2)
                return;
        }

        side.rc++;
        player.redCards++;
        side.rcInfo[playerNum] = Stamp(time);
        side.rcIDs.Add(playerNum);
    }

    public void registerInjury(string homeAway, int playerNum, int injID, int injLen, float time) =>
        AddRecord(teams[homeAway].injIDs, teams[homeAway].injInfo, playerNum, new(Stamp(time), injLen, injID));

    public void registerSub(string homeAway, int playerOn, int playerOff, float time) =>
        teams[homeAway].sub.Add(new(Stamp(time), playerOn, playerOff));

    public void registerTimingEvent(float time, int code)
    {
        foreach (var known in timingEvents)
        {
            if (known.code == code)
                return;
        }

        timingEvents.Add(new(toClockTime(time, clamp: false), code));
    }

    public void updatePossession(string homeAway, float seconds)
    {
        var side = teams[homeAway];
        var other = teams[cSoccerEngine.otherTeam(homeAway)];
        side.realPoss += seconds;

        // The root widens small differences, which would otherwise all read as an even game.
        var lead = (side.realPoss - other.realPoss) / (side.realPoss + other.realPoss);
        var widened = MathF.CopySign(MathF.Sqrt(MathF.Abs(lead)), lead);
        side.poss = 1 + widened;
        other.poss = 1 - widened;

        domination.Enqueue(new(homeAway, seconds));
        if (domination.Count > SpellsKept)
            domination.Dequeue();
    }

    public void updatePerf(string homeAway, int playerNum, float rating) =>
        teams[homeAway].playerStats[playerNum].performance = MathF.Round(rating);

    public void updateFitness(string homeAway, int playerNum, float fitness) =>
        teams[homeAway].playerStats[playerNum].fitness = MathF.Round(fitness);

    public void updateShootout(ShootoutTally tally)
    {
        teams[tally.firstSide].shootout = tally.firstGoals;
        teams[cSoccerEngine.otherTeam(tally.firstSide)].shootout = tally.secondGoals;
    }

    /// <summary>The whole seconds of the clock at which an incident is recorded; added time in the second half reads as full time.</summary>
    public float Stamp(float time) => MathF.Floor(toClockTime(time, clamp: true));

    /// <summary>The minute in which a recorded second falls, as the report and the feed both show it: seconds 1 to 60 are the 1st.</summary>
    public static int minuteOf(float stamp) => (int)MathF.Ceiling(stamp / 60);

    static void AddRecord<T>(List<int> numbers, List<T>[] records, int playerNum, T record)
    {
        if (records[playerNum].Count == 0)
            numbers.Add(playerNum);
        records[playerNum].Add(record);
    }

    static void Count(cTeamStats side, StatEvent statEvent)
    {
        if (statEvent is StatEvent.FailedPass or StatEvent.CompletedPass)
            side.pass++;
        if (statEvent is StatEvent.ShotOffTarget or StatEvent.ShotOnTarget or StatEvent.ShotBlocked)
            side.shot++;

        switch (statEvent)
        {
            case StatEvent.CompletedPass: side.cpass++; break;
            case StatEvent.ShotOnTarget: side.shotot++; break;
            case StatEvent.ShotBlocked: side.shotBlocked++; break;
            case StatEvent.Corner: side.corner++; break;
        }
    }

    static void Count(cPlayerStats player, StatEvent statEvent)
    {
        if (statEvent is StatEvent.FailedPass or StatEvent.CompletedPass)
            player.passes++;
        if (statEvent is StatEvent.ShotOffTarget or StatEvent.ShotOnTarget)
            player.shots++;

        switch (statEvent)
        {
            case StatEvent.CompletedPass: player.successfulPasses++; break;
            case StatEvent.ShotOnTarget: player.shotsOnTarget++; break;
            case StatEvent.Interception: player.intercepts++; break;
            case StatEvent.FailedTackle: player.tackles++; break;
        }
    }
}
