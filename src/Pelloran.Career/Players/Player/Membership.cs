namespace Pelloran.Career;

// Which club a player belongs to, now or in the past. A player on loan belongs to the club that borrowed him.
public static partial class Player
{
    /// <summary>His club; 0 when he has none. A move counts from its own hour.</summary>
    public static int GetClubID(int playerID, DateTime theDate = default)
    {
        var game = Game.instance;
        if (theDate == DateTime.MinValue || theDate >= game.CurrentDate)
            return game.g_playerclub.GetValueOrDefault(playerID);
        if (theDate <= game.StartDate)
            return game.g_playerclub_int.GetValueOrDefault(playerID);

        return FirstMoveAfter(playerID, theDate)?.ClubIDOld ?? game.g_playerclub.GetValueOrDefault(playerID);
    }

    /// <summary>The club that lent him; -1 when he is not out on loan.</summary>
    public static int GetClubIDLoanParent(int playerID) => PlayerData.Of(playerID).OnLoan ? RunningLoan(playerID)?.ClubIDOld ?? -1 : -1;

    /// <summary>The association of the club that he was at just before the date; 0 when he had none.</summary>
    public static int GetAssociationID(int playerID, DateTime theDate = default)
    {
        var game = Game.instance;
        var date = OrNow(theDate);
        if (date == game.StartDate)
        {
            var known = game.g_playerclub_int.TryGetValue(playerID, out var startClub)
                || (date == game.CurrentDate && game.g_playerclub.TryGetValue(playerID, out startClub));
            return known ? Club.GetAssociationID(startClub) : 0;
        }

        var clubID = GetClubID(playerID, date.AddTicks(-1));
        return clubID == 0 ? 0 : Club.GetAssociationID(clubID);
    }

    /// <summary>His place by rating in the club's squad, from 0 for the best; 0 when he is not in it.</summary>
    public static int GetRatingInClub(int playerID, int clubID)
    {
        var squad = Squad(clubID);
        var index = squad.IndexOf(playerID);
        return index < 0 ? 0 : squad.Where(IsAhead).Count();

        bool IsAhead(int other, int otherIndex) =>
            CustomSort.SortByRatingDesc(other, playerID) is var order && (order < 0 || (order == 0 && otherIndex < index));
    }

    public static void AddToShortList(int playerID) =>
        Game.instance.managedClub.PlayerShortlist.TryAdd(playerID, new(Game.instance.CurrentDate, "Blah blah blah"));

    public static void RemoveFromShortList(int playerID) => Game.instance.managedClub.PlayerShortlist.Remove(playerID);

    public static bool IsOnShortList(int playerID) => Game.instance.managedClub.PlayerShortlist.ContainsKey(playerID);

    static Transfer? RunningLoan(int playerID) =>
        Game.instance.g_transferhistory.Find(move => move.PlayersIn == playerID && move.LoanEndDate > Game.instance.CurrentDate);

    /// <summary>Walks back from the present, so that a recent date costs only the few moves made since.</summary>
    static Transfer? FirstMoveAfter(int playerID, DateTime date)
    {
        var game = Game.instance;
        var recent = game.g_transferhistory;
        Transfer? first = null;
        for (var i = recent.Count - 1; i >= 0 && recent[i].Date > date; i--)
        {
            if (recent[i].PlayersIn == playerID)
                first = recent[i];
        }

        if (date >= game.CurrentDate.AddDays(-TransferHistoryManager.DaysInMemory))
            return first;

        foreach (var stored in game.Ports.History.GetTransfers())
        {
            if (stored.PlayersIn == playerID && stored.Date > date && (first is null || stored.Date <= first.Date))
                first = stored;
        }

        return first;
    }
}
