namespace Ironwarden.Engine;

/// <summary>How a button or toggle looks now: at rest, under the pointer, held down, or not interactable.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
