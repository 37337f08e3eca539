using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The save's difficulty, under its own key: Normal is the game's own tuning; Easy halves the damage the hero
/// takes and makes the quest countdowns half as long again; Hard doubles the damage and takes a third off the
/// countdowns (the inverse of Easy's factors). A save that never chose is asked at its first PLAY.
/// </summary>
public static class Difficulty
{
    public static bool Chosen => SettingsStore.HasKey("Difficulty");

    public static DifficultyLevel Current =>
        Chosen ? (DifficultyLevel)Math.Clamp(SettingsStore.GetInt("Difficulty"), (int)DifficultyLevel.Easy, (int)DifficultyLevel.Hard) : DifficultyLevel.Normal;

    public static void Set(DifficultyLevel level) => SettingsStore.SetInt("Difficulty", (int)level);

    /// <summary>What a hit of <paramref name="damage"/> takes from the hero; a hit never drops to nothing.</summary>
    public static long DamageTaken(long damage) => Current switch
    {
        DifficultyLevel.Easy => Math.Max(1, damage / 2),
        DifficultyLevel.Hard => damage * 2,
        _ => damage,
    };

    /// <summary>A quest countdown of <paramref name="seconds"/> at this difficulty.</summary>
    public static int Countdown(int seconds) => Current switch
    {
        DifficultyLevel.Easy => seconds * 3 / 2,
        DifficultyLevel.Hard => seconds * 2 / 3,
        _ => seconds,
    };
}
