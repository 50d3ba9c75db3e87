/*
 * Turns a map of years to winning club ids into rows, newest year first.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>A competition's past winners, the latest first.</summary>
public sealed class HistoryPage(IReadOnlyDictionary<int, int>? honours) : ClubTablePage
{
    /// <summary>
    /// Null honours give an empty list, and years whose club does not exist are dropped.
    /// </summary>
    public IReadOnlyList<NumberedClub> Rows { get; } =
    [
        .. (honours ?? new Dictionary<int, int>())
            .Where(year => Club.Exists(year.Value))
            .OrderByDescending(year => year.Key)
            .Select(year => new NumberedClub(year.Key, year.Value)),
    ];
}

public sealed partial class HistoryPageView : UserControl
{
    public HistoryPageView() => InitializeComponent();
}
