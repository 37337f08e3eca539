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

    /// <summary>Takes hold of the HUD's pieces of a freshly loaded scene.</summary>
    public void Look()
    {
        hud = Component.FindObjectOfType<QuestManager>();
        compass = Component.FindObjectOfType<QuestCompass>();
        rim = Component.FindObjectOfType<MinimapRim>();
        bars = Component.FindObjectOfType<CreatureHealthBars>();
        hero = Component.FindObjectOfType<PlayerInputControllerC>()?.gameObject;
    }

    /// <summary>A button that shows and can be pressed whose path ends with <paramref name="pathEnd"/> ("InfoBox/Card/Ok").</summary>
    public static Button? ShownButton(string pathEnd)
    {
        foreach (Selectable s in World.Current.ui.selectables.Items)
        {
            if (s is not Button { isActiveAndEnabled: true, interactable: true } b) continue;
            if (b.GetComponentInParent<Canvas>() is not { enabled: true } || b.GetComponent<UIRect>() is null) continue;
            if (EndsWith(b.transform, pathEnd)) return b;
        }
        return null;
    }

    static bool EndsWith(Transform t, string pathEnd)
    {
        string[] parts = pathEnd.Split('/');
        Transform? at = t;
        for (int i = parts.Length - 1; i >= 0; i--, at = at.parent)
            if (at is null || at.gameObject.name != parts[i]) return false;
        return true;
    }

    /// <summary>The quest counters the target panel shows: the target's name and what is left.</summary>
    public IEnumerable<(string name, int left)> Counters()
    {
        if (hud is null) yield break;
        foreach (SceneObject? widget in hud.animals)
        {
            if (widget is null || !widget.activeInHierarchy) continue;
            string text = widget.GetComponentInChildren<Text>(true)?.text ?? "";
            if (int.TryParse(text, out int left)) yield return (widget.name, left);
        }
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
    public bool Playing => hud?.canvas?.activeInHierarchy == true && hero is { activeInHierarchy: true } && Counters().Any();

    public static float ViewYaw => Camera.main is { } cam ? Yaw(Vec.Flat(cam.transform.forward)) : 0f;

    /// <summary>Where the quest wants the hero: the compass's mark, else the minimap's target mark; degrees from the view and metres (far when only on the rim).</summary>
    public (float bearing, float metres)? Target()
    {
        if (compass is { visible: true }) return (compass.bearing, compass.distance);
        foreach (MinimapRim.MapMark m in Marks())
            if (m.target) return OnMap(m);
        return null;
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
            if (m.target || m.pickup) continue;
            (float b, float d) = OnMap(m);
            if (best is null || d < best.Value.Item2) best = (b, d);
        }
        return best;
    }

    IEnumerable<MinimapRim.MapMark> Marks() => rim is null ? Enumerable.Empty<MinimapRim.MapMark>() : rim.marks;

    (float bearing, float metres) OnMap(MinimapRim.MapMark m)
    {
        var centre = new Vector2(rim!.area.x + rim.area.width / 2f, rim.area.y + rim.area.height / 2f);
        Vector2 offset = (m.at - centre) / (rim.area.width / 2f) * rim.halfMetres;
        var way = new Vector2(offset.X, -offset.Y);
        float bearing = Mathf.DeltaAngle(ViewYaw, MathF.Atan2(way.X, way.Y) * 180f / MathF.PI);
        return (bearing, m.rim ? 10000f : way.Length());
    }

    /// <summary>A creature with its bar up close by that is drawing back a blow (the "!" over it).</summary>
    public bool WarningClose(float metres)
    {
        if (bars is null || hero is null) return false;
        foreach (StatusC s in bars.Shown)
            if (s.GetComponent<CombatAiC>()?.windingUp == true && Vector3.Distance(s.transform.position, hero.transform.position) < metres) return true;
        return false;
    }

    /// <summary>The nearest thing in the camera's view within <paramref name="metres"/> that passes <paramref name="match"/>: its bearing and distance.</summary>
    public (float bearing, float metres, SceneObject thing)? Seen(IEnumerable<SceneObject> things, float metres)
    {
        if (Camera.main is not { } cam || hero is null) return null;
        (float, float, SceneObject)? best = null;
        foreach (SceneObject o in things)
        {
            if (!o.Exists() || !o.activeInHierarchy) continue;
            Vector3 to = o.transform.position - hero.transform.position;
            float d = Vec.Flat(to).Length();
            if (d > metres || (best is not null && d >= best.Value.Item2)) continue;
            Vector3 p = cam.WorldToScreenPoint(o.transform.position);
            if (p.Z <= 0f || p.X < 0f || p.X > Screen.width || p.Y < 0f || p.Y > Screen.height) continue;
            best = (Mathf.DeltaAngle(ViewYaw, Yaw(to)), d, o);
        }
        return best;
    }

    public static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
}
