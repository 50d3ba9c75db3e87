/*
 * Pins where the arrow changes: a band of ten includes its upper end, so 10 gives arrow10 and 11
 * gives arrow9, while -20 and 130 take the outermost arrows.
 */
namespace Pelloran.Ui.Tests;

public class SpritesTests
{
    [Theory]
    [InlineData(-20, Arrow.arrow10)]
    [InlineData(10, Arrow.arrow10)]
    [InlineData(11, Arrow.arrow9)]
    [InlineData(49, Arrow.arrow6)]
    [InlineData(50, Arrow.arrowNeutral)]
    [InlineData(51, Arrow.arrow5)]
    [InlineData(90, Arrow.arrow2)]
    [InlineData(130, Arrow.arrow1)]
    public void Confidence_turns_the_arrow_in_steps_of_ten_and_is_level_only_at_fifty(int confidence, Arrow expected) =>
        Assert.Equal(expected, Sprites.GetConfidenceSprite(confidence));
}
