using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Shows the countdown card on the first tick of a countdown; the quest manager hides it for good on time-up.</summary>
sealed class CountdownReveal : Component
{
    public Text? timerText;
    public SceneObject? card;

    bool revealed;

    public override void Update()
    {
        if (revealed || timerText is null || timerText.text.Length == 0) return;
        revealed = true;
        card?.SetActive(true);
    }
}
