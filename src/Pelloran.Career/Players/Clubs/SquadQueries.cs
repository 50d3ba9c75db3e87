namespace Pelloran.Career;

// Who is in a club's squad, how good he is and what he costs.
public sealed partial class Club
{
    /// <summary>The rating that stands in for a player who is not there.</summary>
    const int DefaultRating = 60;

    public readonly record struct MaxValueData(float value, int playerID);

    public readonly record struct ClubMinMaxRating(int Min, int Max);

    /// <summary>A club's squad. Asking for one that does not exist is logged as an error, with the club's name, and gives an empty squad.</summary>
    public static ClubPlayer GetPlayers(int clubid) => GetPlayers(clubid, default);

    /// <summary>A club's squad on a day. Only today's squad is kept, so it is the squad on any day.</summary>
    public static ClubPlayer GetPlayers(int clubid, DateTime date)
    {
        if (clubid == 0 || Game.instance.g_ClubPlayer.ContainsKey(clubid))
            return ClubPlayer.GetPlayers(clubid);

        Log.Error($"ClubPlayer::GetPlayers() club id {GetName(clubid)}({clubid}) doesn't exist");
        return new();
    }

    public static List<int> GetPlayersInclLoanedOut(int clubid) => [.. Squad(clubid), .. ClubPlayer.GetLoanedOutPlayers(clubid)];

    public static List<int> GetLoanedOutPlayers(int clubID) => [.. ClubPlayer.GetLoanedOutPlayers(clubID)];

    public static int GetNumPlayers(int clubID) => Game.instance.g_ClubPlayer.GetValueOrDefault(clubID)?.Count ?? 0;

    /// <summary>The players who can play any of the positions of a mask, or with <paramref name="preferedPos"/> prefer one.</summary>
    public static List<int> GetPlayersByPosition(int clubid, int requiredPosition, bool preferedPos = false) =>
        Squad(clubid).FindAll(id => (Player.GetPosition(id, preferedPos) & requiredPosition) != 0);

    public static List<int> GetPlayersByDescription(int clubid, int requiredDesc) =>
        Squad(clubid).FindAll(id => Player.GetPlayerDescriptionFromPosition(PlayerData.GetPosition(id)) == requiredDesc);

    /// <summary>The best players by today's rating, best first.</summary>
    public static List<int> GetTopPlayers(int clubid, int numTopPlayers) =>
        [.. Squad(clubid).OrderByDescending(id => Player.GetRating(id)).Take(numTopPlayers)];

    /// <summary>The players without a shirt number.</summary>
    public static List<int> GetUnassignedPlayers(int clubid) => Squad(clubid).FindAll(id => PlayerData.GetSquadNo(id) == 0);

    /// <summary>The club's own list of free shirt numbers, not a copy; none for an unknown club.</summary>
    public static List<int> GetAvailableSquadNo(int clubid) => Game.instance.g_ClubData.GetValueOrDefault(clubid)?.AvailableSquadNo ?? [];

    public static void SetSquadNoAvailablity(int clubid, int squadNo, bool available)
    {
        if (clubid == 0 || squadNo == 0)
            return;

        if (available)
            GetAvailableSquadNo(clubid).Add(squadNo);
        else
            GetAvailableSquadNo(clubid).Remove(squadNo);
    }

    public static int GetCurrentInjuryCount(int clubId) => Squad(clubId).Count(id => Player.IsInjured(id));

    /// <summary>Whether <paramref name="players"/>, or else the club's squad, holds a man who plays in goal and nowhere else.</summary>
    public static bool HasGoalKeeper(int clubId, IEnumerable<int>? players = null) =>
        (players ?? Squad(clubId)).Any(PlayerData.IsGoalKeeper);

    public static int minimumSquadSize(int clubid) => GetReputation(clubid) switch
    {
        > 19 => 25,
        < 14 => 18,
        _ => 20,
    };

    /// <summary>The best eleven's average, rounded half to even. The user's club is always rated by today's true ratings.</summary>
    public static int GetAverageRating(int clubid, bool forceAccuratePlayerRating = false)
    {
        var accurate = forceAccuratePlayerRating || clubid == Game.GetCurrentUserClubID();
        var (sum, count) = BestRatingsTotal(clubid, Team.NumStarters, accurate);
        return count == 0 ? DefaultRating : (int)Math.Round((double)sum / count);
    }

    /// <summary>The squad's rating in the world data.</summary>
    public static int GetAverageRatingOrig(int clubid)
    {
        const int Unrated = 30;
        return Game.instance.g_ClubData[clubid].OrigAverageRating is not 0 and var rating ? rating : Unrated;
    }

    /// <summary>The unrounded average of the best eleven's cached ratings.</summary>
    public static float GetAverageRatingPrecise(int clubid)
    {
        var (sum, count) = BestRatingsTotal(clubid, Team.NumStarters, accurate: false);
        return count == 0 ? DefaultRating : (float)checked((int)sum) / count;
    }

    /// <summary>The average of the fifteen best ratings of today.</summary>
    public static int GetTopFifteenTeamRating(int clubid)
    {
        const int Counted = 15;
        var squad = ClubPlayer.GetPlayers(clubid);
        if (TopRatingsSum(squad.players, Counted) is { } sum)
            return sum / Counted;

        // A squad of fewer than fifteen fills the rest from its empty slots, the way the squad's sorted list stands.
        var best = squad.GetPlayersAsSortableListStatic().Sort(CustomSort.SortByRatingDesc).Take(Counted).ToList();
        return best.Count == 0 ? 0 : best.Sum(id => Player.GetRating(id)) / best.Count;
    }

    /// <summary>
    /// The sum of the <paramref name="counted"/> best ratings of today, each worked out once: the same players as sorting the squad by
    /// rating picks, since those who tie give the same sum whatever their order. Null when fewer players than that are known.
    /// </summary>
    static int? TopRatingsSum(List<int> squad, int counted)
    {
        if (squad.Count > Constants.CONST_MAX_SQUADSIZE)
            return null;

        Span<int> ratings = stackalloc int[Constants.CONST_MAX_SQUADSIZE];
        var known = 0;
        foreach (var id in squad)
        {
            if (PlayerData.PlayerExists(id))
                ratings[known++] = Player.GetRating(id);
        }

        if (known < counted)
            return null;

        var sorted = ratings[..known];
        sorted.Sort();
        var sum = 0;
        foreach (var rating in sorted[^counted..])
            sum += rating;
        return sum;
    }

    /// <summary>A measure of the eleven best prospects. It divides by one more than their number, so that depth counts.</summary>
    public static int GetAveragePotenial(int clubid)
    {
        const int OldestProspect = 22;
        var potentials = Squad(clubid).Where(id => Player.GetAge(id) <= OldestProspect).Select(id => Player.GetPotential(id));
        List<int> best = [.. potentials.OrderDescending().Take(Team.NumStarters)];
        return best.Sum() / (best.Count + 1);
    }

    /// <summary>The range of the cached ratings between two ranks: 0 is the best, and the second rank is left out.</summary>
    public static ClubMinMaxRating GetPlayersMaxMinRating(int clubid, int idxfrom, int idxto)
    {
        var ratings = BestRatings(clubid, idxto, accurate: false);
        var padded = ratings.Concat(Enumerable.Repeat(DefaultRating, idxto - ratings.Count));
        List<int> range = [.. padded.OrderDescending().Skip(idxfrom)];
        return range is [] ? new(Constants.CONST_PLAYER_MAX_RATING, 0) : new(range[^1], range[0]);
    }

    /// <summary>The most valuable player; player 0 when nobody is worth anything.</summary>
    public static MaxValueData GetMaxValuePlayer(int clubid) =>
        Squad(clubid).Select(id => new MaxValueData(Player.GetValue(id), id)).Prepend(default).MaxBy(player => player.value);

    /// <summary>The top league scorer of the season, players out on loan included; 0 when nobody has scored.</summary>
    public static int GetTopScorer(int clubID) => GetPlayersInclLoanedOut(clubID)
        .Select(id => (Id: id, Goals: PlayerCareerStats.GetCurrentLeagueStats(id)[StatType.Goal]))
        .Prepend(default)
        .MaxBy(scorer => scorer.Goals).Id;

    /// <summary>The weekly wage bill of the squad and the staff.</summary>
    public static int GetWages(int clubID) =>
        Squad(clubID).Sum(id => Player.GetWages(id)) + GetStaff(clubID).Sum(id => Staff.GetWages(id, clubID));

    /// <summary>What the squad would cost each week at the going rates, whatever its contracts say.</summary>
    public static int GetPlayerWages(int clubid) => Squad(clubid).Sum(id => Player.CalcWages(id));

    /// <summary>Rounded half to even; 0 for an empty squad.</summary>
    public static int GetAverageWages(int clubid) =>
        (int)Math.Round(Squad(clubid).Select(id => (decimal)Player.GetWages(id)).DefaultIfEmpty().Average());

    static List<int> Squad(int clubid) => ClubPlayer.GetPlayers(clubid).players;

    /// <summary>
    /// The sum and number of the <paramref name="count"/> highest ratings in the squad, read in squad order as
    /// <see cref="BestRatings"/> reads them, without making a list: the leagues' ratings add these up for every club each day.
    /// </summary>
    static (long Sum, int Count) BestRatingsTotal(int clubid, int count, bool accurate)
    {
        var club = ClubPlayer.GetPlayers(clubid);
        var keeps = !accurate && count == Team.NumStarters;
        var ratingsSet = Game.instance.quickRatingsSet;
        if (keeps && club.TryKeptBestEleven(ratingsSet, out var kept))
            return kept;

        var total = RatingsTotal(club.players, count, accurate);
        if (keeps)
            club.KeepBestEleven(ratingsSet, total);
        return total;
    }

    static (long Sum, int Count) RatingsTotal(List<int> squad, int count, bool accurate)
    {
        Span<int> ratings = squad.Count <= Constants.CONST_MAX_SQUADSIZE ? stackalloc int[Constants.CONST_MAX_SQUADSIZE] : new int[squad.Count];
        ratings = ratings[..squad.Count];
        for (var i = 0; i < ratings.Length; i++)
            ratings[i] = accurate ? Player.GetRating(squad[i]) : Player.GetRatingQuick(squad[i]);

        ratings.Sort();
        var best = ratings[Math.Max(0, ratings.Length - count)..];
        var sum = 0L;
        foreach (var rating in best)
            sum += rating;
        return (sum, best.Length);
    }

    /// <summary>The highest ratings in the squad, lowest first.</summary>
    static List<int> BestRatings(int clubid, int count, bool accurate)
    {
        var ratings = Squad(clubid).ConvertAll<int>(accurate ? id => Player.GetRating(id) : id => Player.GetRatingQuick(id));
        ratings.Sort();
        ratings.RemoveRange(0, Math.Max(0, ratings.Count - count));
        return ratings;
    }
}
