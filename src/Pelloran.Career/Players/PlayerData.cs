namespace Pelloran.Career;

/// <summary>One footballer of the world. A record is never removed: a retired player stays, with the retired status.</summary>
public sealed partial class PlayerData
{
    // Show GetForename and GetSurname instead: a respawned player's name is generated, not stored.
    public string Forename = "";
    public string Surname = "";

    public int CountryDataID;
    public string PhotoFileName = "";

    /// <summary>The positions he can play, as a mask of position flags.</summary>
    public int Position;

    public int PreferredPosition;

    /// <summary>His rating when the career started or he was created: the base of his rating curve, not today's rating.</summary>
    public int Rating;

    public int CacheRating;
    public int CacheTransferRating;
    public DateTime DateOfBirth;

    /// <summary>0 right, 1 left, 2 both.</summary>
    public int Foot;

    /// <summary>In centimetres.</summary>
    public int Height;

    /// <summary>In kilograms.</summary>
    public int Weight;

    /// <summary>The potential of the world data, from which each career draws its own <see cref="GeneratedPotential"/>.</summary>
    public int Potential;

    public int GeneratedPotential;
    public int Happiness;
    public DateTime ContractExpiryDate;

    /// <summary>Per week.</summary>
    public int ContractWage;

    public DateTime LastTransferDate;

    /// <summary>When a respawn created him; the minimum date for a player of the world data.</summary>
    public DateTime RespawnDate;

    /// <summary>Whether he has already served as the model of a respawned player.</summary>
    public bool IsRespawned;

    /// <summary>His role; 0 when it is to be derived from his position.</summary>
    public int Description;

    public bool OnLoan;

    /// <summary>The id under which name packs list him.</summary>
    public int PlayerDataID;

    public bool PendingTransferExists;
    public bool SpecialChars;
    public int Status;

    /// <summary>Whether his rating has started to fall for good.</summary>
    public bool InDecline;

    public int HairColour;
    public int HairStyle;
    public int SkinColour;
    public int FacialHair;

    /// <summary>0 for none.</summary>
    public int SquadNo;

    public int AttributesRankVotes;

    /// <summary>Comma-separated whole numbers: entry i is the rank of attribute i among his own attributes.</summary>
    public string AttributesRank = "";

    /// <summary>In order of winning.</summary>
    public List<PlayerAwardContainer> PlayerAwards = [];
}
