/*
 * Holds the fixed roles from which Squads builds a club. Squads draws one entry of Systems by
 * weight and creates a first choice and an understudy for each role in its eleven, while deeper
 * reserves come mostly from Outfield. Positions are bit flags, so a player's extra positions are
 * OR-ed onto his main one, and left-sided roles are made from right-sided ones by moving bits.
 * Static fields are initialised in the order of the text, so right-sided roles must stand above
 * their mirrored versions, and both above the back lines and the lists that use them.
 */
namespace Pelloran.WorldGen;

/// <summary>A place in a team, and the kind of footballer who fills it.</summary>
/// <param name="Position">His best position.</param>
/// <param name="Also">The other positions that he may play, each with its chance in a hundred.</param>
/// <param name="Styles">The descriptions that he may have.</param>
/// <param name="Shirts">The numbers that he wears as a first choice, if they are free.</param>
sealed record Role(int Position, (int Position, int Chance)[] Also, int[] Styles, int Height, int[] Shirts)
{
    /// <summary>
    /// Squads tests for a goalkeeper with role == Role.Keeper. A record compares its array members
    /// by reference, so this instance has to be used everywhere: a second Role built from the same
    /// values would not be equal to it. The shirt list applies to starters only, as Squads has
    /// other numbers for reserve keepers.
    /// </summary>
    public static readonly Role Keeper = new(PLAYER_POS_GK, [], [CONST_POSITION_DESC_KEEPER], 189, [1]);

    /// <summary>
    /// Shirts are tried from left to right and the first that no team-mate wears is taken, so two
    /// centre-backs get 5 and 4, and a third gets 6.
    /// </summary>
    public static readonly Role CentreBack = new(
        PLAYER_POS_DC,
        [(PLAYER_POS_DR, 14), (PLAYER_POS_DL, 9), (PLAYER_POS_DMC, 14)],
        [CONST_POSITION_DESC_STOPPER, CONST_POSITION_DESC_GENERAL_DEF, CONST_POSITION_DESC_BALL_PLAYING_DEF],
        187,
        [5, 4, 6]);

    /// <summary>
    /// A style listed twice fills two of the three entries that dice.Pick chooses from, which is
    /// how a description is weighted here.
    /// </summary>
    public static readonly Role RightBack = new(
        PLAYER_POS_DR,
        [(PLAYER_POS_DMR, 65), (PLAYER_POS_MR, 30), (PLAYER_POS_DC, 15), (PLAYER_POS_DL, 12)],
        [CONST_POSITION_DESC_FULLBACK, CONST_POSITION_DESC_FULLBACK, CONST_POSITION_DESC_WINGBACK],
        178,
        [2]);

    public static readonly Role RightWingBack =
        new(PLAYER_POS_DMR, [(PLAYER_POS_DR, 100), (PLAYER_POS_MR, 100)], [CONST_POSITION_DESC_WINGBACK], 178, [2]);

    /// <summary>
    /// Centre-backs are signed earlier and may already hold some of these numbers. In formation 24
    /// they have 5 and 4, so the first anchor takes 6 and the second, finding 6 and 4 gone, takes
    /// 8.
    /// </summary>
    public static readonly Role Anchor = new(
        PLAYER_POS_DMC,
        [(PLAYER_POS_MC, 90), (PLAYER_POS_DC, 18)],
        [CONST_POSITION_DESC_BALL_WINNING_MID, CONST_POSITION_DESC_BALL_WINNING_MID, CONST_POSITION_DESC_DEEP_PLAYMAKER],
        182,
        [6, 4, 8]);

    public static readonly Role Midfielder = new(
        PLAYER_POS_MC,
        [(PLAYER_POS_DMC, 35), (PLAYER_POS_AMC, 35), (PLAYER_POS_MR, 12), (PLAYER_POS_ML, 10)],
        [CONST_POSITION_DESC_BOX_TO_BOX_MID, CONST_POSITION_DESC_GENERAL_MID, CONST_POSITION_DESC_PLAY_MAKER],
        179,
        [8, 6, 10, 4]);

    public static readonly Role RightMidfielder = new(
        PLAYER_POS_MR,
        [(PLAYER_POS_AMR, 80), (PLAYER_POS_ML, 30), (PLAYER_POS_MC, 22)],
        [CONST_POSITION_DESC_WIDE_MID, CONST_POSITION_DESC_WIDE_MID, CONST_POSITION_DESC_WINGER],
        177,
        [7]);

    /// <summary>
    /// Squads also signs this role when a club has fewer than six midfielders. He counts as one
    /// even if he draws PLAYER_POS_FC too, since its test looks for any midfield flag.
    /// </summary>
    public static readonly Role Playmaker = new(
        PLAYER_POS_AMC,
        [(PLAYER_POS_MC, 60), (PLAYER_POS_AML, 30), (PLAYER_POS_AMR, 30), (PLAYER_POS_FC, 18)],
        [CONST_POSITION_DESC_ADV_PLAYMAKER],
        176,
        [10, 8, 7]);

    public static readonly Role RightWinger = new(
        PLAYER_POS_AMR,
        [(PLAYER_POS_MR, 70), (PLAYER_POS_FR, 55), (PLAYER_POS_AML, 45), (PLAYER_POS_AMC, 22)],
        [CONST_POSITION_DESC_WINGER],
        175,
        [7]);

    public static readonly Role RightForward = new(
        PLAYER_POS_FR, [(PLAYER_POS_FC, 65), (PLAYER_POS_FL, 55), (PLAYER_POS_AMR, 60)], [CONST_POSITION_DESC_WIDE_FWD], 178, [7]);

    /// <summary>
    /// This role also fills a shortage of forwards. The height is that of the ordinary striker:
    /// Squads adds 7 for a target man, so his average starts from 189 before the culture's stature
    /// is added.
    /// </summary>
    public static readonly Role Striker = new(
        PLAYER_POS_FC,
        [(PLAYER_POS_FL, 22), (PLAYER_POS_FR, 22)],
        [CONST_POSITION_DESC_FINISHER, CONST_POSITION_DESC_GENERAL_FWD, CONST_POSITION_DESC_TARGET_MAN, CONST_POSITION_DESC_DEEP_FWD],
        182,
        [9, 10, 11]);

    /// <summary>
    /// Reads RightBack while the static fields are being initialised; placed above it, this line
    /// would find null and the type would fail to load.
    /// </summary>
    public static readonly Role LeftBack = RightBack.Mirrored(3);
    public static readonly Role LeftWingBack = RightWingBack.Mirrored(3);
    public static readonly Role LeftMidfielder = RightMidfielder.Mirrored(11);
    public static readonly Role LeftWinger = RightWinger.Mirrored(11);
    public static readonly Role LeftForward = RightForward.Mirrored(11);

    /// <summary>
    /// The order matters, because shirts are handed out in the order of the eleven: defenders
    /// choose before midfielders, who share numbers such as 4 and 6 with them.
    /// </summary>
    static readonly Role[] BackFour = [Keeper, RightBack, LeftBack, CentreBack, CentreBack];
    static readonly Role[] BackFive = [Keeper, RightWingBack, LeftWingBack, CentreBack, CentreBack, CentreBack];

    /// <summary>The formations that clubs play, by id, each with its first eleven and its popularity.</summary>
    public static readonly ((int Formation, Role[] Eleven), int)[] Systems =
    [
        ((0, [.. BackFour, Midfielder, Midfielder, RightMidfielder, LeftMidfielder, Striker, Striker]), 18),
        ((1, [.. BackFour, Midfielder, Midfielder, Midfielder, RightWinger, LeftWinger, Striker]), 8),
        ((2, [.. BackFour, Midfielder, Midfielder, RightMidfielder, LeftMidfielder, Playmaker, Striker]), 7),
        ((3, [.. BackFive, Midfielder, Midfielder, RightForward, LeftForward, Striker]), 4),
        ((4, [.. BackFive, Anchor, Midfielder, Midfielder, Striker, Striker]), 7),
        ((9, [.. BackFour, Anchor, RightMidfielder, LeftMidfielder, Playmaker, Striker, Striker]), 4),
        ((10, [.. BackFour, Anchor, Midfielder, Midfielder, RightWinger, LeftWinger, Striker]), 15),
        ((11, [.. BackFour, Anchor, Midfielder, Midfielder, RightMidfielder, LeftMidfielder, Striker]), 7),
        ((15, [.. BackFour, Midfielder, Midfielder, Midfielder, Playmaker, Striker, Striker]), 4),
        ((16, [.. BackFive, Midfielder, Midfielder, Playmaker, Striker, Striker]), 2),
        ((17, [.. BackFive, Anchor, Midfielder, Midfielder, Striker, Striker]), 4),
        ((24, [.. BackFour, Anchor, Anchor, RightWinger, LeftWinger, Playmaker, Striker]), 20),
    ];

    /// <summary>The roles from which a squad's depth is drawn.</summary>
    public static readonly Role[] Outfield =
    [
        CentreBack, CentreBack, RightBack, LeftBack, Anchor, Midfielder, Midfielder, RightMidfielder, LeftMidfielder, Playmaker,
        RightWinger, LeftWinger, RightForward, LeftForward, Striker,
    ];

    /// <summary>
    /// Swaps left and right in the main position and in each extra one, while chances, styles and
    /// height stay as they are. RightMidfielder, with AMR 80, ML 30 and MC 22, becomes a left
    /// midfielder with AML 80, MR 30 and MC 22. The shirt list is replaced by the one given number,
    /// so a taken number leads straight to the spare ones.
    /// </summary>
    Role Mirrored(int shirt) =>
        new(Mirror(Position), [.. Also.Select(other => (Mirror(other.Position), other.Chance))], Styles, Height, [shirt]);

    /// <summary>In each line, the flag of the right side lies two bits above that of the left.</summary>
    static int Mirror(int position) =>
        (position & PLAYER_POS_CENTRE) | ((position & PLAYER_POS_RIGHT) >> 2) | ((position & PLAYER_POS_LEFT) << 2);
}
