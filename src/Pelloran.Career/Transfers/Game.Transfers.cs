namespace Pelloran.Career;

// The transfer market, scouting and staff.
public sealed partial class Game
{
    public Transfers transferInstance = new();

    /// <summary>Recent moves and running loans, oldest first. A save hands older moves to the history store.</summary>
    public List<Transfer> g_transferhistory = [];

    /// <summary>By club. A club without a profile takes no part in the computer's buying.</summary>
    public Dictionary<int, TransferProfile> g_clubdata_transferprofile = [];

    /// <summary>By club: the players for sale. The pseudo-clubs 0 and -1 hold the respawned players and the free agents.</summary>
    public Dictionary<int, ListInt> g_clubdata_transferlist = [];

    /// <summary>By club: its players who want a bigger one.</summary>
    public Dictionary<int, ListInt> g_clubdata_playerswantingbigclubtransfer = [];

    /// <summary>By player: the clubs that have bid for him.</summary>
    public Dictionary<int, ListInt> g_playerdata_clubsinterested = [];

    public Dictionary<int, DateTime> g_clubdata_lastloandate = [];
    public Dictionary<int, TransferTier> g_transfertiers = [];

    /// <summary>Players by transfer rating.</summary>
    public Dictionary<int, ListInt> g_transferRatingPlayerLookup = [];

    /// <summary>Players by league. Not saved.</summary>
    public Dictionary<int, List<int>> g_leaguePlayerLookup = [];

    public bool transferWindowAnalytics = true;
    public int g_vip_respawnid;

    /// <summary>By player: at most one report each.</summary>
    public Dictionary<int, CoachReport> g_coachReports = [];

    /// <summary>The managed club's scouts by id, in the order in which they were taken on.</summary>
    public OrderedDictionary<int, Scout> g_Scouts = [];

    /// <summary>Running and finished assignments, oldest first.</summary>
    public List<ScoutSearch> g_ScoutingSearch = [];

    /// <summary>The latest country assignment, whose choices are offered again. Its search id is empty until there is one.</summary>
    public ScoutSearch g_lastScoutSearch = new();

    public List<int> g_lastScoutCountries = [];
    public Dictionary<int, ScoutedAttributesPlayer> g_PlayersScouted = [];

    public Dictionary<int, Staff> g_staffdata = [];
    public int g_staffdata_nextstaffid;

    /// <summary>By staff id: the values, indexed by staff attribute.</summary>
    public Dictionary<int, ArrayInt> g_staffdata_attributes = [];

    /// <summary>The staff types to generate; when empty, the default queue is used.</summary>
    public List<int> staffcreationqueue = [];

    public List<TransferBid> g_stafftransferbids = [];
}
