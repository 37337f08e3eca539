namespace Ironwarden.Engine;

/// <summary>One world's clips by name: the game's sound resources, registered by the content at start.</summary>
public sealed class ClipRegistry
{
    readonly Dictionary<string, AudioClip> clips = new();
    readonly HashSet<string> reportedMissing = new();

    public IEnumerable<string> names => clips.Keys;

    public void Register(string name, AudioClip clip) => clips[name] = clip;

    public bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>The clip, or null with "Unable to load clip: NAME" in the log the first time a name is missing.</summary>
    public AudioClip? Load(string name)
    {
        if (clips.TryGetValue(name, out AudioClip? clip)) return clip;
        if (reportedMissing.Add(name)) DebugLog.Write($"Unable to load clip: {name}");
        return null;
    }
}
