using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Presenters;
using Avalonia.Controls.Templates;
using Avalonia.Layout;

namespace Pelloran.Ui;

/// <summary>
/// Shows a <see cref="Table"/> cell's content as a content presenter would, but keeps the control it built while its row lies between
/// two items. A table recycles its rows whenever its items are replaced, and empties every cell on the way; a plain presenter would
/// throw each cell's controls away and build them again for the next item, where this one hands the same controls the new item
/// whenever their template says they can show it.
/// </summary>
public sealed class TableCellPresenter : Control
{
    public static readonly StyledProperty<object?> ContentProperty = ContentPresenter.ContentProperty.AddOwner<TableCellPresenter>();
    public static readonly StyledProperty<IDataTemplate?> ContentTemplateProperty = ContentPresenter.ContentTemplateProperty.AddOwner<TableCellPresenter>();
    public static readonly StyledProperty<Thickness> PaddingProperty = Decorator.PaddingProperty.AddOwner<TableCellPresenter>();
    public static readonly StyledProperty<HorizontalAlignment> HorizontalContentAlignmentProperty =
        ContentPresenter.HorizontalContentAlignmentProperty.AddOwner<TableCellPresenter>();
    public static readonly StyledProperty<VerticalAlignment> VerticalContentAlignmentProperty =
        ContentPresenter.VerticalContentAlignmentProperty.AddOwner<TableCellPresenter>();

    /// <summary>The control shown, and the template that built it (null for a control given as the content itself).</summary>
    Control? child;
    IDataTemplate? builtWith;

    /// <summary>The content or its template changed since the child was last brought up to date.</summary>
    bool stale = true;

    static TableCellPresenter() => AffectsMeasure<TableCellPresenter>(PaddingProperty);

    public object? Content { get => GetValue(ContentProperty); set => SetValue(ContentProperty, value); }

    public IDataTemplate? ContentTemplate { get => GetValue(ContentTemplateProperty); set => SetValue(ContentTemplateProperty, value); }

    public Thickness Padding { get => GetValue(PaddingProperty); set => SetValue(PaddingProperty, value); }

    public HorizontalAlignment HorizontalContentAlignment
    {
        get => GetValue(HorizontalContentAlignmentProperty);
        set => SetValue(HorizontalContentAlignmentProperty, value);
    }

    public VerticalAlignment VerticalContentAlignment
    {
        get => GetValue(VerticalContentAlignmentProperty);
        set => SetValue(VerticalContentAlignmentProperty, value);
    }

    /// <summary>The control that shows the content, once the cell has been measured.</summary>
    public Control? Child => child;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ContentProperty || change.Property == ContentTemplateProperty)
        {
            // A recycled row clears the template and the content, then sets them again, one after the other: the child is brought up
            // to date once, when the cell is next measured, rather than for each step. Without content the cell shows nothing, and its
            // child waits, out of sight, for the next item; the child's own visibility is its template's to bind.
            stale = true;
            IsVisible = Content is not null;
            InvalidateMeasure();
        }
        else if (change.Property == HorizontalContentAlignmentProperty || change.Property == VerticalContentAlignmentProperty)
            InvalidateArrange();
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        if (stale)
            Present();
        if (child is null)
            return new Size(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

        child.Measure(availableSize.Deflate(Padding));
        return child.DesiredSize.Inflate(Padding);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        if (child is null)
            return finalSize;

        var room = new Rect(finalSize).Deflate(Padding);
        var (width, height) = (
            HorizontalContentAlignment == HorizontalAlignment.Stretch ? room.Width : Math.Min(room.Width, child.DesiredSize.Width),
            VerticalContentAlignment == VerticalAlignment.Stretch ? room.Height : Math.Min(room.Height, child.DesiredSize.Height));
        var x = HorizontalContentAlignment switch
        {
            HorizontalAlignment.Center => (room.Width - width) / 2,
            HorizontalAlignment.Right => room.Width - width,
            _ => 0,
        };
        var y = VerticalContentAlignment switch
        {
            VerticalAlignment.Center => (room.Height - height) / 2,
            VerticalAlignment.Bottom => room.Height - height,
            _ => 0,
        };
        child.Arrange(new Rect(room.X + x, room.Y + y, width, height));
        return finalSize;
    }

    /// <summary>Shows the content with the child built for its template, building one only when the template is another.</summary>
    void Present()
    {
        stale = false;
        var content = Content;

        if (content is null)
            return;

        if (content is Control control && ContentTemplate is null)
        {
            Show(control, null);
            return;
        }

        // The template decides whether its control can show another item: one that binds to its item can, one that copied the
        // item's values into its control cannot.
        var template = ContentTemplate ?? this.FindDataTemplate(content) ?? FuncDataTemplate.Default;
        var shown = template == builtWith && child is not null && template is IRecyclingDataTemplate recycling
            ? recycling.Build(content, child)
            : template.Build(content);
        Show(shown, template);
        child?.DataContext = content;
    }

    void Show(Control? shown, IDataTemplate? template)
    {
        if (shown != child)
        {
            if (child is not null)
            {
                VisualChildren.Remove(child);
                LogicalChildren.Remove(child);
            }

            child = shown;
            if (child is not null)
            {
                LogicalChildren.Add(child);
                VisualChildren.Add(child);
            }
        }

        builtWith = template;
    }
}
