/*
 * Sorts attribute ids into five groups and ties three of them to the facility upgrade that boosts
 * them. When a session adds its gains, AttributesTrained decides which ids the drill works on in
 * that player, and IsBoosted finds each id's group to tell whether its gain is multiplied. The
 * position masks serve DrillImprovements, where they decide which outfield players join a drill.
 */
using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The groups in which attributes are trained and boosted.
public static partial class Training
{
    /// <summary>
    /// Each of these values is a row number in ATTRIBUTE_TRAINING_GROUPS, so the rows must keep
    /// this order.
    /// </summary>
    public const int PHYSICAL_ATTRIBUTE = 0;
    public const int DEFENDING_ATTRIBUTE = 1;
    public const int ATTACKING_ATTRIBUTE = 2;
    public const int GOALKEEPING_ATTRIBUTE = 3;
    public const int SETPIECES_ATTRIBUTE = 4;

    // The positions that have a use for defending, and for attacking.
    internal const int DEFENSIVE_DRILL_POSITION_MASK = PLAYER_POS_GK | PLAYER_POS_ANY_DEF | PLAYER_POS_M;
    /// <summary>
    /// Tested with a bitwise and, so a position value with several bits qualifies when one of them
    /// is in the mask.
    /// </summary>
    internal const int ATTACKING_DRILL_POSITION_MASK = PLAYER_POS_ANY_MID | PLAYER_POS_F;

    /// <summary>
    /// Static fields initialise in textual order, so the attribute arrays must stay above
    /// ATTRIBUTE_TRAINING_GROUPS. Below it, its rows would take default arrays, and Contains would
    /// throw.
    /// </summary>
    internal static readonly ImmutableArray<int> PhysicalAttributes =
        [CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_PACE, CONST_ATTRIBUTE_STAMINA, CONST_ATTRIBUTE_STRENGTH, CONST_ATTRIBUTE_WORKRATE];

    internal static readonly ImmutableArray<int> DefendingAttributes =
    [
        CONST_ATTRIBUTE_MARKING, CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_AGGRESSION,
        CONST_ATTRIBUTE_CONCENTRATION,
    ];

    internal static readonly ImmutableArray<int> AttackingAttributes =
    [
        CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_FINISHING, CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CROSSING,
        CONST_ATTRIBUTE_CONTROL, CONST_ATTRIBUTE_LONGPASSING, CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_CREATIVITY,
        CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_FLAIR,
    ];

    /// <summary>
    /// Pace, strength, aerial ability, aggression, concentration and composure also stand in
    /// earlier groups, so a lookup by id does not reach this one for them: pace gives 0, aggression
    /// 1, composure 2.
    /// </summary>
    static readonly ImmutableArray<int> GoalkeepingAttributes =
    [
        CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, CONST_ATTRIBUTE_KEEPER_HANDLING, CONST_ATTRIBUTE_KEEPER_ONEONONES,
        CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, CONST_ATTRIBUTE_KEEPER_POSITIONING, CONST_ATTRIBUTE_PACE, CONST_ATTRIBUTE_COMPOSURE,
        CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES, CONST_ATTRIBUTE_STRENGTH, CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_AGGRESSION,
        CONST_ATTRIBUTE_CONCENTRATION, CONST_ATTRIBUTE_KEEPER_DISTRIBUTION,
    ];

    /// <summary>By group.</summary>
    static readonly AttributeGroup[] ATTRIBUTE_TRAINING_GROUPS =
    [
        new(PhysicalAttributes, CONST_FACILITY_TRAINING_GROUND_PHYSICAL_BOOST),
        new(DefendingAttributes, CONST_FACILITY_TRAINING_GROUND_DEFENDING_BOOST),
        new(AttackingAttributes, CONST_FACILITY_TRAINING_GROUND_ATTACKING_BOOST, StartingExtraPoints: 16, ExtraPointsPerBoostLevel: 2),
        new(GoalkeepingAttributes),
        new([CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_CORNERS, CONST_ATTRIBUTE_PENALTIES]),
    ];

    /// <summary>The first group that holds the id, or -1. A goalkeeper's skills fall under the outfield ones with their ids.</summary>
    public static int GetAttributeTrainingGroupType(int attrId) =>
        Array.FindIndex(ATTRIBUTE_TRAINING_GROUPS, group => group.Attributes.Contains(attrId));

    /// <summary>A group's extra points, which no facility raises.</summary>
    public static double GetNumExtraAttributePoints(int attributeGroupType) =>
        ATTRIBUTE_TRAINING_GROUPS[attributeGroupType].StartingExtraPoints;

    /// <summary>
    /// At boost level 3 the attacking group gives 2 * 3 = 6 and the others 1 * 3 = 3. The starting
    /// points are not included.
    /// </summary>
    public static double GetBoostNumExtraAttributePoints(int boostLevel, int attributeGroupType) =>
        ATTRIBUTE_TRAINING_GROUPS[attributeGroupType].ExtraPointsPerBoostLevel * boostLevel;

    /// <summary>
    /// False for an id in no group (-1) and for the goalkeeping and set-piece groups, which have no
    /// Boost.
    /// </summary>
    static bool IsBoosted(int attrId) =>
        GetAttributeTrainingGroupType(attrId) is >= 0 and var group
        && ATTRIBUTE_TRAINING_GROUPS[group].Boost is { } upgrade
        && Facilities.IsUnlocked(upgrade);

    /// <summary>What a drill trains in a player. Its technical work is for goalkeepers or for outfield players, the rest for all.</summary>
    static IEnumerable<int> AttributesTrained(int drill, bool isKeeper) => TrainingDrills.GetDrillAttributes(drill).Where(attribute =>
        AttributesFunctions.GetAttributeType(attribute, isKeeper) != CONST_ATTRIBUTE_TYPE_TECHNICAL
        || TrainingDrills.IsGoalKeeperDrill(drill) == isKeeper);

    /// <summary>
    /// A row that names no values of its own gets 8 starting points and 1 for each boost level.
    /// </summary>
    sealed record AttributeGroup(
        ImmutableArray<int> Attributes, int? Boost = null, double StartingExtraPoints = 8, double ExtraPointsPerBoostLevel = 1);
}
