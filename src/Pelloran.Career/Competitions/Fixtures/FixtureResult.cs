namespace Pelloran.Career;

// Reading and recording a fixture's result.
public sealed partial class Fixture
{
    const int WalkoverGoals = 5;

    public bool IsFriendly => competitiontype == Constants.CONST_COMPETITION_TYPE_FRIENDLY;

    public bool IsPlayOff =>
        competitiontype is Constants.CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF or Constants.CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF;

    /// <summary>A league match or a play-off: its competition id is a league's.</summary>
    public bool IsOfLeague => competitiontype == Constants.CONST_COMPETITION_TYPE_LEAGUE || IsPlayOff;

    public bool IsSecondLeg => leg1Score[Home] >= 0;

    public bool WentToPenalties => homePenalties > 0 || awayPenalties > 0;

    /// <summary>The side that the user's club plays on; null when it does not play.</summary>
    public int? UserSide => Game.GetCurrentUserClubID() is not 0 and var club && IsForClub(club) ? SideOf(club) : null;

    public int homeActualScore => ActualScore(Home);
    public int awayActualScore => ActualScore(Away);
    public int homePosession => fixtureClubs[Home].possession;
    public int awayPosession => fixtureClubs[Away].possession;
    public int homeShotsOnTarget => fixtureClubs[Home].shotsontarget;
    public int awayShotsOnTarget => fixtureClubs[Away].shotsontarget;
    public int homeFormationId => fixtureClubs[Home].formationId;
    public int awayFormationId => fixtureClubs[Away].formationId;

    // The home and the away team sheet.
    public FixturePlayer[] tm1 => fixtureClubs[Home].playerData;
    public FixturePlayer[] tm2 => fixtureClubs[Away].playerData;

    /// <summary><see cref="Home"/> for the home club, <see cref="Away"/> for any other.</summary>
    public int SideOf(int clubid) => clubid == homeClubId ? Home : Away;

    /// <summary>The away club for the home club, the home club for any other.</summary>
    public int OpponentOf(int clubid) => clubid == homeClubId ? awayClubId : homeClubId;

    /// <summary>Whether the same clubs meet at the same ground, whenever that is.</summary>
    public bool HasSameClubs(Fixture other) => homeClubId == other.homeClubId && awayClubId == other.awayClubId;

    /// <summary>A side's goals together with those of a shoot-out.</summary>
    public int ActualScore(int side) => score[side] + Math.Max(0, penalty[side]);

    /// <summary>Own goals included.</summary>
    public int goalsForPlayer(int playerID) => goal.Count(scored => scored.playerid == playerID);

    /// <inheritdoc cref="FixtureClub.GetPlayerShareOfMatch"/>
    public float GetPlayerShareOfMatch(int playerID) => HasSides || IsStored
        ? fixtureClubs[fixtureClubs[Home].Contains(playerID) ? Home : Away].GetPlayerShareOfMatch(playerID)
        : 0;

    /// <summary>Sets the clubs, and the venue to the home club's ground.</summary>
    public void setClubIds(int home, int away) => (homeClubId, awayClubId, stadiumid) = (home, away, Club.GetStadiumDataID(home));

    /// <returns>The goal's index in <see cref="goal"/>.</returns>
    public int addGoal(int playerId, int time, int type)
    {
        addGoal(new Goal(playerId, time, type));
        return goal.Count - 1;
    }

    public void addGoal(Goal scored) => goal.Add(scored);

    public void addAssist(int playerId, int time, int type) => assist.Add(new(playerId, time, type));

    public void addYellow(int playerId, int time) => yellow.Add(new(playerId, time));

    public void addRed(int playerId, int time) => red.Add(new(playerId, time));

    public void addInjury(int playerId, int time, int length, int type) => injury.Add(new(playerId, time, length, type));

    public void addSub(int playerOffId, int playerOnId, int time) => sub.Add(new(playerOnId, playerOffId, time));

    public void HomeScore(int goals) => Score(Home, goals);

    public void AwayScore(int goals) => Score(Away, goals);

    public void Score(int which, int goals) => score[which] = goals;

    public void FormationId(int which, int formationId) => fixtureClubs[which].formationId = formationId;

    public void setPenalties(int home, int away) => penalty = [home, away];

    /// <summary>Stores the first leg's score as it was played.</summary>
    public void setleg1Score(int home, int away) => leg1Score = [home, away];

    public void setPosession(int home, int away) => (fixtureClubs[Home].possession, fixtureClubs[Away].possession) = (home, away);

    public void UpdateClubStats(int which, int possession, int shotsOnGoal, int shotsOnTarget, int corners) =>
        fixtureClubs[which].UpdateStats(possession, shotsOnGoal, shotsOnTarget, corners);

    /// <summary>Writes a played fixture to the history store, once.</summary>
    public void PersistSQL()
    {
        if (isPlayed && fixtureID == NotStored)
            fixtureID = Game.instance.Ports.History.AddFixture(this);
    }

    /// <summary>Applies <see cref="Game.debugForceResults"/> to a fixture of the user's club.</summary>
    public void DebugForceResult()
    {
        var forced = Game.instance.debugForceResults;
        if (forced != DebugForceResults.OFF && UserSide is { } side)
            AwardWalkover(forced == DebugForceResults.WIN ? side : 1 - side);
    }

    void AwardWalkover(int winningSide)
    {
        Score(winningSide, WalkoverGoals);
        Score(1 - winningSide, 0);
    }
}

public sealed partial class FixtureClub
{
    public bool Contains(int playerId) => TeamPosition(playerId) >= 0;

    /// <summary>The player's slot on the team sheet; -1 when he is not on it.</summary>
    public int TeamPosition(int playerID)
    {
        for (var slot = 0; slot < playerData.Length; slot++)
        {
            if (playerData[slot].playerId == playerID)
                return slot;
        }

        return -1;
    }

    /// <summary>The player's mark; 0 when he did not play.</summary>
    public int PerformanceOf(int playerID) => LineOf(playerID)?.performance ?? 0;

    /// <summary>How much of a game the match counts as for a player: 1 above 45 minutes, a half above 15, else nothing.</summary>
    public float GetPlayerShareOfMatch(int playerID) => LineOf(playerID)?.TimePlayed switch
    {
        > 45 => 1,
        > 15 => 0.5f,
        _ => 0,
    };

    public void UpdateStats(int possession, int shotsongoal, int shotsontarget, int corners) =>
        (this.possession, this.shotsongoal, this.shotsontarget, this.corners) = (possession, shotsongoal, shotsontarget, corners);

    FixturePlayer? LineOf(int playerID) => TeamPosition(playerID) is >= 0 and var slot ? playerData[slot] : null;
}

public sealed partial class FixturePlayer
{
    /// <summary>Both minutes of a substitute who stayed on the bench.</summary>
    public const int DidNotPlay = -1;

    public void Update(int playerId, int timeStarted, int timeFinished, int performance) =>
        (this.playerId, this.timeStarted, this.timeFinished, this.performance) = (playerId, timeStarted, timeFinished, performance);
}
