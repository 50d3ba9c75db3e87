using System.Collections.ObjectModel;

namespace Pelloran.Viewer;

/// <summary>Rows that are worked out afresh as the match runs. Only those that differ are redrawn, so a list keeps its scroll position.</summary>
public sealed class LiveRows<TRow> : ObservableCollection<TRow>
{
    /// <param name="rows">Never fewer than before.</param>
    public void Show(IEnumerable<TRow> rows)
    {
        foreach (var (index, row) in rows.Index())
        {
            if (index == Count)
                Add(row);
            else if (!Equals(this[index], row))
                this[index] = row;
        }
    }
}
