/*
 * Chooses what the commentary bar says about the current state of the match: a text key, the side
 * and players it names, and the colours. updateCommentary reseeds the shared rand and then calls
 * ChooseLine, which builds a plain line about the player on the ball and passes it to the first
 * rule that fits. Rules hand back altered copies of that record. A line whose Key is still null at
 * the end comes out as empty text.
 */
using static Pelloran.Engine.cSoccerEngine;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// Which line belongs to which state.
public sealed partial class cCommentary
{
    /// <summary>
    /// Caps the number that ends a substitution key, matching the three player slots of Line.
    /// </summary>
    const int MostNamed = 3;

    /// <summary>The squad number of the keeper who started the match; the ball won back by him is gathered, not won.</summary>
    const int StartingKeeper = 1;

    static readonly Dictionary<int, string[]> KeysOfRestarts = new()
    {
        [KICK_OFF] = ["comm-ko-a-1"],
        [THROW_IN] = ["comm-throw-a-1"],
        [GOAL_KICK] = ["comm-goalkick-a-1"],
        [CORNER] = ["comm-corner-a-1"],
        [FIRST_HALF_END] = ["comm-ht-a-1"],
        [SECOND_HALF_END] = ["comm-ft-a-1"],
        [ET_FIRST_HALF_END] = ["comm-et-ht-a-1"],
        [ET_SECOND_HALF_END] = ["comm-et-ft-a-1"],
        [MATCH_END] = ["comm-ft-a-1"],
        [MATCH_END_DEPART] = ["comm-ft-a-1"],
        [FREE_KICK_PREPARE] = ["comm-fkp-a-1"],
        [THROW_IN_PREPARE] = ["comm-throwp-a-1"],
        [GOAL_KICK_PREPARE] = ["comm-goalkickp-a-1"],
        [CORNER_PREPARE] = ["comm-cornerp-a-1"],
        [PENALTY_PREPARE] = ["comm-20-0", "comm-20-2", "comm-20-3", "comm-20-4", "comm-20-5", "comm-20-6"],
    };

    /// <summary>The states that are about the booked or injured player rather than the one on the ball.</summary>
    static readonly Dictionary<int, string[]> KeysOfIncidents = new()
    {
        [YELLOW_CARD] = ["foulc-4-0", "foulc-4-1", "foulc-4-2", "foulc-4-3"],
        [RED_CARD] = ["foulc-6-0", "foulc-6-1", "foulc-6-2", "foulc-6-3", "foulc-6-4", "foulc-6-5"],
        [SECOND_YELLOW_CARD] = ["foulc-5-0", "foulc-5-1", "foulc-5-2", "foulc-5-3"],
        [CARD_DECISION] = ["comm-carddecision-a-1"],
        [NO_CARD] = ["comm-cardwarning-a-1"],
        [INJURY_ASSESS] = ["comm-inj-assess"],
        [INJURY_PHYSIO_RUN_ON] = ["comm-inj-assess-physio"],
        [INJURY_PHYSIO_ASSESS] = ["comm-inj-assess-physio"],
        [INJURY_NO_WITHDRAWAL] = ["comm-inj-no-withdrawal"],
        [INJURY_TEMP_WITHDRAWAL] = ["comm-inj-no-withdrawal"],
        [INJURY_WITHDRAWAL] = ["comm-inj-withdrawal"],
    };

    static readonly string[] OffsideKeys = ["mrbar-offside", "offsidec-1", "offsidec-4", "offsidec-6"];

    /// <summary>By the period about to start; the last is the restart after a goal.</summary>
    static readonly string[] KickOffKeys = ["comm-kop-a-1", "comm-kop-half", "comm-kop-et", "comm-kop-ethalf", "comm-kop-restart"];

    StateInfo Info => match.engineStateInfo ?? new();

    /// <summary>
    /// Goes into the middle of a key: a save pushed onto the bar gives "comm-savebar-a-1", a direct
    /// hit "comm-bar-a-1".
    /// </summary>
    string AfterSave => match.prevEngineState == KEEPER_MAKING_SAVE ? "save" : "";

    string Woodwork => Info.post == CrossbarIndex ? "bar" : "post";

    /// <summary>
    /// Depends on the numeric order of the state constants: whatever is not above INTERCEPT counts
    /// as play.
    /// </summary>
    static bool IsPlay(int state) => state <= INTERCEPT;

    /// <summary>
    /// Asked of the current state to find an offside just given, and of the next state to find a
    /// foul about to be given.
    /// </summary>
    static bool FollowsWhistle(int state) => state is PENALTY_PREPARE or FREE_KICK_PLAYER_SELECT or CARD_DECISION or INJURY_ASSESS;

    Line ChooseLine()
    {
        var line = new Line(match.teamInPlay, new(match.playerOnBall, match.teamInPlay), teamColours[match.teamInPlay]);
        // The order of the arms matters. A whistle state straight after play goes to OffsideLine
        // even if that stays silent, so the PENALTY_PREPARE keys are reached only when the
        // previous state was not play. The foul arm likewise comes before ActionLine, so a pass
        // that ends in a foul is reported as the foul.
        return match.engineState switch
        {
            GOAL => GoalLine(line),
            var state when IsPlay(match.prevEngineState) && FollowsWhistle(state) => OffsideLine(line),
            var state when state != KICK_OFF && IsPlay(state) && FollowsWhistle(match.nextEngineState) => FoulLine(line),
            var state when KeysOfRestarts.TryGetValue(state, out var keys) => line.Saying(rand.list(keys)),
            var state when KeysOfIncidents.TryGetValue(state, out var keys) => IncidentLine(line.Saying(rand.list(keys))),
            HITTING_POST => line.Saying($"comm-{AfterSave}{Woodwork}-a-1"),
            PENALTY => ShotLine(line),
            KEEPER_MAKING_SAVE => SaveLine(line),
            OUT_OF_PLAY => OutOfPlayLine(line),
            KICK_OFF_PREPARE => line.Saying(KickOffKeys.ElementAtOrDefault(Info.phase)),
            INJURY_MEDICS_ASSESS => line,
            SUB_START or SUB_END => SubstitutionLine(InColoursOfChangingSide(line)),
            TACTICS_PREPARE => line.Saying("comm-sub-intro-1") with { Colours = InColoursOfChangingSide(line).Colours },
            INST_START => InColoursOfChangingSide(line).Saying("comm-f"),
            _ => ActionLine(line),
        };
    }

    Line GoalLine(Line line)
    {
        var scorer = Info.players?[0] ?? line.Player1;
        // For an own goal by a home player, the club and colours become the away side's while the
        // scorer keeps his own team, by which his name is looked up.
        var credited = Info.goalType == goalTypes.OWN_GOAL ? otherTeam(scorer.team) : scorer.team;
        // Ending is joined to the translated text before placeholders are filled, so its {Player1}
        // becomes the scorer's name.
        return new(credited, scorer, teamColours[credited]) { Key = "comm-g-a-1", Ending = " {Player1}!", Flashing = true };
    }

    /// <summary>
    /// The offender is sought as the previous player on the ball, in the side that does not have it
    /// now. Other kinds of info leave the line without a key.
    /// </summary>
    Line OffsideLine(Line line) =>
        Info.type == InfoType.Offside ? line.About(otherTeam(match.teamInPlay), match.prevPlayerOnBall).Saying(rand.list(OffsideKeys)) : line;

    Line FoulLine(Line line)
    {
        if (Info.checkFoul is not { } foul || match.nextEngineStateInfo is not { type: not InfoType.Offside, foulPos: { } position })
            return line;

        var fouled = foul.tackledPlayer.team;
        var flags = getFoulFlags(position, fouled.goalDirection);
        // Team and colours belong to the fouled side although Player1 is the tackler, so club
        // placeholders name the side that was fouled.
        line = new(fouled.homeAway, new(foul.tackler.playerNum, otherTeam(fouled.homeAway)), teamColours[fouled.homeAway])
        {
            Player2 = new(foul.tackledPlayer.playerNum, fouled.homeAway),
        };
        // Equality, not a bit test: InArea combined with another flag goes to the Foul groups
        // instead.
        return flags == foulFlags.InArea
            ? line.Saying("comm-20-1") with { Flashing = true }
            : line.Saying(getComment((int)flags, cActionCommentary.Foul));
    }

    /// <summary>
    /// Only cards change the colours; other incidents keep those of the side in play, whichever
    /// side the player is from.
    /// </summary>
    Line IncidentLine(Line line) => line.About(Info.team ?? line.Team, Info.playerNum) with
    {
        Colours = match.engineState switch
        {
            YELLOW_CARD => ycColours,
            RED_CARD or SECOND_YELLOW_CARD => rcColours,
            _ => line.Colours,
        },
    };

    Line ShotLine(Line line) => line.Saying(getComment((int)getShotFlags(), cActionCommentary.Shot));

    /// <summary>
    /// The keeper is the player on the ball, so he fills both the player and the goalkeeper
    /// placeholders.
    /// </summary>
    Line SaveLine(Line line) =>
        line.Saying(getComment((int)getSaveFlags(), cActionCommentary.Save) ?? "comm-save-a-1") with { Keeper = line.Player1 };

    Line OutOfPlayLine(Line line)
    {
        if (match.prevEngineState == HITTING_POST)
            return line.Saying($"comm-{Woodwork}miss-a-1");

        // The ball may have changed hands by now, so the player who put it out is taken from the
        // previous state.
        var lastTouch = line.About(match.prevTeamInPlay, match.prevPlayerOnBall);
        var defenders = otherTeam(match.prevTeamInPlay);
        return match.prevAction switch
        {
            actions.DRIBBLE or actions.CONTROL => lastTouch.Saying("comm-runout-a-1"),
            actions.SHOOT => lastTouch.Saying(getComment((int)getMissFlags(), cActionCommentary.Miss) ?? WideOrOverKey()) with
            {
                Keeper = new(match.teams[defenders].getKeeperNum(), defenders),
            },
            _ => line.Saying(WideOrOverKey()),
        };
    }

    string WideOrOverKey()
    {
        // Below bar height the ball went wide; above it, "topside" needs more than 1 beyond the
        // post, and anything nearer is "top".
        var where = BallAtStart.vz < BarZ ? "side" : MathF.Abs(BallAtStart.vy) > PostY + 1 ? "topside" : "top";
        return $"comm-{(match.prevEngineState == KEEPER_MAKING_SAVE ? "save" : "miss")}{where}-a-1";
    }

    /// <summary>
    /// About leaves Colours alone, so they are set separately here.
    /// </summary>
    Line InColoursOfChangingSide(Line line) =>
        Info.team is { } side ? line.About(side, match.playerOnBall) with { Colours = teamColours[side] } : line;

    Line SubstitutionLine(Line line)
    {
        var leaving = match.engineState == SUB_START;
        // The cast to a nullable makes ElementAtOrDefault give null for a missing second or third
        // player, and Word skips nulls.
        var players = (leaving ? Info.playersOff : Info.playersOn).Select(number => (cPlayerID?)new(number, line.Team)).ToList();
        if (players is not [{ } first, ..])
            return leaving && Info.swapsOn.Count > 0 ? line.Saying("comm-swap") : line;

        // Five home players leaving give "comm-sub-off-2-3", with the first three named.
        var wording = Info.doneTeam == meConst.KEY_home ? 2 : 1;
        return line with
        {
            Key = $"comm-sub-{(leaving ? "off" : "on")}-{wording}-{Math.Min(players.Count, MostNamed)}",
            Player1 = first,
            Player2 = players.ElementAtOrDefault(1),
            Player3 = players.ElementAtOrDefault(2),
        };
    }

    /// <summary>
    /// A long ball that does not reach a team-mate matches no arm and stays silent, while such a
    /// pass still tells its direction.
    /// </summary>
    Line ActionLine(Line line) => match.action switch
    {
        actions.PASS or actions.LONG_BALL when match.nextTeamInPlay == match.teamInPlay => CompletedPassLine(line),
        actions.PASS => line.Saying(DirectionKey()),
        actions.DRIBBLE => line.Saying(DribbleKey()),
        actions.SHOOT => ShotLine(line),
        _ => line,
    };

    /// <summary>A long ball that no group fits says nothing; a pass falls back on its direction.</summary>
    Line CompletedPassLine(Line line)
    {
        var key = getComment((int)getPassFlags(), cActionCommentary.Pass) ?? (match.action == actions.PASS ? DirectionKey() : null);
        // The receiver becomes Player1 and the passer Player2, read from the line as it was before
        // About.
        return line.About(line.Team, match.nextPlayerOnBall).Saying(key) with { Player2 = line.Player1 };
    }

    string DirectionKey()
    {
        var velocity = match.ball.getVelocity();
        // Velocity (3, 7) has a ratio of 2.33 and is sideways; (3, 5) has 1.67 and is forward when
        // goalDirection is positive, else back. Testing vx for zero first makes a motionless ball
        // sideways, as 0/0 would fail the comparison.
        return velocity.vx == 0 || MathF.Abs(velocity.vy / velocity.vx) > 2 ? "comm-p-s-1"
            : velocity.vx * match.TeamInPlay.goalDirection > 0 ? "comm-p-f-1"
            : "comm-p-b-1";
    }

    /// <summary>
    /// The rebound is tested first, so it wins even when the ball has changed sides.
    /// </summary>
    string DribbleKey() =>
        match.prevEngineState == HITTING_POST ? "comm-col-a-1"
        : match.teamInPlay == match.prevTeamInPlay ? "comm-d-a-1"
        : match.playerOnBall == StartingKeeper ? "comm-on-a-1"
        : "comm-int-a-1";
}
