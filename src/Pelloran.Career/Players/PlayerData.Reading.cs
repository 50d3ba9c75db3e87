namespace Pelloran.Career;

public sealed partial class PlayerData
{
    /// <summary>A position takes the colour of the first group that it shares a flag with.</summary>
    static readonly (int Group, Rgba Colour)[] PositionColours =
    [
        (Constants.PLAYER_POS_GK, Rgba.FromHex("FF713CFF")),
        (Constants.PLAYER_POS_ANY_DEF, Rgba.FromHex("CEDA4BFF")),
        (Constants.PLAYER_POS_ANY_MID, Rgba.FromHex("80C74CFF")),
        (Constants.PLAYER_POS_F, Rgba.FromHex("35B3CCFF")),
    ];

    public PlayerData()
    {
    }

    /// <summary>Reads a player's row of the data file. He goes by his data id until a name pack names him.</summary>
    public PlayerData(DataRow row)
    {
        Forename = "Player";
        Surname = row.Count > 16 ? row.Text(16) : "0";
        Position = row.Int(3);
        PreferredPosition = row.Int(4);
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
        SetPositionColour(this);
    }

    /// <summary>Works out and stores the colour of the player's position group. A missing preferred position becomes his position.</summary>
    public static Rgba SetPositionColour(PlayerData player)
    {
        if (player.PreferredPosition == 0)
            player.PreferredPosition = player.Position;

        foreach (var (group, colour) in PositionColours)
        {
            if ((player.PreferredPosition & group) != 0)
                return player.positionColour = colour;
        }

        return player.positionColour = Rgba.FromHex("FFFFFFFF");
    }

    internal void SetAttributeData(DataRow row) => (AttributesRankVotes, AttributesRank) = (row.Int(1), row.TextToEnd(2));

    internal void LoadNamePack(DataRow row)
    {
        if (row.Count > 1)
            Forename = row.Name(1);
        if (row.Count > 2)
            Surname = row.Name(2);
        if (row.Count > 3)
            SpecialChars = row.Flag(3);
        if (row.Count > 5)
            PhotoFileName = (row.Flag(4) ? Game.instance.PlayerImageURL : "") + row.TextToEnd(5);
    }
}
