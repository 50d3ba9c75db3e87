namespace Pelloran.Data;

/// <summary>The fixed vocabulary and rule tables of the game. Nothing here changes at run time, so any thread may read it.</summary>
public static partial class Constants
{
    public enum PlatformType
    {
        Mobile = 1,
        Other = 3,
        Steam = 4,
        Facebook = 5,
    }

    public const PlatformType PLATFORM_TYPE = PlatformType.Mobile;
    /// <summary>The edition of the game, which marks the saves it wrote.</summary>
    public const string CONST_GAME_EDITION = "2020";
    public const string CONST_WEST_GAME_NAME_LONG = $"Pelloran {CONST_GAME_EDITION}";
    public const string ASSET_BUNDLE_BUILD_TYPE = "Android";

    /// <summary>The version text of development builds; the save screens show no version for a slot that carries it.</summary>
    public const string VERSION_NUMBER = "DEV";

    /// <summary>Every seed derived for the career's generator is reduced modulo this.</summary>
    public const int MAX_SEED = 32_768;

    /// <summary>Text key of the name shown for a player id that nobody has.</summary>
    public const string CONST_STRING_UNKNOWN = "string-Unknown";

    // Switches are read-only fields, not constants, so that the branch not taken compiles without an unreachable-code warning.
    public static readonly bool IS_DESKTOP = false;

    /// <summary>Shows the developers' tools. Only a launch that sets <see cref="DevelopmentModeVariable"/> to 1 turns it on.</summary>
    public static readonly bool DEVELOPMENT_MODE = Environment.GetEnvironmentVariable(DevelopmentModeVariable) == "1";

    public const string DevelopmentModeVariable = "PELLORAN_DEVELOPMENT_MODE";

    public static readonly bool LOGGING_ENABLED = false;
    public static readonly bool DEBUG_LOG = true;
    public static readonly bool STEAM_DEBUG = false;
    public static readonly bool SCROLL_TO_TOP_ENABLED = true;
    public static readonly bool IS_BETA = false;
    public static readonly bool BETA_BUG_REPORTING_ENABLED = false;
    public static readonly bool MANUAL_SAVE_ONLY = false;

    /// <summary>Translation test mode: every translated text reads "zzz", so that untranslated ones stand out.</summary>
    public static readonly bool ZULU_MODE = false;

    /// <summary>The day's other fixtures are settled before the user's match, so that their scores can run beside it.</summary>
    public static readonly bool LIVE_SCORES_ENABLED = true;

    // Features.
    public static readonly bool FULL_SHOP_ENABLED = true;
    public static readonly bool BOOSTS_ENABLED = true;
    public static readonly bool FACEBOOK_ENABLED = true;
    public static readonly bool CONTINENTAL_COMPS_ENABLED = true;
    public static readonly bool SUSPENSIONS_ENABLED = true;
    public static readonly bool INJURIES_ENABLED = true;
    public static readonly bool PLAYER_RETIREMENT_ENABLED = true;
    public static readonly bool RESTING_PLAYERS_ENABLED = true;
    public static readonly bool CONST_TRANSFERS_ENABLED = true;
    public static readonly bool CONST_AWARDS_ENABLED = true;
    public static readonly bool CONST_STADIUM_BUILDER_ENABLED = true;

    // The regional edition.
    public static readonly bool IS_CHINA_BUILD = false;
    public static readonly bool CHINA_TEST_BUILD = true;
    public static readonly bool CHINA_ANDROID_RESTRICTED_VERSION = false;
    public const string CONST_CHINA_GAME_NAME_CHINESE = "Pelloran 2019";
}
