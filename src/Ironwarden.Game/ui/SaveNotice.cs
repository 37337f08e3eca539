using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Tells the player, over every scene, that progress is not being saved (a full disk, a read-only
/// file), for as long as that lasts. Play goes on from memory; the store keeps trying, and the
/// notice goes away the moment a save works again.
/// </summary>
public sealed class SaveNotice : Component
{
    public SceneObject? panel;
    public Text? message;

    ISettingsBackend? store;

    public override void Awake()
    {
        SceneObject.DontDestroyOnLoad(gameObject);
        store = World.Current.store;
        store.saveProblemChanged += Show;
    }

    public override void Start() => Show(store?.saveProblem);

    public override void OnDestroy()
    {
        if (store is not null) store.saveProblemChanged -= Show;
    }

    void Show(string? line)
    {
        if (line is not null && message is not null) message.text = line;
        panel?.SetActive(line is not null);
        if (line is not null) DebugLog.Write("Told the player: " + line);
    }
}
