/*
 * Flattens the tree of scene objects under each root canvas into lists of draws, hits and
 * navigables, rebuilt from scratch by every Build. Build first collects button tints and hidden
 * check marks, then sorts the root canvases, and Walk goes down each tree, parent before children,
 * using both. List order is therefore drawing order, and a hit test reads Hits from the end.
 * Rectangles stay in canvas units with y up until Walk turns them into top-left pixels. The lists
 * are reused, so a reference kept by a caller changes at the next Build.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Lays out every enabled canvas for the current screen and lists what to draw and what catches the
/// pointer, both in drawing order.
/// </summary>
sealed class UILayout
{
    /// <summary>Maps a widget's local layout units to canvas units: scale, then offset.</summary>
    readonly record struct Frame(Vector2 scale, Vector2 offset)
    {
        public Vector2 Apply(Vector2 p) => p * scale + offset;

        /// <summary>
        /// Applies inner first, then this frame. With scale 2, offset 10 here and scale 3, offset 5
        /// inside, 1 becomes 8, then 26; the combined scale 6, offset 20 gives 26 too.
        /// </summary>
        public Frame Then(Frame inner) => new(inner.scale * scale, inner.offset * scale + offset);
    }

    readonly List<UIDrawItem> draws = new();
    readonly List<UIDrawItem> hits = new();
    readonly List<NavigationTarget> navigables = new();
    readonly List<Canvas> roots = new();
    readonly Dictionary<Graphic, Color> tints = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<Graphic> hidden = new(ReferenceEqualityComparer.Instance);
    float canvasScale;
    int screenHeight;

    public IReadOnlyList<UIDrawItem> Draws => draws;
    public IReadOnlyList<UIDrawItem> Hits => hits;

    /// <summary>Interactable buttons and toggles shown on canvases with keyboard navigation, in drawing order.</summary>
    public IReadOnlyList<NavigationTarget> Navigables => navigables;

    // Made once, reading the set of the build under way: a comparison that captured it would be a new object a frame.
    Comparison<Canvas>? byOrder;
    LiveSet<Canvas>? sorted;

    public void Build(LiveSet<Canvas> canvases, LiveSet<Selectable> selectables, ScreenState screen)
    {
        draws.Clear();
        hits.Clear();
        navigables.Clear();
        CollectTints(selectables);
        roots.Clear();
        foreach (Canvas c in canvases)
            if (c.isRootCanvas) roots.Add(c);
        sorted = canvases;
        // List.Sort is not stable, so canvases of equal order are settled by serial. The cached
        // comparison reads the sorted field, which must be set before this call.
        roots.Sort(byOrder ??= (a, b) => a.sortingOrder != b.sortingOrder
            ? a.sortingOrder.CompareTo(b.sortingOrder)
            : sorted!.SerialOf(a).CompareTo(sorted.SerialOf(b)));

        canvasScale = CanvasScaler.ScaleFor(screen.width, screen.height);
        screenHeight = screen.height;
        Vector2 size = CanvasScaler.CanvasSize(screen.width, screen.height);
        var canvasRect = new Rect(0f, 0f, size.X, size.Y);
        var identity = new Frame(Vector2.One, Vector2.Zero);
        foreach (Canvas root in roots) Walk(root.gameObject, root, identity, canvasRect, 0f);
    }

    void CollectTints(LiveSet<Selectable> selectables)
    {
        tints.Clear();
        hidden.Clear();
        foreach (Selectable s in selectables)
        {
            // When two selectables share a graphic, the later one's tint wins.
            if (s.targetGraphic is { } g) tints[g] = s.tint;
            if (s is Toggle { isOn: false, graphic: { } mark }) hidden.Add(mark);
        }
    }

    void Walk(SceneObject obj, Canvas root, Frame parentFrame, Rect parentRect, float parentRotation)
    {
        if (!obj.activeInHierarchy) return;
        bool isRoot = obj == root.gameObject;
        if (!isRoot && obj.GetComponent<Canvas>() is { enabled: false }) return;

        Rect rect = parentRect;
        Frame frame = parentFrame;
        float rotation = parentRotation;
        UIRect? layout = isRoot ? null : obj.GetComponent<UIRect>();
        if (layout is not null)
        {
            rect = layout.Layout(parentRect);
            var pivot = new Vector2(rect.x + rect.width * layout.pivot.X, rect.y + rect.height * layout.pivot.Y);
            Vector3 s = obj.transform.localScale;
            var scale = new Vector2(s.X, s.Y);
            // This offset keeps the pivot still while scaling: pivot 50 at scale 2 gives offset
            // -50, and 50 * 2 - 50 is 50 again.
            frame = parentFrame.Then(new Frame(scale, pivot - pivot * scale));
            rotation += obj.transform.localEulerAngles.Z;
        }

        Vector2 min = frame.Apply(new Vector2(rect.x, rect.y));
        Vector2 max = frame.Apply(new Vector2(rect.xMax, rect.yMax));
        // The flip makes the upper edge, max.Y, the rectangle's y. Rotation is not applied, so hit
        // tests use the unturned rectangle.
        var screenRect = new Rect(min.X * canvasScale, screenHeight - max.Y * canvasScale, (max.X - min.X) * canvasScale, (max.Y - min.Y) * canvasScale);
        Vector2 pivotCanvas = layout is null ? (min + max) * 0.5f : frame.Apply(new Vector2(rect.x + rect.width * layout.pivot.X, rect.y + rect.height * layout.pivot.Y));
        var pivotScreen = new Vector2(pivotCanvas.X * canvasScale, screenHeight - pivotCanvas.Y * canvasScale);
        Vector2 pixelScale = frame.scale * canvasScale;
        if (layout is not null)
        {
            layout.screenRect = screenRect;
            layout.screenScale = pixelScale;
        }

        foreach (Component c in obj.components)
        {
            if (root.keyboardNavigation && c is Selectable { enabled: true, interactable: true, destroyed: false } s)
                navigables.Add(new NavigationTarget(s, root, screenRect));
            if (c is not Graphic g || !g.enabled || c.destroyed || hidden.Contains(g)) continue;
            Color color = tints.TryGetValue(g, out Color tint) ? g.color * tint : g.color;
            // Wraps the summed angle and negates it for a clockwise turn: 350 becomes -10, stored
            // as 10.
            var item = new UIDrawItem(g, root, screenRect, pivotScreen, -Mathf.DeltaAngle(0f, rotation), pixelScale, color);
            if (g.visible) draws.Add(item);
            // Independent of visibility: an undrawn graphic can still catch the pointer.
            if (g.raycastTarget) hits.Add(item);
        }

        // Children get the unscaled rect because frame already carries the scale; scaling rect too
        // would apply it twice.
        foreach (Transform child in obj.transform.Children) Walk(child.gameObject, root, frame, rect, rotation);
    }
}
