/*
 * Holds the stored record of a member of staff and reads it by his id from g_staffdata. The
 * numeric getters answer 0 for an unknown id instead of failing, so Exists is needed where 0 could
 * mislead. Pay, limits, facility and attribute range come from Roles, which is indexed by Type.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>An assistant manager, coach, scout or physio. His attributes are in <see cref="Game.g_staffdata_attributes"/>.</summary>
public sealed partial class Staff
{
    /// <summary>
    /// An index into Roles, from 0 to 3. GetWages and IncreaseStaffRatings use it unchecked, so
    /// another value would throw there.
    /// </summary>
    public int Type;
    public int CountryDataID;

    /// <summary>From 0 to 10.</summary>
    public int Rating;

    /// <summary>0 while he has no club.</summary>
    public int ClubID;

    /// <summary>By staff type.</summary>
    static readonly Role[] Roles =
    [
        new(BaseWage: 15_000, MostPerClub: 1, CONST_FACILITIES_YOUTH_ACADEMY,
            CONST_STAFF_COACHING_ATTRIBUTE_OFFSET, CONST_STAFF_NUM_COACHING_ATTRIBUTES),
        new(BaseWage: 20_000, CONST_STAFF_MAX_COACHES, CONST_FACILITIES_TRAINING_GROUND,
            CONST_STAFF_COACHING_ATTRIBUTE_OFFSET, CONST_STAFF_NUM_COACHING_ATTRIBUTES),
        new(BaseWage: 10_000, CONST_STAFF_MAX_SCOUTS, CONST_FACILITIES_SCOUTING_NETWORK,
            CONST_STAFF_SCOUTING_ATTRIBUTE_OFFSET, CONST_STAFF_NUM_SCOUTING_ATTRIBUTES),
        new(BaseWage: 10_000, CONST_STAFF_MAX_PHYSIOS, CONST_FACILITIES_MEDICAL_CENTRE,
            CONST_STAFF_PHYSIO_ATTRIBUTE_OFFSET, CONST_STAFF_NUM_PHYSIO_ATTRIBUTES),
    ];

    public static Staff? Find(int staffid) => Game.instance.g_staffdata.GetValueOrDefault(staffid);

    public static bool Exists(int staffid) => Find(staffid) is not null;

    public static int GetType(int staffid) => Find(staffid)?.Type ?? 0;

    public static int GetRating(int staffid) => Find(staffid)?.Rating ?? 0;

    public static int GetCountryDataID(int staffid) => Find(staffid)?.CountryDataID ?? 0;

    /// <summary>
    /// Gives 0 both for an unknown id and for someone out of work.
    /// </summary>
    public static int GetClubID(int staffid) => Find(staffid)?.ClubID ?? 0;

    /// <summary>The facility in which he works; -1 for an unknown type.</summary>
    public static int GetStaffFacilityType(int staffid) => RoleOf(staffid)?.Facility ?? Facilities.NotFound;

    public static string GetForename(int staffid) => FullName(staffid).Forename;

    public static string GetSurname(int staffid) => FullName(staffid).Surname;

    /// <summary>His initial and his surname.</summary>
    public static string GetName(int staffid) => Generator.WithInitial(FullName(staffid));

    /// <summary>
    /// The name is worked out from his id and country on each call. The id also serves as the
    /// date's tick count, so a negative one throws.
    /// </summary>
    static (string Forename, string Surname) FullName(int staffid) =>
        Generator.GetPlayerName(staffid, new DateTime(staffid), GetCountryDataID(staffid));

    /// <summary>
    /// Null only for a type outside the table; an unknown id counts as type 0 and gets the first
    /// role.
    /// </summary>
    static Role? RoleOf(int staffid) => Roles.ElementAtOrDefault(GetType(staffid));

    /// <summary>
    /// BaseWage is the weekly wage at rating 10, before the club's factors and the personal
    /// adjustment; rating 5 earns a quarter of it.
    /// </summary>
    sealed record Role(double BaseWage, int MostPerClub, int Facility, int FirstAttribute, int NumAttributes);
}
