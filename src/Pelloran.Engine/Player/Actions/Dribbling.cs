/*
 * Plays out the moves in which a player keeps the ball, each giving a cPlayResult that says who
 * has it next, when and in what state. A dribble picks a touch, sets the run after it, samples the
 * ball's path and lets the opponents challenge along that path; a defender who arrives in reach of
 * the dribbler has to win a duel. Standing off is a dribble with a short touch and a fixed speed,
 * while holding the ball up has its own path without a duel. The run must be set first, because
 * its stop time gives the duration and the duel reads the dribbler's position from it.
 */
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Keeping the ball: dribbling, standing off and holding it up.
public sealed partial class cPlayer
{
    /// <summary>His dribbling, dulled by tiredness.</summary>
    float CloseControl => attributes.dribbling * (0.82f + 0.18f * freshness);

    /// <summary>
    /// At dribbling 1 and freshness 1 this is 0.9 of his top speed, or 0.7 with the debug switch
    /// on.
    /// </summary>
    public float getSlowDribbleSpeed() =>
        maxSpeed() * ((switches.debugDribbleVelocity ? 0.6f : 0.8f) + 0.1f * attributes.dribbling) * (0.87f + 0.13f * freshness);

    /// <summary>
    /// Better control keeps the ball closer: 2 at a CloseControl of 0, 0.5 at 1.
    /// </summary>
    public float dribbleKickLength() => 2 - 1.5f * CloseControl;

    /// <summary>
    /// Limits the random offset of a touch: 3 at a CloseControl of 0, 1.2 at 1.
    /// </summary>
    public float dribbleError() => 3 - 1.8f * CloseControl;

    /// <summary>The point <paramref name="dist"/> nearer his own goal.</summary>
    public v3d blockPos(v3d point, float dist) => point + v3d.normScale(v3d.flattenZ(OwnGoal - point), dist);

    /// <summary>One touch and the run after it, which a defender may cut out.</summary>
    public cPlayResult dribble(ActionInfo info)
    {
        // Only ever switched on here; a later ordinary dribble does not clear it.
        standOff |= info.standoff;
        var (ballTarget, runTarget) = DribbleTouch(info);
        move(runTarget, runTypes.SPEED, info.standoff ? 4 : getSlowDribbleSpeed());
        TurnTowards(runTarget);

        var duration = MathF.Max(run.stop, ShortestState);
        var samples = SamplePath(PushBallAhead(ballTarget), duration, CoarseStep);
        if (ChallengeDribble(samples) is { } challenge)
            return challenge;

        var nearest = Opponents.GetPlayersInCircle(v3d.flattenZ(ballTarget), 3, 0);
        if (!switches.UseNewF2B)
            Opponents.block(this, 0);
        // An opponent near the touch who did not reach the ball counts as beaten, so both players'
        // form changes without a duel.
        if (nearest.Count > 0)
            JudgeDribble(nearest[0], ballWon: false);

        // A collision on the path matters only when the touch was aimed off the pitch; otherwise
        // he stays in control.
        return !cSoccerEngine.isOnPitch(ballTarget) && FirstCollision(samples, CoarseStep) is { } collision
            ? DeadBall(collision, actions.DRIBBLE)
            : OnBallAfter(duration, engineStates.PLAYER_IN_CONTROL, actions.DRIBBLE, match.unsavedInfo);
    }

    /// <summary>A short, slow touch forwards and to one side.</summary>
    public cPlayResult standoff(ActionInfo info)
    {
        var ahead = v3d.normalize(AttackedGoal - getPosition(0));
        var aside = new v3d(-ahead.vy, ahead.vx, 0) * rand.Toss(0.5f);
        // The sideways part is at right angles to the way to goal, and the 1.75 keeps the touch
        // mainly forward: a sideways length of 1 turns it by about 30 degrees.
        var result = dribble(new(subPlan.DRIBBLE) { standoff = true, direction = v3d.normalize(aside + 1.75f * ahead) });
        // Counts only when the plan itself asked for a stand-off, not when this method was reached
        // with another plan.
        if (info.standoff)
            team.playedSafeCount += 2;
        return result;
    }

    /// <summary>Lets the ball roll to a stop at his feet, and waits there until a defender is nearly upon him.</summary>
    public cPlayResult holdBall(ActionInfo info)
    {
        match.lastHoldPos = info.pos;
        moveAndRotate(info.pos, runTypes.SPEED, 0);

        var duration = MathF.Max(info.time, 0.1f);
        var flight = PushBall(info.pos, v3d.dist(info.pos, ball.getPosition(0)), duration, 0.5f);
        if (v3d.length(flight.velocity(duration)) < 1)
            duration += rand.Float() + 0.5f;
        // He releases the hold 0.2 before the blocker's arrival: 1.5 gives 1.3, and 0.2 gives the
        // floor of 0.1. The duration is already at least 0.1, without which Clamp would throw.
        if (info.blocker is { } blocker && !switches.UseNewF2B)
            duration = Math.Clamp(blocker.move(info.pos, runTypes.SPEED, blocker.maxSpeed()) - 0.2f, 0.1f, duration);

        return FirstCollision(SamplePath(flight, duration, CoarseStep), CoarseStep) is { } collision
            ? DeadBall(collision, actions.HOLD_BALL)
            : OnBallAfter(duration, engineStates.PLAYER_IN_CONTROL, actions.HOLD_BALL);
    }

    /// <summary>The chance that a tackler of one strength takes the ball from a dribbler of another.</summary>
    internal static float TackleChance(float tackler, float dribbler) => (float)Math.Pow(MathF.Max((tackler - dribbler + 1) / 2, 0), 0.25);

    (v3d ballTarget, v3d runTarget) DribbleTouch(ActionInfo info)
    {
        const float StrideBehindBall = 0.7f;
        var position = getPosition(0);
        var velocity = getVelocity(0);
        var direction = info.direction ?? DefaultDribbleDirection(position);
        var pace = v3d.dot(velocity, direction);
        // Pace is his speed along the wanted direction, so a negative value means that he is
        // moving away from it.
        var isTurningBack = pace < -0.1f;

        if (isTurningBack || info.standoff)
        {
            // Turning back, he takes half a unit midway between his present motion and the new
            // direction, so that he bends round rather than reversing at once.
            var nudge = isTurningBack ? v3d.normScale(v3d.normalize(velocity) + direction, 0.5f) : direction * (1 + rand.Float());
            var spot = cMatch.clampToPitch(position + nudge, 2) + RandomOffset(isTurningBack ? 0.5f : 0);
            return (spot, spot);
        }

        // At pace 4 and a CloseControl of 0.5 the touch is 2 + 1.25 = 3.25 long, cut to 1.95
        // within 20 of the goal, and never under 1.
        var length = MathF.Max((0.5f * pace + dribbleKickLength()) * (v3d.dist(position, AttackedGoal) < 20 ? 0.6f : 1), 1);
        // The offset is added after the clamp and is not clamped itself, so a loose touch can end
        // beyond the limit.
        var target = cMatch.clampToPitch(position + direction * length, 2) + RandomOffset(MathF.Min(length, dribbleError()));
        return (target, v3d.dist(target, position) >= StrideBehindBall ? v3d.distanceFrom(target, StrideBehindBall, position) : target);
    }

    /// <summary>The earlier of a slide already under way and a defender's step in; null when nobody gets to the ball.</summary>
    cPlayResult? ChallengeDribble(ReadOnlySpan<v3d> samples)
    {
        var defence = Opponents;
        if (!IsBot && (switches.debugNoBotTackle || switches.debugKnobbleBots))
            return null;

        var unable = defence.getIndependent(false);
        foreach (var defender in defence.quickTeamPos)
        {
            // Slowed defenders are barred from stepping in, but the slide check is not given this
            // set.
            if (defender.paceScale < 1)
                unable.Add(defender.playerNum);
        }

        var playable = p3d.prunePoints(samples, samples.Length);
        var slide = defence.sliderCheckInterception(samples, playable, CoarseStep, playable.Length - 1, 1);
        var intercept = defence.checkInterception(samples, playable, CoarseStep, playable.Length - 1, 0.05f, 0, unable, 0, 0, 0);
        // Playable holds sample indexes, so the entry times CoarseStep is the time of the step in.
        // A tie goes to the slide.
        if (slide is not null && (intercept.player is null || slide.t <= playable[intercept.index] * CoarseStep))
        {
            slide.engineStateInfo = new(InfoType.Tackle) { tackleLoser = this };
            createFoulCheck(this, defence.players[slide.playerOnBall], tackleTypes.SLIDE, slide.engineStateInfo);
            return slide;
        }

        if (intercept.player is not { } tackler)
            return null;

        var step = playable[intercept.index];
        return Duel(tackler, intercept.space, samples[step], MathF.Max(step * CoarseStep, 0.001f));
    }

    /// <summary>A defender has got to the ball. If the dribbler is close enough to contest it, he may yet go past.</summary>
    cPlayResult Duel(cPlayer tackler, float space, v3d point, float t)
    {
        tackler.move(point, runTypes.TIME, tackler.maxSpeed(), t, t + 0.3f, 1.2f);
        var isContested = v3d.dist(point, getPosition(t)) < 2.5f;
        var tackleType = isContested ? getTackleType(tackler, space, point, t) : tackleTypes.NONE;
        // An uncontested ball is won without a roll. Equal strengths give the tackler 0.5^0.25,
        // about 0.84; he has no chance when weaker by 1 and is certain when stronger by 1.
        var ballWon = !isContested || rand.Float() <= TackleChance(tackler.TacklingStrength(), DribblingStrength(tackler));

        tackler.AddPlayerAnimation(new(PlayerAnimation.CHOP, match.time + t) { contactPos = ball.getPosition(t) });
        JudgeDribble(tackler, ballWon);
        if (!ballWon)
            return OnBallAfter(t, engineStates.PLAYER_IN_CONTROL, actions.DRIBBLE, match.unsavedInfo);

        var info = match.NewInfo(InfoType.Tackle);
        createFoulCheck(this, tackler, tackleType, info);
        AddPlayerAnimation(PlayerAnimation.TACKLE_REACTION, match.time + t);
        tackler.decisionData = new(match.time) { decisionScores = { new(1, new(subPlan.INTERCEPT)) } };
        return tackler.OnBallAfter(t, engineStates.INTERCEPT, actions.INTERCEPT, info);
    }

    /// <summary>
    /// Against a keeper only a fifth counts: a sum of 0.8 becomes 0.16, so a keeper of strength 0.8
    /// wins about 95% of duels.
    /// </summary>
    float DribblingStrength(cPlayer tackler) =>
        (StyleModifier(Instructions.tacklingstyle.value) + attributes.dribbling) * (tackler.IsKeeper ? 0.2f : 1);

    float TacklingStrength()
    {
        if (IsKeeper)
            return attributes.oneOnOnes + 0.3f;

        // The role he is playing now decides the bonus; a keeper has returned above, with neither
        // commitment nor tackling counted.
        var isDefensive = currentTacticalPos is TacticalPos.DLR or TacticalPos.DC or TacticalPos.DM or TacticalPos.DMLR;
        return Commitment() + attributes.tackling + (isDefensive ? 0.5f : 0.2f);
    }

    /// <summary>
    /// One result marks the two players in opposite directions, the dribbler under both the
    /// midfield and forward headings.
    /// </summary>
    void JudgeDribble(cPlayer challenger, bool ballWon)
    {
        challenger.updateForm(formPlayerTypes.DEFENDER, ballWon, 0.5f, 0.8f, 0.8f);
        updateForm(formPlayerTypes.MIDFIELD, !ballWon, 0.5f, 0.8f, 0.8f);
        updateForm(formPlayerTypes.FORWARD, !ballWon, 0.5f, 0.8f, 0.8f);
    }
}
