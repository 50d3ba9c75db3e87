/*
 * Fills a player's record from data rows by fixed column index: the constructor reads his own row,
 * and the two methods then overwrite his attribute ranks or his names and photo.
 */
namespace Pelloran.Career;

public sealed partial class PlayerData
{
    public PlayerData()
    {
    }

    /// <summary>Reads a player's row of the data file. He goes by his data id until a name pack names him.</summary>
    public PlayerData(DataRow row)
    {
        Forename = "Player";
        Surname = row.Count > 16 ? row.Text(16) : "0";
        Position = row.Int(3);
        // A 0 in column 4 falls back to the whole mask of column 3, so Position has to be set
        // first.
        PreferredPosition = row.Int(4) is var preferred and not 0 ? preferred : Position;
        CountryDataID = row.Int(5);
        Rating = CacheRating = CacheTransferRating = row.Int(6);
        DateOfBirth = row.Date(7);
        Foot = row.Int(8);
        PhotoFileName = row.Text(9);
        Height = row.Int(10);
        Weight = row.Int(11);
        Potential = GeneratedPotential = row.Int(12);
        InDecline = row.Int(13) < 0;
        Description = row.OptionalInt(14);
        SpecialChars = row.Flag(15);
        PlayerDataID = row.OptionalInt(16);
        HairColour = row.OptionalInt(17);
        HairStyle = row.OptionalInt(18);
        SkinColour = row.OptionalInt(19);
        FacialHair = row.OptionalInt(20);
        LastTransferDate = row.Count > 21 ? row.Date(21) : DateTime.MinValue;
        SquadNo = row.OptionalInt(22);
    }

    /// <summary>
    /// The ranks are a comma-separated list, so they take everything from column 2 on.
    /// </summary>
    internal void SetAttributeData(DataRow row) => (AttributesRankVotes, AttributesRank) = (row.Int(1), row.TextToEnd(2));

    internal void LoadNamePack(DataRow row)
    {
        if (row.Count > 1)
            Forename = row.Name(1);
        if (row.Count > 2)
            Surname = row.Name(2);
        if (row.Count > 3)
            SpecialChars = row.Flag(3);
        // A row of five columns has the flag but no file name, so the photo stays as it was.
        if (row.Count > 5)
            PhotoFileName = (row.Flag(4) ? Game.instance.PlayerImageURL : "") + row.TextToEnd(5);
    }
}
