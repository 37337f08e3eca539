using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns its object to the hero's heading, level: the aim camera looks where the hero faces, turned further by the look pivot.</summary>
sealed class HeadingMount : Component
{
    public Transform? hero;

    public override void LateUpdate()
    {
        if (hero is not null) transform.rotation = Quat.Euler(0f, hero.eulerAngles.Y, 0f);
    }
}
