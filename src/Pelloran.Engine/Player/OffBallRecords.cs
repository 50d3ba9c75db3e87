using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

/// <summary>A player's current job off the ball.</summary>
public sealed class FormationOffsetData
{
    public formationActions formationAction;
    public cPlayer? formationActionTargetPlayer;
    public v3d runDestination;
    public float markingDistance;
    public PosPriority markingPriority;
    public bool secondaryMarker;

    public List<FormationMarking> markingOptions { get; } = [];

    public bool IsSet => formationAction != formationActions.NONE;
    public bool HasTargetPlayer => formationActionTargetPlayer is not null;

    public void Clear()
    {
        formationAction = formationActions.NONE;
        formationActionTargetPlayer = null;
        markingDistance = 0;
        markingPriority = PosPriority.NONE;
        markingOptions.Clear();
        secondaryMarker = false;
    }
}

public readonly record struct FormationMarking(cPlayer player, float distance, PosPriority priority);

/// <summary>A pending trip of a player off the ball.</summary>
public sealed class cTravel
{
    public float startTime = -1;
    public v3d dest;
    public float speed;
}
