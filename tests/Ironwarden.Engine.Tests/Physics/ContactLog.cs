using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Physics;

/// <summary>Writes the trigger and collision callbacks of its object as "enter Other", "exit Other", "collision Other".</summary>
sealed class ContactLog : Component
{
    public readonly List<string> entries = new();
    public readonly List<Collision> collisions = new();

    public override void OnTriggerEnter(Collider other) => entries.Add("enter " + other.name);
    public override void OnTriggerExit(Collider other) => entries.Add("exit " + other.name);

    public override void OnCollisionEnter(Collision collision)
    {
        entries.Add("collision " + collision.gameObject.name);
        collisions.Add(collision);
    }
}
