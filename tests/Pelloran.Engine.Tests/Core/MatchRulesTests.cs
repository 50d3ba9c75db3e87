/*
 * Checks rules that can be settled without playing a match: the draw for celebrations, ties over
 * two legs, shootouts, foul levels, the cut at the pitch edge and the dump format. The celebration
 * test builds an engine to reach its generator, and sets the seed before each pick. In the
 * shootout tests AfterKick hands back the tally to go on with, so its result has to be kept.
 */
using System.Numerics;

namespace Pelloran.Engine.Tests;

public class MatchRulesTests
{
    [Theory]
    [InlineData(999_999, celebTypes.KNEE_SLIDE, flourishTypes.CHEERING, backgroundFlourishTypes.ARMS_UP)]
    [InlineData(560_000, celebTypes.CAN_YOU_HEAR_ME, flourishTypes.FLEX, backgroundFlourishTypes.PUMP)]
    [InlineData(600_000, celebTypes.AEROPLANE, flourishTypes.FLEX, backgroundFlourishTypes.PUMP)]
    [InlineData(999_998, celebTypes.FISTPUMP, flourishTypes.KISS_FINGER, backgroundFlourishTypes.FIST_PUMP)]
    public void A_celebration_is_picked_by_one_draw_along_its_table_where_the_rarest_weighs_three_tenths(
        int draw, celebTypes celebration, flourishTypes flourish, backgroundFlourishTypes background)
    {
        var engine = new MatchRig().Engine;

        // SeedBefore multiplies by the inverse of 16807, found as 16807 to the power p - 2 modulo
        // the prime p, so the generator's next step gives exactly the draw wanted. The seed is set
        // again for each pick because a pick uses up a draw.
        engine.rand.setSeed(SeedBefore(draw));
        Assert.Equal(celebration, engine.GetRandomCelebration());
        engine.rand.setSeed(SeedBefore(draw));
        Assert.Equal(flourish, engine.GetRandomFlourish());
        engine.rand.setSeed(SeedBefore(draw));
        Assert.Equal(background, engine.GetRandomBackgroundFlourish());

        // The seed from which the generator's next number is the one given; its modulus is prime.
        static int SeedBefore(int next) =>
            (int)(next * BigInteger.ModPow(16807, int.MaxValue - 2, int.MaxValue) % int.MaxValue);
    }

    /// <summary>
    /// Today's home side was away in the first leg, so its aggregate is home + leg1Away. In the
    /// fifth row that makes 1 + 1 against 0 + 2, and the home side goes through by 1 away goal to
    /// 0. Outside a second leg the first-leg figures are ignored.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false, 0, 5, "home", false)]
    [InlineData(1, 1, false, 3, 0, null, false)]
    [InlineData(1, 0, true, 1, 0, null, false)]
    [InlineData(1, 0, true, 3, 0, "away", false)]
    [InlineData(1, 0, true, 2, 1, "home", true)]
    [InlineData(2, 1, true, 1, 0, "away", true)]
    public void A_tie_goes_to_the_aggregate_and_then_to_away_goals(
        int home, int away, bool isLeg2, int leg1Home, int leg1Away, string? winner, bool onAwayGoals) =>
        Assert.Equal(new TieResult(winner, onAwayGoals), cMatch.scoresTied(home, away, isLeg2, leg1Home, leg1Away));

    /// <summary>
    /// Spaces merely pair the kicks. In the third row the home side's fourth kick ends it: with 1
    /// goal and one kick left it can't reach 3.
    /// </summary>
    [Theory]
    [InlineData("G- G- G-", "home")]
    [InlineData("-G -G -G", "away")]
    [InlineData("GG -G -G -", "away")]
    [InlineData("GG GG GG G- G", "home")]
    [InlineData("GG GG GG GG -G", "away")]
    [InlineData("GG GG GG GG -- GG -- G-", "home")]
    [InlineData("GG GG GG GG GG -G", "away")]
    public void A_shootout_ends_with_the_first_kick_after_which_one_side_cannot_catch_up(string kicks, string winner)
    {
        var tally = new ShootoutTally("home", maxShots: 5, toss: 1);
        foreach (var kick in kicks.Replace(" ", ""))
        {
            // Checked before each kick, so a shootout declared over too early fails too.
            Assert.Null(tally.Winner);
            tally = tally.AfterKick(scored: kick == 'G');
        }

        Assert.Equal(winner, tally.Winner);
    }

    [Fact]
    public void One_side_starts_to_miss_in_a_long_shootout()
    {
        var tally = new ShootoutTally("home", maxShots: 5, toss: 1);
        // The loop relies on MustMiss turning true in the end. That happens after 13 scored kicks,
        // at 7-6 with the away side to kick.
        while (!tally.MustMiss)
            tally = tally.AfterKick(scored: true);

        Assert.Equal(("away", 7, 6), (tally.KickingSide, tally.firstGoals, tally.secondGoals));
    }

    /// <summary>
    /// The same severity drops a level as cards mount up: 0.99 is a yellow with one shown, but a
    /// warning with two.
    /// </summary>
    [Theory]
    [InlineData(0.83f, 0, FoulLevel.None)]
    [InlineData(0.9f, 0, FoulLevel.Foul)]
    [InlineData(0.99f, 1, FoulLevel.Yellow)]
    [InlineData(0.99f, 2, FoulLevel.Warning)]
    [InlineData(0.99999f, 3, FoulLevel.Red)]
    [InlineData(0.99999f, 4, FoulLevel.Warning)]
    public void The_referee_grows_more_lenient_with_each_yellow_card(float severity, int yellowsShown, FoulLevel expected) =>
        Assert.Equal(expected, cReferee.LevelOf(severity, yellowsShown));

    [Fact]
    public void A_segment_is_cut_where_it_leaves_the_pitch()
    {
        // The cut keeps the direction: x = 51 is half of 102, so y is halved to 8.5 as well.
        Assert.Equal(new(51, 8.5f, 0), cMatch.clampVecToPitch(v3d.zero, new(102, 17, 0), 1));
        Assert.Equal(new(5, -38, 0), cMatch.clampVecToPitch(v3d.zero, new(10, -76, 0), 1));
    }

    [Fact]
    public void The_dump_writes_the_low_digit_first_and_keeps_sixteenths_of_a_metre()
    {
        var dump = new SquishWriter();
        // Both coordinates are whole sixteenths, 168 and -52 of them, so they come back without
        // rounding.
        dump.squishV2d(new(10.5f, -3.25f, 0));

        Assert.Equal("c8a8c7", dump.ToString());
        Assert.Equal(new(10.5f, -3.25f, 0), new SquishReader("c8a8c7").unsquishV2d());
        Assert.Throws<InvalidDataException>(() => new SquishReader("c8a8").unsquishV2d());
    }
}
