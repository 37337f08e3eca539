/*
 * Builds a whole playable scene from code: light, ground, camera, a character with its collider
 * and clips, its controller, and a canvas with three pads. Build runs once from top to bottom and
 * keeps no state between calls. The character's root object carries the CharacterController, while
 * the visible parts hang under a Model child that also holds the clips. Pad makes one captioned
 * touch square under the stretched panel.
 */
using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>
/// "DemonScene": the touch test character "demon" on a strip of ground, with the three on-screen pads it answers
/// to: "Left" and "Right" walk it while held, "Up" jumps it.
/// </summary>
public static class DemonScene
{
    public const string Name = "DemonScene";

    public static void Build()
    {
        var m = new WorldMaterials();
        var sun = new SceneObject("Sun");
        sun.transform.rotation = Quat.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 1.1f;
        // The block is 1 thick and centred at -0.5, so its top lies at y = 0, the level the
        // character is placed against.
        WorldKit.Block("Ground", null, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 6f), m.grass);
        var cam = new SceneObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 2f, -9f);
        cam.transform.LookAt(new Vector3(0f, 1f, 0f));
        cam.AddComponent<Camera>();
        cam.AddComponent<AudioListener>();

        var demon = new SceneObject("demon");
        demon.transform.position = new Vector3(0f, 0.1f, 0f);
        CharacterController body = demon.AddComponent<CharacterController>();
        // A capsule 1.8 tall centred 0.9 up spans 0 to 1.8 above the origin, which puts the origin
        // at the feet. Change height and center together to keep it there.
        body.center = new Vector3(0f, 0.9f, 0f);
        body.height = 1.8f;
        body.radius = 0.4f;
        var model = new SceneObject("Model", demon.transform);
        ClipAnimation clips = model.AddComponent<ClipAnimation>();
        clips.AddClip("idle", 1f, WrapMode.Loop);
        clips.AddClip("walk", 0.8f, WrapMode.Loop);
        clips.AddClip("jump", 0.6f, WrapMode.ClampForever);
        var skin = m.Plain("demon skin", Palette.Terracotta * 0.7f);
        WorldKit.Part("Body", model.transform, MeshShape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.8f, 0.9f, 0.6f), skin);
        WorldKit.Part("HornL", model.transform, MeshShape.Cone, new Vector3(-0.2f, 1.85f, 0f), new Vector3(0.15f, 0.35f, 0.15f), m.white);
        WorldKit.Part("HornR", model.transform, MeshShape.Cone, new Vector3(0.2f, 1.85f, 0f), new Vector3(0.15f, 0.35f, 0.15f), m.white);
        new SceneObject("DemonController").AddComponent<DemonController>();

        var canvas = new SceneObject("Pads") { layer = Layers.NameToLayer("UI") };
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", canvas.transform) { layer = canvas.layer };
        panel.AddComponent<UIRect>().Stretch();
        // Both pads are 120 wide and their offsets differ by 140, which leaves a gap of 20 between
        // them.
        Pad(panel, "Left", "<", UIAnchor.BottomLeft, new Vector2(40f, 40f));
        Pad(panel, "Right", ">", UIAnchor.BottomLeft, new Vector2(180f, 40f));
        Pad(panel, "Up", "UP", UIAnchor.BottomRight, new Vector2(-40f, 40f));
    }

    static void Pad(SceneObject panel, string name, string caption, UIAnchor anchor, Vector2 offset)
    {
        Image pad = Box(panel, name, anchor, offset, new Vector2(120f, 120f), HudStyle.Secondary.WithAlpha(0.85f));
        // The caption lies over the pad, so it is taken out of raycasts and a touch on the letters
        // lands on the pad's image.
        Fill(pad.gameObject, "Caption", caption, HudStyle.Title, TextAnchor.MiddleCenter, 4f, HudStyle.Ink, bold: true).raycastTarget = false;
    }
}
