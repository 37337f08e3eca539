/*
 * Computes every joint angle afresh each posed frame from the state of the walk, attack and hurt
 * clips, so nothing accumulates between frames. Start gathers the clips, the rest position and the
 * materials; LateUpdate then reads the clips through Walking and Progress, turns them into a few
 * weights, and writes the joints. CreatureModel fills the public joint fields beforehand, and
 * their array order decides which limbs swing together. Flash swaps materials when the hurt state
 * changes.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Poses a primitive creature model from the clips its behaviour plays: legs swing while "walk" plays,
/// the head lunges or the arm swings through "attack", the body recoils and flashes on "hurt", and an idle
/// creature breathes and looks about.
/// </summary>
public sealed class CreaturePose : Component
{
    const float Tau = MathF.PI * 2f;
    /// <summary>Beyond this distance from the camera a creature is a few pixels tall and is posed every fourth frame.</summary>
    const float NearSquared = 60f * 60f;

    public BodyPlan plan;
    public Transform? body;
    public Transform? neck;
    public Transform? tail;
    /// <summary>
    /// For four legs the order is two diagonal pairs, 0-1 and 2-3; for two legs it is left, then
    /// right.
    /// </summary>
    public Transform[] legs = Array.Empty<Transform>();
    public Transform[] arms = Array.Empty<Transform>();
    public Transform[] wings = Array.Empty<Transform>();

    ClipAnimation? clips;
    /// <summary>
    /// The bob and lunge are added to this position rather than to the current one, so the body
    /// cannot drift.
    /// </summary>
    Vector3 bodyRest;
    float seed;
    MeshRenderer[] parts = Array.Empty<MeshRenderer>();
    Material?[] looks = Array.Empty<Material?>();
    bool flashing;
    int stagger;

    public override void Start()
    {
        clips = GetComponent<ClipAnimation>();
        bodyRest = body?.localPosition ?? Vector3.Zero;
        // Creatures of one herd should not breathe in step.
        seed = Rand.Range(0f, 10f);
        // Spreads distant creatures over the four frames, so that they are not all posed in the
        // same one.
        stagger = Rand.Range(0, 4);
        parts = GetComponentsInChildren<MeshRenderer>(true).ToArray();
        // Kept index for index with parts, so that Flash can give each renderer its own material
        // back.
        looks = parts.Select(p => p.sharedMaterial).ToArray();
    }

    public override void LateUpdate()
    {
        Camera? cam = Camera.main;
        // A far creature with stagger 1 is posed on frames 3, 7, 11 and so on, and holds its pose
        // between. With no main camera it is posed every frame.
        if (cam is not null && (Time.frameCount + stagger) % 4 != 0
            && Vector3.DistanceSquared(cam.transform.position, transform.position) > NearSquared) return;
        float t = Time.time + seed;
        (float walk, float phase) = Walking();
        float attack = Progress(CreatureClips.Attack);
        float hurt = Progress(CreatureClips.Hurt);
        // Half a sine wave: 0 as the clip starts, 1 halfway, 0 at the end, so the body leaves and
        // regains its rest pose without a jump.
        float lunge = attack >= 0f ? MathF.Sin(MathF.PI * attack) : 0f;
        float recoil = hurt >= 0f ? MathF.Sin(MathF.PI * hurt) : 0f;
        float swing = MathF.Sin(phase) * walk;

        if (body is not null)
        {
            // The absolute value makes the body rise twice per walk cycle, once for each swing of
            // the legs; the second term is the breathing, which goes on regardless.
            float bob = MathF.Abs(MathF.Sin(phase)) * 0.05f * walk + MathF.Sin(t * 2.6f) * 0.008f;
            body.localPosition = bodyRest + new Vector3(0f, bob, lunge * LungeReach() - recoil * 0.12f);
            body.localRotation = Quat.Euler(lunge * 8f - recoil * 14f, plan == BodyPlan.TwoLegged ? lunge * 25f : 0f, recoil * 6f);
        }
        switch (plan)
        {
            case BodyPlan.FourLegged:
                Swing(legs, 0, 2, swing * 34f);
                Swing(legs, 2, 2, -swing * 34f);
                break;
            case BodyPlan.TwoLegged:
                Swing(legs, 0, 1, swing * 36f);
                Swing(legs, 1, 1, -swing * 36f);
                Swing(arms, 0, 1, -swing * 30f);
                // ArmSwing lifts the arm to -80 degrees at 0.2 and -160 at 0.4, then brings it
                // down to 25 at 0.65 and holds it there. Without an attack the arm swings opposite
                // to the left one.
                if (arms.Length > 1) arms[1].localRotation = Quat.Euler(attack >= 0f ? ArmSwing(attack) : swing * 30f, 0f, 0f);
                break;
            default:
                Swing(legs, 0, 1, swing * 40f);
                Swing(legs, 1, 1, -swing * 40f);
                // Walking at full weight flaps up to 17.5 degrees, the peak of a recoil up to 35.
                float flap = MathF.Sin(t * 28f) * 35f * MathF.Max(recoil, walk * 0.5f);
                for (int i = 0; i < wings.Length; i++) wings[i].localRotation = Quat.Euler(0f, 0f, (i == 0 ? -1f : 1f) * flap);
                break;
        }
        if (neck is not null)
        {
            float look = MathF.Sin(t * 0.7f) * 14f * (1f - walk);
            // The eighth power keeps the head still most of the time: a sine of 0.5 gives under
            // 0.2 degrees, a sine of 1 the full 45.
            float peck = plan == BodyPlan.Bird ? MathF.Pow(MathF.Max(0f, MathF.Sin(t * 1.3f)), 8f) * 45f * (1f - walk) : 0f;
            neck.localRotation = Quat.Euler(lunge * 28f - recoil * 20f + peck + MathF.Sin(phase * 2f) * 4f * walk, look, 0f);
        }
        if (tail is not null) tail.localRotation = Quat.Euler(0f, MathF.Sin(t * (3f + 9f * walk)) * 18f, 0f);
        Flash(hurt >= 0f && hurt < 0.5f);
    }

    (float weight, float phase) Walking()
    {
        AnimationState? walk = clips?[CreatureClips.Walk];
        if (walk is null || !walk.enabled || walk.length <= 0f) return (0f, 0f);
        // One clip length is a full turn. The time needs no wrapping, because the sines taken of
        // the phase repeat: 1.5 lengths poses like 0.5.
        return (walk.weight, walk.time / walk.length * Tau);
    }

    /// <summary>0..1 through a clip that plays, or -1.</summary>
    float Progress(string clip)
    {
        AnimationState? s = clips?[clip];
        if (s is null || !s.enabled || s.length <= 0f) return -1f;
        return Mathf.Clamp01(s.time / s.length);
    }

    float LungeReach() => plan switch
    {
        BodyPlan.FourLegged => 0.3f,
        BodyPlan.Bird => 0.06f,
        _ => 0.1f,
    };

    /// <summary>The weapon arm: raised behind the head, then brought down in front.</summary>
    static float ArmSwing(float a) => a < 0.4f ? -160f * (a / 0.4f) : -160f + 185f * Mathf.Clamp01((a - 0.4f) / 0.25f);

    /// <summary>
    /// Stops at the end of the array, so a model with fewer limbs, or none, is fine.
    /// </summary>
    static void Swing(Transform[] limbs, int from, int count, float degrees)
    {
        for (int i = from; i < from + count && i < limbs.Length; i++) limbs[i].localRotation = Quat.Euler(degrees, 0f, 0f);
    }

    void Flash(bool on)
    {
        // Materials are written only when the state changes, not every frame.
        if (on == flashing) return;
        flashing = on;
        for (int i = 0; i < parts.Length; i++) parts[i].sharedMaterial = on ? CreatureMaterials.Hurt : looks[i];
    }
}
