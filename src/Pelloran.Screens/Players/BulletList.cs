/*
 * Shows each string as a chevron with the sentence beside it, through an item template built in
 * code.
 */
using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Avalonia.Layout;
using Material.Icons;
using Material.Icons.Avalonia;

namespace Pelloran.Screens;

/// <summary>Sentences, each on a line or two of its own.</summary>
public sealed class BulletList : ItemsControl
{
    public BulletList() => ItemTemplate = new FuncDataTemplate<string>((sentence, _) => new DockPanel
    {
        Margin = new(0, 0, 0, 8),
        HorizontalSpacing = 4,
        Children =
        {
            new MaterialIcon { Kind = MaterialIconKind.ChevronRight, Classes = { "accent" }, VerticalAlignment = VerticalAlignment.Top },
            new TextBlock { Text = sentence, Classes = { "prose" } },
        },
    });

    /// <summary>
    /// Styles are looked up by this type; without it the subclass would not pick up the
    /// ItemsControl theme that lays out its items.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(ItemsControl);
}
