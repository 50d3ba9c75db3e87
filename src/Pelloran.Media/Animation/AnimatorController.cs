namespace Pelloran.Media;

public enum ParameterKind
{
    Float,
    Bool,

    /// <summary>A bool that stays set until a transition that tests it is taken.</summary>
    Trigger,
}

public enum ConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
}

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct Condition(int Parameter, ConditionMode Mode, float Threshold = 0)
{
    public bool Holds(ReadOnlySpan<float> values) => Mode switch
    {
        ConditionMode.If => values[Parameter] != 0,
        ConditionMode.IfNot => values[Parameter] == 0,
        ConditionMode.Greater => values[Parameter] > Threshold,
        _ => values[Parameter] < Threshold,
    };
}

/// <summary>How long a state lasts for the parameters as they stand, where that is not its motion's own length.</summary>
public delegate float LengthRule(ReadOnlySpan<float> parameters);

/// <summary>A way out of a state: taken when every condition holds and, with an exit time, once the state has played that far.</summary>
/// <param name="Duration">Seconds of cross-fade into the target.</param>
/// <param name="ExitTime">The normalised time from which it may be taken, or null for at once.</param>
public sealed record Transition(AnimatorState Target, float Duration, float? ExitTime, params Condition[] Conditions);

/// <summary>One state of a layer's machine: a motion and how it is played.</summary>
public sealed class AnimatorState(string name, IMotion? motion)
{
    readonly List<Transition> transitions = [];

    public string Name { get; } = name;

    /// <summary>Null for an empty state, which leaves the layer's bones to the layers beneath.</summary>
    public IMotion? Motion { get; } = motion;

    /// <summary>A label that game code asks about, as "Sliding" or "Off".</summary>
    public string? Tag { get; init; }

    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or -1.</summary>
    public int SpeedParameter { get; init; } = -1;

    /// <summary>A float parameter that gives the normalised time itself, so that the state does not run by the clock; or -1.</summary>
    public int TimeParameter { get; init; } = -1;

    /// <summary>A bool parameter that swaps left and right, or -1.</summary>
    public int MirrorParameter { get; init; } = -1;

    /// <summary>A float parameter, read on entry, that starts a looping state part of the way through, or -1.</summary>
    public int CycleOffsetParameter { get; init; } = -1;

    public LengthRule? Length { get; init; }

    public IReadOnlyList<Transition> Transitions => transitions;

    public AnimatorState To(AnimatorState target, float duration, float? exitTime, params Condition[] conditions)
    {
        transitions.Add(new(target, duration, exitTime, conditions));
        return this;
    }

    public float LengthFor(ReadOnlySpan<float> parameters) =>
        Length?.Invoke(parameters) ?? Motion?.LengthFor(parameters) ?? 1;
}

/// <summary>A layer of a controller: a machine of states, the bones it moves, and whether it replaces or adds to those beneath.</summary>
public sealed class AnimatorLayer(string name, BoneMask? mask = null, bool isAdditive = false)
{
    readonly List<AnimatorState> states = [];
    readonly List<Transition> fromAnyState = [];

    public string Name { get; } = name;

    /// <summary>Null for every bone.</summary>
    public BoneMask? Mask { get; } = mask;

    /// <summary>Its pose is taken as turns from standing and added on top, as a lean is.</summary>
    public bool IsAdditive { get; } = isAdditive;

    public float DefaultWeight { get; init; } = 1;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tested from whatever state the layer is in, before its own; they never lead back into the current state.</summary>
    public IReadOnlyList<Transition> FromAnyState => fromAnyState;

    /// <summary>The first state added is the one the layer starts in.</summary>
    public AnimatorState DefaultState => states.Count > 0 ? states[0] : throw new InvalidOperationException($"The layer {Name} has no state.");

    public AnimatorState Add(AnimatorState state)
    {
        states.Add(state);
        return state;
    }

    public void FromAny(AnimatorState target, float duration, params Condition[] conditions) => fromAnyState.Add(new(target, duration, null, conditions));

    public AnimatorState? Find(string stateName) => states.Find(state => state.Name == stateName);
}

/// <summary>The shared definition behind many animators: named parameters, and layers from the bottom up.</summary>
public sealed class AnimatorController
{
    readonly List<(string Name, ParameterKind Kind, float Default)> parameters = [];
    readonly Dictionary<string, int> byName = [];
    readonly List<AnimatorLayer> layers = [];

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public int ParameterCount => parameters.Count;

    /// <param name="initial">The value an animator starts with: 1 for a bool that starts set.</param>
    public int Define(string name, ParameterKind kind, float initial = 0)
    {
        if (byName.ContainsKey(name))
            throw new ArgumentException($"The parameter {name} is defined twice.", nameof(name));

        byName[name] = parameters.Count;
        parameters.Add((name, kind, initial));
        return parameters.Count - 1;
    }

    public float InitialValue(int parameter) => parameters[parameter].Default;

    public int this[string name] => byName.TryGetValue(name, out var index) ? index : throw new KeyNotFoundException($"The controller has no parameter {name}.");

    public ParameterKind KindOf(int parameter) => parameters[parameter].Kind;

    public AnimatorLayer Add(AnimatorLayer layer)
    {
        layers.Add(layer);
        return layer;
    }

    /// <summary>A condition that a bool or trigger is set.</summary>
    public Condition If(string name) => new(this[name], ConditionMode.If);

    public Condition IfNot(string name) => new(this[name], ConditionMode.IfNot);

    public Condition Greater(string name, float threshold) => new(this[name], ConditionMode.Greater, threshold);

    public Condition Less(string name, float threshold) => new(this[name], ConditionMode.Less, threshold);
}
