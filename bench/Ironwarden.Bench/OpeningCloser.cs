using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>Presses the quest statement's OK once it shows, as a player would, so the hero's camera takes over; closes a pause a stray key opened.</summary>
sealed class OpeningCloser : Component
{
    /// <summary>The statement's OK was pressed: the hero's camera is on.</summary>
    public bool done { get; private set; }

    QuestManager? qm;

    public override void Update()
    {
        // Kept once found: a search walks the whole world, and what it costs is not the view's.
        qm ??= FindObjectOfType<QuestManager>();
        if (qm is null) return;
        if (qm.pauseWindow?.activeSelf == true) qm.Resume();
        if (done || qm.infoBox?.activeSelf != true || qm.infoBoxOk?.activeSelf != true) return;
        done = true;
        qm.StartOk();
    }
}
