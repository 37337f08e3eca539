using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On an eating zone: the HUD's eat control shows while the hero stands in it.</summary>
public sealed class PlayerCollision : Component
{
    public CanvasScript? canvasScript;
    public QuestManager? questM;

    public override void Start()
    {
        canvasScript = FindObjectOfType<CanvasScript>();
        questM = FindObjectOfType<QuestManager>();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) canvasScript?.showEat();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) canvasScript?.hideEat();
    }
}
