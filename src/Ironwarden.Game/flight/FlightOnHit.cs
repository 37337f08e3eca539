/*
 * Filters collisions by the other object's tag, then plays a random hit sound and passes Damage to
 * the FlyerDamage beside it.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Damages a flyer that crashes into scenery; a runway never hurts.</summary>
public sealed class FlightOnHit : Component
{
    public string[] Tag = { "Scene" };
    public string AirportTag = "Airport";
    public int Damage = 100;
    public List<AudioClip> SoundOnHit = new();

    public override void OnCollisionEnter(Collision collision)
    {
        string tag = collision.gameObject.tag;
        // The airport test wins even if Tag lists that tag too; IndexOf gives -1 for an unlisted
        // one.
        if (tag == AirportTag || Array.IndexOf(Tag, tag) < 0) return;
        if (SoundOnHit.Count > 0) GetComponent<AudioSource>()?.PlayOneShot(SoundOnHit[Rand.Range(0, SoundOnHit.Count)]);
        GetComponent<FlyerDamage>()?.ApplyDamage(Damage, collision.gameObject);
    }
}
