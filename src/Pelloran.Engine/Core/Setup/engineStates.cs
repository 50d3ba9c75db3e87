namespace Pelloran.Engine;

/// <summary>What is happening in a state of the match. It picks the state's handler, its commentary and its statistics.</summary>
public enum engineStates
{
    // Play and the kinds of restart
    PLAYER_IN_CONTROL = 1,
    GOAL = 2,
    HITTING_POST = 3,
    FOUL = 5,
    KICK_OFF = 6,
    THROW_IN = 7,
    GOAL_KICK = 8,
    CORNER = 9,
    FREE_KICK = 10,
    PENALTY = 11,
    KEEPER_KICK = 12,
    INTERCEPT = 13,
    FREE_BALL = 15,
    SLIDING_TACKLE = 16,

    // Ends of periods
    MATCH_END = 52,
    FIRST_HALF_END = 53,
    SECOND_HALF_END = 54,
    ET_FIRST_HALF_END = 55,
    ET_SECOND_HALF_END = 56,
    PENALTIES_END = 57,

    // Phases of set pieces
    KEEPER_KICK_PAUSE = 60,
    KEEPER_KICK_RUN_UP = 61,
    KEEPER_MAKING_SAVE = 62,
    PENALTY_RUN_DOWN = 63,
    PENALTY_RUN_UP = 64,
    FREE_KICK_RUN_UP = 65,
    FREE_KICK_PREPARE = 66,
    FREE_KICK_RUN_DOWN = 67,
    GOAL_KICK_BACK_UP = 68,
    GOAL_KICK_RUN_DOWN = 69,
    GOAL_KICK_RUN_UP = 70,
    KEEPER_KICK_RUN_DOWN = 71,
    CORNER_RUN_DOWN = 72,
    CORNER_BACK_UP = 73,
    KEEPER_KICK_RUN_UP_RELEASE = 74,

    // Preparing a restart
    OUT_OF_PLAY = 100,
    KICK_OFF_PREPARE = 101,
    THROW_IN_PREPARE = 102,
    GOAL_KICK_PREPARE = 103,
    CORNER_PREPARE = 104,
    PENALTY_PREPARE = 106,
    THROW_IN_RETRIEVE = 107,
    GOAL_KICK_RETURN = 108,
    CORNER_MOVE_TO_FLAG = 110,
    KICK_OFF_DECISION = 111,
    PENALTY_BALL_RETURN = 112,

    // Goals, departures and breaks
    GOAL_CELEBRATION = 200,
    END_GOAL_CELEBRATION = 201,
    CORNER_RUN_UP = 204,
    FREE_KICK_PLAYER_SELECT = 205,
    FREE_KICK_BALL_RETURN = 206,
    MATCH_END_DEPART = 210,
    HALF_END_DEPART = 211,
    HALF_END_DEPART_END = 212,
    FIRST_HALF_DEPART = 213,
    SECOND_HALF_DEPART = 214,
    ET_FIRST_HALF_DEPART = 215,
    ET_SECOND_HALF_DEPART = 216,
    PENALTIES_DEPART = 217,
    HALF_TIME = 218,
    PRE_ET = 219,
    ET_HALF_TIME = 220,
    PRE_PENALTIES = 221,
    KICKOFF_RETURN = 224,

    // The line-up before kick-off
    KICKOFF_LINEUP_START = 250,
    KICKOFF_LINEUP_PAUSE = 251,
    KICKOFF_LINEUP_END = 252,

    // Discipline
    YELLOW_CARD = 301,
    RED_CARD = 302,
    SENDING_OFF = 303,
    TACKLE = 304,
    CARD_DECISION = 305,
    NO_CARD = 306,
    SECOND_YELLOW_CARD = 307,

    // Injuries
    INJURY_ASSESS = 401,
    INJURY_PHYSIO_RUN_ON = 402,
    INJURY_PHYSIO_ASSESS = 403,
    INJURY_MEDICS_ASSESS = 404,
    INJURY_NO_WITHDRAWAL = 405,
    INJURY_WITHDRAWAL = 406,
    INJURY_TEMP_WITHDRAWAL = 407,
    INJURY = 408,

    // Changes of tactics
    TACTICS_START = 500,
    TACTICS_PREPARE = 501,
    TACTICS_FAIL = 502,
    TACTICS_END = 503,
    SUB_START = 504,
    SUB_END = 505,
    SWAP_START = 506,
    SWAP_END = 507,
    INST_START = 508,
    INST_END = 509,

    // The penalty shoot-out
    SHOOTOUT_PREPARE = 600,
    SHOOTOUT_BALL_RETURN = 601,
    SHOOTOUT_RUN_DOWN = 602,
    SHOOTOUT_RUN_UP = 603,
    SHOOTOUT_PENALTY = 604,
    SHOOTOUT_IN_PLAY = 605,
    SHOOTOUT_LOOP = 606,
    SHOOTOUT_CELEBRATE = 607,
}

public static class EngineStateNames
{
    extension(engineStates)
    {
        /// <summary>The state's name, or the empty string for a code that is no state.</summary>
        public static string GetConstantName(engineStates code) => Enum.GetName(code) ?? "";
    }
}
