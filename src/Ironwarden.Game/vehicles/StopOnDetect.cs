using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The volume in front of a traffic car: the car stops while the hero stands in it.</summary>
public sealed class StopOnDetect : Component
{
    CarAI? car => transform.parent?.gameObject.GetComponent<CarAI>();

    public override void Start()
    {
        if (car?.taken == true) gameObject.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && car is { taken: false } ai) ai.Stop();
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player") && car is { taken: false } ai) ai.Resume();
    }
}
