using Pelloran.Screens;
using static Pelloran.Screens.UpgradeRowOrder;

namespace Pelloran.Playthrough.Tests;

public class UpgradeRowOrderTests
{
    [Fact]
    public void A_locked_row_goes_after_the_rows_of_its_level_placed_before_it_and_a_finished_one_leaves_at_the_end()
    {
        var order = new UpgradeRowOrder();

        // A row on offer at level 2 is followed in the tree by a level-1 row waiting on a lower tier, which is placed ahead of it.
        Assert.Equal([2, 3, 1, 4], order.Arrange(
        [
            new Placement(1, ManagerLevel: 2, IsLocked: false, IsUnlocked: false),
            new Placement(2, ManagerLevel: 1, IsLocked: true, IsUnlocked: false),
            new Placement(3, ManagerLevel: 1, IsLocked: false, IsUnlocked: false),
            new Placement(4, ManagerLevel: 4, IsLocked: true, IsUnlocked: false),
        ]));

        // Rows move from where they stood: the level-1 row now on offer takes the top, and the finished one leaves.
        Assert.Equal([2, 3, 4], order.Arrange(
        [
            new Placement(1, ManagerLevel: 2, IsLocked: false, IsUnlocked: true),
            new Placement(2, ManagerLevel: 1, IsLocked: false, IsUnlocked: false),
            new Placement(3, ManagerLevel: 1, IsLocked: false, IsUnlocked: false),
            new Placement(4, ManagerLevel: 4, IsLocked: true, IsUnlocked: false),
        ]));
    }
}
