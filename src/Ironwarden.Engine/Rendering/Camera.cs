using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A view of the scene from this object's transform: it looks along +Z (forward) with +Y up and +X to the
/// right of the picture. It draws into <see cref="rect"/>, a part of the screen in 0..1 units measured from
/// the bottom-left corner; screen points are pixels from the bottom-left too. Cameras draw in order of
/// <see cref="depth"/>, higher on top.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public bool orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in metres.</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Viewport in 0..1 of the screen: x, y of its bottom-left corner, then width and height.</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    public float depth { get; set; }
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>The viewport in pixels of the current screen, from the bottom-left; setting it keeps the 0..1 <see cref="rect"/> in step.</summary>
    public Rect pixelRect
    {
        get
        {
            ScreenState s = gameObject.world.screen;
            Rect r = rect;
            return new Rect(r.x * s.width, r.y * s.height, r.width * s.width, r.height * s.height);
        }
        set
        {
            ScreenState s = gameObject.world.screen;
            rect = new Rect(value.x / s.width, value.y / s.height, value.width / s.width, value.height / s.height);
        }
    }

    public float pixelWidth => pixelRect.width;
    public float pixelHeight => pixelRect.height;

    public float aspect
    {
        get
        {
            Rect p = pixelRect;
            return p.height > 0f ? p.width / p.height : 1f;
        }
    }

    public bool DrawsLayer(int layer) => (cullingMask & (1 << layer)) != 0;

    /// <summary>x, y in 0..1 across the viewport; z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        Vector2 half = HalfExtentAt(local.Z);
        return new Vector3(0.5f + 0.5f * local.X / half.X, 0.5f + 0.5f * local.Y / half.Y, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector2 half = HalfExtentAt(viewport.Z);
        var local = new Vector3((viewport.X - 0.5f) * 2f * half.X, (viewport.Y - 0.5f) * 2f * half.Y, viewport.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>Pixels from the screen's bottom-left corner; z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect p = pixelRect;
        return new Vector3(p.x + viewport.X * p.width, p.y + viewport.Y * p.height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect p = pixelRect;
        return new Vector3(Ratio(screen.X - p.x, p.width), Ratio(screen.Y - p.y, p.height), screen.Z);
    }

    /// <summary>The ray from the near plane through a viewport point (0..1, bottom-left origin).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        Vector3 origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, nearClipPlane));
        Vector3 direction = orthographic ? transform.forward : Vec.Normalized(origin - transform.position);
        return new Ray(origin, direction);
    }

    /// <summary>The ray through a screen point in pixels from the bottom-left, such as <see cref="Input.mousePosition"/>.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>Half the width and height of the view at <paramref name="distance"/> in front of the camera.</summary>
    Vector2 HalfExtentAt(float distance)
    {
        float halfHeight = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    static float Ratio(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>The enabled camera on an active object tagged "MainCamera", else the enabled camera of greatest depth.</summary>
    public static Camera? main => World.Current.rendering.MainCamera();

    /// <summary>Enabled cameras in drawing order: by depth, lowest first.</summary>
    public static Camera[] allCameras => World.Current.rendering.CamerasByDepth();

    public static int allCamerasCount => World.Current.rendering.cameras.Count;

    public override void OnEnable() => gameObject.world.rendering.cameras.Add(this);
    public override void OnDisable() => gameObject.world.rendering.cameras.Remove(this);
}
