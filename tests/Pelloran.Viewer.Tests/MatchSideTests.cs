using Avalonia.Media;
using Pelloran.Ui;

namespace Pelloran.Viewer.Tests;

public class MatchSideTests
{
    /// <summary>
    /// The bars of the two sides stand on the overlay's dark surface: a black or navy kit drawn as it is would leave its half of a bar
    /// all but invisible there, so such a colour is lightened towards white; a kit already light enough is drawn as it is.
    /// </summary>
    [Theory]
    [InlineData(0x00, 0x00, 0x00, false)]
    [InlineData(0x0B, 0x16, 0x3F, false)]
    [InlineData(0xE0, 0x30, 0x30, true)]
    [InlineData(0xFF, 0xFF, 0xFF, true)]
    public void A_dark_kit_is_lightened_for_the_bars_until_it_stands_off_the_overlay(byte red, byte green, byte blue, bool keptAsItIs)
    {
        var side = new MatchSide("home", new SeFixtureInfoTeamData(), new(red, green, blue), new(0xFF, 0xFF, 0xFF));
        var surface = Palette.Brightness(((ISolidColorBrush)Palette.Surface).Color);

        Assert.True(Palette.Brightness(side.Tint.Color) - surface >= 40, $"{side.Tint.Color} is lost on the overlay");
        Assert.Equal(keptAsItIs, side.Tint.Color == Color.FromRgb(red, green, blue));
    }
}
