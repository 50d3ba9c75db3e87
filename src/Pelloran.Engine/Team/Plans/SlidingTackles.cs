namespace Pelloran.Engine;

public sealed partial class cTeam
{
    /// <summary>A slide is aimed at where the carrier will be this many seconds from now.</summary>
    const float slideSeekTime = 0.3f;

    /// <summary>One time in twenty, sends the best-placed defender sliding in on an opponent who has been dribbling.</summary>
    public void botSlideTackle()
    {
        if (homeAway == meConst.KEY_away && (soccerEngine.switches.debugNoBotSlide || soccerEngine.switches.debugKnobbleBots))
            return;
        if (rand.Float() < 0.95f || getOtherTeam().slideDribbleCount < 1 || IsInPlay || match.prevTeamInPlay == homeAway)
            return;
        // Number 1 is never slid at, whether or not he is still in goal.
        if (match.playerOnBall <= NumberOne || FindPlayer(match.teamInPlay, match.playerOnBall) is not { } carrier)
            return;

        var best = new cNearest(null, -1);
        foreach (var player in quickTeamPos)
        {
            if (player.paceScale <= 0.5f || player.independent || player.IsKeeper)
                continue;

            var (path, speed, reach) = SlideAt(player, carrier);
            float distance = v3d.length(path);
            float overshoot = speed * slideSeekTime - distance;
            if (distance < reach && overshoot > best.dist)
                best = new cNearest(player, overshoot);
        }

        if (best.player is { } slider)
            slidingTackleAction(slider);
    }

    /// <summary>Sends the player sliding at the player on the ball.</summary>
    public void slidingTackleAction(cPlayer player)
    {
        const float Braking = 30, TimeOnTheGround = 0.1f;

        var (path, speed, reach) = SlideAt(player, match.TeamInPlay.players[match.playerOnBall]);
        var target = cMatch.clampToPitch(player.getPosition(0) + v3d.normScale(path, MathF.Min(v3d.length(path), reach)), 0);
        player.removeRun();
        player.move(target, runTypes.SPEED, speed, accelMul: 5);

        var run = player.run;
        run.slowToStop(Braking);
        run.addSection(run.stop, player.getPosition(run.stop), v3d.zero);
        run.stop += TimeOnTheGround;
        player.setIndependent(indyTypes.SLIDING);
        player.AddPlayerAnimation(new(PlayerAnimation.SLIDE_TACKLE, match.time) { contactPos = match.ball.getPosition(0) });
    }

    /// <summary>Good tacklers, and players already running the right way, slide faster and further.</summary>
    static (v3d path, float speed, float reach) SlideAt(cPlayer player, cPlayer carrier)
    {
        var path = carrier.getPosition(slideSeekTime) - player.getPosition(0);
        float momentum = Math.Clamp(v3d.dot(v3d.normalize(path), player.getVelocity(0)) + 5, 7, 11);
        float tackling = player.attributes.tackling;
        return (path, (2 * tackling + momentum) * 0.7f, (5 * tackling + momentum + 2) * 0.7f);
    }
}
