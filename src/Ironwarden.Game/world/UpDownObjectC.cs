using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Moves along its own axes and turns back every <see cref="duration"/> seconds: a bob, a sway.</summary>
public sealed class UpDownObjectC : Component
{
    public float moveX;
    public float moveY = 5f;
    public float moveZ;
    public float wait;
    public float duration = 1f;

    public override void Update()
    {
        transform.Translate(new Vector3(moveX, moveY, moveZ) * Time.deltaTime);
        if (wait >= duration)
        {
            moveX = -moveX;
            moveY = -moveY;
            moveZ = -moveZ;
            wait = 0f;
        }
        else wait += Time.deltaTime;
    }
}
