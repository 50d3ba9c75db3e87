/*
 * Checks how a club's ground is built from its layout, enlarged, and replaced when the manager
 * changes jobs. Each test adds clubs of a chosen data id and capacity to an open career, and those
 * under the user's control go through a forced rebuild that fills the current stadium. An upgrade
 * then runs in two steps: the piece is raised first, and only completing it adds the seats and
 * settles the caps. Clubs whose data id has no layout borrow one from the clubs already in the
 * world, so what a test adds beforehand decides the result.
 */
using static Pelloran.Career.StadiumPiece;

namespace Pelloran.Career.Tests;

public class StadiumTests : OpenCareer
{
    // Data ids of layouts, and one that the table does not list.
    const int FullBowl = 1, NoCorners = 9, OneRoof = 140, TinyCorner = 3297, OddRoof = 4583, Unlisted = 9999;

    [Fact]
    public void Corners_start_at_level_2_and_close_the_caps_beside_them()
    {
        // Layout 3297 is 10000001: north and north-west are both listed at level 1, yet the corner
        // comes out at 2. The caps where it meets north and west are closed, and those facing the
        // empty corners stay.
        var pieces = Stadium.SetupStadium(AddClub(TinyCorner, 1000), forceRegen: false);

        Assert.Equal((1, 2), (pieces[STADIUM_NORTH].pieceLevel, pieces[STADIUM_NORTH_WEST].pieceLevel));
        Assert.Equal((false, true), (pieces[STADIUM_NORTH].leftCap, pieces[STADIUM_NORTH].rightCap));
        Assert.Equal((true, false), (pieces[STADIUM_WEST].leftCap, pieces[STADIUM_WEST].rightCap));
        // Setting up a club that the user does not manage must not mark the user's own stadium as
        // generated.
        Assert.False(Stadium.yourStadiumGenerated);
    }

    [Theory]
    [InlineData(NoCorners, 1)]
    [InlineData(OneRoof, 0)]
    [InlineData(OddRoof, 0)]
    public void A_new_piece_is_roofed_when_two_straight_pieces_have_the_standard_roof(int layout, int roof)
    {
        Manage(AddClub(layout, 10_000));
        // Cleared first, so that a roof found afterwards can only come from the upgrade.
        Stadium.yourStadium[STADIUM_NORTH_EAST].roofType = 0;

        Stadium.UpgradePiece(STADIUM_NORTH_EAST, 8);

        Assert.Equal(roof, Stadium.yourStadium[STADIUM_NORTH_EAST].roofType);
    }

    [Fact]
    public void An_upgrade_adds_its_seats_and_closes_the_caps_only_once_it_is_finished()
    {
        var club = Manage(AddClub(NoCorners, 10_000));
        Stadium.UpgradePiece(STADIUM_NORTH_EAST, 2);
        // Raising the piece does not count its seats, so the test sets them by hand: a corner of
        // level 2 holds 500, which gives 10,500 once the work is complete.
        Career.g_BuildingSeats = StadiumStaticData.GetStadiumPieceCapacity(2, STADIUM_NORTH_EAST);
        Assert.Equal((true, 10_000), (Stadium.yourStadium[STADIUM_NORTH].rightCap, StadiumData.GetSize(club)));

        Stadium.CompleteUpgrade();

        var pieces = Stadium.CalculateEndCaps(Stadium.SetupStadium(Stadium.YourClub, forceRegen: false));
        Assert.Same(Career.g_StadiumPieces, pieces);
        Assert.Equal((false, 10_500, 10_000), (pieces[STADIUM_NORTH].rightCap, StadiumData.GetSize(club), StadiumData.GetSizeOrig(club)));
    }

    [Fact]
    public void A_new_job_drops_the_added_seats_before_an_unlisted_club_borrows_the_nearest_layout()
    {
        AddClub(FullBowl, 60_000);
        Manage(AddClub(NoCorners, 10_000));
        // Were these seats still counted, the new ground of 12,000 would pass for 62,000 and lie
        // nearest the full bowl of 60,000. Without them the nearest is the one of 10,000, whose
        // layout is 20402030.
        Career.g_AddedStadiumSeats = 50_000;
        Stadium.yourGrassCut = 3;

        Manage(AddClub(Unlisted, 12_000));

        Assert.Equal([2, 0, 4, 0, 2, 0, 3, 0], Stadium.yourStadium.Select(piece => piece.pieceLevel));
        Assert.Equal((0, 0), (Career.g_AddedStadiumSeats, Stadium.yourGrassCut));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30_000, 4)]
    [InlineData(200_000, 8)]
    public void With_no_listed_club_in_the_world_the_layout_follows_from_the_capacity(int capacity, int level) =>
        Assert.Equal(level, StadiumStaticData.GetFallbackStadium(AddClub(Unlisted, capacity)).stands[STADIUM_NORTH]);

    // The table lists 12 before 9.
    [Theory]
    [InlineData(20_000, 20_000, 12)]
    [InlineData(19_000, 21_000, 12)]
    [InlineData(21_000, 19_000, 12)]
    [InlineData(20_000, 21_000, NoCorners)]
    [InlineData(21_000, 26_000, NoCorners)]
    public void An_unlisted_club_borrows_the_nearest_ground_and_the_earlier_in_the_table_of_two_as_near(int nine, int twelve, int borrowed)
    {
        // Ground 9 joins the world before 12, so a tie won by 12 follows the table and not the
        // order of the clubs. With 19,000 and 21,000 both are 1,000 away from 20,000.
        AddClub(NoCorners, nine);
        AddClub(12, twelve);

        Assert.Same(StadiumStaticData.ALL_STADIUMS[borrowed], StadiumStaticData.GetFallbackStadium(AddClub(Unlisted, 20_000)));
    }

    /// <summary>
    /// Seven tenths of the days are rounded to a whole number: 24.5 gives 24, 156.8 gives 157 and
    /// 68.6 gives 69.
    /// </summary>
    [Theory]
    [InlineData(1, STADIUM_EAST, 35, 24)]
    [InlineData(8, STADIUM_SOUTH, 224, 157)]
    [InlineData(5, STADIUM_NORTH_WEST, 98, 69)]
    public void Redevelopment_takes_three_tenths_off_the_building_time(int level, int location, int days, int shortened)
    {
        Assert.Equal(days, StadiumStaticData.GetStadiumPieceBuildDays(level, location));

        Career.FacilityUnlocks.Add(Constants.CONST_FACILITY_STADIUM_REDEVELOPMENT);

        Assert.Equal(shortened, StadiumStaticData.GetStadiumPieceBuildDays(level, location));
    }

    /// <summary>
    /// The stadium gets the same id as its club, which is why the tests can pass a club id where a
    /// stadium id is asked for.
    /// </summary>
    int AddClub(int dataID, int capacity)
    {
        var id = Career.g_ClubData.Count + 1;
        Career.g_ClubData[id] = new() { ClubDataID = dataID, StadiumDataID = id, LeagueID = 28 };
        Career.g_ClubPlayer[id] = new();
        Career.g_StadiumData[id] = new() { Size = capacity };
        Career.g_LeagueData[28] = new() { LeagueID = 28, Division = 1 };
        return id;
    }

    /// <summary>
    /// The club must be set before the rebuild, which works on the club managed at that moment.
    /// </summary>
    int Manage(int club)
    {
        Career.managedClub.ClubID = club;
        Stadium.SetupStadium(Stadium.YourClub, forceRegen: true);
        return club;
    }
}
