using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The presses that fire the hero's powers: "Special" held on the panel, or the power's own button pressed this frame.</summary>
static class PowerInput
{
    public static bool Hammer() => TouchControls.GetButton("Special") || Input.GetButtonDown("Hammer") || TouchControls.GetButtonDown("Hammer");

    /// <summary>The web and the shield share one button.</summary>
    public static bool Throw() => TouchControls.GetButton("Special") || Input.GetButtonDown("Web") || TouchControls.GetButtonDown("Web");

    /// <summary>The hero is held (a quest's opening, its statement) or down: no power fires.</summary>
    public static bool Held(Component power) => power.GetComponent<StatusC>() is { } status && (status.freeze || status.dead);
}
