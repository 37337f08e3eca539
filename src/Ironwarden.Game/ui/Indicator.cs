using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The flyer's aiming overlay: a crosshair at the screen's centre and a marker over every tagged target
/// ahead of the flyer and in front of the camera, within range.
/// </summary>
public sealed class Indicator : Component
{
    /// <summary>A target needs this cosine from the flyer's nose to be marked.</summary>
    public const float AheadOfFlyer = 0.7f;

    /// <summary>And more than this from the camera's view direction.</summary>
    public const float InFrontOfCamera = 0.5f;

    /// <summary>Tag kinds; entry i is marked with <see cref="NavTexture"/>[i].</summary>
    public string[] TargetTag = Array.Empty<string>();
    readonly List<SceneObject> found = new();

    public Texture?[] NavTexture = Array.Empty<Texture?>();
    public Texture? Crosshair;
    public Texture? Crosshair_in;
    public Vector2 CrosshairOffset;
    public Vector2 CrosshairOffset_in;
    public float DistanceSee = 800f;
    public float Alpha = 0.7f;
    public Camera?[] CockpitCamera = Array.Empty<Camera?>();
    public int PrimaryCameraIndex;
    public bool Show = true;

    /// <summary>0 the outside view, 1 the cockpit view.</summary>
    public int Mode;

    public Camera? CurrentCamera;

    /// <summary>The centres of the target markers drawn this frame, in pixels from the top-left.</summary>
    public readonly List<Vector2> marks = new();

    public override void Awake()
    {
        if (CockpitCamera.Length == 0) CockpitCamera = GetComponentsInChildren<Camera>(true).ToArray<Camera?>();
    }

    public override void Update()
    {
        if (CurrentCamera is not { isActiveAndEnabled: true }) CurrentCamera = Camera.main ?? Camera.allCameras.LastOrDefault();
        Camera? cockpit = PrimaryCameraIndex >= 0 && PrimaryCameraIndex < CockpitCamera.Length ? CockpitCamera[PrimaryCameraIndex] : null;
        Mode = cockpit is { isActiveAndEnabled: true } ? 1 : 0;
    }

    public override void OnGUI(Gui gui)
    {
        marks.Clear();
        if (!Show) return;
        gui.color = new Color(1f, 1f, 1f, Alpha);
        int w = Screen.width, h = Screen.height;
        Texture? crosshair = Mode == 1 ? Crosshair_in : Crosshair;
        Vector2 offset = Mode == 1 ? CrosshairOffset_in : CrosshairOffset;
        if (crosshair is not null)
            gui.DrawTexture(new Rect(w / 2 - crosshair.width / 2 + offset.X, h / 2 - crosshair.height / 2 + offset.Y, crosshair.width, crosshair.height), crosshair);
        if (CurrentCamera is null) return;

        for (int i = 0; i < TargetTag.Length && i < NavTexture.Length; i++)
        {
            if (NavTexture[i] is not { } marker) continue;
            SceneObject.FindGameObjectsWithTag(TargetTag[i], found);
            foreach (SceneObject target in found)
            {
                if (!Marked(target.transform.position)) continue;
                Vector3 screen = CurrentCamera.WorldToScreenPoint(target.transform.position);
                gui.DrawTexture(new Rect((int)screen.X - marker.width / 2, h - (int)screen.Y - marker.height / 2, marker.width, marker.height), marker);
                marks.Add(new Vector2((int)screen.X, h - (int)screen.Y));
            }
        }
    }

    /// <summary>Whether a target there gets its marker: near enough, ahead of the flyer and in front of the camera.</summary>
    public bool Marked(Vector3 at)
    {
        Vector3 fromFlyer = at - transform.position;
        float distance = fromFlyer.Length();
        if (CurrentCamera is null || distance <= 0f || distance >= DistanceSee) return false;
        if (Vector3.Dot(transform.forward, fromFlyer / distance) < AheadOfFlyer) return false;
        Vector3 fromCamera = at - CurrentCamera!.transform.position;
        return fromCamera.LengthSquared() > 0f && Vector3.Dot(CurrentCamera.transform.forward, Vector3.Normalize(fromCamera)) > InFrontOfCamera;
    }
}
