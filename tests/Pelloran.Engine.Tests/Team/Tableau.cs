namespace Pelloran.Engine.Tests;

/// <summary>
/// A frozen moment of open play between two 4-4-2s, with the home side on the ball. Points are given in the home side's own frame, and
/// everybody starts out of the way, on his own goal line.
/// </summary>
sealed class Tableau
{
    public Tableau(int direction = 1, Action<SeFixtureInfoData>? setUp = null)
    {
        var fixture = Exhibition.Fixture(1);
        (fixture.home.inst, fixture.away.inst) = (new(), new());
        fixture.home.formationID = fixture.away.formationID = 0;
        setUp?.Invoke(fixture);
        Match = new MatchSession(fixture).Match;
        Home.setGoalDirection(direction);
        Away.setGoalDirection(-direction);
        foreach (var player in Everybody)
            Place(player, player.team == Home ? -52 : 52, 30);

        Home.prepareNextState(0);
        Away.prepareNextState(0);
        (Match.time, Match.nextStateTime) = (100, 101);
        Match.engineState = Match.nextEngineState = engineStates.PLAYER_IN_CONTROL;
        Match.teamInPlay = Match.prevTeamInPlay = Match.nextTeamInPlay = Home.homeAway;
    }

    public cMatch Match { get; }
    public cTeam Home => Match.teams.home;
    public cTeam Away => Match.teams.away;
    public IEnumerable<cPlayer> Everybody => Home.players.Values.Concat(Away.players.Values);

    public v3d At(float x, float y) => Home.OwnFrame(new v3d(x, y, 0));

    public cPlayer Place(cPlayer player, float x, float y)
    {
        player.startPosition = player.stateEndPosition = player.lastFormationFromBallPos = At(x, y);
        player.run = new cRun(At(x, y));
        return player;
    }

    /// <summary>Stands both sides in their blocks for a ball on the centre spot.</summary>
    public void LineUp()
    {
        foreach (var player in Everybody)
        {
            var spot = Home.OwnFrame(player.team.getFormationPos(player.teamPos - 1, player.team.formationToPos(v3d.zero, Home.homeAway)));
            Place(player, spot.vx, spot.vy);
        }
    }

    public cPlayer GiveBall(int number, float x, float y)
    {
        Match.playerOnBall = Match.nextPlayerOnBall = number;
        Match.ball.move(At(x, y));
        Match.ball.startPosition = Match.ball.stateEndPosition = Match.prevBallPos = At(x, y);
        return Place(Home.players[number], x, y);
    }

    /// <summary>Runs the open-play update round a carrier who stands still.</summary>
    public void Shape()
    {
        Home.players[Match.playerOnBall].standStill();
        Home.formationsToBallPos(1, Match.ball.startPosition, Home.homeAway);
    }

    public v3d TargetOf(cPlayer player) => Home.OwnFrame(player.lastFormationFromBallPos);
}
