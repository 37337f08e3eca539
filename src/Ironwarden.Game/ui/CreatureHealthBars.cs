using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A small health bar over every creature the hero has hurt and over the one it has locked on to, with a
/// warning mark while that creature draws back a blow.
/// </summary>
public sealed class CreatureHealthBars : Component
{
    const float Width = 64f, Height = 8f;
    /// <summary>Bars further from the camera than this are not drawn.</summary>
    public float range = 45f;

    public HitFeedback? feedback;
    public LockOn? lockOn;
    /// <summary>A plain white picture, tinted for each part of a bar.</summary>
    public Texture? white;
    public GuiStyle warningStyle = new() { fontSize = 26, bold = true, alignment = TextAnchor.MiddleCenter, textColor = new Color(1f, 0.85f, 0.2f) };

    readonly List<StatusC> shown = new();

    /// <summary>How many warning marks this frame drew.</summary>
    public int warningsShown;

    /// <summary>The creatures whose bars this frame shows.</summary>
    public IReadOnlyList<StatusC> Shown
    {
        get
        {
            shown.Clear();
            if (feedback is not null) shown.AddRange(feedback.hurt);
            StatusC? locked = lockOn?.target;
            if (locked is not null && !shown.Contains(locked)) shown.Add(locked);
            shown.RemoveAll(s => !s.Exists() || s.dead || !s.gameObject.activeInHierarchy);
            return shown;
        }
    }

    public override void OnGUI(Gui gui)
    {
        warningsShown = 0;
        Camera? cam = Camera.main;
        if (cam is null) return;
        foreach (StatusC s in Shown)
        {
            Vector3 head = s.transform.position + new Vector3(0f, HitFeedback.Height(s) + 0.35f, 0f);
            if (Vector3.Distance(head, cam.transform.position) > range) continue;
            Vector3 p = cam.WorldToScreenPoint(head);
            if (p.Z <= 0f) continue;
            float x = p.X - Width / 2f, y = Screen.height - p.Y - Height;
            float share = s.maxHealth > 0 ? Mathf.Clamp01(s.health / (float)s.maxHealth) : 0f;
            bool locked = lockOn?.target == s;
            gui.color = locked ? new Color(1f, 1f, 1f, 0.95f) : new Color(0f, 0f, 0f, 0.75f);
            gui.DrawTexture(new Rect(x - 2f, y - 2f, Width + 4f, Height + 4f), white);
            gui.color = new Color(0.15f, 0.05f, 0.05f, 0.9f);
            gui.DrawTexture(new Rect(x, y, Width, Height), white);
            gui.color = Color.Lerp(new Color(0.9f, 0.15f, 0.1f), new Color(0.35f, 0.85f, 0.25f), share);
            gui.DrawTexture(new Rect(x, y, Width * share, Height), white);
            if (s.GetComponent<CombatAiC>()?.windingUp == true)
            {
                gui.color = Color.white;
                gui.Label(new Rect(p.X - 20f, y - 34f, 40f, 30f), "!", warningStyle);
                warningsShown++;
            }
        }
        gui.color = Color.white;
    }
}
