namespace Pelloran.Career;

/// <summary>The arithmetic of a two-legged tie, given its second leg. The first leg's home club is now away.</summary>
public sealed class Fixture2LegHelper(Fixture fixture)
{
    public int homeInLeg1Aggregate => fixture.leg1Score[Fixture.Home] + fixture.awayScore;
    public int awayInLeg1Aggregate => fixture.leg1Score[Fixture.Away] + fixture.homeScore;

    // With away goals counting twice.
    public int homeInLeg1DoubleAggregate => homeInLeg1Aggregate + fixture.awayScore;
    public int awayInLeg1DoubleAggregate => awayInLeg1Aggregate + fixture.leg1Score[Fixture.Away];

    // What decides: away goals count twice only when the tie is level.
    public int homeInLeg1OverallAggregate => IsLevel ? homeInLeg1DoubleAggregate : homeInLeg1Aggregate;
    public int awayInLeg1OverallAggregate => IsLevel ? awayInLeg1DoubleAggregate : awayInLeg1Aggregate;

    public bool penaltiesRequired => homeInLeg1OverallAggregate == awayInLeg1OverallAggregate;
    public bool awayGoalWin => IsLevel && !penaltiesRequired;

    public int winningClub => TodaysHomeClubWins ? fixture.homeClubId : fixture.awayClubId;
    public int losingClub => fixture.OpponentOf(winningClub);

    bool IsLevel => homeInLeg1Aggregate == awayInLeg1Aggregate;

    bool TodaysHomeClubWins =>
        penaltiesRequired ? fixture.homePenalties > fixture.awayPenalties : awayInLeg1OverallAggregate > homeInLeg1OverallAggregate;
}
