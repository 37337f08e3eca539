using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Builds the HUD's widgets in its one style: boxes, labels, buttons, bars and icons.</summary>
static class HudWidgets
{
    public static SceneObject Node(SceneObject parent, string name, UIAnchor anchor, Vector2 offset, Vector2 size)
    {
        var obj = new SceneObject(name, parent.transform) { layer = Layers.NameToLayer("UI") };
        obj.AddComponent<UIRect>().Place(anchor, offset, size);
        return obj;
    }

    public static Image Box(SceneObject parent, string name, UIAnchor anchor, Vector2 offset, Vector2 size, Color color)
    {
        Image image = Node(parent, name, anchor, offset, size).AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>A panel with an amber rule along its top edge.</summary>
    public static Image Card(SceneObject parent, string name, UIAnchor anchor, Vector2 offset, Vector2 size)
    {
        Image card = Box(parent, name, anchor, offset, size, HudStyle.Panel);
        Box(card.gameObject, "Rule", UIAnchor.Top, Vector2.Zero, new Vector2(size.X, 4f), HudStyle.Accent).raycastTarget = false;
        return card;
    }

    /// <summary>A screen-filling dimmer that also keeps clicks off the game behind a dialog.</summary>
    public static SceneObject Dialog(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.transform) { layer = Layers.NameToLayer("UI") };
        obj.AddComponent<UIRect>().Stretch();
        obj.AddComponent<Image>().color = HudStyle.Scrim;
        return obj;
    }

    public static Text Label(SceneObject parent, string name, string text, int size, TextAnchor align,
        UIAnchor anchor, Vector2 offset, Vector2 box, Color? color = null, bool bold = false)
    {
        return Styled(Node(parent, name, anchor, offset, box).AddComponent<Text>(), text, size, align, color, bold);
    }

    /// <summary>A text that fills its parent, less a margin.</summary>
    public static Text Fill(SceneObject parent, string name, string text, int size, TextAnchor align, float margin, Color? color = null, bool bold = false)
    {
        var obj = new SceneObject(name, parent.transform) { layer = Layers.NameToLayer("UI") };
        obj.AddComponent<UIRect>().Stretch(new Vector2(margin, margin), new Vector2(margin, margin));
        return Styled(obj.AddComponent<Text>(), text, size, align, color, bold);
    }

    /// <summary>The HUD's text look: outlined, ink unless told otherwise.</summary>
    static Text Styled(Text label, string text, int size, TextAnchor align, Color? color, bool bold)
    {
        label.text = text;
        label.fontSize = size;
        label.alignment = align;
        label.color = color ?? HudStyle.Ink;
        label.bold = bold;
        label.outline = true;
        return label;
    }

    /// <summary>A label whose {Button} names follow the key bindings.</summary>
    public static Text KeyLabel(Text label, string template)
    {
        label.gameObject.AddComponent<KeyHint>().template = template;
        label.text = KeyNames.Fill(template);
        return label;
    }

    /// <summary>A labelled push button; primary buttons are amber, the others slate.</summary>
    public static Button Button(SceneObject parent, string name, string caption, UIAnchor anchor, Vector2 offset, Vector2 size,
        Action? click, bool primary = false, int fontSize = HudStyle.Body)
    {
        Image back = Box(parent, name, anchor, offset, size, primary ? HudStyle.Accent : HudStyle.Secondary);
        Button button = back.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        Text text = Fill(back.gameObject, "Caption", caption, fontSize, TextAnchor.MiddleCenter, 4f, primary ? HudStyle.InkOnAccent : HudStyle.Ink, bold: true);
        text.outline = !primary;
        if (click is not null) button.onClick.AddListener(click);
        return button;
    }

    /// <summary>A horizontal bar: a dark track and a fill image that grows from the left.</summary>
    public static Image Bar(SceneObject parent, string name, UIAnchor anchor, Vector2 offset, Vector2 size, Color color)
    {
        Image track = Box(parent, name, anchor, offset, size, HudStyle.BarBack);
        track.raycastTarget = false;
        var fillObj = new SceneObject("Fill", track.transform) { layer = track.gameObject.layer };
        fillObj.AddComponent<UIRect>().Stretch(new Vector2(2f, 2f), new Vector2(2f, 2f));
        Image fill = fillObj.AddComponent<Image>();
        fill.color = color;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>A square badge of one colour with a letter on it, for target kinds.</summary>
    public static Image Badge(SceneObject parent, string name, string letter, Color color, UIAnchor anchor, Vector2 offset, float side)
    {
        Image badge = Box(parent, name, anchor, offset, new Vector2(side, side), color);
        badge.raycastTarget = false;
        Fill(badge.gameObject, "Letter", letter, (int)(side * 0.55f), TextAnchor.MiddleCenter, 0f, bold: true);
        return badge;
    }
}
