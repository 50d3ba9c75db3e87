using System.Collections.Immutable;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>One entry of the drill catalogue.</summary>
/// <param name="Key">The text key of its name.</param>
/// <param name="Type">Defensive, attacking or physical.</param>
/// <param name="Unlock">The training ground's upgrade that makes it available; null when it needs none.</param>
/// <param name="Picture">The name of its picture.</param>
/// <param name="Attributes">What it trains, in the order shown.</param>
sealed record Drill(string Key, int Type, int? Unlock, string? Picture, ImmutableArray<int> Attributes);

/// <summary>The catalogue of drills. An id outside it gets a neutral answer.</summary>
public static class TrainingDrills
{
    // Drill ids. They are saved, so their values never change.
    public const int BASIC_ATTACKING = 0;
    public const int SET_PIECES = 1;
    public const int TECHNICAL_TRAINING = 2;
    public const int SHOOTING = 3;
    public const int PASSING = 4;
    public const int DRIBBLING = 5;
    public const int BASIC_DEFENDING = 6;
    public const int BASIC_GOALKEEPING = 7;
    public const int POSITIONING = 8;
    public const int TACKLING = 9;
    public const int ART_OF_DEFENDING = 10;
    public const int DEFENDING_CHARACTERISTICS = 11;
    public const int ADVANCED_GOALKEEPING = 12;
    public const int BASIC_PHYSICAL = 13;
    public const int LAPS_OF_THE_PITCH = 14;
    public const int BLEEP_TEST = 15;
    public const int WEIGHTS = 16;
    public const int JUMPING = 17;
    public const int SHUTTLE_RUNS = 18;
    public const int REST = 19;

    // Drill types.
    public const int DEFENSIVE_DRILL = 0;
    public const int ATTACKING_DRILL = 1;
    public const int PHYSICAL_DRILL = 2;

    /// <summary>No type, no upgrade, or no drill in a slot.</summary>
    public const int None = -1;

    static readonly Dictionary<int, Drill> Catalogue = new()
    {
        [BASIC_ATTACKING] = new("basic-attacking", ATTACKING_DRILL, null, "basicattackingdrill", Training.AttackingAttributes),
        [SET_PIECES] = new("set-pieces", ATTACKING_DRILL, CONST_FACILITY_TRAINING_GROUND_SET_PIECES, "setpiecedrill",
            [CONST_ATTRIBUTE_PENALTIES, CONST_ATTRIBUTE_FREEKICKS, CONST_ATTRIBUTE_CORNERS]),
        [TECHNICAL_TRAINING] = new(
            "technical-training", ATTACKING_DRILL, CONST_FACILITY_TRAINING_GROUND_TECHNICAL_TRAINING, "technicaltrainingdrill",
            [CONST_ATTRIBUTE_CONTROL, CONST_ATTRIBUTE_CREATIVITY]),
        [SHOOTING] = new("shooting", ATTACKING_DRILL, CONST_FACILITY_TRAINING_GROUND_SHOOTING, "shootingdrill",
            [CONST_ATTRIBUTE_FINISHING, CONST_ATTRIBUTE_LONGSHOTS, CONST_ATTRIBUTE_COMPOSURE]),
        [PASSING] = new("passing", ATTACKING_DRILL, CONST_FACILITY_TRAINING_GROUND_PASSING, "passingdrill",
            [CONST_ATTRIBUTE_CROSSING, CONST_ATTRIBUTE_PASSING, CONST_ATTRIBUTE_LONGPASSING]),
        [DRIBBLING] = new("dribbling", ATTACKING_DRILL, CONST_FACILITY_TRAINING_GROUND_DRIBBLING, "dribblingdrill",
            [CONST_ATTRIBUTE_MOVEMENT, CONST_ATTRIBUTE_DRIBBLING, CONST_ATTRIBUTE_FLAIR, CONST_ATTRIBUTE_PACE]),

        [BASIC_DEFENDING] = new("basic-defending", DEFENSIVE_DRILL, null, "basicdefending", Training.DefendingAttributes),
        [BASIC_GOALKEEPING] = new("basic-goalkeeping", DEFENSIVE_DRILL, null, "basicgoalkeeping",
        [
            CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, CONST_ATTRIBUTE_KEEPER_DISTRIBUTION, CONST_ATTRIBUTE_KEEPER_HANDLING,
            CONST_ATTRIBUTE_KEEPER_ONEONONES, CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING, CONST_ATTRIBUTE_KEEPER_POSITIONING,
            CONST_ATTRIBUTE_KEEPER_SAVINGPENALTIES, CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_CONCENTRATION,
            CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_PACE, CONST_ATTRIBUTE_STRENGTH,
        ]),
        [POSITIONING] = new("positioning", DEFENSIVE_DRILL, CONST_FACILITY_TRAINING_GROUND_POSITIONING, "positioning",
            [CONST_ATTRIBUTE_POSITIONING]),
        [TACKLING] = new("tackling", DEFENSIVE_DRILL, CONST_FACILITY_TRAINING_GROUND_TACKLING, "tackling",
            [CONST_ATTRIBUTE_TACKLING, CONST_ATTRIBUTE_AGGRESSION]),
        [ART_OF_DEFENDING] = new("art-of-defending", DEFENSIVE_DRILL, CONST_FACILITY_TRAINING_GROUND_ART_OF_DEFENDING, "artofdefending",
            [CONST_ATTRIBUTE_MARKING, CONST_ATTRIBUTE_COMPOSURE, CONST_ATTRIBUTE_CONCENTRATION]),
        [DEFENDING_CHARACTERISTICS] = new(
            "defending-characteristics", DEFENSIVE_DRILL, CONST_FACILITY_TRAINING_GROUND_DEFENDING_CHARACTERISTICS,
            "defendingcharacteristics", [CONST_ATTRIBUTE_POSITIONING, CONST_ATTRIBUTE_AERIALABILITY, CONST_ATTRIBUTE_STRENGTH]),
        [ADVANCED_GOALKEEPING] = new(
            "advanced-goalkeeping", DEFENSIVE_DRILL, CONST_FACILITY_TRAINING_GROUND_GOALKEEPING, "advancedgoalkeeping",
            [
                CONST_ATTRIBUTE_KEEPER_COMMANDOFAREA, CONST_ATTRIBUTE_KEEPER_ONEONONES, CONST_ATTRIBUTE_KEEPER_DISTRIBUTION,
                CONST_ATTRIBUTE_KEEPER_SHOTSTOPPING,
            ]),

        [BASIC_PHYSICAL] = new("basic-physical", PHYSICAL_DRILL, null, "basicphysical", Training.PhysicalAttributes),
        [LAPS_OF_THE_PITCH] = new("laps-of-the-pitch", PHYSICAL_DRILL, CONST_FACILITY_TRAINING_GROUND_LAPS_OF_THE_PITCH, "lapsofpitch",
            [CONST_ATTRIBUTE_STAMINA]),
        [BLEEP_TEST] = new("bleep-test", PHYSICAL_DRILL, CONST_FACILITY_TRAINING_GROUND_BLEEP_TEST, "bleeptest",
            [CONST_ATTRIBUTE_WORKRATE]),
        [WEIGHTS] = new("weights", PHYSICAL_DRILL, CONST_FACILITY_TRAINING_GROUND_WEIGHTS, "weights", [CONST_ATTRIBUTE_STRENGTH]),
        [JUMPING] = new("jumping", PHYSICAL_DRILL, CONST_FACILITY_TRAINING_GROUND_JUMPING, "jumping", [CONST_ATTRIBUTE_AERIALABILITY]),
        [SHUTTLE_RUNS] = new("shuttle-runs", PHYSICAL_DRILL, CONST_FACILITY_TRAINING_GROUND_SHUTTLE_RUNS, "shuttleruns",
            [CONST_ATTRIBUTE_PACE]),

        [REST] = new("rest", None, null, null, []),
    };

    /// <summary>The basic drills, each with the text key of the kind of attributes that it trains.</summary>
    static readonly Dictionary<int, string> BasicDrills = new()
    {
        [BASIC_ATTACKING] = "attacking",
        [BASIC_DEFENDING] = "defending",
        [BASIC_GOALKEEPING] = "training-type-goalkeeping",
        [BASIC_PHYSICAL] = "attr-type-physical",
    };

    /// <summary>Each drill that an upgrade of the training ground makes available, with that upgrade.</summary>
    static readonly Dictionary<int, int> UnlockableDrills = Catalogue
        .Where(entry => entry.Value.Unlock is not null)
        .ToDictionary(entry => entry.Key, entry => entry.Value.Unlock!.Value);

    /// <summary>Every drill id, in order.</summary>
    public static IEnumerable<int> All => Catalogue.Keys;

    /// <summary>The drills that the club can plan, rest included, in order.</summary>
    public static List<int> GetUnlockedDrills() => [.. All.Where(isDrillUnlocked)];

    public static string getDrillName(int drillid) => Find(drillid) is { } drill ? Translation.GetText(drill.Key) : "";

    public static string getDrillNameUntranslated(int drillid) => Find(drillid)?.Key ?? "";

    /// <summary>The name of its picture; rest has none.</summary>
    public static string? GetDrillSprite(int drillid) => Find(drillid)?.Picture is { } picture ? $"Drillimages/{picture}" : null;

    public static int GetDrillType(int drillid) => Find(drillid)?.Type ?? None;

    public static int Drill2FacilityID(int drillid) => getUnlockableDrills().GetValueOrDefault(drillid, None);

    /// <summary>The attribute ids that it trains. Those of a goalkeeping drill are a goalkeeper's.</summary>
    public static ImmutableArray<int> GetDrillAttributes(int drillid) => Find(drillid)?.Attributes ?? [];

    /// <summary>The drills that need no upgrade, rest aside.</summary>
    public static IReadOnlyCollection<int> getBasicDrills() => BasicDrills.Keys;

    public static IReadOnlyDictionary<int, int> getUnlockableDrills() => UnlockableDrills;

    public static bool IsBasicDrill(int drillid) => getBasicDrills().Contains(drillid);

    public static bool IsGoalKeeperDrill(int drillid) => drillid is BASIC_GOALKEEPING or ADVANCED_GOALKEEPING;

    public static bool isDrillUnlocked(int drillid) =>
        Find(drillid) is { } drill && (drill.Unlock is not { } upgrade || Facilities.IsUnlocked(upgrade));

    /// <summary>What one session does to a player's fitness.</summary>
    public static float getDrillFitnessMod(int drillid, int intensity) =>
        drillid == REST ? Training.Tuning.restFitnessMod
        : Catalogue.ContainsKey(drillid) ? Training.Tuning.DrillFitnessMod(intensity)
        : 0;

    /// <summary>The risk of one session, shown as a percentage.</summary>
    public static float getDrillInjuryChance(int drillid, int intensity) => drillid == REST ? 0 : getInjuryChance(drillid, intensity);

    /// <summary>The risk of a session at an intensity, for any drill of the catalogue, rest included.</summary>
    public static float getInjuryChance(int drillid, int intensity) =>
        Catalogue.ContainsKey(drillid) ? (float)Training.Tuning.injuryChances[intensity] : 0;

    /// <summary>For both sessions of a day of the plan, from 0 for Monday.</summary>
    public static float getFitnessModPerDay(int day) => Training.GetDay(day).Sum(slot => getDrillFitnessMod(slot.Drill, slot.Intensity));

    /// <inheritdoc cref="getFitnessModPerDay"/>
    public static float getInjuryChancePerDay(int day) =>
        Training.GetDay(day).Sum(slot => getDrillInjuryChance(slot.Drill, slot.Intensity));

    /// <summary>The intensity planned for one session of the week, from 0 for Monday.</summary>
    public static int GetDrillIntensity(int time, int day) => Training.GetSlot(time, day).Intensity;

    /// <summary>What the drill is good for, a line for each benefit.</summary>
    public static string getDrillAttributesString(int drillid)
    {
        if (BasicDrills.TryGetValue(drillid, out var kind))
        {
            return Translation.GetText("training-drill-benefit-desc", ("Beneficiary", getDrillName(drillid))) + "\n"
                + Translation.GetText("basic-drill-benefit-1", ("Number", "+1"), ("Attribute Type", Translation.GetText(kind)));
        }

        return Facilities.GetFacilityUnlockable(Drill2FacilityID(drillid)) is { } upgrade
            ? Facilities.GetFacilityBenefitsString(upgrade, Facilities.GetFacilityLevel(upgrade.ID), skipOpening: true)
            : "";
    }

    /// <summary>The drill in one of the four numbered slots. They are saved and recorded, but the week's plan does not use them.</summary>
    public static Dictionary<int, int> getSelectedDrills() => Game.instance.g_SelectedDrills;

    public static int getSlotDrill(int slotid) => getSelectedDrills()[slotid];

    public static void selectDrill(int slotid, int drillid) => getSelectedDrills()[slotid] = drillid;

    public static void deselectDrill(int slotid) => selectDrill(slotid, None);

    /// <summary>How many of the numbered slots hold a drill, or a drill of one type.</summary>
    public static int getNumDrillsSet(int? drillType = null) =>
        getSelectedDrills().Values.Count(drill => drill != None && (drillType is null || GetDrillType(drill) == drillType));

    static Drill? Find(int drillid) => Catalogue.GetValueOrDefault(drillid);
}
