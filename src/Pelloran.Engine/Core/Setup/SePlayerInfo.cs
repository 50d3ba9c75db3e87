/*
 * Describes one player of a team sheet and gives his attributes two ways in: by field name, and by
 * AttributeType through the indexer. The field initialisers make a new player complete at once,
 * which the test fixture relies on when it sets little more than a surname. RevertAttributeMods
 * walks the enum and reaches each attribute through the indexer, so the enum and the switch have
 * to grow together. The enum's order also decides which label in SeFixtureInfo.ATTRIBUTE_NAMES
 * belongs to which attribute.
 */
namespace Pelloran.Engine;

/// <summary>
/// The values count up from 0 and index SeFixtureInfo.ATTRIBUTE_NAMES, so CREATIVITY, at 6, is
/// labelled "Creativity". A member inserted or moved here needs the same change in that list, or
/// the labels after it shift.
/// </summary>
public enum AttributeType
{
    AERIAL_ABILITY,
    PACE,
    STRENGTH,
    AGGRESSION,
    COMPOSURE,
    CONCENTRATION,
    CREATIVITY,
    LEADERSHIP,
    MOVEMENT,
    POSITIONING,
    COMMAND_OF_AREA,
    DISTRIBUTION,
    HANDLING,
    ONE_ON_ONES,
    SHOT_STOPPING,
    FLAIR,
    MARKING,
    TACKLING,
    FINISHING,
    DRIBBLING,
    LONG_SHOTS,
    CROSSING,
    CONTROL,
    LONG_PASSING,
    PASSING,
    CORNERS,
    FREE_KICKS,
    PENALTIES,
    STAMINA,
    VOLLEYING,
    WORK_RATE,
    FITNESS,
    SAVING_PENALTIES,
}

/// <summary>One player of a team sheet. The career gives attributes from 1 to 20, and fitness from 0 to 100.</summary>
public sealed class SePlayerInfo
{
    /// <summary>The <see cref="pos"/> of a goalkeeper.</summary>
    public const int GoalkeeperPos = 1;

    public const float DefaultHeight = 1.7f;

    /// <summary>
    /// The test fixture's players keep this forename and nearly all the defaults below, as it sets
    /// only their surnames and the keepers' positions.
    /// </summary>
    public string foreName = "Alex";
    public string surName = "Player";

    /// <summary>The career's position code.</summary>
    public int pos;

    /// <summary>
    /// FindPlayer does not look at this: it goes by the place in the team's players array. Test
    /// players all keep 0, so it does not tell them apart.
    /// </summary>
    public int id;

    /// <summary>The injury that he carries into the match; 0 when he is fit.</summary>
    public int injType;

    /// <summary>"r", "l" or "b" for both.</summary>
    public string foot = "b";

    public int rating = 85;

    /// <summary>The number on his shirt, which is not his squad number in the match.</summary>
    public int number;

    public float height = DefaultHeight;
    public float weight = 90;

    /// <summary>
    /// The initialisers run for each new player, so he starts with attributes of his own. Apart
    /// from fitness, the starting values lie between 0 and 0.8.
    /// </summary>
    public PlayerAttribute aerialAbility = new(0.6f);
    public PlayerAttribute pace = new(0.6f);
    public PlayerAttribute strength = new(0.7f);
    public PlayerAttribute aggression = new(0.7f);
    public PlayerAttribute composure = new(0.5f);
    public PlayerAttribute concentration = new(0.7f);
    public PlayerAttribute creativity = new(0);
    public PlayerAttribute leadership = new(0);
    public PlayerAttribute movement = new(0);
    public PlayerAttribute positioning = new(0.6f);
    /// <summary>
    /// Stands here although WORK_RATE comes near the end of the enum; the indexer pairs them by
    /// name, so the order of the fields is free.
    /// </summary>
    public PlayerAttribute workRate = new(0);
    public PlayerAttribute commandOfArea = new(0.5f);
    public PlayerAttribute distribution = new(0.2f);
    public PlayerAttribute handling = new(0.8f);
    public PlayerAttribute oneOnOnes = new(0.5f);
    public PlayerAttribute shotStopping = new(0.6f);
    public PlayerAttribute flair = new(0);
    public PlayerAttribute marking = new(0.7f);
    public PlayerAttribute tackling = new(0.7f);
    public PlayerAttribute finishing = new(0.1f);
    public PlayerAttribute dribbling = new(0.7f);
    public PlayerAttribute longshots = new(0.7f);
    public PlayerAttribute crossing = new(0.7f);
    public PlayerAttribute control = new(0.7f);
    public PlayerAttribute longPassing = new(0.7f);
    public PlayerAttribute passing = new(0.7f);
    public PlayerAttribute corners = new(0);
    public PlayerAttribute freekicks = new(0);
    public PlayerAttribute penalties = new(0);
    public PlayerAttribute stamina = new(0);
    public PlayerAttribute volleying = new(0);
    /// <summary>
    /// Fitness starts at the top of its own scale, 0 to 100, not as a fraction like the others.
    /// </summary>
    public PlayerAttribute fitness = new(100);
    public PlayerAttribute savingPenalties = new(0);

    public int skinColour;
    public int hairStyle;
    public int hairColour;
    public int facialHair;

    /// <summary>
    /// Has one arm for each enum member. A number outside the enum, such as 33, throws
    /// ArgumentOutOfRangeException, and so would a new member left without an arm.
    /// </summary>
    public PlayerAttribute this[AttributeType type] => type switch
    {
        AttributeType.AERIAL_ABILITY => aerialAbility,
        AttributeType.PACE => pace,
        AttributeType.STRENGTH => strength,
        AttributeType.AGGRESSION => aggression,
        AttributeType.COMPOSURE => composure,
        AttributeType.CONCENTRATION => concentration,
        AttributeType.CREATIVITY => creativity,
        AttributeType.LEADERSHIP => leadership,
        AttributeType.MOVEMENT => movement,
        AttributeType.POSITIONING => positioning,
        AttributeType.COMMAND_OF_AREA => commandOfArea,
        AttributeType.DISTRIBUTION => distribution,
        AttributeType.HANDLING => handling,
        AttributeType.ONE_ON_ONES => oneOnOnes,
        AttributeType.SHOT_STOPPING => shotStopping,
        AttributeType.FLAIR => flair,
        AttributeType.MARKING => marking,
        AttributeType.TACKLING => tackling,
        AttributeType.FINISHING => finishing,
        AttributeType.DRIBBLING => dribbling,
        AttributeType.LONG_SHOTS => longshots,
        AttributeType.CROSSING => crossing,
        AttributeType.CONTROL => control,
        AttributeType.LONG_PASSING => longPassing,
        AttributeType.PASSING => passing,
        AttributeType.CORNERS => corners,
        AttributeType.FREE_KICKS => freekicks,
        AttributeType.PENALTIES => penalties,
        AttributeType.STAMINA => stamina,
        AttributeType.VOLLEYING => volleying,
        AttributeType.WORK_RATE => workRate,
        AttributeType.FITNESS => fitness,
        AttributeType.SAVING_PENALTIES => savingPenalties,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// Calls RevertValue on all 33 attributes in turn. It works on what the indexer returns, so the
    /// player's own fields change only while PlayerAttribute is a reference type; a struct would be
    /// reverted in a copy.
    /// </summary>
    public void RevertAttributeMods()
    {
        // Taking the list from the enum brings in a new member by itself, but one without an arm
        // in the indexer would throw here, after the attributes before it had been reverted.
        foreach (var type in Enum.GetValues<AttributeType>())
            this[type].RevertValue();
    }
}
