/*
 * Numbers the situations that a match can be in and turns a number back into its constant's name.
 * The codes are plain int constants, the type that cPlayResult.engineState carries from one state
 * to the next. They are grouped loosely by range, with gaps, and a few phases of one set piece are
 * spread over several ranges. The name table is built once, by reflection over the public
 * constants, and GetConstantName reads from it, so a new constant gets its name without further
 * work.
 */
using System.Collections.Frozen;

namespace Pelloran.Engine;

/// <summary>What is happening in a state of the match. The code picks the state's handler, its commentary and its statistics.</summary>
public static class engineStates
{
    // Play and the kinds of restart
    public const int PLAYER_IN_CONTROL = 1;
    public const int GOAL = 2;
    public const int HITTING_POST = 3;
    /// <summary>
    /// The actions enum reuses some of these names with other numbers: FOUL is 5 here and 9 there,
    /// INTERCEPT 13 and 4, TACKLE 304 and 3. A cPlayResult carries one of each kind, so the two
    /// must not be compared as integers.
    /// </summary>
    public const int FOUL = 5;
    public const int KICK_OFF = 6;
    public const int THROW_IN = 7;
    public const int GOAL_KICK = 8;
    public const int CORNER = 9;
    public const int FREE_KICK = 10;
    public const int PENALTY = 11;
    public const int KEEPER_KICK = 12;
    public const int INTERCEPT = 13;
    public const int FREE_BALL = 15;
    public const int SLIDING_TACKLE = 16;

    // Ends of periods
    public const int MATCH_END = 52;
    /// <summary>
    /// The five period ends from here to PENALTIES_END each have a departure state 160 higher, as
    /// FIRST_HALF_END 53 has FIRST_HALF_DEPART 213. MATCH_END does not fit this: its departure is
    /// 210, not 212.
    /// </summary>
    public const int FIRST_HALF_END = 53;
    public const int SECOND_HALF_END = 54;
    public const int ET_FIRST_HALF_END = 55;
    public const int ET_SECOND_HALF_END = 56;
    public const int PENALTIES_END = 57;

    // Phases of set pieces
    public const int KEEPER_KICK_PAUSE = 60;
    public const int KEEPER_KICK_RUN_UP = 61;
    public const int KEEPER_MAKING_SAVE = 62;
    public const int PENALTY_RUN_DOWN = 63;
    public const int PENALTY_RUN_UP = 64;
    public const int FREE_KICK_RUN_UP = 65;
    public const int FREE_KICK_PREPARE = 66;
    public const int FREE_KICK_RUN_DOWN = 67;
    public const int GOAL_KICK_BACK_UP = 68;
    public const int GOAL_KICK_RUN_DOWN = 69;
    public const int GOAL_KICK_RUN_UP = 70;
    public const int KEEPER_KICK_RUN_DOWN = 71;
    public const int CORNER_RUN_DOWN = 72;
    public const int CORNER_BACK_UP = 73;
    public const int KEEPER_KICK_RUN_UP_RELEASE = 74;

    // Preparing a restart
    public const int OUT_OF_PLAY = 100;
    public const int KICK_OFF_PREPARE = 101;
    public const int THROW_IN_PREPARE = 102;
    public const int GOAL_KICK_PREPARE = 103;
    public const int CORNER_PREPARE = 104;
    public const int PENALTY_PREPARE = 106;
    public const int THROW_IN_RETRIEVE = 107;
    public const int GOAL_KICK_RETURN = 108;
    public const int CORNER_MOVE_TO_FLAG = 110;
    public const int KICK_OFF_DECISION = 111;
    public const int PENALTY_BALL_RETURN = 112;

    // Goals, departures and breaks
    public const int GOAL_CELEBRATION = 200;
    public const int END_GOAL_CELEBRATION = 201;
    /// <summary>
    /// This and the two free-kick codes after it belong to set pieces whose other phases are
    /// numbered from 65 to 73. A test on a range of codes would therefore miss part of a corner or
    /// free kick.
    /// </summary>
    public const int CORNER_RUN_UP = 204;
    public const int FREE_KICK_PLAYER_SELECT = 205;
    public const int FREE_KICK_BALL_RETURN = 206;
    public const int MATCH_END_DEPART = 210;
    public const int HALF_END_DEPART = 211;
    public const int HALF_END_DEPART_END = 212;
    public const int FIRST_HALF_DEPART = 213;
    public const int SECOND_HALF_DEPART = 214;
    public const int ET_FIRST_HALF_DEPART = 215;
    public const int ET_SECOND_HALF_DEPART = 216;
    public const int PENALTIES_DEPART = 217;
    public const int HALF_TIME = 218;
    public const int PRE_ET = 219;
    public const int ET_HALF_TIME = 220;
    public const int PRE_PENALTIES = 221;
    /// <summary>
    /// Written without the underscore of KICK_OFF, as the line-up codes are, so a text search for
    /// one spelling misses the other.
    /// </summary>
    public const int KICKOFF_RETURN = 224;

    // The line-up before kick-off
    public const int KICKOFF_LINEUP_START = 250;
    public const int KICKOFF_LINEUP_PAUSE = 251;
    public const int KICKOFF_LINEUP_END = 252;

    // Discipline
    public const int YELLOW_CARD = 301;
    public const int RED_CARD = 302;
    public const int SENDING_OFF = 303;
    public const int TACKLE = 304;
    public const int CARD_DECISION = 305;
    public const int NO_CARD = 306;
    /// <summary>
    /// Has a code of its own, so a check for only YELLOW_CARD or RED_CARD does not match it.
    /// </summary>
    public const int SECOND_YELLOW_CARD = 307;

    // Injuries
    public const int INJURY_ASSESS = 401;
    public const int INJURY_PHYSIO_RUN_ON = 402;
    public const int INJURY_PHYSIO_ASSESS = 403;
    public const int INJURY_MEDICS_ASSESS = 404;
    public const int INJURY_NO_WITHDRAWAL = 405;
    public const int INJURY_WITHDRAWAL = 406;
    public const int INJURY_TEMP_WITHDRAWAL = 407;
    public const int INJURY = 408;

    // Changes of tactics
    public const int TACTICS_START = 500;
    public const int TACTICS_PREPARE = 501;
    public const int TACTICS_FAIL = 502;
    public const int TACTICS_END = 503;
    /// <summary>
    /// From here the codes come in pairs, with each END one above its START.
    /// </summary>
    public const int SUB_START = 504;
    public const int SUB_END = 505;
    public const int SWAP_START = 506;
    public const int SWAP_END = 507;
    public const int INST_START = 508;
    public const int INST_END = 509;

    // The penalty shoot-out
    public const int SHOOTOUT_PREPARE = 600;
    public const int SHOOTOUT_BALL_RETURN = 601;
    public const int SHOOTOUT_RUN_DOWN = 602;
    public const int SHOOTOUT_RUN_UP = 603;
    /// <summary>
    /// Distinct from PENALTY, 11, so whatever is picked by code can treat a shoot-out kick apart
    /// from one awarded in play.
    /// </summary>
    public const int SHOOTOUT_PENALTY = 604;
    public const int SHOOTOUT_IN_PLAY = 605;
    public const int SHOOTOUT_LOOP = 606;
    public const int SHOOTOUT_CELEBRATE = 607;

    /// <summary>
    /// GetFields returns only public fields, which keeps this private table out of its own
    /// contents. The public ones must all be constants, because GetRawConstantValue throws for any
    /// other field. Each code must also be unique, as a key holds one name. Renaming a constant
    /// changes the text that GetConstantName returns: 5 gives "FOUL", while the unused 4 gives the
    /// empty string.
    /// </summary>
    static readonly FrozenDictionary<int, string> Names =
        typeof(engineStates).GetFields().ToFrozenDictionary(code => Convert.ToInt32(code.GetRawConstantValue()), code => code.Name);

    /// <summary>The state's name, or the empty string for a code that is no state.</summary>
    public static string GetConstantName(int code) => Names.GetValueOrDefault(code, "");
}
