namespace Pelloran.Career;

/// <summary>
/// A player to watch in his place of the list: with his figures for the season when the season put him there, without them when the
/// list was topped up from the ratings.
/// </summary>
/// <param name="Place">1 to 3.</param>
public sealed record WatchedPlayer(int Place, int PlayerID, StatContainer? Season);

/// <summary>What the scouts know of the user's next opponent. Writing it changes nothing in the career.</summary>
public sealed class OppositionReport
{
    const int WatchListSize = 3;

    readonly ClubPlayer squad;

    OppositionReport(int opponentID, NextFixtureInfo next)
    {
        (Fixture, Side, squad) = (next.fixture, next.fixture.SideOf(opponentID), Club.GetPlayers(opponentID));
        Injured = [.. squad.Where(player => Player.IsInjured(player, Fixture.Time.Date))];
        Suspended = [.. squad.Where(IsSuspended)];
        PlayersToWatch = PickPlayersToWatch(opponentID);
        LikelyTeam = Fixture.ForecastSide(Side, next.date);
    }

    public Fixture Fixture { get; }

    /// <summary>The opponent's side of the fixture.</summary>
    public int Side { get; }

    public IReadOnlyList<int> Injured { get; }

    public IReadOnlyList<int> Suspended { get; }

    public IReadOnlyList<WatchedPlayer> PlayersToWatch { get; }

    public Team LikelyTeam { get; }

    /// <summary>Null unless the user's next match is against this club and is still to be played.</summary>
    public static OppositionReport? On(int opponentID)
    {
        var usersClub = Game.GetCurrentUserClubID();
        return Game.instance.GetNextFixture(usersClub) is { fixture.isPlayed: false } next
            && next.fixture.OpponentOf(usersClub) == opponentID
            ? new(opponentID, next)
            : null;
    }

    bool IsSuspended(int playerID) =>
        Player.IsSuspended(playerID, Player.GetAssociationID(playerID), Fixture.competitiontype, Fixture.competitionid);

    /// <summary>
    /// The places of the list are the top scorer's, the top provider's and the third man's, and a place whose leader the season has
    /// not found is not shown. The leaders found fill the first places in turn with their figures; a list of two or fewer is topped up,
    /// in the places after them, by the men who stand in those places of the squad by rating, whether they are shown or not. A club
    /// whose players have neither scored nor made a goal is watched, in all three places, for its three best players.
    /// </summary>
    List<WatchedPlayer> PickPlayersToWatch(int opponentID)
    {
        int[] leaders = FindLeaders();
        List<int> watched = [.. leaders.Where(player => player != 0)];
        if (watched.Count == 0)
        {
            var best = Club.GetTopPlayers(opponentID, WatchListSize);
            return [.. best.Select((player, index) => new WatchedPlayer(index + 1, player, PlayerCareerStats.GetCurrentSeasonStats(player)))];
        }

        var found = watched.Count;
        List<int> byRating = [.. squad.OrderByDescending(Player.GetRatingQuick)];
        for (var place = found + 1; place <= WatchListSize && place <= byRating.Count; place++)
            watched.Add(byRating[place - 1]);

        return
        [
            .. watched.Select((player, index) => new WatchedPlayer(index + 1, player, index < found ? PlayerCareerStats.GetCurrentSeasonStats(player) : null))
                .Where(slot => leaders[slot.Place - 1] != 0),
        ];
    }

    /// <summary>Of those who can play: the top scorer, the top provider, and the best of the rest for both together; 0 for one not found.</summary>
    int[] FindLeaders()
    {
        (int Player, int Count) scorer = default, provider = default, third = default;
        foreach (var player in squad.Except(Injured).Except(Suspended))
        {
            var season = PlayerCareerStats.GetCurrentSeasonStats(player);
            var (goals, assists) = (season[StatType.Goal], season[StatType.Assist]);
            if (goals > scorer.Count)
                scorer = (player, goals);
            else if (assists > provider.Count)
                provider = (player, assists);
            else if (goals + assists > third.Count)
                third = (player, goals + assists);
        }

        return [scorer.Player, provider.Player, third.Player];
    }
}
