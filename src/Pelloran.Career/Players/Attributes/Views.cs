/*
 * Averages a player's display attributes into the seven values of the radar chart, supplies the
 * matching labels, and gives single attributes their colours and names. GetAttributesForRadarChart
 * derives the attributes from the player id, then hands them to the rating methods, which pick a
 * list of attribute ids and average the entries at those indexes. Values and labels are matched by
 * position alone, so GetRadarChartCategories needs the same isKeeper and both arrays must change
 * together.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The categories of the radar chart, and the names and colours of attributes. All values are on the display scale.
public static partial class Attributes
{
    /// <summary>
    /// These lists overlap with the technical one: movement, long shots, crossing and the three set
    /// pieces count towards both ratings, so a change to one of those values moves two points of
    /// the chart.
    /// </summary>
    internal static readonly int[] attackerOnlyAttributes =
    [
        CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_FINISHING, CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CROSSING,
        CONST_ATTRIBUTE_PENALTIES, CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_CORNERS, CONST_ATTRIBUTE_CREATIVITY, CONST_ATTRIBUTE_FLAIR,
    ];

    internal static readonly int[] defenderOnlyAttributes =
        [CONST_ATTRIBUTE_MARKING, CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_CONCENTRATION];

    /// <summary>
    /// Outfield players are rated by this list and not by the technical display order, so
    /// rearranging or extending what is displayed leaves their technical rating as it was.
    /// </summary>
    static readonly int[] OutfieldTechnique =
    [
        CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CROSSING, CONST_ATTRIBUTE_CONTROL, CONST_ATTRIBUTE_LONGPASSING,
        CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_CORNERS, CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_PENALTIES,
    ];

    /// <summary>
    /// The flag has to fit the player the attributes were derived for, since it alone decides which
    /// entries are averaged.
    /// </summary>
    public static double GetTechnicalRating(PlayerAttributes attributes, bool isKeeper) => SingleMean(
        attributes.attrsDisplay, isKeeper ? AttributesFunctions.GetTechnicalAttributesDisplayOrder(isKeeper) : OutfieldTechnique);

    public static double GetMentalRating(PlayerAttributes attributes, bool isKeeper) =>
        SingleMean(attributes.attrsDisplay, AttributesFunctions.GetMentalAttributesDisplayOrder(isKeeper));

    public static double GetPhysicalRating(PlayerAttributes attributes, bool isKeeper) =>
        SingleMean(attributes.attrsDisplay, AttributesFunctions.GetPhysicalAttributesDisplayOrder(isKeeper));

    public static double GetAttackingRating(PlayerAttributes attributes) => Mean(attributes.attrsDisplay, attackerOnlyAttributes);

    public static double GetDefendingRating(PlayerAttributes attributes) => Mean(attributes.attrsDisplay, defenderOnlyAttributes);

    /// <summary>In the order of <see cref="GetRadarChartCategories"/>, with nothing hidden.</summary>
    public static double[] GetAttributesForRadarChart(int playerid)
    {
        var attributes = SetAttributesForPlayer(playerid);
        var isKeeper = PlayerData.IsGoalKeeper(playerid);
        var values = attributes.attrsDisplay;
        // The third and fourth places depend on the role: a goalkeeper shows his distribution and
        // shot stopping as they are, where an outfield player shows the means of ten attacking and
        // four defending attributes.
        return
        [
            GetTechnicalRating(attributes, isKeeper),
            GetMentalRating(attributes, isKeeper),
            isKeeper ? values[CONST_ATTRIBUTE_KEEPER_DISTRIBUTION] : GetAttackingRating(attributes),
            isKeeper ? values[CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING] : GetDefendingRating(attributes),
            GetPhysicalRating(attributes, isKeeper),
            values[CONST_ATTRIBUTE_AERIALABILITY],
            values[CONST_ATTRIBUTE_PACE],
        ];
    }

    public static string[] GetRadarChartCategories(bool isKeeper) =>
    [
        Translation.GetText("attr-type-technical"),
        Translation.GetText("mental"),
        isKeeper ? Translation.GetText("attr-distribution") : Translation.GetText("inst-mentality-4"),
        isKeeper ? Translation.GetText("attr-shotStopping") : Translation.GetText("defending"),
        Translation.GetText("attr-type-physical"),
        Translation.GetText("attr-aerialAbility"),
        Translation.GetText("pace"),
    ];

    /// <summary>The technical, mental and physical ratings are summed in single precision, like the values themselves.</summary>
    static float SingleMean(float[] values, ReadOnlySpan<int> ids)
    {
        // Values of 60, 70 and 80 add up to 210 and give 70. A hidden -1 is added like any other
        // value and would pull the mean down, and an empty list gives NaN, as 0 is divided by 0 in
        // floating point.
        var sum = 0f;
        foreach (var id in ids)
            sum += values[id];
        return sum / ids.Length;
    }

    /// <summary>Grey for a hidden value, and clear for an attribute that the player does not have.</summary>
    public static Rgba getAttributeValueColour(int value) => value switch
    {
        < 0 => attributeGreyColour,
        0 => default,
        <= 24 => attributeRedColour,
        <= 50 => attributeOrangeColour,
        <= 74 => attributeYellowColour,
        <= 90 => attributeDarkGreenColour,
        _ => attributeGreenColour,
    };

    /// <summary>"Unknown" for an id that is not one of his attributes. Flair has its name for goalkeepers too.</summary>
    public static string attributeIdToFullName(int attr, bool isKeeper) =>
        AttributesFunctions.NameKeys(isKeeper && attr != CONST_ATTRIBUTE_FLAIR).TryGetValue(attr, out var key)
            ? Translation.GetText(key)
            : "Unknown";
}
