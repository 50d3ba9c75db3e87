/*
 * Turns match-day flow positions, number lists and grids into labelled text, and byte counts into
 * megabytes.
 */
namespace Pelloran.Career;

public static partial class Helpers
{
    const int UnusedPlayPosition = 5;

    /// <summary>
    /// A repeated key would not throw here: the later name would silently replace the earlier one.
    /// </summary>
    static readonly Dictionary<int, string> FlowPositionNames = new()
    {
        [Constants.CONST_MATCHDAY_FLOW_POS_OFF] = "OFF",
        [Constants.CONST_MATCHDAY_FLOW_POS_FIXTURES] = "FIXTURES",
        [Constants.CONST_MATCHDAY_FLOW_POS_PREVIEW] = "PREVIEW",
        [Constants.CONST_MATCHDAY_FLOW_POS_TACTICS] = "TACTICS",
        [Constants.CONST_MATCHDAY_FLOW_POS_MATCHDAY] = "MATCHDAY",
        [UnusedPlayPosition] = "PLAY",
        [Constants.CONST_MATCHDAY_FLOW_POS_BRINGUPTODATE] = "BRINGUPTODATE",
        [Constants.CONST_MATCHDAY_FLOW_POS_FINISH] = "FINISH",
        [Constants.CONST_MATCHDAY_FLOW_POS_BREAKOUT] = "BREAKOUT",
    };

    /// <summary>
    /// Position 5 gives "PLAY - 5"; a number outside the table gives "Unknown" without the number.
    /// </summary>
    public static string MATCHDAY_debug_getFlowPosName(int flowPos) =>
        FlowPositionNames.TryGetValue(flowPos, out var name) ? $"{name} - {flowPos}" : "Unknown";

    public static string ObjectStringify(IEnumerable<int> numbers) => Bracketed(numbers);

    /// <summary>
    /// Rows and columns carry their zero-based index: {{1, 2}, {3, 4}} gives "[ 0: [ 0: 1, 1: 2 ],
    /// 1: [ 0: 3, 1: 4 ] ]".
    /// </summary>
    public static string ObjectStringify(int[,] grid) =>
        Bracketed(Enumerable.Range(0, grid.GetLength(0)).Select(row =>
            $"{row}: {Bracketed(Enumerable.Range(0, grid.GetLength(1)).Select(column => $"{column}: {grid[row, column]}"))}"));

    /// <summary>
    /// Divides in float, so 1572864 gives 1.5.
    /// </summary>
    public static double ConvertBytesToMegabytes(long bytes) => bytes / 1024f / 1024f;

    static string Bracketed<T>(IEnumerable<T> items) => $"[ {string.Join(", ", items)} ]";
}
