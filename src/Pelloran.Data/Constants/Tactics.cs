/*
 * Gives the tactics code its shared numbers: flags for a tactical change, a default formation, the
 * settings of the team instructions, the keys that identify instructions, and the states of a
 * substitution. A setting means something only together with its group, since the groups reuse the
 * same small numbers. As compile-time constants they are copied into the code that uses them, so a
 * changed value reaches another assembly only when that is rebuilt too.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>What a side changed when it reconsidered its tactics.</summary>
    [Flags]
    public enum TacticChange
    {
        /// <summary>
        /// Has no bit set, so HasFlag(NONE) is true of every value; test for no change with ==
        /// instead.
        /// </summary>
        NONE = 0,
        DEFENSIVE = 1,
        ATTACKING = 2,

        /// <summary>Players moved between the lines after a sending-off.</summary>
        SWAPPLAYER = 4,
        SUB = 8,
        /// <summary>
        /// A bit of its own lets this accompany the kind of change: ATTACKING | SUB |
        /// HUMAN_INITIATED is 2 + 8 + 16 = 26. The next free bit is 32.
        /// </summary>
        HUMAN_INITIATED = 16,
    }

    /// <summary>
    /// Counts outfield players from defence to attack, without the goalkeeper: 4 + 2 + 3 + 1 = 10.
    /// </summary>
    public const string CONST_DEFAULT_FORMATION = "4-2-3-1";

    // The values of each team instruction count from 1.
    public const int CONST_TACTICS_TACKLINGSTYLE_TIMID = 1;
    public const int CONST_TACTICS_TACKLINGSTYLE_SOFT = 2;
    /// <summary>
    /// The midpoint of five ordered steps. The team aim tables add between -2 and 2, which from
    /// here stays within 1 to 5, but HARD + 2 = 6 names no style.
    /// </summary>
    public const int CONST_TACTICS_TACKLINGSTYLE_NORMAL = 3;
    public const int CONST_TACTICS_TACKLINGSTYLE_HARD = 4;
    public const int CONST_TACTICS_TACKLINGSTYLE_AGGRESSIVE = 5;

    public const int CONST_TACTICS_WIDTH_NARROW = 1;
    public const int CONST_TACTICS_WIDTH_THIN = 2;
    public const int CONST_TACTICS_WIDTH_NORMAL = 3;
    public const int CONST_TACTICS_WIDTH_SPACED = 4;
    public const int CONST_TACTICS_WIDTH_WIDE = 5;

    public const int CONST_TACTICS_MENTALITY_VDEF = 1;
    public const int CONST_TACTICS_MENTALITY_DEF = 2;
    /// <summary>
    /// The same midpoint as in tackling, so a step of -2 from here gives VDEF and one of 2 gives
    /// VATT.
    /// </summary>
    public const int CONST_TACTICS_MENTALITY_NORMAL = 3;
    public const int CONST_TACTICS_MENTALITY_ATT = 4;
    public const int CONST_TACTICS_MENTALITY_VATT = 5;

    public const int CONST_TACTICS_PASSINGSTYLE_SHORT = 1;
    public const int CONST_TACTICS_PASSINGSTYLE_MIXED = 2;
    public const int CONST_TACTICS_PASSINGSTYLE_DIRECT = 3;
    public const int CONST_TACTICS_PASSINGSTYLE_LONGBALL = 4;

    /// <summary>
    /// These are alternatives, not a scale, so adding a step to one gives an unrelated choice.
    /// </summary>
    public const int CONST_TACTICS_ATTACKINGSTYLE_MIXED = 1;
    public const int CONST_TACTICS_ATTACKINGSTYLE_BOTHFLANKS = 2;
    public const int CONST_TACTICS_ATTACKINGSTYLE_LEFTFLANK = 3;
    public const int CONST_TACTICS_ATTACKINGSTYLE_RIGHTFLANK = 4;
    public const int CONST_TACTICS_ATTACKINGSTYLE_MIDDLE = 5;

    public const int CONST_TACTICS_TEMPO_SLOW = 1;
    /// <summary>
    /// With one step on either side, a team aim step of 2 already leaves the range: 2 + 2 = 4,
    /// beyond FAST.
    /// </summary>
    public const int CONST_TACTICS_TEMPO_NORMAL = 2;
    public const int CONST_TACTICS_TEMPO_FAST = 3;

    public const int CONST_TACTICS_PRESSING_OWNAREA = 1;
    public const int CONST_TACTICS_PRESSING_OWNHALF = 2;
    public const int CONST_TACTICS_PRESSING_ALLOVER = 3;

    public const int CONST_TACTICS_FORWARDS_MIXED = 1;
    public const int CONST_TACTICS_FORWARDS_WORK_INTO_BOX = 2;
    public const int CONST_TACTICS_FORWARDS_SHOOT_ON_SIGHT = 3;

    public const int CONST_TACTICS_MIDFIELDERS_MIXED = 1;
    public const int CONST_TACTICS_MIDFIELDERS_THROUGH_BALLS = 2;
    public const int CONST_TACTICS_MIDFIELDERS_RUN_AT_DEFENCE = 3;

    public const int CONST_TACTICS_WINGERS_MIXED = 1;
    public const int CONST_TACTICS_WINGERS_OVERLAPPING_RUNS = 2;
    public const int CONST_TACTICS_WINGERS_EARLY_CROSSES = 3;

    public const int CONST_TACTICS_BACKLINE_DEEP = 1;
    public const int CONST_TACTICS_BACKLINE_LOW = 2;
    public const int CONST_TACTICS_BACKLINE_NORMAL = 3;
    public const int CONST_TACTICS_BACKLINE_HIGH = 4;
    public const int CONST_TACTICS_BACKLINE_VERY_HIGH = 5;

    public const int CONST_TACTICS_CREATIVITY_DISCIPLINED = 1;
    public const int CONST_TACTICS_CREATIVITY_NORMAL = 2;
    public const int CONST_TACTICS_CREATIVITY_ADVENTUROUS = 3;

    // The instructions themselves.
    public const int CONST_TACTICS_INST_AGGRESSION = 0;
    /// <summary>
    /// A key, not a setting: 1 here selects the instruction, while 1 as its setting is MIXED.
    /// </summary>
    public const int CONST_TACTICS_INST_ATTACKINGSTYLE = 1;
    public const int CONST_TACTICS_INST_PASSINGSTYLE = 2;
    public const int CONST_TACTICS_INST_FOCUSPASSING = 3;
    public const int CONST_TACTICS_INST_TEMPO = 4;
    public const int CONST_TACTICS_INST_PRESSING = 5;
    public const int CONST_TACTICS_INST_COUNTERATTACK = 6;
    public const int CONST_TACTICS_INST_MENBEHINDBALL = 7;
    public const int CONST_TACTICS_INST_TIGHTMARKING = 8;
    public const int CONST_TACTICS_INST_PLAYOFFSIDE = 9;
    public const int CONST_TACTICS_INST_USEPLAYMAKER = 10;
    public const int CONST_TACTICS_INST_USETARGETMAN = 11;
    public const int CONST_TACTICS_INST_CAPTAIN = 12;
    public const int CONST_TACTICS_INST_PENALTYTAKER = 13;
    public const int CONST_TACTICS_INST_DEADBALLTAKER = 14;
    public const int CONST_TACTICS_INST_CORNERTAKER = 15;
    public const int CONST_TACTICS_INST_PLAYMAKER = 16;
    public const int CONST_TACTICS_INST_TARGETMAN = 17;
    /// <summary>
    /// Leaves 18 and 19 unassigned, so an array indexed by these keys needs 21 entries.
    /// </summary>
    public const int CONST_TACTICS_INST_FORMATION = 20;

    // The states of a substitution.
    public const int CONST_TACTICS_UNCONFIRMED_SUB = 1;
    /// <summary>
    /// Neither state is 0, so an int left at its default matches neither.
    /// </summary>
    public const int CONST_TACTICS_CONFIRMED_SUB = 2;
}
