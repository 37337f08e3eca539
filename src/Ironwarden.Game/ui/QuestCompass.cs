using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A compass strip at the top of the screen, turning with the camera: the cardinal points, and the quest
/// target's mark with its distance in metres, held at the strip's end with an arrow while it lies behind.
/// Shown while the quest shows its arrow.
/// </summary>
public sealed class QuestCompass : Component
{
    /// <summary>Degrees of the view the strip spans from end to end.</summary>
    public const float Span = 150f;

    public QuestManager? questM;
    public Texture? white;
    /// <summary>The target's mark: a point-down triangle.</summary>
    public Texture? marker;
    public float width = 560f;
    public float height = 34f;
    public float top = 6f;
    public GuiStyle pointStyle = new() { fontSize = 16, bold = true, alignment = TextAnchor.MiddleCenter, textColor = new Color(0.95f, 0.95f, 0.92f) };
    public GuiStyle distanceStyle = new() { fontSize = 18, bold = true, alignment = TextAnchor.MiddleCenter, textColor = new Color(0.98f, 0.75f, 0.25f) };

    /// <summary>Whether the strip shows this frame, the target's distance in metres and its bearing from the view's centre in degrees.</summary>
    public bool visible;
    public float distance;
    public float bearing;

    static readonly (float angle, string name)[] Points =
    {
        (0f, "N"), (45f, "NE"), (90f, "E"), (135f, "SE"), (180f, "S"), (225f, "SW"), (270f, "W"), (315f, "NW"),
    };

    public override void Start() => questM ??= FindObjectOfType<QuestManager>();

    public override void LateUpdate()
    {
        arrow? a = QuestGuide.ShownArrow(questM);
        Camera? cam = Camera.main;
        visible = a is not null && cam is not null && questM?.canvas?.activeInHierarchy != false;
        if (!visible) return;
        Vector3 to = Vec.Flat(a!.target!.position - a.transform.parent!.position);
        distance = to.Length();
        bearing = Mathf.DeltaAngle(Yaw(cam!.transform.forward), Yaw(to));
    }

    string? shownText;
    int shownMetres = -1, shownSide;

    /// <summary>"12 m", with an arrow to the side the target lies behind; made again only when it changes, not every frame.</summary>
    string DistanceText(int metres, int side)
    {
        if (shownText is not null && metres == shownMetres && side == shownSide) return shownText;
        shownMetres = metres;
        shownSide = side;
        string text = $"{metres} m";
        shownText = side < 0 ? "< " + text : side > 0 ? text + " >" : text;
        return shownText;
    }

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    public override void OnGUI(Gui gui)
    {
        if (!visible || Camera.main is not { } cam) return;
        float left = (Screen.width - width) / 2f, centre = Screen.width / 2f;
        gui.color = new Color(0.08f, 0.1f, 0.13f, 0.7f);
        gui.DrawTexture(new Rect(left, top, width, height), white);
        float view = Yaw(cam.transform.forward);
        foreach (var (angle, name) in Points)
        {
            float d = Mathf.DeltaAngle(view, angle);
            if (MathF.Abs(d) > Span / 2f) continue;
            float x = centre + d / Span * width;
            gui.color = new Color(1f, 1f, 1f, 1f - MathF.Abs(d) / Span);
            gui.Label(new Rect(x - 20f, top, 40f, height), name, pointStyle);
        }
        gui.color = new Color(1f, 1f, 1f, 0.5f);
        gui.DrawTexture(new Rect(centre - 1f, top + height - 8f, 2f, 8f), white);

        bool behind = MathF.Abs(bearing) > Span / 2f - 6f;
        float at = centre + Mathf.Clamp(bearing, -Span / 2f + 6f, Span / 2f - 6f) / Span * width;
        gui.color = Color.white;
        gui.DrawTexture(new Rect(at - 11f, top + height - 20f, 22f, 20f), marker);
        string text = DistanceText((int)MathF.Round(distance), behind ? Math.Sign(bearing) : 0);
        gui.color = Color.black.WithAlpha(0.8f);
        gui.Label(new Rect(at - 59f, top + height + 3f, 120f, 32f), text, distanceStyle);
        gui.color = Color.white;
        gui.Label(new Rect(at - 60f, top + height + 2f, 120f, 32f), text, distanceStyle);
    }
}
