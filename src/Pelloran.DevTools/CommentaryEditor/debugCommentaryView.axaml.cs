/*
 * Loads the commentary editor's markup; the editing state and commands live in debugCommentary.
 */
using Avalonia.Controls;

namespace Pelloran.DevTools;

public sealed partial class debugCommentaryView : UserControl
{
    public debugCommentaryView() => InitializeComponent();
}
