using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>While its button shows and can be used, the named input button ("Sleep") presses it.</summary>
sealed class ButtonKey : Component
{
    public string buttonName = "";

    public override void Update()
    {
        Button? button = GetComponent<Button>();
        if (button is { interactable: true } && button.isActiveAndEnabled && Input.GetButtonDown(buttonName)) button.onClick.Invoke();
    }
}
