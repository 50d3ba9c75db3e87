/*
 * Builds the four tech trees once, while Constants is being initialised, and keeps them in a
 * read-only dictionary by facility id. Each tree method lists branches of upgrades, and a small
 * factory per tree fills in what its upgrades share: base price, description key, benefit lines
 * and picture folder. The builders read only compile-time constants, and should go on doing so,
 * because the order in which static fields declared in different files of a partial class are
 * initialised is not defined. The dictionary is filled by key assignment, so a repeated facility
 * id would silently replace the earlier tree.
 */
using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>The tech trees by facility id. Their order breaks ties for the manager's speciality.</summary>
    public static readonly IReadOnlyDictionary<int, FacilityTree> CONST_FACILITY_TECH_TREES = new Dictionary<int, FacilityTree>
    {
        [CONST_FACILITIES_YOUTH_ACADEMY] = YouthAcademyTree(),
        [CONST_FACILITIES_TRAINING_GROUND] = TrainingGroundTree(),
        [CONST_FACILITIES_STADIUM_CAPACITY] = StadiumTree(),
        [CONST_FACILITIES_SCOUTING_NETWORK] = ScoutingNetworkTree(),
    }.AsReadOnly();

    /// <summary>
    /// Two branches, in which the first three tiers take 42, 84 and 126 days. Upgrades of one tier
    /// may share their days and still differ in level, as the M and A specialists do with 5 and 6.
    /// Two upgrades pass a benefit line of their own instead of the numbered default: the A
    /// specialist's line has the default's key but no amount, and the potential player's key ends
    /// in 1a, which numbering could not produce.
    /// </summary>
    static FacilityTree YouthAcademyTree() => new(
    [
        new("potential-rating",
        [
            Youth(CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_NETWORK, tier: 1, level: 1, days: 42,
                "academy-network", "academynetwork"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_GK, tier: 2, level: 3, days: 84,
                "academy-position-gk", "gkcoach"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_D, tier: 2, level: 3, days: 84,
                "academy-position-d", "defendspecial"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_M, tier: 3, level: 5, days: 126,
                "academy-position-m", "midcoach"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_A, tier: 3, level: 6, days: 126,
                "academy-position-a", "strikerspecial", new("academy-position-a-benefit-1")),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_POTENTIAL_PLAYER, tier: 4, level: 8, days: 166,
                "academy-potential-player", "starplayer", new("academy-potential-player-benefit-1a", 1)),
        ]),
        new("starting-attributes",
        [
            Youth(CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_SIZE, tier: 1, level: 1, days: 42,
                "academy-size", "academysize"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_TECHNICAL_SPECIALIST, tier: 2, level: 3, days: 84,
                "academy-technical-specialist", "technicalspecialist"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_PHYSICAL_SPECIALIST, tier: 2, level: 3, days: 84,
                "academy-physical-specialist", "physicalspecialist"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_MENTALITY_SPECIALIST, tier: 2, level: 3, days: 84,
                "academy-mentality-specialist", "mentalspecial"),
            Youth(CONST_FACILITY_YOUTH_ACADEMY_YOUTH_BOOST, tier: 3, level: 7, days: 126,
                "academy-youth-boost", "contractnegotiate"),
        ]),
    ]);

    /// <summary>
    /// Three branches, each closing with a boost at tier 4, level 8. Days are 28 times the tier, so
    /// tier 3 takes 84. Within a tier the entries are not sorted by level: dribbling, level 4,
    /// follows passing, level 6. An attribute can belong to more than one drill, such as attr-pace
    /// in dribbling and shuttle runs or attr-strength in weights and defending characteristics, so
    /// an attribute key does not identify a single drill.
    /// </summary>
    static FacilityTree TrainingGroundTree() => new(
    [
        new("attacking",
        [
            Drill(CONST_FACILITY_TRAINING_GROUND_SET_PIECES, tier: 1, level: 1, days: 28,
                "set-pieces", "setpiece", ["attr-penalties", "attr-freekicks", "attr-corners"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_TECHNICAL_TRAINING, tier: 2, level: 3, days: 56,
                "technical-training", "technical", ["attr-control", "attr-creativity"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_SHOOTING, tier: 3, level: 5, days: 84,
                "shooting", "shooting", ["attr-finishing", "attr-longshots", "attr-composure"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_PASSING, tier: 3, level: 6, days: 84,
                "passing", "passing", ["attr-crossing", "attr-passing", "attr-longPassing"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_DRIBBLING, tier: 3, level: 4, days: 84,
                "dribbling", "dribbling", ["attr-movement", "attr-dribbling", "attr-flair", "attr-pace"]),
            TrainingBoost(CONST_FACILITY_TRAINING_GROUND_ATTACKING_BOOST, tier: 4, level: 8, days: 112,
                "attacking-boost", "bestattack", "attacking"),
        ]),
        new("defending",
        [
            Drill(CONST_FACILITY_TRAINING_GROUND_POSITIONING, tier: 1, level: 1, days: 28,
                "positioning", "positioning", ["attr-positioning"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_TACKLING, tier: 2, level: 3, days: 56,
                "tackling", "tackling", ["attr-tackling", "attr-aggression"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_ART_OF_DEFENDING, tier: 3, level: 4, days: 84,
                "art-of-defending", "artofdefending", ["attr-marking", "attr-composure", "attr-concentration"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_DEFENDING_CHARACTERISTICS, tier: 3, level: 5, days: 84,
                "defending-characteristics", "defendingcharacteristics", ["attr-positioning", "attr-aerialAbility", "attr-strength"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_GOALKEEPING, tier: 3, level: 6, days: 84,
                "advanced-goalkeeping", "goalkeeping",
                ["attr-commandOfArea", "attr-oneOnOnes", "attr-distribution", "attr-shotStopping"]),
            TrainingBoost(CONST_FACILITY_TRAINING_GROUND_DEFENDING_BOOST, tier: 4, level: 8, days: 112,
                "defending-boost", "bestdefending", "defending"),
        ]),
        new("attr-type-physical",
        [
            Drill(CONST_FACILITY_TRAINING_GROUND_LAPS_OF_THE_PITCH, tier: 1, level: 1, days: 28,
                "laps-of-the-pitch", "lapsofthepitch", ["attr-stamina"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_BLEEP_TEST, tier: 2, level: 3, days: 56,
                "bleep-test", "bleeptest", ["attr-workrate"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_WEIGHTS, tier: 3, level: 6, days: 84,
                "weights", "weights", ["attr-strength"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_JUMPING, tier: 3, level: 4, days: 84,
                "jumping", "jumping", ["attr-aerialAbility"]),
            Drill(CONST_FACILITY_TRAINING_GROUND_SHUTTLE_RUNS, tier: 3, level: 5, days: 84,
                "shuttle-runs", "shuttleruns", ["attr-pace"]),
            TrainingBoost(CONST_FACILITY_TRAINING_GROUND_PHYSICAL_BOOST, tier: 4, level: 8, days: 112,
                "physical-boost", "bestfitness", "physical-boost"),
        ]),
    ]);

    /// <summary>
    /// Six branches of three upgrades, one to a tier, with the days doubling from 42 to 84 to 168.
    /// Levels run 1, 3, 6 in branches one, five and six, and 2, 4, 7 in the others. Redevelopment
    /// and away days spell out their benefit lines because numbering cannot express them: the first
    /// needs an amount of 10, and the second borrows the first lines of the superior changing room
    /// and 12th man themes. Renaming either of those themes therefore means changing the away days
    /// entry too.
    /// </summary>
    static FacilityTree StadiumTree() => new(
    [
        new("one",
        [
            Stadium(CONST_FACILITY_STADIUM_CLUB_SHOP, tier: 1, level: 1, days: 42,
                "stadium-club-shop", "clubshop", benefits: 1),
            Stadium(CONST_FACILITY_STADIUM_SUPER_CLUB_SHOP, tier: 2, level: 3, days: 84,
                "stadium-super-club-shop", "12thman", benefits: 1, theme: "stadium-12th-man"),
            Stadium(CONST_FACILITY_STADIUM_MEGA_STORE, tier: 3, level: 6, days: 168,
                "stadium-mega-store", "wallofsound", benefits: 1, theme: "stadium-wall-of-sound"),
        ]),
        new("two",
        [
            Stadium(CONST_FACILITY_STADIUM_FRANCHISING, tier: 1, level: 2, days: 42,
                "stadium-franchising", "franchising", benefits: 2),
            Stadium(CONST_FACILITY_STADIUM_CLUB_CHANNEL, tier: 2, level: 4, days: 84,
                "stadium-club-channel", "clubchannel", benefits: 2),
            Stadium(CONST_FACILITY_STADIUM_GLOBAL_BRANDING, tier: 3, level: 7, days: 168,
                "stadium-global-branding", "global", benefits: 2),
        ]),
        new("three",
        [
            Stadium(CONST_FACILITY_STADIUM_HOSPITALITY, tier: 1, level: 2, days: 42,
                "stadium-hospitality", "hospitality", benefits: 2),
            Stadium(CONST_FACILITY_STADIUM_CORPORATE_HOSPITALITY, tier: 2, level: 4, days: 84,
                "stadium-corporate-hospitality", "corporatehosp", benefits: 3, theme: "stadium-coporate-hospitality"),
            Stadium(CONST_FACILITY_STADIUM_ADVANCED_CORPORATE_HOSPITALITY, tier: 3, level: 7, days: 168,
                "stadium-advanced-corporate-hospitality", "hometurf", benefits: 1, theme: "stadium-home-turf"),
        ]),
        new("four",
        [
            Stadium(CONST_FACILITY_STADIUM_REDEVELOPMENT, tier: 1, level: 2, days: 42,
                "stadium-redevelopment", "redevelopment", [new("build-time", 10)]),
            Stadium(CONST_FACILITY_STADIUM_GROUNDSMAN, tier: 2, level: 4, days: 84,
                "stadium-groundsman", "groundskeeper", benefits: 2),
            Stadium(CONST_FACILITY_STADIUM_AWAY_DAYS, tier: 3, level: 7, days: 168,
                "stadium-away-days", "awaydays",
                [
                    new("away-game", 1),
                    new("stadium-superior-changing-room-benefit-1", 1),
                    new("stadium-12th-man-benefit-1", 1),
                    new("stadium-away-days-benefit-2", 1),
                ]),
        ]),
        new("five",
        [
            Stadium(CONST_FACILITY_STADIUM_MEDICAL_CENTRE, tier: 1, level: 1, days: 42,
                "stadium-medical-centre", "med", benefits: 2),
            Stadium(CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE, tier: 2, level: 3, days: 84,
                "stadium-advanced-medical-centre", "advancedmed", benefits: 2),
            Stadium(CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE, tier: 3, level: 6, days: 168,
                "stadium-super-medical-centre", "changingroom", benefits: 1, theme: "stadium-superior-changing-room"),
        ]),
        new("six",
        [
            Stadium(CONST_FACILITY_STADIUM_SMALL_CAR_PARK, tier: 1, level: 1, days: 42,
                "stadium-small-car-park", "access", benefits: 2, theme: "stadium-accessibility"),
            Stadium(CONST_FACILITY_STADIUM_MEDIUM_CAR_PARK, tier: 2, level: 3, days: 84,
                "stadium-medium-car-park", "modernisation", benefits: 2, theme: "stadium-modernisation"),
            Stadium(CONST_FACILITY_STADIUM_LARGE_CAR_PARK, tier: 3, level: 6, days: 168,
                "stadium-large-car-park", "fortress", benefits: 1, theme: "stadium-fortress"),
        ]),
    ]);

    /// <summary>
    /// Two branches, each with one upgrade in tiers 1, 2 and 4 and three in tier 3. Days are 42
    /// times the tier, up to 168. The three of tier 3 take equally long and are told apart by
    /// levels 5, 6 and 7. The last upgrade is level 9 in the first branch but level 8 in the
    /// second.
    /// </summary>
    static FacilityTree ScoutingNetworkTree() => new(
    [
        new("one",
        [
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_CONTINENTAL_NETWORK, tier: 1, level: 1, days: 42,
                "scouting-continental-network", "continentalnetwork"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_SQUAD_SELECTIONS, tier: 2, level: 3, days: 84,
                "scouting-squad-selections", "squadselection"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_EFFICIENT, tier: 3, level: 5, days: 126,
                "scouting-efficient", "efficient"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_POSITION_SELECTIONS, tier: 3, level: 6, days: 126,
                "scouting-position-selections", "positions"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_ATTRIBUTES_SELECTIONS, tier: 3, level: 7, days: 126,
                "scouting-attributes-selections", "attributes"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_WORLD_NETWORK, tier: 4, level: 9, days: 168,
                "scouting-world-network", "worldnetwork"),
        ]),
        new("two",
        [
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_REPORT_SIZE, tier: 1, level: 1, days: 42,
                "scouting-report-size", "reportsize"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_NUMBER_SCOUTS, tier: 2, level: 3, days: 84,
                "scouting-number-scouts", "numberscouts"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_YOUTH_SPECIALIST, tier: 3, level: 5, days: 126,
                "scouting-youth-specialist", "youth"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_SENIOR_SPECIALIST, tier: 3, level: 6, days: 126,
                "scouting-senior-specialist", "senior"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_ABILITY_JUDGER, tier: 3, level: 7, days: 126,
                "scouting-ability-judger", "abilityjudge"),
            Scouting(CONST_FACILITY_SCOUTING_NETWORK_EXTRA_RESULTS, tier: 4, level: 8, days: 168,
                "scouting-extra-results", "extraresults"),
        ]),
    ]);

    /// <summary>
    /// Derives every text key and the picture path from two short words: name academy-size with
    /// picture academysize gives academy-size-desc, the line academy-size-benefit-1 and
    /// TechTrees/youth/academysize. A benefit that is passed in replaces the numbered line rather
    /// than adding to it, so a youth upgrade always has exactly one.
    /// </summary>
    static FacilityUnlockable Youth(int id, int tier, int level, int days, string name, string picture, FacilityBenefit? benefit = null) =>
        new(id, tier, name, $"{name}-desc", CONST_FACILITY_COST_YOUTH, days, level,
            benefit is null ? NumberedBenefits(name, 1) : [benefit], $"TechTrees/youth/{picture}");

    /// <summary>
    /// The first benefit line names the drill itself, and one line per attribute follows in the
    /// order given, so set pieces, with three attributes, shows four lines. An empty attribute list
    /// would leave just the first line.
    /// </summary>
    static FacilityUnlockable Drill(int id, int tier, int level, int days, string name, string picture, string[] attributes) =>
        Training(id, tier, level, days, name, picture,
            [new("training-drill-benefit-desc", name), .. attributes.Select(key => new FacilityBenefit("training-benefit", key))]);

    /// <summary>
    /// Has a single line, whose argument is the key of what the boost favours. The attacking and
    /// defending boosts pass the key of their branch, but the physical one passes its own name, not
    /// attr-type-physical.
    /// </summary>
    static FacilityUnlockable TrainingBoost(int id, int tier, int level, int days, string name, string picture, string beneficiary) =>
        Training(id, tier, level, days, name, picture, [new("training-boost-benefit-desc", beneficiary)]);

    /// <summary>
    /// The common end of Drill and TrainingBoost, which differ only in their benefit lines; the
    /// price and picture folder of the whole training tree are set here. The folder is written with
    /// a capital, unlike those for youth and stadium, so keep its case when changing paths.
    /// </summary>
    static FacilityUnlockable Training(
        int id, int tier, int level, int days, string name, string picture, ImmutableArray<FacilityBenefit> benefits) =>
        new(id, tier, name, $"{name}-desc", CONST_FACILITY_COST_TRAINING, days, level, benefits, $"TechTrees/Training/{picture}");

    /// <summary>An upgrade with numbered benefit lines. Its texts are keyed by its theme where it has one, else by its name.</summary>
    static FacilityUnlockable Stadium(
        int id, int tier, int level, int days, string name, string picture, int benefits, string? theme = null) =>
        Stadium(id, tier, level, days, name, picture, NumberedBenefits(theme ?? name, benefits), theme);

    /// <summary>
    /// The numbered overload ends here too, so this is where each stadium upgrade is made. The
    /// theme replaces the name only in the description key, as the caller has already chosen the
    /// benefit lines: the super club shop keeps stadium-super-club-shop as its name but takes its
    /// description from stadium-12th-man-desc. Without a theme, both come from the name.
    /// </summary>
    static FacilityUnlockable Stadium(
        int id, int tier, int level, int days, string name, string picture, ImmutableArray<FacilityBenefit> lines, string? theme = null) =>
        new(id, tier, name, $"{theme ?? name}-desc", CONST_FACILITY_COST_STADIUM, days, level, lines, $"TechTrees/stadium/{picture}");

    /// <summary>
    /// Scouting upgrades have no way to override their texts: each gets one benefit line, so a new
    /// one needs texts under its name with the endings -desc and -benefit-1.
    /// </summary>
    static FacilityUnlockable Scouting(int id, int tier, int level, int days, string name, string picture) =>
        new(id, tier, name, $"{name}-desc", CONST_FACILITY_COST_SCOUTING, days, level,
            NumberedBenefits(name, 1), $"TechTrees/Scout/{picture}");

    /// <summary>
    /// Numbers from 1, not 0: stem stadium-franchising with count 2 gives
    /// stadium-franchising-benefit-1 and stadium-franchising-benefit-2, each with the amount 1. A
    /// count of 0 gives no lines, and a negative one makes Enumerable.Range throw, which would stop
    /// Constants from initialising. Lines that need another amount have to be written out by the
    /// caller.
    /// </summary>
    static ImmutableArray<FacilityBenefit> NumberedBenefits(string stem, int count) =>
        [.. Enumerable.Range(1, count).Select(number => new FacilityBenefit($"{stem}-benefit-{number}", 1))];
}
