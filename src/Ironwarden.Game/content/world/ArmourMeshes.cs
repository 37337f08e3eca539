/*
 * Gives each wardrobe number a coloured mesh. All three methods pass MeshKit.Cached a key that
 * contains the number and a delegate that adds bevelled boxes, ellipsoids and tubes to the kit, so
 * the shape must depend on that number alone. Clothes and Helmet share a base and vary it by metal
 * and extras, while Weapon builds a separate shape in each case. Colours go in with the
 * primitives, and so the callers choose no material here.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The wardrobe's pieces for the hound, made with the mesh kit in the frame of the body or head they follow:
/// hero type 0 wears bevelled square plates, hero type 1 rounded overlapping scales, each in three metals with
/// their trim; three helmets; five weapons.
/// </summary>
static class ArmourMeshes
{
    /// <summary>
    /// Read with the same index as trims, so both arrays need the same length and order.
    /// </summary>
    static readonly Color[] metals = { Palette.Steel, Palette.Gunmetal, HoundMeshes.Shade(Palette.Terracotta, 1.1f) };
    static readonly Color[] trims = { HoundMeshes.Shade(Palette.Steel, 1.3f), Palette.Amber, Palette.Umber };

    /// <summary>Armour set 0..5: sets 0-2 are hero type 0's plates, 3-5 hero type 1's scales.</summary>
    public static CustomMesh Clothes(int set) => MeshKit.Cached($"armour {set}", k =>
    {
        // The remainder picks the metal and the test below picks the shape: set 4 has index 1,
        // gunmetal with amber trim, and gets scales. A set of -1 would index outside the arrays
        // and throw.
        Color metal = metals[set % 3], trim = trims[set % 3];
        if (set < 3)
        {
            k.Box(new Vector3(0f, 0.31f, -0.12f), new Vector3(0.44f, 0.08f, 0.78f), 0.03f, metal, Quat.Euler(-3f, 0f, 0f));
            // Shares the plate's tilt of -3 degrees, which keeps the ridge parallel to it along
            // the back.
            k.Box(new Vector3(0f, 0.355f, -0.12f), new Vector3(0.07f, 0.03f, 0.8f), 0.012f, trim, Quat.Euler(-3f, 0f, 0f));
            foreach (float side in new[] { -1f, 1f })
            {
                // Multiplying both the x offset and the roll by side mirrors the plate; flipping
                // only one would make the two sides lean alike.
                k.Box(new Vector3(side * 0.27f, 0.12f, 0.34f), new Vector3(0.07f, 0.26f, 0.3f), 0.025f, metal, Quat.Euler(0f, 0f, side * -12f));
                k.Box(new Vector3(side * 0.23f, 0.1f, -0.4f), new Vector3(0.06f, 0.2f, 0.26f), 0.02f, metal, Quat.Euler(0f, 0f, side * -10f));
            }
        }
        else
        {
            // Scales run backwards from z 0.34 to -0.47 in steps of 0.27, each 0.01 lower; the
            // alternate shade keeps neighbours of one metal apart to the eye.
            for (int i = 0; i < 4; i++)
                k.Ellipsoid(new Vector3(0f, 0.28f - i * 0.01f, 0.34f - i * 0.27f), new Vector3(0.29f, 0.1f, 0.19f), i % 2 == 0 ? metal : HoundMeshes.Shade(metal, 0.85f), Quat.Euler(-12f, 0f, 0f));
            k.Tube(new[] { new Vector3(-0.22f, 0.12f, 0.55f), new Vector3(0f, 0.38f, 0.6f), new Vector3(0.22f, 0.12f, 0.55f) }, new[] { 0.04f, 0.045f, 0.04f }, new[] { trim, trim, trim });
        }
    });

    public static CustomMesh Helmet(int h) => MeshKit.Cached($"helmet {h}", k =>
    {
        // Only 1 and 2 have extras, a crest and a pair of horns; other numbers give the bare steel
        // cap.
        Color metal = h == 1 ? Palette.Gunmetal : Palette.Steel;
        k.Ellipsoid(new Vector3(0f, 0.07f, 0f), new Vector3(0.185f, 0.11f, 0.205f), metal);
        k.Box(new Vector3(0f, 0.06f, 0.17f), new Vector3(0.28f, 0.05f, 0.06f), 0.015f, HoundMeshes.Shade(metal, 0.8f));
        if (h == 1) k.Box(new Vector3(0f, 0.17f, -0.02f), new Vector3(0.04f, 0.09f, 0.32f), 0.015f, Palette.Amber);
        if (h == 2)
        {
            foreach (float side in new[] { -1f, 1f })
                k.Tube(new[] { new Vector3(side * 0.11f, 0.1f, 0f), new Vector3(side * 0.19f, 0.22f, 0.03f), new Vector3(side * 0.22f, 0.34f, 0.1f) },
                    new[] { 0.04f, 0.026f, 0.006f }, new[] { Palette.White, Palette.White, Palette.White });
        }
    });

    public static CustomMesh Weapon(int w) => MeshKit.Cached($"weapon {w}", k =>
    {
        switch (w)
        {
            case 0:
                k.Ellipsoid(new Vector3(0.33f, 0.05f, 0.08f), new Vector3(0.035f, 0.26f, 0.26f), Palette.Terracotta);
                k.Ellipsoid(new Vector3(0.365f, 0.05f, 0.08f), new Vector3(0.04f, 0.075f, 0.075f), Palette.Amber);
                break;
            case 1:
                // Three claws around each x, 0.025 apart, make six in all; each tapers from 0.018
                // to 0.003.
                foreach (float x in new[] { -0.14f, 0.14f })
                    for (int c = -1; c <= 1; c++)
                        k.Tube(new[] { new Vector3(x + c * 0.025f, -0.955f, 0.5f), new Vector3(x + c * 0.025f, -0.965f, 0.6f) }, new[] { 0.018f, 0.003f }, new[] { Palette.White, Palette.White });
                break;
            case 2:
                k.Tube(new[] { new Vector3(0f, 0.3f, -0.35f), new Vector3(0f, 0.56f, 0.2f) }, new[] { 0.03f, 0.03f }, new[] { Palette.Bark, Palette.Bark });
                k.Box(new Vector3(0f, 0.59f, 0.27f), new Vector3(0.4f, 0.2f, 0.2f), 0.03f, Palette.Gunmetal, Quat.Euler(-25f, 0f, 0f));
                break;
            case 3:
                k.Ellipsoid(new Vector3(0f, 0.42f, -0.2f), new Vector3(0.11f, 0.11f, 0.2f), Palette.White);
                k.Tube(new[] { new Vector3(0f, 0.42f, 0f), new Vector3(0f, 0.42f, 0.2f) }, new[] { 0.06f, 0.03f }, new[] { Palette.Amber, Palette.Amber });
                break;
            // Takes 4 and also any number without a case, so a new weapon needs its own case
            // above.
            default:
                Quaternion slant = Quat.Euler(0f, 10f, 30f);
                k.Box(new Vector3(0.2f, 0.44f, 0.1f), new Vector3(0.05f, 0.05f, 1.1f), 0.015f, Palette.White, slant);
                k.Box(new Vector3(0.2f, 0.44f, -0.45f), new Vector3(0.25f, 0.06f, 0.06f), 0.02f, Palette.Amber, slant);
                break;
        }
    });
}
