using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Makes blows read: the struck body flashes, the damage rises from it as a number ("Evaded" for a roll that
/// dodged), a heavy blow shakes the view, and a blow on the hero reddens the edge of the screen on the side
/// it came from. Remembers the creatures the hero has hurt, for their health bars.
/// </summary>
public sealed class HitFeedback : Component
{
    /// <summary>Seconds a number rises and the red edge fades.</summary>
    public const float NumberTime = 0.9f;
    public const float EdgeTime = 0.8f;
    const int Remembered = 32;

    /// <summary>Gradients, opaque at the screen's edge: left, right, top, bottom.</summary>
    public Texture? edgeLeft, edgeRight, edgeTop, edgeBottom;
    public GuiStyle numberStyle = new() { fontSize = 24, bold = true, alignment = TextAnchor.MiddleCenter };

    /// <summary>The last blows, newest last.</summary>
    public readonly List<HitReport> reports = new();
    /// <summary>Living creatures that the hero's side has hurt.</summary>
    public readonly List<StatusC> hurt = new();

    /// <summary>Where the last blow on the hero came from (flat, world space), and how long its edge still shows.</summary>
    public Vector3 attackFrom;
    public float edgeLeftTime;

    readonly List<(Vector3 at, string text, Color color, float age)> numbers = new();
    OrbitCamera? orbit;

    public void Report(HitReport hit)
    {
        reports.Add(hit);
        if (reports.Count > Remembered) reports.RemoveAt(0);
        if (!hit.evaded) (hit.target.GetComponent<HitFlash>() ?? hit.target.gameObject.AddComponent<HitFlash>()).Flash();
        // Above the health bar, so the number never covers it.
        Vector3 head = hit.target.transform.position + new Vector3(0f, Height(hit.target) + 0.9f, 0f);
        bool onHero = hit.target.CompareTag("Player");
        string text = hit.evaded ? "Evaded" : hit.damage.ToString();
        Color color = hit.evaded ? new Color(0.85f, 0.9f, 1f) : onHero ? new Color(1f, 0.3f, 0.25f) : new Color(1f, 0.9f, 0.35f);
        numbers.Add((head, text, color, 0f));
        orbit ??= FindObjectOfType<OrbitCamera>();
        if (onHero)
        {
            if (hit.evaded) return;
            attackFrom = Vec.Flat(hit.attacker.transform.position - hit.target.transform.position);
            if (PlayerOptions.redEdge) edgeLeftTime = EdgeTime;
            if (hit.heavy && PlayerOptions.cameraShake) orbit?.Shake(0.8f);
            return;
        }
        if (!hit.killed && !hurt.Contains(hit.target)) hurt.Add(hit.target);
        if (hit.heavy && hit.attacker.CompareTag("Player") && PlayerOptions.cameraShake) orbit?.Shake(0.35f);
    }

    public static float Height(StatusC s) => s.GetComponent<CharacterController>()?.height ?? 1.5f;

    public override void Update()
    {
        float dt = Time.deltaTime;
        edgeLeftTime = MathF.Max(0f, edgeLeftTime - dt);
        for (int i = numbers.Count - 1; i >= 0; i--)
        {
            var n = numbers[i];
            n.age += dt;
            if (n.age >= NumberTime) numbers.RemoveAt(i);
            else numbers[i] = n;
        }
        hurt.RemoveAll(s => !s.Exists() || s.dead);
    }

    public override void OnGUI(Gui gui)
    {
        Camera? cam = Camera.main;
        if (cam is null) return;
        foreach (var (at, text, color, age) in numbers)
        {
            Vector3 p = cam.WorldToScreenPoint(at + new Vector3(0f, age * 1.2f, 0f));
            if (p.Z <= 0f) continue;
            float alpha = 1f - age / NumberTime;
            var rect = new Rect(p.X - 60f, Screen.height - p.Y - 16f, 120f, 32f);
            gui.color = Color.black.WithAlpha(alpha * 0.8f);
            gui.Label(rect with { x = rect.x + 2f, y = rect.y + 2f }, text, numberStyle);
            gui.color = color.WithAlpha(alpha);
            gui.Label(rect, text, numberStyle);
        }
        if (edgeLeftTime > 0f) DrawEdge(gui, cam);
        gui.color = Color.white;
    }

    /// <summary>The red edge on the side of the screen that faces the attacker, as the camera looks.</summary>
    void DrawEdge(Gui gui, Camera cam)
    {
        Vector3 forward = Vec.Flat(cam.transform.forward);
        if (forward.LengthSquared() < 1e-4f || attackFrom.LengthSquared() < 1e-4f) return;
        forward = Vector3.Normalize(forward);
        Vector3 way = Vector3.Normalize(attackFrom);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float x = Vector3.Dot(way, right), z = Vector3.Dot(way, forward);
        float strength = edgeLeftTime / EdgeTime;
        float w = Screen.width, h = Screen.height, side = w * 0.14f, band = h * 0.18f;
        Edge(gui, edgeLeft, new Rect(0f, 0f, side, h), -x, strength);
        Edge(gui, edgeRight, new Rect(w - side, 0f, side, h), x, strength);
        Edge(gui, edgeTop, new Rect(0f, 0f, w, band), z, strength);
        Edge(gui, edgeBottom, new Rect(0f, h - band, w, band), -z, strength);
    }

    static void Edge(Gui gui, Texture? texture, Rect rect, float toward, float strength)
    {
        if (toward <= 0.2f) return;
        gui.color = new Color(0.9f, 0.05f, 0.05f, 0.85f * strength * MathF.Min(1f, toward));
        gui.DrawTexture(rect, texture);
    }
}
