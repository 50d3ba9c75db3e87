/*
 * Checks where a side of the match engine sends its players: formation cells, the block between
 * its edges, the keeper's spot, pressing, marking, attacking zones and crowding. A test sets the
 * scene in a Tableau, often with LineUp first and then GiveBall or Place, since these later calls
 * move single players out of the line-up. It then calls one placement method of a side, or Shape
 * for an update of open play, and reads the result from the players' runs through TargetOf or
 * getPosition. Coordinates given to the Tableau are in the home side's frame, so tests run with
 * direction 1 and -1 can share their expected numbers.
 */
using System.Runtime.InteropServices;

namespace Pelloran.Engine.Tests;

public class TeamShapeTests
{
    [Fact]
    public void A_formation_runs_from_its_cells_to_the_own_half()
    {
        var side = new Tableau().Home;

        // The cells are percentages of the own half, with 50 as the middle of the width. Across,
        // the kick-off place is (percentage - 50) * 0.74, so 93 gives 43 * 0.74 = 31.82 and 36
        // gives -10.36. In depth, 0 lies at -31.5 and 50 halfway from there to the centre line, at
        // -15.75. The keeper is the exception: his cell has depth 0 too, but he stands at -52.
        v2d[] percentages = [new(0, 50), new(0, 93), new(0, 7), new(0, 64), new(0, 36), new(50, 64), new(50, 93), new(50, 36)];
        Assert.Equal(percentages, side.formation[..8]);
        AssertNear(new(-52, 0), side.kickOffFormation[0]);
        AssertNear(new(-31.5f, 31.82f), side.kickOffFormation[1]);
        AssertNear(new(-15.75f, -10.36f), side.kickOffFormation[7]);
        AssertNear(new(0, 10.36f), side.kickOffFormation[8]);
    }

    /// <summary>
    /// The expected numbers are fromX, toX, fromY, toY and bias. The first two rows differ in who
    /// has the ball, which moves the far edge from 75.92 to 69.38 and leaves the rest. In the third
    /// row a ball 20 m across shifts both side edges by 8, so the block stays 62 wide. The last
    /// row, with width 1, narrows it to 46.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "home", 3, 3, new[] { 27.84f, 75.92f, 8, 70, 0.6f })]
    [InlineData(0, 0, "away", 3, 3, new[] { 27.84f, 69.38f, 8, 70, 0.6f })]
    [InlineData(-42, 20, "away", 3, 3, new[] { 7, 32, 16, 78, 0.6f })]
    [InlineData(30, -30, "home", 5, 1, new[] { 49.21f, 101f, 0, 46, 1 })]
    public void The_block_follows_the_ball_and_the_instructions(float x, float y, string inPlay, int boldness, int width, float[] expected)
    {
        var side = new Tableau(setUp: fixture =>
        {
            fixture.home.inst.mentality = fixture.home.inst.backline = new(boldness);
            fixture.home.inst.width = new(width);
        }).Home;

        var block = side.getFormationEdges(new v3d(x, y, 0), inPlay, 0);

        // The comparer is applied to one pair of numbers at a time, so each edge has its own
        // tolerance of 0.02.
        Assert.Equal(expected, [block.fromX, block.toX, block.fromY, block.toY, block.bias], (a, b) => MathF.Abs(a - b) < 0.02f);
    }

    [Theory]
    [InlineData(-47, 15, -50.61f, 4.16f)] // at the near post
    [InlineData(-42, 15, -49.91f, 4.39f)] // on the arc in front of goal
    [InlineData(0, 0, -43.75f, 0)]
    [InlineData(40, 39, -41, 3.66f)] // no further out than the penalty spot
    public void The_keeper_takes_his_spot_from_the_ball_at_either_end(float ballX, float ballY, float x, float y)
    {
        // At turns a place in the home side's frame into one on the pitch and TargetOf turns the
        // run's end back, so the same numbers must come out at both ends. A sign lost on the way
        // shows up for direction -1.
        foreach (int direction in new[] { 1, -1 })
        {
            var play = new Tableau(direction);
            play.LineUp();
            play.GiveBall(6, ballX, ballY);

            play.Home.formationToBallPos(play.At(ballX, ballY), "home");

            AssertNear(new(x, y), play.TargetOf(play.Home.getKeeper()).xy);
        }
    }

    [Fact]
    public void A_grid_placement_spares_the_busy_and_the_ignored_and_brings_the_rest_in_on_time()
    {
        var play = new Tableau();
        play.LineUp();
        var carrier = play.GiveBall(6, 5, 0);
        // Standing still gives the carrier a run of his own before the placement, which must leave
        // it alone; runFromFormation would be set if the grid had replaced it.
        carrier.standStill();

        play.Home.formationToBallPos(play.At(5, 0), "home", new() { playersToIgnore = [2], maxTime = 30 });

        Assert.False(carrier.runFromFormation);
        Assert.False(play.Home.players[2].hasRun());
        Assert.All(play.Home.players.Values.Where(player => player.playerNum is not (2 or 6)), player =>
        {
            // maxTime is when the placed players arrive, not just a limit: with 30 given, their
            // runs end at 30.
            Assert.Equal(30, player.run.stop, 0.01);
            // The offside line is asked of the opponents, and the grid keeps 4 m short of it.
            Assert.True(play.TargetOf(player).vx <= play.Away.findOffsideLine() - 4);
        });
    }

    [Fact]
    public void At_a_kick_off_only_those_who_had_to_move_turn_to_the_centre_spot()
    {
        var play = new Tableau();
        var side = play.Away;
        side.returnPlayersToKickOffPositions(ReturnPace.Direct, "home");
        // Standing each player at the end of his first run leaves him nowhere to go in the second
        // return. The run ends in pitch coordinates while Place takes the home side's frame, hence
        // OwnFrame, even though these are away players.
        foreach (var player in side.players.Values)
        {
            var place = play.Home.OwnFrame(player.run.position(player.run.stop));
            play.Place(player, place.vx, place.vy);
        }

        var (settled, late) = (side.players[2], side.players[3]);
        // An angle of 1 is a marker: if the second return turned this player as well, it would be
        // overwritten.
        settled.rot = new cRot(1);
        // Moving the start by 5 m is not enough, because the old run would still report the old
        // position; a new run from the shifted start makes him late.
        late.startPosition += new v3d(0, 5, 0);
        late.run = new cRun(late.startPosition);

        side.returnPlayersToKickOffPositions(ReturnPace.Direct, "home", faceTheBall: true);

        Near.Angle(1, settled.rot.angle(settled.rot.stop));
        // He turns while running, so the expected angle is taken from where he is when the turn
        // ends and not from where he began.
        Near.Angle(cRot.vectorToAngle(late.getPosition(late.rot.stop), v3d.zero), late.rot.angle(late.rot.stop));
    }

    [Fact]
    public void A_grid_placement_lets_a_tackled_player_get_up_at_his_own_pace_and_waits_for_him_to_reach_his_place()
    {
        var play = new Tableau();
        play.LineUp();
        play.GiveBall(6, 5, 0).standStill();
        var tackled = play.Place(play.Home.players[9], -30, 20);
        tackled.pause(2);
        tackled.setIndependent(indyTypes.TACKLED);
        // The end of the pause has to be read before the placement, which gives the player a new
        // run with another end.
        var gettingUp = tackled.run.stop;

        var longest = play.Home.formationToBallPos(play.At(5, 0), "home", new() { maxTime = 30 });

        // Until the pause is over he must not have left the spot where he was tackled.
        Near.Equal(play.At(-30, 20), tackled.getPosition(gettingUp), 0.01f);
        // He arrives before the 30 that maxTime sets for the grid, which shows that his run is
        // timed by his own pace.
        Assert.InRange(tackled.run.stop, gettingUp + 1, 29);
        Assert.True(longest >= tackled.run.stop);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void In_open_play_the_ball_is_pressed_men_are_marked_goal_side_and_one_attacker_runs(int direction)
    {
        var play = new Tableau(direction);
        play.LineUp();
        var carrier = play.GiveBall(6, 8, 5);

        play.Shape();

        // NaN would spread silently through positions, so it is looked for at time 1, after the
        // runs have begun, and not at the start.
        Assert.All(play.Everybody, player => Assert.True(player.hasRun() && !player.getPosition(1).hasNaN));
        Assert.Equal(carrier.startPosition, carrier.getPosition(1));
        Assert.Single(Doing(play.Home, formationActions.MAKE_RUN));
        Assert.InRange(Doing(play.Away, formationActions.PRESSURE_POB).Count, 1, 2);
        // The away side defends the end at positive x and the carrier stands at x = 8, so a target
        // beyond 8 is on the goal side of him.
        Assert.All(Doing(play.Away, formationActions.PRESSURE_POB), presser => Assert.True(play.TargetOf(presser).vx > 8));

        var men = Doing(play.Away, formationActions.MARKING).ConvertAll(marker => marker.currentFormationData.formationActionTargetPlayer);
        Assert.NotEmpty(men);
        // Two markers on the same man would leave another free, and the carrier belongs to the
        // pressers, so he may not appear here either.
        Assert.Distinct(men);
        Assert.DoesNotContain(carrier, men);
    }

    /// <summary>
    /// The carrier is at x = 40 and the away goal lies at the positive end. A defender at 36 has
    /// been passed, so the keeper comes out; one at 40 is level with the ball and still counts as
    /// cover.
    /// </summary>
    [Theory]
    [InlineData(36, true)]
    [InlineData(40, false)]
    public void The_keeper_charges_only_a_carrier_who_is_past_the_last_defender(float defenderX, bool charges)
    {
        var play = new Tableau();
        play.LineUp();
        play.Place(play.Away.players[4], defenderX, 8);
        play.GiveBall(9, 40, 0);

        play.Shape();

        Assert.Equal(charges, play.Away.keeperCharging > 0);
        // The charge aims at x = 41, one metre to the goal side of the carrier.
        Assert.Equal(charges, v3d.dist(play.TargetOf(play.Away.getKeeper()), new v3d(41, 0, 0)) < 0.01f);
    }

    [Fact]
    public void Loading_a_key_frame_takes_back_the_runs_made_since()
    {
        var play = new Tableau();
        play.LineUp();
        play.GiveBall(6, 8, 5);
        var saved = play.Home.saveState();
        play.Shape();
        // This proves that Shape changed the state; without it, a loadState that did nothing would
        // pass the checks below.
        Assert.False(saved.equals(play.Home));

        play.Home.loadState(saved);

        Assert.True(saved.equals(play.Home));
        Assert.False(play.Home.playerIsMakingRun);
    }

    [Fact]
    public void A_player_who_is_not_moving_stands_still_where_he_is()
    {
        var play = new Tableau();
        var player = play.Place(play.Home.players[5], 3, 4);

        play.Home.standstill(null, 10);

        Assert.Equal(new v3d(3, 4, 0), player.getPosition(5));
    }

    [Fact]
    public void A_charge_rule_sends_its_player_off_once_every_filter_passes()
    {
        var play = new Tableau(-1);
        play.LineUp();
        var runner = play.Home.players[2];
        // The filters ask for player 6 on the ball and a ball inside the box from x 0 to 20 and y
        // -10 to 10, measured in the side's own direction. With the ball at x = -5 the first
        // filter passes and the second fails, so no travel is given; at x = 5 both pass.
        play.Home.chargeRules.Add(new(
            [new cChargeRule.PlayerOnBall(false, true, [6]), new cChargeRule.BallInBox(new(20, 10), new(0, -10))],
            [new cChargeRule.TravelTo(true, 2, true, new v3d(30, 35, 0))]));

        play.GiveBall(6, -5, 0);
        play.Home.checkCharge();
        Assert.Null(runner.travel);

        play.GiveBall(6, 5, 0);
        play.Home.checkCharge();
        play.Shape();
        // The run is laid by Shape after checkCharge has set the travel, so the order of these
        // calls matters.
        Assert.True(v3d.dist(play.At(30, 35), runner.getPosition(60)) < 6);
    }

    [Fact]
    public void In_the_first_open_play_update_every_zone_is_collapsed_and_nobody_drifts()
    {
        var play = new Tableau();
        play.LineUp();
        play.GiveBall(6, 8, 5);

        play.Shape();

        // Zones without any extent must still give a finite score, not NaN or infinity.
        Assert.True(float.IsFinite(play.Home.zonePointScore) && float.IsFinite(play.Away.zonePointScore));
        Assert.All(play.Everybody.Where(player => !player.IsKeeper), player =>
        {
            Assert.All(player.formationZone, vertex => Assert.Equal(default, vertex));
            Assert.Equal(default, player.formationNoise);
        });
    }

    [Fact]
    public void A_zone_whose_list_was_regrown_to_the_same_count_is_laid_again_whole()
    {
        var play = new Tableau();
        play.LineUp();
        play.GiveBall(6, 8, 5);
        play.Shape();
        // The first update leaves the zones collapsed, so a second one is needed before the winger
        // has the zone of his role.
        play.Shape();

        var winger = play.Home.players[7];
        var zone = FormationZoneData.GetAttackingRoleFormationZone(winger.currentTacticalRole).ToArray();
        Assert.Equal(zone, winger.formationZone);

        // A state taken back can leave the list shorter and then longer than it has room for, which drops its tail, and then at the
        // zone's own count again.
        CollectionsMarshal.SetCount(winger.formationZone, 2);
        // Going one past the capacity moves the list to a new array, and just the two vertices
        // still counted are copied into it.
        CollectionsMarshal.SetCount(winger.formationZone, winger.formationZone.Capacity + 1);
        CollectionsMarshal.SetCount(winger.formationZone, zone.Length);
        // The count is right again while the vertices behind the second are lost, so a check of
        // the count alone would wrongly keep the zone.
        play.Shape();

        Assert.Equal(zone, winger.formationZone);
    }

    [Fact]
    public void A_zone_spans_the_same_depths_whichever_way_the_side_attacks()
    {
        var zone = FormationZoneData.GetAttackingRoleFormationZone(Tactics.PlayerRoles.WINGER).ToArray();
        var spot = new v2d(-10, 20);
        var extents = new[] { 1, -1 }.Select(direction =>
        {
            var play = new Tableau(direction);
            var winger = play.Place(play.Home.players[7], spot.x, spot.y);
            winger.formationZone.AddRange(zone);
            play.Home.FitZoneToPitch(winger, spot, new v2d[zone.Length], out var extent);
            return extent;
        }).ToArray();

        Assert.Equal(extents[0], extents[1]);
        // Depth is measured from the own goal line at -52, so the spot at x = -10 lies 42 deep.
        // The zone reaches from 1 m behind it to 44.2 m ahead.
        Assert.Equal((42 - 1, 42 + 44.2f), extents[0]);
    }

    /// <summary>
    /// The expected value is a squared distance: of men at 3 and 6 m the further counts, giving 36,
    /// and with one at exactly 10 m the other's 8 gives 64. In the fourth row number 10 is off the
    /// pitch, so the result is 5 * 5 = 25 and not 81.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 2, 11 }, new[] { 3f, 6 }, 36)] // the last man of the line-up counts as much as the first
    [InlineData(11, new[] { 4, 7 }, new[] { 10f, 8 }, 64)] // exactly 10 m away is not crowding
    [InlineData(11, new[] { 5 }, new[] { 12f }, 0)]
    [InlineData(9, new[] { 3, 9, 10 }, new[] { 1f, 5, 9 }, 25)] // the man taken off stands near, but no longer plays
    [InlineData(11, new[] { 6 }, new[] { 0f }, 0)] // a man right on the point crowds it by a distance of +0, not -0
    public void A_point_is_crowded_by_the_furthest_team_mate_within_ten_metres(int onPitch, int[] numbers, float[] metres, float expected)
    {
        var play = new Tableau();
        play.Home.Field(play.Home.players.Values.Where(player => player.playerNum <= onPitch).ToList());
        var point = play.At(10, 5);
        // The men stand beside the point (10, 5) along x, so the distance is the given number of
        // metres. They are looked up in playerCache because the fourth row also places a man whom
        // Field left out.
        for (int i = 0; i < numbers.Length; i++)
            play.Place(play.Home.playerCache[numbers[i]], 10 - metres[i], 5);

        // The positions are noted after the players have been placed, as Crowding answers from
        // what was noted.
        play.Home.NoteCrowdPositions();

        float byHand = play.Home.quickTeamPos.ToArray().Select(player => v3d.distSquaredXY(point, player.startPosition))
            .Where(distance => distance < 100).DefaultIfEmpty(0).Max();
        // The bits are compared because +0 and -0 are equal as floats, and the row with a man
        // right on the point has to tell them apart.
        Assert.Equal(BitConverter.SingleToInt32Bits(byHand), BitConverter.SingleToInt32Bits(play.Home.Crowding(point)));
        Assert.Equal(expected, play.Home.Crowding(point), 0.001f);
    }

    static List<cPlayer> Doing(cTeam side, formationActions job) =>
        [.. side.players.Values.Where(player => player.currentFormationData.formationAction == job)];

    /// <summary>
    /// The limit applies to the length of the difference, so errors along x and y count together.
    /// </summary>
    static void AssertNear(v2d expected, v2d actual) => Assert.True((expected - actual).length() < 0.02f, $"{actual} is not {expected}");
}
