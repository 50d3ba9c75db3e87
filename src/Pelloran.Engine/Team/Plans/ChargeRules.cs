namespace Pelloran.Engine;

/// <summary>A drilled move: when every filter passes, each action sends a player on a trip. Points are in the own frame.</summary>
public sealed record cChargeRule(IReadOnlyList<cChargeRule.Filter> filters, IReadOnlyList<cChargeRule.TravelTo> actions)
{
    public abstract record Filter;

    /// <summary>Passes with the chance 1 - <paramref name="threshold"/>.</summary>
    public sealed record Rand(float threshold) : Filter;

    /// <summary>Passes when the player on the ball has one of the numbers, or the number of a player in one of the slots.</summary>
    public sealed record PlayerOnBall(bool otherTeam, bool useTeamPos, IReadOnlyList<int> keys) : Filter;

    public sealed record BallInCircle(v3d centre, float radius) : Filter;

    public sealed record BallInBox(v2d a, v2d b) : Filter;

    public sealed record InFormation(IReadOnlyList<int> formationIDs) : Filter;

    /// <summary>Sends the player in a slot, or of a number, to a point or by an offset from where he stands.</summary>
    public sealed record TravelTo(bool useTeamPos, int key, bool absolute, v3d point);
}

public sealed partial class cTeam
{
    /// <summary>A side starts without any.</summary>
    public readonly List<cChargeRule> chargeRules = [];

    /// <summary>Applies, in order, every rule whose filters pass.</summary>
    public void checkCharge()
    {
        foreach (var rule in chargeRules.Where(checkChargeRules))
        {
            foreach (var action in rule.actions)
            {
                if ((action.useTeamPos ? teamPos : players).TryGetValue(action.key, out var player))
                    player.travel = new cTravel { dest = OwnFrame(action.point) + (action.absolute ? default : player.getPosition(0)) };
            }
        }
    }

    public bool checkChargeRules(cChargeRule rule) => rule.filters.All(Passes);

    bool Passes(cChargeRule.Filter filter)
    {
        var ball = OwnFrame(match.ball.getPosition(0));
        return filter switch
        {
            cChargeRule.Rand chance => rand.Float() >= chance.threshold,
            cChargeRule.PlayerOnBall { useTeamPos: false } numbers => numbers.keys.Contains(match.playerOnBall),
            cChargeRule.PlayerOnBall slots =>
                (slots.otherTeam ? getOtherTeam() : this).players.TryGetValue(match.playerOnBall, out var player)
                && slots.keys.Contains(player.teamPos),
            cChargeRule.BallInCircle circle => IsWithin(ball, circle.centre, circle.radius),
            cChargeRule.BallInBox(var a, var b) => IsBetween(ball.vx, a.x, b.x) && IsBetween(ball.vy, a.y, b.y),
            cChargeRule.InFormation formations => formations.formationIDs.Contains(formationID),
            _ => true,
        };

        static bool IsBetween(float value, float a, float b) => value >= MathF.Min(a, b) && value <= MathF.Max(a, b);
    }
}
