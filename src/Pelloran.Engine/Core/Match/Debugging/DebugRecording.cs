namespace Pelloran.Engine;

// The record of the match that the match editor scrubs through. It is kept only while the editor is open.
public sealed partial class cMatch
{
    /// <summary>
    /// Starts the record with the unbroken run of kept states, from about ten seconds back to the newest, and keeps every state
    /// generated from now on. The first state of the match is left out unless the run begins with it.
    /// </summary>
    public void StartDebugRecording()
    {
        if (switches.debugRecordMatch)
            return;

        switches.debugRecordMatch = true;
        debugStateHistory.Clear();
        var run = stateHistory.Count > 1 && stateHistory[0].nextStateTime != stateHistory[1].time ? stateHistory.Skip(1) : stateHistory;
        debugStateHistory.AddRange(run);
    }

    /// <summary>Forgets the record, and any copy kept for a revert, so that an ordinary match carries none of it.</summary>
    public void StopDebugRecording()
    {
        switches.debugRecordMatch = false;
        debugStateHistory.Clear();
        historyCopy = null;
    }

    /// <summary>A copy is kept for <see cref="RevertDebugHistory"/>.</summary>
    public bool HasStateHistoryCopy => historyCopy is not null;
}

public sealed partial class cMatch
{
    /// <summary>
    /// Plays the match again from the state that contains <paramref name="cutOff"/>, with the attributes and tactics as they now stand:
    /// every state that ends after the cut-off goes, with what those states recorded outside their key-frames, and the match is
    /// generated afresh up to the look-ahead.
    /// </summary>
    public void RegenerateFuture(float cutOff)
    {
        ClearFutureStates(cutOff);
        var kept = stateHistory[^1];
        DropRecordsAfter(kept);
        loadState(kept);
        generateStatesToTime(cutOff);
    }
}
