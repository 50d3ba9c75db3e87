/*
 * Turns a player's separate attributes into the few values of his card, and his rating, age and
 * potential into one overall value. Group is the last step after Generate: it picks the id lists
 * for the playing type, averages the display values, sets the overall value and only then applies
 * the fog. It fills in the PlayerAttributes it is handed and returns that same object. The overall
 * value comes from Overall, which reads no attributes, so GetOverallRating can ask for it without
 * generating them.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Indexes a goalkeeper's <see cref="PlayerAttributes.groupedAttrs"/>.</summary>
public enum GroupedGKAttributes
{
    /// <summary>
    /// These numbers index both gkGroupAttributes and KeeperGroupKeys, so a change of order has to
    /// be made in all three.
    /// </summary>
    Overall,
    Defense,
    Attack,
    Saving,
    Passing,
    OneOnOne,
    Aerial,
}

/// <summary>Indexes an outfield player's <see cref="PlayerAttributes.groupedAttrs"/>.</summary>
public enum GroupedOutfieldAttributes
{
    /// <summary>
    /// Overall, Defense and Attack need the same numbers here as in GroupedGKAttributes, because
    /// Group uses these members for goalkeepers too.
    /// </summary>
    Overall,
    Defense,
    Attack,
    Tackling,
    Shooting,
    Passing,
    Dribbling,
    Strength,
    Pace,
}

// The grouped values of a player's card, and the overall value that the game shows as his rating.
public static partial class Attributes
{
    /// <summary>By <see cref="GroupedGKAttributes"/>. His attack is mostly attributes that he does not have, which count as 0.</summary>
    static readonly int[][] gkGroupAttributes =
    [
        [],
        [
            CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, CONST_ATTRIBUTE_KEEPER_HANDLING, CONST_ATTRIBUTE_KEEPER_ONEONONES,
            CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, CONST_ATTRIBUTE_KEEPER_POSITIONING, CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES,
            CONST_ATTRIBUTE_CONCENTRATION, CONST_ATTRIBUTE_AERIALABILITY,
        ],
        [
            CONST_ATTRIBUTE_KEEPER_DISTRIBUTION, CONST_ATTRIBUTE_CONTROL, CONST_ATTRIBUTE_LONGPASSING, CONST_ATTRIBUTE_PASSING,
            CONST_ATTRIBUTE_CORNERS, CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_PENALTIES, CONST_ATTRIBUTE_STAMINA,
            CONST_ATTRIBUTE_VOLLEYING, CONST_ATTRIBUTE_WORKRATE,
        ],
        [
            CONST_ATTRIBUTE_KEEPER_HANDLING, CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, CONST_ATTRIBUTE_KEEPER_POSITIONING,
            CONST_ATTRIBUTE_CONCENTRATION, CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES,
        ],
        [CONST_ATTRIBUTE_KEEPER_DISTRIBUTION],
        [CONST_ATTRIBUTE_KEEPER_ONEONONES],
        [CONST_ATTRIBUTE_AERIALABILITY],
    ];

    static readonly int[] GroundDefence =
    [
        CONST_ATTRIBUTE_MARKING, CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_AGGRESSION,
        CONST_ATTRIBUTE_CONCENTRATION,
    ];

    static readonly int[] BuildUpAttack =
    [
        CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_FINISHING, CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CROSSING,
        CONST_ATTRIBUTE_CONTROL, CONST_ATTRIBUTE_LONGPASSING, CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_CREATIVITY,
        CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_FLAIR, CONST_ATTRIBUTE_PACE,
    ];

    /// <summary>
    /// Compared with BuildUpAttack, this leaves out crossing, both kinds of passing and creativity,
    /// and counts aerial ability and strength instead.
    /// </summary>
    static readonly int[] StrikersAttack =
    [
        CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_FINISHING, CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CONTROL,
        CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_FLAIR, CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_PACE, CONST_ATTRIBUTE_STRENGTH,
    ];

    /// <summary>
    /// These three tables have to stay below the lists they are built from, since static fields are
    /// initialised in textual order and the lists would still be null. Only defenders have aerial
    /// ability counted in their defence.
    /// </summary>
    static readonly int[][] DefenderGroups = OutfieldGroups([.. GroundDefence, CONST_ATTRIBUTE_AERIALABILITY], BuildUpAttack);
    static readonly int[][] MidfielderGroups = OutfieldGroups(GroundDefence, BuildUpAttack);
    static readonly int[][] ForwardGroups = OutfieldGroups(GroundDefence, StrikersAttack);

    // The overall value loses a point at each of these ages and gains one at each of these potentials.
    static readonly (int[] Ages, int[] Potentials) KeeperOverallSteps = ([33, 35, 37, 38], [90, 92, 94, 95]);
    /// <summary>
    /// Each list has to rise, because StepsReached runs a binary search on it.
    /// </summary>
    static readonly (int[] Ages, int[] Potentials) OutfieldOverallSteps = ([31, 33, 35, 36], [90, 92, 94, 96]);

    /// <summary>
    /// Works from bare numbers, with the caller choosing the keeper's steps. At 33 a keeper has
    /// lost one point, where an outfield player has lost two.
    /// </summary>
    public static double GetGKOverallRating(double rating, int age, int potential) => Overall(rating, age, potential, KeeperOverallSteps);

    public static double GetOutfieldOverallRating(double rating, int age, int potential) =>
        Overall(rating, age, potential, OutfieldOverallSteps);

    /// <summary>Hides what the user does not know, and works out the groups. A group with a hidden attribute is hidden too.</summary>
    static PlayerAttributes Group(PlayerAttributes attributes, in AttrPlayerStruct player, bool showAttDef, bool fogOfWar)
    {
        var groups = GroupsOf(attributes.desc);
        // This is the array inside attributes, not a copy, so the fog written to it below is what
        // the caller sees in attrsDisplay. The values in attrs stay as they were.
        var shown = attributes.attrsDisplay;
        var grouped = attributes.groupedAttrs = new int[groups.Length];
        // The means have to be taken before the fog, or the -1 of hidden entries would be averaged
        // in. The loop starts at 1 because group 0 has no ids and its mean would be 0 / 0.
        // Math.Round takes halves to the even number, so 62.5 becomes 62 and 63.5 becomes 64.
        for (var group = (int)GroupedOutfieldAttributes.Defense; group < groups.Length; group++)
            grouped[group] = (int)Math.Round(Mean(shown, groups[group]));

        // The overall value of such a player shows through the fog. A rating of 85 with a
        // potential of 90 qualifies at 28 but not at 27.
        var famous = player.rating >= 88 || player is { potential: > 89, age: > 27 };
        grouped[(int)GroupedOutfieldAttributes.Overall] =
            !fogOfWar || showAttDef || famous ? OverallRating(player, attributes.desc) : Hidden;
        // Without fog the means already stand as the final groups.
        if (!fogOfWar)
            return attributes;

        FogOfWarifyAttributes(player.playerid, player.rating, attributes.isKeeper, shown);
        // With showAttDef the check starts at group 3, so defence and attack keep the means worked
        // out above even when some of their attributes are now hidden.
        var firstHideable = showAttDef ? GroupedOutfieldAttributes.Attack + 1 : GroupedOutfieldAttributes.Defense;
        for (var group = (int)firstHideable; group < groups.Length; group++)
        {
            if (AnyHidden(shown, groups[group]))
                grouped[group] = Hidden;
        }

        return attributes;

        // Comparing floats exactly works here because Hidden is stored as it is, not calculated.
        static bool AnyHidden(float[] shown, int[] ids) => ids.Any(id => shown[id] == Hidden);
    }

    /// <summary>
    /// The arms are tried from the top, so each bound catches only what the ones before it left. A
    /// type equal to CONST_POSITION_DESC_TARGET_MAN already counts as a forward.
    /// </summary>
    static int[][] GroupsOf(int description) => description switch
    {
        CONST_POSITION_DESC_KEEPER => gkGroupAttributes,
        < CONST_POSITION_DESC_BALL_WINNING_MID => DefenderGroups,
        < CONST_POSITION_DESC_TARGET_MAN => MidfielderGroups,
        _ => ForwardGroups,
    };

    /// <summary>By <see cref="GroupedOutfieldAttributes"/>.</summary>
    static int[][] OutfieldGroups(int[] defence, int[] attack) =>
    [
        [],
        defence,
        attack,
        [CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_MARKING],
        [CONST_ATTRIBUTE_FINISHING, CONST_ATTRIBUTE_LONGSHOTS],
        [CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_LONGPASSING],
        [CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_FLAIR],
        [CONST_ATTRIBUTE_STRENGTH],
        [CONST_ATTRIBUTE_PACE],
    ];

    /// <summary>A keeper's steps go by his playing type alone, as his groups do, not by the set of attributes he has.</summary>
    static int OverallRating(in AttrPlayerStruct player, int description) => Overall(
        player.rating, player.age, player.potential,
        description == CONST_POSITION_DESC_KEEPER ? KeeperOverallSteps : OutfieldOverallSteps);

    /// <summary>Ratings of 60 to 99 spread out over 37 to 99, twice as fast from 75 on.</summary>
    static int Overall(double rating, int age, int potential, (int[] Ages, int[] Potentials) steps)
    {
        // The cast drops the fraction, so 80.9 counts as 80, and the clamp keeps the formulas
        // below within the range they are made for.
        var whole = Math.Clamp((int)rating, RatingReduction + 1, CONST_PLAYER_MAX_RATING);
        // Both formulas give 52 at 75, so the scale has no jump there; 76 gives 54. At 99 the
        // second one gives 100, which the cap brings back to 99.
        var spread = Math.Min(whole <= 75 ? whole - 23 : 2 * whole - 98, CONST_PLAYER_MAX_RATING);
        // An outfield player rated 80.6, aged 33, with a potential of 91 has a spread of 62.
        // Taking off 2 leaves 60, two age steps make it 58 and one potential step makes it 59. The
        // cap is needed again because the potential steps can add up to 4 points.
        return Math.Min(spread - 2 - StepsReached(steps.Ages, age) + StepsReached(steps.Potentials, potential), CONST_PLAYER_MAX_RATING);
    }

    /// <summary>How many of the rising thresholds the value has reached.</summary>
    static int StepsReached(int[] thresholds, int value) => Array.BinarySearch(thresholds, value) is var at && at >= 0 ? at + 1 : ~at;

    /// <summary>
    /// The ids must not be empty, as the division would then give NaN. An attribute still at 0
    /// lowers the mean, because the sum is divided by the number of ids and not by those he has.
    /// </summary>
    static double Mean(float[] values, ReadOnlySpan<int> ids)
    {
        var sum = 0.0;
        foreach (var id in ids)
            sum += values[id];
        return sum / ids.Length;
    }
}
