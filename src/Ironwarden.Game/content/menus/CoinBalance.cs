using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Shows the player's coins ("TotalScore"), which quests, rewards and purchases change while it is up.</summary>
sealed class CoinBalance : Component
{
    public Text? text;

    public override void Update()
    {
        if (text is not null) text.text = SettingsStore.GetInt("TotalScore").ToString();
    }
}
