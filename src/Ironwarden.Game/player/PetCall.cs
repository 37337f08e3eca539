using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On the hero: the "Pet" button fires a summoning just ahead of it, which brings the pet.</summary>
public sealed class PetCall : Component
{
    public const string Button = "Pet";

    public Template? summon;

    public override void Update()
    {
        if (Time.timeScale <= 0f || !gameObject.activeInHierarchy) return;
        if (TouchControls.GetButtonDown(Button)) Summon();
    }

    /// <summary>Also the HUD button's handler.</summary>
    public void Summon()
    {
        if (summon is null) return;
        // At the hero's side, where the camera behind it sees the pet come.
        Vector3 at = transform.position - transform.right * 1.6f + transform.forward * 0.6f + new Vector3(0f, 0.2f, 0f);
        SceneObject shot = SceneObject.Instantiate(summon, at, transform.rotation);
        StatusC? status = GetComponent<StatusC>();
        shot.GetComponent<BulletStatusC>()?.Setting(status?.atk ?? 0, status?.matk ?? 0, tag, gameObject);
    }
}
