/*
 * Holds the manager's career data: a default name, sacking reasons, and the tables that tie points
 * to levels and levels to rewards. The points table is indexed from 0 to 9 while the rewards are
 * keyed from 1 to 10, so level 10 has a reward but no points entry, and level 0 the reverse. A
 * change to the number of levels must alter both tables together.
 */
using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    public const string DEFAULT_MANAGER_NAME = "Mr. Manager";

    /// <summary>
    /// Zero is a real reason, so an int left at its default reads as poor form.
    /// </summary>
    public const int CONST_MANAGER_SACKED_REASON_POOR_FORM = 0;
    public const int CONST_MANAGER_SACKED_REASON_OBJECTIVE_FAILED = 1;

    /// <summary>At index L, the points that take a manager from level L to the next. The length is the highest level.</summary>
    public static readonly ImmutableArray<int> CONST_MANAGER_LEVEL_POINTS = [0, 100, 250, 500, 750, 1000, 1500, 2000, 2500, 3000];

    /// <summary>The reward for reaching each level.</summary>
    public static readonly IReadOnlyDictionary<int, ManagerLevelReward> CONST_MANAGER_LEVEL_REWARDS =
        new Dictionary<int, ManagerLevelReward>
        {
            [1] = new(ClubPoints: 5, Cash: 0, Credits: 0, Boosts: [0, 0, 0, 0]),
            [2] = new(ClubPoints: 5, Cash: 0, Credits: 10, Boosts: [1, 1, 0, 0]),
            [3] = new(ClubPoints: 5, Cash: 0, Credits: 10, Boosts: [1, 1, 0, 0]),
            [4] = new(ClubPoints: 10, Cash: 0, Credits: 10, Boosts: [1, 1, 0, 0]),
            [5] = new(ClubPoints: 10, Cash: 0, Credits: 20, Boosts: [2, 2, 1, 1]),
            [6] = new(ClubPoints: 15, Cash: 0, Credits: 20, Boosts: [2, 2, 1, 1]),
            [7] = new(ClubPoints: 15, Cash: 0, Credits: 20, Boosts: [2, 2, 1, 1]),
            [8] = new(ClubPoints: 20, Cash: 0, Credits: 25, Boosts: [3, 3, 2, 2]),
            [9] = new(ClubPoints: 20, Cash: 0, Credits: 25, Boosts: [3, 3, 2, 2]),
            [10] = new(ClubPoints: 25, Cash: 0, Credits: 25, Boosts: [3, 3, 2, 2]),
        }.AsReadOnly();

    /// <summary>
    /// Four wins make 100 points, the same as one trophy and as the step from level 1 to 2.
    /// </summary>
    public static readonly ManagerPointAward CONST_MANAGER_REWARD_WIN_MATCH = new("won-game", ManagerPoints: 25);
    public static readonly ManagerPointAward CONST_MANAGER_REWARD_WON_TROPHY = new("CompetitionWinners", ManagerPoints: 100);
}
