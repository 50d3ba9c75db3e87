/*
 * Checks what a player does with the ball: passing, dribbling, shooting, first touches and
 * goalkeeping. Most tests set up a Tableau, put player 7 on the ball with Carrier, place the
 * others and then ask for scored options, a plan or the result of an action. Positions are given
 * in the home side's own view and turned into pitch positions by At, so many tests run in both
 * directions. Several compare a shortened scan or a reused object with the full or fresh one,
 * because such savings must not change the result.
 */
namespace Pelloran.Engine.Tests;

public class OnTheBallTests
{
    readonly record struct Entry(float score, int id) : IScored;

    static cPlayer Carrier(Tableau play, float x, float y, float height = 0, v3d velocity = default)
    {
        var player = play.GiveBall(7, x, y);
        // He faces the goal that he attacks. The ball's movement is set after GiveBall so that a
        // test can choose its height and pace; velocity isn't mirrored for the side's direction,
        // so a caller must give it in pitch terms.
        player.rot = new(play.Home.goalDirection * MathF.PI / 2);
        play.Match.ball.movement = new(play.At(x, y) with { vz = height }, velocity);
        return player;
    }

    [Fact]
    public void Options_sort_best_first_with_ties_in_a_fixed_order()
    {
        List<Entry> three = [new(1, 0), new(1, 1), new(5, 2)];
        ScoreSort.Descending(three);
        // The two entries that score 1 come out as 1, 0, the reverse of how they went in. That
        // order has to be repeatable, since the option taken can depend on it.
        Assert.Equal([2, 1, 0], three.Select(entry => entry.id));

        // There are 40 entries but just 11 possible scores, so there are many ties. The distinct
        // count shows that sorting neither loses nor repeats an entry.
        var many = Enumerable.Range(0, 40).Select(id => new Entry(id * 7 % 11, id)).ToList();
        var expected = many.Select(entry => entry.score).OrderDescending().ToList();
        ScoreSort.Descending(many);
        Assert.Equal(expected, many.Select(entry => entry.score));
        Assert.Equal(40, many.Distinct().Count());
    }

    // At the moment of choice every pass is flown against the opponents as it comes; for a later moment, only those that can matter.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 0.5f)]
    [InlineData(-1, 0.5f)]
    public void A_pass_goes_to_the_open_man_and_never_to_one_who_is_offside(int direction, float interval)
    {
        var play = new Tableau(direction);
        var passer = Carrier(play, 0, 0);
        play.Place(play.Home.players[9], 20, 10);
        play.Place(play.Home.players[10], 20, -10);
        // The opponent stands halfway along the lane to player 10, which leaves player 9 as the
        // open man.
        play.Place(play.Away.players[5], 10, -5);

        int? Receiver()
        {
            List<cDecisionScore> options = [];
            var highScore = 0f;
            passer.getBestPassScore(options, ref highScore, allowTurn: true, freeKick: false, 100, interval);
            // SingleOrDefault fails on more than one option, so this also checks that the search
            // adds its best pass alone. No option at all gives null.
            return options.SingleOrDefault().options?.receiver?.playerNum;
        }

        Assert.Equal(9, Receiver());
        // With the defenders at 5, both receivers at 20 are beyond them. Moving the defenders out
        // to 38 across keeps them away from the passing lanes, so a blocked lane doesn't account
        // for the missing pass.
        foreach (var defender in play.Away.players.Values.Where(player => !player.IsKeeper))
            play.Place(defender, 5, 38);
        Assert.Null(Receiver());
    }

    // A pass backwards that cannot compete ends the search once the passes are listed, and listing them draws once for each; where a
    // pass meets a team-mate is then worked out only when the stretch of his run that it can meet him on leaves it open.
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(-1, 0.5f)]
    [InlineData(1, 0)]
    public void An_out_competed_pass_backwards_draws_once_for_each_team_mate_it_would_list(int direction, float interval)
    {
        var play = new Tableau(direction);
        var passer = Carrier(play, 10, 0);
        (int number, float x, float y, float toX, float toY)[] runs =
        [
            (2, -5, 10, -30, 10), // behind, and going further back
            (3, 8, -10, 30, -10), // level, and going forward
            (4, 13, 5, 13, 30), // just ahead, going across
            (5, -20, 0, -50, 0), // behind, running into the goalmouth
            (6, 25, 0, 25, 0), // ahead, standing
            (8, 0, -20, 12, -20), // behind, coming up level
            (9, 40, 5, -10, 5), // far ahead, running back
            (10, -12, 3, -13, 3), // behind, his run all but over
            (11, 8, 30, 60, 30), // behind, but running on past the ball before the pass can reach him
        ];
        foreach (var (number, x, y, toX, toY) in runs)
            play.Place(play.Home.players[number], x, y).move(play.At(toX, toY), runTypes.SPEED, 7);

        var from = play.Match.ball.getPosition(interval);
        var range = play.Match.soccerEngine.matchSetup.kick.pass;
        // Works out separately which team-mates the search would list: those within 40 metres
        // whose receiving point counts as a pass backwards.
        var listed = play.Home.quickTeamPos.ToArray().Count(mate => mate != passer
            && v3d.distSquared(mate.getPosition(interval), from) < 40 * 40
            && passer.IsBackPassListed(from, mate.receiveBallPos(from, range, interval)));

        var rand = play.Match.soccerEngine.rand;
        var seed = rand.getSeed();
        List<cDecisionScore> options = [];
        // No pass can beat this score, so the search should stop after listing, with its random
        // draws as the trace.
        var highScore = 1e6f;
        passer.getBackPassScore(options, ref highScore, 100, interval);
        // The generator's state is kept before the seed is put back. Drawing once for each listed
        // team-mate from the same start must lead to the same state, so one draw too many or too
        // few shows up.
        var after = rand.getSeed();
        rand.setSeed(seed);
        for (var i = 0; i < listed; i++)
            rand.Float();

        Assert.Empty(options);
        // Keeps the check from passing on an empty list, or on one that takes in everybody.
        Assert.InRange(listed, 2, 6);
        Assert.Equal(rand.getSeed(), after);
    }

    [Fact]
    public void No_pass_along_the_ground_takes_longer_to_meet_a_team_mate_than_the_longest_meeting()
    {
        var play = new Tableau();
        var passer = Carrier(play, -45, 0);
        var range = play.Match.soccerEngine.matchSetup.kick.pass;
        var longest = passer.LongestGroundPassMeeting();
        foreach (var (x, toX) in new[] { (-40f, -40f), (0f, 50f), (50f, 50f), (45f, -50f) })
        {
            var mate = play.Place(play.Home.players[9], x, 30);
            mate.move(play.At(toX, -30), runTypes.SPEED, 8);
            Assert.InRange(mate.receiveBallTime(play.Match.ball.getPosition(0.5f), range, 0.5f), 0, longest);
        }

        // Across the whole pitch the ball keeps only the least share of its speed, and the bound is just beyond that time.
        var farthest = play.Place(play.Home.players[9], 52, 34);
        // The lower limit keeps the bound tight: it may exceed this time by no more than about 1.1
        // per cent.
        Assert.InRange(farthest.receiveBallTime(play.Match.ball.getPosition(0), range, 0), longest / 1.011f, longest);
    }

    [Fact]
    public void A_chosen_pass_keeps_its_kick_settings_when_he_weighs_his_passes_again()
    {
        var play = new Tableau();
        var passer = Carrier(play, 0, 0);
        play.Place(play.Home.players[9], 20, 10);
        play.Place(play.Home.players[10], 15, -12);
        play.Place(play.Away.players[5], 10, -5);

        cFootTurnRes Choose()
        {
            List<cDecisionScore> options = [];
            var highScore = 0f;
            passer.getBestPassScore(options, ref highScore, allowTurn: true, freeKick: false, 100, 0.5f);
            return options.Single().options.footTurn!;
        }

        var first = Choose();
        // The values are copied out before the second choice, because first is an object that a
        // later search could overwrite if it reused settings already handed out.
        var kept = (first.foot, first.turn, first.offsetFromBall, first.playerPos, first.receiver, first.receiverPos, first.interceptTime);
        var second = Choose();

        Assert.NotSame(first, second);
        Assert.Equal(kept, (first.foot, first.turn, first.offsetFromBall, first.playerPos, first.receiver, first.receiverPos, first.interceptTime));
        Assert.NotNull(first.receiver);
    }

    [Theory]
    [InlineData(8, 0.5f)]
    [InlineData(19, 1)]
    [InlineData(30, 25)]
    public void A_scan_for_one_receiver_finds_who_gets_there_first_as_a_whole_scan_does(float opponentX, float opponentY)
    {
        var play = new Tableau();
        var passer = Carrier(play, 0, 0);
        var mate = play.Place(play.Home.players[9], 20, 0);
        play.Place(play.Away.players[5], opponentX, opponentY);
        var flight = passer.calcKick(play.At(20, 0), play.Match.seSetup.kick.pass, 0, v3d.zero, cPlayer.passGroundFriction, 0.2f, true);
        cPlayer[] racers = [mate, .. play.Away.players.Values];

        // The whole scan is the reference. It and the scan for one receiver use the same flight,
        // racers and step, so their indexes can be compared directly.
        var whole = passer.interceptPointGen(flight, racers, 0.1f, 0, PruneUp.None, false, 0, 0);
        var forOne = passer.interceptPointGen(flight, racers, 0.1f, 0, PruneUp.None, false, 0, 0, wanted: mate);

        Assert.Equal((whole.player0, whole.player1, whole.index0), (forOne.player0, forOne.player1, forOne.index0));
        // If the receiver gets there first, both scans run to the same end. If someone else does,
        // the pass is lost to the receiver and the scan for him stops at that first index.
        Assert.Equal(whole.player0 == mate ? whole.index1 : whole.index0, forOne.index1);

        // A receiver who takes the ball where it has slowed takes it there however soon the scan ends.
        var reception = cPlayer.getBestInterceptPoint(forOne.ballPoints, forOne.index0, forOne.index1, 0.1f, out var receptionTime);
        var untilSlow = passer.interceptPointGen(flight, racers, 0.1f, 0, PruneUp.None, false, 0, 0, wanted: mate, takenWhenSlow: true);
        Assert.Equal((forOne.player0, forOne.player1, forOne.index0), (untilSlow.player0, untilSlow.player1, untilSlow.index0));
        // Stopping once the ball has slowed may shorten the span but not lengthen it, and the
        // point and time chosen from it must stay the same.
        Assert.InRange(untilSlow.index1, untilSlow.index0, forOne.index1);
        var early = cPlayer.getBestInterceptPoint(untilSlow.ballPoints, untilSlow.index0, untilSlow.index1, 0.1f, out var earlyTime);
        Assert.Equal((reception, receptionTime), (early, earlyTime));
    }

    [Fact]
    public void A_pass_scanned_until_it_has_slowed_ends_before_the_receiver_loses_it()
    {
        var play = new Tableau();
        var passer = Carrier(play, 0, 0);
        var mate = play.Place(play.Home.players[9], 12, 0);
        var flight = passer.calcKick(play.At(12, 0), play.Match.seSetup.kick.pass, 0, v3d.zero, cPlayer.passGroundFriction, 0.2f, true);
        cPlayer[] racers = [mate, .. play.Away.players.Values];

        var whole = passer.interceptPointGen(flight, racers, 0.1f, 0, PruneUp.None, false, 0, 0, wanted: mate);
        var reception = cPlayer.getBestInterceptPoint(whole.ballPoints, whole.index0, whole.index1, 0.1f, out var receptionTime);
        var untilSlow = passer.interceptPointGen(flight, racers, 0.1f, 0, PruneUp.None, false, 0, 0, wanted: mate, takenWhenSlow: true);

        Assert.Equal(mate, untilSlow.player0);
        // The end must come strictly earlier here, which shows that the shorter scan really saves
        // steps, while the reception below stays the same.
        Assert.True(untilSlow.index1 < whole.index1, $"{untilSlow.index1} of {whole.index1}");
        var early = cPlayer.getBestInterceptPoint(untilSlow.ballPoints, untilSlow.index0, untilSlow.index1, 0.1f, out var earlyTime);
        Assert.Equal((reception, receptionTime), (early, earlyTime));
    }

    // Forwards he takes it where it has slowed, backwards where he gets to it; a back pass he takes where it comes nearest.
    [Theory]
    [InlineData(12, 0, false)]
    [InlineData(-12, 3, false)]
    [InlineData(-12, 3, true)]
    public void An_unchallenged_reception_is_the_same_however_soon_the_scan_ends(float x, float y, bool backPass)
    {
        var play = new Tableau();
        var passer = Carrier(play, 0, 0);
        var mate = play.Place(play.Home.players[9], x, y);
        var flight = passer.calcKick(play.At(x, y), play.Match.seSetup.kick.pass, 0, v3d.zero, cPlayer.passGroundFriction, 0.2f, true);
        cPlayer[] racers = [mate, .. play.Away.players.Values];

        ((cPlayer?, cPlayer?, int, int, v3d) taken, int end) Reception(cPlayer.FreeTake take)
        {
            // A default take lets the scan run its full length, and a filled one lets it end
            // early. The end is returned apart from the rest because it alone may differ between
            // the two.
            var scan = passer.interceptPointGen(flight, racers, 0.1f, 0, PruneUp.None, false, 0, 0, take: take);
            var step = cPlayer.ReceptionStep(mate, scan, flight, 0.1f, false, backPass);
            return ((scan.player0, scan.player1, scan.index0, step, scan.ballPoints[step]), scan.index1);
        }

        var whole = Reception(default);
        var cut = Reception(new(flight, false, backPass));
        Assert.Equal(mate, whole.taken.Item1);
        Assert.Equal(whole.taken, cut.taken);
        // A back pass is taken where the ball comes nearest, and here its scan must run just as
        // far as the full one. The other two cases must end sooner.
        if (backPass)
            Assert.Equal(whole.end, cut.end);
        else
            Assert.True(cut.end < whole.end, $"{cut.end} of {whole.end}");
    }

    [Theory]
    [InlineData(1, 44, subPlan.SHOOT)]
    [InlineData(-1, 44, subPlan.SHOOT)]
    [InlineData(1, 10, subPlan.DRIBBLE)]
    public void A_player_alone_runs_at_goal_and_shoots_when_near(int direction, float x, subPlan expected)
    {
        var play = new Tableau(direction);
        play.Match.action = actions.STANDOFF;
        // The goal line is at 52, so the shots are taken from 8 metres out and the dribble starts
        // 42 metres away.
        Assert.Equal(expected, Carrier(play, x, 0).selectPlan(0).intent);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void A_dribble_leads_away_from_the_defender(int direction, float defenderY)
    {
        var play = new Tableau(direction);
        play.Place(play.Away.players[5], 5, defenderY);
        var (way, factor) = Carrier(play, 0, 0).findBestDribble(0);
        // In the side's own view the way must lead clearly forward and have the opposite sign to
        // the defender's side, which makes the product negative.
        Assert.True(play.Home.OwnFrame(way) is { vx: > 0.5f } ahead && ahead.vy * defenderY < 0);
        Assert.Equal(0.3f, factor, 0.001f);
    }

    [Theory]
    [InlineData(-40, 0, false, "None highScore < dribbleWeight: 0 < 2600")]
    [InlineData(0, 5000, false, "myGoalDist > 16- myGoalDist: 52")]
    [InlineData(-20, 0, true, "myGoalDist > 45- myGoalDist: 32 players.Count: 1")]
    [InlineData(-20, 0, false, null)]
    public void An_unwise_dribble_is_kept_as_a_token_option_that_says_why(float x, float highScore, bool marked, string? reason)
    {
        var play = new Tableau();
        if (marked)
            play.Place(play.Away.players[5], x + 2, 1);

        List<cDecisionScore> options = [];
        Carrier(play, x, 0).getDribbleScore(options, inRange: false, play.At(52 - x, 0), ref highScore, 0);

        // Single shows that the dribble stays listed even when rejected. A rejected one scores
        // exactly 1 and carries the text of the condition with its numbers; at x = -20 the
        // distance to his own goal is 52 - 20 = 32.
        var dribble = Assert.Single(options);
        var shown = OptionParameters.Of(dribble.options).Where(parameter => parameter.key == nameof(ActionInfo.reject));
        Assert.Equal(reason, shown.Select(parameter => OptionParameters.Text(parameter.value)).SingleOrDefault());
        Assert.Equal(reason is not null, dribble.score == 1);
    }

    [Fact]
    public void A_kick_that_needs_a_turn_waits_for_it_and_finds_the_ball_in_front_of_the_kicker()
    {
        var play = new Tableau();
        var (match, passer) = (play.Match, Carrier(play, 0, 0));
        var target = play.Place(play.Home.players[4], -15, 0).getPosition(0);
        // The target is behind him while he faces the other goal, so the chosen foot setting
        // includes a turn.
        var footTurn = passer.chooseFootAndTurn(v3d.zero, target, (0.1f, 0.1f), 0, PlayerAnimation.PASS_SHORT);
        var pass = new ActionInfo(subPlan.PASS) { passPos = target, footTurn = footTurn, nextSubPlan = subPlan.TURN };
        var plan = match.planNext = new(subPlan.PASS, pass);

        passer.runPlan(plan, plan.actionInfo, 0.1f);
        var turn = passer.orchestrate();
        Assert.Equal(actions.TURN, turn.action);
        // After the turn he faces the other way, so a ball in front of him has a smaller x than he
        // has.
        Assert.InRange(match.ball.getPosition(turn.t).vx - passer.getPosition(turn.t).vx, -0.5f, -0.2f);

        // The pass put off by the turn is taken from preActionInfo and run at the moment the turn
        // ends. Once it is kicked, planNext must be empty, or the plan would still be waiting.
        passer.runPlan(plan, Assert.IsType<ActionInfo>(match.preActionInfo), turn.t);
        Assert.Equal(4, passer.orchestrate().playerOnBall);
        Assert.Null(match.planNext);
    }

    [Fact]
    public void A_kick_weighed_on_a_setting_turned_down_before_is_set_as_on_a_new_one()
    {
        var play = new Tableau();
        var passer = Carrier(play, 0, 0);
        var behind = play.Place(play.Home.players[4], -15, 5).getPosition(0);
        var ahead = play.Place(play.Home.players[9], 20, -8).getPosition(0);

        var turnedDown = passer.chooseFootAndTurn(v3d.zero, ahead, (0.1f, 0.1f), 0.2f, PlayerAnimation.PASS_LONG);
        (turnedDown.receiver, turnedDown.receiverPos, turnedDown.interceptTime) = (play.Home.players[9], ahead, 3);
        var madeOver = passer.chooseFootAndTurn(v3d.zero, behind, (0.1f, 0.1f), 0.2f, PlayerAnimation.PASS_SHORT, spare: turnedDown);
        var fresh = passer.chooseFootAndTurn(v3d.zero, behind, (0.1f, 0.1f), 0.2f, PlayerAnimation.PASS_SHORT);

        Assert.Same(turnedDown, madeOver);
        foreach (var field in typeof(cFootTurnRes).GetFields())
            Assert.Equal(field.GetValue(fresh), field.GetValue(madeOver));
    }

    [Fact]
    public void A_pass_flown_on_a_spent_flight_flies_as_on_a_new_one()
    {
        var play = new Tableau();
        var passer = Carrier(play, 0, 0);
        // The old flight differs in angle, start, target and curl, so whatever it leaves behind
        // would show against the fresh one.
        var spent = passer.calcKickFromAngle(0.5f, play.At(-10, 3), play.At(30, -20), curl: new(3, 0, 0));
        var madeOver = passer.calcKick(play.At(25, 12), play.Match.seSetup.kick.pass, 0, v3d.zero, cPlayer.passGroundFriction, 0.2f, true, 0.3f, spare: spent);
        var fresh = passer.calcKick(play.At(25, 12), play.Match.seSetup.kick.pass, 0, v3d.zero, cPlayer.passGroundFriction, 0.2f, true, 0.3f);

        Assert.Same(spent, madeOver);
        Assert.Equal(fresh.curveSections.ToArray(), madeOver.curveSections.ToArray());
        foreach (var field in typeof(p3d).GetFields())
            Assert.Equal(field.GetValue(fresh), field.GetValue(madeOver));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Kicks_arrive_where_they_are_aimed_however_they_bend(float bend)
    {
        var kicker = Carrier(new Tableau(), 0, 0);
        var target = new v3d(24, 7, 1.5f);
        var driven = kicker.calcKick(target, new(30, 30), 0.1f, new(bend, 0, 0), 0.1f, 0.1f, false);
        var lofted = kicker.calcKickFromAngle(MathF.PI / 6, v3d.zero, v3d.flattenZ(target));

        // The time of arrival isn't known, so the flight is sampled each millisecond for two
        // seconds and the nearest sample counts. At 30 metres a second the ball moves 3
        // centimetres between samples, within the 5 allowed.
        Assert.InRange(Enumerable.Range(0, 2000).Min(ms => v3d.dist(driven.position(ms / 1000f), target)), 0, 0.05f);
        // The second section begins where the first arc ends, so its position is where the lofted
        // kick lands.
        Near.Equal(v3d.flattenZ(target), lofted.curveSections[1].pos, 0.05f);
    }

    [Theory]
    [InlineData(0, 0, 2, null)]
    [InlineData(0, 0, 20, subPlan.CONTROL)]
    [InlineData(0, 1.2f, 2, subPlan.CONTROL)]
    [InlineData(0, 2, 10, subPlan.CONTROL)]
    [InlineData(36, 2, 10, subPlan.SHOOT)]
    public void The_first_touch_depends_on_the_balls_height_and_pace(float x, float height, float speed, subPlan? expected)
    {
        var play = new Tableau();
        // The ball has just been passed to him, so this is a first touch. A slow ball on the
        // ground needs no control, a fast or raised one does, and near goal a raised ball is
        // struck at once.
        play.Match.prevActionTemp = actions.PASS;
        Assert.Equal(expected, Carrier(play, x, 0, height, new(speed, 0, 0)).checkBallControl(0)?.subPlan);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_touch_is_never_knocked_at_his_own_goal(int direction)
    {
        var play = new Tableau(direction);
        var player = play.Home.players[4];
        Assert.Equal(play.At(5, 0), player.AwayFromOwnGoal(play.At(-5, 0), play.At(-40, 0)));
        Assert.Equal(play.At(-5, 5), player.AwayFromOwnGoal(play.At(-5, 5), play.At(-40, 0)));
    }

    [Theory]
    [InlineData(false, engineStates.INTERCEPT)]
    [InlineData(true, engineStates.GOAL)]
    public void A_defender_in_the_way_blocks_a_shot_but_never_a_penalty(bool penalty, int expected)
    {
        var play = new Tableau();
        // Without shot error, the defender two metres ahead is what separates the two outcomes.
        play.Match.switches.debugNoShotError = true;
        play.Place(play.Away.players[5], 43, 0);
        var result = Carrier(play, 41, 0).shoot(new() { specialType = penalty ? specialShotTypes.PEN : specialShotTypes.OPEN_PLAY });

        Assert.Equal(expected, result.engineState);
        Assert.Equal((true, !penalty), (result.engineStateInfo?.countAsShot, result.engineStateInfo?.shotBlocked));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Shots_from_the_edge_of_the_box_are_scored_saved_and_missed(int direction)
    {
        var outcomes = Enumerable.Range(1, 150).Select(seed =>
        {
            var play = new Tableau(direction);
            // Each round has its own match and seed, so the rounds don't affect one another and
            // the set of outcomes is the same on every run.
            play.Match.soccerEngine.rand.setSeed(seed * 7919);
            play.Place(play.Away.getKeeper(), 50, 0);
            return Carrier(play, 36, 2).shoot().engineState;
        });
        HashSet<int> expected = [engineStates.GOAL, engineStates.KEEPER_MAKING_SAVE, engineStates.OUT_OF_PLAY];
        // The three outcomes must each occur at least once in 150 shots; others may occur too.
        Assert.Superset(expected, outcomes.ToHashSet());
    }

    [Theory]
    [InlineData(-48, true)]
    [InlineData(-30, false)]
    public void A_keeper_picks_the_ball_up_only_inside_his_area(float x, bool held)
    {
        var play = new Tableau();
        var keeper = play.GiveBall(1, x, 0);
        var result = keeper.keeperCatchBall(deflect: false);
        // The two positions are 4 and 22 metres from the goal line. When he may not hold the ball,
        // it must not end up belonging to him either.
        Assert.Equal(held, result.engineState == engineStates.KEEPER_KICK_PAUSE);
        Assert.Equal(held, play.Match.ball.player == keeper);
    }

    [Fact]
    public void Whoever_keeps_goal_handles_a_ball_from_the_opponents_but_never_a_team_mates_pass()
    {
        var play = new Tableau();
        // Player 2 takes over the goal slot. The players' teamPos and the team's table are changed
        // together, because each records who stands where and they have to agree.
        cPlayer keeper = play.Home.players[2], formerKeeper = play.Home.players[1];
        (keeper.teamPos, formerKeeper.teamPos) = (cTeam.KeeperSlot, 2);
        (play.Home.teamPos[cTeam.KeeperSlot], play.Home.teamPos[2]) = (keeper, formerKeeper);
        play.Place(keeper, -48, 0);

        subPlan[] Handling()
        {
            List<cDecisionScore> options = [];
            keeper.getKeeperActionScore(options, 0);
            return [.. options.Select(option => option.options.subPlan)];
        }

        // Player 1 is now an ordinary team-mate, so his ball may not be handled. An opponent's
        // ball may be, and so may one that the new keeper has himself.
        play.GiveBall(1, -30, 0);
        Assert.Empty(Handling());
        (play.Match.teamInPlay, play.Match.playerOnBall) = (play.Away.homeAway, 9);
        Assert.Equal([subPlan.CATCH_BALL], Handling());
        play.Match.teamInPlay = play.Home.homeAway;
        play.GiveBall(2, -48, 0);
        Assert.Equal([subPlan.CATCH_BALL], Handling());
    }

    [Theory]
    [InlineData(1.9f, 1.6f, subPlan.PUNCH_BALL)]
    [InlineData(2, 1.6f, subPlan.CATCH_BALL)]
    [InlineData(1.9f, 1.4f, subPlan.CATCH_BALL)]
    public void A_keeper_punches_a_high_ball_only_with_an_opponent_upon_him(float apart, float height, subPlan expected)
    {
        // Closeness is measured along and across the pitch, so a forward off to one side is farther than he looks.
        var play = new Tableau();
        var keeper = play.Place(play.Home.getKeeper(), -48, 0);
        // Half of apart goes along the pitch and half across, so the two add up to apart. At 2 the
        // straight distance is just 1.41, yet he catches, which shows that the sum is what counts
        // against the limit.
        play.Place(play.Away.players[9], apart / 2 - 48, apart / 2);
        play.Match.ball.movement = new(play.At(-47, 0) with { vz = height });
        (play.Match.teamInPlay, play.Match.playerOnBall) = (play.Away.homeAway, 9);

        List<cDecisionScore> options = [];
        keeper.getKeeperActionScore(options, 0);
        Assert.Equal(expected, Assert.Single(options).options.subPlan);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_tap_in_from_just_outside_the_post_is_placed_a_metre_inside_it(int direction)
    {
        var play = new Tableau(direction);
        var striker = Carrier(play, 51, 4.16f);
        var aim = striker.getShotAim(direction, striker.getVecToGoal(0), shotTypes.KICK, 0);

        Assert.Equal(shotTypes.PLACED, aim.shotType);
        // The ball is 4.16 from the middle and the post 3.66, so a metre inside the post is 2.66.
        Assert.Equal(2.66f, play.Home.OwnFrame(aim.aimPos).vy, 0.01f);
    }

    [Fact]
    public void A_parry_that_would_go_in_is_tipped_over_or_pushed_wide()
    {
        // The arguments are the ball's velocity and position. It is 2 metres from the line and
        // would cross in 0.2 seconds, so a rise of 8 lifts it by about 1.4 metres, to 3.4, over
        // the bar.
        Assert.Equal(new(-10, 1, 8), cPlayer.TipOverOrRound(new(-10, 1, -2), new(-50, 0, 2)));
        // A low ball is pushed to the side it was already heading for. At 5 along and 16 across it
        // is 6.4 metres wide on reaching the line.
        Assert.Equal(new(-5, -16, 0), cPlayer.TipOverOrRound(new(-10, -1, 0), new(-50, 0, 0.5f)));
        // This ball takes 2 seconds to reach the line and is 20 metres wide by then, so it is left
        // as it is.
        Assert.Equal(new(-1, 10, 0), cPlayer.TipOverOrRound(new(-1, 10, 0), new(-50, 0, 0.5f)));
    }
}
