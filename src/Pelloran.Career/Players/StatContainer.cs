namespace Pelloran.Career;

/// <summary>One counter for each <see cref="StatType"/>.</summary>
public sealed partial class StatContainer
{
    public const int MaxStats = (int)StatType.OwnGoals + 1;

    public int[] Stats = new int[MaxStats];

    public ref int this[StatType type] => ref Stats[(int)type];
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
