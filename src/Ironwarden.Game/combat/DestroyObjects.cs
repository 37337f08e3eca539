using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On the hero: knocks "Dragable" props away when it runs into them, once per 4 s each.</summary>
public sealed class DestroyObjects : Component
{
    public override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        SceneObject prop = hit.gameObject;
        if (!prop.CompareTag("Dragable")) return;
        prop.GetComponent<Rigidbody>()?.AddForce(transform.forward * 1000f);
        prop.tag = "Nothing";
        prop.transform.Find("Particle")?.gameObject.SetActive(true);
        Invoke(() => prop.tag = "Dragable", 4f);
    }
}
