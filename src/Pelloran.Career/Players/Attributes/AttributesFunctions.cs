using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The types, names and orders of attributes.</summary>
public static class AttributesFunctions
{
    static readonly int[] KeeperTechnical =
    [
        CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, CONST_ATTRIBUTE_KEEPER_DISTRIBUTION, CONST_ATTRIBUTE_KEEPER_HANDLING,
        CONST_ATTRIBUTE_KEEPER_ONEONONES, CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, CONST_ATTRIBUTE_KEEPER_POSITIONING,
        CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES,
    ];

    static readonly int[] OutfieldTechnical =
    [
        CONST_ATTRIBUTE_MARKING, CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_CONTROL,
        CONST_ATTRIBUTE_LONGPASSING, CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_PENALTIES, CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_CORNERS,
        CONST_ATTRIBUTE_CROSSING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CREATIVITY, CONST_ATTRIBUTE_FINISHING,
        CONST_ATTRIBUTE_DRIBBLING,
    ];

    static readonly int[] OutfieldTechnicalOnScreen =
    [
        CONST_ATTRIBUTE_MARKING, CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_FINISHING,
        CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CROSSING, CONST_ATTRIBUTE_CONTROL,
        CONST_ATTRIBUTE_LONGPASSING, CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_PENALTIES, CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_CORNERS,
        CONST_ATTRIBUTE_CREATIVITY,
    ];

    static readonly int[] Physical =
        [CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_PACE, CONST_ATTRIBUTE_STAMINA, CONST_ATTRIBUTE_STRENGTH, CONST_ATTRIBUTE_WORKRATE];

    static readonly int[] Mental =
    [
        CONST_ATTRIBUTE_AGGRESSION, CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_CONCENTRATION, CONST_ATTRIBUTE_FLAIR,
        CONST_ATTRIBUTE_LEADERSHIP,
    ];

    // By group.
    static readonly string[] KeeperGroupKeys =
        ["overall", "defending", "attacking", "attr-shotStopping", "attr-passing", "attr-oneOnOnes", "attr-aerialAbility"];

    static readonly string[] OutfieldGroupKeys =
        ["overall", "defending", "attacking", "attr-tackling", "shooting", "attr-passing", "attr-dribbling", "attr-strength", "attr-pace"];

    /// <summary>An id is of the same type for goalkeepers and outfield players, even where it names different attributes.</summary>
    public static int GetAttributeType(int attr) =>
        Physical.Contains(attr) ? CONST_ATTRIBUTE_TYPE_PHYSICAL
        : Mental.Contains(attr) ? CONST_ATTRIBUTE_TYPE_MENTAL
        : CONST_ATTRIBUTE_TYPE_TECHNICAL;

    public static int[] GetAllAttrributesOfType(int type, bool isKeeper) => type switch
    {
        CONST_ATTRIBUTE_TYPE_TECHNICAL => [.. isKeeper ? KeeperTechnical : OutfieldTechnical],
        CONST_ATTRIBUTE_TYPE_MENTAL => GetMentalAttributesDisplayOrder(isKeeper),
        CONST_ATTRIBUTE_TYPE_PHYSICAL => GetPhysicalAttributesDisplayOrder(isKeeper),
        _ => [],
    };

    public static int[] GetTechnicalAttributesDisplayOrder(bool isKeeper) => [.. isKeeper ? KeeperTechnical : OutfieldTechnicalOnScreen];

    public static int[] GetPhysicalAttributesDisplayOrder(bool isKeeper) => Array.FindAll(Physical, NameKeys(isKeeper).ContainsKey);

    public static int[] GetMentalAttributesDisplayOrder(bool isKeeper) => Array.FindAll(Mental, NameKeys(isKeeper).ContainsKey);

    /// <summary>An id that is not one of his attributes reads as his first technical one.</summary>
    public static string GetAttributeName(int attr, bool isKeeper)
    {
        var keys = NameKeys(isKeeper);
        return Translation.GetText(keys.GetValueOrDefault(attr) ?? keys[CONST_ATTRIBUTE_MARKING]);
    }

    public static string GetAttributeName(GroupedGKAttributes attr) => Translation.GetText(KeeperGroupKeys[(int)attr]);

    public static string GetAttributeName(GroupedOutfieldAttributes attr) => Translation.GetText(OutfieldGroupKeys[(int)attr]);

    public static string GetAttributeShortName(GroupedGKAttributes attr) => GetAttributeName(attr);

    public static string GetAttributeShortName(GroupedOutfieldAttributes attr) => GetAttributeName(attr);

    /// <summary>What is shown in place of a hidden value.</summary>
    public static string GetHiddenAttributeDisplayString() => "??";

    internal static IReadOnlyDictionary<int, string> NameKeys(bool isKeeper) => isKeeper ? KeeperAttributeKeys : OutfieldAttributeKeys;
}
