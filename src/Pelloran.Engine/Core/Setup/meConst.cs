namespace Pelloran.Engine;

/// <summary>The engine's fixed numbers, in metres, seconds and radians.</summary>
public static class meConst
{
    public const float BALL_GRAVITY = 9.81f;
    public const float BALL_FRICTION = 0.2f;
    public const float BALL_AIR_FRICTION = 0.1f;
    public const float DEG_TO_RAD = 0.017453292f;

    /// <summary>From the goal lines to the advertising walls.</summary>
    public const float SIDE_WALL_X = 3.7f;

    /// <summary>From the touchlines to the advertising walls.</summary>
    public const float SIDE_WALL_Y = 3.7f;

    /// <summary>Between the samples of a predicted ball flight.</summary>
    public const float gTimeStep = 0.0333333f;

    /// <summary>How much of the past the state history keeps.</summary>
    public const float gBackTime = 10;

    public const float HEADER_JUMP_DISTANCE = 0.5f;
    public const float STANDING_HEIGHT_MIN = 1.6f;
    public const float RULE_PITCH_MOD_X = 10;
    public const float RULE_PITCH_MOD_Y = 8;
    public const float FACE_BALL_THRESHOLD = 4.2f;
    public const float FACE_BALL_THRESHOLD_SQRD = 17.639997f;

    public const int CONST_TACTICS_PASSINGSTYLE_SHORT = Constants.CONST_TACTICS_PASSINGSTYLE_SHORT;
    public const int CONST_TACTICS_PASSINGSTYLE_MIXED = Constants.CONST_TACTICS_PASSINGSTYLE_MIXED;
    public const int CONST_TACTICS_PASSINGSTYLE_DIRECT = Constants.CONST_TACTICS_PASSINGSTYLE_DIRECT;
    public const int CONST_TACTICS_PASSINGSTYLE_LONGBALL = Constants.CONST_TACTICS_PASSINGSTYLE_LONGBALL;

    public const int CONST_TACTICS_ATTACKINGSTYLE_MIXED = Constants.CONST_TACTICS_ATTACKINGSTYLE_MIXED;
    public const int CONST_TACTICS_ATTACKINGSTYLE_BOTHFLANKS = Constants.CONST_TACTICS_ATTACKINGSTYLE_BOTHFLANKS;
    public const int CONST_TACTICS_ATTACKINGSTYLE_LEFTFLANK = Constants.CONST_TACTICS_ATTACKINGSTYLE_LEFTFLANK;
    public const int CONST_TACTICS_ATTACKINGSTYLE_RIGHTFLANK = Constants.CONST_TACTICS_ATTACKINGSTYLE_RIGHTFLANK;
    public const int CONST_TACTICS_ATTACKINGSTYLE_MIDDLE = Constants.CONST_TACTICS_ATTACKINGSTYLE_MIDDLE;

    public const int CONST_TACTICS_MENTALITY_VDEF = Constants.CONST_TACTICS_MENTALITY_VDEF;
    public const int CONST_TACTICS_MENTALITY_DEF = Constants.CONST_TACTICS_MENTALITY_DEF;
    public const int CONST_TACTICS_MENTALITY_NORMAL = Constants.CONST_TACTICS_MENTALITY_NORMAL;
    public const int CONST_TACTICS_MENTALITY_ATT = Constants.CONST_TACTICS_MENTALITY_ATT;
    public const int CONST_TACTICS_MENTALITY_VATT = Constants.CONST_TACTICS_MENTALITY_VATT;

    public const int KEY_postsL = 0;
    public const int KEY_postsR = 1;

    public const int KEY_postsNear = 0;
    public const int KEY_postsFar = 1;
    public const int KEY_postsBar = 2;
    public const int KEY_postsNearCorner = 3;
    public const int KEY_postsFarCorner = 4;

    public const int KEY_bLow = 0;
    public const int KEY_bHigh = 1;
    public const int KEY_bGoal = 2;

    public const string KEY_home = "home";
    public const string KEY_away = "away";

    /// <summary>The reach that a jump adds to a header, by the sample step of the flight; later steps use the last entry.</summary>
    public static ReadOnlySpan<float> JUMP_HEIGHT_LIST => [0, 0, 0, 0, 0.1f, 0.2f, 0.24f, 0.31f, 0.36f, 0.41f, 0.45f, 0.48f, 0.5f];
}
