using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The privacy notice of the main menu, shown until the player accepts it, or the hero selection's, once ("PrivacyPolicy" = 1).</summary>
public sealed class PrivacyPolicy : Component
{
    public SceneObject? loading;

    public override void Start()
    {
        if (!PrivacyAnswer.Given) return;
        loading?.SetActive(true);
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (PrivacyAnswer.Given) gameObject.SetActive(false);
    }

    public void pp() => SettingsStore.SetInt("PrivacyPolicy", 1);
}
