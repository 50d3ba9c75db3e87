using Avalonia.Markup.Xaml;
using Avalonia.Styling;

namespace Pelloran.Ui;

public sealed partial class PelloranTheme : Styles
{
    public PelloranTheme() => AvaloniaXamlLoader.Load(this);
}
