namespace Pelloran.Engine;

/// <summary>The restart that a developer wants to see.</summary>
public enum DebugSpotType
{
    OverFarGoalLine,
    OverTouchline,
    OverNearGoalLine,
    AtNearestOpponent,
    AtCentreSpot,
}

// Actions that only the developer tools ask for.
public sealed partial class cPlayer
{
    /// <summary>Overrides one of his attributes, on the scale of the match input, until <see cref="RevertAttributeMods"/>.</summary>
    public void ModifyAttribute(AttributeType attribute, float value)
    {
        playerSetup[attribute].ModifyValue(value);
        attributes = new(playerSetup);
    }

    /// <summary>Puts one attribute back to its value from before its first override.</summary>
    public void RevertAttribute(AttributeType attribute)
    {
        playerSetup[attribute].RevertValue();
        attributes = new(playerSetup);
    }

    public void RevertAttributeMods()
    {
        playerSetup.RevertAttributeMods();
        attributes = new(playerSetup);
    }

    /// <summary>Sprints to the next of a ring of test points, and moves <paramref name="index"/> on.</summary>
    public cPlayResult debugTestRun(IReadOnlyList<v3d> points, ref int index)
    {
        move(points[index % points.Count], runTypes.SPEED, maxSpeed());
        index = (index + 1) % points.Count;
        return OnBallAfter(run.stop, engineStates.PLAYER_IN_CONTROL, actions.UNSET);
    }

    /// <summary>A developer's request for a restart, taken once: the long ball that puts the ball out of play as the switches ask.</summary>
    ActionInfo? TakeDebugSpot()
    {
        if (!match.debugSpot)
            return null;

        match.debugSpot = false;
        var switches = match.switches;
        return debugSpotKicks(switches.debugSpotType, switches.debugSpotHome, switches.debugSpotSide);
    }

    /// <summary>A long ball that puts the ball out of play, so that the chosen side gets a restart.</summary>
    public ActionInfo debugSpotKicks(DebugSpotType spotType, bool forHome, bool otherFlank)
    {
        var side = forHome ? match.teams.home : match.teams.away;
        match.debugSpotHomeAway = spotType == DebugSpotType.AtNearestOpponent ? null : side.homeAway;
        v3d target = spotType switch
        {
            DebugSpotType.OverFarGoalLine => new(65 * side.goalDirection, -0.5f, 0),
            DebugSpotType.OverTouchline => new(ball.getPosition(0).vx, -45, 0),
            DebugSpotType.OverNearGoalLine => new(-65 * side.goalDirection, -0.5f, 0),
            DebugSpotType.AtNearestOpponent => Opponents.getClosePlayer2(getPosition(0), 0).player?.getPosition(0) ?? v3d.zero,
            _ => v3d.zero,
        };
        return new(subPlan.LONG_BALL) { passPos = otherFlank ? target with { vy = -target.vy } : target, pruneUp = PruneUp.Both };
    }
}
