/*
 * Checks the origin and size that ChartScale picks for a line graph: points from -200 to 950 give
 * -210 and 1,500, a scale that ends at 1,290.
 */
namespace Pelloran.Ui.Tests;

public class ChartScaleTests
{
    [Theory]
    [InlineData(10, 950, 0, 1_000)]
    [InlineData(-200, 950, -210, 1_500)]
    [InlineData(0, 0, 0, 5)]
    [InlineData(0, 3e9, 0, 3.5e9)]
    public void A_line_graph_shows_every_point_on_a_tidy_scale(double lowest, double highest, double origin, double size) =>
        Assert.Equal((origin, size), ChartScale.ForLines([lowest, highest]));
}
