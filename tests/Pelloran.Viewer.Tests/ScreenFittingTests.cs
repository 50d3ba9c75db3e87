/*
 * Checks the side margin: 1080 high allows a middle 1920 wide, so 2340 leaves (2340 - 1920) / 2 =
 * 210 a side.
 */
using Avalonia;

namespace Pelloran.Viewer.Tests;

public class ScreenFittingTests
{
    [Theory]
    [InlineData(2340, 1080, 210)]
    [InlineData(2560, 900, 480)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1024, 768, 0)]
    public void A_window_wider_than_sixteen_by_nine_keeps_the_panels_to_a_sixteen_by_nine_middle(double width, double height, double margin)
    {
        Assert.Equal(margin, ScreenFitting.SideMargin(new Size(width, height)), 6);
    }
}
