using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The privacy notice of the main menu, shown until the player accepts it once ("PrivacyPolicy" = 1).</summary>
public sealed class PrivacyPolicy : Component
{
    public SceneObject? loading;

    public override void Start()
    {
        if (SettingsStore.GetInt("PrivacyPolicy") != 1) return;
        loading?.SetActive(true);
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (SettingsStore.GetInt("PrivacyPolicy") == 1) gameObject.SetActive(false);
    }

    public void pp() => SettingsStore.SetInt("PrivacyPolicy", 1);
}
