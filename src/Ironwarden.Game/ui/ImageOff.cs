using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Hides its scene object 2 s after the scene starts.</summary>
public sealed class ImageOff : Component
{
    public override void Start() => StartRoutine(Off());

    IEnumerator Off()
    {
        yield return Wait.Seconds(2f);
        gameObject.SetActive(false);
    }
}
