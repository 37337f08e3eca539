namespace Ironwarden.Engine;

/// <summary>Who the primary press now held (or just released) belongs to.</summary>
public enum PointerOwner { None, Game, Canvas, Gui }
