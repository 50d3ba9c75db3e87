using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Ui;

/// <summary>Which column a table is sorted by, and which way. It lives in the view model, which sorts again when it changes.</summary>
public sealed class SortOrder(object column, bool descending) : ObservableObject
{
    public object Column { get; private set; } = column;

    public bool Descending { get; private set; } = descending;

    /// <summary>
    /// Every sort turns the one direction round, whatever its column: pressing the name after the value sorts the other way from the
    /// value, not from the name's own start.
    /// </summary>
    public bool SharesOneDirection { get; init; }

    /// <summary>Sorts by the column the other way from the sort before.</summary>
    public void Flip(object column) => Set(column, !Descending);

    public void Set(object column, bool descending)
    {
        (Column, Descending) = (column, descending);
        OnPropertyChanged(string.Empty);
    }

    /// <summary>Sorts stably by <paramref name="key"/> in the chosen direction.</summary>
    public IOrderedEnumerable<T> Apply<T, TKey>(IEnumerable<T> rows, Func<T, TKey> key, IComparer<TKey>? comparer = null) =>
        Descending ? rows.OrderByDescending(key, comparer) : rows.OrderBy(key, comparer);
}

/// <summary>A column heading that sorts by its column, and turns the order round when clicked again.</summary>
public sealed class SortHeader : Button
{
    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<SortHeader, string?>(nameof(Title));
    public static readonly StyledProperty<SortOrder?> OrderProperty = AvaloniaProperty.Register<SortHeader, SortOrder?>(nameof(Order));
    public static readonly StyledProperty<bool> IsSortedProperty = AvaloniaProperty.Register<SortHeader, bool>(nameof(IsSorted));
    public static readonly StyledProperty<bool> IsDescendingProperty = AvaloniaProperty.Register<SortHeader, bool>(nameof(IsDescending));

    public string? Title { get => GetValue(TitleProperty); set => SetValue(TitleProperty, value); }

    public SortOrder? Order { get => GetValue(OrderProperty); set => SetValue(OrderProperty, value); }

    /// <summary>The value that names this column to <see cref="Order"/>, usually of an enum.</summary>
    public object Column { get; set; } = "";

    /// <summary>The first click sorts from A to Z, where figures start with the highest.</summary>
    public bool StartsAscending { get; set; }

    /// <summary>
    /// The heading keeps a direction of its own, off at first, which each click flips before it sorts: the first click sorts from A to
    /// Z, the next from Z to A, however the table was sorted meanwhile.
    /// </summary>
    public bool TogglesOwnDirection { get; set; }

    bool toggled;

    public bool IsSorted { get => GetValue(IsSortedProperty); private set => SetValue(IsSortedProperty, value); }

    public bool IsDescending { get => GetValue(IsDescendingProperty); private set => SetValue(IsDescendingProperty, value); }

    TextBlock? title;

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        title = e.NameScope.Find<TextBlock>("PART_Title");
    }

    /// <summary>A heading trimmed to fit its column shows itself whole on hover.</summary>
    protected override Size ArrangeOverride(Size finalSize)
    {
        var arranged = base.ArrangeOverride(finalSize);
        var trimmed = title?.TextLayout.TextLines.Any(line => line.HasCollapsed) == true;
        ToolTip.SetTip(this, trimmed ? Title : null);
        return arranged;
    }

    /// <summary>
    /// Otherwise it flips on each press too, from the direction that the heading last showed, so that a heading pressed again later sorts
    /// the other way from its last.
    /// </summary>
    bool isToggled;

    /// <summary>Enter or Space is under way: the heading sorts the way its state says, without turning it round.</summary>
    bool submitting;

    /// <summary>A press with another button than the left one began on the heading.</summary>
    MouseButton otherPress;

    protected override void OnClick()
    {
        if (Order is { SharesOneDirection: true } shared)
        {
            shared.Set(Column, submitting ? shared.Descending : !shared.Descending);
        }
        else if (TogglesOwnDirection)
        {
            if (!submitting)
                toggled = !toggled;
            Order?.Set(Column, descending: !toggled);
        }
        else
        {
            if (!submitting)
                isToggled = !isToggled;
            Order?.Set(Column, isToggled != StartsAscending);
        }
        base.OnClick();
    }

    protected override void OnKeyDown(KeyEventArgs e) => Submitting(() => base.OnKeyDown(e));

    protected override void OnKeyUp(KeyEventArgs e) => Submitting(() => base.OnKeyUp(e));

    void Submitting(Action key)
    {
        submitting = true;
        try
        {
            key();
        }
        finally
        {
            submitting = false;
        }
    }

    /// <summary>
    /// A release of another button that ends a press begun on the heading turns its state round and sorts nothing, so that the next
    /// press sorts the way the table is sorted now. Headings that share one direction have no state of their own to turn.
    /// </summary>
    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        var button = e.GetCurrentPoint(this).Properties.PointerUpdateKind.GetMouseButton();
        otherPress = button is MouseButton.Left or MouseButton.None ? MouseButton.None : button;
        base.OnPointerPressed(e);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        var (pressed, inside) = (otherPress, new Rect(Bounds.Size).Contains(e.GetPosition(this)));
        otherPress = MouseButton.None;
        if (pressed != MouseButton.None && e.InitialPressMouseButton == pressed && inside && IsEffectivelyEnabled
            && Order is not { SharesOneDirection: true })
        {
            if (TogglesOwnDirection)
                toggled = !toggled;
            else
                isToggled = !isToggled;
        }

        base.OnPointerReleased(e);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        ShowOrder(this, EventArgs.Empty);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != OrderProperty)
            return;

        change.GetOldValue<SortOrder?>()?.PropertyChanged -= ShowOrder;
        Order?.PropertyChanged += ShowOrder;
        ShowOrder(this, EventArgs.Empty);
    }

    /// <summary>The heading that sorts the table takes the state of the direction shown, so that its next press reverses it.</summary>
    void ShowOrder(object? sender, EventArgs e)
    {
        (IsSorted, IsDescending) = (Column.Equals(Order?.Column), Order?.Descending == true);
        if (IsSorted)
            isToggled = IsDescending != StartsAscending;
    }
}
