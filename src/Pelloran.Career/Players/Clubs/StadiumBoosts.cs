/*
 * Reads the facility boosts into one immutable snapshot, whose combined factors are products of
 * the stored ones; a snapshot already taken does not follow later building.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>The factors by which the user's commercial facilities raise income. Each is 1 until the facility is built.</summary>
readonly record struct StadiumBoosts(
    float Shops, float Franchising, float ClubChannel, float GlobalBranding, float CorporateHospitality, float AdvancedHospitality)
{
    /// <summary>
    /// The three shop facilities compound into one factor, so one still at 1 leaves the product
    /// unchanged.
    /// </summary>
    public static StadiumBoosts Current => new(
        Shops: Of(CONST_FACILITY_STADIUM_CLUB_SHOP) * Of(CONST_FACILITY_STADIUM_SUPER_CLUB_SHOP) * Of(CONST_FACILITY_STADIUM_MEGA_STORE),
        Franchising: Of(CONST_FACILITY_STADIUM_FRANCHISING),
        ClubChannel: Of(CONST_FACILITY_STADIUM_CLUB_CHANNEL),
        GlobalBranding: Of(CONST_FACILITY_STADIUM_GLOBAL_BRANDING),
        CorporateHospitality: Of(CONST_FACILITY_STADIUM_CORPORATE_HOSPITALITY),
        AdvancedHospitality: Of(CONST_FACILITY_STADIUM_ADVANCED_CORPORATE_HOSPITALITY));

    /// <summary>
    /// Boosts multiply, not add: 1.5 and 1.2 give 1.8.
    /// </summary>
    public float Hospitality => CorporateHospitality * AdvancedHospitality;

    public float Media => ClubChannel * GlobalBranding;

    static float Of(int facilityID) => Facilities.GetFacilityBoost(facilityID);
}
