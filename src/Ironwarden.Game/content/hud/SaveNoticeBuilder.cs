using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>The notice that saving fails: one for the whole run, drawn over every scene and dialog, never in the way of a click.</summary>
static class SaveNoticeBuilder
{
    static readonly Vector2 size = new(560f, 74f);
    // Right of the menus' buttons and below their titles and coin cards; clear of the HUD's bars and minimap.
    static readonly Vector2 offset = new(64f, -150f);

    public static void Ensure()
    {
        if (Component.FindObjectOfType<SaveNotice>(includeInactive: true) is not null) return;
        var root = new SceneObject("SaveNotice") { layer = Layers.NameToLayer("UI") };
        root.AddComponent<Canvas>().sortingOrder = 100;
        Image card = Box(root, "Panel", UIAnchor.Top, offset, size, HudStyle.Panel);
        card.raycastTarget = false;
        Box(card.gameObject, "Rule", UIAnchor.Left, Vector2.Zero, new Vector2(6f, size.Y), HudStyle.Danger).raycastTarget = false;
        Text line = Label(card.gameObject, "Message", "", HudStyle.Label, TextAnchor.MiddleCenter, UIAnchor.Top, new Vector2(0f, -8f), new Vector2(size.X - 32f, 30f), bold: true);
        Text more = Label(card.gameObject, "Playing", "Play on: your progress is kept and saved as soon as it can be.",
            HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 8f), new Vector2(size.X - 32f, 26f), HudStyle.InkMuted);
        line.raycastTarget = false;
        more.raycastTarget = false;
        card.gameObject.SetActive(false);
        var notice = root.AddComponent<SaveNotice>();
        notice.panel = card.gameObject;
        notice.message = line;
    }
}
