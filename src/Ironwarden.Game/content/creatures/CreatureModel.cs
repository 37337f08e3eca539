/*
 * Turns a CreatureKind's measurements into a tree of joints with a mesh on each, and hands the
 * joints to a CreaturePose. Build makes the root and the pose, then the builder for the body plan
 * fills both in, hanging its meshes through Part. Legs hang from the model root while neck, tail,
 * arms and wings hang from the body, so the body's bob and lean carry those along but leave the
 * hips where they are.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Builds a creature's model out of the shaped pieces of <see cref="CreatureMeshes"/> under a "Model" object,
/// facing +Z with its feet at the origin, on the joints the <see cref="CreaturePose"/> turns: body, neck, tail,
/// legs, arms and wings.
/// </summary>
public static class CreatureModel
{
    /// <summary>
    /// Returns the pose with its joints assigned but still at rest. CreaturePose.Start records the
    /// body's rest position and collects the renderers, so joints and meshes have to be in place
    /// before it runs.
    /// </summary>
    public static CreaturePose Build(CreatureKind kind, Transform parent)
    {
        var model = new SceneObject("Model", parent);
        CreaturePose pose = model.AddComponent<CreaturePose>();
        pose.plan = kind.plan;
        switch (kind.plan)
        {
            case BodyPlan.FourLegged:
                FourLegged(kind, model.transform, pose);
                break;
            case BodyPlan.TwoLegged:
                TwoLegged(kind, model.transform, pose);
                break;
            // Every other plan is built as a bird, matching the default branch of
            // CreaturePose.LateUpdate; a new plan needs a case in both.
            default:
                Bird(kind, model.transform, pose);
                break;
        }
        return pose;
    }

    static void FourLegged(CreatureKind k, Transform model, CreaturePose pose)
    {
        float L = k.bodyLength, H = k.bodyHeight, W = k.bodyWidth;
        Transform body = WorldKit.Joint("Body", model, new Vector3(0f, k.legLength + H * 0.45f, 0f));
        pose.body = body;
        Part(body, "Torso", CreatureMeshes.Torso(k));
        Transform neck = WorldKit.Joint("Neck", body, new Vector3(0f, H * 0.25f, L * 0.42f));
        pose.neck = neck;
        Part(neck, "Head", CreatureMeshes.Head(k));

        Transform tail = WorldKit.Joint("Tail", body, new Vector3(0f, H * 0.15f, -L * 0.46f));
        pose.tail = tail;
        // Hangs back and down; a croc's tail lies long behind it.
        Transform tailBone = WorldKit.Joint("TailBone", tail, Vector3.Zero);
        // The fixed angle sits on this child joint because CreaturePose overwrites the rotation of
        // the tail joint itself when it wags.
        tailBone.localRotation = Quat.Euler(k.scutes ? -95f : -135f, 0f, 0f);
        Part(tailBone, "TailMesh", CreatureMeshes.Tail(k));

        var legs = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            // Even i is left and i below 2 is front, giving front-left, front-right, back-left,
            // back-right. The reordering after the loop depends on this, as the pose swings the
            // first two legs against the last two.
            float x = (i % 2 == 0 ? -1f : 1f) * W * 0.3f;
            float z = (i < 2 ? 1f : -1f) * L * 0.3f;
            Transform hip = WorldKit.Joint(i < 2 ? "FrontLeg" : "BackLeg", model, new Vector3(x, k.legLength, z));
            Part(hip, "Leg", CreatureMeshes.Leg(k, i < 2));
            legs.Add(hip);
        }
        // Diagonal pairs swing together: front-left with back-right.
        pose.legs = new[] { legs[0], legs[3], legs[1], legs[2] };
    }

    static void TwoLegged(CreatureKind k, Transform model, CreaturePose pose)
    {
        // The hip height is fixed here, whatever the kind's legLength; the neck joint ends up at
        // 0.92 + 0.72 = 1.64.
        const float hip = 0.92f;
        Transform body = WorldKit.Joint("Body", model, new Vector3(0f, hip, 0f));
        pose.body = body;
        Part(body, "Torso", CreatureMeshes.Person(k));
        Transform neck = WorldKit.Joint("Neck", body, new Vector3(0f, 0.72f, 0f));
        pose.neck = neck;
        Part(neck, "Head", CreatureMeshes.PersonHead(k));

        var arms = new List<Transform>();
        // Left goes first, so the right arm gets index 1, the one CreaturePose swings on an
        // attack.
        for (int side = -1; side <= 1; side += 2)
        {
            Transform shoulder = WorldKit.Joint(side < 0 ? "LeftArm" : "RightArm", body, new Vector3(side * 0.3f, 0.62f, 0f));
            Part(shoulder, "Arm", CreatureMeshes.Arm(k, side > 0));
            arms.Add(shoulder);
        }
        pose.arms = arms.ToArray();

        var legs = new List<Transform>();
        for (int side = -1; side <= 1; side += 2)
        {
            Transform leg = WorldKit.Joint(side < 0 ? "LeftLeg" : "RightLeg", model, new Vector3(side * 0.12f, hip, 0f));
            Part(leg, "Leg", CreatureMeshes.PersonLeg(k));
            legs.Add(leg);
        }
        pose.legs = legs.ToArray();
    }

    static void Bird(CreatureKind k, Transform model, CreaturePose pose)
    {
        float L = k.bodyLength, H = k.bodyHeight, W = k.bodyWidth;
        Transform body = WorldKit.Joint("Body", model, new Vector3(0f, k.legLength + H * 0.45f, 0f));
        pose.body = body;
        Part(body, "Torso", CreatureMeshes.BirdBody(k));
        var wings = new List<Transform>();
        // Left goes first here too: the pose gives wing 0 the opposite sign to wing 1, so they
        // beat as mirror images.
        for (int side = -1; side <= 1; side += 2)
        {
            Transform wing = WorldKit.Joint(side < 0 ? "LeftWing" : "RightWing", body, new Vector3(side * W * 0.45f, H * 0.15f, 0f));
            Part(wing, "Wing", CreatureMeshes.Wing(k));
            wings.Add(wing);
        }
        pose.wings = wings.ToArray();

        Transform neck = WorldKit.Joint("Neck", body, new Vector3(0f, H * 0.35f, L * 0.35f));
        pose.neck = neck;
        Part(neck, "Head", CreatureMeshes.BirdHead(k));

        var legs = new List<Transform>();
        for (int side = -1; side <= 1; side += 2)
        {
            Transform leg = WorldKit.Joint(side < 0 ? "LeftLeg" : "RightLeg", model, new Vector3(side * W * 0.22f, k.legLength + H * 0.1f, 0f));
            Part(leg, "Leg", CreatureMeshes.BirdLeg(k));
            legs.Add(leg);
        }
        pose.legs = legs.ToArray();
    }

    /// <summary>
    /// The mesh sits at zero offset, so it turns about its own origin when the joint rotates.
    /// </summary>
    static void Part(Transform parent, string name, CustomMesh mesh) =>
        WorldKit.Part(name, parent, mesh, Vector3.Zero, 1f, CreatureMaterials.For(Color.white));
}
