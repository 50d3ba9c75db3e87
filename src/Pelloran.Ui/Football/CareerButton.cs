using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A button that shows something of the career by its id, and keeps up with the career while it is on screen.</summary>
public abstract class CareerButton : Button
{
    public static readonly StyledProperty<int> IdProperty = Picture.IdProperty.AddOwner<CareerButton>();

    UI? frame;

    public int Id { get => GetValue(IdProperty); set => SetValue(IdProperty, value); }

    protected override Type StyleKeyOverride => typeof(Button);

    protected abstract void Draw();

    /// <summary>What a click does, unless the button has been given a command.</summary>
    protected abstract void Open();

    protected virtual bool Shows(AvaloniaProperty property) => property == IdProperty;

    protected override void OnClick()
    {
        base.OnClick();
        if (Command is null)
            Open();
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        frame = UI.Instance;
        frame.Refreshed += Draw;
        Draw();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        frame?.Refreshed -= Draw;
        frame = null;
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (frame is not null && Shows(change.Property))
            Draw();
    }
}
