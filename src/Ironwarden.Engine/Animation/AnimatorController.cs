namespace Ironwarden.Engine;

/// <summary>
/// The designer's state machine that <see cref="Animator"/>s run: layers of named states and a table of
/// transitions. One controller can serve many animators. Layer 0 ("Base Layer") always exists; the first
/// state added to a layer is where it starts.
/// </summary>
public sealed class AnimatorController
{
    readonly List<string> layerNames = new() { "Base Layer" };
    readonly List<float> layerWeights = new() { 1f };
    readonly List<List<AnimatorState>> layerStates = new() { new() };
    readonly List<AnimatorTransition> transitions = new();

    public int layerCount => layerNames.Count;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a layer and returns its index; higher layers are posed over lower ones by their weight.</summary>
    public int AddLayer(string name, float defaultWeight = 0f)
    {
        layerNames.Add(name);
        layerWeights.Add(defaultWeight);
        layerStates.Add(new());
        return layerNames.Count - 1;
    }

    public string GetLayerName(int layer) => layerNames[layer];
    public float GetDefaultWeight(int layer) => layerWeights[layer];
    public int GetLayerIndex(string name) => layerNames.IndexOf(name);
    public IReadOnlyList<AnimatorState> GetStates(int layer) => layerStates[layer];

    public AnimatorState AddState(string name, float length = 1f, bool loop = true, int layer = 0)
    {
        if (layer < 0 || layer >= layerStates.Count) throw new ArgumentOutOfRangeException(nameof(layer), $"No layer {layer} for state '{name}'");
        if (FindState(name, layer) is not null) throw new ArgumentException($"Layer {layer} already has a state '{name}'", nameof(name));
        var state = new AnimatorState(name, layer, length, loop);
        layerStates[layer].Add(state);
        return state;
    }

    public AnimatorState? FindState(string name, int layer)
    {
        if (layer < 0 || layer >= layerStates.Count) return null;
        foreach (AnimatorState s in layerStates[layer])
            if (s.name == name) return s;
        return null;
    }

    /// <summary>The state of that name on the lowest layer that has one.</summary>
    public AnimatorState? FindState(string name)
    {
        for (int layer = 0; layer < layerStates.Count; layer++)
            if (FindState(name, layer) is { } s) return s;
        return null;
    }

    /// <summary>A transition from the state <paramref name="from"/> (null: from any state) to <paramref name="to"/> on its layer.</summary>
    public AnimatorTransition AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(from, to, conditions);
        transitions.Add(t);
        return t;
    }
}
