using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace Pelloran.Ui;

/// <summary>A row item that wants to stand out in a <see cref="Table"/>.</summary>
public interface IMarkedRow
{
    /// <summary>The row belongs to the managed club.</summary>
    bool IsOwn => false;

    /// <summary>A stripe at the row's edge, such as a promotion place's, in its colour as given.</summary>
    Rgba? Marker => null;

    /// <summary>What the stripe stands for, told while the pointer rests on the row.</summary>
    string? MarkerMeaning => null;
}

/// <summary>
/// A virtualised table whose rows open with a click or Enter. With the class "selectable" it also shows its selection. A column whose
/// <see cref="TableViewColumn.IsVisible"/> is false is left out altogether, so that no row builds a hidden cell for it; the columns are
/// those that the table has when it is initialised.
/// </summary>
public sealed class Table : TableView
{
    public static readonly StyledProperty<ICommand?> RowCommandProperty = AvaloniaProperty.Register<Table, ICommand?>(nameof(RowCommand));
    public static readonly StyledProperty<string?> EmptyTextProperty = AvaloniaProperty.Register<Table, string?>(nameof(EmptyText));
    public static readonly StyledProperty<bool> HidesHeaderProperty = AvaloniaProperty.Register<Table, bool>(nameof(HidesHeader));

    /// <summary>Every column, in order, shown or not.</summary>
    readonly List<TableViewColumn> declared = [];

    /// <summary>The columns shown differ from those that should be.</summary>
    bool columnsChanged;

    public Table()
    {
        Tapped += OpenRow;
        AddHandler(KeyDownEvent, OpenRowOnEnter, RoutingStrategies.Tunnel);
    }

    /// <summary>Run with the item of the row that was opened.</summary>
    public ICommand? RowCommand { get => GetValue(RowCommandProperty); set => SetValue(RowCommandProperty, value); }

    /// <summary>Why the table is empty, when it is.</summary>
    public string? EmptyText { get => GetValue(EmptyTextProperty); set => SetValue(EmptyTextProperty, value); }

    public bool HidesHeader { get => GetValue(HidesHeaderProperty); set => SetValue(HidesHeaderProperty, value); }

    protected override void OnInitialized()
    {
        declared.AddRange(Columns);
        foreach (var column in declared)
            column.PropertyChanged += FollowVisibility;
        ShowVisibleColumns();
        base.OnInitialized();
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        if (columnsChanged)
            ShowVisibleColumns();
        return base.MeasureOverride(availableSize);
    }

    /// <remarks>
    /// A change of view turns many columns on or off one after another; the table takes them all in at once, before it is next
    /// measured, rather than rebuilding every row for each.
    /// </remarks>
    void FollowVisibility(object? sender, AvaloniaPropertyChangedEventArgs change)
    {
        if (change.Property != TableViewColumn.IsVisibleProperty || columnsChanged)
            return;

        columnsChanged = true;
        InvalidateMeasure();
    }

    void ShowVisibleColumns()
    {
        columnsChanged = false;
        var shown = declared.Where(column => column.IsVisible).ToList();
        if (shown.SequenceEqual(Columns))
            return;

        // A column left out stays a logical child of the table, so that its bindings, the one that shows it again among them, go on.
        var leftOut = Columns.Except(shown).ToList();
        foreach (var column in shown.Except(Columns))
            LogicalChildren.Remove(column);

        // The new headers take over the old ones' contents, which are controls of their own, such as sort headings.
        foreach (var header in this.GetVisualDescendants().OfType<TableViewColumnHeader>().Where(header => header.Column?.TableView == this).ToList())
            header.Content = null;
        Columns = [.. shown];
        foreach (var column in leftOut.Where(column => column.Parent is null))
            LogicalChildren.Add(column);
    }

    protected override void PrepareContainerForItemOverride(Control container, object? item, int index)
    {
        base.PrepareContainerForItemOverride(container, item, index);
        var marks = item as IMarkedRow;
        container.Classes.Set("own", marks?.IsOwn == true);
        container.SetValue(BorderBrushProperty, marks?.Marker is { } marker ? marker.ToBrush() : null);
        ToolTip.SetTip(container, marks?.Marker is null ? null : marks.MarkerMeaning);
    }

    void OpenRowOnEnter(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.Enter)
            OpenRow(sender, e);
    }

    void OpenRow(object? sender, RoutedEventArgs e)
    {
        // A button inside a row keeps its click to itself.
        var target = (e.Source as Visual)?.GetSelfAndVisualAncestors().FirstOrDefault(visual => visual is Button or TableViewRow);
        if (target is not TableViewRow { DataContext: var item } || RowCommand?.CanExecute(item) != true)
            return;

        e.Handled = true;
        RowCommand.Execute(item);
    }
}
