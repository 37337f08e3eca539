/*
 * Turns the measures and colours of a CreatureKind into vertex-coloured meshes, one for each body
 * part. Each public method passes a recipe to Make, which caches the result under the kind's name
 * and the piece's name. Four-legged kinds use Torso, Head, Tail and Leg, people have their own set
 * with fixed measures, and birds a third. Each piece is built around the joint that carries it,
 * with +Y up and +Z forward, so moving a piece's origin also shifts it on the model and changes
 * the point it turns about.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The shaped pieces of every creature kind, made with the mesh kit once a kind, in the frame of the joint that
/// carries each (see <see cref="CreatureModel"/>): lofted bodies, necks, tails and legs, heads of blended
/// ellipsoids with snouts, ears, horns and eyes, the people's clothes and what they carry, the birds' wings and
/// beaks. Colours are in the vertices; one white material draws them, so a hit flash tints the whole creature.
/// </summary>
static class CreatureMeshes
{
    /// <summary>
    /// Fixed colours that do not come from the kind. A kind's iris replaces EyeWhite in Head, but
    /// not on people, and birds have dark eyes without a white.
    /// </summary>
    static readonly Color EyeWhite = new(0.95f, 0.93f, 0.88f);
    static readonly Color EyeDark = new(0.05f, 0.04f, 0.04f);
    static readonly Color Skin = new(0.78f, 0.58f, 0.44f);
    static readonly Color Wood = new(0.42f, 0.27f, 0.14f);
    static readonly Color Steel = new(0.55f, 0.57f, 0.6f);

    /// <summary>
    /// The key is the kind's name and the piece, so whatever else changes a recipe has to show in
    /// the piece name, as with front and hind leg or left and right arm. Otherwise the first
    /// version made would be handed out for both.
    /// </summary>
    static CustomMesh Make(CreatureKind k, string piece, Action<MeshKit> recipe) => MeshKit.Cached($"creature {k.name} {piece}", recipe);

    /// <summary>
    /// A tube takes one colour for each of its points, so n has to match the number of points.
    /// </summary>
    static Color[] Same(Color c, int n) => Enumerable.Repeat(c, n).ToArray();

    // Four-legged: the body along +Z in the body joint's frame.

    public static CustomMesh Torso(CreatureKind k) => Make(k, "torso", m =>
    {
        float L = k.bodyLength, H = k.bodyHeight, W = k.bodyWidth;
        // Half-heights from rump to chest. Ordinary bodies are deepest at the third ring, near the
        // shoulders; a croc's are the same at both ends.
        float[] radii = k.scutes ? new[] { H * 0.42f, H * 0.5f, H * 0.5f, H * 0.42f } : new[] { H * 0.44f, H * 0.5f, H * 0.54f, H * 0.46f };
        // The last argument stretches the rings sideways: a radius of H / 2 times W / H gives W /
        // 2. For the wolf, 0.21 m of half-height becomes 0.18 m of half-width. A bodyHeight of
        // zero would break the division.
        m.Tube(new[] { new Vector3(0f, 0f, -L * 0.46f), new Vector3(0f, 0f, -L * 0.15f), new Vector3(0f, H * 0.02f, L * 0.18f), new Vector3(0f, H * 0.04f, L * 0.44f) },
            radii, Same(k.coat, 4), new Vector2(W / H, 1f));
        // Reaches 0.54 H below the centre, a little past the 0.5 H ring of the tube, so the pale
        // colour shows along the underside.
        m.Ellipsoid(new Vector3(0f, -H * 0.2f, 0f), new Vector3(W * 0.42f, H * 0.34f, L * 0.4f), k.belly);
        // Five puffs from -0.38 L to 0.38 L, set in turn 0.1 W to the left and right, with every
        // second one 6 % darker so that the fleece does not look like one smooth lump.
        if (k.woolly)
            for (int i = 0; i < 5; i++)
                m.Ellipsoid(new Vector3((i % 2 - 0.5f) * W * 0.2f, H * 0.22f, (i - 2) * L * 0.19f), new Vector3(W * 0.46f, H * 0.36f, L * 0.2f), HoundMeshes.Shade(k.coat, 1f - i % 2 * 0.06f));
        if (k.hump) m.Ellipsoid(new Vector3(0f, H * 0.3f, L * 0.22f), new Vector3(W * 0.4f, H * 0.3f, L * 0.22f), k.coat);
        // Five plates spaced 0.17 L apart and 0.11 L long, which leaves gaps between them. They
        // are centred just under the top of the back, so they are partly sunk into it.
        if (k.scutes)
            for (int i = 0; i < 5; i++)
                m.Box(new Vector3(0f, H * 0.47f, (i - 2f) * L * 0.17f), new Vector3(W * 0.42f, H * 0.12f, L * 0.11f), H * 0.03f, k.dark);
    });

    /// <summary>Where the head sits in the neck joint's frame, and how long the snout is.</summary>
    static Vector3 HeadAt(CreatureKind k) => new(0f, k.headSize * 0.25f, k.headSize * 0.45f);

    /// <summary>
    /// Neck and head form one piece, so they turn together about the neck joint. The neck tube
    /// starts behind and below the joint, towards the body, and ends in the middle of the head.
    /// </summary>
    public static CustomMesh Head(CreatureKind k) => Make(k, "head", m =>
    {
        float hs = k.headSize, W = k.bodyWidth, H = k.bodyHeight;
        Vector3 head = HeadAt(k);
        m.Tube(new[] { new Vector3(0f, -H * 0.1f, -hs * 0.35f), new Vector3(0f, hs * 0.05f, hs * 0.1f), head }, new[] { W * 0.3f, W * 0.26f, hs * 0.36f }, Same(k.coat, 3));
        m.Ellipsoid(head, new Vector3(hs * 0.5f, hs * 0.45f, hs * 0.5f), k.coat);
        // The end of the snout, measured from the head's centre. For the wolf that is 0.135 + 0.12
        // + 0.26 = 0.515 m in front of the neck joint.
        Vector3 tip = head + new Vector3(0f, -hs * 0.12f, hs * 0.4f + k.snoutLength);
        if (k.scutes)
        {
            // Long jaws: a dark upper one over a pale lower one.
            m.Tube(new[] { head + new Vector3(0f, 0f, hs * 0.2f), tip + new Vector3(0f, hs * 0.06f, 0f) }, new[] { hs * 0.32f, hs * 0.18f }, Same(k.coat, 2), new Vector2(1.6f, 0.45f));
            m.Tube(new[] { head + new Vector3(0f, -hs * 0.2f, hs * 0.15f), tip - new Vector3(0f, hs * 0.08f, hs * 0.05f) }, new[] { hs * 0.28f, hs * 0.15f }, Same(k.belly, 2), new Vector2(1.6f, 0.35f));
            // A lump over each eye, coloured like the coat.
            for (int side = -1; side <= 1; side += 2)
                m.Ellipsoid(head + new Vector3(side * hs * 0.22f, hs * 0.3f, hs * 0.05f), new Vector3(hs * 0.13f, hs * 0.12f, hs * 0.15f), k.coat);
        }
        else
        {
            m.Tube(new[] { head + new Vector3(0f, -hs * 0.05f, hs * 0.2f), tip }, new[] { hs * 0.3f, hs * 0.2f }, new[] { k.coat, k.belly }, new Vector2(1f, 0.85f));
            // The nose, set slightly above and in front of the end of the snout.
            m.Ellipsoid(tip + new Vector3(0f, hs * 0.06f, hs * 0.02f), new Vector3(hs * 0.12f, hs * 0.09f, hs * 0.08f), k.dark);
        }
        // Side is -1 and then 1 and multiplies the x offsets, so eyes, ears and horns are mirrored
        // from a single description.
        for (int side = -1; side <= 1; side += 2)
        {
            Vector3 eye = head + new Vector3(side * hs * 0.2f, hs * 0.16f, hs * 0.36f);
            m.Ellipsoid(eye, new Vector3(hs * 0.085f, hs * 0.085f, hs * 0.06f), k.iris ?? EyeWhite);
            // Set forward so that it comes out 0.02 hs beyond the white; at the same depth the
            // white would hide it.
            m.Ellipsoid(eye + new Vector3(side * hs * 0.01f, 0f, hs * 0.05f), new Vector3(hs * 0.045f, hs * 0.055f, hs * 0.03f), EyeDark);
            Vector3 ear = head + new Vector3(side * hs * 0.3f, hs * 0.36f, -hs * 0.1f);
            // Ears.None matches no case, so such a head simply gets no ears.
            switch (k.ears)
            {
                case CreatureKind.Ears.Pointed:
                    m.Tube(new[] { ear, ear + new Vector3(side * hs * 0.05f, hs * 0.22f, -hs * 0.02f), ear + new Vector3(side * hs * 0.08f, hs * 0.42f, -hs * 0.04f) },
                        new[] { hs * 0.15f, hs * 0.1f, hs * 0.02f }, new[] { k.coat, k.coat, k.dark }, new Vector2(1f, 0.4f));
                    break;
                case CreatureKind.Ears.Round:
                    m.Ellipsoid(ear, new Vector3(hs * 0.15f, hs * 0.15f, hs * 0.07f), k.coat);
                    break;
                // Goes outwards and then down, all in the dark colour, where the pointed ear rises
                // and is dark just at its tip.
                case CreatureKind.Ears.Floppy:
                    m.Tube(new[] { ear, ear + new Vector3(side * hs * 0.2f, -hs * 0.05f, 0f), ear + new Vector3(side * hs * 0.32f, -hs * 0.22f, hs * 0.02f) },
                        new[] { hs * 0.09f, hs * 0.1f, hs * 0.05f }, Same(k.dark, 3), new Vector2(0.5f, 1f));
                    break;
            }
            if (k.horns)
            {
                // Horns do not depend on the kind of ears. They start higher and nearer the middle
                // than the ears, and sweep outwards and back as they rise.
                Vector3 root = head + new Vector3(side * hs * 0.2f, hs * 0.4f, -hs * 0.05f);
                m.Tube(new[] { root, root + new Vector3(side * hs * 0.1f, hs * 0.35f, -hs * 0.15f), root + new Vector3(side * hs * 0.2f, hs * 0.6f, -hs * 0.4f) },
                    new[] { hs * 0.07f, hs * 0.05f, hs * 0.015f }, Same(k.dark, 3));
            }
        }
    });

    /// <summary>Along the tail bone's +Y from the root.</summary>
    public static CustomMesh Tail(CreatureKind k) => Make(k, "tail", m =>
    {
        float T = k.tailLength;
        // The root is 0.4 of the body height in radius, close to the 0.42 of the torso's last
        // ring, so the tail carries on the line of the body.
        if (k.scutes)
            m.Tube(new[] { Vector3.Zero, new Vector3(0f, T * 0.5f, 0f), new Vector3(0f, T, 0f) }, new[] { k.bodyHeight * 0.4f, k.bodyHeight * 0.25f, k.bodyHeight * 0.05f },
                Same(k.coat, 3), new Vector2(k.bodyWidth / k.bodyHeight * 0.8f, 1f));
        else
        {
            // Follows the leg's thickness, at least 0.03 but never more than 0.3 of the tail's
            // length. The outer limit wins: the bear's legs would give 0.117, but its 0.12 m tail
            // holds it to 0.036, so a short tail does not become a ball.
            float r = MathF.Min(MathF.Max(k.legThickness * 0.45f, 0.03f), T * 0.3f);
            m.Tube(new[] { Vector3.Zero, new Vector3(0f, T * 0.5f, r * 0.5f), new Vector3(0f, T, 0f) }, new[] { r, r * 1.1f, r * 0.35f }, new[] { k.coat, k.coat, k.dark });
        }
    });

    /// <summary>A leg from the hip joint down to the ground, with its paw or hoof.</summary>
    public static CustomMesh Leg(CreatureKind k, bool front) => Make(k, front ? "front leg" : "hind leg", m =>
    {
        float len = k.legLength, t = k.legThickness;
        // Moves the middle of the leg, as a share of its length: slightly forward in front,
        // further back behind. The deer's hind leg bends back by 0.042 m.
        float lean = front ? 0.02f : -0.06f;
        m.Tube(new[] { new Vector3(0f, t * 0.3f, 0f), new Vector3(0f, -len * 0.35f, lean * len), new Vector3(0f, -len + t * 0.3f, 0f) },
            new[] { t * (front ? 0.75f : 0.9f), t * 0.55f, t * 0.42f }, new[] { k.coat, k.coat, k.coat });
        // The two upper limits keep thick legs from getting tall paws. The sole ends at the ground
        // or a few millimetres under it: for the bear 0.045 - 0.04 = 0.005 m below.
        m.Ellipsoid(new Vector3(0f, -len + MathF.Min(t * 0.22f, 0.04f), t * 0.15f), new Vector3(t * 0.5f, MathF.Min(t * 0.25f, 0.045f), t * 0.62f), k.dark);
    });

    // Two-legged: the body joint at the hips.

    public static CustomMesh Person(CreatureKind k) => Make(k, "person", m =>
    {
        // From here on the people's measures are fixed metres, so the two-legged kinds share one
        // build and differ in colours, stripes and what they hold.
        m.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.4f, 0.2f, 0.24f), 0.06f, k.dark);
        m.Tube(new[] { new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0.35f, 0.01f), new Vector3(0f, 0.62f, 0f) }, new[] { 0.19f, 0.2f, 0.22f }, Same(k.coat, 3), new Vector2(1.2f, 0.7f));
        m.Ellipsoid(new Vector3(0f, 0.62f, 0f), new Vector3(0.27f, 0.1f, 0.15f), k.coat);
        // Bands of 0.05 m centred at 0.2, 0.36 and 0.52 above the hips. Without stripes a lump
        // behind the neck makes the hood.
        if (k.stripes)
            for (int i = 0; i < 3; i++)
                m.Tube(new[] { new Vector3(0f, 0.2f + i * 0.16f - 0.025f, 0f), new Vector3(0f, 0.2f + i * 0.16f + 0.025f, 0f) }, new[] { 0.21f, 0.21f }, Same(k.belly, 2), new Vector2(1.2f, 0.72f));
        else
            m.Ellipsoid(new Vector3(0f, 0.66f, -0.1f), new Vector3(0.18f, 0.1f, 0.1f), k.coat);
    });

    public static CustomMesh PersonHead(CreatureKind k) => Make(k, "person head", m =>
    {
        m.Tube(new[] { new Vector3(0f, -0.04f, 0f), new Vector3(0f, 0.05f, 0f) }, new[] { 0.07f, 0.065f }, Same(Skin, 2));
        m.Ellipsoid(new Vector3(0f, 0.15f, 0f), new Vector3(0.12f, 0.15f, 0.13f), Skin);
        m.Ellipsoid(new Vector3(0f, 0.14f, 0.125f), new Vector3(0.025f, 0.035f, 0.03f), HoundMeshes.Shade(Skin, 0.9f));
        for (int side = -1; side <= 1; side += 2)
        {
            m.Ellipsoid(new Vector3(side * 0.05f, 0.18f, 0.105f), new Vector3(0.025f, 0.022f, 0.015f), EyeWhite);
            m.Ellipsoid(new Vector3(side * 0.05f, 0.18f, 0.118f), new Vector3(0.012f, 0.014f, 0.008f), EyeDark);
        }
        // The same detail colour serves as a strip at eye height for the striped kind and as a
        // cloth over mouth and chin for the others.
        if (k.stripes) m.Box(new Vector3(0f, 0.18f, 0.03f), new Vector3(0.27f, 0.06f, 0.22f), 0.02f, k.detail);
        else m.Box(new Vector3(0f, 0.07f, 0.04f), new Vector3(0.25f, 0.09f, 0.22f), 0.03f, k.detail);
        // A cap over the top of the head; the thin box after it is the brim, reaching forward
        // above the eyes.
        m.Ellipsoid(new Vector3(0f, 0.24f, -0.01f), new Vector3(0.135f, 0.08f, 0.14f), k.dark);
        m.Box(new Vector3(0f, 0.2f, 0.1f), new Vector3(0.22f, 0.02f, 0.12f), 0.008f, k.dark);
    });

    /// <summary>An arm hanging from the shoulder joint, slightly bent, with the hand and, right, what it holds.</summary>
    public static CustomMesh Arm(CreatureKind k, bool right) => Make(k, right ? "right arm" : "left arm", m =>
    {
        m.Tube(new[] { new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.28f, -0.02f), new Vector3(0f, -0.52f, 0.04f) }, new[] { 0.07f, 0.055f, 0.045f }, Same(k.coat, 3));
        m.Ellipsoid(new Vector3(0f, -0.6f, 0.04f), new Vector3(0.05f, 0.06f, 0.05f), Skin);
        // The left arm and an empty right hand are finished here; what follows is built just for a
        // right hand that holds something.
        if (!right || k.handItem == CreatureKind.HandItem.None) return;
        // Both items start a little behind the hand and run forward at its height, so they swing
        // with the arm as part of the same mesh. The club thickens towards its end, while the
        // crowbar stays thin and hooks upwards.
        if (k.handItem == CreatureKind.HandItem.Club)
            m.Tube(new[] { new Vector3(0f, -0.62f, -0.05f), new Vector3(0f, -0.62f, 0.55f) }, new[] { 0.03f, 0.065f }, Same(Wood, 2));
        else
            m.Tube(new[] { new Vector3(0f, -0.62f, -0.05f), new Vector3(0f, -0.62f, 0.5f), new Vector3(0f, -0.55f, 0.58f) }, new[] { 0.02f, 0.02f, 0.012f }, Same(Steel, 3));
    });

    public static CustomMesh PersonLeg(CreatureKind k) => Make(k, "person leg", m =>
    {
        // A striped kind uses belly for its jersey, so its trousers take the dark colour.
        Color trousers = k.stripes ? k.dark : k.belly;
        m.Tube(new[] { new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.42f, 0.02f), new Vector3(0f, -0.8f, 0f) }, new[] { 0.09f, 0.07f, 0.06f }, Same(trousers, 3));
        // The sole lies 0.91 m below the hip joint, so that is how high the joint has to be
        // carried for the feet to meet the ground.
        m.Box(new Vector3(0f, -0.86f, 0.05f), new Vector3(0.13f, 0.1f, 0.28f), 0.04f, k.dark);
    });

    // Birds: the body joint at the middle of the body.

    public static CustomMesh BirdBody(CreatureKind k) => Make(k, "bird body", m =>
    {
        float L = k.bodyLength, H = k.bodyHeight, W = k.bodyWidth;
        m.Ellipsoid(Vector3.Zero, new Vector3(W * 0.5f, H * 0.5f, L * 0.5f), k.coat);
        // The breast. It ends level with the body in front and below, but is fuller between, where
        // the body already curves away, so its colour shows there.
        m.Ellipsoid(new Vector3(0f, -H * 0.08f, L * 0.2f), new Vector3(W * 0.44f, H * 0.42f, L * 0.3f), k.belly);
        // A short flattened tail that narrows as it rises backwards.
        m.Tube(new[] { new Vector3(0f, H * 0.1f, -L * 0.35f), new Vector3(0f, H * 0.35f, -L * 0.55f) }, new[] { W * 0.2f, W * 0.06f }, Same(k.coat, 2), new Vector2(1.5f, 0.5f));
    });

    /// <summary>
    /// Symmetrical about x = 0, so one mesh fits either side. It takes the belly colour to stand
    /// out from the coat.
    /// </summary>
    public static CustomMesh Wing(CreatureKind k) => Make(k, "wing", m =>
        m.Ellipsoid(new Vector3(0f, -k.bodyHeight * 0.1f, -k.bodyLength * 0.05f), new Vector3(k.bodyWidth * 0.09f, k.bodyHeight * 0.3f, k.bodyLength * 0.38f), k.belly, Quat.Euler(-10f, 0f, 0f)));

    public static CustomMesh BirdHead(CreatureKind k) => Make(k, "bird head", m =>
    {
        float hs = k.headSize;
        // On a flat-billed bird the neck and head take the detail colour; on the others they match
        // the body.
        m.Tube(new[] { Vector3.Zero, new Vector3(0f, hs * 0.4f, hs * 0.15f) }, new[] { hs * 0.35f, hs * 0.3f }, Same(k.flatBeak ? k.detail : k.coat, 2));
        m.Ellipsoid(new Vector3(0f, hs * 0.6f, hs * 0.2f), new Vector3(hs * 0.5f, hs * 0.5f, hs * 0.52f), k.flatBeak ? k.detail : k.coat);
        if (k.flatBeak)
            m.Tube(new[] { new Vector3(0f, hs * 0.5f, hs * 0.55f), new Vector3(0f, hs * 0.48f, hs * 1.05f) }, new[] { hs * 0.17f, hs * 0.14f }, Same(k.dark, 2), new Vector2(1.4f, 0.35f));
        else
        {
            // A beak running almost to a point, then the comb on top of the head and the wattle
            // below the beak.
            m.Tube(new[] { new Vector3(0f, hs * 0.55f, hs * 0.6f), new Vector3(0f, hs * 0.48f, hs * 0.95f) }, new[] { hs * 0.12f, hs * 0.01f }, Same(k.dark, 2));
            m.Box(new Vector3(0f, hs * 1.12f, hs * 0.25f), new Vector3(hs * 0.1f, hs * 0.28f, hs * 0.5f), hs * 0.04f, k.detail);
            m.Ellipsoid(new Vector3(0f, hs * 0.3f, hs * 0.6f), new Vector3(hs * 0.07f, hs * 0.14f, hs * 0.07f), k.detail);
        }
        for (int side = -1; side <= 1; side += 2)
            m.Ellipsoid(new Vector3(side * hs * 0.3f, hs * 0.72f, hs * 0.5f), new Vector3(hs * 0.07f, hs * 0.08f, hs * 0.05f), EyeDark);
    });

    public static CustomMesh BirdLeg(CreatureKind k) => Make(k, "bird leg", m =>
    {
        // The length from the joint to the ground, a tenth of the body height more than legLength
        // because the joint sits that far inside the body. For the chicken it is 0.16 + 0.028 =
        // 0.188 m.
        float reach = k.legLength + k.bodyHeight * 0.1f;
        m.Tube(new[] { Vector3.Zero, new Vector3(0f, -reach + 0.01f, 0f) }, new[] { 0.014f, 0.011f }, Same(k.dark, 2));
        // Three toes spread to -0.025, 0 and 0.025 m. They start 0.008 m above the ground with a
        // radius of 0.008, so they just touch it.
        for (int toe = -1; toe <= 1; toe++)
            m.Tube(new[] { new Vector3(0f, -reach + 0.008f, 0f), new Vector3(toe * 0.025f, -reach + 0.008f, 0.05f) }, new[] { 0.008f, 0.005f }, Same(k.dark, 2));
    });
}
