namespace Pelloran.Data;

public static partial class Constants
{
    // Kinds of transfer window.
    public const int CONST_PRESEASON_TRANSFER_WINDOW = 1;
    public const int CONST_MIDSEASON_TRANSFER_WINDOW = 2;

    // The market runs every morning, and three more times on a window's last day: once in the afternoon and twice late.
    public const int CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY = 9;
    public const int CONST_LAST_DAY_PHASE_NONE = 0;
    public const int CONST_LAST_DAY_PHASE_MORNING = 1;
    public const int CONST_LAST_DAY_PHASE_AFTERNOON = 2;
    public const int CONST_LAST_DAY_PHASE_LATE = 3;

    /// <summary>Fourteen days: an unanswered bid for one of the user's players then fails.</summary>
    public const int CONST_TRANSFERS_BID_RESPONSE_DEADLINE_SECS = 1_209_600;

    /// <summary>Ninety days in seconds: bids of this age are deleted.</summary>
    public const int CONST_TRANSFERS_BID_OLD_TRANSFER_BIDS = 7_776_000;

    /// <summary>How long after a move a player cannot move again.</summary>
    public const int CONST_TRANSFERS_PLAYER_TRANSFER_BAN_DAYS = 274;

    // Limits on bidding.
    public const int CONST_MAX_CLUBS_INTERESTED_IN_PLAYER = 5;
    public const int CONST_TRANSFERS_MAX_DOMESTIC_PER_CLUB = 1;
    public const int CONST_TRANSFERS_MAX_UNPROCESSED_BIDS_PER_PLAYER = 3;
    public const int CONST_TRANSFERS_MANAGED_CLUB_MAX_BIDS_RECEIEVED = 4;
    public const int CONST_TRANSFERS_MANAGED_CLUB_MAX_BIDS_RECEIVED_WEEKS = 2;
    public const int CONST_TRANSFERS_MANAGED_CLUB_MAX_BIDS_PER_RUN = 2;
    public const int CONST_TRANSFERS_MANAGED_CLUB_MAX_LOAN_BIDS_RECEIVED = 2;
    public const int CONST_TRANSFERS_MANAGED_CLUB_PLAYER_BID_BUFFER_DAYS_MIN = 21;
    public const int CONST_TRANSFERS_MANAGED_CLUB_PLAYER_BID_BUFFER_DAYS_MAX = 35;

    // Above these, a player whom the user wants is likelier to draw rival bids.
    public const int CONST_TRANSFERS_PLAYER_RATING_TRIGGER_COMPETING_BIDS = 80;
    public const int CONST_TRANSFERS_PLAYER_POTENTIAL_TRIGGER_COMPETING_BIDS = 87;

    /// <summary>The highest rating at which the user can release a player on a free.</summary>
    public const int CONST_TRANSFERS_RELEASE_FREE_MAX_RATING = 80;

    // A computer club's listed player is shown to the user only when rated below these.
    public const int CONST_TRANSFERS_TRANSFER_LIST_MAX_RATING = 87;
    public const int CONST_TRANSFERS_TRANSFER_LIST_MAX_RATING_FOR_YOUNG_PLAYERS = 81;

    // Ages.
    public const int CONST_TRANSFERS_PLAYER_LOAN_CONSIDERATION_AGE = 33;
    public const int CONST_TRANSFERS_INSTANT_RESPAWN_AGE = 18;
    public const int CONST_TRANSFER_RETIRE_AGE = 37;
    public const int CONST_TRANSFER_BID_BLOCKED_RETIRING_SOON_YEARS = 3;

    // The shape of a squad.
    public const int CONST_TRANSFERS_NUMBER_OF_TOP_PLAYERS = 18;
    public const int CONST_TRANSFERS_TOP_PLAYERS_FOR_TOP_CLUB_LOAN_CANDIDATES = 30;
    public const int CONST_TRANSFERS_CLUB_NUM_TOP_PLAYERS = 5;
    public const int CONST_TRANSFERS_MIN_NUM_GOALKEEPERS = 2;
    public const int CONST_TRANSFERS_MIN_NUM_DEFENDERS = 5;
    public const int CONST_TRANSFERS_MIN_NUM_MIDFIELDERS = 5;
    public const int CONST_TRANSFERS_MIN_NUM_FORWARDS = 4;

    // The gap in rating that a loan must close.
    public const int CONST_TRANSFERS_RATING_DIFFERENCE_FOR_LOANS_KEEPERS = 5;
    public const int CONST_TRANSFERS_RATING_DIFFERENCE_FOR_LOANS_DEFENDERS = 2;
    public const int CONST_TRANSFERS_RATING_DIFFERENCE_FOR_LOANS_MIDFIELDERS = 2;
    public const int CONST_TRANSFERS_RATING_DIFFERENCE_FOR_LOANS_FORWARDS = 2;

    // Sorting a squad into rating bands.
    public const int CONST_TRANSFERS_BANDINGS_PLAYER_YOUNG_AGE = 23;
    public const int CONST_TRANSFERS_BANDINGS_RETIREMENT_YEARS_CUTOFF = 1;
    public const int CONST_TRANSFERS_BANDINGS_INJURY_DAYS_CUTOFF = 30;
    public const int CONST_TRANSFERS_BANDINGS_NATIONALITY_VARIANCE_PERCENTAGE = 5;

    // A player's interest in a move.
    public const int CONST_TRANSFERS_PLAYER_TALK_TO_CLUB_INITIAL_SCORE = 50;
    public const int CONST_TRANSFERS_PLAYER_TALK_TO_CLUB_REQUIRED_SCORE = 45;
    public const int CONST_TRANSFERS_PLAYER_ACCEPT_LOAN_BID_SCORE = 40;

    // Big transfers.
    public const int CONST_TRANSFER_BIG_TRANSFERS_PER_YEAR_MAX = 4;
    public const int CONST_TRANSFER_BIG_TRANSFER_MINIMUM_GAP_DAYS = 10;
    public const int CONST_TRANSFER_BIG_TRANSFER_MIN_PLAYER_SCORE_FOR_CLUB = 45;
    public const int CONST_TRANSFER_UNMANAGED_BID_AMOUNT_THRESHOLD = 20_000_000;

    /// <summary>From this rating a computer club must bid for a player instead of buying him outright.</summary>
    public const int CONST_TRANSFER_UNMANAGED_BID_RATING_THRESHOLD = 92;

    // Prices and negotiation.
    public const double CONST_TRANSFERS_YOUNG_PLAYER_MULTIPLIER = 1.5;
    public const int CONST_TRANSFERS_GREAT_POTENTIAL_DIFFERENCE = 5;
    public const double CONST_TRANSFERS_GREAT_POTENTIAL_MULTIPLIER = 1.6;
    public const double CONST_TRANSFERS_REQUIRED_BID_TRANSFER_LISTED_ADJUSTMENT = 0.8;
    public const int CONST_TRANSFERS_REQUIRED_BID_RIVALS_ADJUSTMENT = 1;
    public const float CONST_MIN_TRANSFER_BID_MODIFIER = 0.5f;
    public const int CONST_TRANSFER_BID_NEGOTIATE_PERCENTAGE = 30;
    public const int CONST_TRANSFER_CONTRACT_WAGES_NEGOTIATE_PERCENTAGE = 30;
    public const int CONST_TRANSFERS_FREE_AGENT_SIGNING_FEE_PERCENTAGE = 50;
}
