using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The one look of every menu screen: dark teal panels with an amber rule, sandstone and terracotta buttons
/// that light an amber frame and grow a little under the pointer or the keyboard focus, and outlined text.
/// Screens are laid out in the canvas's 1280 x 720 reference units.
/// </summary>
static class MenuStyle
{
    public static readonly Color Ink = new(0.07f, 0.1f, 0.11f);
    public static readonly Color PanelColor = new(0.08f, 0.19f, 0.2f, 0.92f);
    public static readonly Color PanelDeep = new(0.05f, 0.12f, 0.13f, 0.96f);
    public static readonly Color Amber = new(0.95f, 0.66f, 0.23f);
    public static readonly Color Sandstone = new(0.9f, 0.81f, 0.65f);
    public static readonly Color Terracotta = new(0.76f, 0.39f, 0.24f);
    public static readonly Color Teal = new(0.16f, 0.5f, 0.48f);
    public static readonly Color Cream = new(0.96f, 0.92f, 0.87f);
    public static readonly Color Muted = new(0.67f, 0.73f, 0.71f);
    public static readonly Color Shade = new(0.02f, 0.05f, 0.06f, 0.72f);

    /// <summary>The face tints by state: dimmed at rest so the highlight reads as light.</summary>
    static readonly ColorBlock FaceTints = new(
        new Color(0.86f, 0.86f, 0.86f),
        Color.white,
        new Color(0.66f, 0.66f, 0.66f),
        new Color(0.45f, 0.45f, 0.45f, 0.75f));

    public static SceneObject Screen(string name, int sortingOrder = 0)
    {
        var root = new SceneObject(name);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.keyboardNavigation = true;
        return root;
    }

    /// <summary>A panel pinned to <paramref name="anchor"/>; with a title, the title sits in its top band.</summary>
    public static SceneObject Panel(SceneObject parent, string name, UIAnchor anchor, Vector2 offset, Vector2 size, string? title = null)
    {
        var panel = Box(parent, name, anchor, offset, size, PanelColor);
        Rule(panel, Amber);
        if (title is not null)
            Label(panel, "Title", title, 30, UIAnchor.Top, new Vector2(0f, -14f), new Vector2(size.X - 40f, 44f), TextAnchor.MiddleCenter, Amber);
        return panel;
    }

    /// <summary>A dark veil over the whole screen, under a dialog.</summary>
    public static SceneObject Veil(SceneObject parent, string name = "Veil")
    {
        var veil = new SceneObject(name, parent.transform);
        veil.AddComponent<UIRect>().Stretch();
        veil.AddComponent<Image>().color = Shade;
        return veil;
    }

    public static SceneObject Box(SceneObject parent, string name, UIAnchor anchor, Vector2 offset, Vector2 size, Color color)
    {
        var box = new SceneObject(name, parent.transform);
        box.AddComponent<UIRect>().Place(anchor, offset, size);
        box.AddComponent<Image>().color = color;
        return box;
    }

    /// <summary>A thin bar across the top edge.</summary>
    public static void Rule(SceneObject parent, Color color)
    {
        var rule = new SceneObject("Rule", parent.transform);
        rule.AddComponent<UIRect>().Place(UIAnchor.Top, Vector2.Zero, new Vector2(0f, 4f));
        rule.GetComponent<UIRect>()!.anchorMin = new Vector2(0f, 1f);
        rule.GetComponent<UIRect>()!.anchorMax = new Vector2(1f, 1f);
        Image image = rule.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
    }

    public static Button Button(SceneObject parent, string name, string label, UIAnchor anchor, Vector2 offset, Vector2 size,
        Action? click, ButtonLook look = ButtonLook.Primary)
    {
        var obj = new SceneObject(name, parent.transform);
        obj.AddComponent<UIRect>().Place(anchor, offset, size);
        // The object's own image is the focus frame; the face inside it carries the state tints.
        Image frame = obj.AddComponent<Image>();
        frame.color = Amber.WithAlpha(0f);

        var faceObj = new SceneObject("Face", obj.transform);
        faceObj.AddComponent<UIRect>().Stretch(new Vector2(4f, 4f), new Vector2(4f, 4f));
        Image face = faceObj.AddComponent<Image>();
        face.color = FaceColor(look);
        face.raycastTarget = false;

        Text caption = Label(obj, "Label", label, size.Y >= 60f ? 26 : 20, UIAnchor.Center, Vector2.Zero, size - new Vector2(16f, 8f),
            TextAnchor.MiddleCenter, LabelColor(look));
        // A dark outline only blurs dark letters on a light face.
        caption.outline = look != ButtonLook.Light;

        Button button = obj.AddComponent<Button>();
        button.targetGraphic = face;
        button.colors = FaceTints;
        if (click is not null) button.onClick.AddListener(click);
        obj.AddComponent<ButtonFeedback>().frame = frame;
        return button;
    }

    /// <summary>
    /// A square tile whose own image is its picture (a quest icon, a day of the reward), tinted by its state,
    /// with a caption across it.
    /// </summary>
    public static Button Tile(SceneObject parent, string name, string caption, Texture? picture, Color color, UIAnchor anchor, Vector2 offset,
        Vector2 size, Action? click)
    {
        var obj = new SceneObject(name, parent.transform);
        obj.AddComponent<UIRect>().Place(anchor, offset, size);
        Image image = obj.AddComponent<Image>();
        image.sprite = picture is null ? null : Sprite.Create(picture);
        image.color = color;
        Label(obj, "Caption", caption, 20, UIAnchor.Bottom, new Vector2(0f, 6f), new Vector2(size.X - 8f, 48f), TextAnchor.LowerCenter);
        Button button = obj.AddComponent<Button>();
        button.colors = FaceTints;
        if (click is not null) button.onClick.AddListener(click);
        obj.AddComponent<ButtonFeedback>();
        return button;
    }

    /// <summary>A dialog screen above the others: a veil that keeps clicks off what lies below, and a titled panel.</summary>
    public static SceneObject Dialog(string name, int sortingOrder, Vector2 size, string title, out SceneObject panel)
    {
        SceneObject root = Screen(name, sortingOrder);
        Veil(root);
        panel = Panel(root, "Panel", UIAnchor.Center, Vector2.Zero, size, title);
        return root;
    }

    public static Text Label(SceneObject parent, string name, string text, int fontSize, UIAnchor anchor, Vector2 offset, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var obj = new SceneObject(name, parent.transform);
        obj.AddComponent<UIRect>().Place(anchor, offset, size);
        Text t = obj.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = color ?? Cream;
        t.bold = fontSize >= 20;
        t.outline = true;
        return t;
    }

    /// <summary>A picture from a texture made in code, its own raycast target off unless it is a button's.</summary>
    public static Image Picture(SceneObject parent, string name, Texture texture, UIAnchor anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, parent.transform);
        obj.AddComponent<UIRect>().Place(anchor, offset, size);
        Image image = obj.AddComponent<Image>();
        image.sprite = Sprite.Create(texture);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A horizontal bar: a dark track and an amber fill that grows from the left.</summary>
    public static Image Bar(SceneObject parent, string name, UIAnchor anchor, Vector2 offset, Vector2 size)
    {
        SceneObject track = Box(parent, name, anchor, offset, size, PanelDeep);
        var fillObj = new SceneObject("Fill", track.transform);
        fillObj.AddComponent<UIRect>().Stretch(new Vector2(3f, 3f), new Vector2(3f, 3f));
        Image fill = fillObj.AddComponent<Image>();
        fill.color = Amber;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    /// <summary>An on/off switch with a check box on the left and its label beside it.</summary>
    public static Toggle Switch(SceneObject parent, string name, string label, UIAnchor anchor, Vector2 offset, Vector2 size, Action<bool> changed)
    {
        var obj = new SceneObject(name, parent.transform);
        obj.AddComponent<UIRect>().Place(anchor, offset, size);
        Image frame = obj.AddComponent<Image>();
        frame.color = Amber.WithAlpha(0f);
        SceneObject back = Box(obj, "Back", UIAnchor.Center, Vector2.Zero, size - new Vector2(8f, 8f), FaceColor(ButtonLook.Secondary));
        back.GetComponent<Image>()!.raycastTarget = false;
        SceneObject box = Box(obj, "Box", UIAnchor.Left, new Vector2(14f, 0f), new Vector2(size.Y - 22f, size.Y - 22f), PanelDeep);
        box.GetComponent<Image>()!.raycastTarget = false;
        SceneObject mark = Box(box, "Check", UIAnchor.Center, Vector2.Zero, new Vector2(size.Y - 34f, size.Y - 34f), Amber);
        mark.GetComponent<Image>()!.raycastTarget = false;
        Label(obj, "Label", label, 20, UIAnchor.Left, new Vector2(size.Y + 4f, 0f), new Vector2(size.X - size.Y - 10f, size.Y - 8f),
            TextAnchor.MiddleLeft, LabelColor(ButtonLook.Secondary));
        Toggle toggle = obj.AddComponent<Toggle>();
        toggle.targetGraphic = back.GetComponent<Image>();
        toggle.colors = FaceTints;
        toggle.graphic = mark.GetComponent<Image>();
        toggle.onValueChanged.AddListener(changed);
        obj.AddComponent<ButtonFeedback>().frame = frame;
        return toggle;
    }

    /// <summary>A child canvas drawn above its parent's other widgets; disabling it hides its part.</summary>
    public static SceneObject Layer(SceneObject parent, string name, int sortingOrder)
    {
        var layer = new SceneObject(name, parent.transform);
        layer.AddComponent<UIRect>().Stretch();
        Canvas canvas = layer.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        canvas.keyboardNavigation = true;
        return layer;
    }

    static Color FaceColor(ButtonLook look) => look switch
    {
        ButtonLook.Primary => Terracotta,
        ButtonLook.Secondary => Teal,
        ButtonLook.Danger => new Color(0.62f, 0.18f, 0.16f),
        _ => Sandstone,
    };

    static Color LabelColor(ButtonLook look) => look == ButtonLook.Light ? Ink : Cream;
}
