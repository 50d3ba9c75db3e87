namespace Pelloran.Engine;

// The computer manager's changes during a match. He reacts to what has been shown, not to what has been generated ahead.
public sealed partial class cTeam
{
    /// <summary>The minutes from which each of the late substitutions may be made; drawn at the first check.</summary>
    float[]? lateSubWindows;
    int lateSubsTried;

    IMatchCareer Career => soccerEngine.career;
    cTeamStats ShownStats => match.matchStats.teams[homeAway];
    bool HasSubsLeft => ShownStats.sub.Count < soccerEngine.matchSetup.playerSetup.subsPermitted;

    /// <summary>Reviews the side's tactics after a goal, a sending-off or an injury.</summary>
    public void manageAITactics(int occasion)
    {
        if (occasion != engineStates.END_GOAL_CELEBRATION)
            match.clearPendingTactics(homeAway);

        var tactics = match.getTeamTactics(homeAway, ignorePending: false);
        if (tactics.pending || !HasSubsLeft)
            return;

        // The minute must be the one under which the statistics have just filed the injury or the card.
        var minute = WholeMinutes(match.matchStats.toClockTime(match.CountedTime, clamp: true));
        var (home, away) = match.matchStats.teams;
        if (Career.ChangeTactics(fillTacticObjectFromSETactics(tactics), minute, home.score, away.score, index) is { } action)
            match.setTeamTactics(fillSETacticsFromTacticObject(action), homeAway);
    }

    /// <summary>Around the 60th, 70th and 80th minute, replaces the most tired midfielder or forward.</summary>
    public void DoLateMatchSubs()
    {
        if (!HasSubsLeft)
            return;

        const float ChanceWhenInTouch = 0.7f;
        lateSubWindows ??= DrawLateSubWindows();
        var minute = WholeMinutes(match.simTimeToMatchTime(match.liveMatchTime, match.CountedPeriod));
        var willing = Career.GetRand(0, 1) < ChanceWhenInTouch || getGoalDifference() <= -2;
        if (lateSubsTried == lateSubWindows.Length || minute < lateSubWindows[lateSubsTried] || !willing)
            return;

        lateSubsTried++;
        var tactics = match.getTeamTactics(homeAway, ignorePending: false);
        var info = fillTacticObjectFromSETactics(tactics);
        var tired = MostTiredSlot(info.fitness);
        if (Career.GetBestSub(info, index, tired) is not { } bench)
            return;

        (tactics.lineUp[info.plyix[tired]], tactics.lineUp[info.plyix[bench]]) = (bench, tired);
        AssignOwnRoles(tactics);
        match.setTeamTactics(tactics, homeAway);
    }

    static int WholeMinutes(float seconds) => (int)(seconds / 60);

    float[] DrawLateSubWindows()
    {
        const float Breather = 4;
        var (first, second, third) = (Career.GetRand(-5, 4), Career.GetRand(-5, 5), Career.GetRand(-4, 6));
        if (first > 2 && second < -3)
            second += Breather;
        if (second > 3 && third < -2)
            third += Breather;

        return [60 + first, 70 + second, 80 + third];
    }

    /// <summary>Among the slots in front of the defence; the keeper's when all of them are fully fit.</summary>
    static int MostTiredSlot(int[] fitness)
    {
        const int FirstSlot = 5, FullyFit = 100;
        var slot = Enumerable.Range(FirstSlot, SlotCount - FirstSlot).MinBy(slot => fitness[slot]);
        return fitness[slot] < FullyFit ? slot : 0;
    }
}
