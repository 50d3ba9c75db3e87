/*
 * Reduces a grid cell to a tactical position and answers questions about that position.
 * GetFormationPosition finds the one flag of a cell, and GetTacticalPosFromPosition merges left
 * and right into a TacticalPos. That value is the key into AvailableRoles and the input of
 * GetMarkingPosPriority and GetRoleThreat. The numbers of both main enums carry meaning: positions
 * are compared by order, and FormationZoneData indexes its arrays by role number.
 */
using static Pelloran.Engine.FormationData;
using static Pelloran.Engine.Tactics.PlayerRoles;

namespace Pelloran.Engine;

/// <summary>The vocabulary of positions and roles that the match, the career and the tactics screens share.</summary>
public static partial class Tactics
{
    /// <summary>
    /// From DC on, the members run from the back of the side to the front, and
    /// GetMarkingPosPriority compares them with &gt;=. A new member must therefore go in at its
    /// place on the pitch, not at the end.
    /// </summary>
    public enum TacticalPos
    {
        /// <summary>
        /// Set to -1 so that ALL_ROLES is 0, which makes ALL_ROLES the value of an unset field.
        /// </summary>
        UNKNOWN = -1,
        ALL_ROLES,
        GK,
        DC,
        DLR,
        DM,
        DMLR,
        MC,
        MLR,
        AM,
        AMLR,
        FC,
        FLR,
    }

    /// <summary>The values are also the players' description codes.</summary>
    public enum PlayerRoles
    {
        /// <summary>
        /// The value of an unset role. AvailableRoles offers it only for UNKNOWN and ALL_ROLES.
        /// </summary>
        EMPTY = 0,
        KEEPER = 1,
        MODERN_KEEPER = 2,
        STOPPER = 10,
        GENERAL_DEF = 11,
        BALL_PLAYING_DEF = 12,
        FULL_BACK = 13,
        WING_BACK = 14,
        BALL_WINNING_MID = 20,
        DEEP_LYING_PLAYMAKER = 21,
        BOX_TO_BOX = 22,
        GENERAL_MID = 23,
        PLAYMAKER = 24,
        WIDE_MID = 25,
        WINGER = 27,
        ADV_PLAYMAKER = 28,
        SUPPORT_STRIKER = 29,
        TARGET_MAN = 40,
        FINISHER = 41,
        WIDE_FORWARD = 42,
        DEEP_LYING_FORWARD = 43,
        GENERAL_FORWARD = 44,
    }

    /// <summary>
    /// Runs from no marking to the keenest. Each line further forward that the opponent plays
    /// raises the value by one, from VERY_LOW for a defender to TOP for a forward.
    /// </summary>
    public enum PosPriority
    {
        NONE,
        VERY_LOW,
        LOW,
        AVERAGE,
        HIGH,
        TOP,
    }

    /// <summary>The roles on offer at each position. A role is stored as its index here, and the first is the default.</summary>
    public static readonly IReadOnlyDictionary<TacticalPos, PlayerRoles[]> AvailableRoles = new Dictionary<TacticalPos, PlayerRoles[]>
    {
        [TacticalPos.UNKNOWN] = [EMPTY],
        [TacticalPos.ALL_ROLES] = [EMPTY],
        [TacticalPos.GK] = [KEEPER, MODERN_KEEPER],
        [TacticalPos.DC] = [GENERAL_DEF, STOPPER, BALL_PLAYING_DEF],
        [TacticalPos.DLR] = [FULL_BACK, WING_BACK],
        [TacticalPos.DM] = [BALL_WINNING_MID, DEEP_LYING_PLAYMAKER, BOX_TO_BOX],
        [TacticalPos.DMLR] = [FULL_BACK, WING_BACK, WIDE_MID],
        [TacticalPos.MC] = [GENERAL_MID, BALL_WINNING_MID, BOX_TO_BOX, PLAYMAKER, ADV_PLAYMAKER],
        [TacticalPos.MLR] = [WIDE_MID, WINGER, WING_BACK, PLAYMAKER],
        [TacticalPos.AM] = [ADV_PLAYMAKER, WIDE_FORWARD, SUPPORT_STRIKER],
        [TacticalPos.AMLR] = [WINGER, ADV_PLAYMAKER, WIDE_FORWARD],
        [TacticalPos.FC] = [GENERAL_FORWARD, TARGET_MAN, FINISHER, DEEP_LYING_FORWARD],
        [TacticalPos.FLR] = [WIDE_FORWARD, GENERAL_FORWARD, WINGER],
    };

    /// <summary>The flag of the one position that a cell is named after.</summary>
    public static int GetFormationPosition(FormationPosData cell)
    {
        // The keeper's row repeats one flag, so the column does not matter there. Rows 4 and 7
        // take the name of the line behind: row 4 is DMC in the centre, though its mask also holds
        // MC. The last arm takes row 8.
        var (right, centre, left) = cell.row switch
        {
            0 => (PLAYER_POS_GK, PLAYER_POS_GK, PLAYER_POS_GK),
            1 or 2 => (PLAYER_POS_DR, PLAYER_POS_DC, PLAYER_POS_DL),
            3 or 4 => (PLAYER_POS_DMR, PLAYER_POS_DMC, PLAYER_POS_DML),
            5 => (PLAYER_POS_MR, PLAYER_POS_MC, PLAYER_POS_ML),
            6 or 7 => (PLAYER_POS_AMR, PLAYER_POS_AMC, PLAYER_POS_AML),
            _ => (PLAYER_POS_FR, PLAYER_POS_FC, PLAYER_POS_FL),
        };

        // From row 7 on, each flank is two columns wide. With seven columns, row 8 gives FR in
        // columns 0 and 1, FC in 2 to 4 and FL in 5 and 6, whereas column 1 of row 6 is still AMC.
        var flankColumns = cell.row >= 7 ? 2 : 1;
        return cell.column < flankColumns ? right : cell.column >= GRID_NUM_COLS - flankColumns ? left : centre;
    }

    /// <summary>
    /// Starts from the cell's single flag and not from the grid's mask, since a mask of several
    /// flags would match no arm and give UNKNOWN. Row 2, column 6 is PLAYER_POS_DL and so becomes
    /// DLR.
    /// </summary>
    public static TacticalPos GetTacticalPosFromPosition(FormationPosData cell) => GetFormationPosition(cell) switch
    {
        PLAYER_POS_GK => TacticalPos.GK,
        PLAYER_POS_DL or PLAYER_POS_DR => TacticalPos.DLR,
        PLAYER_POS_DC => TacticalPos.DC,
        PLAYER_POS_DML or PLAYER_POS_DMR => TacticalPos.DMLR,
        PLAYER_POS_DMC => TacticalPos.DM,
        PLAYER_POS_ML or PLAYER_POS_MR => TacticalPos.MLR,
        PLAYER_POS_MC => TacticalPos.MC,
        PLAYER_POS_AML or PLAYER_POS_AMR => TacticalPos.AMLR,
        PLAYER_POS_AMC => TacticalPos.AM,
        PLAYER_POS_FL or PLAYER_POS_FR => TacticalPos.FLR,
        PLAYER_POS_FC => TacticalPos.FC,
        _ => TacticalPos.UNKNOWN,
    };

    /// <summary>
    /// How keen a player is to mark an opponent: the further forward the opponent, the keener. Attackers mark only attackers.
    /// </summary>
    public static PosPriority GetMarkingPosPriority(TacticalPos own, TacticalPos opponent)
    {
        // Depends on the opponent alone; a keeper or an unknown position rates NONE.
        var priority = opponent switch
        {
            TacticalPos.DC or TacticalPos.DLR => PosPriority.VERY_LOW,
            TacticalPos.DM or TacticalPos.DMLR => PosPriority.LOW,
            TacticalPos.MC or TacticalPos.MLR => PosPriority.AVERAGE,
            TacticalPos.AM or TacticalPos.AMLR => PosPriority.HIGH,
            TacticalPos.FC or TacticalPos.FLR => PosPriority.TOP,
            _ => PosPriority.NONE,
        };

        // An FC facing a DC gets NONE, while a DC facing an FC gets TOP. A keeper comes before DC
        // in the enum, so he marks nobody.
        var marksHim = own >= TacticalPos.AM ? opponent >= TacticalPos.AM : own >= TacticalPos.DC;
        return marksHim ? priority : PosPriority.NONE;
    }

    /// <summary>How dangerous a player in this position is, from 0 to 1.</summary>
    public static float GetRoleThreat(TacticalPos position) => position switch
    {
        TacticalPos.DLR or TacticalPos.DM => 0.2f,
        TacticalPos.DMLR => 0.4f,
        TacticalPos.MC => 0.5f,
        TacticalPos.MLR => 0.7f,
        TacticalPos.AM or TacticalPos.AMLR => 0.85f,
        TacticalPos.FC or TacticalPos.FLR => 1,
        _ => 0,
    };
}
