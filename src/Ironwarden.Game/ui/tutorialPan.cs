using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A tutorial panel that hides itself for good once the player has confirmed it.</summary>
public sealed class tutorialPan : Component
{
    public const string Key = "tutorial";

    public override void Start() => HideWhenDone();

    public override void Update() => HideWhenDone();

    public void tutorial() => SettingsStore.SetInt(Key, 1);

    void HideWhenDone()
    {
        if (SettingsStore.GetInt(Key) == 1) gameObject.SetActive(false);
    }
}
