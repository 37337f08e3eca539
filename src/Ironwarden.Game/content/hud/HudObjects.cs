using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>What the HUD content built, for the scene builders that bind it to later forms (flying, driving, the rope).</summary>
public sealed class HudObjects
{
    public required SceneObject hud;
    public required SceneObject controls;
    public required SceneObject panels;
    public required SceneObject tutorial;
    public required CanvasScript canvasScript;
    public required NewHealthBarC healthBar;
    public required Minimap minimap;
    public required Button pause;

    // The form buttons of the control panel, bound by the form switcher's content.
    public required Button fly;
    public required Button walk;
    public required Button drive;
    public required Button walkFromDrive;
    public required Button rope;
}
