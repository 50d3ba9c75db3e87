using System.Collections;

namespace Pelloran.Career;

// Reading a squad, and keeping it in order as players come and go.
public sealed partial class ClubPlayer : IReadOnlyList<int>
{
    public int Count => players.Count;

    public int NumPlys => players.Count;

    /// <summary>The player at an index; 0 past the end of the squad.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index lies past the most players that a squad can hold.</exception>
    public int this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Constants.CONST_MAX_SQUADSIZE);
            return index < players.Count ? players[index] : 0;
        }
    }

    public int IndexOf(int playerID) => players.IndexOf(playerID);

    public bool Contains(int playerID) => players.Contains(playerID);

    /// <summary>The match-day rating that the squad holds for a player; 0 when he is not in it.</summary>
    public int RatingOf(int playerID) => IndexOf(playerID) is >= 0 and var index ? matchdayratings[index] : 0;

    public List<int> GetPlayersAsList() => [.. players];

    /// <summary>A new list of the squad in another order. Players who compare equal keep their squad order.</summary>
    public List<int> GetPlayersSorted(Comparison<int> comparison) => [.. players.Order(Comparer<int>.Create(comparison))];

    /// <summary>The squad copied into the shared scratch list, which its next copy replaces.</summary>
    public SortableClubPlayerList GetPlayersAsSortableListStatic()
    {
        SortableClubPlayerList.Shared.Fill(players);
        return SortableClubPlayerList.Shared;
    }

    public IEnumerator<int> GetEnumerator() => players.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A club's squad. Asking for one that does not exist is logged as an error and gives an empty squad.</summary>
    public static ClubPlayer GetPlayers(int clubid)
    {
        var squads = Game.instance.g_ClubPlayer;
        if (squads.TryGetValue(clubid, out var squad))
            return squad;

        if (clubid != 0)
        {
            Log.Error("ClubPlayer::GetPlayers() club id doesn't exist");
            return new();
        }

        Log.Error("ClubPlayer::GetPlayers() creating clubid 0");
        return squads[0] = new();
    }

    /// <summary>The club's own list, not a copy.</summary>
    public static List<int> GetLoanedOutPlayers(int clubid) => Find(clubid)?.loanedoutplayers ?? [];

    /// <summary>
    /// Adds a player. He is rated for match days only at a club of a country that the career plays in; without a date, as while the world
    /// is being read, or at a club abroad, he gets no rating until the next refresh.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The squad is full: there is no place for him.</exception>
    public static void AddPlayer(int clubid, int playerID, DateTime thedate)
    {
        if (Find(clubid) is not { } squad || squad.Contains(playerID))
            return;
        if (squad.Count == Constants.CONST_MAX_SQUADSIZE)
            throw new ArgumentOutOfRangeException(nameof(playerID), playerID, $"The squad of club {clubid} is full.");

        squad.players.Add(playerID);
        squad.matchdayratings.Add(thedate != DateTime.MinValue && PlaysInChosenCountry(clubid) ? Player.GetMatchDayRating(playerID) : 0);
        ClubPlayerSort.Sort(squad);
    }

    /// <summary>Takes a player out. The last entry fills his place and the squad is sorted again.</summary>
    public static void RemovePlayer(int clubid, int playerID)
    {
        if (Find(clubid) is not { } squad || squad.IndexOf(playerID) is not (>= 0 and var index))
            return;

        var last = squad.players.Count - 1;
        squad.players[index] = squad.players[last];
        squad.matchdayratings[index] = squad.matchdayratings[last];
        squad.players.RemoveAt(last);
        squad.matchdayratings.RemoveAt(last);
        ClubPlayerSort.Sort(squad);
    }

    public static void AddLoanedOutPlayer(int parentClubID, int playerID)
    {
        if (Find(parentClubID) is { } squad && !squad.loanedoutplayers.Contains(playerID))
            squad.loanedoutplayers.Add(playerID);
    }

    public static void RemoveLoanedOutPlayer(int parentClubID, int playerID) => Find(parentClubID)?.loanedoutplayers.Remove(playerID);

    /// <summary>Rebuilds every squad from the map of each player's club.</summary>
    public static void Refresh()
    {
        var game = Game.instance;
        game.g_ClubPlayer = [];
        foreach (var (playerID, clubid) in game.g_playerclub)
        {
            if (clubid == 0)
                continue;
            if (!game.g_ClubPlayer.ContainsKey(clubid))
                game.g_ClubPlayer[clubid] = new();
            AddPlayer(clubid, playerID, game.CurrentDate);
        }
    }

    /// <summary>
    /// Brings up to date the ratings, and with them the order, of every squad that plays matches. Quick results go by these ratings, so
    /// this is due at the start of a career and whenever a continental competition starts an edition or has chosen its entrants.
    /// </summary>
    /// <remarks>
    /// The squad is sorted again because its strength is read from its end. The world is read with no ratings, so every squad starts
    /// in order of player id; left in that order, each club would be as strong as its lowest ids until a player joined or left it.
    /// </remarks>
    public static void RefreshRatings()
    {
        var game = Game.instance;
        if (game.CurrentDate == DateTime.MinValue)
            return;

        foreach (var (clubid, squad) in game.g_ClubPlayer)
        {
            if (!PlaysMatches(clubid))
                continue;
            squad.matchdayratings = squad.players.ConvertAll(Player.GetMatchDayRating);
            ClubPlayerSort.Sort(squad);
        }
    }

    static ClubPlayer? Find(int clubid) => Game.instance.g_ClubPlayer.GetValueOrDefault(clubid);

    static bool PlaysInChosenCountry(int clubid) => Game.instance.ChosenCountries.Contains(Club.GetAssociationID(clubid));

    static bool PlaysMatches(int clubid) =>
        PlaysInChosenCountry(clubid)
        || Game.instance.g_continentalCompetitions.Values.Any(comp =>
            comp.clubs.Contains(clubid) || comp.qualifiers.InCup.Contains(clubid) || comp.playoffAutoQualifyClubs.Contains(clubid));
}
