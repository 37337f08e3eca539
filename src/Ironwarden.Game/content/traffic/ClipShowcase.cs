using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A croc on a low plinth with the sixteen clips of its legacy animation, and the panel of buttons that plays
/// them one by one, for looking at a model's motions.
/// </summary>
static class ClipShowcase
{
    /// <summary>The clips by the names the panel's buttons play, with their lengths and whether they loop.</summary>
    static readonly (string clip, float length, bool loop)[] Clips =
    {
        ("idle", 2.4f, true), ("walk_loop", 1.2f, true), ("Run", 0.8f, true), ("Eat", 1.6f, true), ("Roar", 1.8f, false),
        ("Snap", 0.7f, false), ("hit", 0.5f, false), ("Dodge", 0.8f, false), ("Jump", 1f, false), ("Look_right", 1.6f, false),
        ("Look_left", 1.6f, false), ("Death", 2f, false), ("Talk", 1.5f, true), ("Fart", 1.2f, false), ("Dance", 2f, true),
        ("Burp", 1f, false),
    };

    public static Play_animations Build(WorldMaterials m, Vector3 at, float yaw)
    {
        var root = new SceneObject("Clip Showcase");
        root.transform.SetPositionAndRotation(at, Quat.Euler(0f, yaw, 0f));
        WorldKit.Block("Plinth", root.transform, at + new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.2f, 4f), m.plaza);
        CreaturePose creature = CreatureModel.Build(CreatureKinds.Croc, root.transform);
        SceneObject model = creature.gameObject;
        model.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        // The panel's clips move this model, not a behaviour's.
        creature.enabled = false;
        ClipShowcasePose pose = model.AddComponent<ClipShowcasePose>();
        pose.body = creature.body;
        pose.neck = creature.neck;
        pose.tail = creature.tail;
        pose.legs = creature.legs;

        ClipAnimation clips = model.AddComponent<ClipAnimation>();
        foreach ((string clip, float length, bool loop) in Clips) clips.AddClip(clip, length, loop ? WrapMode.Loop : WrapMode.ClampForever);
        clips.clip = clips.GetClip("idle");
        return model.AddComponent<Play_animations>();
    }
}
