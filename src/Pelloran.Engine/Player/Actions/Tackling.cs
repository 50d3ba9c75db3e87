namespace Pelloran.Engine;

public readonly record struct cTackleRes(cPlayer winner, cPlayer loser);

// Challenges for the ball.
public sealed partial class cPlayer
{
    /// <summary>Above this height a challenge is made with the head.</summary>
    const float AerialChallengeHeight = 1.3f;

    static ReadOnlySpan<tackleTypes> roulTypes => [tackleTypes.CHOP, tackleTypes.SLIDE, tackleTypes.CUT_OFF, tackleTypes.BARGE];

    bool IsBooked => team.squad.getYCs(playerNum - 1).Count > 0;

    /// <summary>Settles a fifty-fifty. A keeper who contests a ball always wins it.</summary>
    public cTackleRes tackle(cPlayer interceptPlayer, cPlayer opposingPlayer, v3d tacklePos, float timeOffset)
    {
        var first = interceptPlayer.ContestStrength(tacklePos) * opposingPlayer.Intimidation(tacklePos);
        var second = opposingPlayer.ContestStrength(tacklePos) * interceptPlayer.Intimidation(tacklePos);
        cTackleRes outcome = rand.Float() < ShareOf(second, first) || opposingPlayer.IsKeeper
            ? new(opposingPlayer, interceptPlayer)
            : new(interceptPlayer, opposingPlayer);

        outcome.winner.AddPlayerAnimation(PlayerAnimation.CHOP, match.time + timeOffset);
        return outcome;
    }

    /// <summary>How a defender with that much <paramref name="space"/> goes in on this dribbler.</summary>
    public tackleTypes getTackleType(cPlayer defender, float space, v3d ballPos, float interval)
    {
        const float Even = 0.25f, Likely = Even * 6, Unlikely = Even / 3;
        if (ballPos.vz > AerialChallengeHeight)
            return tackleTypes.HEADER;

        var ballVelocity = ball.getVelocity(interval);
        var isOutpaced = v3d.dot(getVelocity(interval), ballVelocity) > v3d.dot(defender.getVelocity(interval), ballVelocity);
        ReadOnlySpan<float> odds = [isOutpaced ? Likely : Unlikely, space > 1 ? 10 : space + 0.05f, Even, isOutpaced ? Unlikely : Likely];

        var draw = rand.Float() * (odds[0] + odds[1] + odds[2] + odds[3]);
        var kind = 0;
        while (kind < odds.Length - 1 && (draw -= odds[kind]) > 0)
            kind++;
        return roulTypes[kind];
    }

    /// <summary>Leaves the challenge for the referee to judge when the state with this info begins.</summary>
    public static void createFoulCheck(cPlayer player, cPlayer interceptPlayer, tackleTypes type, StateInfo engineStateInfo) =>
        engineStateInfo.checkFoul = new(player, interceptPlayer, type);

    /// <summary>What the winner of a challenge does with a ball that he cannot bring down: heads it, punches it or pokes it away.</summary>
    public ActionInfo? checkTackle(cFoul challenge, float interval)
    {
        if (!challenge.tackler.onPitch || !challenge.tackledPlayer.onPitch)
            return null;

        var ballPos = ball.getPosition(interval);
        var ownVelocity = getVelocity(interval);
        var speed = v3d.length(ball.getVelocity(interval) - ownVelocity);
        if (challenge.type == tackleTypes.HEADER || (challenge.type == tackleTypes.FIFTY_FIFTY && ballPos.vz > AerialChallengeHeight))
            return IsKeeper ? new(subPlan.PUNCH_BALL) { velocity = getPunchVelocity() } : controlHeader(speed, interval);

        var difficulty = (2 - attributes.control) * (MathF.Min(speed / 20, 1) * (1.5f - Readiness(interval))) - 0.2f;
        if (difficulty <= 0)
            return null;

        var poke = (v3d.rotateXY(v3d.normalize(ownVelocity), v3d.degToRad(80)) * rand.minMax(7, 15)) with { vz = rand.minMax(2, 4) };
        return new(subPlan.TACKLE) { velocity = AwayFromOwnGoal(poke + ownVelocity, ballPos) };
    }

    /// <summary>Pokes the ball away.</summary>
    public cPlayResult tackle(ActionInfo info)
    {
        var result = interceptFreeBallNew(LetFly(info.velocity), CoarseStep);
        result.action = actions.TACKLE;
        return result;
    }

    /// <summary>The chance of one strength against another. Nobody is weaker than 0, and two such players are evenly matched.</summary>
    internal static float ShareOf(float strength, float against)
    {
        (strength, against) = (MathF.Max(strength, 0), MathF.Max(against, 0));
        return strength + against > 0 ? strength / (strength + against) : 0.5f;
    }

    /// <summary>What a tackling style, from 1 (timid) to 5 (aggressive), adds to a player's strength.</summary>
    static float StyleModifier(int style) => ((ReadOnlySpan<float>)[0, -0.13f, -0.07f, 0, 0.07f, 0.13f])[style];

    /// <summary>A booked player goes in two grades more gently than he is told to.</summary>
    float Commitment() => StyleModifier(IsBooked ? Math.Max(1, Instructions.tacklingstyle.value - 2) : Instructions.tacklingstyle.value);

    float ContestStrength(v3d point) =>
        IsKeeper ? attributes.oneOnOnes + 0.2f : Commitment() + (point.vz > 1.2f ? attributes.aerialAbility : attributes.tackling);

    /// <summary>The share of his strength that an opponent keeps against a keeper, or against a defender near his own goal.</summary>
    float Intimidation(v3d point) =>
        IsKeeper ? 0.06f : v3d.dist(point, OwnGoal) < 28 ? 0.25f - 0.125f * attributes.tackling * attributes.tackling : 1;
}
