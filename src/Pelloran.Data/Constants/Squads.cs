namespace Pelloran.Data;

public static partial class Constants
{
    /// <summary>The starting eleven, the goalkeeper included.</summary>
    public const int CONST_NUM_OUTFIELD_PLYS = 11;

    /// <summary>Substitutes named for a match.</summary>
    public const int CONST_NUM_SUB_PLYS = 7;

    /// <summary>Substitutions that a side may make.</summary>
    public const int CONST_MAX_NUM_SUBS = 3;

    // The match-day squad: starters and substitutes.
    public const int CONST_NUM_TEAM_PLYS = CONST_NUM_OUTFIELD_PLYS + CONST_NUM_SUB_PLYS;
    public const int NUM_SQUAD_PLYS = CONST_NUM_TEAM_PLYS;
    public const int CONST_NUMBER_OF_SQUAD_PLAYERS = CONST_NUM_TEAM_PLYS;

    /// <summary>After a match the managed club is topped up to this many fit outfield players.</summary>
    public const int CONST_MINIMUM_NUMBER_OF_AVAILABLE_PLAYERS_POST_MATCH = 18;

    /// <summary>A club with no more players than this is topped up, and lends nobody out.</summary>
    public const int CONST_MIN_SQUADSIZE = 22;

    // The largest and smallest first team.
    public const int CONST_NUM_FIRST_TEAM_PLAYERS = 25;
    public const int CONST_MIN_NUM_FIRST_TEAM_PLAYERS = 20;

    /// <summary>Open loan bids count towards this limit.</summary>
    public const int CONST_MAX_NUM_LOANED_IN_PLAYERS = 5;

    /// <summary>The squad size at which bids and youth intake stop.</summary>
    public const int CONST_SQUAD_CAP = 100;

    /// <summary>The most players that a club can hold.</summary>
    public const int CONST_MAX_SQUADSIZE = 150;

    /// <summary>On the scale of 1 to 10: the most morale of a player who is listed or short of games.</summary>
    public const int CONST_LOW_MORAL = 5;

    /// <summary>Players who end a match below this fitness are reported to the manager.</summary>
    public const int CONST_MINIMUM_FITNESS_FOR_LOW_FITNESS_MSG = 65;

    // How a player rates his playing time this season.
    public const int CONST_GAME_INVOLVEMENT_HAPPINESS_POOR = -1;
    public const int CONST_GAME_INVOLVEMENT_HAPPINESS_UNKNOWN = 0;
    public const int CONST_GAME_INVOLVEMENT_HAPPINESS_NORMAL = 1;
    public const int CONST_GAME_INVOLVEMENT_HAPPINESS_GOOD = 2;

    // The share of his club's matches that a player expects, by his standing in the squad.
    public const float CONST_OUTFIELD_EXPECTED_GAMES_KEY = 0.7f;
    public const float CONST_OUTFIELD_EXPECTED_GAMES_FIRST_TEAM = 0.55f;
    public const float CONST_OUTFIELD_EXPECTED_GAMES_SQUAD_ROTATION = 0.35f;
    public const float CONST_OUTFIELD_EXPECTED_GAMES_SQUAD_BACKUP = 0.15f;
    public const float CONST_OUTFIELD_EXPECTED_GAMES_MIN_SENIOR = 0.1f;
    public const float CONST_OUTFIELD_EXPECTED_GAMES_MIN_GRADUATE = 0.05f;

    public const float CONST_GOALKEEPER_EXPECTED_GAMES_KEY = 0.9f;
    public const float CONST_GOALKEEPER_EXPECTED_GAMES_FIRST_TEAM = 0.85f;
    public const float CONST_GOALKEEPER_EXPECTED_GAMES_SQUAD_ROTATION = 0.1f;
    public const float CONST_GOALKEEPER_EXPECTED_GAMES_SQUAD_BACKUP = 0.1f;
    public const float CONST_GOALKEEPER_EXPECTED_GAMES_MIN_SENIOR = 0.05f;
    public const float CONST_GOALKEEPER_EXPECTED_GAMES_MIN_GRADUATE = 0.0f;
}
