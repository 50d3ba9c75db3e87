using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Pelloran.Media;

namespace Pelloran.Screens;

public sealed partial class UpgradePickerView : UserControl
{
    public UpgradePickerView() => InitializeComponent();
}

/// <summary>A small 3D stage, slid sideways by an offset; where the window has no OpenGL it stays empty.</summary>
public sealed class StagePreview : Panel
{
    public static readonly StyledProperty<Stage?> StageProperty = AvaloniaProperty.Register<StagePreview, Stage?>(nameof(Stage));
    public static readonly StyledProperty<double> OffsetProperty = AvaloniaProperty.Register<StagePreview, double>(nameof(Offset));

    readonly StageView view = new();
    readonly TranslateTransform slide = new();

    public StagePreview()
    {
        // A 3D view, and what is drawn or pressed over it, is the same way round in every language.
        FlowDirection = FlowDirection.LeftToRight;
        view.RenderTransform = slide;
    }

    public Stage? Stage { get => GetValue(StageProperty); set => SetValue(StageProperty, value); }

    public double Offset { get => GetValue(OffsetProperty); set => SetValue(OffsetProperty, value); }

    protected override async void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // An OpenGL control without OpenGL reports an error, so the view joins the window only where it can draw.
        if (await StageView.IsAvailable() && !Children.Contains(view))
            Children.Add(view);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == StageProperty)
            view.Stage = Stage;
        else if (change.Property == OffsetProperty)
            slide.X = Offset;
    }
}
