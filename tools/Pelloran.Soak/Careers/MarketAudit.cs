namespace Pelloran.Soak;

/// <summary>
/// Replays each move on a register of its own. A player must leave the club that he was at, must not change clubs without a move, and
/// the user's books must show his fee. It has to look after every press, before a save takes old moves out of memory.
/// </summary>
sealed class MarketAudit
{
    /// <summary>Each player's club by his moves; none is kept for a player without one, so that the retired cost nothing here.</summary>
    readonly Dictionary<int, int> register = Career.g_playerclub.Where(entry => entry.Value != 0).ToDictionary();
    readonly HashSet<(int Player, int From, int To, DateTime Date)> seen = [.. Career.g_transferhistory.Select(Identify)];
    DateTime lastLook = Career.CurrentDate;
    Books books = Books.Read();

    /// <summary>The permanent moves from one club to another.</summary>
    public int Transfers { get; private set; }

    static Game Career => Game.instance;

    /// <summary>Describes what is wrong with the moves made since the last look.</summary>
    public List<string> FollowMoves()
    {
        var moves = Career.g_transferhistory.FindAll(move => move.Date >= lastLook && seen.Add(Identify(move)));
        lastLook = Career.CurrentDate;

        // A move dated before the last look is never looked at again.
        seen.RemoveWhere(move => move.Date < lastLook);
        Transfers += moves.Count(move => move is { Amount: >= 0, ClubIDOld: > 0, ClubIDNew: > 0 });

        List<string> failures = [];
        foreach (var move in moves)
        {
            if (register.GetValueOrDefault(move.PlayersIn) is var actual && actual != move.ClubIDOld)
                failures.Add($"Player {move.PlayersIn} has moved from club {move.ClubIDOld}, but was at club {actual}.");
            if (move.ClubIDNew == 0)
                register.Remove(move.PlayersIn);
            else
                register[move.PlayersIn] = move.ClubIDNew;
        }

        return [.. failures, .. CheckBooks(moves.FindAll(move => move.IsPaidTransfer()))];
    }

    /// <summary>Describes the players who are not where their moves have taken them.</summary>
    /// <remarks>A loop rather than a query: it visits every player the career has known, the retired too, each month.</remarks>
    public IEnumerable<string> FindStrays()
    {
        foreach (var (playerID, clubID) in Career.g_playerclub)
        {
            if (register.GetValueOrDefault(playerID) is var ledTo && clubID != ledTo && !PlayerData.GetRetired(playerID))
                yield return $"Player {playerID} is at club {clubID}, but his moves lead to club {ledTo}.";
        }
    }

    static (int, int, int, DateTime) Identify(Transfer move) => (move.PlayersIn, move.ClubIDOld, move.ClubIDNew, move.Date);

    IEnumerable<string> CheckBooks(List<Transfer> deals)
    {
        var (before, now, club) = (books, books = Books.Read(), Game.GetCurrentUserClubID());

        // A new season starts new books, and what the old ones last took in is gone.
        if (now.Opened != before.Opened)
            yield break;

        var sales = deals.Where(deal => deal.ClubIDOld == club).Sum(deal => (double)deal.Amount);
        if (now.Received - before.Received != sales)
            yield return $"The user has sold players for {sales} and received {now.Received - before.Received}.";

        // Signing-on fees and pay-offs are booked on the same line.
        var purchases = deals.Where(deal => deal.ClubIDNew == club).Sum(deal => (double)deal.Amount);
        if (now.Paid - before.Paid < purchases)
            yield return $"The user has bought players for {purchases} and paid {now.Paid - before.Paid}.";
    }

    sealed record Books(DateTime Opened, double Received, double Paid)
    {
        public static Books Read()
        {
            var sheets = Career.managedClub.BalanceSheet;
            return new(sheets[0].Date, sheets.Sum(sheet => sheet.TransfersIn), sheets.Sum(sheet => sheet.TransfersOut));
        }
    }
}
