namespace Pelloran.Engine;

// Choosing what to do with the ball. The number and order of random draws are part of a match's repeatability.
public sealed partial class cPlayer
{
    /// <summary>The time that opponents are taken to need to reach a dead ball.</summary>
    const float Unpressed = 100;

    /// <summary>Chooses his plan in open play for the moment, <paramref name="interval"/> from now, when he has the ball.</summary>
    public cPlan selectPlan(float interval)
    {
        var decision = BeginDecision(match.action, match.engineState, match.nextEngineStateInfo);
        soccerEngine.matchSetup.ModDecisionWeights(currentTacticalRole, rand);

        if (match.engineStateInfoTemp?.checkFoul is { } challenge)
        {
            if (checkTackle(challenge, interval) is { } poke)
                return new(subPlan.TACKLE, poke);
        }
        else if (!IsKeeper && checkBallControl(interval) is { } touch)
        {
            return new(subPlan.CONTROL, touch);
        }

        ScoreOpenPlay(decision.decisionScores, interval);
        var choice = Pick(decision) ?? FallbackDribble(interval);
        return new(choice.subPlan, choice);
    }

    /// <summary>Chooses between a pass and a long ball at a kick-off or an indirect free kick.</summary>
    public ActionInfo selectAction()
    {
        var decision = BeginDecision(match.prevAction, match.prevEngineState, match.engineStateInfo);
        var options = decision.decisionScores;
        var highScore = 0f;

        if (ball.getPosition(0).vx * GoalDir < 5 || rand.Float() < 0.2f)
            getBestPassScore(options, ref highScore, allowTurn: true, freeKick: true, Unpressed, 0);
        if (match.engineState != engineStates.KICK_OFF_DECISION || options.Count == 0)
            getLongBallScore(options, specialShotTypes.FREE_KICK, ref highScore, Unpressed, 0);

        return Pick(decision) ?? FallbackDribble(0);
    }

    /// <summary>A keeper who may not pick the ball up kicks it away.</summary>
    public cPlayResult selectKeeperAction()
    {
        List<cDecisionScore> options = [];
        var highScore = 0f;
        getLongBallScore(options, specialShotTypes.OPEN_PLAY, ref highScore, Unpressed, 0);
        getSpaceBallScore(options, ref highScore, Unpressed, 0);
        ScoreSort.Descending(options);

        var kick = options.Count > 0 ? options[0].options : new(subPlan.LONG_BALL) { passPos = new(5 * GoalDir, 0, 0), radius = 10 };
        return kick.subPlan != subPlan.SPACE_BALL ? longBall(kick with { pruneUp = PruneUp.Both })
            : kick.alongGround ? spaceBallAlongGround(kick with { pruneUp = OwnSide })
            : longBall(kick with { pruneUp = OwnSide });
    }

    cDecisionData BeginDecision(actions lastAction, int lastState, StateInfo? info)
    {
        match.prevActionTemp = lastAction;
        match.prevEngineStateTemp = lastState;
        match.engineStateInfoTemp = info;
        return decisionData = new(match.time);
    }

    void ScoreOpenPlay(List<cDecisionScore> options, float interval)
    {
        var ballPos = ball.getPosition(interval);
        var toGoal = AttackedGoal - ballPos;
        var mates = (matesAtChoice ??= new()).Read(team, interval);
        var opponents = (opponentsAtChoice ??= new()).Read(Opponents, interval);
        var interceptTime = opponents.FirstToPoint(ballPos).time;
        var inRange = inShootingRange(ballPos, toGoal);
        var isHigh = ballPos.vz > 1.25f;
        var mayPass = IsKeeper || !(IsBot && (switches.debugNoBotPass || switches.debugKnobbleBots));
        var highScore = 0f;

        if (mayPass)
            getBestPassScore(options, ref highScore, allowTurn: true, freeKick: false, interceptTime, mates, opponents);
        if (mayPass && !isHigh)
            getLongBallScore(options, specialShotTypes.OPEN_PLAY, ref highScore, interceptTime, interval);

        getDribbleScore(options, inRange, toGoal, ref highScore, opponents);
        if (v3d.length(toGoal) < (isHigh ? 20 : 40))
            getShotScore(options, ref highScore, interceptTime, interval);

        getStandoffScore(options, inRange, ref highScore, opponents);
        if (IsKeeper)
            getKeeperActionScore(options, interval);

        ScoreSort.Descending(options);
        var wouldShoot = options.Count > 0 && options[0].options.subPlan == subPlan.SHOOT;
        if (mayPass && !wouldShoot && ballPos.vz < 0.5f && match.teamInPlay == team.homeAway)
            getSpaceBallScore(options, ref highScore, interceptTime, interval);
        if (mayPass)
            getBackPassScore(options, ref highScore, interceptTime, mates, opponents);
    }

    /// <summary>The best of the options that score above 0, give or take a lapse of concentration.</summary>
    ActionInfo? Pick(cDecisionData decision)
    {
        var options = decision.decisionScores;
        ScoreSort.Descending(options);

        var noise = 3 - 3 * attributes.concentration;
        var best = 0f;
        for (var i = 0; i < options.Count; i++)
        {
            var score = options[i].score > 0 ? options[i].score + noise * rand.Float() : 0;
            if (score > best)
                (best, decision.bestDecisionIndex) = (score, i);
        }

        return best > 0 ? options[decision.bestDecisionIndex].options : null;
    }

    ActionInfo FallbackDribble(float interval) =>
        new(subPlan.DRIBBLE) { direction = findBestDribble(interval).direction, debugSelected = "NO BEST SCORE" };

    static void Offer(List<cDecisionScore> options, ref float highScore, float score, ActionInfo option)
    {
        options.Add(new(score, option));
        if (score >= highScore)
            highScore = score;
    }

    string? passLabel, longBallLabel;

    /// <summary>How the match editor names a pass to him, made once: his number is his for the match.</summary>
    string PassLabel => passLabel ??= $"Pass {playerNum}";

    /// <summary>How the match editor names a long ball to him.</summary>
    string LongBallLabel => longBallLabel ??= $"Longball {playerNum}";

    /// <summary>What comes next for a kick: the kick itself, or first a turn on the ball.</summary>
    static subPlan AfterTurn(cFootTurnRes footTurn, subPlan kick) => footTurn.turn.time < NegligibleTurn ? kick : subPlan.TURN;

    /// <summary>A team-mate's place in a ranking of passes, where the pass would meet him, and his entry among the team-mates read.</summary>
    readonly record struct Candidate(cPlayer player, float score, v3d meeting, int entry) : IScored;
}
