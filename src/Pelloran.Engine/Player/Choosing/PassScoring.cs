using System.Runtime.CompilerServices;
using static Pelloran.Engine.cGameutil;

namespace Pelloran.Engine;

// Ground passes to feet. A cheap measure of desirability comes first, and only the promising passes are flown against the opponents.
public sealed partial class cPlayer
{
    public const float passGroundFriction = 0.32f;

    const float GroundPassAirFriction = 0.2f;

    /// <summary>Seconds of match time after which a side plays the score.</summary>
    const float LateInTheMatch = 5100;

    static readonly (float, float) PassArc = (MathF.PI / 4, MathF.PI / 12);

    // Curves of (x, y) pairs, x never falling: by distance in metres, and by the receiver's place across the pitch from 0 to 1.
    static ReadOnlySpan<float> passDistShort => [0, -1, 1, 0, 10, 1, 15, 1, 25, 0, 100, 0];
    static ReadOnlySpan<float> passDistMixed => [0, -1, 1, 0, 10, 1, 20, 1, 40, 0, 100, 0];
    static ReadOnlySpan<float> passDistDirect => [0, -1, 1, 0, 15, 1, 40, 1, 100, 0];
    static ReadOnlySpan<float> upfield => [0, 2, 0.25f, 1, 1, 1];
    static ReadOnlySpan<float> downfield => [0, -2, 0.35f, 0, 0.8f, 0, 1, -1];
    static ReadOnlySpan<float> passSideBothFlanks => [0, 1, 0.25f, 0.5f, 0.35f, 0, 0.65f, 0, 0.75f, 0.5f, 100, 1];
    static ReadOnlySpan<float> passSideMiddle => [0, 0, 0.25f, 0, 0.35f, 1, 0.65f, 1, 0.75f, 0, 100, 0];
    static ReadOnlySpan<float> passSideLeftFlank => [0, 1, 0.3f, 1, 0.4f, 0, 100, 0];
    static ReadOnlySpan<float> passSideRightFlank => [0, 0, 0.6f, 0, 0.7f, 1, 100, 1];
    static ReadOnlySpan<float> backpassDist => [0, -1, 5, 0.4f, 10, 1, 25, 0.5f, 40, 0];
    static ReadOnlySpan<float> backpassSpace => [0, 0, 3, 0.3f, 10, 1];

    /// <summary>Adds the most desirable pass that he has time for, that looks onside and that no opponent can contest, if any.</summary>
    /// <remarks>
    /// A pass that he can turn for and that looks onside is flown against the opponents only once its outcome matters: when a later
    /// team-mate's chance depends on whether it was good, or at the end, where the last good one wins. Flying it decides nothing else and
    /// draws nothing, so the passes that a later, at least as desirable one makes moot are never flown.
    /// </remarks>
    public void getBestPassScore(
        List<cDecisionScore> decisionScores, ref float highScore, bool allowTurn, bool freeKick, float interceptTime, float interval) =>
        getBestPassScore(
            decisionScores, ref highScore, allowTurn, freeKick, interceptTime, (matesAtChoice ??= new()).Read(team, interval), null);

    /// <param name="opponents">The opponents at the same moment as <paramref name="mates"/>, if they have been read.</param>
    void getBestPassScore(
        List<cDecisionScore> decisionScores, ref float highScore, bool allowTurn, bool freeKick, float interceptTime, SideAtTheMoment mates,
        SideAtTheMoment? opponents)
    {
        var interval = mates.Interval;
        var from = getPosition(interval);
        var spot = PassingSpot(from);
        var animation = PlayerAnimation.PASS_SHORT;
        var trials = new PassTrials(this, mates, opponents);
        var spare = match.SpareFootTurn();
        var stance = StanceAt(interval);

        var players = mates.Players;
        var positions = mates.Positions;
        for (var i = 0; i < positions.Length; i++)
        {
            var mate = players[i];
            if (!IsWithin(positions[i], from, 35) || mate == this)
                continue;

            var meeting = mates.ReceiveBallPos(i, from, kicks.pass);
            if (IsInOwnGoalmouth(meeting) || (freeKick && (meeting.vx - from.vx) * GoalDir < 0))
                continue;

            var withoutRoom = PassDesirabilityWithoutRoom(mate, spot, from, meeting);
            if (WithRoom(mate, withoutRoom, MostRoomBonus) < trials.LeastToBeat)
                continue;

            var score = WithRoom(mate, withoutRoom, SpaceBonus(mate));
            if (!trials.MayBeat(score))
                continue;

            animation = DrawPassAnimation(animation);
            var footTurn = spare = chooseFootAndTurn(stance, from, meeting, PassArc, animation, spare);
            var kickTime = footTurn.turn.time + interval;
            if (!CanTurnInTime(footTurn, interceptTime) || (footTurn.turn.time != 0 && !allowTurn) || !SeemsOnside(mate, kickTime))
                continue;

            trials.Add(i, score, footTurn);
            spare = null;
        }

        match.KeepSpareFootTurn(spare);
        var found = trials.Best();
        trials.GiveBackAllBut(found?.footTurn, match);
        if (found is not { } best)
            return;

        highScore = best.score * weights.MODDED_PASS_WEIGHT;
        decisionScores.Add(new(highScore, PassOption(best.target, best.footTurn, animation, best.mate)));
    }

    /// <summary>A pass that looks on, and whether it has been flown against the opponents and how that went.</summary>
    /// <param name="entry">His entry among the team-mates read at the moment of the choice.</param>
    struct PassTrial(cPlayer mate, int entry, float score, cFootTurnRes footTurn)
    {
        public readonly cPlayer mate = mate;
        public readonly int entry = entry;
        public readonly float score = score;
        public readonly cFootTurnRes footTurn = footTurn;
        public bool flown, good;
        public v3d target;
    }

    /// <summary>The best pass found so far: the last good one, which is also the most desirable.</summary>
    readonly record struct GoodPass(cPlayer mate, float score, v3d target, cFootTurnRes footTurn);

    /// <summary>The passes that one choice weighs, in order, each flown against the opponents only when its outcome is needed.</summary>
    /// <remarks>
    /// A team-mate is weighed unless his pass is less desirable than the last good one, or than nothing at all. So while some of the passes before him have not
    /// been flown, only those more desirable than his can make a difference to him, and only until one of them turns out good.
    /// A kick made at the very moment of the choice takes the ball from its holder, which the later steps of the choice see; such passes
    /// are flown at once, in the order that they come.
    /// </remarks>
    ref struct PassTrials(cPlayer kicker, SideAtTheMoment mates, SideAtTheMoment? opponents)
    {
        readonly float interval = mates.Interval;
        PassTrialSlots slots;
        int count;
        OpponentReaches opponentReaches = new(kicker, mates.Interval, opponents);

        /// <summary>The last pass known to be good.</summary>
        int lastGood = -1;

        /// <summary>What a pass must score at least to be weighed, as far as it is known without flying any more passes.</summary>
        public readonly float LeastToBeat => lastGood >= 0 ? slots[lastGood].score : 0;

        /// <summary>Whether a pass of this desirability may yet beat the best, which can need some of the earlier passes flown.</summary>
        public bool MayBeat(float score)
        {
            while (true)
            {
                if (score < LeastToBeat)
                    return false;

                var better = MostDesirableUnflownAbove(score);
                if (better < 0)
                    return true;

                Fly(better);
            }
        }

        public void Add(int entry, float score, cFootTurnRes footTurn)
        {
            slots[count++] = new(mates.Players[entry], entry, score, footTurn);
            if (interval == 0)
                Fly(count - 1);
        }

        /// <summary>The last good pass, flying from the last one back until one is found.</summary>
        public GoodPass? Best()
        {
            for (var i = count - 1; i > lastGood; i--)
            {
                if (!slots[i].flown)
                    Fly(i);
            }

            if (lastGood < 0)
                return null;

            ref var best = ref slots[lastGood];
            return new(best.mate, best.score, best.target, best.footTurn);
        }

        /// <summary>Hands back the settings of every pass weighed but the one kept, which nothing else holds.</summary>
        public readonly void GiveBackAllBut(cFootTurnRes? kept, cMatch match)
        {
            for (var i = 0; i < count; i++)
            {
                if (slots[i].footTurn != kept)
                    match.KeepSpareFootTurn(slots[i].footTurn);
            }
        }

        int MostDesirableUnflownAbove(float score)
        {
            var found = -1;
            for (var i = lastGood + 1; i < count; i++)
            {
                if (!slots[i].flown && slots[i].score > score && (found < 0 || slots[i].score > slots[found].score))
                    found = i;
            }

            return found;
        }

        void Fly(int index)
        {
            ref var trial = ref slots[index];
            var footTurn = trial.footTurn;
            var kickTime = footTurn.turn.time + interval;
            trial.target = trial.mate.receiveBallPos(kicker.KickPoint(footTurn, interval), kicker.kicks.pass, kickTime);
            trial.good = kicker.TryPassTo(trial.mate, mates.ReachOf(trial.entry), trial.target, footTurn, interval, ref opponentReaches);
            trial.flown = true;
            if (trial.good && index > lastGood)
                lastGood = index;
        }
    }

    [InlineArray(cTactics.LineUpSize)]
    struct PassTrialSlots
    {
        PassTrial first;
    }

    /// <summary>Adds the safest pass backwards, if there is one and it can compete with the best option so far.</summary>
    public void getBackPassScore(List<cDecisionScore> decisionScores, ref float highScore, float interceptTime, float interval) =>
        getBackPassScore(decisionScores, ref highScore, interceptTime, (matesAtChoice ??= new()).Read(team, interval), null);

    void getBackPassScore(
        List<cDecisionScore> decisionScores, ref float highScore, float interceptTime, SideAtTheMoment mates, SideAtTheMoment? opponents)
    {
        var interval = mates.Interval;
        var from = ball.getPosition(interval);
        if (from.vx * GoalDir < -30)
            return;

        var animation = PlayerAnimation.PASS_SHORT;
        var appetite = AppetiteForSafePlay();
        var longest = LongestGroundPassMeeting();

        // When not even the safest pass that can be listed, with all the room in the world, could compete, the search ends as soon as
        // the passes are listed. Then all that listing them does is draw once for each, so they are only counted.
        if (!MayCompete(appetite, highScore) && CountBackPasses(from, mates, longest) is { } listed)
        {
            for (var i = 0; i < listed; i++)
                rand.Float();
            return;
        }

        var opponentReaches = new OpponentReaches(this, interval, opponents);
        var room = new CandidateSlots();
        Span<Candidate> ranking = room;
        ranking = ranking[..ListBackPasses(from, mates, longest, ranking)];

        // The room around a team-mate can only lower the safety of a pass to him, so when even the safest pass, with all the room in
        // the world, would end the search at once, the room is not measured nor the passes ranked.
        if (ranking.IsEmpty || BackPassScore(MostSafety(ranking), appetite) < highScore - 10)
            return;

        RankBackPasses(ranking);
        foreach (var (mate, safety, meeting, entry) in ranking)
        {
            var score = BackPassScore(safety, appetite);
            if (score < highScore - 10)
                return;

            highScore = MathF.Max(highScore, score);
            animation = DrawPassAnimation(animation);
            var footTurn = chooseFootAndTurn(from, meeting, PassArc, interval, animation);
            var target = mate.getPosition(footTurn.turn.time + interval);
            if (!CanTurnInTime(footTurn, interceptTime) || !TryPassTo(mate, mates.ReachOf(entry), target, footTurn, interval, ref opponentReaches))
                continue;

            footTurn.receiverPos = target;
            decisionScores.Add(new(score + SpaceBonus(mate), PassOption(target, footTurn, animation, backpass: true)));
            return;
        }
    }

    static bool IsWithin(v3d position, v3d centre, float radius) => v3d.distSquared(position, centre) < radius * radius;

    static bool CanTurnInTime(cFootTurnRes footTurn, float interceptTime) => footTurn.turn.success && footTurn.turn.time < interceptTime;

    /// <param name="receiver">The team-mate named as the one it is meant for, who also names the option in the match editor.</param>
    ActionInfo PassOption(v3d target, cFootTurnRes footTurn, PlayerAnimation animation, cPlayer? receiver = null, bool backpass = false) =>
        new(subPlan.PASS)
        {
            passPos = target,
            kickType = kicks.pass,
            alongGround = true,
            footTurn = footTurn,
            animId = animation,
            nextSubPlan = AfterTurn(footTurn, subPlan.PASS),
            receiver = receiver,
            backpass = backpass,
            debugSelected = receiver?.PassLabel,
        };

    /// <summary>Within an ellipse 3.5 m deep and 7 m to either side of his own goal, nobody is passed to.</summary>
    bool IsInOwnGoalmouth(v3d point)
    {
        var toGoal = OwnGoal - point;
        return v3d.lengthSquared(toGoal with { vx = 2 * toGoal.vx }) < 49;
    }

    /// <summary>What every pass from one spot is judged by: the spot in the attack frame, and whether his side is keeping the ball.</summary>
    readonly record struct PassFrom(v3d passer, bool keepsTheBall);

    /// <summary>Worked out once for all the passes that he weighs from <paramref name="from"/>: the score does not change meanwhile.</summary>
    PassFrom PassingSpot(v3d from)
    {
        var passer = AttackFrame(from);
        var lead = team.getGoalDifference();
        return new(passer, (lead > 4 || (lead > 1 && match.time > LateInTheMatch)) && passer.vx > -25);
    }

    /// <summary>The most that <see cref="SpaceBonus"/> gives.</summary>
    const float MostRoomBonus = 1.5f * 15;

    /// <summary>The desirability of a pass with the room around the team-mate counted in; a keeper's counts half.</summary>
    /// <remarks>It never falls as the room grows, so the most room bounds what a pass can score.</remarks>
    static float WithRoom(cPlayer mate, float withoutRoom, float roomBonus)
    {
        var score = withoutRoom + roomBonus;
        return mate.IsKeeper ? score * 0.5f : score;
    }

    /// <summary>All of a pass's desirability but the room around the team-mate, which only depends on where everybody started.</summary>
    float PassDesirabilityWithoutRoom(cPlayer mate, PassFrom spot, v3d from, v3d meeting)
    {
        var (passer, keepsTheBall) = spot;
        var receiver = AttackFrame(meeting);
        var score = PassLengthScore(v3d.dist(meeting, from), keepsTheBall ? 0 : (receiver.vx - passer.vx) * 0.25f);
        if (passer.vx is > -37 and < 32)
            score += 5 * PassSideScore((receiver.vy + HalfWidth) / cSoccerEngine.pitchWidth);
        if (mate.IsPlaymaker)
            score += 5;
        return PrefersToCarryTheBall(passer.vx) ? score * 0.8f : score;
    }

    float PassLengthScore(float distance, float gain)
    {
        var style = Instructions.passingstyleid.value;
        if (style is not (meConst.CONST_TACTICS_PASSINGSTYLE_SHORT or meConst.CONST_TACTICS_PASSINGSTYLE_MIXED))
            return scoreFromRisingArray(distance, passDistDirect) + MathF.Max(gain, 0);

        return scoreFromRisingArray(distance, style == meConst.CONST_TACTICS_PASSINGSTYLE_SHORT ? passDistShort : passDistMixed)
            + MathF.Abs(gain) * scoreFromRisingArray(distance, gain > 0 ? upfield : downfield);
    }

    float PassSideScore(float across) => Instructions.attackingstyle.value switch
    {
        meConst.CONST_TACTICS_ATTACKINGSTYLE_BOTHFLANKS => scoreFromRisingArray(across, passSideBothFlanks),
        meConst.CONST_TACTICS_ATTACKINGSTYLE_LEFTFLANK => scoreFromRisingArray(across, passSideLeftFlank),
        meConst.CONST_TACTICS_ATTACKINGSTYLE_RIGHTFLANK => scoreFromRisingArray(across, passSideRightFlank),
        meConst.CONST_TACTICS_ATTACKINGSTYLE_MIDDLE => scoreFromRisingArray(across, passSideMiddle),
        _ => (scoreFromRisingArray(across, passSideBothFlanks) + scoreFromRisingArray(across, passSideMiddle)) / 2,
    };

    /// <summary>Rewards the room, up to 15 m, between a team-mate and his nearest opponent.</summary>
    float SpaceBonus(cPlayer mate)
    {
        var nearest = 0f;
        foreach (var opponent in Opponents.quickTeamPos)
        {
            // A nearest so far on the very spot gives way to whoever comes next.
            var squared = v3d.distSquaredXY(mate.startPosition, opponent.startPosition);
            nearest = nearest == 0 ? squared : Lesser(squared, nearest);
        }

        return 1.5f * MathF.Min(MathF.Sqrt(nearest), 15);
    }

    PlayerAnimation DrawPassAnimation(PlayerAnimation current) => rand.Float() switch
    {
        < 0.1f => PlayerAnimation.PASS_CURL,
        < 0.2f => PlayerAnimation.PASS_CUT,
        < 0.3f => PlayerAnimation.PASS_SLICE,
        < 0.5f => PlayerAnimation.PASS_STRAIGHT,
        < 0.8f => PlayerAnimation.PASS_SIDEFOOT,
        _ => current,
    };

    v3d KickPoint(cFootTurnRes footTurn, float interval) =>
        footTurn.turn.time < NegligibleTurn ? ball.getPosition(interval) : footTurn.ContactPoint;

    /// <summary>The flight of the last pass flown against the opponents, which nobody holds once it has been judged.</summary>
    p3d? trialPass;

    /// <summary>Flies the pass against every opponent. If the team-mate alone gets it, notes the reception in the foot turn.</summary>
    /// <param name="reach">How far and how fast the team-mate can go from the interval.</param>
    bool TryPassTo(cPlayer mate, in Reach reach, v3d target, cFootTurnRes footTurn, float interval, ref OpponentReaches opponentReaches)
    {
        var turnTime = footTurn.turn.time;
        var from = KickPoint(footTurn, interval);
        var flight = trialPass = calcKick(
            target, kicks.pass, 0, v3d.zero, passGroundFriction, GroundPassAirFriction, true, turnTime + interval, from, spare: trialPass);

        var racers = new BothLineUps();
        racers[0] = mate;
        var opponents = Opponents.quickTeamPos;
        opponents.CopyTo(racers[1..]);
        var reaches = ReachRoom(1 + opponents.Length);
        reaches[0] = reach;
        opponentReaches.Of(opponents).CopyTo(reaches[1..]);
        var scan = interceptPointGen(
            flight, racers[..(1 + opponents.Length)], CoarseStep, 0, PruneUp.None, false, interval, turnTime, wanted: mate, reachesKnown: true,
            takenWhenSlow: true);
        if (scan.player0 != mate || scan.player1 is not null)
            return false;

        footTurn.receiver = mate;
        footTurn.receiverPos = getBestInterceptPoint(scan.ballPoints, scan.index0, scan.index1, CoarseStep, out var flightTime);
        footTurn.interceptTime = flightTime + turnTime;
        return true;
    }

    float BackPassScore(float safety, float appetite) => safety * weights.MODDED_BACKPASS_WEIGHT + appetite;

    /// <summary>The most that the room around a team-mate multiplies the safety of a pass to him by.</summary>
    static readonly float MostRoomFactor = MathF.Max(1, scoreFromArraySqrd(RoomEnough, backpassSpace));

    /// <summary>Ten metres, squared: more room than that counts as no more.</summary>
    const float RoomEnough = 100;

    /// <summary>What the safest of the passes could come to once the room around each team-mate is measured.</summary>
    static float MostSafety(ReadOnlySpan<Candidate> candidates)
    {
        var most = 0f;
        foreach (var candidate in candidates)
            most = MathF.Max(most, candidate.score);

        return most * MostRoomFactor;
    }

    /// <summary>The most that a listed pass's safety comes to before the room is measured: its length scores at most 1, its draw under 0.1.</summary>
    const float MostListedSafety = 1.2f;

    /// <summary>Whether a pass backwards might score enough not to end the search at once, judged before any is listed.</summary>
    /// <remarks>A pass's score moves one way with its safety, so it lies between the scores of no safety and of the most.</remarks>
    bool MayCompete(float appetite, float highScore) =>
        !(BackPassScore(0, appetite) < highScore - 10 && BackPassScore(MostListedSafety * MostRoomFactor, appetite) < highScore - 10);

    /// <summary>
    /// Longer than any pass along the ground takes to meet a team-mate: the share of its speed that the ball keeps is taken to be at least
    /// a tenth, so the time never exceeds −ln 0.1 over the drag. The margin keeps the bound clear of rounding.
    /// </summary>
    internal float LongestGroundPassMeeting() => -MathF.Log(0.1f) / (GroundPassAirFriction / ball.movement.mass) * 1.01f;

    /// <summary>Whether a pass backwards from <paramref name="from"/> that meets a team-mate at <paramref name="meeting"/> is worth listing.</summary>
    internal bool IsBackPassListed(v3d from, v3d meeting) =>
        !(IsInOwnGoalmouth(meeting) || from.vx * GoalDir <= meeting.vx * GoalDir - 3);

    /// <summary>
    /// Whether <see cref="IsBackPassListed"/> holds wherever the pass meets the team-mate of that entry, told from the two ends of the
    /// stretch where it can meet him; nothing when the ends do not tell. A pass to a team-mate who stays clear ahead is never listed.
    /// </summary>
    /// <remarks>
    /// Each coordinate of the meeting lies between those of the ends, and rounding never reverses an order, so a test that moves one way
    /// with a coordinate and holds at both ends holds all along. The goalmouth is at least 3.5 m from the goal line, along the pitch.
    /// </remarks>
    bool? BackPassListedBySpan(v3d from, SideAtTheMoment mates, int entry, float longest)
    {
        if (!mates.MeetingSpan(entry, longest, out var now, out var last))
            return null;

        var depth = from.vx * GoalDir;
        if (depth <= now.vx * GoalDir - 3 && depth <= last.vx * GoalDir - 3)
            return false;

        var goalLine = OwnGoal.vx;
        var clearOfGoalmouth = goalLine - MathF.Max(now.vx, last.vx) >= 3.5f || goalLine - MathF.Min(now.vx, last.vx) <= -3.5f;
        return clearOfGoalmouth && depth > now.vx * GoalDir - 3 && depth > last.vx * GoalDir - 3 ? true : null;
    }

    /// <summary>
    /// How many team-mates <see cref="ListBackPasses"/> lists, working out where a pass meets one only where the stretch does not tell;
    /// nothing when a pass meets one of them somewhere that is not a point of the pitch, whose safety could not be bounded.
    /// </summary>
    int? CountBackPasses(v3d from, SideAtTheMoment mates, float longest)
    {
        if (!(float.IsFinite(from.vx) && float.IsFinite(from.vy) && float.IsFinite(from.vz)))
            return null;

        var count = 0;
        var players = mates.Players;
        var positions = mates.Positions;
        for (var i = 0; i < positions.Length; i++)
        {
            if (!IsWithin(positions[i], from, 40) || players[i] == this)
                continue;

            // A stretch that tells has finite ends, and so a finite meeting.
            if (BackPassListedBySpan(from, mates, i, longest) is { } listed)
            {
                count += listed ? 1 : 0;
                continue;
            }

            var meeting = mates.ReceiveBallPos(i, from, kicks.pass);
            if (!IsBackPassListed(from, meeting))
                continue;
            if (!(float.IsFinite(meeting.vx) && float.IsFinite(meeting.vy) && float.IsFinite(meeting.vz)))
                return null;

            count++;
        }

        return count;
    }

    /// <summary>
    /// Writes the team-mates worth a pass backwards into the list, with where the pass would meet each of them and its safety by its
    /// length, and says how many there are.
    /// </summary>
    int ListBackPasses(v3d from, SideAtTheMoment mates, float longest, Span<Candidate> ranking)
    {
        var count = 0;
        var players = mates.Players;
        var positions = mates.Positions;
        for (var i = 0; i < positions.Length; i++)
        {
            var mate = players[i];
            if (!IsWithin(positions[i], from, 40) || mate == this || BackPassListedBySpan(from, mates, i, longest) == false)
                continue;

            var meeting = mates.ReceiveBallPos(i, from, kicks.pass);
            if (!IsBackPassListed(from, meeting))
                continue;

            var safety = scoreFromRisingArray(v3d.dist(meeting, from), backpassDist) + 0.1f * rand.Float();
            ranking[count++] = new(mate, safety, meeting, i);
        }

        return count;
    }

    /// <summary>Lowers the safety of each pass by how little room the team-mate has, halves it for the keeper, and puts the safest first.</summary>
    void RankBackPasses(Span<Candidate> ranking)
    {
        foreach (ref var candidate in ranking)
        {
            var (mate, safety, _, _) = candidate;
            var roomSquared = MathF.Min(RoomEnough, Opponents.NearestSquaredAtStart(mate.startPosition));
            if (scoreFromArraySqrd(roomSquared, backpassSpace) is not 0 and var room)
                safety *= room;

            candidate = candidate with { score = mate.IsKeeper ? safety * 0.5f : safety };
        }

        ScoreSort.Descending(ranking);
    }

    /// <summary>Room on the stack for a ranking of a whole team sheet.</summary>
    [InlineArray(cTactics.LineUpSize)]
    struct CandidateSlots
    {
        Candidate first;
    }

    /// <summary>A side ahead is glad to play safe, a side behind late on is not, and any side tires of doing so again and again.</summary>
    float AppetiteForSafePlay()
    {
        var lead = team.getGoalDifference();
        var closingStages = match.time <= LateInTheMatch || lead == 0 ? 0 : lead > 0 ? 200 : -1000;
        return (lead > 4 ? 500 : 0) + closingStages - team.playedSafeCount * (150 - 25 * Math.Clamp(lead - 1, 0, 3));
    }
}
