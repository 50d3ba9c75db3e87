namespace Pelloran.Career;

/// <summary>One counter for each <see cref="StatType"/>.</summary>
public sealed partial class StatContainer
{
    public const int MaxStats = (int)StatType.OwnGoals + 1;

    public int[] Stats = new int[MaxStats];

    public ref int this[StatType type] => ref Stats[(int)type];

    public int GetStat(StatType type) => this[type];

    public void ChangeStat(StatType type, int value) => this[type] += value;

    public void AddAllStats(StatContainer other)
    {
        for (var i = 0; i < MaxStats; i++)
            Stats[i] += other.Stats[i];
    }

    /// <summary>The mean match mark; 0 without appearances.</summary>
    public float GetAveragePerformance() =>
        this[StatType.App] + this[StatType.SubApp] is var appearances and > 0 ? (float)this[StatType.TotalPerf] / appearances : 0;
}

public enum StatType
{
    Goal,
    Assist,

    /// <summary>Appearances as a starter.</summary>
    App,
    SubApp,
    Yellows,
    Reds,

    /// <summary>The sum of the match marks.</summary>
    TotalPerf,
    MotM,
    MinsPlayed,
    CleanSheets,
    OwnGoals,
}
