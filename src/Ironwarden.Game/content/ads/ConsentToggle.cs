using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps the HOUSE ADS box showing the stored choice, also when the privacy notice makes it.</summary>
sealed class ConsentToggle : Component
{
    public override void Update()
    {
        Toggle? toggle = GetComponent<Toggle>();
        bool allowed = AdService.instance.hasConsent;
        if (toggle is not null && toggle.isOn != allowed) toggle.SetIsOnWithoutNotify(allowed);
    }
}
