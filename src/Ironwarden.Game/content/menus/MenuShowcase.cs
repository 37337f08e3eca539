using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Behind the main menu: the hero's hound on the pedestal in the wardrobe's head and armour, the menu camera
/// circling it, and the five weapons, each with its pose, in turn.
/// </summary>
static class MenuShowcase
{
    /// <summary>The poses by weapon, in the wardrobe's weapon order.</summary>
    public static readonly AnimationClip[] Poses =
    {
        new("guard", 3f), new("crouch", 3f), new("rear", 3f), new("aim", 3f), new("lunge", 3f),
    };

    static AnimatorController? controller;

    static AnimatorController Controller => controller ??= Make();

    static AnimatorController Make()
    {
        var c = new AnimatorController();
        c.AddState("idle", 2f);
        foreach (AnimationClip pose in Poses) c.AddState(pose.name, pose.length);
        return c;
    }

    public static MainMenuCutScene Build(SceneObject camera)
    {
        (SceneObject hero, HeroModel.Parts parts) = HeroModel.BuildDressable("ShowcaseHero", MenuBackdrop.Pedestal + new Vector3(0f, 0.24f, 0f), 25f,
            HeroSelectBuilder.ChosenFur);
        parts.heads.At(ChangeGadgets.HeadCount)?.SetActive(true);
        parts.clothes.At(ChangeGadgets.ClothsCount)?.SetActive(true);
        Animator animator = hero.GetComponent<Animator>()!;
        animator.controller = Controller;
        Transform body = hero.transform.Find("Body")!;
        ShowcasePose pose = hero.AddComponent<ShowcasePose>();
        pose.animator = animator;
        pose.body = body;

        MainMenuCutScene showcase = hero.AddComponent<MainMenuCutScene>();
        showcase.MainCamera = camera;
        showcase.Model = body.gameObject;
        showcase.Anim = animator;
        showcase.Animation.AddRange(Poses);
        showcase.Weapons.AddRange(parts.weapons);
        return showcase;
    }
}
