using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public enum ePlayerPosition
{
    GOALKEEPER,
    DEFENDER,
    MIDFIELDER,
    ATTACKER,
}

public static partial class Player
{
    static readonly int[] RandomPositions = [PLAYER_POS_GK, PLAYER_POS_D, PLAYER_POS_M, PLAYER_POS_F];

    /// <summary>The mask of all his positions, or of his preferred one when he has one; 0 for an unknown id.</summary>
    public static int GetPosition(int playerID, bool preferred) =>
        PlayerData.Find(playerID) is not { } record ? 0 : preferred ? NaturalPosition(record) : record.Position;

    /// <summary>His broad role. Only a single position or a whole line counts: any other mix is a midfielder.</summary>
    public static ePlayerPosition PrimaryRole(int playerID) => GetPosition(playerID, preferred: false) switch
    {
        PLAYER_POS_GK => ePlayerPosition.GOALKEEPER,
        PLAYER_POS_DL or PLAYER_POS_DC or PLAYER_POS_DR or PLAYER_POS_D or PLAYER_POS_ANY_DEF => ePlayerPosition.DEFENDER,
        PLAYER_POS_FL or PLAYER_POS_FC or PLAYER_POS_FR or PLAYER_POS_F => ePlayerPosition.ATTACKER,
        _ => ePlayerPosition.MIDFIELDER,
    };

    /// <summary>The mask of the position's line. Here a defensive midfielder is a midfielder.</summary>
    public static int GetGenericPositionMask(int position) =>
        (position & PLAYER_POS_GK) != 0 ? PLAYER_POS_GK
        : (position & PLAYER_POS_D) != 0 ? PLAYER_POS_D
        : (position & PLAYER_POS_ANY_MID) != 0 ? PLAYER_POS_ANY_MID
        : PLAYER_POS_F;

    public static int GetRandomPosition() => RandomPositions[Game.instance.Random.GetRand(RandomPositions.Length)];

    /// <summary>The colour that his record keeps, worked out the first time that it is asked for.</summary>
    public static Rgba GetPositionColour(int playerID)
    {
        var record = PlayerData.Of(playerID);
        if (record.positionColour is { R: 0, G: 0, B: 0 })
            record.SetPositionColour();
        return record.positionColour;
    }

    /// <summary>His playing type: the world data's, or else the one that his position suggests.</summary>
    public static int GetDescription(int playerID) => Description(PlayerData.Of(playerID));

    /// <summary>
    /// The playing type that a position suggests; 0 for none. It reads the back line differently from
    /// <see cref="Attributes.GetPlayerDescriptionFromPosition"/>: a right back, for one, is a general defender here.
    /// </summary>
    public static int GetPlayerDescriptionFromPosition(int position)
    {
        if (Plays(PLAYER_POS_GK) || !Plays(PLAYER_POS_D))
            return Attributes.GetPlayerDescriptionFromPosition(position);

        return Plays(PLAYER_POS_DR | PLAYER_POS_DMR) ? CONST_POSITION_DESC_GENERAL_DEF
            : Plays(PLAYER_POS_DC) ? Plays(PLAYER_POS_DL | PLAYER_POS_DML) ? CONST_POSITION_DESC_GENERAL_DEF : CONST_POSITION_DESC_STOPPER
            : Plays(PLAYER_POS_DML) ? CONST_POSITION_DESC_WINGBACK
            : CONST_POSITION_DESC_FULLBACK;

        bool Plays(int mask) => (position & mask) != 0;
    }

    /// <summary>A gain from training, scaled by entry <paramref name="att"/> of his playing type's weights if there is one.</summary>
    public static float GetAttributeIncrease(int playerID, int att, float attVal)
    {
        var record = PlayerData.Of(playerID);
        var weights = Attributes.attributesByDescription.GetValueOrDefault(Description(record))
            ?? Attributes.attributesByDescription[Attributes.DescriptionFor(NaturalPosition(record))];
        return att < weights.Length ? (float)weights[att] * attVal : attVal;
    }

    internal static int NaturalPosition(PlayerData record) => record.PreferredPosition != 0 ? record.PreferredPosition : record.Position;

    static int Description(PlayerData record) =>
        record.Description != 0 ? record.Description : GetPlayerDescriptionFromPosition(NaturalPosition(record));
}
