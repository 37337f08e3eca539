using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>
/// The three-stage controls tutorial the quest manager shows after the opening of a player's first quest:
/// move, act, then the power. Its last stage, or a skip on any stage, opens the quest's info box.
/// </summary>
static class ControlsTutorial
{
    static readonly Vector2 cardSize = new(440f, 168f);

    public static SceneObject Build(QuestManager qm, SceneObject status, SceneObject controls, SceneObject pause, SceneObject info)
    {
        var root = new SceneObject("ControlsTutorial") { layer = Layers.NameToLayer("UI") };
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 30;
        canvas.keyboardNavigation = true;
        var stages = new SceneObject("Stages", root.transform) { layer = root.layer };
        stages.AddComponent<UIRect>().Stretch();

        newTutorial tutorial = root.AddComponent<newTutorial>();
        tutorial.statuss = status;
        tutorial.cfpp = controls;
        tutorial.pause = pause;
        tutorial.info = info;
        tutorial.canv = stages;

        void Finish()
        {
            tutorial.TutorialComplete();
            // The tutorial hid these for its own stages; play needs them back.
            pause.SetActive(true);
            info.SetActive(true);
            qm.InfoAfterTutorial();
        }

        // Stage one's stick stands in for the control panel's until it moves, so W A S D drive it too.
        tutorial.myJoystick = ControlPanel.Stick(stages, UIAnchor.BottomLeft, new Vector2(40f, 40f)).gameObject;
        tutorial.first = Stage(stages, "First", "MOVE", "Walk with W A S D or the arrow keys, or drag the stick with the mouse.",
            UIAnchor.BottomLeft, new Vector2(270f, 40f), Finish, null);
        tutorial.second = Stage(stages, "Second", "ACT", "Attack with the left mouse button or Ctrl, jump with Space. Try one now.",
            UIAnchor.BottomRight, new Vector2(-316f, 40f), Finish, null);
        tutorial.third = Stage(stages, "Third", "POWER", "Hold Q or the power button to use your weapon's power.",
            UIAnchor.BottomRight, new Vector2(-170f, 40f), null, Finish);
        tutorial.buttonSpider = ControlPanel.Action(stages, "Special", "POWER", "Q", new Vector2(-40f, 180f), 100f, primary: true).gameObject;
        foreach (SceneObject? stage in new[] { tutorial.second, tutorial.third, tutorial.buttonSpider }) stage!.SetActive(false);
        root.SetActive(false);
        return root;
    }

    static SceneObject Stage(SceneObject parent, string name, string title, string message, UIAnchor anchor, Vector2 offset, Action? skip, Action? done)
    {
        Image card = Card(parent, name, anchor, offset, cardSize);
        Label(card.gameObject, "Title", title, HudStyle.Title, TextAnchor.MiddleLeft, UIAnchor.TopLeft, new Vector2(20f, -14f), new Vector2(300f, 40f), HudStyle.Accent, bold: true);
        Label(card.gameObject, "Message", message, HudStyle.Label, TextAnchor.UpperLeft, UIAnchor.TopLeft, new Vector2(20f, -58f), new Vector2(400f, 56f));
        if (skip is not null)
            Button(card.gameObject, "Skip", "SKIP TUTORIAL", UIAnchor.BottomRight, new Vector2(-16f, 14f), new Vector2(190f, 40f), skip, fontSize: HudStyle.Small);
        if (done is not null)
            Button(card.gameObject, "Done", "GOT IT", UIAnchor.BottomRight, new Vector2(-16f, 14f), new Vector2(150f, 44f), done, primary: true, fontSize: HudStyle.Label)
                .gameObject.AddComponent<FocusOnShow>();
        return card.gameObject;
    }
}
