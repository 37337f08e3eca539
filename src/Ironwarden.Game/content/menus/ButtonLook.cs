namespace Ironwarden.Game;

/// <summary>The button faces of the menus: the main action, a quieter one, a destructive one, and a light tile.</summary>
enum ButtonLook { Primary, Secondary, Danger, Light }
