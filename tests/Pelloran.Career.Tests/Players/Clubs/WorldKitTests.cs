/*
 * Tries each ordered pair of clubs in the loaded world and collects the matches in which a keeper
 * could be mistaken for the other keeper or for the opposing side. Kits come from
 * FixtureKitHelper.For, and Delta measures how far apart two shirts are.
 */
namespace Pelloran.Career.Tests;

public sealed class WorldKitTests : OpenWorld
{
    /// <summary>The mean difference of the three channels under which two shirts are taken for one another at a glance.</summary>
    const float ToldApart = 0.2f;

    [Fact]
    public void In_every_match_the_world_can_hold_each_keeper_can_be_told_apart_from_the_other_keeper_and_the_other_side()
    {
        var clubs = Game.instance.g_ClubData.Keys.ToList();
        var faults = new List<string>();
        foreach (var home in clubs)
            foreach (var away in clubs.Where(away => away != home))
            {
                var kits = FixtureKitHelper.For(home, away);
                var (homeKeeper, awayKeeper) = (Shirt(PitchPlayerType.HOME_GOALKEEPER), Shirt(PitchPlayerType.AWAY_GOALKEEPER));
                var (homeShirt, awayShirt) = (Shirt(PitchPlayerType.HOME_PLAYER), Shirt(PitchPlayerType.AWAY_PLAYER));
                // A keeper is not compared with his own side's shirt, only with the other keeper
                // and the opponents.
                if (Delta(homeKeeper, awayKeeper) < ToldApart || Delta(homeKeeper, awayShirt) < ToldApart || Delta(awayKeeper, homeShirt) < ToldApart)
                    faults.Add($"{Club.GetName(home)} against {Club.GetName(away)}: keepers {homeKeeper.ToRgba()} and {awayKeeper.ToRgba()}");

                KitColour Shirt(PitchPlayerType type) => kits.GetColourUsingPlayerType(type).Shirt;
            }

        // Twenty entries are enough to show a pattern without flooding the failure message.
        Assert.Empty(faults.Take(20));
    }

    /// <summary>
    /// Red against black differs by 1 in one channel, which makes 1/3 and passes the limit of 0.2.
    /// Alpha is not counted.
    /// </summary>
    static float Delta(KitColour a, KitColour b) => (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B)) / 3;
}
