using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>A prepared scout's search of an assignment's countries.</summary>
sealed class CountrySearch(Scout scout, ScoutSearch search)
{
    /// <summary>The best of each list are always reported; the places after them are drawn.</summary>
    const int CertainPicks = 2;

    readonly int wanted = Scout.GetAssignmentNumberOfPlayersFound();

    /// <summary>Whether <see cref="Run"/> would report anybody. It changes nothing, not even the generator.</summary>
    public bool FindsAnybody() => Judge(Candidates()).Any();

    /// <summary>Reports the players who are all that was asked for, and makes up the numbers with others of a wanted level.</summary>
    public List<ScoutSearchPlayer> Run()
    {
        var candidates = Candidates();
        candidates.Shuffle();

        List<ScoutSearchPlayer> firstChoices = [], reserves = [];
        var placesLeft = Array.ConvertAll(search.scoutfor, isWanted => isWanted ? wanted : 0);
        foreach (var player in Judge(candidates).Where(player => placesLeft[player.recommendation] > 0))
        {
            if (!player.recommendationAttributes || !IsStrong(player))
            {
                reserves.Add(player);
                continue;
            }

            firstChoices.Add(player);
            placesLeft[player.recommendation]--;
            if (placesLeft.Sum() == 0)
                break;
        }

        return [.. Picks(firstChoices).Concat(Picks(reserves)).Take(wanted)];
    }

    List<int> Candidates() => [.. search.id.SelectMany(Association.GetPlayerList)];

    /// <summary>Other clubs' players of a wanted position who would fill a wanted squad level.</summary>
    IEnumerable<ScoutSearchPlayer> Judge(List<int> candidates) => candidates
        .Where(id => (Player.GetPosition(id, preferred: false) & search.positions) != 0 && Owner(id) != Game.GetCurrentUserClubID())
        .Select(id => scout.AnalysePlayer(id, search.attributes))
        .Where(player => search.scoutfor.ElementAtOrDefault(player.recommendation));

    static int Owner(int playerID) => PlayerData.GetOnLoan(playerID) ? Player.GetClubIDLoanParent(playerID) : Player.GetClubID(playerID);

    static bool IsStrong(ScoutSearchPlayer player)
    {
        var (ability, promise) = Scouting.DecodeRatingAndPotentialDescriptions(player.prediction);
        return IsHigh(promise) || player.recommendation switch
        {
            CONST_SCOUT_FOR_STARTING_LINEUP => ability <= CONST_SCOUT_REPORT_VERY_GOOD,
            CONST_SCOUT_FOR_SQUAD => IsHigh(ability),
            _ => false,
        };

        static bool IsHigh(int descriptor) => descriptor is >= CONST_SCOUT_REPORT_WORLD_CLASS and <= CONST_SCOUT_REPORT_VERY_GOOD;
    }

    /// <summary>The players in the order of picking. Nothing is drawn for a pick that is not taken.</summary>
    static IEnumerable<ScoutSearchPlayer> Picks(List<ScoutSearchPlayer> players)
    {
        players.StableSort((a, b) => b.rating.CompareTo(a.rating));
        for (var picked = 0; players.Count > 0; picked++)
        {
            // Only a draw's low byte counts, which keeps the picks among the best 256.
            var index = picked < CertainPicks ? 0 : unchecked((byte)Game.instance.Random.GetRand(players.Count));
            var player = players[index];
            players.RemoveAt(index);
            yield return player;
        }
    }
}
