/*
 * Draws stadiums for clubs of the built-in world while a career is open. The constructor limits
 * the career to England, hands it the first English club and runs Init to its end; xUnit repeats
 * that for each test. The tests then call GenerateStadium and read the result back from the
 * generator's pieces, pitch and crowd.
 */
namespace Pelloran.Grounds.Tests;

/// <summary>The stadium drawn for a club of the built-in world, with a career open.</summary>
public sealed class ClubStadiumTests : OpenWorld
{
    public ClubStadiumTests()
    {
        Career.ChosenCountries = [CountryData.GetCountryIDFromCode("ENG")];
        Career.Init(ClubsOf("ENG")[0], seed: 1).RunToEnd();
    }

    [Fact]
    public void The_managed_club_plays_in_its_own_stadium_on_its_own_grass_and_a_second_drawing_changes_nothing()
    {
        var yours = Career.managedClub.ClubID;
        // A level 2 stand under construction has no seats to fill, so its crowd must come out null
        // below.
        Career.g_StadiumPieces[StadiumPiece.STADIUM_EAST] = new(StadiumPiece.STADIUM_EAST, 2) { underConstruction = true };
        Stadium.yourGrassCut = 4;
        var generator = new StadiumGenerator();

        generator.GenerateStadium(yours, ClubsOf("ENG")[1], showCrowd: true, forceRegenerate: false);
        var drawn = generator.pieceObjects;
        generator.GenerateStadium(ClubsOf("ENG")[1], -1, showCrowd: false, forceRegenerate: false);

        // With forceRegenerate false the second call keeps the first drawing, so its other club
        // and showCrowd: false have no effect.
        Assert.Same(drawn, generator.pieceObjects);
        Assert.Equal((4, false), (generator.Pitch.Pattern, generator.Crowd.isEmpty));
        Assert.Null(generator.pieceObjects[StadiumPiece.STADIUM_EAST].Crowd);
        Assert.Equal(StadiumGenerator.SeatColourOf(Club.Of(yours)), generator.SeatColour);
    }

    [Fact]
    public void Another_club_is_drawn_from_its_layout_on_one_of_four_grass_cuts()
    {
        // The expected cut is the club's number modulo 4, so a remainder of 3 goes with pattern 3.
        var other = ClubsOf("ENG").First(club => club % 4 == 3);
        var generator = new StadiumGenerator();

        generator.GenerateStadium(other, -1, showCrowd: false, forceRegenerate: true);

        Assert.Equal(3, generator.Pitch.Pattern);
        Assert.True(generator.Crowd.isEmpty);
        Assert.DoesNotContain(generator.currentPieces, piece => piece.underConstruction);
        Assert.Equal(Stadium.SetupStadium(other, forceRegen: false).Select(piece => piece.pieceLevel), generator.currentPieces.Select(piece => piece.pieceLevel));
    }
}
