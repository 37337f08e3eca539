using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The player's health, quest power and stamina bars, and the health potion pick-up.</summary>
public sealed class NewHealthBarC : Component
{
    /// <summary>Health points a full bar stands for, whatever the hero's maximum.</summary>
    public const float HealthScale = 200f;

    /// <summary>Below this fill the health bar shows empty rather than a sliver.</summary>
    public const double EmptyBelow = 0.08;

    public SceneObject? player;
    public Image? health;
    public Image? power;
    public Image? stamina;
    public double healthChange;

    public override void Awake() => player ??= SceneObject.FindWithTag("Player");

    public override void Update()
    {
        if (!player.Exists()) return;
        StatusC? status = player!.GetComponent<StatusC>();
        PlayerInputControllerC? controller = player.GetComponent<PlayerInputControllerC>();
        QuestProgress? progress = player.GetComponent<QuestProgress>() ?? SceneProgress();
        if (status is null || controller is null || progress is null) return;

        if (power is not null) power.fillAmount = (float)(progress.time / 100.0);
        healthChange = status.health / (double)HealthScale;
        if (healthChange < EmptyBelow) healthChange = 0;
        if (health is not null) health.fillAmount = (float)healthChange;
        if (stamina is not null) stamina.fillAmount = controller.stamina / 100f;
    }

    QuestProgress? sceneProgress;

    /// <summary>The scene's quest progress, kept once found: the search walks every object in the scene.</summary>
    QuestProgress? SceneProgress()
    {
        if (!sceneProgress.Exists() || !sceneProgress!.gameObject.activeInHierarchy) sceneProgress = FindObjectOfType<QuestProgress>();
        return sceneProgress;
    }

    /// <summary>A fallen hero is switched off and its bars stop updating; they show the fall first, so health reads empty.</summary>
    public override void OnDisable() => Update();

    public void increaseHealth(int amount)
    {
        StatusC? status = player.Exists() ? player!.GetComponent<StatusC>() : null;
        if (status is null) return;
        status.health = (int)Math.Min((long)status.health + amount, status.maxHealth);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.name is "PotionC" or "PotionC(Clone)") increaseHealth(40);
    }
}
