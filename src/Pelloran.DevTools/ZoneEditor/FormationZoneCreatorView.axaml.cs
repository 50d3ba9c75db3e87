using Avalonia;
using Avalonia.Controls;
using Avalonia.Input.Platform;

namespace Pelloran.DevTools;

public sealed partial class FormationZoneCreatorView : UserControl
{
    public FormationZoneCreatorView() => InitializeComponent();

    /// <summary>The editor copies to the clipboard of the window that shows it.</summary>
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        if (DataContext is FormationZoneCreator editor && TopLevel.GetTopLevel(this)?.Clipboard is { } clipboard)
            editor.CopyText = text => clipboard.SetTextAsync(text);
    }
}
