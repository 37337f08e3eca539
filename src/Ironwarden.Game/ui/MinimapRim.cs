using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Keeps the quest's target point and its enemies on the minimap: inside its range they have their icons and
/// a ring round the target; beyond it a pointer on the minimap's rim shows their way.
/// </summary>
public sealed class MinimapRim : Component
{
    /// <summary>Seconds between two looks for the quest's enemies.</summary>
    const float SearchInterval = 0.25f;

    public Minimap? minimap;
    public QuestManager? questM;
    /// <summary>Pointers for 16 directions, clockwise from north (up), white, tinted when drawn.</summary>
    public Texture?[] pointers = new Texture?[16];
    public Texture? ring;
    public Color targetColor = new(0.98f, 0.69f, 0.2f);
    public Color enemyColor = new(0.9f, 0.22f, 0.2f);
    public float pointerSize = 22f;

    readonly List<Transform> enemies = new();
    CollectionQuest? chain;
    float nextSearch;

    /// <summary>One thing the minimap shows: where on the screen, whether it is the target, whether held on the rim.</summary>
    public readonly record struct MapMark(Vector2 at, bool target, bool rim, bool pickup = false, bool vehicle = false);

    /// <summary>What the last frame showed: the quest's enemies and its target, as icons inside or pointers on the rim.</summary>
    public readonly List<MapMark> marks = new();
    /// <summary>The minimap's square on the screen last frame (pixels from the top-left), and metres from its centre to its edge.</summary>
    public Rect area;
    public float halfMetres;

    public override void Start()
    {
        questM ??= FindObjectOfType<QuestManager>();
        minimap ??= FindObjectOfType<Minimap>();
        chain = questM?.GetComponent<CollectionQuest>();
    }

    public override void Update()
    {
        if (Time.unscaledTime < nextSearch) return;
        nextSearch = Time.unscaledTime + SearchInterval;
        QuestGuide.Enemies(questM, enemies);
    }

    public override void OnGUI(Gui gui)
    {
        marks.Clear();
        Camera? cam = minimap?.cam;
        if (cam is null || questM?.canvas?.activeInHierarchy == false || !minimap!.gameObject.activeInHierarchy) return;
        Rect view = cam.pixelRect;
        area = new Rect(view.x, Screen.height - view.y - view.height, view.width, view.height);
        halfMetres = cam.orthographicSize;
        foreach (Transform enemy in enemies)
        {
            if (!enemy.Exists() || !enemy.gameObject.activeInHierarchy) continue;
            bool car = enemy.gameObject.CompareTag("Vehicle");
            Mark(gui, cam, enemy.position, car ? targetColor : enemyColor, false, vehicle: car);
        }
        // The chain's next piece: amber like the target, so the way to it shows without the arrow.
        if (QuestGuide.Pickup(questM, chain) is { } pickup) Mark(gui, cam, pickup.transform.position, targetColor, false, true);
        SceneObject? point = questM!.TargetPoint;
        if (point is not null && point.activeInHierarchy) Mark(gui, cam, point.transform.position, targetColor, true);
        gui.color = Color.white;
    }

    /// <summary>Draws a ring on the map where the point is in range, or a pointer on the rim towards it.</summary>
    void Mark(Gui gui, Camera cam, Vector3 world, Color color, bool target, bool pickup = false, bool vehicle = false)
    {
        float half = cam.orthographicSize;
        // North is up on the map, east to the right.
        var offset = new Vector2(world.X - cam.transform.position.X, world.Z - cam.transform.position.Z) / MathF.Max(half, 0.01f);
        float far = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y));
        var centre = new Vector2(area.x + area.width / 2f, area.y + area.height / 2f);
        bool rim = far > 0.92f;
        gui.color = color;
        if (!rim)
        {
            Vector2 at = centre + new Vector2(offset.X, -offset.Y) * (area.width / 2f);
            if (target || pickup || vehicle) gui.DrawTexture(new Rect(at.X - 12f, at.Y - 12f, 24f, 24f), ring);
            marks.Add(new MapMark(at, target, false, pickup, vehicle));
            return;
        }
        Vector2 edge = offset / far * 0.86f;
        Vector2 mark = centre + new Vector2(edge.X, -edge.Y) * (area.width / 2f);
        float angle = Mathf.Repeat(MathF.Atan2(offset.X, offset.Y) * 180f / MathF.PI, 360f);
        Texture? pointer = pointers[(int)MathF.Round(angle / 22.5f) % pointers.Length];
        float size = target || pickup ? pointerSize * 1.25f : pointerSize;
        gui.DrawTexture(new Rect(mark.X - size / 2f, mark.Y - size / 2f, size, size), pointer);
        marks.Add(new MapMark(mark, target, true, pickup, vehicle));
    }
}
