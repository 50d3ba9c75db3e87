using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>The logo, while the game starts.</summary>
public sealed class Splash : Scene
{
    public const double Seconds = 1.5;

    public override void HandleBack()
    {
        // There is nothing behind the logo yet.
    }
}

public sealed partial class SplashView : UserControl
{
    public SplashView() => InitializeComponent();
}
