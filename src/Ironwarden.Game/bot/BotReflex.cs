namespace Ironwarden.Game;

/// <summary>
/// The career bot's reaction time: a thing that appears on the screen (a card, a button, a foe, a prompt, a
/// mark) is acted on no sooner than <see cref="Reaction"/> after it first shows, as a person's eye and hand
/// need. A thing the bot did not see in the last frame is out of sight: when it shows again, the wait starts over.
/// </summary>
public sealed class BotReflex
{
    public const float Reaction = 0.3f;

    readonly Dictionary<object, float> firstSeen = new();
    readonly HashSet<object> seenNow = new();
    readonly List<object> gone = new();
    float clock;

    /// <summary>The start of the bot's frame: what it did not see in the last one is forgotten.</summary>
    public void Tick(float dt)
    {
        clock += dt;
        gone.Clear();
        foreach (object thing in firstSeen.Keys)
            if (!seenNow.Contains(thing)) gone.Add(thing);
        foreach (object thing in gone) firstSeen.Remove(thing);
        seenNow.Clear();
    }

    /// <summary>Notes that <paramref name="thing"/> shows now; true once it has shown for the reaction time.</summary>
    public bool Ready(object thing)
    {
        seenNow.Add(thing);
        if (!firstSeen.TryGetValue(thing, out float since)) firstSeen[thing] = since = clock;
        // A hair under, so that a wait of whole frames is not lost to rounding.
        return clock - since >= Reaction - 1e-4f;
    }

    /// <summary>A new scene: nothing of the last one is on the screen.</summary>
    public void Forget()
    {
        firstSeen.Clear();
        seenNow.Clear();
    }
}
