/*
 * Defines the codes for club staff: their kinds, how many of each a club employs, their attributes
 * and the states of a bid for one of them. The kinds and the attributes meet in the offset and
 * count pairs, which cut one list of ten attributes into a run for coaches, one for scouts and one
 * for physios.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    // Kinds of staff; ALL is for filters.
    public const int CONST_STAFF_TYPE_ALL = -1;
    /// <summary>
    /// The real kinds start at 0, so the filter value -1 cannot clash with one, but it must not be
    /// used as an index.
    /// </summary>
    public const int CONST_STAFF_TYPE_ASSISTANT_MANAGER = 0;
    public const int CONST_STAFF_TYPE_COACH = 1;
    public const int CONST_STAFF_TYPE_SCOUT = 2;
    public const int CONST_STAFF_TYPE_PHYSIO = 3;

    // How many of each a club employs.
    public const int CONST_STAFF_MIN_COACHES = 1;
    public const int CONST_STAFF_MAX_COACHES = 7;
    public const int CONST_STAFF_MIN_SCOUTS = 1;
    public const int CONST_STAFF_MAX_SCOUTS = 10;
    public const int CONST_STAFF_MIN_PHYSIOS = 1;
    /// <summary>
    /// Equal to the minimum, so a club has exactly one physio.
    /// </summary>
    public const int CONST_STAFF_MAX_PHYSIOS = 1;

    // Staff attributes, by index.
    public const int CONST_STAFF_ATTRIBUTE_DEFENSIVE_COACHING = 0;
    public const int CONST_STAFF_ATTRIBUTE_ATTACKING_COACHING = 1;
    public const int CONST_STAFF_ATTRIBUTE_TECHNICAL_COACHING = 2;
    public const int CONST_STAFF_ATTRIBUTE_PHYSICAL_COACHING = 3;
    public const int CONST_STAFF_ATTRIBUTE_FITNESS_COACHING = 4;
    public const int CONST_STAFF_ATTRIBUTE_SETPIECE_COACHING = 5;
    public const int CONST_STAFF_ATTRIBUTE_GOALKEEPER_COACHING = 6;
    public const int CONST_STAFF_ATTRIBUTE_JUDGING_PLAYER_ABILITY = 7;
    public const int CONST_STAFF_ATTRIBUTE_JUDGING_PLAYER_POTENTIAL = 8;
    public const int CONST_STAFF_ATTRIBUTE_PHYSIOTHERAPHY = 9;

    // The run of those attributes that belongs to each kind of staff.
    public const int CONST_STAFF_NUM_ATTRIBUTES = 10;
    /// <summary>
    /// A run covers offset to offset + count - 1: coaches 0 to 6, scouts 7 to 8, physios 9. The
    /// runs touch without overlapping and 7 + 2 + 1 = 10, so a new coaching attribute shifts both
    /// later offsets, the indices after it and the total.
    /// </summary>
    public const int CONST_STAFF_COACHING_ATTRIBUTE_OFFSET = 0;
    public const int CONST_STAFF_NUM_COACHING_ATTRIBUTES = 7;
    public const int CONST_STAFF_SCOUTING_ATTRIBUTE_OFFSET = 7;
    public const int CONST_STAFF_NUM_SCOUTING_ATTRIBUTES = 2;
    public const int CONST_STAFF_PHYSIO_ATTRIBUTE_OFFSET = 9;
    public const int CONST_STAFF_NUM_PHYSIO_ATTRIBUTES = 1;

    // The states of a bid for a member of staff.
    public const int CONST_STAFFTRANSFER_UNPROCESSED = 0;
    public const int CONST_STAFFTRANSFER_CONSIDERING_TRANSFER = 1;
    public const int CONST_STAFFTRANSFER_PROCESSED_REJECTED_HAPPY_AT_CLUB = 2;
    public const int CONST_STAFFTRANSFER_PROCESSED_REJECTED_MOVE_COUNTRY = 3;
    public const int CONST_STAFFTRANSFER_PROCESSED_REJECTED_CLUB_RATING = 4;
    /// <summary>
    /// States 5 and 6 lie between values named PROCESSED, as does 9, so a range test such as "2 or
    /// more" does not pick out the processed bids. Compare with the states by name.
    /// </summary>
    public const int CONST_STAFFTRANSFER_NEGOTIATIONS_OPEN_TO_MOVE = 5;
    public const int CONST_STAFFTRANSFER_NEGOTIATIONS_KEEN_TO_MOVE = 6;
    public const int CONST_STAFFTRANSFER_PROCESSED_NEGOTIATIONS_BROKE_DOWN = 7;
    public const int CONST_STAFFTRANSFER_PROCESSED_BID_CANCELLED = 8;
    public const int CONST_STAFFTRANSFER_AGREEMENT_REACHED = 9;
    public const int CONST_STAFFTRANSFER_PROCESSED_INSUFFICIENT_FUNDS = 10;
    public const int CONST_STAFFTRANSFER_PROCESSED_TOO_MANY_STAFF_TYPE = 11;
    public const int CONST_STAFFTRANSFER_PROCESSED_FINALISED = 12;
    public const int CONST_STAFFTRANSFER_RELEASED = 13;
}
