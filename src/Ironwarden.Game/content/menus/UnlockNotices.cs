using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The nine unlock notices, one per unlockable entry in the pop-up's order: hero type 1, heads 1 and 2,
/// armour sets 1 and 2, weapons 1 to 4. Each is opaque and fills the same place, so the newest covers the rest.
/// </summary>
static class UnlockNotices
{
    public static readonly string[] Texts =
    {
        "Hero type: Spiked hound",
        "Head: Visor helm",
        "Head: Crested helm",
        "Armour: Tide plates",
        "Armour: Tide and Gilded plates",
        "Weapon: Claws",
        "Weapon: Hammer",
        "Weapon: Web",
        "Weapon: Sword",
    };

    public static void Build(SceneObject parent, List<SceneObject?> notices)
    {
        for (int i = 0; i < Texts.Length; i++)
        {
            SceneObject notice = MenuStyle.Box(parent, "Notice" + i, UIAnchor.Bottom, new Vector2(0f, 10f), new Vector2(500f, 84f), MenuStyle.PanelDeep);
            notice.GetComponent<Image>()!.raycastTarget = false;
            Image badge = MenuStyle.Picture(notice, "Badge", MenuTextures.Disc, UIAnchor.Left, new Vector2(12f, 0f), new Vector2(64f, 64f));
            badge.color = i >= 5 ? MenuStyle.Amber : i >= 3 ? MenuStyle.Teal : MenuStyle.Terracotta;
            MenuStyle.Label(notice, "Text", Texts[i], 24, UIAnchor.Left, new Vector2(92f, 0f), new Vector2(396f, 60f));
            notice.SetActive(false);
            notices.Add(notice);
        }
    }
}
