using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The presses that fire the hero's powers: "Special" held on the panel, or the power's own key this frame.</summary>
static class PowerInput
{
    public static bool Hammer(KeyCode key) => TouchControls.GetButton("Special") || Input.GetKeyDown(key) || TouchControls.GetButtonDown("Hammer");

    /// <summary>The web and the shield share one key.</summary>
    public static bool Throw(KeyCode key) => TouchControls.GetButton("Special") || Input.GetKeyDown(key) || TouchControls.GetButtonDown("Web");

    /// <summary>The hero is held (a quest's opening, its statement) or down: no power fires.</summary>
    public static bool Held(Component power) => power.GetComponent<StatusC>() is { } status && (status.freeze || status.dead);
}
