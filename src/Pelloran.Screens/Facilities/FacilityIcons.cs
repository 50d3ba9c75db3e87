/*
 * Gives each facility upgrade and training drill its icon from the Material set. Upgrades are
 * looked up by ID in one dictionary, filled when the type is initialised and only read after that.
 * Drills go through a switch: the basic ones and rest have icons of their own, and any other is
 * turned by TrainingDrills.Drill2FacilityID into the ID of an upgrade, which is then looked up in
 * the same dictionary. The openers of BenefitsDialog take their icons from here while they build
 * the dialog, so an ID without an icon fails before anything is displayed.
 */
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The pictures of the upgrades and of the drills.</summary>
public static class FacilityIcons
{
    /// <summary>
    /// Keyed by upgrade ID, with blank lines between the youth academy, training ground, stadium
    /// and scouting network. An upgrade needs a row here before OfUpgrade can be asked for it. The
    /// entries are set through the indexer, so two constants of equal value would not raise an
    /// error: the later row would replace the earlier one. Icons may repeat across facilities, as
    /// ShieldAccount does for CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_D and
    /// CONST_FACILITY_TRAINING_GROUND_DEFENDING_CHARACTERISTICS, so an icon cannot be traced back
    /// to a single upgrade.
    /// </summary>
    static readonly Dictionary<int, MaterialIconKind> Upgrades = new()
    {
        [CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_NETWORK] = MaterialIconKind.AccountNetwork,
        [CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_GK] = MaterialIconKind.HandBackRight,
        [CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_D] = MaterialIconKind.ShieldAccount,
        [CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_M] = MaterialIconKind.VectorTriangle,
        [CONST_FACILITY_YOUTH_ACADEMY_POSITION_SPECIALIST_A] = MaterialIconKind.Bullseye,
        [CONST_FACILITY_YOUTH_ACADEMY_POTENTIAL_PLAYER] = MaterialIconKind.AccountStar,
        [CONST_FACILITY_YOUTH_ACADEMY_ACADEMY_SIZE] = MaterialIconKind.HomeGroup,
        [CONST_FACILITY_YOUTH_ACADEMY_TECHNICAL_SPECIALIST] = MaterialIconKind.Soccer,
        [CONST_FACILITY_YOUTH_ACADEMY_PHYSICAL_SPECIALIST] = MaterialIconKind.ArmFlex,
        [CONST_FACILITY_YOUTH_ACADEMY_MENTALITY_SPECIALIST] = MaterialIconKind.Brain,
        [CONST_FACILITY_YOUTH_ACADEMY_YOUTH_BOOST] = MaterialIconKind.Sprout,

        [CONST_FACILITY_TRAINING_GROUND_SET_PIECES] = MaterialIconKind.FlagTriangle,
        [CONST_FACILITY_TRAINING_GROUND_TECHNICAL_TRAINING] = MaterialIconKind.TrafficCone,
        [CONST_FACILITY_TRAINING_GROUND_SHOOTING] = MaterialIconKind.BullseyeArrow,
        [CONST_FACILITY_TRAINING_GROUND_PASSING] = MaterialIconKind.SwapHorizontalBold,
        [CONST_FACILITY_TRAINING_GROUND_DRIBBLING] = MaterialIconKind.ShoeCleat,
        [CONST_FACILITY_TRAINING_GROUND_ATTACKING_BOOST] = MaterialIconKind.RocketLaunch,
        [CONST_FACILITY_TRAINING_GROUND_POSITIONING] = MaterialIconKind.MapMarkerRadius,
        [CONST_FACILITY_TRAINING_GROUND_TACKLING] = MaterialIconKind.ShoeSneaker,
        [CONST_FACILITY_TRAINING_GROUND_ART_OF_DEFENDING] = MaterialIconKind.ShieldStar,
        [CONST_FACILITY_TRAINING_GROUND_DEFENDING_CHARACTERISTICS] = MaterialIconKind.ShieldAccount,
        [CONST_FACILITY_TRAINING_GROUND_GOALKEEPING] = MaterialIconKind.HandBackRight,
        [CONST_FACILITY_TRAINING_GROUND_DEFENDING_BOOST] = MaterialIconKind.ShieldPlus,
        [CONST_FACILITY_TRAINING_GROUND_LAPS_OF_THE_PITCH] = MaterialIconKind.Run,
        [CONST_FACILITY_TRAINING_GROUND_BLEEP_TEST] = MaterialIconKind.TimerOutline,
        [CONST_FACILITY_TRAINING_GROUND_WEIGHTS] = MaterialIconKind.Dumbbell,
        [CONST_FACILITY_TRAINING_GROUND_JUMPING] = MaterialIconKind.JumpRope,
        [CONST_FACILITY_TRAINING_GROUND_SHUTTLE_RUNS] = MaterialIconKind.RunFast,
        [CONST_FACILITY_TRAINING_GROUND_PHYSICAL_BOOST] = MaterialIconKind.HeartPulse,

        [CONST_FACILITY_STADIUM_CLUB_SHOP] = MaterialIconKind.Storefront,
        [CONST_FACILITY_STADIUM_SUPER_CLUB_SHOP] = MaterialIconKind.Store,
        [CONST_FACILITY_STADIUM_MEGA_STORE] = MaterialIconKind.Shopping,
        [CONST_FACILITY_STADIUM_FRANCHISING] = MaterialIconKind.TagMultiple,
        [CONST_FACILITY_STADIUM_CLUB_CHANNEL] = MaterialIconKind.Television,
        [CONST_FACILITY_STADIUM_GLOBAL_BRANDING] = MaterialIconKind.Earth,
        [CONST_FACILITY_STADIUM_HOSPITALITY] = MaterialIconKind.SilverwareForkKnife,
        [CONST_FACILITY_STADIUM_CORPORATE_HOSPITALITY] = MaterialIconKind.GlassWine,
        [CONST_FACILITY_STADIUM_ADVANCED_CORPORATE_HOSPITALITY] = MaterialIconKind.RoomService,
        [CONST_FACILITY_STADIUM_REDEVELOPMENT] = MaterialIconKind.Crane,
        [CONST_FACILITY_STADIUM_GROUNDSMAN] = MaterialIconKind.Mower,
        [CONST_FACILITY_STADIUM_AWAY_DAYS] = MaterialIconKind.Bus,
        [CONST_FACILITY_STADIUM_MEDICAL_CENTRE] = MaterialIconKind.MedicalBag,
        [CONST_FACILITY_STADIUM_ADVANCED_MEDICAL_CENTRE] = MaterialIconKind.HospitalBox,
        [CONST_FACILITY_STADIUM_SUPER_MEDICAL_CENTRE] = MaterialIconKind.HospitalBuilding,
        [CONST_FACILITY_STADIUM_SMALL_CAR_PARK] = MaterialIconKind.Car,
        [CONST_FACILITY_STADIUM_MEDIUM_CAR_PARK] = MaterialIconKind.CarMultiple,
        [CONST_FACILITY_STADIUM_LARGE_CAR_PARK] = MaterialIconKind.Parking,

        [CONST_FACILITY_SCOUTING_NETWORK_CONTINENTAL_NETWORK] = MaterialIconKind.Map,
        [CONST_FACILITY_SCOUTING_NETWORK_SQUAD_SELECTIONS] = MaterialIconKind.AccountGroup,
        [CONST_FACILITY_SCOUTING_NETWORK_EFFICIENT] = MaterialIconKind.ClockFast,
        [CONST_FACILITY_SCOUTING_NETWORK_POSITION_SELECTIONS] = MaterialIconKind.SoccerField,
        [CONST_FACILITY_SCOUTING_NETWORK_ATTRIBUTES_SELECTIONS] = MaterialIconKind.Tune,
        [CONST_FACILITY_SCOUTING_NETWORK_WORLD_NETWORK] = MaterialIconKind.Web,
        [CONST_FACILITY_SCOUTING_NETWORK_REPORT_SIZE] = MaterialIconKind.FileDocumentMultiple,
        [CONST_FACILITY_SCOUTING_NETWORK_NUMBER_SCOUTS] = MaterialIconKind.Binoculars,
        [CONST_FACILITY_SCOUTING_NETWORK_YOUTH_SPECIALIST] = MaterialIconKind.School,
        [CONST_FACILITY_SCOUTING_NETWORK_SENIOR_SPECIALIST] = MaterialIconKind.AccountTie,
        [CONST_FACILITY_SCOUTING_NETWORK_ABILITY_JUDGER] = MaterialIconKind.ScaleBalance,
        [CONST_FACILITY_SCOUTING_NETWORK_EXTRA_RESULTS] = MaterialIconKind.PlaylistPlus,
        [CONST_FACILITY_SCOUTING_NETWORK_EXTRA_SCOUTS] = MaterialIconKind.AccountMultiplePlus,
    };

    /// <summary>
    /// The indexer throws KeyNotFoundException for an ID that has no row; there is no fallback
    /// icon. OfDrill ends here as well for a drill outside its five named cases: one that maps to
    /// CONST_FACILITY_TRAINING_GROUND_SHOOTING gets BullseyeArrow, the same picture that the
    /// upgrade's own dialog shows, so changing that row changes both. A new drill that has no
    /// upgrade behind it needs its own case in that switch, because the default case would look up
    /// whatever ID the mapping returns for it.
    /// </summary>
    public static MaterialIconKind OfUpgrade(int id) => Upgrades[id];

    /// <summary>A drill that an upgrade unlocks shares its picture.</summary>
    public static MaterialIconKind OfDrill(int drill) => drill switch
    {
        TrainingDrills.BASIC_ATTACKING => MaterialIconKind.Soccer,
        TrainingDrills.BASIC_DEFENDING => MaterialIconKind.Shield,
        TrainingDrills.BASIC_GOALKEEPING => MaterialIconKind.HandBackLeft,
        TrainingDrills.BASIC_PHYSICAL => MaterialIconKind.WeightLifter,
        TrainingDrills.REST => MaterialIconKind.Sleep,
        _ => OfUpgrade(TrainingDrills.Drill2FacilityID(drill)),
    };
}
