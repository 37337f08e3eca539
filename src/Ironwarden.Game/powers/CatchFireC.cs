using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On a projectile: the first target it hits catches fire, and only that one.</summary>
public sealed class CatchFireC : Component
{
    public Template? fire;
    public bool allowFire = true;

    public void catchFire(SceneObject target)
    {
        if (!allowFire || fire is null) return;
        // The template's own rotation, so flames rise whichever way the target faces.
        SceneObject.Instantiate(fire, target.transform.position, System.Numerics.Quaternion.Identity, target.transform);
        allowFire = false;
    }
}
