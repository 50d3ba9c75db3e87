using System.Collections.Immutable;

namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>Which side of the game a player's description leans to.</summary>
    public enum PlayerMainRole
    {
        Attack,
        Defensive,
        Both,
        GoalKeeper,
    }

    // A player's position is any combination of these bits. They run from the goal forward, each line left, centre, right.
    public const int PLAYER_POS_GK = 1 << 0;
    public const int PLAYER_POS_DL = 1 << 1;
    public const int PLAYER_POS_DC = 1 << 2;
    public const int PLAYER_POS_DR = 1 << 3;
    public const int PLAYER_POS_DML = 1 << 4;
    public const int PLAYER_POS_DMC = 1 << 5;
    public const int PLAYER_POS_DMR = 1 << 6;
    public const int PLAYER_POS_ML = 1 << 7;
    public const int PLAYER_POS_MC = 1 << 8;
    public const int PLAYER_POS_MR = 1 << 9;
    public const int PLAYER_POS_AML = 1 << 10;
    public const int PLAYER_POS_AMC = 1 << 11;
    public const int PLAYER_POS_AMR = 1 << 12;
    public const int PLAYER_POS_FL = 1 << 13;
    public const int PLAYER_POS_FC = 1 << 14;
    public const int PLAYER_POS_FR = 1 << 15;

    // Lines and sides. Defensive midfield counts as both defence and midfield; the goalkeeper is on no side.
    public const int PLAYER_POS_D = PLAYER_POS_DL | PLAYER_POS_DC | PLAYER_POS_DR;
    public const int PLAYER_POS_DM = PLAYER_POS_DML | PLAYER_POS_DMC | PLAYER_POS_DMR;
    public const int PLAYER_POS_M = PLAYER_POS_ML | PLAYER_POS_MC | PLAYER_POS_MR;
    public const int PLAYER_POS_AM = PLAYER_POS_AML | PLAYER_POS_AMC | PLAYER_POS_AMR;
    public const int PLAYER_POS_F = PLAYER_POS_FL | PLAYER_POS_FC | PLAYER_POS_FR;
    public const int PLAYER_POS_ANY_DEF = PLAYER_POS_D | PLAYER_POS_DM;
    public const int PLAYER_POS_ANY_MID = PLAYER_POS_DM | PLAYER_POS_M | PLAYER_POS_AM;
    public const int PLAYER_POS_LEFT = PLAYER_POS_DL | PLAYER_POS_DML | PLAYER_POS_ML | PLAYER_POS_AML | PLAYER_POS_FL;
    public const int PLAYER_POS_CENTRE = PLAYER_POS_DC | PLAYER_POS_DMC | PLAYER_POS_MC | PLAYER_POS_AMC | PLAYER_POS_FC;
    public const int PLAYER_POS_RIGHT = PLAYER_POS_DR | PLAYER_POS_DMR | PLAYER_POS_MR | PLAYER_POS_AMR | PLAYER_POS_FR;

    /// <summary>The positions that the transfer market counts as defensive.</summary>
    public const int DefensivePosMask = PLAYER_POS_GK | PLAYER_POS_ANY_DEF;

    // The slots of a team of the month or season. They overlap: a player takes the first one that fits him.
    public const int DefenceRightMask = PLAYER_POS_DR | PLAYER_POS_DMR;
    public const int DefenceLeftMask = PLAYER_POS_DL | PLAYER_POS_DML;
    public const int MidfieldRightMask = PLAYER_POS_DMR | PLAYER_POS_MR | PLAYER_POS_AMR | PLAYER_POS_FR;
    public const int MidfieldCentreMask = PLAYER_POS_DMC | PLAYER_POS_MC | PLAYER_POS_AMC;
    public const int MidfieldLeftMask = PLAYER_POS_DML | PLAYER_POS_ML | PLAYER_POS_AML | PLAYER_POS_FL;
    public const int ForwardCentreMask = PLAYER_POS_F;

    /// <summary>The lines from which a short squad's replacement players are drawn.</summary>
    public static readonly ImmutableArray<int> outfieldPos = [PLAYER_POS_D, PLAYER_POS_ANY_MID, PLAYER_POS_F];

    // Basic positions.
    public const int CONST_BASIC_POSITION_KEEPER = 0;
    public const int CONST_BASIC_POSITION_DEFENDER = 1;
    public const int CONST_BASIC_POSITION_MIDFIELDER = 2;
    public const int CONST_BASIC_POSITION_FORWARD = 3;
    public const int CONST_NUM_BASIC_POSITIONS = 4;

    // Descriptions: the role a player is shown with. The tens digit is his line; 0 means that his data give none.
    public const int CONST_POSITION_DESC_KEEPER = 1;
    public const int CONST_POSITION_DESC_MODERN_KEEPER = 2;
    public const int CONST_POSITION_DESC_STOPPER = 10;
    public const int CONST_POSITION_DESC_GENERAL_DEF = 11;
    public const int CONST_POSITION_DESC_BALL_PLAYING_DEF = 12;
    public const int CONST_POSITION_DESC_FULLBACK = 13;
    public const int CONST_POSITION_DESC_WINGBACK = 14;
    public const int CONST_POSITION_DESC_BALL_WINNING_MID = 20;
    public const int CONST_POSITION_DESC_DEEP_PLAYMAKER = 21;
    public const int CONST_POSITION_DESC_BOX_TO_BOX_MID = 22;
    public const int CONST_POSITION_DESC_GENERAL_MID = 23;
    public const int CONST_POSITION_DESC_PLAY_MAKER = 24;
    public const int CONST_POSITION_DESC_WIDE_MID = 25;
    public const int CONST_POSITION_DESC_WINGER = 27;
    public const int CONST_POSITION_DESC_ADV_PLAYMAKER = 28;
    public const int CONST_POSITION_DESC_SUPPORT_STRIKER = 29;
    public const int CONST_POSITION_DESC_TARGET_MAN = 40;
    public const int CONST_POSITION_DESC_FINISHER = 41;
    public const int CONST_POSITION_DESC_WIDE_FWD = 42;
    public const int CONST_POSITION_DESC_DEEP_FWD = 43;
    public const int CONST_POSITION_DESC_GENERAL_FWD = 44;

    /// <summary>The text key of each description, in ascending order of code.</summary>
    public static readonly IReadOnlyDictionary<int, string> PlayerDescriptionKeys = new Dictionary<int, string>
    {
        [CONST_POSITION_DESC_KEEPER] = "string-playerdesc-keeper",
        [CONST_POSITION_DESC_MODERN_KEEPER] = "string-playerdesc-modernkeeper",
        [CONST_POSITION_DESC_STOPPER] = "string-playerdesc-stopper",
        [CONST_POSITION_DESC_GENERAL_DEF] = "string-playerdesc-generalDef",
        [CONST_POSITION_DESC_BALL_PLAYING_DEF] = "string-playerdesc-ballPlayingDef",
        [CONST_POSITION_DESC_FULLBACK] = "string-playerdesc-fullback",
        [CONST_POSITION_DESC_WINGBACK] = "string-playerdesc-wingback",
        [CONST_POSITION_DESC_BALL_WINNING_MID] = "string-playerdesc-ballWinningMid",
        [CONST_POSITION_DESC_DEEP_PLAYMAKER] = "string-playerdesc-deepLyingPlaymaker",
        [CONST_POSITION_DESC_BOX_TO_BOX_MID] = "string-playerdesc-boxToBoxMid",
        [CONST_POSITION_DESC_GENERAL_MID] = "string-playerdesc-generalMid",
        [CONST_POSITION_DESC_PLAY_MAKER] = "string-playerdesc-playmaker",
        [CONST_POSITION_DESC_WIDE_MID] = "string-playerdesc-wideMid",
        [CONST_POSITION_DESC_WINGER] = "string-playerdesc-winger",
        [CONST_POSITION_DESC_ADV_PLAYMAKER] = "string-playerdesc-advancedPlaymaker",
        [CONST_POSITION_DESC_SUPPORT_STRIKER] = "string-playerdesc-supportStriker",
        [CONST_POSITION_DESC_TARGET_MAN] = "string-playerdesc-targetMan",
        [CONST_POSITION_DESC_FINISHER] = "string-playerdesc-finisher",
        [CONST_POSITION_DESC_WIDE_FWD] = "string-playerdesc-wideFwd",
        [CONST_POSITION_DESC_DEEP_FWD] = "string-playerdesc-deepLyingFwd",
        [CONST_POSITION_DESC_GENERAL_FWD] = "string-playerdesc-generalFwd",
    }.AsReadOnly();

    /// <summary>The sixteen single positions in bit order, in a new array.</summary>
    public static int[] GetAllPlayerPositions() => [.. Enumerable.Range(0, 16).Select(bit => 1 << bit)];

    /// <summary>The description codes in ascending order, in a new array.</summary>
    public static int[] GetAllPlayerDescriptions() => [.. PlayerDescriptionKeys.Keys];
}
