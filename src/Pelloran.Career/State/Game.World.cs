namespace Pelloran.Career;

// The world's collections. They are filled from the data file and then changed in place, so each career needs a world of its own.
public sealed partial class Game
{
    /// <summary>Countries by id. A country's id is also its association's.</summary>
    public Dictionary<int, CountryData> g_CountryData = [];

    /// <summary>The playable leagues.</summary>
    public Dictionary<int, LeagueData> g_LeagueData = [];

    /// <summary>Leagues that exist only as background.</summary>
    public Dictionary<int, LeagueData> g_UnplayableLeagueData = [];

    public Dictionary<int, CupData> g_CupData = [];
    public Dictionary<int, Club> g_ClubData = [];

    /// <summary>The highest club id of the data file.</summary>
    public int g_ClubDataLastClubIndex;

    /// <summary>Club id by data-source id. Emptied once a new career is set up.</summary>
    public Dictionary<int, int> g_ClubDataIDLookup = [];

    public Dictionary<int, PlayerData> g_PlayerData = [];

    /// <summary>The id that the next generated player takes.</summary>
    public int g_PlayerData_NextPlayerID;

    /// <summary>Player id by data-source id. Emptied once a new career is set up.</summary>
    public Dictionary<int, int> g_playerDataIDLookup = [];

    /// <summary>Each club's squad.</summary>
    public Dictionary<int, ClubPlayer> g_ClubPlayer = [];

    /// <summary>Each player's club; 0 when he has none.</summary>
    public Dictionary<int, int> g_playerclub = [];

    /// <summary>Each player's club at the start of the career, from which past dates are answered.</summary>
    public Dictionary<int, int> g_playerclub_int = [];

    public Dictionary<int, StadiumData> g_StadiumData = [];

    /// <summary>Stadium id by data-source id.</summary>
    public Dictionary<int, int> g_StadiumDataIDLookup = [];

    /// <summary>Managers by id. Manager 0 is the user.</summary>
    public Dictionary<int, ManagerData> g_ManagerData = [];

    // Base addresses of the image servers, as the name pack gives them.
    public string PlayerImageURL = "";
    public string ClubImageURL = "";
    public string LeagueImageURL = "";
    public string CupImageURL = "";

    public Dictionary<int, PlayerCareerStats> g_playerCareerStats = [];

    /// <summary>The injuries since the last season start anywhere in the world.</summary>
    public InjuredPlayers g_injuredPlayers = new();

    /// <summary>The players banned by the last competitive fixture.</summary>
    public List<int> g_recentbans = [];

    public PlayerRespawnProfile g_player_respawnprofile = new();

    /// <summary>The share of the games that each managed player expects to play. Not saved, and null until first worked out.</summary>
    public Dictionary<int, double>? g_playersExpectedGames;

    // Histories of the managed players' rating and attribute changes, by player.
    public Dictionary<int, ManagedRatingList> g_PlayerData_ManagedRating = [];
    public Dictionary<int, ManagedAttributesList> g_PlayerData_ManagedAttributes = [];

    /// <summary>The season ids of the players' finished seasons, each list kept once. Not saved.</summary>
    public SeasonIdLists g_seasonIdLists = new();

    /// <summary>Where the retired players' details are packed. Not saved.</summary>
    public PackedDetailPages g_packedPlayerDetails = new();
}
