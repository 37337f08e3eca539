using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The air-battle menu from the keyboard: 1, 2 and 3 open its battles, written beside their buttons, and a
/// back button under them returns to the main menu, as Escape does.
/// </summary>
sealed class AirBattleMenuKeys : Component
{
    static readonly GuiStyle keyStyle = new() { fontSize = 20, bold = true, alignment = TextAnchor.MiddleLeft, textColor = HudStyle.Accent };

    public override void Update()
    {
        for (int i = 0; i < Mainmeu.choices.Length; i++)
            if (Input.GetKeyDown(KeyCode.Alpha1 + i)) Scenes.Load(Mainmeu.choices[i]);
    }

    public override void OnGUI(Gui gui)
    {
        float w = Screen.width, h = Screen.height;
        // Beside the menu's own buttons, which stand 50 pixels apart from the middle of the screen down.
        for (int i = 0; i < Mainmeu.choices.Length; i++)
            gui.Label(new Rect((w + 300f) / 2f + 10f, h / 2f + 50f * (i + 1), 60f, 40f), $"[{i + 1}]", keyStyle);
        if (gui.Button(new Rect((w - 300f) / 2f, h / 2f + 50f * (Mainmeu.choices.Length + 1), 300f, 40f), "Back [Esc]")) Scenes.Load(GameScenes.FirstScene);
    }
}
