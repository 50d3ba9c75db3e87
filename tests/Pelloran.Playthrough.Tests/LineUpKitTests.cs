/*
 * Checks that the away side's kit keeps the style of its club's own kit, whichever of the two kits
 * it wears.
 */
namespace Pelloran.Playthrough.Tests;

public class LineUpKitTests
{
    [AvaloniaFact]
    public void An_away_side_keeps_its_club_s_pattern_in_either_kit()
    {
        using var app = AppDriver.InCareer();
        // Clubs in plain Block are left out, as they have no pattern to lose. The career must hold
        // a fixture of each kind, or First throws.
        var patterned = app.Career.g_season.Schedule.AllFixtures
            .Where(fixture => fixture.homeClubId != 0 && fixture.awayClubId != 0)
            .Where(fixture => Club.GetKitStyle(Club.Of(fixture.awayClubId).KitID) != ClubKitStyle.Block)
            .ToLookup(fixture => FixtureKitHelper.For(fixture.homeClubId, fixture.awayClubId).isAwayUsingHomeKit);

        var inFirstKit = patterned[true].First();
        Assert.Equal(Club.GetKitStyle(Club.Of(inFirstKit.awayClubId).KitID), LineUp.KitOf(inFirstKit, Fixture.Away).Style);
        var inSecondKit = patterned[false].First();
        Assert.Equal(Club.GetKitStyle(Club.Of(inSecondKit.awayClubId).KitID), LineUp.KitOf(inSecondKit, Fixture.Away).Style);
    }
}
