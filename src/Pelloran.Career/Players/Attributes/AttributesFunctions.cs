/*
 * Answers which type an attribute has, what it is called and in which order a screen lists it, for
 * goalkeepers and outfield players. The id lists feed two frozen type maps and are copied or
 * filtered into the arrays that callers receive. Names go from an id or group to a key, and from
 * there through Translation.GetText. The types matter beyond display: Basis.Value takes 0.2 off
 * the weight of a technical attribute and 0.1 off others, so moving an id between lists changes
 * players' values.
 */
using System.Collections.Frozen;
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

    /// <summary>
    /// Holds the same 15 ids as OutfieldTechnical in another order. An id added to only one of them
    /// would have a type but no place on screen, or the reverse.
    /// </summary>
    static readonly int[] OutfieldTechnicalOnScreen =
    [
        CONST_ATTRIBUTE_MARKING, CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_FINISHING,
        CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_CROSSING, CONST_ATTRIBUTE_CONTROL,
        CONST_ATTRIBUTE_LONGPASSING, CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_PENALTIES, CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_CORNERS,
        CONST_ATTRIBUTE_CREATIVITY,
    ];

    /// <summary>
    /// Shared by both kinds of player for display, where NameKeys filters it. The keeper's type map
    /// lists its own three physical ids instead.
    /// </summary>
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

    /// <summary>
    /// The position of a key is the number of its GroupedOutfieldAttributes member, so Shooting,
    /// which is 4, reads the fifth key. Reordering either side alone would mislabel groups.
    /// </summary>
    static readonly string[] OutfieldGroupKeys =
        ["overall", "defending", "attacking", "attr-tackling", "shooting", "attr-passing", "attr-dribbling", "attr-strength", "attr-pace"];

    /// <summary>
    /// Has to stay below KeeperTechnical, because static fields are initialised in textual order
    /// and the array would otherwise still be null. Stamina, work rate and flair are left out, so
    /// GetAttributeType finds them for a keeper through the outfield map.
    /// </summary>
    static readonly FrozenDictionary<int, int> keeperAttributeTypes = TypesOf(
        KeeperTechnical, [CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_PACE, CONST_ATTRIBUTE_STRENGTH],
        [CONST_ATTRIBUTE_AGGRESSION, CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_CONCENTRATION, CONST_ATTRIBUTE_LEADERSHIP]);

    static readonly FrozenDictionary<int, int> outfieldAttributeTypes = TypesOf(OutfieldTechnical, Physical, Mental);

    /// <summary>
    /// The type of one of his attributes. The two sets agree on every id they share; an id outside a keeper's set has the
    /// type it has for outfield players, and one outside both sets is technical.
    /// </summary>
    public static int GetAttributeType(int attr, bool isKeeper) =>
        (isKeeper ? keeperAttributeTypes : outfieldAttributeTypes).TryGetValue(attr, out var type)
        || outfieldAttributeTypes.TryGetValue(attr, out type)
            ? type
            : CONST_ATTRIBUTE_TYPE_TECHNICAL;

    /// <summary>
    /// An id belongs in only one of the three lists, as the map holds a single type for it.
    /// </summary>
    static FrozenDictionary<int, int> TypesOf(int[] technical, int[] physical, int[] mental) =>
        technical.Select(id => (id, CONST_ATTRIBUTE_TYPE_TECHNICAL))
            .Concat(physical.Select(id => (id, CONST_ATTRIBUTE_TYPE_PHYSICAL)))
            .Concat(mental.Select(id => (id, CONST_ATTRIBUTE_TYPE_MENTAL)))
            .ToFrozenDictionary(entry => entry.id, entry => entry.Item2);

    /// <summary>
    /// The result is a new array in each case, so a caller may sort or change it without touching
    /// the shared lists. Outfield technical ids come in the order of OutfieldTechnical here, not in
    /// screen order, and an unknown type gives an empty array.
    /// </summary>
    public static int[] GetAllAttrributesOfType(int type, bool isKeeper) => type switch
    {
        CONST_ATTRIBUTE_TYPE_TECHNICAL => [.. isKeeper ? KeeperTechnical : OutfieldTechnical],
        CONST_ATTRIBUTE_TYPE_MENTAL => GetMentalAttributesDisplayOrder(isKeeper),
        CONST_ATTRIBUTE_TYPE_PHYSICAL => GetPhysicalAttributesDisplayOrder(isKeeper),
        _ => [],
    };

    public static int[] GetTechnicalAttributesDisplayOrder(bool isKeeper) => [.. isKeeper ? KeeperTechnical : OutfieldTechnicalOnScreen];

    /// <summary>
    /// FindAll keeps the order of Physical and drops the ids that have no name for this kind of
    /// player.
    /// </summary>
    public static int[] GetPhysicalAttributesDisplayOrder(bool isKeeper) => Array.FindAll(Physical, NameKeys(isKeeper).ContainsKey);

    public static int[] GetMentalAttributesDisplayOrder(bool isKeeper) => Array.FindAll(Mental, NameKeys(isKeeper).ContainsKey);

    /// <summary>An id that is not one of his attributes reads as his first technical one.</summary>
    public static string GetAttributeName(int attr, bool isKeeper)
    {
        var keys = NameKeys(isKeeper);
        // The fallback indexes the table directly, so both tables need an entry under
        // CONST_ATTRIBUTE_MARKING; without it an unknown id would throw KeyNotFoundException.
        return Translation.GetText(keys.GetValueOrDefault(attr) ?? keys[CONST_ATTRIBUTE_MARKING]);
    }

    public static string GetAttributeName(GroupedGKAttributes attr) => Translation.GetText(KeeperGroupKeys[(int)attr]);

    public static string GetAttributeName(GroupedOutfieldAttributes attr) => Translation.GetText(OutfieldGroupKeys[(int)attr]);

    public static string GetAttributeShortName(GroupedGKAttributes attr) => GetAttributeName(attr);

    public static string GetAttributeShortName(GroupedOutfieldAttributes attr) => GetAttributeName(attr);

    /// <summary>What is shown in place of a hidden value.</summary>
    public static string GetHiddenAttributeDisplayString() => "??";

    /// <summary>
    /// Having a key in these tables also decides which physical and mental ids the display orders
    /// keep, so adding or removing one changes those lists as well as the names.
    /// </summary>
    internal static IReadOnlyDictionary<int, string> NameKeys(bool isKeeper) => isKeeper ? KeeperAttributeKeys : OutfieldAttributeKeys;
}
