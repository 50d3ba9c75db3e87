namespace Pelloran.Career;

public enum ClubKitStyle
{
    Block,
    Stripes,
    Sleeves,
    HalfHalf,
    Hoops,
}

// Look-ups by club id.
public sealed partial class Club
{
    /// <summary>The division of a club whose league is not playable.</summary>
    public const int NoDivision = 255;

    public const int AnyStaffType = -1;
    const string Unknown = "UNKNOWN";

    /// <summary>The kit ids of each pattern. Every other id is a plain shirt.</summary>
    public static readonly IReadOnlyDictionary<ClubKitStyle, int[]> KitIDs = new Dictionary<ClubKitStyle, int[]>
    {
        [ClubKitStyle.Stripes] =
        [
            48, 49, 50, 51, 52, 53, 54, 55, 57, 58, 59, 60, 61, 62, 63, 64, 72, 85, 86, 91, 109, 111, 146, 168, 171, 235, 241, 242, 252,
            253, 255, 259, 268, 277, 278, 296, 299, 303, 304, 320, 330, 357, 358,
        ],
        [ClubKitStyle.Sleeves] =
            [44, 45, 46, 47, 79, 80, 82, 92, 93, 97, 108, 145, 149, 150, 172, 182, 183, 204, 220, 225, 232, 261, 291, 318, 326],
        [ClubKitStyle.HalfHalf] = [14, 16, 17, 18, 19, 20, 69, 70, 87, 177, 238, 247, 273, 276, 305, 308, 317, 356],
        [ClubKitStyle.Hoops] = [21, 22, 23, 24, 25, 26, 71, 81, 147, 181, 184, 187, 199, 207, 243, 307, 314, 363],
    };

    /// <summary>The record of a club that must exist.</summary>
    public static Club Of(int clubID) => Game.instance.g_ClubData[clubID];

    public static Club? Find(int clubID) => Game.instance.g_ClubData.GetValueOrDefault(clubID);

    public static bool Exists(int clubID) => Game.instance.g_ClubData.ContainsKey(clubID);

    public static string GetName(int clubID, bool appendClubID = false) =>
        clubID == 0 ? Translation.GetText("free-agent")
        : Find(clubID) is not { } club ? Unknown
        : appendClubID ? $"{club.Name} ({clubID})"
        : club.Name;

    /// <summary>At most three letters.</summary>
    public static string GetShortName(int clubID)
    {
        var name = Of(clubID).ShortName is var shortName and not ("" or "TBC") ? shortName : GetName(clubID);
        return name[..Math.Min(name.Length, 3)];
    }

    public static string GetLink(int clubID) =>
        clubID != 0 && Exists(clubID) ? Helpers.GetLinkText(GetName(clubID), Helpers.LinkTextType.Club, clubID) : GetName(clubID);

    public static string GetLogoFilename(int clubID) => Find(clubID)?.LogoFilename ?? "";

    public static int GetClubDataID(int clubID) => Find(clubID)?.ClubDataID ?? 0;

    /// <summary>Every club's id by its data id.</summary>
    public static Dictionary<int, int> GetClubInGameAndTrovemarkIDs() =>
        Game.instance.g_ClubData.ToDictionary(club => club.Value.ClubDataID, club => club.Key);

    public static int GetReputation(int clubID) => Find(clubID)?.Reputation ?? 0;

    public static int GetClubsLeagueReputation(int clubID) => League.GetAverageClubReputation(GetLeagueDataId(clubID));

    public static int GetCoefficient(int clubID) => Find(clubID)?.CoEfficient ?? 0;

    public static bool GetRichOwners(int clubID) => Find(clubID)?.RichOwners ?? false;

    public static int GetCountryDataID(int clubID) => Find(clubID)?.CountryDataID ?? 0;

    public static int GetAssociationID(int clubID) =>
        clubID != 0 && Find(clubID) is { } club ? club.AssociationID : Constants.CONST_NO_ASSOCIATION_CODE;

    public static int GetStadiumDataID(int clubID) => Find(clubID)?.StadiumDataID ?? 0;

    /// <summary>The seats of the club's ground, with those the user's club has added.</summary>
    public static int GetStadiumSize(int clubID) => StadiumData.GetSize(GetStadiumDataID(clubID));

    public static int GetLeagueDataIdQuick(int clubID) => Find(clubID)?.LeagueID ?? -1;

    /// <summary>0 for the top division, or <see cref="NoDivision"/>.</summary>
    public static int GetDivision(int clubID) => LeagueData.GetLeague(GetLeagueDataIdQuick(clubID))?.Division - 1 ?? NoDivision;

    /// <summary>Whether the club takes part in the transfer market.</summary>
    public static bool IsActive(int clubID) => Game.instance.getTransferProfile(clubID) is not null;

    public static Rgba GetHomePrimaryColour(int clubID) => Helpers.HexToColour(Of(clubID).HomeColour1);

    public static ClubKitStyle GetKitStyle(int kitID) =>
        KitIDs.Where(style => style.Value.Contains(kitID)).Select(style => style.Key).FirstOrDefault(ClubKitStyle.Block);

    public static bool AreRivals(int first, int second) => EitherLists(first, second, club => club.Rivals);

    public static bool AreBitterRivals(int first, int second) => EitherLists(first, second, club => club.BitterRivals);

    /// <summary>The club ids of the bitter rivals of the club with this data id. It needs the data id lookup.</summary>
    public static List<int> GetBitterRivals(int clubDataID)
    {
        var clubs = Game.instance.g_ClubDataIDLookup;
        return [.. TransferLeagueData.CLUB_RIVALS.GetValueOrDefault(clubDataID, []).Where(clubs.ContainsKey).Select(rival => clubs[rival])];
    }

    /// <summary>The club's staff on a date, by default today: today's staff, with every later move undone from the newest back.</summary>
    /// <remarks>One who comes back by an older move than the one that took him away joins the end of the list.</remarks>
    public static List<int> GetStaff(int clubID, int staffType = AnyStaffType, DateTime date = default)
    {
        var game = Game.instance;
        date = date == DateTime.MinValue ? game.CurrentDate : date;
        List<int> staff =
            [.. game.g_staffdata.Where(member => member.Value.ClubID == clubID && Wanted(member.Key)).Select(member => member.Key)];

        var laterBids = Enumerable.Reverse(game.g_stafftransferbids).TakeWhile(bid => bid.date > date);
        foreach (var bid in laterBids.Where(bid => Wanted(bid.playerid)))
        {
            var moved = bid.processed == Constants.CONST_STAFFTRANSFER_PROCESSED_FINALISED;
            if (bid.clubidfrom == clubID && moved)
                staff.Remove(bid.playerid);
            else if (bid.clubidto == clubID && (moved || bid.processed == Constants.CONST_STAFFTRANSFER_RELEASED) && !staff.Contains(bid.playerid))
                staff.Add(bid.playerid);
        }

        return staff;

        bool Wanted(int staffID) => staffType == AnyStaffType || game.g_staffdata[staffID].Type == staffType;
    }

    static bool EitherLists(int first, int second, Func<Club, List<int>> list) =>
        Find(first) is { } one && Find(second) is { } other && (list(one).Contains(second) || list(other).Contains(first));
}
