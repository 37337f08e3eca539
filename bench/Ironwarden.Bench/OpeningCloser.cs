using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>Presses the quest statement's OK once it shows, as a player would, so the hero's camera takes over; closes a pause a stray key opened.</summary>
sealed class OpeningCloser : Component
{
    /// <summary>The statement's OK was pressed: the hero's camera is on.</summary>
    public bool done { get; private set; }

    public override void Update()
    {
        QuestManager? qm = FindObjectOfType<QuestManager>();
        if (qm is null) return;
        if (qm.pauseWindow?.activeSelf == true) qm.Resume();
        if (done || qm.infoBox?.activeSelf != true || qm.infoBoxOk?.activeSelf != true) return;
        done = true;
        qm.StartOk();
    }
}
