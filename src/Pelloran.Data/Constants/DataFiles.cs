namespace Pelloran.Data;

public static partial class Constants
{
    // The built-in resources that hold the world and its default names.
    public const string DATA_FILE_NAME = "DataFile-2019-03";
    public const string FAKE_NAME_PACK_FILE_NAME_11 = "NamePack-2019-03";

    // Both are text divided by these control characters.
    public const char SECTION_DELIMITER = '\u0001';
    public const char ROW_DELIMITER = '\u0002';
    public const char FIELD_DELIMITER = '\u0003';

    // The sections of the world file: section n follows the n-th section delimiter.
    public const int CONST_COUNTRYDATA_SECTION = 0;
    public const int CONST_LEAGUEDATA_SECTION = 1;
    public const int CONST_CLUBDATA_SECTION = 2;
    public const int CONST_STADIUMDATA_SECTION = 3;
    public const int CONST_PLAYERDATA_SECTION = 4;
    public const int CONST_PLAYERCLUBDATA_SECTION = 5;
    public const int CONST_PLAYERATTRIBUTES_SECTION = 6;
    public const int CONST_CLUBRIVALSDATA_SECTION = 7;
    public const int CONST_MANAGERDATA_SECTION = 8;
    public const int CONST_PLAYERATTRIBUTESRANK_SECTION = 9;
    public const int CONST_CONTINENTALCOMPNAMES_SECTION = 10;
    public const int CONST_CONTINENTALCOMPENTRANTS_SECTION = 11;
    public const int CONST_CONTINENTALCOMPSTADIUM_SECTION = 12;
    public const int CONST_CUPDATA_LAST_SEASON_WINNERS_SECTION = 13;
    public const int CONST_CUPDATA_SECTION = 14;
    public const int CONST_CUPVENUES_SECTION = 15;
    public const int CONST_GAMETIMES_SECTION = 16;
    public const int CONST_SUPERCUP_ENTRANTS_SECTION = 17;
    public const int CONST_UNPLAYABLE_LEAGUEDATA_SECTION = 18;

    /// <summary>The server of logos and artwork. The game draws its own pictures, so unless one is set this is a name that never resolves.</summary>
    public static readonly string IMAGE_HOST = DeploymentSetting("PELLORAN_IMAGE_URL")?.TrimEnd('/') ?? "https://images.pelloran.invalid";

    /// <summary>The server of player photos, which is not the logos' one; like it, a name that never resolves unless one is set.</summary>
    public static readonly string PHOTO_HOST = DeploymentSetting("PELLORAN_PHOTO_URL")?.TrimEnd('/') ?? "https://photos.pelloran.invalid";

    // Default base addresses of pictures, which a name pack may replace.
    public static readonly string PLAYER_IMAGE_URL = PHOTO_HOST + "/images/player/";
    public static readonly string CLUB_IMAGE_URL = IMAGE_HOST + "/images/logos/clubs/";
    public static readonly string LEAGUE_IMAGE_URL = IMAGE_HOST + "/images/logos/leagues/";
    public static readonly string CUP_IMAGE_URL = IMAGE_HOST + "/images/logos/cups/";
    public static readonly string ASSET_IMAGE_URL = IMAGE_HOST + "/images/assets/";

    /// <summary>The age at which a cached picture is downloaded again.</summary>
    public const int REFRESH_CACHE_DAYS = 1;
}
