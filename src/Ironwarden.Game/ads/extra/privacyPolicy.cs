using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The privacy notice of the hero selection, with a key of its own ("privacypolicy"), not shown again once the
/// main menu's was answered; its button's other bindings close it.
/// </summary>
public sealed class privacyPolicy : Component
{
    public SceneObject? loadingpanel;

    public override void Start()
    {
        if (!PrivacyAnswer.Given) return;
        loadingpanel?.SetActive(true);
        gameObject.SetActive(false);
    }

    public void pp() => SettingsStore.SetInt("privacypolicy", 1);
}
