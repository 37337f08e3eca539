using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Builds a creature's model out of primitives under a "Model" object, facing +Z with its feet at the origin,
/// and wires the <see cref="CreaturePose"/> that moves its parts.
/// </summary>
public static class CreatureModel
{
    static readonly Color EyeWhite = new(0.95f, 0.93f, 0.88f);
    static readonly Color EyeDark = new(0.05f, 0.04f, 0.04f);
    static readonly Color Skin = new(0.78f, 0.58f, 0.44f);
    static readonly Color Wood = new(0.42f, 0.27f, 0.14f);
    static readonly Color Steel = new(0.55f, 0.57f, 0.6f);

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
        Part(body, "Torso", MeshShape.Sphere, Vector3.Zero, new Vector3(W, H, L), k.coat);
        Part(body, "Belly", MeshShape.Sphere, new Vector3(0f, -H * 0.18f, 0f), new Vector3(W * 0.86f, H * 0.7f, L * 0.82f), k.belly);
        if (k.woolly)
        {
            for (int i = 0; i < 5; i++)
            {
                float z = (i - 2) * L * 0.2f;
                Part(body, "Fleece", MeshShape.Sphere, new Vector3(0f, H * 0.28f, z), new Vector3(W * 0.8f, H * 0.6f, L * 0.34f), k.coat);
            }
        }
        if (k.hump)
            Part(body, "Hump", MeshShape.Sphere, new Vector3(0f, H * 0.32f, L * 0.22f), new Vector3(W * 0.8f, H * 0.6f, L * 0.4f), k.coat);
        if (k.scutes)
        {
            for (int i = 0; i < 6; i++)
                Part(body, "Scute", MeshShape.Box, new Vector3(0f, H * 0.46f, (i - 2.5f) * L * 0.14f), new Vector3(W * 0.5f, H * 0.12f, L * 0.08f), k.dark);
        }

        Transform neck = WorldKit.Joint("Neck", body, new Vector3(0f, H * 0.25f, L * 0.42f));
        pose.neck = neck;
        float hs = k.headSize;
        Vector3 headAt = new(0f, hs * 0.25f, hs * 0.45f);
        Part(neck, "Neck", MeshShape.Sphere, new Vector3(0f, 0f, 0f), new Vector3(W * 0.55f, H * 0.6f, hs * 0.9f), k.coat);
        Part(neck, "Head", MeshShape.Sphere, headAt, new Vector3(hs, hs * 0.9f, hs), k.coat);
        Vector3 snoutAt = headAt + new Vector3(0f, -hs * 0.12f, hs * 0.4f + k.snoutLength * 0.5f);
        if (k.scutes)
        {
            // Long jaws: a dark upper one over a pale lower one.
            Part(neck, "Snout", MeshShape.Box, snoutAt + new Vector3(0f, hs * 0.08f, 0f), new Vector3(hs * 0.6f, hs * 0.2f, k.snoutLength + hs * 0.2f), k.coat);
            Part(neck, "Jaw", MeshShape.Box, snoutAt - new Vector3(0f, hs * 0.1f, hs * 0.05f), new Vector3(hs * 0.52f, hs * 0.14f, k.snoutLength + hs * 0.1f), k.belly);
        }
        else
        {
            Part(neck, "Snout", MeshShape.Box, snoutAt, new Vector3(hs * 0.55f, hs * 0.4f, k.snoutLength + hs * 0.2f), k.belly);
        }
        Part(neck, "Nose", MeshShape.Sphere, snoutAt + new Vector3(0f, hs * 0.1f, k.snoutLength * 0.5f + hs * 0.1f), new Vector3(hs * 0.22f, hs * 0.16f, hs * 0.14f), k.dark);
        Eyes(neck, headAt + new Vector3(0f, hs * 0.15f, hs * 0.38f), hs * 0.28f, hs * 0.16f, k.iris ?? EyeWhite);
        Ears(k, neck, headAt, hs);
        if (k.horns)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                Part(neck, "Horn", MeshShape.Cone, headAt + new Vector3(side * hs * 0.25f, hs * 0.6f, -hs * 0.1f), new Vector3(hs * 0.14f, hs * 0.6f, hs * 0.14f), k.dark,
                    Quat.Euler(-25f, 0f, side * -15f));
            }
        }

        Transform tail = WorldKit.Joint("Tail", body, new Vector3(0f, H * 0.15f, -L * 0.46f));
        pose.tail = tail;
        // Hangs back and down; a croc's tail lies long behind it.
        float droop = k.scutes ? -95f : -135f;
        Transform tailBone = WorldKit.Joint("TailBone", tail, Vector3.Zero);
        tailBone.localRotation = Quat.Euler(droop, 0f, 0f);
        Part(tailBone, "TailMesh", MeshShape.Capsule, new Vector3(0f, k.tailLength * 0.5f, 0f),
            k.scutes ? new Vector3(W * 0.5f, k.tailLength * 0.5f, H * 0.5f) : new Vector3(k.legThickness * 0.9f, k.tailLength * 0.5f, k.legThickness * 0.9f), k.coat);

        var legs = new List<Transform>();
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * W * 0.3f;
            float z = (i < 2 ? 1f : -1f) * L * 0.3f;
            Transform hip = WorldKit.Joint(i < 2 ? "FrontLeg" : "BackLeg", model, new Vector3(x, k.legLength, z));
            Part(hip, "Leg", MeshShape.Cylinder, new Vector3(0f, -k.legLength * 0.5f, 0f), new Vector3(k.legThickness, k.legLength, k.legThickness), k.coat);
            Part(hip, "Paw", MeshShape.Box, new Vector3(0f, -k.legLength + MathF.Min(k.legThickness * 0.25f, 0.04f), k.legThickness * 0.2f),
                new Vector3(k.legThickness * 1.05f, MathF.Min(k.legThickness * 0.5f, 0.08f), k.legThickness * 1.3f), k.dark);
            legs.Add(hip);
        }
        // Diagonal pairs swing together: front-left with back-right.
        pose.legs = new[] { legs[0], legs[3], legs[1], legs[2] };
    }

    static void Ears(CreatureKind k, Transform neck, Vector3 headAt, float hs)
    {
        if (k.ears == CreatureKind.Ears.None) return;
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 at = headAt + new Vector3(side * hs * 0.32f, hs * 0.42f, -hs * 0.1f);
            switch (k.ears)
            {
                case CreatureKind.Ears.Pointed:
                    Part(neck, "Ear", MeshShape.Cone, at, new Vector3(hs * 0.3f, hs * 0.45f, hs * 0.16f), k.coat, Quat.Euler(0f, 0f, side * -12f));
                    break;
                case CreatureKind.Ears.Round:
                    Part(neck, "Ear", MeshShape.Sphere, at, new Vector3(hs * 0.3f, hs * 0.3f, hs * 0.12f), k.coat);
                    break;
                default:
                    Part(neck, "Ear", MeshShape.Sphere, at + new Vector3(side * hs * 0.15f, -hs * 0.2f, 0f), new Vector3(hs * 0.4f, hs * 0.14f, hs * 0.22f), k.dark,
                        Quat.Euler(0f, 0f, side * 30f));
                    break;
            }
        }
    }

    static void Eyes(Transform parent, Vector3 centre, float spacing, float size, Color iris)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 at = centre + new Vector3(side * spacing * 0.5f, 0f, 0f);
            Part(parent, "Eye", MeshShape.Sphere, at, new Vector3(size, size, size * 0.7f), iris);
            Part(parent, "Pupil", MeshShape.Sphere, at + new Vector3(0f, 0f, size * 0.3f), new Vector3(size * 0.5f, size * 0.6f, size * 0.3f), EyeDark);
        }
    }

    static void TwoLegged(CreatureKind k, Transform model, CreaturePose pose)
    {
        const float hip = 0.92f;
        Transform body = WorldKit.Joint("Body", model, new Vector3(0f, hip, 0f));
        pose.body = body;
        Part(body, "Hips", MeshShape.Box, new Vector3(0f, 0.05f, 0f), new Vector3(0.42f, 0.18f, 0.24f), k.dark);
        Part(body, "Torso", MeshShape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.58f, 0.28f), k.coat);
        if (k.stripes)
        {
            for (int i = 0; i < 3; i++)
                Part(body, "Stripe", MeshShape.Box, new Vector3(0f, 0.2f + i * 0.17f, 0f), new Vector3(0.52f, 0.06f, 0.3f), k.belly);
        }
        else
        {
            Part(body, "Hood", MeshShape.Sphere, new Vector3(0f, 0.66f, -0.1f), new Vector3(0.36f, 0.2f, 0.2f), k.coat);
        }
        Transform neck = WorldKit.Joint("Neck", body, new Vector3(0f, 0.72f, 0f));
        pose.neck = neck;
        Part(neck, "Head", MeshShape.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.26f, 0.3f, 0.27f), Skin);
        Eyes(neck, new Vector3(0f, 0.17f, 0.11f), 0.1f, 0.05f, EyeWhite);
        if (k.stripes)
            Part(neck, "Mask", MeshShape.Box, new Vector3(0f, 0.17f, 0.03f), new Vector3(0.28f, 0.08f, 0.24f), k.detail);
        else
            Part(neck, "Bandana", MeshShape.Box, new Vector3(0f, 0.06f, 0.04f), new Vector3(0.27f, 0.1f, 0.24f), k.detail);
        Part(neck, "Cap", MeshShape.Sphere, new Vector3(0f, 0.24f, -0.01f), new Vector3(0.28f, 0.16f, 0.29f), k.dark);

        var arms = new List<Transform>();
        for (int side = -1; side <= 1; side += 2)
        {
            Transform shoulder = WorldKit.Joint(side < 0 ? "LeftArm" : "RightArm", body, new Vector3(side * 0.32f, 0.64f, 0f));
            Part(shoulder, "Arm", MeshShape.Capsule, new Vector3(0f, -0.28f, 0f), new Vector3(0.13f, 0.28f, 0.13f), k.coat);
            Part(shoulder, "Hand", MeshShape.Sphere, new Vector3(0f, -0.6f, 0f), new Vector3(0.11f, 0.11f, 0.11f), Skin);
            if (side > 0 && k.handItem != CreatureKind.HandItem.None)
            {
                bool club = k.handItem == CreatureKind.HandItem.Club;
                Part(shoulder, club ? "Club" : "Crowbar", MeshShape.Cylinder, new Vector3(0f, -0.62f, 0.28f),
                    club ? new Vector3(0.09f, 0.6f, 0.09f) : new Vector3(0.04f, 0.62f, 0.04f), club ? Wood : Steel, Quat.Euler(90f, 0f, 0f));
            }
            arms.Add(shoulder);
        }
        pose.arms = arms.ToArray();

        var legs = new List<Transform>();
        for (int side = -1; side <= 1; side += 2)
        {
            Transform leg = WorldKit.Joint(side < 0 ? "LeftLeg" : "RightLeg", model, new Vector3(side * 0.12f, hip, 0f));
            Part(leg, "Leg", MeshShape.Capsule, new Vector3(0f, -0.44f, 0f), new Vector3(0.16f, 0.44f, 0.16f), k.stripes ? k.dark : k.belly);
            Part(leg, "Shoe", MeshShape.Box, new Vector3(0f, -0.87f, 0.05f), new Vector3(0.15f, 0.1f, 0.28f), k.dark);
            legs.Add(leg);
        }
        pose.legs = legs.ToArray();
    }

    static void Bird(CreatureKind k, Transform model, CreaturePose pose)
    {
        float L = k.bodyLength, H = k.bodyHeight, W = k.bodyWidth;
        Transform body = WorldKit.Joint("Body", model, new Vector3(0f, k.legLength + H * 0.45f, 0f));
        pose.body = body;
        Part(body, "Torso", MeshShape.Sphere, Vector3.Zero, new Vector3(W, H, L), k.coat);
        Part(body, "Tail", MeshShape.Cone, new Vector3(0f, H * 0.3f, -L * 0.5f), new Vector3(W * 0.5f, H * 0.6f, W * 0.3f), k.coat, Quat.Euler(-40f, 0f, 0f));
        var wings = new List<Transform>();
        for (int side = -1; side <= 1; side += 2)
        {
            Transform wing = WorldKit.Joint(side < 0 ? "LeftWing" : "RightWing", body, new Vector3(side * W * 0.45f, H * 0.15f, 0f));
            Part(wing, "Wing", MeshShape.Sphere, new Vector3(side * W * 0.05f, -H * 0.1f, -L * 0.05f), new Vector3(W * 0.18f, H * 0.6f, L * 0.75f), k.belly);
            wings.Add(wing);
        }
        pose.wings = wings.ToArray();

        Transform neck = WorldKit.Joint("Neck", body, new Vector3(0f, H * 0.35f, L * 0.35f));
        pose.neck = neck;
        float hs = k.headSize;
        bool duck = k.flatBeak;
        Part(neck, "Head", MeshShape.Sphere, new Vector3(0f, hs * 0.6f, hs * 0.2f), new Vector3(hs, hs, hs * 1.05f), duck ? k.detail : k.coat);
        Part(neck, "Beak", duck ? MeshShape.Box : MeshShape.Cone, new Vector3(0f, hs * 0.5f, hs * 0.8f),
            duck ? new Vector3(hs * 0.5f, hs * 0.16f, hs * 0.6f) : new Vector3(hs * 0.3f, hs * 0.5f, hs * 0.3f), k.dark, duck ? Quaternion.Identity : Quat.Euler(90f, 0f, 0f));
        Eyes(neck, new Vector3(0f, hs * 0.75f, hs * 0.55f), hs * 0.55f, hs * 0.18f, EyeDark);
        if (!duck)
        {
            Part(neck, "Comb", MeshShape.Box, new Vector3(0f, hs * 1.15f, hs * 0.25f), new Vector3(hs * 0.12f, hs * 0.3f, hs * 0.5f), k.detail);
            Part(neck, "Wattle", MeshShape.Sphere, new Vector3(0f, hs * 0.2f, hs * 0.6f), new Vector3(hs * 0.14f, hs * 0.26f, hs * 0.14f), k.detail);
        }

        var legs = new List<Transform>();
        for (int side = -1; side <= 1; side += 2)
        {
            Transform leg = WorldKit.Joint(side < 0 ? "LeftLeg" : "RightLeg", model, new Vector3(side * W * 0.22f, k.legLength + H * 0.1f, 0f));
            float reach = k.legLength + H * 0.1f;
            Part(leg, "Leg", MeshShape.Cylinder, new Vector3(0f, -reach * 0.5f, 0f), new Vector3(0.025f, reach, 0.025f), k.dark);
            Part(leg, "Foot", MeshShape.Box, new Vector3(0f, -reach + 0.01f, 0.03f), new Vector3(0.07f, 0.02f, 0.09f), k.dark);
            legs.Add(leg);
        }
        pose.legs = legs.ToArray();
    }

    static void Part(Transform parent, string name, MeshShape shape, Vector3 at, Vector3 size, Color color, Quaternion? rotation = null) =>
        WorldKit.Part(name, parent, shape, at, size, CreatureMaterials.For(color), rotation);
}
