/*
 * Runs a quest-giver's talk window and tracks which of its clients is next. The trigger callbacks
 * record the player and whether someone is in the volume; Update reads the talk button against
 * that flag, opens the window and stops game time. OnGUI then draws one of three pages, chosen by
 * the show flags, and its buttons change those flags and start time again. CheckQuestSequence is
 * separate from the window: it advances questStep by asking the player's quest log what has been
 * handed in.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>An optional quest-giver point: near it, "e" opens a quest window drawn with the immediate-mode GUI.</summary>
public sealed class QuestTriggerNewC : Component
{
    /// <summary>Pressed inside the volume, it opens the giver's window ("e" by default).</summary>
    public const string TalkButton = "Talk";

    public List<SceneObject?> questClients = new() { null, null };
    /// <summary>
    /// Index into questClients; CheckQuestSequence clamps it to the list before using it.
    /// </summary>
    public int questStep;
    public bool enter;
    public SceneObject? player;
    public SceneObject? questData;
    public GuiStyle? textStyle;
    public Texture? button;
    public Texture? textWindow;
    public SceneObject? questPanel;
    public int questId;
    public bool showWindow;
    public bool showQuest;
    public bool showSuccess;
    public string questDescription = "";

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        player = other.gameObject;
        enter = true;
    }

    public override void OnTriggerExit(Collider other) => enter = false;

    public override void Update()
    {
        if (Input.GetButtonDown(TalkButton) && enter)
        {
            showWindow = true;
            Time.timeScale = 0f;
            Cursor.lockState = CursorLockMode.None;
        }
        // Opens the success page without needing the enter flag or the talk button.
        if (DevShortcuts.Pressed(DevShortcuts.QuestGiverSuccess))
        {
            showSuccess = true;
            showWindow = true;
            questDescription = "Congratz you won\nwithout any hussle !";
            Time.timeScale = 0f;
        }
    }

    public override void OnGUI(Gui gui)
    {
        // Leaving the volume clears enter but not player, so a window already open keeps drawing.
        if (player is null) return;
        float h = Screen.height;
        if (showWindow)
        {
            gui.DrawTexture(new Rect(80f, h - 255f, 615f, 220f), textWindow);
            var okAt = new Rect(300f, h - 100f, 80f, 30f);
            // With neither flag set this is the offer page. If both are set, showQuest wins and
            // the success page waits until it is cleared.
            if (!showQuest && !showSuccess)
            {
                gui.Label(new Rect(125f, h - 220f, 500f, 200f), "Are you ready to start a quest ?", textStyle);
                if (gui.Button(new Rect(200f, h - 100f, 80f, 30f), "Yes"))
                {
                    showQuest = true;
                    questDescription = "";
                }
                if (gui.Button(new Rect(400f, h - 100f, 80f, 30f), "No"))
                {
                    Time.timeScale = 1f;
                    Cursor.lockState = CursorLockMode.Locked;
                    showWindow = false;
                }
            }
            else if (showQuest)
            {
                gui.Label(new Rect(125f, h - 220f, 500f, 200f), questDescription, textStyle);
                if (gui.Button(okAt, "Ok"))
                {
                    showWindow = false;
                    showQuest = false;
                    Time.timeScale = 1f;
                }
            }
            else
            {
                gui.Label(new Rect(125f, h - 220f, 500f, 200f), questDescription, textStyle);
                if (gui.Button(okAt, "Ok"))
                {
                    showWindow = false;
                    showSuccess = false;
                    Time.timeScale = 1f;
                }
            }
        }
        // Drawn outside the window test, so the prompt shows whenever enter is set, even under an
        // open window.
        if (enter) gui.DrawTexture(new Rect(Screen.width / 2f - 130f, h - 120f, 260f, 80f), button);
    }

    /// <summary>Moves on past every client whose quest the player has handed in; stays at the last one.</summary>
    public void CheckQuestSequence()
    {
        QuestLogC? log = player?.GetComponent<QuestLogC>();
        QuestDataC? data = questData?.GetComponent<QuestDataC>();
        // An empty list must leave here, because the clamp below would get a maximum of -1 and
        // throw.
        if (log is null || questClients.Count == 0) return;
        questStep = Math.Clamp(questStep, 0, questClients.Count - 1);
        // Stops before the last index, so the last client is never tested. With three clients and
        // the first two handed in, questStep goes 0, 1, 2 and stays there.
        while (questStep < questClients.Count - 1)
        {
            QuestClientC? client = questClients[questStep]?.GetComponent<QuestClientC>();
            // An empty slot, or one without a QuestClientC, holds the sequence at that step.
            if (client is null || !log.HandedIn(client.questId, data)) break;
            questStep++;
        }
    }

    public void getQuest()
    {
        Time.timeScale = 1f;
        Cursor.lockState = CursorLockMode.Locked;
    }

    public void deactivateGui() => showWindow = false;
}
