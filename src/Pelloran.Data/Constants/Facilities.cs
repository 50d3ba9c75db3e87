/*
 * Gives numbers to the facilities and their upgrades, and sets the prices and odds that go with
 * them. The tech trees are assembled from these ids and costs: a tree is filed under its facility
 * id, and each unlockable in it carries an upgrade id and its tree's base price. Upgrade ids are
 * unique across all the trees, but they overlap the facility ids, so a bare number means nothing
 * until it is known which kind it is: 2 is both the training ground and its set-pieces drill.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    // Facility ids. The medical centre's upgrades lie in the stadium's tree.
    public const int CONST_FACILITIES_STADIUM_CAPACITY = 0;
    public const int CONST_FACILITIES_YOUTH_ACADEMY = 1;
    public const int CONST_FACILITIES_TRAINING_GROUND = 2;
    /// <summary>
    /// Has no entry of its own in CONST_FACILITY_TECH_TREES, so looking up a tree by this id finds
    /// nothing; go through the stadium's id instead.
    /// </summary>
    public const int CONST_FACILITIES_MEDICAL_CENTRE = 3;
    public const int CONST_FACILITIES_SCOUTING_NETWORK = 4;
    /// <summary>
    /// Like the medical centre, this id is not a key of the tech trees.
    /// </summary>
    public const int CONST_FACILITIES_ASSISTANT_MANAGER = 5;

    /// <summary>
    /// These two form a numbering of their own and must not be passed where a facility id is
    /// expected: 0 and 1 there are the stadium and the youth academy.
    /// </summary>
    public const int CONST_SCOUT_FACILITY = 0;
    public const int CONST_COACHING_FACILITY = 1;

    // The base price of every upgrade of a tree.
    public const int CONST_FACILITY_COST_YOUTH = 1_000_000;
    /// <summary>
    /// Drills and boosts of every tier start from this same figure; a tier 4 boost differs from a
    /// tier 1 drill in its days and level, not in its base price.
    /// </summary>
    public const int CONST_FACILITY_COST_TRAINING = 500_000;
    public const int CONST_FACILITY_COST_STADIUM = 2_000_000;
    public const int CONST_FACILITY_COST_SCOUTING = 1_000_000;

    /// <summary>In credits.</summary>
    public const int RESET_FACILITIES_COST = 500;

    // Upgrades of the youth academy. The position specialists' ids follow the order of the basic positions.
    public const int CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_NETWORK = 38;
    /// <summary>
    /// The four ids are consecutive, so 39 plus a position's place counted from 0 gives its
    /// specialist: M, at place 2, gives 41. Renumbering one alone would break that order.
    /// </summary>
    public const int CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_GK = 39;
    public const int CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_D = 40;
    public const int CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_M = 41;
    public const int CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_A = 42;
    public const int CONST_FACILITY_YOUTH_ACADEMY_POTENTIAL_PLAYER = 43;
    public const int CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_SIZE = 44;
    public const int CONST_FACILITY_YOUTH_ACADEMY_TECHNICAL_SPECIALIST = 45;
    public const int CONST_FACILITY_YOUTH_ACADEMY_PHYSICAL_SPECIALIST = 46;
    public const int CONST_FACILITY_YOUTH_ACADEMY_MENTALITY_SPECIALIST = 47;
    public const int CONST_FACILITY_YOUTH_ACADEMY_YOUTH_BOOST = 48;

    // Upgrades of the training ground.
    public const int CONST_FACILITY_TRAINING_GROUND_SET_PIECES = 2;
    public const int CONST_FACILITY_TRAINING_GROUND_TECHNICAL_TRAINING = 3;
    public const int CONST_FACILITY_TRAINING_GROUND_SHOOTING = 4;
    public const int CONST_FACILITY_TRAINING_GROUND_PASSING = 5;
    public const int CONST_FACILITY_TRAINING_GROUND_DRIBBLING = 6;
    public const int CONST_FACILITY_TRAINING_GROUND_ATTACKING_BOOST = 7;
    public const int CONST_FACILITY_TRAINING_GROUND_POSITIONING = 8;
    public const int CONST_FACILITY_TRAINING_GROUND_TACKLING = 9;
    public const int CONST_FACILITY_TRAINING_GROUND_ART_OF_DEFENDING = 10;
    public const int CONST_FACILITY_TRAINING_GROUND_DEFENDING_CHARACTERISTICS = 11;
    public const int CONST_FACILITY_TRAINING_GROUND_GOALKEEPING = 12;
    public const int CONST_FACILITY_TRAINING_GROUND_DEFENDING_BOOST = 13;
    public const int CONST_FACILITY_TRAINING_GROUND_LAPS_OF_THE_PITCH = 14;
    public const int CONST_FACILITY_TRAINING_GROUND_BLEEP_TEST = 15;
    public const int CONST_FACILITY_TRAINING_GROUND_WEIGHTS = 16;
    public const int CONST_FACILITY_TRAINING_GROUND_JUMPING = 17;
    public const int CONST_FACILITY_TRAINING_GROUND_SHUTTLE_RUNS = 18;
    /// <summary>
    /// Lies far from the other training ids, beyond even the scouting ones, so an upgrade's tree
    /// cannot be told from a range of ids.
    /// </summary>
    public const int CONST_FACILITY_TRAINING_GROUND_PHYSICAL_BOOST = 90;

    // Upgrades of the stadium.
    public const int CONST_FACILITY_STADIUM_CLUB_SHOP = 55;
    /// <summary>
    /// Stadium ids do not run in step with the branches: the shop branch goes 55, 69, 71, while 56
    /// opens a different one. Take the order of upgrades from the tree, never from the numbers.
    /// </summary>
    public const int CONST_FACILITY_STADIUM_SUPER_CLUB_SHOP = 69;
    public const int CONST_FACILITY_STADIUM_MEGA_STORE = 71;
    public const int CONST_FACILITY_STADIUM_FRANCHISING = 56;
    public const int CONST_FACILITY_STADIUM_CLUB_CHANNEL = 58;
    public const int CONST_FACILITY_STADIUM_GLOBAL_BRANDING = 60;
    public const int CONST_FACILITY_STADIUM_HOSPITALITY = 57;
    public const int CONST_FACILITY_STADIUM_CORPORATE_HOSPITALITY = 59;
    public const int CONST_FACILITY_STADIUM_ADVANCED_CORPORATE_HOSPITALITY = 67;
    public const int CONST_FACILITY_STADIUM_REDEVELOPMENT = 61;
    public const int CONST_FACILITY_STADIUM_GROUNDSMAN = 65;
    public const int CONST_FACILITY_STADIUM_AWAY_DAYS = 72;
    public const int CONST_FACILITY_STADIUM_MEDICAL_CENTRE = 62;
    public const int CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE = 64;
    public const int CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE = 68;
    public const int CONST_FACILITY_STADIUM_SMALL_CAR_PARK = 63;
    public const int CONST_FACILITY_STADIUM_MEDIUM_CAR_PARK = 66;
    public const int CONST_FACILITY_STADIUM_LARGE_CAR_PARK = 70;

    // Upgrades of the scouting network. EXTRA_SCOUTS is in no tree.
    public const int CONST_FACILITY_SCOUTING_NETWORK_CONTINENTAL_NETWORK = 76;
    public const int CONST_FACILITY_SCOUTING_NETWORK_SQUAD_SELECTIONS = 77;
    public const int CONST_FACILITY_SCOUTING_NETWORK_EFFICIENT = 78;
    public const int CONST_FACILITY_SCOUTING_NETWORK_POSITION_SELECTIONS = 79;
    /// <summary>
    /// Sits in tier 3 of its branch, before the world network of tier 4, although its id is the
    /// higher; sorting by id would put it after.
    /// </summary>
    public const int CONST_FACILITY_SCOUTING_NETWORK_ATTRIBUTES_SELECTIONS = 88;
    public const int CONST_FACILITY_SCOUTING_NETWORK_WORLD_NETWORK = 80;
    public const int CONST_FACILITY_SCOUTING_NETWORK_REPORT_SIZE = 81;
    public const int CONST_FACILITY_SCOUTING_NETWORK_NUMBER_SCOUTS = 82;
    public const int CONST_FACILITY_SCOUTING_NETWORK_YOUTH_SPECIALIST = 83;
    public const int CONST_FACILITY_SCOUTING_NETWORK_SENIOR_SPECIALIST = 84;
    public const int CONST_FACILITY_SCOUTING_NETWORK_ABILITY_JUDGER = 85;
    public const int CONST_FACILITY_SCOUTING_NETWORK_EXTRA_RESULTS = 86;
    public const int CONST_FACILITY_SCOUTING_NETWORK_EXTRA_SCOUTS = 87;

    // Prompts.
    public const int CONST_FACILITY_UPGRADE_PROMPT_CHANCE = 50;
    public const int CONST_TRAINING_IDLE_PROMPT_CHANCE = 50;

    // Injuries in training.
    public const int CONST_TRAINING_INJURY_CHANCE = 600;

    /// <summary>While this many players are injured, training injures nobody.</summary>
    public const int CONST_TRAINING_MAX_INJURIES_PER_CLUB = 5;

    /// <summary>Each serious kind of injury enters the draw with odds of one in this.</summary>
    public const int CONST_TRAINING_INJURY_SERIOUS_PROPORTION = 20;
}
