/*
 * Holds the full comparison of the two players named in the options that Draw receives. Options of
 * another type, or none, leave the previous comparison in place.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.Screens;

public sealed partial class PlayerCompareScreen : Screen
{
    [ObservableProperty]
    public partial PlayerComparison? Comparison { get; private set; }

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (options is PlayerCompareScreenStackOpts pair)
            Comparison = PlayerComparison.InFull(pair.firstPlayerID, pair.secondPlayerID);
    }
}

public sealed partial class PlayerCompareView : UserControl
{
    public PlayerCompareView() => InitializeComponent();
}
