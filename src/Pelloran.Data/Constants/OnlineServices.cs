namespace Pelloran.Data;

public static partial class Constants
{
    // Platform codes, as sent to the backend.
    public const int PLATFORM_ANDROID = 1;
    public const int PLATFORM_IOS = 2;
    public const int PLATFORM_OTHER = 3;
    public const int PLATFORM_STEAM = 4;
    public const int PLATFORM_FACEBOOK = 5;

    /// <summary>The remote backend's base address, ending in a slash; null when none is set and the embedded backend serves.</summary>
    public static readonly string? SP_URL = DeploymentSetting("PELLORAN_BACKEND_URL") is { } address ? address.TrimEnd('/') + "/" : null;

    public static string? WEST_AWS_SP_URL => SP_URL;

    /// <summary>The advert mediator's application key; null when none is set.</summary>
    public static readonly string? IRONSRC_ANDROID = DeploymentSetting("PELLORAN_ADVERT_APP_KEY");

    /// <summary>The attribution service's developer key for this edition; null when none is set.</summary>
    public static readonly string? ATTRIBUTION_DEVELOPER_KEY = DeploymentSetting("PELLORAN_ATTRIBUTION_KEY");

    /// <summary>The address that the game's links into it begin with, ending in a slash; null when none is set.</summary>
    public static readonly string? LINK_PREFIX = DeploymentSetting("PELLORAN_LINK_PREFIX") is { } prefix ? prefix.TrimEnd('/') + "/" : null;

    /// <summary>The offer wall's application id and security token; null when they are not set.</summary>
    public static readonly string? OFFER_WALL_APP_ID = DeploymentSetting("PELLORAN_OFFER_WALL_APP_ID");

    public static readonly string? OFFER_WALL_SECURITY_TOKEN = DeploymentSetting("PELLORAN_OFFER_WALL_TOKEN");

    /// <summary>The game's page in the iOS store; null when none is set.</summary>
    public static readonly string? APPLE_STORE_LINK = DeploymentSetting("PELLORAN_STORE_LINK");

    // The maker's pages. The start screen links to those that are set.
    public static string? FACEBOOK_PAGE => DeploymentSetting("PELLORAN_FACEBOOK_URL");
    public static string? TWITTER_PAGE => DeploymentSetting("PELLORAN_TWITTER_URL");
    public static string? INSTAGRAM_PAGE => DeploymentSetting("PELLORAN_INSTAGRAM_URL");
    public static string? YOUTUBE_PAGE => DeploymentSetting("PELLORAN_YOUTUBE_URL");
    public static string? MORE_GAMES_PAGE => DeploymentSetting("PELLORAN_MORE_GAMES_URL");

    /// <summary>Where an invitation to the game leads; null when none is set.</summary>
    public static string? INVITE_DOMAIN => DeploymentSetting("PELLORAN_INVITE_URL");

    // The legal pages of the game's web site; null when none is set.
    public static string? TERMS_PAGE => DeploymentSetting("PELLORAN_WEBSITE_URL") is { } site ? site.TrimEnd('/') + "/terms/" : null;
    public static string? PRIVACY_PAGE => DeploymentSetting("PELLORAN_WEBSITE_URL") is { } site ? site.TrimEnd('/') + "/privacy/" : null;

    /// <summary>The page of the game's web site that explains data packs; null when no site is set.</summary>
    public static string? DATA_PACK_INFO_PAGE => DeploymentSetting("PELLORAN_WEBSITE_URL") is { } site ? site.TrimEnd('/') + "/datapacks/" : null;

    /// <summary>Followed by the application identifier, opens the game's page in the Android store.</summary>
    public const string GOOGLE_PLAY_LINK_PREFIX = "market://details?id=";

    public const int MAX_WEB_REQUEST_ATTEMPTS = 2;

    /// <summary>In seconds.</summary>
    public const int DEFAULT_AJAX_TIMEOUT_AMOUNT = 25;

    /// <summary>An advert on opening the game needs more sessions than this.</summary>
    public const int SessionsBeforeInterstitial = 1;

    /// <summary>An advert after a match needs at least this many played matches.</summary>
    public const int MatchesBeforeInterstitial = 1;

    /// <summary>What the count of matches since the last rewarded advert reads before it is first stored.</summary>
    public const int RewardAdsInterstitial = 4;

    // Social network.
    public const int FACEBOOK_CONNECT_NUM_CREDITS_REWARD = 250;
    public const int FACEBOOK_CONNECT_NUM_SLOTS_REWARD = 2;
    public const int CONST_PUSHTYPYE_SENDGIFT = 1;

    // Help desk.
    public const int SUPPORT_TICKET_CATEGORY_USER_SUBMITTED = 1;
    public const int SUPPORT_TICKET_CATEGORY_AUTO_SUBMITTED = 2;
    public const int MIN_BUG_REPORT_LENGTH = 0;
    public const int MIN_BUG_REPORT_LENGTH_NEW = 0;

    /// <summary>Matches between two offers to rate the game.</summary>
    public const int RATE_REMIND_LIMIT = 5;

    /// <summary>A rating of at least this many stars leads to the store, a lower one to the feedback dialog.</summary>
    public const int RATE_REDIRECT_LIMIT = 4;

    // Asset bundles whose latest versions the log-in reply reports.
    public const string MATCH_18_BUNDLE_NAME = "match_18";
    public const string GENERATED_SCENE_18_BUNDLE_NAME = "sp_generated_scene_18";
    public const string PREFABS_18_BUNDLE_NAME = "prefabs_18";
    public const string PREFABS_19_BUNDLE_NAME = "prefabs_19";
    public const string MATCH_19_BUNDLE_NAME = "match_19";
    public const string GENERATED_SCENE_19_BUNDLE_NAME = "sp_generated_scene_19";

    static string? DeploymentSetting(string variable) =>
        Environment.GetEnvironmentVariable(variable)?.Trim() is { Length: > 0 } value ? value : null;
}
