/*
 * Plays an AnimatorController's state machine for one object. The parameter setters only store
 * values; Update tests them, takes at most one transition per layer, then advances playheads and
 * fades and may move the object. Play and CrossFade change state at once, through the same Enter
 * that transitions use. Bones are only stored here, and code that poses a model reads
 * GetLayerInfo. The layer list follows the controller's and is filled on demand, so EnsureLayers
 * must run before a layer is used.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/>: parameters (bools, triggers, floats, ints), one current state per
/// layer and the transitions between them, advanced every frame in scaled time times <see cref="speed"/>.
/// Parameters need no declaring: setting one creates it, reading an unknown one gives false or 0.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>
    /// Playback of one controller layer. While fadeElapsed is below fadeDuration, previous is
    /// blending out and its own playhead keeps running; afterwards it stays set, but GetLayerInfo
    /// no longer reports its name.
    /// </summary>
    sealed class Layer
    {
        public AnimatorState? state;
        public float time;
        public AnimatorState? previous;
        public float previousTime;
        public float fadeDuration;
        public float fadeElapsed;
        public float weight;
    }

    readonly List<Layer> layers = new();
    readonly Dictionary<string, bool> flags = new();
    readonly Dictionary<string, float> numbers = new();
    /// <summary>
    /// Bools and triggers share flags; this set tells ConsumeTriggers which of them to reset. A
    /// name stays in it once SetTrigger has been called.
    /// </summary>
    readonly HashSet<string> triggerNames = new();
    /// <summary>
    /// Missing states and layers already logged, so a call repeated every frame writes one message.
    /// </summary>
    readonly HashSet<string> reportedMissing = new();
    readonly Dictionary<HumanBodyBones, Transform> bones = new();
    AnimatorController controllerValue = new();

    /// <summary>The state machine; assigning one starts every layer again at its first state.</summary>
    public AnimatorController controller
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            // EnsureLayers rebuilds the list on the next use, with default weights. Parameters and
            // bones are kept.
            layers.Clear();
        }
    }

    public float speed { get; set; } = 1f;

    /// <summary>When set, states with root motion move and turn this object.</summary>
    public bool applyRootMotion { get; set; }

    public int layerCount => controllerValue.layerCount;

    // Parameters

    public void SetTrigger(string name)
    {
        triggerNames.Add(name);
        flags[name] = true;
    }

    public void ResetTrigger(string name) => flags[name] = false;
    public void SetBool(string name, bool value) => flags[name] = value;
    public bool GetBool(string name) => flags.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => numbers[name] = value;
    public float GetFloat(string name) => numbers.GetValueOrDefault(name);
    /// <summary>
    /// Integers share the store with floats, so setting either under one name replaces the other.
    /// </summary>
    public void SetInteger(string name, int value) => numbers[name] = value;
    public int GetInteger(string name) => (int)numbers.GetValueOrDefault(name);

    // Layers

    public float GetLayerWeight(int layer) => LayerAt(layer)?.weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (LayerAt(layer) is { } l) l.weight = Mathf.Clamp01(weight);
        else if (reportedMissing.Add($"layer {layer}")) DebugLog.Write($"Animator on '{gameObject.name}' has no layer {layer}");
    }

    public int GetLayerIndex(string name) => controllerValue.GetLayerIndex(name);

    // States

    /// <summary>Goes straight to the state on <paramref name="layer"/> (-1: the lowest layer that has it).</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f) => GoTo(state, layer, normalizedTime, 0f);

    /// <summary>Goes to the state, blending it in over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, int layer = -1) => GoTo(state, layer, 0f, duration);

    public string currentStateName => GetCurrentStateName(0);

    public string GetCurrentStateName(int layer = 0) => LayerAt(layer)?.state?.name ?? "";

    public float GetNormalizedTime(int layer = 0)
    {
        Layer? l = LayerAt(layer);
        return l?.state is { length: > 0f } s ? l.time / s.length : 0f;
    }

    public bool IsInState(string name, int layer = 0) => GetCurrentStateName(layer) == name;

    /// <summary>
    /// Throws for an unknown layer, where the other layer getters return an empty name or 0.
    /// </summary>
    public AnimatorLayerInfo GetLayerInfo(int layer = 0)
    {
        Layer l = LayerAt(layer) ?? throw new ArgumentOutOfRangeException(nameof(layer), $"No animator layer {layer}");
        // 0.1 s into a 0.4 s fade gives 0.25; without a fade the new state counts fully at once.
        float blend = l.fadeDuration > 0f ? Mathf.Clamp01(l.fadeElapsed / l.fadeDuration) : 1f;
        return new AnimatorLayerInfo(
            l.state?.name ?? "",
            l.time,
            GetNormalizedTime(layer),
            Phase(l.state, l.time),
            blend < 1f ? l.previous?.name : null,
            Phase(l.previous, l.previousTime),
            blend,
            l.weight);
    }

    // Bones, registered by whoever builds the model.

    public void SetBoneTransform(HumanBodyBones bone, Transform t) => bones[bone] = t;
    public Transform? GetBoneTransform(HumanBodyBones bone) => bones.GetValueOrDefault(bone);

    public override void Update()
    {
        EnsureLayers();
        float dt = Time.deltaTime * speed;
        for (int i = 0; i < layers.Count; i++)
        {
            Layer l = layers[i];
            if (l.state is null) continue;
            // Comes before the playhead moves, so exit times see the time reached last frame, and
            // a state entered now already advances by this frame's step.
            TakeTransition(i, l);
            l.time += dt * l.state.speed;
            if (l.fadeElapsed < l.fadeDuration)
            {
                // Fades run on the animator's speed but not the state's: at speed 2, a 0.4 s fade
                // is over in 0.2 s of scaled time.
                l.fadeElapsed += dt;
                l.previousTime += dt * (l.previous?.speed ?? 1f);
            }
            // Layer 0 alone moves the object, so stacked layers do not add up their motion.
            if (i == 0 && applyRootMotion) MoveRoot(l.state, dt);
        }
    }

    void TakeTransition(int index, Layer l)
    {
        AnimatorState current = l.state!;
        // A state of zero length counts as finished, so an exit time of 1 lets it go at once.
        float normalized = current.length > 0f ? l.time / current.length : 1f;
        IReadOnlyList<AnimatorTransition> transitions = controllerValue.Transitions;
        // Indexed: an enumerator of the read-only list is an allocation every frame.
        for (int i = 0; i < transitions.Count; i++)
        {
            // Table order is priority: the first transition that passes is taken and the rest wait
            // for a later frame.
            AnimatorTransition t = transitions[i];
            if (t.from is not null && t.from != current.name) continue;
            // The target is sought on this layer only, so transitions meant for other layers drop
            // out here.
            AnimatorState? target = controllerValue.FindState(t.to, index);
            if (target is null) continue;
            // Without this, a from-any transition whose bool stays true would restart its state
            // every frame.
            if (t.from is null && target == current && !t.canTransitionToSelf) continue;
            if (t.exitTime is { } exit && normalized < exit) continue;
            if (!ConditionsHold(t)) continue;
            // Triggers are used up only once the transition is certain, so one set early stays set
            // until a transition takes it.
            ConsumeTriggers(t);
            Enter(l, target, 0f, t.duration);
            return;
        }
    }

    // Indexed, not foreach: an enumerator of the read-only list is an allocation, and this runs every frame.
    bool ConditionsHold(AnimatorTransition t)
    {
        for (int i = 0; i < t.conditions.Count; i++)
        {
            AnimatorCondition c = t.conditions[i];
            float n = numbers.GetValueOrDefault(c.parameter);
            // Parameters never set read as false or 0, so IfNot holds for them. The equality tests
            // cut fractions: 2.7 equals a threshold of 2.
            bool holds = c.mode switch
            {
                AnimatorConditionMode.If => flags.GetValueOrDefault(c.parameter),
                AnimatorConditionMode.IfNot => !flags.GetValueOrDefault(c.parameter),
                AnimatorConditionMode.Greater => n > c.threshold,
                AnimatorConditionMode.Less => n < c.threshold,
                AnimatorConditionMode.Equals => (int)n == (int)c.threshold,
                AnimatorConditionMode.NotEqual => (int)n != (int)c.threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    /// <summary>
    /// Layers update in index order, so a trigger used up by a lower layer is already false for the
    /// higher ones in that frame.
    /// </summary>
    void ConsumeTriggers(AnimatorTransition t)
    {
        for (int i = 0; i < t.conditions.Count; i++)
        {
            AnimatorCondition c = t.conditions[i];
            if (c.mode == AnimatorConditionMode.If && triggerNames.Contains(c.parameter)) flags[c.parameter] = false;
        }
    }

    void GoTo(string stateName, int layer, float normalizedTime, float duration)
    {
        EnsureLayers();
        AnimatorState? target = layer < 0 ? controllerValue.FindState(stateName) : controllerValue.FindState(stateName, layer);
        if (target is null)
        {
            if (reportedMissing.Add(stateName)) DebugLog.Write($"Animator on '{gameObject.name}' has no state '{stateName}'");
            return;
        }
        // The index is valid because EnsureLayers has matched the list to the controller the
        // target came from. A normalized time of 0.5 in a 2 s state starts at 1 s.
        Enter(layers[target.layer], target, normalizedTime * target.length, duration);
    }

    static void Enter(Layer l, AnimatorState target, float time, float duration)
    {
        // The old state and playhead must be saved before they are overwritten. One previous state
        // is kept, so a change during a fade drops the state that was fading out.
        l.previous = l.state;
        l.previousTime = l.time;
        l.state = target;
        l.time = time;
        l.fadeDuration = l.previous is null ? 0f : Math.Max(0f, duration);
        l.fadeElapsed = 0f;
    }

    void MoveRoot(AnimatorState s, float dt)
    {
        // With no parameter named the scale is 1, but a named one that was never set reads 0 and
        // holds the object still.
        float move = s.rootVelocityParameter is null ? 1f : GetFloat(s.rootVelocityParameter);
        float turn = s.rootTurnParameter is null ? 1f : GetFloat(s.rootTurnParameter);
        // Moves before turning, so the step follows the facing from before this frame's turn.
        if (s.rootVelocity != Vector3.Zero) transform.position += transform.TransformDirection(s.rootVelocity * move * dt);
        if (s.rootTurnSpeed != 0f) transform.Rotate(Vec.up, s.rootTurnSpeed * turn * dt, Space.World);
    }

    static float Phase(AnimatorState? s, float time)
    {
        if (s is null || s.length <= 0f) return 0f;
        // At 5 s, a 2 s loop gives 0.5, while a state that does not loop holds at 1.
        return s.loop ? Mathf.Repeat(time, s.length) / s.length : Mathf.Clamp01(time / s.length);
    }

    Layer? LayerAt(int index)
    {
        EnsureLayers();
        return index >= 0 && index < layers.Count ? layers[index] : null;
    }

    // The controller may gain layers and states after it was assigned; new layers join here.
    void EnsureLayers()
    {
        while (layers.Count < controllerValue.layerCount)
            layers.Add(new Layer { weight = controllerValue.GetDefaultWeight(layers.Count) });
        for (int i = 0; i < layers.Count; i++)
        {
            IReadOnlyList<AnimatorState> states = controllerValue.GetStates(i);
            // Fills only an empty slot, so a running state is kept; a layer without states stays
            // null and Update skips it.
            if (layers[i].state is null && states.Count > 0) layers[i].state = states[0];
        }
    }
}
