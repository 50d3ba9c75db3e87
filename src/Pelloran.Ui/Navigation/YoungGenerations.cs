namespace Pelloran.Ui;

/// <summary>The runtime's young generations, as far as the window needs to know them to choose when they are collected.</summary>
public interface IYoungGenerations
{
    /// <summary>Bytes allocated since the runtime last collected.</summary>
    long AllocatedSinceCollection { get; }

    /// <summary>How many bytes the runtime lets the game allocate before it stops it to collect; 0 where it does not say.</summary>
    long Allowance { get; }

    /// <summary>
    /// Collects the young generations now, and an older one too where the runtime's own budgets ask for it then, the oldest in the
    /// background.
    /// </summary>
    void Collect();

    /// <summary>Looks whether the runtime has collected since the last look. Called at every tick.</summary>
    void Observe();
}

/// <summary>The young generations of the runtime that the game runs on.</summary>
public sealed class RuntimeYoungGenerations : IYoungGenerations
{
    /// <summary>The runtime's name for the most that its youngest generation may take between collections.</summary>
    const string YoungestBudget = "GCGen0MaxBudget";

    readonly Lock gate = new();
    int collections = GC.CollectionCount(0);
    long allocatedAtCollection = GC.GetTotalAllocatedBytes();
    long allocatedAtLook = GC.GetTotalAllocatedBytes();

    public static RuntimeYoungGenerations Instance { get; } = new();

    // Counted from the allocations themselves: the heap's size after the last collection says too little when that collection ran in
    // the background, as the game went on allocating until it ended. A collection seen at a look came after the look before it, so
    // counting from that one errs, by a tick's allocations at most, towards too much.
    public long AllocatedSinceCollection
    {
        get
        {
            lock (gate)
            {
                Look();
                return allocatedAtLook - allocatedAtCollection;
            }
        }
    }

    public long Allowance { get; } =
        GC.GetConfigurationVariables().TryGetValue(YoungestBudget, out var budget) && budget is long or ulong or int ? Convert.ToInt64(budget) : 0;

    // Not blocking: should the runtime's budgets ask for a full collection as well, it runs in the background as it would have.
    public void Collect()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: false);
        lock (gate)
            (collections, allocatedAtCollection, allocatedAtLook) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes(), GC.GetTotalAllocatedBytes());
    }

    public void Observe()
    {
        lock (gate)
            Look();
    }

    void Look()
    {
        var (count, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (count != collections)
            (collections, allocatedAtCollection) = (count, allocatedAtLook);
        allocatedAtLook = allocated;
    }
}
