using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// An actor of the story shots that acts by itself, chosen by its object's name: the "ELEPHANT" charges to the
/// right until it hits something, then turns "expired" and only attacks; the "Robot" halts the shot at a "Trigger".
/// </summary>
public sealed class ActionScene : Component
{
    public const string Elephant = "ELEPHANT", Expired = "expired", Robot = "Robot";
    public const string TuskAttack = "TuskComboAttack", GunIdle = "gun idle";

    public SceneObject? Controller;

    public override void Update()
    {
        if (name == Elephant) GetComponent<CharacterController>()?.Move(Vec.right * 0.1f);
    }

    public override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (name != Elephant && name != Expired) return;
        GetComponentInChildren<ClipAnimation>()?.CrossFade(TuskAttack);
        gameObject.name = Expired;
        if (hit.gameObject.name == "HitCar") hit.rigidbody?.AddForce(transform.forward * 400f);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (name != Robot || other.name != "Trigger") return;
        if (Controller?.GetComponent<StoryScene>() is { } story) story.allow = false;
        GetComponentInChildren<ClipAnimation>()?.CrossFade(GunIdle);
    }
}
