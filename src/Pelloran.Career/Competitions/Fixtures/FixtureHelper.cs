using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public static class FixtureHelperFactory
{
    public static FixtureHelper GetFixtureHelper(Fixture fixture) => fixture.competitiontype switch
    {
        CONST_COMPETITION_TYPE_CUP => new CupFixtureHelper(fixture),
        CONST_COMPETITION_TYPE_CONTINENTAL => new ContinentalFixtureHelper(fixture),
        CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF or CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF => new PlayOffFixtureHelper(fixture),
        _ => new LeagueFixtureHelper(fixture),
    };
}

/// <summary>Says whether a fixture needs a winner and how it gets one, so that nobody else need know each competition's rules.</summary>
public abstract class FixtureHelper(Fixture fixture)
{
    public readonly Fixture fixture = fixture;

    public abstract bool IsRound2Legs();

    /// <summary>Whether the fixture is part of a knock-out tie, as against a match whose draw stands.</summary>
    public virtual bool IsCupTie() => true;

    /// <summary>The goals that the first leg's home club scored in it.</summary>
    public virtual int GetLegOneHomeScore() => fixture.leg1Score[Fixture.Home];

    public virtual int GetLegOneAwayScore() => fixture.leg1Score[Fixture.Away];

    public virtual bool ShouldGoToExtraTimeIfTieBreaker() => true;

    public bool IsSecondLeg() => fixture.IsSecondLeg;

    public bool IsTieBreakerRequired() => IsCupTie() && (!IsRound2Legs() || IsSecondLeg());

    public bool GoesToExtraTimeIfTied() => IsTieBreakerRequired() && ShouldGoToExtraTimeIfTieBreaker();

    public bool GoesToPenaltiesIfTied() => IsTieBreakerRequired();

    public bool WentToPenalties() => fixture.WentToPenalties;

    public int homePenalties => fixture.homePenalties;
    public int awayPenalties => fixture.awayPenalties;

    public string ownClubName => Club.GetName(fixture.clubId[fixture.SideOf(Game.GetCurrentUserClubID())]);
    public string oppClubName => Club.GetName(fixture.OpponentOf(Game.GetCurrentUserClubID()));
}

/// <summary>League matches, friendlies and whatever else may end in a draw.</summary>
public sealed class LeagueFixtureHelper(Fixture fixture) : FixtureHelper(fixture)
{
    public override bool IsRound2Legs() => false;

    public override bool IsCupTie() => false;

    public override int GetLegOneHomeScore() => 0;

    public override int GetLegOneAwayScore() => 0;

    public override bool ShouldGoToExtraTimeIfTieBreaker() => false;
}

public sealed class CupFixtureHelper : FixtureHelper
{
    readonly Cup cup;
    readonly int fixRoundNum;

    public CupFixtureHelper(Fixture fixture) : base(fixture)
    {
        cup = Cup.GetCupFromCompID(fixture.competitionid)
            ?? throw new ArgumentException($"The season has no cup {fixture.competitionid}.", nameof(fixture));
        fixRoundNum = Cup.GetRoundNumFromTurnIx(cup, Cup.GetTurnIxFromCupFixture(cup, fixture));
    }

    public override bool IsRound2Legs() => Cup.IsRoundMultiLegged(cup, fixRoundNum);

    public override bool ShouldGoToExtraTimeIfTieBreaker() => Cup.DoesRoundHaveExtraTime(cup, fixRoundNum);
}

public sealed class ContinentalFixtureHelper(Fixture fixture) : FixtureHelper(fixture)
{
    readonly ContinentalComp contiComp = fixture.Continental;
    readonly Fixture? firstLeg = EngineQuick.IsContinentalSecondLeg(fixture).firstLegFix;

    public override bool IsRound2Legs() => IsCupTie() && !ContinentalComp.IsFixtureFinal(contiComp, fixture);

    public override bool IsCupTie() => ContinentalComp.GetFixtureCompStage(contiComp, fixture) != ContinentalCompStatus.GroupStage;

    // Once the competition has moved on to another stage, only the score stored on the second leg is left.
    public override int GetLegOneHomeScore() => firstLeg?.homeScore ?? base.GetLegOneHomeScore();

    public override int GetLegOneAwayScore() => firstLeg?.awayScore ?? base.GetLegOneAwayScore();
}

/// <summary>A club's first two play-off matches are the legs of a tie, and its third is the final.</summary>
public sealed class PlayOffFixtureHelper : FixtureHelper
{
    const int FinalTurn = 2;

    readonly List<Fixture> playedLegs;
    readonly int turnIx;

    public PlayOffFixtureHelper(Fixture fixture) : base(fixture)
    {
        var schedule = Game.instance.g_season.Schedule;
        playedLegs = fixture.competitiontype == CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF
            ? schedule.GetPromotionPlayoffPlayedLegs(fixture.competitionid, fixture.homeClubId)
            : schedule.GetRelegationPlayoffPlayedLegs(fixture.competitionid, fixture.awayClubId);
        turnIx = playedLegs.TakeWhile(leg => leg != fixture).Count();
    }

    public bool IsFinal => turnIx == FinalTurn;

    public override bool IsRound2Legs() => !IsFinal;

    public override int GetLegOneHomeScore() => playedLegs.FirstOrDefault()?.homeScore ?? Fixture.NoScore;

    public override int GetLegOneAwayScore() => playedLegs.FirstOrDefault()?.awayScore ?? Fixture.NoScore;
}
