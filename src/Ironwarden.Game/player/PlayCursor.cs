using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Holds the mouse cursor in the window while a quest is being played, so the mouse turns the camera; frees it
/// behind every panel, pause and dialog (they stop the game's time), after a death, while a card of buttons
/// is up (the controls card, the home panel), and while the furious attack's targets wait for a click on a foe.
/// </summary>
public sealed class PlayCursor : Component
{
    public QuestManager? questM;
    /// <summary>Cards of buttons: the cursor stays free while one shows, so they are clicked where they are drawn.</summary>
    public List<SceneObject?> clickCards = new();

    FuriousAttack[] furious = Array.Empty<FuriousAttack>();

    public override void Start()
    {
        questM ??= FindObjectOfType<QuestManager>();
        furious = FindObjectsOfType<FuriousAttack>(includeInactive: true);
    }

    public override void LateUpdate()
    {
        CursorLockMode wanted = InPlay() ? CursorLockMode.Locked : CursorLockMode.None;
        if (Cursor.lockState != wanted) Cursor.lockState = wanted;
    }

    // The hold ends with the quest's scene: a MAIN MENU click lets time run for the frame that leaves,
    // and the menus would get a cursor held at the screen's centre.
    public override void OnDisable() => Cursor.lockState = CursorLockMode.None;

    bool InPlay()
    {
        if (questM is null || !questM.startQuest || questM.death || Time.timeScale < 0.5f) return false;
        if (questM.canvas?.activeInHierarchy != true) return false;
        foreach (SceneObject? card in clickCards)
            if (card is not null && card.activeInHierarchy) return false;
        foreach (FuriousAttack f in furious)
            if (f.enableAttack && f.isActiveAndEnabled) return false;
        return true;
    }
}
