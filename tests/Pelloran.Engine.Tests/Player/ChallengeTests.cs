/*
 * Checks who wins a challenge for the ball, when it is a foul and when it injures the fouled
 * player. Chances are checked directly where a method returns one, and by counting winners over
 * many tackles where the result varies. Debug switches force fouls and injuries, so that the
 * remaining conditions decide the outcome. The nested Clubs record stands in for the career and
 * supplies injury counts and the friendly flag.
 */
namespace Pelloran.Engine.Tests;

public class ChallengeTests
{
    /// <summary>
    /// 0.6 against 0.2 gives 0.6 / 0.8. The other rows fit strengths below zero counting as zero,
    /// with an even chance when neither has any; a plain ratio would give 0.95 in the last row.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.2f, 0.75f)]
    [InlineData(-0.005f, 0.3f, 0)]
    [InlineData(0.3f, -0.005f, 1)]
    [InlineData(-0.1f, -0.005f, 0.5f)]
    public void The_stronger_player_is_favoured_however_weak_both_are(float strength, float against, float chance) =>
        Assert.Equal(chance, cPlayer.ShareOf(strength, against), 0.001f);

    [Fact]
    public void A_hopeless_tackler_has_no_chance_against_a_great_dribbler() => Assert.Equal(0, cPlayer.TackleChance(0.08f, 1.13f));

    [Fact]
    public void A_defender_is_favoured_near_his_own_goal_and_a_contesting_keeper_always_wins()
    {
        var play = new Tableau();
        cPlayer forward = play.Home.players[10], defender = play.Away.players[4], keeper = play.Away.getKeeper();
        int Wins(cPlayer rival, float x) =>
            Enumerable.Range(0, 400).Count(_ => forward.tackle(forward, rival, new(x, 0, 0), 0).winner == rival);

        // At midfield the defender should win 40 to 60 per cent, and at 40, close to his own goal,
        // about 76 to 91 per cent.
        Assert.InRange(Wins(defender, 0), 160, 240);
        Assert.InRange(Wins(defender, 40), 305, 365);
        Assert.Equal(400, Wins(keeper, 40));
    }

    [Theory]
    [InlineData(0, 1.9f, engineStates.FREE_KICK_PLAYER_SELECT)]
    [InlineData(40, 1.9f, engineStates.PENALTY_PREPARE)]
    [InlineData(0, 2.1f, null)]
    public void A_foul_gives_the_fouled_side_the_kick_if_the_players_are_still_together(float x, float apart, int? expected)
    {
        var play = new Tableau();
        play.Match.switches.debugForceFouls[1] = 2;
        play.Match.switches.debugForceInjuries = 1;
        cPlayer victim = play.GiveBall(10, x, 0), tackler = play.Place(play.Away.players[4], x, apart);

        var result = tackler.checkFoul(new(victim, tackler, tackleTypes.SLIDE));
        // A foul may lead to a card decision first, and the kick that follows is then held in
        // kickState.
        Assert.Equal(expected, result?.engineState == engineStates.CARD_DECISION ? result.engineStateInfo?.kickState : result?.engineState);
        Assert.Equal(expected is null ? null : "home", result?.teamInPlay);
    }

    [Theory]
    [InlineData(10, 0, 9, false, false)]
    [InlineData(10, 9, 0, false, true)]
    [InlineData(10, 0, 0, true, false)]
    [InlineData(1, 0, 0, false, false)]
    public void Keepers_friendlies_and_the_tacklers_long_injury_list_spare_a_fouled_player(
        int number, int outAtHome, int outAway, bool friendly, bool injured)
    {
        // The ids index Clubs.Injured, so they are set before the engine is built. Nine out at the
        // tackler's club spares the victim, but nine at his own club doesn't.
        var fixture = Exhibition.Fixture(1);
        (fixture.home.clubDataID, fixture.away.clubDataID) = (0, 1);
        var engine = new cSoccerEngine(fixture, new Clubs([outAtHome, outAway], friendly), new() { debugForceInjuries = 2 });
        var (victim, tackler) = (engine.match.teams.home.players[number], engine.match.teams.away.players[5]);
        Assert.Equal(injured, tackler.checkForInjury(0, victim) is not null);
    }

    sealed record Clubs(int[] Injured, bool IsFriendly) : IMatchCareer
    {
        public int GetCurrentInjuryCount(int clubDataID) => Injured[clubDataID];

        public float GetRand(float min, float max) => max;

        public TacticAction? ChangeTactics(TacticInfo info, int minute, int homeScore, int awayScore, int side) => null;

        public int? GetBestSub(TacticInfo info, int side, int slot) => null;

        public int GetRoleIndex(int side, int squadIndex, int formationID, int slot) => 0;
    }
}
