using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Trees of a few species, 1 m tall at unit scale with the foot at the origin: a round broadleaf with a crown of
/// blended lobes, a slim poplar, and the jungle's tall tree with a spread, layered canopy. Bark and leaves are
/// vertex colours, so a forest of one species is one batch.
/// </summary>
static class TreeMeshes
{
    public enum Species { Broadleaf, Poplar, Jungle }

    /// <summary>Crowns are broad blobs that read the same in their far version until about 25 pixels tall (the radius from the foot is about the height).</summary>
    const float FarBelowPixels = 25f;

    public static CustomMesh For(Species species, Color leaf)
    {
        CustomMesh tree = Shape(species, leaf);
        tree.farBelowPixels = FarBelowPixels;
        return tree;
    }

    static CustomMesh Shape(Species species, Color leaf) => MeshKit.Cached($"tree {species} {leaf.r:0.000} {leaf.g:0.000} {leaf.b:0.000}", k =>
    {
        Color bark = Palette.Bark, light = HoundMeshes.Shade(leaf, 1.2f), deep = HoundMeshes.Shade(leaf, 0.8f);
        switch (species)
        {
            case Species.Broadleaf:
                k.Tube(new[] { Vector3.Zero, new Vector3(0.01f, 0.3f, 0f), new Vector3(0f, 0.55f, 0.01f) }, new[] { 0.05f, 0.035f, 0.025f }, new[] { bark, bark, bark });
                k.Ellipsoid(new Vector3(0f, 0.7f, 0f), new Vector3(0.3f, 0.24f, 0.3f), leaf);
                k.Ellipsoid(new Vector3(0.16f, 0.6f, 0.06f), new Vector3(0.2f, 0.16f, 0.2f), deep);
                k.Ellipsoid(new Vector3(-0.13f, 0.62f, -0.1f), new Vector3(0.2f, 0.17f, 0.2f), deep);
                k.Ellipsoid(new Vector3(0.02f, 0.84f, 0.04f), new Vector3(0.2f, 0.14f, 0.2f), light);
                break;
            case Species.Poplar:
                k.Tube(new[] { Vector3.Zero, new Vector3(0f, 0.35f, 0f) }, new[] { 0.04f, 0.025f }, new[] { bark, bark });
                k.Tube(new[] { new Vector3(0f, 0.22f, 0f), new Vector3(0f, 0.45f, 0f), new Vector3(0f, 0.75f, 0f), new Vector3(0f, 0.98f, 0f) },
                    new[] { 0.1f, 0.19f, 0.15f, 0.03f }, new[] { deep, leaf, leaf, light });
                break;
            default:
                k.Tube(new[] { Vector3.Zero, new Vector3(0.02f, 0.4f, 0f), new Vector3(-0.01f, 0.78f, 0.02f) }, new[] { 0.045f, 0.028f, 0.02f }, new[] { bark, bark, bark });
                k.Ellipsoid(new Vector3(0f, 0.82f, 0f), new Vector3(0.36f, 0.1f, 0.36f), leaf);
                k.Ellipsoid(new Vector3(0.05f, 0.92f, -0.03f), new Vector3(0.24f, 0.08f, 0.24f), light);
                k.Ellipsoid(new Vector3(-0.1f, 0.62f, 0.08f), new Vector3(0.22f, 0.07f, 0.22f), deep);
                break;
        }
    });
}
