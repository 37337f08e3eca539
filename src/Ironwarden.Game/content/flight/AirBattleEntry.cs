using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The main menu's way into the air battles: a button under the others on the right, pressed by the fly key too.</summary>
static class AirBattleEntry
{
    public static Button Build(SceneObject main, mainmenu menu)
    {
        Button button = MenuStyle.Button(main, "AirBattles", "AIR BATTLES", UIAnchor.TopRight, new Vector2(-24f, -318f), new Vector2(200f, 46f), () =>
        {
            menu.Play_ButtonClickSound();
            Scenes.Load(AirBattleScenes.Menu);
        }, ButtonLook.Light);
        button.transform.Find("Label")!.gameObject.AddComponent<KeyHint>().template = "AIR BATTLES [{Fly}]";
        button.gameObject.AddComponent<ButtonShortcut>().buttonName = "Fly";
        return button;
    }
}
