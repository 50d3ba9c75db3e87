namespace Pelloran.Engine;

/// <summary>
/// A player in one key-frame. The run and the turn are the very objects that he used: a state's plans are finished when it is saved, and
/// the next state makes its own.
/// </summary>
public sealed class cPlayerState
{
    public required cRun run;
    public required cRot rot;
    public required cPlayerActions playerActions;
    public required cPlayerAnimation[] recentCues;
    public int playerNum, teamPos;
    public float freshness, workDone, effort, paceScale, paceTime;
    public float startTime, formSuccess, formTries, formAddons;
    public int blockerNum, debugMarkee, debugMarkSort;
    public bool standingOff, isInjured, isSentOff;

    /// <summary>Set only in the state in which he took a decision.</summary>
    public cDecisionData? decisionData;

    public RotationData currRotationData, prevRotationData;
    public bool independent, independentRun;
    public float indyTime;
    public indyTypes indyType;
    public v3d formationPositionTemp, lastFormationFromBallPos;
    public v2d formationNoise, prevFormationNoise;
    public float formationSpeed;
    public int zoneVertexCount;
    public v3d stateEndPosition, zoneRunPos;
    public float zoneRunDistance;
    public Tactics.TacticalPos tacticalPos;
    public Tactics.PlayerRoles tacticalRole;
    public cPlayer? markingPlayer;
    public formationActions formationAction;

    /// <summary>Whether the live player agrees with this record, for checks of repeatability.</summary>
    public bool equals(cPlayer player) =>
        teamPos == player.teamPos && freshness == player.freshness && rot.equals(player.rot) && run.equals(player.run);
}

public enum playerAction
{
    NONE,
    DIVING,
}

/// <summary>Something a player is doing between two times of the current state.</summary>
public readonly record struct cPlayerAction(playerAction actionType, float actionStart, float actionEnd);

/// <summary>A player's timed actions. It never changes, so key-frames share it.</summary>
public sealed class cPlayerActions
{
    public static readonly cPlayerActions None = new([]);

    readonly cPlayerAction[] actions;

    cPlayerActions(cPlayerAction[] actions) => this.actions = actions;

    public bool hasActions => actions.Length > 0;

    /// <summary>The action that was added first, if any.</summary>
    public cPlayerAction? First => actions.Length > 0 ? actions[0] : null;

    public cPlayerActions AddAction(playerAction action, float start, float end) => new([.. actions, new(action, start, end)]);

    public bool IsPerformingAction(playerAction action, float interval) =>
        Array.Exists(actions, timed => timed.actionType == action && timed.actionStart <= interval && interval <= timed.actionEnd);

    /// <summary>What is left of them in a state that starts <paramref name="interval"/> later.</summary>
    public cPlayerActions After(float interval)
    {
        var remaining = None;
        foreach (var (action, start, end) in actions)
        {
            if (end > interval)
                remaining = remaining.AddAction(action, MathF.Max(0, start - interval), end - interval);
        }

        return remaining;
    }
}
