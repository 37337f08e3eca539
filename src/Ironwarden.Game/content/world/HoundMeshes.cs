using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hound's shaped pieces, made with the mesh kit once: a lofted body with chest, neck and a dark saddle, a head
/// with muzzle, nose and ears, amber eyes, a bushy tail, and two-part legs with paws. The markings are shades of
/// white in the vertices, so the coat's material colours every hound that shares the meshes. Faces +Z, in the
/// joint's frame.
/// </summary>
static class HoundMeshes
{
    /// <summary>White: the coat's own colour once the material tints it.</summary>
    static readonly Color fur = Color.white;

    static readonly Color saddle = Shade(fur, 0.45f);

    /// <summary>A colour made darker or lighter, staying opaque (multiplying a colour scales its alpha too).</summary>
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k);


    public static CustomMesh Torso() => MeshKit.Cached("hound torso", k =>
    {
        Color dark = saddle;
        k.Tube(new[] { new Vector3(0f, -0.02f, -0.58f), new Vector3(0f, 0f, -0.18f), new Vector3(0f, 0.02f, 0.28f), new Vector3(0f, 0.06f, 0.52f) },
            new[] { 0.25f, 0.26f, 0.31f, 0.27f }, new[] { fur, fur, fur, fur }, new Vector2(0.9f, 1.12f));
        k.Ellipsoid(new Vector3(0f, -0.12f, 0.34f), new Vector3(0.22f, 0.24f, 0.24f), fur);
        k.Ellipsoid(new Vector3(0f, 0.16f, -0.14f), new Vector3(0.17f, 0.14f, 0.4f), dark);
        k.Tube(new[] { new Vector3(0f, 0.06f, 0.42f), new Vector3(0f, 0.22f, 0.6f), new Vector3(0f, 0.34f, 0.72f) },
            new[] { 0.2f, 0.16f, 0.13f }, new[] { fur, fur, fur }, new Vector2(0.9f, 1.05f));
    });

    public static CustomMesh Head() => MeshKit.Cached("hound head", k =>
    {
        Color dark = saddle, nose = Shade(fur, 0.1f);
        k.Ellipsoid(Vector3.Zero, new Vector3(0.17f, 0.155f, 0.19f), fur);
        k.Ellipsoid(new Vector3(0f, -0.06f, 0.05f), new Vector3(0.13f, 0.09f, 0.14f), fur);
        k.Tube(new[] { new Vector3(0f, -0.03f, 0.08f), new Vector3(0f, -0.05f, 0.24f), new Vector3(0f, -0.065f, 0.36f) },
            new[] { 0.115f, 0.085f, 0.06f }, new[] { fur, Color.Lerp(fur, dark, 0.6f), dark }, new Vector2(1f, 0.8f));
        k.Ellipsoid(new Vector3(0f, -0.04f, 0.39f), new Vector3(0.036f, 0.03f, 0.03f), nose);
        foreach (float side in new[] { -1f, 1f })
        {
            k.Tube(new[] { new Vector3(side * 0.08f, 0.09f, -0.04f), new Vector3(side * 0.1f, 0.2f, -0.055f), new Vector3(side * 0.115f, 0.31f, -0.07f) },
                new[] { 0.06f, 0.04f, 0.01f }, new[] { fur, dark, dark }, new Vector2(1f, 0.4f));
        }
    });

    /// <summary>The two eyes, drawn in their own amber.</summary>
    public static CustomMesh Eyes() => MeshKit.Cached("hound eyes", k =>
    {
        foreach (float side in new[] { -1f, 1f })
            k.Ellipsoid(new Vector3(side * 0.08f, 0.04f, 0.15f), new Vector3(0.03f, 0.03f, 0.022f), fur);
    });

    public static CustomMesh Tail() => MeshKit.Cached("hound tail", k =>
    {
        Color dark = saddle;
        k.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.03f, -0.15f), new Vector3(0f, -0.16f, -0.32f), new Vector3(0f, -0.32f, -0.42f) },
            new[] { 0.06f, 0.08f, 0.075f, 0.035f }, new[] { fur, fur, dark, dark });
    });

    /// <summary>The upper leg from the shoulder or hip to the knee or hock.</summary>
    public static CustomMesh UpperLeg(bool hind) => MeshKit.Cached(hind ? "hound thigh" : "hound upper arm", k =>
    {
        if (hind)
            k.Tube(new[] { new Vector3(0f, 0.1f, 0.02f), new Vector3(0f, -0.2f, -0.06f), Knee(true) }, new[] { 0.15f, 0.11f, 0.07f }, new[] { fur, fur, fur });
        else
            k.Tube(new[] { new Vector3(0f, 0.08f, 0f), new Vector3(0f, -0.22f, 0.02f), Knee(false) }, new[] { 0.12f, 0.085f, 0.065f }, new[] { fur, fur, fur });
    });

    /// <summary>The lower leg and paw, from the knee or hock joint down to the ground.</summary>
    public static CustomMesh LowerLeg(bool hind) => MeshKit.Cached(hind ? "hound hock" : "hound forearm", k =>
    {
        Color paw = Shade(fur, 0.75f);
        if (hind)
        {
            k.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.2f, 0.06f), new Vector3(0f, -0.41f, 0.09f) }, new[] { 0.065f, 0.052f, 0.048f }, new[] { fur, fur, paw });
            k.Ellipsoid(new Vector3(0f, -0.425f, 0.12f), new Vector3(0.07f, 0.04f, 0.095f), paw);
        }
        else
        {
            k.Tube(new[] { Vector3.Zero, new Vector3(0f, -0.38f, 0.01f) }, new[] { 0.06f, 0.05f }, new[] { fur, paw });
            k.Ellipsoid(new Vector3(0f, -0.4f, 0.04f), new Vector3(0.07f, 0.04f, 0.095f), paw);
        }
    });

    /// <summary>Where the lower leg hangs from the upper one, in the upper leg's frame.</summary>
    public static Vector3 Knee(bool hind) => hind ? new Vector3(0f, -0.42f, -0.1f) : new Vector3(0f, -0.44f, 0f);

    /// <summary>The shoulders and hips in the body's frame: front left, front right, hind left, hind right.</summary>
    public static readonly Vector3[] Hips =
    {
        new(-0.15f, -0.12f, 0.4f), new(0.15f, -0.12f, 0.4f), new(-0.15f, -0.12f, -0.45f), new(0.15f, -0.12f, -0.45f),
    };
}
