/*
 * Tests a side's decisions in play: offside, interceptions, pressing, marking, long balls, runs,
 * slide tackles, the keeper's choices and set pieces. Most tests build a Tableau, place the few
 * players who matter, give somebody the ball and call a cTeam method directly; whoever is not
 * placed waits out of the way on his own goal line. Distances are in the home side's frame, so a
 * direction of -1 plays the same scene mirrored, and At turns such a point into pitch coordinates.
 * GiveBall has to come before Shape, which reads the carrier and the ball from the match.
 */
namespace Pelloran.Engine.Tests;

public class TeamPlayTests
{
    [Theory]
    [InlineData(1, 10, 30, false)] // level with the second-last defender
    [InlineData(1, 10, 31.3f, true)]
    [InlineData(-1, 10, 31.3f, true)]
    [InlineData(1, 40, 35, false)] // behind the ball
    [InlineData(1, -1, 45, false)] // played from the own half
    public void A_receiver_beyond_the_ball_and_the_line_is_offside(int direction, float ballX, float receiverX, bool offside)
    {
        var play = new Tableau(direction);
        // With the keeper at 50, number 2 at 30 is the second-last defender; the rest stand from
        // 29 down to 21.
        foreach (var defender in play.Away.players.Values)
            play.Place(defender, defender.IsKeeper ? 50 : 32 - defender.playerNum, 0);
        play.Place(play.Home.players[9], receiverX, 5);

        var flag = play.Home.checkOffsideNew(play.GiveBall(6, ballX, 0), 9, "home", 1);

        // Onside gives no flag at all; offside puts the foul where the receiver stood.
        Assert.Equal(offside ? play.At(receiverX, 5) : null, flag?.engineStateInfo?.foulPos);
    }

    // The keeper stands deepest and the outfield defenders level at 20 m; the line is the deeper of them and the ball.
    [Theory]
    [InlineData(1, 30, 28, true)] // behind the ball, with one defender deeper
    [InlineData(-1, 30, 28, true)]
    [InlineData(1, 30, 32, false)] // beyond the ball and the defenders
    [InlineData(1, 10, 15, true)] // two defenders deeper
    [InlineData(1, 10, 20, true)] // level with the defenders
    [InlineData(-1, 10, 25, false)] // beyond the defenders, the ball well back
    public void A_receiver_looks_onside_behind_the_ball_or_two_defenders(int direction, float ballX, float receiverX, bool onside)
    {
        var play = new Tableau(direction);
        foreach (var defender in play.Away.players.Values)
            play.Place(defender, defender.IsKeeper ? 50 : 20, 0);
        play.GiveBall(6, ballX, 0);
        var rand = play.Match.soccerEngine.rand;
        var seed = rand.getSeed();

        // The first argument is a depth along the attack, so the pitch x is multiplied by the
        // direction to give the same number both ways.
        Assert.Equal(onside, play.Away.LooksOnside(play.At(receiverX, 0).vx * direction, 0, 0));
        // With no error allowed the judgement must not touch the generator, hence the unchanged
        // seed.
        Assert.Equal(seed, rand.getSeed());

        // However it is settled, a misjudgement is drawn, and only one.
        Assert.Equal(onside, play.Away.LooksOnside(play.At(receiverX, 0).vx * direction, 0, 0.01f));
        // Rewinding to the same seed and drawing once by hand gives the state that exactly one
        // draw leaves behind; LooksOnside has to end in that state too. A varying number of draws
        // would shift the later results of this generator.
        rand.setSeed(seed);
        rand.Float();
        var once = rand.getSeed();
        rand.setSeed(seed);
        play.Away.LooksOnside(play.At(receiverX, 0).vx * direction, 0, 0.01f);
        Assert.Equal(once, rand.getSeed());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void The_offside_trap_follows_the_defending_sides_instruction(bool defenders, bool attackers, bool stepsUp)
    {
        // The two cases give the sides opposite instructions, so a trap that read the attackers'
        // setting would fail both.
        var play = new Tableau(setUp: fixture => (fixture.away.inst.playoffside, fixture.home.inst.playoffside) = (defenders, attackers));
        foreach (var defender in play.Away.players.Values)
            play.Place(defender, 15, 0);
        play.GiveBall(6, 8, 0);

        play.Away.offsideTrap();
        play.Away.formationToBallPos(play.At(8, 0), "home");

        // The defenders start at 15, so stepping up means a target about 1.5 m or more nearer the
        // ball at 8.
        Assert.Equal(stepsUp, play.TargetOf(play.Away.players[4]).vx <= 13.51f);
    }

    [Fact]
    public void The_earliest_interception_wins_and_a_ball_out_of_reach_reports_the_narrowest_miss()
    {
        var play = new Tableau();
        // The ball moves one metre a step along y = 0, so a step's index equals its x.
        v3d[] ball = [.. Enumerable.Range(0, 21).Select(step => play.At(step, 0))];
        int[] path = [.. Enumerable.Range(0, 21)];
        var early = play.Place(play.Away.players[7], 8, 0.2f);
        play.Place(play.Away.players[3], 16, 0.2f);
        play.Place(play.Away.players[5], 20, 12);

        // Number 7 stands beside step 8 and number 3 beside step 16; both can reach the ball, and
        // the lower index wins.
        var cut = play.Away.checkInterception(ball, path, 0.04f, 20, 0, 0.5f, null, 0, 0, 0);
        var missed = play.Away.checkInterception(ball, path, 0.04f, 20, 0, 0.5f, [3, 7], 0, 0, 0);

        Assert.Equal((early, 8), (cut.player, cut.index));
        // With 3 and 7 excluded nobody reaches it. Number 5 at (20, 12) comes closest, 12 m from
        // the last step, and the miss is reported as a negative distance with no player and index
        // -1.
        Assert.Equal(new cInterception(null, -1, -12), missed);
    }

    /// <summary>
    /// A larger x is nearer the away goal, so a higher instruction starts the pressing further
    /// upfield: 1 ignores a carrier at 10, while 3 closes one down at -40.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false)]
    [InlineData(1, 32, true)]
    [InlineData(2, -15, false)]
    [InlineData(2, -5, true)]
    [InlineData(3, -40, true)]
    public void The_pressing_instruction_sets_how_high_a_carrier_is_closed_down(int pressing, float x, bool closedDown)
    {
        var play = new Tableau(-1, fixture => fixture.away.inst.pressingid = new(pressing));
        // The keeper stands 1 m from the carrier and the defender 5 m, yet the defender is
        // expected: the keeper is not sent to press.
        play.Place(play.Away.getKeeper(), x + 1, 0);
        var nearest = play.Place(play.Away.players[4], x + 5, 0);
        var carrier = play.GiveBall(9, x, 0);

        Assert.Equal(closedDown ? nearest : null, play.Away.checkBlock(carrier.startPosition, 0)?.player);
        Assert.Equal(closedDown ? nearest : null, play.Away.block(carrier, 3));
    }

    [Theory]
    [InlineData(8, Tactics.PosPriority.AVERAGE, true)]
    [InlineData(10, Tactics.PosPriority.HIGH, true)]
    [InlineData(15, Tactics.PosPriority.AVERAGE, false)]
    public void A_nearer_or_more_dangerous_man_takes_over_a_marker(float distance, Tactics.PosPriority priority, bool takesOver)
    {
        var play = new Tableau();
        var (marker, spare, first, second) = (play.Away.players[4], play.Away.players[5], play.Home.players[9], play.Home.players[10]);
        first.currentFormationData.markingOptions.Add(new(marker, 10, Tactics.PosPriority.AVERAGE));
        first.currentFormationData.markingOptions.Add(new(spare, 20, Tactics.PosPriority.AVERAGE));
        second.currentFormationData.markingOptions.Add(new(marker, distance, priority));

        // The order matters: the first man has to hold the marker before the second can contest
        // him.
        play.Away.FindClosestMarkingPlayer(first, firstPass: true);
        play.Away.FindClosestMarkingPlayer(second, firstPass: true);

        Assert.Equal(takesOver ? second : first, marker.currentFormationData.formationActionTargetPlayer);
        // A man who loses his marker falls back on his next option, the spare at 20. If the second
        // man is refused, he has no other option and the spare stays free.
        Assert.Equal(takesOver ? first : null, spare.currentFormationData.formationActionTargetPlayer);
    }

    [Fact]
    public void At_a_free_kick_markers_take_the_danger_men_and_keep_their_distance()
    {
        var play = new Tableau();
        var taker = play.GiveBall(6, 25, 0);
        var (nearGoal, nearBall) = (play.Place(play.Home.players[9], 45, 0), play.Place(play.Home.players[10], 28, 0));
        var (back, front) = (play.Place(play.Away.players[4], 44, 2), play.Place(play.Away.players[5], 36, 0));

        play.Away.markPlayers(5, freekick: true);

        // The deeper defender takes the man at 45 and the other takes the man at 28, near the
        // ball.
        Assert.Equal((nearGoal.playerNum, nearBall.playerNum), (back.debugMarkee, front.debugMarkee));
        Assert.Equal(2, play.Away.players.Values.Count(player => player.hasRun()));
        // Close marking of a man 3 m from the ball would break the required distance, so the
        // marker stops 9.15 m from the taker.
        Assert.Equal(9.15, v3d.dist(front.getPosition(5), taker.startPosition), 0.05);
    }

    [Fact]
    public void A_long_ball_goes_to_the_best_placed_team_mate_who_is_onside()
    {
        var play = new Tableau();
        // This sets the offside line at 5, so number 9 at 4 is onside and number 10 at 10 is not.
        foreach (var defender in play.Away.players.Values)
            play.Place(defender, 5, 30);
        var kicker = play.GiveBall(4, -20, 0);
        var onside = play.Place(play.Home.players[9], 4, 0);
        play.Place(play.Home.players[10], 10, 0);

        var ball = play.Home.longBallScore(kicker, 0, 10, 0);

        Assert.Same(onside, ball?.player);
        // The pass covers 24 m, from -20 to 4, and the error grows with a tenth of that: a skill
        // of 0.5 gives 2.4 * 3 = 7.2 m.
        Assert.Equal(2.4 * (4 - 2 * kicker.attributes.longPassing), ball?.errorRadius ?? 0, 0.01);
        Assert.Null(play.Home.longBallScore(play.GiveBall(4, 42, 10), 0, 10, 0));
    }

    [Fact]
    public void A_chosen_long_ball_keeps_its_kick_settings_when_the_kicker_weighs_long_balls_again()
    {
        var play = new Tableau();
        var kicker = play.GiveBall(4, -20, 0);
        play.Place(play.Home.players[9], 4, -10);
        play.Place(play.Home.players[10], 10, 12);
        play.Place(play.Home.players[11], 15, 0);

        var first = play.Home.longBallScore(kicker, 0, 10, 0.5f)!.Value.footTurn;
        // The values are copied before the second call; if both calls wrote to one shared object,
        // they would no longer match afterwards.
        var kept = (first.foot, first.turn, first.offsetFromBall, first.playerPos);
        var second = play.Home.longBallScore(kicker, 0, 10, 0.5f)!.Value.footTurn;

        Assert.NotSame(first, second);
        Assert.Equal(kept, (first.foot, first.turn, first.offsetFromBall, first.playerPos));
    }

    [Theory]
    [InlineData(new[] { 20f, 4, 9 }, 12)] // the nearest opponent measures his space
    [InlineData(new[] { 0f, 6 }, 18)] // one on the very spot does not count
    [InlineData(new[] { 15f, 30 }, 45)] // 15 m away is already all the space there is
    [InlineData(new[] { 14.5f }, 43.5f)]
    public void A_long_ball_receiver_is_worth_three_points_a_metre_of_space_up_to_fifteen(float[] metres, float bonus)
    {
        var play = new Tableau();
        var receiver = play.Place(play.Home.players[7], 0, 0);
        // The opponents stand straight to the side of the receiver, so each number is his
        // distance. Those not placed are some 60 m away, beyond the 15 m that count: 4 m gives 12
        // points, and 15 m the full 45.
        for (int i = 0; i < metres.Length; i++)
            play.Place(play.Away.players[2 + i], 0, metres[i]);

        Assert.Equal(bonus, play.Home.ReceiverBonus(receiver), 0.001f);
    }

    [Fact]
    public void A_ball_into_space_is_offered_only_when_anything_will_do()
    {
        var play = new Tableau();
        var kicker = play.GiveBall(6, 0, 0);
        var receiver = play.Place(play.Home.players[9], 15, 0);

        // The two calls differ just in the second argument, so lowering it from 0 to -1 is what
        // lets the ball into space onto the list.
        Assert.Empty(play.Home.spaceBallScore(kicker, 0, 10, 0));
        Assert.Contains(play.Home.spaceBallScore(kicker, -1, 10, 0), ball => ball.footTurn.receiver == receiver);
    }

    [Fact]
    public void The_side_and_its_slot_table_are_walked_by_player_number_whatever_slots_the_men_have()
    {
        var play = new Tableau();
        var (four, seven) = (play.Home.players[4], play.Home.players[7]);
        (four.teamPos, seven.teamPos) = (7, 4);
        // Field rebuilds the side's tables after the swap of slots; the slots alone would leave
        // the old order in place.
        play.Home.Field(play.Home.players.Values.ToList());
        play.Place(four, 10, 3);
        play.Place(seven, 10, -3);

        int[] byNumber = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
        Assert.Equal(byNumber, play.Home.quickTeamPos.ToArray().Select(player => player.playerNum));
        Assert.Equal(byNumber, play.Home.teamPos.Values.Select(player => player.playerNum));
        // Keys run in step with the players: the fourth entry is number 4 in slot 7, the seventh
        // is number 7 in slot 4. The table is therefore walked in player order and not sorted by
        // slot.
        Assert.Equal([1, 2, 3, 7, 5, 6, 4, 8, 9, 10, 11], play.Home.teamPos.Keys);

        // Two men the same distance from a point: every search meets the lower number first, whatever his slot.
        var point = play.At(10, 0);
        // Both men are 3 m from the point, within the radius of 4, so the tie is settled by the
        // order of the walk.
        Assert.Equal([four, seven], play.Home.GetPlayersInCircle(point, 4, 0));
        Assert.Same(four, play.Home.getClosePlayer2(point, 0).player);
        Assert.Equal(4, play.Home.getClosestPlayers(point)[0]);
    }

    [Theory]
    [InlineData(2, 9, false, true)]
    [InlineData(3, 9, false, false)]
    [InlineData(2, 1, false, false)] // number 1 is never slid at, even out of goal
    [InlineData(2, 2, true, true)] // a keeper of another number may be
    public void Now_and_then_a_defender_within_reach_slides_in_on_a_dribbler(float distance, int carrier, bool inGoal, bool slides)
    {
        var play = new Tableau();
        // In both keeper cases this is number 2, who goes into goal; the carrier is then either
        // number 1 in the outfield or number 2 as keeper.
        cPlayer numberOne = play.Home.players[1], swapped = play.Home.players[carrier == 1 || inGoal ? 2 : carrier];
        if (carrier == 1 || inGoal)
        {
            // Numbers 1 and 2 have changed places: 2 keeps goal.
            (swapped.teamPos, numberOne.teamPos) = (cTeam.KeeperSlot, 2);
            (play.Home.teamPos[cTeam.KeeperSlot], play.Home.teamPos[2]) = (swapped, numberOne);
        }

        play.GiveBall(carrier, 20, 0);
        play.Home.slideDribbleCount = 1;
        var defender = play.Place(play.Away.players[4], 20 + distance, 0);

        // The slide depends on chance, so many tries are needed to see one, and to show that the
        // other cases do not slide.
        for (int i = 0; i < 200; i++)
            play.Away.botSlideTackle();

        Assert.Equal(slides, defender is { independent: true, indyType: indyTypes.SLIDING });
    }

    [Fact]
    public void One_midfielder_or_forward_makes_a_forward_run_and_never_the_man_the_ball_is_played_to()
    {
        cPlayer RunnerAfterShaping(int? receiver)
        {
            var play = new Tableau();
            play.LineUp();
            play.GiveBall(6, -10, 0);
            // GiveBall has set the next carrier too, so the receiver has to be written after it;
            // null means the carrier keeps the ball.
            play.Match.nextPlayerOnBall = receiver ?? play.Match.playerOnBall;
            play.Shape();
            return Assert.Single(
                play.Home.players.Values, player => player.currentFormationData.formationAction == formationActions.MAKE_RUN);
        }

        var runner = RunnerAfterShaping(receiver: null);
        // This compares places in the enum, where midfielders and forwards come after the
        // defenders.
        Assert.True(runner.currentTacticalPos >= Tactics.TacticalPos.MC);
        Assert.NotEqual(runner.playerNum, RunnerAfterShaping(receiver: runner.playerNum).playerNum);
    }

    [Theory]
    [InlineData(25, true)] // the carrier has gone past the last centre-back
    [InlineData(30, false)] // level with him
    public void The_keeper_comes_out_only_to_a_carrier_through_on_goal_past_the_last_defender(float defendersX, bool charges)
    {
        var play = new Tableau();
        foreach (var defender in play.Away.players.Values)
        {
            // Slots 2 to 5 form a line at y = -6, -2, 2 and 6. The midfielders and forwards stay
            // at 52, deeper than the carrier, and do not hold the keeper back.
            if (defender.currentTacticalPos is Tactics.TacticalPos.DC or Tactics.TacticalPos.DLR)
                play.Place(defender, defendersX, 4 * defender.teamPos - 14);
        }

        var carrier = play.GiveBall(9, 30, 0);

        play.Shape();

        var keeper = play.Away.teamPos[cTeam.KeeperSlot];
        Assert.Equal(charges, keeper.currentFormationData.formationAction == formationActions.KEEPER_CHARGE);
        var pressing = play.Away.players.Values.Select(player => player.currentFormationData)
            .Where(job => job.formationAction == formationActions.PRESSURE_POB);
        // Assert.All passes on an empty list, so it is checked first that somebody presses.
        Assert.NotEmpty(pressing);
        Assert.All(pressing, job => Assert.Same(carrier, job.formationActionTargetPlayer));
    }

    /// <summary>
    /// The answer is the gap over the closing speed: 10 / (5 + 5) = 1, and 10 / (5 - 3) = 5. A
    /// target that cannot be caught gives 0. At -15 the paths meet at 0.5 and again at 1, after he
    /// has passed, and the earlier time counts.
    /// </summary>
    [Theory]
    [InlineData(5, 10, -5, 1)] // head-on at the chaser's own speed
    [InlineData(5, 10, 3, 5)]
    [InlineData(5, 10, 7, 0)] // getting away
    [InlineData(5, 10, -15, 0.5f)] // met on the way in, not after it has passed
    public void A_chaser_meets_a_moving_target_as_early_as_he_can(float speed, float distance, float velocity, float time) =>
        Assert.Equal(time, cTeam.FirstOrderInterceptTime(speed, new v3d(distance, 0, 0), new v3d(velocity, 0, 0)), 0.001);

    [Fact]
    public void A_player_sent_off_stays_for_his_walk_and_the_deepest_player_stands_in_for_a_missing_keeper()
    {
        var play = new Tableau();
        play.LineUp();
        play.Place(play.Home.players[5], -45, 0);
        // The squad is addressed by slot, so 0 is the keeper, whose number is 1.
        play.Home.squad.sendOff(0, 100);
        play.Home.squad.update(101);

        (play.Match.nextEngineState, play.Match.nextEngineStateInfo) = (engineStates.SENDING_OFF, new() { team = "home", playerNum = 1 });
        // While the next state is his sending-off he still counts among the eleven and is still
        // the keeper.
        play.Home.prepareNextState(1);
        Assert.Equal((11, 1), (play.Home.quickTeamPos.Length, play.Home.getKeeperNum()));

        play.Match.nextEngineState = engineStates.FREE_KICK_PLAYER_SELECT;
        play.Home.prepareNextState(1);
        // Once play moves on he is gone, and number 5, placed at -45, is the deepest of the
        // remaining ten.
        Assert.Equal((10, 5), (play.Home.quickTeamPos.Length, play.Home.getKeeperNum()));
    }

    [Fact]
    public void Late_on_the_side_behind_hurries_and_the_side_ahead_dawdles_within_bounds()
    {
        var session = new MatchSession(Exhibition.Fixture(1));
        session.AdvanceTo(120);
        var match = session.Match;
        (session.Stats.teams.home.score, session.Stats.teams.away.score) = (1, 0);
        Assert.Equal(0.5, match.teams.away.getUrgency(), 0.01);

        // Moving the clock alone changes the urgency: from the even 0.5 the leaders drop to 0.35
        // and the trailing side rises to 0.75.
        match.time += 90 * 60;

        Assert.Equal(0.35, match.teams.home.getUrgency(), 0.001);
        Assert.Equal(0.75, match.teams.away.getUrgency(), 0.001);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Before_a_corner_the_attackers_stay_off_the_goal_line_and_the_defenders_give_the_ball_ten_yards(int direction)
    {
        var play = new Tableau(direction);
        play.LineUp();
        // The corner is taken at the end the home side attacks, which depends on its direction.
        var end = direction > 0 ? meConst.KEY_bHigh : 0;

        var (flag, spot) = play.Home.getCornerKickBallAndKickerPos(new BoundaryInfo(BoundaryKind.GoalLine, end), new(52 * direction, -12, 0));

        Assert.Equal(new v3d(52 * direction, -39, 0), flag);
        // The spot lies 0.647 m in from the flag along both axes, about 0.915 m from it.
        Assert.True(v3d.dist(new v3d(51.353f * direction, -38.353f, 0), spot) < 0.01f);
        foreach (var phase in new[] { CornerPhase.Preparation, CornerPhase.RunUp })
        {
            var attack = play.Home.getCornerPreferredAttackingPositions(takerNum: 7, phase, spot);
            // The defence is worked out from the attackers' places, so those have to be found
            // first.
            var defence = play.Away.getCornerPreferredDefendingPositions(phase, attack, spot);

            Assert.Equal(9, attack.Count);
            // Multiplying by the direction lets one limit serve both ends: 1.5 m short of the goal
            // line at 52.
            Assert.All(attack.Values, place => Assert.True(place.vx * direction <= 50.5f));
            Assert.Equal(8, defence.Count); // all but the keeper and the two forwards, who stay up
            Assert.All(defence.Values, place => Assert.False(cTeam.tooCloseToDeadBall(9.15f, spot, place)));
        }
    }

    [Fact]
    public void In_the_restart_states_that_nothing_leads_to_the_keeper_keeps_the_ball_and_writes_no_next_state()
    {
        var play = new Tableau();
        play.LineUp();
        var keeper = play.GiveBall(play.Home.getKeeperNum(), -40, 0);
        // Zero serves as a marker: if runState wrote a next state, it would no longer be zero.
        play.Match.nextEngineState = 0;
        play.Match.engineStateInfo = new(InfoType.KeeperKick) { targetPos = new(15, 0, 0), pPos = play.At(-52, 10) };

        play.Match.engineState = engineStates.KEEPER_KICK_RUN_DOWN;
        play.Home.runState();
        Assert.Equal(0, play.Match.nextEngineState);
        Assert.DoesNotContain(play.Everybody, player => player.hasRun());

        // The goal kick's back-up only re-forms the sides; the ball and the keeper are left alone.
        play.Match.engineState = engineStates.GOAL_KICK_BACK_UP;
        // The position is read before the state runs, to show afterwards that the ball was not
        // moved.
        var ball = play.Match.ball.getPosition(0);
        play.Home.runState();
        Assert.Equal(0, play.Match.nextEngineState);
        Assert.Equal(ball, play.Match.ball.getPosition(0));
        Assert.False(keeper.hasRun());
        Assert.All(play.Everybody.Where(player => player != keeper), player => Assert.True(player.hasRun()));
    }
}
