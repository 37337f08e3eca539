namespace Ironwarden.Engine;

/// <summary>The nine places of a parent rectangle a widget can be pinned to with <see cref="UIRect.Place"/>.</summary>
public enum UIAnchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
