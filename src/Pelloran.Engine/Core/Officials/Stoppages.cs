namespace Pelloran.Engine;

public sealed partial class cReferee
{
    const int MostAddedMinutes = 6;

    /// <param name="t">The simulation time from which it counts.</param>
    /// <param name="stateCount">The state that recorded it.</param>
    readonly record struct cStoppage(float t, float len, int period, int stateCount);

    readonly List<cStoppage> stoppages = [];

    public void resetStoppage() => stoppages.Clear();

    public void recordStoppage(float t, float len, int period) => stoppages.Add(new(t, len, period, match.GeneratingStateCount));

    /// <summary>
    /// The seconds lost in a period up to a simulation time, in the order they were recorded: the count ends at the first stoppage
    /// that counts from later, even where one recorded after it counts from earlier.
    /// </summary>
    public float getStoppageTime(float t, int period)
    {
        var total = 0f;
        foreach (var stoppage in stoppages)
        {
            if (stoppage.period != period)
                continue;
            if (stoppage.t > t)
                break;

            total += stoppage.len;
        }

        return total;
    }

    /// <summary>The time lost, rounded up to whole minutes; an exact odd number of them gains one more.</summary>
    public float getStoppageMinutes(float t, int period) =>
        MathF.Min(MostAddedMinutes, MathF.Round((getStoppageTime(t, period) + 30) / 60));

    internal void DropStoppagesAfter(int keptStateCount) => stoppages.RemoveAll(stoppage => stoppage.stateCount > keptStateCount);
}
