/*
 * Checks the generator that a match draws from and the data it starts with: decision weights,
 * instructions, player values, the default fixture, injuries and state names. The generator tests
 * hold batches and Fraction against single steps and plain arithmetic, because the same seed has
 * to give the same draws by either route. Draws finds how many numbers an operation takes by
 * stepping a second generator until its seed matches. No generator is shared between tests.
 */
namespace Pelloran.Engine.Tests;

public class MatchSetupTests
{
    /// <summary>
    /// Zero and int.MaxValue are both 0 modulo the prime; they give 0 once and then go on from 1
    /// instead of sticking. A seed of -1 acts as the prime less one, whose first number is
    /// 2147483647 - 16807 = 2147466840.
    /// </summary>
    [Theory]
    [InlineData(1, 16807, 282475249, 1622650073)]
    [InlineData(0, 0, 1, 16807)]
    [InlineData(int.MaxValue, 0, 1, 16807)]
    [InlineData(-1, 2147466840, 1865008398, 524833574)]
    [InlineData(int.MaxValue - 1, 2147466840, 1865008398, 524833574)]
    public void The_generator_gives_the_minimal_standard_sequence_from_any_seed(int seed, int first, int second, int third)
    {
        var rand = new cRand(seed);
        Assert.Equal([first, second, third], [rand.Next(), rand.Next(), rand.Next()]);
    }

    [Fact]
    public void Every_seed_inside_the_cycle_steps_to_its_product_modulo_the_prime()
    {
        const long prime = int.MaxValue;
        // 127773 is the largest seed whose product with 16807 stays below the prime, so its
        // neighbours test both sides of the first wrap.
        int[] edges = [1, 2, 127772, 127773, 127774, 1 << 30, (1 << 30) + 1, int.MaxValue - 2, int.MaxValue - 1];
        // The constant is a long, so the product can't overflow. The seeds run evenly from 1 at i
        // = 0 to the prime less one at i = 4095, both ends of the cycle.
        var spread = Enumerable.Range(0, 4096).Select(i => (int)(1 + i * (prime - 2) / 4095));
        foreach (var seed in edges.Concat(spread))
            Assert.Equal((int)(seed * 16807L % prime), new cRand(seed).Next());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    [InlineData(12345)]
    [InlineData(1)]
    [InlineData(int.MaxValue - 1)]
    [InlineData(1043618065)]
    public void A_batch_of_draws_is_the_same_as_drawing_one_at_a_time(int seed)
    {
        // Seeds outside the cycle step differently, seeds inside it are stepped three at a time with a part round left over, and the
        // batch must leave the generator where single draws would.
        foreach (int count in (int[])[0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 15, 64])
        {
            var single = new cRand(seed);
            var expected = Enumerable.Range(0, count).Select(_ => single.Float()).ToArray();
            var batch = new cRand(seed);
            var draws = new float[count];
            batch.Floats(draws);

            Assert.Equal(expected, draws);
            // Equal values are not enough: one more draw from each shows that the batch also left
            // the seed in the right place.
            Assert.Equal(single.Next(), batch.Next());
        }
    }

    [Fact]
    public void Seeds_stepped_three_at_a_time_follow_the_single_steps()
    {
        // Seeds spread over the whole cycle, so that the products with the larger powers of the multiplier fold every way.
        const long prime = int.MaxValue;
        var draws = new float[3];
        for (long i = 0; i < 20000; i++)
        {
            // The remainder is taken before 1 is added, which keeps the seed between 1 and the
            // prime less one. The last, at i = 19999, is 2147372627, close to the top of the
            // cycle.
            int seed = (int)(1 + i * 107374 % (prime - 1));
            var single = new cRand(seed);
            var expected = new[] { single.Float(), single.Float(), single.Float() };
            var batch = new cRand(seed);
            batch.Floats(draws);

            Assert.Equal(expected, draws);
            Assert.Equal(single.getSeed(), batch.getSeed());
        }
    }

    [Fact]
    public void Every_remainder_of_a_draw_becomes_its_quotient_by_a_million()
    {
        int wrong = 0;
        // Both signs are covered, 1,999,997 remainders in all. Mismatches are counted and asserted
        // once after the loop.
        for (int remainder = -999998; remainder <= 999998; remainder++)
        {
            if (BitConverter.SingleToInt32Bits(cRand.Fraction(remainder)) != BitConverter.SingleToInt32Bits(remainder / 1000000f))
                wrong++;
        }

        Assert.Equal(0, wrong);
    }

    [Fact]
    public void Each_operation_takes_a_fixed_number_of_draws()
    {
        // The counts are part of the behaviour: one draw more or less would shift all later draws
        // from the same generator.
        Assert.Equal(0, Draws(rand => rand.list(Array.Empty<int>())));
        Assert.Equal(4, Draws(rand => rand.bellCurve(4)));
        // Four equal points make a strip of no area, and it takes its three draws all the same.
        Assert.Equal(3, Draws(rand => rand.randPointInMesh([new(0, 0), new(0, 0), new(0, 0), new(0, 0)], 4)));
        Assert.Equal(1, Draws(rand => new cTimings().cornerReturn.draw(rand)));
        Assert.Equal(1, Draws(rand => new cMatchSetup().ModDecisionWeights(Tactics.PlayerRoles.FULL_BACK, rand)));
        Assert.Equal(0, Draws(rand => new cMatchSetup().ModDecisionWeights(Tactics.PlayerRoles.WING_BACK, rand)));
    }

    [Fact]
    public void Points_in_a_strip_are_spread_by_area()
    {
        // A triangle of area 1 left of the y axis, and one of area 3 right of it.
        v2d[] strip = [new(-1, 0), new(0, -1), new(0, 1), new(3, 0)];
        var rand = new cRand(7);
        var points = Enumerable.Range(0, 4000).Select(_ => rand.randPointInMesh(strip, 4)).ToList();

        // Both triangles reach 1 up and down at x = 0 and narrow to a tip at x = -1 or x = 3.
        // Scaling x by that length puts the slanted edges at a sum of 1, with a little room for
        // rounding.
        Assert.All(points, p => Assert.True(Math.Abs(p.y) + (p.x < 0 ? -p.x : p.x / 3) <= 1.0001f));
        // The left triangle has 1 of the 4 units of area, so about 1,000 of the 4,000 points
        // belong there.
        Assert.InRange(points.Count(p => p.x < 0), 900, 1100);
    }

    [Fact]
    public void Weights_start_afresh_for_each_decision_and_carry_over_to_the_next_match()
    {
        var carried = new CarriedDecisionWeights();
        var setup = new cMatchSetup(carried);
        setup.ModDecisionWeights(Tactics.PlayerRoles.STOPPER, new(1));
        Assert.Equal(300, setup.weights.MODDED_STANDOFF_WEIGHT);
        Assert.Equal(1.033614f, setup.weights.MODDED_LONGBALL_WEIGHT, 1e-6f);

        // The next match played after this one starts from the set that its last decision left, until someone in it decides.
        Assert.Equal(setup.weights, new cMatchSetup(carried).weights);

        setup.ModDecisionWeights(Tactics.PlayerRoles.KEEPER, new(1));
        // Nothing of the stopper's changes is left. These default weights have a pass weight of
        // 60, unlike the 120 of a setup that carries nothing over.
        Assert.Equal(new(), setup.weights);
        Assert.Equal(60, new cMatchSetup(carried).weights.MODDED_PASS_WEIGHT);

        // A match played beside it, or the first of a run, starts from the weights of kick-off.
        Assert.Equal(120, new cMatchSetup().weights.MODDED_PASS_WEIGHT);
    }

    [Fact]
    public void Reverting_overrides_restores_the_values_from_before_the_first()
    {
        var (inst, player) = (new cInstructions(), new SePlayerInfo());
        // The indexer and the width field reach the same instruction, so it is overridden twice.
        // Reverting must give the 3 from before the first override, not the value that the second
        // one replaced.
        inst[TacticsInstType.WIDTH].ModifyValue(5);
        inst.width.ModifyValue(1);
        inst.playerRoles[4].ModifyValue(2);
        player[AttributeType.FITNESS].ModifyValue(50);

        inst.RevertTacticsMods();
        player.RevertAttributeMods();

        Assert.Equal((3, false, 0), (inst.width.value, inst.width.modded, inst.width.unmoddedValue));
        // Pace was never overridden, so reverting has to leave its 0.6 alone.
        Assert.Equal((0, 100f, 0.6f), (inst.playerRoles[4].value, player.fitness.value, player.pace.value));
    }

    [Fact]
    public void A_fresh_fixture_is_a_whole_test_match_with_a_keeper_marked_only_at_home()
    {
        var fixture = new SeFixtureInfo().fixtureInfo;
        Assert.Equal(3, fixture.seed);
        foreach (var side in (SeFixtureInfoTeamData[])[fixture.home, fixture.away])
        {
            // Place 0 stays empty so that players are indexed from 1; an array of 19 therefore
            // holds 18 of them.
            Assert.Null(side.players[0]);
            Assert.All(side.players[1..], Assert.NotNull);
            Assert.Equal((19, 1, "442"), (side.players.Length, side.formationID, side.formations));
        }

        Assert.Equal((SePlayerInfo.GoalkeeperPos, 0), (fixture.home.players[1]!.pos, fixture.away.players[1]!.pos));
        // Null means that the line-ups are not refused, even though the away side's first player
        // has position 0.
        Assert.Null(LineUpRefusal.Check(fixture));
    }

    [Fact]
    public void Copied_instructions_equal_their_source_until_one_is_edited()
    {
        cInstructions source = new() { formationid = 9, playoffside = true, mentality = new(5), captainid = 44 }, copy = new();
        copy.copy(source);
        Assert.True(copy.equal(source));
        Assert.Equal(44, copy.captainid);

        // Mentality is an object with a value inside. Editing the copy must leave the source at 5,
        // so the two may not share it.
        copy.mentality.value = 1;
        Assert.False(copy.equal(source));
        Assert.Equal(5, source.mentality.value);
    }

    [Fact]
    public void Injuries_are_drawn_in_catalogue_order_and_never_last_their_longest()
    {
        var injuries = new cInjuries(new(5));

        Assert.Equal(95, cInjuries.data.Count);
        Assert.Equal(cInjuries.data.Keys.Order(), cInjuries.filter(_ => true));
        // With 200 draws each length from 1 to 4 is expected to turn up, and any other length
        // would add an entry and fail.
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 200).Select(_ => injuries.getDuration(cInjuries.data[100])).Distinct().Order());
        Assert.Equal(4, cInjuries.data[injuries.getTestInjury(4)].severity);
        // Asked for 6, the method returns 0 instead of a catalogue number.
        Assert.Equal(0, injuries.getTestInjury(6));
    }

    /// <summary>
    /// A code without a name gives an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(212, "HALF_END_DEPART_END")]
    [InlineData(105, "")]
    public void States_are_named_by_their_code(int code, string name) => Assert.Equal(name, engineStates.GetConstantName(code));

    /// <summary>
    /// Both generators start from the same seed, so the number of single steps that the untouched
    /// one needs to catch up is the number of draws. An operation that draws nothing gives 0, as
    /// the seeds already match.
    /// </summary>
    static int Draws(Action<cRand> operation)
    {
        cRand used = new(99), counting = new(99);
        operation(used);
        var draws = 0;
        for (; counting.getSeed() != used.getSeed(); draws++)
            counting.Next();

        return draws;
    }
}
