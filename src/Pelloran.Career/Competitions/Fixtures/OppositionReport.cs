namespace Pelloran.Career;

/// <summary>A player to watch, with his figures for the season.</summary>
public sealed record WatchedPlayer(int PlayerID, StatContainer Season);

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

    static WatchedPlayer WithFigures(int playerID) => new(playerID, PlayerCareerStats.GetCurrentSeasonStats(playerID));

    bool IsSuspended(int playerID) =>
        Player.IsSuspended(playerID, Player.GetAssociationID(playerID), Fixture.competitiontype, Fixture.competitionid);

    /// <summary>
    /// The leaders that the season has found, each in his own place; a place whose leader was not found stays empty. Only a club whose
    /// players have neither scored nor made a goal is watched for its three best players.
    /// </summary>
    List<WatchedPlayer> PickPlayersToWatch(int opponentID)
    {
        var leaders = FindLeaders();
        return [.. (leaders.Count > 0 ? leaders : Club.GetTopPlayers(opponentID, WatchListSize)).Select(WithFigures)];
    }

    /// <summary>Of those who can play: the top scorer, the top provider, and the best of the rest for both together.</summary>
    List<int> FindLeaders()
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

        return [.. ((int[])[scorer.Player, provider.Player, third.Player]).Where(player => player != 0)];
    }
}
