/*
 * Defines the numeric ids of player attributes and maps those that are shown to their text keys.
 * Ids 0 to 9 and 28 are common to all players, while 10 to 16 depend on the role, so an id in that
 * range has no meaning until it is known whether the player is a goalkeeper. That same choice
 * decides which of the two dictionaries to read. Each is a read-only wrapper, and an id that is
 * not shown has no key in it.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    // Attributes of every player.
    public const int CONST_ATTRIBUTE_AGGRESSION = 0;
    public const int CONST_ATTRIBUTE_COMPOSURE = 1;
    public const int CONST_ATTRIBUTE_CONCENTRATION = 2;
    /// <summary>
    /// Has no text key in either dictionary, so looking up 3 fails for both roles. Code that goes
    /// through all attribute ids should use TryGetValue.
    /// </summary>
    public const int CONST_ATTRIBUTE_DETERMINATION = 3;
    public const int CONST_ATTRIBUTE_PACE = 4;
    public const int CONST_ATTRIBUTE_STRENGTH = 5;
    public const int CONST_ATTRIBUTE_AERIALABILITY = 6;
    /// <summary>
    /// Common to all players as an id, but just the outfield dictionary shows it; the goalkeeper
    /// one has no key 7.
    /// </summary>
    public const int CONST_ATTRIBUTE_FLAIR = 7;
    public const int CONST_ATTRIBUTE_LEADERSHIP = 8;
    public const int CONST_ATTRIBUTE_LONGTHROWS = 9;
    /// <summary>
    /// Lies apart from the other common ids, after the outfield range that ends at 27. A check for
    /// ids below 10 would miss it.
    /// </summary>
    public const int CONST_ATTRIBUTE_HIDDEN_FITNESS = 28;

    // Attributes of outfield players.
    public const int CONST_ATTRIBUTE_MARKING = 10;
    public const int CONST_ATTRIBUTE_TACKLING = 11;
    public const int CONST_ATTRIBUTE_POSITIONING = 12;
    public const int CONST_ATTRIBUTE_CREATIVITY = 13;
    public const int CONST_ATTRIBUTE_MOVEMENT = 14;
    public const int CONST_ATTRIBUTE_FINISHING = 15;
    public const int CONST_ATTRIBUTE_DRIBBLING = 16;
    public const int CONST_ATTRIBUTE_LONGSHOTS = 17;
    public const int CONST_ATTRIBUTE_CROSSING = 18;
    public const int CONST_ATTRIBUTE_CONTROL = 19;
    public const int CONST_ATTRIBUTE_LONGPASSING = 20;
    public const int CONST_ATTRIBUTE_PASSING = 21;
    public const int CONST_ATTRIBUTE_CORNERS = 22;
    public const int CONST_ATTRIBUTE_FREEKICKS = 23;
    public const int CONST_ATTRIBUTE_PENALTIES = 24;
    public const int CONST_ATTRIBUTE_STAMINA = 25;
    /// <summary>
    /// The one id between 10 and 27 that the outfield dictionary leaves out. Its keys therefore
    /// have a gap, and counting up from 10 to 27 meets an id with no text.
    /// </summary>
    public const int CONST_ATTRIBUTE_VOLLEYING = 26;
    public const int CONST_ATTRIBUTE_WORKRATE = 27;

    // For a goalkeeper, ids 10 to 16 mean these instead.
    public const int CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA = 10;
    public const int CONST_ATTRIBUTE_KEEPER_DISTRIBUTION = 11;
    /// <summary>
    /// The same number as CONST_ATTRIBUTE_POSITIONING. Key 12 gives attr-handling for a goalkeeper
    /// and attr-positioning for an outfield player.
    /// </summary>
    public const int CONST_ATTRIBUTE_KEEPER_HANDLING = 12;
    public const int CONST_ATTRIBUTE_KEEPER_ONEONONES = 13;
    public const int CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING = 14;
    /// <summary>
    /// Shares its text key, attr-positioning, with the outfield attribute but not its id: 15 here,
    /// 12 there. Finding an id from a text key thus also needs the role.
    /// </summary>
    public const int CONST_ATTRIBUTE_KEEPER_POSITIONING = 15;
    public const int CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES = 16;

    // Attribute types.
    public const int CONST_ATTRIBUTE_TYPE_TECHNICAL = 0;
    /// <summary>
    /// The types are a numbering of their own. The value 1 is also the id of
    /// CONST_ATTRIBUTE_COMPOSURE, and both are plain int, so the compiler will not notice a mix-up.
    /// </summary>
    public const int CONST_ATTRIBUTE_TYPE_MENTAL = 1;
    public const int CONST_ATTRIBUTE_TYPE_PHYSICAL = 2;

    /// <summary>The text key of each attribute that an outfield player shows, by id.</summary>
    public static readonly IReadOnlyDictionary<int, string> OutfieldAttributeKeys = new Dictionary<int, string>
    {
        [CONST_ATTRIBUTE_AGGRESSION] = "attr-aggression",
        [CONST_ATTRIBUTE_COMPOSURE] = "attr-composure",
        [CONST_ATTRIBUTE_CONCENTRATION] = "attr-concentration",
        [CONST_ATTRIBUTE_PACE] = "attr-pace",
        [CONST_ATTRIBUTE_STRENGTH] = "attr-strength",
        [CONST_ATTRIBUTE_AERIALABILITY] = "attr-aerialAbility",
        [CONST_ATTRIBUTE_FLAIR] = "attr-flair",
        [CONST_ATTRIBUTE_LEADERSHIP] = "attr-leadership",
        [CONST_ATTRIBUTE_MARKING] = "attr-marking",
        [CONST_ATTRIBUTE_TACKLING] = "attr-tackling",
        [CONST_ATTRIBUTE_POSITIONING] = "attr-positioning",
        [CONST_ATTRIBUTE_CREATIVITY] = "attr-creativity",
        [CONST_ATTRIBUTE_MOVEMENT] = "attr-movement",
        [CONST_ATTRIBUTE_FINISHING] = "attr-finishing",
        [CONST_ATTRIBUTE_DRIBBLING] = "attr-dribbling",
        [CONST_ATTRIBUTE_LONGSHOTS] = "attr-longshots",
        [CONST_ATTRIBUTE_CROSSING] = "attr-crossing",
        [CONST_ATTRIBUTE_CONTROL] = "attr-control",
        [CONST_ATTRIBUTE_LONGPASSING] = "attr-longPassing",
        [CONST_ATTRIBUTE_PASSING] = "attr-passing",
        [CONST_ATTRIBUTE_CORNERS] = "attr-corners",
        [CONST_ATTRIBUTE_FREEKICKS] = "attr-freekicks",
        [CONST_ATTRIBUTE_PENALTIES] = "attr-penalties",
        [CONST_ATTRIBUTE_STAMINA] = "attr-stamina",
        [CONST_ATTRIBUTE_WORKRATE] = "attr-workrate",
    }.AsReadOnly();

    /// <summary>The text key of each attribute that a goalkeeper shows, by id.</summary>
    public static readonly IReadOnlyDictionary<int, string> KeeperAttributeKeys = new Dictionary<int, string>
    {
        [CONST_ATTRIBUTE_AGGRESSION] = "attr-aggression",
        [CONST_ATTRIBUTE_COMPOSURE] = "attr-composure",
        [CONST_ATTRIBUTE_CONCENTRATION] = "attr-concentration",
        [CONST_ATTRIBUTE_PACE] = "attr-pace",
        [CONST_ATTRIBUTE_STRENGTH] = "attr-strength",
        [CONST_ATTRIBUTE_AERIALABILITY] = "attr-aerialAbility",
        [CONST_ATTRIBUTE_LEADERSHIP] = "attr-leadership",
        [CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA] = "attr-commandOfArea",
        [CONST_ATTRIBUTE_KEEPER_DISTRIBUTION] = "attr-distribution",
        [CONST_ATTRIBUTE_KEEPER_HANDLING] = "attr-handling",
        [CONST_ATTRIBUTE_KEEPER_ONEONONES] = "attr-oneOnOnes",
        [CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING] = "attr-shotStopping",
        [CONST_ATTRIBUTE_KEEPER_POSITIONING] = "attr-positioning",
        [CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES] = "attr-savingPenalties",
    }.AsReadOnly();
}
