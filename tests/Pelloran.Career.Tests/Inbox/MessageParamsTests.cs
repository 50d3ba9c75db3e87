/*
 * Checks that MessageParams reads numbers whatever their type, rejects wrong kinds and positions,
 * keeps its own copy of a list and joins its values into a text identity.
 */
namespace Pelloran.Career.Tests;

public class MessageParamsTests
{
    [Fact]
    public void A_number_of_any_width_is_read_as_any_other()
    {
        MessageParams parameters = [(byte)3, (short)-1, 40_000, 2_500_000.75f, 9.5];

        // GetInt cuts the fraction off and does not round: 9.5 gives 9. GetDouble keeps it.
        Assert.Equal([3, -1, 40_000, 2_500_000, 9], Enumerable.Range(0, 5).Select(parameters.GetInt));
        Assert.Equal([3, -1, 40_000, 2_500_000.75, 9.5], Enumerable.Range(0, 5).Select(parameters.GetDouble));
    }

    [Fact]
    public void A_wrong_kind_or_a_missing_position_is_an_error()
    {
        MessageParams parameters = ["12", 12];

        // Text is not parsed, even when it holds digits, and a number is not turned into text.
        Assert.Throws<InvalidCastException>(() => parameters.GetInt(0));
        Assert.Throws<InvalidCastException>(() => parameters.GetString(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => parameters.GetInt(2));
    }

    [Fact]
    public void A_list_stays_as_it_was_when_the_message_was_sent()
    {
        List<int> players = [4, 8];
        MessageParams parameters = [players];
        // Emptied after the parameters were built, so a shared list would read as empty below.
        players.Clear();

        Assert.Equal([4, 8], parameters.GetInts(0));
    }

    [Fact]
    public void The_identity_joins_the_parameters_and_leaves_an_absent_one_empty()
    {
        MessageParams parameters = [17, "abc", default, 2];

        Assert.Equal("17,abc,,2", parameters.ToString());
    }
}
