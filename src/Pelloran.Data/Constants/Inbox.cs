/*
 * Fixes the numbers for three separate matters: how long inbox messages are kept and shown, which
 * card accompanies a message, and what league finish a board expects. They are compile-time
 * constants, so an assembly that uses one holds its own copy and must be rebuilt when a value
 * changes. Card codes and board codes are separate series: 1 occurs in both, and only the context
 * tells them apart.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>The clean-up keeps messages up to this many whole days old.</summary>
    public const int CONST_MAX_INBOX_MESSAGE_AGE_DAYS = 14;

    // The longest title that the inbox list shows whole.
    public const int MESSAGE_LENGTH = 40;
    /// <summary>
    /// A title of 55 characters is within this limit but over the 40 above.
    /// </summary>
    public const int MESSAGE_LENGTH_DESKTOP = 70;

    // The card shown beside a message's text.
    public const int CONST_MESSAGE_INFO_BOX_TYPE_CLUB = 1;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_PLAYER = 2;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_VERSUS = 3;
    /// <summary>
    /// The series skips 4 here and 12 further down, so a code can't be worked out from its place in
    /// the list.
    /// </summary>
    public const int CONST_MESSAGE_INFO_BOX_TYPE_CASH_INJECTION = 5;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_TRAINING_REPORT = 6;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_TRANSFER_BID = 7;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_LOAN_BID = 8;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_CONTRACT = 9;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_SCOUT_REPORT = 10;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_SIGNED_PLAYER = 11;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_JOB_VACANCIES = 13;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_JOB_OFFER = 14;
    /// <summary>
    /// Shares one number series with the BOX_TYPE names, so a new card's code must differ from
    /// both.
    /// </summary>
    public const int CONST_MESSAGE_INFO_PREVIEW_NEXT_MATCH = 15;
    public const int CONST_MESSAGE_INFO_INJURY = 16;
    public const int CONST_MESSAGE_INFO_BOX_CUP_DRAW = 17;
    public const int CONST_MESSAGE_INFO_BOX_TYPE_PLAYER_SQUAD_NUMBER = 18;
    public const int CONST_MESSAGE_INFO_CLUB_AWARDS = 19;
    public const int CONST_MESSAGE_INFO_COMP_AWARDS = 20;
    public const int CONST_MESSAGE_INFO_TEAM_AWARDS = 21;
    public const int CONST_MESSAGE_INFO_TOP_50_AWARDS = 22;
    public const int CONST_MESSAGE_INFO_WORLD_AWARDS = 23;
    public const int CONST_MESSAGE_INFO_SUSPENDED = 24;
    public const int CONST_MESSAGE_INFO_BOX_RANDEV_MESSAGES = 25;

    // The league finish that the board expects.
    public const int CONST_BOARD_EXPECTATION_WIN_LEAGUE = 1;
    public const int CONST_BOARD_EXPECTATION_TOP_FEW = 2;
    public const int CONST_BOARD_EXPECTATION_MID_TABLE = 3;
    public const int CONST_BOARD_EXPECTATION_SURVIVE = 4;
    /// <summary>
    /// Numbers don't rank ambition: promotion is 5, after survival at 4, so compare for equality,
    /// not order.
    /// </summary>
    public const int CONST_BOARD_EXPECTATION_PROMOTION = 5;
}
