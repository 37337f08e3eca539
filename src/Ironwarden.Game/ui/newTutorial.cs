using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The controls tutorial; its stages come with the HUD.</summary>
public sealed class newTutorial : Component
{
    public IEnumerator hideJoystick()
    {
        yield break;
    }
}
