namespace Pelloran.Career;

// What all of the market's rules keep asking.
public sealed partial class Transfers
{
    static DateTime Now => Game.instance.CurrentDate;

    static RNG Random => Game.instance.Random;

    static int ManagedClubID => Game.instance.managedClub.ClubID;

    /// <summary>Club 0 is both "no club" and the club of a user who is out of work, and is never managed.</summary>
    static bool IsManaged(int clubId) => clubId != 0 && clubId == ManagedClubID;

    static DateTime OrNow(DateTime date) => date == DateTime.MinValue ? Now : date;

    static double DaysSince(DateTime date) => (Now - date).TotalDays;

    static double SecondsSince(DateTime date) => (Now - date).TotalSeconds;

    static int YearsToRetirement(int playerId) => Player.GetRetirementAge(playerId) - Player.GetApproxAge(playerId);

    static int BandOf(int playerId) => getPlayerRatingBanding(Player.GetRatingQuick(playerId));

    static bool IsInPlayableLeague(Club club) => Game.instance.g_LeagueData.ContainsKey(club.LeagueID);

    /// <summary>The club's own squad list, not a copy; empty for no club.</summary>
    static List<int> Squad(int clubId) => Game.instance.g_ClubPlayer.GetValueOrDefault(clubId)?.players ?? [];

    /// <summary>
    /// The squad by cached rating, best first, players rated alike in squad order: sorted in the shared list and copied out of it, so
    /// that the answer outlives the list's next use.
    /// </summary>
    static List<int> RankedSquad(int clubId) =>
        Game.instance.g_ClubPlayer.GetValueOrDefault(clubId) is { } squad
            ? [.. squad.GetPlayersAsSortableListStatic().Sort(CustomSort.SortByRatingQuickOnlyDesc)]
            : [];

    static int CountInPosition(int clubId, int mask) => Squad(clubId).Count(id => (PlayerData.GetPosition(id) & mask) != 0);

    /// <summary>Every club, in order of id.</summary>
    static IEnumerable<(int ID, Club Record)> AllClubs()
    {
        for (var id = 1; id <= Game.instance.g_ClubDataLastClubIndex; id++)
        {
            if (Club.Find(id) is { } club)
                yield return (id, club);
        }
    }

    static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
    }
}
