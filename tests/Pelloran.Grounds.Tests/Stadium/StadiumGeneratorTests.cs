namespace Pelloran.Grounds.Tests;

public class StadiumGeneratorTests
{
    [Theory]
    [InlineData("FFFFFF", 0x102030)]
    [InlineData("1A8040", 0x005A1A)]
    public void Seats_are_a_darker_first_colour_unless_that_is_white(string first, int expected) =>
        Assert.Equal(Tint.FromRgb(expected), StadiumGenerator.SeatColourOf(new() { HomeColour1 = first, HomeColour2 = "102030" }));

    [Fact]
    public void No_stand_of_any_level_reaches_into_the_space_that_the_players_use()
    {
        var generator = new StadiumGenerator();
        var pieces = from location in Enumerable.Range(1, StadiumPiece.Count - 1)
                     from level in Enumerable.Range(0, Stadium.MAX_STAND_LEVEL + 1)
                     select new StadiumPiece(location, level) { roofType = 1 };

        var corners = pieces.SelectMany(piece => generator.GeneratePiece(piece).Root.Children).SelectMany(part => part.Mesh?.Vertices.ToArray() ?? []);

        Assert.All(corners, corner => Assert.True(Math.Abs(corner.Position.X) > 55.7 || Math.Abs(corner.Position.Z) > 42.7));
    }

    [Fact]
    public void A_mood_changes_one_side_of_the_crowd_and_the_west_end_is_the_visitors()
    {
        var generator = new StadiumGenerator();
        generator.Generate([.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, 3))], Tint.White);
        generator.Crowd.SetCrowdColours(StadiumCrowd.Team.HOME, Tint.White, Tint.White);
        generator.Crowd.SetCrowdColours(StadiumCrowd.Team.AWAY, Tint.White, Tint.White);
        var before = Pictures();

        generator.Crowd.SetCrowdState(StadiumCrowd.Team.AWAY, StadiumCrowd.Action.CHEERING);

        Assert.Equal([StadiumPiece.STADIUM_WEST], Pictures().Index().Where(stand => stand.Item != before[stand.Index]).Select(stand => stand.Index));

        List<Texture> Pictures() => [.. generator.pieceObjects.SelectMany(model => model.Root.Children).Select(part => part.Material.Texture).OfType<Texture>()];
    }
}
