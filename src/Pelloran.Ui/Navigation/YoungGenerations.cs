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
}

/// <summary>The young generations of the runtime that the game runs on.</summary>
public sealed class RuntimeYoungGenerations : IYoungGenerations
{
    /// <summary>The runtime's name for the most that its youngest generation may take between collections.</summary>
    const string YoungestBudget = "GCGen0MaxBudget";

    public static RuntimeYoungGenerations Instance { get; } = new();

    // What the heap holds now, less what it held in use when the last collection ended.
    public long AllocatedSinceCollection
    {
        get
        {
            var last = GC.GetGCMemoryInfo(GCKind.Any);
            return GC.GetTotalMemory(forceFullCollection: false) - (last.HeapSizeBytes - last.FragmentedBytes);
        }
    }

    public long Allowance { get; } =
        GC.GetConfigurationVariables().TryGetValue(YoungestBudget, out var budget) && budget is long or ulong or int ? Convert.ToInt64(budget) : 0;

    // Not blocking: should the runtime's budgets ask for a full collection as well, it runs in the background as it would have.
    public void Collect() => GC.Collect(0, GCCollectionMode.Forced, blocking: false);
}
