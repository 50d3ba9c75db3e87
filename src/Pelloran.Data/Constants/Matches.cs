namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>The result of a match for one side.</summary>
    public enum MatchOutcome
    {
        Won,
        Lost,
        Drawn,
    }

    // Kinds of goal.
    public const int CONST_GOALTYPE_OPENPLAY = 0;
    public const int CONST_GOALTYPE_PENALTY = 1;
    public const int CONST_GOALTYPE_SETPIECE = 2;
    public const int CONST_GOALTYPE_CORNER = 3;
    public const int CONST_GOALTYPE_OWNGOAL = 4;

    /// <summary>Added to a player's index to mark an own goal.</summary>
    public const int OG_PLAYER_INDEX_MODIFIER = 100;

    // Kinds of assist.
    public const int CONST_ASSISTTYPE_OPENPLAY = 0;
    public const int CONST_ASSISTTYPE_SETPIECE = 1;
    public const int CONST_ASSISTTYPE_CORNER = 2;

    // Outcomes of a scoring chance.
    public const int CHANCE_GOAL = 0;
    public const int CHANCE_SAVED = 1;
    public const int CHANCE_MISSED = 2;

    // The length of a ban.
    public const int CONST_SUSPENSION_MATCHES_TWO_YELLOWS = 1;
    public const int CONST_SUSPENSION_MATCHES_RED_CARD = 3;

    // The positions of the match-day flow, in the order in which it passes them. They are saved with the career.
    public const int CONST_MATCHDAY_FLOW_POS_OFF = 0;
    public const int CONST_MATCHDAY_FLOW_POS_FIXTURES = 1;
    public const int CONST_MATCHDAY_FLOW_POS_PREVIEW = 2;
    public const int CONST_MATCHDAY_FLOW_POS_TACTICS = 3;
    public const int CONST_MATCHDAY_FLOW_POS_MATCHDAY_TYPE_SELECTA = 6;
    public const int CONST_MATCHDAY_FLOW_POS_MATCHDAY = 4;
    public const int CONST_MATCHDAY_FLOW_POS_BRINGUPTODATE = 11;
    public const int CONST_MATCHDAY_FLOW_POS_FINISH = 12;
    public const int CONST_MATCHDAY_FLOW_POS_BREAKOUT = 13;

    // How the managed club's matches are played: settled at once, or watched.
    public const int MATCHDAY_ENGINE_QUICK = 0;
    public const int MATCHDAY_ENGINE_2DPITCH = 1;

    /// <summary>The developer switch for setting match results.</summary>
    public const int DEBUG_SET_RESULT = 0;
}
