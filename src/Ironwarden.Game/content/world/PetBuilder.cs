using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hero's pet: a young hound that comes when called and trots at the hero's heels, and the amber
/// summoning that brings it. The call has a HUD button with its key on it.
/// </summary>
static class PetBuilder
{
    public static void Build(WorldMaterials m, SceneObject hero, HudObjects hud)
    {
        PetCall call = hero.AddComponent<PetCall>();
        call.summon = Summoning(Pet(m));
        Button button = HudWidgets.Button(hud.controls, "PetButton", "PET", UIAnchor.BottomRight, new Vector2(-428f, 190f), new Vector2(96f, 80f),
            call.Summon, fontSize: HudStyle.Small);
        HudWidgets.KeyLabel(HudWidgets.Label(button.gameObject, "Key", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 4f),
            new Vector2(96f, 20f), HudStyle.InkMuted), "{Pet}");
        HeroPowers.KeyOnly(button.gameObject, PetCall.Button);
    }

    static Template Summoning(Template pet) => new("Summon", obj =>
    {
        obj.AddComponent<BulletStatusC>();
        obj.AddComponent<SpawnPetC>().pet = pet;
        var glow = new Material(Palette.Amber) { name = "summon", emissionColor = Palette.Amber };
        WorldKit.Part("Glow", obj.transform, MeshShape.Sphere, Vector3.Zero, new Vector3(0.4f), glow);
    });

    static Template Pet(WorldMaterials m) => new("Pet", obj =>
    {
        obj.tag = "Ally";
        const float scale = 0.55f;
        SceneObject model = HeroBuilder.SmallHound(obj, m, m.Plain("pet fur", Palette.Sandstone), scale);
        StatusC status = obj.AddComponent<StatusC>();
        status.characterName = "Pet";
        status.maxHealth = status.health = 120;
        status.mainModel = model;
        status.deathBody = Body(m, scale);
        CompanionAiC ai = obj.AddComponent<CompanionAiC>();
        ai.mainModel = model;
        ai.followDistance = 2.2f;
        ai.following = true;
        obj.AddComponent<BlobShadow>().size = new Vector2(1.1f, 2.1f) * scale;
    });

    /// <summary>The pet that gives way to a new one lies down and fades after a while.</summary>
    static Template Body(WorldMaterials m, float scale) => new("PetBody", obj =>
    {
        var model = new SceneObject("Model", obj.transform);
        HoundModel.Build(model, m, m.Plain("pet fur", Palette.Sandstone), scale, armoured: false);
        model.AddComponent<CreatureDeathPose>();
        obj.AddComponent<DestroyObjectC>().duration = 5f;
    });
}
