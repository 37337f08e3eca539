using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Every scene the game can load, by name, with the builder that makes it.</summary>
public static class GameScenes
{
    public const string FirstScene = "MainMenu";

    static readonly (string name, Action build)[] all =
    {
        ("MainMenu", MainMenuBuilder.Build),
        ("InAppPurchase", WardrobeBuilder.Build),
        ("Loading", LoadingBuilder.Build),
        (StoryBuilder.Name, StoryBuilder.Build),
        (HeroSelectBuilder.Scene, HeroSelectBuilder.Build),
        ("EngineDemo", EngineDemoScene.Build),
        (CrazyLevelScene.Name, CrazyLevelScene.Build),
        (DemonScene.Name, DemonScene.Build),
        (SoundTestScene.Name, SoundTestScene.Build),
        (TestAdsScene.Name, TestAdsScene.Build),
        (Level1Scene.Name, Level1Scene.Build),
    };

    public static IEnumerable<string> Names => all.Concat(AirBattleScenes.All).Select(s => s.name);

    public static void RegisterAll()
    {
        // Every scene also gets the one notice that saving fails, made with the first scene.
        foreach ((string name, Action build) in all.Concat(AirBattleScenes.All)) Scenes.Register(name, () =>
        {
            build();
            SaveNoticeBuilder.Ensure();
        });
    }
}
