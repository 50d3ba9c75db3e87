using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>Why a scout cannot be sent to watch a player.</summary>
public enum ScoutAssignmentError
{
    ScoutUnavailable,
    InvalidPlayer,
    PlayerCountryLocked,
}

// Sending scouts out and calling them back.
public static partial class Scouting
{
    static List<ScoutSearch> Searches => Game.instance.g_ScoutingSearch;

    /// <summary>What the scout is working on; null while he is idle.</summary>
    public static ScoutSearch? GetCurrentAssignment(int scoutId) => Scout.GetCurrentAssignmentIndex(scoutId) is >= 0 and var index
        ? Searches[index]
        : null;

    /// <summary>The running assignment on this one player, if there is any.</summary>
    public static ScoutSearch? GetPlayerAssignment(int playerId) => IsPlayerBeingScouted(playerId) is >= 0 and var index
        ? Searches[index]
        : null;

    /// <summary>Where the running assignment on this one player stands among the assignments, the scouts taken in turn; −1 when none.</summary>
    public static int IsPlayerBeingScouted(int playerId)
    {
        foreach (var scoutId in Game.instance.g_Scouts.Keys)
        {
            if (Scout.GetCurrentAssignmentIndex(scoutId) is >= 0 and var index
                && Searches[index] is { type: ScoutAssignmentTypes.Player, id: [var target, ..] }
                && target == playerId)
                return index;
        }

        return -1;
    }

    /// <summary>The newest assignment with the id.</summary>
    public static ScoutSearch? GetScoutSearchById(string searchId) => Searches.FindLast(search => search.searchid == searchId);

    /// <summary>Sends a scout to search countries. <see cref="ScoutSearchDraft"/> gathers and checks the choices.</summary>
    /// <param name="scoutId">The scout.</param>
    /// <param name="countries">Where to search.</param>
    /// <param name="scoutFor">The squad levels wanted, indexed by <see cref="ScoutForTypes"/>.</param>
    /// <param name="positions">A mask for each position wanted.</param>
    /// <param name="attributes">The attributes in which the players should be strong.</param>
    /// <returns>False when he is busy or gone, or the network cannot cover so many countries or positions.</returns>
    public static bool CreateScoutCountryReport(
        int scoutId, IReadOnlyList<int> countries, bool[] scoutFor, IReadOnlyList<int> positions, IReadOnlyList<int> attributes)
    {
        var game = Game.instance;
        if (!game.g_Scouts.ContainsKey(scoutId)
            || Scout.CreateScoutReport(scoutId, ScoutAssignmentTypes.Country, countries, scoutFor, positions, attributes) < 0)
            return false;

        game.g_lastScoutCountries = [.. countries];
        game.Ports.Prompts.CloseAllModals();
        game.Ports.Analytics.LogAndTrack("scoutingassignment");
        Begun();
        return true;
    }

    /// <summary>A player without a club can be watched anywhere.</summary>
    public static ScoutAssignmentError? CheckPlayerReport(int playerId) =>
        GetAvailableScoutId() == NoScout ? ScoutAssignmentError.ScoutUnavailable
        : !PlayerData.PlayerExists(playerId) ? ScoutAssignmentError.InvalidPlayer
        : Player.GetClubID(playerId) is not 0 and var clubID && !Scout.CanSearchCountry(Club.GetCountryDataID(clubID))
            ? ScoutAssignmentError.PlayerCountryLocked
        : null;

    /// <summary>Sends the first idle scout to watch a player. A toast says that he has left, or why not.</summary>
    public static ScoutAssignmentError? CreateScoutPlayerReport(int playerId)
    {
        if (CheckPlayerReport(playerId) is { } error)
        {
            Helpers.ShowToast(error.GetText());
            return error;
        }

        Scout.CreatePlayerScoutReport(GetAvailableScoutId(), playerId);
        Begun();
        Helpers.ShowToast(Translation.GetText("scout-assignment-started"));
        return null;
    }

    /// <summary>Has a player watched, and keeps him on the shortlist meanwhile.</summary>
    public static void ScoutPlayer(int playerId)
    {
        if (CreateScoutPlayerReport(playerId) is not null)
            return;

        Player.AddToShortList(playerId);
        Game.instance.Ports.Analytics.LogAndTrack("scoutingplayer");
        Game.instance.Ports.Navigator.Refresh();
    }

    /// <summary>Cancels the scout's assignment, and tells the manager. Nothing of it remains.</summary>
    /// <returns>False when he is idle.</returns>
    public static bool RecallScout(int scoutId)
    {
        if (!Scout.RecallScout(scoutId, addClubMessage: true))
            return false;

        Game.instance.Ports.Navigator.UpdateFacilitiesBlobs();
        Game.instance.Ports.Navigator.Refresh();
        return true;
    }

    static void Begun()
    {
        var game = Game.instance;
        game.Ports.Settings.SetInt(PREFS_ANALYTICS_RUN_SCOUT, 1);
        game.Ports.Navigator.UpdateFacilitiesBlobs();
        game.Ports.Navigator.Refresh();
    }
}

public sealed partial class Scout
{
    /// <summary>Sends the scout to search countries, and tells the manager.</summary>
    /// <param name="scoutId">The scout.</param>
    /// <param name="type">The kind of assignment.</param>
    /// <param name="countries">Where to search.</param>
    /// <param name="scoutFor">The squad levels wanted, indexed by <see cref="ScoutForTypes"/>.</param>
    /// <param name="positions">A mask for each position wanted.</param>
    /// <param name="attributes">The attributes in which the players should be strong.</param>
    /// <returns>Where the assignment stands among the assignments; −1 when he is busy or his network cannot cover so many countries or positions.</returns>
    public static int CreateScoutReport(
        int scoutId, ScoutAssignmentTypes type, IReadOnlyList<int> countries, bool[] scoutFor, IReadOnlyList<int> positions,
        IReadOnlyList<int> attributes)
    {
        if (GetCurrentAssignmentIndex(scoutId) >= 0)
            return -1;
        if (countries.Count > GetAvailableNumSearchableCountries() || positions.Count > GetAvailableNumSearchablePositions())
            return -1;

        var search = Game.instance.g_lastScoutSearch = Start(
            scoutId, type, [.. countries], positions.Aggregate(0, (mask, position) => mask | position), [.. scoutFor], [.. attributes]);
        Messages.Add(CONST_MESSAGE_TYPE_SCOUT_SEARCH_BEGUN, search.id, search.positions, scoutId);
        return Game.instance.g_ScoutingSearch.Count - 1;
    }

    /// <summary>Sends the scout to watch a player, and tells the manager. A player without a club can be watched anywhere.</summary>
    /// <returns>Where the assignment stands among the assignments; −1 when he is busy or cannot reach the player's country.</returns>
    public static int CreatePlayerScoutReport(int scoutId, int playerId)
    {
        if (GetCurrentAssignmentIndex(scoutId) >= 0)
            return -1;
        if (Player.GetClubID(playerId) is var clubID && (clubID < 0 || clubID > 0 && !CanSearchCountry(Club.GetCountryDataID(clubID))))
            return -1;

        var search = Start(scoutId, ScoutAssignmentTypes.Player, [playerId], 0, null, null);
        Messages.Add(CONST_MESSAGE_TYPE_PLAYER_SCOUT_SEARCH_BEGUN, search.id, scoutId);
        return Game.instance.g_ScoutingSearch.Count - 1;
    }

    /// <summary>Cancels the scout's assignment. Nothing of it remains.</summary>
    /// <param name="scoutId">The scout.</param>
    /// <param name="addClubMessage">Whether the manager is told.</param>
    /// <returns>False when he is idle.</returns>
    public static bool RecallScout(int scoutId, bool addClubMessage)
    {
        if (GetCurrentAssignmentIndex(scoutId) is not (>= 0 and var index))
            return false;

        var search = Game.instance.g_ScoutingSearch[index];
        if (addClubMessage)
            Messages.Add(CONST_MESSAGE_TYPE_SCOUT_SEARCH_CANCELLED, scoutId, search.id);
        DeleteScoutReport(search.searchid);
        return true;
    }

    /// <summary>The new assignment, at the end of the list.</summary>
    static ScoutSearch Start(int scoutId, ScoutAssignmentTypes type, int[] targets, int positions, bool[]? scoutFor, int[]? attributes)
    {
        var searches = Game.instance.g_ScoutingSearch;
        var number = Game.instance.CurrentDate.GetEpochSecondsLong() + unchecked(searches.Count + scoutId);
        var search = new ScoutSearch().FillNewScoutSearch(
            number.ToString(CultureInfo.InvariantCulture), scoutId, type, targets, positions, scoutFor, attributes);
        searches.Add(search);
        return search;
    }
}
