using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The designer's test shortcuts: L wins the running quest, U opens the quest giver's success window and
/// stops time. They are buttons that only a host started with --dev (or a test) binds; without them the
/// keys do nothing.
/// </summary>
public static class DevShortcuts
{
    public const string WinQuest = "DevWinQuest";
    public const string QuestGiverSuccess = "DevQuestGiverSuccess";

    public static void Enable(InputState input)
    {
        input.buttons[WinQuest] = new ButtonBinding(KeyCode.L);
        input.buttons[QuestGiverSuccess] = new ButtonBinding(KeyCode.U);
    }

    /// <summary>The shortcut went down this frame; never while it is not bound.</summary>
    public static bool Pressed(string shortcut) => World.Current.input.buttons.ContainsKey(shortcut) && Input.GetButtonDown(shortcut);
}
