/*
 * Checks when a fixture may drop its stored sides and goals, and what makes two fixtures equal.
 * PlayedFixture supplies the known detail, six away corners and one goal, that must still be
 * readable afterwards.
 */
namespace Pelloran.Career.Tests;

public class FixtureDetailTests : OpenCareer
{
    static Fixture PlayedFixture()
    {
        var fixture = new Fixture { homeClubId = 1, awayClubId = 2, isPlayed = true };
        fixture.InitPreMatch();
        fixture.fixtureClubs[Fixture.Away].corners = 6;
        fixture.goal.Add(new(playerid: 30, time: 12, type: 0));
        return fixture;
    }

    [Theory]
    [InlineData(true, 9, false)]
    [InlineData(true, 2, true)]
    [InlineData(false, 9, true)]
    public void Only_other_clubs_stored_detail_is_freed_and_it_comes_back_when_read(bool stored, int userClub, bool kept)
    {
        Career.managedClub.ClubID = userClub;
        var fixture = PlayedFixture();
        if (stored)
            fixture.fixtureID = Career.Ports.History.AddFixture(fixture);

        fixture.ClearSQL();

        // HasSides has to be read first: reading fixtureClubs or goal brings freed detail back
        // from the history, after which a freed fixture would look like one that was kept.
        Assert.Equal(kept, fixture.HasSides);
        Assert.Equal([0, 6], fixture.fixtureClubs.Select(side => side.corners));
        Assert.Equal(30, Assert.Single(fixture.goal).playerid);
    }

    [Fact]
    public void A_fixture_is_known_by_its_time_and_clubs_alone()
    {
        var played = PlayedFixture();

        Assert.True(played == new Fixture { homeClubId = 1, awayClubId = 2, competitionid = 4 });
        Assert.False(played == new Fixture { homeClubId = 2, awayClubId = 1 });
        Assert.False(played == new Fixture { homeClubId = 1, awayClubId = 2, Time = new(2019, 8, 10) });
    }
}
