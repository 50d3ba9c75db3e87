using static Pelloran.Data.Constants;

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
    /// The squad by cached rating, best first, players rated alike in squad order, and after them any id that names nobody, in squad
    /// order up to the first that is not an id at all. The market ranks squads many times a morning, so each rating is read once and
    /// the squad is sorted by (rating, place) keys, which are all different: the order of a stable sort by rating alone.
    /// </summary>
    internal static List<int> RankedSquad(int clubId)
    {
        if (Game.instance.g_ClubPlayer.GetValueOrDefault(clubId) is not { } squad)
            return [];

        var players = squad.players;
        Span<long> keys = stackalloc long[CONST_MAX_SQUADSIZE];
        var known = 0;
        for (var place = 0; place < players.Count; place++)
        {
            if (PlayerData.PlayerExists(players[place]))
                keys[known++] = ((long)-Player.GetRatingQuick(players[place]) << 32) | (uint)place;
        }

        var ranked = keys[..known];
        ranked.Sort();
        var result = new List<int>(players.Count);
        foreach (var key in ranked)
            result.Add(players[(int)(uint)key]);
        foreach (var id in players)
        {
            if (id < 1)
                break;
            if (!PlayerData.PlayerExists(id))
                result.Add(id);
        }

        return result;
    }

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
