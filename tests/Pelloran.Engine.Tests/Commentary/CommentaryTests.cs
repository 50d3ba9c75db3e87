/*
 * Checks the commentary shown during a match, from the groups of lines to the finished sentence
 * with its colours. The first tests read the groups in cActionCommentary and their English texts
 * directly. The others build a MatchSession, mostly put its match into one chosen state by hand,
 * and ask cCommentary.updateCommentary for the line. That method reads the current, previous and
 * next state of the match and returns null when there is nothing to say, so a test has to set the
 * fields its case depends on before the call.
 */
namespace Pelloran.Engine.Tests;

public class CommentaryTests
{
    /// <summary>
    /// One light and one dark shirt, so that the text colour on each bar must differ: black on the
    /// home side's white, white on the away side's blue.
    /// </summary>
    static readonly Sides<Rgba> Shirts = new(Rgba.FromHex("FFFFFF"), Rgba.FromHex("102080"));

    [Fact]
    public void Every_line_of_every_group_has_English_and_a_flag_word_keeps_the_groups_that_fit_it()
    {
        (IReadOnlyList<cNewComm> Groups, int GroupCount, int KeyCount)[] actions =
        [
            (cActionCommentary.Save, 18, 127), (cActionCommentary.Shot, 38, 190), (cActionCommentary.Miss, 30, 128),
            (cActionCommentary.Pass, 70, 120), (cActionCommentary.Foul, 5, 103),
        ];

        // With any set, the word -1 is ignored and all keys are counted, which makes these the
        // totals of each action.
        Assert.Equal(actions.Select(action => (action.GroupCount, action.KeyCount)), actions.Select(action => (action.Groups.Count, Fitting(action.Groups, -1, any: true))));
        Assert.All(actions.SelectMany(action => action.Groups).SelectMany(group => group.keys), key => Assert.True(Translation.HasText(key), key));
        // A word of 0 fits only the groups that require no bit to be set.
        Assert.Equal(60, Fitting(cActionCommentary.Save, 0));
        Assert.Equal(24, Fitting(cActionCommentary.Pass, (int)passFlags.forward));
        Assert.Equal(5, Fitting(cActionCommentary.Miss, 0));
        Assert.Equal(62, Fitting(cActionCommentary.Foul, 0));
        // BoxEdge brings in groups that need it and may rule out others, so 76 is the net result
        // against the 62 for a plain foul.
        Assert.Equal(76, Fitting(cActionCommentary.Foul, (int)foulFlags.BoxEdge));

        // Counts keys and not groups, as it is the number of lines to choose from that matters.
        static int Fitting(IEnumerable<cNewComm> groups, int word, bool any = false) =>
            groups.Where(group => any || group.Matches(word)).Sum(group => group.keys.Count);
    }

    [Fact]
    public void A_save_names_only_the_keeper_a_pass_its_passer_and_receiver_and_a_foul_the_man_who_fouled_and_the_man_fouled()
    {
        (IReadOnlyList<cNewComm> Groups, string[] Allowed)[] actions =
        [
            (cActionCommentary.Save, ["Goalkeeper Name"]),
            (cActionCommentary.Shot, ["Player Name 1"]),
            (cActionCommentary.Miss, ["Player Name", "Goalkeeper Name"]),
            (cActionCommentary.Pass, ["Player Name 1", "Player Name 2"]),
            (cActionCommentary.Foul, ["Player Name 1", "Player Name 2", "Club Name"]),
        ];

        // A placeholder outside its action's list would have no name to fill it and would show up
        // in the line.
        foreach (var (groups, allowed) in actions)
        {
            foreach (var key in groups.SelectMany(group => group.keys))
            {
                var named = System.Text.RegularExpressions.Regex.Matches(Translation.GetText(key), "{([^}]*)}").Select(found => found.Groups[1].Value);
                Assert.All(named, placeholder => Assert.Contains(placeholder, allowed));
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_whole_match_is_described_in_finished_lines_without_being_changed(int seed)
    {
        // Both sessions start from the same seed, so they can only part ways if describing one of
        // them changes it.
        var (silent, described) = (new MatchSession(Exhibition.Fixture(seed)), new MatchSession(Exhibition.Fixture(seed)));
        var commentary = new cCommentary(described.Engine, Shirts);
        List<cCommentaryRes> lines = [];

        silent.PlayToEnd();
        while (!described.IsFinished)
        {
            described.ConfirmTacticChanges(null);
            described.Resume();
            // The commentary is asked after each step of 0.3, and null means that this step has no
            // new line.
            described.AdvanceTo(described.Time + 0.3f);
            if (commentary.updateCommentary() is { } line)
                lines.Add(line);
        }

        // An equal number of states at the end shows that asking for lines did not disturb the
        // course of the match.
        Assert.Equal(silent.Match.stateCount, described.Match.stateCount);
        Assert.InRange(lines.DistinctBy(line => line.text).Count(), 300, 5_000);
        // Catches an unfilled placeholder, the ### of a missing text, doubled or leading spaces,
        // and a space before a punctuation mark.
        Assert.All(lines, line => Assert.DoesNotMatch("[{#]|  |^ | [.,!]", line.text));
        Assert.Contains(lines, line => line.text == "The referee blows for full time.");
    }

    [Fact]
    public void An_own_goal_names_the_man_from_his_own_side_in_the_colours_of_the_other()
    {
        var fixture = Exhibition.Fixture(1);
        fixture.home.FindPlayer(4)?.surName = "Luckless";
        var session = new MatchSession(fixture);
        var commentary = new cCommentary(session.Engine, Shirts);
        (session.Match.time, session.Match.playerOnBall, session.Match.engineState) = (60, 4, engineStates.GOAL);
        // The scorer is listed with the home side, and the goal type alone makes it an own goal.
        session.Match.engineStateInfo = new() { players = [new(4, "home")], goalType = goalTypes.OWN_GOAL };

        // The goal counts for the away side, so the bar takes the away colour although the man
        // named plays for the home side.
        Assert.Equal(new("GOAL! Luckless!", new(Shirts.away, Rgba.FromHex("FFFFFF")), flashing: true), commentary.updateCommentary());
        // The state has not changed since the last call, so the goal must not be announced again.
        Assert.Null(commentary.updateCommentary());
    }
    [Fact]
    public void A_foul_in_the_box_gives_a_penalty_in_the_fouled_sides_colours_and_one_just_outside_it_is_at_the_edge_of_the_box()
    {
        var session = new MatchSession(Exhibition.Fixture(1));
        var commentary = new cCommentary(session.Engine, Shirts);
        var (match, home, away) = (session.Match, session.Match.teams.home, session.Match.teams.away);
        var attacking = home.goalDirection;
        // Turns a spot given as seen by the attacking side into pitch coordinates, so the values
        // below hold whichever way the home side plays.
        v3d Spot(float x, float y) => new(x * attacking, y * attacking, 0);

        Assert.Equal(foulFlags.InArea, commentary.getFoulFlags(Spot(45, 0), attacking));
        // The edge reaches a little beyond the box in front and at the side: 30.5 from the centre
        // and 25 across still count, while 20 and 30 across do not. The last spot, at -45, lies in
        // the attackers' own box and gives no flag.
        Assert.Equal(foulFlags.BoxEdge, commentary.getFoulFlags(Spot(30.5f, 0), attacking));
        Assert.Equal(foulFlags.BoxEdge, commentary.getFoulFlags(Spot(45, 25), attacking));
        Assert.Equal(default, commentary.getFoulFlags(Spot(20, 0), attacking));
        Assert.Equal(default, commentary.getFoulFlags(Spot(45, 30), attacking));
        Assert.Equal(default, commentary.getFoulFlags(Spot(-45, 0), attacking));

        (match.time, match.engineState, match.teamInPlay, match.playerOnBall) = (600, engineStates.PLAYER_IN_CONTROL, "home", 9);
        // The foul is read from the current state and the penalty from the next one, so both must
        // be set.
        match.engineStateInfo = new() { checkFoul = new(home.players[9], away.players[4], tackleTypes.NONE) };
        (match.nextEngineState, match.nextEngineStateInfo) = (engineStates.PENALTY_PREPARE, new() { foulPos = Spot(45, 0) });
        var penalty = commentary.updateCommentary();

        Assert.Equal(new($"A foul in the box! Penalty to {match.fixtureInfo.home.name}!", new(Shirts.home, Rgba.FromHex("000000")), true), penalty);
    }

    [Fact]
    public void A_fourth_substitution_at_once_is_counted_as_three_and_left_unnamed()
    {
        var fixture = Exhibition.Fixture(1);
        foreach (var number in new[] { 2, 3, 4, 5 })
            fixture.away.FindPlayer(number)?.surName = $"Off{number}";
        var session = new MatchSession(fixture);
        var commentary = new cCommentary(session.Engine, Shirts);
        var match = session.Match;
        (match.time, match.engineState, match.teamInPlay, match.playerOnBall) = (3000, engineStates.SUB_START, "home", 6);
        // The side in play and the side already done are both home, so only team can tell that the
        // away side is changing.
        match.engineStateInfo = new() { team = "away", doneTeam = "home", playersOff = [2, 3, 4, 5], playersOn = [12, 13, 14, 15] };

        var line = commentary.updateCommentary();

        // Four men go off, but the line stops at three: Off5 is left out and the text still says
        // triple.
        Assert.Equal($"A triple change for {fixture.away.name}: Off2, Off3 and Off4 make way.", line?.text);
        // The bar belongs to the side making the change, not to the one in play.
        Assert.Equal(Shirts.away, line?.colours.Bar);
    }

    /// <summary>
    /// In the rows with receiver 5 the passer gets his own ball back, as a short pass and as a long
    /// one.
    /// </summary>
    [Theory]
    [InlineData(actions.PASS, 5, true)]
    [InlineData(actions.PASS, 7, false)]
    [InlineData(actions.LONG_BALL, 5, true)]
    public void A_ball_that_comes_back_to_its_passer_is_not_described_as_a_pass_to_himself(actions action, int receiver, bool sameMan)
    {
        var session = new MatchSession(Exhibition.Fixture(1));
        var commentary = new cCommentary(session.Engine, Shirts);
        var match = session.Match;
        (match.time, match.engineState, match.action, match.playerOnBall, match.nextPlayerOnBall) =
            (700, engineStates.PLAYER_IN_CONTROL, action, 5, receiver);
        (match.teamInPlay, match.prevTeamInPlay, match.nextTeamInPlay) = ("away", "away", "away");

        // No line at all is a fair answer when the ball returns to its passer, so null becomes an
        // empty text.
        var text = commentary.updateCommentary()?.text ?? "";
        // Looks for the first word of the line, where the passer's name would stand, occurring
        // again later on.
        var named = System.Text.RegularExpressions.Regex.IsMatch(text, @"^(\S+)\b.*\b\1\b");
        Assert.False(sameMan && named, text);
        // An ordinary pass must be described, or the check above would pass on silence alone.
        if (!sameMan)
            Assert.NotEqual("", text);
    }

    /// <summary>
    /// The side on the ball is away throughout. If home had it before, number 1 gathers it, while
    /// 12 wins it back just as number 5 does; if away had it, the run simply goes on. After the
    /// post, number 1 collects a rebound instead.
    /// </summary>
    [Theory]
    [InlineData(1, "home", engineStates.PLAYER_IN_CONTROL, "gathers it")]
    [InlineData(12, "home", engineStates.PLAYER_IN_CONTROL, "wins it back")]
    [InlineData(5, "home", engineStates.PLAYER_IN_CONTROL, "wins it back")]
    [InlineData(5, "away", engineStates.PLAYER_IN_CONTROL, "carries the ball")]
    [InlineData(1, "home", engineStates.HITTING_POST, "collects the rebound")]
    public void A_run_with_the_ball_is_carried_on_won_back_or_gathered_by_the_starting_keeper(int playerOnBall, string before, int prevState, string saying)
    {
        var session = new MatchSession(Exhibition.Fixture(1));
        var commentary = new cCommentary(session.Engine, Shirts);
        var match = session.Match;
        (match.time, match.engineState, match.action, match.playerOnBall) = (700, engineStates.PLAYER_IN_CONTROL, actions.DRIBBLE, playerOnBall);
        (match.teamInPlay, match.prevTeamInPlay, match.prevEngineState) = ("away", before, prevState);

        Assert.Contains(saying, commentary.updateCommentary()?.text, StringComparison.Ordinal);
    }
}
