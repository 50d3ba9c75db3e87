namespace Pelloran.Media;

/// <summary>
/// One person's playing of a controller: his parameter values, the state each layer is in and each layer's weight. Each frame
/// <see cref="Update"/> moves time on and takes the transitions whose conditions hold; <see cref="Evaluate"/> then writes the pose,
/// layer by layer from the bottom. A steady frame allocates nothing.
/// </summary>
public sealed class Animator
{
    readonly float[] values;
    readonly LayerPlay[] layers;
    readonly Pose layerPose = new();
    readonly Dictionary<AnimatorState, AnimatorState> overrides = [];

    public Animator(AnimatorController controller)
    {
        Controller = controller;
        values = new float[controller.ParameterCount];
        for (var i = 0; i < values.Length; i++)
            values[i] = controller.InitialValue(i);
        layers = [.. controller.Layers.Select(layer => new LayerPlay(layer))];
    }

    public AnimatorController Controller { get; }

    /// <summary>Multiplies every state's speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public ReadOnlySpan<float> Values => values;

    public void SetFloat(int parameter, float value) => values[parameter] = value;

    public void SetBool(int parameter, bool value) => values[parameter] = value ? 1 : 0;

    public void SetTrigger(int parameter) => values[parameter] = 1;

    public void ResetTrigger(int parameter) => values[parameter] = 0;

    public float GetFloat(int parameter) => values[parameter];

    public bool GetBool(int parameter) => values[parameter] != 0;

    public void SetFloat(string name, float value) => SetFloat(Controller[name], value);

    public void SetBool(string name, bool value) => SetBool(Controller[name], value);

    public void SetTrigger(string name) => SetTrigger(Controller[name]);

    public void ResetTrigger(string name) => ResetTrigger(Controller[name]);

    public float GetFloat(string name) => GetFloat(Controller[name]);

    public bool GetBool(string name) => GetBool(Controller[name]);

    public float GetLayerWeight(int layer) => layers[layer].Weight;

    public void SetLayerWeight(int layer, float weight) => layers[layer].Weight = Math.Clamp(weight, 0, 1);

    public AnimatorState CurrentState(int layer) => layers[layer].Current;

    /// <summary>The state being faded into, or null when no transition is under way.</summary>
    public AnimatorState? NextState(int layer) => layers[layer].Fading ? layers[layer].Current : null;

    /// <summary>The state in force: the one being left while a transition is under way.</summary>
    public AnimatorState StateInForce(int layer) => layers[layer].Fading ? layers[layer].Previous! : layers[layer].Current;

    /// <summary>How far the state in force has played, 1 a pass.</summary>
    public float NormalisedTime(int layer) => layers[layer].Fading ? layers[layer].PreviousTime : layers[layer].Time;

    public bool IsInTransition(int layer) => layers[layer].Fading;

    /// <summary>From 0 as a transition starts to 1 as it ends; 0 when none is under way.</summary>
    public float TransitionProgress(int layer) => layers[layer].Fading ? layers[layer].FadeShare : 0;

    /// <summary>Whether the state in force on a layer carries the tag.</summary>
    public bool HasTag(int layer, string tag) => StateInForce(layer).Tag == tag;

    /// <summary>Whether the state being faded into carries the tag.</summary>
    public bool NextHasTag(int layer, string tag) => NextState(layer)?.Tag == tag;

    /// <summary>
    /// From now on this animator plays <paramref name="replacement"/> wherever the controller leads to <paramref name="slot"/>, as
    /// one player has an idle of his own. A layer already in the slot moves to the replacement at once.
    /// </summary>
    public void Override(AnimatorState slot, AnimatorState replacement)
    {
        overrides[slot] = replacement;
        foreach (var layer in layers)
        {
            if (layer.Current == slot)
                layer.Enter(replacement, layer.Time, fade: 0);
        }
    }

    /// <summary>Puts a layer straight into a state at a normalised time, without a fade; with speed 0 the state stays at that moment.</summary>
    public void Play(int layer, AnimatorState state, float normalisedTime) => layers[layer].Enter(Overridden(state), normalisedTime, fade: 0);

    public void CrossFade(int layer, AnimatorState state, float seconds) => layers[layer].Enter(Overridden(state), StartOf(state), seconds);

    /// <summary>Moves every layer on by a frame's seconds and takes the transitions that are due.</summary>
    public void Update(float seconds)
    {
        var elapsed = seconds * MathF.Max(Speed, 0);
        foreach (var layer in layers)
        {
            layer.Advance(elapsed, values);
            if (layer.Due(values) is { } transition)
            {
                Consume(transition);
                var target = Overridden(transition.Target);
                layer.Enter(target, StartOf(target), transition.Duration);
            }
        }
    }

    /// <summary>Writes the pose: the bottom layer whole, each layer above over it by its weight and within its mask.</summary>
    public void Evaluate(Pose pose)
    {
        pose.Reset();
        for (var i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            if (i > 0 && layer.Weight <= 0)
                continue;

            var weight = layer.Sample(layerPose, values) * (i == 0 ? 1 : layer.Weight);
            if (weight <= 0)
                continue;

            if (i == 0)
                pose.BlendTowards(layerPose, weight);
            else if (layer.Definition.IsAdditive)
                pose.Add(layerPose, weight, layer.Definition.Mask);
            else
                pose.BlendTowards(layerPose, weight, layer.Definition.Mask);
        }
    }

    AnimatorState Overridden(AnimatorState state) => overrides.Count > 0 && overrides.TryGetValue(state, out var replacement) ? replacement : state;

    float StartOf(AnimatorState state) =>
        state.CycleOffsetParameter >= 0 && state.Motion is { Loops: true } ? values[state.CycleOffsetParameter] : 0;

    /// <summary>A trigger is spent by the transition that it sets off.</summary>
    void Consume(Transition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (Controller.KindOf(condition.Parameter) == ParameterKind.Trigger)
                values[condition.Parameter] = 0;
        }
    }

    /// <summary>What one layer is playing: its state and, during a fade, the state it leaves.</summary>
    sealed class LayerPlay(AnimatorLayer definition)
    {
        readonly Pose leaving = new();

        public AnimatorLayer Definition { get; } = definition;

        public float Weight { get; set; } = definition.DefaultWeight;

        public AnimatorState Current { get; private set; } = definition.DefaultState;

        public float Time { get; private set; }

        public AnimatorState? Previous { get; private set; }

        public float PreviousTime { get; private set; }

        float fadeLength, faded;

        public bool Fading => Previous is not null;

        public float FadeShare => fadeLength > 0 ? Math.Clamp(faded / fadeLength, 0, 1) : 1;

        public void Enter(AnimatorState state, float time, float fade)
        {
            (Previous, PreviousTime) = fade > 0 ? (Current, Time) : (null, 0);
            (Current, Time, fadeLength, faded) = (state, time, fade, 0);
        }

        public void Advance(float seconds, ReadOnlySpan<float> values)
        {
            Time = Step(Current, Time, seconds, values);
            if (Previous is null)
                return;

            PreviousTime = Step(Previous, PreviousTime, seconds, values);
            faded += seconds;
            if (faded >= fadeLength)
                Previous = null;
        }

        /// <summary>The first transition that may be taken: from any state first, then the current state's own, in order.</summary>
        public Transition? Due(ReadOnlySpan<float> values)
        {
            // Index loops: an interface's enumerator would cost an allocation a layer a frame.
            var fromAny = Definition.FromAnyState;
            for (var i = 0; i < fromAny.Count; i++)
            {
                if (fromAny[i].Target != Current && AllHold(fromAny[i], values))
                    return fromAny[i];
            }

            // A fade runs its course before the state that it leads to may be left again.
            if (Fading)
                return null;

            var own = Current.Transitions;
            for (var i = 0; i < own.Count; i++)
            {
                if ((own[i].ExitTime is not { } exit || Time >= exit) && AllHold(own[i], values))
                    return own[i];
            }

            return null;
        }

        /// <summary>
        /// Writes the layer's pose and returns how much of it shows: 0 for an empty state, which leaves the layers beneath alone.
        /// Fading to or from an empty state fades the layer itself, so that an arm layer neither snaps nor pulls towards standing.
        /// </summary>
        public float Sample(Pose pose, ReadOnlySpan<float> values)
        {
            var (current, previous) = (Current.Motion is not null, Previous?.Motion is not null);
            if (current)
                SampleState(Current, Time, pose, values);
            if (previous && current)
            {
                SampleState(Previous!, PreviousTime, leaving, values);
                leaving.BlendTowards(pose, FadeShare);
                pose.CopyFrom(leaving);
                return 1;
            }

            if (previous)
            {
                SampleState(Previous!, PreviousTime, pose, values);
                return 1 - FadeShare;
            }

            return !current ? 0 : Fading ? FadeShare : 1;
        }

        static void SampleState(AnimatorState state, float time, Pose pose, ReadOnlySpan<float> values)
        {
            var motion = state.Motion!;
            var mirror = state.MirrorParameter >= 0 && values[state.MirrorParameter] != 0;
            motion.Sample(time, pose, mirror, values);
        }

        static float Step(AnimatorState state, float time, float seconds, ReadOnlySpan<float> values)
        {
            if (state.TimeParameter >= 0)
                return values[state.TimeParameter];

            var speed = state.Speed * (state.SpeedParameter >= 0 ? values[state.SpeedParameter] : 1);
            var length = state.LengthFor(values);
            return length > 0 ? time + seconds * speed / length : time;
        }

        static bool AllHold(Transition transition, ReadOnlySpan<float> values)
        {
            foreach (var condition in transition.Conditions)
            {
                if (!condition.Holds(values))
                    return false;
            }

            return true;
        }
    }
}
