/*
 * Pins the formation tables: which ids are valid, which positions a slot or grid cell calls for,
 * the display names and the zones of the roles. Position values are bit flags, so one number can
 * stand for several positions that suit the same slot. The tests read static tables with no match
 * running, and since MakeGridPos rewrites a shared one, its test compares with a clone.
 */
using static Pelloran.Engine.FormationData;
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine.Tests;

public class FormationCatalogueTests
{
    [Fact]
    public void Every_valid_formation_has_eleven_cells_a_lone_keeper_and_a_forward()
    {
        Assert.Equal([5, 7, 18, 21, 25], invalidFormationIds);
        Assert.False(IsValid(28));
        Assert.All(validFormationIds.Select(id => GetFormation(id).positions), cells =>
        {
            Assert.Equal(11, cells.Distinct().Count());
            // The keeper has to be the first cell, not merely present, and no second cell may
            // count as one.
            Assert.Equal(cells[0], Assert.Single(cells, cell => GetTacticalPosFromPosition(cell) == TacticalPos.GK));
            Assert.Contains(cells, cell => cell.row == GRID_NUM_ROWS - 1);
        });
    }

    [Fact]
    public void A_formation_sums_up_as_the_positions_that_it_needs()
    {
        var helper = FormationHelperFactory.GetFormationHelper(0);

        Assert.Equal([1, 72, 18, 4, 4, 288, 4672, 288, 16384, 16384, 1168], helper.formationPositions);
        // The eleven slots shrink to eight because 4, 288 and 16384 each occur twice; first
        // appearances keep their order.
        Assert.Equal([1, 72, 18, 4, 288, 4672, 16384, 1168], helper.uniqueFormationPositions);
        Assert.Equal(2, helper.formationPosCount[288]);
        Assert.Contains(PLAYER_POS_DMR | PLAYER_POS_MR, FormationHelperFactory.GetFormationHelper(3).formationPositions);
        // Id 5 is invalid, yet its helper exists and is merely empty.
        Assert.Empty(FormationHelperFactory.GetFormationHelper(5).uniqueFormationPositions);
    }

    /// <summary>
    /// The table is indexed row first while a cell is built column first, so column 1, row 3 reads
    /// [3, 1].
    /// </summary>
    [Theory]
    [InlineData(1, 3, PLAYER_POS_DC | PLAYER_POS_DMC, TacticalPos.DM)]
    [InlineData(1, 6, PLAYER_POS_AMC, TacticalPos.AM)]
    [InlineData(1, 7, PLAYER_POS_AMR | PLAYER_POS_FR, TacticalPos.AMLR)]
    [InlineData(5, 8, PLAYER_POS_FL, TacticalPos.FLR)]
    public void A_cell_has_its_natural_positions_and_its_tactical_one(int column, int row, int natural, TacticalPos tactical) =>
        Assert.Equal((natural, tactical), (g_black_gridpos[row, column], GetTacticalPosFromPosition(new(column, row))));

    [Fact]
    public void Building_the_natural_positions_again_changes_nothing()
    {
        // Without the clone the table would be compared with itself and could not differ.
        var before = (int[,])g_black_gridpos.Clone();

        MakeGridPos();

        Assert.Equal(before, g_black_gridpos);
        Assert.Equal(PLAYER_POS_DC | PLAYER_POS_DMC, g_black_gridpos[3, 1]);
    }

    [Theory]
    [InlineData(0, "4-4-2 A")]
    [InlineData(9, "4-4-2 B")]
    [InlineData(5, "3-3-4")]
    [InlineData(27, "3-1-3-3")]
    public void A_formation_is_shown_by_its_name(int id, string name) => Assert.Equal(name, GetName(id));

    /// <summary>
    /// On arrays and spans == compares the memory referred to, not the contents, so a role has to
    /// share the very zone of its group.
    /// </summary>
    [Theory]
    [InlineData(PlayerRoles.STOPPER, PlayerRoles.GENERAL_DEF)]
    [InlineData(PlayerRoles.FULL_BACK, PlayerRoles.GENERAL_DEF)]
    [InlineData(PlayerRoles.WINGER, PlayerRoles.WING_BACK)]
    [InlineData(PlayerRoles.WIDE_FORWARD, PlayerRoles.WING_BACK)]
    [InlineData(PlayerRoles.SUPPORT_STRIKER, PlayerRoles.BALL_WINNING_MID)]
    [InlineData(PlayerRoles.TARGET_MAN, PlayerRoles.BALL_WINNING_MID)]
    [InlineData(PlayerRoles.PLAYMAKER, PlayerRoles.GENERAL_MID)]
    [InlineData(PlayerRoles.DEEP_LYING_FORWARD, PlayerRoles.DEEP_LYING_FORWARD)]
    public void Without_the_ball_a_role_defends_in_the_zone_of_its_group(PlayerRoles role, PlayerRoles group) =>
        Assert.True(FormationZoneData.GetDefendingRoleFormationZone(role) == FormationZoneData.GetDefendingRoleFormationZone(group));

    [Fact]
    public void Only_goalkeepers_are_kept_to_the_spot_with_and_without_the_ball()
    {
        foreach (var role in Enum.GetValues<PlayerRoles>())
        {
            // This relies on the enum's order: the goalkeeper roles come before STOPPER.
            var onTheSpot = role < PlayerRoles.STOPPER;
            Assert.Equal(onTheSpot, IsSpot(FormationZoneData.GetAttackingRoleFormationZone(role)));
            Assert.Equal(onTheSpot, IsSpot(FormationZoneData.GetDefendingRoleFormationZone(role)));
        }

        static bool IsSpot(ReadOnlySpan<v2d> zone) => zone.SequenceEqual([new(2, 2), new(2, -2), new(-2, 2), new(-2, -2)]);
    }
}
