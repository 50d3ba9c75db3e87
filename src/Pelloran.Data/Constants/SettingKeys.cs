namespace Pelloran.Data;

public static partial class Constants
{
    // Account and log-in. These keys are on players' devices: their spelling never changes.
    public const string PREFS_LOCAL_PLATFORM_CID = "prefscid";
    public const string PREFS_LOCAL_PLATFORM_USERNAME = "prefusername";
    public const string PREFS_SERVER_AUTH_CODE = "prefgoogleserverauthcode";
    public const string PREFS_DEVICE_ID = "prefdeviceid";
    public const string PREFS_LOGIN_ATTEMPT_DECLINED = "prefsloginattemptdeclined";
    public const string PREFS_SESSION_ID = "prefssessionid";
    public const string PREFS_GUEST_KEY = "prefguestkey";
    public const string PREFS_SERVER_CID = "prefservercid";
    public const string PREFS_SERVER_PLATFORM_CID = "prefserverplatcid";
    public const string PREFS_SERVER_PLATFORM_USERNAME = "prefserverplatusername";
    public const string PREFS_SERVER_LANG = "prefsserverlang";
    public const string PREFS_SERVER_REGISTERED = "prefserverregistered";
    public const string PREFS_SERVER_COUNTRY_CODE = "prefcountrycode";
    public const string PREFS_SERVER_SAVE_SLOTS = "prefserversaveslots";
    public const string PREFS_VIP = "prefvip";
    public const string PREFS_CUSTOMER_ID = "Customer_AppsFlyer_ID";
    public const string PLAYER_USERNAME_KEY = "playerusernamekey1234";
    public const string PREFS_ADVERTISING_ID = "advertisingid";

    // Keychain items that mirror the platform account's id and name.
    public const string IOS_KEYCHAIN_PLATFORM_ID = "ioskeychainplatformid1234";
    public const string IOS_KEYCHAIN_PLATFORM_NAME = "ioskeychainplatformname1234";

    // Consent and age.
    public const string HAS_ACCEPTED_TARGETTED_ADS = "hasacceptedtargetedadsnew";
    public const string IS_OVER_18 = "isover18";
    public const string PREFS_DOB_MONTH = "prefsdobmonth";
    public const string PREFS_DOB_YEAR = "prefsdobyear";

    // Language and currency.
    public const string PREF_LANG = "PrefLang";
    public const string PREFS_CURRENCY = "prefcurrency";

    /// <summary>1 while the music is on.</summary>
    public const string PREFS_MUSIC = "Music";
    public const string PREFS_SFX_OFF = "SFX";
    public const string PREFS_HAS_RUN_BEFORE = "FirstTimeRunning";

    // Watching matches.
    public const string PREFS_MATCH_SPEED = "MatchSpeed";
    public const string PREFS_LAST_MATCH_SPEED = "LastMatchSpeed";
    public const string PREFS_HIGHLIGHT_MODE = "HighlightMode_1.0.5";
    public const string PREFS_LAST_HIGHLIGHT_MODE = "LastHighlightMode_1.0.5";
    public const string PREFS_MATCH_VIEW = "MatchViewSetting";
    public const string PREFS_HIGHLIGHT_VIEW = "HighlightViewSetting";
    public const string PREFS_MATCH_PANE = "MatchView";

    // Adverts and usage counters.
    public const string PREFS_SESSIONS = "sessions";
    public const string PREFS_GAMES_PLAYED = "gamesplayed";
    public const string PREFS_MATCHES_WITHOUT_REWARD_AD = "matcheswithoutrewardad";
    public const string PREFS_ANALYTICS_ACQUIRE_INTERSTITIAL_ADVERT = "analyticsAcquireInterstitialAdvert";
    public const string PREFS_PROMO_ADS_TRACKER = "prefpromoadverts";

    // Social network.
    public const string PREFS_FACEBOOK_USER_ID = "preffacebookid";
    public const string PREFS_PREVIOUS_FACEBOOK_USER_ID = "prefpreviousfacebookid";

    // Notifications.
    public const string PREFS_PUSH_NOTIFICATIONS_REGISTRATIONID = "prefpushregid";
    public const string PREFS_PUSH_NOTIFICATIONS_SERVER_SENT = "prefpushserversent";
    public const string PREFS_PUSH_NOTIFICATIONS_USERID = "prefpushuserid";
    public const string PREFS_PUSH_NOTIFICATIONS_PROVIDER_NAME = "prefpushprovidername";
    public const string PREF_HAS_SCHEDULED_NOTIFICATIONS = "HasScheduledNotifications";

    // Set to 1 once a screen has shown its first-visit tool-tips.
    public const string PREFS_FIRST_HOME_SCREEN = "playerFirstHomeScreen";
    public const string PREFS_FIRST_SHOP_SCREEN = "playerFirstShopScreen";
    public const string PREFS_FIRST_CLUB_SCREEN = "playerFirstClubScreen";
    public const string PREFS_FIRST_TACTICS_SCREEN = "playerFirstTacticsScreen";
    public const string PREFS_FIRST_FACILITIES_SCREEN = "playerFirstFacilitiesScreen";

    // Set to 1 the first time the event happens.
    public const string PREFS_ANALYTICS_MATCH_COMPLETE = "prefanalyticsmatchcomplete";
    public const string PREFS_ANALYTICS_VISITED_SHOP = "prefanalyticsvisitedshop";
    public const string PREFS_ANALYTICS_VISITED_SHOP_SPOTLIGHT = "prefanalyticsvisitedshopspotlight";
    public const string PREFS_ANALYTICS_VISITED_FACILITIES = "prefanalyticsvisitedfacilities";
    public const string PREFS_ANALYTICS_RUN_TRAINING = "prefanalyticsruntraining";
    public const string PREFS_ANALYTICS_RUN_SCOUT = "prefanalyticsrunscout";
    public const string PREFS_ANALYTICS_RUN_STADIUM_BUILDING = "prefanalyticsrunstadiumbuilding";
    public const string PREFS_ANALYTICS_SPENT_CLUB_POINTS = "prefanalyticsspentclubpoints";

    // The current special offer: when it began, and its product.
    public const string PREFS_SERVER_OFFER_DATE = "prefofferdate";
    public const string PREFS_SERVER_OFFER_TYPE = "prefoffertype";

    // Rating the game.
    public const string RATE_DONT_SHOW_STATUS_KEY_1 = "RATE_DONT_SHOW_STATUS_1";
    public const string RATE_REMIND_LIMIT_KEY = "RATE_REMIND_LIMIT";
    public const string APP_RATING_KEY = "App-Rating";

    /// <summary>The user's choice of data pack.</summary>
    public const string PREFS_DATA_PACK = "prefdatapackstate";

    /// <summary>Followed directly by the save slot's number: when the training screen was last opened in that slot.</summary>
    public const string PREFS_DATE_VISTED_TRAINING = "prefdatevisitedtraining";

    /// <summary>The seed of the stored spotlight offer; 0 when a new offer is to be picked.</summary>
    public const string PREFS_SPOTLIGHT_SEED = "spotlightseed";

    // The stored spotlight offer: the save slot it was picked for, its three players and its star.
    public const string PREFS_SPOTLIGHT_SAVE = "spotlightsave";
    public const string PREFS_SPOTLIGHT_1 = "spotlight1";
    public const string PREFS_SPOTLIGHT_2 = "spotlight2";
    public const string PREFS_SPOTLIGHT_3 = "spotlight3";
    public const string PREFS_SPOTLIGHT_SPECIAL = "spotlightspecial";
}
