/*
 * Checks how a fixture's colours are shared out between the two sides, their keepers and the
 * officials. Each test loads six colours and three styles into a FixtureKitHelper, then asks for
 * the outfit of one kind of person at a time. Keepers choose from their own ladders of colours,
 * passing over those too close in brightness to either shirt, down to a last rung that is taken
 * regardless. The helper keeps state between questions: asking for the referee stores the shirt
 * that the linesmen then wear.
 */
namespace Pelloran.Career.Tests;

public class MatchKitTests
{
    /// <summary>
    /// The six colours are pairs of shirt and second colour: the home kit, the away side's first
    /// kit and its alternative.
    /// </summary>
    static FixtureKitHelper Kits(string colours)
    {
        var (kits, c) = (new FixtureKitHelper(), colours.Split());
        kits.SetFixtureKits(c[0], c[1], c[2], c[3], c[4], c[5]);
        // Three different styles show which one was picked. Stripes, the third, is expected in no
        // row: the away side shows its Hoops or a plain Block.
        kits.SetKitStyle(ClubKitStyle.Block, ClubKitStyle.Hoops, ClubKitStyle.Stripes);
        return kits;
    }

    /// <summary>
    /// In the first row both sides have red shirts, so the away side changes to white and loses its
    /// pattern. In the second its red stands out from white while the alternative EEEEEE hardly
    /// would, so it keeps red and its hoops.
    /// </summary>
    [Theory]
    [InlineData("FF0000 000000 FF0000 FFFFFF FFFFFF 000000", "FFFFFF", ClubKitStyle.Block)]
    [InlineData("FFFFFF 000000 FF0000 FFFFFF EEEEEE 000000", "FF0000", ClubKitStyle.Hoops)]
    [InlineData("0000FF 000000 FF0000 FFFFFF ffffff ff0000", "FF0000", ClubKitStyle.Hoops)]
    [InlineData("FF0000 000000 FF0000 FFFFFF FFFFFF FF0000", "FFFFFF", ClubKitStyle.Block)]
    public void The_away_side_wears_the_kit_that_stands_out_with_a_pattern_only_on_its_first(
        string colours, string shirt, ClubKitStyle pattern)
    {
        var kits = Kits(colours);

        Assert.Equal(Rgba.FromHex(shirt), kits.GetColourUsingPlayerType(PitchPlayerType.AWAY_PLAYER).Shirt.ToRgba());
        Assert.Equal(pattern, kits.GetKitPattern(PitchPlayerType.AWAY_PLAYER));
    }

    /// <summary>
    /// The away side is in white throughout. A green home shirt rules out the keeper's green, so he
    /// takes the purple; against black he keeps the green. The referee wears black unless a side
    /// does, and then turquoise.
    /// </summary>
    [Theory]
    [InlineData("00FF00", PitchPlayerType.HOME_GOALKEEPER, 0.85f, 0.33f, 1)]
    [InlineData("000000", PitchPlayerType.HOME_GOALKEEPER, 0, 1, 0)]
    [InlineData("000000", PitchPlayerType.REFEREE, 0, 1, 0.95f)]
    [InlineData("00FF00", PitchPlayerType.REFEREE, 0, 0, 0)]
    public void Keepers_and_officials_avoid_both_shirts(string homeShirt, PitchPlayerType person, float red, float green, float blue) =>
        Assert.Equal(new(red, green, blue), Kits($"{homeShirt} 000000 FFFFFF 000000 FFFFFF 000000").GetColourUsingPlayerType(person).Shirt);

    [Fact]
    public void The_linesmen_wear_the_shirt_chosen_for_the_referee_and_transparent_black_before_he_is_dressed()
    {
        var unset = new KitColour(0, 0, 0, 0);
        var fresh = new FixtureKitHelper();
        Assert.All([fresh.homeColour1, fresh.homeColour2, fresh.awayColour1, fresh.awayColour2, fresh.refShirtColour], colour => Assert.Equal(unset, colour));

        var kits = Kits("000000 000000 FFFFFF 000000 FFFFFF 000000");
        // Nobody has asked for the referee yet, so the linesman's shirt is still the unset colour
        // with alpha 0, while his shorts are already opaque black.
        Assert.Equal(unset, kits.GetColourUsingPlayerType(PitchPlayerType.LINESMAN).Shirt);
        Assert.Equal(new(0, 0, 0, 1), kits.GetColourUsingPlayerType(PitchPlayerType.LINESMAN).Shorts);

        // Called for its side effect alone: it fills refShirtColour, from which the linesman's
        // shirt is read next.
        kits.GetColourUsingPlayerType(PitchPlayerType.REFEREE);
        Assert.Equal((new KitColour(0, 1, 0.95f), new KitColour(0, 1, 0.95f)), (kits.refShirtColour, kits.GetColourUsingPlayerType(PitchPlayerType.LINESMAN).Shirt));
    }

    /// <summary>
    /// White against dark green leaves each keeper an early choice, green at home and turquoise
    /// away. Bright pairs, such as green against yellow or yellow against orange, rule out all the
    /// rungs above the last, so both keepers end on their final colours, purple and pink.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF 000000 006400 FFFFFF 006400 FFFFFF", 0, 1, 0, 0, 1, 0.95f)]
    [InlineData("00FF00 000000 FFFF00 000000 FFFF00 000000", 0.85f, 0.33f, 1, 1, 0, 0.68f)]
    [InlineData("FFFF00 000000 FFA500 000000 FFA500 000000", 0.85f, 0.33f, 1, 1, 0, 0.68f)]
    [InlineData("000000 FFFFFF 0000FF FFFFFF 0000FF FFFFFF", 0, 1, 0, 1, 1, 0)]
    public void Each_keeper_takes_the_first_colour_of_his_own_ladder_that_differs_in_brightness_from_both_shirts(
        string colours, float homeRed, float homeGreen, float homeBlue, float awayRed, float awayGreen, float awayBlue)
    {
        var kits = Kits(colours);

        Assert.Equal(new Outfit(new KitColour(homeRed, homeGreen, homeBlue)), kits.GetColourUsingPlayerType(PitchPlayerType.HOME_GOALKEEPER));
        Assert.Equal(new Outfit(new KitColour(awayRed, awayGreen, awayBlue)), kits.GetColourUsingPlayerType(PitchPlayerType.AWAY_GOALKEEPER));
    }

    /// <summary>
    /// Eighteen shirts, paired both ways round, make 306 matches.
    /// </summary>
    static readonly string[] Shirts =
        ["FF0000", "8B0000", "0000FF", "000080", "87CEEB", "FFFFFF", "000000", "808080", "00FF00", "008000", "006400",
         "FFFF00", "FFA500", "800080", "00FFFF", "FF69B4", "C0C0C0", "7B1E2B"];

    [Fact]
    public void The_two_keepers_never_wear_the_same_colour_and_stand_out_from_both_shirts_while_their_ladders_allow()
    {
        // Gathered rather than asserted one by one, so that a failure lists every bad pairing at
        // once.
        var faults = new List<string>();
        foreach (var home in Shirts)
            foreach (var away in Shirts.Where(away => away != home))
            {
                // The away side's alternative equals its first kit, so it cannot escape a clash by
                // changing and the keepers face exactly these two shirts.
                var kits = Kits($"{home} 000000 {away} 000000 {away} 000000");
                var (homeKeeper, awayKeeper) = (Shirt(PitchPlayerType.HOME_GOALKEEPER), Shirt(PitchPlayerType.AWAY_GOALKEEPER));
                var (homeShirt, awayShirt) = (Shirt(PitchPlayerType.HOME_PLAYER), Shirt(PitchPlayerType.AWAY_PLAYER));
                if (homeKeeper == awayKeeper)
                    faults.Add($"{home} against {away}: both keepers in {homeKeeper.ToRgba()}");
                // Each keeper is paired with the last colour of his own ladder. He wears that when
                // nothing above it will do, so it is exempt from the brightness check; the two
                // last colours differ, which keeps the keepers apart even then.
                foreach (var (keeper, last) in (ReadOnlySpan<(KitColour, KitColour)>)[(homeKeeper, new(0.85f, 0.33f, 1)), (awayKeeper, new(1, 0, 0.68f))])
                    if (keeper != last && (Clashes(keeper, homeShirt) || Clashes(keeper, awayShirt)))
                        faults.Add($"{home} against {away}: a keeper in {keeper.ToRgba()} is as bright as a side's shirt");

                KitColour Shirt(PitchPlayerType type) => kits.GetColourUsingPlayerType(type).Shirt;
            }

        Assert.Empty(faults);

        // True when the two colours are too close under the tolerance of 0.4.
        static bool Clashes(KitColour keeper, KitColour shirt) => FixtureKitHelper.CompareColours(keeper, shirt, 0.4f);
    }
}
