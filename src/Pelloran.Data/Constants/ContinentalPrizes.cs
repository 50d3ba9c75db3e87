/*
 * Turns the stage a club reached in a continental competition into money in two steps: the stage's
 * name gives an index, and the index picks an amount from the array declared after the map. Only
 * position joins the two, so an amount inserted or moved without renumbering its map pays the
 * wrong sum with no error. Stage names are exact keys and differ between competitions. Table
 * throws on a repeated name, which would make the initialisation of Constants fail.
 */
using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    // Each competition has a map from the name of a stage to an index, and the prize money at each index.
    public static readonly IReadOnlyDictionary<string, int> CONST_CONTINENTAL_CUP_PRIZE_INDEX_CHAMPIONS = Table(
        ("QUALIFIER_LOSE", 0),
        ("PLAYOFF_LOSE", 1),
        ("GROUP", 2),
        ("GROUP_DRAW", 3),
        ("GROUP_WIN", 4),
        ("ROUND_16", 5),
        ("QUARTER_FINAL", 6),
        ("SEMI_FINAL", 7),
        ("RUNNER_UP", 8),
        ("WINNER", 9));

    /// <summary>
    /// One amount for each index from 0 to 9. GROUP_WIN, for example, has index 4 and so pays
    /// 2,376,000, three times the 792,000 of GROUP_DRAW at index 3.
    /// </summary>
    public static readonly ImmutableArray<double> CONST_CONTINENTAL_CUP_PRIZE_MONEY_CHAMPIONS =
        [246_400, 422_400, 1_342_000, 792_000, 2_376_000, 8_360_000, 9_240_000, 10_560_000, 13_200_000, 16_720_000];

    /// <summary>
    /// The indexes differ from the Champions map, so an index from one must not be used with the
    /// other's money: ROUND_16 is 5 there and 8 here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> CONST_CONTINENTAL_CUP_PRIZE_INDEX_EUROPA = Table(
        ("QUALIFIER_LOSE", 0),
        ("PLAYOFF_LOSE", 1),
        ("GROUP", 2),
        ("GROUP_DRAW", 3),
        ("GROUP_WIN", 4),
        ("GROUP_RUNNER_UP", 5),
        ("GROUP_WINNER", 6),
        ("ROUND_32", 7),
        ("ROUND_16", 8),
        ("QUARTER_FINAL", 9),
        ("SEMI_FINAL", 10),
        ("RUNNER_UP", 11),
        ("WINNER", 12));

    /// <summary>
    /// GROUP_WINNER, index 6, is the prize for topping the group, 880,000; GROUP_WIN, index 4, is
    /// the 501,600 for a won match.
    /// </summary>
    public static readonly ImmutableArray<double> CONST_CONTINENTAL_CUP_PRIZE_MONEY_EUROPA =
        [206_800, 264_000, 2_569_600, 167_200, 501_600, 440_000, 880_000, 440_000, 968_000, 1_320_000, 2_112_000, 3_960_000, 7_480_000];

    public static readonly IReadOnlyDictionary<string, int> CONST_CONTINENTAL_CUP_PRIZE_INDEX_COPA_LIB = Table(
        ("GROUP", 0),
        ("ROUND_16", 1),
        ("QUARTER_FINAL", 2),
        ("SEMI_FINAL", 3),
        ("RUNNER_UP", 4),
        ("WINNER", 5));

    public static readonly ImmutableArray<double> CONST_CONTINENTAL_CUP_PRIZE_MONEY_COPA_LIB =
        [462_000, 577_500, 731_500, 1_039_500, 2_310_000, 4_620_000];

    /// <summary>
    /// There is no ROUND_16 key here, and the dictionary's indexer throws on a missing key.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> CONST_CONTINENTAL_CUP_PRIZE_INDEX_AFC = Table(
        ("GROUP", 0),
        ("GROUP_DRAW", 1),
        ("GROUP_WIN", 2),
        ("QUARTER_FINAL", 3),
        ("SEMI_FINAL", 4),
        ("RUNNER_UP", 5),
        ("WINNER", 6));

    public static readonly ImmutableArray<double> CONST_CONTINENTAL_CUP_PRIZE_MONEY_AFC =
        [77_000, 7_700, 38_500, 115_500, 192_500, 1_540_000, 3_080_000];

    /// <summary>
    /// Five stages share index 1, so each pays the same 69,300; only QUALIFIED and WINNER have
    /// amounts of their own. The array therefore has three entries for seven names.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> CONST_CONTINENTAL_CUP_PRIZE_INDEX_COPA_SUD = Table(
        ("QUALIFIED", 0),
        ("ROUND_32", 1),
        ("ROUND_16", 1),
        ("QUARTER_FINAL", 1),
        ("SEMI_FINAL", 1),
        ("RUNNER_UP", 1),
        ("WINNER", 2));

    public static readonly ImmutableArray<double> CONST_CONTINENTAL_CUP_PRIZE_MONEY_COPA_SUD =
        [308_000, 69_300, 385_000];

    public static readonly IReadOnlyDictionary<string, int> CONST_CONTINENTAL_CUP_PRIZE_INDEX_EURO_SUPER_CUP = Table(
        ("RUNNER_UP", 0),
        ("WINNER", 1));

    public static readonly ImmutableArray<double> CONST_CONTINENTAL_CUP_PRIZE_MONEY_EURO_SUPER_CUP =
        [3_500_000, 4_500_000];

    /// <summary>A nominal prize for each competition id. Stages are paid from the tables above, never from this.</summary>
    public static readonly ImmutableArray<int> CONST_CONTINENTAL_CUP_PRIZE_MONEY =
        [10_000_000, 10_000_000, 10_000_000, 10_000_000, 10_000_000, 10_000_000];

    /// <summary>The spread of the nominal prize, either way.</summary>
    public const double CONST_CONTINENTAL_CUP_PRIZE_MONEY_RANDOM_MULTIPLIER = 0.1;
}
