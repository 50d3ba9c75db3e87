using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Threading;
using Avalonia.VisualTree;

namespace Pelloran.Screens;

/// <summary>
/// The rows of the home screen's league table, one under another, sharing out the height they are given among at least
/// <see cref="Rows"/> of them. Any row opens the table with a click, or with Enter once the list has the keyboard, and the row of the
/// club shown is kept in sight of the list's scroller.
/// </summary>
public sealed class TablePlaces : Control
{
    public static readonly StyledProperty<IReadOnlyList<TablePlace>?> PlacesProperty =
        AvaloniaProperty.Register<TablePlaces, IReadOnlyList<TablePlace>?>(nameof(Places));

    public static readonly StyledProperty<TablePlace?> ShownProperty = AvaloniaProperty.Register<TablePlaces, TablePlace?>(nameof(Shown));

    public static readonly StyledProperty<int> RowsProperty = AvaloniaProperty.Register<TablePlaces, int>(nameof(Rows));

    public static readonly StyledProperty<ICommand?> CommandProperty = AvaloniaProperty.Register<TablePlaces, ICommand?>(nameof(Command));

    readonly List<TablePlaceRow> rows = [];

    public TablePlaces()
    {
        Focusable = true;
        Tapped += (_, e) => Open(e, (e.Source as Visual)?.FindAncestorOfType<TablePlaceRow>(includeSelf: true)?.Place);
        KeyDown += (_, e) =>
        {
            if (e.Key == Key.Enter)
                Open(e, Shown ?? Places?.FirstOrDefault());
        };
    }

    public IReadOnlyList<TablePlace>? Places { get => GetValue(PlacesProperty); set => SetValue(PlacesProperty, value); }

    /// <summary>The place that the list keeps in sight.</summary>
    public TablePlace? Shown { get => GetValue(ShownProperty); set => SetValue(ShownProperty, value); }

    /// <summary>The fewest rows that the height is shared out among.</summary>
    public int Rows { get => GetValue(RowsProperty); set => SetValue(RowsProperty, value); }

    /// <summary>Run with the place of the row opened.</summary>
    public ICommand? Command { get => GetValue(CommandProperty); set => SetValue(CommandProperty, value); }

    int Shares => Math.Max(Rows, rows.Count);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == PlacesProperty)
            ShowPlaces();
        if (change.Property == PlacesProperty || change.Property == ShownProperty)
            Dispatcher.UIThread.Post(KeepShownInSight, DispatcherPriority.Loaded);
        else if (change.Property == RowsProperty)
            InvalidateMeasure();
    }

    /// <summary>A new table takes over the rows on show, so that only their texts are laid out again.</summary>
    void ShowPlaces()
    {
        var places = Places ?? [];
        if (rows.Count > places.Count)
        {
            foreach (var row in rows.Skip(places.Count))
            {
                VisualChildren.Remove(row);
                LogicalChildren.Remove(row);
            }

            rows.RemoveRange(places.Count, rows.Count - places.Count);
        }

        while (rows.Count < places.Count)
        {
            var row = new TablePlaceRow();
            rows.Add(row);
            VisualChildren.Add(row);
            LogicalChildren.Add(row);
        }

        for (var i = 0; i < places.Count; i++)
            rows[i].Place = places[i];
        InvalidateMeasure();
    }

    void KeepShownInSight()
    {
        if (Shown is { } shown && rows.FirstOrDefault(row => Equals(row.Place, shown)) is { IsEffectivelyVisible: true } row)
            row.BringIntoView();
    }

    void Open(Avalonia.Interactivity.RoutedEventArgs e, TablePlace? place)
    {
        if (place is null || Command?.CanExecute(place) != true)
            return;

        e.Handled = true;
        Command.Execute(place);
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        var width = double.IsFinite(availableSize.Width) ? availableSize.Width : 0;
        foreach (var row in rows)
            row.Measure(new(availableSize.Width, TablePlaceRow.RowHeight));
        return new(width, rows.Count == 0 ? 0 : Shares * TablePlaceRow.RowHeight);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var height = finalSize.Height / Math.Max(1, Shares);
        for (var i = 0; i < rows.Count; i++)
            rows[i].Arrange(new(0, i * height, finalSize.Width, height));
        return finalSize;
    }
}
