using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A top-down orthographic camera that follows the chosen hero and draws into a square in the upper right
/// of the screen, under a frame with zoom buttons.
/// </summary>
public sealed class Minimap : Component
{
    /// <summary>Each zoom button press changes the view's half-height by this many metres.</summary>
    public const int ZoomStep = 2;

    /// <summary>The keys of the zoom buttons, by the names the desktop's binding table gives them.</summary>
    public const string ZoomInKey = "MapZoomIn", ZoomOutKey = "MapZoomOut";

    public Camera? cam;

    /// <summary>One followed body per playable hero, indexed like the chosen hero.</summary>
    public List<Transform?> targets = new();

    public Transform? target;
    public float damping = 20f;
    public Texture? minimapFrame;
    public Texture? plusButton;
    public Texture? minusButton;
    public Transform? depthPlane;
    public Transform? playerCircle;
    public int minSize;
    public int maxSize;
    public QuestManager? questM;

    /// <summary>The zoom buttons are pictures; the button style only adds a light hover.</summary>
    static readonly GuiStyle zoomStyle = new()
    {
        hoverBackgroundColor = new Color(1f, 1f, 1f, 0.12f),
        activeBackgroundColor = new Color(0f, 0f, 0f, 0.2f),
    };

    /// <summary>The map itself: it takes the clicks on it, which would otherwise reach the game as attacks.</summary>
    static readonly GuiStyle mapStyle = new();

    public override void Start()
    {
        cam ??= GetComponent<Camera>();
        target = targets.At(gameplay.count);
        questM = FindObjectOfType<QuestManager>();
        if (cam is not null) cam.orthographicSize = (minSize + maxSize) / 2;
    }

    /// <summary>The square's viewport in pixels from the bottom-left: 0.175 W wide, 0.015 H from the right, 0.13 H from the top.</summary>
    public static Rect ViewportFor(float width, float height)
    {
        float side = 0.175f * width;
        return new Rect(0.825f * width - 0.015f * height, height - 0.175f * width - 0.13f * height, side, side);
    }

    public override void Update()
    {
        if (questM?.death == true) return;
        Zoom(Input.GetButtonDown(ZoomInKey), Input.GetButtonDown(ZoomOutKey));
    }

    void Zoom(bool zoomIn, bool zoomOut)
    {
        if (cam is null) return;
        if (zoomIn && cam.orthographicSize > minSize) cam.orthographicSize -= ZoomStep;
        else if (zoomOut && cam.orthographicSize < maxSize) cam.orthographicSize += ZoomStep;
    }

    public override void LateUpdate()
    {
        if (cam is null || questM?.death == true) return;
        cam.pixelRect = ViewportFor(Screen.width, Screen.height);
        float s = cam.orthographicSize;
        if (depthPlane is not null) depthPlane.localScale = new Vector3(s, s, s);
        if (playerCircle is not null) playerCircle.localScale = new Vector3(s / 1.5f, s / 2.25f, s / 1.5f);
        if (!target.Exists()) return;
        Vector3 goal = target!.TransformPoint(new Vector3(0f, 10f, 0f));
        transform.position += (goal - transform.position) * Mathf.Clamp01(Time.deltaTime * damping);
    }

    public override void OnGUI(Gui gui)
    {
        if (cam is null) return;
        Rect view = cam.pixelRect;
        var area = new Rect(view.x, Screen.height - view.y - view.height, view.width, view.height);
        gui.DrawTexture(area, minimapFrame);
        float w = area.width, h = area.height, side = 0.15f * w;
        bool zoomIn = gui.Button(new Rect(area.x + 0.825f * w, area.y + 0.65f * h, side, side), plusButton, zoomStyle);
        bool zoomOut = gui.Button(new Rect(area.x + 0.675f * w, area.y + 0.825f * h, side, side), minusButton, zoomStyle);
        gui.Button(area, "", mapStyle);
        Zoom(zoomIn, zoomOut);
    }
}
