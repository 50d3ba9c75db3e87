/*
 * Checks that a club's staff on a past day is worked out from today's staff and the log of moves.
 * Moves dated after that day are undone, the latest first.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ClubStaffTests : OpenCareer
{
    [Theory]
    [InlineData(5, Club.AnyStaffType, new[] { 1, 3, 4 })]
    [InlineData(15, Club.AnyStaffType, new[] { 1, 2, 3 })]
    [InlineData(25, Club.AnyStaffType, new[] { 1, 2, 4 })]
    [InlineData(15, 2, new[] { 2, 3 })]
    public void The_staff_of_a_past_day_is_found_by_undoing_later_moves(int day, int type, int[] expected)
    {
        Career.g_staffdata = new()
        {
            [1] = new() { ClubID = 7, Type = 1 },
            [2] = new() { ClubID = 7, Type = 2 },
            [3] = new() { Type = 2 },
            [4] = new() { ClubID = 7, Type = 1 },
        };

        // The fourth was let go and taken on again: undone, he is back, but at the end of the list.
        Career.g_stafftransferbids =
        [
            new() { playerid = 2, clubidfrom = 7, date = new(2019, 8, 10), processed = CONST_STAFFTRANSFER_PROCESSED_FINALISED },
            new() { playerid = 4, clubidto = 7, date = new(2019, 8, 12), processed = CONST_STAFFTRANSFER_RELEASED },
            new() { playerid = 4, clubidfrom = 7, date = new(2019, 8, 18), processed = CONST_STAFFTRANSFER_PROCESSED_FINALISED },
            new() { playerid = 3, clubidto = 7, date = new(2019, 8, 20), processed = CONST_STAFFTRANSFER_RELEASED },
        ];

        // For day 15 the moves of the 20th and 18th are undone: 3 returns and 4 leaves, giving 1,
        // 2, 3.
        Assert.Equal(expected, Club.GetStaff(7, type, new(2019, 8, day)));
    }
}
