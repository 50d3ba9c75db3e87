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

    public MarkingOptions markingOptions { get; } = new();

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

/// <summary>
/// The men whom a player might mark, or who might mark him, in the order found. Every player's list is emptied at every state, and is
/// mostly not empty: emptying it only forgets the count, since what it held names players of the match, who outlive it anyway.
/// </summary>
public sealed class MarkingOptions
{
    FormationMarking[] options = new FormationMarking[4];

    public int Count { get; private set; }

    public void Add(FormationMarking option)
    {
        if (Count == options.Length)
            Array.Resize(ref options, 2 * options.Length);
        options[Count++] = option;
    }

    public void Clear() => Count = 0;

    public ReadOnlySpan<FormationMarking>.Enumerator GetEnumerator() => new ReadOnlySpan<FormationMarking>(options, 0, Count).GetEnumerator();
}

/// <summary>A pending trip of a player off the ball.</summary>
public sealed class cTravel
{
    public float startTime = -1;
    public v3d dest;
    public float speed;
}
