namespace Pelloran.Engine;

// The line-ups and instructions over time, the change that is waiting, and rolling both back.
public sealed partial class cSquad
{
    /// <summary>The outcome of asking for a change.</summary>
    public sealed record cChanges(cTestRes swapResult, cTestRes instResult)
    {
        public bool success => swapResult.success && instResult.success;

        public bool hasChanges { get; init; } = swapResult != cTestRes.NoChanges || instResult != cTestRes.NoChanges;
    }

    /// <summary>What the pending change would do.</summary>
    /// <param name="subs">The squad numbers going off, then those that replace them.</param>
    /// <param name="swaps">See <see cref="getOnPitchSwaps"/>.</param>
    /// <param name="lineUp">The requested slots, without the goalkeeper's.</param>
    /// <param name="instChanges">The formation of the new instructions; -1 when they do not change.</param>
    public sealed record cPendingRes(cChanges test, List<int>[] subs, List<int>[] swaps, List<int> lineUp, int instChanges)
    {
        public bool success => test.success;

        public bool hasChanges => test.hasChanges;
    }

    static readonly cChanges NothingAsked = new(cTestRes.NoSwaps, cTestRes.NoInst) { hasChanges = false };

    readonly cTactics kickOff;
    readonly List<Change> carriedOut = [];

    /// <summary>The accepted change that waits for a dead ball.</summary>
    public cTactics? pendingChanges { get; private set; }

    public IEnumerable<cTactics> timeline => carriedOut.Select(change => change.Entry).Prepend(kickOff);

    /// <summary>The substitutions made or under way. Those that only the look-ahead has made may yet be undone, and do not count.</summary>
    public int numSubsMade => ChangesSoFar.Sum(change => change.On.Count);

    IEnumerable<Change> ChangesSoFar => carriedOut.Where(change => change.StateTime <= time);

    public bool usedAllSubs() => numSubsMade >= subsPermitted;

    /// <summary>Sets the clock, and with it the line-up and instructions in force.</summary>
    public void update(float t)
    {
        time = t;
        inForce = kickOff;
        foreach (var change in carriedOut)
            if (change.Entry.time <= t)
                inForce = change.Entry;
    }

    /// <summary>The squad's clock and the entry in force by it, to be put back as they were.</summary>
    internal readonly record struct Clock(float Time, cTactics InForce);

    /// <summary>Sets the clock for a while, as <see cref="update"/> does; the clock that it replaces is returned for <see cref="ResetClock"/>.</summary>
    internal Clock SetClock(float t)
    {
        var kept = new Clock(time, inForce);
        update(t);
        return kept;
    }

    /// <summary>Puts back a clock that <see cref="SetClock"/> replaced, with the entry that was in force by it.</summary>
    internal void ResetClock(Clock kept) => (time, inForce) = (kept.Time, kept.InForce);

    /// <summary>
    /// Makes a valid change the pending one, in place of any other; with <paramref name="force"/> it is also carried out.
    /// </summary>
    public cChanges requestChanges(cTactics request, float time, bool force = false) =>
        Request(new(0, instructionDataFromStringKeys(request.inst), [.. request.lineUp]), time, force);

    /// <summary>Carries out the pending change, to take effect at the given time.</summary>
    public cChanges doPendingInstructions(float time)
    {
        var result = pendingChanges is null ? NothingAsked : Request(pendingChanges, time, force: true);
        if (result.success)
            pendingChanges = null;

        return result;
    }

    public cPendingRes testPendingInstructions()
    {
        if (pendingChanges is not { lineUp: var lineUp, inst: var inst } change)
            return new(NothingAsked, [[], []], [[], []], [], NoInstructionChange);

        var test = Test(change);
        var instChanges = getChangesFromInstructionData(currentInst, inst);
        if (!test.swapResult.success)
            return new(test, [[], []], [[], []], [], instChanges);

        List<int> slots = [.. lineUp.Where(slot => slot != GoalSlot)];
        return new(test, getSubsFromSwapData(currentLineUp, lineUp), getOnPitchSwaps(currentLineUp, lineUp), slots, instChanges);
    }

    public bool hasPendingInstructions() => pendingChanges is not null;

    /// <summary>
    /// Drops the pending change, and sees to it that a rollback does not bring back one that the look-ahead has carried out.
    /// </summary>
    public void clearPendingChanges()
    {
        pendingChanges = null;
        foreach (var change in carriedOut)
            change.Cancelled |= change.StateTime > time;
    }

    /// <summary>The instructions in force, in a new set that shares their options.</summary>
    public cInstructions getCurrentInstStringKeys() => instructionDataToStringKeys(currentInst);

    /// <summary>
    /// The change that is still to come as seen from the clock, whether it is waiting or the look-ahead has already made it.
    /// </summary>
    public cTactics? getPendingChangesStringKeys() =>
        (pendingChanges ?? carriedOut.LastOrDefault(change => change.Entry.time > time && !change.Cancelled)?.Entry) is { } upcoming
            ? new(0, instructionDataToStringKeys(upcoming.inst), [.. upcoming.lineUp])
            : null;

    /// <summary>
    /// Forgets what the states after the one that starts at <paramref name="keptStateTime"/> have recorded.
    /// A change that they carried out is pending again, unless it has been replaced or cancelled since.
    /// </summary>
    public void invalidateFuture(float keptStateTime)
    {
        foreach (var player in starting)
            player?.ForgetCardsAndInjuriesAfter(keptStateTime);

        var undone = carriedOut.FindAll(change => change.StateTime > keptStateTime);
        foreach (var change in undone)
        {
            carriedOut.Remove(change);
            StampSubstitutions(change, null);
        }

        // A line-up names every player's slot, so the last change includes those before it.
        if (undone is [.., { Cancelled: false, Entry: var last }])
            pendingChanges ??= new(0, last.inst, last.lineUp);

        update(keptStateTime);
    }

    cChanges Request(cTactics change, float effectTime, bool force)
    {
        var result = Test(change);
        if (!result.success || !result.hasChanges)
            return result;

        pendingChanges = change;
        if (force)
            CarryOut(change, effectTime);

        return result;
    }

    void CarryOut(cTactics request, float effectTime)
    {
        var subs = getSubsFromSwapData(currentLineUp, request.lineUp);
        var entry = new cTactics(effectTime, instructionDataToStringKeys(request.inst), request.lineUp);
        var change = new Change(entry, time, Off: subs[0], On: subs[1]);
        carriedOut.Add(change);
        StampSubstitutions(change, effectTime);
        if (inForce.time == effectTime)
            inForce = entry;
    }

    void StampSubstitutions(Change change, float? when)
    {
        foreach (var number in change.Off)
            Member(number - 1).subbedOffTime = when;
        foreach (var number in change.On)
            Member(number - 1).subbedOnTime = when;
    }

    /// <param name="Entry">Takes effect once the players have walked on and off, which may be in a later state.</param>
    /// <param name="StateTime">The start of the state that carried the change out.</param>
    sealed record Change(cTactics Entry, float StateTime, List<int> Off, List<int> On)
    {
        public bool Cancelled { get; set; }
    }
}
