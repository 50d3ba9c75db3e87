using System.Globalization;

namespace Pelloran.Career;

/// <summary>One footballer of the world. A record is never removed: a retired player stays, with the retired status.</summary>
/// <remarks>
/// The fields here are what anybody reads of a retired player: his name, nationality, age, position and awards. The rest is in
/// <see cref="PlayerDetails"/>, which a retired player's record keeps packed (see <see cref="PackRecords"/>): a long career holds
/// tens of thousands of retired players.
/// </remarks>
public sealed partial class PlayerData
{
    // Show GetForename and GetSurname instead: a respawned player's name is generated, not stored.
    public string Forename = "";

    /// <summary>
    /// Null while his surname is his <see cref="PlayerDataID"/> written out, which a generated or retired player's record does not keep.
    /// </summary>
    string? surname = "";

    public string Surname { get => surname ?? PlayerDataID.ToString(CultureInfo.InvariantCulture); set => surname = value; }

    public int CountryDataID;
    public string PhotoFileName = "";

    /// <summary>The positions he can play, as a mask of position flags.</summary>
    public int Position;

    public DateTime DateOfBirth;

    /// <summary>When a respawn created him; the minimum date for a player of the world data.</summary>
    public DateTime RespawnDate;

    public int Status;

    /// <summary>Comma-separated whole numbers: entry i is the rank of attribute i among his own attributes.</summary>
    public string AttributesRank = "";

    /// <summary>The colour of his position's line, once it has been asked for; black until then.</summary>
    public Rgba positionColour;

    /// <summary>Keeps the colour of the line of his preferred position, or of his positions while he has none preferred.</summary>
    public void SetPositionColour() => positionColour = Helpers.GetPositionColour(PreferredPosition != 0 ? PreferredPosition : Position);

    /// <summary>Null for a player who has won nothing, as most have.</summary>
    List<PlayerAwardContainer>? awards;

    /// <summary>In order of winning.</summary>
    public IReadOnlyList<PlayerAwardContainer> PlayerAwards => (IReadOnlyList<PlayerAwardContainer>?)awards ?? [];

    /// <summary>Null while <see cref="packed"/> holds them.</summary>
    PlayerDetails? details = new();

    PackedDetails packed;

    public int PreferredPosition { get => details?.PreferredPosition ?? packed.Int(PackedField.PreferredPosition); set => Writable.PreferredPosition = value; }

    /// <summary>His rating when the career started or he was created: the base of his rating curve, not today's rating.</summary>
    public int Rating { get => details?.Rating ?? packed.Int(PackedField.Rating); set => Writable.Rating = value; }

    /// <summary>
    /// <see cref="CacheRating"/> as last read or set, kept on the record itself: the market and the leagues' ratings read it for
    /// thousands of players a day, and each look into <see cref="details"/> is one more object to fetch. <see cref="UnreadRating"/>
    /// until first read, and again once his details have been handed out to be saved or read into.
    /// </summary>
    int quickRating = UnreadRating;

    const int UnreadRating = int.MinValue;

    public int CacheRating
    {
        get => quickRating != UnreadRating ? quickRating : quickRating = details?.CacheRating ?? packed.Int(PackedField.CacheRating);
        set
        {
            quickRating = Writable.CacheRating = value;
            if (Game.Current is { } career)
                career.quickRatingsSet++;
        }
    }

    public int CacheTransferRating { get => details?.CacheTransferRating ?? packed.Int(PackedField.CacheTransferRating); set => Writable.CacheTransferRating = value; }

    /// <summary>0 right, 1 left, 2 both.</summary>
    public int Foot { get => details?.Foot ?? packed.Int(PackedField.Foot); set => Writable.Foot = value; }

    /// <summary>In centimetres.</summary>
    public int Height { get => details?.Height ?? packed.Int(PackedField.Height); set => Writable.Height = value; }

    /// <summary>In kilograms.</summary>
    public int Weight { get => details?.Weight ?? packed.Int(PackedField.Weight); set => Writable.Weight = value; }

    /// <summary>The potential of the world data, from which each career draws its own <see cref="GeneratedPotential"/>.</summary>
    public int Potential { get => details?.Potential ?? packed.Int(PackedField.Potential); set => Writable.Potential = value; }

    public int GeneratedPotential { get => details?.GeneratedPotential ?? packed.Int(PackedField.GeneratedPotential); set => Writable.GeneratedPotential = value; }
    public int Happiness { get => details?.Happiness ?? packed.Int(PackedField.Happiness); set => Writable.Happiness = value; }
    public DateTime ContractExpiryDate { get => details?.ContractExpiryDate ?? packed.Date(PackedDate.ContractExpiry); set => Writable.ContractExpiryDate = value; }

    /// <summary>Per week.</summary>
    public int ContractWage { get => details?.ContractWage ?? packed.Int(PackedField.ContractWage); set => Writable.ContractWage = value; }

    public DateTime LastTransferDate { get => details?.LastTransferDate ?? packed.Date(PackedDate.LastTransfer); set => Writable.LastTransferDate = value; }

    /// <summary>Whether he has already served as the model of a respawned player.</summary>
    public bool IsRespawned { get => details?.IsRespawned ?? packed.Flag(PackedDetailPages.IsRespawnedFlag); set => Writable.IsRespawned = value; }

    /// <summary>His role; 0 when it is to be derived from his position.</summary>
    public int Description { get => details?.Description ?? packed.Int(PackedField.Description); set => Writable.Description = value; }

    public bool OnLoan { get => details?.OnLoan ?? packed.Flag(PackedDetailPages.OnLoanFlag); set => Writable.OnLoan = value; }

    /// <summary>The id under which name packs list him.</summary>
    public int PlayerDataID
    {
        get => details?.PlayerDataID ?? packed.Int(PackedField.PlayerDataID);
        set
        {
            // A surname taken from the id stays what it was.
            surname ??= PlayerDataID.ToString(CultureInfo.InvariantCulture);
            Writable.PlayerDataID = value;
        }
    }

    public bool PendingTransferExists { get => details?.PendingTransferExists ?? packed.Flag(PackedDetailPages.PendingTransferFlag); set => Writable.PendingTransferExists = value; }
    public bool SpecialChars { get => details?.SpecialChars ?? packed.Flag(PackedDetailPages.SpecialCharsFlag); set => Writable.SpecialChars = value; }

    /// <summary>Whether his rating has started to fall for good.</summary>
    public bool InDecline { get => details?.InDecline ?? packed.Flag(PackedDetailPages.InDeclineFlag); set => Writable.InDecline = value; }

    public int HairColour { get => details?.HairColour ?? packed.Int(PackedField.HairColour); set => Writable.HairColour = value; }
    public int HairStyle { get => details?.HairStyle ?? packed.Int(PackedField.HairStyle); set => Writable.HairStyle = value; }
    public int SkinColour { get => details?.SkinColour ?? packed.Int(PackedField.SkinColour); set => Writable.SkinColour = value; }
    public int FacialHair { get => details?.FacialHair ?? packed.Int(PackedField.FacialHair); set => Writable.FacialHair = value; }

    /// <summary>0 for none.</summary>
    public int SquadNo { get => details?.SquadNo ?? packed.Int(PackedField.SquadNo); set => Writable.SquadNo = value; }

    public int AttributesRankVotes { get => details?.AttributesRankVotes ?? packed.Int(PackedField.AttributesRankVotes); set => Writable.AttributesRankVotes = value; }
}

/// <summary>What a player's record holds besides what is read of a retired player.</summary>
public sealed class PlayerDetails
{
    public int PreferredPosition;
    public int Rating;
    public int CacheRating;
    public int CacheTransferRating;
    public int Foot;
    public int Height;
    public int Weight;
    public int Potential;
    public int GeneratedPotential;
    public int Happiness;
    public DateTime ContractExpiryDate;
    public int ContractWage;
    public DateTime LastTransferDate;
    public bool IsRespawned;
    public int Description;
    public bool OnLoan;
    public int PlayerDataID;
    public bool PendingTransferExists;
    public bool SpecialChars;
    public bool InDecline;
    public int HairColour;
    public int HairStyle;
    public int SkinColour;
    public int FacialHair;
    public int SquadNo;
    public int AttributesRankVotes;
}
