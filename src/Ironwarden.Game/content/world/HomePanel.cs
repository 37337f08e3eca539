/*
 * Builds the home panel on a canvas of its own and wires it to the HomePopUp component it is
 * given. Build stores both buttons in that component and returns the panel's image for the caller
 * to hand on, while PanelButton ties a button to a click handler and a named key.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The home panel at the bottom of the screen: "Sleep" and "Leave" / "Call" for the companions.</summary>
static class HomePanel
{
    public static Image Build(HomePopUp home)
    {
        var canvasObject = new SceneObject("HomeCanvas");
        canvasObject.AddComponent<Canvas>().sortingOrder = 5;
        var panelObject = new SceneObject("HomePopUp", canvasObject.transform);
        Image panel = panelObject.AddComponent<Image>();
        panel.color = new Color(0.12f, 0.1f, 0.09f, 0.82f);
        panel.rectTransform.Place(UIAnchor.Bottom, new Vector2(0f, 150f), new Vector2(420f, 120f));
        Label(panelObject.transform, "Title", "Home sweet home", new Vector2(0f, 36f), new Vector2(400f, 30f), 22);
        // Buttons 170 wide centred at -100 and 100 span -185 to -15 and 15 to 185, which leaves 30
        // between them and 25 to each edge of the 420-wide panel.
        home.sleepWakeUpButton = PanelButton(panelObject.transform, "Sleep", "Sleep", new Vector2(-100f, -18f), home.SleepWakeUp);
        // The caption and the key differ here: "Leave" names the button, "Family" is what its
        // ButtonKey listens for.
        home.leaveCallButton = PanelButton(panelObject.transform, "Leave", "Family", new Vector2(100f, -18f), home.LeaveCallMate);
        return panel;
    }

    /// <summary>A button with its caption and, under it, the key that presses it too.</summary>
    static Button PanelButton(Transform parent, string label, string key, Vector2 at, Action click)
    {
        var obj = new SceneObject(label + " Button", parent);
        Image back = obj.AddComponent<Image>();
        back.color = Palette.Amber;
        back.rectTransform.Place(UIAnchor.Center, at, new Vector2(170f, 56f));
        Button button = obj.AddComponent<Button>();
        button.onClick.AddListener(click);
        obj.AddComponent<ButtonKey>().buttonName = key;
        var ink = new Color(0.15f, 0.1f, 0.05f);
        Label(obj.transform, "Label", label, new Vector2(0f, 8f), new Vector2(170f, 30f), 22).color = ink;
        // Made empty because the wording comes from the braced key name, such as "{Family}", given
        // to KeyLabel.
        HudWidgets.KeyLabel(Label(obj.transform, "Key", "", new Vector2(0f, -16f), new Vector2(170f, 20f), 14), "{" + key + "}").color = ink;
        return button;
    }

    static Text Label(Transform parent, string name, string text, Vector2 at, Vector2 size, int fontSize)
    {
        var obj = new SceneObject(name, parent);
        Text t = obj.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = TextAnchor.MiddleCenter;
        // Text lies over the button's image, so it leaves pointer hits to the image behind.
        t.raycastTarget = false;
        t.rectTransform.Place(UIAnchor.Center, at, size);
        return t;
    }
}
