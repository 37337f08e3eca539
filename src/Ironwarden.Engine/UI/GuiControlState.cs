namespace Ironwarden.Engine;

/// <summary>A Gui button at rest, under the pointer, or held down.</summary>
public enum GuiControlState { Normal, Hover, Active }
