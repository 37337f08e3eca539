using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// What the career bot sees: the buttons on the screen, the quest counters, the compass strip, the minimap's
/// marks, the bars and warning marks over creatures, and things in the camera's view. Directions are on the
/// ground: x east, y north.
/// </summary>
public sealed class BotEyes
{
    public QuestManager? hud;
    public QuestCompass? compass;
    public MinimapRim? rim;
    public CreatureHealthBars? bars;
    public SceneObject? hero;
    SceneObject? carCanvas;
    Text? speedometer;
    PlayerManager[] flyers = Array.Empty<PlayerManager>();

    /// <summary>Takes hold of the HUD's pieces of a freshly loaded scene.</summary>
    public void Look()
    {
        hud = Component.FindObjectOfType<QuestManager>();
        compass = Component.FindObjectOfType<QuestCompass>();
        rim = Component.FindObjectOfType<MinimapRim>();
        bars = Component.FindObjectOfType<CreatureHealthBars>();
        hero = Component.FindObjectOfType<PlayerInputControllerC>()?.gameObject;
        carCanvas = hud?.GetComponent<Tranformation>()?.carCanvas;
        speedometer = carCanvas?.transform.Find("Driving/Speed/Value")?.gameObject.GetComponent<Text>();
        flyers = Component.FindObjectsOfType<PlayerManager>(true);
    }

    /// <summary>A button that shows and can be pressed whose path ends with <paramref name="pathEnd"/> ("InfoBox/Card/Ok").</summary>
    public static Button? ShownButton(string pathEnd) => ShownButton(pathEnd.Split('/'));

    /// <summary>The same, for a path already split at its slashes.</summary>
    public static Button? ShownButton(string[] pathEnd)
    {
        foreach (Selectable s in World.Current.ui.selectables.Items)
        {
            if (s is not Button { isActiveAndEnabled: true, interactable: true } b || !EndsWith(b.transform, pathEnd)) continue;
            if (b.GetComponentInParent<Canvas>() is not { enabled: true } || b.GetComponent<UIRect>() is null) continue;
            return b;
        }
        return null;
    }

    static bool EndsWith(Transform t, string[] parts)
    {
        Transform? at = t;
        for (int i = parts.Length - 1; i >= 0; i--, at = at.parent)
            if (at is null || at.gameObject.name != parts[i]) return false;
        return true;
    }

    readonly List<(string name, int left)> counters = new();

    /// <summary>The quest counters the target panel shows: the target's name and what is left.</summary>
    public List<(string name, int left)> Counters()
    {
        counters.Clear();
        if (hud is null) return counters;
        foreach (SceneObject? widget in hud.animals)
        {
            if (widget is null || !widget.activeInHierarchy) continue;
            string text = widget.GetComponentInChildren<Text>(true)?.text ?? "";
            if (int.TryParse(text, out int left)) counters.Add((widget.name, left));
        }
        return counters;
    }

    public int Left(string target)
    {
        foreach (var (name, left) in Counters())
            if (name == target) return left;
        return 0;
    }

    public bool Shows(string target)
    {
        foreach (var (name, _) in Counters())
            if (name == target) return true;
        return false;
    }

    /// <summary>The quest's play screen is up: its HUD shows and no panel covers it.</summary>
    public bool Playing => hud?.canvas?.activeInHierarchy == true && (hero is { activeInHierarchy: true } || Speedometer() is not null || Flyer is not null) && Counters().Count > 0;

    public static float ViewYaw => Camera.main is { } cam ? Yaw(Vec.Flat(cam.transform.forward)) : 0f;

    /// <summary>Where the quest wants the hero: the compass's mark, else the minimap's target mark; degrees from the view and metres (far when only on the rim).</summary>
    public (float bearing, float metres)? Target()
    {
        if (compass is { visible: true }) return (compass.bearing, compass.distance);
        foreach (MinimapRim.MapMark m in Marks())
            if (m.target) return OnMap(m);
        return null;
    }

    /// <summary>The nearest car the quest counts, as the minimap marks it: degrees from the view and metres (far when on the rim).</summary>
    public (float bearing, float metres)? QuestCar()
    {
        (float, float)? best = null;
        foreach (MinimapRim.MapMark m in Marks())
        {
            if (!m.vehicle) continue;
            (float b, float d) = OnMap(m);
            if (best is null || d < best.Value.Item2) best = (b, d);
        }
        return best;
    }

    /// <summary>The car the hero sits in, seen from behind or from its hood.</summary>
    public Transform? Car => hud?.GetComponent<Tranformation>() is { driving: true, vehicle: { } v } ? v.transform : null;

    /// <summary>Where on the ground the quest's nearest car is, read off the minimap round the hero at its centre; null while it is off the map.</summary>
    public Vector3? QuestCarAt()
    {
        if (hero is null || rim is null) return null;
        Vector3? best = null;
        foreach (MinimapRim.MapMark m in rim.marks)
        {
            if (!m.vehicle || m.rim) continue;
            var centre = new Vector2(rim.area.x + rim.area.width / 2f, rim.area.y + rim.area.height / 2f);
            Vector2 offset = (m.at - centre) / (rim.area.width / 2f) * rim.halfMetres;
            Vector3 at = hero.transform.position + new Vector3(offset.X, 0f, -offset.Y);
            if (best is null || Vec.Flat(at - hero.transform.position).Length() < Vec.Flat(best.Value - hero.transform.position).Length()) best = at;
        }
        return best;
    }

    /// <summary>The bearing from the view to a place on the ground, and how far it is.</summary>
    public (float bearing, float metres) Towards(Vector3 place)
    {
        Vector3 to = Vec.Flat(place - hero!.transform.position);
        return (Mathf.DeltaAngle(ViewYaw, Yaw(to)), to.Length());
    }

    /// <summary>The hero's flyer while it is in the air (the WALK button shows), else null.</summary>
    public Transform? Flyer
    {
        get
        {
            if (hud?.GetComponent<Tranformation>()?.Walk is not { activeInHierarchy: true }) return null;
            foreach (PlayerManager f in flyers)
                if (f.Exists() && f.gameObject.activeInHierarchy) return f.transform;
            return null;
        }
    }

    /// <summary>
    /// Where the target marker nearest the sights points, as far off as the minimap has the drone that lies
    /// that way: a place in the air to fly at; null while no marker shows.
    /// </summary>
    public Vector3? Marked(Transform flyer)
    {
        if (flyer.gameObject.GetComponent<Indicator>() is not { isActiveAndEnabled: true, marks.Count: > 0 } indicator) return null;
        if (Camera.main is not { } cam || rim is null) return null;
        var sights = new Vector2(Screen.width / 2f, Screen.height / 2f);
        Vector2 mark = indicator.marks.MinBy(m => Vector2.DistanceSquared(m, sights));
        Ray ray = cam.ScreenPointToRay(new Vector3(mark.X, Screen.height - mark.Y, 0f));
        float way = Yaw(ray.direction), ahead = Mathf.DeltaAngle(ViewYaw, way);
        float metres = MarkedFar;
        float off = float.MaxValue;
        foreach (MinimapRim.MapMark m in Marks())
        {
            if (m.target || m.pickup || m.vehicle) continue;
            (float b, float d) = OnMap(m);
            if (MathF.Abs(Mathf.DeltaAngle(b, ahead)) >= off) continue;
            off = MathF.Abs(Mathf.DeltaAngle(b, ahead));
            metres = MathF.Min(d, MarkedFar);
        }
        // The point of the marker's line of sight that far from the flyer over the ground.
        Vector3 from = ray.origin - flyer.position;
        Vector2 u = new(ray.direction.X, ray.direction.Z), o = new(from.X, from.Z);
        float a = u.LengthSquared(), b2 = Vector2.Dot(u, o), c = o.LengthSquared() - metres * metres;
        if (a < 1e-6f) return ray.origin + ray.direction * metres;
        float t = (-b2 + MathF.Sqrt(MathF.Max(0f, b2 * b2 - a * c))) / a;
        return ray.origin + ray.direction * t;
    }

    /// <summary>How far a marked drone is taken to be while the minimap has it only on its rim.</summary>
    const float MarkedFar = 400f;

    /// <summary>The speedometer's reading while the car's controls show; null on foot.</summary>
    public float? Speedometer()
    {
        return carCanvas is { activeInHierarchy: true } && speedometer is not null && float.TryParse(speedometer.text, out float kmh) ? kmh : null;
    }

    /// <summary>The pick-up the minimap marks, if any: degrees from the view and metres (far when on the rim).</summary>
    public (float bearing, float metres)? Pickup()
    {
        foreach (MinimapRim.MapMark m in Marks())
            if (m.pickup) return OnMap(m);
        return null;
    }

    /// <summary>The nearest quest enemy on the minimap: degrees from the view and metres (far when on the rim).</summary>
    public (float bearing, float metres)? NearestEnemy()
    {
        (float, float)? best = null;
        foreach (MinimapRim.MapMark m in Marks())
        {
            if (m.target || m.pickup || m.vehicle) continue;
            (float b, float d) = OnMap(m);
            if (best is null || d < best.Value.Item2) best = (b, d);
        }
        return best;
    }

    static readonly List<MinimapRim.MapMark> NoMarks = new();

    List<MinimapRim.MapMark> Marks() => rim?.marks ?? NoMarks;

    (float bearing, float metres) OnMap(MinimapRim.MapMark m)
    {
        var centre = new Vector2(rim!.area.x + rim.area.width / 2f, rim.area.y + rim.area.height / 2f);
        Vector2 offset = (m.at - centre) / (rim.area.width / 2f) * rim.halfMetres;
        var way = new Vector2(offset.X, -offset.Y);
        float bearing = Mathf.DeltaAngle(ViewYaw, MathF.Atan2(way.X, way.Y) * 180f / MathF.PI);
        return (bearing, m.rim ? 10000f : way.Length());
    }

    /// <summary>A warning mark (the "!" of a blow drawn back) shows over a bar, and the minimap has an enemy within <paramref name="metres"/>.</summary>
    public bool WarningClose(float metres) =>
        bars is { isActiveAndEnabled: true, warningsShown: > 0 } && NearestEnemy() is { } enemy && enemy.metres < metres;

    /// <summary>The nearest of <paramref name="things"/> drawn in the camera's view within <paramref name="metres"/>, not behind a wall: its bearing and distance.</summary>
    public (float bearing, float metres, SceneObject thing)? Seen(IEnumerable<SceneObject> things, float metres)
    {
        if (Camera.main is not { } cam) return null;
        (float, float, SceneObject)? best = null;
        foreach (SceneObject o in things)
        {
            if (!o.Exists() || !o.activeInHierarchy) continue;
            Vector3 to = o.transform.position - cam.transform.position;
            float d = Vec.Flat(to).Length();
            if (d > metres || (best is not null && d >= best.Value.Item2)) continue;
            Vector3 p = cam.WorldToScreenPoint(o.transform.position);
            if (p.Z <= 0f || p.X < 0f || p.X > Screen.width || p.Y < 0f || p.Y > Screen.height || Hidden(cam, o, to)) continue;
            best = (Mathf.DeltaAngle(ViewYaw, Yaw(to)), d, o);
        }
        return best;
    }

    /// <summary>Whether something solid stands between the camera and the thing, other than the hero the camera looks past.</summary>
    bool Hidden(Camera cam, SceneObject thing, Vector3 to)
    {
        float length = to.Length();
        if (length < 0.6f || !Physics.Raycast(cam.transform.position, to / length, out RaycastHit hit, length - 0.5f)) return false;
        Transform by = hit.collider.transform;
        return by != thing.transform && !by.IsChildOf(thing.transform) && (hero is null || (by != hero.transform && !by.IsChildOf(hero.transform)));
    }

    public static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
}
