namespace Pelloran.Career.Tests;

public class MatchKitTests
{
    static FixtureKitHelper Kits(string colours)
    {
        var (kits, c) = (new FixtureKitHelper(), colours.Split());
        kits.SetFixtureKits(c[0], c[1], c[2], c[3], c[4], c[5]);
        kits.SetKitStyle(ClubKitStyle.Block, ClubKitStyle.Hoops, ClubKitStyle.Stripes);
        return kits;
    }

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
        Assert.Equal(unset, kits.GetColourUsingPlayerType(PitchPlayerType.LINESMAN).Shirt);
        Assert.Equal(new(0, 0, 0, 1), kits.GetColourUsingPlayerType(PitchPlayerType.LINESMAN).Shorts);

        kits.GetColourUsingPlayerType(PitchPlayerType.REFEREE);
        Assert.Equal((new KitColour(0, 1, 0.95f), new KitColour(0, 1, 0.95f)), (kits.refShirtColour, kits.GetColourUsingPlayerType(PitchPlayerType.LINESMAN).Shirt));
    }

    [Fact]
    public void A_keeper_is_not_dressed_in_the_green_of_a_darker_green_side() =>
        Assert.Equal(new(1, 0.5f, 0), Kits("FFFFFF 000000 006400 FFFFFF 006400 FFFFFF").GetColourUsingPlayerType(PitchPlayerType.HOME_GOALKEEPER).Shirt);

    static readonly string[] Shirts =
        ["FF0000", "8B0000", "0000FF", "000080", "87CEEB", "FFFFFF", "000000", "808080", "00FF00", "008000", "006400",
         "FFFF00", "FFA500", "800080", "00FFFF", "FF69B4", "C0C0C0", "7B1E2B"];

    [Fact]
    public void Every_keeper_can_be_told_apart_from_the_other_sides_shirt_and_keeper()
    {
        var faults = new List<string>();
        foreach (var home in Shirts)
            foreach (var away in Shirts.Where(away => away != home))
            {
                var kits = Kits($"{home} 000000 {away} 000000 {away} 000000");
                var (homeKeeper, awayKeeper) = (Shirt(PitchPlayerType.HOME_GOALKEEPER), Shirt(PitchPlayerType.AWAY_GOALKEEPER));
                var (homeShirt, awayShirt) = (Shirt(PitchPlayerType.HOME_PLAYER), Shirt(PitchPlayerType.AWAY_PLAYER));
                if (FixtureKitHelper.ColourDelta(homeKeeper, awayShirt) < 0.25f || FixtureKitHelper.ColourDelta(awayKeeper, homeShirt) < 0.25f
                    || FixtureKitHelper.ColourDelta(homeKeeper, awayKeeper) < 0.25f)
                    faults.Add($"{home} against {away}: keepers {homeKeeper.ToRgba()} and {awayKeeper.ToRgba()}");

                KitColour Shirt(PitchPlayerType type) => kits.GetColourUsingPlayerType(type).Shirt;
            }

        Assert.Empty(faults);
    }
}
