using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.DevTools;

/// <summary>One attribute at the chosen rating, with what one more rating point would change.</summary>
/// <param name="Increase">Null when the point changes nothing.</param>
public sealed record DebugAttributeRow(string Name, int Value, string? Increase);

/// <summary>One player's attributes at a rating and potential that the developer may change, and what a scout makes of them.</summary>
public sealed record PlayerAttributesView(
    int PlayerDataID, string PlayerName, int Rating, int Potential,
    IReadOnlyList<DebugAttributeRow> TechnicalAttrs, IReadOnlyList<DebugAttributeRow> MentalAttrs, IReadOnlyList<DebugAttributeRow> PhysicalAttrs,
    string ScoutAnalysis);

public static partial class DebugTools
{
    /// <summary>The attribute model counts potential from here.</summary>
    const int PotentialBelowTheModel = 59;

    /// <summary>
    /// The first player with this data id, his attributes built at a rating and potential, and a second time at one more rating
    /// point. Without <paramref name="rating"/> and <paramref name="potential"/> his own are used.
    /// </summary>
    /// <returns>Null when no player has the data id.</returns>
    public static PlayerAttributesView? SearchPlayerAttributes(int playerDataId, int? rating = null, int? potential = null)
    {
        var career = Game.instance;
        var found = Enumerable.Range(1, Math.Max(career.g_PlayerData_NextPlayerID - 1, 0))
            .FirstOrDefault(id => career.g_PlayerData.TryGetValue(id, out var player) && player.PlayerDataID == playerDataId);
        if (found == 0)
            return null;

        var (r, p) = (rating ?? Player.GetRating(found), potential ?? Player.GetPotential(found));
        var record = Attributes.GetPlayerDataObj(found, new AttrOpts().SetDefaultAttrOpts());
        record.rating = r;
        record.potential = p;
        var now = Attributes.SetAttributesForPlayer(record);
        record.rating = r + 1;
        var higher = Attributes.SetAttributesForPlayer(record);

        var isKeeper = PlayerData.GetPosition(found) == PLAYER_POS_GK;
        List<DebugAttributeRow> Rows(int[] order) =>
            [.. order.Select(id => FillPlayerAttributeRow(id, now.attrsDisplay[id], isKeeper, higher.attrsDisplay[id]))];

        return new(
            playerDataId, Player.GetName(found, longName: false), r, p,
            Rows(AttributesFunctions.GetTechnicalAttributesDisplayOrder(isKeeper)),
            Rows(AttributesFunctions.GetMentalAttributesDisplayOrder(isKeeper)),
            Rows(AttributesFunctions.GetPhysicalAttributesDisplayOrder(isKeeper)),
            DrawScoutAttributeRecommendations(found, now));
    }

    /// <param name="increaseAttrValue">The value at one more rating point; 0 or less shows no change.</param>
    public static DebugAttributeRow FillPlayerAttributeRow(int attrId, float attrValue, bool isKeeper, float increaseAttrValue)
    {
        var change = increaseAttrValue - attrValue;
        var increase = increaseAttrValue <= 0 || change == 0 ? null
            : change > 0 ? $"<color=lime>+{Invariant(change)}</color>"
            : $"<color=red>{Invariant(change)}</color>";
        return new(AttributesFunctions.GetAttributeName(attrId, isKeeper), (int)attrValue, increase);
    }

    /// <summary>
    /// Which of his attributes a scout would name as the reason to sign him: his strongest ranked ones and those that stand above his
    /// own average.
    /// </summary>
    public static string DrawScoutAttributeRecommendations(int playerId, PlayerAttributes playerAttributes)
    {
        var isKeeper = playerAttributes.desc == CONST_POSITION_DESC_KEEPER;
        var list = isKeeper ? Attributes.allAttributesKeeper : Attributes.allAttributesOutfield;
        var strongPoints = Attributes.GetNumberOfVotedAttributesToUse(
            Math.Max(Player.GetPotential(playerId) - PotentialBelowTheModel, 1), playerAttributes.desc);
        var top = (playerAttributes.orderedAttrsVotes ?? [])
            .Take(strongPoints).Where(vote => vote.Score > 0).Select(vote => vote.AttributeID).ToList();
        var target = MathF.Ceiling((float)playerAttributes.attrs.Sum() / list.Length);

        var text = new System.Text.StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"avg: {target} target: {target} numTopAttrs: {strongPoints} topAttrs: {string.Join(",", top)}\n");
        foreach (var attribute in list)
        {
            var recommended = Scout.PlayerHasRequiredAttributes(playerId, [attribute], playerAttributes);
            text.Append(AttributesFunctions.GetAttributeName(attribute, isKeeper)).Append(": ")
                .Append(!recommended ? "<color=red>NOT RECOMMENDED</color>"
                    : top.Contains(attribute) ? "<color=green>RECOMMENDED (Top attribute)</color>"
                    : "<color=green>RECOMMENDED (Position Based)</color>")
                .Append('\n');
        }

        return text.ToString();
    }

    /// <summary>A change of an attribute, as it stands.</summary>
    static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
