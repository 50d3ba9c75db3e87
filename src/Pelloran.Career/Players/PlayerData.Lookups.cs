/*
 * Reads and changes single facts about a player by id, going through the running game's
 * g_PlayerData. Of is the strict way in and Find the lenient one, and the answer for an unknown id
 * depends on which of them a method uses. Names and potentials are not handed out raw: a respawned
 * player's name comes from Player.GetRespawnName, and a potential passes through Checked.
 */
namespace Pelloran.Career;

// Look-ups by player id. The player must exist, unless an answer for a missing one is given.
public sealed partial class PlayerData
{
    public const int MinPotential = 60;
    public const int MaxPotential = 99;
    const int FallbackPotential = 85;

    /// <summary>
    /// Indexes the map directly, so an unknown id fails here; use Find where the player may be
    /// missing.
    /// </summary>
    public static PlayerData Of(int playerID) => Game.instance.g_PlayerData[playerID];

    public static PlayerData? Find(int playerID) => Game.instance.g_PlayerData.TryGetValue(playerID, out var player) ? player : null;

    public static bool PlayerExists(int playerID) => Game.instance.g_PlayerData.ContainsKey(playerID);

    public static int GetCountryDataID(int playerID) => Of(playerID).CountryDataID;

    public static string GetPhotoFilename(int playerID) => Of(playerID).PhotoFileName;

    public static int GetPreferredPosition(int playerID) => Of(playerID).PreferredPosition;

    public static int GetRating(int playerID) => Of(playerID).Rating;

    public static DateTime GetDateOfBirth(int playerID) => Of(playerID).DateOfBirth;

    public static int GetFoot(int playerID) => Of(playerID).Foot;

    public static int GetHeight(int playerID) => Of(playerID).Height;

    public static int GetWeight(int playerID) => Of(playerID).Weight;

    public static int GetSkinColour(int playerID) => Of(playerID).SkinColour;

    public static int GetHairStyle(int playerID) => Of(playerID).HairStyle;

    public static int GetHairColour(int playerID) => Of(playerID).HairColour;

    public static int GetFacialHair(int playerID) => Of(playerID).FacialHair;

    public static DateTime GetLastTransferDate(int playerID) => Of(playerID).LastTransferDate;

    public static string GetAttributesRank(int playerID) => Of(playerID).AttributesRank;

    public static int GetAttributesRankVotes(int playerID) => Of(playerID).AttributesRankVotes;

    public static int GetSquadNo(int playerID) => Of(playerID).SquadNo;

    public static bool GetIndecline(int playerID) => Of(playerID).InDecline;

    public static int GetDescription(int playerID) => Of(playerID).Description;

    public static bool GetOnLoan(int playerID) => Of(playerID).OnLoan;

    public static bool GetPendingTransferExists(int playerID) => Of(playerID).PendingTransferExists;

    /// <summary>
    /// Reads the IsRespawned flag, which is separate from the RespawnDate behind IsRespawn and the
    /// Status behind GetRespawned. The three are not interchangeable.
    /// </summary>
    public static bool HasRespawnedAnotherPlayer(int playerID) => Of(playerID).IsRespawned;

    public static void SetSquadNo(int playerID, int squadNo) => Of(playerID).SquadNo = squadNo;

    /// <summary>
    /// Status stays outside the packed details. Once it is set to retired, the next PackRecords
    /// packs the player's details.
    /// </summary>
    public static void SetStatus(int playerID, int status) => Of(playerID).Status = status;

    public static void SetPendingTransferExists(int playerID, bool exists) => Of(playerID).PendingTransferExists = exists;

    /// <summary>
    /// Positions are bit flags, and an unknown player has none. IsGoalKeeper is therefore false for
    /// him, and also for a keeper who has a second position.
    /// </summary>
    public static int GetPosition(int playerID) => Find(playerID)?.Position ?? 0;

    /// <summary>Whether he keeps goal and plays nowhere else.</summary>
    public static bool IsGoalKeeper(int playerID) => GetPosition(playerID) == Constants.PLAYER_POS_GK;

    /// <summary>
    /// GetValue uses this checked figure, whereas Wage reads Potential straight from the record.
    /// </summary>
    public static int GetPotential(int playerID) => Checked(Of(playerID).Potential, playerID);

    public static int GetGeneratedPotential(int playerID) => Checked(Of(playerID).GeneratedPotential, playerID);

    /// <summary>
    /// Id 0 stands for no player and gives 0; any other id must exist.
    /// </summary>
    public static int GetPlayerDataID(int playerID) => playerID == 0 ? 0 : Of(playerID).PlayerDataID;

    /// <summary>
    /// DateTime.MinValue means either that no respawn created him or that the id is unknown.
    /// </summary>
    public static DateTime GetPlayerRespawnDate(int playerID) => Find(playerID)?.RespawnDate ?? DateTime.MinValue;

    /// <summary>Whether a respawn created him, however long ago.</summary>
    public static bool IsRespawn(int playerID) => GetPlayerRespawnDate(playerID) != DateTime.MinValue;

    /// <summary>Whether a respawn created him and the market has not yet given him a club.</summary>
    public static bool GetRespawned(int playerID) => Of(playerID).Status == Constants.CONST_PLAYER_DATA_STATUS_RESPAWNED;

    public static bool GetRetired(int playerID) => Of(playerID).Status == Constants.CONST_PLAYER_DATA_STATUS_RETIRED;

    /// <summary>
    /// The stored name is bypassed for a respawned player, whose surname PackRecords may have
    /// dropped. An unknown id counts as not respawned and then fails in Of.
    /// </summary>
    public static string GetForename(int playerID) =>
        IsRespawn(playerID) ? Player.GetRespawnName(playerID).Forename : Of(playerID).Forename;

    public static string GetSurname(int playerID) => IsRespawn(playerID) ? Player.GetRespawnName(playerID).Surname : Of(playerID).Surname;

    /// <summary>What to show as the club that he came from when there was none.</summary>
    public static string GetStatusName(int playerID) => Of(playerID).Status == Constants.CONST_PLAYER_DATA_STATUS_RESPAWNED_AS_YOUTH
        ? Translation.GetText("youth-academy")
        : Translation.GetText("free-agent");

    public static string GetPlayerDescriptionString(int playerID) => Helpers.GetPlayerDescriptionString(GetDescription(playerID));

    /// <summary>Records an award as won today. An unknown player is ignored.</summary>
    public static void AddAward(int playerID, AwardType type, int comptype, int compid)
    {
        // The list is made with the first award; until then a save reads the shared NoAwards,
        // which must stay empty. Months are stored from 0, so an award won in March is stored as
        // 2.
        if (Find(playerID) is not { } player)
            return;

        (player.awards ??= []).Add(new()
        {
            awardType = type,
            clubid = Player.GetClubID(playerID, Game.instance.CurrentDate),
            month = Game.instance.CurrentDate.Month - 1,
            seasonID = Game.instance.g_season.SeasonID,
            compType = comptype,
            compid = compid,
        });
    }

    /// <summary>
    /// Works for any season passed in, and returns a new list, so adding to it leaves the record
    /// unchanged.
    /// </summary>
    public static List<PlayerAwardContainer> GetCurrentSeasonAwards(int playerID, string seasonID) =>
        [.. Of(playerID).PlayerAwards.Where(award => award.seasonID == seasonID)];

    /// <summary>
    /// Both bounds are valid: 60 and 99 are returned as they are, while 59 or 100 is logged and
    /// answered with 85. The record itself is not corrected, so the error is logged again at each
    /// such read.
    /// </summary>
    internal static int Checked(int potential, int playerID)
    {
        if (potential is >= MinPotential and <= MaxPotential)
            return potential;

        Log.Error($"Invalid Player Potential for Player: {playerID}({GetPlayerDataID(playerID)})");
        return FallbackPotential;
    }
}
