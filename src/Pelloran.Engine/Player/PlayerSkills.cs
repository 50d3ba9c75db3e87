namespace Pelloran.Engine;

/// <summary>A player's attributes skewed from 0-20 onto 0-1, so that the best stand further apart than the worst.</summary>
public sealed class PlayerSkills(SePlayerInfo raw)
{
    const float Skew = 1.5f;

    // Attribute names by index; a gap is an index that is not used.
    static readonly string[] CommonNames =
        ["aggression", "composure", "concentration", "", "pace", "strength", "aerialAbility", "", "leadership"];

    static readonly string[] KeeperNames =
    [
        .. CommonNames, "", "commandOfArea", "distribution", "handling", "oneOnOnes", "shotStopping", "positioning", "savingPenalties",
    ];

    static readonly string[] OutfieldNames =
    [
        .. CommonNames[..7], "flair", "leadership", "", "marking", "tackling", "positioning", "creativity", "movement", "finishing",
        "dribbling", "longshots", "crossing", "control", "longPassing", "passing", "corners", "freekicks", "penalties", "stamina", "",
        "workrate",
    ];

    public readonly float aerialAbility = Skewed(raw.aerialAbility);
    public readonly float pace = Skewed(raw.pace);
    public readonly float strength = Skewed(raw.strength);
    public readonly float aggression = Skewed(raw.aggression);
    public readonly float composure = Skewed(raw.composure);
    public readonly float concentration = Skewed(raw.concentration);
    public readonly float creativity = Skewed(raw.creativity);
    public readonly float leadership = Skewed(raw.leadership);
    public readonly float movement = Skewed(raw.movement);
    public readonly float positioning = Skewed(raw.positioning);
    public readonly float workRate = Skewed(raw.workRate);
    public readonly float commandOfArea = Skewed(raw.commandOfArea);
    public readonly float distribution = Skewed(raw.distribution);
    public readonly float handling = Skewed(raw.handling);
    public readonly float oneOnOnes = Skewed(raw.oneOnOnes);
    public readonly float shotStopping = Skewed(raw.shotStopping);
    public readonly float flair = Skewed(raw.flair);
    public readonly float marking = Skewed(raw.marking);
    public readonly float tackling = Skewed(raw.tackling);
    public readonly float finishing = Skewed(raw.finishing);
    public readonly float dribbling = Skewed(raw.dribbling);
    public readonly float longshots = Skewed(raw.longshots);
    public readonly float crossing = Skewed(raw.crossing);
    public readonly float control = Skewed(raw.control);
    public readonly float longPassing = Skewed(raw.longPassing);
    public readonly float passing = Skewed(raw.passing);
    public readonly float corners = Skewed(raw.corners);
    public readonly float freekicks = Skewed(raw.freekicks);
    public readonly float penalties = Skewed(raw.penalties);
    public readonly float stamina = Skewed(raw.stamina);
    public readonly float volleying = Skewed(raw.volleying);
    public readonly float savingPenalties = Skewed(raw.savingPenalties);

    /// <summary>From 0 to 100, not skewed.</summary>
    public readonly float fitness = raw.fitness.value;

    /// <summary>An attribute of the match input as the match uses it: skewed onto 0-1, or fitness as it is, from 0 to 100.</summary>
    public static float AsUsed(AttributeType type, float raw) => type == AttributeType.FITNESS ? raw : skewAttribute(raw, Skew);

    public static float skewAttribute(float attr, float skew) => (float)Math.Pow(attr / 20.0, skew);

    /// <summary>The grade on the 0-20 scale of the match input that skews to <paramref name="skill"/>.</summary>
    public static float unskewAttribute(float skill) => (float)(20 * Math.Pow(Math.Clamp(skill, 0, 1), 1 / Skew));

    /// <summary>Pulls a skill towards the middle of the scale: a bias of 0 makes everybody equal.</summary>
    public static float equalise(float attr, float bias) => (attr - 0.5f) * bias + 0.5f;

    public static string indexToName(int index, bool isKeeper) => (isKeeper ? KeeperNames : OutfieldNames).ElementAtOrDefault(index) ?? "";

    static float Skewed(PlayerAttribute attribute) => skewAttribute(attribute.value, Skew);
}
