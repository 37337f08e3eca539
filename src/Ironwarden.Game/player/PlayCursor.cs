using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Holds the mouse cursor in the window while a quest is being played, so the mouse turns the camera; frees it
/// behind every panel, pause and dialog (they stop the game's time), after a death, and while a card that
/// only a click can close is up.
/// </summary>
public sealed class PlayCursor : Component
{
    public QuestManager? questM;
    /// <summary>Cards with a button and no key: the cursor stays free while one shows.</summary>
    public List<SceneObject?> clickCards = new();

    public override void Start() => questM ??= FindObjectOfType<QuestManager>();

    public override void LateUpdate()
    {
        CursorLockMode wanted = InPlay() ? CursorLockMode.Locked : CursorLockMode.None;
        if (Cursor.lockState != wanted) Cursor.lockState = wanted;
    }

    bool InPlay()
    {
        if (questM is null || !questM.startQuest || questM.death || Time.timeScale < 0.5f) return false;
        if (questM.canvas?.activeInHierarchy != true) return false;
        foreach (SceneObject? card in clickCards)
            if (card is not null && card.activeInHierarchy) return false;
        return true;
    }
}
