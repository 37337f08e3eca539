using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The main menu's EXTRAS: the side scenes built beside the game (the transforming robot, the demon, the engine
/// demo, the house ads test), each one click away, and back with Escape or BACK.
/// </summary>
static class ExtrasScreen
{
    /// <summary>Each extra: its button's name, its caption and the scene it opens.</summary>
    public static readonly (string name, string label, string scene)[] Extras =
    {
        ("Robot", "TRANSFORMING ROBOT", TransformingRobotScene.Name),
        ("Demon", "DEMON", DemonScene.Name),
        ("EngineDemo", "ENGINE DEMO", "EngineDemo"),
        ("AdsTest", "HOUSE ADS TEST", TestAdsScene.Name),
    };

    /// <summary>The screen and the button under the right-hand column that opens it.</summary>
    public static SceneObject Build(SceneObject main, mainmenu menu)
    {
        SceneObject screen = MenuStyle.Dialog("ExtrasScreen", 30, new Vector2(560f, 420f), "EXTRAS", out SceneObject panel);
        for (int i = 0; i < Extras.Length; i++)
        {
            string scene = Extras[i].scene;
            Button entry = MenuStyle.Button(panel, Extras[i].name, Extras[i].label, UIAnchor.Top, new Vector2(0f, -80f - i * 64f), new Vector2(380f, 54f), () =>
            {
                menu.Play_ButtonClickSound();
                Scenes.Load(scene);
            }, ButtonLook.Secondary);
            if (i == 0) entry.gameObject.AddComponent<FocusOnShow>();
        }
        MenuStyle.Button(panel, "Back", "BACK [Esc]", UIAnchor.BottomRight, new Vector2(-24f, 24f), new Vector2(170f, 50f), () =>
        {
            menu.Play_ButtonClickSound();
            screen.SetActive(false);
        }, ButtonLook.Light);
        screen.SetActive(false);

        MenuStyle.Button(main, "Extras", "EXTRAS", UIAnchor.TopRight, new Vector2(-24f, -374f), new Vector2(200f, 46f), () =>
        {
            menu.Play_ButtonClickSound();
            screen.SetActive(true);
        }, ButtonLook.Light);
        return screen;
    }
}
