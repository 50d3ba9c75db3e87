namespace Pelloran.Career;

/// <summary>One club of the world, and the home of the operations on clubs by id. Club id 0 stands for no club.</summary>
public sealed partial class Club
{
    /// <summary>The id under which name packs, the transfer tables and the stadium layouts list the club. It is not the club id.</summary>
    public int ClubDataID;

    public string Name = "";
    public int CountryDataID;
    public bool SpecialChars;

    /// <summary>The association of the club's league; its own country when it is in none.</summary>
    public int AssociationID;

    /// <summary>0 when the club is in no league.</summary>
    public int LeagueID;

    /// <summary>The home ground's key in <c>Game.g_StadiumData</c>.</summary>
    public int StadiumDataID;

    public int YearFounded;

    // Colours are RRGGBB without a prefix.
    public string HomeColour1 = "";
    public string HomeColour2 = "";
    public string AwayColour1 = "";
    public string AwayColour2 = "";

    public string LogoFilename = "";
    public int KitID;
    public int AwayKitID;
    public string KitDesignFilename = "";
    public string KitDesignAwayFilename = "";
    public string HomeShortsColour1 = "";
    public string HomeShortsColour2 = "";
    public string AwayShortsColour1 = "";
    public string AwayShortsColour2 = "";
    public int ShortsID;
    public int AwayShortsID;
    public int Reputation;
    public int OrigFanbase;
    public int CurrentFanbase;
    public string ShortName = "";
    public List<int> Rivals = [];
    public List<int> BitterRivals = [];
    public bool RichOwners;
    public DateTime LastTransferOutDate;
    public DateTime LastTransferInDate;

    // The default tactics. Each style is its instruction's level minus 1.
    public int TeamFormation;
    public int TacklingStyle;
    public int Mentality;
    public int PassingStyleID;
    public int AttackingStyle;
    public int TempoID;
    public int PressingID;

    public int Captain;
    public int ViceCaptain;
    public int CoEfficient;

    // The current runs, kept for the managed club only.
    public int winTally;
    public int unbeatenTally;
    public int cleanSheetsTally;

    /// <summary>The free shirt numbers.</summary>
    public List<int> AvailableSquadNo = [];

    /// <summary>The squad's average rating in the world data.</summary>
    public int OrigAverageRating;

    public List<int> TopPlayers = [];

    /// <summary>The club's class in the transfer market: 1 is the top, 0 none.</summary>
    public int transferTier;
}
