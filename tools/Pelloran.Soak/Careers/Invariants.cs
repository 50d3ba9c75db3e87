using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>What must hold in any career at any moment between two presses. Each check describes what it finds wrong.</summary>
static class Invariants
{
    static Game Career => Game.instance;

    public static List<string> FindFailures() =>
        [.. Subjects(), .. Squads(), .. Loans(), .. Sides(), .. Tables(), .. LeagueSizes(), .. Numbers()];

    /// <summary>A career without players or leagues would pass every other check.</summary>
    static IEnumerable<string> Subjects()
    {
        if (Career.g_PlayerData.Count == 0)
            yield return "The career has no players to check.";
        if (Career.g_season.Leagues.Count == 0)
            yield return "The career has no leagues to check.";
    }

    /// <summary>Each player is in the squad of his club and in no other; one who has no club, or has retired, is in none.</summary>
    static IEnumerable<string> Squads()
    {
        // Each listed player's first squad, and those listed more than once: a player in two squads is never in the right one alone.
        Dictionary<int, int> squadOf = new(Career.g_PlayerData.Count);
        HashSet<int> listedTwice = [];
        foreach (var (clubID, squad) in Career.g_ClubPlayer)
        {
            foreach (var playerID in squad.players)
            {
                if (!squadOf.TryAdd(playerID, clubID))
                    listedTwice.Add(playerID);
            }
        }

        foreach (var (playerID, record) in Career.g_PlayerData)
        {
            var (clubID, isRetired, isListed) = (Player.GetClubID(playerID), record.Status == CONST_PLAYER_DATA_STATUS_RETIRED,
                squadOf.TryGetValue(playerID, out var listedAt));
            var isWrong = clubID == 0 || isRetired ? isListed : !isListed || listedAt != clubID || listedTwice.Contains(playerID);
            if (isWrong)
            {
                yield return $"Player {playerID}{(isRetired ? ", retired," : "")} is on record at club {clubID}"
                    + $" and in the squads of [{string.Join(", ", SquadsListing(playerID))}].";
            }
        }
    }

    /// <summary>The clubs in whose squads a player is listed, once for each listing.</summary>
    static IEnumerable<int> SquadsListing(int playerID) =>
        from squad in Career.g_ClubPlayer
        from listed in squad.Value.players
        where listed == playerID
        select squad.Key;

    /// <summary>A player is on loan exactly when a club is missing him, and then his return is booked.</summary>
    static IEnumerable<string> Loans()
    {
        var lent = Career.g_ClubPlayer.Values.SelectMany(squad => squad.loanedoutplayers).CountBy(id => id).ToDictionary();
        var returning = Transfers.GetInstance().g_pendingTransfers.Values.SelectMany(day => day.List)
            .Where(move => move.Amount == CONST_TRANSFER_LOAN_RETURN_AMOUNT)
            .SelectMany(move => move.PlayersIn)
            .ToHashSet();
        return Mismatches(lent, returning);
    }

    /// <summary>A loop rather than a query: it visits every player the career has known, the retired too, each month.</summary>
    static IEnumerable<string> Mismatches(Dictionary<int, int> lent, HashSet<int> returning)
    {
        foreach (var (playerID, record) in Career.g_PlayerData)
        {
            var (lenders, isOnLoan, isBooked) = (lent.GetValueOrDefault(playerID), record.OnLoan, returning.Contains(playerID));
            if (lenders != (isOnLoan ? 1 : 0) || isBooked != isOnLoan)
                yield return $"Player {playerID}: on loan {isOnLoan}, lent by {lenders} clubs, return booked {isBooked}.";
        }
    }

    /// <summary>
    /// Of the leagues that are played; the others' clubs get players only when they have a match. Retirement may leave a club without a
    /// goalkeeper until its first.
    /// </summary>
    static IEnumerable<string> Sides() =>
        from league in Career.g_season.Leagues
        from clubID in league.Clubs
        let squad = Club.GetPlayers(clubID)
        let keepers = squad.Count(PlayerData.IsGoalKeeper)
        where squad.Count - keepers < Team.NumStarters - 1 || (keepers == 0 && league.GamesPld[league.SlotOf(clubID)] > 0)
        select $"Club {clubID} cannot field a team from {squad.Count} players, {keepers} of them goalkeepers.";

    /// <summary>Each row is what its club's results add up to, the rows are in order, and no match has been passed over.</summary>
    static IEnumerable<string> Tables()
    {
        var overdue = Career.g_season.Schedule.AllFixtures.Where(match => match.Time < Career.CurrentDate.AddDays(-2));
        foreach (var missed in overdue.Where(match => !match.isPlayed && !match.IsForClub(0)))
            yield return $"The match of clubs {missed.homeClubId} and {missed.awayClubId} on {missed.Time:s} has not been played.";

        var results = Career.g_season.Schedule.SettledLeagueFixtures
            .SelectMany(match => match.clubId.Select((club, side) => (Club: club, For: match.score[side], Against: match.score[1 - side])))
            .ToLookup(result => result.Club);
        foreach (var league in Career.g_season.Leagues)
        {
            foreach (var (slot, clubID) in league.Clubs.Index())
            {
                var own = results[clubID].ToList();
                var sum = (own.Count, own.Count(r => r.For > r.Against), own.Count(r => r.For == r.Against),
                    own.Sum(r => r.For), own.Sum(r => r.Against));
                var row = (league.GamesPld[slot], league.GamesWon[slot], league.GamesDrawn[slot],
                    league.GoalsFor[slot], league.GoalsAgainst[slot]);
                if (row != sum)
                    yield return $"League {league.LeagueDataID} shows {row} for club {clubID}, whose results make {sum}.";
            }

            var points = league.ClubIX.Take(league.NumClubs).Select(league.GetPoints).ToList();
            if (!points.SequenceEqual(points.OrderDescending()))
                yield return $"The table of league {league.LeagueDataID} is not in order of points.";
        }
    }

    static IEnumerable<string> LeagueSizes()
    {
        foreach (var league in Career.g_season.Leagues)
        {
            var size = Career.g_LeagueData[league.LeagueDataID].ClubIDs.Count;
            var members = league.Table.Distinct().Count(clubID => Club.Find(clubID)?.LeagueID == league.LeagueDataID);
            if (league.NumClubs != size || members != size)
                yield return $"League {league.LeagueDataID} had {size} clubs and has {league.NumClubs}, {members} of them on record in it.";
        }
    }

    static IEnumerable<string> Numbers() =>
        from figure in Figures()
        where !double.IsFinite(figure.Value)
        select $"{figure.Name} {figure.Of} is {figure.Value}.";

    static IEnumerable<(string Name, int Of, double Value)> Figures()
    {
        var (club, manager) = (Career.managedClub, Career.ManagedProfile);
        double[] confidence =
        [
            manager.boardConfidence, manager.resultsConfidence, manager.financialConfidence,
            manager.fansConfidence, manager.mediaConfidence, manager.transferConfidence,
        ];
        yield return ("The balance of club", club.ClubID, club.Balance + club.StartBalance);
        yield return ("The turnover of club", club.ClubID, club.BalanceSheet.Sum(sheet => sheet.TotalIncome + sheet.TotalOutgoings));
        yield return ("The starting rating of club", club.ClubID, club.StartRating + club.StartPotential);
        yield return ("The confidence at club", club.ClubID, confidence.Sum());
        foreach (var (playerID, training) in Career.g_TrainingPlayer)
            yield return ("The training of player", playerID, training.attributeAlterations.Sum() + training.youthAcademyBoosts.Sum());

        foreach (var clubID in Career.g_season.Leagues.SelectMany(league => league.Clubs))
        {
            yield return ("The rating of club", clubID, Club.GetAverageRatingPrecise(clubID));
            foreach (var playerID in Club.GetPlayers(clubID))
                yield return ("The value of player", playerID, Player.GetValue(playerID));
        }
    }
}
