using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;

namespace Pelloran.Ui;

/// <summary>
/// A control that lays out its texts once and draws them itself. What it laid out is dropped, and the control measured and drawn
/// again, when what it shows, its direction or its font changes.
/// </summary>
public abstract class LaidOutPicture : Control
{
    /// <summary>Whether <paramref name="property"/>, one of the control's own or a text property that it reads, changes what it lays out.</summary>
    protected abstract bool IsLaidOutBy(AvaloniaProperty property);

    /// <summary>Drops what was laid out, so that the next measure lays it out afresh.</summary>
    protected abstract void ForgetLayout();

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == FlowDirectionProperty || change.Property == TextElement.FontFamilyProperty || IsLaidOutBy(change.Property))
        {
            ForgetLayout();
            InvalidateMeasure();
            InvalidateVisual();
        }
    }
}
