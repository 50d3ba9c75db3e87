using System.Globalization;

namespace Pelloran.DevTools;

/// <summary>One player of the managed club, now and as the rating model sees him at the start of next season.</summary>
public sealed record ClubPlayerRating(
    string PlayerName, string Position, int Age, int SeasonStartRating, string SeasonEndRating, int AttrsStart, string AttrsEnd);

// Inside the rating and training models of the career.
public static partial class DebugTools
{
    public enum PlayerRatingsTabType
    {
        ClubPlayers = 0,
        PlayerPotential = 1,
        PlayerAttributes = 2,
        Training = 3,
    }

    /// <summary>The managed club's squad, in squad order, each with his rating and attribute total now and at next season's start.</summary>
    public static List<ClubPlayerRating> DrawClubPlayerRatings()
    {
        var career = Game.instance;
        var club = career.managedClub.ClubID;
        var association = Club.GetAssociationID(club);
        var nextSeason = Association.GetSeasonStartDate(association, Season.GetNextSeasonID(career.g_association[association].CurrentSeason));
        var projection = new AttrOpts().SetDefaultAttrOpts();
        projection.date = nextSeason;

        return [.. Club.GetPlayers(club).Select(id =>
        {
            var (ratingNow, ratingThen) = (Player.GetRating(id), Player.GetRating(id, nextSeason));
            var attributesNow = (int)Attributes.SetAttributesForPlayer(id).attrsDisplay.Sum();
            var attributesThen = (int)Attributes.SetAttributesForPlayer(id, projection).attrsDisplay.Sum();
            return new ClubPlayerRating(
                Player.GetName(id, longName: false), Helpers.GetPlayerPositionString(Player.GetPosition(id, preferred: true)),
                Player.GetAge(id), ratingNow, Compared(ratingThen, ratingNow), attributesNow, Compared(attributesThen, attributesNow));
        })];
    }

    /// <summary>A figure coloured by how it stands to another: lime above, red below, black level.</summary>
    static string Compared(int value, int against) =>
        $"<color=\"{(value > against ? "lime" : value < against ? "red" : "black")}\">"
        + value.ToString(CultureInfo.InvariantCulture) + "</color>";
}
