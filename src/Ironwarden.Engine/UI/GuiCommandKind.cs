namespace Ironwarden.Engine;

/// <summary>
/// Label: text. Box: a background with text. Button: a background by state, then its text or texture.
/// Texture: the texture stretched over the rectangle.
/// </summary>
public enum GuiCommandKind { Label, Box, Button, Texture }
