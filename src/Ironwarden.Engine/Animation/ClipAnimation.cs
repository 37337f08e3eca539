namespace Ironwarden.Engine;

/// <summary>
/// Legacy clip playback: clips by name, each with its own <see cref="AnimationState"/>, advanced every frame
/// in scaled time. Play and CrossFade stop (or fade out) the other clips of the same layer; a Once clip
/// stops by itself at its end, so <see cref="IsPlaying"/> turns false.
/// </summary>
public sealed class ClipAnimation : Component
{
    readonly Dictionary<string, AnimationState> byName = new();
    readonly List<AnimationState> order = new();
    readonly List<AnimationState> queued = new();
    readonly HashSet<string> reportedMissing = new();
    bool autoPlayPending;

    /// <summary>The clip played by <see cref="Play()"/> and, with <see cref="playAutomatically"/>, on activation.</summary>
    public AnimationClip? clip { get; set; }

    public bool playAutomatically { get; set; } = true;

    /// <summary>Used by clips whose own wrap mode is Default.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    public IReadOnlyList<AnimationState> states => order;

    public AnimationState? this[string name] => byName.GetValueOrDefault(name);

    public bool isPlaying
    {
        get
        {
            foreach (AnimationState s in order)
                if (s.enabled) return true;
            return false;
        }
    }

    public AnimationState AddClip(AnimationClip clip, string name)
    {
        if (byName.Remove(name, out AnimationState? old)) order.Remove(old);
        var state = new AnimationState(name, clip);
        byName[name] = state;
        order.Add(state);
        return state;
    }

    public AnimationState AddClip(string name, float length, WrapMode wrap = WrapMode.Default) =>
        AddClip(new AnimationClip(name, length, wrap), name);

    public AnimationClip? GetClip(string name) => byName.GetValueOrDefault(name)?.clip;

    public int GetClipCount() => order.Count;

    public bool IsPlaying(string name) => byName.TryGetValue(name, out AnimationState? s) && s.enabled;

    public bool Play() => clip is not null && Play(clip.name);

    /// <summary>Plays the clip at full weight and stops the others; a clip already playing is not rewound.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        AnimationState? target = Find(name);
        if (target is null) return false;
        autoPlayPending = false;
        foreach (AnimationState s in order)
            if (s != target && s.enabled && Affects(mode, s, target)) s.Halt();
        queued.Remove(target);
        Resolve(target);
        target.Start(1f);
        return true;
    }

    /// <summary>Fades the clip in over <paramref name="fadeLength"/> seconds while the others fade out and stop.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (fadeLength <= 0f)
        {
            Play(name, mode);
            return;
        }
        AnimationState? target = Find(name);
        if (target is null) return;
        autoPlayPending = false;
        float rate = 1f / fadeLength;
        foreach (AnimationState s in order)
        {
            if (s == target || !s.enabled || !Affects(mode, s, target)) continue;
            s.targetWeight = 0f;
            s.fadeRate = rate;
        }
        queued.Remove(target);
        if (!target.enabled)
        {
            Resolve(target);
            target.Start(0f);
        }
        target.targetWeight = 1f;
        target.fadeRate = rate;
    }

    /// <summary>
    /// CompleteOthers: plays the clip once the other clips of its layer have stopped.
    /// PlayNow: plays it at once from its start, stopping the rest of its layer.
    /// </summary>
    public void PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers)
    {
        AnimationState? target = Find(name);
        if (target is null) return;
        if (mode == QueueMode.PlayNow)
        {
            target.Halt();
            Play(name);
            return;
        }
        if (!queued.Contains(target)) queued.Add(target);
        StartDueQueued();
    }

    public void Stop()
    {
        autoPlayPending = false;
        queued.Clear();
        foreach (AnimationState s in order) s.Halt();
    }

    public void Stop(string name)
    {
        if (!byName.TryGetValue(name, out AnimationState? s)) return;
        queued.Remove(s);
        s.Halt();
    }

    public void Rewind(string name)
    {
        if (byName.TryGetValue(name, out AnimationState? s)) s.time = 0f;
    }

    public override void OnEnable() => autoPlayPending = true;

    public override void Update()
    {
        // The first frame after activation, once whoever added this has set its clips.
        if (autoPlayPending && playAutomatically && clip is not null && byName.ContainsKey(clip.name)) Play(clip.name);
        autoPlayPending = false;

        float dt = Time.deltaTime;
        foreach (AnimationState s in order)
        {
            if (!s.enabled) continue;
            Resolve(s);
            s.time += dt * s.speed;
            if (s.effectiveWrapMode == WrapMode.Once && (s.time >= s.length || s.time < 0f))
            {
                s.Halt();
                continue;
            }
            if (s.fadeRate > 0f)
            {
                s.weight = Mathf.MoveTowards(s.weight, s.targetWeight, s.fadeRate * dt);
                if (s.weight == s.targetWeight)
                {
                    s.fadeRate = 0f;
                    if (s.weight <= 0f) s.Halt();
                }
            }
        }
        StartDueQueued();
    }

    void StartDueQueued()
    {
        for (int i = 0; i < queued.Count; i++)
        {
            AnimationState next = queued[i];
            if (LayerBusy(next)) continue;
            queued.RemoveAt(i);
            Resolve(next);
            next.time = 0f;
            next.Start(1f);
            return;
        }
    }

    bool LayerBusy(AnimationState candidate)
    {
        foreach (AnimationState s in order)
            if (s.enabled && s.layer == candidate.layer) return true;
        return false;
    }

    static bool Affects(PlayMode mode, AnimationState other, AnimationState target) =>
        mode == PlayMode.StopAll || other.layer == target.layer;

    void Resolve(AnimationState s) =>
        s.effectiveWrapMode = s.wrapMode != WrapMode.Default ? s.wrapMode
            : wrapMode != WrapMode.Default ? wrapMode
            : WrapMode.Once;

    AnimationState? Find(string name)
    {
        if (byName.TryGetValue(name, out AnimationState? s)) return s;
        if (reportedMissing.Add(name)) DebugLog.Write($"ClipAnimation on '{gameObject.name}' has no clip '{name}'");
        return null;
    }
}
