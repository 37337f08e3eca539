using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>An immediate-mode menu: a logo, three buttons that open the scenes of their labels, and a credits line.</summary>
public sealed class Mainmeu : Component
{
    public static readonly string[] choices = { "Classic", "Modern", "Invasion" };

    public Texture? Logo;
    public GuiSkin? skin;
    public string credits = "";

    public override void OnGUI(Gui gui)
    {
        if (skin is not null) gui.skin = skin;
        float w = Screen.width;
        float h = Screen.height;
        if (Logo is not null) gui.DrawTexture(new Rect((w - Logo.width) / 2f, h / 2f - 150f, Logo.width, Logo.height), Logo);
        for (int i = 0; i < choices.Length; i++)
        {
            if (gui.Button(new Rect((w - 300f) / 2f, h / 2f + 50f * (i + 1), 300f, 40f), choices[i])) Scenes.Load(choices[i]);
        }
        gui.Label(new Rect(0f, h - 90f, w, 50f), credits);
    }
}
