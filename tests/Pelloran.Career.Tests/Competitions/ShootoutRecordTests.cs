/*
 * Checks PenaltyWriterCommentary, which follows a shoot-out through callbacks and keeps its lines,
 * current takers, keepers and score errors. init comes first, with both sides and the winner. Each
 * turn then starts with penTurnStartCallback, and a kick is reported by its own callback followed
 * by penWonLostCallback.
 */
namespace Pelloran.Career.Tests;

public class ShootoutRecordTests
{
    static readonly ShootoutSide Winners = new([11, 10, 9, 8, 7], Keeper: 1, ClubID: 40, ClubHA: 0);
    static readonly ShootoutSide Losers = new([21, 20, 19, 18, 17], Keeper: 2, ClubID: 50, ClubHA: 1);

    [Fact]
    public void A_shoot_out_won_with_the_first_sides_fifth_kick_records_the_start_and_each_kick_up_to_it()
    {
        var record = new PenaltyWriterCommentary();
        record.init(Winners, Losers, winner: 0);
        var (first, second) = (0, 0);
        for (var turn = 1; turn <= 5; turn++)
        {
            record.penTurnStartCallback(turn, first, second);
            Assert.Equal((Winners.PenTakers[turn - 1], Losers.PenTakers[turn - 1]), (record.firstTaker, record.secondTaker));
            record.penAfterFirstCallback(++first, second);
            // The second side has 5 - turn + 1 kicks left, this turn's included. At turn 4 the
            // score is 4-2 with two left, and 2 > 2 fails; at turn 5 it is 5-3 with one left, and
            // 2 > 1 decides it.
            record.penWonLostCallback(1, first - second > 5 - turn + 1 ? 1 : 0, first, second);
            if (turn == 5)
                break;

            second += turn == 2 ? 0 : 1;
            record.penAfterSecondCallback(first, second);
            record.penWonLostCallback(2, 0, first, second);
        }

        // Sudden death past the last named taker starts the list again rather than reading beyond it.
        record.penTurnStartCallback(6, first, second);
        Assert.Equal((Winners.PenTakers[0], Losers.PenTakers[0]), (record.firstTaker, record.secondTaker));
        record.penAfterFirstCallback(first, second);

        var lines = record.getCommentary().lines;
        // The first keeper is the one facing the first side's takers, hence the losers' keeper, 2.
        Assert.Equal((2, 1), (record.firstKeeper, record.secondKeeper));
        Assert.Equal(("kostart", 1, 0, 0), (lines[0].type, lines[0].turn, lines[0].score1, lines[0].score2));
        // Four full turns and the deciding kick make nine; the sixth turn adds no line.
        Assert.Equal(Enumerable.Repeat("postkick", 9), lines.Skip(1).Select(line => line.type));
        Assert.Equal((5, 5, 3), (lines[^1].turn, lines[^1].score1, lines[^1].score2));
    }

    [Fact]
    public void A_side_with_no_named_takers_has_none_in_any_turn()
    {
        var record = new PenaltyWriterCommentary();
        record.init(Winners with { PenTakers = [] }, Losers, winner: 0);
        record.penTurnStartCallback(1, 0, 0);
        Assert.Equal((0, Losers.PenTakers[0]), (record.firstTaker, record.secondTaker));
    }

    [Theory]
    [InlineData(4, 4, 4, 3, new[] { "scoresTied", "losingScoreWrong" })]
    [InlineData(5, 3, 4, 3, new[] { "winningScoreWrong" })]
    [InlineData(4, 3, 4, 3, new string[0])]
    public void The_final_score_is_checked_against_the_result_it_was_to_reach(int winning, int losing, int target1, int target2, string[] expected)
    {
        var record = new PenaltyWriterCommentary();
        record.init(Winners, Losers, winner: 1);
        // The target is the winning score, then the losing one: 4-4 against 4-3 is both tied and
        // one too many for the loser.
        record.penCheckScore(winning, losing, (target1, target2), [], winner: 1);

        Assert.Equal(expected, record.errors);
        // With winner 1, the second side passed to init comes first.
        Assert.Equal((50, 40), (record.firstClubID, record.secondClubID));
    }
}
