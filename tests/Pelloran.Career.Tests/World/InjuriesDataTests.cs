/*
 * Checks which injury types InjuriesData offers for a number of days, order included; lengths of 0
 * and 85 both give type 100 alone.
 */
namespace Pelloran.Career.Tests;

public class InjuriesDataTests
{
    [Theory]
    [InlineData(1, new[] { 100, 101, 102, 103, 104, 105, 106, 109 })]
    [InlineData(6, new[] { 107, 108, 110, 111, 150, 200, 201, 202, 203, 204, 205, 305, 306, 307, 308 })]
    [InlineData(28, new[] { 112, 113, 114, 115, 148, 300, 301, 302, 303, 400 })]
    [InlineData(0, new[] { 100 })]
    [InlineData(85, new[] { 100 })]
    public void The_types_that_fit_a_length_come_in_a_fixed_order(int days, int[] expected) =>
        Assert.Equal(expected, InjuriesData.GetInjuryIDsFromLength(days));
}
