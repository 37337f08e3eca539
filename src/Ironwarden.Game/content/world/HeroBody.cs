using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The fallen hero: one hound a hero of the selection, in its coat, of which only the chosen one shows, dressed
/// as the wardrobe left it; it keels over on its side and lies there until the hero is revived.
/// </summary>
static class HeroBody
{
    public static Template Template(WorldMaterials m) => new("HeroBody", obj =>
    {
        PlayerDeathModel chosen = obj.AddComponent<PlayerDeathModel>();
        for (int hero = 0; hero < HeroSelectBuilder.Looks.Length; hero++)
        {
            var model = new SceneObject("Model" + hero, obj.transform);
            HoundParts parts = HoundModel.Build(model, m, m.Plain("fallen fur " + hero, HeroSelectBuilder.Looks[hero].fur), 1f, armoured: true);
            PlayerDeath dress = model.AddComponent<PlayerDeath>();
            dress.models = parts.clothes;
            dress.HeadObjects = parts.heads;
            dress.Weapons = parts.weapons;
            model.AddComponent<CreatureDeathPose>();
            chosen.models.Add(model);
        }
        obj.AddComponent<BlobShadow>().size = new System.Numerics.Vector2(1.6f, 2.1f);
    });
}
