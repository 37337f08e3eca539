/*
 * Turns the phase and weight of each playing clip into offsets for a creature's body, neck, tail
 * and legs. ClipShowcase.Build hands over the transforms, Start records their rest pose, and
 * LateUpdate sums the clips' offsets from zero and writes them relative to that rest, so nothing
 * builds up from frame to frame. The case labels have to match the clip names ClipShowcase
 * registers; a clip without a case moves nothing.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Poses the showcase croc from the sixteen clips of its legacy animation, blended by their weights so a
/// cross-fade slides from one pose to the next: legs that walk and run, a head that eats, roars, snaps, talks
/// and looks aside, a body that recoils, dodges, jumps, dies on its side and dances.
/// </summary>
sealed class ClipShowcasePose : Component
{
    public Transform? body;
    public Transform? neck;
    public Transform? tail;
    public Transform[] legs = Array.Empty<Transform>();

    ClipAnimation? clips;
    Vector3 bodyRest;
    Quaternion neckRest, tailRest;

    public override void Start()
    {
        // Looked up here because ClipShowcase.Build adds the ClipAnimation after this component.
        clips = GetComponent<ClipAnimation>();
        bodyRest = body?.localPosition ?? Vector3.Zero;
        neckRest = neck?.localRotation ?? Quaternion.Identity;
        tailRest = tail?.localRotation ?? Quaternion.Identity;
    }

    public override void LateUpdate()
    {
        if (clips is null) return;
        Vector3 lift = Vector3.Zero, lean = Vector3.Zero, head = Vector3.Zero, wag = Vector3.Zero;
        float stride = 0f, spin = 0f;
        foreach (AnimationState s in clips.states)
        {
            if (!s.enabled || s.weight <= 0f) continue;
            // Over a phase from 0 to 1, wave makes a full swing and arc rises to 1 at the middle
            // and returns to 0, so a gesture built on arc ends back at rest.
            float w = s.weight, p = s.phase, wave = MathF.Sin(p * MathF.Tau), arc = MathF.Sin(p * MathF.PI);
            switch (s.name)
            {
                case "idle": lift.Y += wave * 0.01f * w; break;
                case "walk_loop": stride += MathF.Sin(p * MathF.Tau * 2f) * 28f * w; break;
                case "Run": stride += MathF.Sin(p * MathF.Tau * 4f) * 40f * w; lift.Y += MathF.Abs(wave) * 0.05f * w; break;
                case "Eat": head.X += (30f + wave * 10f) * w; break;
                case "Roar": head.X -= 35f * arc * w; lean.X -= 6f * arc * w; break;
                case "Snap": head.X += MathF.Sin(p * MathF.Tau * 3f) * 20f * w; lift.Z += arc * 0.3f * w; break;
                case "hit": lean.X -= 14f * arc * w; lift.Z -= arc * 0.2f * w; break;
                case "Dodge": lift.X += arc * 0.6f * w; lean.Z += arc * 12f * w; break;
                case "Jump": lift.Y += arc * 0.7f * w; lean.X -= wave * 10f * w; break;
                case "Look_right": head.Y += 45f * arc * w; break;
                case "Look_left": head.Y -= 45f * arc * w; break;
                // Falls during the first third, then holds: phase 0.2 gives 0.6 of the way, a 54
                // degree roll at full weight, and from 0.34 on it stays at 90.
                case "Death": lean.Z += 90f * Mathf.Clamp01(p * 3f) * w; lift.Y -= 0.12f * Mathf.Clamp01(p * 3f) * w; break;
                case "Talk": head.X += MathF.Sin(p * MathF.Tau * 6f) * 8f * w; break;
                case "Fart": wag.X -= 40f * arc * w; lean.X += 5f * arc * w; break;
                // A whole turn per pass, so the loop restarts without a visible jump.
                case "Dance": spin += p * 360f * w; lift.Y += MathF.Abs(MathF.Sin(p * MathF.Tau * 4f)) * 0.15f * w; break;
                case "Burp": head.X -= 20f * arc * w; lift.Y += 0.04f * arc * w; break;
            }
        }
        if (body is not null)
        {
            body.localPosition = bodyRest + lift;
            // Unlike neck and tail, the body has no stored rest rotation; this replaces whatever
            // it had.
            body.localRotation = Quat.Euler(lean.X, spin, lean.Z);
        }
        if (neck is not null) neck.localRotation = neckRest * Quat.Euler(head.X, head.Y, 0f);
        // The sideways sway runs on game time, so the tail moves whichever clip plays.
        if (tail is not null) tail.localRotation = tailRest * Quat.Euler(wag.X, MathF.Sin(Time.time * 2f) * 8f, 0f);
        // Legs 0 and 3 swing together, against 1 and 2, so the order of the array sets the gait.
        for (int i = 0; i < legs.Length; i++)
            legs[i].localRotation = Quat.Euler((i % 2 == 0) == (i < 2) ? stride : -stride, 0f, 0f);
    }
}
