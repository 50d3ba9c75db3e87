/*
 * Checks the stadium drawn by StadiumGenerator from a ring of pieces and the colours of two clubs.
 * Most tests build the ring with Ring, draw it through Generated and compare the crowd textures
 * that Pictures returns before and after a change. Those lists follow the order of the pieces, so
 * an index in them is also a stand's location. Other tests call GeneratePiece for a single stand,
 * or run Update to check merged drawing and allocation.
 */
namespace Pelloran.Grounds.Tests;

public class StadiumGeneratorTests
{
    static readonly Club Home = new() { HomeColour1 = "1A8040", HomeColour2 = "FFFFFF" };
    static readonly Club Away = new() { HomeColour1 = "C81E1E", HomeColour2 = "102030" };

    /// <summary>
    /// A darker seat loses 0x26 from each channel and stops at 0: 1A8040 gives 00, 5A, 1A, and
    /// F2F2F2 gives CCCCCC. Pure white takes the second colour instead, undarkened.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF", 0x102030)]
    [InlineData("1A8040", 0x005A1A)]
    [InlineData("F2F2F2", 0xCCCCCC)]
    public void Seats_are_a_darker_first_colour_unless_that_is_white(string first, int expected) =>
        Assert.Equal(Tint.FromRgb(expected), StadiumGenerator.SeatColourOf(new() { HomeColour1 = first, HomeColour2 = "102030" }));

    [Fact]
    public void No_stand_of_any_level_reaches_into_the_space_that_the_players_use()
    {
        var generator = new StadiumGenerator();
        var pieces = from location in Enumerable.Range(1, StadiumPiece.Count - 1)
                     from level in Enumerable.Range(0, Stadium.MAX_STAND_LEVEL + 1)
                     select new StadiumPiece(location, level) { roofType = 1 };

        // The crowd is appended by hand and may be null, as may a part's mesh; both then add no
        // corners.
        var corners = pieces.Select(generator.GeneratePiece).SelectMany(model => model.Root.Children.Append(model.Crowd)).SelectMany(part => part?.Mesh?.Vertices.ToArray() ?? []);

        // A corner needs to be outside on one axis only: (60, 0) passes by its X, while (50, 40)
        // fails on both.
        Assert.All(corners, corner => Assert.True(Math.Abs(corner.Position.X) > 55.7 || Math.Abs(corner.Position.Z) > 42.7));
    }

    [Fact]
    public void A_mood_changes_one_side_of_the_crowd_and_the_west_end_is_the_visitors()
    {
        var generator = Generated(Ring(3), Away, showCrowd: true);
        var before = Pictures(generator);

        generator.Crowd.SetCrowdState(StadiumCrowd.Team.AWAY, StadiumCrowd.Action.CHEERING);

        // Comparing by index shows which stands got another picture; only the west one may, since
        // it alone seats the visitors.
        Assert.Equal([StadiumPiece.STADIUM_WEST], Pictures(generator).Index().Where(stand => stand.Item != before[stand.Index]).Select(stand => stand.Index));
        Assert.Equal(Tint.FromRgb(0xC81E1E), generator.Crowd.awayCrowd.ColorShirt);
    }

    [Fact]
    public void A_stadium_without_a_crowd_shows_the_same_empty_seats_everywhere_and_the_visitors_keep_their_colours()
    {
        var generator = Generated(Ring(3), away: null, showCrowd: false);

        // One distinct value also proves that no stand lacks a crowd node, because a null would
        // count as a second picture.
        Assert.Single(Pictures(generator).Distinct());
        Assert.Equal(CrowdPose.Empty, generator.Crowd.homeCrowd.Pose);
        Assert.Equal(CrowdPose.Sitting, generator.Crowd.awayCrowd.Pose);
        Assert.Equal(new StadiumCrowd().awayCrowd.ColorShirt, generator.Crowd.awayCrowd.ColorShirt);
        // With no visiting club the away side keeps its default shirt, yet its seats still take
        // the home club's darkened 1A8040.
        Assert.Equal(Tint.FromRgb(0x005A1A), generator.Crowd.awayCrowd.ColorSeats);
    }

    [Fact]
    public void Each_stadium_keeps_its_own_seat_colour_when_another_club_is_drawn()
    {
        var yours = Generated(Ring(3), away: null, showCrowd: false);
        var yourPicture = Pictures(yours)[0];

        var theirs = Generated(Ring(3), away: null, showCrowd: false, home: Away);

        Assert.Equal(Tint.FromRgb(0x005A1A), yours.SeatColour);
        // Drawing the second stadium must not repaint or replace a picture that the first still
        // uses, so the instance itself is compared.
        Assert.Same(yourPicture, Pictures(yours)[0]);
        Assert.NotEqual(yourPicture, Pictures(theirs)[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stadium_drawn_over_another_paints_every_stand_in_its_own_colours(bool showCrowd)
    {
        var generator = Generated(Ring(3), Away, showCrowd);

        // The clubs swap places and the level changes, so any colour left from the first drawing
        // would show up in the comparison.
        generator.Generate(Ring(4), Away, Home, showCrowd, pitchPattern: 1);

        var crowd = generator.Crowd;
        foreach (var (location, model) in generator.pieceObjects.Index())
        {
            // Without a crowd the west stand belongs to the home side too, so only a shown crowd
            // gives it the visitors' colours.
            var side = showCrowd && location == StadiumPiece.STADIUM_WEST ? crowd.awayCrowd : crowd.homeCrowd;
            var expected = CrowdPicture.Paint(StadiumGenerator.SeatColourOf(Away), side.ColorShirt, side.ColorShorts, side.Pose.Mood, frame: 0);
            // The expected picture is painted separately, so the texels are compared and not the
            // texture objects.
            Assert.Equal(expected.Texels.ToArray(), model.Crowd!.Material.Texture!.Texels.ToArray());
        }

        Assert.Equal(Tint.FromRgb(0x1A8040), crowd.awayCrowd.ColorShirt);
    }

    [Fact]
    public void A_stand_being_built_shows_the_site_and_one_being_extended_keeps_its_old_look_behind_scaffolding()
    {
        var generator = new StadiumGenerator();

        var site = generator.GeneratePiece(new(StadiumPiece.STADIUM_SOUTH, 2) { underConstruction = true, roofType = 1 });
        // Level 5 under construction still seats the crowd of level 4, which is why its vertex
        // count must match the finished level 4 stand. Level 2 under construction has no such
        // older look and shows only the site.
        var extension = generator.GeneratePiece(new(StadiumPiece.STADIUM_SOUTH, 5) { underConstruction = true, roofType = 1 });
        var finished = generator.GeneratePiece(new(StadiumPiece.STADIUM_SOUTH, 4) { roofType = 1 });

        Assert.Equal((null, null, null), (site.Roof, site.Tunnel, site.Crowd));
        Assert.True(site.ConstructionProps!.IsVisible);
        Assert.True(extension.ConstructionProps!.IsVisible);
        Assert.Null(finished.ConstructionProps);
        Assert.Equal(finished.Crowd!.Mesh!.Vertices.Length, extension.Crowd!.Mesh!.Vertices.Length);
    }

    [Fact]
    public void Only_the_north_stand_shows_its_tunnel_and_a_low_south_roof_only_casts_its_shadow()
    {
        var pieces = Ring(4);
        // Roof type 0 must end in a roof node that exists but is hidden, unlike the south roof,
        // which stays visible to cast its shadow.
        pieces[StadiumPiece.STADIUM_NORTH].roofType = 0;
        var generator = Generated(pieces, Away, showCrowd: true);

        generator.HideStandLowerLevelRoof();

        Assert.Equal([StadiumPiece.STADIUM_NORTH], generator.pieceObjects.Index().Where(model => model.Item.Tunnel?.IsVisible == true).Select(model => model.Index));
        Assert.True(generator.pieceObjects[StadiumPiece.STADIUM_SOUTH].Roof!.Material.IsShadowOnly);
        Assert.False(generator.pieceObjects[StadiumPiece.STADIUM_NORTH].Roof!.IsVisible);

        // Level 5 is past the limit for a low roof, so the same call leaves this south roof drawn
        // as usual.
        var high = Generated(Ring(5), Away, showCrowd: true);
        high.HideStandLowerLevelRoof();
        Assert.False(high.pieceObjects[StadiumPiece.STADIUM_SOUTH].Roof!.Material.IsShadowOnly);
    }

    [Fact]
    public void After_its_first_frame_a_stadium_draws_its_still_parts_once_for_each_material_and_its_crowd_still_moves()
    {
        var generator = Generated(Ring(8), Away, showCrowd: true);
        generator.HideStandLowerLevelRoof();
        var before = Drawn(generator.Root);

        generator.Update(0.1);
        // Taken after Update and before the cheer, so the mood is the only thing that can make the
        // north picture differ.
        var cheering = Pictures(generator);
        generator.Crowd.SetCrowdState(StadiumCrowd.Team.HOME, StadiumCrowd.Action.CHEERING);

        // The south roof is drawn on its own, since the match draws it or not by where its camera stands.
        Assert.True(Drawn(generator.Root) <= 8 + 3 + 5 + 1, $"{before} drawings became {Drawn(generator.Root)}");
        Assert.NotEqual(cheering[StadiumPiece.STADIUM_NORTH], Pictures(generator)[StadiumPiece.STADIUM_NORTH]);
        Assert.True(generator.pieceObjects[StadiumPiece.STADIUM_NORTH].Crowd!.IsVisible);

        // A hidden node hides its whole subtree, so parts that were merged and switched off no
        // longer count.
        static int Drawn(Node node) => node.IsVisible ? (node.Mesh is null ? 0 : 1) + node.Children.Sum(Drawn) : 0;
    }

    [Fact]
    public void A_stadium_drawn_again_holds_on_to_the_stands_of_the_new_drawing_only()
    {
        var generator = Generated(Ring(3), Away, showCrowd: true);
        for (var drawing = 0; drawing < 5; drawing++)
            generator.Generate(Ring(4), Home, Away, showCrowd: true, pitchPattern: 0);

        var crowds = generator.pieceObjects.Select(model => model.Crowd).OfType<Node>().ToList();
        // Stands are sorted into the order of the pieces before comparing. A node left from an
        // earlier drawing would get index -1, sort to the front and make the list too long.
        Assert.Equal(crowds, generator.Crowd.homeCrowd.Stands.Concat(generator.Crowd.awayCrowd.Stands).Order(Comparer<Node>.Create((a, b) => crowds.IndexOf(a) - crowds.IndexOf(b))));
    }

    [Fact]
    public void A_steady_frame_of_a_moving_crowd_allocates_nothing()
    {
        var generator = Generated(Ring(6), Away, showCrowd: true);
        // These frames let first-time work, such as pictures made on demand, finish before the
        // measurement starts.
        for (var frame = 0; frame < 20; frame++)
            generator.Update(0.1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            generator.Update(0.1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// One piece for each location from 0, in order, so that an array index can be used as a
    /// location, as in pieces[StadiumPiece.STADIUM_NORTH].
    /// </summary>
    internal static StadiumPiece[] Ring(int level) => [.. Enumerable.Range(0, StadiumPiece.Count).Select(location => new StadiumPiece(location, level) { roofType = 1 })];

    /// <summary>
    /// A null away draws without a visiting club, while a null home falls back to the Home club
    /// above.
    /// </summary>
    static StadiumGenerator Generated(StadiumPiece[] pieces, Club? away, bool showCrowd, Club? home = null)
    {
        var generator = new StadiumGenerator();
        generator.Generate(pieces, home ?? Home, away, showCrowd, pitchPattern: 0);
        return generator;
    }

    /// <summary>
    /// Keeps a null for a stand without a crowd, so that positions still match locations.
    /// </summary>
    static List<Texture?> Pictures(StadiumGenerator generator) => [.. generator.pieceObjects.Select(model => model.Crowd?.Material.Texture)];
}
