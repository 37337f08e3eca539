using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// How a player gets out of wherever the game is: a visible button that leads back or home, else
/// Escape, a few times over. Out means another scene was loaded or the game was asked to quit.
/// </summary>
static class SceneExit
{
    static readonly string[] GuiWaysOut = { "Main menu", "Back", "Quit", "Yes", "Ok" };
    static readonly string[] WaysOut = { "Home", "Back", "Quit", "Yes", "Exit", "Leave", "Close", "Ok", "Claim", "Play" };

    public static bool Leave(MenuFixture f, out string tried)
    {
        int loads = 0;
        void Loaded(string _) => loads++;
        Scenes.sceneLoaded += Loaded;
        var steps = new List<string>();
        try
        {
            for (int attempt = 0; attempt < 8; attempt++)
            {
                if (WayOutOnTop(f) is { } button)
                {
                    f.input.PressMouse().Later(2, s => s.ReleaseMouse());
                    steps.Add($"{Scenes.ActiveName}: click {button.gameObject.name}");
                }
                else if (GuiWayOut(f) is { } gui)
                {
                    f.input.MoveMouse(new Vector2(gui.rect.center.X, f.world.screen.height - gui.rect.center.Y)).PressMouse().Later(2, s => s.ReleaseMouse());
                    steps.Add($"{Scenes.ActiveName}: click \"{gui.text}\"");
                }
                else
                {
                    f.input.Tap(KeyCode.Escape);
                    steps.Add($"{Scenes.ActiveName}: Escape");
                }
                f.Seconds(1.5f);
                if (loads > 0 || f.world.quitRequested)
                {
                    tried = string.Join(", ", steps);
                    return true;
                }
            }
            steps.Add("buttons showing: " + string.Join(" ", f.world.ui.selectables.Items.Where(s => s.isActiveAndEnabled).Select(s => s.gameObject.name)));
            tried = string.Join(", ", steps);
            return false;
        }
        finally
        {
            Scenes.sceneLoaded -= Loaded;
        }
    }

    /// <summary>An immediate-mode button that leads back or out, or one named after a scene it opens.</summary>
    static GuiCommand? GuiWayOut(MenuFixture f)
    {
        GuiCommand? byScene = null;
        foreach (GuiCommand c in f.world.gui.Commands)
        {
            if (c.kind != GuiCommandKind.Button || c.text is not { } text) continue;
            if (GuiWaysOut.Contains(text, StringComparer.OrdinalIgnoreCase)) return c;
            if (GameScenes.Names.Contains(text)) byScene ??= c;
        }
        return byScene;
    }

    /// <summary>A way-out button that shows and is not covered: the pointer is left on it.</summary>
    static Button? WayOutOnTop(MenuFixture f)
    {
        foreach (string name in WaysOut)
            foreach (Selectable s in f.world.ui.selectables.Items.ToArray())
            {
                if (s is not Button { isActiveAndEnabled: true, interactable: true } b || b.gameObject.name != name || b.GetComponent<UIRect>() is not { } rect) continue;
                if (b.GetComponentInParent<Canvas>() is not { enabled: true }) continue;
                Vector2 at = rect.screenRect.center;
                f.input.MoveMouse(new Vector2(at.X, f.world.screen.height - at.Y));
                f.Frames(1);
                if (f.world.ui.hoveredObject is { } hovered && (hovered == b.gameObject || hovered.transform.IsChildOf(b.transform))) return b;
            }
        return null;
    }
}
