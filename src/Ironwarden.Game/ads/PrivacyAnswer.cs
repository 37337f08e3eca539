using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The main menu's and the hero selection's privacy notices say the same thing, so an answer to either
/// stands for both: a player is asked once.
/// </summary>
public static class PrivacyAnswer
{
    public static bool Given => SettingsStore.GetInt("PrivacyPolicy") == 1 || SettingsStore.GetInt("privacypolicy") == 1;
}
