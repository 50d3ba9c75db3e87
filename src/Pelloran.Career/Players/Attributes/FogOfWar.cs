namespace Pelloran.Career;

// Of a player whom he has not scouted, the user knows only the best attributes: more of them the better known the player is.
public static partial class Attributes
{
    /// <summary>A player rated above this hides nothing.</summary>
    public const int FOG_OF_WAR_EFFECT_MAX_RATING = 91;

    /// <summary>A player rated up to this hides everything.</summary>
    const int UnknownPlayerRating = 74;

    /// <summary>Sets the entries that the user does not know to <see cref="Hidden"/>.</summary>
    public static float[] FogOfWarifyAttributes(int playerid, double playerRating, bool isKeeper, float[] attributes)
    {
        foreach (var id in GetAttributesAffectedByFogOfWar(playerid, playerRating, isKeeper, null, attributes))
            attributes[id] = Hidden;
        return attributes;
    }

    /// <summary>The ids of his weakest attributes, and of those that he does not have at all.</summary>
    /// <param name="playerid">The player.</param>
    /// <param name="playerRating">His precise rating.</param>
    /// <param name="isKeeper">Whether he has the goalkeeper's attributes.</param>
    /// <param name="revealAttributesEffect">The share of the fog that is lifted; null for what scouting him has lifted so far.</param>
    /// <param name="attributes">His display values, by id.</param>
    public static List<int> GetAttributesAffectedByFogOfWar(
        int playerid, double playerRating, bool isKeeper, float? revealAttributesEffect, float[] attributes)
    {
        if (playerRating > FOG_OF_WAR_EFFECT_MAX_RATING)
            return [];

        var revealed = revealAttributesEffect ?? Game.instance.g_PlayersScouted.GetValueOrDefault(playerid)?.attributeEffect ?? 0;
        var obscurity = 1 - Math.Max((float)playerRating - UnknownPlayerRating, 0) / 18;
        var count = AttributeSet(isKeeper).Length;
        var known = count - (int)MathF.Round(obscurity * (1 - revealed) * count);
        return [.. Enumerable.Range(0, attributes.Length).OrderByDescending(id => attributes[id]).Skip(known)];
    }
}
